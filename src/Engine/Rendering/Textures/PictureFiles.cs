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
    /// Null for a file of another kind, or for one that would cost the decoder far more than a picture of its size.
    /// </returns>
    public static SKData? ForDecoder(ReadOnlySpan<byte> file) =>
        PngChunks.Begin(file) ? PngChunks.PixelsOf(file)
        : JpegScans.Begin(file) ? JpegScans.PixelsOf(file)
        : GifBlocks.Begin(file) ? CopyUnless(GifBlocks.AskTooMuch(file), file)
        : WebpChunks.Begin(file) ? CopyUnless(WebpChunks.AskTooMuch(file), file)
        : null;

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

    private static SKData? CopyUnless(bool asksTooMuch, ReadOnlySpan<byte> file) => asksTooMuch ? null : SKData.CreateCopy(file);
}
