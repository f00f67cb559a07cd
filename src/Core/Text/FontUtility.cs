/*
 * Checks text against a font one UTF-16 unit at a time and falls back to a shared default font at
 * the first character that cannot be drawn.
 */
using System.Diagnostics.CodeAnalysis;
using Crumple.Engine.Text;

namespace Vessant.Utility;

/// <summary>Tells whether a font can draw a text, and which font to use when it cannot.</summary>
public static class FontUtility
{
    /// <summary>
    /// Null is a valid assignment: reads then yield Font.Default, looked up each time.
    /// </summary>
    [AllowNull]
    public static Font DefaultFont { get => field ?? Font.Default; set; }

    /// <summary>
    /// The listed control, space and apostrophe characters pass without asking the font.
    /// </summary>
    public static bool FontHasCharacter(Font font, char c) =>
        c is '\t' or '\n' or '\r' or '\u007F' or '\u00A0' or '\u2019' || font.HasCharacter(c);

    public static Font ValidateText(Font sourceFont, string text)
    {
        foreach (var character in text)
        {
            // Half of a surrogate pair is no character by itself, so it is not looked up.
            if (!char.IsSurrogate(character) && !FontHasCharacter(sourceFont, character))
            {
                Log.WarningFormat("Unsupported character {0} ({1}) in text \"{2}\"", character, (int)character, text);
                return DefaultFont;
            }
        }

        return sourceFont;
    }

    [ProcessReset]
    private static void ResetStatics() => DefaultFont = null;
}
