using System.Buffers.Binary;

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
    /// Whether the JPEG file's scans cover its blocks more than <see cref="MostPasses"/> times (coded arithmetically, more
    /// than <see cref="MostArithmeticPasses"/>), or hold more than <see cref="MostCodedBytes"/> of coded data.
    /// </summary>
    public static bool AskTooMuch(ReadOnlySpan<byte> file)
    {
        // Per component: its identifier and its share of the blocks, in sampled units.
        Span<(byte Id, int Share)> components = stackalloc (byte, int)[4];
        var (count, whole, covered, coded, passes) = (0, 0, 0L, 0L, MostPasses);
        for (var at = 2; at + 4 <= file.Length;)
        {
            if (file[at] != 0xFF)
            {
                return false;
            }

            var marker = file[at + 1];
            if (marker is 0xFF or 0x01 or >= 0xD0 and <= 0xD7)
            {
                // A fill byte, or a marker without a segment.
                at += marker == 0xFF ? 1 : 2;
                continue;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(file[(at + 2)..]);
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

                if (covered > (long)passes * whole)
                {
                    return true;
                }

                var data = at + 2 + length;
                at = EndOfScan(file, data);
                coded += at - data;
                if (coded > MostCodedBytes)
                {
                    return true;
                }

                continue;
            }
            else if (marker == 0xD9)
            {
                break;
            }

            at += 2 + length;
        }

        return false;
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
