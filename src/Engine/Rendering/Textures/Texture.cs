using System.Runtime.InteropServices;
using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>
/// A picture: four bytes a pixel (red, green, blue, alpha), premultiplied, top row first. Texture coordinate (0, 0) is
/// its top left corner.
/// </summary>
public class Texture
{
    /// <summary>The longest side of a picture that <see cref="Decode"/> reads.</summary>
    internal const int LargestSide = 8192;

    /// <summary>
    /// The most pixels of a picture that <see cref="Decode"/> reads, as many as a square of 4096 holds. A decoder takes
    /// about a second for as many, with the densest detail that a file may hold.
    /// </summary>
    internal const int MostPixels = 4096 * 4096;

    /// <summary>The decoded bytes that a decode copies into the texture before it gives their memory back.</summary>
    internal const int TakenOutAtOnce = 16 << 20;

    private (int Top, int Bottom)? changedRows;

    public Texture(int width, int height)
        : this(width, height, new byte[checked(width * height * 4)])
    {
    }

    /// <param name="pixels">Kept, not copied. Empty for a picture that only exists on the graphics device.</param>
    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != 0 && pixels.Length != (long)width * height * 4)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not a picture of {width} by {height}.", nameof(pixels));
        }

        (Width, Height, Pixels) = (width, height, pixels);
    }

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = "White" };

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public byte[] Pixels { get; }

    /// <summary>Tiles beyond its edges instead of stretching them.</summary>
    public bool Repeats { get; set; }

    /// <summary>Keeps smaller copies, so that it stays smooth when drawn at under half its size.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Rises with every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>A new picture, painted on a transparent canvas.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var texture = new Texture(width, height) { Mipmaps = true };
        texture.Draw(paint);
        return texture;
    }

    /// <summary>
    /// Reads a PNG, JPEG, GIF or WebP file; null when the bytes are no whole picture, or one larger than
    /// <see cref="LargestSide"/> or <see cref="MostPixels"/> allow, or one whose decoding would hold more memory than
    /// <see cref="DecodingBudget.Capacity"/>.
    /// </summary>
    /// <remarks>
    /// Pictures being decoded at once share a budget of memory: each holds its pixels, what its decoder keeps beside them and
    /// a copy of its file. Off the main thread a decode waits for room; on it, a picture that does not fit gives null, with a
    /// warning.
    /// </remarks>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (PictureFiles.CostOf(file) is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } cost
            || cost.Pixels > MostPixels)
        {
            return null;
        }

        if (cost.Bytes > DecodingBudget.Capacity)
        {
            EngineLog.Warning(
                $"A picture of {cost.Width} by {cost.Height} is not decoded: its decoding would hold {cost.Bytes >> 20} MiB, "
                + $"more than the {DecodingBudget.Capacity >> 20} MiB that decoding may hold.");
            return null;
        }

        if (!DecodingBudget.TryReserve(cost.Bytes))
        {
            EngineLog.Warning(
                $"A picture of {cost.Width} by {cost.Height} is not decoded: other pictures being decoded hold its memory.");
            return null;
        }

        try
        {
            // The decoder reads the copy, which has to ask no more of it than the file that the memory is held for.
            using var data = PictureFiles.ForDecoder(file);
            using var codec = data is not null && cost.Covers(PictureFiles.CostOf(data.AsSpan())) ? SKCodec.Create(data) : null;

            // A codec that reads a larger picture than the header told would outgrow what is reserved for it.
            if (codec is not { Info: { Width: > 0, Height: > 0 } info } || info.Width > cost.Width || info.Height > cost.Height)
            {
                return null;
            }

            return DecodeWhole(codec, new(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }
        finally
        {
            DecodingBudget.Release(cost.Bytes);
        }
    }

    /// <summary>Paints over the present pixels.</summary>
    /// <param name="rows">The only rows that the painting touches, if it leaves some alone.</param>
    public unsafe void Draw(Action<SKCanvas> paint, Range? rows = null)
    {
        fixed (byte* pixels = Pixels)
        {
            using var surface = SKSurface.Create(Layout, (nint)pixels);
            paint(surface.Canvas);
        }

        MarkChanged(rows);
    }

    /// <summary>Call after writing to <see cref="Pixels"/>, so that the change is shown.</summary>
    public void MarkChanged(Range? rows = null)
    {
        var (top, count) = (rows ?? Range.All).GetOffsetAndLength(Height);
        changedRows = (Math.Min(top, changedRows?.Top ?? Height), Math.Max(top + count, changedRows?.Bottom ?? 0));
        Version++;
    }

    /// <summary>The rows that changed since the last call: all that the copy on the graphics device needs.</summary>
    public (int Top, int Bottom) TakeChangedRows()
    {
        var rows = changedRows ?? (0, Height);
        changedRows = null;
        return rows;
    }

    /// <summary>A copy that a canvas can draw. The caller disposes it.</summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(Layout, Pixels);

    public byte[] EncodePng()
    {
        using var image = ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Decodes into zeroed memory of the system's, which it commits only page by page as the codec writes, and which is
    /// given back as soon as the decode ends. Told that the memory is zeroed, the codec leaves alone the rows that a file cut
    /// short does not hold, so a file of a few hundred bytes that declares a picture of 256 MiB costs about what it holds.
    /// </summary>
    private static unsafe Texture? DecodeWhole(SKCodec codec, SKImageInfo layout)
    {
        var size = checked((int)layout.BytesSize64);
        var decoded = NativeMemory.AllocZeroed((nuint)size);
        try
        {
            var options = new SKCodecOptions(SKZeroInitialized.Yes);
            if (codec.GetPixels(layout, (nint)decoded, layout.RowBytes, options) != SKCodecResult.Success)
            {
                return null;
            }

            return new Texture(layout.Width, layout.Height, TakeOut((byte*)decoded, size)) { Mipmaps = true };
        }
        finally
        {
            NativeMemory.Free(decoded);
        }
    }

    /// <summary>
    /// Copies decoded pixels a band at a time, giving back each band's memory once it is copied: on its way into the texture,
    /// a picture is held about once, not twice.
    /// </summary>
    private static unsafe byte[] TakeOut(byte* decoded, int size)
    {
        const int Band = TakenOutAtOnce;
        var pixels = GC.AllocateUninitializedArray<byte>(size);
        for (var at = 0; at < size; at += Band)
        {
            var count = Math.Min(Band, size - at);
            new ReadOnlySpan<byte>(decoded + at, count).CopyTo(pixels.AsSpan(at));
            SystemPages.Release(decoded + at, count);
        }

        return pixels;
    }
}
