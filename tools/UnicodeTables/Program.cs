/*
 * Generates two data files in a repository from a folder of Unicode Character Database files, with
 * one reader serving both tables.
 */
using Crumple.UnicodeTables;

// The pattern matches exactly two arguments; any other count exits with 2 before anything is
// written.
if (args is not [var source, var repository] || !File.Exists(Path.Combine(source, "UnicodeData.txt")))
{
    Console.Error.WriteLine("usage: dotnet run --project tools/UnicodeTables -- UNICODE_DATA_FOLDER REPOSITORY");
    Console.Error.WriteLine("Debian's unicode-data package puts the Unicode Character Database in /usr/share/unicode.");
    return 2;
}

var database = new CharacterDatabase(source);
// WriteAllText overwrites an existing file but creates no folders, so the target directories must
// already exist.
File.WriteAllText(Path.Combine(repository, "src/Localization/Bidi/Characters/characters.txt"), Tables.Characters(database));
File.WriteAllText(Path.Combine(repository, "src/Content/Data/nbidi.json"), Tables.Normalization(database));
return 0;
