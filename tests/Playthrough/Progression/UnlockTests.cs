/*
 * Plays the game from stored progress and checks what it unlocks: vehicles by level, offer or
 * elapsed time, sceneries by level, and the displays that announce them. Nearly every test starts
 * a game with TestGame.Returning, which sets level, coins and stored preferences before launch,
 * then drives it by clicks, simulated time or a restart. The singletons behind Catalogue, Specials
 * and ScenarioManager belong to the running game, so they are read after it has started. Where a
 * vehicle has to arrive, the tests run the game on before looking at it.
 */
using Crumple.Content.Tuning;

namespace Crumple.Playthrough.Tests;

public sealed class UnlockTests
{
    private static VehicleShapesController Catalogue => VehicleShapesController.Instance;

    private static NewUnlockedObjectManager Specials => NewUnlockedObjectManager.Instance;

    /// <summary>
    /// The list repeats with a period equal to its last entry, here 20. At level 13 the entries 5
    /// and 12 are past, so 20 remains and the whole next round follows: 20+5, 20+12 and 20+20. At
    /// level 21 the first round is over and just 25, 32 and 40 are left. The result is thus the
    /// rest of the current round, plus one full round once the first entry has been passed.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 5, 12, 20 })]
    [InlineData(13, new[] { 20, 25, 32, 40 })]
    [InlineData(21, new[] { 25, 32, 40 })]
    public void A_list_of_special_levels_repeats_with_its_last_entry(int level, int[] upcoming) =>
        Assert.Equal(upcoming, LevelPattern.Upcoming("5;12;20", level));

