namespace Crumple.Bench;

/// <summary>
/// Has every trial do the game's measured work twice over: draw each frame twice, step the physics twice, reload twice,
/// launch twice. A floor that shares none of that work, and a target with less room than double, make every timing line
/// then read MISSED, which shows that the bench would see the game itself get that much slower.
/// </summary>
internal static class Doubling
{
    public static bool IsOn { get; set; }

    /// <summary>How many times to do what is measured.</summary>
    public static int Times => IsOn ? 2 : 1;
}
