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
    /// Whether the WebP file has more than <see cref="PictureFiles.MostFrames"/> frames, or a lossy frame of more than
    /// <see cref="MostLossyBytes"/>.
    /// </summary>
    public static bool AskTooMuch(ReadOnlySpan<byte> file)
    {
        var frames = 0;
        for (var at = 12; Next(file, ref at, out var type, out var body);)
        {
            var tooMuch = IsLargeLossy(type, body)
                || (type.SequenceEqual("ANMF"u8) && (++frames > PictureFiles.MostFrames || HasLargeLossy(body)));
            if (tooMuch)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a frame holds a lossy chunk of more than <see cref="MostLossyBytes"/>, after its own header.</summary>
    private static bool HasLargeLossy(ReadOnlySpan<byte> frame)
    {
        for (var at = FrameHeader; Next(frame, ref at, out var type, out var body);)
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
    private static bool Next(ReadOnlySpan<byte> chunks, ref int at, out ReadOnlySpan<byte> type, out ReadOnlySpan<byte> body)
    {
        type = body = [];
        if (chunks.Length - at < 8)
        {
            return false;
        }

        // Chunks are padded to an even length; the size of the whole file may lie, so the chunks are walked to its end.
        var length = BinaryPrimitives.ReadUInt32LittleEndian(chunks[(at + 4)..]);
        var end = (int)Math.Min(at + 8L + length, chunks.Length);
        type = chunks.Slice(at, 4);
        body = chunks[(at + 8)..end];
        at = (int)Math.Min(end + (length & 1), chunks.Length);
        return true;
    }
}
