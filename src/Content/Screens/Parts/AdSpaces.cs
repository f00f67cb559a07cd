using Crumple.Content.Art;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>Where ads sit among the screens. Neither covers a button, and neither shows during a level.</summary>
internal static class AdSpaces
{
    private static readonly Area Square = (24, 468, 184, 198);

    /// <summary>The backdrop of the banner. The banner itself is the ad network's, and lies over everything.</summary>
    public static RectNode Banner() => Group("BannerSpace", Area.Screen,
        Sheet("Backdrop", (0, 1740, Canvas.Width, 180), Palette.Dimmer).Untouchable().Fades(out var backdrop),
        new BannerController { boardsWithBanner = [Board.playMenu, Board.resultPage, Board.vehicleStore], bannerBG = backdrop });

    public static RectNode VideoSquare()
    {
        var square = Plate("Square", Square, Tone.Steel)
            .With(Group("Video", (10, 10, 164, 164), new RawImage().As(out var video)))
            .With(AdMark(4, 4, height: 44), new Button())
            .Slides(left, out var slide);
        var controller = new CrosspromoController { contentAnim = slide, rawImage = video };
        return Group("VideoSquare", Area.Screen, square.Clicks().OnClick(controller.ClickedOnOndrix), controller);
    }
}
