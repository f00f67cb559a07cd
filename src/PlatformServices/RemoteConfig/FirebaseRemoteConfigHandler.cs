/*
 * Decides when to fetch: with waitForRemoteConfig the remote configuration is started and fetched
 * right away, otherwise the fetch happens once Core is initialized. Fetch subscribes to both
 * outcomes, and whichever comes first removes both subscriptions. A success patches the
 * configuration if the key is present. A missing key or a failed download still calls the callback
 * given to Initialize, so a caller that waits for it can go on.
 */
using Vessant.Initialization;

namespace Vessant.Firebase;

/// <summary>Patches the configuration with one of the remote values, before the services start or once they have.</summary>
public sealed class FirebaseRemoteConfigHandler : IRemoteConfigHandler
{
    private const string EmptyKey =
        "Core remote config key is empty in Firebase Remote Config Config Node. Cannot download remote diff.";

    private readonly IFirebase firebase = FirebaseWrapper.Firebase;
    private readonly IFirebaseRemoteConfig remote = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;
    private Action? downloaded;
    private string coreDiffKey = "";

    public bool IsAwaitable => true;

    public void Initialize(Action? configDownloadedCallback)
    {
        downloaded = configDownloadedCallback;
        var node = Core.Config.GetConfigNode<FirebaseRemoteConfigConfigNode>(FirebaseRemoteConfigConfigNode.ConfigKey);
        var waits = Core.Config.GetConfigNode<ServicesFacadeConfigNode>(ServicesFacadeConfigNode.ConfigKey).waitForRemoteConfig;
        coreDiffKey = node.coreDiffKey ?? "";
        // A null key counts as empty. Without a key there is nothing to fetch: that is an error if
        // the start depends on the patch, and otherwise a warning followed by the callback at
        // once.
        if (coreDiffKey.Length == 0)
        {
            if (waits)
            {
                throw new InvalidOperationException(EmptyKey);
            }

            Log.Warning(EmptyKey);
            downloaded?.Invoke();
        }
        else if (waits)
        {
            Log.Info("Waiting for config.");
            // This path can run before any service has started, so Firebase is started here, ahead
            // of the remote configuration that builds on it.
            firebase.Initialize();
            FetchOnceInitialized();
        }
        else if (Core.IsInitialized)
        {
            Fetch();
        }
        else
        {
            Core.InitializationSucceeded += Fetch;
        }
    }

    public void Deinitialize(Action? callback)
    {
        // Removing a handler that was not added does nothing, so both calls are valid at whatever
        // stage the handler has reached.
        StopWaitingForStart();
        StopWaitingForValues();
        callback?.Invoke();
    }

    private static void ApplyPatchFromRemoteConfig(string diff)
    {
        // An empty value under the key leaves the configuration as it is.
        if (!string.IsNullOrEmpty(diff))
        {
            ConfigTools.ApplyPatch(diff, permanent: true);
        }
    }

    private void FetchOnceInitialized()
    {
        // After a start that failed, the remote configuration is still running and will not say so again.
        if (remote.IsInitialized)
        {
            Fetch();
            return;
        }

        // Subscribed before Initialize, so that even an answer given during that call is heard.
        remote.FirebaseRemoteConfigInitializedSuccessful += Fetch;
        remote.Initialize();
    }

    private void Fetch()
    {
        // Fetch may have been called by either start event. Leaving both keeps a later raise from
        // fetching and subscribing a second time.
        StopWaitingForStart();
        remote.RemoteConfigLoadingSucceeded += OnRemoteConfigLoadingSucceeded;
        remote.RemoteConfigLoadingFailed += OnRemoteConfigLoadingFailed;
        Log.Info("Fetching remote config.");
        remote.FetchRemoteConfig();
    }

    private void OnRemoteConfigLoadingSucceeded(IDictionary<string, string> remoteConfig)
    {
        // The remote configuration is shared, so a handler left subscribed would patch again
        // whenever someone else fetches.
        StopWaitingForValues();
        if (remoteConfig.TryGetValue(coreDiffKey, out var diff))
        {
            ApplyPatchFromRemoteConfig(diff);
            Log.Info("Core Config patched with remote diff from Firebase Remote Config.");
        }
        else
        {
            Log.Warning($"Cannot apply remote diff from Firebase Remote Config. No Core Config diff with key: {coreDiffKey}");
        }

        downloaded?.Invoke();
    }

    private void OnRemoteConfigLoadingFailed()
    {
        StopWaitingForValues();
        Log.Error("Downloading Firebase Remote Config failed.");
        downloaded?.Invoke();
    }

    private void StopWaitingForStart()
    {
        Core.InitializationSucceeded -= Fetch;
        remote.FirebaseRemoteConfigInitializedSuccessful -= Fetch;
    }

    private void StopWaitingForValues()
    {
        remote.RemoteConfigLoadingSucceeded -= OnRemoteConfigLoadingSucceeded;
        remote.RemoteConfigLoadingFailed -= OnRemoteConfigLoadingFailed;
    }
}
