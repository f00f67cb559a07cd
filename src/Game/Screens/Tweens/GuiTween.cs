namespace Crumple.Game.Screens;

/// <summary>
/// A slide or a fade. Both run on real time, and close a share of the remaining gap each frame that grows with the time
/// since they started, so they end within 1 / <see cref="speed"/> seconds however far they have to go.
/// </summary>
public abstract class GuiTween : UiComponent
{
    protected const float SnapDistance = 0.03f;

    public float speed = 0.5f;
    public bool hideImmediatelyAtCreation;
    public bool disableObjectOnHide;

    private float tmpTime;
    private bool isSetUp;

    /// <summary>The tween is in, or on its way to, the shown state.</summary>
    public bool show { get; protected set; }

    protected float FrameShare => Maths.Clamp01((Time.RealSeconds - tmpTime) * speed);

    public abstract void Show();

    public abstract void ShowImmediately();

    public abstract void Hide();

    public abstract void HideImmediately();

    protected override void OnCreate() => EnsureSetUp();

    protected abstract void SetUp();

    /// <summary>A board drives its tweens before their own creation step may have run.</summary>
    protected void EnsureSetUp()
    {
        if (!isSetUp)
        {
            isSetUp = true;
            Enabled = false;
            SetUp();
        }
    }

    protected void StartMoving(bool toShown)
    {
        tmpTime = Time.RealSeconds;
        show = toShown;
        Enabled = true;
    }

    protected void SetNodeShown(bool shown)
    {
        if (disableObjectOnHide)
        {
            Node.SetActive(shown);
        }
    }
}
