/*
 * Builds the page shown after an overheat and wires it to its controller. Each animated part
 * returns its animation through an out parameter, the controller is created from those, and only
 * then are the two buttons' clicks bound to the controller's methods. The controller itself joins
 * the page's node beside a BoardAnim, which is what GameScreens looks up to register the page.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>After an overheat: cool the press for a video, or start again.</summary>
internal static class ContinuePage
{
    public static RectNode Build()
    {
        var scene = Group("Overheat", (0, 230, Canvas.Width, 1070),
            Flourishes.Beams(Area.Around(540, 580, 1200), Palette.Orange.WithAlpha(0.7f)),
            Sign((110, 0, 860, 156), Tone.Red, Caps("overheat")),
            Steam(60, 250, 210, mirrored: false), Steam(810, 250, 210, mirrored: true),
            Steam(70, 570, 170, mirrored: false), Steam(840, 570, 170, mirrored: true),
            Picture((220, 400, 640, 540), Backdrops.HotPress),
            Picture((400, 230, 280, 280), Icons.Warning).Breathes(0.6f),
            Caption((60, 970, 960, 80), Outlined(50), Key("cool_the_press"))).Slides(up, out var slide);
        var dimmer = Sheet("Dimmer", Area.Screen, Color.Hex(0x3A1420, 0.88f)).Fades(out var fade);
        var video = Offers.Video("continue", out var videoSlide);
        var restart = PushButton("Restart", Area.BelowHero, Tone.Steel, Icon(Icons.Restart), Caps("restart"))
            .Slides(down, out var restartSlide);
        var page = new ContinuePageController
        {
            guiRectAnims = [slide],
            guiImageAnims = [fade],
            buttonVideo = videoSlide,
            buttonRestart = restartSlide,
        };
        // The dimmer comes first so that it is drawn beneath the scene and the buttons.
        return Group("ContinuePage", Area.Screen,
            dimmer, scene, video.OnClick(page.VideoClicked), restart.Clicks().OnClick(page.RestartClicked),
            page, new BoardAnim());
    }

    /// <summary>
    /// A negative x scale flips the picture for the right-hand clouds. The time of the bobbing
    /// grows with the size, 210 / 260 = 0.81 seconds against 170 / 260 = 0.65, so the small clouds
    /// move faster.
    /// </summary>
    private static RectNode Steam(float x, float y, float size, bool mirrored) =>
        Group("Steam", (x, y, size, size), Picture(Area.Sized(size, size), Icons.Steam).Scaled(mirrored ? -1 : 1, 1, 1))
            .Bobs(18, seconds: size / 260);
}
