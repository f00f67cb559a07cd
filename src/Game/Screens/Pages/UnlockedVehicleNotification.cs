namespace Crumple.Game.Screens;

/// <summary>The toast that announces a newly unlocked vehicle.</summary>
public sealed class UnlockedVehicleNotification : SceneSingleton<UnlockedVehicleNotification>
{
    private const string ShowedNotificationCorName = "ShowNotificationCor";

    public bool showGarageAfterUnlockedRare;
    public List<Board> ignoreOnBoards = [Board.gamePlay, Board.vehicleStore];
    public List<Board> waitOnBoards = [Board.rateMe, Board.missionsPage, Board.newUnlockedObjectPopup];
    public required Image notificationImage;
    public required GuiRectAnim notificationAnim;
    public GuiRectAnim[] additionalAnims = [];
    public GuiImageAnim[] additionalImageAnims = [];

    /// <summary>The slide of a panel that covers the toast without being a board.</summary>
    public GuiRectAnim? waitForOverlay;

    private VehicleParams? showedVehicle;

    public bool isShowed { get; private set; }

    /// <summary>A running level cannot be resumed from the garage, so only the play menu leads there.</summary>
    private static bool MayOpenGarage => BoardManager.Instance.CurrentBoardIs(Board.playMenu);

    /// <summary>Under a message or a video the toast would arrive unseen, and take the back key from what lies on top.</summary>
    private bool MustWait => waitOnBoards.Contains(BoardManager.Instance.CurrentBoard)
        || NewUnlockedObjectManager.Optional is { IsAboutToOpen: true }
        || QuestionPopup.Optional is { IsShowed: true }
        || EscapeButtonHandler.IsWaitingScreen
        || waitForOverlay is { show: true };

    /// <summary>The toast stays until it is answered, whatever the display time.</summary>
    public void ShowNotification(float displayTime, VehicleParams vehicleParams)
    {
        if (isShowed || ignoreOnBoards.Contains(BoardManager.Instance.CurrentBoard))
        {
            return;
        }

        isShowed = true;
        showedVehicle = vehicleParams;
        notificationImage.Sprite = vehicleParams.sprite;
        StartRoutine(ShowNotificationCor(), ShowedNotificationCorName);
    }

    public void HideNotification()
    {
        StopRoutine(ShowedNotificationCorName);
        showedVehicle = null;
        notificationAnim.Hide(HideEnd);
        additionalAnims.Hide();
        additionalImageAnims.Hide();
        if (!notificationAnim.Node.ActiveInHierarchy)
        {
            // A toast that was still waiting has no slide to finish, and would keep all later ones away.
            HideEnd();
        }
    }

    public void NotificationClicked()
    {
        if (!notificationAnim.show)
        {
            return;
        }

        HideNotification();
        if (MayOpenGarage)
        {
            Feedback.Click();
            BoardManager.Instance.ShowBoard(Board.vehicleStore);
        }
    }

    public void OkClicked()
    {
        Feedback.Click();
        if (showGarageAfterUnlockedRare && showedVehicle?.vehicleType == VehicleTypeEnum.RARE && MayOpenGarage)
        {
            BoardManager.Instance.ShowBoard(Board.vehicleStore);
        }

        HideNotification();
    }

    public void ShowEnd() { }

    public void HideEnd() => isShowed = false;

    protected override void OnStart() => Node.LocalPosition = Vector3.Zero;

    private IEnumerator<Wait> ShowNotificationCor()
    {
        do
        {
            yield return Wait.NextFrame;
        }
        while (MustWait);

        notificationAnim.Show(ShowEnd);
        additionalAnims.Show();
        additionalImageAnims.Show();
        Feedback.Play(SfxClipType.powerUp3, delay: 0.33f);
    }
}
