using Vessant.ApplicationMetadata;
using Vessant.Assets;
using Vessant.Privacy;
using Vessant.Utility;

namespace Vessant.CrossPromo;

/// <summary>
/// Hands out the publisher's own ads. An ad-list source fills one controller per unit, the controllers prefetch the ads' files,
/// and the ads report their impressions and clicks back here.
/// </summary>
[RequiredServices(typeof(IAssetsService))]
[InitializeAfterServices(typeof(IConsentService), typeof(IAdvertisingIdService), typeof(IApplicationMetadataService))]
public sealed class CrossPromoService : ICoreService, IAdSupplier
{
    private readonly EmbeddedSquareController embeddedSquareController;
    private readonly InterstitialController interstitialController;
    private readonly BannerController bannerController;
    private readonly RewardedController rewardedController;
    private readonly MoreGamesController moreGamesController;
    private readonly InteractiveIconsController interactiveIconsController;
    private readonly LocalAdFilter adFilter = new();
    private IImpressionTarget[] impressionTargets = [];
    private IClickTarget[] clickTargets = [];
    private CrossPromoConfigNode? configNode;

    public CrossPromoService()
    {
        embeddedSquareController = new(this);
        interstitialController = new(this);
        bannerController = new(this);
        rewardedController = new(this);
        moreGamesController = new(this);
        interactiveIconsController = new(this);
    }

    public bool IsInitialized { get; private set; }

    public IWaterfallsSource? WaterfallsSource { get; set; }

    public AssetsDownloadManager AssetsDownloadManager { get; } = new();

    internal static CrossPromoService? Running => Core.GetService<CrossPromoService>();

    private IEnumerable<IAdUnitController> Controllers => Enum.GetValues<AdUnit>().Select(GetAdUnitController);

    public void Initialize()
    {
        EngineLog.Info("[CP] INITIALIZING");
        configNode = CrossPromoConfigNode.Read();
        AssetsDownloadManager.MaximumActiveDownloads = configNode.maximumConcurrentDownloads;
        if (CreateSource(configNode.waterfallsSource) is not { } source)
        {
            return;
        }

        WaterfallsSource = source;
        IsInitialized = true;
        impressionTargets = CreateTargets<IImpressionTarget>();
        clickTargets = CreateTargets<IClickTarget>();
        adFilter.Initialize();
        foreach (var controller in Controllers)
        {
            controller.Initialize();
        }

        source.Initialize(GetAdUnitController);
        if (source is IMoreGamesWaterfallSource moreGamesSource)
        {
            moreGamesSource.AttachMoreGamesController(moreGamesController);
        }
        else
        {
            Log.Info("[CP] current waterfallSource does not support MoreGames");
        }
    }

    public void Deinitialize()
    {
        WaterfallsSource?.Deinitialize();
        if (!IsInitialized)
        {
            return;
        }

        foreach (var target in impressionTargets.Concat<IAdTarget>(clickTargets))
        {
            target.Deinitialize();
        }

        (impressionTargets, clickTargets) = ([], []);
        foreach (var controller in Controllers)
        {
            controller.Deinitialize();
        }

        adFilter.Deinitialize();
        AssetsDownloadManager.StopAllDownloads();
        configNode = null;
        IsInitialized = false;
    }

    public bool IsAdAvailable(AdUnit adUnit) => IsAdAvailable(adUnit, GetAdUnitConfiguration(adUnit)?.defaultPlacementIdentifier);

    public bool IsAdAvailable(AdUnit adUnit, string? placement) =>
        !string.IsNullOrEmpty(placement) && GetAdUnitController(adUnit).IsAdAvailableForPlacement(placement);

