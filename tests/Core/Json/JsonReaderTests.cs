/*
 * Reads texts into a property tree through Json or JsonParser and checks either the compact text
 * written back or the InvalidJsonFormatException raised. Accepted input goes through the whole
 * round trip, so each expected text pins the reader and the writer together. The number check and
 * the pretty printer are called on bare strings, with no tree involved. A TestEngine lives as long
 * as each test and holds the log in which tests announce the errors they provoke.
 */
using Vessant.Serialization;

namespace Vessant.Tests;

public sealed class JsonReaderTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A null second column means the text must be refused. Reading ends where the root closes, so
    /// " trailing" is dropped, and leftovers after a complete value go too: 12 34 becomes 12. Plain
    /// array items are written before nested ones, which moves "3" ahead of the object. A lone
    /// surrogate is written as an escape, a proper pair as the character itself.
    /// </summary>
    [Theory]
    [InlineData("", "{}")]
    [InlineData(" [ ] ", "[]")]
    [InlineData("\"top-level text\"", "{}")]
    [InlineData("""{"a":1.50,"b":null,"c":true} trailing""", """{"a":1.50,"b":null,"c":true}""")]
    [InlineData("""{"a":12 34,"b":"x\n"ignored,}""", """{"a":12,"b":"x\n"}""")]
    [InlineData("""[1,{"a":[[],[2]]},"3"]""", """[1,"3",{"a":[[],[2]]}]""")]
    [InlineData("""{"k\"":"\u00e9\/\u200F","":""}""", null)]
    [InlineData("""{"k\"":"\u00e9\/\u200F","e":""}""", """{"k\"":"é/\u200f","e":""}""")]
    [InlineData("""{"a":"\ud800x\udfff\udc00\ud800\ud83d\ude00"}""", """{"a":"\ud800x\udfff\udc00\ud800😀"}""")]
    [InlineData("12", null)]
    [InlineData("""{a:1}""", null)]
    [InlineData("""{"a":1""", null)]
    [InlineData("""{"a":[1,2}""", null)]
    [InlineData("""{"a":"x""", null)]
    [InlineData("""{"a":"x\""", null)]
    [InlineData("""{"a":"\u00""", null)]
    [InlineData("""{"a":"\uzzzz"}""", null)]
    [InlineData("""{"a":"\q"}""", null)]
    [InlineData("""{"a":}""", null)]
    [InlineData("""{"a"}""", null)]
    [InlineData("""{"a":1"b"}""", null)]
    [InlineData("[1,,2]", null)]
    public void Text_is_read_and_written_back_or_refused(string text, string? rewritten)
    {
        if (rewritten is null)
        {
            Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text));
        }
        else
        {
            Assert.Equal(rewritten, Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text)));
        }
    }

    [Fact]
    public void A_bare_word_is_logged_and_kept_as_text()
    {
        engine.Log.ExpectError("The value True is not a proper unescaped value");
        Assert.Equal("""{"a":"True"}""", Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson("""{"a":True}""")));
    }

    /// <summary>
    /// Depth must end in a catchable exception: unbounded recursion over a million brackets would
    /// overflow the stack and end the whole test process.
    /// </summary>
    [Theory]
    [InlineData("[", 60)]
    [InlineData("[", 1_000_000)]
    [InlineData("{", 1_000_000)]
    [InlineData("{\"a\":", 1_000_000)]
    [InlineData("{\"a\":{{}", 60)]
    public void Unclosed_or_deep_text_is_refused(string opening, int count) =>
        Assert.Throws<InvalidJsonFormatException>(
            () => Json.GetPropertyTreeFromJson(string.Concat(Enumerable.Repeat(opening, count))));

    [Fact]
    public void Noise_is_either_read_or_refused_as_bad_json()
    {
        // Allowed rather than expected, because a random text may or may not contain a bare word.
        engine.Log.AllowError("not a proper unescaped value");
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(1);
        string[] pieces = ["{", "}", "[", "]", "\"", "\"a\"", "\"b\":", ":", ",", "\\", "\\u", "1", "null", " ", "/"];
        for (var round = 0; round < 20_000; round++)
        {
            var text = string.Concat(random.GetItems(pieces, random.Next(1, 12)));
            var error = Record.Exception(() => JsonParser.ParseWithUniqueKeys(text));
            Assert.True(error is null or InvalidJsonFormatException, $"{text}: {error}");
        }
    }

    [Fact]
    public void Numbers_follow_the_json_grammar()
    {
        Assert.All(["-0", "0.5", "1e10", "2E-3"], text => Assert.True(JsonUtility.IsValidJsonNumber(text)));
        // The "1\n" case catches a regular expression ending in $, which also matches before a
        // final line feed.
        Assert.All(["", "01", "+1", ".5", "1.", "1e+", "1\n"], text => Assert.False(JsonUtility.IsValidJsonNumber(text)));
    }

    [Fact]
    public void Pretty_printing_leaves_texts_alone() => Assert.Equal(
        "{\n\t\"a\": [\n\t\t\"{,\\\"}\",\n\t\t1\n\t]\n}",
        JsonUtility.PrettyPrintJson("""{"a":["{,\"}",1]}""").ReplaceLineEndings("\n"));
}
