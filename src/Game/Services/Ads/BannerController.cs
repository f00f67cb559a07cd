/*
 * Decides on every board change whether the banner shows. OnStart subscribes to the boards and
 * waits for the plugins; ReadRemoteSettings then overrides the scene's settings and schedules a
 * refresh, which runs HandleBoardShow for the current board. The backdrop follows the banner, but
 * fades in only when its setting allows.
 */
using System.Globalization;

namespace Crumple.Game.Services;

/// <summary>Shows the banner on the boards that carry one, from the player's second level on.</summary>
public sealed class BannerController : Component
{
    private static BannerController? instance;

    public List<Board> boardsWithBanner = [];
    public GuiImageAnim? bannerBG;

    /// <summary>A placeholder for laying screens out. It never shows in the running game.</summary>
    public Node? editorBannerTest;

    public bool bannersEnabled = true;
    public bool showBannerBackground;

    public static BannerController? Instance => instance.Exists() ? instance : instance = Scenes.Find<BannerController>();

    public void HandleBoardShow(Board board)
    {
        var isWanted = bannersEnabled && boardsWithBanner.Contains(board) && GameManager.Instance.AttemptsCounter > 1;
        if (isWanted && PluginsBinding.IsReady && !PluginsBinding.AreAdsRemoved && Device.IsInternetReachable)
        {
            ShowBanner();
        }
        else
        {
            HideBanner();
        }
    }

    public void ShowBanner()
    {
        if (!PluginsBinding.Instance.ShowBanner())
        {
            // No banner came up, so a backdrop left from an earlier board must not stay behind
            // empty.
            HideBackdrop();
        }
        else if (showBannerBackground)
        {
            bannerBG?.Show();
        }
    }

    public void HideBanner()
    {
        PluginsBinding.Instance.HideBanner();
        HideBackdrop();
    }

    public void RefreshBanner() => HandleBoardShow(BoardManager.Instance.CurrentBoard);

    public void RefreshBannerDelay(float delay)
    {
        // A new call replaces the pending one: two calls with a delay of 1, half a second apart,
        // give one refresh 1.5 seconds after the first.
        CancelInvoke(RefreshBanner);
        Invoke(RefreshBanner, delay);
    }

    protected override void OnStart()
    {
        editorBannerTest?.SetActive(false);
        bannerBG?.HideImmediately();
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        PluginsBinding.WhenReady(ReadRemoteSettings);
    }

    protected override void OnDestroy()
    {
        PluginsBinding.InitializationEvent -= ReadRemoteSettings;
        BoardManager.Optional?.OnBoardShow -= HandleBoardShow;
    }

    /// <returns>Null unless every piece is a number.</returns>
    private static List<Board>? ParseBoards(string list)
    {
        List<Board> boards = [];
        // One bad piece rejects the whole list: "1;4" gives two boards, while "1;" ends in an
        // empty piece and gives null. The numbers are not checked against the members of Board.
        foreach (var piece in list.Split(';'))
        {
            if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }

            boards.Add((Board)number);
        }

        return boards;
    }

    private void ReadRemoteSettings()
    {
        const string BoardsKey = "_GAME_BANNER_BOARDS_CONFIG";
        var boards = RemoteValue.GetParameter(BoardsKey);
        if (ParseBoards(boards) is { } parsed)
        {
            boardsWithBanner = parsed;
        }
        else if (boards.Length > 0)
        {
            EngineLog.Warning($"The remote value '{BoardsKey}' is '{boards}', which lists no screens; the scene's list is kept.");
        }

        bannersEnabled = RemoteValue.GetParameter("_GAME_SHOW_BANNER_ENABLED", bannersEnabled);
        showBannerBackground = RemoteValue.GetParameter("_GAME_SHOW_BANNER_BACKGROUND", showBannerBackground);
        // The current board was shown before these settings arrived, so it has to be judged again.
        RefreshBannerDelay(1);
    }

    private void HideBackdrop()
    {
        // The check keeps a backdrop that is hidden, or already fading out, from starting its fade
        // again.
        if (bannerBG is { show: true })
        {
            bannerBG.Hide();
        }
    }
}
