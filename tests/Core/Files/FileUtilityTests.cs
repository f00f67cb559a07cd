/*
 * Checks reading, writing, moving and deleting of files under a named root, such as the cache or
 * the persistent data folder. The tests act through FileUtility, then look at the disk directly
 * and count the logged refusals. A refused operation does not raise: a write or move leaves the
 * disk alone, and a read returns null. Two tests point a root elsewhere by setting a path on
 * RuntimePaths after the constructor has cached the values.
 */
using Vessant.Utility;
using static Vessant.Utility.TargetDirectory;

namespace Vessant.Tests;

public sealed class FileUtilityTests : IDisposable
{
    private readonly TestEngine engine = new();

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when the
    /// paths are cached.
    /// </summary>
    public FileUtilityTests() => RuntimePaths.CacheRuntimeValues();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Files_are_written_moved_and_deleted_under_their_root()
    {
        engine.Log.ExpectError("Cannot move file to the occupied path.");
        var written = false;
        FileUtility.WriteTextFile("a/one", "é", Cache);
        FileUtility.WriteTextFileAsync("a/two", "2", Cache, () => written = true);
        engine.WaitFor(() => written);

        // a/two is occupied, so this move is refused and a/one stays where it is. The next move
        // can therefore still take it to b/one, out of reach of the deletion of a.
        FileUtility.MoveFile("a/one", "a/two", Cache);
        FileUtility.MoveFile("a/one", "b/one", Cache);
        FileUtility.DeleteDirectory("a", Cache);

        // Comparing bytes rather than text also rules out a byte order mark and a trailing line
        // break: the file is the two bytes of "é" in UTF-8.
        Assert.Equal("é"u8.ToArray(), File.ReadAllBytes(Path.Combine(Application.CacheFolder, "b", "one")));
        Assert.Null(FileUtility.ReadTextFile("a/two", Cache));
    }

