using System.Buffers.Binary;
using System.Security.Cryptography;
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.Tests;

/// <summary>
/// What the decoder is given of a JPEG file: the segments and scans that it reads, whatever else stands between and inside
/// them. The copy decodes to the pixels of the file as it stands, and its scans are counted wherever they stand.
/// </summary>
public sealed class JpegFileTests
{
    /// <summary>
    /// Files in the options of ordinary encoders: baseline, progressive and arithmetically coded, with and without restarts,
    /// of every sampling, in grey, colour and CMYK; and files written by hand with scans of no detail.
    /// </summary>
    public static TheoryData<string> Sources => new(
    [
        "baseline", "hand-made progressive", "hand-made arithmetic",
        .. Directory.GetFiles(Fixtures).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal),
    ]);

    /// <summary>Bytes that the decoder passes over where a segment may begin.</summary>
    private static readonly (string Name, byte[] Bytes)[] Strays =
    [
        ("a zero", [0]),
        ("a stuffed 0xFF", [0xFF, 0]),
        ("a stuffed 0xFF and two more bytes", [0xFF, 0, 0, 16]),
        ("text", "stray"u8.ToArray()),
        ("fill bytes", [0xFF, 0xFF]),
        ("a restart", [0xFF, 0xD3]),
        ("a marker without a segment", [0xFF, 0x01]),
        ("a comment", Segment(0xFE, "note"u8)),
        ("an empty comment", Segment(0xFE, [])),
        ("metadata", Segment(0xE1, [.. "Exif"u8, 0, 0, .. new byte[20]])),
        ("a colour profile", Segment(0xE2, [.. "ICC_PROFILE"u8, 0, 1, 1, .. new byte[40]])),
        ("a number of lines", Segment(0xDC, [0, 16])),
    ];

    /// <summary>
    /// What may stand inside a scan's coded data, where any marker but a restart ends it for the decoder: all but the fill
    /// bytes, which would make a marker of the byte after them.
    /// </summary>
    private static readonly (string Name, byte[] Bytes)[] InScans =
    [
        .. Strays.Where(stray => stray.Name != "fill bytes"),
        ("an empty table", Segment(0xC4, [])),
        ("the end", [0xFF, 0xD9]),
    ];

    private static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Rendering", "Jpeg");

    [Theory]
    [MemberData(nameof(Sources))]
    public void Bytes_that_the_decoder_passes_over_between_segments_change_nothing(string source)
    {
        var file = Source(source);
        var changed =
            from end in Segments(file).Select(segment => segment.End)
            from stray in Strays
            let strayed = Inserted(file, end, stray.Bytes)
            where ReadAs(strayed) != $"{Decoded(strayed)} copied"
            select $"{stray.Name} after {end}: {ReadAs(strayed)}, the file {Decoded(strayed)}";
        Assert.Empty(changed);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Segments_and_markers_inside_a_scan_end_it_in_the_copy_where_they_end_it_for_the_decoder(string source)
    {
        var file = Source(source);
        var random = new Random(30);
        var changed =
            from scan in Segments(file).Where(segment => segment.Coded > 0).ToArray()
            from at in (int[])[scan.Coded, random.Next(scan.Coded, scan.End), scan.End]
            where file[at - 1] != 0xFF
            from inside in InScans
            from cutAfter in new[] { false, true }
            let placed = cutAfter ? [.. file[..at], .. inside.Bytes] : Inserted(file, at, inside.Bytes)
            let read = ReadAs(placed)

            // A file cut short of its end is refused whole, since what the decoder reads of one can cost a whole picture.
            where read != $"{Decoded(placed)} copied" && !(cutAfter && read == "refused")
            let place = cutAfter ? $"{inside.Name} at {at}, the file cut after it" : $"{inside.Name} at {at}"
            select $"{place}: {read}, the file {Decoded(placed)}";
        Assert.Empty(changed);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Damaged_files_that_are_read_decode_as_they_stand(string source)
    {
        var file = Source(source);
        var random = new Random(26);
        var damaged = Enumerable.Range(0, 300).Select(_ => Damaged(file, random)).ToArray();
        var changed =
            from at in Enumerable.Range(0, damaged.Length)
            let read = ReadAs(damaged[at])
            where read != "refused" && read != $"{Decoded(damaged[at])} copied"
            select $"damage {at}: {read}, the file {Decoded(damaged[at])}";
        Assert.Empty(changed);
        Assert.Contains(damaged, one => ReadAs(one) != "refused");
    }

    public static TheoryData<string> Refused =>
        new("50 empty scans", "7 arithmetic passes", "99 arithmetic passes", "20 MiB of detail");

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_jpeg_whose_scans_ask_too_much_stays_refused_whatever_stands_between_its_segments(string kind)
    {
        var file = kind switch
        {
            "50 empty scans" => PictureFileTests.ProgressiveJpeg(512, cutShort: false, emptyScans: 50),
            "7 arithmetic passes" => PictureFileTests.EmptyScansJpeg(arithmetic: true, passes: 7),
            "99 arithmetic passes" => PictureFileTests.EmptyScansJpeg(arithmetic: true, passes: 99),
            _ => PictureFileTests.FinelyDetailedJpeg(4096, refinements: 8),
        };

        Assert.Equal("refused", ReadAs(file));

        // One buffer for every placing: the file of the most detail holds 20 MiB.
        var strayed = new byte[file.Length + Strays.Max(stray => stray.Bytes.Length)];
        var read = new List<string>();
        foreach (var (end, stray) in from segment in Segments(file) from stray in Strays select (segment.End, stray))
        {
            file.AsSpan(0, end).CopyTo(strayed);
            stray.Bytes.CopyTo(strayed, end);
            file.AsSpan(end).CopyTo(strayed.AsSpan(end + stray.Bytes.Length));
            using var copy = PictureFiles.ForDecoder(strayed.AsSpan(0, file.Length + stray.Bytes.Length));
            read.AddRange(copy is null ? [] : [$"{stray.Name} after {end}"]);
        }

        Assert.Empty(read);
    }

    private static byte[] Source(string name) => name switch
    {
        "baseline" => Baseline(61, 37),
        "hand-made progressive" => PictureFileTests.ProgressiveJpeg(64, cutShort: false, emptyScans: 4),
        "hand-made arithmetic" => PictureFileTests.EmptyScansJpeg(arithmetic: true, passes: 6),
        _ => File.ReadAllBytes(Path.Combine(Fixtures, name)),
    };

    /// <summary>A picture of a few shapes in the encoder's own options, of a size that leaves blocks partly outside it.</summary>
    private static byte[] Baseline(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(30, 120, 200));
            using var paint = new SKPaint { Color = new SKColor(240, 200, 20), IsAntialias = true };
            canvas.DrawCircle(width / 3f, height / 2f, height / 3f, paint);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    private static byte[] Segment(byte marker, ReadOnlySpan<byte> body)
    {
        var length = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)(body.Length + 2));
        return [0xFF, marker, .. length, .. body];
    }

    /// <summary>
    /// Where each segment of a whole file ends, its scans' coded data with them, and where a scan's coded data begins.
    /// </summary>
    private static IEnumerable<(int End, int Coded)> Segments(byte[] file)
    {
        for (var at = 2; file[at + 1] != 0xD9;)
        {
            var end = at + 2 + BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at + 2));
            var coded = file[at + 1] == 0xDA ? end : 0;
            while (coded > 0 && (file[end] != 0xFF || file[end + 1] is 0 or >= 0xD0 and <= 0xD7))
            {
                end++;
            }

            yield return (end, coded);
            at = end;
        }
    }

    private static byte[] Inserted(byte[] file, int at, byte[] bytes)
    {
        var inserted = GC.AllocateUninitializedArray<byte>(file.Length + bytes.Length);
        file.AsSpan(0, at).CopyTo(inserted);
        bytes.CopyTo(inserted, at);
        file.AsSpan(at).CopyTo(inserted.AsSpan(at + bytes.Length));
        return inserted;
    }

    /// <summary>The file with one kind of damage at a random place.</summary>
    private static byte[] Damaged(byte[] file, Random random)
    {
        var (at, count) = (random.Next(2, file.Length), random.Next(1, 64));
        var other = random.Next(2, file.Length);
        var bytes = new byte[random.Next(1, 8)];
        random.NextBytes(bytes);
        return random.Next(6) switch
        {
            0 => [.. file[..at], bytes[0], .. file[(at + 1)..]],
            1 => [.. file[..at], 0xFF, .. file[(at + 1)..]],
            2 => file[..at],
            3 => [.. file[..at], .. bytes, .. file[at..]],
            4 => [.. file[..at], .. file[other..Math.Min(other + count, file.Length)], .. file[at..]],
            _ => [.. file[..at], .. file[Math.Min(at + count, file.Length)..]],
        };
    }

    /// <summary>What the decoder makes of the copy that it is given of the file; "refused" when there is none.</summary>
    private static string ReadAs(byte[] file)
    {
        using var copy = PictureFiles.ForDecoder(file);
        using var codec = copy is null ? null : SKCodec.Create(copy);
        return copy is null ? "refused" : $"{Decoded(codec)} copied";
    }

    private static string Decoded(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        return Decoded(codec);
    }

    /// <summary>The codec's result and a digest of its pixels, in the layout of a texture.</summary>
    private static string Decoded(SKCodec? codec)
    {
        if (codec is null)
        {
            return "no picture";
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > 1 << 22)
        {
            // A damaged header can declare far more pixels than the file holds.
            return $"{width} by {height}";
        }

        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[layout.BytesSize];
        var result = codec.GetPixels(layout, pixels);
        return $"{result}, {width} by {height}, {Convert.ToHexString(SHA256.HashData(pixels))[..16]}";
    }
}
