namespace Vessant.Firebase;

/// <summary>Receives the messages of the <see cref="IInAppMessagingPlatform"/>, and passes their data to the service.</summary>
public sealed class AndroidFirebaseInAppMessagingComponent : Component
{
    internal AndroidFirebaseInAppMessagingService? Service { get; set; }

    public void OnMessageReceived(string customDataJson, string? action) =>
        Service?.OnMessageReceived(ReadCustomData(customDataJson), action);

    public void OnMessageAfterClickReceived(string customDataJson, string? action) =>
        Service?.OnMessageAfterClickReceived(ReadCustomData(customDataJson), action);

    private static Dictionary<string, string> ReadCustomData(string json)
    {
        try
        {
            var data = MessageData.Read(Json.GetPropertyTreeFromJson(json));
            foreach (var (key, text) in data)
            {
                Log.InfoFormat("{0} Custom data {1} = {2}", nameof(AndroidFirebaseInAppMessagingService), key, text);
            }

            return data;
        }
        catch (Exception error)
        {
            Log.WarningFormat(
                "Error while parsing Firebase InApp Messaging custom data. {0}\n{1}\n{2}", json, error.Message, error.StackTrace);
            return [];
        }
    }
}
