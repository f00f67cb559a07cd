using System.Runtime.InteropServices;
using Crumple.Engine.Rendering;
using SkiaSharp;

namespace Crumple.StandIns.Video;

/// <summary>Makes a clip of an animated GIF, or of a still picture that is held for a while.</summary>
internal static class PictureDecoder
{
    private const float StillSeconds = 5;
    private const string NoPicture = "It is no picture or video.";

    public static async Task DecodeAsync(string path, Clip clip)
    {
        using var data = Read(path);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException(NoPicture);
        var durations = Durations(codec);
        clip.Seconds = durations.Sum();

        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        byte[]? canvas = null;
        for (var index = 0; index < durations.Length; index++)
        {
            var frame = Clip.NewFrame(layout.Width, layout.Height, durations[index]);
            canvas ??= GC.AllocateArray<byte>(layout.BytesSize, pinned: true);
            Draw(codec, layout, canvas, index);
            canvas.CopyTo(frame.Pixels);
            await clip.AddAsync(frame);
        }
    }

    /// <summary>The file as its decoder should see it.</summary>
    private static SKData Read(string path)
    {
        // Read, not mapped: the cache may replace the file while it is decoded.
        using var stream = File.OpenRead(path);
        using var file = SKData.Create(stream);
        return PictureFiles.ForDecoder(file.AsSpan()) ?? throw new InvalidDataException(NoPicture);
    }

    private static float[] Durations(SKCodec codec)
    {
        if (codec.FrameCount <= 1)
        {
            return [StillSeconds];
        }

        // Files with next to no delay are made for browsers, which give such frames a tenth of a second.
        return Array.ConvertAll(codec.FrameInfo, frame => frame.Duration <= 10 ? 0.1f : frame.Duration / 1000f);
    }

    private static void Draw(SKCodec codec, SKImageInfo layout, byte[] canvas, int index)
    {
        // A frame is drawn over the one before it, unless that one asked to be undone; then the codec works it out afresh.
        var buildsOnPrevious = index > 0 && codec.GetFrameInfo(index - 1, out var previous)
            && previous.DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
        var options = new SKCodecOptions(index, buildsOnPrevious ? index - 1 : -1);
        if (codec.GetPixels(layout, Marshal.UnsafeAddrOfPinnedArrayElement(canvas, 0), options) != SKCodecResult.Success)
        {
            throw new InvalidDataException("The picture is damaged.");
        }
    }
}
