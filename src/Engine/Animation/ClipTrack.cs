namespace Crumple.Engine.Animation;

/// <summary>
/// Moves a node between two values. The curve runs over the clip's normalised time, gives 0 at <paramref name="From"/> and 1 at
/// <paramref name="To"/>, and may overshoot either.
/// </summary>
public sealed record ClipTrack(Node Target, TrackChannel Channel, Vector3 From, Vector3 To, Curve Curve)
{
    internal void Apply(float normalizedTime)
    {
        if (!Target.Exists())
        {
            return;
        }

        var value = Vector3.Lerp(From, To, Curve.Evaluate(normalizedTime));
        switch (Channel)
        {
            case TrackChannel.Position:
                Target.LocalPosition = value;
                break;
            case TrackChannel.EulerAngles:
                Target.LocalEulerAngles = value;
                break;
            case TrackChannel.Scale:
                Target.LocalScale = value;
                break;
        }
    }
}
