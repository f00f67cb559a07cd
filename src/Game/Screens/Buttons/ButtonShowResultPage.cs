namespace Crumple.Game.Screens;

/// <summary>Opens the result page at a touch, without waiting for the truck.</summary>
public sealed class ButtonShowResultPage : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEvent pointer) => ResultPageController.Instance.ShowResultPage();
}
