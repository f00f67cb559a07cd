/*
 * Settles in OnStart whether the current level makes an offer, and if so opens the popup a frame
 * later. The CanShow methods compare the level with the scenery interval and the two level lists,
 * each giving way to those before it. Showing the board starts PopupSequence, which fills in the
 * picture and reveals the buttons; ClaimNewObject or LooseNewObject then carries out the answer.
 * Both record the level as answered, which clears the cached decisions and keeps a restarted level
 * from offering again. LevelProgressBar uses the same level queries to place its marks.
 */
namespace Crumple.Game.Progression;

/// <summary>
/// Decides whether this level offers a scenery, is a safe level, or offers a legendary vehicle, in that order of
/// precedence, and runs the popup that makes the two offers.
/// </summary>
public sealed class NewUnlockedObjectManager : SceneSingleton<NewUnlockedObjectManager>
{
    private const string LastClosedPopupKey = "lcpli";
    private const string LastLoosedCarKey = "llcdn";
    private const string LoseItDelayKey = "_GAME_UNLOCK_POPUP_LOSE_IT_DELAY";
    private const string PopupRoutine = "Popup";

    public float LOSE_IT_BUTTON_DELAY_DEFAULT = 0.75f;

    /// <summary>Levels joined by ";". The last one is also the period with which the list repeats.</summary>
    public required string levelsWithNewCarUnlocked;

    /// <inheritdoc cref="levelsWithNewCarUnlocked"/>
    public required string levelsWithNewSafe;

    public required int newSceneryLevelInterval;
    public int freeNewSceneryLevel;
    public int freeNewCarLevel;
    public required GuiRectAnim buttonFreeAnim;
    public required GuiRectAnim buttonVideoAdAnim;
    public required GuiRectAnim buttonLooseItAnim;
    public required Node vehicleContent;
    public required Node scenaryContent;
    public required Image vehicleIcon;
    public required Image scenaryIcon;
    public AnimatedObject? scenaryOpenAnim;

    /// <summary>
    /// ClearCachedValues leaves the two lists alone, since they depend on the level and not on
    /// whether it was answered.
    /// </summary>
    private List<int>? _safeLevelIDs;
    private List<int>? _newCarIDs;
    private bool? _isSafeLevel;
    private int? _newCompactorID;
    private bool? _isNewCompactor;
    private bool? _isNewCar;
    private Board backBoard;
    private Routine? opening;

    public BonusType currentBonusType { get; private set; } = BonusType.none;

    /// <summary>The popup comes up a frame after the level has started.</summary>
    public bool IsAboutToOpen => opening is { IsRunning: true };

    public VehicleParams? carToUnlock { get; private set; }

    public ScenarioSettings? scenarioToUnlock { get; private set; }

    /// <summary>The level whose popup was answered last. That level is an ordinary one from then on.</summary>
    public int LastClosedPopupLevelID
    {
        get => Preferences.GetInt(LastClosedPopupKey);
        set
        {
            Preferences.SetInt(LastClosedPopupKey, value);
            ClearCachedValues();
        }
    }

    public string LastLoosedCarDataName
    {
        get => Preferences.GetString(LastLoosedCarKey);
        set
        {
            Preferences.SetString(LastLoosedCarKey, value);
            ClearCachedValues();
        }
    }

    private static int Level => LevelManager.Instance.CurrentLevel;

    /// <summary>
    /// Only the latest answered level is stored, so answering another one makes this false for the
    /// earlier level.
    /// </summary>
    private bool IsAnswered => LastClosedPopupLevelID == Level;

    public void ClearCachedValues() => (_isSafeLevel, _newCompactorID, _isNewCompactor, _isNewCar) = (null, null, null, null);

    /// <summary>
    /// With "5;12;20", level 13 gives 20, 25, 32, 40: the first pass leaves only 20, so the next
    /// pass, shifted by 20, is added whole.
    /// </summary>
    public IReadOnlyList<int> GetNextSafeLevelIDs() => _safeLevelIDs ??= LevelPattern.Upcoming(levelsWithNewSafe, Level);

    public IReadOnlyList<int> GetNewCarForVideoLevelIDs() =>
        _newCarIDs ??= LevelPattern.Upcoming(levelsWithNewCarUnlocked, Level);

    public int GetNextNewCompactorLevelID()
    {
        if (_newCompactorID is null)
        {
            // An answered scenery level has to look past itself: with an interval of 10, level 20
            // starts at 30. An answered vehicle level starts at itself, so level 23 still finds
            // 30, where starting at 33 would skip to 40.
            var start = IsAnswered && !GetNewCarForVideoLevelIDs().Contains(Level) ? Level + newSceneryLevelInterval : Level;
            // A range as long as the interval holds exactly one multiple of it, so a positive
            // interval finds a level.
            _newCompactorID = Enumerable.Range(start, newSceneryLevelInterval).FirstOrDefault(ItCanBeLevelWithNewCompactor, -1);
        }

        return _newCompactorID.Value;
    }

    public bool ItCanBeLevelWithNewCompactor(int level) => level % newSceneryLevelInterval == 0;

    /// <summary>
    /// The answer is kept until ClearCachedValues, so a scenery unlocked meanwhile does not change
    /// it.
    /// </summary>
    public bool CanShowPopupForNewCompactor() =>
        _isNewCompactor ??= ScenarioManager.Instance.IsAnyScenarioLocked && !IsAnswered && Level == GetNextNewCompactorLevelID();

    /// <summary>
    /// The precedence check stands outside the cached part and runs on each call; only this level's
    /// own lookup is kept.
    /// </summary>
    public bool CanShowSafe() =>
        !CanShowPopupForNewCompactor() && (_isSafeLevel ??= !IsAnswered && GetNextSafeLevelIDs().Contains(Level));

