namespace Vessant.Assets;

/// <summary>A named set of files in memory.</summary>
public interface IAssetBundle
{
    string Name { get; }

    IEnumerable<string> AssetNames { get; }

    /// <summary>Null when the bundle has no such asset, or has been unloaded.</summary>
    byte[]? LoadAsset(string name);

    /// <summary>What has been loaded from the bundle stays usable.</summary>
    void Unload();
}
