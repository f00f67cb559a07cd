namespace Crumple.Game.Gameplay;

/// <summary>
/// Tilts the camera with the device, turns it to its end pose after the level, and shakes it when the press hits.
/// </summary>
public sealed class CameraMove : SceneSingleton<CameraMove>
{
    private const float positionAmplitude = 0.066f;
    private const float ShakeSeconds = 0.15f;
    private const float GyroscopeInterval = 0.03f;

    private static readonly Vector3[] shakePositionDelta =
    [
        Vector3.Zero,
        new(positionAmplitude, 0, 0),
        new(-positionAmplitude, 0, 0),
        new(0, positionAmplitude, 0),
        new(0, -positionAmplitude, 0),
    ];

    private static bool appLaunch = true;

    /// <summary>How fast the rotation follows its target.</summary>
    public float speed = 1;

    /// <summary>Degrees of yaw and roll, and of pitch, at a full tilt of the device.</summary>
    public float maxRotHorizontal = 20, maxRotVertical = 15.5f;

    /// <summary>The camera's Euler angles in the world once gameplay has stopped.</summary>
    public Vector3 gameplayEndEulerRotation;

    private Quaternion targetRotation;
    private Vector3 defaultPos;
    private IGyroscope? gyroscope;
    private Matrix4x4 calibration = Matrix4x4.Identity;
    private Routine? shake;

    private Vector3 Gravity => gyroscope?.Gravity ?? Device.Acceleration;

    public void Shake()
    {
        StopRoutine(shake);
        shake = StartRoutine(Shaking());
    }

    public void HandleGameplayStop()
    {
        targetRotation = Rotations.Euler(gameplayEndEulerRotation);
        Enabled = true;
    }

    /// <summary>Takes the way the device is held now as its rest.</summary>
    public void CalibrateAccelerometer() =>
        calibration = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Between(-Vector3.UnitZ, Gravity)));

    public Vector3 GetCalibratedAcceleration() => Vector3.TransformNormal(Gravity, calibration);

    protected override void OnStart()
    {
        gyroscope = Platform.Find<IGyroscope>();
        gyroscope?.SwitchOn(GyroscopeInterval);
        CalibrateAccelerometer();
        (defaultPos, targetRotation) = (Node.Position, Node.Rotation);
        GameManager.Optional?.OnGameplayStop += HandleGameplayStop;
        if (appLaunch)
        {
            // A sensor that has only just been switched on has nothing to report yet.
            appLaunch = false;
            Invoke(CalibrateAccelerometer, 1);
        }
    }

    protected override void OnLateUpdate()
    {
        var lean = GetCalibratedAcceleration();
        var tilt = Rotations.Euler(maxRotVertical * lean.Y, maxRotHorizontal * lean.X, maxRotHorizontal * lean.X);
        Node.Rotation = Maths.Lerp(Node.Rotation, targetRotation * tilt, Time.DeltaTime * speed);
    }

    protected override void OnDestroy() => GameManager.Optional?.OnGameplayStop -= HandleGameplayStop;

    [ProcessReset]
    private static void ResetStatics() => appLaunch = true;

    private IEnumerator<Wait> Shaking()
    {
        var end = Time.GameSeconds + ShakeSeconds;
        while (Time.GameSeconds < end)
        {
            Node.Position = defaultPos + Chance.Pick(shakePositionDelta);
            yield return Wait.FixedUpdate;
        }

        Node.Position = defaultPos;
    }
}