    public bool CanShowPopupForNewCarForVideoAd() =>
        !CanShowPopupForNewCompactor() && !CanShowSafe()
            && (_isNewCar ??= !IsAnswered && GetNewCarForVideoLevelIDs().Contains(Level));

    /// <summary>The legendary vehicle to offer: the one after that which the player last let go.</summary>
    public VehicleParams? GetLockedVehicle()
    {
        var locked = VehicleShapesController.Instance.GetLockedVehicles(VehicleTypeEnum.LEGENDARY);
        // FindIndex gives -1 if no locked vehicle has that name, which leads to index 0. Of 3
        // vehicles, letting go the one at index 2 wraps round to 0 as well. The empty case is
        // answered before the modulo, which would divide by zero.
        var declined = Array.FindIndex(locked, vehicle => vehicle.dataName == LastLoosedCarDataName);
        return locked.Length == 0 ? null : locked[(declined + 1) % locked.Length];
    }

    public void ShowVideoAd() => PluginsBinding.Instance.ShowVideo(currentBonusType);

    public void ClaimNewObject()
    {
        if (currentBonusType == BonusType.UNLOCK_SCENERY)
        {
            // Recorded before the restart, or the level would come back as one still to be
            // answered. No board is shown here, since the level starts again.
            LastClosedPopupLevelID = Level;
            if (scenarioToUnlock is not null)
            {
                ScenarioManager.Instance.UnlockScenario(scenarioToUnlock, setAfterReloadScene: true);
            }

            GameManager.Instance.RestartLevelWithoutInterstitial();
            return;
        }

        if (currentBonusType == BonusType.UNLOCK_VEHICLE)
        {
            carToUnlock?.Unlock();
        }

        BackToBackPage();
    }

    public void LooseNewObject()
    {
        if (currentBonusType == BonusType.UNLOCK_VEHICLE && carToUnlock is not null)
        {
            // GetLockedVehicle starts after this name next time, so the offers rotate.
            LastLoosedCarDataName = carToUnlock.dataName;
        }
        else if (currentBonusType == BonusType.UNLOCK_SCENERY && scenarioToUnlock is not null)
        {
            // The scenery's card can then ask for a video to unlock it.
            ScenarioManager.Instance.AllowUnlockScenarioForVideo(scenarioToUnlock);
        }

        BackToBackPage();
    }

    public void BackToBackPage()
    {
        LastClosedPopupLevelID = Level;
        BoardManager.Instance.ShowBoard(backBoard);
    }

    protected override void OnStart()
    {
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        BoardManager.Instance.OnBoardHide += HandleBoardHide;
        // At most one of the two is set, since the vehicle check fails whenever the scenery check
        // passes.
        scenarioToUnlock = CanShowPopupForNewCompactor() ? ScenarioManager.Instance.GetFirstLockedScenario() : null;
        carToUnlock = CanShowPopupForNewCarForVideoAd() ? GetLockedVehicle() : null;
        if (scenarioToUnlock is not null || carToUnlock is not null)
        {
            PluginsBinding.showInterstitialAd = false;
            opening = StartRoutine(OpenPopup(scenarioToUnlock is null ? BonusType.UNLOCK_VEHICLE : BonusType.UNLOCK_SCENERY));
        }
    }

    protected override void OnDisable() => vehicleIcon.Sprite = scenaryIcon.Sprite = null;

    protected override void OnDestroy()
    {
        BoardManager.Optional?.OnBoardShow -= HandleBoardShow;
        BoardManager.Optional?.OnBoardHide -= HandleBoardHide;
    }

    private IEnumerator<Wait> OpenPopup(BonusType offer)
    {
        // The play menu must be up first, to have something to come back to.
        yield return Wait.NextFrame;
        // Read before ShowBoard puts the popup in its place. The type of offer is also set first,
        // because PopupSequence reads it.
        backBoard = BoardManager.Instance.CurrentBoard;
        currentBonusType = offer;
        BoardManager.Instance.ShowBoard(Board.newUnlockedObjectPopup);
    }

    private void HandleBoardShow(Board board)
    {
        if (board == Board.newUnlockedObjectPopup)
        {
            StopRoutine(PopupRoutine);
            StartRoutine(PopupSequence(), PopupRoutine);
        }
    }

    private void HandleBoardHide(Board board)
    {
        if (board == Board.newUnlockedObjectPopup)
        {
            // Stopped first, so that a popup closed during its delays cannot show a button after
            // the three are hidden.
            StopRoutine(PopupRoutine);
            buttonFreeAnim.Hide();
            buttonVideoAdAnim.Hide();
            buttonLooseItAnim.Hide();
        }
    }

    private IEnumerator<Wait> PopupSequence()
    {
        var isScenery = currentBonusType == BonusType.UNLOCK_SCENERY;
        vehicleIcon.Sprite = carToUnlock?.sprite;
        scenaryIcon.Sprite = scenarioToUnlock?.sprite;
        scenaryContent.SetActive(isScenery);
        vehicleContent.SetActive(!isScenery);
        yield return Wait.Seconds(0.3f);
        Feedback.Slide();
        yield return Wait.Seconds(0.2f);
        if (isScenery)
        {
            scenaryOpenAnim?.Enable();
        }

        // Either number is enough, whichever kind of offer is up. A free level shows a single
        // button half a second in; the others leave the video and lose-it buttons to
        // VideoOffer.Reveal.
        if (Level == freeNewSceneryLevel || Level == freeNewCarLevel)
        {
            buttonFreeAnim.Show();
        }
        else
        {
            yield return Wait.For(
                VideoOffer.Reveal(buttonVideoAdAnim, buttonLooseItAnim, LoseItDelayKey, LOSE_IT_BUTTON_DELAY_DEFAULT));
        }
    }
}
