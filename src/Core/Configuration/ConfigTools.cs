/*
 * Turns the shipped configuration text into a Config and keeps one shared instance for later
 * callers. LoadConfig takes the text from the plain resource or else the compressed one, parses
 * it, and lays the stored patch over the result. ApplyPatch works on the running Core.Config: it
 * parses the new patch, stores it with a counter-patch if it is permanent, and then has the Config
 * swap it for the previous one. PatchStore holds what outlives the process, and its state decides
 * at load time whether a stored patch is applied, adopted or dropped.
 */
using System.IO.Compression;
using Vessant.Serialization;
using Vessant.Utility;

namespace Vessant;

/// <summary>Loads the shipped configuration and applies remote patches to it. Each patch replaces the one before.</summary>
public static class ConfigTools
{
    public const string RelativeConfigPath = ConfigResource + ".json";
    public const string RelativeCompressedConfigPath = CompressedConfigResource + ".bytes";
    public const string ConfigResource = "Core/config";
    public const string CompressedConfigResource = "Core/compressed_config";
    public const string LastPatchFilename = "lastPatch.json";
    public const string LastCounterPatchFilename = "lastCounterPatch.json";
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";
    public const string LastPatchIdKey = "Core_LastPatchId";
    public const TargetDirectory ConfigTargetDirectory = TargetDirectory.PersistentDataPath;

    private const string InvalidPatch = "Unable to apply patch. Invalid json format. Details in exception:\n{0}";

    private static Config? lastLoadedConfig;

    /// <summary>The shipped text is the one the program was built with.</summary>
    public static bool IsConfigFileUnchanged { get; private set; }

    [Obsolete("IsHashValid is obsolete. Use IsConfigFileUnchanged instead.")]
    public static bool IsHashValid => IsConfigFileUnchanged;

    /// <summary>
    /// A forced reload puts a new object in the cache and leaves the former one as it was, so code
    /// that kept the earlier reference goes on reading a separate tree.
    /// </summary>
    public static Config LoadConfig(bool forceReload = false)
    {
        // The logger loads the configuration for itself. Letting it go first leaves one shared copy, which patches then reach.
        Log.EnsureCreated();
        if (lastLoadedConfig is null || forceReload)
        {
            lastLoadedConfig = LoadConfigFromFile();
        }

        return lastLoadedConfig;
    }

    /// <summary>
    /// Builds a separate Config on each call and leaves the cache alone, though reading the text
    /// still sets IsConfigFileUnchanged.
    /// </summary>
    public static Config LoadConfigFromFile() => LoadConfig(LoadConfigText());

    public static void ResetConfigCache() => lastLoadedConfig = null;

    /// <summary>Builds a configuration from text and lays the stored patch over it.</summary>
    public static Config LoadConfig(string? configText)
    {
        // Without text the result is an empty tree, and the stored patch is neither applied nor
        // dropped.
        if (string.IsNullOrEmpty(configText))
        {
            return new Config();
        }

        try
        {
            var config = new Config(Json.GetPropertyTreeFromJson(configText));
            ReapplyStoredPatch(config);
            return config;
        }
        catch (InvalidJsonFormatException)
        {
            Log.Error("Corrupted config file. Check config.json.");
            throw;
        }
    }

    public static string? LoadConfigText(bool checkStreamingAssets = false)
    {
        // A replacement file returns before the digest check, so IsConfigFileUnchanged keeps
        // whatever value it had.
        if (checkStreamingAssets
            && FileUtility.ReadTextFile(RelativeConfigPath, TargetDirectory.StreamingAssets) is { } replacement)
        {
            return replacement;
        }

        var text = LoadPlainText() ?? LoadCompressedText();
        if (text is not null)
        {
            IsConfigFileUnchanged = ValidateHash(text);
        }

        return text;
    }

    /// <summary>The digest that the build wrote into the program, or the empty text in a program without one.</summary>
    public static string GetConfigHash() =>
        ReflectionUtility.GetType("Vessant.Data.Config.ConfigHash")?.GetField("HashValue")?.GetValue(null) as string ?? "";

    public static string GetChecksum(string data) => CryptographyUtility.MD5(data);

    public static bool ValidateHash(string configText) => GetChecksum(configText) == GetConfigHash();

    public static void ApplyPatch(string patchText, bool permanent)
    {
        var config = Core.Config;
        if (PatchStore.Holds(patchText))
        {
            Log.Info("New patch is identical to currently applied one");
            return;
        }

        // Both checks come before anything is saved or merged, so a rejected patch leaves the
        // store and the live tree as they were. The counter-patch is read only when the store has
        // a valid patch.
        if (ParsePatch(patchText) is not { } patch || (PatchStore.IsValid && !CanReadCounterPatch()))
        {
            return;
        }

        // A patch that is not permanent changes only the running configuration; the store keeps
        // what it had, and the next load works from that.
        if (permanent)
        {
            PatchStore.Save(patchText, CounterPatchOf(patch, config));
        }

        config.ReplacePatch(patch);
    }

