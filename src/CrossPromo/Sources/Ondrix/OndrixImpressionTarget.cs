/*
 * Reports an impression to the Ondrix server when the ad's first tracking link is empty, and
 * declines other ads by returning false. Initialize starts the fetch of the advertising
 * identifier, at once without a consent service, otherwise when consent is granted, and the result
 * lands in idfa. ExecuteImpression checks the consent again at each event, so a stored identifier
 * is no longer sent once consent is withdrawn.
 */
using Vessant.Privacy;

namespace Vessant.CrossPromo.Ondrix;

/// <summary>Posts a display event to the Ondrix server for the ads that came with an empty impression link.</summary>
public sealed class OndrixImpressionTarget : IImpressionTarget
{
    public const string DefaultIdfa = Audience.ZeroIdentifier;

    private const string Tag = OndrixWaterfallSource.Tag;

    private IConsentService? consent;
    /// <summary>
    /// Stays the zero identifier until a fetch has ended, so events sent before that carry the zero
    /// one.
    /// </summary>
    private string idfa = DefaultIdfa;

    public int Priority => -10;

    public void Initialize()
    {
        consent = Audience.FindConsentService(Tag);
        if (consent is null)
        {
            RequestAdvertisingIdentifier();
            return;
        }

        // Handles the status known already, so that a consent granted earlier needn't wait for an
        // event.
        ConsentServiceOnConsentStatusChanged(ConsentType.AdvertisingIdentifier);
        consent.ConsentChanged += ConsentServiceOnConsentStatusChanged;
    }

    public void Deinitialize() => consent?.ConsentChanged -= ConsentServiceOnConsentStatusChanged;

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo adInfo)
    {
        // Only an empty first link qualifies: ["", "x"] is handled, while ["x", ""], an empty list
        // and null are not.
        if (adInfo.impressionTrackingUrls is not [null or "", ..])
        {
            return false;
        }

        // SendRequest logs its failures and doesn't report them, so the true below means handled,
        // not delivered.
        await SendRequest(new()
        {
            idfa = consent is null || Audience.CachedConsentStatus == ConsentStatus.Granted ? idfa : DefaultIdfa,
            appId = Application.Identifier,
            eventType = "display",
            adUnitType = PlacementName(adUnit),
            promotedAppName = adInfo.promotedAppName,
            promotedAppId = adInfo.promotedAppId,
            promotedAppType = adInfo.promotedMediaType,
            clickTrackingUrl = adInfo.clickTrackingUrls?.FirstOrDefault(),
            assetUrl = adInfo.creationId,
        });
        return true;
    }

    /// <summary>
    /// The names differ from those in the queue query, where the square is "video". Units not
    /// listed throw before anything is sent.
    /// </summary>
    private static string PlacementName(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => "default",
        AdUnit.Banner => "banner",
        AdUnit.Interstitial => "interstitial",
        AdUnit.Rewarded => "rewarded",
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit), adUnit, null),
    };

    private static async Task SendRequest(EventPayload payload)
    {
        if (ServerQuery.Endpoint(Tag, OndrixConfigNode.Read().serviceUrl, "api/event") is not { } address)
        {
            return;
        }

        try
        {
            var (status, answer) = await ServerQuery.PostAsync(address, payload);
            if (!status.IsSuccess())
            {
                Log.Error(
                    $"{Tag} Impression event failed server-side.\nHttp code:{status}\nMessage:\n{answer}\n" +
                    $"Payload: {Json.SerializeToString(payload)}");
            }
        }
        catch (HttpRequestException error)
        {
            Log.Warning($"{Tag} Failed to send impression event.\nException:{error.Source}\nMessage:\n{error.Message}");
        }
        catch (Exception error)
        {
            Log.Error($"{Tag} Impression event failed client-side.\nException:{error.GetType()}\nMessage:\n{error.Message}");
        }
    }

    private void ConsentServiceOnConsentStatusChanged(ConsentType consentType)
    {
        if (consentType == ConsentType.AdvertisingIdentifier)
        {
            ProcessConsentStatus(Audience.CachedConsentStatus);
        }
    }

    private void ProcessConsentStatus(ConsentStatus status)
    {
        // Denied and Unknown need no action, since ExecuteImpression substitutes the zero
        // identifier itself.
        if (status == ConsentStatus.Granted)
        {
            RequestAdvertisingIdentifier();
        }
        else if (!Enum.IsDefined(status))
        {
            Exceptions.Throw(new ArgumentOutOfRangeException(nameof(status), status, null));
        }
    }

    /// <summary>
    /// A failed fetch gives null and keeps the former identifier; without the advertising service
    /// the zero one is set.
    /// </summary>
    private async void RequestAdvertisingIdentifier() =>
        idfa = Audience.AdvertisingId is null ? DefaultIdfa : await Audience.FetchIdentifierAsync(Tag) ?? idfa;
}
