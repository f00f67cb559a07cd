using System.Buffers;
using System.Buffers.Binary;
using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>
/// The work that the scans of a JPEG file ask for. Each scan passes over every block of the components it names, however
/// few bytes it holds, so a file of a few kilobytes can ask for a hundred passes over the largest picture, which take
/// several seconds. Encoders write about five passes' worth in all. And however many passes, the decoder reads and applies
/// every bit of coded detail, about 25 MiB a second where a coefficient takes two bits: the scans of a photograph of the
/// most pixels hold a few megabytes. The file is walked as the decoder reads it, so that no byte between its segments or
/// inside its scans hides a scan from the count.
/// </summary>
internal static class JpegScans
{
    /// <summary>How many times over, at most, the scans of a file may cover its blocks.</summary>
    private const int MostPasses = 16;

    /// <summary>
    /// How many times over, at most, the scans of an arithmetically coded file may cover its blocks. Such a coder spends
    /// far less than a bit on a choice that it has learnt to predict, so a scan of a few bytes can make the decoder weigh
    /// every coefficient of every block: a quarter of a second a pass over the most pixels. Encoders write about five.
    /// </summary>
    private const int MostArithmeticPasses = 6;

    /// <summary>How many bytes of coded data, at most, the scans of a file may hold.</summary>
    private const int MostCodedBytes = 16 << 20;

    /// <summary>
    /// The bytes that make no marker that the decoder stops at when they follow a 0xFF: a zero, which keeps the 0xFF as
    /// coded data; another 0xFF, which fills the space before a marker; and the markers without a segment, restarts among
    /// them, which it passes over between segments and which go on with a scan.
    /// </summary>
    private static readonly SearchValues<byte> NoMarker =
        SearchValues.Create([0x00, 0x01, 0xD0, 0xD1, 0xD2, 0xD3, 0xD4, 0xD5, 0xD6, 0xD7, 0xFF]);

