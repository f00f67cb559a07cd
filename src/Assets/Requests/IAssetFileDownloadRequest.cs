namespace Vessant.Assets;

/// <summary>The download of one file into the cache. It is started at most once.</summary>
public interface IAssetFileDownloadRequest
{
    bool IsDone { get; }

    bool IsSuccessful { get; }

    /// <summary>One of <see cref="AssetsRequestStatusCode"/>.</summary>
    int StatusCode { get; set; }

    string? Error { get; }

    /// <summary>Absolute. It gains its extension when the download has been stored.</summary>
    string DestinationPath { get; }

    /// <summary>The stored file, relative to the data folder.</summary>
    string? DownloadedFileLocation { get; }

    string FileUrl { get; }

    void StartDownload(
        Action<float>? downloadProgressChangedTo = null,
        Action<IAssetFileDownloadRequest>? downloadSucceeded = null,
        Action<IAssetFileDownloadRequest>? downloadFailed = null);

    void CancelDownload();
}
