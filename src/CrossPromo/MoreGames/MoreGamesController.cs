/*
 * Holds the more-games page as a downloaded file, plus maps of click targets and analytics, all
 * supplied through SetMoreGamesData. GetAdForPlacement hands out a MoreGames ad once the file is
 * there, and that ad's Show comes back to ShowMoreGames, which opens the view with the list of
 * refused products. The view answers through the static HandleAdEvent, and the receiver registered
 * by Initialize leads to OnAdEvent. From there clicks and impressions go to the click-target
 * handler, while shown, clicked and hidden reach the game as events of currentAd.
 */
namespace Vessant.CrossPromo;

/// <summary>Downloads the more-games page, opens it, and passes its clicks and impressions on product by product.</summary>
public sealed class MoreGamesController(CrossPromoService service) : IAdUnitController, IMoreGamesController
{
    public const string LogPreamble = "[MoreGamesController] ";

    private readonly DefaultMoreGamesClickTargetHandler clickTargetHandler = new();
    /// <summary>
    /// Empty until a page has been downloaded, which is what IsAvailable tests. A later failed
    /// download leaves the earlier path in use.
    /// </summary>
    private string hostHtmlLocalPath = "";
    /// <summary>
    /// Replaced together with analytics and never with null, so analytics being set implies that
    /// this is set too.
    /// </summary>
    private Dictionary<string, CrossPromoClickTarget?>? clickTargets;
    private Dictionary<string, CrossPromoAnalytics?>? analytics;
    private MoreGames? currentAd;

    public bool IsAvailable => hostHtmlLocalPath != "";

    public static void HandleAdEvent(string adId, string eventId, string? data) =>
        EventReceivers.Of(AdUnit.MoreGames)?.Invoke(adId, eventId, data);

    public static AdFilterArgs GetArgsFromString(string id) => new() { bundleId = id, numericId = id };

    public void Initialize() => EventReceivers.Set(AdUnit.MoreGames, OnAdEvent);

    public void Deinitialize() => EventReceivers.Set(AdUnit.MoreGames, null);

    public bool IsAdAvailableForPlacement(string placement) => IsAvailable;

    public void SetWaterfallsData(List<WaterfallEntry> entries)
    {
    }

    public void AdvanceQueue(string? placement)
    {
    }

    public void SetMoreGamesData(
        string? contentUrl,
        Dictionary<string, CrossPromoClickTarget?>? clickTargets,
        Dictionary<string, CrossPromoAnalytics?>? newAnalytics)
    {
        // With either map missing nothing changes, so the earlier maps and page stay in use.
        if (clickTargets is null || newAnalytics is null)
        {
            Error("Null click dictionary received ");
            return;
        }

        (this.clickTargets, analytics) = (clickTargets, newAnalytics);
        if (string.IsNullOrEmpty(contentUrl))
        {
            Error("Content URL is empty");
            return;
        }

        // An http scheme becomes https, while an address that is already https has no match and
        // stays as it is.
        AssetsDownloadManager.Download(
            contentUrl.Replace("http://", "https://"),
            download =>
            {
                hostHtmlLocalPath = download.DestinationPath;
                Info($"successfully downloaded html {hostHtmlLocalPath}");
            },
            download => Error(AssetsDownloadManager.DescribeFailure(download)));
    }

    /// <summary>The same ad is given again until its page has been closed.</summary>
    public IAd? GetAdForPlacement(string placement)
    {
        if (IsAvailable)
        {
            // The placement plays no part. A destroyed ad counts as none, so a new one is made and
            // remembered in the same expression.
            return currentAd is { IsDestroyed: false } ? currentAd : currentAd = new(Ad.NewIdentifier(), this);
        }

        Info(
            "hostHtmlLocalPath is null, MoreGames is not available, this can happen if MoreGames  queue failed to download, " +
            "or if MoreGames are disabled in the waterfall source (check if UseMoreGames is true)");
        return null;
    }

    public void ShowMoreGames()
    {
        if (currentAd is not { } ad || !IsAvailable)
        {
            Error(currentAd is null ? "currentAd==null" : "Asset not downloaded, aborting");
            return;
        }

        // With three products of which the filter refuses two, the value is those two keys joined
        // by ProductSeparator; with none refused it is empty.
        var json = Json.SerializeToString(
            new Dictionary<string, string> { [WebViewProtocol.ExcludedProductsKey] = CheckLocalFilter(clickTargets ?? []) });
        Info($"Opening MoreGames, about to Call native, path={hostHtmlLocalPath}");
        Info($"Transfer content {json}");
        var wasCalled = WebViewProtocol.TryCall(views =>
        {
            views.ShowMoreGames(ad.Uid, hostHtmlLocalPath, json);
            views.SetAdEventListener(AdUnit.MoreGames, new AndroidCallbackHandler(HandleAdEvent));
        });
        // True says only that the view was asked to open; whether the page really appeared arrives
        // later as a shown event in OnShown.
        if (wasCalled)
        {
            ad.IsHiddenTemporarily = false;
        }
        else
        {
            ad.InvokeShowFailed();
        }
    }

