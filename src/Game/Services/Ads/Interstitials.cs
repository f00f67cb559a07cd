/*
 * Decides when an interstitial is due and carries it through the SDK's events. TryShow counts
 * level ends, passes over the free ones and calls Show once the count and the clock allow. Show
 * sets wasShowedInterstitial before its request; the event handlers act only while it is set, and
 * End clears it. The pacing fields are static, so they outlast a single binding, while the limits
 * are read from the binding.
 */
using Crumple.Engine.Audio;
using Crumple.Sdk;

namespace Crumple.Game.Services;

/// <summary>Paces interstitials by level ends and real time, and follows one from its request to its end.</summary>
internal sealed class Interstitials(PluginsBinding binding)
{
    public const string Placement = "GAME";

    private const string WaitingRoutine = "InterstitialWaitingScreen";
    private const float LeastStartInterval = 0.5f;

    /// <summary>
    /// Attempts counted by TryShow since the last restart.
    /// </summary>
    private static int interstitialIntervalShowCounter;
    /// <summary>
    /// The real time from which the clock no longer holds an interstitial back.
    /// </summary>
    private static float interstitialIntervalShowTime;
    private static bool itsFreeOfInterstitials = true;
    private static bool isInterstitialsInited;

    private bool isInterstitialWaitingScreen;

    /// <summary>One that was requested here is in progress. The SDK's events about any other are ignored.</summary>
    public bool wasShowedInterstitial { get; private set; }

    public bool IsDue
    {
        get
        {
            var byCount = interstitialIntervalShowCounter >= binding.END_AD_INTERVAL;
            var byTime = Time.RealSeconds >= interstitialIntervalShowTime;
            // With an interval of 3, a count of 3 and ten seconds still to wait, the AND rule says
            // no and the OR rule says yes.
            return binding.interstitialIntervalDependencyAND ? byCount && byTime : byCount || byTime;
        }
    }

    public void Subscribe()
    {
        ZORAKIT.InterstitialDisplayEvent += Displayed;
        ZORAKIT.InterstitialClickEvent += Clicked;
        ZORAKIT.InterstitialCloseEvent += Closed;
        ZORAKIT.InterstitialFailEvent += Failed;
    }

    public void Unsubscribe()
    {
        ZORAKIT.InterstitialDisplayEvent -= Displayed;
        ZORAKIT.InterstitialClickEvent -= Clicked;
        ZORAKIT.InterstitialCloseEvent -= Closed;
        ZORAKIT.InterstitialFailEvent -= Failed;
    }

    public void ReadPacing()
    {
        binding.END_AD_FREE_GAMES = RemoteValue.GetParameter("_GAME_END_AD_FREE_GAMES", binding.END_AD_FREE_GAMES);
        binding.END_AD_INTERVAL = RemoteValue.GetParameter("_GAME_END_AD_INTERVAL", binding.END_AD_INTERVAL);
        binding.END_AD_TIME_INTERVAL = RemoteValue.GetParameter("_GAME_END_AD_TIME_INTERVAL", binding.END_AD_TIME_INTERVAL);
        binding.interstitialIntervalDependencyAND =
            RemoteValue.GetParameter("_GAME_INTERSTITIAL_INTERVAL_DEPENDENCY", "AND", toUpper: true) == "AND";
        // This can end the free phase but not bring it back, so a later read with a higher number
        // does not grant free games again.
        itsFreeOfInterstitials &= binding.END_AD_FREE_GAMES > 0;
        // The start delay applies once per process; reading the settings again must not push the
        // deadline back.
        if (isInterstitialsInited)
        {
            return;
        }

        isInterstitialsInited = true;
        binding.END_AD_START_TIME_INTERVAL =
            RemoteValue.GetParameter("_GAME_END_AD_START_TIME_INTERVAL", binding.END_AD_START_TIME_INTERVAL);
        // A shorter delay leaves the count and the deadline alone. The deadline starts at 0, so
        // the clock then allows an interstitial from the beginning.
        if (binding.END_AD_START_TIME_INTERVAL >= LeastStartInterval)
        {
            interstitialIntervalShowCounter = 0;
            interstitialIntervalShowTime = Time.RealSeconds + binding.END_AD_START_TIME_INTERVAL;
        }
    }

