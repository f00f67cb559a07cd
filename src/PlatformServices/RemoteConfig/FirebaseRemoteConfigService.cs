/*
 * Forwards its members to the process-wide instance in FirebaseRemoteConfigWrapper and keeps no
 * state of its own. If the patch handler has already initialized that instance, starting this
 * service does not start it again.
 */
namespace Vessant.Firebase;

/// <summary>Offers the shared remote configuration as a framework service.</summary>
[RequiredServices(typeof(IFirebaseService))]
public sealed class FirebaseRemoteConfigService : CoreService, IFirebaseRemoteConfigService
{
    public event Action? FirebaseRemoteConfigInitializedSuccessful
    {
        // The handler is attached to the shared instance, so it also hears fetches made by the
        // patch handler, and it must be removed to be released.
        add => Shared.FirebaseRemoteConfigInitializedSuccessful += value;
        remove => Shared.FirebaseRemoteConfigInitializedSuccessful -= value;
    }

    public event Action<IDictionary<string, string>>? RemoteConfigLoadingSucceeded
    {
        add => Shared.RemoteConfigLoadingSucceeded += value;
        remove => Shared.RemoteConfigLoadingSucceeded -= value;
    }

    public event Action? RemoteConfigLoadingFailed
    {
        add => Shared.RemoteConfigLoadingFailed += value;
        remove => Shared.RemoteConfigLoadingFailed -= value;
    }

    public bool IsRemoteConfigInitialized => Shared.IsRemoteConfigInitialized;

    public bool IsRemoteConfigLoaded => Shared.IsRemoteConfigLoaded;

    public IDictionary<string, string> RemoteConfig => Shared.RemoteConfig;

    /// <summary>
    /// Looked up on each use, so an instance dropped by a process reset is not kept here.
    /// </summary>
    private static IFirebaseRemoteConfig Shared => FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;

    public void FetchRemoteConfig() => Shared.FetchRemoteConfig();

    protected override void Initialize() => Shared.Initialize();

    /// <summary>
    /// Stops the instance for the patch handler as well, since both use the same one.
    /// </summary>
    protected override void Deinitialize() => Shared.Deinitialize();
}
