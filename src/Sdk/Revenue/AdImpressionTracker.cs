/*
 * Adds each impression's revenue to a lifetime total kept in the preferences, and walks that total
 * up three separate ladders of milestones, for analytics, attribution and the social service.
 * Initialize must run before TrackImpression, as it restores the total and finds the place already
 * reached on each ladder. TrackImpression then moves the places, saves the total and queues a
 * record of the impression. Remote configuration supplies the source lists that decide which
 * milestones are sent to attribution and social.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Crumple.Sdk;

/// <summary>Queues every paid impression for upload, and reports the milestones that the lifetime ad revenue passes.</summary>
public sealed class AdImpressionTracker : Component
{
    public const string ServerVersion = "v1";
    public const string IronSourceServerApi = "/send-data/ironsource/";
    public const string MoPubServerApi = "/send-data/";

    /// <summary>The social milestones before this position are ten cents apart, and each also counts as a purchase.</summary>
    public const int MaxFbEventFloor = 11;

    internal const string Currency = "USD";

    private const string LifetimeRevenueKey = "ZK_LIFETIME_REVENUE";

    /// <summary>
    /// Each ladder must ascend and begin with 0. That first entry is only the starting place: the
    /// loops look at the next one, so 0 is never reported.
    /// </summary>
    private static readonly double[] revenueFloors = [0, 0.1, 0.2, 0.3, 0.4, 0.5, 1, 2];
    private static readonly double[] revenueAppsFlyerFloors = [0, 0.3, 0.4, 0.5, 0.7, 1, 2];

    private static readonly double[] fbImpressionFloors =
        [0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1, 1.5, 2, 2.5, 3, 3.5, 4, 4.5, 5, 10, 20, 50];

    private readonly ImpressionQueue queue = new();
    private HashSet<string> facebookWhitelist = [], facebookBlacklist = [], appsFlyerWhitelist = [], appsFlyerBlacklist = [];
    private double lifetimeRevenue;
    /// <summary>
    /// Index of the last milestone passed on each ladder. They are not saved, but worked out from
    /// the stored revenue by Initialize.
    /// </summary>
    private int actualFloor, actualAppsFlyerFloor, actualFbFloor;

    public void Initialize()
    {
        // A Core that is already up may not announce itself again, so it is bound at once; the
        // subscription below covers an initialisation still to come.
        if (Core.IsInitialized)
        {
            BindRemoteConfig();
        }

        Core.InitializationSucceeded += BindRemoteConfig;
        Core.WillDeinitialize += () => Services.RemoteConfig?.RemoteConfigLoadingSucceeded -= GetConfiguration;

        // The total has to be read before the places, which PositionIn derives from it. A stored
        // 0.45 gives place 4 (0.4) for analytics and place 2 (0.4) for attribution, so milestones
        // from earlier sessions are not sent again.
        lifetimeRevenue = StoredRevenue();
        actualFloor = PositionIn(revenueFloors);
        actualAppsFlyerFloor = PositionIn(revenueAppsFlyerFloors);
        actualFbFloor = PositionIn(fbImpressionFloors);
        Node.Add(queue);
    }

    /// <summary>
    /// Replaces all four lists together. A missing key leaves its list empty, which for a whitelist
    /// means that it restricts nothing.
    /// </summary>
    public void GetConfiguration(IDictionary<string, string> config)
    {
        (facebookWhitelist, facebookBlacklist) = (Sources("FB_REVENUE_WHITELIST"), Sources("FB_REVENUE_BLACKLIST"));
        (appsFlyerWhitelist, appsFlyerBlacklist) = (Sources("AF_REVENUE_WHITELIST"), Sources("AF_REVENUE_BLACKLIST"));

        HashSet<string> Sources(string key) =>
            config.TryGetValue(key, out var list) ? [.. list.SplitWithoutEmpty(',').Select(source => source.Trim())] : [];
    }

    /// <param name="impressionDict">The network's own fields of the record.</param>
    /// <param name="adMediation">The mediation network's name, which also chooses the upload path.</param>
    /// <param name="revenue">In US dollars.</param>
    public void TrackImpression(IDictionary<string, object?>? impressionDict, string adMediation, double? revenue)
    {
        if (impressionDict is null)
        {
            return;
        }

        SendAdImpressionEvent(revenue);
        // A null revenue adds nothing, yet the impression is still recorded and queued.
        lifetimeRevenue += revenue ?? 0;
        PassAnalyticsMilestones();
        PassAttributionMilestones();
        Preferences.SetString(LifetimeRevenueKey, lifetimeRevenue.ToString(CultureInfo.InvariantCulture));
        // The source lists come with the remote configuration, so social milestones wait for it.
        // Their place does not move meanwhile, and the first impression after loading catches up
        // on those passed in this session.
        if (Services.RemoteConfig is { IsRemoteConfigLoaded: true })
        {
            PassSocialMilestones();
        }

        var record = (JsonObject)JsonSerializer.SerializeToNode(impressionDict)!;
        // Written after the network's fields, so these values win where a name is the same. The
        // caller's dictionary is not changed, since the record is a new JSON object.
        record["ad_mediation"] = adMediation;
        record["app_id"] = ZORAKIT.GetAppId();
        record["appsflyer_id"] = AppsFlyerProvider.Sdk.GetAppsFlyerId();
        record["server_version"] = ServerVersion;
        record["event_timestamp"] = ImpressionQueue.Timestamp;
        queue.Add(record);
    }

    /// <summary>Revenue grows from zero: anything else in the preferences would pass or block the milestones for good.</summary>
    private static double StoredRevenue()
    {
        var stored = Preferences.GetString(LifetimeRevenueKey);
        // The invariant culture matches the way the total is saved. Text such as "NaN" or "-1" is
        // refused with a warning, while an empty preference counts as 0 silently.
        if (double.TryParse(stored, NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue) && double.IsFinite(revenue)
            && revenue >= 0)
        {
            return revenue;
        }

        if (stored.Length > 0)
        {
            EngineLog.Warning($"The preference '{LifetimeRevenueKey}' holds '{stored}', which is no revenue; it counts from 0.");
        }

        return 0;
    }

    private static bool IsSwitchedOn(string key) => Flags.IsOnInAnyCase(ZORAKIT.GetRemoteParameter(key));

    /// <summary>
    /// Turns 0.3 into "ad_revenue_over_0_3" and 1 into "ad_revenue_over_1", whatever the device's
    /// culture.
    /// </summary>
    private static string OverEvent(double floor) =>
        $"ad_revenue_over_{floor.ToString(CultureInfo.InvariantCulture).Replace('.', '_')}";

    private static bool SourcePasses(string test, HashSet<string> whitelist, HashSet<string> blacklist)
    {
        var source = Preferences.GetString(AppsFlyerProvider.AdSourceKey, "unknown");
        // The blacklist wins over the whitelist, and an empty whitelist admits every source that
        // is not blacklisted.
        var passes = !blacklist.Contains(source) && (whitelist.Count == 0 || whitelist.Contains(source));
        EngineLog.Info($"AdImpressionTracker :: {test} :: source=>{source} :: isWhitelisted=>{passes}");
        return passes;
    }

    private static void SendAdImpressionEvent(double? revenue)
    {
        if (!IsSwitchedOn("FB_TRACKING_AD_IMPRESSION") || Services.Social is not { IsSdkInitialized: true } social)
        {
            return;
        }

        Utils.Log.InfoFormat(
            "AdImpressionTracker :: SentAdImpressionEventToFacebook :: AdImpression with revenue = {0}", revenue);
        social.LogEvent("AdImpression", (float?)revenue, new() { ["fb_currency"] = Currency });
    }

    private void BindRemoteConfig() => Services.FollowRemoteConfig(GetConfiguration);

    private int PositionIn(double[] floors) => Math.Max(0, Array.FindLastIndex(floors, floor => floor <= lifetimeRevenue));

    private void PassAnalyticsMilestones()
    {
        // One impression can pass several milestones, and each is reported in turn: a rise from
        // 0.05 to 0.35 sends 0.1, 0.2 and 0.3.
        while (actualFloor + 1 < revenueFloors.Length && lifetimeRevenue > revenueFloors[actualFloor + 1])
        {
            actualFloor++;
            Services.Analytics?.LogEventOnce(OverEvent(revenueFloors[actualFloor]));
        }
    }

    private void PassAttributionMilestones()
    {
        while (actualAppsFlyerFloor + 1 < revenueAppsFlyerFloors.Length
            && lifetimeRevenue > revenueAppsFlyerFloors[actualAppsFlyerFloor + 1])
        {
            // The place moves even if the switch or the source check then blocks the event, so a
            // blocked milestone is not sent later.
            actualAppsFlyerFloor++;
            if (IsSwitchedOn("AF_TRACKING_IMPRESSION") && SourcePasses("IsAfWhitelisted", appsFlyerWhitelist, appsFlyerBlacklist))
            {
                AppsFlyerProvider.Sdk.SendEvent(OverEvent(revenueAppsFlyerFloors[actualAppsFlyerFloor]));
            }
        }
    }

    /// <summary>Unlike the other two kinds, these count as soon as they are reached.</summary>
    private void PassSocialMilestones()
    {
        while (actualFbFloor + 1 < fbImpressionFloors.Length && lifetimeRevenue >= fbImpressionFloors[actualFbFloor + 1])
        {
            actualFbFloor++;
            // Two decimals always, so 1.5 becomes "1_50" and the event "ad_revenue_1_50_usd".
            var amount = fbImpressionFloors[actualFbFloor].ToString("0.00", CultureInfo.InvariantCulture).Replace('.', '_');
            if (SourcePasses("IsFbWhitelisted", facebookWhitelist, facebookBlacklist))
            {
                Services.Social?.LogEvent($"ad_revenue_{amount}_usd");
            }

            // Holds for places 1 to 10, the milestones from 0.1 to 1 dollar, so these purchases of
            // 0.1 add up to one dollar at most. The source lists have no say here.
            if (actualFbFloor < MaxFbEventFloor && IsSwitchedOn("FB_TRACKING_IMPRESSION")
                && Services.Social is { IsSdkInitialized: true } social)
            {
                social.LogPurchase(0.1f, Currency);
                EngineLog.Info("AdImpressionTracker :: SentImpressionToFacebook :: Log :: Purchase 0.1$");
            }
        }
    }
}
