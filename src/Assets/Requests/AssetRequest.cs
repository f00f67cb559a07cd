/*
 * Holds the state and outcome that texture and bundle requests share. The loader sets State and
 * feeds FollowProgress while a file arrives; Finish, Fail and Abandon then lead to End, which
 * publishes the outcome. Subclasses turn the two protected hooks into their own events, which run
 * inside the call that changed the request.
 */
namespace Vessant.Assets;

/// <summary>
/// A download, a load or one after the other. It finishes once: what its transfer reports after a cancel is ignored.
/// </summary>
public class AssetRequest : IAssetRequest
{
    public IAssetFileDownloadRequest? FileDownloadRequest { get; internal set; }

    public AssetRequestState State { get; internal set; }

    public bool IsDone { get; private set; }

    public bool IsSuccessful { get; private set; }

    public string? Error { get; set; } = "";

    public int StatusCode { get; set; }

    public float Progress
    {
        get;
        set
        {
            field = value;
            OnProgressUpdated();
        }
    }

    public void Finish(bool success)
    {
        if (IsDone)
        {
            return;
        }

        if (success)
        {
            Log.Info("Asset request has been completed.");
        }
        else if (string.IsNullOrEmpty(Error))
        {
            (StatusCode, Error) = (AssetsRequestStatusCode.UnknownError, "Unknown texture request error.");
            Log.Error("Asset request finished with an unknown error.");
        }
        else
        {
            Log.Error($"Asset request finished with an error: \"{Error}\".");
        }

        End(success);
    }

    public void CancelDownload()
    {
        if (State != AssetRequestState.Downloading)
        {
            Log.Warning("Cannot cancel request which is currently not downloading file.");
            return;
        }

        FileDownloadRequest?.CancelDownload();
        Abandon();
    }

    /// <summary>Ends the request as a failure that the program itself has asked for, and so logs no error.</summary>
    internal void Abandon()
    {
        StatusCode = AssetsRequestStatusCode.ClientClosedRequest;
        Error = AssetsRequestStatusCode.GetMessage(StatusCode);
        End(success: false);
    }

    internal void Fail(int statusCode, string? error)
    {
        // Checked before the assignment, so a late failure cannot overwrite the code and message
        // of the first outcome.
        if (IsDone)
        {
            return;
        }

        (StatusCode, Error) = (statusCode, error);
        Finish(success: false);
    }

    internal void FollowProgress(float progress)
    {
        // A transfer may still report after a cancel; letting 0.4 through would undo the 1 that
        // End has set.
        if (!IsDone)
        {
            Progress = progress;
        }
    }

    protected virtual void OnProgressUpdated()
    {
    }

    protected virtual void OnFinished()
    {
    }

    private void End(bool success)
    {
        IsSuccessful = success;
        // Raises a last progress update, with IsSuccessful already set but IsDone still false;
        // OnFinished runs last and sees both.
        Progress = 1;
        (IsDone, State) = (true, AssetRequestState.Idle);
        OnFinished();
    }
}
