using System.Buffers.Binary;

namespace Crumple.Engine.Rendering;

/// <summary>
/// What the frame header of a JPEG file asks of its decoder. A file of one scan over all its components is decoded a row
/// of blocks at a time; a progressive file, or one whose components come in scans of their own, is first read whole into a
/// buffer of every block's 64 coefficients, two bytes each: for four components, twice the bytes of its pixels.
/// </summary>
/// <param name="CoefficientBytes">The decoder's buffer of coefficients; 0 when it needs none.</param>
/// <param name="IsWhole">Whether the file goes on past its first scan to an end marker.</param>
internal readonly record struct JpegFrame(int Width, int Height, long CoefficientBytes, bool IsWhole)
{
    /// <summary>The frame that the segments before the first scan describe, found as the decoder finds them.</summary>
    /// <returns>Null when they are not a frame header and a scan header that the decoder reads.</returns>
    public static JpegFrame? Read(ReadOnlySpan<byte> file)
    {
        ReadOnlySpan<byte> frame = [];
        var multiScan = false;
        for (var at = JpegScans.MarkerFrom(file, 2); at + 4 <= file.Length; at = JpegScans.MarkerFrom(file, at))
        {
            var marker = file[at + 1];
            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            if (!JpegScans.IsSegment(marker) || length < 2 || at + 2 + length > file.Length)
            {
                return null;
            }

            var segment = file.Slice(at + 4, length - 2);
            if (JpegScans.IsFrame(marker))
            {
                frame = segment;
                multiScan = JpegScans.IsProgressive(marker);
            }
            else if (marker == 0xDA)
            {
                return frame.Length < 6 || segment.IsEmpty ? null : Of(frame, multiScan || segment[0] < frame[5], file[at..]);
            }

            at += 2 + length;
        }

        return null;
    }

    private static JpegFrame? Of(ReadOnlySpan<byte> frame, bool multiScan, ReadOnlySpan<byte> scans)
    {
        const int Block = 8;
        const int BlockBytes = 64 * sizeof(short);
        var (height, width, count) = (BinaryPrimitives.ReadUInt16BigEndian(frame[1..]),
            BinaryPrimitives.ReadUInt16BigEndian(frame[3..]), frame[5]);
        if (frame.Length < 6 + count * 3)
        {
            return null;
        }

        var components = frame.Slice(6, count * 3);
        var (widest, tallest) = (1, 1);
        for (var index = 0; index < count; index++)
        {
            (widest, tallest) = (Math.Max(widest, Across(components, index)), Math.Max(tallest, Down(components, index)));
        }

        // Each component's blocks, rounded up to whole units of its sampling, as the decoder lays out its buffer.
        var bytes = 0L;
        for (var index = 0; multiScan && index < count; index++)
        {
            var (across, down) = (Across(components, index), Down(components, index));
            var blocksAcross = RoundUp(Divide((long)width * across, widest * Block), across);
            var blocksDown = RoundUp(Divide((long)height * down, tallest * Block), down);
            bytes += blocksAcross * blocksDown * BlockBytes;
        }

        return new(width, height, bytes, scans.IndexOf((ReadOnlySpan<byte>)[0xFF, 0xD9]) >= 0);
    }

    private static int Across(ReadOnlySpan<byte> components, int index) => Math.Max(components[index * 3 + 1] >> 4, 1);

    private static int Down(ReadOnlySpan<byte> components, int index) => Math.Max(components[index * 3 + 1] & 15, 1);

    private static long Divide(long value, long by) => (value + by - 1) / by;

    private static long RoundUp(long value, long unit) => Divide(value, unit) * unit;
}