    public bool IsAdAvailable<T>() where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)));

    public bool IsAdAvailable<T>(string? placement) where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)), placement);

    public IAd? GetAd(AdUnit adUnit) =>
        GetAdUnitConfiguration(adUnit) is { } unit ? GetAd(adUnit, unit.defaultPlacementIdentifier) : null;

    public IAd? GetAd(AdUnit adUnit, string? placement) => GetAdUnitController(adUnit).GetAdForPlacement(placement ?? "");

    public T? GetAd<T>() where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T))) as T;

    public T? GetAd<T>(string? placement) where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T)), placement) as T;

    /// <summary>Always <paramref name="count"/> entries, null where no ad was ready.</summary>
    public T?[] GetAdsInBulk<T>(int count) where T : class, IAd => [.. Enumerable.Range(0, count).Select(_ => GetAd<T>())];

    public IAdUnitController GetAdUnitController(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => embeddedSquareController,
        AdUnit.Banner => bannerController,
        AdUnit.Interstitial => interstitialController,
        AdUnit.Rewarded => rewardedController,
        AdUnit.MoreGames => moreGamesController,
        AdUnit.InteractiveIcon => interactiveIconsController,
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit), adUnit, null),
    };

    /// <summary>Null before the start and after the stop.</summary>
    public AdUnitConfiguration? GetAdUnitConfiguration(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => configNode?.embeddedSquareConfiguration,
        AdUnit.Banner => configNode?.bannerConfiguration,
        AdUnit.Interstitial => configNode?.interstitialConfiguration,
        AdUnit.Rewarded => configNode?.rewardedConfiguration,
        AdUnit.MoreGames => configNode?.moreGamesConfiguration,
        AdUnit.InteractiveIcon => configNode?.interactiveIconsConfiguration,
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit), adUnit, null),
    };

    public AdUnit ConvertTypeToAdUnit(Type type) =>
        type == typeof(EmbeddedSquare) ? AdUnit.EmbeddedSquare
        : type == typeof(Banner) ? AdUnit.Banner
        : type == typeof(Interstitial) ? AdUnit.Interstitial
        : type == typeof(Rewarded) ? AdUnit.Rewarded
        : type == typeof(MoreGames) ? AdUnit.MoreGames
        : type == typeof(InteractiveIcon) ? AdUnit.InteractiveIcon
        : throw new ArgumentException($"Unsupported ad type: {type}");

    public bool CanShowAd(AdFilterArgs args) => adFilter.CanShowAd(args);

    /// <summary>Reports an impression without holding up the caller. Failures are only logged.</summary>
    public async void ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info, bool doAdvanceQueue)
    {
        try
        {
            if (doAdvanceQueue)
            {
                GetAdUnitController(adUnit).AdvanceQueue(info.placementIdentifier);
            }

            if (!await OfferAsync(impressionTargets, target => target.ExecuteImpression(adUnit, info), "impression"))
            {
                Log.Warning("[cp] Could not find suitable target for impression!");
            }
        }
        catch (Exception error)
        {
            Log.Error($"[cp] Unexpected error while processing impression.\n {error}.");
        }
    }

    /// <returns>Whether a click target handled the click.</returns>
    public async Task<bool> ExecuteClickAsync(AdUnit adUnit, DisplayedAdInfo info)
    {
        try
        {
            if (await OfferAsync(clickTargets, target => target.ExecuteClick(adUnit, info), "click"))
            {
                return true;
            }

            Log.Warning("[cp] Could not find suitable target for invoking click!");
        }
        catch (Exception error)
        {
            Log.Error($"[cp] Unexpected error while processing click.\n {error}.");
        }

        return false;
    }

    private static IWaterfallsSource? CreateSource(string? typeName)
    {
        const string Failure = "Could not initialize Cross-Promotion service.";
        if (string.IsNullOrEmpty(typeName))
        {
            Log.Error($"{Failure} The waterfall source is not set!");
        }
        else if (ReflectionUtility.GetTypeIncludingFormerNames(typeName) is { } type
            && type.IsAssignableTo(typeof(IWaterfallsSource))
            && ReflectionUtility.CreateInstance(type) is IWaterfallsSource source)
        {
            return source;
        }
        else
        {
            Log.Error($"{Failure} The waterfall source instance type is not assignable to IWaterfallsSource!");
        }

        return null;
    }

    private static T[] CreateTargets<T>()
        where T : IAdTarget
    {
        var targets = ReflectionUtility.GetInheritingTypes(typeof(T))
            .Select(type => ReflectionUtility.CreateInstance(type)).OfType<T>().ToList();
        targets.ForEach(target => target.Initialize());
        return [.. targets.OrderByDescending(target => target.Priority)];
    }

    private static async Task<bool> OfferAsync<T>(T[] targets, Func<T, Task<bool>> execute, string what)
    {
        foreach (var target in targets)
        {
            try
            {
                if (await execute(target))
                {
                    return true;
                }
            }
            catch (Exception error)
            {
                Log.Warning($"[cp] Error when processing {what}.\n{error}");
            }
        }

        return false;
    }
}
