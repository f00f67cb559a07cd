using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.Tests;

/// <summary>Pictures read from files, among them downloaded ones that declare far more pixels than they hold.</summary>
public sealed class PictureFileTests : IDisposable
{
    private const int LargestSide = 8192;

    /// <summary>The side of the largest square picture: one of the most pixels that a picture may have.</summary>
    private const int LargestSquare = 4096;
    private const long MiB = 1 << 20;

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    public static TheoryData<string, bool> CutShortKinds => new(
        from kind in new[]
        {
            "PNG", "interlaced PNG", "16-bit PNG", "interlaced 16-bit PNG", "interlaced PNG after its first pass",
            "PNG whose pixel data ends early", "interlaced PNG whose pixel data ends early", "GIF whose codes end early", "JPEG",
            "progressive JPEG", "progressive JPEG of four components", "progressive JPEG after its first scan", "GIF",
            "lossy WebP", "lossless WebP",
        }
        from atOnce in new[] { true, false }
        select (kind, atOnce));

    [Theory]
    [MemberData(nameof(CutShortKinds))]
    public void Four_files_cut_short_that_declare_the_largest_picture_cost_only_what_they_hold(string kind, bool atOnce)
    {
        var file = CutShort(kind);
        using (var codec = SKCodec.Create(new MemoryStream(file)))
        {
            Assert.Equal(LargestSquare, codec.Info.Width);
        }

        GC.Collect();
        var before = ResetPeakMemory();

        using var start = new Barrier(atOnce ? 4 : 1);
        (Texture? Picture, long Allocated) Read()
        {
            Assert.True(start.SignalAndWait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var picture = Texture.Decode(file);
            return (picture, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }

        var ends = atOnce
            ? Await(Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(Read))))
            : [Read(), Read(), Read(), Read()];

        Assert.All(ends, end => Assert.Null(end.Picture));
        var allocatedMiB = ends.Sum(end => end.Allocated) / MiB;
        var peakRiseMiB = (PeakMemory() - before) / MiB;
        var heldMiB = (HeldMemory() - before) / MiB;
        Assert.True(
            allocatedMiB < 64 && peakRiseMiB < 128 && heldMiB < 64,
            $"{file.Length} bytes: {allocatedMiB} MiB allocated, peak {peakRiseMiB} MiB, {heldMiB} MiB still held");
    }

    [Fact]
    public void While_other_pictures_hold_the_memory_the_main_thread_is_refused_and_a_worker_waits()
    {
        var file = Painted(16, 16).EncodePng();
        Assert.True(DecodingBudget.TryReserve(DecodingBudget.Capacity));
        Task<Texture?> waiting;
        try
        {
            Assert.Null(Texture.Decode(file));
            Assert.Equal(1, engine.Log.Count("A picture of 16 by 16 is not decoded"));
            waiting = Task.Run(() => Texture.Decode(file));
            Assert.False(SpinWait.SpinUntil(() => waiting.IsCompleted, TimeSpan.FromSeconds(0.2)));
        }
        finally
        {
            DecodingBudget.Release(DecodingBudget.Capacity);
        }

        Assert.Equal(Painted(16, 16).Pixels, Await(waiting)?.Pixels);
    }

    public static TheoryData<string, byte[], long> CostlyToDecode => new()
    {
        // The decoder reads all the scans into the coefficients of every block, 64 of two bytes each, before it gives a row.
        { "progressive JPEG", ProgressiveJpeg(1024, cutShort: false), (1024 * 1024 * 4) + (3 * 128 * 128 * 128) },
        {
            "progressive JPEG of four components", ProgressiveJpeg(1024, cutShort: false, components: 4),
            (1024 * 1024 * 4) + (4 * 128 * 128 * 128)
        },

        // The passes are put together in a picture of the decoder's own: four bytes a pixel, eight of sixteen bits.
        { "interlaced PNG", Png(1024, 1024, interlaced: true), (1024 * 1024 * 4) + (1024 * 1024 * 4) },
        { "interlaced 16-bit PNG", Png(1024, 512, interlaced: true, depth: 16), (1024 * 512 * 4) + (1024 * 512 * 8) },

        // The pixels are decoded whole, four bytes each, before they are converted.
        {
            "lossless WebP", WebP(Painted(1024, 1024), SKWebpEncoderCompression.Lossless),
            (1024 * 1024 * 4) + (1024 * 1024 * 4)
        },

        // Empty blocks of the compressed stream make no pixel, but the decoder reads them from a copy of the file.
        { "PNG of one pixel with 32 MiB of empty blocks", PaddedPng(32 << 20), 32 << 20 },
    };

