/*
 * Moves the truck along curves of z and pitch, with routines that the game's start and stop events
 * launch. Both routines advance a cursor by time and speed and hand it to Place. OnStart records
 * the resting pose, subscribes, and sets the truck at the beginning of the way in, where it waits
 * for gameplay. Wrecks that enter the trigger become its children and so leave with it.
 */
namespace Crumple.Game.Gameplay;

/// <summary>
/// Drives in as gameplay starts, catches the wrecks in its trigger, and opens the result page as it drives off.
/// </summary>
public sealed class SceneTruck : Component, ITriggerEnterHandler
{
    /// <summary>Curve time per second. The speed upgrade replaces it.</summary>
    public float speed = 1;

    /// <summary>World z over curve time.</summary>
    public required Curve inAnimPosZ, outAnimPosZ;

    /// <summary>Pitch in degrees over curve time.</summary>
    public required Curve inAnimRotX, outAnimRotX;

    public required float inAnimLength, outAnimLength;

    /// <summary>Exhaust or dust, switched on while driving out.</summary>
    public Node? particleObject;

    /// <summary>
    /// The pose from the scene, of which Place overwrites only z and pitch; the other axes keep
    /// their starting values.
    /// </summary>
    private Vector3 pos;
    private Vector3 rot;

    public void HandleGameplayStart() => StartRoutine(DriveIn());

    public void HandleGameplayStop() => StartRoutine(DriveOut());

    public void SetInAnimCursor(float animCursor) => Place(inAnimPosZ, inAnimRotX, animCursor);

    public void HandleParaeterChanged(ParametersManager.ParameterType type)
    {
        if (type == ParametersManager.ParameterType.speed && ParametersManager.Optional is { } parameters)
        {
            // A press speed of 20 gives 3, so a curve of length 3 then takes about one second. The
            // routines read the speed every frame, so a change takes effect in mid-drive.
            speed = parameters.PressSpeed / 10 + 1;
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        // Colliders without a body are ignored. The body's node is what gets attached, not the
        // collider's own, so a wreck made of several colliders moves as one.
        if (other.Body is { Node: var load })
        {
            load.SetParent(Node);
            load.Get<ConstantForce>()?.Enabled = false;
        }
    }

    protected override void OnStart()
    {
        (pos, rot) = (Node.Position, Node.EulerAngles);
        GameManager.Optional?.OnGameplayStart += HandleGameplayStart;
        GameManager.Optional?.OnGameplayStop += HandleGameplayStop;
        ParametersManager.Optional?.OnParameterChanged += HandleParaeterChanged;

        // The scenery loads after the upgrades have announced their values.
        HandleParaeterChanged(ParametersManager.ParameterType.speed);
        SetInAnimCursor(0);
    }

    protected override void OnDestroy()
    {
        GameManager.Optional?.OnGameplayStart -= HandleGameplayStart;
        GameManager.Optional?.OnGameplayStop -= HandleGameplayStop;
        ParametersManager.Optional?.OnParameterChanged -= HandleParaeterChanged;
    }

    private void Place(Curve positionZ, Curve rotationX, float cursor)
    {
        (pos.Z, rot.X) = (positionZ.Evaluate(cursor), rotationX.Evaluate(cursor));
        (Node.Position, Node.EulerAngles) = (pos, rot);
    }

    private IEnumerator<Wait> DriveIn()
    {
        var cursor = 0f;
        do
        {
            // Advances before placing, so the last step may pass the curve's length by up to a
            // frame.
            cursor += Time.DeltaTime * speed;
            SetInAnimCursor(cursor);
            yield return Wait.NextFrame;
        }
        while (cursor < inAnimLength);
    }

    private IEnumerator<Wait> DriveOut()
    {
        particleObject?.SetActive(true);
        var cursor = 0f;
        var isPagePending = true;
        do
        {
            cursor += Time.DeltaTime * speed;
            Place(outAnimPosZ, outAnimRotX, cursor);
            yield return Wait.NextFrame;
            // Opens the page once, past the halfway point: with a length of 4, when the cursor
            // exceeds 2. The test stands before the loop's condition, so even a single long frame
            // that passes the whole length still opens it.
            if (isPagePending && cursor > outAnimLength / 2)
            {
                isPagePending = false;
                ResultPageController.Instance.ShowResultPage();
            }
        }
        while (cursor < outAnimLength);
        particleObject?.SetActive(false);
    }
}
