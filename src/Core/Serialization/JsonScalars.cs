/*
 * Converts scalar text to a value of a given type under the invariant culture. GetSerializedValue
 * wraps TryParseValueType, which unwraps nullables and calls Parse, where the type picks a parser.
 * A failed parse comes back as false with a fallback value, which GetSerializedValue logs and
 * returns.
 */
using System.Globalization;

namespace Vessant.Serialization;

/// <summary>
/// Converts the text of a JSON scalar to the type of the field that receives it, the same way in every culture.
/// </summary>
public static class JsonScalars
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The converted value; a text that does not fit is logged and gives the type's default.</summary>
    public static object? GetSerializedValue(Type? type, string? text, string name, JsonObjectType kind)
    {
        if (!TryParseValueType(type, text, out var value, kind))
        {
            Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", name, text);
        }

        return value;
    }

    /// <summary>
    /// A null type counts as a failure but still hands back the raw text. For int? the text is read
    /// as int, so a failed parse gives 0, not null.
    /// </summary>
    public static bool TryParseValueType(Type? type, string? text, out object? value, JsonObjectType jsonObjectType)
    {
        (var parsed, value) =
            type is null ? (false, text) : Parse(Nullable.GetUnderlyingType(type) ?? type, text, jsonObjectType);
        return parsed;
    }

    internal static object? GetSerializedValue(Type type, SmartProperty<string> holder, string name) =>
        GetSerializedValue(type, holder.Value, name, JsonProperty.KindOf(holder));

    /// <summary>
    /// The enum arm must come first, since GetTypeCode gives an enum the code of its underlying
    /// number. For a char, one character stands for itself and longer text is a code: 7 gives '7',
    /// 65 gives 'A'. A type without a parser takes a scalar's text unchanged, and null for the
    /// other kinds.
    /// </summary>
    private static (bool, object?) Parse(Type type, string? text, JsonObjectType jsonObjectType) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => ParseEnum(type, text),
        TypeCode.Boolean => (bool.TryParse(text, out var flag), flag),
        TypeCode.Byte => ParseNumber<byte>(text),
        TypeCode.SByte => ParseNumber<sbyte>(text),
        TypeCode.Int16 => ParseNumber<short>(text),
        TypeCode.UInt16 => ParseNumber<ushort>(text),
        TypeCode.Int32 => ParseNumber<int>(text),
        TypeCode.UInt32 => ParseNumber<uint>(text),
        TypeCode.Int64 => ParseNumber<long>(text),
        TypeCode.UInt64 => ParseNumber<ulong>(text),
        TypeCode.Decimal => ParseNumber<decimal>(text, NumberStyles.Any),
        TypeCode.Double => ParseNumber<double>(text, NumberStyles.Any),
        TypeCode.Single => ParseNumber<float>(text, NumberStyles.Any),
        TypeCode.Char when text is [var only] => (true, only),
        TypeCode.Char => (ushort.TryParse(text, NumberStyles.Integer, Invariant, out var code), (char)code),
        TypeCode.String => (true, text),
        TypeCode.DateTime => (DateTime.TryParse(text, Invariant, out var date), date),
        _ when type == typeof(TimeSpan) => (TimeSpan.TryParse(text, Invariant, out var span), span),
        _ => jsonObjectType switch
        {
            JsonObjectType.String or JsonObjectType.Number or JsonObjectType.Boolean => (true, text),
            JsonObjectType.Object or JsonObjectType.Array or JsonObjectType.Null => (true, null),
            _ => throw new ArgumentOutOfRangeException(nameof(jsonObjectType)),
        },
    };

    /// <summary>
    /// By default a decimal point or exponent is refused, and overflow fails like bad text: 300 for
    /// a byte gives false and 0.
    /// </summary>
    private static (bool, object?) ParseNumber<T>(string? text, NumberStyles styles = NumberStyles.Integer)
        where T : struct, INumberBase<T> => (T.TryParse(text, styles, Invariant, out var number), number);

    /// <summary>
    /// A number may pass even where no member has that value; a name must match a member exactly,
    /// case included.
    /// </summary>
    private static (bool, object?) ParseEnum(Type type, string? text) =>
        text is not null
        && (long.TryParse(text, NumberStyles.Integer, Invariant, out _) || Enum.IsDefined(type, text))
        && Enum.TryParse(type, text, out var member)
            ? (true, member)
            : (false, Enum.ToObject(type, 0));
}
