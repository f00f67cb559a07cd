namespace Vessant.CrossPromo;

/// <summary>A unit controller that keeps one queue per placement.</summary>
public abstract class AdUnitControllerBase(CrossPromoService service) : IAdUnitController
{
    private Dictionary<string, AdQueue> placementQueues = [];

    /// <summary>True from the first list on, even an empty one.</summary>
    public bool IsAvailable { get; private set; }

    public abstract AdUnit SupportedAdUnit { get; }

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual IAd? GetAdForPlacement(string placement) => null;

    public virtual void SetWaterfallsData(List<WaterfallEntry> entries)
    {
        placementQueues = entries.GroupBy(entry => entry.targetPlacement ?? "", AdData.FromWaterfallEntry)
            .ToDictionary(ads => ads.Key, ads => new AdQueue(service, ads.Key, ads));

        var adsDownloadedInAdvance = service.GetAdUnitConfiguration(SupportedAdUnit)?.adsDownloadedInAdvance ?? 0;
        foreach (var queue in placementQueues.Values)
        {
            queue.StartDownloadingAssets(adsDownloadedInAdvance);
        }

        IsAvailable = true;
    }

    public bool IsAdAvailableForPlacement(string placement) =>
        QueueOf(placement)?.IsNextAdAvailable(requireHostContent: false, requireAssetContent: true) ?? false;

    public void AdvanceQueue(string? placement)
    {
        if (string.IsNullOrEmpty(placement))
        {
            Exceptions.Throw(new ArgumentNullException(nameof(placement)));
        }
        else
        {
            QueueOf(placement)?.Advance();
        }
    }

    protected AdQueue? QueueOf(string placement) => IsAvailable ? placementQueues.GetValueOrDefault(placement) : null;

    protected AdData? SelectAd(string placement, bool requireHostContent) =>
        QueueOf(placement)?.GetNextReadyQueueElement(requireHostContent, requireAssetContent: true);
}
