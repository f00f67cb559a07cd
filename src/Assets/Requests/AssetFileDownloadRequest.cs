using Vessant.Utility;

namespace Vessant.Assets;

/// <summary>Downloads a file to a stem and makes it a cache entry. Its callbacks run on the main thread.</summary>
public sealed class AssetFileDownloadRequest(string url, string relativeSavePath, uint version, int timeout)
    : IAssetFileDownloadRequest
{
    private readonly FileDownloadRequest transfer = new(url, relativeSavePath, TargetDirectory.PersistentDataPath, timeout)
    {
        DispatchEventsInMainThread = true,
        OverwriteIfExists = true,
    };

    private string savePath = relativeSavePath;
    private bool started;

    public bool IsDone { get; private set; }

    public bool IsSuccessful { get; private set; }

    public int StatusCode { get; set; }

    public string? Error { get => field ?? transfer.Error; private set; }

    /// <summary>Empty while the destination is one that leads out of the data folder.</summary>
    public string DestinationPath => transfer.DestinationPath.Length == 0 ? "" : Cache.Absolute(savePath);

    public string? DownloadedFileLocation { get; private set; }

    public string FileUrl => transfer.FileUrl;

    public void StartDownload(
        Action<float>? downloadProgressChangedTo = null,
        Action<IAssetFileDownloadRequest>? downloadSucceeded = null,
        Action<IAssetFileDownloadRequest>? downloadFailed = null)
    {
        if (IsDone || started)
        {
            Log.Error(IsDone
                ? "The download process has already been finalized."
                : "The download process has already been started");
            return;
        }

        started = true;
        transfer.DownloadProgressChangedTo += downloadProgressChangedTo;
        transfer.Executed += () => End(transfer.StatusCode == FileDownloaderStatusCode.Success ? Store() : Discard());
        try
        {
            transfer.StartDownload();
        }
        catch (Exception error) when (!IsDone && error is IOException or UnauthorizedAccessException)
        {
            // The cache's folder could not be made.
            Error = error.Message;
            End(AssetsRequestStatusCode.ResourceSaveFailed);
        }

        void End(int statusCode)
        {
            Finish(statusCode);
            (IsSuccessful ? downloadSucceeded : downloadFailed)?.Invoke(this);
        }
    }

    public void CancelDownload() => transfer.CancelDownload();

    internal AssetFileDownloadRequest Finish(int statusCode)
    {
        (IsDone, IsSuccessful, StatusCode) = (true, statusCode == AssetsRequestStatusCode.Success, statusCode);
        return this;
    }

    private int Store()
    {
        // Downloads of one address share a stem. If two arrive together, the first to be stored makes the entry for both.
        if (!Cache.Exists(savePath) && Cache.IsCachedVersionUpToDate(savePath, version))
        {
            DownloadedFileLocation = savePath = Cache.DataFileOf(savePath);
            return AssetsRequestStatusCode.Success;
        }

        try
        {
            var mimeType = transfer.ResponseHeaders.GetValueOrDefault("Content-Type");
            DownloadedFileLocation = savePath = Cache.Store(savePath, version, mimeType);
            return AssetsRequestStatusCode.Success;
        }
        catch (InvalidOperationException error)
        {
            Log.Error($"Could not create meta file for asset '{savePath}' in version '{version}'. The file might be corrupted.");
            Error = error.Message;

            // With nothing at the stem, another download of the same address has made the entry, and that one stays.
            if (Cache.Exists(savePath))
            {
                Cache.DeleteFile(savePath, deleteEmptyDirectories: true);
            }

            return AssetsRequestStatusCode.ResourceSaveFailed;
        }
    }

    private int Discard()
    {
        Cache.DeleteFile(savePath, deleteEmptyDirectories: true);
        return AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(transfer.StatusCode);
    }
}
