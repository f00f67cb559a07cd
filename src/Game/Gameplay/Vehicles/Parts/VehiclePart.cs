namespace Crumple.Game.Gameplay;

/// <summary>A piece that falls off its vehicle once a side is crushed far enough, and is cleared away some time later.</summary>
public class VehiclePart : Component
{
    public const string DestroyMethodName = nameof(OnDestroyPart);

    /// <summary>Reported when the part falls off.</summary>
    public MissionEventParam[] missionEvents = [];

    public PressSideEnum pressSide = PressSideEnum.ANY;

    /// <summary>
    /// The side's mean weight at which it falls off, drawn from this range. A negative end fixes it at the start.
    /// </summary>
    public int detachTriggerStart = 50, detachTriggerEnd = -1;

    /// <summary>Seconds from falling off to removal, halved in low quality. 0 or less keeps the part.</summary>
    public int timeToDestroy = 30;

    public bool ignoreBlendOnDetach = true;
    public bool disableObjectOnDetach;
    public SfxClipType[] randomDetachClips = [];

    /// <summary>Parts that come off with this one.</summary>
    public VehiclePart[] relatedDetachParts = [];

    private float detachTrigger;

    public event Action<VehiclePart>? OnDestroyEvent;

    public Signal DetachEvent { get; } = new();

    public MissionEventParam[] MissionEvents => missionEvents;

    public bool isDetached { get; private set; }

    /// <summary>The morphing mesh on the part's node, or else on its parent.</summary>
    public MorphRenderer? skinnedMesh { get; private set; }

    /// <summary>Null for a part that has no vehicle, or has outlived it.</summary>
    protected VehicleShapes? vehicleShapes { get => field.Exists() ? field : null; private set; }

    public virtual void CrushingValueChanged(PressSideEnum pressSide, float blendValue)
    {
        if (this.pressSide.Includes(pressSide) && blendValue >= detachTrigger)
        {
            DetachPart();
        }
    }

    public void DetachPart()
    {
        if (isDetached)
        {
            return;
        }

        isDetached = true;
        DetachEvent.Invoke();
        Node.SetParent(VehicleDetachedPartParent.PartParent);
        VehiclePartLimitCounter.AddDetachedPart(this);
        if (disableObjectOnDetach || ignoreBlendOnDetach)
        {
            vehicleShapes?.IgnoreVehiclePart(this);
        }

        if (disableObjectOnDetach)
        {
            Node.SetActive(false);
        }

        if (randomDetachClips.Length > 0)
        {
            SfxManager.Instance?.PlaySound(DebrisThrow.DetachClip(randomDetachClips));
        }

        foreach (var mission in missionEvents)
        {
            MissionEventSender.AddMissionCounter([mission]);
        }

        foreach (var part in relatedDetachParts)
        {
            part.DetachPart();
        }

        if (timeToDestroy > 0)
        {
            Invoke(OnDestroyPart, QualityManager.DebrisLifetime(timeToDestroy));
        }

        OnDetach();
    }

    public virtual void OnDestroyPart() => Node.Destroy();

    public void RandomizeFallOffTrigger() =>
        detachTrigger = detachTriggerEnd < 0 ? detachTriggerStart : Chance.Range(detachTriggerStart, detachTriggerEnd);

    protected virtual void OnDetach()
    {
    }

    protected override void OnCreate()
    {
        skinnedMesh = Node.Get<MorphRenderer>() ?? Node.Parent?.Get<MorphRenderer>();
        foreach (var mission in missionEvents)
        {
            mission.value = Math.Max(1, mission.value);
        }
    }

    protected override void OnStart()
    {
        RandomizeFallOffTrigger();
        vehicleShapes = Node.GetInParent<VehicleShapes>();
        vehicleShapes?.CrushingValueChangedEvent += CrushingValueChanged;
    }

    protected override void OnDestroy()
    {
        CancelInvoke();
        vehicleShapes?.CrushingValueChangedEvent -= CrushingValueChanged;
        OnDestroyEvent?.Invoke(this);
    }
}
