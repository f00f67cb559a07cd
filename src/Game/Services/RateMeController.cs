/*
 * Opens the rating board on request and leads the player back afterwards. A request is a static
 * flag, which a result page, a change of board or a newly started scene takes up; taking it clears
 * it, and TryShow then opens the board if CanShowRateMe agrees. ShowRateMeBoard remembers the
 * board it covers, and HideRateMeBoard uses that to choose where to return. The switches start
 * with the component's own values and are replaced by remote ones when the binding reports.
 */
namespace Crumple.Game.Services;

/// <summary>Asks for a rating after a scenery is unlocked, if remote configuration wants it, until the player rates.</summary>
public sealed class RateMeController : Component
{
    private const string RatedKey = "rated";

    private static RateMeController? instance;

    public Node[] rateMeWithStars = [];
    public Node[] rateMeWithoutStars = [];
    public bool ENABLE_RATE_ME;
    public bool SHOW_RATE_POPUP_WITH_STARS;

    private Board boardToBack = Board.playMenu;

    public static RateMeController? Instance => instance.Exists() ? instance : instance = Scenes.Find<RateMeController>();

    /// <summary>A request that outlasts reloads, and is used up by the next result page even if nothing is shown.</summary>
    public static bool TryShowRateMeBeforeResultPage { get; set; }

    /// <summary>The same for the next change of board or load of the scene.</summary>
    public static bool TryShowRateMeAtNextBoardOrReloadScene { get; set; }

    public static bool Rated
    {
        get => Preferences.GetInt(RatedKey) == 1;
        set => Preferences.SetInt(RatedKey, value ? 1 : 0);
    }

    public bool CanShowRateMe(bool forced) => ENABLE_RATE_ME && !PluginsBinding.IsInReview() && !Rated;

    public bool TryShowRateMeBoardBeforeResultPage()
    {
        var isRequested = TryShowRateMeBeforeResultPage;
        // Cleared before the attempt, so a request refused by CanShowRateMe is not kept for a
        // later page.
        TryShowRateMeBeforeResultPage = false;
        return isRequested && TryShow();
    }

    public bool TryShowRateMeForNextBoardOrRelad()
    {
        var isRequested = TryShowRateMeAtNextBoardOrReloadScene;
        // Has to be cleared before TryShow, which opens a board: HandleBoardShow calls this method
        // again on a board change and must not find the same request.
        TryShowRateMeAtNextBoardOrReloadScene = false;
        return isRequested && TryShow();
    }

    public void ShowRateMeBoard()
    {
        boardToBack = BoardManager.Instance.CurrentBoard;
        BoardManager.Instance.ShowBoard(Board.rateMe);
    }

    public void HideRateMeBoard()
    {
        // A running level cannot be resumed from the play menu.
        var home = GameManager.inGameplay ? Board.gamePlay : Board.playMenu;
        // These three are not returned to. For example, from newUnlockedObjectPopup outside
        // gameplay the player lands on playMenu, and a remembered rateMe would only open this
        // board again.
        var goesHome = boardToBack is Board.gamePlay or Board.newUnlockedObjectPopup or Board.rateMe;
        BoardManager.Instance.ShowBoard(goesHome ? home : boardToBack);
    }

    public void ButtonLater()
    {
        Feedback.Click();
        HideRateMeBoard();
    }

    public void ButtonRateUs()
    {
        Feedback.Click();
        PluginsBinding.DisplayAppReviewPage();
        HideRateMeBoard();
        // Pressing the button counts as having rated. The mark is stored in the preferences, so
        // CanShowRateMe refuses in later runs as well.
        Rated = true;
    }

    protected override void OnStart()
    {
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        // The event behind this is raised after failed fetches too, so ReadRemoteSettings must
        // cope with missing values.
        PluginsBinding.WhenReady(ReadRemoteSettings);
        StartRoutine(ServeRequestFromLastScene());
    }

    protected override void OnDisable()
    {
        BoardManager.Optional?.OnBoardShow -= HandleBoardShow;
        PluginsBinding.InitializationEvent -= ReadRemoteSettings;
    }

    /// <summary>
    /// An empty or missing value keeps the current setting. Any other text is a decision: "true" is
    /// raised to "TRUE" and switches on, while "1" switches off.
    /// </summary>
    private static bool ReadSwitch(string key, bool current) =>
        RemoteValue.GetParameter(key, "", toUpper: true) is { Length: > 0 } text ? text == "TRUE" : current;

    private void ReadRemoteSettings()
    {
        ENABLE_RATE_ME = ReadSwitch("_GAME_RATE_ME_ENABLED", ENABLE_RATE_ME);
        SHOW_RATE_POPUP_WITH_STARS = ReadSwitch("_GAME_RATE_ME_WITH_STARS", SHOW_RATE_POPUP_WITH_STARS);
    }

    private bool TryShow()
    {
        var isAllowed = CanShowRateMe(forced: true);
        if (isAllowed)
        {
            ShowRateMeBoard();
        }

        return isAllowed;
    }

    private IEnumerator<Wait> ServeRequestFromLastScene()
    {
        yield return Wait.RealSeconds(0.12f);
        // Finds nothing to do if a board shown during the wait has already used up the request.
        TryShowRateMeForNextBoardOrRelad();
    }

    private void HandleBoardShow(Board board)
    {
        if (board == Board.rateMe)
        {
            // Chosen at each showing, so exactly one of the two layouts follows the latest remote
            // setting.
            rateMeWithStars.SetActive(SHOW_RATE_POPUP_WITH_STARS);
            rateMeWithoutStars.SetActive(!SHOW_RATE_POPUP_WITH_STARS);
        }

        TryShowRateMeForNextBoardOrRelad();
    }

    [ProcessReset]
    private static void ResetStatics() => TryShowRateMeBeforeResultPage = TryShowRateMeAtNextBoardOrReloadScene = false;
}