    /// <summary>Whether the file is a JPEG file to the codec, which asks for a marker right after the start.</summary>
    public static bool Begin(ReadOnlySpan<byte> file) => file.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]);

    /// <summary>
    /// A copy of the JPEG file as its decoder reads it: its segments and scans, without the application segments and
    /// comments other than the two that decide its colours, and without the bytes between segments that the decoder passes
    /// over. Those segments hold metadata, colour profiles and thumbnails, and the decoder keeps those it knows whole beside
    /// the file.
    /// </summary>
    /// <returns>
    /// Null when the file holds a marker that the decoder refuses, a second start or frame, or a segment or scan header that
    /// it would not read as written; and when the scans cover the blocks more than <see cref="MostPasses"/> times (coded
    /// arithmetically, more than <see cref="MostArithmeticPasses"/>), or hold more than <see cref="MostCodedBytes"/> of
    /// coded data.
    /// </returns>
    public static SKData? PixelsOf(ReadOnlySpan<byte> file) => PictureFiles.Kept(file, Keep);

    /// <summary>
    /// Walks the file's segments and scans as the decoder does, and copies all but those aside from the pixels into
    /// <paramref name="copy"/>, unless that is empty.
    /// </summary>
    /// <returns>How many bytes those are; null when the decoder would not follow the file, or the scans ask too much.</returns>
    private static int? Keep(ReadOnlySpan<byte> file, Span<byte> copy)
    {
        // Per component: its identifier and its share of the blocks, in sampled units.
        Span<(byte Id, int Share)> components = stackalloc (byte, int)[4];
        var (count, whole, covered, coded, passes) = (0, 0, 0L, 0L, MostPasses);
        var kept = Take(file[..2], copy, 0);
        for (var at = MarkerFrom(file, 2); at < file.Length; at = MarkerFrom(file, at))
        {
            var marker = file[at + 1];
            if (marker == 0xD9)
            {
                return Take(file.Slice(at, 2), copy, kept);
            }

            var length = at + 4 <= file.Length ? BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]) : int.MaxValue;
            if (!IsSegment(marker) || length < 2)
            {
                return null;
            }

            if (at + 2L + length > file.Length)
            {
                // The file ends inside the segment, and so does what the decoder reads of it.
                return Take(file[at..], copy, kept);
            }

            var end = at + 2 + length;
            var segment = file[(at + 4)..end];
            if (IsFrame(marker))
            {
                if (count > 0 || !Frame(segment, components, out count, out whole))
                {
                    return null;
                }

                passes = marker is 0xC9 or 0xCA ? MostArithmeticPasses : passes;
            }
            else if (marker == 0xDA)
            {
                if (count == 0 || !Scan(segment, components[..count], ref covered))
                {
                    return null;
                }

                var data = end;
                end = MarkerFrom(file, data);
                coded += end - data;
                if (covered > (long)passes * whole || coded > MostCodedBytes)
                {
                    return null;
                }
            }

            kept = IsAside(marker) ? kept : Take(file[at..end], copy, kept);

            // A segment aside that ends a scan's coded data ends the scan there for the decoder: an empty comment in its
            // place keeps it so, rather than joining what follows onto the scan.
            kept = marker == 0xDA && end < file.Length && IsAside(file[end + 1]) ? Take(EmptyComment, copy, kept) : kept;
            at = end;
        }

        return kept;
    }

    /// <summary>An empty comment: a segment that the decoder passes over and keeps nothing of.</summary>
    private static ReadOnlySpan<byte> EmptyComment => [0xFF, 0xFE, 0, 2];

    /// <summary>
    /// The markers that begin a segment the decoder reads: the frames it decodes, tables, restart intervals, the number
    /// of lines, scans, application segments and comments. It refuses any other.
    /// </summary>
    internal static bool IsSegment(byte marker) =>
        marker is 0xC0 or 0xC1 or 0xC2 or 0xC4 or 0xC9 or 0xCA or 0xCC or >= 0xDA and <= 0xDD or >= 0xE0 and <= 0xEF or 0xFE;

    /// <summary>The frames that the decoder decodes: baseline, extended and progressive, Huffman or arithmetic.</summary>
    internal static bool IsFrame(byte marker) => marker is 0xC0 or 0xC1 or 0xC2 or 0xC9 or 0xCA;

    internal static bool IsProgressive(byte marker) => marker is 0xC2 or 0xCA;

    /// <summary>
    /// Application segments and comments, but for the two that tell the decoder what colours the components are.
    /// </summary>
    private static bool IsAside(byte marker) => marker is >= 0xE1 and <= 0xEF and not 0xEE or 0xFE;

    /// <summary>Reads a frame header's components, as many as a picture can have, and their shares of the blocks.</summary>
    /// <returns>Whether the header holds them as the decoder reads it.</returns>
    private static bool Frame(ReadOnlySpan<byte> header, Span<(byte Id, int Share)> components, out int count, out int whole)
    {
        (count, whole) = (header.Length > 5 ? header[5] : 0, 0);
        if (count is 0 || count > components.Length || header.Length != 6 + count * 3)
        {
            return false;
        }

        for (var index = 0; index < count; index++)
        {
            var sampling = header[6 + index * 3 + 1];
            components[index] = (header[6 + index * 3], (sampling >> 4) * (sampling & 15));
            whole += components[index].Share;
        }

        return true;
    }

    /// <summary>Adds the shares of the blocks that a scan passes over to <paramref name="covered"/>.</summary>
    /// <returns>Whether the scan's header names its components as the decoder reads it.</returns>
    private static bool Scan(ReadOnlySpan<byte> header, ReadOnlySpan<(byte Id, int Share)> components, ref long covered)
    {
        var count = header.IsEmpty ? 0 : header[0];
        if (count is 0 or > 4 || header.Length != 4 + count * 2)
        {
            return false;
        }

        for (var index = 0; index < count; index++)
        {
            foreach (var component in components)
            {
                covered += component.Id == header[1 + index * 2] ? component.Share : 0;
            }
        }

        return true;
    }

    /// <summary>Copies the bytes to the end of what <paramref name="copy"/> holds, unless that is empty.</summary>
    /// <returns>How many bytes it holds with them.</returns>
    private static int Take(ReadOnlySpan<byte> bytes, Span<byte> copy, int kept)
    {
        if (!copy.IsEmpty)
        {
            bytes.CopyTo(copy[kept..]);
        }

        return kept + bytes.Length;
    }

    /// <summary>
    /// Where the next marker that the decoder stops at begins, from <paramref name="at"/> on; the file's length if none does.
    /// Between segments the decoder passes over the bytes before it, and in a scan's coded data it reads them, so that the
    /// scan ends there.
    /// </summary>
    internal static int MarkerFrom(ReadOnlySpan<byte> file, int at)
    {
        while (at < file.Length)
        {
            var next = file[at..].IndexOf((byte)0xFF);
            if (next < 0)
            {
                return file.Length;
            }

            at += next + 1;
            var other = file[at..].IndexOfAnyExcept(NoMarker);
            if (other < 0)
            {
                return file.Length;
            }

            at += other;
            if (file[at - 1] == 0xFF)
            {
                return at - 1;
            }
        }

        return file.Length;
    }
}
