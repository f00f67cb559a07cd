namespace Crumple.Game.Gameplay;

/// <summary>
/// Runs one level: from the play menu into gameplay, from car to car, and on to the result page and the next load.
/// </summary>
public sealed class GameManager : Component
{
    public const string GAMEPLAY_TYPE = "_GAME_GAMEPLAY_TYPE";

    private const string AttemptsKey = "attemptsCounter";
    private const string HudName = "GameplayCanvas";
    private const int SceneDefaultType = -1;

    private static GameManager? instance;
    private static bool appStart = true;

    /// <summary>The level's press mode. What the scene sets is the default.</summary>
    public GameplayType gameplayType;

    /// <summary>Kept from a player who has never started a level.</summary>
    public Node[] disableOnFirstStart = [];

    /// <summary>By default the main camera.</summary>
    public Camera? cam;

    public RectNode? canvasRect;

    private GameplayType defaultGameplayType;

    public event Action? OnGameInited;

    public event Action? OnGameplayStart;

    public event Action? OnGameplayStop;

    public event Action? OnGameplayRestarting;

    public event Action? OnGameplayTypeChange;

    /// <summary>The press modes. They are stored, and sent by remote configuration, as their numbers.</summary>
    public enum GameplayType
    {
        classic,
        power,
        powerAndBoost,
        powerAndOverheat,
        powerAndOverheadAndBoost,
        overheat,
        length,
    }

    /// <summary>Null if the scene has none: callers that can do without use <see cref="Optional"/> instead.</summary>
    public static GameManager Instance => Optional!;

    public static GameManager? Optional => instance.Exists() ? instance : instance = Scenes.Find<GameManager>();

    public static bool inGameplay { get; private set; }

    /// <summary>The levels started since installation.</summary>
    public int AttemptsCounter
    {
        get => StoredNumber.Read(AttemptsKey, 0, least: 0, most: int.MaxValue - 1);
        set => Preferences.SetInt(AttemptsKey, value);
    }

    private static int StoredType => Preferences.GetInt(GAMEPLAY_TYPE, SceneDefaultType);

    /// <summary>Stores a type and applies it. A level that is being played keeps its type until the next load.</summary>
    public void SetGameplayType(int typeID, bool force)
    {
        var type = typeID == SceneDefaultType ? defaultGameplayType : (GameplayType)typeID;
        if (type is < GameplayType.classic or >= GameplayType.length)
        {
            EngineLog.Warning($"There is no gameplay type {typeID}; {GameplayType.classic} is played.");
            type = GameplayType.classic;
        }

        if (!force && type == gameplayType)
        {
            return;
        }

        Preferences.SetInt(GAMEPLAY_TYPE, (int)type);
        if (!inGameplay)
        {
            gameplayType = type;
            OnGameplayTypeChange?.Invoke();
        }
    }

    public void PluginsBindingReady() => SetGameplayType(RemoteValue.GetParameter(GAMEPLAY_TYPE, StoredType), force: false);

    public void StartGameplay()
    {
        if (inGameplay || !ScenarioManager.IsScenarioLoaded)
        {
            return;
        }

        Device.KeepScreenAwake = true;
        inGameplay = true;
        AttemptsCounter++;
        BoardManager.Instance.ShowBoard(Board.gamePlay);
        EventManager.LogGameplayEvent(EventManager.EventType.LEVEL_START);
        OnGameplayStart?.Invoke();
        if (!DebugController.GetDebugValue(DebugValueType.HUD_ENABLED))
        {
            Node.Scene?.Roots.Select(root => root.Find(HudName)).FirstOrDefault(hud => hud is not null)?.SetActive(false);
        }
    }

    public void EndGameplay()
    {
        if (!inGameplay)
        {
            return;
        }

        Device.KeepScreenAwake = false;
        BoardManager.Instance.ShowBoard(Board.resultPage);
        EventManager.LogGameplayEvent(EventManager.EventType.LEVEL_END);
        inGameplay = false;
        OnGameplayStop?.Invoke();
    }

    /// <summary>Books the car that has just fallen through the doors, and brings the next one or ends the level.</summary>
    public void NextCar()
    {
        CoinsManager.Instance.AddCoinsForCar();
        ResultPageController.Instance.AddCrushedCar();
        LevelManager.Instance.MarkCarAsDone();
        if (LevelManager.Instance.AnyCarLeft())
        {
            VehicleShapesController.Instance.LoadNewVehicle();
        }
        else
        {
            EndGameplay();
        }

        MissionsController.Optional?.CheckIfAllMissionsAreDone();
    }

    public void PrepareRateMeOrInterstitial() => PluginsBinding.showInterstitialAd = true;

    public void LoadNextLevel()
    {
        OnGameplayRestarting?.Invoke();
        LevelManager.Instance.LoadNextLevel();
    }

    public void RestartLevel()
    {
        OnGameplayRestarting?.Invoke();
        PrepareRateMeOrInterstitial();
        LevelManager.Instance.RestartLevel();
    }

    public void RestartLevelWithoutInterstitial()
    {
        OnGameplayRestarting?.Invoke();
        PluginsBinding.showInterstitialAd = false;
        LevelManager.Instance.RestartLevel();
    }

    /// <summary>Where a point of the world appears on the canvas, measured from its middle.</summary>
    public Vector3 GetWorldToCanvasPosition(Vector3 worldPos)
    {
        cam ??= Camera.Main;
        if (cam is null || canvasRect is null)
        {
            return Vector3.Zero;
        }

        var viewport = cam.WorldToViewportPoint(worldPos).AsVector2();
        return new Vector3(viewport * canvasRect.Size - canvasRect.Size * 0.5f, 0);
    }

    protected override void OnCreate()
    {
        inGameplay = false;
        defaultGameplayType = gameplayType;
    }

    protected override void OnStart()
    {
        Application.TargetFrameRate = Application.HighestFrameRate;
        Time.Scale = 1;
        Device.KeepScreenAwake = false;
        if (!appStart)
        {
            // The last level's garbage is cheaper to collect now than in the middle of a crush.
            GC.Collect();
        }

        BoardManager.Instance.ShowBoard(Board.playMenu);
        appStart = false;
        OnGameInited?.Invoke();
        if (AttemptsCounter == 0)
        {
            disableOnFirstStart.SetActive(false);
        }

        SetGameplayType(StoredType, force: true);
        if (PluginsBinding.IsReady)
        {
            PluginsBindingReady();
        }
        else
        {
            PluginsBinding.InitializationEvent += PluginsBindingReady;
        }
    }

    protected override void OnDestroy() => PluginsBinding.InitializationEvent -= PluginsBindingReady;

    [ProcessReset]
    private static void ResetStatics() => (instance, appStart, inGameplay) = (null, true, false);
}
