namespace Crumple.Players;

/// <summary>
/// Plays the game through the pointer like someone who wants to get on: holds while there is something to crush, lets go
/// before the press overheats, collects, buys what the coins allow and watches no video. It keeps no memory of the game,
/// so it can take over wherever it is put down.
/// </summary>
public sealed class SensiblePlayer(HeadlessRun run)
{
    private const float TooHot = 0.9f;
    private const float CooledDown = 0.5f;
    private const int ReactionFrames = 10;

    /// <summary>The ways out of whatever is in the way, in order of preference.</summary>
    private static readonly string[] WaysOn =
    [
        "DenyAll", "Question/Ok", "Collect", "Continue", "Claim", "Decline", "Later", "ContinuePage/Restart", "Close", "Back",
        "Choose",
    ];

    public bool Shops { get; init; } = true;

    private static Board Board => BoardManager.Instance.CurrentBoard;

    private static bool IsRewardComing =>
        Board == Board.missionsPage && MissionsController.Instance.AllMissionsAreDone() && !IsCovered();

    private static int Level => LevelManager.Instance.CurrentLevel;

    /// <summary>Plays until the next level's menu is up.</summary>
    public bool TryFinishLevel(float withinSeconds = 180)
    {
        var level = Level;
        return TryPlayUntil(() => Level > level && Board == Board.playMenu && ScenarioManager.IsScenarioLoaded, withinSeconds);
    }

    /// <summary>Leaves the pointer up, and says whether the condition came to hold in time.</summary>
    public bool TryPlayUntil(Func<bool> condition, float withinSeconds)
    {
        for (var deadline = Time.RealSeconds + withinSeconds; !condition() && Time.RealSeconds < deadline;)
        {
            Act();
        }

        run.Pointer.Release();
        return condition();
    }

    private void Act()
    {
        if (Board == Board.gamePlay && Input.Game.Held == Input.Raw.Held && (Input.Raw.Held || !IsCovered()))
        {
            WorkThePress();
            return;
        }

        var scene = BoardManager.Instance;
        run.Pointer.Release();
        run.Step(ReactionFrames);
        if (!scene.Exists())
        {
            // A new level has begun, which may be what the caller is waiting for.
            run.Step();
            return;
        }

        var ways = WaysOn.Where(way => way != "Close" || !IsRewardComing);
        if (ways.Select(Controls.Reachable).FirstOrDefault(control => control is not null) is { } wayOn)
        {
            run.Tap(wayOn);
        }
        else if (Board == Board.playMenu && !IsCovered() && !(Shops && TryShopping()))
        {
            run.Pointer.Tap(0.5f, 0.4f);
        }
    }

    private static bool IsCovered() =>
        Canvases.HitTest(Vector2.Zero, overlays: true) is not null || QuestionPopup.Instance.IsShowed;

    private void WorkThePress()
    {
        var heat = PowerIndicator.Optional?.currentOverheat ?? 0;
        if (PressArmController.Instance.isBlocked || heat > TooHot)
        {
            run.Pointer.Release();
        }
        else if (!Input.PointerHeld && heat < CooledDown)
        {
            run.Pointer.Hold(0.5f, 0.4f);
        }

        run.Step();
    }

    /// <returns>False once there is nothing left that the coins cover.</returns>
    private bool TryShopping()
    {
        if (VehicleShapesController.Instance.FirstVehicleToUnlockFromType(VehicleTypeEnum.LEGENDARY) is { } legendary
            && legendary.CanUnlockByCoins())
        {
            VehicleStorePanel.Open(legendary);
            run.Run(seconds: 1);
            return TryTap("GaragePage/Unlock");
        }

        var cheapest = ParametersManager.Instance.parameterControllers
            .Where(upgrade => !upgrade.ItsMaxUpgrade)
            .MinBy(upgrade => upgrade.Price);
        return cheapest is not null && cheapest.Price <= CoinsManager.Instance.Coins && TryTap($"Upgrades/{cheapest.type}");
    }

    /// <summary>Gives the control time to slide in.</summary>
    private bool TryTap(string path)
    {
        var isThere = run.TryRunUntil(() => Controls.Reachable(path) is not null, withinSeconds: 1);
        if (isThere)
        {
            run.Tap(Controls.Reachable(path)!);
        }

        return isThere;
    }
}
