/*
 * Checks how downloads are named, stored, replaced and cleaned up in the cache folder. A stored
 * entry is a data file and a .meta record beside it, which is why the tests count two files for
 * one download. Several tests put damaged records or links into the data folder first, then check
 * what the framework deletes, refuses or leaves alone.
 */
namespace Vessant.Assets.Tests;

public sealed class CacheTests : AssetsTest
{
    /// <summary>
    /// The name is the last part of the path without query and extension, then an underscore and a
    /// number. In the last case the five characters after the c each become an underscore, and the
    /// one before the number makes six. The first case pins the number as well, since a name that
    /// changed would no longer lead to the same file.
    /// </summary>
    [Theory]
    [InlineData("abc", "^Temp/abc_1099313834$")]
    [InlineData("http://host/a/clip.final.mp4?v=2", @"^Temp/clip\.final_\d+$")]
    [InlineData("http://host/..\\..\\evil.png", @"^Temp/\.\._\.\._evil_\d+$")]
    [InlineData("http://host/a:b*c\"<|>\n.png", @"^Temp/a_b_c______\d+$")]
    public void An_address_has_a_fixed_and_harmless_name(string url, string pattern) =>
        Assert.Matches(pattern, AssetsUtility.GetTemporaryCachePathForUrl(url));

    [Fact]
    public void Neither_long_names_nor_configured_ones_escape_the_cache()
    {
        Start();
        // Common file systems allow about 255 characters in a name, so a name of 600 can only be
        // stored shortened.
        Assert.True(Download(Server.On($"/{new string('n', 600)}.png", Picture)).IsSuccessful);
        Assert.Equal("AssetBundles/__/__/x", AssetsUtility.GetFilePathInCache("/../../x"));
    }

