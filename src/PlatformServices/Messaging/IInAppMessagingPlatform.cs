namespace Vessant.Firebase;

/// <summary>In-app campaigns. It talks back through an <see cref="AndroidFirebaseInAppMessagingComponent"/>.</summary>
public interface IInAppMessagingPlatform
{
    /// <summary>The name under which the platform looks for its receiver.</summary>
    string ReceiverObject { get; }

    void Initialize();

    void SetAutomaticDataCollectionEnabled(bool enabled);

    void TriggerEvent(string name);

    void SetMessagesSuppressed(bool suppressed);
}
