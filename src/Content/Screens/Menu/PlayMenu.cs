/*
 * Builds the play menu as one full-screen group: a clear play area that carries
 * ButtonStartGameplay, a shade, the settings button, the hint, the extras and the debug panel.
 * Sliding and fading pieces give up their animations through out variables, which the BoardAnim at
 * the end collects. The builders of the slider, the upgrades and the debug panel also return
 * controllers, and those are added here.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>What lies over the press before a level: the hint to hold, the upgrades, and the ways to everything else.</summary>
internal static class PlayMenu
{
    /// <param name="openSettings">What the settings button does.</param>
    /// <param name="missionsButton">Lies on the mission list, which stays up during a level, when it must not be pressed.</param>
    /// <param name="extras">All that a new player is spared.</param>
    public static RectNode Build(Action openSettings, Node missionsButton, out RectNode extras)
    {
        var playArea = Sheet("PlayArea", (0, 672, Canvas.Width, Canvas.Height - 672), Color.Clear)
            .With(new ButtonStartGameplay());
        // The sceneries button is caught in a variable because LegendarySlider passes it on to the
        // MainPanel as well.
        var shortcuts = Group("Shortcuts", (140, 20, 220, 108),
            IconButton("Garage", (0, 0, 104, 108), Icons.Garage).Opens(Board.vehicleStore),
            IconButton("Sceneries", (116, 0, 104, 108), Icons.Scenery).Opens(Board.scenarios).As(out var sceneries));
        var nextVehicles = Group("NextVehicles", (856, 144, 200, 592),
            NextVehicles.ByLevelTile(0, 0), NextVehicles.ByClockTile(0, 324));
        // Hiding this group leaves the play area, settings, hint and debug panel in place. Its
        // four slides are still listed in the BoardAnim below.
        extras = Group("Extras", Area.Screen,
            shortcuts.Slides(up, out var top),
            LegendarySlider.Build(sceneries, out var mainPanel).Slides(up, out var slider),
            nextVehicles.Slides(right, out var side),
            UpgradeButtons.Build(out var upgrades).Slides(down, out var bottom));

        // The controllers upgrades, mainPanel and debug are siblings of extras, not children, so
        // they stay active when extras is hidden. missionsButton is listed in boardObjects
        // although it lies outside this group.
        return Group("PlayMenu", Area.Screen,
            playArea,
            BottomShade(580).Fades(out var shade),
            IconButton("Settings", Area.Corner, Icons.Gear).Clicks().OnClick(openSettings).Slides(up, out var corner),
            Hint().Slides(down, out var hint),
            extras,
            DebugPanel.Build(out var debug).Slides(up, out var debugSlide),
            upgrades,
            mainPanel,
            debug,
            new BoardAnim
            {
                guiRectAnims = [hint, debugSlide],
                guiImageAnims = [shade],
                controllsAnims = [corner, top, slider, side, bottom],
                boardObjects = [playArea, missionsButton],
                cacheBonusTypes = [BonusType.UPGRADE_SPEED, BonusType.UPGRADE_POWER, BonusType.UPGRADE_BONUS],
            });
    }

    /// <summary>
    /// The condition is a delegate, so NewUnlockedObjectManager.Instance is looked up when the
    /// condition runs and not while the menu is being built.
    /// </summary>
    private static RectNode Hint() => Group("Hint", Area.Centred(1270, 900, 200),
        Sign((190, 0, 520, 100), Tone.Purple, Caps("bonus_level"))
            .With(new ShownWhen(() => NewUnlockedObjectManager.Instance.CanShowSafe())),
        Group("Prompt", (0, 112, 900, 88), Inline(Area.Sized(900, 88), Outlined(68), Icon(Icons.Hand), Caps("hold_to_crush")))
            .Breathes());
}
