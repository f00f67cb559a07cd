/*
 * Turns a PropertyTree into an object of a requested type, or of a type that the tree names.
 * DeserializeFromPropertyTree settles the type, then builds an array directly or creates an
 * instance and hands it to Fill, which treats lists, dictionaries and plain objects apart. Scalars
 * in Properties go through JsonScalars, while subtrees in PropertyTrees recurse with the same
 * DeserializationArgs, which finds the field for a key.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;
using Vessant.Utility;

namespace Vessant.Serialization;

/// <summary>Builds objects from property trees, field by field. Keys that match no field are ignored.</summary>
public static class JsonDeserializer
{
    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? propertyTree) =>
        DeserializeFromPropertyTree(type, propertyTree, new DeserializationArgs());

    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? propertyTree, DeserializationArgs args)
    {
        if (propertyTree is null)
        {
            Exceptions.Throw(new ArgumentException("Property tree cannot be null", nameof(propertyTree)));
            return null;
        }

        // With no declared type, object serves for the check, so a named program type is accepted;
        // type stays null if the tree names none.
        type = NamedType(propertyTree, type ?? typeof(object)) ?? type;
        if (type is null)
        {
            Exceptions.Throw(new ArgumentException("Type cannot be null when deserializing object", nameof(type)));
            return null;
        }

        // A bare object would have nowhere to put the values, so a sequential tree becomes
        // object[] and another one a dictionary with string keys.
        if (type == typeof(object))
        {
            type = propertyTree.HasSequentialLayout ? typeof(object[]) : typeof(Dictionary<string, object>);
        }

        // The caller gets the same tree, not a copy, so later changes to it show in both places.
        if (type == typeof(PropertyTree))
        {
            return propertyTree;
        }

        if (type.IsAssignableTo(typeof(Array)))
        {
            return DeserializeArrayFromPropertyTree(type, propertyTree, args);
        }

        // For int? an int is created. A struct stays boxed in instance, so the fields that Fill
        // sets are kept in the returned object.
        var instance = ReflectionUtility.CreateInstance(Nullable.GetUnderlyingType(type) ?? type);
        if (instance is not null)
        {
            Fill(instance, propertyTree, args);
        }

        return instance;
    }

    [Obsolete("Use DeserializeFromPropertyTree instead.")]
    public static object? DeserializeFromContainer(Type type, PropertyTree container) =>
        throw new NotSupportedException(Json.ContainersRemoved);

    // The name may come from a server, so it may only choose among our own types that fit the place.
    private static Type? NamedType(PropertyTree tree, Type declaredType) =>
        ReflectionUtility.GetTypeIncludingFormerNames(tree.FindProperty(JsonSerializer.EncodedTypeKey)?.Value) is { } named
        && ReflectionUtility.IsProgramType(named) && named.IsAssignableTo(declaredType)
            ? named
            : null;

    private static void Fill(object instance, PropertyTree tree, DeserializationArgs args)
    {
        // The first match wins. Custom objects and lists return before the OnDeserialization
        // callback; dictionaries and plain objects get it once they are filled. Element, key and
        // value types are the type arguments of the instance's own class.
        switch (instance, instance.GetType().GenericTypeArguments)
        {
            case (ICustomJsonSerialization custom, _):
                custom.Deserialize(tree);
                return;
            case (IList list, [var elementType, ..]):
                FillList(list, elementType, tree, args);
                return;
            case (IDictionary dictionary, [var keyType, var valueType, ..]):
                DeserializeDictionaryFromPropertyTree(dictionary, keyType, valueType, tree, args);
                break;
            default:
                FillFields(instance, tree, args);
                break;
        }

        (instance as IDeserializationCallback)?.OnDeserialization(null);
    }

    private static void FillList(IList list, Type elementType, PropertyTree tree, DeserializationArgs args)
    {
        // Scalars are added before subtrees; the index is a label for the log.
        foreach (var (index, property) in tree.Properties.Values.Index())
        {
            list.Add(JsonScalars.GetSerializedValue(elementType, property, $"array[{index}]"));
        }

        foreach (var subtree in tree.PropertyTrees.Values)
        {
            list.Add(DeserializeFromPropertyTree(elementType, subtree, args));
        }
    }

    private static void DeserializeDictionaryFromPropertyTree(
        IDictionary dictionary, Type keyType, Type valueType, PropertyTree tree, DeserializationArgs args)
    {
        // Texts are converted before they are added, so for int keys "1" and "01" both become 1,
        // and a Dictionary throws on the second.
        foreach (var (key, property) in tree.Properties)
        {
            dictionary.Add(Key(key), JsonScalars.GetSerializedValue(valueType, property, "value"));
        }

        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            dictionary.Add(Key(key), DeserializeFromPropertyTree(valueType, subtree, args));
        }

        object Key(string text) => JsonScalars.GetSerializedValue(keyType, text, "key", JsonObjectType.String)!;
    }

    private static void FillFields(object instance, PropertyTree tree, DeserializationArgs args)
    {
        foreach (var (key, property) in tree.Properties)
        {
            if (args.GetFieldForKey(key, instance.GetType()) is { } field)
            {
                ParseAndSetFieldValue(field, instance, property);
            }
        }

        foreach (var (key, subtree) in tree.PropertyTrees)
        {
            if (args.GetFieldForKey(key, instance.GetType()) is { } field)
            {
                field.SetValue(instance, DeserializeFromPropertyTree(field.FieldType, subtree, args));
            }
        }
    }

    private static void ParseAndSetFieldValue(FieldInfo field, object instance, SmartProperty<string> property)
    {
        // The null text skips the converter, which for an int field would log an error and give 0.
        var isNull = property.Value == JsonProperty.NullText;
        field.SetValue(instance, isNull ? null : JsonScalars.GetSerializedValue(field.FieldType, property, field.Name));
    }

    private static Array? DeserializeArrayFromPropertyTree(Type type, PropertyTree tree, DeserializationArgs args)
    {
        if (type.GetElementType() is not { } elementType)
        {
            Log.WarningFormat("Could not fetch array element type from array of type {0}", type);
            return null;
        }

        var lengths = new int[type.GetArrayRank()];
        var firstRow = tree;
        // Each length is the member count of the first row at that depth, so [[1,2,3],[4,5,6]]
        // gives 2 and 3. Where no deeper row exists, the remaining lengths stay 0.
        for (var dimension = 0; dimension < lengths.Length && firstRow is not null; dimension++)
        {
            lengths[dimension] = firstRow.MemberCount;
            firstRow = firstRow.PropertyTrees.Values.FirstOrDefault();
        }

        var array = Array.CreateInstanceFromArrayType(type, lengths);
        var indices = new int[lengths.Length];
        FillDimension(0, tree);
        return array;

        void FillDimension(int dimension, PropertyTree row)
        {
            // Cells are found by key, so a missing one keeps the element type's default.
            for (var index = 0; index < lengths[dimension]; index++)
            {
                indices[dimension] = index;
                var key = index.ToString(CultureInfo.InvariantCulture);
                var holdsElements = dimension == lengths.Length - 1;
                // In the last dimension a subtree is an element, elsewhere a further row, so the
                // recursion can't pass the last dimension. All levels share the indices array,
                // which holds the full position when SetValue runs.
                if (holdsElements && row.FindProperty(key) is { } property)
                {
                    array.SetValue(JsonScalars.GetSerializedValue(elementType, property, string.Join('/', indices)), indices);
                }
                else if (holdsElements && row.FindSubtree(key) is { } element)
                {
                    array.SetValue(DeserializeFromPropertyTree(elementType, element, args), indices);
                }
                else if (row.FindSubtree(key) is { } innerRow)
                {
                    FillDimension(dimension + 1, innerRow);
                }
            }
        }
    }
}
