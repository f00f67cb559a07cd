using Vessant.Firebase;

namespace Crumple.StandIns.Messaging;

/// <summary>In-app messaging without campaigns: it shows nothing and collects nothing.</summary>
internal sealed class NoInAppMessages : IInAppMessagingPlatform
{
    public string ReceiverObject => "InAppMessageReceiver";

    public void Initialize()
    {
    }

    public void SetAutomaticDataCollectionEnabled(bool enabled)
    {
    }

    public void TriggerEvent(string name)
    {
    }

    public void SetMessagesSuppressed(bool suppressed)
    {
    }
}
