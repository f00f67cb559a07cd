namespace Crumple.Game.Progression;

/// <summary>Counts a set of three missions, pays for it, and waits on the wall clock before the next.</summary>
public sealed class MissionsController : SceneSingleton<MissionsController>
{
    private const string CompletedKey = "completedMissionsSetCounter";
    private const string TimeStartKey = "NewMissionsTimeStart";
    private const string ClockRoutine = "Clock";
    private const int ColorSlot = 2;

    /// <summary>Seconds to wait after the first set, the second, and so on; the last one repeats.</summary>
    public int[] nextTimeIntervals = [60, 120, 180, 300, 900, 1800, 7200, 21600];

    public required Node availableContent;
    public required Node timerContent;
    public UiText? timerText;
    public Image? timerImage;

    /// <summary>By <see cref="MissionEnumType"/>.</summary>
    public Sprite?[] missionSprites = [];

    /// <summary>The target for each vehicle that the level brings, by <see cref="MissionEnumType"/>.</summary>
    public float[] missionTargetCounterFactor = [];

    public MissionNotificationLine[] missions = [];
    public MissionEnumType[] defaultAvailableMissions = [MissionEnumType.cone, MissionEnumType.hit_on_camera];
    public ColorEnumType[] defaultAvailableColors = [ColorEnumType.RED, ColorEnumType.GREEN, ColorEnumType.YELLOW];
    public MissionTypeParams missionTypeParams1 = new();
    public MissionTypeParams missionTypeParams2 = new();
    public MissionTypeParams missionTypeParams3 = new();
    public int rewardVideoMultiplierValue = 4;
    public float missionsCountMultiplier = 3;

    /// <summary>The group of lines, which the missions page borrows while it is open.</summary>
    public required Node listTrans;

    private Node? listDefaultParent;
    private bool? isWaitingForNewMissions;
    private bool isSetLoaded;
    private Board backBoard;

    public delegate void TimerParamsDelegate(int time);

    public static event TimerParamsDelegate? UnlockTimerStartEvent;

    public static event TimerParamsDelegate? UnlockTimerEndEvent;

    public static event TimerParamsDelegate? UnlockTimerUpdateTimeEvent;

    /// <summary>The kinds that the player could meet when the current set was drawn.</summary>
    public static IReadOnlyList<MissionEnumType> availableMissions { get; private set; } = [];

    public static IReadOnlyList<ColorEnumType> availableColors { get; private set; } = [];

    public bool IsWaitingForNewMissions
    {
        get => isWaitingForNewMissions ??= Preferences.HasKey(TimeStartKey);
        set
        {
            isWaitingForNewMissions = value;
            if (!value)
            {
                Preferences.DeleteKey(TimeStartKey);
            }
        }
    }

    /// <summary>A start after now is a clock that was set back, or an edited file: the wait begins again now.</summary>
    public int NewMissionsTimeStart
    {
        get => StoredNumber.Read(TimeStartKey, 0, least: int.MinValue, most: TimeUtils.GetNowSeconds());
        set => Preferences.SetInt(TimeStartKey, value);
    }

    public int CompletedMissionsSetCounter
    {
        get => StoredNumber.Read(CompletedKey, 0, least: 0, most: int.MaxValue - 1);
        set => Preferences.SetInt(CompletedKey, value);
    }

    public int NextMissionTimeInterval =>
        nextTimeIntervals[Math.Clamp(CompletedMissionsSetCounter - 1, 0, nextTimeIntervals.Length - 1)]
            / (DebugController.IsDebugEnabled ? 60 : 1);

    public int GetSecondsToUnlockNextMissions => TimeUtils.GetSecondsLeft(NewMissionsTimeStart, NextMissionTimeInterval);

    public bool MissionWasUnlockedWhenOffline => GetSecondsToUnlockNextMissions <= 0;

    private static Board CurrentBoard => BoardManager.Instance.CurrentBoard;

    /// <summary>After a crash the stored lines may still be those of the set that was claimed last.</summary>
    private bool CanClaim => AllMissionsAreDone() && !IsWaitingForNewMissions;

