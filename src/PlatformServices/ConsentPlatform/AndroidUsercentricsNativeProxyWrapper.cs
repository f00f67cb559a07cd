namespace Vessant.Privacy.Usercentrics;

/// <summary>The bridge to the host's <see cref="IConsentPlatform"/>.</summary>
internal sealed class AndroidUsercentricsNativeProxyWrapper : UsercentricsNativeProxyWrapper
{
    private readonly AndroidUsercentricsNativeProxy proxy = new();

    public override void ShowFirstLayerIfNeeded(Action<ConsentViewResult> callback)
    {
        Log.InfoFormat("{0}::ShowFirstLayerIfNeeded", GetType().Name);
        proxy.ShowFirstLayerIfNeeded(callback);
    }

    public override void ShowSecondLayer(Action<ConsentViewResult> callback)
    {
        Log.InfoFormat("{0}::ShowSecondLayer", GetType().Name);
        proxy.ShowSecondLayer(callback);
    }
}
