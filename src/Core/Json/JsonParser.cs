using System.Text;

namespace Vessant.Serialization;

/// <summary>Turns JSON text into property trees and back.</summary>
public static class JsonParser
{
    /// <summary>Reads the level that begins at <paramref name="start"/>; <paramref name="end"/> is its closing bracket.</summary>
    public static PropertyTree ParseJsonToPropertyTree(string? json, int start, out int end)
    {
        end = start;
        if (string.IsNullOrEmpty(json) || start >= json.Length)
        {
            return new PropertyTree();
        }

        var reader = new JsonLevelReader(json, start, depth: 0, rejectDuplicateKeys: false);
        var tree = reader.Read();
        end = reader.End;
        return tree;
    }

    /// <summary>Compact JSON. At every level the scalars come before the objects and arrays.</summary>
    public static string GetJsonFromPropertyTree(PropertyTree tree)
    {
        var json = new StringBuilder();
        Write(tree, json);
        return json.ToString();
    }

    [Obsolete("Use GetJsonFromPropertyTree instead.")]
    public static string GetJsonFromContainer(PropertyTree container) => GetJsonFromPropertyTree(container);

    [Obsolete("Use ParseJsonToPropertyTree instead.")]
    public static PropertyTree ParseJsonToContainer(string json, int start, out int end) =>
        throw new NotSupportedException(Json.ContainersRemoved);

    /// <summary>Reads a document in which a repeated key is bad JSON, whatever the diagnostics switch says.</summary>
    internal static PropertyTree ParseWithUniqueKeys(string json) =>
        new JsonLevelReader(json, start: 0, depth: 0, rejectDuplicateKeys: true).Read();

    private static void Write(PropertyTree tree, StringBuilder json)
    {
        json.Append(tree.HasSequentialLayout ? '[' : '{');
        var firstMemberAt = json.Length;

        foreach (var (key, property) in tree.Properties)
        {
            BeginMember(key);
            json.Append(property is JsonProperty { EnquoteValue: false } ? property.ToString() : Json.Quote(property.Value));
        }

        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            BeginMember(key);
            Write(subtree, json);
        }

        json.Append(tree.HasSequentialLayout ? ']' : '}');

        void BeginMember(string key)
        {
            if (json.Length > firstMemberAt)
            {
                json.Append(',');
            }

            if (!tree.HasSequentialLayout)
            {
                json.Append(Json.Quote(key)).Append(':');
            }
        }
    }
}
