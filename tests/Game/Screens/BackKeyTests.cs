/*
 * Checks which button the back key clicks when several could take it. Each button adds its letter
 * to a shared string, so the string shows both who was clicked and in what order. Presses go
 * through a helper that first waits out the rest period, except where that rest is itself under
 * test.
 */
using static Crumple.Game.Tests.Screens.UiBench;

namespace Crumple.Game.Tests.Screens;

public sealed class BackKeyTests : IDisposable
{
    private readonly UiBench bench = new();
    private string clicks = "";

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_key_clicks_the_latest_button_first_and_rests_between_clicks()
    {
        bench.ShowOnCanvas(Closer("a", new()), Closer("b", new()));
        PressAfterAPause();
        // This press follows the last one at once and must be swallowed.
        bench.PressBack();
        Assert.Equal("b", clicks);
        PressAfterAPause();
        // Both buttons have been clicked by now and have left the queue, so this press adds
        // nothing.
        PressAfterAPause();
        Assert.Equal("ba", clicks);
    }

    [Fact]
    public void An_alternative_takes_the_key_only_when_its_target_cannot()
    {
        // The target stays subscribed after its click. The second press therefore passes it over
        // only because its button is not interactable.
        var target = new EscapeButtonHandler { unsubscribeOnClick = false };
        bench.ShowOnCanvas(Closer("t", target), Closer("x", new() { itsAlternativeFor = [target] }));
        PressAfterAPause();
        target.Node.Require<Button>().Interactable = false;
        PressAfterAPause();
        Assert.Equal("tx", clicks);
    }

    [Fact]
    public void The_waiting_screen_blocks_the_key_but_not_beyond_its_own_life()
    {
        bench.ShowOnCanvas(Closer("a", new()), Element(new WaitingScreen().As(out var waiting)));
        waiting.Show();
        PressAfterAPause();
        Assert.Empty(clicks);

        waiting.Hide();
        waiting.Node.Destroy();
        PressAfterAPause();
        Assert.Equal("a", clicks);
    }

    private RectNode Closer(string name, EscapeButtonHandler handler) =>
        Element(new Button { Clicked = { () => clicks += name } }, handler);

    private void PressAfterAPause()
    {
        bench.Run(0.6f);
        bench.PressBack();
    }
}
