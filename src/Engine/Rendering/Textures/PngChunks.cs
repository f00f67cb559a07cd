using System.Buffers.Binary;
using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>
/// The chunks of a PNG file that make its pixels. The decoder holds every other chunk whole before it reads on, growing
/// its buffer a little at a time, so that one text or profile of many megabytes costs minutes. None of them changes the
/// pixels of a texture, which has no colour space to convert to, so they are left out before the decoder sees the file.
/// </summary>
internal static class PngChunks
{
    /// <summary>
    /// The most chunks that a file may keep. Encoders split the pixel data into a few thousand chunks at most; the decoder
    /// spends a quarter of a microsecond on each, so the millions of empty ones that fit in a large download would cost it
    /// seconds.
    /// </summary>
    private const int MostChunks = 1 << 20;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool Begin(ReadOnlySpan<byte> file) => file.StartsWith(Signature);

    /// <summary>A copy of the file with its header, palette, transparency, pixel data and end alone.</summary>
    /// <returns>
    /// Null when a chunk is longer than its kind can be, or of a kind that the file cannot be read without, or when the file
    /// is cut short before its end.
    /// </returns>
    public static SKData? PixelsOf(ReadOnlySpan<byte> file) => PictureFiles.Kept(file, Keep);

    /// <summary>
    /// Walks the file's chunks, and copies its signature, header, palette, transparency, pixel data and end into
    /// <paramref name="copy"/>, unless that is empty.
    /// </summary>
    /// <returns>How many bytes those are; null when the file asks too much, or ends before its end chunk.</returns>
    private static int? Keep(ReadOnlySpan<byte> file, Span<byte> copy)
    {
        var counting = copy.IsEmpty;
        var (kept, chunks) = (Signature.Length, 0);
        if (!counting)
        {
            file[..kept].CopyTo(copy);
        }

        for (var at = kept; file.Length - at >= 8;)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            var type = file.Slice(at + 4, 4);
            var end = (int)Math.Min(at + 12L + length, file.Length);
            if (!IsAside(type))
            {
                var tooLarge = type.SequenceEqual("IHDR"u8) && HasTooManySamples(file[at..end]);
                if (!FitsItsKind(type, length) || ++chunks > MostChunks || tooLarge)
                {
                    return null;
                }

                if (!counting)
                {
                    file[at..end].CopyTo(copy[kept..]);
                }

                kept += end - at;
            }

            if (type.SequenceEqual("IEND"u8))
            {
                return end - at == 12 ? kept : null;
            }

            at = end;
        }

        // Cut short: the decoder would give nothing for it, at the cost of as many pixels as it read.
        return null;
    }

    /// <summary>What the header tells of the picture, and of the decoder's own memory beside its pixels.</summary>
    /// <returns>Null when the file does not begin with a header, or declares more than the largest side.</returns>
    public static (int Width, int Height, long DecoderBytes)? Header(ReadOnlySpan<byte> file)
    {
        const int At = 8;
        if (file.Length < At + 8 + 13 || !file.Slice(At + 4, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(file[(At + 8)..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(file[(At + 12)..]);
        if (width > Texture.LargestSide || height > Texture.LargestSide)
        {
            return null;
        }

        // An interlaced picture is put together in a whole picture of the decoder's own before it is converted: a byte a
        // sample, and another for transparency where a grey or colour picture may have it; sixteen bits are kept for
        // colours, not for grey.
        var (depth, colours, interlaced) = (file[At + 16], file[At + 17], file[At + 20] != 0);
        var samples = colours switch { 0 or 4 => 2, 2 or 6 => 4, _ => 1 };
        var bytesAPixel = samples * (depth == 16 && colours is 2 or 6 ? 2 : 1);
        return ((int)width, (int)height, interlaced ? (long)width * height * bytesAPixel : 0);
    }

    /// <summary>
    /// Whether the header's rows hold more bytes than a picture of the most pixels, at four bytes a pixel. The decoder's
    /// time follows the bytes, and a picture of sixteen bits a sample has twice as many: interlaced noise of the most
    /// pixels takes it nearly two seconds.
    /// </summary>
    private static bool HasTooManySamples(ReadOnlySpan<byte> header)
    {
        if (header.Length < 8 + 13 + 4)
        {
            return false;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(header[12..]);
        var channels = header[17] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        var row = (((long)width * channels * header[16]) + 7) / 8;
        return row > Texture.MostPixels * 4L / Math.Max(height, 1);
    }

    /// <summary>
    /// Ancillary chunks (a small first letter) other than transparency: text, colour profiles, times, private data.
    /// </summary>
    private static bool IsAside(ReadOnlySpan<byte> type) => (type[0] & 0x20) != 0 && !type.SequenceEqual("tRNS"u8);

    /// <summary>
    /// Whether a chunk is no longer than its kind can be. Pixel data is read as it comes; any critical chunk that this does
    /// not know, the decoder cannot read either.
    /// </summary>
    private static bool FitsItsKind(ReadOnlySpan<byte> type, uint length) => type switch
    {
        _ when type.SequenceEqual("IDAT"u8) => length <= int.MaxValue,
        _ when type.SequenceEqual("IHDR"u8) => length <= 13,
        _ when type.SequenceEqual("PLTE"u8) => length <= 256 * 3,
        _ when type.SequenceEqual("tRNS"u8) => length <= 256,
        _ when type.SequenceEqual("IEND"u8) => length == 0,
        _ => false,
    };
}
