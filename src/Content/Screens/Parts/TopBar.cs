using Crumple.Content.Art;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The level and the balance, which several screens share.</summary>
internal static class TopBar
{
    public static RectNode Level() => HangingTag((372, 0, 336, 124), Raw().As(out var level))
        .With(new LevelText { levelText = level, toUpperCase = true })
        .SharedBy(up, Board.playMenu, Board.gamePlay);

    public static RectNode Coins() => Group("Balance", Area.Coins,
            CoinCounter(Area.Coins.Inside, Plain().As(out var amount)).Shakes(out var shake),
            new CoinsCounter { text = amount, dontEnoughCoinsAnim = shake })
        .SharedBy(up, Board.playMenu, Board.gamePlay, Board.resultPage, Board.vehicleStore, Board.missionsPage, Board.scenarios, Board.rateMe);
}
