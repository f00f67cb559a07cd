/*
 * Decides what counts as a JSON number, which fields of a type are serialized and under which key,
 * and re-indents JSON text. IsSerializable picks the fields, and FindField matches a key against a
 * list of them with the help of AliasOf. No call leaves state behind for the next.
 */
using System.Collections.Frozen;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using Vessant.Utility;

namespace Vessant.Serialization;

/// <summary>
/// The rules that JSON reading and writing share: what a number is, which fields take part, how text is indented.
/// </summary>
public static partial class JsonUtility
{
    /// <summary>
    /// Lookup is by exact type, so int? and enum types are not found here.
    /// </summary>
    public static readonly FrozenSet<Type> NumberTypes =
    [
        typeof(byte), typeof(sbyte), typeof(decimal), typeof(double), typeof(float), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(short), typeof(ushort),
    ];

    /// <summary>
    /// "-0.5e+3" matches; "01", "+1", ".5" and "1." do not. The atomic groups prevent backtracking,
    /// and \z, unlike $, refuses a trailing newline.
    /// </summary>
    [GeneratedRegex(@"\A-?(?>0|[1-9][0-9]*)(?>\.[0-9]+)?(?>[eE][+-]?[0-9]+)?\z")]
    private static partial Regex Number { get; }

    public static bool IsValidJsonNumber(string? value) => value is not null && Number.IsMatch(value);

    public static string PrettyPrintJson(string json)
    {
        var pretty = new StringBuilder();
        var (depth, inString, escaped) = (0, false, false);
        foreach (var character in json)
        {
            if (character == '"' && !escaped)
            {
                inString = !inString;
            }

            // An escaped backslash escapes nothing: in "a\\" the second one clears the flag, so
            // the quote after it closes the string.
            escaped = character == '\\' && !escaped;

            // Brackets, commas and colons inside a string are copied untouched. Whitespace outside
            // strings is copied too, so compact input gives the cleanest result.
            _ = character switch
            {
                _ when inString => pretty.Append(character),
                '{' or '[' => NewLine(pretty.Append(character), ++depth),
                '}' or ']' => NewLine(pretty, --depth).Append(character),
                ',' => NewLine(pretty.Append(character), depth),
                ':' => pretty.Append(": "),
                _ => pretty.Append(character),
            };
        }

        return pretty.ToString();

        // Surplus closing brackets push the depth below zero, and Append throws on a negative
        // repeat count.
        static StringBuilder NewLine(StringBuilder text, int depth) => text.AppendLine().Append('\t', Math.Max(0, depth));
    }

    /// <summary>The fields of a type that are written and read, in the order they are written.</summary>
    public static List<FieldInfo> GetSerializableFields(
        Type type, IReadOnlyCollection<Type>? ignoreFieldAttributesTypes = null) =>
    [
        .. ReflectionUtility.GetAllFieldsForType(type).Where(field =>
            IsSerializable(field) && ignoreFieldAttributesTypes?.Any(marker => field.IsDefined(marker)) != true),
    ];

    internal static string? AliasOf(FieldInfo field) => field.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias;

    /// <summary>The field a JSON key stands for. A field's own name wins over another's alias.</summary>
    internal static FieldInfo? FindField(IReadOnlyList<FieldInfo> fields, string key) =>
        fields.FirstOrDefault(field => field.Name == key) ?? fields.FirstOrDefault(field => AliasOf(field) == key);

    /// <summary>
    /// Type.IsPrimitive is false for decimal, so a decimal cannot be a key although it is a number
    /// type.
    /// </summary>
    internal static bool CanBeKey(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    internal static bool Has<T>(this MemberInfo? member) where T : Attribute =>
        member?.IsDefined(typeof(T), inherit: true) == true;

    /// <summary>
    /// Delegates and DontSerializeToJson exclude a field outright. After that SerializeToJson
    /// admits even a private or NonSerialized field.
    /// </summary>
    private static bool IsSerializable(FieldInfo field) =>
        !field.FieldType.IsAssignableTo(typeof(Delegate))
        && !field.Has<DontSerializeToJsonAttribute>()
        && (field.Has<SerializeToJsonAttribute>() || (field.IsPublic && !field.Has<NonSerializedAttribute>()));
}
