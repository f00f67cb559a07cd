/*
 * Plays clips through the video player onto a small render texture and checks what is shown, for
 * how long, and what is reported. The constructor puts the player on a node and gathers its events
 * in one list, where "ended" marks a finished pass and any other text is a failure's message. Each
 * test writes its own content to the same path, starts the player, and steps the engine until the
 * picture or the list is as expected.
 */
using System.Diagnostics;
using Crumple.AdServer;
using Crumple.Engine.Rendering;
using Crumple.Engine.UI;
using Crumple.StandIns.Video;
using SkiaSharp;
using Vessant.CrossPromo;

namespace Crumple.StandIns.Tests;

public sealed class VideoTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly RenderTexture screen = new(8, 8);
    private readonly List<string> events = [];
    private readonly IVideoPlayer player;
    private readonly string file;

    public VideoTests()
    {
        // Without an extension the name says nothing of the kind of file, and its dash, colon and
        // space would trip careless handling of a command line.
        file = Path.Combine(engine.DataFolder, "-clip: 1");
        player = new VideoPlayers().AddTo(Scenes.Spawn(new Node("Host")));
        player.Ended += () => events.Add("ended");
        player.Failed += events.Add;
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_gif_plays_in_real_time_and_starts_over_when_it_is_set_again()
    {
        File.WriteAllBytes(file, GifWriter.File(4, 4, [Frame(SKColors.Red), Frame(SKColors.Blue)]));
        Time.Scale = 0;
        for (var pass = 1; pass <= 2; pass++)
        {
            var start = Time.RealSeconds;
            player.Play(file, screen, loop: false);
            // On the second pass the blue of the first is still on screen, so waiting for red
            // proves that the clip began again.
            engine.WaitFor(() => screen.Picture?.Pixels is [255, 0, 0, 255, ..]);
            engine.WaitFor(() => events.Count == pass);
            Assert.True(screen.Picture?.Pixels is [0, 0, 255, 255, ..]);
            // Two frames of a second each make 2 seconds; the rest is tolerance for the step of a
            // frame.
            Assert.True(Time.RealSeconds - start >= 1.95f);
        }

        Assert.Equal(["ended", "ended"], events);

        static byte[] Frame(SKColor color) => GifWriter.Frame(Texture.Paint(4, 4, canvas => canvas.Clear(color)), seconds: 1);
    }

    [Fact]
    public void A_short_clip_lasts_a_second_and_time_under_a_full_window_ad_does_not_count()
    {
        var frame = GifWriter.Frame(new Texture(4, 4), seconds: 0.02f);
        File.WriteAllBytes(file, GifWriter.File(4, 4, [frame, frame]));
        var start = Time.RealSeconds;
        player.Play(file, screen, loop: false);
        engine.WaitFor(() => screen.Picture is not null);

        var ad = Scenes.Spawn(Canvas.Create("Ad", mode: CanvasMode.ModalOverlay));
        engine.Run(seconds: 10);
        Assert.Empty(events);

        ad.Destroy();
        engine.WaitFor(() => events.Count > 0);
        // The two frames add up to only 0.04 seconds, but the clip is held for one. With the 10
        // seconds under the ad that makes 11, less 0.05 of tolerance.
        Assert.True(Time.RealSeconds - start >= 10.95f);
    }

    [Fact]
    public void A_picture_with_megabytes_of_text_beside_its_pixels_is_shown()
    {
        var picture = Texture.Paint(4, 4, canvas => canvas.Clear(SKColors.Red)).EncodePng();
        const int At = PngFiles.AfterHeader;
        // The text chunk of 33,554,432 bytes goes between the header and the pixels, so a reader
        // has to get past it to find the picture.
        File.WriteAllBytes(file, [.. picture[..At], .. PngFiles.Chunk("tEXt", new byte[32 << 20]), .. picture[At..]]);
        player.Play(file, screen, loop: false);
        engine.WaitFor(() => screen.Picture?.Pixels is [255, 0, 0, 255, ..]);
    }

    [Fact]
    public void Without_ffmpeg_an_mp4_is_a_reported_failure()
    {
        File.WriteAllText(file, "....ftypisom");
        var programs = Environment.GetEnvironmentVariable("PATH");
        // With only the data folder to search, no ffmpeg can be found. The variable belongs to the
        // whole process, so it is put back even when the test fails.
        Environment.SetEnvironmentVariable("PATH", engine.DataFolder);
        try
        {
            player.Play(file, screen, loop: true);
            engine.WaitFor(() => events.Count > 0);
        }
        finally
        {
            Environment.SetEnvironmentVariable("PATH", programs);
        }

        Assert.Contains("needs ffmpeg", Assert.Single(events));
    }

    [Fact]
    public void An_mp4_plays_through_ffmpeg_and_loops()
    {
        Assert.SkipUnless(TryMakeMp4(), "ffmpeg is not installed.");
        player.Play(file, screen, loop: true);
        engine.WaitFor(() => events.Count == 2);

        Assert.Equal(["ended", "ended"], events);
        Assert.Equal(new(64, 48), screen.Picture!.Size);
        // Video compression does not keep colours exactly, so nearly pure red is enough.
        Assert.True(screen.Picture.Pixels is [> 240, < 16, < 16, 255, ..]);
    }

    /// <summary>
    /// In turn: no file, an empty one, an unknown kind, an MP4 by its mark alone, and a GIF that
    /// stops after giving its size as 4 by 4.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("neither a picture nor a video")]
    [InlineData("....ftypisom and then nothing")]
    [InlineData("GIF89a\u0004\0\u0004\0 cut short")]
    public void What_cannot_be_decoded_fails_once_and_never_within_the_call(string? content)
    {
        if (content is not null)
        {
            File.WriteAllText(file, content);
        }

        player.Play(file, screen, loop: true);
        Assert.Empty(events);
        engine.WaitFor(() => events.Count > 0);
        // The extra second would bring out a second report, looping being on.
        engine.Run(seconds: 1);
        Assert.NotEqual("ended", Assert.Single(events));
    }

    private bool TryMakeMp4()
    {
        try
        {
            // The "file:" prefix keeps ffmpeg from reading a colon in the path as the end of a
            // protocol's name. A missing program makes Start throw, which turns into false and a
            // skipped test.
            using var ffmpeg = Process.Start(
                "ffmpeg",
                ["-v", "quiet", "-nostdin", "-f", "lavfi", "-i", "color=red:s=64x48:d=0.4", "-f", "mp4", "file:" + file]);
            ffmpeg.WaitForExit();
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
