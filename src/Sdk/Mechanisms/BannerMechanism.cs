/*
 * ShowBanner chooses the source from a running count and the configured interval, and OnUpdate
 * repeats the choice once the refresh time has passed. Full-screen ads and the more-games page
 * hide the banner without clearing the game's wish for one, so ComeBack can restore it afterwards.
 * A cross-promotion banner is kept across hides until its total time on screen exceeds the refresh
 * time. The static instance gives other mechanisms access to the banner state.
 */
using System.Globalization;
using Vessant.CrossPromo;

namespace Crumple.Sdk;

/// <summary>
/// Keeps the bottom banner: rotates the provider's with cross-promotion ones, and takes it away for as long as a full-screen ad
/// or the more-games page is up.
/// </summary>
public sealed class BannerMechanism : Component
{
    private const float DefaultRefreshSeconds = 20;

    private static BannerMechanism? instance;

    /// <summary>
    /// Means that the slot is taken, which includes a cross-promotion turn for which no ad was
    /// found.
    /// </summary>
    private bool bannerOnScreen;

    /// <summary>The game wants a banner. Only its own hide clears this.</summary>
    private bool bannerShouldBeShowed;
    private int count;
    private int interval;

    /// <summary>The real time of the last show.</summary>
    private float timer;
    private float refreshTimer;
    private bool timerRunning;

    /// <summary>For how long the held cross-promotion banner has been seen in all.</summary>
    private float ondrixBannerTime;
    private bool ondrixOnScreen;
    private bool interstitialOnScreen;
    private bool bannerQueued;
    private IAdsProvider? adsProvider;
    private IAd? currentlyDisplayedCrossPromoBanner;

    public event Action? BannerShown;

    public event Action? BannerShowedEvent { add => BannerShown += value; remove => BannerShown -= value; }

    public static BannerMechanism? Instance => instance;

    public static bool BannerOnScreen => instance is { bannerOnScreen: true };

    public IAdsProvider? AdsProvider
    {
        get => adsProvider;
        set
        {
            // The handler moves from the old provider to the new one, so a replaced provider no
            // longer reaches this component.
            adsProvider?.BannerShowEvent -= KeepProviderOffCrossPromo;
            adsProvider = value;
            adsProvider?.BannerShowEvent += KeepProviderOffCrossPromo;
        }
    }

    internal bool moreGamesOnScreen { get; private set; }

    public void ShowBanner()
    {
        if (!ZORAKIT.InitializationComplete || bannerOnScreen || interstitialOnScreen)
        {
            return;
        }

        // This clears bannerShouldBeShowed and timerRunning, so both must be set after it.
        HideBanner(userAction: true);
        bannerShouldBeShowed = true;
        // Read again at each show, so changed parameters take effect from the next banner.
        ReadRotation();
        (timerRunning, timer) = (true, Time.RealSeconds);

        // The count starts at 0, so the first banner is a cross-promotion one. With an interval of
        // 3, counts 0, 3 and 6 are cross-promotion and 1, 2, 4 and 5 go to the provider. Testing
        // for at least 1 first also avoids a division by zero.
        if (interval >= 1 && count % interval == 0)
        {
            ShowCrossPromoBanner();
        }
        else if (adsProvider is not null)
        {
            adsProvider.ShowBanner();
        }
        else
        {
            // The flag keeps repeated requests from starting several waiting routines.
            if (!bannerQueued)
            {
                StartRoutine(ShowOnceProviderIsThere());
            }

            // Leaves before the count goes up, so waiting for a provider does not use up a turn.
            return;
        }

        bannerOnScreen = true;
        count++;
    }

    /// <param name="userAction">The game itself wants the banner gone, so it does not come back unasked.</param>
    public void HideBanner(bool userAction)
    {
        // Must run before the flags are cleared below. With a refresh time of 20, a banner hidden
        // after 12 seconds is kept. After 10 more it stands at 22 and is destroyed, and the next
        // cross-promotion turn fetches a new one.
        if (ondrixOnScreen)
        {
            ondrixBannerTime += Time.RealSeconds - timer;
        }

        if (userAction)
        {
            bannerShouldBeShowed = false;
        }

        bannerOnScreen = ondrixOnScreen = timerRunning = false;

        // Detached at each hide because each show attaches it again; otherwise a reused banner
        // would raise BannerShown several times for one show.
        currentlyDisplayedCrossPromoBanner?.Shown -= RaiseBannerShown;
        if (ondrixBannerTime > refreshTimer)
        {
            currentlyDisplayedCrossPromoBanner?.Destroy();
            (currentlyDisplayedCrossPromoBanner, ondrixBannerTime) = (null, 0);
        }
        else
        {
            currentlyDisplayedCrossPromoBanner?.Hide();
        }

        adsProvider?.HideBanner();
    }

