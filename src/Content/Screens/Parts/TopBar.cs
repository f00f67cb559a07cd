/*
 * Builds the level tag and the coin balance at the top edge. SharedBy makes each slide in on its
 * listed boards and out on others, so a new screen that needs one must be added to that list.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The level and the balance, which several screens share.</summary>
internal static class TopBar
{
    private const int FlyingCoins = 14;

    public static RectNode Level() => HangingTag((372, 0, 336, 124), Raw().As(out var level))
        .With(new LevelText { levelText = level, toUpperCase = true })
        .SharedBy(up, Board.playMenu, Board.gamePlay);

    public static RectNode Coins()
    {
        // The counter comes first, since the flight looks up its "Coin" node, which must keep that
        // name.
        var counter = CoinCounter(Area.Coins.Inside, Plain().As(out var amount)).Shakes(out var shake);
        var flight = Group("Flight", Area.Screen, new CoinFlight(source: new(0, -520, 0), counter.Find("Coin")!));
        flight.Add(Enumerable.Range(0, FlyingCoins).Select(_ => Picture(Area.Sized(92, 92), Icons.Coin).Inactive()));
        // The flight stays outside the balance's sliding group, so flying coins do not move with
        // it.
        return Group("Coins", Area.Screen,
            flight,
            Group("Balance", Area.Coins, counter, new CoinsCounter { text = amount, dontEnoughCoinsAnim = shake }).SharedBy(up,
                Board.playMenu, Board.gamePlay, Board.resultPage, Board.vehicleStore, Board.missionsPage, Board.scenarios));
    }
}
