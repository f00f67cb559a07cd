using Crumple.Content.Art;
using static Crumple.Content.Art.Kit;

namespace Crumple.Content.Screens;

/// <summary>The ways in which widgets arrive, leave and draw the eye.</summary>
internal static class Motion
{
    private const float SlideSpeed = 1.3f;

    private static readonly Curve Overshoot = Curve.Eased((0, 0), (0.2f, 1.14f), (0.34f, 0.96f), (0.45f, 1));
    private static readonly Curve Swell = Curve.Eased((0, 0), (0.5f, 1), (1, 0));
    private static readonly Curve Breath = Curve.Eased((0, 1), (0.5f, 1.05f), (1, 1));
    private static readonly Curve Glint = Curve.Eased((0, 0.35f), (0.5f, 1), (1, 0.35f));
    private static readonly Curve Turn = Curve.Linear(0, 0, 1, -360);
    private static readonly Curve Refusal = Curve.Eased((0, 0), (0.05f, -16), (0.13f, 14), (0.21f, -9), (0.29f, 5), (0.36f, 0));

    /// <summary>Degrees over a second and a half: a short wiggle, then rest.</summary>
    public static Curve Wiggle { get; } = Curve.Eased((0, 0), (0.1f, 9), (0.25f, -8), (0.4f, 5), (0.55f, 0), (1.5f, 0));

    /// <summary>
    /// Keeps a finished widget beyond an edge of the screen until it is shown. It must lie nearer to that edge than to the
    /// opposite one. On its way out it answers neither the pointer nor the back key.
    /// </summary>
    public static RectNode Slides(
        this RectNode widget, GuiRectAnim.AnimDirection edge, out GuiRectAnim slide, float speed = SlideSpeed)
    {
        slide = widget.Add(new GuiRectAnim
        {
            myDirection = edge,
            speed = speed,
            hideImmediatelyAtCreation = true,
            disableObjectOnHide = true,
            dontChangeButton = true,
        });
        var group = widget.GetOrAdd<CanvasGroup>();
        slide.OnShowStartEvent.Add(() => group.Interactable = true);
        slide.OnHideStartEvent.Add(() => group.Interactable = false);
        foreach (var backKey in widget.GetAllInChildren<EscapeButtonHandler>(includeInactive: true))
        {
            slide.OnShowStartEvent.Add(backKey.BoardShow);
            slide.OnHideStartEvent.Add(backKey.UnsubscribeButton);
        }

        return widget.Inactive();
    }

    /// <summary>Slides in on some boards and out on the others, without belonging to any.</summary>
    public static RectNode SharedBy(this RectNode widget, GuiRectAnim.AnimDirection edge, params Board[] boards) => widget.With(
        new GuiRectAnim { myDirection = edge, speed = SlideSpeed, hideImmediatelyAtCreation = true },
        new CommonBoardElement { showOnBoards = boards });

    /// <summary>Keeps a picture unseen until it is faded in.</summary>
    public static RectNode Fades(this RectNode picture, out GuiImageAnim fade) =>
        picture.With(fade = new() { speed = 1.6f, hideImmediatelyAtCreation = true, disableObjectOnHide = true }).Inactive();

    /// <summary>Springs up from nothing whenever it appears.</summary>
    public static RectNode Pops(this RectNode widget) => widget.With(new AnimatedObject
    {
        showWhenEnabled = true,
        useIndependentTime = true,
        animDuration = 0.45f,
        useScale = true,
        scaleCurve = Overshoot,
    });

    public static RectNode Breathes(this RectNode widget, float seconds = 1.2f) =>
        widget.Looping(seconds, new() { useScale = true, scaleCurve = Breath });

    public static RectNode Twinkles(this RectNode widget, float phase) =>
        widget.Looping(1.4f, new() { useScale = true, scaleCurve = Glint, deltaStartTime = phase });

    public static RectNode Bobs(this RectNode widget, float height, float seconds = 1.2f) =>
        widget.Looping(seconds, new() { usePosition = true, yPositionCurveAdd = Swell, positionCurveMultiplier = height });

    public static RectNode Spins(this RectNode widget, float seconds) =>
        widget.Looping(seconds, new() { useRotation = true, rotationCurveAdd = Turn });

    /// <summary>Shakes its head when the player cannot afford it.</summary>
    public static RectNode Shakes(this RectNode widget, out AnimatedObject shake) =>
        widget.With(shake = new() { animDuration = 0.36f, usePosition = true, xPositionCurveAdd = Refusal });

    /// <summary>Gives a pressed look to a button that is not one of the raised ones.</summary>
    public static RectNode Dips(this RectNode button, Node? look = null) =>
        button.With(new ButtonState { trans = look, useScale = true, downScale = new(0.96f) });

    /// <summary>Sends a streak of light across a button every few seconds.</summary>
    public static RectNode Shines(this RectNode button)
    {
        var face = Area.Sized(button.Width, button.Height - Surfaces.LipOf(button.Height)).Shrunk(16, 7);
        var reach = new Vector3((face.Width + face.Height) / 2, 0, 0);
        return button.With(Group("Shine", face, new RectMask(), new ButtonShine { pos0 = -reach, pos1 = reach },
            Picture(Area.Sized(face.Height * 0.78f, face.Height), Backdrops.Streak).At(-reach)));
    }

    private static RectNode Looping(this RectNode widget, float seconds, AnimatedObject animation)
    {
        animation.showWhenEnabled = animation.loop = animation.useIndependentTime = true;
        (animation.animDuration, animation.speed) = (1, 1 / seconds);
        return widget.With(animation);
    }
}
