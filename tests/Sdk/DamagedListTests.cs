/*
 * Feeds damaged and oversized property lists, in XML, bracketed and binary form, to the SDK's
 * local configuration. Each must be refused with one warning or read normally, and the SDK must
 * start either way. Lists maps a name to a builder, so a test case carries only the name and its
 * bytes are made on demand. Both theories come down to ReadAndCarryOn: the second calls it
 * directly, while the first writes the list to a file and has a child process call it through the
 * explicit test.
 */
using System.Buffers.Binary;
using System.Text;
using Vessant.Privacy;

namespace Crumple.Sdk.Tests;

/// <summary>
/// Local property lists that are damaged, or built to hurt. Some would make the reader overflow the stack, which ends the
/// process, so those are read by a child process that runs one test of this project.
/// </summary>
public sealed class DamagedListTests : SdkTest
{
    /// <summary>
    /// Carries the path of the list file from the parent to the child process.
    /// </summary>
    private const string ListVariable = "CRUMPLE_DAMAGED_LIST";
    private const string Refusal = LocalConfiguration.ResourcePath + " cannot be read, so every local parameter is empty. ";
    private const string TooDeep = "The list is nested deeper than 128 levels.";

    private static readonly Dictionary<string, Func<byte[]>> Lists = new()
    {
        ["XML 100,000 deep"] = () => Xml(Nested("<array>", "</array>", 100_000)),
        ["XML 60,000 deep"] = () => Xml(Nested("<array>", "</array>", 60_000)),
        ["bracketed text 100,000 deep"] = () => Encoding.UTF8.GetBytes(Nested("(", ")", 100_000)),
        ["bracketed text 100,000 deep behind a word that holds a quote and slashes"] =
            () => Bracketed($"w = a\"b//c; deep = {Nested("(", ")", 100_000)};"),
        ["bracketed text 100,000 deep whose strings hold as many closing brackets"] = () => Bracketed(
            "deep = " + string.Concat(Enumerable.Repeat($"{new string('(', 100)}\"{new string(')', 100)}\", ", 1000))),
        ["bracketed text of 130 entries that each hold an array"] =
            () => Bracketed(string.Concat(Enumerable.Range(0, 130).Select(entry => $"e{entry} = (x, y); "))),
        ["bracketed text with brackets in strings, comments and data"] = () => Bracketed(
            $$$"""
            s = "{{{Nested("(", ")", 100)}}}\"{"; /* {{{Nested("{", "}", 100)}}} */
            t = ("a\\", <0f0f>, <*I5>, ")}"); //{{{Nested("{", "", 100)}}}
            u = (x); // {{{Nested("(", "", 100)}}}
            """),
        ["bracketed text 128 deep"] = () => Bracketed($"deep = {Nested("(", ")", 127)};"),
        ["bracketed text 129 deep"] = () => Bracketed($"deep = {Nested("(", ")", 128)};"),
        ["a binary array that holds itself"] = () => Binary(ArrayOf(0)),
        ["a binary chain 100,000 deep"] = () => Binary([.. Enumerable.Range(1, 99_999).Select(next => ArrayOf(next)), ArrayOf()]),
        ["a binary list that unfolds into two million objects"] =
            () => Binary([.. Enumerable.Range(1, 20).Select(next => ArrayOf(next, next)), ArrayOf()]),
        ["a list of 2 MiB"] = () => Xml($"<string>{new string(' ', 2 << 20)}</string>"),
        ["XML 129 deep"] = () => Xml(Nested("<array>", "</array>", 127)),
        ["XML 128 deep"] = () => Xml(Nested("<array>", "</array>", 126)),
        ["a binary list 128 deep whose arrays share one text"] = () => Binary(
        [
            DictionaryOf([1, 2], [4, 3]), TextOf("a"), TextOf("b"), TextOf("local"),
            .. Enumerable.Range(5, 126).Select(next => ArrayOf(next, 3)), ArrayOf(),
        ]),
    };

