/*
 * Builds a row of three upgrade cards and, apart from it, a node with their controllers and the
 * manager made from them. Upgrade makes one card: it draws the possible offers on the same spot,
 * passes them to a ParameterController and ties the card's press to that controller. The row may
 * be hidden, but the controllers' node has to go where it stays active.
 */
using Crumple.Content.Art;
using Crumple.Content.Tuning;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The three upgrades at the foot of the menu.</summary>
internal static class UpgradeButtons
{
    private static readonly Area Card = Area.Sized(328, 232);
    private static readonly Area Tile = Area.Sized(100, 104);
    private static readonly Area Offer = (16, 126, 296, 80);

    /// <param name="controllers">For a place that stays active: the press needs its upgrades even while they are hidden.</param>
    public static RectNode Build(out Node controllers)
    {
        // Three cards of 328 and two gaps of 24 make the width: 984 + 48 = 1032.
        var row = Group("Upgrades", (24, 1496, 1032, 232),
            Upgrade(ParametersManager.ParameterType.speed, "speed", Icons.Speed, Tone.Blue, out var speed),
            Upgrade(ParametersManager.ParameterType.power, "power", Icons.Power, Tone.Red, out var power),
            Upgrade(ParametersManager.ParameterType.coinBonus, "bonus", Icons.Coins, Tone.Purple, out var bonus));
        controllers = new("Parameters") { UpgradeTuning.Manager(speed, power, bonus), speed, power, bonus };
        return row;
    }

    private static RectNode Upgrade(
        ParametersManager.ParameterType type, string key, Sprite icon, Tone tone, out ParameterController controller)
    {
        // The enum's number staggers the wiggle: a type numbered 1 gets 1.5 - 0.15 = 1.35.
        var tile = Picture(Tile.Moved(18, 16), Surfaces.Plate(tone, Tile.Height)).With(
            Greyed(Tile, Surfaces.Plate(Tone.Grey, Tile.Height), out var greyTile),
            Picture((14, 11, 72, 72), icon),
            new RotateButton { angleZ = Motion.Wiggle, deltaStartTime = 1.5f - 0.15f * (int)type }.As(out var wobble));
        // The mask is 50 high and the number's slide is offset by 50, so at its full offset the
        // number is clipped out of sight. Change the two together.
        var level = Group("Level", (130, 68, 184, 50), new RectMask(),
            Caption(Area.Sized(184, 50), Ink(40).Left().Tinted(tone.Lip), Gapped("level_short").As(out var number))
                .With(new GuiRectAnim { myDirection = custom, hideOrDeltaPos = new(0, 50), speed = 2 }.As(out var numberSlide)));
        // Coins, video and maximum take the same place on the card. Only this one starts active;
        // the controller receives all three.
        var forCoins = Picture(Offer, Surfaces.Button(Tone.Green, Offer.Height)).With(
            Greyed(Offer.Inside, Surfaces.Button(Tone.Grey, Offer.Height), out var greyPrice),
            Inline((16, 4, 264, 64), Outlined(46), Icon(Icons.Coin), Plain().As(out var price)));
        var forVideo = Picture(Offer, Surfaces.Button(Tone.Yellow, Offer.Height))
            .With(Inline((16, 4, 264, 64), Ink(46), Icon(Icons.Film), Caps("free"))).Shines().Inactive();
        var maxed = Chip(Offer.Shrunk(0, 4), Caps("max")).Inactive();
        // The node is named after the enum member while the caption comes from key, so the third
        // button is named coinBonus but captioned from "bonus".
        var button = PushButton(type.ToString(), Card, Tone.Light)
            .OnFace(tile, Caption((130, 18, 184, 54), Ink(44).Left(), Caps(key)), level, forCoins, forVideo, maxed)
            .With(Flourishes.Burst(Card, out var burst))
            .Shakes(out var shake);

        // Made after the graphics, which it refers to, and before the click is tied to its method.
        // grayColor is white because the grey twins start clear and already have their own grey:
        // white shows them untinted.
        controller = new()
        {
            type = type,
            text = number,
            valueAnim = numberSlide,
            priceText = price,
            buttonLevelUpParticle = burst,
            dontEnoughCoinsAnim = shake,
            coinsContent = forCoins,
            videoContent = forVideo,
            maxLevelContent = maxed,
            grayGraphics = [greyTile, greyPrice],
            grayColor = Color.White,
            rotateButton = wobble,
        };
        // The column follows from the enum's number in steps of 328 + 24 = 352. Number 2 gives
        // 704, and 704 + 328 = 1032 just fills the row, so a higher number would fall outside it.
        return Group("Upgrade", Card.Moved(352 * (int)type, 0), button.OnClick(controller.UpgradeButtonClick));
    }

    /// <summary>A tint cannot take the colour out of a plate, so a grey twin lies on it, clear until needed.</summary>
    private static RectNode Greyed(Area area, Sprite grey, out Image image) => Picture(area, grey, Color.Clear).Out(out image);
}
