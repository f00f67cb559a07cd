namespace Crumple.Game.Screens;

/// <summary>Scrolls a material's main texture, for every user of that material.</summary>
public sealed class MaterialUvAnimation : Component
{
    public Material? mat;

    /// <summary>Texture widths a second.</summary>
    public Vector2 matOffsetSpeed;

    private Vector2 targetOffset;

    protected override void OnCreate()
    {
        if (mat is null)
        {
            Destroy();
            return;
        }

        targetOffset = mat.MainTextureOffset;
    }

    protected override void OnUpdate()
    {
        var moved = targetOffset + Time.DeltaTime * matOffsetSpeed;
        mat?.MainTextureOffset = targetOffset = new(moved.X % 1, moved.Y % 1);
    }
}
