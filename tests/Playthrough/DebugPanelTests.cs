/*
 * Checks what the remote _GAME_DEBUG switch brings: the debug panel, shorter waits, and the
 * panel's buttons for a marketing build and a hidden HUD. Debugging starts a returning game with
 * the switch on and with whatever the test wants stored beforehand. The tests then press the
 * panel's buttons and play on, since the effects have to last through a level.
 */
namespace Crumple.Playthrough.Tests;

public sealed class DebugPanelTests
{
    private static VehicleShapesController Catalogue => VehicleShapesController.Instance;

    /// <summary>
    /// The waits are in seconds: 43_200 is twelve hours for the next rare vehicle, which the switch
    /// cuts to one minute.
    /// </summary>
    [Theory]
    [InlineData(false, 43_200, 60)]
    [InlineData(true, 60, 1)]
    public void Only_the_remote_switch_brings_the_panel_and_short_waits(bool isOn, int rareWait, int missionWait)
    {
        using var game = TestGame.Returning(provide: () => Remote.Serve(new { _GAME_DEBUG = isOn }));
        game.FinishLevel();
        game.Run(seconds: 1);

        Assert.Equal(isOn, game.Reachable("DebugPanel/HUD") is not null);
        Assert.Equal(rareWait, Catalogue.TimeIntervalForNewVehicle);
        Assert.Equal(missionWait, MissionsController.Instance.NextMissionTimeInterval);
    }

    [Fact]
    public void A_marketing_build_owns_everything_and_stores_none_of_it()
    {
        using var game = Debugging(() => Preferences.SetInt("Unlocked_Harbour", 1));
        game.Click("Marketing build");
        game.Click("Shortcuts/Sceneries");
        Assert.All(Scenes.Find<ScenarioPanel>()!.buttons, card =>
            Assert.False(card.lockedGateContent!.ActiveSelf || card.lockedOpenGateContent!.ActiveSelf));

        game.Escape();
        game.FinishLevel();
        game.Run(seconds: 1);
        Assert.Empty(Catalogue.GetLockedVehicles());
        Assert.All(["Legendary", "NextVehicle", "RareVehicle", "DemoBanner/Strip"], name => Assert.Null(game.Reachable(name)));

        // A level has been finished since the button was pressed, so the game has had occasion to
        // save. Whatever the marketing build had wrongly stored would show after this restart.
        game.Restart();
        game.Step();
        Assert.Empty(Catalogue.GetOwnVehicles(VehicleTypeEnum.LEGENDARY));
        // The stored Harbour is one of the two; all the others that the button opened are locked
        // again.
        Assert.Equal(2, ScenarioManager.Instance.UnlockedScenarioCount);
    }

    [Fact]
    public void Without_the_hud_the_meter_runs_missions_pay_and_the_level_ends()
    {
        using var game = Debugging(MissionTests.StoreFinishedSet);
        game.Click("HUD");
        game.PlayTo(Board.missionsPage);
        Assert.False(LevelManager.Instance.progressbar.Node.ActiveInHierarchy);
        // Hiding the HUD must leave the meter's component running, though the progress bar is gone
        // from view.
        Assert.True(PowerIndicator.Instance.IsActiveAndEnabled);

        game.Click("MissionsPage/Collect");
        game.FinishLevel();
        // The sum is exact, 2_202 coins, so a payment that is lost or made twice fails the test.
        Assert.Equal(2_000 + 2 * 101, game.Coins);
    }

    private static TestGame Debugging(Action stored) =>
        TestGame.Returning(stored: stored, provide: () => Remote.Serve(new { _GAME_DEBUG = true }));
}
