namespace Crumple.Content.Screens;

/// <summary>Keeps its node only in a level of which something is true when the node first appears.</summary>
internal sealed class ShownWhen(Func<bool> condition) : Component
{
    protected override void OnStart() => Node.SetActive(condition());
}
