/*
 * Follows the wait for the next rare vehicle, which VehicleShapesController times and reports
 * through three static events. OnEnable subscribes and draws the present state, and OnDisable
 * unsubscribes, so a disabled timer hears nothing. Start sets the vehicle and its icons, update
 * redraws the time and the rings, and end swaps the countdown for the content of a new unlock.
 * When no vehicle waits, the node switches itself off.
 */
namespace Crumple.Game.Progression;

/// <summary>The next rare vehicle, with the countdown to it.</summary>
public sealed class VehicleUnlockTimer : SceneSingleton<VehicleUnlockTimer>
{
    public Image[] vehicleIcons = [];
    public required Node timerContent;
    public UiText[] timerTxts = [];
    public Image[] timerImages = [];
    public Node? newUnlockedContent;

    /// <summary>
    /// Holds OnEnable back until OnStart has run; OnStart then calls it by hand to make up for the
    /// skipped call.
    /// </summary>
    private bool isReady;
    private int unlockTimeInterval;

    public VehicleParams? vehicleToUnlock { get; private set; }

    private static VehicleShapesController Catalogue => VehicleShapesController.Instance;

    public void UnlockTimerStart(VehicleParams? vehicleParams, int time)
    {
        vehicleToUnlock = vehicleParams;
        UnlockTimerUpdate(vehicleParams, time);
        Array.ForEach(vehicleIcons, icon => icon.Sprite = vehicleParams?.sprite);
        timerContent.SetActive(true);
        newUnlockedContent?.SetActive(false);
    }

    public void UnlockTimerUpdate(VehicleParams? vehicleParams, int time)
    {
        Array.ForEach(timerTxts, label => label.Text = TimeUtils.GetTimeString(time));
        // Fills as time runs out: with an interval of 600 seconds and 150 left, 1 - 150 / 600
        // gives 0.75. The cast keeps this from being an integer division.
        Array.ForEach(timerImages, ring => ring.FillAmount = 1 - (float)time / unlockTimeInterval);
    }

    public void UnlockTimerEnd(VehicleParams? vehicleParams, int time)
    {
        timerContent.SetActive(false);
        newUnlockedContent?.SetActive(true);
        if (!Catalogue.AnyVehicleIsWaitingForUnlockByTime)
        {
            Node.SetActive(false);
        }
    }

    public void Clicked()
    {
        if (vehicleToUnlock is not null)
        {
            VehicleStorePanel.Open(vehicleToUnlock);
        }
    }

    public void TryClicked()
    {
        if (vehicleToUnlock is not null)
        {
            Catalogue.TryVehicleForVideo(vehicleToUnlock);
        }
    }

    protected override void OnStart()
    {
        isReady = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (!isReady)
        {
            return;
        }

        timerContent.SetActive(false);
        newUnlockedContent?.SetActive(false);
        if (!Catalogue.AnyVehicleIsWaitingForUnlockByTime)
        {
            Node.SetActive(false);
            return;
        }

        // Must be set before UnlockTimerStart is called below, since that draws the rings at once
        // and divides by it.
        unlockTimeInterval = Catalogue.TimeIntervalForNewVehicle;
        VehicleShapesController.UnlockTimerStartEvent += UnlockTimerStart;
        VehicleShapesController.UnlockTimerUpdateTimeEvent += UnlockTimerUpdate;
        VehicleShapesController.UnlockTimerEndEvent += UnlockTimerEnd;
        UnlockTimerStart(Catalogue.WaitingForUnlockVehicle, Catalogue.GetSecondsToUnlockNextVehicle);
    }

    protected override void OnDisable()
    {
        VehicleShapesController.UnlockTimerStartEvent -= UnlockTimerStart;
        VehicleShapesController.UnlockTimerUpdateTimeEvent -= UnlockTimerUpdate;
        VehicleShapesController.UnlockTimerEndEvent -= UnlockTimerEnd;
    }
}
