namespace Vessant.Privacy.Usercentrics;

/// <summary>The consent view's bridge to the platform. A program has one concrete kind.</summary>
public abstract class UsercentricsNativeProxyWrapper
{
    public abstract void ShowFirstLayerIfNeeded(Action<ConsentViewResult> callback);

    public abstract void ShowSecondLayer(Action<ConsentViewResult> callback);
}
