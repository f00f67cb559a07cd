using Crumple.Content.Tuning;

namespace Crumple.Content.Press;

/// <summary>The press and all that stands round it in every scenery.</summary>
public static class PressStage
{
    public static Node Build() => new("Stage")
    {
        new StageLayers(),
        new QualityManager(),
        CameraRig.Build(),
        LensGlass.Build(out var lens),
        Magnet.Build().As(out var feeder),
        Machine(feeder),
        VehicleShadow.Build(),
        Splashes.Build(),
        ThrowVolume(lens),
    };

    /// <summary>The space around the vehicle, where parts that come off are aimed.</summary>
    private static Node ThrowVolume(LensPane lens) => new("Lucky throws")
    {
        new BoxCollider { Center = new(0, 1.6f, 0), Size = new(5, 3.2f, 3), IsTrigger = true },
        new LuckyThrows
        {
            lens = lens,
            plates = new(PressMeasures.PlateHalfDepth, PressMeasures.SidePlateHeight, PressMeasures.TopPlateHalfWidth),
        }.Tuned(),
    };

    /// <summary>The machine alone, which is all that a picture of it needs.</summary>
    internal static Node Machine(Node? feeder = null) => new("Press")
    {
        Deck.Build(),
        TrapDoors.Build(),
        Rams.Side(PressSideEnum.LEFT, delay: 0.06f, pace: 1.07f),
        Rams.Side(PressSideEnum.RIGHT, delay: 0.09f, pace: 1.1f),
        Rams.Top(out var topRam),
        Bridge.Build(out var gears).As(out var bridge),
        new BridgeRoller { feeder = feeder, carried = [bridge, topRam] },
        new PressArmController { gearsControllers = [gears] },
    };
}
