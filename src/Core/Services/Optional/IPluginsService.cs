/*
 * Gives the framework its contracts for tracking, remote configuration and system events, all
 * reached through one configurable service. The default implementation is named as text, so this
 * code compiles without a reference to the type.
 */
using Vessant.Initialization;

namespace Vessant;

/// <summary>The native plugins, as far as the framework uses them. None are installed by default.</summary>
[ServiceTypeKey(
    ServicesFacadeConfigNode.CoreServicesConfigPath + "/pluginsServiceType", "Vessant.TestPlugins.TestPluginsService")]
[ServiceInitializationConfiguration]
public interface IPluginsService : ICoreService
{
    event Action? Initialized;

    ITrackingPlugin Tracking { get; }

    IConfigPlugin Config { get; }

    ISystemPlugin System { get; }

    public interface ITrackingPlugin
    {
        void LogEvent(string name);
    }

    public interface IConfigPlugin
    {
        event Action? NewConfigDownloaded;

        /// <summary>
        /// The caller supplies the fallback with each call, so no table of defaults is part of this
        /// contract.
        /// </summary>
        string GetParameter(string key, string defaultValue);
    }

    public interface ISystemPlugin
    {
        event Action? DisableAllTouches;

        event Action? EnableAllTouches;
    }

    /// <summary>
    /// Like Push, a plain carrier of nullable fields, so a reader must allow for missing values.
    /// </summary>
    public sealed class FacebookLoginResult
    {
        public object? accessToken;
    }

    public sealed class Push
    {
        public string? text;
        public string? additionalData;
        public string? when;
        public string? type;
    }
}
