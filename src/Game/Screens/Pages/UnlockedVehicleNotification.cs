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

    private VehicleParams? showedVehicle;

    public bool isShowed { get; private set; }

    /// <summary>A running level cannot be resumed from the garage, so only the play menu leads there.</summary>
    private static bool MayOpenGarage => BoardManager.Instance.CurrentBoardIs(Board.playMenu);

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
        while (waitOnBoards.Contains(BoardManager.Instance.CurrentBoard) || NewUnlockedObjectManager.Optional is { IsAboutToOpen: true });

        notificationAnim.Show(ShowEnd);
        additionalAnims.Show();
        additionalImageAnims.Show();
        Feedback.Play(SfxClipType.powerUp3, delay: 0.33f);
    }
}
