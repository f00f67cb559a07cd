/*
 * Plays a placement's video ads one after another into a texture that the caller supplies. Show
 * stores the texture, the host node and the hide handler, then ShowCreation adds a player on first
 * use and starts the current file. Next takes over the asset and ad info of another square and
 * goes through ShowCreation again with the same player. The player's Ended event drives this
 * cycle, while a failed video or a lack of ads leads to Hide, which releases the player and sets
 * isDestroyed.
 */
using Crumple.Engine.Rendering;
using Vessant.Utility;

namespace Vessant.CrossPromo;

/// <summary>A silent video inside the game's own screens. Once shown, it moves through its placement's ads by itself.</summary>
public sealed class EmbeddedSquare(string assetUrl, bool isVideo, DisplayedAdInfo adInfo) : Ad(AdUnit.EmbeddedSquare, adInfo)
{
    /// <summary>
    /// Next replaces this together with IsVideo and the ad info, so the three must keep describing
    /// the same creation.
    /// </summary>
    private string assetUrl = assetUrl;
    private IVideoPlayer? videoPlayer;
    private Node? hostObject;
    private RenderTexture? renderTexture;
    private Action<EmbeddedSquare>? hideElementDisplayingAd;
    /// <summary>
    /// Set while the links of a click are being handled, so that Click ignores further clicks until
    /// then.
    /// </summary>
    private bool isClickPending;

    public bool IsVideo { get; private set; } = isVideo;

    public bool AutoExecuteImpression { get; set; } = true;

    public bool AutoDisplayNextCreation { get; set; } = true;

    /// <summary>
    /// Matters only while AutoDisplayNextCreation is off: true repeats the video, false hides the
    /// square when it ends. The player receives its loop flag when a creation starts, but
    /// OnVideoEnded reads both settings afresh.
    /// </summary>
    public bool LoopCreationInManualMode { get; set; } = true;

    public override void Show() => Exceptions.Throw(new NotSupportedException(
        "This method is not supported for EmbeddedSquare. " +
        "Cast the ad to EmbeddedSquare and call its Show with the texture and the host object."));

    /// <param name="targetTexture">Where the video is drawn.</param>
    /// <param name="host">Carries the video player.</param>
    /// <param name="hideElementDisplayingAdHandler">Called when the square hides, which it may do by itself.</param>
    public void Show(RenderTexture? targetTexture, Node? host, Action<EmbeddedSquare>? hideElementDisplayingAdHandler)
    {
        if (!CanBeShown())
        {
            return;
        }

        // Names only the first missing argument, checked in the order handler, host, texture.
        var missing = hideElementDisplayingAdHandler is null ? nameof(hideElementDisplayingAdHandler)
            : !host.Exists() ? nameof(host)
            : targetTexture is null ? nameof(targetTexture)
            : null;
        if (missing is not null)
        {
            Exceptions.Throw(new ArgumentNullException(missing));
            return;
        }

        (renderTexture, hostObject, hideElementDisplayingAd) = (targetTexture, host, hideElementDisplayingAdHandler);
        ThreadUtility.ExecuteOnMainThread(ShowCreation);
    }

    public void Next()
    {
        Log.Info("[CP] Attempt to create the next ad in Embedded square.");
        if (!CanBeShown())
        {
            return;
        }

        // The square that comes back only carries data. This instance lives on, so the caller's
        // reference, texture and hide handler stay valid across creations.
        if (CrossPromoService.Running?.GetAd<EmbeddedSquare>(AdInfo.placementIdentifier) is not { } next)
        {
            HideForLackOfAds();
            return;
        }

        (assetUrl, IsVideo, currentlyDisplayedAdInfo) = (next.assetUrl, next.IsVideo, next.AdInfo);
        ShowCreation();
    }

    /// <summary>Hiding the square in the meantime calls this off.</summary>
    public void DelayedNext(float delayInSeconds)
    {
        if (delayInSeconds < 0)
        {
            EngineLog.Warning("[CP] Delay has been set to be less than 0!");
        }

        // In effect this means zero or less: -2 is logged and then moves on at once, 0 moves on
        // without a warning, and 0.5 starts a routine.
        if (delayInSeconds < float.Epsilon)
        {
            Next();
        }
        else
        {
            Core.Host?.StartRoutine(NextAfter(delayInSeconds));
        }
    }

    public override void Click()
    {
        if (!CanBeUsed() || isClickPending)
        {
            return;
        }

        try
        {
            // Runs up to its first await before returning, so the pending flag is set and the
            // clicked links are remembered before Behave can swap the creation.
            AwaitClick();
            var configuration = CrossPromoConfigNode.Read().embeddedSquareConfiguration;
            RaiseClicked();
            // A handler of the click event may have hidden the square, and then the configured
            // behaviour must not run.
            if (!isDestroyed)
            {
                // Without a configuration the delay is 0, so a move to the next video would happen
                // immediately.
                Behave(configuration ?? new() { nextVideoDelay = 0 });
            }
        }
        catch (Exception error)
        {
            LogClickFailure(error);
        }
    }