    [Theory]
    [MemberData(nameof(CostlyToDecode))]
    public void A_decode_reserves_what_its_decoder_holds_beside_the_pixels(string kind, byte[] file, long holds)
    {
        Assert.Equal(WholeDecode(file), Texture.Decode(file)?.Pixels);

        // With a byte less than that free, the main thread is refused at once.
        var taken = DecodingBudget.Capacity - holds + 1;
        Assert.True(DecodingBudget.TryReserve(taken));
        try
        {
            Assert.True(Texture.Decode(file) is null, kind);
            Assert.Equal(1, engine.Log.Count("is not decoded: other pictures being decoded hold its memory"));
        }
        finally
        {
            DecodingBudget.Release(taken);
        }
    }

    [Fact]
    public void A_picture_whose_decoding_would_hold_more_than_the_budget_is_refused()
    {
        // The coefficients of ten components of the most pixels take 320 MiB.
        var file = ProgressiveJpeg(LargestSquare, cutShort: false, components: 10);
        Assert.Null(Await(Task.Run(() => Texture.Decode(file))));
        Assert.Equal(1, engine.Log.Count("A picture of 4096 by 4096 is not decoded: its decoding would hold 400 MiB"));
    }

    public static TheoryData<string, byte[]> Ordinary => new()
    {
        { "translucent PNG", Painted(120, 70).EncodePng() },
        { "JPEG", Encoded(Painted(120, 70), SKEncodedImageFormat.Jpeg) },
        { "WebP", Encoded(Painted(120, 70), SKEncodedImageFormat.Webp) },
        { "lossless WebP", WebP(Painted(120, 70), SKWebpEncoderCompression.Lossless) },
        { "progressive JPEG", ProgressiveJpeg(64, cutShort: false) },
        {
            "GIF of a red and a blue pixel",
            [
                .. "GIF89a"u8, 2, 0, 1, 0, 0x80, 0, 0, 255, 0, 0, 0, 0, 255,
                0x2C, 0, 0, 0, 0, 2, 0, 1, 0, 0, 2, 2, 0x44, 0x0A, 0, 0x3B,
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Ordinary))]
    public void Ordinary_pictures_decode_to_the_premultiplied_pixels_of_their_codec(string kind, byte[] file)
    {
        var picture = Texture.Decode(file);
        Assert.True(picture is { Mipmaps: true }, kind);
        Assert.Equal(WholeDecode(file), picture.Pixels);
        Assert.All([file[..(file.Length * 2 / 3)], file[..(file.Length / 3)]], damaged => Assert.Null(Texture.Decode(damaged)));
    }

    [Theory]
    [InlineData(LargestSide, LargestSquare * LargestSquare / LargestSide, true)]
    [InlineData(LargestSquare * LargestSquare / LargestSide, LargestSide, true)]
    [InlineData(LargestSquare, LargestSquare, true)]
    [InlineData(LargestSquare + 1, LargestSquare, false)]
    [InlineData(LargestSide, LargestSquare * LargestSquare / LargestSide + 1, false)]
    public void Whole_pictures_decode_up_to_the_largest_side_and_the_most_pixels(int width, int height, bool decodes)
    {
        var picture = Texture.Decode(Png(width, height));
        Assert.Equal(decodes, picture is not null);
        if (picture is not null)
        {
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.All(
                [(0, 0), (300, 1500), (width - 1, height - 1)],
                at => Assert.Equal(PixelAt(at.Item1, at.Item2), picture.Pixels.AsSpan((at.Item2 * width + at.Item1) * 4, 4)));
        }
    }