    [Fact]
    public void A_file_in_use_and_a_full_disk_fail_quietly()
    {
        // Opened without sharing and held until the test ends, so both the write and the read
        // below meet a file they cannot open.
        using var held = File.Open(Path.Combine(engine.DataFolder, "held"), FileMode.Create, FileAccess.Write, FileShare.None);
        FileUtility.WriteTextFile("held", "text", PersistentDataPath);
        Assert.Null(FileUtility.ReadBinaryFile("held", PersistentDataPath));

        if (OperatingSystem.IsLinux())
        {
            // This Linux device can be opened, but writes to it fail for lack of space.
            FileUtility.WriteTextFile("/dev/full", "text", Global);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_with_a_second_name_is_replaced_by_a_new_one(bool asynchronously)
    {
        using var outside = new OutsideFile();
        outside.LinkAs(Path.Combine(engine.DataFolder, "a", "linked"));
        var written = false;
        if (asynchronously)
        {
            FileUtility.WriteTextFileAsync("a/linked", "new", PersistentDataPath, () => written = true);
            engine.WaitFor(() => written);
        }
        else
        {
            FileUtility.WriteTextFile("a/linked", "new", PersistentDataPath);
        }

        // Both names start out as the same file. Writing through it would change the outside
        // content too, so the write has to put a new file under the linked name.
        Assert.Equal((OutsideFile.Text, "new"), (outside.Content, FileUtility.ReadTextFile("a/linked", PersistentDataPath)));
    }

    [Fact]
    public void Streaming_assets_are_read_only()
    {
        // Both roots now lead to one folder, so the asset can be put in place through the writable
        // root and read through the read-only one.
        RuntimePaths.StreamingAssetsPath = engine.DataFolder;
        FileUtility.WriteTextFile("asset", "shipped", PersistentDataPath);
        engine.Log.ExpectError("You can't write to Streaming assets");
        engine.Log.ExpectError("You can't modify Streaming Assets");

        FileUtility.WriteTextFile("asset", "changed", StreamingAssets);
        FileUtility.DeleteFile("asset", StreamingAssets);

        // The line break comes from reading through this root, as the text was written without
        // one.
        Assert.Equal("shipped" + Environment.NewLine, FileUtility.ReadTextFile("asset", StreamingAssets));
    }

    /// <summary>
    /// What counts is where the path ends up. "../Cache/b" leaves the root and comes back, so it is
    /// inside, while "../Cache-beside/b" merely begins with the same letters as the root and is
    /// outside. "{data}/b" becomes an absolute path.
    /// </summary>
    [Theory]
    [InlineData("a/../b", true)]
    [InlineData("./a//b", true)]
    [InlineData("../Cache/b", true)]
    [InlineData("../", false)]
    [InlineData("../b", false)]
    [InlineData("a/../../b", false)]
    [InlineData("../Cache-beside/b", false)]
    [InlineData("{data}/b", false)]
    [InlineData("a\0b", false)]
    public void A_path_that_leads_out_of_its_root_is_neither_written_moved_nor_read(string path, bool isInside)
    {
        path = path.Replace("{data}", engine.DataFolder, StringComparison.Ordinal);

        FileUtility.WriteTextFile(path, "written", Cache);
        FileUtility.MoveFile(path, path + ".moved", Cache);

        Assert.Equal(isInside, File.Exists(Path.Combine(Application.CacheFolder, path + ".moved")));
        Assert.Equal(isInside ? "written" : null, FileUtility.ReadTextFile(path + ".moved", Cache));
        // Write, move and read make three refusals, so this count has to follow the read above.
        Assert.Equal(isInside ? 0 : 3, engine.Log.Count("leads out of its folder"));
    }

    /// <summary>
    /// Each link is written name&gt;target, with | between links. In "back&gt;hop/.." the dots
    /// apply after hop has been followed, so back leads to the outside folder and not to the root.
    /// In the path "link/../file" they cancel the link before it is followed, which leaves a file
    /// directly in the root.
    /// </summary>
    [Theory]
    [InlineData("link>{outside}", "link/file", false)]
    [InlineData("link>{outside}/file", "link", false)]
    [InlineData("link>{outside}/absent", "link", false)]
    [InlineData("link>..", "link/file", false)]
    [InlineData("first>second|second>{outside}", "first/file", false)]
    [InlineData("hop>{outside}/deep|back>hop/..", "back/file", false)]
    [InlineData("loop>loop", "loop/file", false)]
    [InlineData("link>inner", "link/file", true)]
    [InlineData("link>{root}/inner", "link/file", true)]
    [InlineData("link>{outside}", "link/../file", true)]
    public void A_link_counts_by_where_it_really_leads(string links, string path, bool isInside)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a symbolic link needs a privilege on Windows.");
        using var outside = new TemporaryFolder();
        Directory.CreateDirectory(outside.PathOf("deep"));
        File.WriteAllText(outside.PathOf("file"), "secret");
        // Creates the cache root along with inner, and takes the full path of the root from its
        // parent.
        var root = Directory.CreateDirectory(Path.Combine(Application.CacheFolder, "inner")).Parent!.FullName;
        foreach (var link in links.Split('|').Select(link => link.Split('>')))
        {
            var target = link[1].Replace("{outside}", outside.Path, StringComparison.Ordinal)
                .Replace("{root}", root, StringComparison.Ordinal);
            File.CreateSymbolicLink(Path.Combine(root, link[0]), target);
        }

        FileUtility.WriteTextFile(path, "written", Cache);

        Assert.Equal(isInside ? "written" : null, FileUtility.ReadTextFile(path, Cache));
        // A write through the dangling link would have created "absent" here.
        Assert.Equal(["deep", "file"], Directory.GetFileSystemEntries(outside.Path).Select(Path.GetFileName).Order());
        Assert.Equal("secret", File.ReadAllText(outside.PathOf("file")));
        Assert.False(File.Exists(Path.Combine(engine.DataFolder, "file")));
        Assert.Equal(isInside ? 0 : 2, engine.Log.Count("leads out of its folder (Cache)"));
    }

    [Fact]
    public void A_root_that_is_itself_a_link_holds_its_files()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a symbolic link needs a privilege on Windows.");
        using var real = new TemporaryFolder();
        var link = Directory.CreateSymbolicLink(Path.Combine(engine.DataFolder, "link"), real.Path);
        // Files have to be measured against the place the root really leads to, or each of them
        // would seem to lie outside it.
        RuntimePaths.TemporaryCachePath = link.FullName;

        FileUtility.WriteTextFile("a/file", "written", Cache);

        Assert.Equal("written", FileUtility.ReadTextFile("a/file", Cache));
        Assert.True(File.Exists(real.PathOf("a/file")));
        Assert.Equal(0, engine.Log.Count("leads out of its folder"));
    }

    [Fact]
    public void Combining_adds_no_second_slash() =>
        Assert.Equal("file:///a/b", FileUtility.CombinePath("file://", "/a", "", "b"));
}
