namespace Vessant.Initialization;

/// <summary>Takes patches from the native plugins once the framework runs, so it never holds the start.</summary>
public sealed class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    private string coreDiffKey = "";

    public bool IsAwaitable => false;

    public void Initialize(Action? configDownloadedCallback)
    {
        var node = Core.Config.GetConfigNode<PluginsRemoteHandlerConfig>(PluginsRemoteHandlerConfig.ConfigKey);
        coreDiffKey = node.coreDiffKey ?? "";
        if (coreDiffKey.Length > 0)
        {
            Core.InitializationSucceeded += OnCoreInitialized;
        }

        configDownloadedCallback?.Invoke();
    }

    public void Deinitialize(Action? callback)
    {
        Core.InitializationSucceeded -= OnCoreInitialized;
        Core.Plugins?.Initialized -= OnPluginsInitialized;
        Core.Plugins?.Config.NewConfigDownloaded -= TryApplyPatch;
        callback?.Invoke();
    }

    private void OnCoreInitialized()
    {
        if (Core.Plugins is { IsInitialized: true })
        {
            OnPluginsInitialized();
        }
        else
        {
            Core.Plugins?.Initialized += OnPluginsInitialized;
        }
    }

    private void OnPluginsInitialized()
    {
        Core.Plugins?.Initialized -= OnPluginsInitialized;
        TryApplyPatch();
        Core.Plugins?.Config.NewConfigDownloaded += TryApplyPatch;
    }

    private void TryApplyPatch()
    {
        if (Core.Plugins?.Config.GetParameter(coreDiffKey, "") is { Length: > 0 } patch)
        {
            ConfigTools.ApplyPatch(patch, permanent: true);
        }
    }
}
