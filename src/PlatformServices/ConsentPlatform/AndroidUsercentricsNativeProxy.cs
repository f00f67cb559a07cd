using Vessant.Utility;

namespace Vessant.Privacy.Usercentrics;

/// <summary>Asks the platform for a layer, and turns its reply into consents on the main thread.</summary>
internal sealed class AndroidUsercentricsNativeProxy : IConsentPlatformListener
{
    private const string Name = nameof(AndroidUsercentricsNativeProxy);

    private Action<ConsentViewResult>? callback;

    private static UsercentricsConfigNode Settings =>
        Core.Config.GetDeserializedPropertyTree<UsercentricsConfigNode>(UsercentricsConfigNode.ConfigKey);

    public void ShowFirstLayerIfNeeded(Action<ConsentViewResult> callback)
    {
        Log.InfoFormat("{0}::{1}", Name, nameof(ShowFirstLayerIfNeeded));
        var settings = Settings;
        this.callback = callback;
        Platform.Get<IConsentPlatform>()
            .ShowFirstLayerIfNeeded(this, settings.shouldPauseEngine, settings.popupLayout, settings.forcePopupDisplay);
    }

    public void ShowSecondLayer(Action<ConsentViewResult> callback)
    {
        Log.InfoFormat("{0}::{1}", Name, nameof(ShowSecondLayer));
        this.callback = callback;
        Platform.Get<IConsentPlatform>().ShowSecondLayer(this, Settings.shouldPauseEngine);
    }

    public void ResponseReceived(string responseJsonString) =>
        ThreadUtility.ExecuteOnMainThread(() => OnResponseReceived(responseJsonString));

    public void ResponseFailed(string errorMessage) => ThreadUtility.ExecuteOnMainThread(() => OnResponseFailed(errorMessage));

    private static List<Consent> ReadConsents(string json)
    {
        var reply = Json.DeserializeFromString<UsercentricsConsentResult>(json);
        if (reply?.consents is not { } entries || entries.Exists(entry => entry is null))
        {
            throw new FormatException("It holds no list of decisions.");
        }

        Log.InfoFormat("shouldCollectConsent: {0} count: {1}", reply.shouldCollectConsent, entries.Count);
        return entries.ConvertAll(entry =>
            new Consent(ConsentType.Legal, entry.templateId, entry.status ? ConsentStatus.Granted : ConsentStatus.Denied));
    }

    private void OnResponseReceived(string json)
    {
        Log.InfoFormat("{0}::{1}", Name, nameof(OnResponseReceived));
        Log.Info(json);
        List<Consent> consents;
        try
        {
            consents = ReadConsents(json);
        }
        catch (Exception error)
        {
            OnResponseFailed($"The consent platform's reply could not be read. {error.Message}");
            return;
        }

        callback?.Invoke(new(consents));
    }

    private void OnResponseFailed(string message)
    {
        Log.ErrorFormat("{0}::{1} Error message: {2}", Name, nameof(OnResponseFailed), message);

        // An empty error would read as success.
        callback?.Invoke(new(string.IsNullOrEmpty(message) ? "The consent platform failed without giving a reason." : message));
    }
}
