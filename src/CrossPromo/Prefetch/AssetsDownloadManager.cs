using Vessant.Assets;

namespace Vessant.CrossPromo;

/// <summary>Fetches the ads' files into the temporary cache, a few at a time. Each address is tried once in a run.</summary>
public sealed class AssetsDownloadManager
{
    private const uint ResourceVersion = 1;

    private readonly Lock requestLock = new();
    private readonly Dictionary<string, AssetRequest> requests = [];
    private readonly StablePriorityQueue<AssetRequest> queue = new();
    private int activeDownloads;

    public int MaximumActiveDownloads { get; set; } = 3;

    /// <summary>Lower priorities start first. Asking again for a file that still waits moves it forward.</summary>
    public void QueueAssetDownload(string remoteUrl, bool isContent, AdData element, int priority)
    {
        lock (requestLock)
        {
            if (!requests.TryGetValue(remoteUrl, out var request))
            {
                queue.Enqueue(requests[remoteUrl] = request = new(remoteUrl), priority);
            }
            else if (queue.TryGetPriority(request, out var current))
            {
                queue.Enqueue(request, Math.Min(current, priority) * 0.5f);
            }

            request.Add(element, isContent);
            ProcessNextQueueElement();
        }
    }

    /// <summary>True only while the download waits for its start.</summary>
    public bool IsQueued(string assetUrl)
    {
        lock (requestLock)
        {
            return requests.TryGetValue(assetUrl, out var request) && queue.TryGetPriority(request, out _);
        }
    }

    /// <summary>Drops the downloads that have not started. The running ones complete.</summary>
    public void StopAllDownloads()
    {
        lock (requestLock)
        {
            queue.Clear();
        }
    }

    /// <summary>Lets an ad share a download that is waiting already, without moving it forward. False if there is none.</summary>
    internal bool TryJoinQueued(string remoteUrl, bool isContent, AdData element)
    {
        lock (requestLock)
        {
            if (!IsQueued(remoteUrl))
            {
                return false;
            }

            requests[remoteUrl].Add(element, isContent);
            return true;
        }
    }

    internal static void Download(
        string url, Action<IAssetFileDownloadRequest> succeeded, Action<IAssetFileDownloadRequest?> failed) =>
        Core.Assets?.DownloadTemporaryResource(url, ResourceVersion, progressChangedTo: null, succeeded, failed);

    internal static string DescribeFailure(IAssetFileDownloadRequest? download) =>
        $"Could not download asset {download?.FileUrl} with error {download?.Error} status code {download?.StatusCode}";

    private void ProcessNextQueueElement()
    {
        lock (requestLock)
        {
            if (activeDownloads >= MaximumActiveDownloads || !queue.TryDequeue(out var request))
            {
                return;
            }

            activeDownloads++;
            Download(request.RemoteUrl, OnContentAssetDownloadSucceeded, OnContentAssetDownloadFailed);
        }
    }

    private void OnContentAssetDownloadSucceeded(IAssetFileDownloadRequest download)
    {
        Log.Info($"[CP] Received asset {download.FileUrl} {download.DestinationPath}");
        lock (requestLock)
        {
            if (requests.TryGetValue(download.FileUrl, out var request))
            {
                request.Deliver(download.DestinationPath);
            }
            else
            {
                Log.Warning($"[CP] Could not find matching request for url {download.FileUrl}");
            }
        }

        activeDownloads--;
        ProcessNextQueueElement();
    }

    private void OnContentAssetDownloadFailed(IAssetFileDownloadRequest? download)
    {
        activeDownloads--;
        Log.Error($"[CP] {DescribeFailure(download)}");
        ProcessNextQueueElement();
    }
}
