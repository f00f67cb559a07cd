namespace Crumple.Game.Progression;

/// <summary>The vehicle catalogue: what the player owns, how more unlocks, and what comes to the press next.</summary>
public sealed class VehicleShapesController : SceneSingleton<VehicleShapesController>
{
    public const string TemplateFolder = "Vehicles";

    private const string TimeStartKey = "NewCarTimeStart";
    private const int DebugInterval = 60;
    private const float ToastSeconds = 3;

    /// <summary>The owned vehicles not drawn yet, by name, since every load of the scene brings new entries.</summary>
    private static readonly List<string> vehiclesToSpawn = [];

    public VehicleParams[] vehicles = [];

    /// <summary>The first is what a safe level crushes.</summary>
    public VehicleParams[] specialObjects = [];

    public List<VehicleTypeEnum> typeOrder = [];
    public bool removeVehicleAfterScenarioChanged = true;
    public bool loadVehicleAfterUnlocked = true;
    public bool addVehicleToQueueAfterUnlocked = true;

    /// <summary>The chance that a load of the scene starts the round of vehicles afresh.</summary>
    public float reloadAvailableVehiclesListOnReload = 1;

    public Vector3 vehicleSpawnPos = new(0, 25, 0);

    /// <summary>Seconds between two rare vehicles.</summary>
    public int _timeIntervalForNewCar = 43200;

    private readonly List<Forced> forceVehicleParams = [];

    private readonly ObjectTemplateLoader loader = new();
    private Dictionary<VehicleTypeEnum, VehicleParams[]> vehicleByType = [];
    private VehicleParams? tryVehicleByVideo;
    private MissionEnumType[]? _availableMissionTypes;
    private ColorEnumType[]? _availableColors;
    private Routine? timer;

    /// <summary>Whether the vehicle loaded last came in its default colour: it does so again after an interruption.</summary>
    private bool currentInDefaultColor;

    public delegate void VehicleObjectDelegate(VehicleShapes vehicle, VehicleParams vehicleParams);

    public delegate void VehicleParamsDelegate(VehicleParams? vehicleParams, int time);

    /// <summary>A vehicle exists, and the feeder is about to lower it.</summary>
    public static event VehicleObjectDelegate? VehicleObjectLoadedEvent;

    /// <summary>The vehicle stands on the platform and may be crushed.</summary>
    public static event VehicleObjectDelegate? VehicleObjectIsReadyEvent;

    public static event VehicleParamsDelegate? UnlockTimerStartEvent;

    public static event VehicleParamsDelegate? UnlockTimerUpdateTimeEvent;

    public static event VehicleParamsDelegate? UnlockTimerEndEvent;

    public static IReadOnlyList<VehicleTypeEnum> VehicleTypes { get; } =
        [VehicleTypeEnum.COMMON, VehicleTypeEnum.RARE, VehicleTypeEnum.LEGENDARY];

    public bool IsVehicleLoaded { get; private set; }

    public VehicleShapes? CurrentVehicle { get; private set; }

    public VehicleParams? CurrentVehicleParams { get; private set; }

    public VehicleParams? LastVehicleParams { get; private set; }

    public VehicleParams[] Vehicles => vehicles;

    public VehicleParams[] SpecialObjects => specialObjects;

    public List<VehicleTypeEnum> TypeOrder => [.. typeOrder.Union(VehicleTypes)];

    public int LastUnlockedVehicleLevel { get; private set; }

    public int NextUnlockedVehicleLevel { get; private set; }

    public bool UseTestVehicles => false;

    public int TimeIntervalForNewVehicle => DebugController.IsDebugEnabled ? DebugInterval : _timeIntervalForNewCar;

    /// <summary>A start after now is a clock that was set back, or an edited file: the wait begins again now.</summary>
    public int NewVehicleTimeStart
    {
        get => StoredNumber.Read(TimeStartKey, 0, least: int.MinValue, most: TimeUtils.GetNowSeconds());
        set => Preferences.SetInt(TimeStartKey, value);
    }

