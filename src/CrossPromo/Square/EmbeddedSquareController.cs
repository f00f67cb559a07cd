/*
 * Wraps the ad selected for a placement in a square that plays its local file, or gives null
 * without one. Host content is not required, as a square uses only the video.
 */
namespace Vessant.CrossPromo;

/// <summary>Hands out squares.</summary>
public sealed class EmbeddedSquareController(CrossPromoService service) : AdUnitControllerBase(service)
{
    public override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    public override EmbeddedSquare? GetAdForPlacement(string placement) =>
        SelectAd(placement, requireHostContent: false) is { } ad
            ? new(ad.localContentAssetUrl, isVideo: true, DisplayedAdInfo.FromAdData(ad, placement))
            : null;
}
