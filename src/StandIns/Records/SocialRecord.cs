/*
 * Stands in for the social SDK by keeping its app events and refusing what needs a network. Events
 * and purchases go to a ConsentedRecord, which drops them unless consent for social services
 * allows them. Logins, graph calls, sharing and invitations go through Refuse, so their callbacks
 * still get a reply.
 */
using Vessant.Facebook;
using Vessant.Privacy;
using HttpMethod = Vessant.Facebook.HttpMethod;

namespace Crumple.StandIns.Records;

/// <summary>Writes social app events to a file in the data folder. What needs the network itself reports an error.</summary>
public sealed class SocialRecord : ISocialSdk
{
    public const string FileName = "social.jsonl";

    private readonly ConsentedRecord record = new(FileName, ConsentTemplates.Social);
    /// <summary>
    /// Copied into each entry as it is logged, so a change affects later entries only.
    /// </summary>
    private bool advertiserTracking;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public void Init(SocialSdkOptions options, Action<bool> onHide, Action onComplete) => Later.Run(() =>
    {
        // Set before the callback, so that code run by onComplete already sees the SDK as
        // initialized.
        IsInitialized = true;
        onComplete();
    });

    public void ActivateApp() => LogAppEvent("activate_app", null, null);

    public void SetDataProcessingOptions(IReadOnlyList<string> options)
    {
    }

    /// <summary>
    /// Overrides the stored decision for everything in this record, including purchases and
    /// activations, not just automatic events.
    /// </summary>
    public void SetAutoLogAppEventsEnabled(bool enabled) => record.Allow(enabled);

    public void SetAdvertiserTrackingEnabled(bool enabled) => advertiserTracking = enabled;

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters) =>
        record.Append(new { Event = name, Value = valueToSum, parameters, advertiserTracking });

    public void LogPurchase(float value, string currency, IReadOnlyDictionary<string, object?>? parameters) =>
        record.Append(new { Event = "purchase", value, currency, parameters, advertiserTracking });

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialReply> callback) =>
        Refuse("Logging in", callback);

    public void LogInWithPublishPermissions(IEnumerable<string> permissions, Action<SocialReply> callback) =>
        Refuse("Logging in", callback);

    public void LogOut()
    {
    }

    public void Api(string query, HttpMethod method, GraphForm form, Action<SocialReply> callback) =>
        Refuse("A graph call", callback);

    public void ShareLink(Uri link, Action<SocialReply> callback) => Refuse("Sharing", callback);

    public void AppRequest(string message, Action<SocialReply> callback) => Refuse("Inviting", callback);

    /// <summary>
    /// Replies through Later, as Init does, with only Error set, for example "Sharing is not
    /// available on the desktop."
    /// </summary>
    private static void Refuse(string what, Action<SocialReply> callback) =>
        Later.Run(() => callback(new() { Error = $"{what} is not available on the desktop." }));
}
