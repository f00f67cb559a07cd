using Vessant.CrossPromo;

namespace Crumple.Sdk;

/// <summary>
/// Chooses between the provider's interstitials and cross-promotion ones, which take every n-th turn, up to a cap for each run,
/// and stand in when the provider has nothing.
/// </summary>
public sealed class InterstitialMechanism : Component
{
    private readonly AdHandlers cpHandlers;
    /// <summary>
    /// Provider ads since the last cross-promotion one.
    /// </summary>
    private int normalAdsCounter;

    /// <summary>0 gives cross-promotion no turns; a negative one also keeps it from standing in.</summary>
    private int cpInterstitialInterval;
    private IAd? cpInterstitial;
    private int cpInterstitialCounter;
    /// <summary>
    /// Negative means no cap, and 0 allows none at all.
    /// </summary>
    private int cpInterstitialMaxNumber = -1;
    private string lastPlacement = "";
    private bool showBannerAgain;

    /// <summary>Cross-promotion counts as ready: by parameter, or since it has had a regular turn.</summary>
    private bool firstNonCPFired;
    private IAdsProvider? adsProvider;

    /// <summary>
    /// The delegates are kept in one object because detaching needs the same instances that were
    /// attached. Writing the lambdas anew would remove nothing.
    /// </summary>
    public InterstitialMechanism() => cpHandlers = new(
        Clicked: OnClicked,
        Shown: OnCpShown,
        Hidden: () => DestroyCpAtEndOfFrame(then: OnClosed),
        ShowFailed: () => DestroyCpAtEndOfFrame(then: OnFailed));

    public event Action? InterstitialCloseEvent, InterstitialClickEvent, InterstitialFailEvent;

    public event Action<string>? InterstitialDisplayEvent;

    /// <summary>Only the first provider is accepted.</summary>
    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
            // Refusing a second provider also prevents its events from being attached on top of
            // the first one's.
            if (adsProvider is not null || value is null)
            {
                return;
            }

            adsProvider = value;
            value.EndOfAdEvent += OnClosed;
            value.InterstitialClickedEvent += OnClicked;
            value.InterstitialDisplayEvent += placement => InterstitialDisplayEvent?.Invoke(placement);
            value.AdFailEvent += OnFailed;
        }
    }

    public void Initialize()
    {
        Services.FollowRemoteConfig(GetConfiguration);
        Core.WillDeinitialize += DestroyCpInterstitial;
    }

    /// <summary>
    /// Asking can fetch an ad: if the provider has none and cross-promotion counts as ready,
    /// IsCpInterstitialReady loads one.
    /// </summary>
    public bool IsInterstitialReady(string placement) =>
        (adsProvider?.IsInterstitialReady(placement) ?? false) || (firstNonCPFired && IsCpInterstitialReady());

    public void ShowInterstitial(string placement)
    {
        lastPlacement = placement;
        // With an interval of 3, two provider ads are followed by a cross-promotion one; with 1,
        // each request is its turn. If none is available or the cap is reached, the counter is not
        // reset and the turn stays due.
        var isCpTurn = cpInterstitialInterval >= 1 && normalAdsCounter + 1 >= cpInterstitialInterval;
        if (isCpTurn && IsCpInterstitialReady() && IsCpInterstitialAllowed())
        {
            firstNonCPFired = true;
            ShowCpInterstitial();
        }
        else if (adsProvider?.IsInterstitialReady(placement) == true)
        {
            normalAdsCounter++;
            adsProvider.ShowAdWithLocation(placement);
        }
        else if (cpInterstitialInterval >= 0 && IsCpInterstitialReady() && IsCpInterstitialAllowed())
        {
            ShowCpInterstitial();
        }
        else
        {
            // Deferred, so that the failure event comes after this method has returned to its
            // caller.
            this.After(Wait.EndOfFrame, OnFailed);
        }
    }

    public void StartCachingInterstitial() => adsProvider?.StartCachingInterstitial();

    /// <summary>Prepares one if none is.</summary>
    public bool IsCpInterstitialReady()
    {
        LoadCpInterstitial();
        return cpInterstitial is not null;
    }

    public bool IsCpInterstitialAllowed() => cpInterstitialMaxNumber < 0 || cpInterstitialCounter < cpInterstitialMaxNumber;

    private void GetConfiguration(IDictionary<string, string> config)
    {
        firstNonCPFired |= Flags.IsOn(ZORAKIT.GetParameter("CpInterstitialPossibleFirst"));
        // An ad is prepared early when a positive interval was read and cross-promotion already
        // counts as ready. Otherwise it is fetched when first asked for.
        if (IntegerParameter.ReadInto(ref cpInterstitialInterval, "OndrixInterstitialInterval", fallback: 0)
            && cpInterstitialInterval > 0 && firstNonCPFired)
        {
            LoadCpInterstitial();
        }

        IntegerParameter.ReadInto(ref cpInterstitialMaxNumber, "OndrixInterstitialMaxNumber", fallback: -1);
    }

    private void LoadCpInterstitial()
    {
        if (cpInterstitial is null && cpInterstitialInterval >= 0)
        {
            // If the supplier has no ad, the field stays null and the next check asks again.
            cpHandlers.Follow(cpInterstitial = Services.GetCrossPromoAd(AdUnit.Interstitial));
        }
    }

    private void ShowCpInterstitial()
    {
        normalAdsCounter = 0;
        cpInterstitialCounter++;
        cpInterstitial?.Show();
    }

    private void DestroyCpInterstitial()
    {
        cpHandlers.Destroy(cpInterstitial);
        cpInterstitial = null;
    }

    private void DestroyCpAtEndOfFrame(Action then)
    {
        // Detaching both outcomes at once keeps a second report in the same frame from scheduling
        // another clean-up.
        cpHandlers.IgnoreFurtherOutcomes(cpInterstitial);
        // The combined delegate destroys first and reports second, so a listener that at once asks
        // for another interstitial does not get the spent one. Waiting for the end of the frame
        // keeps the ad alive while its own callback runs.
        this.After(Wait.EndOfFrame, DestroyCpInterstitial + then);
    }

    private void OnCpShown()
    {
        // The flag is raised only if a banner was actually up, so closing the ad does not bring
        // one that the game had not shown.
        if (BannerMechanism.BannerOnScreen)
        {
            ZORAKIT.HideBanner();
            showBannerAgain = true;
        }

        InterstitialDisplayEvent?.Invoke(lastPlacement);
    }

    private void OnClosed()
    {
        if (showBannerAgain)
        {
            ZORAKIT.ShowBanner();
        }

        showBannerAgain = false;
        InterstitialCloseEvent?.Invoke();
    }

    private void OnClicked() => InterstitialClickEvent?.Invoke();

    private void OnFailed() => InterstitialFailEvent?.Invoke();
}
