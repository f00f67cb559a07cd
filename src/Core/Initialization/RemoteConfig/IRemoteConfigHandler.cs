namespace Vessant.Initialization;

/// <summary>Fetches a patch for the configuration when the framework starts.</summary>
public interface IRemoteConfigHandler
{
    /// <summary>The start may wait for this handler.</summary>
    bool IsAwaitable { get; }

    /// <summary>Calls back once, whether the patch was applied, was absent or could not be fetched.</summary>
    void Initialize(Action? configDownloadedCallback);

    void Deinitialize(Action? callback);
}