    [Theory]
    [InlineData(LargestSquare, LargestSquare / 2, true)]
    [InlineData(LargestSquare, LargestSquare / 2 + 1, false)]
    public void A_png_of_sixteen_bits_a_sample_is_read_up_to_the_bytes_of_the_most_pixels(int width, int height, bool decodes)
    {
        // Noise of sixteen bits a sample, interlaced, takes the decoder nearly two seconds at the most pixels.
        var file = Png(width, height, depth: 16);
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(file)?.Pixels);
    }

    [Theory]
    [InlineData("tEXt", 32 << 20, true)]
    [InlineData("iCCP", 32 << 20, true)]
    [InlineData("prVt", 32 << 20, true)]
    [InlineData("gAMA", 4, true)]
    [InlineData("PLTE", 32 << 20, false)]
    [InlineData("LRGE", 32 << 20, false)]
    public void Chunks_beside_the_pixels_cost_no_more_than_reading_them(string type, int length, bool decodes)
    {
        var file = Painted(64, 64).EncodePng();
        var chunk = PngFiles.Chunk(type, new byte[length]);
        const int At = PngFiles.AfterHeader;
        var padded = Await(Task.Run(() => Texture.Decode([.. file[..At], .. chunk, .. file[At..]])));
        Assert.Equal(decodes ? Texture.Decode(file)!.Pixels : null, padded?.Pixels);

        // Cut short inside the chunk, the file never holds the chunk whole.
        Assert.Null(Await(Task.Run(() => Texture.Decode([.. file[..At], .. chunk[..(chunk.Length / 2)]]))));
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void A_progressive_jpeg_whose_scans_pass_over_its_blocks_again_and_again_is_refused(int emptyScans, bool decodes)
    {
        // The first scan passes over every block once; each of the others, over a third of them.
        var file = ProgressiveJpeg(512, cutShort: false, emptyScans);
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(file)?.Pixels);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, false)]
    public void A_jpeg_whose_scans_hold_more_coded_detail_than_can_be_read_in_good_time_is_refused(int refinements, bool decodes)
    {
        // Each refinement adds 2 MiB of coded data, every bit of which the decoder has to read and apply.
        var file = FinelyDetailedJpeg(LargestSquare, refinements);
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(file)?.Pixels);
    }

    [Theory]
    [InlineData(10_000, true)]
    [InlineData(1_100_000, false)]
    public void A_png_of_a_million_chunks_is_refused(int chunks, bool decodes)
    {
        var file = Png(16, 16);
        const int At = PngFiles.AfterHeader;
        var packed = file.AsSpan(At + 8, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(At)));

        // Empty stored blocks of the compressed stream, five bytes each, that change no pixel; then a chunk for each byte.
        var emptyBlocks = Enumerable.Repeat<byte[]>([0, 0, 0, 0xFF, 0xFF], (chunks - packed.Length) / 5).SelectMany(b => b);
        byte[] padded = [.. packed[..2], .. emptyBlocks, .. packed[2..]];
        byte[] split =
        [
            .. file[..At], .. padded.SelectMany(value => PngFiles.Chunk("IDAT", [value])),
            .. PngFiles.Chunk("IEND", []),
        ];

        Assert.Equal(decodes ? Texture.Decode(file)!.Pixels : null, Texture.Decode(split)?.Pixels);
    }

    public static TheoryData<string, byte[]> OtherKinds => new()
    {
        { "BMP", [.. "BM"u8, 70, 0, 0, 0, 0, 0, 0, 0, 54, 0, 0, 0, .. BmpHeader(2, 2), .. new byte[16]] },
        { "WBMP", [0, 0, 8, 8, .. new byte[8]] },
        { "ICO of a PNG", Icon(Painted(16, 16).EncodePng()) },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void Pictures_of_kinds_other_than_png_jpeg_gif_and_webp_are_refused(string kind, byte[] file)
    {
        // The codec reads them, and the chunks of a PNG inside an icon would reach it whole.
        using (var codec = SKCodec.Create(new MemoryStream(file)))
        {
            Assert.True(codec is not null, kind);
        }

        Assert.Null(Texture.Decode(file));
    }

    [Theory]
    [InlineData("GIF", 8192, true)]
    [InlineData("GIF", 8193, false)]
    [InlineData("WebP", 8192, true)]
    [InlineData("WebP", 8193, false)]
    public void An_animated_picture_of_more_frames_than_a_clip_plays_is_refused(string kind, int frames, bool decodes)
    {
        // The codec lists every frame of an animated WebP at a cost that grows faster than their number: minutes for the
        // hundred thousand frames that fit in a few megabytes.
        var file = kind == "GIF" ? AnimatedGif(frames) : AnimatedWebP(frames);
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(file)?.Pixels);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(8 << 20, false)]
    public void A_lossy_webp_of_more_coded_detail_than_can_be_read_in_good_time_is_refused(int padding, bool decodes)
    {
        // The decoder reads a frame's detail at about 8 MiB a second, and leaves alone what follows the detail it needs.
        var file = WebP(Opaque(), SKWebpEncoderCompression.Lossy);
        var frame = file.AsSpan(12);
        Assert.True(frame.StartsWith("VP8 "u8));
        var length = BinaryPrimitives.ReadInt32LittleEndian(frame[4..]);
        byte[] padded = [.. "WEBP"u8, .. RiffChunk("VP8 ", [.. frame.Slice(8, length), .. new byte[padding]])];
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(RiffChunk("RIFF", padded))?.Pixels);
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(100_000, false)]
    public void A_gif_frame_of_more_codes_than_its_pixels_can_take_is_refused(int clearCodes, bool decodes)
    {
        // A code that clears the table draws nothing, so the decoder reads on through as many as the file holds.
        var file = GifOfOnePixel(clearCodes);
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(file)?.Pixels);
    }

    [Theory]
    [InlineData(0xE1, "Exif")]
    [InlineData(0xE2, "ICC_PROFILE")]
    [InlineData(0xFE, "")]
    public void Segments_beside_the_pixels_of_a_jpeg_cost_no_memory_beside_the_file(byte marker, string name)
    {
        // The decoder keeps the profile, the metadata and the comments that it reads, each whole, beside the file.
        var file = Encoded(Painted(64, 64), SKEncodedImageFormat.Jpeg);
        var segment = new byte[ushort.MaxValue - 2];
        Encoding.ASCII.GetBytes(name).CopyTo(segment, 0);
        byte[] padded =
        [
            .. file[..2],
            .. Enumerable.Repeat<byte[]>([0xFF, marker, 0xFF, 0xFF, .. segment], 512).SelectMany(bytes => bytes),
            .. file[2..],
        ];

        GC.Collect();
        var before = ResetPeakMemory();
        var picture = Texture.Decode(padded);
        var peakRiseMiB = (PeakMemory() - before) / MiB;
        Assert.Equal(Texture.Decode(file)!.Pixels, picture?.Pixels);
        Assert.True(peakRiseMiB < 16, $"{padded.Length / MiB} MiB of segments: peak {peakRiseMiB} MiB");
    }

    [Theory]
    [InlineData(false, 7, true)]
    [InlineData(true, 6, true)]
    [InlineData(true, 7, false)]
    public void An_arithmetically_coded_jpeg_may_pass_over_its_blocks_fewer_times(bool arithmetic, int passes, bool decodes)
    {
        // An arithmetic coder spends far less than a bit on a coefficient that it can predict, so the coded bytes no longer
        // bound the decoder's work: its scans are the measure.
        var file = EmptyScansJpeg(arithmetic, passes);
        Assert.Equal(decodes ? WholeDecode(file) : null, Texture.Decode(file)?.Pixels);
    }

    private T Await<T>(Task<T> task)
    {
        engine.WaitFor(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Each pixel of <see cref="Png"/>: opaque, its colour following its place.</summary>
    private static byte[] PixelAt(int x, int y) => [(byte)x, (byte)y, 0xAA, 255];

    /// <summary>A picture whose file is written here row by row, so that it can be large without an encoder's cost.</summary>
    /// <param name="rows">The rows written, when fewer than the picture has; rows of the first pass when interlaced.</param>
    /// <param name="depth">Bits a sample: 8, or 16 with each sample's high byte that of 8.</param>
    private static byte[] Png(int width, int height, bool interlaced = false, int? rows = null, int depth = 8)
    {
        // Each pass of the interlacing: where its first pixel is, and every how many columns and rows it has one.
        (int X, int Y, int Across, int Down)[] passes = interlaced
            ? [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)]
            : [(0, 0, 1, 1)];
        var compressed = new MemoryStream();
        using (var packer = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var sample = depth / 8;
            foreach (var pass in rows is null ? passes : passes[..1])
            {
                var rowWidth = (width - pass.X + pass.Across - 1) / pass.Across;
                var row = new byte[1 + rowWidth * 4 * sample];
                for (var y = 0; y < (rows ?? (height - pass.Y + pass.Down - 1) / pass.Down); y++)
                {
                    for (var x = 0; x < rowWidth; x++)
                    {
                        var pixel = PixelAt(pass.X + x * pass.Across, pass.Y + y * pass.Down);
                        for (var channel = 0; channel < pixel.Length; channel++)
                        {
                            row[1 + (x * 4 + channel) * sample] = pixel[channel];
                        }
                    }

                    packer.Write(row);
                }
            }
        }

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, 6, (byte)(interlaced ? 1 : 0));
        return
        [
            137, 80, 78, 71, 13, 10, 26, 10,
            .. PngFiles.Chunk("IHDR", header), .. PngFiles.Chunk("IDAT", compressed.ToArray()), .. PngFiles.Chunk("IEND", []),
        ];
    }

    /// <summary>A PNG of one pixel whose compressed stream begins with empty blocks, five bytes each.</summary>
    private static byte[] PaddedPng(int padding)
    {
        var file = Png(1, 1);
        const int At = PngFiles.AfterHeader;
        var packed = file.AsSpan(At + 8, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(At)));
        var stream = new byte[packed.Length + padding / 5 * 5];
        packed[..2].CopyTo(stream);
        for (var at = 2; at + 5 <= stream.Length - packed.Length + 2; at += 5)
        {
            stream[at + 3] = stream[at + 4] = 0xFF;
        }

        packed[2..].CopyTo(stream.AsSpan(stream.Length - packed.Length + 2));
        return [.. file[..At], .. PngFiles.Chunk("IDAT", stream), .. PngFiles.Chunk("IEND", [])];
    }

    /// <summary>A file that declares a picture of the most pixels and ends after a few of its rows, or holds no more.</summary>
    private static byte[] CutShort(string kind) => kind switch
    {
        "PNG" => Png(LargestSquare, LargestSquare, rows: 16)[..^20],
        "interlaced PNG" => Png(LargestSquare, LargestSquare, interlaced: true, rows: 16)[..^20],
        "16-bit PNG" => Png(LargestSquare, LargestSquare / 2, rows: 16, depth: 16)[..^20],
        "interlaced 16-bit PNG" => Png(LargestSquare, LargestSquare / 2, interlaced: true, rows: 16, depth: 16)[..^20],

        // The first pass fills every row of the decoder's own picture, which it then converts whole.
        "interlaced PNG after its first pass" =>
            Png(LargestSquare, LargestSquare, interlaced: true, rows: LargestSquare / 8)[..^20],

        // Whole files whose pixels end early reach the decoder, which fails only once it has read them.
        "PNG whose pixel data ends early" => Png(LargestSquare, LargestSquare, rows: 16),
        "interlaced PNG whose pixel data ends early" => Png(LargestSquare, LargestSquare, interlaced: true, rows: 16),
        "GIF whose codes end early" => [.. GifCutShort(LargestSquare), 0, 0x3B],

        "JPEG" => JpegCutShort(LargestSquare),
        "progressive JPEG" => ProgressiveJpeg(LargestSquare, cutShort: true),
        "progressive JPEG of four components" => ProgressiveJpeg(LargestSquare, cutShort: true, components: 4),

        // The first scan touches every block that the decoder keeps.
        "progressive JPEG after its first scan" => ProgressiveJpeg(LargestSquare, cutShort: false, components: 4)[..^2],
        "GIF" => GifCutShort(LargestSquare),
        "lossy WebP" => WebPCutShort(SKWebpEncoderCompression.Lossy),
        "lossless WebP" => WebPCutShort(SKWebpEncoderCompression.Lossless),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>A small JPEG whose frame header claims a side of <paramref name="side"/>, without its end.</summary>
    private static byte[] JpegCutShort(int side)
    {
        var file = Encoded(Painted(64, 64), SKEncodedImageFormat.Jpeg);
        var frame = file.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 5), (ushort)side);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 7), (ushort)side);
        return file[..^100];
    }

    /// <summary>
    /// A progressive JPEG of one grey, written by hand since the encoder writes only baseline ones. Its first scan holds each
    /// block's mean, and a mean that never changes takes one bit a block.
    /// </summary>
    /// <param name="cutShort">Ends after 16 KiB of the first scan, without its end marker.</param>
    /// <param name="emptyScans">
    /// Scans to follow, of one component each, that say in a few bytes that none of its blocks has any detail.
    /// </param>
    internal static byte[] ProgressiveJpeg(int side, bool cutShort, int emptyScans = 0, int components = 3)
    {
        var (high, low) = ((byte)(side >> 8), (byte)side);
        var blocks = side / 8 * (side / 8);
        var ids = Enumerable.Range(1, components).Select(id => (byte)id).ToArray();

        // Each code of the detail scans is a run of 2^14 empty blocks, in fifteen bits of zeros.
        var emptyScan = new byte[(blocks / 16384 + 1) * 15 / 8 + 1];
        return
        [
            0xFF, 0xD8, 0xFF, 0xDB, 0, 67, 0, .. Enumerable.Repeat((byte)1, 64),
            0xFF, 0xC2, 0, (byte)(8 + components * 3), 8, high, low, high, low, (byte)components,
            .. ids.SelectMany(id => (byte[])[id, 0x11, 0]),
            0xFF, 0xC4, 0, 20, 0x00, 1, .. new byte[16],
            0xFF, 0xC4, 0, 20, 0x10, 1, .. new byte[15], 0xE0,
            0xFF, 0xDA, 0, (byte)(6 + components * 2), (byte)components, .. ids.SelectMany(id => (byte[])[id, 0]), 0, 0, 0,
            .. new byte[cutShort ? 16 << 10 : (blocks * components + 7) / 8],
            .. Enumerable.Range(0, emptyScans)
                .SelectMany(scan => (byte[])[0xFF, 0xDA, 0, 8, 1, ids[scan % components], 0, 1, 63, 0, .. emptyScan]),
            .. cutShort ? (byte[])[] : [0xFF, 0xD9],
        ];
    }

    /// <summary>
    /// A progressive JPEG of one grey component in which every coefficient of every block is coded: a scan of the means,
    /// a scan of the detail short of its last <paramref name="refinements"/> bits, and then a scan for each of those bits.
    /// </summary>
    internal static byte[] FinelyDetailedJpeg(int side, int refinements)
    {
        var (high, low) = ((byte)(side >> 8), (byte)side);
        var blocks = side / 8 * (side / 8);

        // Each table holds a single code, one zero bit. Of the detail's first scan, it is a coefficient of one bit, which
        // follows it: two bits a coefficient. Of a refinement, it ends the block at once, and each coefficient of the block
        // then takes a bit of its own.
        return
        [
            0xFF, 0xD8, 0xFF, 0xDB, 0, 67, 0, .. Enumerable.Repeat((byte)1, 64),
            0xFF, 0xC2, 0, 11, 8, high, low, high, low, 1, 1, 0x11, 0,
            0xFF, 0xC4, 0, 20, 0x00, 1, .. new byte[16],
            0xFF, 0xC4, 0, 20, 0x10, 1, .. new byte[15], 0x01,
            0xFF, 0xC4, 0, 20, 0x11, 1, .. new byte[15], 0x00,
            0xFF, 0xDA, 0, 8, 1, 1, 0x00, 0, 0, 0, .. new byte[(blocks + 7) / 8],
            0xFF, 0xDA, 0, 8, 1, 1, 0x00, 1, 63, (byte)refinements, .. new byte[blocks * 63 * 2 / 8],
            .. Enumerable.Range(0, refinements).Reverse().SelectMany(bit => (byte[])
            [
                0xFF, 0xDA, 0, 8, 1, 1, 0x01, 1, 63, (byte)((bit + 1) << 4 | bit), .. new byte[blocks * 64 / 8],
            ]),
            0xFF, 0xD9,
        ];
    }

    /// <summary>A GIF of one frame in one colour, cut off after 2 KiB.</summary>
    private static byte[] GifCutShort(int side)
    {
        var (high, low) = ((byte)(side >> 8), (byte)side);
        List<byte> file =
        [
            .. "GIF89a"u8, low, high, low, high, 0x80, 0, 0, 255, 0, 0, 0, 0, 255,
            0x2C, 0, 0, 0, 0, low, high, low, high, 0, 2,
        ];

        // Codes of three bits, LSB first: a clear code and two pixels, over and over, so that the code table never grows.
        ReadOnlySpan<byte> codes = [0x04, 0x08, 0x10, 0x20, 0x40, 0x80, 0x00, 0x01, 0x02];
        for (var block = 0; block < 8; block++)
        {
            file.Add(255);
            for (var at = 0; at < 255; at++)
            {
                file.Add(codes[(block * 255 + at) % codes.Length]);
            }
        }

        return [.. file];
    }

    /// <summary>The information header of a BMP file of 24 bits a pixel.</summary>
    private static byte[] BmpHeader(int width, int height)
    {
        var header = new byte[40];
        BinaryPrimitives.WriteInt32LittleEndian(header, header.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), height);
        (header[12], header[14]) = (1, 24);
        return header;
    }

    /// <summary>An icon file that holds one picture, a PNG of 16 by 16.</summary>
    private static byte[] Icon(byte[] png)
    {
        var entry = new byte[16];
        (entry[0], entry[1], entry[4], entry[6]) = (16, 16, 1, 32);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(8), png.Length);
        BinaryPrimitives.WriteInt32LittleEndian(entry.AsSpan(12), 6 + entry.Length);
        return [0, 0, 1, 0, 1, 0, .. entry, .. png];
    }

    /// <summary>A GIF of 64 by 64 whose frames each draw one pixel over the ones before.</summary>
    private static byte[] AnimatedGif(int frames)
    {
        List<byte> file = [.. "GIF89a"u8, 64, 0, 64, 0, 0x80, 0, 0, 255, 0, 0, 0, 0, 255];
        for (var frame = 0; frame < frames; frame++)
        {
            // Kept, a tenth of a second, colour 1 transparent; then a frame of the pixel at its place.
            var (x, y) = ((byte)(frame % 64), (byte)(frame / 64 % 64));
            file.AddRange([0x21, 0xF9, 4, 0x05, 10, 0, 1, 0, 0x2C, x, 0, y, 0, 1, 0, 1, 0, 0]);
            file.AddRange(GifCodes([4, 0, 5]));
        }

        return [.. file, 0x3B];
    }

    /// <summary>A GIF of one red pixel, whose codes begin with <paramref name="clearCodes"/> clear codes.</summary>
    private static byte[] GifOfOnePixel(int clearCodes) =>
    [
        .. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, 255, 0, 0, 0, 0, 255, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0,
        .. GifCodes([.. Enumerable.Repeat(4, clearCodes), 0, 5]), 0x3B,
    ];

    /// <summary>
    /// The pixel data of a GIF frame of two colours: its least code size, then its codes of three bits in blocks.
    /// </summary>
    private static byte[] GifCodes(IReadOnlyList<int> codes)
    {
        var packed = new byte[(codes.Count * 3 + 7) / 8];
        for (var index = 0; index < codes.Count; index++)
        {
            var at = index * 3;
            var bits = codes[index] << (at % 8);
            packed[at / 8] |= (byte)bits;
            if (at / 8 + 1 < packed.Length)
            {
                packed[at / 8 + 1] |= (byte)(bits >> 8);
            }
        }

        return [2, .. packed.Chunk(255).SelectMany(block => (byte[])[(byte)block.Length, .. block]), 0];
    }

    /// <summary>An animated WebP of 64 by 64, each frame a pixel at the top left corner for a tenth of a second.</summary>
    private static byte[] AnimatedWebP(int frames)
    {
        // The lossless encoder writes the signature, then the pixels' chunk alone.
        var pixel = WebP(Painted(1, 1), SKWebpEncoderCompression.Lossless)[12..];
        byte[] frame = [.. RiffChunk("ANMF", [.. new byte[12], 100, 0, 0, 0, .. pixel])];
        var canvas = RiffChunk("VP8X", [0x02, 0, 0, 0, 63, 0, 0, 63, 0, 0]);
        var animation = RiffChunk("ANIM", [0, 0, 0, 0, 0, 0]);
        byte[] body = [.. "WEBP"u8, .. canvas, .. animation, .. Enumerable.Repeat(frame, frames).SelectMany(bytes => bytes)];
        return RiffChunk("RIFF", body);
    }

    private static byte[] RiffChunk(string type, byte[] body)
    {
        var size = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(size, body.Length);
        return [.. Encoding.ASCII.GetBytes(type), .. size, .. body, .. body.Length % 2 == 0 ? (byte[])[] : [0]];
    }

    /// <summary>
    /// A progressive JPEG of 64 by 64 in one grey: a scan of the means, then scans of detail that hold no bytes at all, in
    /// <paramref name="passes"/> scans in all.
    /// </summary>
    internal static byte[] EmptyScansJpeg(bool arithmetic, int passes) =>
    [
        0xFF, 0xD8, 0xFF, 0xDB, 0, 67, 0, .. Enumerable.Repeat((byte)1, 64),
        0xFF, arithmetic ? (byte)0xCA : (byte)0xC2, 0, 11, 8, 0, 64, 0, 64, 1, 1, 0x11, 0,
        .. arithmetic ? [] : (byte[])
        [
            0xFF, 0xC4, 0, 20, 0x00, 1, .. new byte[16],
            0xFF, 0xC4, 0, 20, 0x10, 1, .. new byte[15], 0xE0,
        ],
        0xFF, 0xDA, 0, 8, 1, 1, 0x00, 0, 0, 0, .. new byte[8],
        .. Enumerable.Range(1, passes - 1).SelectMany(_ => (byte[])[0xFF, 0xDA, 0, 8, 1, 1, 0x00, 1, 63, 0, .. new byte[8]]),
        0xFF, 0xD9,
    ];

    /// <summary>A small WebP whose header claims the most pixels, without its last bytes.</summary>
    private static byte[] WebPCutShort(SKWebpEncoderCompression compression)
    {
        var file = WebP(Opaque(), compression);
        if (compression == SKWebpEncoderCompression.Lossless)
        {
            // After the signature byte: 14 bits of width less one and 14 of height less one.
            var fields = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(21)) & ~0xFFFFFFFu;
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(21), fields | (LargestSquare - 1) << 14 | (LargestSquare - 1));
        }
        else
        {
            // After the frame tag and the start code: 14 bits of width and 14 of height, each beside two of scale.
            BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(26), LargestSquare);
            BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(28), LargestSquare);
        }

        return file[..^8];
    }

    /// <summary>An opaque picture, whose WebP file is the pixels' chunk alone.</summary>
    private static Texture Opaque() => Texture.Paint(64, 64, canvas =>
    {
        canvas.Clear(SKColors.Teal);
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        canvas.DrawCircle(32, 32, 20, paint);
    });

    private static byte[] WebP(Texture picture, SKWebpEncoderCompression compression)
    {
        using var image = picture.ToImage();
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKWebpEncoderOptions(compression, 75))!;
        return data.ToArray();
    }

    private static Texture Painted(int width, int height) => Texture.Paint(width, height, canvas =>
    {
        canvas.Clear(new SKColor(200, 40, 90, 150));
        using var paint = new SKPaint { Color = new SKColor(20, 90, 230, 60), IsAntialias = true };
        canvas.DrawCircle(width / 2f, height / 2f, height / 3f, paint);
    });

    private static byte[] Encoded(Texture picture, SKEncodedImageFormat format)
    {
        using var image = picture.ToImage();
        using var data = image.Encode(format, 90);
        return data.ToArray();
    }

    /// <summary>What the codec itself makes of the whole file, in the layout of a texture.</summary>
    private static byte[] WholeDecode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[layout.BytesSize];
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(layout, pixels));
        return pixels;
    }

    /// <summary>The peak memory from here on: the memory held now, where the system lets the peak be set back.</summary>
    private static long ResetPeakMemory()
    {
        try
        {
            // Linux sets the high-water mark back to what is resident now.
            using var marks = new FileStream("/proc/self/clear_refs", FileMode.Open, FileAccess.Write);
            marks.Write("5"u8);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }

        return PeakMemory();
    }

    private static long HeldMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    private static long PeakMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
