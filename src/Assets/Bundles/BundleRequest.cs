/*
 * Carries a bundle load to its end: FinishWith stores the bundle or turns null into a failure, and
 * the base class's hooks then raise the typed events.
 */
namespace Vessant.Assets;

/// <inheritdoc cref="IBundleRequest"/>
public sealed class BundleRequest : AssetRequest, IBundleRequest
{
    public event Action<IBundleRequest>? ProgressUpdated;

    public event Action<IBundleRequest>? Finished;

    public IAssetBundle? Bundle { get; set; }

    internal void FinishWith(IAssetBundle? bundle)
    {
        // Set before finishing, because Finished handlers run inside Finish and may read it.
        Bundle = bundle;
        if (bundle is not null)
        {
            Finish(success: true);
            return;
        }

        Fail(
            AssetsRequestStatusCode.ResourceLoadFailed,
            "Requested asset bundle cannot be loaded. Make sure it has not been loaded already.");
    }

    protected override void OnProgressUpdated() => ProgressUpdated?.Invoke(this);

    protected override void OnFinished() => Finished?.Invoke(this);
}