    public bool TryShow(bool force)
    {
        // Forcing skips only the request flag. The free games and the pacing below still apply.
        if (PluginsBinding.IsInReview() || !(force || PluginsBinding.showInterstitialAd))
        {
            return false;
        }

        PluginsBinding.showInterstitialAd = false;
        interstitialIntervalShowCounter++;
        if (itsFreeOfInterstitials)
        {
            // With three free games the first three attempts stop here. The fourth ends the phase
            // and makes the count due, though under the AND rule the clock can still refuse it.
            if (interstitialIntervalShowCounter <= binding.END_AD_FREE_GAMES)
            {
                return false;
            }

            itsFreeOfInterstitials = false;
            MakeDue(alsoByTime: false);
        }

        return IsDue && Show();
    }

    public bool Show()
    {
        if (!PluginsBinding.MayShowAds || !binding.IsInterstitialReady())
        {
            return false;
        }

        HideWaitingScreen();
        if (Device.IsInternetReachable && RemoteValue.GetParameter("_GAME_INTERSTITIAL_WAITING_SCREEN", false))
        {
            binding.StartRoutine(ShowWaitingScreen(), WaitingRoutine);
        }

        // Set before the request, because the handlers would ignore an event raised inside that
        // call. The result true means requested, not displayed.
        wasShowedInterstitial = true;
        // Pacing restarts with the request, so one that fails still costs a full interval.
        Restart();
        ZORAKIT.ShowInterstitial(Placement);
        return true;
    }

    public void Restart(bool counter = true, bool time = true)
    {
        if (counter)
        {
            interstitialIntervalShowCounter = 0;
        }

        if (time)
        {
            interstitialIntervalShowTime = Time.RealSeconds + binding.END_AD_TIME_INTERVAL;
        }
    }

    public void MakeDue(bool alsoByTime)
    {
        // One above the interval satisfies the count whatever the interval is.
        interstitialIntervalShowCounter = binding.END_AD_INTERVAL + 1;
        if (alsoByTime)
        {
            interstitialIntervalShowTime = 0;
        }
    }

    /// <summary>
    /// Blocks input for a second, then shows the waiting screen for up to three more. If no SDK
    /// event ends it sooner, it takes itself down after four seconds.
    /// </summary>
    private IEnumerator<Wait> ShowWaitingScreen()
    {
        isInterstitialWaitingScreen = true;
        binding.blockInputForInterstitial?.SetActive(true);
        yield return Wait.Seconds(1);
        WaitingScreen.Instance.Show();
        yield return Wait.Seconds(3);
        HideWaitingScreen();
    }

    private void HideWaitingScreen()
    {
        // WaitingScreen is a shared instance, so it is hidden only if the routine here was started
        // and not yet cleaned up.
        if (isInterstitialWaitingScreen)
        {
            isInterstitialWaitingScreen = false;
            binding.StopRoutine(WaitingRoutine);
            binding.blockInputForInterstitial?.SetActive(false);
            WaitingScreen.Instance.Hide();
        }
    }

    private void Displayed()
    {
        if (wasShowedInterstitial)
        {
            AudioListener.Volume = 0;
            // Being displayed needs the same steps as a click: take the waiting screen down and
            // restart the pacing.
            Clicked();
            PluginsBinding.RaiseInterstitialShown();
        }
    }

    private void Clicked()
    {
        if (wasShowedInterstitial)
        {
            HideWaitingScreen();
            Restart();
        }
    }

    private void Closed()
    {
        if (wasShowedInterstitial)
        {
            // Ends before the event is raised, so that a listener finds the state cleared and the
            // sound back. The restart then measures the interval from the close instead of the
            // request.
            End();
            Restart();
            PluginsBinding.RaiseInterstitialClosed();
        }
    }

    private void Failed()
    {
        if (wasShowedInterstitial)
        {
            End();
            PluginsBinding.RaiseInterstitialFailed();
        }
    }

    private void End()
    {
        AudioListener.Volume = 1;
        HideWaitingScreen();
        wasShowedInterstitial = false;
    }

    /// <summary>
    /// The values must stay equal to the field initialisers above, so that a reset process paces
    /// like a fresh one.
    /// </summary>
    [ProcessReset]
    private static void ResetStatics()
    {
        (interstitialIntervalShowCounter, interstitialIntervalShowTime) = (0, 0);
        (itsFreeOfInterstitials, isInterstitialsInited) = (true, false);
    }
}
