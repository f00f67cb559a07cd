/*
 * Draws small canvases into a draw list and checks what comes out: sprite paintings, triangle
 * area, clips, colours and allocations. The fixture supplies the canvas and its input, and
 * Canvases.Draw fills the list for a screen size in pixels. One list serves all draws of a test,
 * so each assertion reads the latest one.
 */
using Crumple.Engine.UI;
using SkiaSharp;
using static Crumple.Engine.Tests.UI.UiFixture;

namespace Crumple.Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly UiDrawList list = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_sprite_is_painted_only_when_seen_and_once_for_each_resolution()
    {
        List<float> scales = [];
        // The painter notes its scale each time it runs, so the list counts the paintings as well
        // as their resolutions.
        var image = new Image { Sprite = new(100, 100, canvas => scales.Add(canvas.TotalMatrix.ScaleX)) };
        var node = ui.Root.Add(new RectNode("Icon") { image }.Place(-500, 0, 100, 100));
        Canvases.Draw(list, 540, 960);
        Assert.Empty(scales);

        node.Place(0, 0, 100, 100);
        Canvases.Draw(list, 540, 960);
        node.Scaled(1.2f);
        Canvases.Draw(list, 540, 960);
        Canvases.Draw(list, 2160, 3840);
        // The canvas is 1080 units wide, so 540 pixels give a scale of 0.5 and 2160 give 2.
        // Enlarging the node by 1.2 reuses the first painting.
        Assert.Equal([0.5f, 2], scales);
    }

    [Theory]
    [InlineData(ImageFill.None, 0.25f, 1)]
    [InlineData(ImageFill.FromLeft, 0.3f, 0.3f)]
    [InlineData(ImageFill.FromBottom, 0, 0)]
    [InlineData(ImageFill.Clockwise, 0.375f, 0.375f)]
    [InlineData(ImageFill.CounterClockwise, 0.875f, 0.875f)]
    public void A_fill_covers_its_share(ImageFill fill, float amount, float share)
    {
        var sprite = new Sprite(40, 40, canvas => canvas.Clear(SKColors.Red)) { Border = new(10) };
        var image = new Image { Sprite = sprite, Fill = fill, FillAmount = amount };
        ui.Root.Add(new RectNode("Bar") { image }.Place(0, 0, 200, 100));
        Canvases.Draw(list, 1080, 1920);
        var corners = list.Indices.ToArray().Select(index => list.Vertices[index].Position.AsVector3());
        // Each three indices form a triangle, whose area is half the length of the cross product
        // of two sides. The screen has the canvas's own size, so a unit is a pixel and 0.3 of the
        // box is 6000. Overlapping triangles would count twice and fail.
        var area = corners.Chunk(3).Sum(c => Vector3.Cross(c[1] - c[0], c[2] - c[0]).Length() / 2);
        Assert.Equal(share, area / (200 * 100), 0.001f);
    }

    [Fact]
    public void Masks_split_batches_groups_fade_and_a_steady_frame_allocates_nothing()
    {
        var text = new RectNode("Text") { new UiText { Text = "Steady" }, new SizeFitter { Horizontal = true, Vertical = true } };
        ui.Root.With(
            new CanvasGroup { Alpha = 0.5f },
            Box(0, 0, 100, 100, new Button(), Box(0, 0, 10, 10)),
            Box(100, 200, 300, 400, new RectMask(), new VerticalLayout(), text));
        ui.Hold(50, 50);
        Canvases.Draw(list, 540, 960);
        // The mask's box of 300 by 400 at (100, 200) is halved along with the screen.
        Assert.Equal([new(0, 0, 540, 960), new(50, 100, 150, 200)], list.Batches.ToArray().Select(batch => batch.Clip));
        // Half alpha stands in all four channels, as the colour is multiplied by it too.
        Assert.Equal(0x80808080, list.Vertices[0].Color);

        // Two frames run first so that one-time allocations fall outside the measurement. Nothing
        // that allocates may be put between the two readings.
        ui.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step();
        Canvases.Draw(list, 540, 960);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
