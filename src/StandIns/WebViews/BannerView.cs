/*
 * Builds the banner strip inactive, starts its looping clip and returns the overlay canvas that
 * carries player and strip. The player's first frame turns the strip on and reports it as shown,
 * and a click on the picture is sent on as a click event.
 */
using Crumple.Content.Art;
using Crumple.Engine.UI;
using Crumple.StandIns.Video;
using Vessant.CrossPromo;

namespace Crumple.StandIns.WebViews;

/// <summary>A strip along the bottom of the window, which appears once its picture has been read.</summary>
internal static class BannerView
{
    private const int SortOrder = 500;
    private const float Height = 168;

    public static Node Create(ViewEvents events, HostPage page)
    {
        var player = new VideoPlayer();
        var strip = Kit.Sheet("Strip", (0, Canvas.Height - Height, Canvas.Width, Height), Palette.Ink).Inactive().With(
            MediaFrame.Create(
                Area.Sized(Canvas.Width, Height), player, page.MediaPath, loop: true, () => events.Send(WebViewProtocol.Click)),
            Frames.AdMark(Canvas.Width - 8, 8, height: 48, keepsRight: true));

        player.Started += _ =>
        {
            strip.SetActive(true);
            events.Send(WebViewProtocol.Shown, true);
        };
        player.Failed += reason =>
        {
            // Once the strip is up, Shown has already gone out as true, so a clip that breaks off
            // later must not be reported as unplayable.
            if (!strip.ActiveSelf)
            {
                events.ReportUnplayable(reason);
            }
        };
        return Canvas.Create("PromoBanner", SortOrder, CanvasMode.Overlay).With(player, strip);
    }
}
