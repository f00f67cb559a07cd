namespace Crumple.UnicodeTables;

/// <summary>Reads the files of the Unicode Character Database, as far as they concern the Basic Multilingual Plane.</summary>
internal sealed class CharacterDatabase(string folder)
{
    public string Version => File.ReadLines(Path.Combine(folder, "ArabicShaping.txt")).First()["# ArabicShaping-".Length..^4];

    public static int Code(string hexadecimal) => Convert.ToInt32(hexadecimal, 16);

    /// <summary>The value that a file of "code or range; value" lines gives to each code, in the order of the codes.</summary>
    public IEnumerable<(int Code, string Value)> Property(string file) =>
        from fields in Records(file)
        let range = fields[0].Split("..").Select(Code).ToArray()
        from code in Enumerable.Range(range[0], range[^1] - range[0] + 1)
        where code <= char.MaxValue
        orderby code
        select (code, fields[1]);

    /// <summary>Every decomposition with its tag, which is empty for a canonical one.</summary>
    public IEnumerable<(int Code, string Tag, int[] Parts)> Decompositions() =>
        from fields in Records("UnicodeData.txt")
        where fields[5].Length > 0
        let words = fields[5].Split(' ')
        let tagged = words[0].StartsWith('<')
        let parts = words.Skip(tagged ? 1 : 0).Select(Code).ToArray()
        where parts.Append(Code(fields[0])).All(code => code <= char.MaxValue)
        select (Code(fields[0]), tagged ? words[0][1..^1] : "", parts);

    private IEnumerable<string[]> Records(string file) =>
        from line in File.ReadLines(Path.Combine(folder, file))
        let data = line.Split('#')[0]
        where !string.IsNullOrWhiteSpace(data)
        select data.Split(';', StringSplitOptions.TrimEntries);
}
