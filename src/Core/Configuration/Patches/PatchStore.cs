using Vessant.Utility;
using static Vessant.ConfigTools;

namespace Vessant;

/// <summary>The last permanent patch, kept in two files and two preferences for the next run.</summary>
internal static class PatchStore
{
    private const string TemporarySuffix = ".tmp";

    public static bool Exists => FileUtility.FileExists(LastPatchFilename, ConfigTargetDirectory);

    /// <summary>There is a patch, and it was stored by a build with the same shipped configuration.</summary>
    public static bool IsValid => Exists && Preferences.GetString(PatchedConfigHashKey, "") == GetConfigHash();

    /// <summary>
    /// There is a patch, but no record of a build: the preferences that record a first save reach the disk a moment after
    /// its files, and a crash in between leaves it so.
    /// </summary>
    public static bool IsUnrecorded => Exists && Preferences.GetString(PatchedConfigHashKey, "") == "" && GetConfigHash() != "";

    public static bool Holds(string patchText) => Preferences.GetString(LastPatchIdKey, "") == GetChecksum(patchText) && Exists;

    public static string? ReadPatch() => FileUtility.ReadTextFile(LastPatchFilename, ConfigTargetDirectory);

    public static string? ReadCounterPatch() => FileUtility.ReadTextFile(LastCounterPatchFilename, ConfigTargetDirectory);

    /// <summary>
    /// Both files are written in full before either replaces its predecessor, and only then is the patch recorded. The patch
    /// file is replaced last, so a save that fails at any step leaves the last good patch for the next run.
    /// </summary>
    public static void Save(string patchText, PropertyTree counterPatch)
    {
        // The text is kept as it came, but for halves of surrogate pairs standing alone, which no encoding can store.
        (string Name, string Text)[] files =
        [
            (LastCounterPatchFilename, Json.GetJsonFromPropertyTree(counterPatch)),
            (LastPatchFilename, Json.EscapeUnpairedSurrogates(patchText)),
        ];
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(LastPatchFilename))!);
            foreach (var (name, text) in files)
            {
                using var file = new StreamWriter(OwnFiles.Create(PathOf(name + TemporarySuffix)));
                file.Write(text);
            }

            foreach (var (name, _) in files)
            {
                File.Move(PathOf(name + TemporarySuffix), PathOf(name), overwrite: true);
            }

            Record(GetChecksum(patchText), GetConfigHash());
        }
        catch (Exception error)
        {
            Log.Error(error is IOException or UnauthorizedAccessException
                ? "Could not save patch on the disk because of I/O Exception"
                : $"Could not save patch on the disk:\n{error}");
            foreach (var (name, _) in files)
            {
                FileUtility.DeleteFile(name + TemporarySuffix, ConfigTargetDirectory);
            }
        }
    }

    /// <summary>
    /// Records an unrecorded patch as this build's if it was stored with the counter-patch that this build gives it: the
    /// keys it changes then shipped with the values they have here.
    /// </summary>
    public static bool TryAdopt(string patchText, PropertyTree counterPatch)
    {
        if (ReadCounterPatch() != Json.GetJsonFromPropertyTree(counterPatch))
        {
            return false;
        }

        // The id is that of the text as stored, which differs from the one delivered only by escaped halves of surrogate
        // pairs: such a patch is saved once more when it comes again.
        Record(GetChecksum(patchText), GetConfigHash());
        return true;
    }

    public static void Drop()
    {
        Record("", "");
        FileUtility.DeleteFile(LastPatchFilename, ConfigTargetDirectory);
        FileUtility.DeleteFile(LastCounterPatchFilename, ConfigTargetDirectory);
    }

    private static string PathOf(string name) => Path.GetFullPath(FileUtility.GetGlobalPathToFile(name, ConfigTargetDirectory));

    private static void Record(string patchId, string configHash)
    {
        Preferences.SetString(LastPatchIdKey, patchId);
        Preferences.SetString(PatchedConfigHashKey, configHash);
    }
}
