using System.Buffers.Binary;
using SkiaSharp;

namespace Crumple.Engine.Rendering;

/// <summary>
/// The work that the scans of a JPEG file ask for. Each scan passes over every block of the components it names, however
/// few bytes it holds, so a file of a few kilobytes can ask for a hundred passes over the largest picture, which take
/// several seconds. Encoders write about five passes' worth in all. And however many passes, the decoder reads and applies
/// every bit of coded detail, about 25 MiB a second where a coefficient takes two bits: the scans of a photograph of the
/// most pixels hold a few megabytes.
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

    public static bool Begin(ReadOnlySpan<byte> file) => file.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8]);

    /// <summary>
    /// A copy of the JPEG file without its application segments and comments other than the two that decide its colours.
    /// They hold metadata, colour profiles and thumbnails, and the decoder keeps those it knows whole beside the file.
    /// </summary>
    /// <returns>
    /// Null when the scans cover the blocks more than <see cref="MostPasses"/> times (coded arithmetically, more than
    /// <see cref="MostArithmeticPasses"/>), or hold more than <see cref="MostCodedBytes"/> of coded data.
    /// </returns>
    public static SKData? PixelsOf(ReadOnlySpan<byte> file) => PictureFiles.Kept(file, Keep);

    /// <summary>
    /// Walks the file's segments and scans, and copies all but those aside from the pixels into <paramref name="copy"/>,
    /// unless that is empty. What does not read as segments is copied as it stands.
    /// </summary>
    /// <returns>How many bytes those are; null when the scans ask too much.</returns>
    private static int? Keep(ReadOnlySpan<byte> file, Span<byte> copy)
    {
        // Per component: its identifier and its share of the blocks, in sampled units.
        Span<(byte Id, int Share)> components = stackalloc (byte, int)[4];
        var (count, whole, covered, coded, passes) = (0, 0, 0L, 0L, MostPasses);
        var (at, kept) = (2, Take(file[..2], copy, 0));
        while (at + 4 <= file.Length && file[at] == 0xFF)
        {
            var marker = file[at + 1];
            if (marker is 0xFF or 0x01 or >= 0xD0 and <= 0xD7)
            {
                // A fill byte, or a marker without a segment.
                var step = marker == 0xFF ? 1 : 2;
                (at, kept) = (at + step, Take(file.Slice(at, step), copy, kept));
                continue;
            }

            if (marker == 0xD9)
            {
                return Take(file.Slice(at, 2), copy, kept);
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
            var end = (int)Math.Min(at + 2L + length, file.Length);
            var segment = file.Slice(at + 4, Math.Min(Math.Max(length - 2, 0), file.Length - at - 4));
            if (marker is 0xC0 or 0xC1 or 0xC2 or 0xC9 or 0xCA && segment.Length >= 6)
            {
                count = Math.Min(segment[5], components.Length);
                passes = marker is 0xC9 or 0xCA ? MostArithmeticPasses : passes;
                for (var index = 0; index < count && 6 + index * 3 + 1 < segment.Length; index++)
                {
                    var sampling = segment[6 + index * 3 + 1];
                    components[index] = (segment[6 + index * 3], (sampling >> 4) * (sampling & 15));
                    whole += components[index].Share;
                }
            }
            else if (marker == 0xDA && segment.Length >= 1)
            {
                for (var index = 0; index < segment[0] && 1 + index * 2 < segment.Length; index++)
                {
                    foreach (var component in components[..count])
                    {
                        covered += component.Id == segment[1 + index * 2] ? component.Share : 0;
                    }
                }

                var data = end;
                end = EndOfScan(file, data);
                coded += end - data;
                if (covered > (long)passes * whole || coded > MostCodedBytes)
                {
                    return null;
                }
            }

            kept = IsAside(marker) ? kept : Take(file[at..end], copy, kept);
            at = end;
        }

        return Take(file[at..], copy, kept);
    }

    /// <summary>
    /// Application segments and comments, but for the two that tell the decoder what colours the components are.
    /// </summary>
    private static bool IsAside(byte marker) => marker is >= 0xE1 and <= 0xEF and not 0xEE or 0xFE;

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

    /// <summary>Where the marker after a scan's coded bytes begins: the first 0xFF neither stuffed nor a restart.</summary>
    private static int EndOfScan(ReadOnlySpan<byte> file, int at)
    {
        while (at < file.Length)
        {
            var next = file[at..].IndexOf((byte)0xFF);
            if (next < 0 || at + next + 1 >= file.Length)
            {
                return file.Length;
            }

            at += next + 1;
            if (file[at] is not (0x00 or >= 0xD0 and <= 0xD7 or 0xFF))
            {
                return at - 1;
            }
        }

        return file.Length;
    }
}
