namespace Crumple.Engine.Physics;

/// <summary>The one physical world that all loaded scenes share: its gravity, its layer matrix and ray casts into it.</summary>
public static class PhysicsWorld
{
    public const int AllLayers = ~0;

    private static readonly Vector3 EarthGravity = new(0, -9.81f, 0);
    private static readonly int[] PassThroughMasks = new int[32];
    private static Simulation? simulation;

    public static Vector3 Gravity { get; set; } = EarthGravity;

    internal static Simulation Simulation => simulation ??= new Simulation();

    /// <summary>Decides whether two layers collide and trip each other's triggers. At first all do.</summary>
    public static void SetLayersMeet(int layer, int other, bool meet)
    {
        PassThroughMasks[layer] = meet ? PassThroughMasks[layer] & ~(1 << other) : PassThroughMasks[layer] | 1 << other;
        PassThroughMasks[other] = meet ? PassThroughMasks[other] & ~(1 << layer) : PassThroughMasks[other] | 1 << layer;
        simulation?.ReviewContacts();
    }

    public static bool LayersMeet(int layer, int other) => (PassThroughMasks[layer] & 1 << other) == 0;

    /// <summary>Finds the nearest solid collider along a ray. A collider that the ray starts in is passed over.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, int layerMask = AllLayers)
    {
        direction = direction.Normalized();
        hit = direction == Vector3.Zero ? default : Simulation.Raycast(origin, direction, maxDistance, layerMask);
        return hit.Collider is not null;
    }

    internal static void Step() => simulation?.Step(Time.FixedDeltaTime, 1 + Time.FixedStepsDue);

    /// <summary>Shows every moving body between its last two steps, as far along as the frame is.</summary>
    internal static void Interpolate() => simulation?.Interpolate(Time.FixedStepFraction);

    [ProcessReset]
    private static void ResetStatics()
    {
        simulation?.Dispose();
        simulation = null;
        Gravity = EarthGravity;
        Array.Clear(PassThroughMasks);
    }
}
