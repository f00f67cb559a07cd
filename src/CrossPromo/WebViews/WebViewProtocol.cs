namespace Vessant.CrossPromo;

/// <summary>The words that the ads and the web views exchange.</summary>
public static class WebViewProtocol
{
    public const string AssetPathKey = "$asset_path_0$";

    /// <summary>Despite its name, this lists the products that the more-games page leaves out.</summary>
    public const string ExcludedProductsKey = "$whitelist_0$";

    public const string ProductSeparator = ", ";

    public const string Shown = "shown";
    public const string Click = "click";
    public const string Impression = "impression";
    public const string Hidden = "hidden";
    public const string RewardedHidden = "OnAdHidden";
    public const string Override = "override";
    public const string Unloaded = "unloaded";

    internal static bool ReadFlag(string? data) => bool.TryParse(data, out var flag) && flag;

    /// <summary>
    /// A view that raises has shown nothing and will say nothing, so the caller must report the failure itself.
    /// </summary>
    internal static bool TryCall(Action<IWebViews> call)
    {
        try
        {
            call(Platform.Get<IWebViews>());
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"[CP] Exception during show.\n{error}");
            return false;
        }
    }
}
