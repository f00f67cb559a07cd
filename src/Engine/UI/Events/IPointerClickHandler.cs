namespace Crumple.Engine.UI;

/// <summary>A component that hears when a press on it is released on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
