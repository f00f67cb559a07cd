namespace Crumple.Game.Gameplay;

/// <summary>The random push and spin with which parts and cubes leave a vehicle.</summary>
internal static class DebrisThrow
{
    public static Vector3 DrawTorque(Vector3 from, Vector3 to, Vector2 strength) =>
        Maths.Lerp(from, to, Chance.Value) * Chance.Range(strength.X, strength.Y);

    public static Vector3 DrawForce(Vector3 direction, Vector3 fromAngles, Vector3 toAngles, Vector2 strength) =>
        Vector3.Transform(direction, Rotations.Euler(Maths.Lerp(fromAngles, toAngles, Chance.Value)))
            * Chance.Range(strength.X, strength.Y);

    public static void Launch(Body body, Collider collider, Vector3 force, Vector3 torque)
    {
        (body.IsKinematic, collider.IsTrigger, collider.Enabled) = (false, false, true);
        body.AddForce(force, ForceMode.Impulse);
        body.AddTorque(torque, ForceMode.VelocityChange);
    }

    /// <summary>A lone clip is taken as it is, without a draw, so that it leaves the throws that follow unchanged.</summary>
    public static SfxClipType DetachClip(SfxClipType[] clips) => clips.Length == 1 ? clips[0] : Chance.Pick(clips);

    public static void Freeze(Body body, Collider collider) => (body.IsKinematic, collider.Enabled) = (true, false);
}