    /// <summary>
    /// The expected text lists the circles from left to right without the current level's own. Each
    /// case comes to fourteen circles with it: level 1 shows 1 to 14, level 9 shows 3 to 16 and
    /// level 22 shows 20 to 33. A word stands where a number would, so "car" between 3 and 5 is
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData(1, "2 3 car 5 6 safe 8 9 scenery 11 12 car 14")]
    [InlineData(9, "3 4 5 6 7 8 scenery 11 12 car safe 15 16")]
    [InlineData(22, "20 21 23 car 25 26 27 safe 29 scenery 31 32 33")]
    public void The_level_bar_marks_the_special_levels_around_the_current_one(int level, string expected)
    {
        using var game = TestGame.Returning(level);
        ResultPageController.Instance.ShowResultPage();
        var bar = ResultPageController.Instance.levelProgressBar;
        // Assert.Single returns the one match and fails on none or several, so this also proves
        // that exactly one circle is drawn as current.
        var current = Assert.Single(bar.circles, circle => circle.Sprite == bar.currentLevelCircleSprite);
        var scenery = Assert.Single(bar.circles, circle => circle.Sprite == bar.newCompactorLevelCircleSprite);

        Assert.Equal(expected, string.Join(' ', bar.circles.Except([current]).Select(Shown)));
        Assert.Equal(current.Node.Position.X, bar.pointer.Position.X, tolerance: 0.01f);
        Assert.Equal(scenery.Node.Position.X, bar.newCompactorPointer.Position.X, tolerance: 0.01f);
        // At level 9 the scenery is the very next circle, so the two pointers stand side by side
        // and the first child of the level pointer is hidden. In the other cases the scenery lies
        // further off and the child stays on.
        Assert.Equal(level != 9, bar.pointer.Children[0].ActiveSelf);

        // The sprite decides the word, and a circle with none of the special sprites is read by
        // the number in its first child. Such a child must therefore carry a UiText.
        string Shown(Image circle) => circle == scenery ? "scenery"
            : circle.Sprite == bar.newSafeCircleSprite ? "safe"
            : circle.Sprite == bar.newCarCircleSprite ? "car"
            : circle.Node.Children[0].Require<UiText>().Text;
    }

    /// <summary>
    /// Claiming reloads the menu with scenery 1 but must not use up the level. The next scenery
    /// then moves on to twice the interval.
    /// </summary>
    [Fact]
    public void The_free_scenery_is_claimed_and_the_same_level_reloads_in_it()
    {
        using var game = TestGame.Returning(LevelTuning.FreeSceneryLevel);
        game.Click("UnlockPopup/Claim");
        game.Run(seconds: 1);
        Assert.Equal((Board.playMenu, LevelTuning.FreeSceneryLevel, 1),
            (game.Board, game.Level, ScenarioManager.Instance.CurrentScenarioID));
        Assert.Equal(2 * LevelTuning.NewSceneryInterval, Specials.GetNextNewCompactorLevelID());
    }

    [Fact]
    public void A_declined_vehicle_gives_way_to_the_next_and_is_not_offered_again_in_that_level()
    {
        using var game = TestGame.Returning(level: 13);
        // The list is taken before the offer is declined, so its first two entries can be compared
        // with the offer made and with the one that follows.
        var locked = Catalogue.GetLockedVehicles(VehicleTypeEnum.LEGENDARY);
        Assert.Same(locked[0], Specials.carToUnlock);
        game.Click("UnlockPopup/Decline");
        Assert.Same(locked[1], Specials.GetLockedVehicle());

        // A restart stays in level 13, where the declined offer was made. Reaching the menu shows
        // that no popup stands in the way this time.
        game.Restart();
        game.Run(seconds: 1);
        Assert.Equal(Board.playMenu, game.Board);
    }

    /// <summary>
    /// Three days hold many unlock intervals, yet the absence must count as a single one: one rare
    /// vehicle is owned, and it is also the one on the platform.
    /// </summary>
    [Fact]
    public void However_long_the_game_was_closed_one_rare_vehicle_unlocks_and_comes_first()
    {
        using var game = TestGame.Returning();
        game.Restart(whileClosed: () => game.Clock.Advance(TimeSpan.FromDays(3)));
        game.Run(seconds: 1);
        Assert.Same(Assert.Single(Catalogue.GetOwnVehicles(VehicleTypeEnum.RARE)), Catalogue.CurrentVehicleParams);
        // The countdown starts again at its full length instead of carrying over the surplus of
        // the three days. The tolerance covers the second that has been run since the launch.
        Assert.Equal(Catalogue.TimeIntervalForNewVehicle, Catalogue.GetSecondsToUnlockNextVehicle, tolerance: 2f);
        Assert.True(UnlockedVehicleNotification.Instance.isShowed);
    }

    /// <summary>A picture is taken of a model that joins no scene, so it shows the paint of the shared material.</summary>
    [Theory]
    [InlineData("Convertible", 3, false, 1)]
    [InlineData("IceCreamVan", 2, true, 2)]
    public void A_vehicle_announced_at_launch_arrives_in_the_paint_of_its_picture(
        string name, int level, bool afterDays, int seed)
    {
        using var game = TestGame.Returning(level, stored: () => Preferences.SetInt("Available_PoliceCar", 1), seed: seed);
        if (afterDays)
        {
            game.Restart(whileClosed: () => game.Clock.Advance(TimeSpan.FromDays(3)));
        }

        // CanCrushing marks the end of the arrival. The property pattern is also false while there
        // is no current vehicle, so the wait needs no null check of its own.
        game.RunUntil(() => Catalogue.CurrentVehicle is { CanCrushing: true }, withinSeconds: 10);
        var announced = Catalogue.GetVehicleByName(name)!;
        Assert.Same(announced, Catalogue.CurrentVehicleParams);
        Assert.Same(announced.sprite, UnlockedVehicleNotification.Instance.notificationImage.Sprite);

        AssertInPaintOfPicture(Catalogue.CurrentVehicle!);
    }

    /// <summary>
    /// The announced vehicle is replaced by a trial and then loaded a second time. The paint is
    /// checked after that second load, so a colour that was right just for the first arrival would
    /// fail here.
    /// </summary>
    [Fact]
    public void A_vehicle_announced_at_launch_comes_back_from_a_trial_in_the_paint_of_its_picture()
    {
        using var game = TestGame.Returning(level: 3, stored: () => Preferences.SetInt("Available_PoliceCar", 1));
        game.RunUntil(() => Catalogue.CurrentVehicle is { CanCrushing: true }, withinSeconds: 10);
        var announced = Catalogue.CurrentVehicleParams;
        Assert.Same(Catalogue.GetVehicleByName("Convertible"), announced);

        game.Watch("NextVehicles/Try");
        game.RunUntil(() => Catalogue.CurrentVehicle is { CanCrushing: true }, withinSeconds: 10);
        Assert.NotSame(announced, Catalogue.CurrentVehicleParams);

        Catalogue.LoadNewVehicle();
        game.RunUntil(() => Catalogue.CurrentVehicle is { CanCrushing: true }, withinSeconds: 10);
        Assert.Same(announced, Catalogue.CurrentVehicleParams);
        AssertInPaintOfPicture(Catalogue.CurrentVehicle!);
    }

    /// <summary>
    /// Twelve hours are enough for an unlock, as the menu case shows. The zero in the other case
    /// therefore comes from the running level and not from too short a wait.
    /// </summary>
    [Theory]
    [InlineData(Board.playMenu, 1)]
    [InlineData(Board.gamePlay, 0)]
    public void The_rare_clock_unlocks_on_the_menu_but_never_during_a_level(Board board, int unlocked)
    {
        using var game = TestGame.Returning();
        game.PlayTo(board);
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Run(seconds: 3);
        Assert.Equal(unlocked, Catalogue.GetOwnVehicles(VehicleTypeEnum.RARE).Length);
    }

    /// <summary>
    /// The vehicle already on the platform counts as the first of the round, so one draw fewer than
    /// the number owned completes it. With four owned vehicles that is the current one and three
    /// draws, and all four must differ.
    /// </summary>
    [Fact]
    public void Every_owned_vehicle_comes_once_before_any_comes_again()
    {
        using var game = TestGame.Returning(level: 15);
        game.Restart();
        game.Run(seconds: 1);
        var owned = Catalogue.GetOwnVehicles();
        // Skip(1) serves to count the draws; the skipped and remaining vehicles themselves are
        // ignored. The spread runs the draws once, in order, into the array.
        VehicleParams[] round = [Catalogue.CurrentVehicleParams!, .. owned.Skip(1).Select(_ => Catalogue.GetVehicleToLoad())];
        Assert.Equal(owned.Length, round.Distinct().Count());
    }

    /// <summary>
    /// A type without owned vehicles gives null instead of failing or falling back to another type.
    /// The common case shows that the filter does find a vehicle where there is one.
    /// </summary>
    [Fact]
    public void A_random_owned_vehicle_of_a_type_the_player_has_none_of_is_none()
    {
        using var game = TestGame.Returning();
        Assert.Null(Catalogue.GetRandomOwnVehicle(VehicleTypeEnum.RARE));
        Assert.Equal(VehicleTypeEnum.COMMON, Catalogue.GetRandomOwnVehicle(VehicleTypeEnum.COMMON)?.vehicleType);
    }

    /// <summary>
    /// The first read finds no colours, and that empty result must not be kept. The vehicle
    /// unlocked afterwards brings blue, which shows up only if the owned vehicles are searched
    /// again. The order matters: without the early read there would be no empty result to hold on
    /// to.
    /// </summary>
    [Fact]
    public void Colours_are_looked_for_again_while_the_owned_vehicles_showed_none()
    {
        using var game = TestGame.Returning();
        Array.ForEach(Catalogue.GetOwnVehicles(), vehicle => vehicle.usedColorTypes = []);
        Assert.Empty(Catalogue.AvailableColorTypes);

        var unlocked = Catalogue.GetLockedVehicles()[0];
        unlocked.usedColorTypes = [ColorEnumType.BLUE];
        unlocked.Unlock();
        Assert.Equal([ColorEnumType.BLUE], Catalogue.AvailableColorTypes);
    }

    /// <summary>
    /// The forced load comes at once, after one or two frames, or after twenty, so that it meets
    /// the first load at different stages. Whatever the first had created by then must be gone,
    /// leaving the current vehicle as the sole VehicleShapes in the scene.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(20)]
    public void A_forced_load_leaves_one_vehicle_whenever_it_interrupts_another(int framesIntoLoad)
    {
        using var game = TestGame.Returning();
        Catalogue.LoadNewVehicle();
        game.Step(framesIntoLoad);
        Catalogue.ForceLoadNewVehicle(Catalogue.Vehicles[1]);
        game.Run(seconds: 2);
        Assert.Same(Catalogue.CurrentVehicle, Assert.Single(Scenes.FindAll<VehicleShapes>()));
    }

    [Fact]
    public void The_menus_ring_has_a_segment_for_each_level_to_the_next_vehicle_and_lights_those_played()
    {
        using var game = TestGame.Returning();
        var next = Catalogue.VehiclesByType(VehicleTypeEnum.COMMON)[^1];
        // One level short of the unlock is the fullest the ring can be while still waiting. The
        // level is set before the restart, so that the new menu is built from it.
        LevelManager.Instance.CurrentLevel = next.levelToUnlock - 1;
        game.Restart();
        game.Run(seconds: 1);

        var indicator = Scenes.Find<VehicleUnlockIndicator>()!;
        var ring = Assert.Single(indicator.indicatorObjects, circle => circle.ActiveSelf);
        Assert.Equal((next.dataName, 1), (indicator.vehicleToUnlock!.dataName, indicator.levelToUnlock));
        // A gap of three levels, for example, gives three segments, of which two are lit and the
        // last is dark, since one level is still to be played.
        Assert.Equal(next.levelToUnlock - Catalogue.LastUnlockedVehicleLevel, ring.Children.Count);
        Assert.Same(ring.Children[^1], Assert.Single(ring.Children, segment => !segment.ActiveSelf));
    }

    /// <summary>
    /// Farm is third in the order, and a stored unlock of it alone must count as three: the first
    /// scenery, the second and Farm itself.
    /// </summary>
    [Fact]
    public void Players_from_before_the_sceneries_were_reordered_get_the_second_with_the_third()
    {
        using var game = TestGame.Returning(stored: () => Preferences.SetInt("Unlocked_Farm", 1));
        Assert.Equal(3, ScenarioManager.Instance.UnlockedScenarioCount);
    }

    [Fact]
    public void Players_from_before_the_unlock_keys_keep_every_scenery_up_to_their_choice()
    {
        using var game = TestGame.Returning(stored: () => Preferences.SetString("loadedScenarioName", "FARM"));
        var sceneries = ScenarioManager.Instance.ScenarioParameters;
        Assert.Equal([true, true, true, false, false, false], sceneries.Select(scenery => scenery.IsUnlocked()));
        // Icons reach one scenery further than the unlocks: three are open, and the fourth can
        // already be seen.
        Assert.Equal([true, true, true, true, false, false], sceneries.Select(scenery => scenery.CanSeeIcon));
    }

    /// <summary>
    /// Gathers the colours of all materials on the vehicle, keeps those found in its palette and
    /// expects exactly one, that of the shared material. Parts in colours outside the palette are
    /// ignored. A vehicle showing no palette colour fails as well, because the list would then be
    /// empty.
    /// </summary>
    private static void AssertInPaintOfPicture(VehicleShapes vehicle)
    {
        var paint = vehicle.Node.Require<MaterialColorizer>();
        var painted = paint.renderers.SelectMany(renderer => renderer.Materials).OfType<Material>()
            .Select(material => material.Color).Where(paint.colors.Contains).Distinct();
        Assert.Equal([paint.mat.Color], painted);
    }
}