    public VehicleParams? WaitingForUnlockVehicle => FirstVehicleToUnlockFromType(VehicleTypeEnum.RARE);

    public int WaitingForUnlockVehicleID => WaitingForUnlockVehicle?.VehicleOrderIndex ?? -1;

    public bool AnyVehicleIsWaitingForUnlockByTime => WaitingForUnlockVehicle is not null;

    public bool VehicleWasUnlockedWhenOffline => GetSecondsToUnlockNextVehicle <= 0;

    public int GetSecondsToUnlockNextVehicle => TimeUtils.GetSecondsLeft(NewVehicleTimeStart, TimeIntervalForNewVehicle);

    public MissionEnumType[] AvailableMissionTypes =>
        Known(ref _availableMissionTypes, () => [.. OwnedAll(vehicle => vehicle.usedMissionTypes)]);

    public ColorEnumType[] AvailableColorTypes =>
        Known(ref _availableColors, () => [.. OwnedAll(vehicle => vehicle.usedColorTypes)]);

    public VehicleParams[] GetOwnVehicles(VehicleParams[]? except = null) => Owned(vehicles, except);

    public VehicleParams[] GetOwnVehicles(VehicleTypeEnum type, VehicleParams[]? except = null) =>
        Owned(VehiclesByType(type), except);

    public VehicleParams? GetRandomOwnVehicle(VehicleParams[]? except = null) => AnyOf(GetOwnVehicles(except));

    /// <returns>Null if the player owns none of that type.</returns>
    public VehicleParams? GetRandomOwnVehicle(VehicleTypeEnum type, VehicleParams[]? except = null) =>
        AnyOf(GetOwnVehicles(type, except));

    public VehicleParams[] GetLockedVehicles() => Array.FindAll(vehicles, IsLocked);

    public VehicleParams[] GetLockedVehicles(VehicleTypeEnum type) => Array.FindAll(VehiclesByType(type), IsLocked);

    public VehicleParams? GetVehicleByName(string name) =>
        vehicles.Concat(specialObjects)
            .FirstOrDefault(vehicle => vehicle.dataName.Equals(name, StringComparison.OrdinalIgnoreCase));

    public VehicleParams? FirstVehicleToUnlockFromType(VehicleTypeEnum type) => Array.Find(VehiclesByType(type), IsLocked);

    public bool CanUnlockVehicleFromType(VehicleTypeEnum type) => FirstVehicleToUnlockFromType(type) is not null;

    /// <summary>In the order in which they unlock.</summary>
    public VehicleParams[] VehiclesByType(VehicleTypeEnum type) => [.. vehicleByType.GetValueOrDefault(type, [])];

    public VehicleParams GetSpecialObject(int index) => specialObjects[index];

    public void CreateSpawnVehicleList(bool force)
    {
        if (force || vehiclesToSpawn.Count == 0)
        {
            vehiclesToSpawn.Clear();
            var owned = GetOwnVehicles(except: LastVehicleParams is null ? null : [LastVehicleParams]);
            vehiclesToSpawn.AddRange(owned.Select(vehicle => vehicle.dataName));
        }
    }

    public VehicleParams GetVehicleToLoad() => NextToLoad().Vehicle;

    /// <summary>Replaces the vehicle on the platform, if there is one, by the next.</summary>
    public void LoadNewVehicle()
    {
        PressArmController.Instance.SetArmsBlock(true);
        if (CurrentVehicle.Exists())
        {
            VehicleFeeder.Instance.StopAnim();
        }

        DestroyCurrentVehicle();
        if (!IsVehicleLoaded)
        {
            // A vehicle that exists but has not been reported yet would hang above the press for good.
            loader.Unload();
        }

        IsVehicleLoaded = false;
        var next = NextToLoad();
        CurrentVehicleParams = LastVehicleParams = next.Vehicle;

        // Decided per load, so that a default colour meant for a load that was cut short passes to no other vehicle.
        MaterialColorizer.SetDefaultColor = currentInDefaultColor = next.InDefaultColor;
        loader.Reset();
        loader.SpawnPosition = vehicleSpawnPos;
        loader.templatePath = $"{TemplateFolder}/{CurrentVehicleParams.templateName}";
        loader.Load(VehicleLoaded, null);
    }

