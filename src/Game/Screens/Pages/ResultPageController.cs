/*
 * Counts cars and coins during a level, then runs the result page as a chain of routines.
 * ShowResultPage starts PageSequence, which waits for popups, shuts the doors, shows the lines and
 * reveals the buttons. Collecting or watching a video goes through Pay, whose flag allows one
 * payment, and ends in Close, which loads the next level once. The static showDoors carries over
 * to the next scene, where OnStart opens the doors again.
 */
namespace Crumple.Game.Screens;

/// <summary>Adds up a level, shuts the doors on it, pays it once, and goes on to the next.</summary>
public sealed class ResultPageController : SceneSingleton<ResultPageController>
{
    public const string COLLECT_BUTTON_DELAY = "_GAME_RESULT_COLLECT_DELAY";

    private const string PageRoutine = "Page";
    private const string SkipRoutine = "Skip";

    public float COLLECT_BUTTON_DELAY_DEFAULT = 0.75f;
    public Node[] doors = [];
    /// <summary>
    /// Matched to doors by index, so it needs at least as many entries as there are doors.
    /// </summary>
    public Vector3[] doorsClosePos = [];
    /// <summary>
    /// Shutting takes 1 / speed seconds and opening twice that: 0.25 and 0.5 seconds at 4.
    /// </summary>
    public float doorsSpeed = 4;

    /// <summary>The flash over the shut doors; carries an image.</summary>
    public required Node doorsFx;

    public required Image resultPageDimmer;
    public float targetDimmerAlpha;

    /// <summary>Each child is a line of the page and carries a slide.</summary>
    public required Node resultPageElementsParent;

    public Node[] resultPageObjectsToShowImmediately = [];
    public float elementsShowDelay = 0.33f;
    public required UiText levelTxt;
    public required UiText carsTxt;
    public required UiText coinsEarnedTxt;
    public required UiText coinBonusEarnedTxt;
    public required UiText coinsEarnedButtonTxt;
    public required UiText coinsEarnedMultiplierButtonTxt;
    public required UiText multiplierValueMultiplierButtonTxt;
    public required GuiRectAnim buttonVideo;
    public required GuiRectAnim buttonCollect;
    public required GuiRectAnim buttonContinue;
    public required LevelProgressBar levelProgressBar;
    public Node? vehicleBar;
    public int multiplierValue = 4;

    private GuiRectAnim[] resultPageElements = [];
    private Vector3[] doorsOpenPos = [];
    /// <summary>
    /// Once a press sets it, it stays true, and the remaining lines appear without pauses.
    /// </summary>
    private bool skip;
    private bool coindsAdded;
    private bool isClosing;

    /// <summary>The last level ended behind shut doors, so the next one starts by opening them.</summary>
    public static bool showDoors { get; set; }

    public bool resultPageIsShowed { get; private set; }

    public int currentLevelCars { get; private set; }

    public int currentLevelCoins { get; private set; }

    public int currentLevelCoinBonus { get; private set; }

    /// <summary>
    /// With 100 coins and a bonus of 50, collecting pays 150 and the video pays 600 at a multiplier
    /// of 4.
    /// </summary>
    private int Total => CoinMaths.Add(currentLevelCoins, currentLevelCoinBonus);

    private int TotalForVideo => CoinMaths.Multiply(Total, multiplierValue);

    private static bool IsPopupOpen => BoardManager.Instance.CurrentBoard is Board.missionsPage or Board.newUnlockedObjectPopup;

    public void AddCrushedCar() => currentLevelCars++;

    public void AddedCoins(int val) => currentLevelCoins = CoinMaths.Add(currentLevelCoins, val);

    public void AddedCoinBonus(int val) => currentLevelCoinBonus = CoinMaths.Add(currentLevelCoinBonus, val);

    public void ShowResultPage()
    {
        if (resultPageIsShowed)
        {
            return;
        }

        PluginsBinding.wasWatchedVideoOnResultPage = false;
        if (NewUnlockedObjectManager.Instance.CanShowSafe())
        {
            vehicleBar?.SetActive(false);
        }

        // The texts are written once, here, whereas the payment reads the counters at the moment
        // of the click. Counting should be over by now.
        FillTexts();
        resultPageIsShowed = true;
        BoardManager.Instance.GetBoard(Board.resultPage)?.HideControlsImmediately();
        StopPageSequence();
        StartRoutine(PageSequence(), PageRoutine);
        levelProgressBar.InitBar();
    }

    public void CollectClicked()
    {
        // A second press, or one after the video has paid, must not ask for another ad.
        if (coindsAdded)
        {
            return;
        }

        GameManager.Instance.PrepareRateMeOrInterstitial();
        buttonCollect.Hide();
        buttonVideo.Hide();
        Pay(Total);
        // With an ad, the page stays until the continue button is pressed; without one, it closes
        // by itself.
        if (PluginsBinding.Instance.TryShowInterstitialAd(true))
        {
            Invoke(ShowContinueButton, 1);
        }
        else
        {
            Close(finalDelay: 0.5f);
        }
    }

