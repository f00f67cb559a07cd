using static Crumple.Game.Progression.MissionEnumType;

namespace Crumple.Playthrough.Tests;

public sealed class MissionTests
{
    private static MissionsController Missions => MissionsController.Instance;

    [Fact]
    public void Two_lines_of_one_kind_fill_one_after_the_other()
    {
        using var game = TestGame.Returning(stored: () => Preferences.SetInt("met1m", (int)window));
        MissionEventSender.AddMissionCounter(window, 1_000);
        MissionEventSender.AddMissionCounter(window, 1);
        Assert.Equal((true, 1), (Missions.missions[0].IsDone, Missions.missions[1].currentCounter));
    }

    [Fact]
    public void A_colour_line_counts_only_its_colour()
    {
        using var game = TestGame.Returning(stored: () => Preferences.SetInt("tc2m", 5));
        MissionEventSender.AddColorMissionCounter([ColorEnumType.GREEN, ColorEnumType.RED, ColorEnumType.LENGTH]);
        Assert.Equal("1/5", Missions.missions[2].missionDescription.Text);
    }

    [Fact]
    public void A_finished_set_interrupts_the_level_pays_once_and_starts_the_wait()
    {
        using var game = TestGame.Returning(stored: StoreFinishedSet);
        game.PlayTo(Board.missionsPage);
        game.Click("MissionsPage/Collect");
        MissionBoardController.Instance.AddCoinsForVideo();

        Assert.Equal((Board.gamePlay, 2_000, 1), (game.Board, game.Coins, Missions.CompletedMissionsSetCounter));
        Assert.Equal(60, Missions.GetSecondsToUnlockNextMissions, tolerance: 1f);
        game.FinishLevel();
        Assert.All(Missions.missions, line => Assert.Equal(0, line.currentCounter));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(121, false)]
    public void The_wait_runs_on_while_the_game_is_closed(int secondsAway, bool stillWaiting)
    {
        using var game = TestGame.Returning(stored: () => Preferences.SetInt("completedMissionsSetCounter", 2));
        Missions.SetUpNewTimer(startTimer: true);
        game.Restart(whileClosed: () => game.Clock.Advance(TimeSpan.FromSeconds(secondsAway)));
        game.Step();
        Assert.Equal(stillWaiting, Missions.IsWaitingForNewMissions);
        game.RunUntil(() => !Missions.IsWaitingForNewMissions, withinSeconds: 23);
    }

    [Fact]
    public void A_page_closed_at_once_brings_no_button_afterwards()
    {
        using var game = TestGame.Returning(stored: StoreFinishedSet);
        game.Click("OpenMissions");
        game.Escape();
        game.Run(seconds: 3);
        Assert.All(["MissionsPage/Video", "MissionsPage/Collect"], name => Assert.Null(game.Reachable(name)));
    }

    [Fact]
    public void A_claimed_set_that_a_crash_left_behind_interrupts_no_level()
    {
        using var game = TestGame.Returning(stored: StoreFinishedSet);
        Missions.SetUpNewTimer(startTimer: true);
        game.PlayTo(Board.gamePlay);
        GameManager.Instance.NextCar();
        Assert.Equal(Board.gamePlay, game.Board);
    }

    [Fact]
    public void Rewards_grow_with_the_sets_completed()
    {
        using var game = TestGame.Returning();
        Assert.Equal([2_000, 5_000, 13_000, 26_000, 49_000, 67_000], Enumerable.Range(0, 6).Select(Missions.RewardFunction));
    }

    internal static void StoreFinishedSet()
    {
        for (var slot = 0; slot < 3; slot++)
        {
            Preferences.SetInt($"cc{slot}m", 1_000);
        }
    }
}
