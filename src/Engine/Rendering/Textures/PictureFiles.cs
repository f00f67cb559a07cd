using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>Picture files as their decoder should see them: files come from servers, and cost what they ask of it.</summary>
public static class PictureFiles
{
    /// <summary>A copy of the file, of a PNG file only the chunks that make its pixels.</summary>
    /// <returns>Null for a file that would cost the decoder far more than a picture of its size.</returns>
    public static SKData? ForDecoder(ReadOnlySpan<byte> file) =>
        PngChunks.Begin(file) ? PngChunks.PixelsOf(file)
        : JpegScans.AskTooMuch(file) ? null
        : SKData.CreateCopy(file);
}
