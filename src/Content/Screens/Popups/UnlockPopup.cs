/*
 * Builds the popup that offers a vehicle or a scenery. Both prizes are laid out on one stage, and
 * NewUnlockedObjectManager receives them with their pictures, the button slides and the level
 * rules from LevelTuning. The stage and the dimmer move through BoardAnim, whereas the three
 * buttons have slides of their own that the manager holds. Button clicks are bound at the end,
 * when the manager exists.
 */
using Crumple.Content.Art;
using Crumple.Content.Tuning;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The offer with which a special level starts: a legendary vehicle or the next scenery.</summary>
internal static class UnlockPopup
{
    private static readonly Area Stage = (0, 230, Canvas.Width, 1070);
    /// <summary>
    /// Relative to the stage, so its top lies at 230 + 240 = 470 on the screen. SceneryWindow needs
    /// a width no greater than the height.
    /// </summary>
    private static readonly Area Window = (220, 240, 640, 740);
    /// <summary>
    /// Lifts the shutter by 740 - 40 = 700, so a strip of 40 stays visible at the top of the
    /// window. The 0.9 must match the animDuration of the animation that uses it.
    /// </summary>
    private static readonly Curve Raising = Curve.EaseInOut(0, 0, 0.9f, Window.Height - 40);

    /// <param name="notice">Keeps the back key while it is up, although the decline button may slide in under it later.</param>
    public static RectNode Build(Node notice)
    {
        var vehicle = Prize("new_vehicle", Tone.Purple,
            Picture((120, 720, 840, 220), Backdrops.Turntable),
            Picture((160, 350, 760, 560), sprite: null).Bobs(16, seconds: 2).Out(out Image vehiclePicture));
        // Neither loops nor sets showWhenEnabled; the manager gets it as scenaryOpenAnim.
        var shutter = Shutter(Window.Inside)
            .With(new AnimatedObject { animDuration = 0.9f, usePosition = true, yPositionCurveAdd = Raising }.As(out var reveal));
        reveal.OnAnimationStartEvent.Add(() => Feedback.Play(SfxClipType.doorOpen));
        // The plate reaches 30 beyond the window at the top and sides. Its height of 740 + 74 =
        // 814 leaves 44 below.
        var scenery = Prize("new_scenery", Tone.Blue,
            Plate("Frame", Window.Shrunk(-30) with { Height = Window.Height + 74 }, Tone.Light),
            SceneryWindow.Build(Window, out var sceneryPicture, shutter));
        // Shares Area.Hero with the video button, so each has its own slide and one can come in
        // without the other.
        var free = PushButton("Claim", Area.Hero, Tone.Green, Caps("get_it")).Shines().Slides(down, out var freeSlide);
        var video = Offers.Video("get_it", out var videoSlide);
        // Read once, so the notice must already hold its handlers. Inactive nodes count too, since
        // a sliding widget starts inactive.
        var noticeKeys = notice.GetAllInChildren<EscapeButtonHandler>(includeInactive: true);
        // The handler is attached before Slides, which subscribes it on show and releases it on
        // hide.
        var decline = PushButton("Decline", Area.BelowHero, Tone.Steel, Caps("no_thanks"))
            .With(new EscapeButtonHandler { itsAlternativeFor = [.. noticeKeys] })
            .Slides(down, out var declineSlide);

        var popup = new NewUnlockedObjectManager
        {
            levelsWithNewCarUnlocked = LevelTuning.NewCarLevels,
            levelsWithNewSafe = LevelTuning.SafeLevels,
            newSceneryLevelInterval = LevelTuning.NewSceneryInterval,
            freeNewSceneryLevel = LevelTuning.FreeSceneryLevel,
            freeNewCarLevel = LevelTuning.FreeCarLevel,
            buttonFreeAnim = freeSlide,
            buttonVideoAdAnim = videoSlide,
            buttonLooseItAnim = declineSlide,
            vehicleContent = vehicle,
            scenaryContent = scenery,
            vehicleIcon = vehiclePicture,
            scenaryIcon = sceneryPicture,
            scenaryOpenAnim = reveal,
        };
        // A single slide carries both prizes, so whichever is active arrives the same way.
        var prize = Group("Prize", Stage, vehicle, scenery).Slides(up, out var slide);
        slide.OnShowStartEvent.Add(() => Feedback.Play(SfxClipType.powerUp3, delay: 0.3f));
        return Group("UnlockPopup", Area.Screen,
            Dimmer().Fades(out var dimmer), prize,
            free.Clicks().OnClick(popup.ClaimNewObject), video.Clicks().OnClick(popup.ShowVideoAd),
            decline.Clicks().OnClick(popup.LooseNewObject),
            popup, new BoardAnim { guiRectAnims = [slide], guiImageAnims = [dimmer] });
    }

    /// <summary>
    /// The beams go in first and the sign and sparkles last, which keeps the prize between them.
    /// All positions are relative to the stage.
    /// </summary>
    private static RectNode Prize(string titleKey, Tone light, params ReadOnlySpan<Entity> prize) =>
        Group("Offer", Stage.Inside, Flourishes.Beams(Area.Around(540, 600, 1300), light.Top))
            .With(prize)
            .With(
                Sign((110, 0, 860, 156), Tone.Dark, Caps(titleKey)),
                Flourishes.Sparkles((950, 290, 110), (120, 370, 84), (110, 800, 56), (990, 520, 56)));
}
