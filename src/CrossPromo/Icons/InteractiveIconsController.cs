namespace Vessant.CrossPromo;

/// <summary>Hands out icons, never two live ones for the same app.</summary>
public sealed class InteractiveIconsController(CrossPromoService service) : AdUnitControllerBase(service)
{
    private readonly Dictionary<string, InteractiveIcon> icons = [];

    /// <summary>The controller that the service has initialised, while it runs.</summary>
    public static InteractiveIconsController? Controller { get; private set; }

    public override AdUnit SupportedAdUnit => AdUnit.InteractiveIcon;

    public override void Initialize()
    {
        Controller = this;
        Core.Host?.ApplicationFocus += OnApplicationFocus;
    }

    public override void Deinitialize()
    {
        Core.Host?.ApplicationFocus -= OnApplicationFocus;
        Controller = null;
    }

    public override InteractiveIcon? GetAdForPlacement(string placement)
    {
        var ad = SelectAd(placement, requireHostContent: false);
        if (ad is not null && !IsForAnotherApp(ad))
        {
            ad = QueueOf(placement)?.FindReady(IsForAnotherApp);
        }

        if (ad is null)
        {
            return null;
        }

        var icon =
            new InteractiveIcon(Ad.NewIdentifier(), ad.localContentAssetUrl, DisplayedAdInfo.FromAdData(ad, placement), this);
        icons[icon.Id] = icon;
        Log.Info($"[CP] Add icon id to icons. Id: {icon.Id} {ad.localContentAssetUrl}");
        AdvanceQueue(placement);
        return icon;
    }

    public void OnAdUnloaded(string adId)
    {
        Log.Info($"Icon with id {adId} has been unloaded.");
        icons.Remove(adId);
    }

    /// <summary>Icons need nothing when the window gains or loses focus; the hook is where they would hear of it.</summary>
    private static void OnApplicationFocus(bool focused)
    {
    }

    private bool IsForAnotherApp(AdData ad) => icons.Values.All(icon => icon.AdInfo.bundleId != ad.bundleId);

    [ProcessReset]
    private static void ResetStatics() => Controller = null;
}
