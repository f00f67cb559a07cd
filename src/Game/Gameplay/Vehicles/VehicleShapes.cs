namespace Crumple.Game.Gameplay;

/// <summary>
/// The root of a crushable vehicle. It binds its deformation lists to the press's arms, and when the crush is done it
/// reports to the missions and hands the wreck to physics. Its node needs a kinematic <see cref="Body"/>.
/// </summary>
public sealed class VehicleShapes : Component
{
    private const float CentredWithin = 0.01f;

    // On top of gravity, so that a wreck drops out of the press smartly.
    private static readonly Vector3 DropForce = new(0, -17500, 0);

    public bool ShowGizmos;

    /// <summary>What the colour missions count it as. If empty, the material of the first main shape decides.</summary>
    public ColorEnumType[] colorMissionTypes = [];

    /// <summary>Reported once, when the vehicle has been crushed.</summary>
    public MissionEventParam[] missionEvents = [];

    public BlendShapeList[] blendShapes = [];

    private readonly List<MissionEnumType> _usedMissionsTypes = new(25);
    private readonly List<Collider> vehicleColliders = new(25);
    private bool? itsVoxel;
    private bool canInvokePressStartEvent = true, canInvokePressStopEvent = true;
    private bool isInited;
    private Body? rigid;
    private ConstantForce? constantForce;
    private Node? defParent;
    private Vector3 positionCenter, positionUp, positionDown, positionRight, positionLeft;
    private bool isTargetPosition;
    private Vector3 targetPosition;
    private float targetX, targetLerpSpeed;

    /// <param name="pressSide">The side whose deformation has advanced.</param>
    /// <param name="blendValue">The mean weight of that side's list, from 0 to 100.</param>
    public delegate void CrushingValueChangedDelegate(PressSideEnum pressSide, float blendValue);

    public event CrushingValueChangedDelegate? CrushingValueChangedEvent;

    public Signal OnReadyToCrushEvent { get; } = new();

    public Signal OnCrushDoneEvent { get; } = new();

    public Signal OnFirstPressStartEvent { get; } = new();

    public Signal OnFirstPressStopEvent { get; } = new();

    public bool CanCrushing { get; set; }

    public Node Trans => Node;

    public Vector3 Position => Node.Position;

    public Vector3 PositionCenter => Node.TransformPoint(positionCenter);

    public Vector3 PositionUp => Node.TransformPoint(positionUp);

    public Vector3 PositionDown => Node.TransformPoint(positionDown);

    public Vector3 PositionRight => Node.TransformPoint(positionRight);

    public Vector3 PositionLeft => Node.TransformPoint(positionLeft);

    public BlendShapeList[] BlendShapes => blendShapes;

    public ColorEnumType[] UsedColorTypes => colorMissionTypes;

    /// <summary>The kinds of mission that this vehicle and its parts can advance.</summary>
    public MissionEnumType[] UsedMissionsTypes
    {
        get
        {
            if (_usedMissionsTypes.Count == 0)
            {
                var ofParts = Node.GetAllInChildren<VehiclePart>().SelectMany(part => part.MissionEvents);
                _usedMissionsTypes.AddRange(missionEvents.Concat(ofParts).Select(mission => mission.type).Distinct());
            }

            return [.. _usedMissionsTypes];
        }
    }

    public bool ItsVoxel => itsVoxel ??= Node.GetInChildren<VoxelPartDetach>() is not null;

    public void Init()
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        (defParent, rigid, CanCrushing) = (Node.Parent, Node.Get<Body>(), false);
        if (colorMissionTypes.Length == 0 && blendShapes is [{ mainBlendShapes: [{ blendMesh.Material: { } paint }, ..] }, ..])
        {
            UpdateVehicleMissionColor(paint.Color);
        }

