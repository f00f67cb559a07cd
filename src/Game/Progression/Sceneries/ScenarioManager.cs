/*
 * Holds the sceneries in order, remembers the chosen one by name in the preferences, and loads its
 * scene additively. OnCreate resolves the stored name, brings old saves up to date, gives each
 * scenery its index and icon visibility, and calls LoadScenario; the loader's callbacks then apply
 * the world settings and raise ScenarioLoadedEvent. Unlocks by popup, index or video all meet in
 * UnlockScenario. A video begun by TryUnlockScenarioForVideo is remembered in scenarioByVideo
 * until UnlockScenarioForVideo or LoseScenarioForVideo settles it.
 */
namespace Crumple.Game.Progression;

/// <summary>
/// Keeps the list of sceneries and loads the chosen one beside the main scene. Choosing another only stores its name and
/// reloads the level.
/// </summary>
public sealed class ScenarioManager : SceneSingleton<ScenarioManager>
{
    private const string ChoiceKey = "loadedScenarioName";

    /// <summary>In the order in which they are shown and unlocked.</summary>
    public ScenarioSettings[] scenarioParameters = [new()];

    public bool forceRateMeBeforeResultPage = true;
    public bool forceRateMeAfterUnlockScenario = true;

    /// <summary>For authoring tools. The game does not read it.</summary>
    public bool EDITOR_UNLOCK_ALL;

    private Node[] scenarioRoots = [];
    private ScenarioSettings? scenarioByVideo;

    public delegate void ScenarioLoaded(ScenarioSettings scenario, bool success, Node[]? roots);

    public delegate void ScenarioUnlocked(ScenarioSettings scenario);

    public static event ScenarioLoaded? ScenarioLoadedEvent;

    public static event ScenarioUnlocked? ScenarioUnloadedEvent;

    public static event ScenarioUnlocked? ScenarioUnlockedEvent;

    public static bool IsScenarioLoaded { get; private set; }

    public ScenarioSettings[] ScenarioParameters => scenarioParameters;

    public ScenarioSettings? CurrentScenario { get; private set; }

    public int CurrentScenarioID => CurrentScenario?.Index ?? 0;

    public bool IsAnyScenarioLocked => GetFirstLockedScenario() is not null;

    public int UnlockedScenarioCount => scenarioParameters.Count(scenario => scenario.IsUnlocked());

    public int LockedScenarioCount => scenarioParameters.Length - UnlockedScenarioCount;

    /// <summary>The scenery that the next load of the main scene shows.</summary>
    public string loadedScenarioName
    {
        get => Preferences.GetString(ChoiceKey);
        set => Preferences.SetString(ChoiceKey, value);
    }

