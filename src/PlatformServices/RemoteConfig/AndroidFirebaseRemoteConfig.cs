/*
 * Connects to the platform on demand, registers itself as the listener and turns the answers into
 * events on the main thread. Initialize and FetchRemoteConfig send the requests, and the explicit
 * listener methods receive the replies. A successful fetch refills the one map before subscribers
 * are told. Deinitialize drops the platform reference, which is also the sign by which late
 * answers are ignored.
 */
using Vessant.Utility;

namespace Vessant.Firebase;

/// <summary>Keeps the values that the host's <see cref="IRemoteConfigPlatform"/> has fetched.</summary>
internal sealed class AndroidFirebaseRemoteConfig : IFirebaseRemoteConfig, IRemoteConfigListener
{
    private const long MinimumFetchIntervalSeconds = 3600;

    private IRemoteConfigPlatform? platform;
    /// <summary>
    /// Set by Initialize and cleared by the next successful fetch. If reading the entries fails on
    /// that first fetch, the failure is only logged and no event is raised.
    /// </summary>
    private bool wasRecentlyInitialized;

    public event Action? FirebaseRemoteConfigInitializedSuccessful;

    public event Action<IDictionary<string, string>>? RemoteConfigLoadingSucceeded;

    public event Action? RemoteConfigLoadingFailed;

    public bool IsRemoteConfigInitialized => IsInitialized;

    public bool IsRemoteConfigLoaded => RemoteConfig.Count > 0;

    public bool IsInitialized { get; private set; }

    public IDictionary<string, string> RemoteConfig { get; } = new Dictionary<string, string>();

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        Connect().Initialize(MinimumFetchIntervalSeconds);
        wasRecentlyInitialized = true;
    }

    /// <summary>
    /// Fetched values stay in the map, so IsRemoteConfigLoaded can still be true afterwards.
    /// Subscribers stay attached too.
    /// </summary>
    public void Deinitialize() => (IsInitialized, wasRecentlyInitialized, platform) = (false, false, null);

    public void FetchRemoteConfig()
    {
        Trace(nameof(FetchRemoteConfig));
        (platform ?? Connect()).Fetch();
    }

    void IRemoteConfigListener.InitializeSucceeded() => WhileConnected(() =>
    {
        IsInitialized = true;
        Trace("OnFirebaseRemoteConfigInitializedSuccessful");
        FirebaseRemoteConfigInitializedSuccessful?.Invoke();
    });

    void IRemoteConfigListener.FetchSucceeded() => WhileConnected(() =>
    {
        Trace("OnFetchSucceeded");
        GetRemoteConfigData();
    });

    void IRemoteConfigListener.FetchFailed() => WhileConnected(() =>
    {
        Trace("OnFetchFailed");
        OnFirebaseRemoteConfigFetchFailed();
    });

    private static void Trace(string step) => Log.InfoFormat("{0} {1}.", nameof(AndroidFirebaseRemoteConfig), step);

    private IRemoteConfigPlatform Connect()
    {
        platform = Platform.Get<IRemoteConfigPlatform>();
        platform.SetListener(this);
        return platform;
    }

    // An answer can still be on its way when the service stops.
    private void WhileConnected(Action answer) => ThreadUtility.ExecuteOnMainThread(() =>
    {
        // Tested when the answer runs on the main thread, not when it arrives, so a Deinitialize
        // in between still silences it.
        if (platform is not null)
        {
            answer();
        }
    });

    private void GetRemoteConfigData()
    {
        Trace(nameof(GetRemoteConfigData));
        var followsInitialization = wasRecentlyInitialized;
        // Cleared before the read, so that the exemption covers one fetch whether the read
        // succeeds or throws.
        wasRecentlyInitialized = false;
        RemoteConfig.Clear();
        try
        {
            foreach (var (key, value) in platform!.GetConfigEntries())
            {
                // The indexer lets a repeated key keep its last value, where Add would throw.
                RemoteConfig[key] = value;
            }
        }
        catch (InvalidOperationException error)
        {
            Log.WarningFormat("Firebase Remote Config was reinitialized while fetching. Error: {0}", error);
            // The exception can come halfway through the entries, so those already copied are
            // removed rather than left as a partial set.
            RemoteConfig.Clear();
            if (!followsInitialization)
            {
                OnFirebaseRemoteConfigFetchFailed();
            }

            return;
        }

        Trace("OnFirebaseRemoteConfigFetchedSuccessful");
        RemoteConfigLoadingSucceeded?.Invoke(RemoteConfig);
    }

    private void OnFirebaseRemoteConfigFetchFailed()
    {
        Trace(nameof(OnFirebaseRemoteConfigFetchFailed));
        RemoteConfigLoadingFailed?.Invoke();
    }
}
