using Vessant.CrossPromo;

namespace Crumple.Sdk;

/// <summary>
/// Chooses between the provider's videos and rewarded cross-promotion ads, each of which stands in for the other. Every outcome
/// passes through a virtual method, where a derived mechanism can intercept it.
/// </summary>
public class RewardedMechanism : Component
{
    private readonly AdHandlers cpHandlers;
    /// <summary>
    /// Provider videos since the last cross-promotion ad.
    /// </summary>
    private int normalAdsCounter;

    /// <summary>0 gives cross-promotion no turns; a negative one also keeps it from standing in.</summary>
    private int cpRewardedInterval;
    private Rewarded? cpRewarded;
    private int cpRewardedCounter;
    private int cpRewardedMaxNumber = -1;
    private string lastPlacement = "";

    /// <summary>Cross-promotion counts as ready: by parameter, or since the provider has shown a video.</summary>
    private bool firstNonCPFired;
    private IAdsProvider? adsProvider;

    /// <summary>
    /// Although built in the constructor, the handlers reach a derived class's overrides, because
    /// the methods are virtual. An override must therefore not be bypassed by invoking the events
    /// directly.
    /// </summary>
    public RewardedMechanism() => cpHandlers = new(
        Clicked: OnVideoClickEvent,
        Shown: () => OnVideoDisplayEvent(lastPlacement),
        Hidden: () => ReplaceCpAtEndOfFrame(outcome: SettleCpRewarded),
        ShowFailed: () => ReplaceCpAtEndOfFrame(outcome: FailLastRequest));

    public event Action? VideoCachedSuccessfulEvent, VideoSuccessEvent, VideoCanceledEvent, VideoClickEvent;

    public event Action<string>? VideoDisplayEvent, VideoFailEvent;

    /// <summary>Only the first provider is accepted.</summary>
    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
            if (adsProvider is not null || value is null)
            {
                return;
            }

            adsProvider = value;
            value.VideoCachedSuccessfulEvent += OnVideoCachedSuccessfulEvent;
            value.VideoDisplayEvent += OnVideoDisplayEvent;
            value.VideoSuccessEvent += OnVideoSuccessEvent;
            value.VideoFailEvent += OnVideoFailEvent;
            value.VideoCanceledEvent += OnVideoCanceledEvent;
            value.VideoClickEvent += OnVideoClickEvent;
        }
    }

    public void Initialize()
    {
        Services.FollowRemoteConfig(GetConfiguration);
        Core.WillDeinitialize += DestroyCpRewarded;
    }

    /// <summary>Without <paramref name="withCP"/> a cross-promotion ad counts only if it is prepared already.</summary>
    public bool IsRewardedReady(string placement, bool withCP) =>
        (adsProvider?.IsVideoAvailable(placement) ?? false)
        || (firstNonCPFired && (withCP ? IsCpRewardedReady() : cpRewarded is not null));

    public void ShowRewarded(string placement)
    {
        lastPlacement = placement;
        // With an interval of 4, three provider videos are followed by a cross-promotion ad. An
        // interval of 0 or less never makes a turn due.
        var isCpTurn = cpRewardedInterval >= 1 && normalAdsCounter + 1 >= cpRewardedInterval;
        if (isCpTurn && TryShowCpRewarded())
        {
            return;
        }

        if (adsProvider?.IsVideoAvailable(placement) == true)
        {
            // From here on IsRewardedReady also counts cross-promotion ads.
            firstNonCPFired = true;
            normalAdsCounter++;
            adsProvider.ShowVideo(placement);
        }
        else if (cpRewardedInterval < 0 || !TryShowCpRewarded())
        {
            this.After(Wait.EndOfFrame, FailLastRequest);
        }
    }

    public bool IsRewardedShowed() => adsProvider?.IsVideoShowed() ?? false;

    /// <summary>Prepares one if none is.</summary>
    public bool IsCpRewardedReady()
    {
        LoadCpRewarded();
        return cpRewarded is not null;
    }

    /// <summary>
    /// A cap of 2 allows shows at counts 0 and 1 and refuses at 2. A cap of 0 refuses from the
    /// start, and a negative one sets no limit.
    /// </summary>
    public bool IsCpRewardedAllowed() => cpRewardedMaxNumber < 0 || cpRewardedCounter < cpRewardedMaxNumber;

    protected virtual void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();

    protected virtual void OnVideoDisplayEvent(string placement) => VideoDisplayEvent?.Invoke(placement);

    protected virtual void OnVideoSuccessEvent() => VideoSuccessEvent?.Invoke();

    protected virtual void OnVideoFailEvent(string placement) => VideoFailEvent?.Invoke(placement);

    protected virtual void OnVideoCanceledEvent() => VideoCanceledEvent?.Invoke();

    protected virtual void OnVideoClickEvent() => VideoClickEvent?.Invoke();

    private void GetConfiguration(IDictionary<string, string> config)
    {
        // Can only switch this on: a later load without the parameter does not take readiness
        // back.
        firstNonCPFired |= Flags.IsOn(ZORAKIT.GetParameter("CpRewardedPossibleFirst"));
        if (IntegerParameter.ReadInto(ref cpRewardedInterval, "OndrixRewardedInterval", fallback: 0)
            && cpRewardedInterval > 0 && firstNonCPFired)
        {
            LoadCpRewarded();
        }

        IntegerParameter.ReadInto(ref cpRewardedMaxNumber, "OndrixRewardedMaxNumber", fallback: -1);
    }

    private void LoadCpRewarded()
    {
        if (cpRewarded is null && cpRewardedInterval >= 0)
        {
            // An ad of another type becomes null through the cast and is treated as no ad, since
            // the reward could not be read from it.
            cpHandlers.Follow(cpRewarded = Services.GetCrossPromoAd(AdUnit.Rewarded) as Rewarded);
        }
    }

    private bool TryShowCpRewarded()
    {
        // Both counters change only after these checks, so a failed attempt neither uses up the
        // cap nor cancels a due turn.
        if (!IsCpRewardedReady() || !IsCpRewardedAllowed())
        {
            return false;
        }

        normalAdsCounter = 0;
        cpRewardedCounter++;
        cpRewarded?.Show();
        return true;
    }

    private void SettleCpRewarded()
    {
        // Hiding alone does not tell whether the reward was earned, so the ad is asked. This has
        // to run before DestroyCpRewarded clears the field, or a completed view would be reported
        // as cancelled.
        if (cpRewarded is { GrantReward: true })
        {
            OnVideoSuccessEvent();
        }
        else
        {
            OnVideoCanceledEvent();
        }
    }

    private void FailLastRequest() => OnVideoFailEvent(lastPlacement);

    private void ReplaceCpAtEndOfFrame(Action outcome)
    {
        // The first outcome wins; a second report would otherwise schedule another settlement of
        // the same show.
        cpHandlers.IgnoreFurtherOutcomes(cpRewarded);
        this.After(Wait.EndOfFrame, () =>
        {
            // A listener that throws must not leave the spent ad in place for the next request.
            EngineLog.Guard(outcome);
            // The order matters, because LoadCpRewarded does nothing while the field is still set.
            // Loading right away has the next ad prepared for IsRewardedReady calls that do not
            // fetch one.
            DestroyCpRewarded();
            LoadCpRewarded();
        });
    }

    private void DestroyCpRewarded()
    {
        // Does nothing when no ad is held, so it can also run at deinitialization without a check.
        cpHandlers.Destroy(cpRewarded);
        cpRewarded = null;
    }
}
