namespace Crumple.Game.Progression;

/// <summary>Reports a mission when a loose part hits its node, or when its node has been knocked away.</summary>
public sealed class MissionTrigger : Component, ITriggerEnterHandler, ICollisionHandler
{
    /// <summary>Report the point of contact, rather than the middle of the part.</summary>
    public bool useCollisionPosition;

    public bool onlyOnce;

    /// <summary>Report when the node has moved <see cref="triggerDistance"/> from where it started.</summary>
    public bool usePosition;

    public float triggerDistance = 1;
    public MissionEventParam mission = new(MissionEnumType.cone);

    private Vector3 startPosition;

    /// <summary>Raised with the world position of each report.</summary>
    public Signal<Vector3> OnTriggered { get; } = new();

    public bool isTriggered { get; private set; }

    public void OnTriggerEnter(Collider other) => CollectPart(other, other.Bounds.Center);

    public void OnCollisionEnter(Collision collision) =>
        CollectPart(collision.Other, useCollisionPosition ? collision.Point : collision.Other.Bounds.Center);

    protected override void OnCreate() => startPosition = Node.Position;

    protected override void OnUpdate()
    {
        if (usePosition && !isTriggered && Vector3.Distance(Node.Position, startPosition) >= triggerDistance)
        {
            Collect(Node.Position);
        }
    }

    private void CollectPart(Collider other, Vector3 position)
    {
        if (other.Node.Layer == LayerHelper.VehiclePartLayerParams.layer)
        {
            Collect(position);
        }
    }

    private void Collect(Vector3 position)
    {
        if (onlyOnce && isTriggered)
        {
            return;
        }

        isTriggered = true;
        MissionEventSender.AddMissionCounter(mission.type, mission.value);
        OnTriggered.Invoke(position);
    }
}