    /// <summary>
    /// The size is checked before the depth: 100,000 arrays of 15 characters plus 98 for the
    /// wrapper make 1500098 bytes, over the limit. At 60,000 deep the list has 900098 bytes, so its
    /// depth is what gets it refused.
    /// </summary>
    [Theory]
    [InlineData("XML 100,000 deep", "The list holds 1500098 bytes, more than the 1048576 allowed.")]
    [InlineData("XML 60,000 deep", TooDeep)]
    [InlineData("bracketed text 100,000 deep", TooDeep)]
    [InlineData("bracketed text 100,000 deep behind a word that holds a quote and slashes", TooDeep)]
    [InlineData("bracketed text 100,000 deep whose strings hold as many closing brackets", TooDeep)]
    [InlineData("a binary array that holds itself", "An array or dictionary of the list holds itself.")]
    [InlineData("a binary chain 100,000 deep", TooDeep)]
    public void A_list_that_would_overflow_the_stack_is_refused_and_the_SDK_carries_on(string list, string reason)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllBytes(folder.PathOf("list"), Lists[list]());

        var (code, said) = ReadInChild(folder.PathOf("list"));
        // A stack overflow would end the child with another code, and its output then goes into
        // the message.
        Assert.True(code == 0, $"The child ended with {code}:\n{said}");
        Assert.Contains(Refusal + reason, said);
    }

    /// <summary>
    /// Limits are tried from both sides, 128 levels against 129. The unfolding list has only 21
    /// objects, but each of 20 arrays names the next one twice, which gives 2^21 - 1 = 2097151 when
    /// followed.
    /// </summary>
    [Theory]
    [InlineData("a binary list that unfolds into two million objects", "The list unfolds into more than 100000 objects.")]
    [InlineData("a list of 2 MiB", "The list holds 2097267 bytes, more than the 1048576 allowed.")]
    [InlineData("XML 129 deep", TooDeep)]
    [InlineData("XML 128 deep", null)]
    [InlineData("a binary list 128 deep whose arrays share one text", null)]
    [InlineData("bracketed text of 130 entries that each hold an array", null)]
    [InlineData("bracketed text with brackets in strings, comments and data", null)]
    [InlineData("bracketed text 128 deep", null)]
    [InlineData("bracketed text 129 deep", TooDeep)]
    public void A_list_past_a_bound_is_refused_and_one_within_them_reads_as_ever(string list, string? reason) =>
        ReadAndCarryOn(Lists[list](), reason);

    /// <summary>Run only in the child process of the first test, on the list that it wrote.</summary>
    [Fact(Explicit = true)]
    public void Reads_the_list_that_its_parent_named() =>
        Console.WriteLine(ReadAndCarryOn(File.ReadAllBytes(Environment.GetEnvironmentVariable(ListVariable)!), reason: ""));

    /// <summary>
    /// Runs only the named test, with the variable set for the child, and allows it 90 seconds.
    /// What the child writes to the console comes back as Said, which is how the parent sees the
    /// refusal.
    /// </summary>
    private static (int Code, string Said) ReadInChild(string listFile) => ChildTest.Run(
        typeof(DamagedListTests), nameof(Reads_the_list_that_its_parent_named), [new(ListVariable, listFile)],
        TimeSpan.FromSeconds(90));

    /// <returns>The refusal; a reason of "" expects any.</returns>
    private string? ReadAndCarryOn(byte[] list, string? reason)
    {
        // The list has to be registered before Launch, which is when it is read.
        Resources.Register(LocalConfiguration.ResourcePath, () => list);
        Launch();
        var refusals = Log.Warnings.Where(warning => warning.Contains(LocalConfiguration.ResourcePath)).ToList();

        // A null reason means that the list must be read. Lists expected to pass therefore hold b
        // = local, which Xml and Bracketed put in themselves.
        if (reason is null)
        {
            Assert.Empty(refusals);
            Assert.Equal("local", ZORAKIT.GetLocalParameter("b"));
        }
        else
        {
            var refusal = Assert.Single(refusals);
            Assert.StartsWith(Refusal + reason, refusal);
            Assert.Equal("", ZORAKIT.GetAppId());
        }

        // Whether or not the list was refused, granting consent must start the network exactly
        // once.
        Services.Decide(ConsentStatus.Granted);
        Step();
        Assert.Equal(1, Network.Count("Init("));
        return refusals.SingleOrDefault();
    }

    /// <summary>
    /// The plist and dict elements count as two levels, so 126 nested arrays make a list 128 deep
    /// and 127 make it 129.
    /// </summary>
    private static byte[] Xml(string inner) => Encoding.UTF8.GetBytes(
        $"""<?xml version="1.0"?><plist><dict><key>b</key><string>local</string><key>deep</key>{inner}</dict></plist>""");

    /// <summary>
    /// The outer braces are one level, so 127 nested brackets reach 128. The line break before the
    /// last brace keeps a // comment at the end of the entries from swallowing it.
    /// </summary>
    private static byte[] Bracketed(string entries) => Encoding.UTF8.GetBytes($"{{ b = local; {entries}\n}}");

    /// <summary>
    /// Depth 3 with "(" and ")" gives "((()))". An empty closing text leaves the brackets open.
    /// </summary>
    private static string Nested(string opening, string closing, int depth) =>
        string.Concat(Enumerable.Repeat(opening, depth)) + string.Concat(Enumerable.Repeat(closing, depth));

    /// <summary>
    /// References are positions in the list given to Binary, counted from 0, so ArrayOf(0) as the
    /// first object holds itself.
    /// </summary>
    private static byte[] ArrayOf(params int[] references) => Container(0xA, references);

    /// <summary>
    /// All keys come before all values, and the length counts pairs: two keys and two values are
    /// written as length 2 with four references.
    /// </summary>
    private static byte[] DictionaryOf(int[] keys, int[] values) => Container(0xD, [.. keys, .. values], keys.Length);

    private static byte[] TextOf(string ascii) => [0x5F, 0x12, .. BigEndian(ascii.Length), .. Encoding.ASCII.GetBytes(ascii)];

    // Every reference is written in four bytes, and a length of 15 or more as an integer of its own.
    private static byte[] Container(int kind, int[] references, int? length = null) => (length ?? references.Length) switch
    {
        < 0xF and var small => [(byte)((kind << 4) | small), .. references.SelectMany(BigEndian)],
        var large => [(byte)((kind << 4) | 0xF), 0x12, .. BigEndian(large), .. references.SelectMany(BigEndian)],
    };

    private static byte[] BigEndian(int number)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, number);
        return bytes;
    }

    /// <summary>A binary list of these objects, the first at the top.</summary>
    private static byte[] Binary(params byte[][] objects)
    {
        var list = new List<byte>(Encoding.ASCII.GetBytes("bplist00"));
        var offsets = new List<byte>();
        foreach (var item in objects)
        {
            // The offset is noted before the object is added, so it marks the object's first byte.
            // The first is 8, just past the header.
            offsets.AddRange(BigEndian(list.Count));
            list.AddRange(item);
        }

        var table = list.Count;
        list.AddRange(offsets);
        // The two fours give the width in bytes of offsets and references, and must match what
        // BigEndian writes.
        list.AddRange([0, 0, 0, 0, 0, 0, 4, 4]);
        // The object count, the top object's number and the table's position each take eight
        // bytes. For one array that holds itself, the header's 8 bytes and the object's 5 put the
        // table at 13.
        foreach (var number in new[] { objects.Length, 0, table })
        {
            list.AddRange([0, 0, 0, 0, .. BigEndian(number)]);
        }

        return [.. list];
    }
}