    /// <summary>Loads a vehicle now, in its default colour. The one it interrupts comes after it.</summary>
    public void ForceLoadNewVehicle(VehicleParams vehicleParams)
    {
        Forced forced = new(vehicleParams, InDefaultColor: true);
        forceVehicleParams.InsertRange(0,
            CurrentVehicleParams is { } interrupted ? [forced, new(interrupted, currentInDefaultColor)] : [forced]);
        LoadNewVehicle();
    }

    /// <summary>Loads a vehicle after those already forced, in its default colour.</summary>
    public void AddVehicleToForceQueue(VehicleParams vehicleParams)
    {
        forceVehicleParams.Add(new(vehicleParams, InDefaultColor: true));
    }

    /// <summary>Lets go of the vehicle without destroying it, once the trap doors have taken it over.</summary>
    public void ClearCurrentVehicle() => CurrentVehicle = null;

    public void TryVehicleForVideo(VehicleParams vehicleParams)
    {
        // A safe level loads nothing but the safe, so the video would be watched for nothing.
        if (NewUnlockedObjectManager.Instance.CanShowSafe())
        {
            Feedback.Play(SfxClipType.buttonInactiveDown);
            return;
        }

        tryVehicleByVideo = vehicleParams;
        Feedback.Click();
        PluginsBinding.Instance.ShowVideo(BonusType.TRY_VEHICLE);
    }

    public void LoadVehicleForVideo()
    {
        if (tryVehicleByVideo is { } trial)
        {
            tryVehicleByVideo = null;
            EventManager.LogTryVehicleEvent(trial.dataName);
            ForceLoadNewVehicle(trial);
        }
    }

    public VehicleParams? UnlockVehicleAfterWaiting()
    {
        var vehicle = WaitingForUnlockVehicle;
        vehicle?.UnlockByTime();
        return vehicle;
    }

    public void StartTimer()
    {
        StopRoutine(timer);
        timer = StartRoutine(RareVehicleClock());
    }

