namespace Crumple.Content.Press;

/// <summary>
/// Parts that fly at random would hardly ever hit anything. So as they come off, this aims one now and then: at a cone
/// that still stands, or straight at the player. The others it only keeps clear of the plates.
/// </summary>
internal sealed class LuckyThrows(LensPane lens) : Component, ITriggerEnterHandler
{
    private const float ConeChance = 0.8f;
    private const float LensChance = 0.35f;

    /// <summary>The share of the parts that are considered, so that it is not always the first to come off.</summary>
    private const float PartChance = 0.6f;

    private const float LensSeconds = 0.62f;

    /// <summary>A part further than this to the other side of the middle would have to fly through its vehicle.</summary>
    private const float MiddleBand = 0.5f;

    private readonly List<MissionTrigger> cones = [];
    private bool owesCone, owesLens;

    /// <summary>The space around the vehicle. A part has no collider until it comes off, and so enters just then.</summary>
    public static Node Volume(LensPane lens) => new("Lucky throws")
    {
        new BoxCollider { Center = new(0, 1.6f, 0), Size = new(5, 3.2f, 3), IsTrigger = true },
        new LuckyThrows(lens),
    };

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != StageLayers.Part || other.Body is not { IsKinematic: false } part)
        {
            return;
        }

        var from = other.Bounds.Center;
        if (Chance.Value < PartChance && (AimAtLens(from) ?? AimAtCone(from)) is { } aimed)
        {
            (part.Drag, part.Velocity) = (0, aimed);
        }
        else
        {
            part.Velocity = PlateGap.WayOut(from, part.Velocity);
        }
    }

    protected override void OnCreate() => VehicleShapesController.VehicleObjectIsReadyEvent += Plan;

    protected override void OnDestroy() => VehicleShapesController.VehicleObjectIsReadyEvent -= Plan;

    private static Vector3 Lob(Vector3 way, float seconds) => way / seconds - PhysicsWorld.Gravity * (seconds / 2);

    private void Plan(VehicleShapes vehicle, VehicleParams entry)
    {
        (owesCone, owesLens) = (Chance.Value < ConeChance, Chance.Value < LensChance);
        cones.Clear();
        cones.AddRange(Scenes.FindAll<MissionTrigger>()
            .Where(target => target is { mission.type: MissionEnumType.cone, isTriggered: false })
            .OrderBy(_ => Chance.Value));
    }

    private Vector3? AimAtLens(Vector3 from)
    {
        if (!owesLens || from.Z >= MiddleBand)
        {
            return null;
        }

        owesLens = false;
        lens.AwaitStrike();
        return Lob(LensGlass.PointAt(Chance.Range(-0.5f, 0.5f), Chance.Range(-0.2f, 0.4f)) - from, LensSeconds);
    }

    private Vector3? AimAtCone(Vector3 from)
    {
        foreach (var cone in cones)
        {
            if (owesCone && cone.Exists() && !cone.isTriggered && from.Z * MathF.Sign(cone.Node.Position.Z) > -MiddleBand)
            {
                var way = cone.Node.Require<Collider>().Bounds.Center - from;
                var velocity = Lob(way, seconds: 0.45f + way.Length() * 0.05f);
                if (PlateGap.WayOut(from, velocity) == velocity)
                {
                    owesCone = false;
                    return velocity;
                }
            }
        }

        return null;
    }
}