    public void VideoClicked()
    {
        Feedback.Click();
        PluginsBinding.Instance.ShowVideo(BonusType.RESULT_PAGE_MULTIPLIER);
    }

    public void AddCoinsForVideo()
    {
        // If collecting has already paid, this adds nothing and only the closing goes on.
        Pay(TotalForVideo);
        Close(finalDelay: 1.2f);
    }

    public void ContinueClicked() => Close(finalDelay: 0.5f);

    public void ShowContinueButton() => buttonContinue.Show();

    protected override void OnStart()
    {
        // Taken before OpenDoors moves anything, so the scene must start with its doors in the
        // open position.
        doorsOpenPos = [.. doors.Select(door => door.LocalPosition)];
        resultPageElements = [.. resultPageElementsParent.Children.Select(line => line.Require<GuiRectAnim>())];
        doorsFx.SetActive(false);
        resultPageObjectsToShowImmediately.SetActive(false);
        SetDoorsActive(showDoors);
        if (showDoors)
        {
            StartRoutine(OpenDoors());
        }

        // Set after this level has used the old value: the first level starts without doors, and
        // later ones open them.
        showDoors = true;
    }

    private static string Line(string key, string fallback, string value) =>
        ScreenText.Upper(ScreenText.Format(key, fallback, value));

    private void FillTexts()
    {
        levelTxt.Text = Line(
            GameLocalizeKeys.Level_Key, GameLocalizeKeys.Level_Default, ScreenText.Plain(LevelManager.Instance.CurrentLevel));
        carsTxt.Text = Line(GameLocalizeKeys.VehicleCompactor_Key, GameLocalizeKeys.VehicleCompactor_Default,
            ScreenText.Grouped(currentLevelCars));
        coinsEarnedTxt.Text = Line(
            GameLocalizeKeys.CoinsEarned_Key, GameLocalizeKeys.CoinsEarned_Default, ScreenText.Grouped(currentLevelCoins));
        coinBonusEarnedTxt.Text = Line(GameLocalizeKeys.CoinsBonusEarned_Key, GameLocalizeKeys.CoinsBonusEarned_Default,
            ScreenText.Grouped(currentLevelCoinBonus));
        coinsEarnedButtonTxt.Text = ScreenText.Grouped(Total);
        multiplierValueMultiplierButtonTxt.Text = ScreenText.Times(multiplierValue);
        coinsEarnedMultiplierButtonTxt.Text = ScreenText.Grouped(TotalForVideo);
    }

    /// <summary>
    /// Stores the level's end with its payment, in one change, so that a save holds both or neither: whatever stops the
    /// game between here and the next level, the next launch neither pays this level again nor loses what it counted.
    /// </summary>
    private void Pay(int coins)
    {
        if (!coindsAdded)
        {
            // Set before the calls below, so that a call coming back here in the meantime cannot
            // pay again.
            coindsAdded = true;
            LevelManager.Instance.EndLevel();
            MissionsController.Optional?.SaveSet();
            CoinsManager.Instance.AddCoins(coins, true);
        }
    }

    private IEnumerator<Wait> PageSequence()
    {
        while (IsPopupOpen)
        {
            yield return Wait.NextFrame;
        }

        yield return Wait.For(ShutDoors());
        // Checked a second time because a popup may have opened while the doors were shutting.
        while (IsPopupOpen)
        {
            yield return Wait.NextFrame;
        }

        // Without a controller the rating step is skipped. Otherwise the page waits until that
        // board is no longer current.
        if (RateMeController.Instance?.TryShowRateMeBoardBeforeResultPage() == true)
        {
            while (BoardManager.Instance.CurrentBoardIs(Board.rateMe))
            {
                yield return Wait.NextFrame;
            }

            yield return Wait.Seconds(0.75f);
        }

        yield return Wait.For(ShowLines());
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(VideoOffer.Reveal(buttonVideo, buttonCollect, COLLECT_BUTTON_DELAY, COLLECT_BUTTON_DELAY_DEFAULT));
        Feedback.Tap();
    }

    private IEnumerator<Wait> ShowLines()
    {
        // Runs beside the loop under its own name, so that it can be stopped when the lines are
        // done or the page closes.
        StartRoutine(WatchForSkip(), SkipRoutine);
        foreach (var line in resultPageElements)
        {
            line.Show();
            Feedback.Slide();
            // A press does not cut short the pause in progress. If it comes during the third line,
            // that line finishes its 0.33 seconds and the rest follow at once.
            if (!skip)
            {
                yield return Wait.Seconds(elementsShowDelay);
                Feedback.Tap();
            }
        }

        StopRoutine(SkipRoutine);
    }

