using Crumple.Content.Vehicles;
using Crumple.Engine.Particles;
using Crumple.Engine.Rendering;
using static Crumple.Game.Gameplay.GameManager;

namespace Crumple.Playthrough.Tests;

/// <summary>The shipped press and its tuning, through the pointer.</summary>
public sealed class PressTests
{
    private static PressArmController Press => PressArmController.Instance;

    [Theory]
    [InlineData(GameplayType.classic, false, false, false)]
    [InlineData(GameplayType.power, true, false, false)]
    [InlineData(GameplayType.powerAndBoost, true, true, false)]
    [InlineData(GameplayType.powerAndOverheat, true, false, true)]
    [InlineData(GameplayType.powerAndOverheadAndBoost, true, true, true)]
    [InlineData(GameplayType.overheat, false, false, true)]
    public void A_level_plays_until_the_truck_drives_off_with_its_wrecks(GameplayType type, bool power, bool boost, bool heat)
    {
        using var game = Playing(type, level: 3);
        var (meter, truck) = (PowerIndicator.Instance, Scenes.Find<SceneTruck>()!);

        WorkUntil(game, () => Press.IsAnyArmCrushing);
        Node[] parts = [meter.powerContent, meter.boostContent, meter.overheatContent];
        Assert.Equal([power, boost, heat], parts.Select(part => part.ActiveInHierarchy));

        WorkUntil(game, () => ResultPageController.Instance.resultPageIsShowed);
        Assert.True(truck.Node.Position.Z > 2);
        Assert.Equal(LevelManager.Instance.targetLevelCars, truck.Node.GetAllInChildren<VehicleShapes>().Count);
    }

    [Theory]
    [InlineData(0.41f)]
    [InlineData(1)]
    public void Whoever_lets_go_between_vehicles_never_overheats_in_the_first_five_levels(float power)
    {
        for (var level = 1; level <= 5; level++)
        {
            using var game = Playing(GameplayType.powerAndOverheadAndBoost, level);
            game.PlayTo(Board.gamePlay);
            var meter = PowerIndicator.Instance;
            meter.powerMultiplierCurve = Curve.Constant(power);

            WorkUntil(game, () => meter.currentOverheat >= 1 || game.Board == Board.resultPage);

            Assert.Equal(Board.resultPage, game.Board);
        }
    }

    [Theory]
    [InlineData(0.41f)]
    [InlineData(1)]
    public void Holding_on_through_five_vehicles_without_upgrades_overheats(float power)
    {
        using var game = Playing(GameplayType.powerAndOverheadAndBoost, level: 26);
        PowerIndicator.Instance.powerMultiplierCurve = Curve.Constant(power);
        game.Step();

        game.Pointer.Hold(0.5f, 0.3f);
        game.RunUntil(() => game.Board == Board.continueGame || LevelManager.Instance.crushedCars == 5, withinSeconds: 60);

        Assert.Equal(Board.continueGame, game.Board);
    }

    [Fact]
    public void A_safe_level_has_one_safe_no_meter_and_no_heat()
    {
        using var game = Playing(GameplayType.powerAndOverheadAndBoost, level: 7);

        game.Pointer.Hold(0.5f, 0.3f);
        game.RunUntil(() => Press.IsAnyArmCrushing, withinSeconds: 5);
        Assert.Equal("Safe", VehicleShapesController.Instance.CurrentVehicleParams!.dataName);
        Assert.False(PowerIndicator.Instance.gameObjectParent.ActiveSelf);
        Assert.Null(Scenes.Find<DisableOnSpecialObject>());

        game.RunUntil(() => game.Board == Board.resultPage, withinSeconds: 30);
        Assert.Equal(1, LevelManager.Instance.crushedCars);
    }

    [Theory]
    [InlineData("Saloon")]
    [InlineData("PixelCar")]
    public void A_wreck_comes_to_rest_on_the_floor_of_the_bed(string name)
    {
        const float BedFloor = -5.27f;
        using var game = Playing(GameplayType.classic);
        var wreck = Load(game, name);

        WorkUntil(game, () => !wreck.CanCrushing);
        game.Pointer.Release();
        game.Run(seconds: 2);

        var seen = wreck.Node.GetAllInChildren<MeshRenderer>().Where(mesh => mesh.Enabled);
        var lowest = seen.Min(mesh => mesh.PosedMesh.Vertices.Min(vertex => mesh.Node.TransformPoint(vertex.Position).Y));
        Assert.Equal(BedFloor, lowest, tolerance: 0.12f);
    }

