namespace Crumple.Playthrough.Tests;

/// <summary>A level is paid once, whenever between its payment and the next level the game is killed.</summary>
public sealed class LevelEndTests
{
    private const int Level = 2;
    private const int LevelPays = 2 * 101;

    [Fact]
    public void A_kill_at_any_step_from_collect_to_the_next_level_leaves_the_level_paid_once()
    {
        using var game = TestGame.Returning(Level, provide: InterstitialAfterEveryLevel);
        var kills = new Kills(game, () => Where(game), "c", "cl");
        var (before, after) = PlayToResultPage(game);

        game.Click("ResultPage/Collect");
        kills.At("collected");
        game.RunUntil(() => PluginsBinding.IsDisplayedInterstitial, withinSeconds: 5);
        kills.AtSettled("interstitial");
        game.Click("DemoInterstitial/Close");
        game.RunUntil(() => game.Reachable("ResultPage/Continue") is not null, withinSeconds: 5);
        kills.AtSettled("continue");
        game.Click("ResultPage/Continue");
        kills.AtSettled("closing");
        game.RunUntil(() => game.Level == Level + 1 && game.Board == Board.playMenu, withinSeconds: 10);
        kills.AtSettled("next level");

        Assert.Equal(
        [
            $"collected: level {Level}, 0 coins, missions {before}",
            $"interstitial: level {Level + 1}, {LevelPays} coins, missions {after}",
            $"continue: level {Level + 1}, {LevelPays} coins, missions {after}",
            $"closing: level {Level + 1}, {LevelPays} coins, missions {after}",
            $"next level: level {Level + 1}, {LevelPays} coins, missions {after}",
        ], kills.Relaunched());
    }

    [Fact]
    public void A_kill_after_the_video_reward_leaves_the_level_paid_once_four_times_over()
    {
        using var game = TestGame.Returning(Level, provide: InterstitialAfterEveryLevel);
        var kills = new Kills(game, () => Where(game), "c", "cl");
        var (before, after) = PlayToResultPage(game);

        game.AwaitVideo();
        game.Click("ResultPage/Video");
        game.Run(seconds: 1);
        kills.AtSettled("video");
        game.Run(seconds: 5);
        game.Click("DemoVideo/Close");
        game.RunUntil(() => game.Coins > 0, withinSeconds: 5);
        kills.AtSettled("closing");
        game.RunUntil(() => game.Level == Level + 1 && game.Board == Board.playMenu, withinSeconds: 10);
        kills.AtSettled("next level");

        Assert.Equal(
        [
            $"video: level {Level}, 0 coins, missions {before}",
            $"closing: level {Level + 1}, {4 * LevelPays} coins, missions {after}",
            $"next level: level {Level + 1}, {4 * LevelPays} coins, missions {after}",
        ], kills.Relaunched());
    }

    /// <summary>Plays the level, and says what the missions had counted before it and after it.</summary>
    private static (string Before, string After) PlayToResultPage(TestGame game)
    {
        var before = Missions();
        game.PlayTo(Board.resultPage);
        var after = Missions();
        Assert.NotEqual(before, after);
        return (before, after);
    }

    private static string Missions() =>
        string.Join(" ", MissionsController.Instance.missions.Select(line => line.currentCounter));

    private static string Where(TestGame game) => $"level {game.Level}, {game.Coins} coins, missions {Missions()}";

    private static void InterstitialAfterEveryLevel() =>
        Remote.Serve(new { _GAME_END_AD_FREE_GAMES = 0, _GAME_END_AD_INTERVAL = 1, _GAME_END_AD_TIME_INTERVAL = 0 });
}
