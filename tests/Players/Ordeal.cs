namespace Crumple.Players;

/// <summary>Sets a <see cref="RandomPlayer"/> on the game, and checks what must survive it.</summary>
public static class Ordeal
{
    private const int FramesBetweenRescues = 6_000;

    /// <summary>The coins, and what they have bought. Spending leaves it unchanged, so it can only ever rise.</summary>
    private static long Wealth
    {
        get
        {
            var upgrades = ParametersManager.Instance;
            var inUpgrades = upgrades.parameterControllers
                .Sum(upgrade => Enumerable.Range(0, upgrade.UpgradeLevel).Sum(upgrades.GetPriceForUpgrade));
            var inVehicles = VehicleShapesController.Instance.GetOwnVehicles(VehicleTypeEnum.LEGENDARY)
                .Sum(vehicle => vehicle.price);
            return (long)CoinsManager.Instance.Coins + inUpgrades + inVehicles;
        }
    }

    /// <summary>
    /// Plays at least this many random frames. Now and then a sensible player takes over and must finish the level.
    /// </summary>
    /// <returns>What went wrong, or null.</returns>
    public static string? Run(HeadlessRun run, int seed, int frames)
    {
        var player = new RandomPlayer(run, seed);
        var wealth = Wealth;
        for (var played = 0; played < frames; played += FramesBetweenRescues)
        {
            for (var until = Time.FrameCount + FramesBetweenRescues; Time.FrameCount < until; wealth = Wealth)
            {
                player.Act();
                if (Wealth < wealth)
                {
                    return $"{wealth - Wealth} coins were lost {Where()}";
                }
            }

            var start = Where();
            if (!new SensiblePlayer(run).TryFinishLevel())
            {
                return $"taking over {start}, a sensible player is stuck {Where()}";
            }
        }

        return null;
    }

    private static string Where() =>
        $"on {BoardManager.Instance.CurrentBoard} of level {LevelManager.Instance.CurrentLevel} in frame {Time.FrameCount}";
}
