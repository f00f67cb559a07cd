using Crumple.Engine.Animation;

namespace Crumple.Game.Gameplay;

/// <summary>The trap doors: they drop the crushed vehicle, decide when it counts as done, and close for the next one.</summary>
public sealed class PlatformDoors : Component
{
    public const string AnimationClipName = "anim";

    private const string ForceCloseCorName = "ForceCloseCor";

    /// <summary>Curve time per second. The speed upgrade replaces it.</summary>
    public float speed = 1;

    public Curve openCurve = Curve.EaseInOut(0, 0, 1, 1);
    public Curve closeCurve = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>The world height below which the falling vehicle is done.</summary>
    public float closePositionY = -5;

    /// <summary>The seconds after the doors are fully open at which it is done wherever it lies.</summary>
    public float forceCloseDelay = 2;

    public Platform[] platforms = [];

    /// <summary>Players of a clip named <see cref="AnimationClipName"/>, whose time follows the doors.</summary>
    public AnimationPlayer[] animations = [];

    /// <summary>The wrecks that stay visible in high quality.</summary>
    public int doneCarsCount4 = 4;

    /// <summary>The wrecks that stay visible in low quality, despite the name.</summary>
    public int doneCarsCountHQ4 = 8;

    private readonly Queue<Node> doneCarsQueue = [];
    private readonly EasedTravel travel = new();
    private VehicleShapes? vehicle;

    public Signal OnOpenEvent { get; } = new();

    public Signal OnOpenEndEvent { get; } = new();

    public Signal OnCloseEvent { get; } = new();

    public Signal OnCloseEndEvent { get; } = new();

    public bool isAnimating { get; private set; }

    /// <summary>The doors are open or opening, and a car is being dropped.</summary>
    public bool openingDoors { get; private set; }

    public int DoneCarsCount => QualityManager.IsHigh ? doneCarsCount4 : doneCarsCountHQ4;

    public void CrushingDone() => OpenDoors();

    public void CrushingDoneRelease() => OpenDoors();

    public void TestAnimShow() => OpenDoors();

    public void TestAnimHide() => CloseDoors();

    public void OpenDoors()
    {
        if (openingDoors)
        {
            return;
        }

        vehicle = VehicleShapesController.Optional?.CurrentVehicle;
        VehicleShapesController.Optional?.ClearCurrentVehicle();
        travel.animFactor = 0;
        isAnimating = openingDoors = true;
        SfxManager.Instance?.PlaySound(SfxClipType.doorOpen);
        OnOpenEvent.Invoke();
    }

    public void CloseDoors()
    {
        if (!openingDoors)
        {
            return;
        }

        (isAnimating, openingDoors) = (true, false);
        SfxManager.Instance?.PlaySound(SfxClipType.doorClose);
        OnCloseEvent.Invoke();
    }

    public void CarIsDone()
    {
        if (vehicle.Exists() && !doneCarsQueue.Contains(vehicle.Node))
        {
            doneCarsQueue.Enqueue(vehicle.Node);
            if (doneCarsQueue.Count > DoneCarsCount && doneCarsQueue.Dequeue() is { IsDestroyed: false } oldest)
            {
                oldest.SetActive(false);
            }
        }

        StopRoutine(ForceCloseCorName);
        GameManager.Instance.NextCar();
        if (LevelManager.Instance.AnyCarLeft())
        {
            CloseDoors();
        }
        else
        {
            // The level is over, and the doors stay as they are even if they had not finished opening.
            isAnimating = openingDoors = false;
        }
    }

    public void Handle_OnParameterChanged(ParametersManager.ParameterType type)
    {
        if (type == ParametersManager.ParameterType.speed && ParametersManager.Optional is { } parameters)
        {
            speed = parameters.DoorsSpeed;
        }
    }

    protected override void OnCreate()
    {
        foreach (var animation in animations)
        {
            (animation.PlayOnStart, animation.Speed) = (false, 0);
        }

        PressArmController.CrushingDoneEvent += CrushingDone;
        ParametersManager.Optional?.OnParameterChanged += Handle_OnParameterChanged;
    }

    protected override void OnStart() => Handle_OnParameterChanged(ParametersManager.ParameterType.speed);

    protected override void OnUpdate()
    {
        if (isAnimating)
        {
            Swing();
        }

        if (openingDoors && vehicle.Exists() && vehicle.Position.Y < closePositionY)
        {
            CarIsDone();
        }
    }

    protected override void OnDestroy()
    {
        PressArmController.CrushingDoneEvent -= CrushingDone;
        ParametersManager.Optional?.OnParameterChanged -= Handle_OnParameterChanged;
    }

    private void Swing()
    {
        isAnimating = !(openingDoors ? travel.Open(openCurve, speed) : travel.Shut(closeCurve, speed));
        ShowLeaves();
        if (isAnimating)
        {
            return;
        }

        if (!openingDoors)
        {
            OnCloseEndEvent.Invoke();
            return;
        }

        OnOpenEndEvent.Invoke();
        if (vehicle.Exists())
        {
            StartRoutine(ForceCloseCor(), ForceCloseCorName);
        }
        else
        {
            CarIsDone();
        }
    }

    private void ShowLeaves()
    {
        foreach (var platform in platforms)
        {
            platform.SetOpenState(travel.animFactor);
        }

        foreach (var animation in animations)
        {
            if (!animation.IsPlayingClip(AnimationClipName))
            {
                animation.Play(AnimationClipName);
            }

            animation.NormalizedTime = travel.animFactor;
            animation.Sample();
            if (!isAnimating)
            {
                animation.Stop();
            }
        }
    }

    private IEnumerator<Wait> ForceCloseCor()
    {
        yield return Wait.Seconds(forceCloseDelay);
        if (openingDoors)
        {
            CarIsDone();
        }
    }

    /// <summary>A door leaf, and its local Euler angles when fully open.</summary>
    public sealed record Platform(Node trans, Vector3 openRotation)
    {
        public Vector3 rotate { get; private set; }

        public void SetOpenState(float factor) => trans.LocalEulerAngles = rotate = openRotation * Maths.Clamp01(factor);
    }
}
