namespace Vessant;

/// <summary>How a configuration node takes a value from the SDK's two parameter lists.</summary>
internal static class ParameterImport
{
    /// <summary>Stores the value if either list has one.</summary>
    /// <returns>False if the lists disagree.</returns>
    public static bool Import(this ITwsdkConfigurationImporter importer, ConfigNode node, string key, Action<string> store)
    {
        var android = importer.GetValueAndroid(key) ?? "";
        var ios = importer.GetValueIos(key) ?? "";
        if (android.Length > 0 && ios.Length > 0 && android != ios)
        {
            Log.ErrorFormat(
                "{0} error importing configuration from plist. Value of '{1}' in AndroidParameters '{2}' is not equal to value " +
                "in iOS plist '{3}'. Make sure they are the same and import again.",
                node.GetType().Name, key, android, ios);
            return false;
        }

        if ((android.Length > 0 ? android : ios) is { Length: > 0 } value)
        {
            store(value);
        }

        return true;
    }
}