    public void FullscreenAdShowed()
    {
        interstitialOnScreen = true;
        GiveWay();
    }

    public void MoreGamesShowed()
    {
        moreGamesOnScreen = true;
        GiveWay();
    }

    public void AfterFullscreenAd()
    {
        interstitialOnScreen = false;
        ComeBack();
    }

    public void AfterMoreGames()
    {
        moreGamesOnScreen = false;
        ComeBack();
    }

    protected override void OnCreate()
    {
        instance = this;
        // A full-screen ad can end in any of these ways, and each must bring the banner back. A
        // repeated call does no harm, since ShowBanner returns while a banner is up.
        ZORAKIT.InterstitialCloseEvent += AfterFullscreenAd;
        ZORAKIT.InterstitialFailEvent += AfterFullscreenAd;
        ZORAKIT.VideoCancelEvent += AfterFullscreenAd;
        ZORAKIT.VideoFailEvent += AfterFullscreenAd;
        ZORAKIT.VideoSuccessEvent += AfterFullscreenAd;
    }

    // With no interval there is nothing to rotate: the provider's banner refreshes itself.
    protected override void OnUpdate()
    {
        if (timerRunning && interval != 0 && Time.RealSeconds - timer > refreshTimer)
        {
            HideBanner(userAction: false);
            ShowBanner();
        }
    }

    protected override void OnDestroy() => instance = null;

    private static T Parse<T>(string key, T unreadable, string warning)
        where T : struct, INumberBase<T>
    {
        try
        {
            // An empty parameter counts as zero, and an unreadable one gives the caller's
            // substitute and a warning.
            var value = ZORAKIT.GetParameter(key) is { Length: > 0 } text ? T.Parse(text, CultureInfo.InvariantCulture) : T.Zero;
            // A float can parse as NaN or infinity, and a comparison with either would keep the
            // refresh from ever falling due.
            return T.IsFinite(value) ? value : throw new OverflowException("The value is not finite.");
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            EngineLog.Warning(warning + error.Message);
            return unreadable;
        }
    }

    private void ReadRotation()
    {
        // Unreadable text keeps the previous refresh time. Before any was read that is 0, which
        // the next line turns into 20 seconds, just as for an empty parameter.
        var seconds = Parse("BannerRefreshTime", unreadable: refreshTimer, "ondrix banner time refresh parse error: ");
        refreshTimer = seconds == 0 ? DefaultRefreshSeconds : seconds;
        interval = Parse("OndrixBannerInterval", unreadable: 0, "ondrix banner configuration parse error: ");
    }

    /// <summary>If there is none, the slot stays empty until the next refresh.</summary>
    private void ShowCrossPromoBanner()
    {
        ondrixOnScreen = true;
        // A banner still held from an earlier turn is reused, and its time on screen goes on
        // adding up.
        currentlyDisplayedCrossPromoBanner ??= Services.GetCrossPromoAd(AdUnit.Banner);
        // Attached before Show, so a report made during that call is not missed.
        currentlyDisplayedCrossPromoBanner?.Shown += RaiseBannerShown;
        currentlyDisplayedCrossPromoBanner?.Show();
        adsProvider?.HideBanner();
    }

    private IEnumerator<Wait> ShowOnceProviderIsThere()
    {
        bannerQueued = true;
        while (adsProvider is null)
        {
            // Looks once a second for a provider, which may be assigned at any time.
            yield return Wait.RealSeconds(1);
        }

        adsProvider.ShowBanner();
        bannerQueued = false;
    }

    private void GiveWay()
    {
        // With no banner up there is nothing to hide, and the game's wish stays as it was.
        if (bannerOnScreen)
        {
            HideBanner(userAction: false);
        }
    }

    private void ComeBack()
    {
        if (bannerShouldBeShowed)
        {
            ShowBanner();
        }
    }

    private void KeepProviderOffCrossPromo()
    {
        // The provider may report a banner while cross-promotion has the slot, and it is then
        // hidden again.
        if (ondrixOnScreen)
        {
            adsProvider?.HideBanner();
        }
    }

    private void RaiseBannerShown() => BannerShown?.Invoke();

    [ProcessReset]
    private static void ResetStatics() => instance = null;
}
