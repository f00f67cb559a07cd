namespace Vessant.CrossPromo;

/// <summary>All that those who mix cross-promotion with other ads need of the service.</summary>
public interface IAdSupplier
{
    /// <summary>A new ad object for the unit's default placement, or null when no ad is ready.</summary>
    IAd? GetAd(AdUnit adUnit);
}
