namespace Crumple.Playthrough.Tests;

/// <summary>What is bought or claimed outside a level is paid once and kept, whenever the game is killed.</summary>
public sealed class ClaimTests
{
    private static MissionsController Missions => MissionsController.Instance;

    [Fact]
    public void A_kill_at_any_step_from_claiming_missions_to_the_next_set_leaves_them_paid_once()
    {
        using var game = TestGame.Returning(stored: MissionTests.StoreFinishedSet);
        var kills = new Kills(
            game, () => ClaimAgain(game), "c", "completedMissionsSetCounter", "NewMissionsTimeStart", "cc0m", "cc1m", "cc2m");
        game.Click("OpenMissions");
        game.Click("MissionsPage/Collect");
        kills.AtSettled("claimed");
        game.Clock.Advance(TimeSpan.FromSeconds(Missions.GetSecondsToUnlockNextMissions + 1));
        game.RunUntil(() => !Missions.IsWaitingForNewMissions, withinSeconds: 5);
        kills.AtSettled("next set");

        Assert.Equal(
        [
            "claimed: 2000 coins, 1 set claimed, then nothing to collect",
            "next set: 2000 coins, 1 set claimed, then nothing to collect",
        ], kills.Relaunched());
    }

    /// <summary>Opens the missions page, and collects if it offers that.</summary>
    private static string ClaimAgain(TestGame game)
    {
        var (coins, sets) = (game.Coins, Missions.CompletedMissionsSetCounter);
        game.Click("OpenMissions");
        var offered = game.TryRunUntil(() => game.Reachable("MissionsPage/Collect") is not null, withinSeconds: 3);
        if (offered)
        {
            game.Click("MissionsPage/Collect");
            game.Step();
        }

        return $"{coins} coins, {sets} set claimed, then {(offered ? $"{game.Coins} coins collected" : "nothing to collect")}";
    }
}
