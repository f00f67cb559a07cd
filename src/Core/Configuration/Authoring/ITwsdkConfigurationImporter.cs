namespace Vessant;

/// <summary>Reads the SDK's two parameter lists when a node imports its values from them.</summary>
public interface ITwsdkConfigurationImporter
{
    string? GetValueAndroid(string key);

    string? GetValueIos(string key);
}
