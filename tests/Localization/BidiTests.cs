/*
 * Tests the conversion of text from logical to visual order, including Arabic letter shaping,
 * ligatures and nested embeddings. Most cases compare drawn strings, and the last one replays
 * lines of Unicode's conformance file, turning class names into characters and comparing the
 * resulting source indexes with the listed order.
 */
using System.Globalization;

namespace Vessant.Localization.Tests;

public sealed class BidiTests
{
    private static readonly Dictionary<string, char> Specimens = "L RLE LRE RLO LRO PDF R AL EN ES ET AN CS NSM BN B S WS ON"
        .Split(' ')
        .Zip("a\u202B\u202A\u202E\u202D\u202C\u05D0\u06281+$\u0660,\u0300\u00AD\u2029\t !").ToDictionary();

    /// <summary>
    /// The file's direction bits: 1 detects the paragraph direction, 2 is left-to-right and 4
    /// right-to-left. The last two are forced by a leading mark, so a value of 5 runs the text bare
    /// and with the right-to-left mark.
    /// </summary>
    private static readonly (int Bit, string Mark)[] Directions = [(1, ""), (2, "\u200E"), (4, "\u200F")];

    [Theory]
    [InlineData("", "")]
    [InlineData("\n\n", "\n\n")]
    [InlineData("a\r\nb\uFFFF", "a\r\nb\uFFFF")]
    [InlineData("\u05D0\u05D1 123", "123 \u05D1\u05D0")]
    [InlineData("\u200Fab!", "!ab")]
    [InlineData("\u05D0 (\u05D1) 1,250", "1,250 (\u05D1) \u05D0")]
    [InlineData("\u0645\u062D\u0645\u062F", "\uFEAA\uFEE4\uFEA4\uFEE3")]
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("\u0628\u064E\u0628", "\uFE90\u064E\uFE91")]
    public void Text_comes_back_as_it_is_drawn(string logical, string visual) =>
        Assert.Equal(visual, NBidi.LogicalToVisual(logical));

    [Fact]
    public void The_service_loads_the_data_that_composes_letters_and_indexes_still_point_at_the_source()
    {
        using var engine = LocalizedEngine.InEnglish();
        Assert.Equal("\uFE8F \uFEF5", engine.Service.ApplyBiDi("\u0644\u0627\u0653 \u0628"));
        // Lam, alef and madda at 0 to 2 merge into one glyph that keeps the index of the lam; the
        // space is 3 and the last letter 4, drawn leftmost.
        Assert.Equal([4, 3, 0], new NBidi.Paragraph("\u0644\u0627\u0653 \u0628").BidiIndexes);
        Assert.Equal(1, engine.Log.Count("Could not parse x to char"));
    }

    /// <summary>
    /// Each RLE climbs to the next odd level and each LRE to the next even one. After 30 RLEs
    /// (level 59) or 29 LREs (58) the override still takes effect and reverses the letters; after
    /// 31 (61) or 30 (60) it is ignored and they stay "ab".
    /// </summary>
    [Theory]
    [InlineData(BidiChars.RLE, 30, "ba")]
    [InlineData(BidiChars.RLE, 31, "ab")]
    [InlineData(BidiChars.LRE, 29, "ba")]
    [InlineData(BidiChars.LRE, 30, "ab")]
    public void Embeddings_beyond_the_deepest_level_are_ignored(char embedding, int depth, string drawn) =>
        Assert.Equal(drawn, NBidi.LogicalToVisual(new string(embedding, depth) + BidiChars.RLO + "ab"));

    /// <summary>Set BIDI_TEST to the path of Unicode's whole BidiTest.txt to see how all of it fares.</summary>
    [Fact]
    public void The_order_agrees_with_Unicodes_conformance_cases()
    {
        var file = Environment.GetEnvironmentVariable("BIDI_TEST")
            ?? Path.Combine(AppContext.BaseDirectory, "BidiTestSample.txt");
        var (cases, order) = (0, Array.Empty<int>());
        List<string> differing = [];
        foreach (var line in File.ReadLines(file))
        {
            if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
            {
                order = [.. line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(Number)];
            }

            // An order line has been stored above and is skipped here too, as are comments and
            // cases naming a class without a specimen.
            if (line is ['#' or '@', ..] || line.Split(';') is not [var names, var directions]
                || !names.Split(' ').All(Specimens.ContainsKey))
            {
                continue;
            }

            var text = string.Concat(names.Split(' ').Select(name => Specimens[name]));
            foreach (var (bit, mark) in Directions.Where(direction => (Number(directions) & direction.Bit) != 0))
            {
                cases++;
                var indexes = new NBidi.Paragraph(mark + text).BidiIndexes.Select(index => index - mark.Length);
                // The file's order omits characters the algorithm removes, such as embedding
                // codes, so their indexes are filtered out first. The added mark becomes -1 and
                // drops out likewise.
                if (!indexes.Where(order.Contains).SequenceEqual(order))
                {
                    differing.Add($"{names}; {bit}");
                }
            }
        }

        Assert.True(cases > 0 && differing.Count == 0, $"{differing.Count} of {cases} differ:\n{string.Join('\n', differing)}");

        static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
    }
}
