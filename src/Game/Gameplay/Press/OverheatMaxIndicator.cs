namespace Crumple.Game.Gameplay;

/// <summary>Blinks the warning icon on its node in a saw-tooth, from the icon's own colour to a target.</summary>
public sealed class OverheatMaxIndicator : Component
{
    /// <summary>Blinks per second.</summary>
    public float speed = 2;

    /// <summary>The colour that it blinks towards.</summary>
    public Color c1 = new(1, 0, 0);

    private Color c0;

    public Image image => field ??= Node.Require<Image>();

    protected override void OnStart() => c0 = image.Color;

    protected override void OnUpdate() => image.Color = Color.Lerp(c0, c1, Time.GameSeconds * speed % 1);
}
