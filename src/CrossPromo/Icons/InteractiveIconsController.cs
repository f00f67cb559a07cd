namespace Vessant.CrossPromo;

/// <summary>Hands out icons, never two live ones for the same app.</summary>
public sealed class InteractiveIconsController(CrossPromoService service) : AdUnitControllerBase(service)
{
    private readonly Dictionary<string, InteractiveIcon> icons = [];

    public override AdUnit SupportedAdUnit => AdUnit.InteractiveIcon;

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

    private bool IsForAnotherApp(AdData ad) => icons.Values.All(icon => icon.AdInfo.bundleId != ad.bundleId);
}
