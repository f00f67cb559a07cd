/*
 * Builds the settings panel and the dimmer behind it. The three indicators are made first so that
 * the switches can call them, and get the objects they show or hide once the panel exists. The
 * caller receives the slide, while the dimmer, the close button and the language button all hide
 * it.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The settings, which lie over the menu without being a board.</summary>
internal static class SettingsScreen
{
    private static readonly Area PanelArea = Area.Centred(380, 900, 1030);

    public static RectNode Build(out GuiRectAnim slide)
    {
        var (sound, vibration, quality) = (new SfxSoundIndicator(), new VibrationIndicator(), new QualityIndicator());
        // Slides must come last in this chain: it collects the back-key handlers among the
        // children when it is called, so one added later would not be subscribed and released with
        // the panel. The quality button carries both captions, which are handed to the indicator
        // below as its high and low objects.
        var panel = Panel("Panel", PanelArea, Caps("settings")).With(
            sound, vibration, quality,
            Setting(0, Icons.Sound, "sound", Switch("Sound", 586, 26, out var soundOn).OnClick(sound.SwitchSoundState)),
            Setting(1, Icons.Vibration, "vibration",
                Switch("Vibration", 586, 26, out var vibrationOn).OnClick(vibration.SwitchVibrationState)),
            Setting(2, Icons.Quality, "quality", PushButton("Quality", (464, 18, 280, 96), Tone.Blue,
                Caps("quality_high").As(out var high), Caps("quality_low").As(out var low)).OnClick(quality.SwitchSoundState)),
            Setting(3, Icons.Globe, "language",
                PushButton("Language", (464, 18, 280, 96), Tone.Blue, Key("language_name"))
                    .Opens(Board.languages).As(out var language)),
            PushButton("UsercentricsButton", (70, 750, 760, 120), Tone.Steel, Caps("privacy_settings"))
                .Clicks().With(new UsercentricsButton()),
            // Below the panel, so that links without an address leave no hole in it.
            Group("Links", (0, PanelArea.Height + 28, PanelArea.Width, 96), new HorizontalLayout { Spacing = 20 },
                PushButton("PrivacyPolicyButton", Area.Sized(440, 96), Tone.Light, Key("privacy_policy"))
                    .Clicks().With(new PrivacyPolicyButton()),
                PushButton("TermsOfServiceButton", Area.Sized(440, 96), Tone.Light, Key("terms_of_service"))
                    .Clicks().With(new TermsOfServiceButton())),
            Caption((200, 898, 500, 56), Quiet(34), Plain()).With(new VersionInfoLabel()),
            CloseButton(PanelArea.Width).Clicks().AnswersBackKey().As(out var close)).Slides(up, out slide);
        (sound.activeWhenEnabled, vibration.activeWhenEnabled) = ([soundOn], [vibrationOn]);
        (quality.hqObjects, quality.lqObjects) = ([high.Node], [low.Node]);

        // A tap outside the panel closes it. This has to follow the panel, whose construction
        // assigns the slide.
        var dimmer = Dimmer().Clicks().OnClick(slide.Hide).Fades(out var fade);
        // No BoardAnim lists this fade, so it is tied to the slide instead.
        slide.relatedImageAnims = [fade];
        // Bound here because the close button is built before the slide exists.
        close.OnClick(slide.Hide);
        // Runs in addition to the board change that Opens has bound, as the panel is not itself a
        // board that the change would replace.
        language.OnClick(slide.Hide);
        return Group("SettingsPanel", Area.Screen, dimmer, panel, new SettingsPanel());
    }

    /// <summary>
    /// Rows are 132 high at steps of 152, leaving gaps of 20: row 3 starts at 120 + 456 = 576 and
    /// ends at 708, above the privacy button at 750. The control's position is relative to its row.
    /// </summary>
    private static RectNode Setting(int row, Sprite icon, string key, RectNode control) =>
        Inset((70, 120 + 152 * row, 760, 132)).With(
            Picture(Area.Around(76, 66, 84), icon), Caption((144, 8, 306, 116), Ink(48).Left(), Key(key)), control);
}
