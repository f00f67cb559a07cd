namespace Crumple.Content.Art;

/// <summary>Slides a switch's knob to the side that its state says, fading the green track in behind it.</summary>
internal sealed class SwitchLook(Func<bool> isOn, RectNode knob, CanvasGroup onTrack, float travel) : Component
{
    private const float SlideSeconds = 0.12f;

    private float share;

    protected override void OnEnable() => Show(isOn() ? 1 : 0);

    protected override void OnLateUpdate() =>
        Show(Maths.MoveTowards(share, isOn() ? 1 : 0, Time.UnscaledDeltaTime / SlideSeconds));

    private void Show(float newShare)
    {
        share = newShare;
        onTrack.Alpha = share;
        knob.LocalPosition = knob.LocalPosition with { X = (Maths.SmoothStep(0, 1, share) - 0.5f) * travel };
    }
}
