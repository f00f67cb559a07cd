namespace Vessant;

/// <summary>Works out what takes a patch back.</summary>
internal static class PatchReversal
{
    /// <summary>
    /// The tree that returns every key of <paramref name="applied"/> to what shipped, ready to take the next patch.
    /// </summary>
    public static PropertyTree Combine(PropertyTree applied, PropertyTree? shipped, PropertyTree? next)
    {
        var reversal = new PropertyTree { HasSequentialLayout = applied.HasSequentialLayout };
        foreach (var key in applied.Keys)
        {
            var shippedSubtree = shipped?.FindSubtree(key);
            var nextSubtree = next?.FindSubtree(key);

            if (shippedSubtree is null && nextSubtree is null)
            {
                reversal.Properties[key] = new RevertedProperty(next?.FindProperty(key) ?? shipped?.FindProperty(key));
            }
            else if (applied.PropertyTrees.TryGetValue(key, out var appliedSubtree))
            {
                reversal.PropertyTrees[key] = Combine(appliedSubtree, shippedSubtree, nextSubtree);
            }
            else if (shippedSubtree is not null)
            {
                reversal.PropertyTrees[key] = shippedSubtree.DeepCopy();
            }
        }

        return reversal;
    }
}
