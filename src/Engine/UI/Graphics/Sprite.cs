using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.UI;

/// <summary>
/// A picture for an <see cref="Image"/>. A drawn one is painted when it is first seen, with as many pixels as the window
/// gives it, so it is sharp at any size and costs nothing without a window. Keep sprites for the life of the process.
/// </summary>
public sealed class Sprite
{
    private readonly Action<SKCanvas>? paint;

    /// <param name="paint">Draws in canvas units, with the origin at the sprite's top left corner and y down.</param>
    public Sprite(float width, float height, Action<SKCanvas> paint)
    {
        Size = new(width, height);
        this.paint = paint;
    }

    public Sprite(Texture texture)
    {
        Size = texture.Size;
        Texture = texture;
    }

    public static Sprite White { get; } = new(4, 4, canvas => canvas.Clear(SKColors.White)) { Border = new(1) };

    public Vector2 Size { get; }

    /// <summary>The finished picture that the sprite shows, if it is not a drawn one.</summary>
    public Texture? Texture { get; }

    /// <summary>The margins that keep their size when the sprite is stretched: with any, it is drawn in nine slices.</summary>
    public Edges Border { get; init; }

    /// <summary>How far a shadow or glow reaches beyond the sprite's rectangle.</summary>
    public Edges Overhang { get; init; }

    /// <summary>The share of the window's resolution that it needs; gradients and glows do with little.</summary>
    public float Detail { get; init; } = 1;

    internal bool IsSliced => Border != default;

    internal Vector2 OuterSize => Size + Overhang.Total;

    /// <summary>Draws the sprite into another drawing.</summary>
    public void Paint(SKCanvas canvas, SKRect destination)
    {
        canvas.Save();
        canvas.Translate(destination.Left, destination.Top);
        canvas.Scale(destination.Width / Size.X, destination.Height / Size.Y);
        paint?.Invoke(canvas);
        if (Texture is { Pixels.Length: > 0 })
        {
            using var image = Texture.ToImage();
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        canvas.Restore();
    }

    /// <summary>Where its pixels are, overhang included, at this many pixels per unit.</summary>
    internal TextureRegion Region(float resolution)
    {
        if (Texture is not null)
        {
            return new(Texture);
        }

        var pixels = Vector2.Clamp(Vector2.Round(OuterSize * resolution * Detail), Vector2.One, new(Atlas.LargestSide));
        var key = new Atlas.Key(this, (int)pixels.X, (int)pixels.Y);
        return Atlas.TryGet(key, out var region) ? region : PaintIntoAtlas(key);
    }

    private TextureRegion PaintIntoAtlas(Atlas.Key key) => Atlas.Add(key, canvas =>
    {
        canvas.Scale(key.Width / OuterSize.X, key.Height / OuterSize.Y);
        Paint(canvas, SKRect.Create(Overhang.Left, Overhang.Top, Size.X, Size.Y));
    });
}
