using Crumple.Engine.Rendering;

namespace Crumple.Engine.UI;

/// <summary>Turns shapes in one node's space into triangles of the draw list.</summary>
/// <param name="CanvasScale">Pixels per canvas unit.</param>
/// <param name="Transform">From the node's space to pixels.</param>
internal readonly record struct UiPainter(UiDrawList List, float CanvasScale, Matrix3x2 Transform, PixelRect Clip, float Alpha)
{
    /// <summary>
    /// The pixels per unit at which to paint for this node. It follows the node's scale only in large steps, so that
    /// something that pops or pulses is not painted anew on every frame.
    /// </summary>
    public float Resolution
    {
        get
        {
            var zoom = new Vector2(Transform.M11, Transform.M12).Length() / CanvasScale;
            return CanvasScale * (zoom <= 1.35f ? 1 : zoom <= 2.5f ? 2 : 4);
        }
    }

    /// <summary>True while the node is neither turned nor scaled, so that its pixels can line up with the picture's.</summary>
    public bool IsPixelAligned => Transform.M12 == 0 && MathF.Abs(Transform.M11 - CanvasScale) < 1e-4f;

    public PixelRect PixelsOf(Rect rect)
    {
        var middle = Vector2.Transform(rect.Center, Transform);
        var half = (Vector2.Abs(Transform.X * rect.Size.X) + Vector2.Abs(Transform.Y * rect.Size.Y)) / 2;
        Vector2 min = Vector2.Round(middle - half), size = Vector2.Round(middle + half) - min;
        return new((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
    }

    public bool CanSee(Rect rect)
    {
        var pixels = PixelsOf(rect);
        return pixels.X <= Clip.Right && pixels.Right >= Clip.X && pixels.Y <= Clip.Bottom && pixels.Bottom >= Clip.Y;
    }

    public void Quad(TextureRegion region, Vector2 topLeft, Vector2 bottomRight, Color color, float lean = 0)
    {
        var packed = Pack(color);
        List.Add(region.Texture, Clip,
        [
            Vertex(new(topLeft.X + lean * topLeft.Y, topLeft.Y), region.TopLeft, packed),
            Vertex(new(bottomRight.X + lean * topLeft.Y, topLeft.Y), new(region.BottomRight.X, region.TopLeft.Y), packed),
            Vertex(new(bottomRight.X + lean * bottomRight.Y, bottomRight.Y), region.BottomRight, packed),
            Vertex(new(topLeft.X + lean * bottomRight.Y, bottomRight.Y), new(region.TopLeft.X, region.BottomRight.Y), packed),
        ]);
    }

    /// <summary>A fan around the first point; the points are shares of the rectangle and the region, from the top left.</summary>
    public void Fan(TextureRegion region, Rect rect, ReadOnlySpan<Vector2> shares, Color color)
    {
        var packed = Pack(color);
        Span<UiVertex> corners = stackalloc UiVertex[shares.Length];
        for (var i = 0; i < shares.Length; i++)
        {
            corners[i] = Vertex(rect.Min + rect.Size * new Vector2(shares[i].X, 1 - shares[i].Y), region.At(shares[i]), packed);
        }

        List.Add(region.Texture, Clip, corners);
    }

    public void Picture(Texture texture, Rect rect, Color color) =>
        Quad(new(texture), new(rect.Min.X, rect.Max.Y), new(rect.Max.X, rect.Min.Y), color);

    private UiVertex Vertex(Vector2 local, Vector2 uv, uint color) => new(Vector2.Transform(local, Transform), uv, color);

    private uint Pack(Color color)
    {
        var straight = Vector4.Clamp(new(color.R, color.G, color.B, 1), Vector4.Zero, Vector4.One);
        var bytes = Vector4.Round(straight * Math.Clamp(color.A * Alpha, 0, 1) * 255);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
