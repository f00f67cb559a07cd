using System.Globalization;
using System.Text;
using Claunia.PropertyList;

namespace Crumple.Sdk;

/// <summary>The property list, XML or binary, that holds a build's identifiers and start-up switches.</summary>
public static class LocalConfiguration
{
    public const string ResourcePath = "Android/AndroidConfiguration";

    /// <summary>Every value as its text. Null if the list is missing, unreadable or no dictionary.</summary>
    internal static Dictionary<string, string>? Read()
    {
        var resource = Resources.Load<object>(ResourcePath);
        if ((resource is string text ? Encoding.UTF8.GetBytes(text) : resource as byte[]) is not { } bytes)
        {
            return null;
        }

        try
        {
            PropertyListBounds.Check(bytes);
            return (PropertyListParser.Parse(bytes) as NSDictionary)?.ToDictionary(
                entry => entry.Key, entry => Convert.ToString(entry.Value.ToObject(), CultureInfo.InvariantCulture) ?? "");
        }
        catch (Exception error)
        {
            EngineLog.Warning($"{ResourcePath} cannot be read, so every local parameter is empty. {error.Message}");
            return null;
        }
    }
}
