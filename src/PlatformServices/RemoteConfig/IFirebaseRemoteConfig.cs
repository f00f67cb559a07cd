namespace Vessant.Firebase;

/// <summary>The remote configuration that the service and the patch handler share.</summary>
public interface IFirebaseRemoteConfig
{
    event Action? FirebaseRemoteConfigInitializedSuccessful;

    event Action<IDictionary<string, string>>? RemoteConfigLoadingSucceeded;

    event Action? RemoteConfigLoadingFailed;

    bool IsRemoteConfigInitialized { get; }

    bool IsRemoteConfigLoaded { get; }

    bool IsInitialized { get; }

    IDictionary<string, string> RemoteConfig { get; }

    void FetchRemoteConfig();

    void Initialize();

    void Deinitialize();
}
