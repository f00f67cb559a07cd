namespace Vessant.Assets;

/// <summary>A request that ends with an asset bundle.</summary>
public interface IBundleRequest : IAssetRequest
{
    event Action<IBundleRequest>? ProgressUpdated;

    event Action<IBundleRequest>? Finished;

    IAssetBundle? Bundle { get; set; }
}
