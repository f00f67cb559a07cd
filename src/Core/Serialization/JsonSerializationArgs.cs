using System.Globalization;
using System.Reflection;
using System.Text;

namespace Vessant.Serialization;

/// <summary>The state of one serialization.</summary>
public sealed record JsonSerializationArgs
{
    public IReadOnlyCollection<Type>? dontSerializeFieldAttributesTypes;
    public StringBuilder builder = new();
    public IGenericDataProvider? dataProvider;

    /// <summary>Field names and element indices from the root, joined by '/'.</summary>
    public string currentPath = "";

    public JsonSerializationArgs GoDeeper(FieldInfo? field) => field is null ? this : GoDeeper(field.Name);

    public JsonSerializationArgs GoDeeper(int index) => GoDeeper(index.ToString(CultureInfo.InvariantCulture));

    private JsonSerializationArgs GoDeeper(string step) =>
        this with { currentPath = currentPath.Length == 0 ? step : $"{currentPath}/{step}" };
}