    /// <param name="x">The sets completed before this one.</param>
    public int RewardFunction(int x) => int.CreateSaturating(Maths.RoundToInt(MathF.Pow(x, 1.7f)) * 5_000L + 2_000 - 2_000L * x);

    public int GetMissionsReward() => RewardFunction(CompletedMissionsSetCounter);

    public bool AllMissionsAreDone() => Array.TrueForAll(missions, static line => line.IsDone);

    public void CheckIfAllMissionsAreDone()
    {
        if (CanClaim && CurrentBoard != Board.missionsPage)
        {
            PressArmController.Instance.SetArmsMoveState(false);
            OpenMissionsBoard();
        }
    }

    public void ButtonMissions()
    {
        if (CurrentBoard != Board.missionsPage)
        {
            Feedback.Click();
            OpenMissionsBoard();
        }
    }

    public void ClaimRewardForMissions(int reward)
    {
        if (!CanClaim)
        {
            return;
        }

        CoinsManager.Instance.AddCoins(reward, save: true);
        CompletedMissionsSetCounter++;
        SetUpNewTimer(startTimer: true);
        GenerateNewMissionsSet();
        CloseMissionsBoard();
    }

    public void CloseMissionsBoard()
    {
        Feedback.Click();
        BoardManager.Instance.ShowBoard(backBoard);
        PlaceLinesUnder(listDefaultParent!);
    }

    public void PlaceLinesUnder(Node parent)
    {
        listTrans.SetParent(parent, keepWorldPose: false);
        listTrans.At(Vector3.Zero).Scaled(1);
    }

    public void GenerateNewMissionsSet()
    {
        availableMissions = [.. VehicleShapesController.Instance.AvailableMissionTypes.Union(defaultAvailableMissions)];
        availableColors = [.. VehicleShapesController.Instance.AvailableColorTypes.Union(defaultAvailableColors)];
        var completed = CompletedMissionsSetCounter;
        foreach (var (slot, line) in missions.Index())
        {
            var pool = slot == 0 ? missionTypeParams1 : missionTypeParams2;
            var kind = slot < ColorSlot ? pool.GetRandomMissionType(completed) : FixedKind(slot);
            line.SetMission(kind, 0, TargetOf(kind), SpriteOf(kind));
            if (kind == MissionEnumType.color)
            {
                line.SetColor(missionTypeParams3.GetRandomColorType(completed));
            }
        }

        // Stored in the same change as the claim or the end of the wait that drew it: left to the end of the scene, a kill
        // would bring back the finished set with nothing to wait for, and it would be paid again.
        SaveSet();
    }

    public void SetUpNewTimer(bool startTimer)
    {
        IsWaitingForNewMissions = true;
        NewMissionsTimeStart = TimeUtils.GetNowSeconds();
        if (startTimer)
        {
            StartMissionTimer();
        }
    }

    public void StartMissionTimer()
    {
        ShowTimer(true);
        StopRoutine(ClockRoutine);
        StartRoutine(Clock(), ClockRoutine);
    }

    public void StopMissionTimer()
    {
        StopRoutine(ClockRoutine);
        GenerateNewMissionsSet();
        ShowTimer(false);
        IsWaitingForNewMissions = false;
        UnlockTimerEndEvent?.Invoke(0);
    }