    private IEnumerator<Wait> WatchForSkip()
    {
        // Waits a frame before the first reading, so a press in the starting frame does not count.
        for (; !skip; skip = Input.PointerPressed)
        {
            yield return Wait.NextFrame;
        }
    }

    private void StopPageSequence()
    {
        // Both names are needed: stopping the page alone would leave the skip watcher running.
        StopRoutine(PageRoutine);
        StopRoutine(SkipRoutine);
    }

    /// <summary>Runs once, whatever else is pressed or paid meanwhile: a second run would skip a level.</summary>
    private void Close(float finalDelay)
    {
        // Pending steps are cancelled before the buttons are hidden, or they could bring lines or
        // buttons back during the closing.
        StopPageSequence();
        CancelInvoke(ShowContinueButton);
        buttonVideo.Hide();
        buttonCollect.Hide();
        buttonContinue.Hide();
        // The first caller's delay counts. A video reward that arrives after Continue keeps the
        // 0.5 seconds already chosen.
        if (!isClosing)
        {
            isClosing = true;
            StartRoutine(ClosingSequence(finalDelay));
        }
    }

    private IEnumerator<Wait> ClosingSequence(float finalDelay)
    {
        // Only lines that were shown cost time, so closing early is quicker. Five of them take 5 ×
        // 0.33 + 0.5 = 2.15 seconds with the shorter delay.
        foreach (var line in resultPageElements.Where(line => line.show))
        {
            line.Hide();
            Feedback.Slide();
            yield return Wait.Seconds(elementsShowDelay);
        }

        yield return Wait.Seconds(finalDelay);
        GameManager.Instance.LoadNextLevel();
    }

    private IEnumerator<Wait> OpenDoors()
    {
        Feedback.Play(SfxClipType.doors1);
        for (var open = 0f; open <= 1; open += Time.DeltaTime * doorsSpeed * 0.5f)
        {
            PlaceDoors(shut: 1 - open);
            yield return Wait.NextFrame;
        }

        // The loop ends at the first step past 1 without placing the doors there, so the exact end
        // position is set here.
        PlaceDoors(shut: 0);
        SetDoorsActive(false);
    }

    private IEnumerator<Wait> ShutDoors()
    {
        resultPageObjectsToShowImmediately.SetActive(true);
        SetDoorsActive(true);
        Feedback.Play(SfxClipType.doors1);
        SfxManager.Instance?.StopSound(SfxClipType.pressLoop);
        for (var shut = 0f; shut <= 1; shut += Time.DeltaTime * doorsSpeed)
        {
            PlaceDoors(shut);
            yield return Wait.NextFrame;
        }

        PlaceDoors(shut: 1);
        VibrationManager.Optional?.PlayStrongVibe(true);
        var flash = doorsFx.Require<Image>();
        StartRoutine(Flash(flash));
        // The flash fades on in its own routine; this one goes on at an alpha of 0.15 instead of
        // waiting for the end.
        while (flash.Color.A > 0.15f)
        {
            yield return Wait.NextFrame;
        }

        // Nothing behind the doors is seen again in this level.
        VehicleDetachedPartParent.Instance?.DisableParent();
        ScenarioManager.Instance.DisableScenarioRootObjects();
    }

    private IEnumerator<Wait> Flash(Image flash)
    {
        doorsFx.SetActive(true);
        // Each frame removes a share of what is left, so the alpha approaches zero without a fixed
        // end and needs a threshold. At 60 frames a second and a speed of 4, the share is about
        // 0.067, and a full flash falls below 0.15 after 28 frames and below 0.01 after 67.
        while (flash.Color.A > 0.01f)
        {
            var share = Time.DeltaTime * doorsSpeed;
            doorsFx.LocalScale = Maths.Lerp(doorsFx.LocalScale, new(44, 1, 1), share * 2);
            flash.Color = Color.Lerp(flash.Color, flash.Color.WithAlpha(0), share);
            yield return Wait.NextFrame;
        }

        doorsFx.SetActive(false);
    }

    /// <summary>
    /// Takes 0 for open and 1 for shut, and darkens the dimmer in step: halfway, it has half its
    /// target alpha.
    /// </summary>
    private void PlaceDoors(float shut)
    {
        for (var i = 0; i < doors.Length; i++)
        {
            doors[i].LocalPosition = Maths.Lerp(doorsOpenPos[i], doorsClosePos[i], shut);
        }

        resultPageDimmer.Color = resultPageDimmer.Color.WithAlpha(targetDimmerAlpha * shut);
    }

    private void SetDoorsActive(bool active)
    {
        doors.SetActive(active);
        resultPageDimmer.Node.SetActive(active);
    }

    /// <summary>
    /// A static value survives scene loads, so it is cleared here to let the first level start
    /// without doors again.
    /// </summary>
    [ProcessReset]
    private static void ResetStatics() => showDoors = false;
}