    /// <summary>The first scenery, if none has that name.</summary>
    public ScenarioSettings GetScenarioByName(string name) =>
        Array.Find(scenarioParameters, scenario => scenario.sceneName.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? scenarioParameters[0];

    public ScenarioSettings? GetFirstLockedScenario() => Array.Find(scenarioParameters, scenario => !scenario.IsUnlocked());

    public void LoadScenario(int index) => LoadScenario(Nearest(index));

    /// <summary>
    /// Listeners depend on the order: ScenarioUnloadedEvent is raised while CurrentScenario is
    /// still the one leaving, though its IsUsed is already false. The name is stored before the
    /// load, so a failed load leaves the choice in place.
    /// </summary>
    public void LoadScenario(ScenarioSettings scenario)
    {
        IsScenarioLoaded = false;
        if (CurrentScenario is { } leaving)
        {
            leaving.SetUsed(false);
            ScenarioUnloadedEvent?.Invoke(leaving);
        }

        CurrentScenario = scenario;
        scenario.SetUsed(true);
        loadedScenarioName = scenario.sceneName;
        SceneLoader.Instance.UnloadCurrentScene();
        // The load ends in a callback, so IsScenarioLoaded stays false and the new world settings
        // are not applied until SceneLoadedSuccessfully runs.
        SceneLoader.Instance.LoadScene(
            scenario.sceneName, SceneLoadedSuccessfully, SceneLoadedFail, additive: true, setSceneActive: true);
    }

    public void SetScenario(int index, bool load) => SetScenario(Nearest(index), load);

    /// <summary>
    /// With load false only the name is stored, and the scenery appears when OnCreate next reads
    /// it.
    /// </summary>
    public void SetScenario(ScenarioSettings scenario, bool load)
    {
        loadedScenarioName = scenario.sceneName;
        if (load)
        {
            LoadScenario(scenario);
        }
    }

    /// <summary>
    /// An index out of range gives null and so does nothing, where LoadScenario would take the
    /// nearest scenery.
    /// </summary>
    public void UnlockScenario(int index, bool setAfterReloadScene) =>
        UnlockScenario(scenarioParameters.ElementAtOrDefault(index), setAfterReloadScene);

    public void UnlockFirstLockedScenario(bool setAfterReloadScene) =>
        UnlockScenario(GetFirstLockedScenario(), setAfterReloadScene);

    public void UnlockScenario(ScenarioSettings? scenario, bool setAfterReloadScene)
    {
        // An owned scenery stops here too: no event is raised and the stored choice stays, even if
        // setAfterReloadScene is true.
        if (scenario is null || !scenario.Unlock())
        {
            return;
        }

        // Only one of the two requests is made: with both flags true, as by default, the one
        // before the result page wins.
        if (forceRateMeBeforeResultPage)
        {
            RateMeController.TryShowRateMeBeforeResultPage = true;
        }
        else if (forceRateMeAfterUnlockScenario)
        {
            RateMeController.TryShowRateMeAtNextBoardOrReloadScene = true;
        }

        ScenarioUnlockedEvent?.Invoke(scenario);
        if (setAfterReloadScene)
        {
            loadedScenarioName = scenario.sceneName;
        }
    }

    public void AllowUnlockScenarioForVideo(ScenarioSettings scenario) => scenario.IsVideoAvailable = true;

    public void TryUnlockScenarioForVideo(ScenarioSettings scenario)
    {
        scenarioByVideo = scenario;
        PluginsBinding.Instance.ShowVideo(BonusType.UNLOCK_SCENERY);
    }

    /// <returns>False if the video was not asked for here, and so belongs to the unlock popup.</returns>
    public bool UnlockScenarioForVideo()
    {
        if (scenarioByVideo is null)
        {
            return false;
        }

        EventManager.LogButtonClicked("UNLOCK_SCENARIO_FOR_VIDEO_SUCCESS");
        // Stores the choice as well as the ownership, and must do so before the restart that is to
        // show the new scenery.
        UnlockScenario(scenarioByVideo, setAfterReloadScene: true);
        scenarioByVideo = null;
        GameManager.Instance.RestartLevelWithoutInterstitial();
        return true;
    }

    public void LoseScenarioForVideo(bool isCanceled)
    {
        EventManager.LogButtonClicked(isCanceled ? "UNLOCK_SCENARIO_FOR_VIDEO_CANCEL" : "UNLOCK_SCENARIO_FOR_VIDEO_FAIL");
        scenarioByVideo = null;
    }

    public void DisableScenarioRootObjects() => scenarioRoots.SetActive(false);

    public void SetScenarioSceneSettings(ScenarioSettings scenario)
    {
        PhysicsWorld.Gravity = new(0, scenario.gravity, 0);
        var world = WorldSettings.Current;
        world.Fog = scenario.fogSettings.enableFog;
        if (world.Fog)
        {
            world.FogColor = scenario.cameraColor;
            (world.FogStart, world.FogEnd) = (scenario.fogSettings.startFog, scenario.fogSettings.endFog);
        }

        var camera = Camera.Main;
        camera?.BackgroundColor = scenario.cameraColor;
        // The skybox is used only if the main camera clears to one and the scenery has a material.
        // Otherwise the camera falls back to a solid fill of cameraColor, the same colour as the
        // fog.
        world.Skybox = camera?.Clear == CameraClear.Skybox ? scenario.skyboxMaterial : null;
        if (world.Skybox is null)
        {
            camera?.Clear = CameraClear.SolidColor;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var chosen = GetScenarioByName(loadedScenarioName);
        if (loadedScenarioName is { Length: > 0 } stored && !chosen.sceneName.Equals(stored, StringComparison.OrdinalIgnoreCase))
        {
            EngineLog.Warning($"The chosen scenery '{stored}' does not exist; {chosen.sceneName} is shown.");
        }

        // The second and third sceneries once stood in the other order.
        if (IsFirstTime("NEW_SCENARIO_ORDER_1") && scenarioParameters is [_, var second, var third, ..] && third.IsUnlocked())
        {
            // IsFirstTime stands first in the condition, so the step is ticked off even for a
            // player without the third scenery, and does not run when that one is unlocked later.
            second.Unlock();
        }

        // Ownership was once implied by the choice, and had no keys of its own.
        if (IsFirstTime("SaveAllScenarios"))
        {
            // The end of the range is exclusive: a choice at index 2 gives [..3] and unlocks 0, 1
            // and 2.
            foreach (var scenario in scenarioParameters[..(Array.IndexOf(scenarioParameters, chosen) + 1)])
            {
                scenario.Unlock();
            }
        }

        var canSeeIcon = true;
        // Must follow the unlocks above, since visibility depends on ownership. Owned, locked,
        // locked gives true, true, false: the first locked scenery can still be seen, those after
        // it cannot.
        foreach (var (index, scenario) in scenarioParameters.Index())
        {
            scenario.Initialize(index, canSeeIcon);
            canSeeIcon &= scenario.IsUnlocked();
        }

        LoadScenario(chosen);
    }

    /// <summary>
    /// The call itself marks the step as done, so it answers true once for a key and the caller
    /// must then carry the step out.
    /// </summary>
    private static bool IsFirstTime(string migration)
    {
        var isFirstTime = Preferences.GetInt(migration) == 0;
        Preferences.SetInt(migration, 1);
        return isFirstTime;
    }

    /// <summary>
    /// With 5 sceneries, 9 gives index 4 and -1 gives 0. An empty list makes Math.Clamp throw, as
    /// its maximum would be -1.
    /// </summary>
    private ScenarioSettings Nearest(int index) => scenarioParameters[Math.Clamp(index, 0, scenarioParameters.Length - 1)];

    private void SceneLoadedSuccessfully(Node[] roots)
    {
        IsScenarioLoaded = true;
        scenarioRoots = roots;
        SetScenarioSceneSettings(CurrentScenario!);
        ScenarioLoadedEvent?.Invoke(CurrentScenario!, true, roots);
    }

    private void SceneLoadedFail()
    {
        IsScenarioLoaded = false;
        scenarioRoots = [];
        ScenarioLoadedEvent?.Invoke(CurrentScenario!, false, null);
    }

    /// <summary>
    /// Static events outlive the manager, so their subscribers stay until they leave or this clears
    /// them.
    /// </summary>
    [ProcessReset]
    private static void ResetStatics() =>
        (ScenarioLoadedEvent, ScenarioUnloadedEvent, ScenarioUnlockedEvent, IsScenarioLoaded) = (null, null, null, false);
}