    [Fact]
    public void Sparks_fly_only_from_plates_that_bite_and_until_the_end()
    {
        using var game = Playing(GameplayType.classic);
        var safe = Load(game, "Safe");
        string[] names = ["Sparks LEFT", "Sparks TOP", "Sparks RIGHT"];
        var sides = Array.ConvertAll(names, name => safe.Node.Find(name)!.Require<ParticleEmitter>());
        IEnumerable<bool> Sparking() => sides.Select(sparks => sparks.Count > 0);

        game.Pointer.Hold(0.5f, 0.3f);
        game.RunUntil(() => safe.GetBlendShapesValue(PressSideEnum.TOP) > 30, withinSeconds: 3);
        Assert.Equal([false, true, false], Sparking());

        game.Pointer.Release();
        game.Run(seconds: 1);
        Assert.Equal([false, false, false], Sparking());

        game.Pointer.Hold(0.5f, 0.3f);
        game.RunUntil(() => safe.GetBlendShapesValue(PressSideEnum.LEFT) > 95, withinSeconds: 20);
        Assert.Equal([true, false, true], Sparking());
    }

    [Fact]
    public void An_airbag_bursts_when_the_press_lets_go_but_only_once_its_door_is_off()
    {
        using var game = Playing(GameplayType.classic);
        var airbag = Load(game, "Taxi").Node.Find("Airbag")!;
        var door = airbag.Require<BlendShapeTransform>().releaseIfDetached[0];

        foreach (var (until, size) in ((Func<bool>, float)[])[(() => Press.IsAnyArmCrushing, 0.05f), (() => door.isDetached, 1)])
        {
            game.Pointer.Hold(0.5f, 0.3f);
            game.RunUntil(until, withinSeconds: 5);
            game.Pointer.Release();
            game.Run(seconds: 1);
            Assert.Equal(size, airbag.LocalScale.X, 0.001f);
        }
    }

    [Theory]
    [InlineData(1.6f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(3.4f, 1)]
    public void The_magnet_and_its_load_stay_clear_of_the_bridge(float magnetSpeed, int seed)
    {
        const float BridgeTop = 7.2f, Clearance = 1.9f;
        using var game = Playing(GameplayType.classic, level: 26, seed);
        var (feeder, ram) = (VehicleFeeder.Instance, Press.Node.Find("Top ram")!);
        feeder.speed = magnetSpeed;

        game.Pointer.Hold(0.5f, 0.3f);
        game.RunUntil(() =>
        {
            var lowest = (feeder.Node.GetInChildren<VehicleShapes>()?.Node ?? feeder.feederLocalTrans).Position.Y;
            Assert.True(lowest > BridgeTop || ram.Position.Z > Clearance, $"At {lowest} m the ram is at {ram.Position}.");
            return LevelManager.Instance.crushedCars == 4;
        }, withinSeconds: 40);
    }

    private static TestGame Playing(GameplayType type, int level = 2, int seed = 1) => TestGame.Returning(level, seed: seed,
        stored: () => Preferences.SetInt(GAMEPLAY_TYPE, (int)type));

    private static VehicleShapes Load(TestGame game, string name)
    {
        var garage = VehicleShapesController.Instance;
        var entries = VehicleCatalogue.Entries().Concat(VehicleCatalogue.Specials());
        garage.ForceLoadNewVehicle(entries.First(entry => entry.dataName == name));
        game.RunUntil(() => garage.CurrentVehicle is { CanCrushing: true }, withinSeconds: 10);
        return garage.CurrentVehicle!;
    }

    /// <summary>Holds while there is a vehicle to crush, and lets go between vehicles.</summary>
    private static void WorkUntil(TestGame game, Func<bool> condition) => game.RunUntil(() =>
    {
        if (Press.isBlocked)
        {
            game.Pointer.Release();
        }
        else if (!Input.PointerHeld)
        {
            game.Pointer.Hold(0.5f, 0.3f);
        }

        return condition();
    }, withinSeconds: 90);
}
