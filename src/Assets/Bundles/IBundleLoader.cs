namespace Vessant.Assets;

/// <summary>The platform's bundle format.</summary>
public interface IBundleLoader
{
    IReadOnlyList<IAssetBundle> LoadedBundles { get; }

    IBundleLoad StartLoad(string path);
}

/// <summary>A bundle on its way into memory.</summary>
public interface IBundleLoad
{
    bool IsDone { get; }

    float Progress { get; }

    /// <summary>Null if the file is no bundle, or a bundle of its name is loaded already.</summary>
    IAssetBundle? Bundle { get; }

    void Abandon();
}