    protected override void OnStart()
    {
        MissionEventSender.MissionTypeEvent += Count;
        LoadSet();
        BoardManager.Instance.OnBoardShow += HandleBoardShow;
        listDefaultParent = listTrans.Parent;
        if (!IsWaitingForNewMissions)
        {
            ShowTimer(false);
        }
        else if (MissionWasUnlockedWhenOffline)
        {
            StopMissionTimer();
        }
        else
        {
            StartMissionTimer();
        }

        if (NewUnlockedObjectManager.Instance.CanShowSafe())
        {
            listDefaultParent?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        MissionEventSender.MissionTypeEvent -= Count;
        SaveSet();
    }

    private static MissionEnumType FixedKind(int slot) => slot == ColorSlot ? MissionEnumType.color : MissionEnumType.length;

    private static MissionEnumType StoredKind(int slot)
    {
        var firstEver = slot == 0 ? MissionEnumType.window : MissionEnumType.car_pickpup;
        return (MissionEnumType)StoredNumber.Read($"met{slot}m", (int)firstEver, least: 0, most: (int)MissionEnumType.length - 1);
    }

    private static ColorEnumType StoredColor(int slot) =>
        (ColorEnumType)StoredNumber.Read($"cet{slot}m", (int)ColorEnumType.RED, least: 0, most: (int)ColorEnumType.LENGTH - 1);

    private Sprite? SpriteOf(MissionEnumType kind) => missionSprites.ElementAtOrDefault((int)kind);

    private int TargetOf(MissionEnumType kind)
    {
        var cars = LevelManager.Instance.GetCarsCountForCurrentLevel(useRandom: false, ignoreSafe: true);
        return (int)MathF.Ceiling(missionTargetCounterFactor.ElementAtOrDefault((int)kind) * cars * missionsCountMultiplier);
    }

    private void LoadSet()
    {
        foreach (var (slot, line) in missions.Index())
        {
            var kind = slot < ColorSlot ? StoredKind(slot) : FixedKind(slot);
            var count = StoredNumber.Read($"cc{slot}m", 0, least: 0);
            var target = StoredNumber.Read($"tc{slot}m", TargetOf(kind), least: 0);
            line.SetMission(kind, count, target, SpriteOf(kind));
            if (kind == MissionEnumType.color)
            {
                line.SetColor(StoredColor(slot));
            }
        }

        isSetLoaded = true;
    }

    /// <summary>
    /// Counts of a level are kept in the lines until the scene ends, or until the level's end is stored. A new set is stored
    /// as soon as it is drawn.
    /// </summary>
    public void SaveSet()
    {
        if (!isSetLoaded)
        {
            return;
        }

        foreach (var (slot, line) in missions.Index())
        {
            Preferences.SetInt($"met{slot}m", (int)line.missionType);
            Preferences.SetInt($"cc{slot}m", line.currentCounter);
            Preferences.SetInt($"tc{slot}m", line.targetCounter);
            if (line.missionType == MissionEnumType.color)
            {
                Preferences.SetInt($"cet{slot}m", (int)line.currentColor);
            }
        }
    }

    private void Count(MissionEnumType type, int count)
    {
        if (IsWaitingForNewMissions)
        {
            return;
        }

        // Two slots may draw the same kind; they fill one after the other.
        foreach (var line in missions)
        {
            if (line.missionType == type && !line.IsDone)
            {
                line.AddCounter(type != MissionEnumType.color ? count : count == (int)line.currentColor ? 1 : 0);
                return;
            }
        }
    }

    private void OpenMissionsBoard()
    {
        backBoard = CurrentBoard;
        BoardManager.Instance.ShowBoard(Board.missionsPage);
    }

    private void HandleBoardShow(Board board)
    {
        if (board == Board.gamePlay && IsWaitingForNewMissions)
        {
            listTrans.SetActive(false);
        }
        else if (board is not (Board.gamePlay or Board.resultPage))
        {
            listTrans.SetActive(true);
        }
    }

    private void ShowTimer(bool waiting)
    {
        availableContent.SetActive(!waiting);
        timerContent.SetActive(waiting);
    }

    /// <summary>A wait that runs out during a level is settled by the next load of the scene instead.</summary>
    private IEnumerator<Wait> Clock()
    {
        var (start, interval) = (NewMissionsTimeStart, NextMissionTimeInterval);
        UnlockTimerStartEvent?.Invoke(-1);
        for (var remaining = 1; remaining > 0;)
        {
            if (CurrentBoard == Board.gamePlay)
            {
                yield break;
            }

            remaining = TimeUtils.GetSecondsLeft(start, interval);
            timerText?.Text = TimeUtils.GetTimeString(remaining);
            timerImage?.FillAmount = 1 - (float)remaining / interval;
            UnlockTimerUpdateTimeEvent?.Invoke(remaining);
            yield return Wait.RealSeconds(1);
        }

        if (CurrentBoard is not (Board.gamePlay or Board.resultPage))
        {
            StopMissionTimer();
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        UnlockTimerStartEvent = UnlockTimerEndEvent = UnlockTimerUpdateTimeEvent = null;
        (availableMissions, availableColors) = ([], []);
    }
}
