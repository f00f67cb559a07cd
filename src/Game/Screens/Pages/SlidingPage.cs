namespace Crumple.Game.Screens;

/// <summary>A page or overlay that is not a board, and so hides its own slides and fades when it is created.</summary>
public abstract class SlidingPage<T> : SceneSingleton<T>
    where T : SlidingPage<T>
{
    public GuiRectAnim[] guiRectAnims = [];
    public GuiImageAnim[] guiImageAnims = [];

    public bool IsShowed { get; protected set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.LocalPosition = Vector3.Zero;
        HideElements(now: true);
    }

    protected void ShowElements()
    {
        guiRectAnims.Show();
        guiImageAnims.Show();
        Feedback.Slide();
    }

    protected void HideElements(bool now = false)
    {
        guiRectAnims.Hide(now);
        guiImageAnims.Hide(now);
    }
}
