using System.Globalization;
using Vessant.Localization;

namespace Crumple.Game.Localization;

/// <summary>Puts a number into a text, whether that is a localized label or a plain one.</summary>
public static class SetTextParameter
{
    public static void ClearValueTxt(UiText text) => text.Text = "";

    /// <summary>
    /// A label fills the translation that its scene names; a plain text puts the number between the two defaults.
    /// </summary>
    public static void SetValueTxt(UiText text, int value, string defaultPrefix, string defaultSuffix)
    {
        var number = value.ToString(CultureInfo.InvariantCulture);
        if (text is Label label)
        {
            label.SetText(label.LocalizedStringKey, number);
        }
        else
        {
            text.Text = defaultPrefix + number + defaultSuffix;
        }
    }
}
