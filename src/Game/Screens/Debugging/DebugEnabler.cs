namespace Crumple.Game.Screens;

/// <summary>Shows the debug panel when remote configuration asks for it.</summary>
public sealed class DebugEnabler : Component
{
    public const string DebugParameterKey = "_GAME_DEBUG";

    public required Node debugPanel;

    /// <summary>In the order of <see cref="DebugValueType"/>.</summary>
    public Toggle[] debugToggles = [];

    public void SetDebugValue(DebugValueType valueType, bool value) => DebugController.SetDebugValue(valueType, value);

    public void RefreshDebugUI()
    {
        PluginsBinding.InitializationEvent -= RefreshDebugUI;
        var isDebug = RemoteValue.GetParameter(DebugParameterKey, false);
        debugPanel.SetActive(isDebug);
        DebugController.ChangeDebugState(isDebug);
    }

    /// <summary>Has no effect: the panel can be switched on remotely, and must not hand out coins.</summary>
    public void AddCoins() { }

    /// <inheritdoc cref="AddCoins()"/>
    public void AddCoins(int amount) { }

    protected override void OnStart()
    {
        debugPanel.SetActive(false);
        DebugController.Init();
        foreach (var (index, toggle) in debugToggles.Index())
        {
            var type = (DebugValueType)index;
            toggle.IsOn = DebugController.GetDebugValue(type);
            toggle.ValueChanged.Add(isOn => SetDebugValue(type, isOn));
        }

        PluginsBinding.WhenReady(RefreshDebugUI);
    }

    protected override void OnDestroy()
    {
        Array.ForEach(debugToggles, toggle => toggle.ValueChanged.Clear());
        PluginsBinding.InitializationEvent -= RefreshDebugUI;
    }
}
