using Crumple.Engine.Rendering;

namespace Crumple.Engine.UI;

/// <summary>A part of a texture, by the coordinates of its top left and bottom right corners.</summary>
internal readonly record struct TextureRegion(Texture Texture, Vector2 TopLeft, Vector2 BottomRight)
{
    public TextureRegion(Texture whole)
        : this(whole, Vector2.Zero, Vector2.One)
    {
    }

    /// <summary>The coordinate at these shares of the region's width and height, from its top left corner.</summary>
    public Vector2 At(Vector2 share) => Vector2.Lerp(TopLeft, BottomRight, share);

    public TextureRegion Part(Vector2 from, Vector2 to) => new(Texture, At(from), At(to));
}
