namespace Crumple.Content.Art;

/// <summary>Poses its node from the game's clock: the idle life of things that no rule cares about.</summary>
internal sealed class Motion(Action<Node, float> pose) : Component
{
    protected override void OnUpdate() => pose(Node, Time.GameSeconds);
}
