namespace Vessant.CrossPromo;

/// <summary>The ads of one placement in rotation. An ad is handed out again and again until the queue is advanced.</summary>
public sealed class AdQueue(CrossPromoService service, string placementId, IEnumerable<AdData> ads)
{
    private const int DownloadPriority = 2;

    private readonly List<AdData> queue = [.. ads];

    /// <summary>Ads that missed their turn for want of their files. They go first once those have arrived.</summary>
    private readonly List<int> notReadyElements = [];

    private readonly Lock queueLock = new();
    private int currentAdIndex;
    private bool isAnyAdReady;

    public int Count => queue.Count;

    public void StartDownloadingAssets(int adsDownloadedInAdvance)
    {
        Log.Info($"[CP] Starting assets prewarm for placement {placementId}");
        for (var step = 0; step < Math.Min(adsDownloadedInAdvance, Count); step++)
        {
            QueueNextAdForDownload();
        }
    }

    /// <summary>Asks for the missing files of the first ad that could be shown once it had them.</summary>
    public void QueueNextAdForDownload()
    {
        lock (queueLock)
        {
            foreach (var ad in queue.Where(ad => ad.HasContent && !ad.IsReady && IsAllowed(ad)))
            {
                var askedForContent = !ad.ContentAssetReady && TryRequest(ad.remoteContentAssetUrl!, isContent: true, ad);
                var askedForHost = !ad.HostAssetReady && TryRequest(ad.remoteHostAssetUrl!, isContent: false, ad);
                if (askedForContent || askedForHost)
                {
                    return;
                }
            }
        }
    }

    public void Advance()
    {
        currentAdIndex++;
        QueueNextAdForDownload();
    }

    public bool IsNextAdAvailable(bool requireHostContent, bool requireAssetContent) =>
        GetNextReadyQueueElement(requireHostContent, requireAssetContent) is not null;

    public AdData? GetNextReadyQueueElement(bool requireHostContent, bool requireAssetContent)
    {
        lock (queueLock)
        {
            for (var index = 0; !isAnyAdReady && index < Count; index++)
            {
                isAnyAdReady = IsAdReadyAtIndex(index, addToNotReady: false);
            }

            if (!isAnyAdReady)
            {
                return null;
            }

            if (currentAdIndex >= Count)
            {
                currentAdIndex = 0;
            }

            foreach (var index in notReadyElements)
            {
                if (IsAdReadyAtIndex(index, addToNotReady: false))
                {
                    notReadyElements.Remove(index);
                    return queue[index];
                }
            }

            for (var examined = 0; examined < Count; examined++, currentAdIndex = (currentAdIndex + 1) % Count)
            {
                if (!notReadyElements.Contains(currentAdIndex) && IsAdReadyAtIndex(currentAdIndex, addToNotReady: true))
                {
                    return queue[currentAdIndex];
                }
            }

            return null;
        }

        bool IsAdReadyAtIndex(int index, bool addToNotReady)
        {
            var ad = queue[index];
            if ((requireHostContent && !ad.HasHost) || (requireAssetContent && !ad.HasContent) || !IsAllowed(ad))
            {
                return false;
            }

            if (!ad.IsReady && addToNotReady)
            {
                notReadyElements.Add(index);
            }

            return ad.IsReady;
        }
    }

    /// <summary>The first ready, allowed ad that matches, wherever the rotation stands.</summary>
    internal AdData? FindReady(Predicate<AdData> match) =>
        queue.Find(ad => ad.HasContent && ad.IsReady && match(ad) && IsAllowed(ad));

    private bool IsAllowed(AdData ad) =>
        service.CanShowAd(new() { bundleId = ad.internalIdentifier, numericId = ad.internalIdentifier, name = ad.name });

    private bool TryRequest(string url, bool isContent, AdData ad)
    {
        if (service.AssetsDownloadManager.TryJoinQueued(url, isContent, ad))
        {
            return false;
        }

        service.AssetsDownloadManager.QueueAssetDownload(url, isContent, ad, DownloadPriority);
        return true;
    }
}
