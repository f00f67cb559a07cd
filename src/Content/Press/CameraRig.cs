namespace Crumple.Content.Press;

/// <summary>The player's view. Each node of the rig has one mover, so that none undoes the work of another.</summary>
internal static class CameraRig
{
    public const float FieldOfView = 34.5f;

    public static readonly Vector3 Eye = new(4.71f, 4.8f, -18.91f);
    public static readonly Vector3 Target = new(0, 0.3f, 0);

    public static Quaternion Facing => Rotations.Look(Target - Eye);

    /// <summary>A node where the camera stands at rest, looking the same way.</summary>
    public static Node AtEye(string name)
    {
        var node = new Node(name).At(Eye);
        node.LocalRotation = Facing;
        return node;
    }

    public static Node Build()
    {
        var view = new Camera { FieldOfView = FieldOfView, NearPlane = 1, FarPlane = 120, LayerMask = ~(1 << StageLayers.Lens) };

        // Never draws: it only turns the pointer into world units.
        var pointerPlane = new Camera { Orthographic = true, Enabled = false };

        return new("Cameras")
        {
            AtEye("Shake").With(
                new CameraMove
                {
                    speed = 1.6f,
                    maxRotHorizontal = 3,
                    maxRotVertical = 2,
                    gameplayEndEulerRotation = new(14, -13, 0),
                },
                new Node("Look down")
                {
                    new CameraTiltOnCrush { endLocRot = new(4.2f, 0, 0), speed = 2.4f },
                    new Node("Camera") { view, Lean(pointerPlane, view) },
                }),
            new Node("Pointer") { pointerPlane, new InputController { ortoCam = pointerPlane } },
        };
    }

    /// <summary>The view leans a little towards the touch, which can also flick debris and props away.</summary>
    private static CameraTilt Lean(Camera pointerPlane, Camera view) => new()
    {
        inputCam = pointerPlane,
        camera3D = view,
        canRotateObject = true,
        minRotate = new(-0.3f, 0, -0.4f),
        maxRotate = new(0.3f, 0, 0.4f),
        rotateSpeed = 2,
        rotateReleaseSpeed = 1.5f,
        canDragObjects = true,
        layerForObjects3D = 1 << StageLayers.Part | 1 << StageLayers.Prop,
    };
}
