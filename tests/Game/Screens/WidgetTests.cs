/*
 * Tests four widgets on a canvas: a row that folds out from a button, a sliding panel, a pressed
 * look and a camera that renders to a texture. Each test builds its nodes, hands them to the
 * shared bench and drives them by clicks, pointer moves or direct calls. Animated positions are
 * read only after the bench has run long enough for the movement to end.
 */
using static Crumple.Game.Tests.Screens.UiBench;

namespace Crumple.Game.Tests.Screens;

public sealed class WidgetTests : IDisposable
{
    private readonly UiBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_row_folds_out_from_behind_its_button_and_back_on_a_change_of_board_closing_its_gaps()
    {
        GuiRectAnim[] slides = [new(), new(), new()];
        Array.ForEach(slides, slide => slide.myDirection = GuiRectAnim.AnimDirection.custom);
        // Each slide sits in an entry inside a slot, so the layout places the slot while the
        // animation moves the entry, whose local X is then purely its offset from its place.
        var slots = Array.ConvertAll(slides, slide =>
            new RectNode("Slot") { SizeDelta = new(100) }.With(new RectNode("Entry") { slide }));
        var (boards, button, background) = (new BoardManager { boards = [null] }, new Button(), Element());
        var row = new RectNode("Row") { new HorizontalLayout(), slots }.Place(0, 0, 300, 100);
        var switcher = new GuiRectSwitcher { button = button, content = row, background = background, hideWithBoard = true };
        bench.ShowOnCanvas(boards, background, Element(button, switcher), row);
        // The slots are 100 wide and start at 0, 100 and 200. To end up left of the row, behind
        // the button, their entries need offsets of -100, -200 and -300.
        Assert.Equal([-100, -200, -300], Offsets());
        Assert.False(background.ActiveSelf);

        button.Click();
        Assert.Equal([0, 0, 0], Offsets());
        Assert.True(background.ActiveSelf);
        Assert.True(slides[0].speed > slides[2].speed);

        slots[1].SetActive(false);
        boards.ShowBoard(Board.playMenu);
        // With the middle slot inactive the third closes up to position 100 and needs only -200 to
        // hide. The inactive entry isn't moved and keeps the 0 it had when shown.
        Assert.Equal([-100, 0, -200], Offsets());
        Assert.False(background.ActiveSelf);

        float[] Offsets()
        {
            bench.Run(seconds: 2);
            return [.. slides.Select(slide => slide.Node.LocalPosition.X)];
        }
    }

    [Fact]
    public void A_slide_with_the_opposite_exit_enters_from_its_side_and_leaves_by_the_other()
    {
        var slide = new GuiRectAnim { myDirection = GuiRectAnim.AnimDirection.left, useOppositeExitDirection = true };
        bench.ShowOnCanvas(Element(slide));
        var shown = slide.Node.LocalPosition.X;
        slide.Show();
        // No step has run yet, so Show itself must put the panel at its starting point far to the
        // left before the animation brings it back.
        Assert.True(slide.Node.LocalPosition.X < shown - 500);
        bench.Run(seconds: 2);
        Assert.Equal(shown, slide.Node.LocalPosition.X);

        slide.Hide();
        bench.Run(seconds: 2);
        Assert.True(slide.Node.LocalPosition.X > shown + 500);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pressed_look_ends_when_the_pointer_lets_go_elsewhere_or_the_button_comes_back(bool hiddenMeanwhile)
    {
        var (up, down) = (Element(), Element());
        var look = new ButtonState { useScale = true, downScale = new(0.5f), upObjects = [up], downObjects = [down] };
        var button = new RectNode("Button") { new Image(), new Button(), look, up, down }.Stretch();
        bench.ShowOnCanvas(button);
        bench.Pointer.Hold(0.5f, 0.5f);
        bench.Step();
        Assert.Equal((0.5f, false, true), (button.LocalScale.X, up.ActiveSelf, down.ActiveSelf));

        button.SetActive(!hiddenMeanwhile);
        // The pressed button is scaled to half, covering about 0.25 to 0.75 of the screen, so 0.05
        // lies outside it. In the hidden case the release happens while the button is inactive,
        // and the look must still be normal on its return.
        bench.Pointer.MoveTo(0.05f, 0.05f);
        bench.Pointer.Release();
        bench.Step(2);
        button.SetActive(true);
        Assert.Equal((1, true, false), (button.LocalScale.X, up.ActiveSelf, down.ActiveSelf));
    }

    [Fact]
    public void A_preview_camera_draws_only_while_it_is_wanted_and_at_the_size_last_asked_for()
    {
        var (camera, image) = (new Camera { Clear = CameraClear.Depth }, new RawImage { Enabled = false });
        var preview = new RenderToTextureScript { previewCamera = camera, previewTexture = [image], startStopWhenEnabled = true };
        bench.ShowOnCanvas(Element(image), new Node("Camera") { camera }, new Node("Preview") { preview });
        Assert.Equal((false, CameraClear.SolidColor, 0), (camera.Enabled, camera.Clear, camera.BackgroundColor.A));

        preview.StartRender(64, 32, 1);
        Assert.Equal((true, true, new Vector2(64, 32)), (camera.Enabled, image.Enabled, camera.PixelSize));
        Assert.Same(camera.TargetTexture, image.Texture);

        preview.Node.SetActive(false);
        Assert.Equal((false, null), (camera.Enabled, camera.TargetTexture));
        // Reactivating takes no size, so the preview has to resume from the last StartRender and
        // put the image's texture back on the camera.
        preview.Node.SetActive(true);
        Assert.Same(image.Texture, camera.TargetTexture);
    }
}
