using Crumple.Engine.UI;

namespace Vessant.Input;

/// <summary>Keeps one event system alive across scene loads.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public sealed class InputService : CoreService, IInputService
{
    public EventSystem? EventSystem { get; private set; }

    protected override void Initialize()
    {
        if (!Core.Config.GetConfigNode<InputConfig>(InputConfig.ConfigKey).createEventSystem)
        {
            return;
        }

        var node = EventSystem.Create("Event System");
        node.KeepAcrossScenes();
        EventSystem = node.Get<EventSystem>();
    }

    protected override void Deinitialize()
    {
        EventSystem?.Node.Destroy();
        EventSystem = null;
    }
}
