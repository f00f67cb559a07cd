/*
 * Plays an ad into a render texture and slides its square in and out with the boards. Once the
 * plugins are ready, HandleBoardShow calls Show, which polls for an ad in a routine, or Hide,
 * which stops the polling and drops the ad. The slide in waits for the ad's Shown event. currentAd
 * is the one ad in use, and late reports from any other are ignored.
 */
using Vessant.CrossPromo;

namespace Crumple.Game.Services;

/// <summary>Shows the publisher's video square on the boards that carry it.</summary>
public sealed class CrosspromoController : Component
{
    private const int TextureSize = 512;

    public required GuiRectAnim contentAnim;
    public required RawImage rawImage;
    public List<Board> boardsWithCrosspromoVideo = [Board.playMenu];

    private RenderTexture? renderTexture;
    private EmbeddedSquare? currentAd;
    private Routine? waitForAdRoutine;

    private static CrossPromoService? Service => Core.GetService<CrossPromoService>();

    private static bool IsPermitted =>
        !PluginsBinding.IsInReview() && RemoteValue.GetParameter("_GAME_ONDRIX_ENABLED", true)
        && GameManager.Instance.AttemptsCounter > 0 && Device.IsInternetReachable && !DebugController.IsMarketingBuild;

    public void HandleBoardShow(Board board)
    {
        if (IsPermitted && boardsWithCrosspromoVideo.Contains(board))
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    /// <summary>The square can still be hit while it slides out, when its ad is already gone.</summary>
    public void ClickedOnOndrix() => currentAd?.Click();

    protected override void OnCreate() => rawImage.Texture = renderTexture = new(TextureSize, TextureSize);

    protected override void OnStart() => StartRoutine(FollowBoardsOnceReady());

    protected override void OnDestroy()
    {
        BoardManager.Optional?.OnBoardShow -= HandleBoardShow;
        DropAd();
    }

    private IEnumerator<Wait> FollowBoardsOnceReady()
    {
        do
        {
            yield return Wait.NextFrame;
        }
        while (!PluginsBinding.IsReady);

        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        // The current board's event was raised before the subscription, so it is handled by hand.
        HandleBoardShow(BoardManager.Instance.CurrentBoard);
    }

    private void Show()
    {
        // One ad or one search at a time. A search that ended without an ad is no longer running,
        // so the next suitable board can start another.
        if (currentAd is null && waitForAdRoutine is not { IsRunning: true } && Service is { } service)
        {
            waitForAdRoutine = StartRoutine(DisplayWhenAvailable(service));
        }
    }

    private IEnumerator<Wait> DisplayWhenAvailable(CrossPromoService service)
    {
        // Polls without a time limit; Hide is what ends a search when the player moves to another
        // board.
        while (!service.IsAdAvailable(AdUnit.EmbeddedSquare))
        {
            yield return Wait.Seconds(0.5f);
        }

        if (!NewUnlockedObjectManager.Instance.CanShowSafe() && service.GetAd(AdUnit.EmbeddedSquare) is EmbeddedSquare ad)
        {
            currentAd = ad;
            // Subscribed before Show, so the event is caught even if it is raised inside that
            // call.
            ad.Shown += AdShown;
            ad.Show(renderTexture!, Node, AdHidItself);
        }
    }

    private void AdShown()
    {
        currentAd?.Shown -= AdShown;
        contentAnim.Show();
    }

    private void AdHidItself(EmbeddedSquare ad)
    {
        if (ad == currentAd)
        {
            // Cleared first, so that DropAd does not hide an ad which has already hidden itself.
            currentAd = null;
            Hide();
        }
    }

    private void Hide()
    {
        StopRoutine(waitForAdRoutine);
        DropAd();
        contentAnim.Hide();
    }

    private void DropAd()
    {
        var ad = currentAd;
        // Cleared before the ad is hidden, so a report through AdHidItself during that call no
        // longer matches and does not run Hide again.
        currentAd = null;
        ad?.Shown -= AdShown;
        ad?.Hide();
    }
}
