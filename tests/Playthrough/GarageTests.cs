/*
 * Covers how vehicles are bought, tried and announced: the legendary offer on the menu, the cards
 * of the garage and the toast for an unlocked vehicle. The tests open the garage or raise a toast
 * directly through the game's own objects, then click as a player would and look at the board and
 * the controls within reach. Several end on a click with no assertion, where the click itself is
 * the check, since its control has to be there.
 */
using Crumple.Content.Vehicles;

namespace Crumple.Playthrough.Tests;

public sealed class GarageTests
{
    /// <summary>
    /// Read from the running game, so it can be used only after a test has launched one.
    /// </summary>
    private static VehicleParams[] Legendaries => VehicleShapesController.Instance.VehiclesByType(VehicleTypeEnum.LEGENDARY);

    [Fact]
    public void The_menu_sells_the_last_legendary_vehicle_and_then_gives_way_to_the_garage_button()
    {
        using var game = TestGame.Returning(coins: 5_000_000, stored: () =>
        {
            // Unlocks all legendary vehicles but the one with the highest levelToUnlock, which
            // leaves the menu a single vehicle to sell. The test later takes the last entry of
            // Legendaries for it, so both orders have to end on the same vehicle.
            var legendaries = VehicleCatalogue.Entries().Where(vehicle => vehicle.vehicleType == VehicleTypeEnum.LEGENDARY);
            legendaries.OrderBy(vehicle => vehicle.levelToUnlock).SkipLast(1).ToList().ForEach(vehicle => vehicle.SetUnlocked());
        });
        var last = Legendaries[^1];

        game.Click("Legendary");
        game.Click($"{last.dataName}/Unlock");
        Assert.True(last.IsAvailable());
        Assert.Equal(5_000_000 - last.price, game.Coins);

        game.Click($"{last.dataName}/CrushIt");
        game.Run(seconds: 1);
        Assert.Equal(last, VehicleShapesController.Instance.CurrentVehicleParams);
        // With the last legendary vehicle sold there is nothing left to offer, so the garage
        // button takes the place of the offer.
        Assert.Null(game.Reachable("Legendary"));
        Assert.NotNull(game.Reachable("OpenGarage"));
    }

    [Fact]
    public void Coins_turn_a_trial_into_a_purchase_on_legendary_cards_only()
    {
        using var game = TestGame.Returning();
        game.Click("Garage");
        // The coins arrive while the garage is already open, so its cards have to refresh without
        // being opened again. The amount is exactly the price, which must be enough.
        CoinsManager.Instance.AddCoins(Legendaries[0].price, save: true);

        var cards = Scenes.Find<VehicleStorePanel>()!.categories.SelectMany(category => category.buttons).ToList();
        // The comparison works both ways: legendary cards must show their price, and cards of
        // other types must not.
        Assert.All(cards, card =>
            Assert.Equal(card.vehicleParams.vehicleType == VehicleTypeEnum.LEGENDARY, card.priceLockedContent!.ActiveSelf));
        Assert.True(cards.Single(card => card.vehicleParams == Legendaries[0]).priceUnlockButtonContent!.ActiveSelf);
    }

    [Fact]
    public void A_legendary_vehicle_tried_from_the_garage_closes_it_for_the_menu_and_the_press()
    {
        using var game = TestGame.Returning();
        var trial = Legendaries[0];
        VehicleStorePanel.Open(trial);
        game.Watch($"{trial.dataName}/Try");
        var catalogue = VehicleShapesController.Instance;
        game.RunUntil(() => catalogue.IsVehicleLoaded && catalogue.CurrentVehicleParams == trial, withinSeconds: 5);
        // The vehicle is loaded for the press but still not owned, and the garage has made way for
        // the menu.
        Assert.Equal((false, Board.playMenu), (trial.IsAvailable(), game.Board));
    }

    [Fact]
    public void A_toast_leads_to_the_garage_from_the_menu_and_makes_way_for_a_level()
    {
        using var game = TestGame.Returning();
        UnlockedVehicleNotification.Instance.ShowNotification(3, Legendaries[0]);
        game.Click("Toast");
        Assert.Equal(Board.vehicleStore, game.Board);

        game.Click("Back");
        game.Run(seconds: 1);
        UnlockedVehicleNotification.Instance.ShowNotification(3, Legendaries[0]);
        // The toast has to be up before the tap; otherwise its absence afterwards would prove
        // nothing.
        game.RunUntil(() => game.Reachable("Toast/Ok") is not null, withinSeconds: 2);
        game.Pointer.Tap(0.5f, 0.4f);

        Assert.Equal(Board.gamePlay, game.Board);
        Assert.All(["Toast", "Toast/Ok", "Garage", "Settings", "OpenMissions"], name => Assert.Null(game.Reachable(name)));
    }

    /// <summary>
    /// The toast can be pressed on both boards, but on the continue board pressing it must leave
    /// the player there.
    /// </summary>
    [Theory]
    [InlineData(Board.playMenu, Board.vehicleStore)]
    [InlineData(Board.continueGame, Board.continueGame)]
    public void A_rare_vehicles_toast_opens_the_garage_from_the_menu_only(Board board, Board afterwards)
    {
        using var game = TestGame.Returning();
        BoardManager.Instance.ShowBoard(board);
        // The flag is set for both rows, so the board alone makes the difference.
        UnlockedVehicleNotification.Instance.showGarageAfterUnlockedRare = true;
        UnlockedVehicleNotification.Instance.ShowNotification(3, VehicleShapesController.Instance.WaitingForUnlockVehicle!);
        game.Click("Toast/Ok");
        Assert.Equal(afterwards, game.Board);
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("OpenMissions")]
    [InlineData("NextVehicles/Try")]
    public void A_toast_waits_for_what_covers_the_menu_and_leaves_it_the_back_key(string opener)
    {
        using var game = TestGame.Returning();
        Device.IsInternetReachable = false;
        game.Click(opener);
        // Twelve hours is the full wait for a rare vehicle, so one falls due while the menu is
        // covered. The nine seconds that follow give its toast ample time to appear wrongly.
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Run(seconds: 9);
        Assert.False(UnlockedVehicleNotification.Instance.notificationAnim.show);

        // The back key must close what covers the menu and not use up the waiting toast, which the
        // next click needs.
        game.Escape();
        game.Click("Toast/Ok");
    }

    [Fact]
    public void A_toast_dismissed_before_it_came_does_not_keep_the_next_one_away()
    {
        using var game = TestGame.Returning();
        UnlockedVehicleNotification.Instance.ShowNotification(3, Legendaries[0]);
        // The garage opens with no frame in between, so the first toast is dismissed before it has
        // come into view.
        VehicleStorePanel.Open(Legendaries[0]);
        game.Click("Back");
        UnlockedVehicleNotification.Instance.ShowNotification(3, Legendaries[1]);
        // This click succeeds only if the second toast appears, despite the request that was
        // dropped before it.
        game.Click("Toast/Ok");
    }
}
