using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.Engine.Tests;

/// <summary>Pictures read from files, among them downloaded ones that declare far more pixels than they hold.</summary>
public sealed class PictureFileTests : IDisposable
{
    private const int LargestSide = 8192;
    private const long MiB = 1 << 20;

    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("PNG")]
    [InlineData("JPEG")]
    public void Four_files_cut_short_that_declare_the_largest_picture_cost_only_what_they_hold(string format)
    {
        var file = format == "PNG" ? Png(LargestSide, LargestSide)[..385] : JpegCutShort(LargestSide);
        GC.Collect();
        var before = ResetPeakMemory();

        using var start = new Barrier(4);
        var decodes = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            Assert.True(start.SignalAndWait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var picture = Texture.Decode(file);
            return (picture, Allocated: GC.GetAllocatedBytesForCurrentThread() - allocated);
        }));
        var ends = Await(Task.WhenAll(decodes));

        Assert.All(ends, end => Assert.Null(end.picture));
        var allocatedMiB = ends.Sum(end => end.Allocated) / MiB;
        var peakRiseMiB = (PeakMemory() - before) / MiB;
        Assert.True(allocatedMiB < 64 && peakRiseMiB < 128, $"{file.Length} bytes: {allocatedMiB} MiB, peak {peakRiseMiB} MiB");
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

    public static TheoryData<string, byte[]> Ordinary => new()
    {
        { "translucent PNG", Painted(120, 70).EncodePng() },
        { "JPEG", Encoded(Painted(120, 70), SKEncodedImageFormat.Jpeg) },
        { "WebP", Encoded(Painted(120, 70), SKEncodedImageFormat.Webp) },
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

    [Fact]
    public void A_whole_picture_of_the_largest_size_decodes()
    {
        var picture = Texture.Decode(Png(LargestSide, LargestSide))!;
        Assert.Equal((LargestSide, LargestSide), (picture.Width, picture.Height));
        Assert.All(
            [(0, 0), (300, 5000), (LargestSide - 1, LargestSide - 1)],
            at => Assert.Equal(PixelAt(at.Item1, at.Item2), picture.Pixels.AsSpan((at.Item2 * LargestSide + at.Item1) * 4, 4)));
    }

    private T Await<T>(Task<T> task)
    {
        engine.WaitFor(() => task.IsCompleted);
        return task.Result;
    }

    /// <summary>Each pixel of <see cref="Png"/>: opaque, its colour following its place.</summary>
    private static byte[] PixelAt(int x, int y) => [(byte)x, (byte)y, 0xAA, 255];

    /// <summary>A picture whose file is written here row by row, so that it can be large without an encoder's cost.</summary>
    private static byte[] Png(int width, int height)
    {
        var rows = new MemoryStream();
        rows.Write("IDAT"u8);
        using (var compressed = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 4];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    PixelAt(x, y).CopyTo(row, 1 + x * 4);
                }

                compressed.Write(row);
            }
        }

        var header = new byte[17];
        "IHDR"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(8), height);
        (header[12], header[13]) = (8, 6);
        return [137, 80, 78, 71, 13, 10, 26, 10, .. Chunk(header), .. Chunk(rows.ToArray()), .. Chunk([.. "IEND"u8])];

        static byte[] Chunk(byte[] typed)
        {
            var chunk = new byte[typed.Length + 8];
            BinaryPrimitives.WriteInt32BigEndian(chunk, typed.Length - 4);
            typed.CopyTo(chunk, 4);
            BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), Crc(typed));
            return chunk;
        }

        static uint Crc(byte[] bytes)
        {
            var crc = ~0u;
            foreach (var value in bytes)
            {
                crc ^= value;
                for (var bit = 0; bit < 8; bit++)
                {
                    crc = crc >> 1 ^ 0xEDB88320 & (0u - (crc & 1));
                }
            }

            return ~crc;
        }
    }

    /// <summary>A small JPEG whose frame header claims a side of <paramref name="side"/>, without its end.</summary>
    private static byte[] JpegCutShort(int side)
    {
        var file = Encoded(Painted(64, 64), SKEncodedImageFormat.Jpeg);
        var frame = file.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 5), (ushort)side);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(frame + 7), (ushort)side);
        return file[..^100];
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

    private static long PeakMemory()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
