/*
 * Keeps free-form data in two forms: JSON text, and a tree parsed from it when GenericData is
 * first read. Edits go to the tree, and the caller must follow them with MarkDirty, because
 * OnWillSerialize writes the tree back to the text only when that flag is set. Once the tree
 * exists, later changes to the text do not reach it.
 */
namespace Vessant;

/// <summary>A configuration node that keeps further data, as JSON text, beside its own fields.</summary>
public abstract class SerializedConfigNode : ConfigNode, IGenericDataProvider
{
    [DontSerializeToJson]
    public string serializedGenericData = "";

    private PropertyTree? genericData;
    private bool isDirty;

    public PropertyTree GenericData => genericData ??= Json.GetPropertyTreeFromJson(serializedGenericData);

    public void MarkDirty()
    {
        isDirty = true;
        isUpToDateWithConfig = false;
    }

    public void UpdateIfDirty()
    {
        if (isDirty && genericData is not null)
        {
            serializedGenericData = Json.GetJsonFromPropertyTree(genericData);
        }

        isDirty = false;
    }

    /// <summary>
    /// A missing segment turns the rest of the walk into null and creates nothing.
    /// </summary>
    public PropertyTree? GetGenericData(string path) =>
        Segments(path).Aggregate<string, PropertyTree?>(GenericData, (tree, key) => tree?.GetPropertyTree(key));

    public PropertyTree GetOrCreateGenericData(string path) => Segments(path).Aggregate(GenericData, (tree, key) =>
    {
        if (tree.GetPropertyTree(key) is not { } subtree)
        {
            tree.AddPropertyTree(key, subtree = new PropertyTree());
        }

        return subtree;
    });

    public override void OnWillSerialize() => UpdateIfDirty();

    private static string[] Segments(string path) => path.Split(PropertyTree.ConfigTreeSeparatorChar);
}
