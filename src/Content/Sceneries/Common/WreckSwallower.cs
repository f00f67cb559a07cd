namespace Crumple.Content.Sceneries;

/// <summary>Plays out a wreck's last moments in water, lava or worse, and then removes it.</summary>
internal sealed class WreckSwallower : WreckCatcher
{
    /// <summary>The wreck's height in the world over seconds. It is removed at the last key.</summary>
    public required Curve height;

    /// <summary>Its size over seconds.</summary>
    public Curve scale = Curve.Constant(1);

    /// <summary>Degrees a second about each axis, one way or the other.</summary>
    public Vector3 turn;

    /// <summary>Metres a second.</summary>
    public Vector3 drift;

    public Signal Caught { get; } = new();

    protected override void Catch(Body wreck)
    {
        Freeze(wreck);
        StartRoutine(Swallow(wreck.Node));
        Caught.Invoke();
    }

    private IEnumerator<Wait> Swallow(Node wreck)
    {
        var (start, way) = (wreck.Position, Chance.Value < 0.5f ? -1 : 1);
        for (var time = 0f; time < height.Keys[^1].Time && wreck.Exists(); time += Time.DeltaTime)
        {
            wreck.Position = (start + drift * time) with { Y = height.Evaluate(time) };
            wreck.EulerAngles = turn * (way * time);
            wreck.LocalScale = new(scale.Evaluate(time));
            yield return Wait.NextFrame;
        }

        wreck.Destroy();
    }
}
