using System.Reflection;

namespace Crumple.Bench;

/// <summary>
/// Steps the game's physics once more at each of its fixed steps, as though the physics cost twice what it does. Kept across
/// scenes, it lasts as long as the run.
/// </summary>
internal sealed class SecondPhysicsStep : Component
{
    /// <summary>Only the engine steps its world, so the step is not to be had otherwise.</summary>
    private static readonly Action StepPhysics = typeof(PhysicsWorld)
        .GetMethod("Step", BindingFlags.NonPublic | BindingFlags.Static)!
        .CreateDelegate<Action>();

    public static void Join() => Scenes.Spawn(new Node(nameof(SecondPhysicsStep)) { new SecondPhysicsStep() }).KeepAcrossScenes();

    protected override void OnFixedUpdate() => StepPhysics();
}
