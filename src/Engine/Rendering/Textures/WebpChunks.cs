using System.Buffers.Binary;

namespace Crumple.Engine.Rendering;

/// <summary>The chunks of a WebP file, which hold its frames.</summary>
internal static class WebpChunks
{
    /// <summary>
    /// How many bytes of coded detail, at most, a lossy frame may hold. The decoder reads about 8 MiB of it a second, and
    /// encoders write a few megabytes for a photograph of the most pixels.
    /// </summary>
    private const int MostLossyBytes = 8 << 20;

    /// <summary>The bytes of a frame's own header, before the chunks of its pixels.</summary>
    private const int FrameHeader = 16;

    public static bool Begin(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WEBP"u8);

    /// <summary>
    /// Walks the WebP file's chunks: the picture's size, the bytes a pixel that its decoder holds beside the pixels, whether
    /// it has more than <see cref="PictureFiles.MostFrames"/> frames or a lossy frame of more than
    /// <see cref="MostLossyBytes"/>, and whether its last chunk is whole.
    /// </summary>
    /// <remarks>
    /// A lossless picture is decoded whole into a picture of the decoder's own, four bytes a pixel, before it is converted;
    /// so is the transparency of a lossy one, beside a byte a pixel that it keeps of it.
    /// </remarks>
    public static (int Width, int Height, int DecoderBytesAPixel, bool AsksTooMuch, bool IsWhole) Walk(
        ReadOnlySpan<byte> file)
    {
        var (width, height, bytesAPixel, frames, isWhole) = (0, 0, 0, 0, false);
        for (var at = 12; Next(file, ref at, out var type, out var body, out var whole);)
        {
            isWhole = whole;
            var tooMuch = IsLargeLossy(type, body)
                || (type.SequenceEqual("ANMF"u8) && (++frames > PictureFiles.MostFrames || HasLargeLossy(body)));
            if (tooMuch)
            {
                return (width, height, bytesAPixel, true, false);
            }

            if (width == 0)
            {
                (width, height) = SizeOf(type, body);
            }

            bytesAPixel = Math.Max(bytesAPixel, BytesAPixel(type, body));
        }

        return (width, height, bytesAPixel, false, isWhole);
    }

    /// <summary>The size that the first chunk gives the picture: the canvas, or the size of its only frame.</summary>
    private static (int Width, int Height) SizeOf(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        if (type.SequenceEqual("VP8X"u8) && body.Length >= 10)
        {
            return (1 + (int)(BinaryPrimitives.ReadUInt32LittleEndian(body[3..]) >> 8),
                1 + (int)(BinaryPrimitives.ReadUInt32LittleEndian(body[6..]) >> 8));
        }

        if (type.SequenceEqual("VP8L"u8) && body.Length >= 5)
        {
            // After the signature byte: 14 bits of width less one, then 14 of height less one.
            var fields = BinaryPrimitives.ReadUInt32LittleEndian(body[1..]);
            return (1 + (int)(fields & 0x3FFF), 1 + (int)((fields >> 14) & 0x3FFF));
        }

        // After the frame tag and the start code: 14 bits of width and 14 of height, each beside two of scale.
        return type.SequenceEqual("VP8 "u8) && body.Length >= 10
            ? (Fourteen(body[6..]), Fourteen(body[8..]))
            : (0, 0);
    }

    private static int Fourteen(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadUInt16LittleEndian(bytes) & 0x3FFF;

    /// <summary>The bytes a pixel that the decoder holds for a chunk, or for the chunks of a frame.</summary>
    private static int BytesAPixel(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        if (type.SequenceEqual("ANMF"u8))
        {
            var most = 0;
            for (var at = FrameHeader; Next(body, ref at, out var inner, out var innerBody, out _);)
            {
                most = Math.Max(most, BytesAPixel(inner, innerBody));
            }

            return most;
        }

        return type.SequenceEqual("VP8L"u8) ? 4 : type.SequenceEqual("ALPH"u8) ? 5 : 0;
    }

    /// <summary>Whether a frame holds a lossy chunk of more than <see cref="MostLossyBytes"/>, after its own header.</summary>
    private static bool HasLargeLossy(ReadOnlySpan<byte> frame)
    {
        for (var at = FrameHeader; Next(frame, ref at, out var type, out var body, out _);)
        {
            if (IsLargeLossy(type, body))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLargeLossy(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body) =>
        type.SequenceEqual("VP8 "u8) && body.Length > MostLossyBytes;

    /// <summary>Reads the chunk at <paramref name="at"/>, and moves past it.</summary>
    /// <returns>Whether there was one.</returns>
    /// <param name="isWhole">Whether the chunk ends within the bytes given.</param>
    private static bool Next(
        ReadOnlySpan<byte> chunks, ref int at, out ReadOnlySpan<byte> type, out ReadOnlySpan<byte> body, out bool isWhole)
    {
        type = body = [];
        isWhole = false;
        if (chunks.Length - at < 8)
        {
            return false;
        }

        // Chunks are padded to an even length; the size of the whole file may lie, so the chunks are walked to its end.
        var length = BinaryPrimitives.ReadUInt32LittleEndian(chunks[(at + 4)..]);
        var end = (int)Math.Min(at + 8L + length, chunks.Length);
        type = chunks.Slice(at, 4);
        body = chunks[(at + 8)..end];
        isWhole = at + 8L + length <= chunks.Length;
        at = (int)Math.Min(end + (length & 1), chunks.Length);
        return true;
    }
}