        BindArms();
        MeasureBoundsPoints();
        vehicleColliders.AddRange(Node.GetAllInChildren<BlendShapeCollider>().SelectMany(proxy => proxy.colliders));
        constantForce = Node.Add(new ConstantForce { Force = DropForce, Enabled = false });
        PressArmController.CrushingDoneEvent += CrushingDone;
        PressArmController.StartPressMoveEvent += StartPressMove;
        PressArmController.StopPressMoveEvent += StopPressMove;
        Enabled = true;
    }

    /// <summary>Binds to the arms again and goes on where the crush stood.</summary>
    public void ReInit()
    {
        if (!isInited)
        {
            Init();
            return;
        }

        BindArms();
        ReadyToCrush(true);
    }

    public void ReadyToCrush(bool state)
    {
        CanCrushing = state;
        if (state)
        {
            targetPosition = Node.Position;
            OnReadyToCrushEvent.Invoke();
        }
    }

    public void SetBlendMode(bool state) => CanCrushing = state;

    public void CrushingDone()
    {
        LeavePress();
        MissionEventSender.AddColorMissionCounter(colorMissionTypes);
        foreach (var mission in missionEvents)
        {
            MissionEventSender.AddMissionCounter([mission]);
        }

        isTargetPosition = false;
        rigid?.IsKinematic = false;
        rigid?.UseGravity = true;
        CanCrushing = false;
        foreach (var list in blendShapes)
        {
            list.SetBlendShapedToEnd();
        }

        constantForce?.Enabled = true;
        OnCrushDoneEvent.Invoke();
    }

    public void StartPressMove() => RaiseOnce(ref canInvokePressStartEvent, OnFirstPressStartEvent);

    public void StopPressMove() => RaiseOnce(ref canInvokePressStopEvent, OnFirstPressStopEvent);

    /// <summary>Slides the vehicle sideways towards a world x.</summary>
    public void SetTargetPosition(float targetPosX, float speed) =>
        (isTargetPosition, targetX, targetLerpSpeed) = (true, targetPosX, speed);

    public void StopTargetPosition() => isTargetPosition = false;

    /// <summary>The mean weight of a side, from 0 to 100, or -1 if the vehicle has no list for it.</summary>
    public float GetBlendShapesValue(PressSideEnum pressSide)
    {
        foreach (var list in blendShapes)
        {
            if (list.pressSide == pressSide)
            {
                return list.GetBlendShapesValue();
            }
        }

        return -1;
    }

    /// <summary>Poses every side without a press. Unlike crushing, this can lower weights too.</summary>
    public void SetBlendShapes(float value_0_1)
    {
        foreach (var list in blendShapes)
        {
            list.SetBlendShapes(value_0_1, withColliders: true);
        }
    }

    public void SetBlendShapes(int blendID, float value_0_1) =>
        blendShapes.ElementAtOrDefault(blendID)?.SetBlendShapes(value_0_1, withColliders: true);

    /// <summary>Prepares the lists for posing, without binding them to arms.</summary>
    public void InitBlendShapes()
    {
        foreach (var list in blendShapes)
        {
            list.Init(this, null);
        }
    }

    /// <summary>Measures the contact points. Call it when the vehicle is built.</summary>
    public void PrepareBlendShapePositions()
    {
        foreach (var list in blendShapes)
        {
            list.PrepareBlendShapePositions(Node, force: true);
        }
    }

    public void OnCrushingValueChanged(PressSideEnum pressSide, float blendValue) =>
        CrushingValueChangedEvent?.Invoke(pressSide, blendValue);

    public void IgnoreVehiclePart(VehiclePart part)
    {
        foreach (var list in blendShapes)
        {
            list.IgnoreVehiclePart(part);
        }
    }

    /// <summary>Decides whether a collider meets the vehicle's solid colliders.</summary>
    public void SetCollision(Collider c, bool state)
    {
        foreach (var own in vehicleColliders)
        {
            if (own.Exists())
            {
                own.Ignore(c, !state);
            }
        }
    }

    public bool Intersect(Collider c) => vehicleColliders.Exists(own => own.Exists() && own.Bounds.Intersects(c.Bounds));

    public void UpdateVehicleMissionColor(Color c) => colorMissionTypes = [ColorHelper.GetColorEnum(c)];

    public void ResetParent() => Node.SetParent(defParent);

    public void SetGizmosState(bool state)
    {
    }

    protected override void OnUpdate()
    {
        if (!CanCrushing)
        {
            return;
        }

        foreach (var list in blendShapes)
        {
            list.SetBlendShapes();
        }

        if (isTargetPosition)
        {
            targetPosition.X = Maths.Lerp(targetPosition.X, targetX, Time.SmoothDeltaTime * targetLerpSpeed);
            Node.Position = targetPosition;
            isTargetPosition = MathF.Abs(targetPosition.X - targetX) >= CentredWithin;
        }
    }

    protected override void OnDestroy() => LeavePress();

    private static void RaiseOnce(ref bool isPending, Signal signal)
    {
        if (isPending)
        {
            isPending = false;
            signal.Invoke();
        }
    }

    private void BindArms()
    {
        foreach (var list in blendShapes)
        {
            list.Init(this, PressArmController.Optional?.GetPressArm(list.pressSide));
        }
    }

    private void LeavePress()
    {
        PressArmController.CrushingDoneEvent -= CrushingDone;
        PressArmController.StartPressMoveEvent -= StartPressMove;
        PressArmController.StopPressMoveEvent -= StopPressMove;
        StopPressMove();
    }

    // The four outer points lie on the world's axes, where the platform is, and not in line with the box's centre.
    private void MeasureBoundsPoints()
    {
        var meshes = Node.GetAllInChildren<MeshRenderer>();
        if (meshes.Exists(mesh => mesh is MorphRenderer))
        {
            meshes.RemoveAll(mesh => mesh is not MorphRenderer);
        }

        var bounds = Bounds.Enclosing(meshes.Select(mesh => mesh.Bounds));
        positionCenter = Node.InverseTransformPoint(bounds.Center);
        positionUp = Node.InverseTransformPoint(new Vector3(0, bounds.Max.Y, 0));
        positionDown = Node.InverseTransformPoint(new Vector3(0, bounds.Min.Y, 0));
        positionRight = Node.InverseTransformPoint(new Vector3(bounds.Max.X, 0, 0));
        positionLeft = Node.InverseTransformPoint(new Vector3(bounds.Min.X, 0, 0));
    }
}
