namespace Crumple.Game.Screens;

/// <summary>Turns the one sample entry that a scene puts into a list into the list's real entries.</summary>
public static class Copies
{
    /// <summary>Puts a copy of the sample's template beside it for each item, and removes the sample.</summary>
    public static TEntry[] Replace<TEntry, TItem>(TEntry sample, IEnumerable<TItem> items, Action<TEntry, TItem, int> init)
        where TEntry : Component
    {
        var list = sample.Node.Parent!;
        sample.Node.SetActive(false);
        sample.Node.SetParent(null);
        sample.Node.Destroy();
        return [.. items.Select((item, index) =>
        {
            var entry = list.Add(sample.Node.Copy().Inactive()).Require<TEntry>();
            init(entry, item, index);
            entry.Node.SetActive(true);
            return entry;
        })];
    }

    /// <summary>The same for cards, which the list's layout places and whose first child may slide within them.</summary>
    public static TCard[] ReplaceWithCards<TCard, TItem>(TCard sample, IEnumerable<TItem> items, Action<TCard, TItem, int> init)
        where TCard : Component =>
        Replace(sample, items, (card, item, index) =>
        {
            init(card, item, index);
            card.Node.LocalPosition = card.Node.Children[0].LocalPosition = Vector3.Zero;
        });
}
