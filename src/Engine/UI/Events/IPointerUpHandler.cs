namespace Crumple.Engine.UI;

/// <summary>A component that hears when a press on it ends, wherever and however it does.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
