/*
 * Checks that advertising does not lie over buttons of the game. The ad's area is turned into a
 * grid of points while it is visible, the ad is then taken away, and each point is hit-tested to
 * see which button lies beneath. The last test removes the square's controller and changes boards
 * without it.
 */
using Crumple.StandIns.Ads;

namespace Crumple.Playthrough.Tests;

/// <summary>The banner and the video square among the game's own controls.</summary>
public sealed class AdSpaceTests
{
    [Theory]
    [InlineData(Board.playMenu, null)]
    [InlineData(Board.playMenu, "Settings")]
    [InlineData(Board.vehicleStore, "Garage")]
    [InlineData(Board.resultPage, null)]
    public void The_banner_covers_no_button(Board board, string? opener)
    {
        using var game = TestGame.Returning(level: 5, stored: () => Preferences.SetInt("attemptsCounter", 2));
        if (opener is not null)
        {
            game.Click(opener);
        }

        game.PlayTo(board);
        game.Run(seconds: 6);
        var strip = game.Reachable("DemoBanner/Strip")!.Node;
        var points = PointsOf(strip);
        // The banner has to go before the hit test, or the test would find the banner instead of
        // what it covers. Its points must be taken before that.
        DemoAdNetwork.Current.HideBanner();

        Assert.Empty(ButtonsAt(points));
    }

    [Fact]
    public void The_square_covers_no_button_and_ignores_a_click_once_its_ad_is_gone()
    {
        using var game = TestGame.Returning(level: 5);
        var square = Scenes.Find<CrosspromoController>()!.contentAnim;
        square.Show();
        game.Click("VideoSquare/Square");
        game.Run(seconds: 1);
        var points = PointsOf(square.Node);
        // The click on the square has had a second to act by now, and the board must still be the
        // menu.
        square.Node.SetActive(false);

        Assert.Equal(Board.playMenu, game.Board);
        Assert.Empty(ButtonsAt(points));
    }

    /// <summary>
    /// There is no assertion: the test passes if the board changes run through without an exception
    /// after the controller is destroyed.
    /// </summary>
    [Fact]
    public void A_square_that_is_gone_follows_the_boards_no_more()
    {
        using var game = TestGame.Returning();
        Scenes.Find<CrosspromoController>()!.Node.Destroy();
        game.Run(seconds: 1);
        game.Click("Shortcuts/Garage");
        game.Escape();
        game.Run(seconds: 1);
    }

    private static List<Vector2> PointsOf(Node node)
    {
        var rect = ((RectNode)node).Rect;
        // The 21 shares run from 0 to 1 in steps of 0.05, edges included, which gives 441 points.
        // A button narrower than a step could slip between them.
        var shares = Enumerable.Range(0, 21).Select(step => step / 20f).ToList();
        var corner = node.Position.AsVector2() + rect.Min;
        return [.. shares.SelectMany(_ => shares, (x, y) => corner + rect.Size * new Vector2(x, y))];
    }

    /// <summary>A dimmer is a button too, but can be hit anywhere.</summary>
    private static IEnumerable<string> ButtonsAt(List<Vector2> points) => points
        .Select(point => Canvases.HitTest(point)?.Node.GetInParent<Button>()?.Node as RectNode)
        .Where(button => button is { Height: < Canvas.Height / 2 })
        .Select(button => button!.Name)
        .Distinct();
}
