/*
 * Asks the Ondrix server for a queue per wanted ad unit and fills the controllers from the answer.
 * Initialize queries at once without a consent service; otherwise ProcessConsentStatus waits on
 * ConsentChanged while the status is Unknown and acts on the first known one, with the fetched
 * identifier if Granted and the zero one if Denied. QueryServiceForAds checks the settings and
 * hands over to QueryForAdUnitsQueue, whose answer ProcessQueueResponse splits by the Units table.
 * Deinitialize clears configNode, which stops a query not yet sent.
 */
using Vessant.ApplicationMetadata;
using Vessant.Privacy;

namespace Vessant.CrossPromo.Ondrix;

/// <summary>Asks the Ondrix server for ads, once, when the advertising identifier's consent is first known.</summary>
public sealed class OndrixWaterfallSource : IWaterfallsSource
{
    internal const string Tag = "[ondrix]";

    private const string NoQuery = "Won't query service for ads.";

    /// <summary>
    /// One row per unit this server fills: the name sent, the name for logs, the flag that asks for
    /// it and the list read from the answer. Asking and filling both run over this table, so a unit
    /// without a row is neither requested nor filled.
    /// </summary>
    private static readonly ServedUnit[] Units =
    [
        new(AdUnit.Banner, "banner", "banners", node => node.queryForBanners, all => all.banner),
        new(AdUnit.EmbeddedSquare, "video", "embedded squares", node => node.queryForEmbeddedSquare, all => all.video),
        new(AdUnit.Interstitial, "interstitial", "interstitials", node => node.queryForInterstitials, all => all.interstitial),
        new(AdUnit.Rewarded, "rewarded", "rewarded", node => node.queryForRewarded, all => all.rewarded),
    ];

    private Func<AdUnit, IAdUnitController?>? getAdController;
    private OndrixConfigNode? configNode;
    private IConsentService? consent;
    private string? appId;

    public void Initialize(Func<AdUnit, IAdUnitController?> getAdController)
    {
        this.getAdController = getAdController;
        configNode = OndrixConfigNode.Read();
        appId = Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier;
        Log.Info("Initializing ONDRIX waterfall source");

        consent = Audience.FindConsentService(Tag);
        if (consent is null)
        {
            QueryWithIdentifier();
        }
        else
        {
            ProcessConsentStatus(Audience.CachedConsentStatus);
        }
    }

    public void Deinitialize()
    {
        consent?.ConsentChanged -= ConsentServiceOnConsentStatusChanged;
        (consent, getAdController, configNode) = (null, null, null);
    }

    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());

    private void ProcessConsentStatus(ConsentStatus status)
    {
        switch (status)
        {
            case ConsentStatus.Unknown:
                // Waits for one event; the handler takes itself off before coming back here, so
                // one Initialize keeps at most one subscription.
                consent?.ConsentChanged += ConsentServiceOnConsentStatusChanged;
                break;
            case ConsentStatus.Granted:
                QueryWithIdentifier();
                break;
            case ConsentStatus.Denied:
                QueryServiceForAds(Audience.ZeroIdentifier);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
        }
    }

    private void ConsentServiceOnConsentStatusChanged(ConsentType type)
    {
        if (type != ConsentType.AdvertisingIdentifier)
        {
            return;
        }

        // Comes first because a status still Unknown subscribes anew, so the count goes from one
        // to none and back to one. A known status leaves none, which is why later changes send no
        // query.
        consent?.ConsentChanged -= ConsentServiceOnConsentStatusChanged;
        ProcessConsentStatus(Audience.CachedConsentStatus);
    }

    private async void QueryWithIdentifier()
    {
        // Null means that the fetch itself failed, and then nothing is sent; a device without an
        // identifier yields the zero one and goes on.
        if (await Audience.FetchIdentifierAsync(Tag) is not { } idfa)
        {
            return;
        }

        // The consent may have been withdrawn during the wait.
        var isAllowed = consent is null || Audience.CachedConsentStatus == ConsentStatus.Granted;
        // After Deinitialize consent is null, which reads as allowed, but QueryServiceForAds then
        // stops at the cleared configNode.
        QueryServiceForAds(isAllowed ? idfa : Audience.ZeroIdentifier);
    }

    private void QueryServiceForAds(string idfa)
    {
        if (configNode is not { } node)
        {
            return;
        }

        // Built before the checks because its unit list is one of the things checked. With only
        // banners and rewarded wanted, ad_units is ["banner", "rewarded"].
        var payload = new QueuePayload
        {
            idfa = idfa,
            app_id = appId,
            device_region = Audience.Country,
            device_language = Audience.Language,
            ad_units = [.. Units.Where(unit => unit.IsWanted(node)).Select(unit => unit.Key)],
        };

        if (string.IsNullOrEmpty(appId))
        {
            Log.Warning($"{Tag} App Id is not set in Ondrix Config Node. {NoQuery}");
        }
        else if (payload.ad_units is [])
        {
            Log.Warning($"{Tag} There's no ad unit for which 'Use' is marked as 'true' in the Ondrix Config Node. {NoQuery}");
        }
        else if (ServerQuery.Endpoint(Tag, node.serviceUrl, "api/queue") is { } address)
        {
            // The node goes along so that the answer is sorted by the same flags as the query,
            // even if the field has been cleared since.
            QueryForAdUnitsQueue(address, payload, node);
        }
    }

    private async void QueryForAdUnitsQueue(Uri address, QueuePayload payload, OndrixConfigNode node)
    {
        // The caller of an async void method can't catch what it throws after an await, so
        // exceptions are logged here.
        try
        {
            var query = new ServerQuery(Tag, address, payload)
            {
                IsWanted = () => configNode is not null,
                AnnouncesEveryAttempt = true,
            };
            if (await query.SendAsync() is { } body)
            {
                ProcessQueueResponse(body, node);
            }
        }
        catch (Exception error)
        {
            Log.Error($"{Tag} Exception during communication with server.\n{error}");
        }
    }

    private void ProcessQueueResponse(string body, OndrixConfigNode node)
    {
        if (!Json.TryDeserializeFromString(body, out QueueResponse? response))
        {
            Log.Warning($"{Tag} Queue response was successful, but the response body is null!");
            return;
        }

        // A mismatch only warns; the entries are still used.
        if (response.app != appId)
        {
            Log.Warning($"{Tag} Queue response has a different app id than queried!. Queried: `{appId}` Got: `{response.app}`");
        }

        foreach (var unit in Units.Where(unit => unit.IsWanted(node)))
        {
            // A null list and a list of nothing but nulls both end up empty; [null, a] becomes one
            // entry.
            var elements = unit.ListIn(response.ad_units ?? new())?.OfType<QueueResponseElement>().ToList() ?? [];
            if (elements is [])
            {
                Log.Warning($"{Tag} Response for {unit.NameInLog} was successful, but the queue is empty!");
            }
            else if (getAdController?.Invoke(unit.Unit) is { } controller)
            {
                controller.SetWaterfallsData(elements.ConvertAll(element => element.ToEntry(node)));
            }
            else
            {
                Log.Error($"{Tag} Could not communicate with Ad Controller to set waterfalls data");
            }
        }
    }

    private sealed record ServedUnit(
        AdUnit Unit,
        string Key,
        string NameInLog,
        Func<OndrixConfigNode, bool> IsWanted,
        Func<QueueAdUnits, IEnumerable<QueueResponseElement?>?> ListIn);
}
