/*
 * Plays an ad's clip once on a modal canvas, with a countdown, a download button and a close
 * button. The first frame turns the controls on and reports Shown. The end of the clip hides the
 * countdown and, for a rewarded ad, brings up the earned chip. Closing sends Hidden with the state
 * of the reward and removes the canvas.
 */
using System.Globalization;
using Crumple.Content.Art;
using Crumple.Engine.UI;
using Crumple.StandIns.Video;
using Vessant.CrossPromo;
using Vessant.Localization;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;

namespace Crumple.StandIns.WebViews;

/// <summary>An interstitial or a rewarded ad. It can be closed at any time, but a reward takes the whole clip.</summary>
internal sealed class FullWindowView : Component
{
    public const int SortOrder = 800;

    private readonly ViewEvents events;
    private readonly VideoPlayer player = new();
    private readonly Label countdown;
    private readonly RectNode timer;
    private readonly RectNode earned;
    private readonly RectNode controls;
    private readonly bool isRewarded;
    private bool hasEnded;
    /// <summary>
    /// SecondsLeft is never below 0, so -1 matches no real value and the first update writes the
    /// text even when 0 seconds are left.
    /// </summary>
    private int secondsShown = -1;

    private FullWindowView(ViewEvents events, bool isRewarded)
    {
        (this.events, this.isRewarded) = (events, isRewarded);
        countdown = isRewarded ? Key("demo_reward_in", "") : Raw();
        timer = Chip(Area.Centred(48, isRewarded ? 560 : 140, 84), countdown).Named("Countdown");
        earned = Chip(Area.Centred(48, 560, 84), Icon(Icons.Done), Key("demo_reward_earned")).Named("Earned").Inactive();
        controls = Group("Controls", Area.Screen,
            AdMark(40, 62, height: 56),
            timer,
            earned,
            IconButton("Close", (936, 36, 104, 108), Icons.Close).OnClick(Close),
            PushButton("Download", Area.Centred(1660, 740, 176), Tone.Green, Caps("download_now")).OnClick(Click)).Inactive();

        player.Started += _ => OnStarted();
        player.Ended += OnEnded;
        player.Failed += OnFailed;
    }

    /// <summary>
    /// The controls come on with the first frame and are not turned off again by themselves, so
    /// this also tells whether Shown has been reported.
    /// </summary>
    private bool IsShown => controls.ActiveSelf;

    public static Node Interstitial(ViewEvents events, HostPage page) => Create(events, page, isRewarded: false);

    public static Node Rewarded(ViewEvents events, HostPage page) => Create(events, page, isRewarded: true);

    protected override void OnLateUpdate()
    {
        // Rounding up makes 2.1 seconds read as 3, and 0 appears only when nothing is left.
        var seconds = (int)MathF.Ceiling(player.SecondsLeft);
        if (seconds == secondsShown)
        {
            return;
        }

        secondsShown = seconds;
        var text = seconds.ToString(CultureInfo.InvariantCulture);
        if (isRewarded)
        {
            countdown.SetParameter(0, text);
        }
        else
        {
            countdown.Text = text;
        }
    }

    private static RectNode Create(ViewEvents events, HostPage page, bool isRewarded)
    {
        // The constructor subscribes to the player before MediaFrame.Create calls Play, so the
        // handlers are in place when the clip starts.
        var view = new FullWindowView(events, isRewarded);
        var canvas = Canvas.Create("PromoAd", SortOrder, CanvasMode.ModalOverlay).With(
            view.player,
            view,
            Sheet("Backdrop", Area.Screen, Palette.Ink),
            MediaFrame.Create((40, 190, 1000, 1400), view.player, page.MediaPath, loop: false, view.Click),
            view.controls);
        canvas.Require<Canvas>().BackPressed.Add(view.Close);
        return canvas;
    }

    private void OnStarted()
    {
        controls.SetActive(true);
        events.Send(WebViewProtocol.Shown, true);
    }

    private void OnEnded()
    {
        hasEnded = true;
        timer.SetActive(false);
        // An interstitial ends with neither chip, since it has nothing to earn.
        earned.SetActive(isRewarded);
    }

    private void OnFailed(string reason)
    {
        // After the first frame a failure counts as a close. The player raises Failed in place of
        // Ended, so hasEnded is still false and a rewarded ad reports no reward.
        if (IsShown)
        {
            EngineLog.Warning($"The ad's video broke off. {reason}");
            Close();
            return;
        }

        events.ReportUnplayable(reason);
        DesktopWebViews.Remove(Node);
    }

    private void Click() => events.Send(WebViewProtocol.Click);

    private void Close()
    {
        // Before the first frame nothing has been reported as shown, so a back press is ignored.
        // After the removal the view is inactive, so a second close sends no second Hidden.
        if (!IsShown || !IsActiveAndEnabled)
        {
            return;
        }

        events.Send(WebViewProtocol.Hidden, isRewarded && hasEnded);
        DesktopWebViews.Remove(Node);
    }
}
