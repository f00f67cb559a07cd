using Status = Vessant.Utility.FileDownloaderStatusCode;

namespace Vessant.Utility;

/// <summary>
/// Downloads one address to a file, once, off the main thread. It ends in exactly one of <see cref="Succeded"/> and
/// <see cref="Failed"/>, then <see cref="Executed"/>. The destination changes only when the whole file has arrived.
/// </summary>
public sealed class FileDownloadRequest
{
    /// <summary>Ends the name of a file that is still arriving.</summary>
    public const string PartialEnding = ".part";

    // A transfer can outlive the engine that started it. It then stops, and tells the next one nothing.
    private static CancellationTokenSource engineRun = new();

    private readonly CancellationToken engineEnded = engineRun.Token;
    private readonly CoreWebClient request = new();
    private readonly CancellationTokenSource cancellation = new();
    private readonly bool leavesItsFolder;
    private volatile bool completed;

    /// <summary>
    /// <paramref name="timeout"/> is the longest silence, in milliseconds; below 1 it is a minute. A destination that leads out
    /// of its root is refused: its <see cref="DestinationPath"/> is empty, and the download fails when it is started.
    /// </summary>
    public FileDownloadRequest(string fileUrl, string destinationPath, TargetDirectory targetDirectory, int timeout = 0)
    {
        FileUrl = fileUrl;
        var confined = FileUtility.GetConfinedPathToFile(destinationPath, targetDirectory);
        (DestinationPath, leavesItsFolder) = (confined ?? "", confined is null);
        request.Timeout = timeout;
    }

    public FileDownloadRequest(string fileUrl, string destinationPath, int timeout = 0)
        : this(fileUrl, destinationPath, TargetDirectory.Global, timeout)
    {
    }

    /// <summary>Downloads to the address's own file name under a root.</summary>
    public FileDownloadRequest(string fileUrl, TargetDirectory targetDirectory, int timeout = 0)
        : this(fileUrl, Path.GetFileName(fileUrl.Split('?', '#')[0]), targetDirectory, timeout)
    {
    }

    public event Action<float>? DownloadProgressChangedTo;

    public event Action? DownloadProgressChanged;

    public event Action? Succeded;

    public event Action? Failed;

    public event Action? Executed;

    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    public string FileUrl { get; }

    public string DestinationPath { get; }

    public bool OverwriteIfExists { get; set; }

    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;

    /// <summary>From 0 to 1.</summary>
    public float DownloadProgress { get; private set; }

    public bool Completed => completed;

    public string? Error { get; private set; }

    /// <summary>One of <see cref="FileDownloaderStatusCode"/>.</summary>
    public int StatusCode { get; private set; }

    /// <summary>By name in any letter case, once the request has ended.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => request.ResponseHeaders;

    public void StartDownload()
    {
        if (leavesItsFolder)
        {
            FailRequest("The destination leads out of its folder, so the file is not saved.", Status.FileSaveFailed);
            return;
        }

        if (!OverwriteIfExists && File.Exists(DestinationPath))
        {
            FailRequest(
                $"Destination target file ({DestinationPath}) exists. " +
                "Set OverwriteIfExists to true, if you want to enable file overwrites.",
                Status.FileAlreadyExist);
            return;
        }

        try
        {
            Directory.GetParent(DestinationPath)?.Create();
        }
        catch (IOException error) when (FileFailures.IsDiskFull(error))
        {
            FailRequest(error);
            return;
        }

        _ = DownloadAsync();
    }

    public void CancelDownload() => cancellation.Cancel();

    private async Task DownloadAsync()
    {
        var partialPath = $"{DestinationPath}.{Guid.NewGuid():N}{PartialEnding}";
        using var cancelWithEngine = engineEnded.Register(CancelDownload);
        try
        {
            // Made before leaving the caller's thread, or the caller's clean-up could remove the still empty folder.
            await using (var file = OwnFiles.Create(partialPath))
            {
                await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
                await request.DownloadAsync(FileUrl, file, ReportProgress, cancellation.Token);
            }

            File.Move(partialPath, DestinationPath, overwrite: true);
        }
        catch (Exception error)
        {
            EngineLog.Guard(() => FileUtility.DeleteFile(partialPath, TargetDirectory.Global));
            FailRequest(error);
            return;
        }

        Complete(Succeded);
    }

    private void ReportProgress(int percentage)
    {
        var progress = DownloadProgress = percentage / 100f;
        Raise(DownloadProgressChanged);
        if (DownloadProgressChangedTo is { } handlers)
        {
            Raise(() => handlers(progress));
        }
    }

    private void FailRequest(Exception error)
    {
        if (FileFailures.IsDiskFull(error))
        {
            Log.Error("Can't start download, because disk is full");
        }

        var (message, statusCode) = error switch
        {
            _ when cancellation.IsCancellationRequested => ("Request has been cancelled.", Status.WebRequestCanceled),
            _ when FileFailures.IsDiskFull(error) => ("There is no space on the disk to download the file", Status.NoSpaceOnDisk),
            OperationCanceledException or TimeoutException => (Status.GetMessage(Status.Timeout), Status.Timeout),
            RefusedRequestException => (Status.GetMessage(Status.BadWebRequest), Status.BadWebRequest),
            HttpRequestException => (error.Message, Status.AnalyzeHttpStatusCode(request.StatusCode)),
            IOException => ($"Unhandled IO exception during file download.\n{error} ", Status.FileSaveFailed),
            _ => ($"Unhandled exception during file download.\n{error} ", Status.FileSaveFailed),
        };
        FailRequest(message, statusCode);
    }

    private void FailRequest(string? message, int statusCode)
    {
        Error = message;
        StatusCode = statusCode == Status.Success ? Status.UnknownError : statusCode;
        Complete(Failed);
    }

    private void Complete(Action? outcome)
    {
        completed = true;
        Raise(outcome);
        Raise(Executed);
    }

    private void Raise(Action? handlers)
    {
        if (engineEnded.IsCancellationRequested)
        {
            return;
        }

        if (DispatchEventsInMainThread)
        {
            ThreadUtility.ExecuteOnMainThread(handlers);
        }
        else
        {
            EngineLog.Guard(handlers);
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        DispatchEventsToMainThreadByDefault = false;
        engineRun.Cancel();
        engineRun = new();
    }
}
