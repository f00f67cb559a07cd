using Vessant.Initialization;

namespace Vessant.Firebase;

/// <summary>The remote values: a flat map of texts that a fetch replaces.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseRemoteConfigService : ICoreService
{
    event Action? FirebaseRemoteConfigInitializedSuccessful;

    event Action<IDictionary<string, string>>? RemoteConfigLoadingSucceeded;

    event Action? RemoteConfigLoadingFailed;

    bool IsRemoteConfigInitialized { get; }

    /// <summary>There is at least one value.</summary>
    bool IsRemoteConfigLoaded { get; }

    /// <summary>The one live map, which every successful fetch clears and refills. Copy it to keep it.</summary>
    IDictionary<string, string> RemoteConfig { get; }

    void FetchRemoteConfig();
}
