/*
 * Builds the rating popup around one RateMeController. The controller is made first so that
 * buttons can bind to its methods, then receives the two alternative ways of asking, and at last
 * joins the root node beside the BoardAnim that holds the slide and the dimmer.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The request for a rating: with a row of stars to press, or with a plain button.</summary>
internal static class RateMePopup
{
    /// <summary>
    /// Five stars at steps of 140 fill the group's width of 700 exactly; another count needs
    /// another step or width.
    /// </summary>
    private const int StarCount = 5;

    private static readonly Area PanelArea = Area.Centred(500, 900, 720);

    public static RectNode Build()
    {
        var rateMe = new RateMeController();
        var stars = Group("Stars", (100, 300, 700, 150));
        // Every star calls the same method without its index, so the controller is not told which
        // one was pressed.
        stars.Add(Enumerable.Range(0, StarCount).Select(i =>
            Group("Star", (140 * i, 0, 140, 140), new Image { Sprite = Icons.Star }).Dips().OnClick(rateMe.ButtonRateUs)));
        // Lies over the same strip as the stars, y 300 to 450, so the two are meant as
        // alternatives.
        var plain = PushButton("Rate", (160, 300, 580, 150), Tone.Green, Icon(Icons.Star), Caps("rate_now"))
            .Shines().OnClick(rateMe.ButtonRateUs);
        (rateMe.rateMeWithStars, rateMe.rateMeWithoutStars) = ([stars], [plain]);

        var panel = Panel("Panel", PanelArea, Caps("rate_title")).With(
            Caption((90, 104, 720, 170), Sentence(46), Key("rate_message")),
            stars,
            plain,
            PushButton("Later", (240, 500, 420, 116), Tone.Steel, Caps("rate_later"))
                .OnClick(rateMe.ButtonLater).AnswersBackKey());
        return Group("RateMe", Area.Screen,
            Dimmer().Fades(out var dimmer), panel.Slides(up, out var slide),
            rateMe, new BoardAnim { guiRectAnims = [slide], guiImageAnims = [dimmer] });
    }
}