    [Theory]
    [InlineData("video/mp4", ".mp4")]
    [InlineData("image/jpeg", ".jpg")]
    [InlineData("text/html; charset=utf-8", "")]
    public void A_download_is_stored_by_its_type_and_found_by_the_next_run(string type, string extension)
    {
        // The address ends in .bin, yet the extension has to come from the content type. A type
        // such as text/html gives none.
        var url = Server.On("/file.bin", Reply.Text("data", type));
        Start();
        var path = Download(url).DestinationPath;
        Assert.Equal(extension, Path.GetExtension(path));

        Restart();
        IAssetFileDownloadRequest? again = null;
        // There is no wait here: an entry in the cache must call back before the call returns, or
        // the path compared below is null.
        Assets.DownloadTemporaryResource(url, 1, null, download => again = download, null);
        Assert.Equal(path, again?.DestinationPath);
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void Downloads_of_one_address_that_arrive_together_all_succeed()
    {
        var url = Server.On("/a.png", Picture);
        Start();
        List<IAssetFileDownloadRequest?> ended = [];
        // All eight are asked for before WaitFor lets the engine run, so none can find a finished
        // file.
        for (var i = 0; i < 8; i++)
        {
            Assets.DownloadTemporaryResource(url, 1, null, ended.Add, ended.Add);
        }

        Engine.WaitFor(() => ended.Count == 8);
        Assert.All(ended, download => Assert.True(download!.IsSuccessful && File.Exists(download.DestinationPath)));
    }

    [Theory]
    [InlineData("image/png")]
    [InlineData("image/gif")]
    [InlineData("application/zip")]
    public void A_newer_version_replaces_the_old_bytes(string newType)
    {
        // The first download gets the old text and the second the new one, in two cases under
        // another content type.
        var url = Server.On("/a.png", Reply.Text("old", "image/png"), Reply.Text("new", newType));
        Start();
        Download(url);

        Assert.Equal("new", File.ReadAllText(Download(url, version: 2).DestinationPath));
        // One data file and its record. Old bytes left behind under another extension would make
        // three.
        Assert.Equal(2, CachedFiles.Count());
        // Version 2 is stored, which satisfies a request for 1 but not one for 3.
        Assert.True(Assets.IsTemporaryResourceUpToDate(url, 1));
        Assert.False(Assets.IsTemporaryResourceUpToDate(url, 3));
    }

    /// <summary>
    /// The cases are an empty file, JSON that is cut off, an extension with path parts, a version
    /// that is negative, too large for a uint or a text, and an array in place of an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"fileVersion\": 1, \"fileExt")]
    [InlineData("{\"fileVersion\": 1, \"fileExtension\": \"/../../other\"}")]
    [InlineData("{\"fileVersion\": -1}")]
    [InlineData("{\"fileVersion\": 1e30}")]
    [InlineData("{\"fileVersion\": \"one\"}")]
    [InlineData("[1]")]
    public void A_damaged_record_is_deleted_and_the_framework_starts(string record)
    {
        Engine.Log.AllowError("Can't parse and match type for field: fileVersion");
        // The record has to lie there before Start, because it is the start that goes through the
        // cache.
        Put("Temp/a_1.meta", record);
        Start();
        Assert.True(Core.IsInitialized);
        Assert.Empty(CachedFiles);
    }

    [Fact]
    public void The_start_removes_what_is_unused_or_no_longer_configured()
    {
        const string Kept = """{"identifier": "kept", "defaultVariant": {"serverRelativePath": "a.png"}}""";
        var (used, unused, lost) = (Server.On("/a.png", Picture), Server.On("/b.png", Picture), Server.On("/c.png", Picture));
        Start($$"""{{Kept}}, {{Kept.Replace("kept", "dropped")}}""");
        Assets.DownloadResource("kept");
        Assets.DownloadResource("dropped");
        Engine.WaitFor(() => Assets.IsResourceUpToDate("kept") && Assets.IsResourceUpToDate("dropped"));
        Download(used);
        Download(unused);
        // Leaves a record without its data file, which the next start has to remove.
        File.Delete(Download(lost).DestinationPath);

        // By the restart on day 10, the used file was last asked for 5 days ago and the unused one
        // 10 days ago, so the age limit has to lie between the two.
        Engine.Clock.Advance(TimeSpan.FromDays(5));
        Download(used);
        Engine.Clock.Advance(TimeSpan.FromDays(5));
        Restart(Kept);

        var data = AssetsUtility.GetTemporaryCachePathForUrl(used);
        Assert.Equal(["AssetBundles/kept.meta", "AssetBundles/kept.png", Path.ChangeExtension(data, "meta"), data], CachedFiles);
    }

    [Fact]
    public void A_download_into_a_folder_that_links_out_of_the_data_folder_is_refused()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a symbolic link needs a privilege on Windows.");
        using var outside = new TemporaryFolder();
        // The link is made before Start, so the temporary area already leads outside when the
        // download is asked for.
        Directory.CreateSymbolicLink(Path.Combine(Engine.DataFolder, AssetsUtility.TemporaryArea), outside.Path);
        Start();

        Assert.False(Download(Server.On("/a.png", Picture)).IsSuccessful);

        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        // The refusal comes before anything is sent, not after the bytes have arrived.
        Assert.Empty(Server.Requests);
        Assert.NotEqual(0, Engine.Log.Count("leads out of its folder (PersistentDataPath)"));
    }

    [Fact]
    public void A_record_with_a_second_name_is_replaced_by_a_new_one()
    {
        using var outside = new OutsideFile();
        Start();
        Put("Temp/entry", "data");
        // The record's name and the outside file now share one content. Writing in place would
        // change the outside text, so the record needs a new file under its name.
        outside.LinkAs(Path.Combine(Engine.DataFolder, "Temp", "entry.meta"));

        Cache.CreateFileMeta("Temp/entry", 2, "image/png", ".png");
        Assert.Equal(OutsideFile.Text, outside.Content);
        Assert.Equal(2u, Cache.RecordOf("Temp/entry")?.fileVersion);
    }

    [Fact]
    public void A_failed_download_leaves_nothing_and_harms_no_entry_with_a_similar_name()
    {
        Start();
        var victim = Server.On("/a.png", Picture);
        var stem = Path.GetFileNameWithoutExtension(Download(victim).DestinationPath);

        // This name starts with the other entry's stem and a dot. A clean-up that took the rest
        // for an extension would delete the other entry's files.
        var failure = Download(Server.On($"/{stem}.x.png", Picture.CutAfter(10)));

        Assert.False(failure.IsSuccessful);
        Assert.Equal(2, CachedFiles.Count());
        Assert.True(Assets.IsTemporaryResourceUpToDate(victim, 1));
    }
}
