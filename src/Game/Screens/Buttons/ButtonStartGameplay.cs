namespace Crumple.Game.Screens;

/// <summary>The play area of the menu: a touch on its lower part starts the level.</summary>
public sealed class ButtonStartGameplay : Component, IPointerDownHandler
{
    private const float PlayAreaHeight = 0.65f;

    private bool isReady;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isReady && Input.PointerPosition.Y < PlayAreaHeight * Screen.Height)
        {
            GameManager.Instance.StartGameplay();
        }
    }

    protected override void OnStart() => isReady = true;
}
