using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>Picture files as their decoder should see them: files come from servers, and cost what they ask of it.</summary>
public static class PictureFiles
{
    /// <summary>
    /// The most frames of an animated picture. The codec lists every frame of an animated WebP before the first is shown,
    /// at a cost that grows with the square of their number: a quarter of a second for as many as this, minutes for the
    /// hundred thousand that fit in a few megabytes. At ten a second, as many play for more than thirteen minutes.
    /// </summary>
    internal const int MostFrames = 8192;

    /// <summary>
    /// A copy of a PNG, JPEG, GIF or WebP file, of a PNG or JPEG file only the parts that make its pixels. The codec reads other
    /// kinds too, which nothing asks for, among them icons that hold PNG files whole.
    /// </summary>
    /// <returns>
    /// Null for a file of another kind, for one cut short before its end, or for one that would cost the decoder far more
    /// than a picture of its size. The decoder gives no picture for a file cut short, but what it read of it can cost as
    /// much as a whole one: every pixel of an interlaced or progressive picture, and another picture's worth beside them.
    /// </returns>
    public static SKData? ForDecoder(ReadOnlySpan<byte> file) =>
        PngChunks.Begin(file) ? PngChunks.PixelsOf(file)
        : JpegScans.Begin(file) ? JpegFrame.Read(file) is { IsWhole: true } ? JpegScans.PixelsOf(file) : null
        : GifBlocks.Begin(file) ? CopyIf(GifBlocks.Walk(file) is { AsksTooMuch: false, IsWhole: true }, file)
        : WebpChunks.Begin(file) ? CopyIf(WebpChunks.Walk(file) is { AsksTooMuch: false, IsWhole: true }, file)
        : null;

    /// <summary>
    /// What decoding the file would hold, as its header tells; null for a file of another kind, or one whose header does
    /// not tell.
    /// </summary>
    internal static DecodeCost? CostOf(ReadOnlySpan<byte> file)
    {
        if (PngChunks.Begin(file))
        {
            return PngChunks.Header(file) is { } png ? new(png.Width, png.Height, png.DecoderBytes, file.Length) : null;
        }

        if (JpegScans.Begin(file))
        {
            return JpegFrame.Read(file) is { } jpeg ? new(jpeg.Width, jpeg.Height, jpeg.CoefficientBytes, file.Length) : null;
        }

        if (GifBlocks.Begin(file))
        {
            var (width, height, _, _) = GifBlocks.Walk(file);
            return new(width, height, 0, file.Length);
        }

        if (WebpChunks.Begin(file))
        {
            var (width, height, bytesAPixel, _, _) = WebpChunks.Walk(file);
            return new(width, height, (long)width * height * bytesAPixel, file.Length);
        }

        return null;
    }

    /// <summary>
    /// Walks a file, and copies what the decoder should see of it into <paramref name="copy"/>, unless that is empty.
    /// </summary>
    /// <returns>How many bytes those are; null when the file asks too much.</returns>
    internal delegate int? Walk(ReadOnlySpan<byte> file, Span<byte> copy);

    /// <summary>What the decoder should see of the file: walked once to learn its size, then again to copy it.</summary>
    internal static unsafe SKData? Kept(ReadOnlySpan<byte> file, Walk walk)
    {
        if (walk(file, []) is not { } size)
        {
            return null;
        }

        var data = SKData.Create(size);
        walk(file, new Span<byte>((void*)data.Data, size));
        return data;
    }

    private static SKData? CopyIf(bool isDecoded, ReadOnlySpan<byte> file) => isDecoded ? SKData.CreateCopy(file) : null;
}
