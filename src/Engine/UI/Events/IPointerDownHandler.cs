namespace Crumple.Engine.UI;

/// <summary>A component that hears of a press on its node's graphic or a descendant's.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
