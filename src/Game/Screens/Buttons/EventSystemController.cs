/*
 * Keeps one controller in a static field and finds or creates it on demand through Instance. Init
 * collects the event system and input module from the node, and SetEventSystem switches both and
 * tells the listeners.
 */
namespace Crumple.Game.Screens;

/// <summary>Switches all of the game's UI input off and on.</summary>
public sealed class EventSystemController : Component
{
    private static EventSystemController? instance;

    private InputModule? inputModule;

    /// <summary>Joins the scene's event system if the scene has no controller; null if it has neither.</summary>
    public static EventSystemController? Instance
    {
        get
        {
            if (!instance.Exists())
            {
                instance =
                    Scenes.Find<EventSystemController>() ?? Scenes.Find<EventSystem>()?.Node.Add(new EventSystemController());
                // Fills the fields before the caller gets the controller, whether or not OnCreate
                // has run; a repeat only looks them up again.
                instance?.Init();
            }

            return instance;
        }
    }

    public Signal<bool> EventSystemStateChanged { get; } = new();

    public EventSystem? eventSystem { get; private set; }

    /// <summary>
    /// Also true while an element is selected, wherever the pointer is.
    /// </summary>
    public bool IsPointerOverUiObject =>
        eventSystem is not null && (eventSystem.IsPointerOverUi || eventSystem.Selected is not null);

    public void Init()
    {
        instance = this;
        eventSystem = Node.Get<EventSystem>();
        inputModule = Node.Get<InputModule>();
    }

    public void SetEventSystem(bool state)
    {
        if (eventSystem is null)
        {
            return;
        }

        eventSystem.Enabled = state;
        inputModule?.Enabled = state;
        EventSystemStateChanged.Invoke(state);
    }

    protected override void OnCreate() => Init();
}