    /// <summary>
    /// The keys of <paramref name="source"/>, each with what the first check that has it holds, else a JSON null.
    /// </summary>
    public static PropertyTree ThreeWayMerge(PropertyTree source, PropertyTree? firstCheck, PropertyTree? secondCheck)
    {
        // With source {a:1, b:{c:2}}, a first check of {a:5, b:{d:3}} and no second check, the
        // result is {a:5, b:{c:null}}: a takes the checked value, c is in neither check, and d is
        // left out because the source lacks it.
        var result = new PropertyTree();
        foreach (var key in source.PropertyTrees.Keys.Concat(source.Properties.Keys))
        {
            var (first, second) = (firstCheck?.FindSubtree(key), secondCheck?.FindSubtree(key));
            // The first check wins in whichever shape it has the key, so its subtree also hides a
            // plain value in the second check.
            var property = firstCheck?.FindProperty(key) ?? (first is null ? secondCheck?.FindProperty(key) : null);

            if (property is not null || (first ?? second) is not { } subtree)
            {
                result.Properties[key] = property ?? new JsonProperty(JsonProperty.NullText, JsonObjectType.Null);
            }
            else if (source.PropertyTrees.TryGetValue(key, out var sourceSubtree))
            {
                result.PropertyTrees[key] = ThreeWayMerge(sourceSubtree, first, second);
            }
            else
            {
                // The source has a plain value where the check has a whole subtree. There are no
                // source keys to narrow it by, so all of it is taken, as a copy that shares
                // nothing with the checked tree.
                result.PropertyTrees[key] = subtree.DeepCopy();
            }
        }

        return result;
    }

    private static string? LoadPlainText()
    {
        if (Resources.LoadText(ConfigResource) is not { Length: > 0 } text)
        {
            return null;
        }

        Log.Info("Loaded local config.");
        return text;
    }

    private static string? LoadCompressedText()
    {
        var bytes = Resources.Load<byte[]>(CompressedConfigResource);
        // Missing and empty data both end as null and differ only in the warning.
        if (bytes is null or [])
        {
            Log.Warning(bytes is null ? "Local config not found" : "Local config is empty");
            return null;
        }

        using var reader = new StreamReader(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress));
        var text = reader.ReadToEnd();
        Log.Info("Loaded local config from compressed file.");
        return text;
    }

    private static void ReapplyStoredPatch(Config config)
    {
        if (!PatchStore.Exists)
        {
            return;
        }

        // A recorded patch is read directly, an unrecorded one must first be adopted, and any
        // other state gives null. Null also stands for a patch that is empty or does not parse,
        // and the store is then dropped, so the next start does not try it again.
        var patch = PatchStore.IsValid ? ReadStoredPatch() : PatchStore.IsUnrecorded ? ReadUnrecordedPatch(config) : null;
        if (patch is not null)
        {
            // Going through ReplacePatch makes the Config remember this patch as the applied one,
            // which lets a later patch take it back.
            config.ReplacePatch(patch);
        }
        else
        {
            PatchStore.Drop();
        }
    }

    private static PropertyTree? ReadStoredPatch() => PatchStore.ReadPatch() is { Length: > 0 } text ? ParsePatch(text) : null;

    /// <summary>
    /// A patch that a crash left without a record is this build's if it came with the counter-patch that this build gives it.
    /// Of unknown origin, one that does not parse goes without a word, as another build's does.
    /// </summary>
    private static PropertyTree? ReadUnrecordedPatch(Config config) =>
        PatchStore.ReadPatch() is { Length: > 0 } text
        && ParsePatch(text, quietly: true) is { } patch
        && PatchStore.TryAdopt(text, CounterPatchOf(patch, config))
            ? patch
            : null;

    private static PropertyTree CounterPatchOf(PropertyTree patch, Config config) => ThreeWayMerge(patch, config.Shipped, null);

    /// <summary>
    /// Tests only that the text is there and parses; the tree is discarded, since ReplacePatch
    /// undoes a patch from the Config's own shipped tree.
    /// </summary>
    private static bool CanReadCounterPatch()
    {
        if (PatchStore.ReadCounterPatch() is { Length: > 0 } text)
        {
            return ParsePatch(text) is not null;
        }

        Log.Error("Can't load last patch's counter-patch. To prevent data corruption, merge won't happen!");
        return false;
    }

    private static PropertyTree? ParsePatch(string text, bool quietly = false)
    {
        try
        {
            return JsonParser.ParseWithUniqueKeys(text);
        }
        catch (InvalidJsonFormatException error)
        {
            if (!quietly)
            {
                Log.ErrorFormat(InvalidPatch, error);
            }

            return null;
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        lastLoadedConfig = null;
        IsConfigFileUnchanged = false;
    }
}
