/*
 * Plays for a long time in two ways. One test lets Ordeal set a random player on the game and
 * expects it to report nothing. The other plays a Career through sixty levels, noting a CareerStep
 * for each, and afterwards checks the pace of upgrades, missions and unlocks from these notes.
 * TakeABreak interrupts it after every sixth level with restarts, to show that progress survives
 * them.
 */
namespace Crumple.Playthrough.Tests;

public sealed class EnduranceTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each row gives the seed, which both the game and the player get, and the level to start on.
    /// The 12_000 frames make two rounds of at least 6_000, each ending with a sensible player
    /// finishing a level.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 12)]
    [InlineData(3, 19)]
    public void A_random_player_breaks_nothing(int seed, int level)
    {
        using var game = TestGame.Returning(level, coins: 15_000, seed: seed);
        Assert.Null(Ordeal.Run(game, seed, frames: 12_000));
    }

    [Fact]
    public void Sixty_levels_with_breaks_between_them_keep_rewarding_and_keep_everything()
    {
        using var game = TestGame.Returning(level: 1);
        var career = new Career(game);
        List<CareerStep> steps = [];
        while (game.Level <= 60)
        {
            var step = career.PlayLevel();
            steps.Add(step);
            output.WriteLine($"{step.Level,2} {step.Seconds,3:0} s {step.Coins,7} coins  {string.Join('/', step.Upgrades),-8} "
                + $"{step.Sets} sets  {string.Join(' ', step.Unlocks)}");
            if (step.Level % 6 == 0)
            {
                TakeABreak(game);
            }
        }

        // The sum of upgrade levels is a running total, not what was bought at that step.
        var purchases = steps.Select(step => step.Upgrades.Sum()).ToArray();
        Assert.True(purchases[1] > 0, "Level 1 does not pay for an upgrade.");
        // Index i stands for level i + 1, so 2 to 49 covers levels 3 to 50. Each total must exceed
        // the one two levels earlier: a single level may pass without a purchase, but not two in a
        // row.
        Assert.All(
            Enumerable.Range(2, 48), i => Assert.True(purchases[i] > purchases[i - 2], $"Nothing to buy before level {i + 1}."));
        Assert.All(steps[..50], step => Assert.InRange(step.Seconds, 12, 60));
        Assert.True(steps[4].Sets > 0, "The first missions take more than five levels.");
        Assert.Empty(VehicleShapesController.Instance.GetLockedVehicles(VehicleTypeEnum.COMMON));
        Assert.NotEmpty(VehicleShapesController.Instance.GetOwnVehicles(VehicleTypeEnum.RARE));
        Assert.True(VehicleShapesController.Instance.GetOwnVehicles(VehicleTypeEnum.LEGENDARY).Length > 1,
            "No legendary vehicle was bought.");
        Assert.True(ScenarioManager.Instance.UnlockedScenarioCount > 1);
    }

    private static void TakeABreak(TestGame game)
    {
        // Joins all that must survive into one string, so that a failure shows both states in
        // full.
        static string Progress() => string.Join(' ', [
            LevelManager.Instance.CurrentLevel, CoinsManager.Instance.Coins, .. Career.UpgradeLevels,
            ScenarioManager.Instance.CurrentScenarioID, .. Career.Owned,
            .. MissionsController.Instance.missions.Select(line => (line.missionType, line.currentCounter, line.targetCounter))]);

        game.Run(seconds: 0.5f);
        var before = Progress();
        game.Restart();
        game.Step();
        Assert.Equal(before, Progress());

        // Nothing is compared after this second restart, as waits can run out during the seven
        // hours.
        game.Restart(whileClosed: () => game.Clock.Advance(TimeSpan.FromHours(7)));
        game.Step();
    }
}
