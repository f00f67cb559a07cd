namespace Crumple.Content.Art;

/// <summary>The common kinds of <see cref="Motion"/>. Each moves about the pose that its node has when it is added.</summary>
internal static class Motions
{
    /// <summary>For a clip in which something takes a blow: it gives way at once, and rings out.</summary>
    public static Curve Spring { get; } = Curve.Eased((0, 0), (0.13f, 1), (0.43f, -0.42f), (0.73f, 0.18f), (1, 0));

    public static Node Spinning(this Node node, Vector3 axis, float degreesPerSecond)
    {
        var rest = node.LocalRotation;
        return node.Moving((self, time) => self.LocalRotation = rest * Rotations.AngleAxis(time * degreesPerSecond % 360, axis));
    }

    public static Node Swaying(this Node node, Vector3 degrees, float period, float phase = 0)
    {
        var rest = node.LocalRotation;
        return node.Moving((self, time) => self.LocalRotation = rest * Rotations.Euler(degrees * Wave(time, period, phase)));
    }

    public static Node Bobbing(this Node node, Vector3 reach, float period, float phase = 0)
    {
        var rest = node.LocalPosition;
        return node.Moving((self, time) => self.LocalPosition = rest + reach * Wave(time, period, phase));
    }

    /// <summary>Travels a way over and over. Both of its ends should be out of sight.</summary>
    public static Node Passing(this Node node, Vector3 way, float seconds, float phase = 0)
    {
        var start = node.LocalPosition;
        node.LocalPosition = start + way * phase;
        return node.Moving((self, time) => self.LocalPosition = start + way * ((time / seconds + phase) % 1));
    }

    /// <summary>Dims the node's mesh to the share <paramref name="least"/> and brightens it again.</summary>
    public static Node Pulsing(this Node node, float least, float period, float phase = 0)
    {
        var renderer = node.Require<MeshRenderer>();
        var bright = renderer.Tint;
        return node.Moving((_, time) => renderer.Tint = bright.Shaded(Maths.Lerp(least, 1, 0.5f + Wave(time, period, phase))));
    }

    public static Node Moving(this Node node, Action<Node, float> pose) => node.With(new Motion(pose));

    private static float Wave(float time, float period, float phase) => float.SinPi(2 * (time / period + phase));
}
