/*
 * Walks an object graph and appends its JSON to the StringBuilder in JsonSerializationArgs. The
 * public Serialize resets the path and provider, then the private one writes the key and picks a
 * form for the value; containers and objects call it again for their members. WriteSeparated and
 * WriteObject handle commas and braces, also for GenericDataWriter, which takes over fields
 * written from the provider's data. Copies made by GoDeeper share the builder, so the order of
 * calls is the order of the text.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vessant.Utility;

namespace Vessant.Serialization;

/// <summary>Writes objects as compact JSON, field by field.</summary>
public static class JsonSerializer
{
    /// <summary>
    /// Key of the member that holds an object's type name; JsonDeserializer reads it to pick the
    /// concrete type.
    /// </summary>
    public const string EncodedTypeKey = "core_InstanceType";
    public const string EncodedValueKey = "core_InstanceValue";

    public static string Serialize(object? obj, string? key) => Serialize(obj, key, new JsonSerializationArgs());

    /// <summary>
    /// The caller's args are changed here. The builder is not cleared, so the result also holds
    /// whatever it contained before.
    /// </summary>
    public static string Serialize(object? obj, string? key, JsonSerializationArgs args)
    {
        args.currentPath = "";
        args.dataProvider = obj as IGenericDataProvider;
        Serialize(obj, key, null, args);
        return args.builder.ToString();
    }

    internal static void SerializeKey(string? key, JsonSerializationArgs args)
    {
        if (!string.IsNullOrEmpty(key))
        {
            // A key with a quote in it is taken as already quoted, as dictionary keys are when
            // they arrive.
            args.builder.Append(key.Contains('"') ? key : Json.Enquote(key)).Append(':');
        }
    }

    internal static void WriteSeparated<T>(IEnumerable<T> items, JsonSerializationArgs args, Action<T, int> write)
    {
        foreach (var (index, item) in items.Index())
        {
            if (index > 0)
            {
                args.builder.Append(',');
            }

            write(item, index);
        }
    }

    /// <summary>Writes an object's braces, its type name when asked, and a member for each of the fields.</summary>
    internal static void WriteObject(
        Type? encodedType, IEnumerable<FieldInfo> fields, JsonSerializationArgs args, Action<FieldInfo, string> writeMember)
    {
        args.builder.Append('{');
        if (encodedType is not null)
        {
            EncodeType(encodedType, args);
        }

        WriteSeparated(fields, args, (field, index) =>
        {
            // WriteSeparated puts no comma before the first field, so the one after the type name
            // is added here, and an object without fields gets none.
            if (index == 0 && encodedType is not null)
            {
                args.builder.Append(',');
            }

            writeMember(field, JsonUtility.AliasOf(field) ?? field.Name);
        });
        args.builder.Append('}');
    }

    internal static bool ShouldEncodeInstanceType(FieldInfo? field, Type type)
    {
        if (type.Has<EncodeInstanceTypeToJsonAttribute>())
        {
            return true;
        }

        // A name is needed where the declared type can't tell which class to create, such as an
        // abstract field type or a list of abstract elements. Without a field, the attribute on
        // the type decides alone.
        return field is { FieldType: var declared }
            && (field.Has<EncodeInstanceTypeToJsonAttribute>()
                || field.Has<GenericObjectAttribute>()
                || declared.IsAbstract
                || (ReflectionUtility.IsListOrArray(declared) && ReflectionUtility.GetArrayTypeElementType(declared).IsAbstract));
    }

    internal static string EnumToJson(Enum member, FieldInfo? field) =>
        field.Has<SerializeToJsonAsStringAttribute>() || member.GetType().Has<SerializeToJsonAsStringAttribute>()
            ? Json.Quote(member.ToString())
            : member.ToString("D");

    /// <summary>
    /// Gives text without quotes, which the caller adds where needed. A char becomes its code, so
    /// 'A' gives 65, and a date is kept to the second, with no time zone.
    /// </summary>
    internal static string ObjectValueToString(object? value) => value switch
    {
        null => JsonProperty.NullText,
        bool flag => flag ? "true" : "false",
        char character => ((int)character).ToString(CultureInfo.InvariantCulture),
        DateTime date => date.ToString("s", CultureInfo.InvariantCulture),
        TimeSpan span => span.ToString("c", CultureInfo.InvariantCulture),
        _ => Json.Escape(Convert.ToString(value, CultureInfo.InvariantCulture)),
    };

    private static void Serialize(object? value, string? key, FieldInfo? field, JsonSerializationArgs args)
    {
        // An object that refers to itself must end in an exception, not in the death of the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        SerializeKey(key, args);

        // The order of the branches matters: a string is an IEnumerable and must leave as a leaf,
        // a dictionary would otherwise be written as a list of pairs, and a multidimensional array
        // would be flattened. A null value ends at the leaf step at the latest, so the later
        // branches can use value freely.
        if (field is not null && IsWrittenFromGenericData(value, field, args))
        {
            GenericDataWriter.SerializeGeneric(field.FieldType, field, null, args.GoDeeper(field));
        }
        else if (LeafToJson(value, field) is { } json)
        {
            args.builder.Append(json);
        }
        else if (value is IDictionary dictionary)
        {
            SerializeDictionary(dictionary, args.GoDeeper(field));
        }
        else if (value is Array array)
        {
            SerializeArray(array, args);
        }
        else if (value is IEnumerable collection && !value.GetType().Has<SerializeToJsonDirectlyAttribute>())
        {
            SerializeIEnumerable(collection, args.GoDeeper(field));
        }
        else if (!value!.GetType().IsPrimitive)
        {
            SerializeClass(value, field, args.GoDeeper(field));
        }
        else
        {
            Log.ErrorFormat("Unable to parse object {0} of type {1} with key {2}", value, value.GetType(), key);
        }
    }

    private static void EncodeType(Type type, JsonSerializationArgs args) =>
        args.builder.Append(Json.Quote(EncodedTypeKey)).Append(':').Append(Json.Quote(ReflectionUtility.GetTypeName(type)));

    /// <summary>
    /// A null reference still goes to the provider, which may hold data for it. A null in a
    /// value-type field is an empty Nullable, and that, like a null string or collection, is
    /// written as plain null.
    /// </summary>
    private static bool IsWrittenFromGenericData(object? value, FieldInfo field, JsonSerializationArgs args) =>
        field.Has<GenericObjectAttribute>()
        || (value is null && args.dataProvider is not null
            && !field.FieldType.IsValueType && !field.FieldType.IsAssignableTo(typeof(IEnumerable)));

    /// <summary>
    /// A null result means that the value is no leaf; a null value gives the JSON text for null
    /// instead. The exact type test sends a subclass of PropertyTree on to the later cases.
    /// </summary>
    private static string? LeafToJson(object? value, FieldInfo? field) => value switch
    {
        null => JsonProperty.NullText,
        string or DateTime or TimeSpan => Json.Enquote(ObjectValueToString(value)),
        Enum member => EnumToJson(member, field),
        _ when value is char or bool || JsonUtility.NumberTypes.Contains(value.GetType()) =>
            field.Has<SerializeToJsonAsStringAttribute>() ? Json.Enquote(ObjectValueToString(value)) : ObjectValueToString(value),
        PropertyTree tree when tree.GetType() == typeof(PropertyTree) => JsonParser.GetJsonFromPropertyTree(tree),
        ICustomJsonSerialization custom => JsonParser.GetJsonFromPropertyTree(custom.Serialize()),
        _ => null,
    };

    private static void SerializeClass(object obj, FieldInfo? field, JsonSerializationArgs args)
    {
        // The runtime type supplies the fields, so those that a subclass adds to the declared type
        // are covered.
        var type = obj.GetType();
        WriteObject(
            ShouldEncodeInstanceType(field, type) ? type : null,
            JsonUtility.GetSerializableFields(type, args.dontSerializeFieldAttributesTypes),
            args,
            (member, key) => Serialize(member.GetValue(obj), key, member, args));
    }

    private static void SerializeArray(Array array, JsonSerializationArgs args)
    {
        // Length is 0 as soon as one dimension is, so a 2 by 0 array is written as [] without
        // inner rows.
        if (array.Length == 0)
        {
            args.builder.Append("[]");
            return;
        }

        // One array serves all levels: each level sets its own slot and the last reads the
        // element, so a 2 by 2 array gives [[1,2],[3,4]].
        var indices = new int[array.Rank];
        WriteDimension(0);

        void WriteDimension(int dimension)
        {
            args.builder.Append('[');
            WriteSeparated(Enumerable.Range(0, array.GetLength(dimension)), args, (index, _) =>
            {
                indices[dimension] = index;
                if (dimension == array.Rank - 1)
                {
                    Serialize(array.GetValue(indices), null, null, args);
                }
                else
                {
                    WriteDimension(dimension + 1);
                }
            });
            args.builder.Append(']');
        }
    }

    private static void SerializeIEnumerable(IEnumerable collection, JsonSerializationArgs args)
    {
        args.builder.Append('[');
        WriteSeparated(
            collection.Cast<object?>(), args, (element, index) => Serialize(element, null, null, args.GoDeeper(index)));
        args.builder.Append(']');
    }

    private static void SerializeDictionary(IDictionary dictionary, JsonSerializationArgs args)
    {
        var problem = dictionary.GetType().GenericTypeArguments switch
        {
            [] => "Can't serialize non-generic dictionary",
            [var key, _] =>
                JsonUtility.CanBeKey(key) ? null : $"Type {key.FullName} can't be used as a key in serialized dictionary!",
            _ => "Can't serialize dictionary of different number of args than 2!",
        };
        // A dictionary that can't be written becomes null, so a key already in the builder still
        // gets a value.
        if (problem is not null)
        {
            Log.Error(problem);
            args.builder.Append(JsonProperty.NullText);
            return;
        }

        args.builder.Append('{');
        // Keys are quoted whatever their type, since JSON takes no other: 5 becomes "5".
        WriteSeparated(
            dictionary.Keys.Cast<object>(), args, (key, _) =>
                Serialize(dictionary[key], Json.Enquote(ObjectValueToString(key)), null, args));
        args.builder.Append('}');
    }
}
