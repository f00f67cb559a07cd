/*
 * Turns the lines of one embedded text resource into lookup tables for the resolvers. A line holds
 * a table name, a value and then pairs of hexadecimal numbers, parted by spaces. Property reads a
 * pair as a first code unit and a count, Replacements as a character and its substitute. Each call
 * reads the resource from the start, so callers keep the result in static fields.
 */
namespace Vessant.Localization;

/// <summary>Reads the embedded character data, which tools/UnicodeTables generates.</summary>
internal static class CharacterTables
{
    /// <summary>One value for every UTF-16 code unit.</summary>
    public static T[] Property<T>(string table, T unlisted) where T : struct, Enum
    {
        var values = new T[char.MaxValue + 1];
        // Code units that no line covers keep this value.
        Array.Fill(values, unlisted);
        foreach (var words in Lines(table))
        {
            var value = Enum.Parse<T>(words[1], ignoreCase: true);
            foreach (var (first, count) in Pairs(words))
            {
                Array.Fill(values, value, first, count);
            }
        }
        return values;
    }

    /// <summary>
    /// A character listed twice for the same value makes ToDictionary throw.
    /// </summary>
    public static Dictionary<char, char> Replacements(string table, string value) => Lines(table)
        .Where(words => words[1].Equals(value, StringComparison.OrdinalIgnoreCase))
        .SelectMany(Pairs)
        .ToDictionary(pair => (char)pair.Left, pair => (char)pair.Right);

    private static IEnumerable<string[]> Lines(string table)
    {
        using var reader = new StreamReader(typeof(CharacterTables).Assembly.GetManifestResourceStream("characters.txt")!);
        while (reader.ReadLine() is { } line)
        {
            // The test is by prefix, so a table name must not begin another one.
            if (line.StartsWith(table, StringComparison.Ordinal))
            {
                yield return line.Split(' ');
            }
        }
    }

    /// <summary>
    /// "41:1A" gives (65, 26): for Property, the 26 units from 'A' on.
    /// </summary>
    private static IEnumerable<(int Left, int Right)> Pairs(string[] words) => words.Skip(2)
        .Select(word => word.Split(':'))
        .Select(pair => (Convert.ToInt32(pair[0], 16), Convert.ToInt32(pair[1], 16)));
}
