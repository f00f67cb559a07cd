namespace Vessant.Firebase;

/// <summary>Reads the data fields of a message.</summary>
internal static class MessageData
{
    /// <summary>Every member as text; one that is itself a structure as its JSON.</summary>
    public static Dictionary<string, string> Read(PropertyTree data)
    {
        var fields = data.Properties.ToDictionary(member => member.Key, member => member.Value.Value ?? "");
        foreach (var (key, structure) in data.PropertyTrees)
        {
            fields[key] = Json.GetJsonFromPropertyTree(structure);
        }

        return fields;
    }
}
