/*
 * Runs ffmpeg on the file and reads its output as a series of PAM pictures, each a text header
 * followed by raw RGBA pixels. DecodeAsync passes each frame to the clip, which makes it wait
 * while enough are queued, and ReadDuration picks the length out of the error stream meanwhile. A
 * watchdog kills the process when the clip is stopped or a frame takes too long.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Crumple.StandIns.Video;

/// <summary>Makes a clip of an MP4 file through ffmpeg, where that is installed.</summary>
internal static class Mp4Decoder
{
    private const int FramesPerSecond = 25;
    private const int LongestHeader = 256;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static async Task DecodeAsync(string path, Clip clip)
    {
        using var ffmpeg = Start(path);
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(clip.Stopping);
        // The reads take no token, so killing the process is what ends a pending one: its output
        // closes.
        using var killer = watchdog.Token.Register(ffmpeg.Kill);
        try
        {
            ffmpeg.ErrorDataReceived += (_, line) => ReadDuration(line.Data, clip);
            // The error stream must be drained even if no duration appears, or ffmpeg could block
            // on a full pipe.
            ffmpeg.BeginErrorReadLine();

            var frames = 0;
            for (; await ReadFrameAsync(ffmpeg.StandardOutput.BaseStream, watchdog) is { } frame; frames++)
            {
                await clip.AddAsync(frame);
            }

            // The timer set by the last, empty read is still running, so this wait is limited too.
            await ffmpeg.WaitForExitAsync(watchdog.Token);
            if (ffmpeg.ExitCode != 0 || frames == 0)
            {
                throw new InvalidDataException("The video is damaged.");
            }
        }
        finally
        {
            ffmpeg.Kill();
        }
    }

    // The file comes from a server: forcing its format and protocol keeps it from naming other files or addresses to read.
    private static Process Start(string path)
    {
        // The scale only ever shrinks and keeps the proportions: 1920 by 1080 must fit 720 by 1080
        // and becomes 720 by 405.
        string[] arguments =
        [
            "-nostdin", "-hide_banner", "-nostats", "-threads", "2",
            "-protocol_whitelist", "file", "-f", "mp4", "-i", "file:" + Path.GetFullPath(path), "-an",
            "-vf", $"fps={FramesPerSecond},scale='min(720,iw)':'min(1280,ih)':force_original_aspect_ratio=decrease",
            "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe", "pipe:1",
        ];
        try
        {
            return Process.Start(new ProcessStartInfo("ffmpeg", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
        }
        catch (Win32Exception error)
        {
            throw new NotSupportedException("An MP4 video needs ffmpeg, which is not installed.", error);
        }
    }

    private static void ReadDuration(string? line, Clip clip)
    {
        // "Duration: 00:00:12.50, start: ..." splits so that the second part parses to 12.5
        // seconds. Text that is no time leaves Seconds as it was.
        if (line?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is ["Duration:", var text, ..]
            && TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var duration))
        {
            clip.Seconds = (float)duration.TotalSeconds;
        }
    }

    /// <summary>Null at the end of the stream.</summary>
    private static async Task<Clip.Frame?> ReadFrameAsync(Stream pictures, CancellationTokenSource watchdog)
    {
        // The limit covers one frame's header and pixels. It is lifted below before the frame is
        // handed on, so a player that is slow to take frames does not get ffmpeg killed.
        watchdog.CancelAfter(Patience);
        if (await ReadHeaderAsync(pictures) is not ["P7", "WIDTH", var width, "HEIGHT", var height, ..])
        {
            return null;
        }

        var frame = Clip.NewFrame(
            int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture),
            1f / FramesPerSecond);
        await pictures.ReadExactlyAsync(frame.Pixels);
        watchdog.CancelAfter(Timeout.InfiniteTimeSpan);
        return frame;
    }

    /// <summary>
    /// Reads single bytes so as to stop right after ENDHDR; a larger read would swallow the first
    /// pixels. Splitting at white space then yields "P7", "WIDTH", "720", "HEIGHT", "405" and so
    /// on.
    /// </summary>
    private static async Task<string[]> ReadHeaderAsync(Stream pictures)
    {
        var header = new byte[LongestHeader];
        var length = 0;
        while (!header.AsSpan(0, length).EndsWith("ENDHDR\n"u8) && await pictures.ReadAsync(header.AsMemory(length, 1)) > 0)
        {
            length++;
        }

        return Encoding.ASCII.GetString(header, 0, length).Split();
    }
}
