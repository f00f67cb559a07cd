/*
 * Tests configuration patches from application to storage, restart and reversal. Applying a patch
 * changes the property tree and the live nodes, and saves the patch beside a counter-patch that
 * holds the shipped values it replaced. The next patch first undoes the former one by that
 * counter-patch, so patches do not add up, and "{}" simply restores what shipped. Preferences hold
 * the patch's id and the build's hash, so a test that tampers with files or preferences does so
 * between Apply and Restart.
 */
using Vessant.Utility;

namespace Vessant.Tests;

public sealed class PatchTests : IDisposable
{
    /// <summary>
    /// Neither "b" nor the fields extra and unshipped appear here, so the tests can tell a restored
    /// value from a default one.
    /// </summary>
    private const string Shipped = """
        {"a":{"x":1,"inner":{"x":2},"list":[1,2],"array":[1,2],"map":{"k":1}},"flag":true,"diagnostics":{"throwExceptions":true}}
        """;

    private readonly TestEngine engine = new(options =>
    {
        var runtime = new Runtime(options);
        TestFramework.StartWith(Shipped, typeof(Data.Config.ConfigHash));
        return runtime;
    });

    /// <summary>
    /// Asks the current configuration on each use; after a restart this is a new node, and one held
    /// from before is stale.
    /// </summary>
    private static Settings A => Core.Config.GetConfigNode<Settings>("a");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_patch_updates_live_nodes_and_is_stored_with_its_counter_patch()
    {
        const string Patch = """{"a":{"x":5,"list":{"3":9},"map":{"k":2,"new":3}}}""";
        var (node, updates) = (A, 0);
        node.UpdatedExternally += () => updates++;

        Apply(Patch);
        // The same patch again is recognised and skipped, so the update count stays at 1.
        Apply(Patch);

        Assert.Equal((5, 1), (node.x, updates));
        // Index 3 lies past the end of [1, 2], so the list grows to four and the gap at index 2 is
        // filled with 0.
        Assert.Equal([1, 2, 0, 9], node.list);
        // The live map takes the new value of "k" but not the key "new", although the tree and the
        // counter-patch below do record it.
        Assert.Equal(new() { ["k"] = 2 }, node.map);
        Assert.Equal(Patch, File.ReadAllText(PathOf(ConfigTools.LastPatchFilename)));
        Assert.Equal(
            """{"a":{"x":1,"list":{"3":null},"map":{"k":1,"new":null}}}""",
            File.ReadAllText(PathOf(ConfigTools.LastCounterPatchFilename)));
        Assert.Equal(CryptographyUtility.MD5(Patch), Preferences.GetString(ConfigTools.LastPatchIdKey));
    }

    /// <summary>
    /// A row lists patches applied one after another. The rows cover added and removed subtrees,
    /// replaced lists, a flag turned into an object, and patches whose predecessor touched the same
    /// place.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"x":5,"unshipped":6}}""")]
    [InlineData("""{"a":{"inner":null,"list":null}}""")]
    [InlineData("""{"a":{"list":[7,8,9],"map":{"new":3}}}""")]
    [InlineData("""{"a":{"extra":{"x":4}},"b":{"x":4}}""", """{"a":{"extra":{"unshipped":5}},"b":{"unshipped":5}}""")]
    [InlineData("""{"a":{"x":5,"unshipped":6,"list":[7,8,9]}}""", """{"a":null}""")]
    [InlineData("""{"flag":{"x":1}}""", """{"flag":false}""")]
    [InlineData("""{"a":{"inner":{"x":3}}}""", """{"a":{"inner":null}}""", """{"a":{"inner":{"unshipped":4}}}""")]
    public void The_next_patch_restores_what_shipped_with_or_without_a_restart(params string[] patches)
    {
        // Captures both the node values and the tree, since one could be restored without the
        // other. "b" did not ship, so its node shows plain defaults, such as 42 for unshipped.
        var shipped = Snapshot(A, Core.Config.GetConfigNode<Settings>("b"));
        // The first pass ends with "{}" and so hands the shipped state to the second, which
        // restarts between patch and reversal.
        foreach (var restarts in new[] { false, true })
        {
            var held = A;
            foreach (var patch in patches)
            {
                Apply(patch);
            }

            // After a restart without its subtree, a service holds a default node, which patches do not reach.
            if (restarts && Core.Config.ContainsPropertyTreeKey("a"))
            {
                var patchedTree = Describe(Core.Config);
                engine.Restart();
                // The stored patch must rebuild the same tree that applying it live produced.
                Assert.Equal(patchedTree, Describe(Core.Config));
                held = A;
            }

            var added = Core.Config.GetConfigNode<Settings>("b");
            // Empty, so it does nothing but undo the patch before it.
            Apply("{}");
            Assert.Equal(shipped, Snapshot(held, added));
        }

        static string Snapshot(params Settings[] nodes) => Json.SerializeToString(nodes) + Describe(Core.Config);
    }

