namespace Crumple.Engine.UI;

/// <summary>A component that hears of the mouse wheel turning over it; positive notches turn away from the player.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer, float notches);
}