    /// <summary>The products that the filter refuses, for the page to leave out.</summary>
    public string CheckLocalFilter(Dictionary<string, CrossPromoClickTarget?> targets) =>
        string.Join(WebViewProtocol.ProductSeparator, targets.Keys.Where(key => !service.CanShowAd(GetArgsFromString(key))));

    private static void Info(string message) => Log.Info($"{LogPreamble} {message}");

    private static void Error(string message) => Log.Error($"{LogPreamble} {message}");

    private static T? Read<T>(string eventId, string? data)
        where T : class
    {
        Info($"{eventId} {data} ");
        if (!Json.TryDeserializeFromString(data, out T? callback))
        {
            Error($"error deserializing callback data {data}");
        }

        return callback;
    }

    /// <summary>
    /// Callers may discard the task, so failures are logged here with the product's id. A click on
    /// a product without a store target ends here, through the failed task from HandleStoreOpen.
    /// </summary>
    private static async Task TrackAsync(Func<Task> work, string productId)
    {
        try
        {
            await work();
        }
        catch (Exception error)
        {
            Error($"{error.GetType()} while tracking {productId}: {error.Message}");
        }
    }

    private void OnAdEvent(string adId, string eventId, string? data)
    {
        Info($"More Games callback eventId:{eventId} data:{data}  adId:{adId} ");
        switch (eventId)
        {
            case WebViewProtocol.Click:
                OnClick(Read<MoreGamesClickCallbackData>(eventId, data));
                break;
            case WebViewProtocol.Impression:
                if (Read<MoreGamesImpressionCallbackData>(eventId, data) is { } impression)
                {
                    // Null ids are dropped and a missing list counts as empty. The task is
                    // discarded, so the event handler does not wait for the requests.
                    _ = TrackImpressionsAsync([.. impression.platformIds?.OfType<string>() ?? []]);
                }

                break;
            case WebViewProtocol.Hidden:
                OnHidden();
                break;
            case WebViewProtocol.Shown:
                OnShown(data);
                break;
            default:
                Log.Error($"[MoreGames] Unrecognized ad event {eventId} for interstitial with id {adId} and data: {data}");
                break;
        }
    }

    private void OnClick(MoreGamesClickCallbackData? click)
    {
        if (click is null)
        {
            return;
        }

        // A null key would make the lookups throw, so a click without an id is looked up under an
        // empty one.
        var id = click.platformId ?? "";
        if (analytics is null)
        {
            Error("There is no analytics data");
        }
        else if (analytics.TryGetValue(id, out var links) && clickTargets!.TryGetValue(id, out var target))
        {
            Info($"will await HandleClick {id}");
            _ = TrackAsync(() => clickTargetHandler.HandleClick(target, links, id), id);
        }
        else
        {
            Error($"Could not find analytics or click target for {id}");
        }

        // Raised even when the product is unknown or there is no analytics data; a click whose
        // data could not be read has already returned above.
        currentAd?.InvokeClick();
    }

    private async Task TrackImpressionsAsync(List<string> ids)
    {
        if (analytics is null)
        {
            Error("There is no analytics data to use");
            return;
        }

        Info($"impression data count = {ids.Count} first item {ids.FirstOrDefault()}");
        foreach (var id in ids)
        {
            if (analytics.TryGetValue(id, out var links))
            {
                // Products are tracked one after another, and a failed one does not stop the rest,
                // since TrackAsync catches its exception.
                await TrackAsync(() => clickTargetHandler.HandleImpressionTracking(links, id), id);
            }
            else
            {
                Error($"could not find analytics data for {id}");
            }
        }
    }

    private void OnHidden()
    {
        Info($"OnHidden isTemporaryHide= {false}");
        // Handlers run while the ad is still current. Destroying and dropping it afterwards makes
        // the next GetAdForPlacement create a new ad.
        currentAd?.InvokeHidden();
        currentAd?.Destroy();
        currentAd = null;
    }

    private void OnShown(string? data)
    {
        // Parsing ignores case, so true and False both work; text such as 1 is logged and raises
        // neither event.
        if (!bool.TryParse(data, out var success))
        {
            Log.Error($"shown error parsing parameter {data}");
            return;
        }

        Info($"Shown with result of  {success}");
        if (success)
        {
            currentAd?.InvokeShown();
        }
        else
        {
            currentAd?.InvokeShowFailed();
        }
    }
}
