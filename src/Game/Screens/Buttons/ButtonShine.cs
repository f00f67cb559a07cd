/*
 * Runs a routine that moves factor from 0 to 1, while OnUpdate places the first child between pos0
 * and pos1 by it. The first sweep waits half an interval, later ones a whole interval.
 */
namespace Crumple.Game.Screens;

/// <summary>Sweeps the node's first child across a button every few seconds.</summary>
public sealed class ButtonShine : Component
{
    public Vector3 pos0;
    public Vector3 pos1;
    public float interval = 2;
    public float speed = 1.75f;

    private float factor;

    protected override void OnEnable()
    {
        factor = 0;
        StartRoutine(SweepForever());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        // Leaves the shine at pos1, its resting place between sweeps, rather than halfway across.
        factor = 1;
        PlaceShine();
    }

    protected override void OnUpdate() => PlaceShine();

    private void PlaceShine() => Node.Children[0].LocalPosition = Maths.Lerp(pos0, pos1, factor);

    private IEnumerator<Wait> SweepForever()
    {
        yield return Wait.Seconds(interval * 0.5f);
        while (true)
        {
            for (factor = 0; factor < 1; factor += Time.DeltaTime * speed)
            {
                yield return Wait.NextFrame;
            }

            yield return Wait.Seconds(interval);
        }
    }
}
