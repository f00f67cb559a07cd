/*
 * Plays presses, drags, taps, wheel turns and the back key on small canvases and compares what the
 * widgets report with what is expected. The buttons from Listening and the callbacks set up in the
 * tests write to the shared list heard, in the order in which they are called. The fixture runs a
 * frame after each hold, move and release, so the list and the scroll positions can be read at
 * once.
 */
using Crumple.Engine.UI;
using static Crumple.Engine.Tests.UI.UiFixture;

namespace Crumple.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private readonly UiFixture ui = new();
    private readonly List<string> heard = [];

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData("nothing", "down up click")]
    [InlineData("slide off", "down up")]
    [InlineData("focus lost", "down up")]
    [InlineData("input off", "down up")]
    [InlineData("hidden", "down up")]
    [InlineData("group locked", "down up")]
    [InlineData("overlay opens", "down up")]
    public void Only_an_undisturbed_press_clicks(string disturbance, string expected)
    {
        // The inner box has no button and lies under the pointer at (200, 200), so the press has
        // to pass up to its parent.
        var node = ui.Root.Add(Box(100, 100, 200, 200, Listening(), Box(50, 50, 100, 100)));
        ui.Hold(200, 200);
        // Each disturbance comes while the pointer is down. The button must still hear exactly one
        // "up", but no click. The undisturbed case presses Back, which must not cancel the press.
        ui.Do(disturbance switch
        {
            "slide off" => () => ui.MoveTo(600, 600),
            "focus lost" => () => ui.Runtime.SetFocus(false),
            "input off" => () => EventSystem.Current!.Enabled = false,
            "hidden" => () => node.SetActive(false),
            "group locked" => () => ui.Root.Add(new CanvasGroup { Interactable = false }),
            "overlay opens" => () => Scenes.Spawn(Canvas.Create("Overlay", mode: CanvasMode.ModalOverlay)),
            _ => ui.Runtime.InputFeed.Back,
        });
        ui.Release();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void The_front_graphic_takes_the_press_unless_it_is_masked_or_lets_it_through()
    {
        ui.Root.Add(Box(0, 0, 400, 400, Listening()));
        var front = Scenes.Spawn(Canvas.Create("Front", sortOrder: 1));
        front.Add(Box(0, 0, 100, 100, new RectMask(), Box(0, 0, 400, 400)));
        ui.Tap(50, 50);
        // The front canvas has no listener, yet its graphic takes the press, so the button behind
        // hears nothing. At (200, 200) the mask of 100 by 100 cuts that graphic off, and the press
        // goes through.
        Assert.Empty(heard);
        ui.Tap(200, 200);
        front.Add(new CanvasGroup { BlocksRaycasts = false });
        ui.Tap(50, 50);
        Assert.Equal(2, heard.Count(what => what == "click"));
    }

    [Theory]
    [InlineData(CanvasMode.Overlay, true)]
    [InlineData(CanvasMode.ModalOverlay, false)]
    public void An_overlay_works_in_a_stopped_game_and_hides_its_input(CanvasMode mode, bool gameSeesTheRest)
    {
        var overlay = Scenes.Spawn(Canvas.Create("Overlay", mode: mode).With(Box(0, 0, 200, 200, Listening())));
        overlay.Require<Canvas>().BackPressed.Add(() => heard.Add("back"));
        // Both the game's clock and its event system are stopped here, so an overlay that relied
        // on either would hear nothing.
        Time.Scale = 0;
        EventSystem.Current!.Enabled = false;

        ui.Hold(100, 100);
        Assert.False(Input.PointerHeld);
        ui.Release();
        ui.PressBack();
        Assert.Equal(gameSeesTheRest, Input.BackPressed);
        // This point lies beside the overlay's box. A plain overlay leaves it to the game, as it
        // does Back, while a modal one keeps both to itself.
        ui.Hold(500, 500);
        Assert.Equal(gameSeesTheRest, Input.PointerHeld);
        Assert.Equal(gameSeesTheRest ? "down up click" : "down up click back", string.Join(' ', heard));
    }

    [Fact]
    public void A_drag_goes_to_the_list_of_its_axis_and_is_no_click()
    {
        var cards = Box(0, 0, 500, 2000, Listening());
        var column = new ScrollView { Content = cards, Vertical = true };
        var pages = Box(0, 0, 1500, 500, Box(0, 0, 500, 500, column, cards));
        var row = new ScrollView { Content = pages };
        ui.Root.Add(Box(0, 0, 500, 500, row, pages));

        ui.Hold(250, 450);
        // The first move only settles that this is a vertical drag and does not scroll. The second
        // moves 300 of the 2000 - 500 = 1500 units that can be scrolled, which takes the position
        // from 1 at the top to 0.8.
        ui.MoveTo(250, 400);
        ui.MoveTo(250, 100);
        Assert.Equal(0.8f, column.NormalizedPosition, 0.001f);
        ui.Release();
        ui.Run(seconds: 3);
        Assert.True(column.NormalizedPosition is >= 0 and < 0.7f, "A thrown list coasts on.");
        Assert.Equal(0, row.NormalizedPosition);

        ui.Hold(100, 250);
        ui.MoveTo(150, 250);
        ui.MoveTo(450, 250);
        // The row already stands at its start, so a drag to the right pulls it below 0, and after
        // the release it springs back.
        Assert.True(row.NormalizedPosition < 0);
        ui.Release();
        ui.Run(seconds: 2);
        Assert.Equal(0, row.NormalizedPosition, 0.0001f);
        Assert.DoesNotContain("click", heard);

        column.NormalizedPosition = 1;
        // The pointer was last at (450, 250), which is over the column again now that the row is
        // back at its start.
        ui.Runtime.InputFeed.Wheel(-1);
        ui.Run(seconds: 2);
        Assert.InRange(column.NormalizedPosition, 0.7f, 0.9f);
    }

    [Fact]
    public void Toggles_and_sliders_report_changes_only()
    {
        var toggle = new Toggle { ValueChanged = { on => heard.Add($"{on}") } };
        var slider = new Slider { MaxValue = 10, ValueChanged = { value => heard.Add($"{value:0.#}") } };
        ui.Root.With(Box(0, 0, 100, 100, toggle), Box(100, 200, 500, 100, slider));
        ui.Tap(50, 50);
        toggle.IsOn = true;
        ui.Hold(350, 250);
        ui.MoveTo(900, 600);
        slider.Value = 10;
        // Setting the toggle to the value it has adds nothing. The slider gives (350 - 100) / 500
        // of 10, which is 5; it follows the pointer out of its box, stops at 10, and stays silent
        // when set to 10 again.
        Assert.Equal(["True", "5", "10"], heard);
    }

    private Button Listening() => new()
    {
        Pressed = { () => heard.Add("down") },
        Released = { () => heard.Add("up") },
        Clicked = { () => heard.Add("click") },
    };
}
