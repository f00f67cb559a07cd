/*
 * Folds a row of GuiRectAnim entries by giving each a hidden offset that brings it back to one
 * step before the first slot. OnCreate collects the entries and measures the step between slots,
 * OnStart puts the row in its default state without animation, and each click then goes through
 * SwitchToggle and Fold. Entries need the custom direction, or their own Hide would replace the
 * offsets set here.
 */
namespace Crumple.Game.Screens;

/// <summary>A row of at least two sliding entries that one button folds out and back. Folded, they hide behind it.</summary>
public sealed class GuiRectSwitcher : Component
{
    /// <summary>The speed of an entry's slide by its place in the row.</summary>
    public Curve guiSpeedCurve = Curve.EaseInOut(0, 0.7f, 10, 0.2f);

    public bool defaultValue;
    public required Button button;
    public Node? content;
    public bool hideWithBoard;
    public RectNode? background;
    public Vector2 backgroundHideOffset;

    private GuiRectAnim[] guiRectAnims = [];
    private GuiRectAnim? backgroundAnim;
    private Vector2 posShift;

    public bool toggleValue { get; private set; }

    public void SwitchToggle()
    {
        toggleValue = !toggleValue;
        var place = 0;
        // Entries in inactive slots are skipped and take no place, so the offsets count visible
        // slots only.
        foreach (var entry in guiRectAnims.Where(entry => entry.Node.Parent!.ActiveInHierarchy))
        {
            if (toggleValue)
            {
                entry.speed = guiSpeedCurve.Evaluate(place);
            }

            // The first entry gets -1 step, the second -2 and so on. With a step of (0, -100)
            // those are (0, 100) and (0, 200), which meet at the same point.
            Fold(entry, -++place * posShift);
        }

        if (backgroundAnim is not null)
        {
            backgroundAnim.speed = guiSpeedCurve.Evaluate(toggleValue ? place : 0);
            Fold(backgroundAnim, (toggleValue ? default : backgroundHideOffset) - place * posShift);
        }
    }

    public void ButtonClick()
    {
        SwitchToggle();
        Feedback.Play(SfxClipType.buttonDown, pitch: toggleValue ? 1 : 0.925f);
    }

    public void OnBoardShow(Board board)
    {
        if (hideWithBoard && toggleValue)
        {
            SwitchToggle();
        }
    }

    protected override void OnCreate()
    {
        // Collected before the background gets its slide, so that one is not counted as an entry
        // even when it lies inside the content.
        guiRectAnims = [.. (content ??= Node).GetAllInChildren<GuiRectAnim>(includeInactive: true)];
        backgroundAnim =
            background?.Add(new GuiRectAnim { myDirection = GuiRectAnim.AnimDirection.custom, disableObjectOnHide = true });
        MeasureRow();
        toggleValue = defaultValue;
        button.Clicked.Add(ButtonClick);
        BoardManager.Optional?.OnBoardShow += OnBoardShow;
    }

    protected override void OnStart()
    {
        // A row along one axis has a zero here and is measured again; only a slanted step from
        // OnCreate is kept.
        if (posShift.X == 0 || posShift.Y == 0)
        {
            MeasureRow();
        }

        GuiRectAnim[] row = backgroundAnim is null ? guiRectAnims : [.. guiRectAnims, backgroundAnim];
        for (var i = 0; i < row.Length; i++)
        {
            row[i].RefreshHidePos(-(i + 1) * posShift, setHidePos: true);
        }

        if (toggleValue)
        {
            row.Show(now: true);
        }
        else
        {
            row.Hide(now: true);
        }
    }

    protected override void OnDestroy() => BoardManager.Optional?.OnBoardShow -= OnBoardShow;

    private void MeasureRow()
    {
        Canvases.ForceLayout();
        // The parents are measured because they are the fixed slots, while the entries themselves
        // move.
        posShift = (guiRectAnims[1].Node.Parent!.LocalPosition - guiRectAnims[0].Node.Parent!.LocalPosition).AsVector2();
    }

    private void Fold(GuiRectAnim slide, Vector2 hiddenOffset)
    {
        // Unfolding starts from the folded place unless a slide is running; folding changes just
        // the target, so nothing jumps.
        slide.RefreshHidePos(hiddenOffset, setHidePos: toggleValue);
        if (toggleValue)
        {
            slide.Show();
        }
        else
        {
            slide.Hide();
        }
    }
}
