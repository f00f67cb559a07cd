/*
 * Passes each colour name with the message to Colored, which fills a pattern parsed once. Braces
 * in a message come through unchanged, since the message is an argument and not the format.
 */
using System.Globalization;
using System.Text;

namespace Crumple.Game.Screens;

/// <summary>Wraps log text in colour markup.</summary>
public static class ColorLog
{
    public static readonly CompositeFormat ColorPattern = CompositeFormat.Parse("<color={0}>{1}</color>");

    public static string RedMessage(string message) => Colored("red", message);

    public static string YellowMessage(string message) => Colored("yellow", message);

    public static string GreenMessage(string message) => Colored("green", message);

    public static string BlueMessage(string message) => Colored("blue", message);

    private static string Colored(string color, string message) =>
        string.Format(CultureInfo.InvariantCulture, ColorPattern, color, message);
}
