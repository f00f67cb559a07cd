/*
 * Fills the missions page when it is shown and clears its buttons when it is hidden.
 * MissionsController owns the lines, the reward and the claim; this class borrows the lines for
 * the page, and CloseMissionsBoard there puts them back. HandleBoardShow fixes the reward and
 * picks the finished or unfinished content. The collect button and the video then claim that
 * reward, plain or multiplied, through ClaimRewardForMissions, which ignores a claim when none is
 * due.
 */
using Vessant.Localization;

namespace Crumple.Game.Progression;

/// <summary>The missions page: the lines and their reward, and the buttons that claim it once all are done.</summary>
public sealed class MissionBoardController : SceneSingleton<MissionBoardController>
{
    private const string LoseItDelayKey = "_GAME_MISSION_LOSE_IT_DELAY";
    private const float UncompletedListScale = 1.6f;

    public float LOSE_IT_BUTTON_DELAY_DEFAULT = 0.75f;
    public required UiText rewardTxt;
    public required UiText coinsEarnedButtonTxt;
    public required UiText coinsEarnedMultiplierButtonTxt;
    public required UiText multiplierValueMultiplierButtonTxt;
    public required GuiRectAnim buttonVideo;
    public required GuiRectAnim buttonCollect;

    /// <summary>Holds the mission lines while the page is open.</summary>
    public required Node listTransParent;

    public required Node completedMissionsContent;
    public required Node uncompletedMissionsContent;

    /// <summary>
    /// Taken when the page opens, so the sum that is paid is the sum that was shown.
    /// </summary>
    public int currentReward { get; private set; }

    private static MissionsController Missions => MissionsController.Instance;

    /// <summary>
    /// After one completed set the reward is 5000, so a multiplier of 4 makes it 20000. It follows
    /// currentReward, which must be set first.
    /// </summary>
    private int RewardForVideo => CoinMaths.Multiply(currentReward, Missions.rewardVideoMultiplierValue);

    public void ButtonCollect() => Missions.ClaimRewardForMissions(currentReward);

    public void ButtonVideoAd()
    {
        Feedback.Click();
        // Asks for the video only; the coins are paid in AddCoinsForVideo.
        PluginsBinding.Instance.ShowVideo(BonusType.MISSION_PAGE_MULTIPLIER);
    }

    public void AddCoinsForVideo() => Missions.ClaimRewardForMissions(RewardForVideo);

    public void ButtonClose() => Missions.CloseMissionsBoard();

    protected override void OnStart()
    {
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        BoardManager.Instance.OnBoardHide += HandleBoardHide;
    }

    private void HandleBoardShow(Board board)
    {
        if (board != Board.missionsPage)
        {
            return;
        }

        var isComplete = Missions.AllMissionsAreDone();
        currentReward = Missions.GetMissionsReward();
        // Unfinished lines are drawn larger. The scale goes on the parent, because PlaceLinesUnder
        // resets that of the lines themselves to 1.
        Missions.PlaceLinesUnder(listTransParent.Scaled(isComplete ? 1 : UncompletedListScale));
        completedMissionsContent.SetActive(isComplete);
        uncompletedMissionsContent.SetActive(!isComplete);
        var reward = ScreenText.Grouped(currentReward);
        if (isComplete)
        {
            coinsEarnedButtonTxt.Text = reward;
            multiplierValueMultiplierButtonTxt.Text = ScreenText.Times(Missions.rewardVideoMultiplierValue);
            coinsEarnedMultiplierButtonTxt.Text = ScreenText.Grouped(RewardForVideo);
            StartRoutine(ButtonSequence());
        }
        else if (rewardTxt is Label label)
        {
            // A Label takes the number as a parameter of its own text; any other text is written
            // whole.
            label.SetParameter(0, reward);
        }
        else
        {
            rewardTxt.Text = "REWARD: " + reward;
        }
    }

    private void HandleBoardHide(Board board)
    {
        if (board == Board.missionsPage)
        {
            // Stops a reveal still under way, which could otherwise bring the buttons back after
            // they are hidden here.
            StopAllRoutines();
            buttonVideo.Hide();
            buttonCollect.Hide();
        }
    }

    private IEnumerator<Wait> ButtonSequence()
    {
        yield return Wait.Seconds(0.1f);
        yield return Wait.For(VideoOffer.Reveal(buttonVideo, buttonCollect, LoseItDelayKey, LOSE_IT_BUTTON_DELAY_DEFAULT));
    }
}
