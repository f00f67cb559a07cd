/*
 * Walks the text once, tracking whether it is inside a placeholder, and stops with false at the
 * first character outside one that the font lacks.
 */
using Crumple.Engine.Text;

namespace Vessant.Localization;

/// <summary>Tells whether a font can draw a translation, leaving out its placeholders.</summary>
internal static class GlyphCoverage
{
    public static bool Covers(Font font, string text)
    {
        var inPlaceholder = false;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (character is '{' or '}')
            {
                var doubled = i + 1 < text.Length && text[i + 1] == character;
                // A lone closing brace is wrong outside a placeholder; an opening or doubled brace
                // is wrong inside one. Either is only logged.
                var misplaced = character == '}' && !doubled ? !inPlaceholder : inPlaceholder;
                if (misplaced)
                {
                    Log.Warning($"Incorrect curly brackets sequence in phrase '{text}'");
                }

                if (!doubled)
                {
                    inPlaceholder = character == '{';
                }

                if (!doubled || inPlaceholder)
                {
                    continue;
                }

                // Skips the second brace of an escaped pair, so "{{" is checked as one literal
                // brace.
                i++;
            }

            if (!inPlaceholder && !FontUtility.FontHasCharacter(font, character))
            {
                Log.Warning($"Unsupported character '{character}' ({(int)character}) in text \"{text}\"");
                return false;
            }
        }

        return true;
    }
}
