/*
 * Finds the field for a key, keeping each type's list of serializable fields so that further keys
 * of that type need no new GetSerializableFields call.
 */
using System.Reflection;

namespace Vessant.Serialization;

/// <summary>The state of one deserialization.</summary>
public sealed class DeserializationArgs
{
    private readonly Dictionary<Type, List<FieldInfo>> fieldCache = [];

    internal FieldInfo? GetFieldForKey(string key, Type type)
    {
        if (!fieldCache.TryGetValue(type, out var fields))
        {
            fieldCache[type] = fields = JsonUtility.GetSerializableFields(type);
        }

        return JsonUtility.FindField(fields, key);
    }
}
