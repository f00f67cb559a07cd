/*
 * Builds the missions page: a panel with an unfinished and a finished content in the same place, a
 * space for the mission lines, and two reward buttons outside the panel. A MissionBoardController
 * receives these parts and answers the close, video and collect buttons. The BoardAnim moves only
 * the panel and the dimmer.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The missions at full size with their reward, and the offer to claim it.</summary>
internal static class MissionsPage
{
    private static readonly Area PanelArea = (50, 300, 980, 900);

    public static RectNode Build()
    {
        var open = Group("Open", PanelArea.Inside,
            Caption((80, 96, 820, 110), Sentence(44), Key("missions_hint")),
            Picture((300, 548, 380, 200), Backdrops.CoinPile),
            Caption((80, 744, 820, 84), Ink(64), Caps("reward", "").As(out var reward)));
        // Has the same area as open, and neither is made inactive here; the controller gets them
        // as the completed and uncompleted contents.
        var done = Group("Done", PanelArea.Inside,
            Caption((80, 120, 820, 130), Ink(96).Tinted(Tone.Green.Lip), Caps("missions_done")).Pops(),
            Picture((140, 440, 700, 420), Backdrops.Glow, Palette.Hazard),
            Picture((210, 480, 560, 350), Backdrops.CoinPile),
            Flourishes.Sparkles((200, 600, 80), (790, 560, 64), (830, 700, 48)));
        // Empty until the mission list is moved in. The width fits the three tiles of
        // MissionLayout: 2 * 176 + 164 = 516. It must stay wider than high, or the lines would be
        // set as rows.
        var lines = Group("Lines", Area.Around(490, 372, 516, 200));
        var panel = Panel("Panel", PanelArea, Caps("missions"))
            .With(open, done, lines, CloseButton(PanelArea.Width).AnswersBackKey().As(out var close))
            .Slides(up, out var slide);
        // The slides of both offers go to the controller and not to the BoardAnim, while their
        // clicks are tied on the returned nodes.
        var video = Offers.Multiplied(out var videoSlide, out var multiplied, out var factor);
        var collect = Offers.Collect(out var collectSlide, out var amount);

        var page = new MissionBoardController
        {
            rewardTxt = reward,
            coinsEarnedButtonTxt = amount,
            coinsEarnedMultiplierButtonTxt = multiplied,
            multiplierValueMultiplierButtonTxt = factor,
            buttonVideo = videoSlide,
            buttonCollect = collectSlide,
            listTransParent = lines,
            completedMissionsContent = done,
            uncompletedMissionsContent = open,
        };
        close.OnClick(page.ButtonClose);
        return Group("MissionsPage", Area.Screen,
            Dimmer().Fades(out var dimmer), panel, video.OnClick(page.ButtonVideoAd), collect.OnClick(page.ButtonCollect),
            page, new BoardAnim { guiRectAnims = [slide], guiImageAnims = [dimmer] });
    }
}
