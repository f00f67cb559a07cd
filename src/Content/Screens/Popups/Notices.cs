/*
 * Builds the question popup and the waiting overlay. Both put a fading dimmer under a sliding
 * plate and hand the two animations to a controller component, which also receives the texts,
 * buttons or spinner it works on. Both widgets start inactive, because Slides and Fades leave them
 * so.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.Meters;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The two overlays that may lie over any screen: a message, and the wait for an ad.</summary>
internal static class Notices
{
    /// <summary>
    /// One whole turn over curve time 0 to 2. As -360 degrees looks the same as 0, a restart of the
    /// loop shows no jump.
    /// </summary>
    private static readonly Curve Turn = Curve.Linear(0, 0, 2, -360);

    /// <summary>
    /// The buttons take 360 + 24 + 360 = 744 of the 760 units in their row.
    /// </summary>
    public static RectNode Question()
    {
        // Cancel comes last, so that it takes the back key when there is one.
        var panel = Panel("Panel", Area.Centred(620, 900, 540), Raw().As(out var title)).With(
            Caption((90, 104, 720, 200), Sentence(48), Raw().As(out var message)),
            Group("Answers", (70, 330, 760, 124), new HorizontalLayout { Spacing = 24 },
                PushButton("Ok", Area.Sized(360, 124), Tone.Green, Raw().As(out var ok)).AnswersBackKey().As(out var okButton),
                PushButton("Cancel", Area.Sized(360, 124), Tone.Steel, Raw().As(out var cancel))
                    .AnswersBackKey().As(out var cancelButton)));
        // These captions hold raw text that arrives at run time, so the upper case is set on the
        // text components themselves.
        title.CaseFormat = ok.CaseFormat = cancel.CaseFormat = Vessant.Utility.TextCaseFormat.UpperCase;
        // Arguments are evaluated from left to right, so the dimmer and the slide must stay ahead
        // of the component that reads them.
        return Group("Question", Area.Screen, Dimmer().Fades(out var dimmer), panel.Slides(up, out var slide), new QuestionPopup
        {
            guiRectAnims = [slide],
            guiImageAnims = [dimmer],
            titleText = title,
            messageText = message,
            okText = ok,
            cancelText = cancel,
            buttonOkContent = okButton,
            buttonCancelContent = cancelButton,
        });
    }

    public static RectNode Waiting()
    {
        // Kept in a variable because it is both attached to the ring and handed to WaitingScreen.
        // Unlike the loops in Motion, it does not set showWhenEnabled. The gear is a child of the
        // ring and turns with it.
        var spinner = new AnimatedObject
        {
            loop = true,
            useIndependentTime = true,
            speed = 2,
            useRotation = true,
            rotationCurveAdd = Turn,
        };
        var plate = Plate("Plate", Area.Around(540, 960, 400, 360), Tone.Dark).With(
            Ring((100, 36, 200, 200), Palette.Hazard, out var arc).With(Picture((48, 48, 104, 104), Icons.Gear), spinner),
            Caption((24, 250, 352, 70), White(44), Caps("please_wait")));
        // Leaves an arc of 0.3 × 360 = 108 degrees; a full ring would not be seen to turn.
        arc.FillAmount = 0.3f;
        return Group("Waiting", Area.Screen, Dimmer().Fades(out var dimmer), plate.Slides(down, out var slide, speed: 3),
            new WaitingScreen { guiRectAnims = [slide], guiImageAnims = [dimmer], animatedObjects = [spinner] });
    }
}
