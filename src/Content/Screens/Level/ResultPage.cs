/*
 * Builds the end-of-level page: a sign with a full-screen skip area, two doors that start open,
 * the lines of results and three buttons. The pieces are built first, each handing back its text
 * or slide, and are then given to a ResultPageController, which has the doors' closed positions,
 * the texts to fill and the button slides. The BoardAnim gets only the finish sign's slide. Click
 * handlers are attached last, since they need the controller.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The doors that shut on a finished level, and what it earned.</summary>
internal static class ResultPage
{
    /// <summary>
    /// Half the canvas and 8 more, so that an opened door is wholly off the screen.
    /// </summary>
    private const float DoorTravel = Canvas.Width / 2 + 8;

    public static RectNode Build()
    {
        // The board comes back, with these, after a popup; by then the doors hide them.
        var finish = Group("Finish", Area.Screen,
            Sheet("Skip", Area.Screen, Color.Clear).With(new ButtonShowResultPage()),
            Sign(Area.Centred(170, 900, 150), Tone.Green, Caps("level_complete")).Pops()).Slides(custom, out var finishSlide);

        var gate = Group("Doors", Area.Screen, Door(left: true), Door(left: false));
        Node[] doors = [.. gate.Children];
        // The doors are built closed, so their places must be copied before the next line moves
        // them. Both arrays keep the same order, which pairs each door with its own closed
        // position.
        Vector3[] shut = [.. doors.Select(door => door.LocalPosition)];
        // The sign of x picks the direction: a door resting left of the middle, say at -270, goes
        // further left, and its partner goes right.
        Array.ForEach(doors, door => door.LocalPosition += new Vector3(MathF.CopySign(DoorTravel, door.LocalPosition.X), 0, 0));

        // The lines enter from the right and the left in turn, listed from top to bottom. The
        // controller is given their parent and a delay, not the single slides.
        var lines = Group("Lines", Area.Screen,
            Line(right, Title(out var level)),
            Line(left, LevelRow.Build((50, 372, 980, 200), out var levels)),
            Line(right, Earning(0, MissionIcons.Car, out var cars)),
            Line(left, Earning(1, Icons.Coin, out var coins)),
            Line(right, Earning(2, Icons.Coins, out var bonus)),
            Line(left,
                Group("Next", (50, 1070, 980, 164), NextVehicles.ByLevelBar(Area.Sized(980, 164)).As(out var nextVehicle))));
        var video = Offers.Multiplied(out var videoSlide, out var multiplied, out var factor);
        var collect = Offers.Collect(out var collectSlide, out var amount);
        var goOn = PushButton("Continue", Area.Hero, Tone.Green, Caps("continue")).Shines().Slides(down, out var goOnSlide);

        var page = new ResultPageController
        {
            doors = doors,
            doorsClosePos = shut,
            doorsFx = Picture((505, 0, 70, Canvas.Height), Backdrops.LightBar).Named("Flash").Inactive(),
            resultPageDimmer = Sheet("Dimmer", Area.Screen, Palette.Dimmer).Untouchable().Require<Image>(),
            targetDimmerAlpha = 0.7f,
            resultPageElementsParent = lines,
            elementsShowDelay = 0.14f,
            levelTxt = level,
            carsTxt = cars,
            coinsEarnedTxt = coins,
            coinBonusEarnedTxt = bonus,
            coinsEarnedButtonTxt = amount,
            coinsEarnedMultiplierButtonTxt = multiplied,
            multiplierValueMultiplierButtonTxt = factor,
            buttonVideo = videoSlide,
            buttonCollect = collectSlide,
            buttonContinue = goOnSlide,
            levelProgressBar = levels,
            vehicleBar = nextVehicle,
        };
        // Children are drawn in this order: the dimmer covers the finish sign, the doors cover
        // both, the flash lies over the doors, and the lines and buttons come on top.
        return Group("ResultPage", Area.Screen,
            finish, page.resultPageDimmer.Node, gate, page.doorsFx, lines,
            video.OnClick(page.VideoClicked), collect.Clicks().OnClick(page.CollectClicked),
            goOn.Clicks().OnClick(page.ContinueClicked),
            page, new BoardAnim { controllsAnims = [finishSlide] });
    }

    private static RectNode Line(GuiRectAnim.AnimDirection edge, RectNode line) => line.Slides(edge, out _, speed: 2);

    /// <summary>
    /// The sign's text is raw, not a translation key, and is handed out for the controller to fill.
    /// </summary>
    private static RectNode Title(out UiText level) => Group("Title", (0, 160, Canvas.Width, 176),
        Flourishes.Beams(Area.Around(540, 88, 1000), Palette.Shine(0.35f)),
        Sign((150, 0, 780, 176), Tone.Green, Raw().As<UiText>(out level)),
        Flourishes.Sparkles((90, 36, 76), (1000, 40, 44), (984, 136, 68), (70, 136, 44)));

    /// <summary>
    /// Rows are 152 apart and 136 high, which leaves 16 between them. Row 0 starts at 604 and row 2
    /// at 908, ending at 1044, above the next-vehicle line at 1070. A fourth row would run into it.
    /// </summary>
    private static RectNode Earning(int row, Sprite icon, out UiText text) =>
        Plate("Earning", (50, 604 + 152 * row, 980, 136), Tone.Light).With(
            Picture((40, 12, 100, 100), icon),
            Caption((170, 12, 770, 100), Ink(54).Left(), Raw().As<UiText>(out text)));
}
