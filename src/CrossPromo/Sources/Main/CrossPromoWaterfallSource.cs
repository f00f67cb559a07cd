/*
 * Turns the advertising identifier's consent into queries to the main server and hands the answers
 * to the unit controllers. Initialize reads the settings and either queries at once, when no
 * consent service is found, or lets ProcessConsentStatus decide at each status change. Both ways
 * meet in QueryServiceForAds, which sends the queue query and, if the settings ask for it, the
 * more-games query through MoreGamesWaterfallSource. Answers run through ProcessQueueResponse and
 * Fill, where QueueItemConverter makes the entries. configNode doubles as the sign that the source
 * is running: Deinitialize clears it, and code resuming after an await checks it.
 */
using Vessant.ApplicationMetadata;
using Vessant.Privacy;

namespace Vessant.CrossPromo;

/// <summary>
/// Asks the publisher's main server for ads once the advertising identifier's consent is known, and at each change.
/// </summary>
public sealed class CrossPromoWaterfallSource : IWaterfallsSource, IMoreGamesWaterfallSource
{
    public const string LogPreamble = "[CPWaterfallSource]";

    /// <summary>
    /// The order in which controllers are filled, which differs from the order in which the config
    /// node names the units to the server. A unit left out here is never filled, even if asked for.
    /// </summary>
    private static readonly AdUnit[] FillOrder =
        [AdUnit.Banner, AdUnit.EmbeddedSquare, AdUnit.InteractiveIcon, AdUnit.Interstitial, AdUnit.Rewarded];

    private Func<AdUnit, IAdUnitController?>? getAdController;
    private CrossPromoWaterfallSourceConfigNode? configNode;
    private IConsentService? consent;
    /// <summary>
    /// The status handled last. Null means none yet, and it stays null without a consent service,
    /// so QueryWithIdentifier accepts null as well as Granted.
    /// </summary>
    private ConsentStatus? lastStatus;
    private MoreGamesWaterfallSource? moreGamesSource;
    private string appId = "";

    public void Initialize(Func<AdUnit, IAdUnitController?> getAdController)
    {
        moreGamesSource = new();
        this.getAdController = getAdController;
        configNode = CrossPromoWaterfallSourceConfigNode.Read();
        appId = Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier is { Length: > 0 } storeId
            ? storeId
            : Application.Identifier;
        // Without this, a second Initialize that finds the same status as before would take it for
        // no change and send nothing.
        lastStatus = null;

        consent = Audience.FindConsentService(LogPreamble);
        if (consent is null)
        {
            QueryWithIdentifier();
            return;
        }

        // The answer is what makes the consent status known.
        _ = Audience.AdvertisingId?.GetAdvertisingIdInfoAsync();
        OnConsentChanged(ConsentType.AdvertisingIdentifier);
        consent.ConsentChanged += OnConsentChanged;
    }