    [Fact]
    public void A_key_written_as_a_path_changes_the_tree_like_any_other()
    {
        var shipped = Describe(Core.Config);

        // The slash form reaches into subtrees, may turn the number x into an object, and
        // addresses list elements by index.
        Apply("""{"a/inner":null,"a/x":{"y":1},"a/list/0":5}""");
        Assert.Equal(("null", "1", "5"), (ValueAt("a/inner"), ValueAt("a/x/y"), ValueAt("a/list/0")));

        Apply("{}");
        Assert.Equal(shipped, Describe(Core.Config));
    }

    [Fact]
    public void A_passing_patch_is_neither_stored_nor_recorded_as_shipped()
    {
        ConfigTools.ApplyPatch("""{"a":{"x":5}}""", permanent: false);
        Assert.False(File.Exists(PathOf(ConfigTools.LastPatchFilename)));

        Apply("""{"a":{"x":6}}""");
        // The counter-patch says 1, not 5: the passing value must not be mistaken for the shipped
        // one.
        Assert.Equal("""{"a":{"x":1}}""", File.ReadAllText(PathOf(ConfigTools.LastCounterPatchFilename)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stored_patch_that_is_damaged_or_from_another_build_is_dropped(bool damaged)
    {
        Apply("""{"a":{"x":5}}""");
        if (damaged)
        {
            File.WriteAllText(PathOf(ConfigTools.LastPatchFilename), """{"a":{"x":5""");
            engine.Log.ExpectError("Invalid json format");
        }
        else
        {
            // The stored hash no longer equals this build's, so the patch counts as foreign
            // although its files are intact.
            Preferences.SetString(ConfigTools.PatchedConfigHashKey, "another build");
        }

        engine.Restart();

        Assert.Equal(1, A.x);
        // Both the patch and its counter-patch go, along with the id, or the next patch would be
        // reversed against the wrong values.
        Assert.Empty(Directory.GetFiles(engine.DataFolder, "last*"));
        Assert.Empty(Preferences.GetString(ConfigTools.LastPatchIdKey));
    }

    /// <summary>
    /// The counter-patch tells what shipped when the patch was saved. Its x of 1 matches this build
    /// and the patch stays (5); an x of 2 does not, and the patch is dropped (1).
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData("""{"a":{"x":2}}""", 1)]
    public void A_first_patch_saved_just_before_a_crash_is_kept_if_this_build_shipped_what_it_changes(
        string? shippedBefore, int x)
    {
        // Restarting first gets preferences onto the disk that know of no patch; the copy taken
        // here is put back later.
        engine.Restart();
        var preferences = Directory.GetFiles(engine.DataFolder, "preferences*").ToDictionary(path => path, File.ReadAllBytes);

        Apply("""{"a":{"x":5}}""");
        engine.Restart(() =>
        {
            // The patch's files are in place, but the preferences that record it never reached the disk.
            Array.ForEach(Directory.GetFiles(engine.DataFolder, "preferences*"), File.Delete);
            preferences.ToList().ForEach(file => File.WriteAllBytes(file.Key, file.Value));
            if (shippedBefore is not null)
            {
                File.WriteAllText(PathOf(ConfigTools.LastCounterPatchFilename), shippedBefore);
            }
        });

        Assert.Equal(x, A.x);
        Assert.Equal(x == 5, File.Exists(PathOf(ConfigTools.LastPatchFilename)));
        // Whichever way the recovery went, a later patch has to be stored and survive a restart as
        // usual.
        Apply("""{"a":{"x":6}}""");
        engine.Restart();
        Assert.Equal(6, A.x);
    }

    [Fact]
    public void A_patch_that_cannot_be_written_is_applied_but_not_recorded()
    {
        // A directory under the patch's name makes the file write fail without any change of
        // permissions.
        Directory.CreateDirectory(PathOf(ConfigTools.LastPatchFilename));
        engine.Log.ExpectError("Could not save patch on the disk");

        Apply("""{"a":{"x":5}}""");

        Assert.Equal(5, A.x);
        Assert.Empty(Preferences.GetString(ConfigTools.LastPatchIdKey));
    }

    [Fact]
    public void Halves_of_surrogate_pairs_standing_alone_are_stored_as_escapes_and_read_back()
    {
        // Holds a lone high half as key and a lone low half in the value, followed by a complete
        // pair. UTF-8 cannot encode a lone half, so those are stored as escapes, while the pair
        // stays a plain character.
        const string Patch = "{\"a\":{\"x\":5},\"\uD800\":\"\uDC00 \uD83D\uDE00\"}";

        Apply(Patch);
        Assert.Equal("""{"a":{"x":5},"\ud800":"\udc00 😀"}""", File.ReadAllText(PathOf(ConfigTools.LastPatchFilename)));
        Assert.Equal("""{"\ud800":null,"a":{"x":1}}""", File.ReadAllText(PathOf(ConfigTools.LastCounterPatchFilename)));

        engine.Restart();
        Apply(Patch);
        Assert.Equal((5, "\uDC00 \uD83D\uDE00"), (A.x, ValueAt("\uD800")));
        // Proves that the patch read back after the restart is still recognised as the same one.
        Assert.Equal(1, engine.Log.Count("New patch is identical to currently applied one"));
    }

    [Fact]
    public void Second_names_left_for_the_temporary_files_are_never_written_through()
    {
        using var patch = new OutsideFile();
        using var counterPatch = new OutsideFile();
        // Saving goes through a temporary name, the final one plus ".tmp". Here those names
        // already lead to files elsewhere, whose text must stay untouched while the patch is still
        // saved.
        patch.LinkAs(PathOf(ConfigTools.LastPatchFilename + ".tmp"));
        counterPatch.LinkAs(PathOf(ConfigTools.LastCounterPatchFilename + ".tmp"));

        Apply("""{"a":{"x":5}}""");
        Assert.Equal((OutsideFile.Text, OutsideFile.Text), (patch.Content, counterPatch.Content));
        Assert.Equal("""{"a":{"x":5}}""", File.ReadAllText(PathOf(ConfigTools.LastPatchFilename)));
    }

    [Fact]
    public void A_patch_that_cannot_be_saved_leaves_the_last_good_one_for_the_next_run()
    {
        Apply("""{"a":{"x":5}}""");
        // Blocks the temporary name, so the save fails before the stored patch is replaced.
        Directory.CreateDirectory(PathOf(ConfigTools.LastPatchFilename + ".tmp"));
        engine.Log.ExpectError("Could not save patch on the disk");

        Apply("""{"a":{"x":6}}""");
        // The running program has the new value even so; only the next start falls back to 5.
        Assert.Equal(6, A.x);
        Assert.False(File.Exists(PathOf(ConfigTools.LastCounterPatchFilename + ".tmp")));

        engine.Restart();
        Assert.Equal(5, A.x);
        Assert.Equal("""{"a":{"x":5}}""", File.ReadAllText(PathOf(ConfigTools.LastPatchFilename)));
    }

    [Fact]
    public void A_counter_patch_that_cannot_be_replaced_leaves_the_last_good_patch_and_its_id()
    {
        const string Patch = """{"a":{"x":5}}""";
        Apply(Patch);
        File.Delete(PathOf(ConfigTools.LastCounterPatchFilename));
        // With a directory in its place the counter-patch can be neither read nor replaced.
        Directory.CreateDirectory(PathOf(ConfigTools.LastCounterPatchFilename));
        engine.Log.ExpectError("Could not save patch on the disk");

        // Calls the store directly, because applying a patch would already stop at loading the
        // former counter-patch.
        PatchStore.Save("""{"a":{"x":6}}""", new PropertyTree());

        // Patch, id and counter-patch belong together, so a failure at one of them must leave the
        // old patch and id standing, with no temporary files.
        Assert.Equal(Patch, File.ReadAllText(PathOf(ConfigTools.LastPatchFilename)));
        Assert.Equal(CryptographyUtility.MD5(Patch), Preferences.GetString(ConfigTools.LastPatchIdKey));
        Assert.Empty(Directory.GetFiles(engine.DataFolder, "*.tmp"));
        engine.Restart();
        Assert.Equal(5, A.x);
    }

    [Fact]
    public void A_missing_counter_patch_blocks_new_patches()
    {
        Apply("""{"a":{"x":5}}""");
        File.Delete(PathOf(ConfigTools.LastCounterPatchFilename));
        engine.Log.ExpectError("Can't load last patch's counter-patch.");

        // Without the counter-patch the first patch cannot be undone, so the second is refused and
        // x stays at 5, not 6.
        Apply("""{"a":{"x":6}}""");

        Assert.Equal(5, A.x);
    }

    /// <summary>
    /// A duplicate key makes the text invalid and the whole patch is refused, so x stays 1. In the
    /// other rows just the faulty member is skipped, and the x written after it still becomes 5.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"x":5,"x":6}}""", "Invalid json format", 1)]
    [InlineData("""{"a":{"nothing":1,"x":5}}""", "Could not find field `nothing`", 5)]
    [InlineData("""{"a":{"extra":3,"x":5}}""", "Could not apply the patch to `extra`", 5)]
    [InlineData("""{"a":{"list":{"2000000000":1},"x":5}}""", "Could not apply the patch to `list`", 5)]
    [InlineData("""{"a":{"array":{"5":1},"x":5}}""", "Dynamic expansion of arrays", 5)]
    [InlineData("""{"a":{"grid":[[5]],"x":5}}""", "Can't parse target sequential object to Array!", 5)]
    [InlineData("""{"a":{"byVersion":{"1.0":2},"x":5}}""", "The key needs to be a string, enum, or a primitive", 5)]
    public void A_faulty_patch_is_logged_and_the_next_one_still_reverts_it(string patch, string error, int x)
    {
        var node = A;
        engine.Log.ExpectError(error);

        Apply(patch);
        Assert.Equal(x, node.x);

        Apply("{}");
        Assert.Equal(1, node.x);
    }

    [Fact]
    public void A_node_that_wants_no_updates_keeps_its_values()
    {
        var node = A;
        node.Frozen = true;

        Apply("""{"a":{"x":5}}""");

        // The tree takes the patch regardless; only the live node refuses it, so the two differ
        // from here on.
        Assert.Equal((1, "5"), (node.x, ValueAt("a/x")));
    }

    [Fact]
    public void A_patch_switches_the_diagnostics_at_once_and_the_next_switches_them_back()
    {
        engine.Log.ExpectError("Exception has not been thrown! ");
        // The value comes as the text "False" and is still read as a boolean. With throwing off,
        // Exceptions.Throw logs the error and returns.
        Apply("""{"diagnostics":{"throwExceptions":"False"}}""");
        Exceptions.Throw(new InvalidOperationException());

        Apply("{}");
        Assert.Throws<InvalidOperationException>(() => Exceptions.Throw(new InvalidOperationException()));
    }

    private static void Apply(string patch) => ConfigTools.ApplyPatch(patch, permanent: true);

    private static string? ValueAt(string path) => Core.Config.GetProperty(path)?.Value;

    /// <summary>
    /// Writes a tree as nested text with sorted keys, so trees with equal content compare equal
    /// whatever their order. A key without a property is taken as a subtree and described in turn;
    /// an empty subtree "a" gives "a:()".
    /// </summary>
    private static string Describe(PropertyTree tree) => string.Join(
        ',', tree.Keys.Order().Select(
            key => $"{key}:({tree.FindProperty(key)?.ToString() ?? Describe(tree.PropertyTrees[key])})"));

    private string PathOf(string name) => Path.Combine(engine.DataFolder, name);

    /// <summary>
    /// Offers one field for each shape that the patches aim at: number, nested node, list, fixed
    /// array, map, two-dimensional array and a map with unsupported keys.
    /// </summary>
    public sealed class Settings : ConfigNode
    {
        public int x;
        public int unshipped = 42;
        public Settings? inner;
        public Settings? extra;
        public List<int>? list;
        public int[]? array;
        public Dictionary<string, int>? map;
        public int[,] grid = new int[1, 1];
        /// <summary>
        /// Kept out of the JSON that Snapshot compares.
        /// </summary>
        [DontSerializeToJson] public Dictionary<Version, int> byVersion = [];

        public bool Frozen { get; set; }

        public override string Key => "a";

        /// <summary>
        /// Read when a patch arrives, so setting Frozen on a live node takes effect with the next
        /// one.
        /// </summary>
        public override bool WantsExternalUpdates => !Frozen;
    }
}
