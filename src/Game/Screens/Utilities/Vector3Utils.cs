namespace Crumple.Game.Screens;

/// <summary>Vector tests and clean-up.</summary>
public static class Vector3Utils
{
    /// <summary>Normalises after dropping the components that are smaller than a threshold.</summary>
    public static Vector3 NormalizeApproximately(Vector3 vector, float Approx)
    {
        float Keep(float component) => MathF.Abs(component) < Approx ? 0 : component;

        var kept = new Vector3(Keep(vector.X), Keep(vector.Y), Keep(vector.Z));
        return kept.Length() > 1e-5f ? Vector3.Normalize(kept) : Vector3.Zero;
    }

    public static bool IsNaN(Vector3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    /// <summary>Returns the vector unchanged, whatever the scale.</summary>
    public static Vector3 Scale(Vector3 vector, float scale) => vector;
}
