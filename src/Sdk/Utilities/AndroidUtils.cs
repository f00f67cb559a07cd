namespace Crumple.Sdk;

/// <summary>Values on their way to and from the device's system.</summary>
public static class AndroidUtils
{
    public enum Storefront
    {
        GooglePlayStore = 0,
    }

    /// <summary>The entries that a native map can hold: texts, booleans, and integers and decimals of 32 or 64 bits.</summary>
    public static Dictionary<string, object> CreateJavaMapFromDictionary(IEnumerable<KeyValuePair<string, object?>> dict) => dict
        .Where(entry => entry.Value is string or bool or int or long or float or double)
        .ToDictionary(entry => entry.Key, entry => entry.Value!);

    /// <summary>A bundle holds the same kinds of value as a map.</summary>
    public static Dictionary<string, object> CreateAndroidBundleFromDictionary(IEnumerable<KeyValuePair<string, object?>> dict) =>
        CreateJavaMapFromDictionary(dict);

    public static string GetProp(string key) => Platform.Find<IDeviceSystem>()?.GetAndroidSystemProperty(key) ?? "";

    public static Storefront GetCurrentStorefront() => Storefront.GooglePlayStore;
}
