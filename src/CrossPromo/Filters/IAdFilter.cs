namespace Vessant.CrossPromo;

/// <summary>Decides whether an ad may be prefetched and shown.</summary>
public interface IAdFilter
{
    void Initialize();

    void Deinitialize();

    bool CanShowAd(AdFilterArgs args);
}

/// <summary>What a filter is told about an ad.</summary>
public record struct AdFilterArgs
{
    public string? bundleId;
    public string? numericId;
    public string? advertisingIdentifier;
    public string? idfv;
    public string? name;
}
