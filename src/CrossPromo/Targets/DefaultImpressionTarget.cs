/*
 * Goes through the impression links in order, giving each non-empty one up to three attempts in
 * RequestAsync, and reports whether any succeeded. An ad without links gives false.
 */
namespace Vessant.CrossPromo;

/// <summary>Requests each of the ad's impression links. One that answers with success is enough.</summary>
public sealed class DefaultImpressionTarget : IImpressionTarget
{
    private const int Attempts = 3;

    /// <summary>Raised once for every link.</summary>
    public static event Action<DisplayedAdInfo>? Impression;

    public int Priority => 0;

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo adInfo)
    {
        var anySuccess = false;
        foreach (var link in adInfo.impressionTrackingUrls ?? [])
        {
            Impression?.Invoke(adInfo);
            EngineLog.Info($"impression {link}");
            // The compound assignment does not short-circuit, so later links are requested even
            // after a success: one success followed by one failure still gives true. An empty link
            // raises the event but sends nothing.
            anySuccess |= !string.IsNullOrEmpty(link) && await RequestAsync(link);
        }

        return anySuccess;
    }

    private static async Task<bool> RequestAsync(string link)
    {
        // An exception and an unsuccessful status each use up one attempt, and the next follows
        // without a pause.
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            try
            {
                if ((await TrackingLinks.RequestAsync(link, followRedirects: true)).Status.IsSuccess())
                {
                    return true;
                }
            }
            catch (Exception error)
            {
                Log.Warning($"[cp] Unexpected exception when sending impression.\n{error}");
            }

            Log.Warning($"[cp] Can't execute impression request on attempt {attempt} of {Attempts}.");
        }

        return false;
    }

    [ProcessReset]
    private static void ResetStatics() => Impression = null;
}
