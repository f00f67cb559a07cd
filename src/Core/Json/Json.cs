using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Vessant.Serialization;

namespace Vessant;

/// <summary>
/// JSON text, property trees and objects, each from the others. Malformed text raises <see cref="InvalidJsonFormatException"/>.
/// </summary>
public static class Json
{
    internal const string ContainersRemoved = "This operation is no longer supported, due to Container being removed";

    public static PropertyTree GetPropertyTreeFromJson(string? input) => JsonParser.ParseJsonToPropertyTree(input, 0, out _);

    public static string GetJsonFromPropertyTree(PropertyTree tree, bool prettyPrint = false) =>
        Layout(JsonParser.GetJsonFromPropertyTree(tree), prettyPrint);

    public static string SerializeToString(object? obj, bool prettyPrint = false) =>
        Layout(JsonSerializer.Serialize(obj, null), prettyPrint);

    public static PropertyTree SerializeToPropertyTree(object obj) => GetPropertyTreeFromJson(SerializeToString(obj));

    public static object? DeserializeFromPropertyTree(Type type, PropertyTree tree) =>
        JsonDeserializer.DeserializeFromPropertyTree(type, tree);

    public static T? DeserializeFromPropertyTree<T>(PropertyTree tree) => Cast<T>(DeserializeFromPropertyTree(typeof(T), tree));

    public static object? DeserializeFromString(Type type, string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            return DeserializeFromPropertyTree(type, GetPropertyTreeFromJson(text));
        }

        Log.Error("Can't deserialize as object");
        return null;
    }

    public static T? DeserializeFromString<T>(string? text) => Cast<T>(DeserializeFromString(typeof(T), text));

    /// <summary>
    /// For text from outside the program: false, without a log line, when it is no JSON object or cannot become this type.
    /// An object that can, but has a field that does not fit, gives true; that field keeps its default, and the
    /// deserializer logs it as ever.
    /// </summary>
    public static bool TryDeserializeFromString<T>(string? text, [NotNullWhen(true)] out T? value)
        where T : class
    {
        try
        {
            value = text.AsSpan().TrimStart() is ['{', ..] ? DeserializeFromString<T>(text) : null;
        }
        catch (Exception)
        {
            // Text that parses can still fail in any way that a conversion or a field's setter can.
            value = null;
        }

        return value is not null;
    }

    public static string Escape(string? input)
    {
        var text = input.AsSpan();
        var escaped = new StringBuilder(text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            _ = character switch
            {
                '\b' => escaped.Append(@"\b"),
                '\t' => escaped.Append(@"\t"),
                '\n' => escaped.Append(@"\n"),
                '\f' => escaped.Append(@"\f"),
                '\r' => escaped.Append(@"\r"),
                '"' or '\\' => escaped.Append('\\').Append(character),
                _ when IsInvisible(character) || IsUnpaired(text, index) => AppendCodeUnit(escaped, character),
                _ => escaped.Append(character),
            };
        }

        return escaped.ToString();
    }

    /// <summary>
    /// The text with every half of a surrogate pair that stands alone written as an escape, and nothing else changed. No
    /// encoding can store such a half, and the escape reads back as the same text wherever the half stood.
    /// </summary>
    internal static string EscapeUnpairedSurrogates(string text)
    {
        var escaped = new StringBuilder(text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            _ = IsUnpaired(text, index) ? AppendCodeUnit(escaped, text[index]) : escaped.Append(text[index]);
        }

        return escaped.ToString();
    }

    public static string Enquote(string? input) => $"\"{input}\"";

    [Obsolete("Use GetJsonFromPropertyTree instead.")]
    public static string GetJsonFromContainer(PropertyTree container, bool prettyPrint = false) =>
        GetJsonFromPropertyTree(container, prettyPrint);

    [Obsolete("Use GetPropertyTreeFromJson instead.")]
    public static PropertyTree GetContainerFromJson(string input) => throw new NotSupportedException(ContainersRemoved);

    [Obsolete("Use SerializeToPropertyTree instead.")]
    public static PropertyTree SerializeToContainer(object obj) => SerializeToPropertyTree(obj);

    [Obsolete("Use DeserializeFromPropertyTree instead.")]
    public static object? DeserializeFromContainer(Type type, PropertyTree container) =>
        DeserializeFromPropertyTree(type, container);

    [Obsolete("Use DeserializeFromPropertyTree instead.")]
    public static T? DeserializeFromContainer<T>(PropertyTree container) => DeserializeFromPropertyTree<T>(container);

    internal static string Quote(string? text) => Enquote(Escape(text));

    private static T? Cast<T>(object? value) => value is null ? default : (T)value;

    private static string Layout(string json, bool prettyPrint) => prettyPrint ? JsonUtility.PrettyPrintJson(json) : json;

    private static StringBuilder AppendCodeUnit(StringBuilder escaped, char character) =>
        escaped.Append(CultureInfo.InvariantCulture, $@"\u{(int)character:x4}");

    private static bool IsUnpaired(ReadOnlySpan<char> text, int index) => text[index] switch
    {
        var high when char.IsHighSurrogate(high) => index + 1 == text.Length || !char.IsLowSurrogate(text[index + 1]),
        var low when char.IsLowSurrogate(low) => index == 0 || !char.IsHighSurrogate(text[index - 1]),
        _ => false,
    };

    private static bool IsInvisible(int code) => code
        is <= 0x1F or (>= 0x7F and <= 0x9F) or 0xAD or (>= 0x600 and <= 0x604) or 0x70F or 0x17B4 or 0x17B5
        or (>= 0x200C and <= 0x200F) or (>= 0x2028 and <= 0x202F) or (>= 0x2060 and <= 0x206F) or 0xFEFF or >= 0xFFF0;
}
