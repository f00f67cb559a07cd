/*
 * Plays the plugin service and its tracking, config and system plugins in one object, so a test
 * drives and inspects them all through one reference. Nothing happens by itself: BecomeReady,
 * Download and SetTouches raise the events, and LogEvent collects names for later assertions.
 */
using static Vessant.IPluginsService;

namespace Vessant.Tests;

/// <summary>Native plugins that become ready, and download parameters, when the test says so.</summary>
[RequiredServices]
internal sealed class FakePlugins : IPluginsService, ITrackingPlugin, IConfigPlugin, ISystemPlugin
{
    private readonly Dictionary<string, string> parameters = [];

    public event Action? Initialized;

    public event Action? NewConfigDownloaded;

    public event Action? DisableAllTouches;

    public event Action? EnableAllTouches;

    public bool IsInitialized { get; private set; }

    public List<string> Events { get; } = [];

    public ITrackingPlugin Tracking => this;

    public IConfigPlugin Config => this;

    public ISystemPlugin System => this;

    public void Initialize() { }

    public void Deinitialize() { }

    public void LogEvent(string name) => Events.Add(name);

    public string GetParameter(string key, string defaultValue) => parameters.GetValueOrDefault(key, defaultValue);

    public void BecomeReady()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void Download(string key, string value)
    {
        // Stored before the event is raised, so a handler that reads the parameter back gets the
        // new value. A repeated key overwrites the former one.
        parameters[key] = value;
        NewConfigDownloaded?.Invoke();
    }

    public void SetTouches(bool enabled) => (enabled ? EnableAllTouches : DisableAllTouches)?.Invoke();
}
