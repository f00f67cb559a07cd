namespace Crumple.Players;

/// <summary>One level of a sensible player's way through the game.</summary>
/// <param name="Level">The level played.</param>
/// <param name="Seconds">From its first touch to the next level's menu.</param>
/// <param name="Coins">The balance after collecting.</param>
/// <param name="Upgrades">The three upgrade levels it was played with.</param>
/// <param name="Sets">The mission sets claimed so far.</param>
/// <param name="Unlocks">The vehicles and sceneries that were new in it.</param>
public sealed record CareerStep(int Level, float Seconds, int Coins, int[] Upgrades, int Sets, string[] Unlocks);

/// <summary>Plays level after level and writes each one down: what the tuning is judged by.</summary>
public sealed class Career(HeadlessRun run)
{
    private const float Patience = 240;

    private readonly SensiblePlayer player = new(run);
    private readonly HashSet<string> known = [.. Owned];

    public static int[] UpgradeLevels =>
        [.. ParametersManager.Instance.parameterControllers.Select(upgrade => upgrade.UpgradeLevel)];

    public static IEnumerable<string> Owned =>
        VehicleShapesController.Instance.GetOwnVehicles().Select(vehicle => vehicle.dataName)
            .Concat(ScenarioManager.Instance.ScenarioParameters
                .Where(scenery => scenery.IsUnlocked())
                .Select(scenery => scenery.sceneName));

    public CareerStep PlayLevel()
    {
        var level = LevelManager.Instance.CurrentLevel;
        Require(player.TryPlayUntil(() => GameManager.inGameplay, Patience));
        var (start, upgrades, unlocks) = (Time.RealSeconds, UpgradeLevels, Owned.Where(known.Add).ToArray());
        Require(player.TryPlayUntil(
            () => LevelManager.Instance.CurrentLevel > level && !ResultPageController.Instance.resultPageIsShowed, Patience));
        var sets = MissionsController.Instance.CompletedMissionsSetCounter;
        return new(level, Time.RealSeconds - start, CoinsManager.Instance.Coins, upgrades, sets, unlocks);
    }

    private static void Require(bool gotThere)
    {
        if (!gotThere)
        {
            throw new InvalidOperationException(
                $"Level {LevelManager.Instance.CurrentLevel} is stuck on {BoardManager.Instance.CurrentBoard}.");
        }
    }
}
