/*
 * Fades an image by moving its alpha between the authored one and 0. Show and Hide pick the
 * direction and switch updates on; OnUpdate closes the gap, snaps to the end colour and switches
 * itself off. The image and button follow SetVisible, which runs before a fade in but after a fade
 * out.
 */
namespace Crumple.Game.Screens;

/// <summary>Fades an image between its colour and the same colour made transparent.</summary>
public sealed class GuiImageAnim : GuiTween
{
    private Button? button;
    private Color showColor;

    private Image image => field ??= Node.Require<Image>();

    private Color hideColor => showColor.WithAlpha(0);

    public override void Show()
    {
        EnsureSetUp();
        StartMoving(toShown: true);
        SetVisible(true);
    }

    public void ShowWithoutAnim()
    {
        EnsureSetUp();
        show = true;
        image.Color = showColor;
        SetVisible(true);
    }

    public override void ShowImmediately() => ShowWithoutAnim();

    public override void Hide()
    {
        EnsureSetUp();
        // The button stops at once, while the image has to stay enabled until OnUpdate ends the
        // fade.
        button?.Interactable = false;
        StartMoving(toShown: false);
    }

    public override void HideImmediately()
    {
        EnsureSetUp();
        show = Enabled = false;
        image.Color = hideColor;
        SetVisible(false);
    }

    public void SetColor(Color color)
    {
        EnsureSetUp();
        showColor = color;
        image.Color = show ? showColor : hideColor;
    }

    protected override void SetUp()
    {
        button = Node.Get<Button>();
        showColor = image.Color;
        if (hideImmediatelyAtCreation)
        {
            HideImmediately();
        }
    }

    protected override void OnUpdate()
    {
        var target = show ? showColor : hideColor;
        // Alpha alone is compared, since both ends share their colour. Fading out, 0.2 is still
        // lerped, while 0.03 snaps to 0.
        if (MathF.Abs(image.Color.A - target.A) > SnapDistance)
        {
            image.Color = Color.Lerp(image.Color, target, FrameShare);
            return;
        }

        image.Color = target;
        Enabled = false;
        SetVisible(show);
    }

    private void SetVisible(bool visible)
    {
        button?.Interactable = visible;
        image.Enabled = visible;
        SetNodeShown(visible);
    }
}