    public void Deinitialize()
    {
        consent?.ConsentChanged -= OnConsentChanged;
        moreGamesSource?.Stop();
        (consent, getAdController, configNode) = (null, null, null);
    }

    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());

    /// <summary>
    /// Works only after Initialize, which creates the more-games source; before that the controller
    /// is dropped.
    /// </summary>
    public void AttachMoreGamesController(IMoreGamesController controller) => moreGamesSource?.AttachController(controller);

    private void OnConsentChanged(ConsentType type)
    {
        if (type == ConsentType.AdvertisingIdentifier && consent is not null)
        {
            ProcessConsentStatus(consent.GetConsents(type).FirstOrDefault().Status);
        }
    }

    /// <summary>
    /// Acts once per change: Granted, Granted sends one query, while Granted, Unknown, Granted
    /// sends two, because Unknown is remembered although it sends nothing. An undefined status
    /// throws.
    /// </summary>
    private void ProcessConsentStatus(ConsentStatus status)
    {
        if (status == lastStatus)
        {
            Log.Info($"{LogPreamble} consent status not actually changed");
            return;
        }

        // Stored before the query starts, since QueryWithIdentifier compares against it after its
        // wait.
        lastStatus = status;
        Log.Info($"{LogPreamble} Processing consent status change, new status is {status}");
        switch (status)
        {
            case ConsentStatus.Denied:
                QueryServiceForAds(Audience.ZeroIdentifier);
                break;
            case ConsentStatus.Granted:
                QueryWithIdentifier();
                break;
            case ConsentStatus.Unknown:
                Log.Info($"{LogPreamble} unknown consent status {status}");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
        }
    }

    private async void QueryWithIdentifier()
    {
        // A consent that is denied during the wait has sent a query of its own, and one that is reset will.
        if (await Audience.FetchIdentifierAsync(LogPreamble) is { } idfa && lastStatus is null or ConsentStatus.Granted)
        {
            QueryServiceForAds(idfa);
        }
    }

    private void QueryServiceForAds(string idfa)
    {
        if (configNode is not { } node)
        {
            return;
        }

        Log.Info($"{LogPreamble} Querying service for ads ");
        if (string.IsNullOrEmpty(appId))
        {
            Log.Warning($"{LogPreamble} App Id is not set . Won't query service for ads.");
            return;
        }

        var serviceUrl = node.ServiceUrl;
        // A null address ends both queries, since the more-games query goes to the same server.
        if (ServerQuery.Endpoint(LogPreamble, serviceUrl, CrossPromoWaterfallSourceConfigNode.QueueApiRoute) is not { } address)
        {
            return;
        }

        var query = CrossPromoWaterfallQuery.For(node, appId, idfa, idfv: null, node.GetSupportedAdUnits());
        // Set here and not in For, so the more-games query goes without it.
        query.osVersion = Device.OperatingSystem;
        Log.Info($"Query is {Json.SerializeToString(query)}");
        // With every unit switched off the queue query is skipped, yet the more-games query can
        // still go out.
        if (query.adUnits is { Count: > 0 })
        {
            QueryForAdUnitsQueue(serviceUrl, address, query);
        }

        if (node.queryForMoreGames)
        {
            moreGamesSource?.QueryForMoreGames(appId, idfa, idfv: null);
        }
    }

    private async void QueryForAdUnitsQueue(string serviceUrl, Uri address, CrossPromoWaterfallQuery query)
    {
        Log.Info($"{LogPreamble} url:{serviceUrl} -> {Json.SerializeToString(query)}  ");
        var body = await new ServerQuery(LogPreamble, address, query)
        {
            IsWanted = () => configNode is not null,
            GiveUpWithoutAnswer = (attempt, error) =>
            {
                Log.Error($"{LogPreamble} Http request error {error.Message}");
                Log.Warning(
                    $"{LogPreamble} Could not fetch data from server on attempt {attempt} of {ServerQuery.Attempts}." +
                    $"No response, uri={address}");
            },
        }.SendAsync();

        // Deinitialize may have run during the wait, so the node is read again from the field, and
        // a cleared one discards the answer.
        if (body is not null && configNode is not null)
        {
            ProcessQueueResponse(body, configNode);
        }
    }

    private void ProcessQueueResponse(string body, CrossPromoWaterfallSourceConfigNode node)
    {
        Log.Info($" JSON RESPONSE {body}");
        if (!Json.TryDeserializeFromString(body, out CrossPromoWaterfallResponse? response))
        {
            Log.Info($"{LogPreamble} Queue response was successful, but the response body is null!");
            return;
        }

        // A mismatch is only logged; the queues are used all the same.
        if (response.productId != appId)
        {
            Log.Warning(
                $"{LogPreamble} Queue response has a different app id than queried!. " +
                $"Queried: `{appId}` Got: `{response.productId}`");
        }

        // Units that weren't asked for are passed over, so they cause no empty-queue warning.
        foreach (var unit in FillOrder.Where(node.QueriesFor))
        {
            Fill(unit, CrossPromoWaterfallSourceUtils.GetQueueForAdUnit(response, unit), node);
        }
    }

    private void Fill(AdUnit unit, CrossPromoWaterfallResponse.CrossPromoQueue? queue, CrossPromoWaterfallSourceConfigNode node)
    {
        // On an empty queue the controller isn't called, so it is not told to replace entries it
        // got earlier.
        if (queue?.queue is not { Count: > 0 } items)
        {
            Log.Warning(
                $"{LogPreamble} NO FILL! Response for {unit} was successful, but the queue is empty! " +
                "Disable it in config node, or make sure the queue is setup on CP Panel!");
            return;
        }

        Log.Info($"{LogPreamble} processing {unit} response {items.Count} count");
        if (getAdController?.Invoke(unit) is not { } controller)
        {
            Log.Error($"{LogPreamble} Could not communicate with Ad Controller to set waterfalls data");
            return;
        }

        // Null items pass the count check above but are dropped here: [null, a, b] logs 3 items
        // and 2 entries.
        var entries = items.Where(item => item is not null)
            .Select(item => QueueItemConverter.ConvertToWaterfallEntry(item!, unit, node.bannerHtmlContainer)).ToList();
        Log.Info($"{LogPreamble} {unit} processing queue of items {items.Count} found {entries.Count} waterfall items");
        controller.SetWaterfallsData(entries);
    }
}
