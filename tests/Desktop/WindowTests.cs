/*
 * Drives a GameWindow on a virtual X display and compares the colours that come out with those the
 * scene must give. A test shows nodes through TestEngine, sends real input or size changes with
 * xdotool, and runs frames by PlayUntil until the effect is there. There are two ways of looking:
 * PixelAt reads the display itself, with the black bars around the picture, while Seen takes the
 * renderer's picture at a point of the world.
 */
using Crumple.Content.Art;
using Crumple.Desktop.Windowing;
using Crumple.Engine.Rendering;
using Crumple.Engine.UI;
using SDL;
using SkiaSharp;

namespace Crumple.Desktop.Tests;

/// <summary>The real window and renderer in this process, on small scenes whose pictures are known.</summary>
public sealed class WindowTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly VirtualDisplay display = new();
    private readonly TestEngine engine = new();
    private GameWindow window;

    public WindowTests()
    {
        // The runtime's own environment is a copy that native libraries do not see.
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL3.SDL_setenv_unsafe("SDL_VIDEO_DRIVER", "x11", 1);
        window = new();
    }

    public void Dispose()
    {
        // The engine goes first, then the window, then the display, so the window closes while its
        // X server still runs.
        using (display)
        using (window)
        {
            engine.Dispose();
        }
    }

    [Fact]
    public void A_wide_window_is_letterboxed_and_an_instant_click_lands_on_what_is_drawn()
    {
        var (button, clicks) = (new Button(), 0);
        button.Clicked.Add(() => clicks++);
        var canvas = Canvas.Create("Canvas");
        canvas.Add(
            new RectNode("Button") { new RawImage { Color = Green }, button }.Stretch(left: 0, top: 0, right: 880, bottom: 1720));
        engine.Show(CameraNode(), canvas, EventSystem.Create());

        // At 480 high the picture of 9 to 16 is 270 wide. That leaves bars of (1070 - 270) / 2 =
        // 400, and the picture covers x from 400 to 669.
        display.Do($"windowmove {display.Window} 0 0 windowsize {display.Window} 1070 480");
        PlayUntil(() => display.PixelAt(425, 25) == Green);
        Assert.Equal([Color.Black, Blue, Blue, Color.Black], new[] { 399, 400, 669, 670 }.Select(x => display.PixelAt(x, 300)));

        // The first click would hit if the bar were not subtracted, the second if y were counted
        // from the bottom; the third is on the button. The last move marks the end: once the
        // pointer is at 535 - 400 = 135, the clicks before it have been taken in.
        display.Do("mousemove 25 25 click 1 mousemove 425 455 click 1 mousemove 425 25 click 1 mousemove 535 240");
        PlayUntil(() => Input.PointerPosition == new Vector2(135, 240));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Escape_goes_back_and_losing_focus_releases_a_hold()
    {
        // VirtualDisplay starts no window manager that would give the window focus, and the key
        // goes to the focused window.
        display.Do($"windowfocus {display.Window} mousemove 600 500 key Escape");
        PlayUntil(() => Input.BackPressed);
        display.Do("mousedown 1");
        PlayUntil(() => Input.PointerHeld);
        display.Do($"windowunmap {display.Window}");
        PlayUntil(() => Input.Game.Cancelled);
    }

    [Fact]
    public void A_morphing_mesh_is_lit_and_casts_a_shadow_in_high_quality_only()
    {
        var box = MeshBuilder.Make("Box", mesh => mesh.Use(Color.White, Finish.Paint).Box(new(0, 0, -1), Vector3.One));
        box.AddBlendShape(new("Aside", [.. box.Vertices.Select(_ => new Vector3(0, 3, 0))]));
        var morph = new MorphRenderer(box, StockMaterials.Paint(Red));
        var wall = MeshBuilder.Make("Wall", mesh => mesh.Use(0x808080).Panel(Vector3.Zero, 20, 20)).ToNode();
        // Light travels along (1.5, 0, 1), so the box at z = -1 throws its shadow on the wall at x
        // = 1.5, while x = -1.5 stays lit.
        var sun = new SunLight { Lighting = new() { TowardsSun = Vector3.Normalize(new(-1.5f, 0, -1)) } };
        engine.Show(CameraNode(), wall, new("Box") { morph, sun });
        Assert.True(Seen(0, 0) is { R: > 0.7f, G: < 0.4f });
        Assert.True(Seen(1.5f, 0).G < Seen(-1.5f, 0).G - 0.05f);

        morph.SetWeight(0, 100);
        Assert.True(Seen(0, 3) is { R: > 0.7f, G: < 0.4f });
        Assert.Equal(Seen(-1.5f, 0), Seen(0, 0));

        // The box is now at y = 3, so its shadow would fall on (1.5, 3). Equal colours there mean
        // that none was cast.
        Quality.Level = Quality.Low;
        Assert.Equal(Seen(-1.5f, 3), Seen(1.5f, 3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pictures_of_models_are_upright_and_clear_around_the_model(bool snapshot)
    {
        // Red fills y from 0 to 4 and green from -4 to 0, both within x from -1 to 1. A flipped
        // picture would swap them, and at (2.5, 0) the blue background must show through.
        var mesh =
            MeshBuilder.Make("Flag", flag => flag.Use(Red).Panel(new(0, 2, 0), 2, 4).Use(Green).Panel(new(0, -2, 0), 2, 4));
        var material = MaterialPresets.Unlit("Flag");
        var picture =
            snapshot ? new Snapshot(90, 160, () => mesh.ToNode(material)) { Yaw = 0, Pitch = 0 } : new RenderTexture(90, 160);
        var canvas = Canvas.Create("Canvas");
        canvas.Add(new RectNode("Picture") { new RawImage { Texture = picture } }.Stretch());
        engine.Show(CameraNode(), canvas);
        if (!snapshot)
        {
            // Layer 1 has the value 2 in a mask. The main camera's mask is 1, so the model can
            // reach the screen through the picture alone.
            Scenes.Spawn(mesh.ToNode(material)).Layer = 1;
            Scenes.Spawn(CameraNode(new() { TargetTexture = picture, LayerMask = 2, BackgroundColor = Color.Clear }));
        }

        Assert.Equal([Red, Green, Blue], [Seen(0, 2), Seen(0, -2), Seen(2.5f, 0)]);
    }

    [Fact]
    public void A_window_that_follows_another_shows_the_pictures_that_were_painted_for_the_first()
    {
        var canvas = Canvas.Create("Canvas");
        canvas.Add(new RectNode("Picture") { new Image { Sprite = new(16, 16, paint => paint.Clear(SKColors.Red)) } }.Stretch());
        engine.Show(CameraNode(), canvas);
        Assert.Equal(Red, Seen(0, 0));

        // The sprite has been painted by now, and the next window must still get its picture
        // though the renderer that first drew it is gone.
        window.Dispose();
        window = new();
        Assert.Equal(Red, Seen(0, 0));
    }

    /// <summary>The two sizes take atlas pages of different sides, and multisampled buffers of their own.</summary>
    [Fact]
    public void A_change_of_size_leaves_nothing_of_the_size_before_on_the_graphics_device()
    {
        var canvas = Canvas.Create("Canvas");
        canvas.Add(new RectNode("Picture") { new Image { Sprite = new(16, 16, paint => paint.Clear(SKColors.Red)) } }.Stretch());
        engine.Show(CameraNode(), canvas);
        Resize(400, 700);
        var frames = 0;
        PlayUntil(() => ++frames > 5);
        var held = window.Renderer.DeviceObjects;

        List<int> afterChanges = [];
        for (var toggle = 0; toggle < 3; toggle++)
        {
            Resize(1200, 1100);
            // Counted as soon as a frame has been drawn at the new size, so what belonged to the
            // old size must be gone by then.
            afterChanges.Add(window.Renderer.DeviceObjects);
            Resize(400, 700);
            afterChanges.Add(window.Renderer.DeviceObjects);
        }

        Assert.All(afterChanges, count => Assert.Equal(held, count));
        Assert.Equal(Red, Seen(0, 0));
    }

    private static Node CameraNode(Camera? camera = null)
    {
        camera ??= new() { BackgroundColor = Blue, LayerMask = 1 };
        camera.Orthographic = true;
        return new Node("Camera") { camera }.At(0, 0, -10);
    }

    private Color Seen(float x, float y)
    {
        var picture = window.Renderer.Photograph();
        var point = Camera.Main!.WorldToScreenPoint(new(x, y, 0));
        // Screen points count y from the bottom and the picture's rows from the top, with four
        // bytes to a pixel. In a picture 960 high, y = 700.5 falls in row 260.
        var pixel = picture.Pixels.AsSpan(((picture.Height - (int)point.Y) * picture.Width + (int)point.X) * 4);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f);
    }

    /// <summary>Returns once a frame has been drawn at the new size.</summary>
    private void Resize(int width, int height)
    {
        display.Do($"windowsize {display.Window} {width} {height}");
        // Screen.Width is the picture's width without the bars. At 9 to 16, a window of 400×700
        // gives 700 × 9 / 16 = 393.75, so 394, and one of 1200×1100 gives 619.
        var scale = Math.Min((double)width / Screen.DefaultWidth, (double)height / Screen.DefaultHeight);
        var pictureWidth = (int)Math.Round(Screen.DefaultWidth * scale);
        PlayUntil(() => Screen.Width == pictureWidth);
    }

    private void PlayUntil(Func<bool> condition) => Processes.WaitUntil(() =>
    {
        GameLoop.RunFrame(window, engine.Runtime, engine.FrameTime);
        return condition();
    });
}
