/*
 * Writes JSON for a field by walking the PropertyTree that the data provider keeps, not the
 * field's own value. SerializeGeneric picks a form by the declared type, and the dictionary, list
 * and object methods call it back for their children. These calls share one StringBuilder, while
 * GoDeeper extends the path by which a node is looked up when no tree is handed in.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Vessant.Utility;

namespace Vessant.Serialization;

/// <summary>
/// Writes a field from the tree that an <see cref="IGenericDataProvider"/> keeps for it, instead of from its value.
/// </summary>
internal static class GenericDataWriter
{
    /// <summary>Without <paramref name="data"/>, the provider's data at the current path is written.</summary>
    public static void SerializeGeneric(Type type, FieldInfo? field, PropertyTree? data, JsonSerializationArgs args)
    {
        if (args.dataProvider is null)
        {
            Log.ErrorFormat("Could not serialize generic data of the {0}", type);
            return;
        }

        // Children pass their subtree along; a list element without one arrives as null and is
        // looked up by its path, such as items/2.
        var node = data ?? args.dataProvider.GetGenericData(args.currentPath);
        if (JsonUtility.CanBeKey(type))
        {
            args.builder.Append(SerializeGenericField(type, field, node?.FindProperty(JsonSerializer.EncodedValueKey)?.Value));
        }
        else if (node is null)
        {
            args.builder.Append(JsonProperty.NullText);
        }
        else if (type.IsAssignableTo(typeof(IDictionary)))
        {
            SerializeGenericDictionary(type, node, args);
        }
        else if (ReflectionUtility.IsListOrArray(type))
        {
            SerializeGenericList(ReflectionUtility.GetArrayTypeElementType(type), node, args);
        }
        else if (!type.IsPointer)
        {
            // A tree taken from the provider needs a type name in any case; one handed down needs
            // it when its field or type asks.
            SerializeGenericObject(type, node, data is null || JsonSerializer.ShouldEncodeInstanceType(field, type), args);
        }
        else
        {
            Log.ErrorFormat("Unable to serialize generic object object {0} of type {1}", field?.Name, type);
        }
    }

    private static string SerializeGenericField(Type type, FieldInfo? field, string? text)
    {
        if (type == typeof(string))
        {
            return Json.Quote(text);
        }

        if (type == typeof(char))
        {
            return Json.Quote(string.IsNullOrEmpty(text) ? "0" : text);
        }

        // Empty text gives the type's default, so a number is written as 0. Text that does not fit
        // is logged and ends as the default too.
        var value = string.IsNullOrEmpty(text)
            ? Activator.CreateInstance(type)
            : JsonScalars.GetSerializedValue(type, text, field?.Name ?? type.Name, JsonObjectType.String);
        return value is Enum member ? JsonSerializer.EnumToJson(member, field) : JsonSerializer.ObjectValueToString(value);
    }

    private static void SerializeGenericDictionary(Type type, PropertyTree node, JsonSerializationArgs args)
    {
        if (type.GenericTypeArguments is not [_, var valueType])
        {
            throw new ArgumentException("Cannot serialize non-generic dictionary");
        }

        args.builder.Append('{');
        JsonSerializer.WriteSeparated(node.PropertyTrees, args, (entry, index) =>
        {
            JsonSerializer.SerializeKey(Json.Quote(entry.Key), args);
            SerializeGeneric(valueType, null, entry.Value, args.GoDeeper(index));
        });
        args.builder.Append('}');
    }

    private static void SerializeGenericList(Type elementType, PropertyTree node, JsonSerializationArgs args)
    {
        // Elements are sought by the keys 0 to Count - 1, not in stored order, so a tree with keys
        // 1 and 0 still gives element 0 first.
        var elements = Enumerable.Range(0, node.PropertyTrees.Count)
            .Select(index => node.FindSubtree(index.ToString(CultureInfo.InvariantCulture)));

        args.builder.Append('[');
        JsonSerializer.WriteSeparated(
            elements, args, (element, index) => SerializeGeneric(elementType, null, element, args.GoDeeper(index)));
        args.builder.Append(']');
    }

    private static void SerializeGenericObject(
        Type declaredType, PropertyTree node, bool needsTypeName, JsonSerializationArgs args)
    {
        var typeName = node.FindProperty(JsonSerializer.EncodedTypeKey)?.Value;
        // With no stored name the concrete type is unknown, so null is written where a name is
        // required or the declared type is abstract.
        if (string.IsNullOrEmpty(typeName) && (needsTypeName || declaredType.IsAbstract))
        {
            args.builder.Append(JsonProperty.NullText);
            return;
        }

        // A stored name that resolves to no type falls back to the declared one. Fields without a
        // subtree are left out, not written as null.
        var type = ReflectionUtility.GetTypeIncludingFormerNames(typeName) ?? declaredType;
        var fields = JsonUtility.GetSerializableFields(type, args.dontSerializeFieldAttributesTypes)
            .Where(field => node.PropertyTrees.ContainsKey(field.Name));
        JsonSerializer.WriteObject(needsTypeName || declaredType.IsAbstract ? type : null, fields, args, (field, key) =>
        {
            JsonSerializer.SerializeKey(key, args);
            SerializeGeneric(field.FieldType, field, node.PropertyTrees[field.Name], args.GoDeeper(field));
        });
    }
}
