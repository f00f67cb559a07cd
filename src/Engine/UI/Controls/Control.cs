namespace Crumple.Engine.UI;

/// <summary>Something the player operates through the graphics of its node and those below it.</summary>
public abstract class Control : UiComponent, IPointerDownHandler, IPointerUpHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>True while it is shown, enabled and interactable, and no group around it is locked.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return Interactable && IsActiveAndEnabled;
        }
    }

    public bool IsPressed { get; private set; }

    public Signal Pressed => field ??= new();

    /// <summary>Follows every <see cref="Pressed"/>, whether or not the press becomes a click.</summary>
    public Signal Released => field ??= new();

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
        {
            return;
        }

        IsPressed = true;
        Pressed.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        Released.Invoke();
    }
}
