/*
 * Writes objects to JSON and reads them back, checking names, value formats and the choice of type
 * where a field is declared as an interface or object. The nested Sample class carries one field
 * per supported kind, and Circle is the concrete type behind IShape. The main test serializes
 * twice with a read in between, so a value lost in reading shows up as a difference between the
 * two texts. Other tests start from handwritten JSON to see what happens with unknown names, and
 * Drawing covers nodes that keep generic data beside their fields.
 */
using System.Globalization;

namespace Vessant.Tests;

public sealed class SerializerTests : IDisposable
{
    /// <summary>
    /// Spelled out by hand as it appears in the JSON: + separates a nested type from its outer one,
    /// and the assembly name follows the comma. Renaming either type or the assembly breaks the
    /// tests that use it.
    /// </summary>
    private const string CircleName = "Vessant.Tests.SerializerTests+Circle, Core.Tests";

    private readonly TestEngine engine = new();

    public enum Gear
    {
        First,
        Second,
    }

    public interface IShape;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_kind_of_field_is_written_and_read_back()
    {
        // The second and third pieces start with a space because a quote directly after the
        // opening delimiter would be taken as part of it. The Replace below removes these spaces
        // again before comparing.
        const string Expected =
            """{"score":-1,"speed":1.5,"gear":1,"named":"Second","quoted":"true","letter":65,"text":"a\"b","missing":null,""" +
            """ "when":"2024-03-01T13:45:00","span":"01:00:00","grid":[[1,2],[3,4]],"rows":[[5],[]],"byId":{"1":"x"},""" +
            $$""" "shape":{"core_InstanceType":"{{CircleName}}","radius":2},"kept":7}""";
        var sample = new Sample
        {
            points = -1,
            speed = 1.5f,
            gear = Gear.Second,
            named = Gear.Second,
            quoted = true,
            letter = 'A',
            text = "a\"b",
            when = new(2024, 3, 1, 13, 45, 0),
            span = TimeSpan.FromHours(1),
            grid = new[,] { { 1, 2 }, { 3, 4 } },
            rows = [[5], []],
            byId = new() { [1] = "x" },
            shape = new Circle { radius = 2 },
            Kept = 7,
        };

        var previous = CultureInfo.CurrentCulture;
        // This culture uses a non-Gregorian calendar by default, so a date formatted with the
        // current culture would not give 2024-03-01.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
        string json, again;
        try
        {
            json = Json.SerializeToString(sample);
            again = Json.SerializeToString(Json.DeserializeFromString<Sample>(json));
        }
        finally
        {
            // Restored even when serializing throws, so later code on this thread does not inherit
            // the culture.
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal(Expected.Replace(", \"", ",\""), json);
        // Equal texts show that reading restored each written field, since json already matched
        // the expected values.
        Assert.Equal(json, again);
    }

    [Fact]
    public void Values_that_do_not_fit_are_logged_and_reading_goes_on()
    {
        engine.Log.ExpectError("Can't parse and match type for field: gear with value 'Third'");
        // Third is no Gear, so gear keeps First and an error is logged. The quoted "null" gives a
        // null string, the unknown key is passed over, and points is still read afterwards. It is
        // found by its field name here, although it is written as "score".
        var sample = Json.DeserializeFromString<Sample>("""{"gear":"Third","text":"null","unknown":{},"points":3}""")!;
        Assert.Equal((Gear.First, null, 3), (sample.gear, sample.text, sample.points));
    }

    /// <summary>
    /// None of these names may decide what is created: the object comes back as a plain dictionary,
    /// even for real types such as StringBuilder.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32]], System.Private.CoreLib")]
    [InlineData("Vessant.SmartProperty`1[[System.Text.StringBuilder]], Core")]
    [InlineData("Nothing, ]][[")]
    public void Outside_text_cannot_choose_a_foreign_type(string typeName) => Assert.IsType<Dictionary<string, object>>(
        Json.DeserializeFromString<object>($$"""{"core_InstanceType":"{{typeName}}"}"""));

    [Fact]
    public void A_named_type_must_fit_the_declared_one() =>
        Assert.IsType<Sample>(Json.DeserializeFromString<Sample>($$"""{"core_InstanceType":"{{CircleName}}"}"""));

    [Fact]
    public void A_node_writes_its_empty_fields_from_generic_data()
    {
        // Both fields stay null, so what is written for shape can only come from the generic data.
        // The path shape/radius leads to the nested value, whose text "4" is read back as the int
        // 4. The other field has no data and stays null.
        var node = new Drawing();
        node.GetOrCreateGenericData("shape").AddProperty("core_InstanceType", CircleName);
        node.GetOrCreateGenericData("shape/radius").AddProperty("core_InstanceValue", "4");

        var read = Json.DeserializeFromString<Drawing>(Json.SerializeToString(node))!;

        Assert.Equal(4, Assert.IsType<Circle>(read.shape).radius);
        Assert.Null(read.other);
    }

    public sealed class Circle : IShape
    {
        public int radius;
    }

    public sealed class Drawing : SerializedConfigNode
    {
        public IShape? shape;
        public IShape? other;

        public override string Key => "drawing";
    }

    public sealed class Sample
    {
        [SerializeToJsonAs("score")] public int points;
        public float speed;
        public Gear gear;
        [SerializeToJsonAsString] public Gear named;
        [SerializeToJsonAsString] public bool quoted;
        public char letter;
        public string? text;
        public int? missing;
        public DateTime when;
        public TimeSpan span;
        public int[,]? grid;
        public List<int>[]? rows;
        public Dictionary<int, string>? byId;
        public IShape? shape;
        /// <summary>
        /// This field and the next two are missing from the expected text: two are excluded by
        /// attribute, callback by being a delegate.
        /// </summary>
        [NonSerialized] public int scratch;
        [DontSerializeToJson] public int hidden;
        public Action? callback;
        [SerializeToJson] private int kept;

        public int Kept { get => kept; set => kept = value; }
    }
}
