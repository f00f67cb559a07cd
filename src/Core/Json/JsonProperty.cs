/*
 * Pairs a scalar's text with its JSON kind, so that JsonParser can write strings in quotes and the
 * other kinds bare.
 */
namespace Vessant.Serialization;

/// <summary>A JSON scalar: its text as it was written, and its kind.</summary>
public class JsonProperty : SmartProperty<string>
{
    internal const string NullText = "null";

    public JsonProperty()
    {
    }

    public JsonProperty(string? value, JsonObjectType kind = JsonObjectType.String)
        : base(value)
    {
        // Setting ObjectType later does not update EnquoteValue; only this constructor derives one
        // from the other.
        ObjectType = kind;
        EnquoteValue = kind == JsonObjectType.String;
    }

    public JsonObjectType ObjectType { get; set; }

    public bool EnquoteValue { get; set; }

    internal static JsonObjectType KindOf(SmartProperty<string> holder) =>
        holder is JsonProperty json ? json.ObjectType : JsonObjectType.String;
}
