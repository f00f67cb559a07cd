using Crumple.Engine.UI;

namespace Crumple.Content.Art;

/// <summary>Drops a button's face onto its lip while it is held, and lets it spring back.</summary>
public sealed class ButtonLook(Button button, Image plate, RectNode face, Tone tone) : UiComponent
{
    private const float DipScale = 0.97f;
    private const float SpringRate = 28;
    private const float LockedAlpha = 0.4f;

    private readonly Vector2 restingPosition = face.AnchoredPosition;
    private bool isDown;

    /// <summary>The plate's colours. The text on it keeps the style that it was built with.</summary>
    public Tone Tone
    {
        get;
        set
        {
            field = value;
            ShowPlate();
        }
    } = tone;

    /// <summary>Fades the button while it is not interactable, as an arrow at the end of its list.</summary>
    public bool DimsWhenLocked { get; set; }

    protected override void OnEnable()
    {
        face.Scaled(1);
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        if (isDown != button.IsPressed)
        {
            isDown = button.IsPressed;
            ShowPlate();
        }

        var blend = MathF.Min(1, SpringRate * Time.UnscaledDeltaTime);
        var target = isDown ? DipScale : 1;
        face.Scaled(MathF.Abs(face.LocalScale.X - target) < 0.002f ? target : float.Lerp(face.LocalScale.X, target, blend));
        if (DimsWhenLocked)
        {
            Node.GetOrAdd<CanvasGroup>().Alpha = button.Interactable ? 1 : LockedAlpha;
        }
    }

    private void ShowPlate()
    {
        var height = RectNode.Height;
        plate.Sprite = isDown ? Surfaces.PressedButton(Tone, height) : Surfaces.Button(Tone, height);
        face.AnchoredPosition = restingPosition - new Vector2(0, isDown ? Surfaces.LipOf(height) - 2 : 0);
    }
}
