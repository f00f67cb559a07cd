using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;
using static Crumple.Game.Screens.GuiRectAnim.AnimDirection;

namespace Crumple.Content.Screens;

/// <summary>The card that drops in to announce a vehicle.</summary>
internal static class VehicleToast
{
    /// <param name="dismissedBy">Boards whose top it would cover: it waits to be answered, however long that takes.</param>
    /// <param name="coveredBy">The slide of a panel that would hide it.</param>
    public static RectNode Build(BoardAnim[] dismissedBy, GuiRectAnim coveredBy)
    {
        var card = Plate("Toast", (60, 76, 960, 200), Tone.Light).Dips().With(
            Showcase((20, 18, 280, 150), Tone.Blue, out var picture),
            Caption((324, 28, 410, 72), Ink(54).Left(), Caps("new_vehicle")),
            Caption((324, 98, 410, 56), Quiet(38).Left(), Key("now_in_garage")),
            PushButton("Ok", (752, 36, 180, 116), Tone.Green, Caps("ok")).AnswersBackKey().As(out var ok))
            .Slides(up, out var slide, speed: 0.7f);
        var shade = Fade((0, 0, Canvas.Width, 620), Palette.Dimmer, Palette.Dimmer.WithAlpha(0)).Fades(out var fade);
        var toast = new UnlockedVehicleNotification
        {
            notificationImage = picture,
            notificationAnim = slide,
            additionalImageAnims = [fade],
            waitForOverlay = coveredBy,
        };
        ok.OnClick(toast.OkClicked);
        Array.ForEach(dismissedBy, board => board.ShowEvent += toast.HideNotification);
        return Group("VehicleToast", Area.Screen, shade, card.OnClick(toast.NotificationClicked), toast);
    }
}
