namespace Crumple.Game.Gameplay;

/// <summary>Tilts a node with the pointer, and throws the bodies that the player flicks.</summary>
public sealed class CameraTilt : SceneSingleton<CameraTilt>
{
    private const float Reach = 500;
    private const float SettledAngle = 0.05f;
    private const float LeastSwipe = 0.00001f;

    /// <summary>Turns pointer positions into world units; by default the scene's first orthographic camera.</summary>
    public Camera? inputCam;

    public bool canRotateObject;

    /// <summary>What is tilted; by default this node.</summary>
    public Node? rotateContent;

    /// <summary>Tilts by where the pointer is, and not by how it swipes.</summary>
    public bool useViewportPosAsTarget = true;

    /// <summary>Degrees per world unit of swipe.</summary>
    public float swipeIncreaser = 3;

    public float rotateSpeed = 1, rotateReleaseSpeed = 0.5f;

    /// <summary>The range of the tilt, in degrees around the rest angles.</summary>
    public Vector3 minRotate = new(-8, 0, -6), maxRotate = new(8, 0, 6);

    public bool canDragObjects;

    /// <summary>Casts the ray that picks a body; by default the main camera.</summary>
    public Camera? camera3D;

    /// <summary>The mask of the layers that can be flicked.</summary>
    public int layerForObjects3D;

    /// <summary>The world units of pointer travel that set off the flick before the release does.</summary>
    public float maxDistanceToDrag = 1;

    public float vehicleForceIncreaser = 100, otherObjectsForceIncreaser = 75;
    public bool addAlsoHeightForce = true;

    private Vector3 defRot, currentRotVec, targetRotVec;
    private Vector3 startMousePos, lastMousePos, mouseWorldPos;
    private bool isRotateAnimating, wasButtonDown, isDragging, itsVehicle;
    private Body? draggedRigidbody;
    private float draggingTime;

    public float RotateSpeed => wasButtonDown ? rotateSpeed : rotateReleaseSpeed;

    public bool CanRotate => canRotateObject;

    private static Vector3 Pointer => new(Input.PointerPosition, 0);

    public Vector3 ToWorldPos(Vector3 pos) => (inputCam?.ScreenToWorldPoint(pos) ?? default) with { Z = 0 };

    /// <summary>Throws the grabbed body: a swipe up the screen pushes it away, a swipe to the right to the right.</summary>
    public void DragObject(float dist)
    {
        isDragging = false;

        // No game time passes while a video is showing, and a swipe in no time has no speed.
        if (!draggedRigidbody.Exists() || draggingTime <= 0)
        {
            return;
        }

        var swipe = mouseWorldPos - startMousePos;
        var way = swipe.Length() < LeastSwipe ? Vector3.Zero : Vector3.Normalize(swipe);
        var force = draggedRigidbody.Mass * 0.5f * (dist / draggingTime)
            * (itsVehicle ? vehicleForceIncreaser : otherObjectsForceIncreaser);
        var lift = addAlsoHeightForce ? MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y)) : 0;
        draggedRigidbody.AddForce(new Vector3(way.X, lift, way.Y) * force);
        draggedRigidbody.AddTorque(new Vector3(way.Y, 0, -way.X) * (force * 0.5f));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        defRot = rotateContent?.LocalEulerAngles ?? Vector3.Zero;
        inputCam ??= Scenes.FindAll<Camera>().Find(camera => camera.Orthographic);
        rotateContent ??= Node;
        if (inputCam is null)
        {
            Enabled = false;
            Destroy();
        }
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
        {
            BeginTouch();
        }

        if (wasButtonDown)
        {
            FollowTouch();
        }

        if (isRotateAnimating)
        {
            Rotate();
        }
    }

    private void BeginTouch()
    {
        if (canDragObjects && !RaycastHelper.IsPointerOverUiObject
            && RaycastHelper.RayCast(camera3D ??= Camera.Main, layerForObjects3D, Reach)
                is { Body: { IsKinematic: false } body } hit)
        {
            (draggedRigidbody, isDragging, itsVehicle) = (body, true, LayerHelper.VehicleLayerParams.Holds(hit.Collider!));
        }

        (wasButtonDown, draggingTime) = (true, 0);
        startMousePos = lastMousePos = ToWorldPos(Pointer);
        if (canRotateObject)
        {
            (isRotateAnimating, targetRotVec) = (true, currentRotVec);
        }
    }

    private void FollowTouch()
    {
        draggingTime += Time.DeltaTime;
        mouseWorldPos = ToWorldPos(Pointer);
        if (canRotateObject)
        {
            Aim(mouseWorldPos - lastMousePos, inputCam!.ScreenToViewportPoint(Pointer));
        }

        var isReleased = !Input.PointerHeld;
        var distance = Vector3.Distance(startMousePos, mouseWorldPos);
        if (isDragging && (distance > maxDistanceToDrag || isReleased))
        {
            DragObject(distance);
        }

        if (isReleased)
        {
            (wasButtonDown, targetRotVec) = (false, defRot);
        }

        lastMousePos = mouseWorldPos;
    }

    private void Aim(Vector3 mouseDelta, Vector3 mouseViewportPos)
    {
        var (min, max) = (defRot + minRotate, defRot + maxRotate);
        var (pitch, side) = useViewportPosAsTarget
            ? (Maths.Lerp(max.X, min.X, mouseViewportPos.Y), Maths.Lerp(min.Z, max.Z, mouseViewportPos.X))
            : (Math.Clamp(targetRotVec.X - mouseDelta.Y * swipeIncreaser, min.X, max.X),
                Math.Clamp(targetRotVec.Z + mouseDelta.X * swipeIncreaser, min.Z, max.Z));
        targetRotVec = new Vector3(pitch, side, side);
    }

    private void Rotate()
    {
        if (Vector3.Distance(currentRotVec, targetRotVec) > SettledAngle)
        {
            currentRotVec = Maths.Lerp(currentRotVec, targetRotVec, Time.DeltaTime * RotateSpeed);
            rotateContent!.LocalEulerAngles = currentRotVec;
        }
        else if (!wasButtonDown)
        {
            isRotateAnimating = false;
            rotateContent!.LocalEulerAngles = targetRotVec;
        }
    }
}