    public override void Hide()
    {
        if (!CanBeUsed())
        {
            return;
        }

        // Set before any handler runs, so that code called from here on, and a waiting NextAfter,
        // finds the square finished. The hidden event has to be raised before its handlers are
        // dropped, or they would not hear of it.
        isDestroyed = true;
        videoPlayer?.Release();
        videoPlayer = null;
        hideElementDisplayingAd?.Invoke(this);
        (hostObject, renderTexture) = (null, null);
        RaiseHidden();
        DropHiddenHandlers();
        hideElementDisplayingAd = null;
        Log.Info("[CP] Hiding embedded square.");
    }

    public override void Destroy() => Hide();

    /// <summary>For callers that have turned <see cref="AutoExecuteImpression"/> off.</summary>
    public override void Impress()
    {
        if (CanBeUsed() && !AutoExecuteImpression)
        {
            ExecuteImpression();
        }
    }

    /// <summary>Reports the creation that is playing, and so moves the placement's queue on.</summary>
    public void ExecuteImpression() => ReportImpression();

    private bool CanBeShown()
    {
        if (CanBeUsed())
        {
            return true;
        }

        RaiseShowFailed();
        return false;
    }

    private void ShowCreation()
    {
        // Hide clears both fields and the host node may be gone, so a call that comes late plays
        // nothing and reports no impression.
        if (!hostObject.Exists() || renderTexture is null)
        {
            return;
        }

        // The player is kept for later creations and its events are subscribed once. Subscribing
        // for each creation would make one ending call Next several times.
        if (videoPlayer is null)
        {
            videoPlayer = Platform.Get<IVideoPlayers>().AddTo(hostObject);
            videoPlayer.Ended += OnVideoEnded;
            videoPlayer.Failed += OnVideoFailed;
        }

        // Loops only in manual mode with looping on; otherwise the end of the pass is left to
        // OnVideoEnded.
        videoPlayer.Play(assetUrl, renderTexture, loop: !AutoDisplayNextCreation && LoopCreationInManualMode);
        RaiseShown();
        Log.Info($"[CP] Show embedded square with promoted app id {AdInfo.promotedAppId}.");
        if (AutoExecuteImpression)
        {
            ExecuteImpression();
        }
    }

    /// <summary>
    /// Looping videos also raise this at each pass. With automatic display off and looping on,
    /// neither branch applies and the video simply goes on.
    /// </summary>
    private void OnVideoEnded()
    {
        if (AutoDisplayNextCreation)
        {
            Next();
        }
        else if (!LoopCreationInManualMode)
        {
            HideForLackOfAds();
        }
    }

    // Moving on instead would count an impression every frame for a queue of files that cannot be played.
    private void OnVideoFailed(string reason)
    {
        Log.Warning($"[CP] Embedded square could not play {assetUrl}: {reason}");
        RaiseShowFailed();
        // A handler of the failure event may already have hidden the square.
        if (!isDestroyed)
        {
            Hide();
        }
    }

    private void HideForLackOfAds()
    {
        Log.Info("[CP] No ad is available for embedded square.");
        Hide();
    }

    /// <summary>
    /// Hide does not stop this routine. The check after the wait is what makes it end without
    /// effect.
    /// </summary>
    private IEnumerator<Wait> NextAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (!isDestroyed)
        {
            Next();
        }
    }

    private async void AwaitClick()
    {
        isClickPending = true;
        var clickedLinks = AdInfo.clickTrackingUrls;
        var wasHandled = await ExecuteClickAsync();
        isClickPending = false;

        // A slow server may answer when the next creation is playing, and that one has not been clicked.
        if (AdInfo.clickTrackingUrls == clickedLinks)
        {
            // Once a click was handled, ClickTargetUsingV3Waterfall requests only the redirect
            // links on a repeat. An unhandled click leaves the flag false, so all links are
            // requested again.
            currentlyDisplayedAdInfo.alreadyClicked = wasHandled;
        }
    }

    private void Behave(EmbeddedSquareAdUnitConfiguration configuration)
    {
        switch (configuration.behaviourOnClick)
        {
            case EmbeddedSquareBehaviourOnClick.DoNothing:
                break;
            case EmbeddedSquareBehaviourOnClick.ShowNextVideo:
                DelayedNext(configuration.nextVideoDelay);
                break;
            case EmbeddedSquareBehaviourOnClick.Hide:
                Hide();
                break;
            default:
                Exceptions.Throw(new ArgumentOutOfRangeException(nameof(configuration), configuration.behaviourOnClick, null));
                break;
        }
    }
}