    public void HideTimer()
    {
        StopRoutine(timer);
        UnlockTimerEndEvent?.Invoke(null, 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        VehiclePartLimitCounter.CleanUp();
        if (Array.TrueForAll(vehicles, IsLocked))
        {
            vehicles[0].isAvailableAtStart = true;
        }

        Node.Add(loader);
        vehicleByType = TypeOrder.ToDictionary(type => type, SortedVehicles);
        var unlockedByLevel = ApplyLevel(LevelManager.Instance.CurrentLevel);
        if ((ApplyClock() ?? unlockedByLevel) is { } announced)
        {
            CreateSpawnVehicleList(force: true);
            AddVehicleToForceQueue(announced);
            Announce(announced);
        }
        else if (reloadAvailableVehiclesListOnReload >= 1 || Chance.Range(0.001f, 1f) <= reloadAvailableVehiclesListOnReload)
        {
            CreateSpawnVehicleList(force: true);
        }

        // Only now, so that the unlocks above do not each load a vehicle.
        VehicleParams.VehicleUnlockedEvent += VehicleUnlocked;
        ScenarioManager.ScenarioUnloadedEvent += ScenarioUnloaded;
        ScenarioManager.ScenarioLoadedEvent += ScenarioLoaded;
    }

    protected override void OnStart()
    {
        if (AnyVehicleIsWaitingForUnlockByTime)
        {
            StartTimer();
        }
        else
        {
            HideTimer();
        }
    }

    protected override void OnDestroy()
    {
        VehicleParams.VehicleUnlockedEvent -= VehicleUnlocked;
        ScenarioManager.ScenarioUnloadedEvent -= ScenarioUnloaded;
        ScenarioManager.ScenarioLoadedEvent -= ScenarioLoaded;
    }

    private static bool IsLocked(VehicleParams vehicle) => !vehicle.IsAvailable();

    private static VehicleParams? AnyOf(VehicleParams[] vehicles) => vehicles.Length == 0 ? null : Chance.Pick(vehicles);

    /// <summary>A copy of what was found. Nothing found is looked for again, as an unlock may have brought some.</summary>
    private static T[] Known<T>(ref T[]? cache, Func<T[]> find) => cache is { Length: > 0 } ? [.. cache] : [.. cache = find()];

    private IEnumerable<T> OwnedAll<T>(Func<VehicleParams, T[]> of) => GetOwnVehicles().SelectMany(of).Distinct();

    /// <summary>Exclusions stop short of the last vehicle, so there is always one to crush.</summary>
    private static VehicleParams[] Owned(VehicleParams[] candidates, VehicleParams[]? except)
    {
        var owned = candidates.Where(vehicle => vehicle.IsAvailable()).ToList();
        foreach (var unwanted in (except ?? []).TakeWhile(_ => owned.Count >= 2))
        {
            owned.Remove(unwanted);
        }

        return [.. owned];
    }

    private static void Announce(VehicleParams vehicle)
    {
        VehicleStorePanel.SetShowVehicleSliderID(vehicle, withCategory: true);
        UnlockedVehicleNotification.Optional?.ShowNotification(ToastSeconds, vehicle);
    }

    private VehicleParams[] SortedVehicles(VehicleTypeEnum type)
    {
        var sorted = vehicles.Where(vehicle => vehicle.vehicleType == type).OrderBy(vehicle => vehicle.levelToUnlock).ToArray();
        foreach (var (index, vehicle) in sorted.Index())
        {
            vehicle.VehicleOrderIndex = index;
        }

        return sorted;
    }

    /// <returns>The vehicle to announce. Those that a new player starts with unlock silently.</returns>
    private VehicleParams? ApplyLevel(int level)
    {
        var unlocked = Array.FindAll(vehicles, vehicle => vehicle.UnlockByLevel(level));
        var unlockLevels = vehicleByType[VehicleTypeEnum.COMMON].Select(vehicle => vehicle.levelToUnlock).ToList();
        NextUnlockedVehicleLevel = unlockLevels.Find(unlockLevel => unlockLevel > level);
        LastUnlockedVehicleLevel = unlockLevels.FindLast(unlockLevel => unlockLevel <= level);
        return Array.FindLast(unlocked, vehicle => vehicle.levelToUnlock >= 2);
    }

    /// <summary>However long the game was closed, one rare vehicle unlocks and the clock starts again.</summary>
    private VehicleParams? ApplyClock()
    {
        var hasStarted = NewVehicleTimeStart != 0;
        var isDue = hasStarted && AnyVehicleIsWaitingForUnlockByTime && VehicleWasUnlockedWhenOffline;
        if (isDue || !hasStarted)
        {
            NewVehicleTimeStart = TimeUtils.GetNowSeconds();
        }

        return isDue ? UnlockVehicleAfterWaiting() : null;
    }

    /// <summary>A clock that runs out during a level is settled by the next load of the scene instead.</summary>
    private IEnumerator<Wait> RareVehicleClock()
    {
        while (WaitingForUnlockVehicle is { } vehicle)
        {
            var start = NewVehicleTimeStart;
            UnlockTimerStartEvent?.Invoke(vehicle, 0);
            for (var secondsLeft = 1; secondsLeft > 0 && !BoardManager.Instance.CurrentBoardIs(Board.gamePlay);)
            {
                secondsLeft = TimeUtils.GetSecondsLeft(start, TimeIntervalForNewVehicle);
                UnlockTimerUpdateTimeEvent?.Invoke(vehicle, secondsLeft);
                yield return Wait.RealSeconds(1);
            }

            if (GameManager.inGameplay || BoardManager.Instance.CurrentBoard is Board.gamePlay or Board.resultPage)
            {
                yield break;
            }

            // Restarted first, so that whoever hears of the unlock sees the next vehicle's full wait.
            if (GetLockedVehicles(VehicleTypeEnum.RARE).Length > 1)
            {
                NewVehicleTimeStart = TimeUtils.GetNowSeconds();
            }

            UnlockVehicleAfterWaiting();
            Announce(vehicle);
            if (!AnyVehicleIsWaitingForUnlockByTime)
            {
                HideTimer();
            }
        }
    }

    private Forced NextToLoad()
    {
        CreateSpawnVehicleList(force: false);
        if (NewUnlockedObjectManager.Instance.CanShowSafe())
        {
            return new(GetSpecialObject(0), InDefaultColor: false);
        }

        var next = forceVehicleParams.Count > 0 ? forceVehicleParams[0]
            : new(GetVehicleByName(Chance.Pick(vehiclesToSpawn))!, InDefaultColor: false);
        forceVehicleParams.Remove(next);
        vehiclesToSpawn.Remove(next.Vehicle.dataName);
        return next;
    }

    private void VehicleLoaded(Node instance)
    {
        IsVehicleLoaded = true;
        var vehicle = CurrentVehicle = instance.Require<VehicleShapes>();
        vehicle.Init();
        VehicleFeeder.Instance.ShowAnim(vehicle, VehicleIsReady);
        VehicleObjectLoadedEvent?.Invoke(vehicle, CurrentVehicleParams!);
    }

    private void VehicleIsReady()
    {
        if (CurrentVehicle is not { IsDestroyed: false } vehicle)
        {
            return;
        }

        PressArmController.Instance.SetArmsBlock(false);
        vehicle.Node.SetParent(Node);
        vehicle.Node.LocalPosition = Vector3.Zero;
        vehicle.ReadyToCrush(true);
        VehicleObjectIsReadyEvent?.Invoke(vehicle, CurrentVehicleParams!);
    }

    private void DestroyCurrentVehicle()
    {
        CurrentVehicle?.Node.Destroy();
        CurrentVehicle = null;
    }

    private void ScenarioUnloaded(ScenarioSettings scenario)
    {
        if (removeVehicleAfterScenarioChanged)
        {
            DestroyCurrentVehicle();
        }

        CurrentVehicle?.CanCrushing = false;
    }

    private void ScenarioLoaded(ScenarioSettings scenario, bool success, Node[]? roots)
    {
        if (removeVehicleAfterScenarioChanged || !CurrentVehicle.Exists())
        {
            LoadNewVehicle();
            return;
        }

        CurrentVehicle.ReInit();
        PressArmController.Instance.SetArmsBlock(false);
    }

    private void VehicleUnlocked(VehicleParams vehicleParams)
    {
        _availableMissionTypes = null;
        CreateSpawnVehicleList(force: true);
        if (loadVehicleAfterUnlocked)
        {
            ForceLoadNewVehicle(vehicleParams);
        }
        else if (addVehicleToQueueAfterUnlocked)
        {
            AddVehicleToForceQueue(vehicleParams);
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        vehiclesToSpawn.Clear();
        VehicleObjectLoadedEvent = VehicleObjectIsReadyEvent = null;
        UnlockTimerStartEvent = UnlockTimerUpdateTimeEvent = UnlockTimerEndEvent = null;
    }

    /// <summary>A vehicle that comes before any random choice, and whether it comes in its default colour: the one that its
    /// picture shows when it is announced.</summary>
    private readonly record struct Forced(VehicleParams Vehicle, bool InDefaultColor);
}
