/*
 * Drives a BoardManager through switches, overlays and queued boards, and records its hide and
 * show events as signed names in one list. The constructor subscribes first and then shows three
 * pages, so each test starts with no current board and its first switch reports leaving "none".
 * The tests compare that list, the current board and the slide animations.
 */
using static Crumple.Game.Tests.Screens.UiBench;

namespace Crumple.Game.Tests.Screens;

public sealed class BoardTests : IDisposable
{
    private readonly UiBench bench = new();
    /// <summary>
    /// Boards are looked up by their enum value as index; Page fills three slots and the others
    /// stay null.
    /// </summary>
    private readonly BoardManager manager = new() { boards = new BoardAnim[11] };
    private readonly List<string> events = [];

    public BoardTests()
    {
        manager.OnBoardHide += board => events.Add($"-{board}");
        manager.OnBoardShow += board => events.Add($"+{board}");
        bench.ShowOnCanvas(manager, Page(Board.playMenu), Page(Board.vehicleStore), Page(Board.missionsPage, overlay: true));
    }

    public void Dispose() => bench.Dispose();

    [Fact]
    public void An_overlay_leaves_the_board_under_it_visible_but_reports_it_as_left()
    {
        manager.ShowBoard(Board.playMenu);
        manager.ShowBoard(Board.missionsPage);
        Assert.Equal(["-none", "+playMenu", "-playMenu", "+missionsPage"], events);
        Assert.True(manager.GetBoard(Board.playMenu)!.isShown);
    }

    [Fact]
    public void A_queued_board_follows_once()
    {
        manager.ShowAsNextBoard(Board.vehicleStore);
        manager.ShowBoard(Board.playMenu);
        Assert.Equal(Board.vehicleStore, manager.CurrentBoard);
        // The queue was used up by the first switch, so this one ends on the menu itself.
        manager.ShowBoard(Board.playMenu);
        Assert.Equal(Board.playMenu, manager.CurrentBoard);
    }

    [Theory]
    [InlineData(Board.vehicleStore, false)]
    [InlineData(Board.missionsPage, true)]
    public void A_queued_board_leaves_the_one_just_shown_as_an_ordinary_switch_would(Board queued, bool menuStaysUp)
    {
        // The queued board is shown straight after the menu, within the same ShowBoard call. An
        // overlay keeps the menu up, while an ordinary board hides it.
        manager.ShowAsNextBoard(queued);
        manager.ShowBoard(Board.playMenu);
        Assert.Equal(["-none", "+playMenu", "-playMenu", $"+{queued}"], events);
        Assert.Equal(menuStaysUp, manager.GetBoard(Board.playMenu)!.isShown);
    }

    [Fact]
    public void Boards_slide_in_and_out_while_game_time_stands_still()
    {
        var slide = manager.GetBoard(Board.playMenu)!.controllsAnims[0];
        Time.Scale = 0;
        manager.ShowBoard(Board.playMenu);
        bench.RunUntil(() => !slide.IsAnimating, withinSeconds: 2);
        // The element's middle lies 200 across and 150 down. Measured from the middle of a 1080 by
        // 1920 canvas, that is 200 - 540 = -340 and 960 - 150 = 810.
        Assert.Equal(new Vector3(-340, 810, 0), slide.Node.LocalPosition);

        manager.ShowBoard(Board.vehicleStore);
        bench.RunUntil(() => !slide.Node.ActiveSelf, withinSeconds: 2);
    }

    [Fact]
    public void Hiding_at_once_again_and_again_does_not_drift()
    {
        var slide = manager.GetBoard(Board.playMenu)!.controllsAnims[0];
        // The slide is already hidden here, so a further hide must not add its offset a second
        // time.
        var hidden = slide.Node.LocalPosition;
        slide.HideImmediately();
        slide.HideImmediately();
        Assert.Equal(hidden, slide.Node.LocalPosition);
    }

    private RectNode Page(Board board, bool overlay = false) => new RectNode($"{board}")
    {
        Sliding(out var slide),
        (manager.boards[(int)board] = new() { controllsAnims = [slide], dontHideOther = overlay }),
    }.Stretch();
}
