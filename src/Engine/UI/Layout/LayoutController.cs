namespace Crumple.Engine.UI;

/// <summary>Sizes or places rectangles at the end of each frame while it is enabled.</summary>
public abstract class LayoutController : UiComponent
{
    // Inner layouts come first, since outer ones go by the sizes that result; on one node, sizing comes before placing.
    private static readonly List<LayoutController> InnermostFirst = [];

    private int rank;

    internal static void ApplyAll()
    {
        for (var i = 0; i < InnermostFirst.Count; i++)
        {
            InnermostFirst[i].Apply();
        }
    }

    protected abstract void Apply();

    protected override void OnEnable()
    {
        rank = this is SizeFitter ? 1 : 0;
        for (var ancestor = Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            rank += 2;
        }

        InnermostFirst.Insert(InnermostFirst.FindLastIndex(other => other.rank >= rank) + 1, this);
    }

    protected override void OnDisable() => InnermostFirst.Remove(this);

    [ProcessReset]
    private static void ResetStatics() => InnermostFirst.Clear();
}
