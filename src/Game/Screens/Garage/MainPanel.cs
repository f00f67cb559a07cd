/*
 * Builds the slider once in SetUp from the vehicles locked at that time, then keeps it current
 * through events. The board events set isShowed, and most refreshes do nothing while the play menu
 * is hidden. RefreshPanel is the central step: it removes owned cards if asked, refreshes the rest
 * and follows the unlock clock while a vehicle is waiting on it. Hiding the menu or destroying the
 * panel stops following that clock.
 */
namespace Crumple.Game.Screens;

/// <summary>The play menu's slider of legendary vehicles still to buy, and its way to the sceneries.</summary>
public sealed class MainPanel : Component
{
    /// <summary>Show the sceneries button only once there is a choice.</summary>
    public bool disableCompactorButton = true;

    public required Node compactorButtonContent;

    /// <summary>Takes the slider's place when nothing is left in it.</summary>
    public required Node storeButtonContent;

    public required Node scrollContent;
    public required VehicleStoreCategory categoryObject;
    public required Button categoryNextButton;
    public required Button categoryPreviousButton;

    private bool isShowed;

    /// <summary>The next refresh takes the cards of owned vehicles off the slider.</summary>
    public static bool DisableUnlockedVehiclesOnSlider { get; set; }

    public void RefreshPanel(bool showEffect)
    {
        // Comes before the isShowed test, so owned cards leave the slider even while the menu is
        // hidden. The flag is cleared as it is used, so one request removes cards once.
        if (DisableUnlockedVehiclesOnSlider)
        {
            DisableUnlockedVehiclesOnSlider = false;
            categoryObject.DisableUnlockedVehicles();
        }

        if (!isShowed)
        {
            return;
        }

        // Cards are built once and later only hidden, so this swap has no way back here.
        if (categoryObject.scrollRectHelper.ElementsCount == 0)
        {
            scrollContent.SetActive(false);
            storeButtonContent.SetActive(true);
        }

        // Refreshes repeat while the menu is open; without this, each would add the clock handlers
        // again and every tick would be handled several times.
        StopFollowingClock();
        categoryObject.RefreshButtons(showEffect);
        var catalogue = VehicleShapesController.Instance;
        if (catalogue.AnyVehicleIsWaitingForUnlockByTime)
        {
            categoryObject.SetButtonTime(
                catalogue.WaitingForUnlockVehicleID, catalogue.GetSecondsToUnlockNextVehicle, itsInit: true);
            VehicleShapesController.UnlockTimerUpdateTimeEvent += UnlockTimerUpdate;
            VehicleShapesController.UnlockTimerEndEvent += UnlockTimerEnd;
        }
    }

    public void ScenarioUnlocked(ScenarioSettings? scenario)
    {
        if (disableCompactorButton)
        {
            // One unlocked scenery hides the button, two show it.
            compactorButtonContent.SetActive(ScenarioManager.Instance.UnlockedScenarioCount > 1);
        }
    }

    public void LanguageChanged(string language)
    {
        if (isShowed)
        {
            categoryObject.RefreshButtonTexts();
        }
    }

    public void CoinsChanged(int oldValue, int newValue)
    {
        if (isShowed)
        {
            categoryObject.RefreshButtonPriceContent();
        }
    }

    public void VehicleUnlocked(VehicleParams vehicleParams)
    {
        // Must be set before the refresh, which reads it to take the new vehicle's card away.
        DisableUnlockedVehiclesOnSlider = true;
        RefreshPanel(showEffect: true);
    }

    public void BoardShowed(Board board)
    {
        if (board == Board.playMenu)
        {
            isShowed = true;
            RefreshPanel(showEffect: false);
        }
    }

    public void BoardHided(Board board)
    {
        if (board == Board.playMenu)
        {
            isShowed = false;
            StopFollowingClock();
        }
    }

    public void UnlockTimerUpdate(VehicleParams? vehicleParams, int time) =>
        categoryObject.SetButtonTime(vehicleParams!.VehicleOrderIndex, time, itsInit: false);

    /// <summary>
    /// The refresh waits 0.05 s, so the event's other handlers have had their turn before the
    /// catalogue is read again.
    /// </summary>
    public void UnlockTimerEnd(VehicleParams? vehicleParams, int time) => Invoke(() => RefreshPanel(showEffect: false), 0.05f);

    protected override void OnStart() => StartRoutine(SetUp());

    protected override void OnDestroy()
    {
        // These events are static and would keep calling a destroyed panel. Removing a handler
        // that was never added does nothing, so this also works if SetUp was still waiting.
        ScenarioManager.ScenarioUnlockedEvent -= ScenarioUnlocked;
        LanguagesPanel.OnLanguageChangedEvent -= LanguageChanged;
        CoinsManager.CoinsValueChangedEvent -= CoinsChanged;
        VehicleParams.VehicleUnlockedEvent -= VehicleUnlocked;
        StopFollowingClock();
    }

    private IEnumerator<Wait> SetUp()
    {
        ScenarioManager.ScenarioUnlockedEvent += ScenarioUnlocked;
        // Applies the present count at once; the argument is not read, so null will do.
        ScenarioUnlocked(null);
        storeButtonContent.SetActive(false);
        // The array is fixed here, and a card's index in it stays the same for the life of the
        // panel.
        categoryObject.Init(
            VehicleTypeEnum.LEGENDARY, VehicleShapesController.Instance.GetLockedVehicles(VehicleTypeEnum.LEGENDARY));
        Node.GetInParent<BoardAnim>()?.RefreshAdditionalContent(clearEmptySlots: false);

        // The arrows depend on the size of the cards' layout, which takes two frames to settle.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        categoryObject.scrollRectHelper.InitializeButtons(categoryNextButton, categoryPreviousButton);
        LanguagesPanel.OnLanguageChangedEvent += LanguageChanged;
        CoinsManager.CoinsValueChangedEvent += CoinsChanged;
        VehicleParams.VehicleUnlockedEvent += VehicleUnlocked;
        BoardManager.Instance.OnBoardShow += BoardShowed;
        BoardManager.Instance.OnBoardHide += BoardHided;
        // The menu may have opened before the handlers were added, so the current board is
        // reported by hand; if it is the play menu, this makes the first refresh.
        BoardShowed(BoardManager.Instance.CurrentBoard);
    }

    private void StopFollowingClock()
    {
        VehicleShapesController.UnlockTimerUpdateTimeEvent -= UnlockTimerUpdate;
        VehicleShapesController.UnlockTimerEndEvent -= UnlockTimerEnd;
    }

    [ProcessReset]
    private static void ResetStatics() => DisableUnlockedVehiclesOnSlider = false;
}
