namespace Crumple.Game.Gameplay;

/// <summary>
/// Parts that fly at random would hardly ever hit anything. So as they come off, this aims one now and then: at a cone
/// that still stands, or straight at the player. The others it only keeps clear of the plates. Its trigger is the space
/// around the vehicle: a part has no collider until it comes off, and so enters just then.
/// </summary>
public sealed class LuckyThrows : Component, ITriggerEnterHandler
{
    /// <summary>The shares of the vehicles that owe a part to a cone, and to the lens.</summary>
    public float coneChance, lensChance;

    /// <summary>The share of the parts that are considered, so that it is not always the first to come off.</summary>
    public float partChance;

    /// <summary>Seconds of flight to the lens; to a cone, a least time and more for each metre of the way.</summary>
    public float lensSeconds, coneSeconds, coneSecondsPerMetre;

    /// <summary>The ranges across and up the lens, each from -1 to 1, where a part is aimed.</summary>
    public Vector2 lensAimAcross, lensAimUp;

    /// <summary>A part further than this to the other side of the middle would have to fly through its vehicle.</summary>
    public float middleBand;

    public required LensPane lens;
    public required PlateGap plates;

    private readonly List<MissionTrigger> cones = [];
    private bool owesCone, owesLens;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer != LayerHelper.VehiclePartLayerParams.layer || other.Body is not { IsKinematic: false } part)
        {
            return;
        }

        var from = other.Bounds.Center;
        if (Chance.Value < partChance && (AimAtLens(from) ?? AimAtCone(from)) is { } aimed)
        {
            (part.Drag, part.Velocity) = (0, aimed);
        }
        else
        {
            part.Velocity = plates.WayOut(from, part.Velocity);
        }
    }

    protected override void OnCreate() => VehicleShapesController.VehicleObjectIsReadyEvent += Plan;

    protected override void OnDestroy() => VehicleShapesController.VehicleObjectIsReadyEvent -= Plan;

    private static Vector3 Lob(Vector3 way, float seconds) => way / seconds - PhysicsWorld.Gravity * (seconds / 2);

    private void Plan(VehicleShapes vehicle, VehicleParams entry)
    {
        (owesCone, owesLens) = (Chance.Value < coneChance, Chance.Value < lensChance);
        cones.Clear();
        cones.AddRange(Scenes.FindAll<MissionTrigger>()
            .Where(target => target is { mission.type: MissionEnumType.cone, isTriggered: false })
            .OrderBy(_ => Chance.Value));
    }

    private Vector3? AimAtLens(Vector3 from)
    {
        if (!owesLens || from.Z >= middleBand)
        {
            return null;
        }

        owesLens = false;
        lens.AwaitStrike();
        var spot = lens.PointAt(Chance.Range(lensAimAcross.X, lensAimAcross.Y), Chance.Range(lensAimUp.X, lensAimUp.Y));
        return Lob(spot - from, lensSeconds);
    }

    private Vector3? AimAtCone(Vector3 from)
    {
        foreach (var cone in cones)
        {
            if (owesCone && cone.Exists() && !cone.isTriggered && from.Z * MathF.Sign(cone.Node.Position.Z) > -middleBand)
            {
                var way = cone.Node.Require<Collider>().Bounds.Center - from;
                var velocity = Lob(way, seconds: coneSeconds + way.Length() * coneSecondsPerMetre);
                if (plates.WayOut(from, velocity) == velocity)
                {
                    owesCone = false;
                    return velocity;
                }
            }
        }

        return null;
    }
}
