namespace Crumple.Engine.Rendering;

/// <summary>
/// The memory that decoding a picture file holds at once: its pixels, and a band of them twice over while they move into
/// the texture; the decoder's own memory beside them; and the copy of the file that the decoder reads, at most the file.
/// </summary>
/// <param name="DecoderBytes">What the decoder keeps beside the pixels, where that grows with the picture.</param>
internal readonly record struct DecodeCost(int Width, int Height, long DecoderBytes, long FileBytes)
{
    public long Pixels => (long)Width * Height;

    public long Bytes => (Pixels * 4) + Math.Min(Pixels * 4, Texture.TakenOutAtOnce) + DecoderBytes + FileBytes;

    /// <summary>Whether the other picture is no larger, and its decoder keeps no more.</summary>
    public bool Covers(DecodeCost? other) =>
        other is { } read && read.Width <= Width && read.Height <= Height && read.DecoderBytes <= DecoderBytes;
}
