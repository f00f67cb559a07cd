using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.UI;

/// <summary>One texture of the atlas, filled in shelves: rows of pictures of about the same height.</summary>
internal sealed class AtlasPage(int side)
{
    /// <summary>Pixels kept around each picture, so that filtering never reads a neighbour.</summary>
    public const int Gutter = 1;

    private readonly PatchedTexture texture = new(side, side) { Name = "UI atlas" };
    private readonly List<PixelRect> shelves = [];

    /// <summary>Paints a picture with the canvas's origin at its top left corner; null if the page has no room.</summary>
    public TextureRegion? TryAdd(int width, int height, Action<SKCanvas> paint)
    {
        if (Reserve(width + 2 * Gutter, height + 2 * Gutter) is not { } cell)
        {
            return null;
        }

        texture.Paint(cell, canvas =>
        {
            canvas.Translate(Gutter, Gutter);
            paint(canvas);
        });
        var corner = new Vector2(cell.X + Gutter, cell.Y + Gutter);
        return new(texture, corner / side, (corner + new Vector2(width, height)) / side);
    }

    /// <summary>Whether the graphics device missed some of its pictures: then it has to be cleared and painted again.</summary>
    public bool IsLost => texture.IsLost;

    public void Clear()
    {
        shelves.Clear();
        texture.Forget();
    }

    /// <summary>Has the graphics device free the page once the frame is drawn.</summary>
    public void Retire() => texture.IsRetired = true;

    private PixelRect? Reserve(int width, int height)
    {
        var shelfHeight = Math.Min(side, (height + 7) / 8 * 8);
        var index = shelves.FindIndex(free => free.Width >= width && free.Height >= height && free.Height <= shelfHeight * 1.4f);
        if (index < 0)
        {
            var top = shelves.Count > 0 ? shelves[^1].Bottom : 0;
            if (top + shelfHeight > side)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add(new(0, top, side, shelfHeight));
        }

        var shelf = shelves[index];
        shelves[index] = shelf with { X = shelf.X + width, Width = shelf.Width - width };
        return new(shelf.X, shelf.Y, width, height);
    }
}
