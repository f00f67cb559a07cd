using System.Buffers.Binary;

namespace Crumple.Engine.Rendering;

/// <summary>
/// The frames of a GIF file, and the coded data of each. A code that clears the table draws no pixel, so the decoder reads
/// on through as many as a frame holds: a frame of one pixel can keep it busy for seconds with a file of the largest size.
/// Every other code draws a pixel at least, in twelve bits at most.
/// </summary>
internal static class GifBlocks
{
    /// <summary>The most coded bytes a pixel of a frame: a pixel's code and a clear code beside it fit twice over.</summary>
    private const int MostBytesAPixel = 4;

    /// <summary>Coded bytes that a frame may hold beside those of its pixels.</summary>
    private const int MostBytesBeside = 4 << 10;

    public static bool Begin(ReadOnlySpan<byte> file) => file.StartsWith("GIF8"u8);

    /// <summary>
    /// Walks the GIF file's frames: the picture's size, whether it has more than <see cref="PictureFiles.MostFrames"/>
    /// frames or a frame that holds more coded data than its pixels can take, and whether it goes on to its end.
    /// </summary>
    public static (int Width, int Height, bool AsksTooMuch, bool IsWhole) Walk(ReadOnlySpan<byte> file)
    {
        const int Header = 13;
        if (file.Length < Header)
        {
            return (0, 0, false, false);
        }

        var (width, height) = (Read(file, 6), Read(file, 8));
        var frames = 0;
        for (var at = Header + ColourTable(file[10]); at < file.Length;)
        {
            if (file[at] == 0x21)
            {
                // An extension: its label, then its blocks.
                at = AfterBlocks(file, at + 2, out _);
                continue;
            }

            if (file[at] != 0x2C || file.Length - at < 10)
            {
                return (width, height, false, file[at] == 0x3B);
            }

            var (left, top) = (Read(file, at + 1), Read(file, at + 3));
            var (frameWidth, frameHeight) = (Read(file, at + 5), Read(file, at + 7));
            if (frameWidth == 0 || frameHeight == 0)
            {
                // The decoder gives a frame without a size that of the picture.
                (frameWidth, frameHeight) = (width, height);
            }

            if (++frames == 1)
            {
                // The decoder widens the picture to its first frame, and cuts the later ones to the picture.
                (width, height) = (Math.Max(width, left + frameWidth), Math.Max(height, top + frameHeight));
            }

            // After the descriptor and its colours, the least size of a code, then the codes in blocks.
            at = AfterBlocks(file, at + 10 + ColourTable(file[at + 9]) + 1, out var coded);
            var pixels = (long)Math.Min(frameWidth, width) * Math.Min(frameHeight, height);
            if (frames > PictureFiles.MostFrames || coded > (pixels * MostBytesAPixel) + MostBytesBeside)
            {
                return (width, height, true, false);
            }
        }

        return (width, height, false, false);
    }

    private static int Read(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file[at..]);

    /// <summary>The bytes of the colour table that a descriptor's flags announce.</summary>
    private static int ColourTable(byte flags) => (flags & 0x80) == 0 ? 0 : 3 << ((flags & 7) + 1);

    /// <summary>Where the blocks that begin at <paramref name="at"/> end, after the empty block that closes them.</summary>
    private static int AfterBlocks(ReadOnlySpan<byte> file, int at, out long length)
    {
        length = 0;
        while (at < file.Length)
        {
            var size = file[at];
            (at, length) = (at + 1 + size, length + size);
            if (size == 0)
            {
                break;
            }
        }

        return at;
    }
}
