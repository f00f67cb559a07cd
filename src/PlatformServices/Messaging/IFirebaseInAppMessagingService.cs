using Vessant.Initialization;

namespace Vessant.Firebase;

/// <summary>Campaign messages shown inside the game. Both events carry the message's custom data and its action.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseInAppMessagingService : ICoreService
{
    event Action<IDictionary<string, string>, string?>? MessageReceived;

    event Action<IDictionary<string, string>, string?>? MessageAfterClickReceived;

    void TriggerEvent(string name);

    void SuppressMessages(bool suppress);

    void CollectDataAutomatically(bool collect);
}
