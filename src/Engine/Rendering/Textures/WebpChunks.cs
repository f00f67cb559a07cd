using System.Buffers.Binary;

namespace Crumple.Engine.Rendering;

/// <summary>The chunks of a WebP file, which hold its frames.</summary>
internal static class WebpChunks
{
    public static bool Begin(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WEBP"u8);

    /// <summary>Whether the WebP file has more than <see cref="PictureFiles.MostFrames"/> frames.</summary>
    public static bool AskTooMuch(ReadOnlySpan<byte> file)
    {
        var frames = 0;
        for (var at = 12; file.Length - at >= 8;)
        {
            if (file.Slice(at, 4).SequenceEqual("ANMF"u8) && ++frames > PictureFiles.MostFrames)
            {
                return true;
            }

            // Chunks are padded to an even length; the size of the whole file may lie, so the chunks are walked to its end.
            var length = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            at = (int)Math.Min(at + 8L + length + (length & 1), file.Length);
        }

        return false;
    }
}
