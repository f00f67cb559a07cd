/*
 * Loads zip archives in the background and keeps a list of the loaded bundles. StartLoad returns
 * at once; in a later frame the Load reads the archive on a pool thread and then adds a ZipBundle
 * to the shared list. Callers poll IsDone and then look at Bundle, which stays null after a
 * failed, abandoned or duplicate load.
 */
using System.IO.Compression;
using Vessant.Assets;

namespace Crumple.StandIns.Bundles;

/// <summary>
/// Asset bundles as zip files, read whole into memory. The archive's comment is the bundle's name; without one, the file's is.
/// </summary>
public sealed class ZipBundles : IBundleLoader
{
    /// <summary>
    /// 256 &lt;&lt; 20 is 268,435,456 bytes, compared with the unpacked sizes together.
    /// </summary>
    private const long LargestBundleBytes = 256 << 20;

    private readonly List<IAssetBundle> loaded = [];

    public IReadOnlyList<IAssetBundle> LoadedBundles => loaded;

    public IBundleLoad StartLoad(string path) => new Load(loaded, path);

    private sealed class Load : IBundleLoad
    {
        private bool isAbandoned;

        public Load(List<IAssetBundle> loaded, string path) => Later.Run(() => _ = RunAsync(loaded, path));

        public bool IsDone { get; private set; }

        public float Progress { get; private set; }

        public IAssetBundle? Bundle { get; private set; }

        /// <summary>
        /// Does not stop a read under way, but keeps its result out of the list. A bundle already
        /// added is unloaded.
        /// </summary>
        public void Abandon()
        {
            isAbandoned = true;
            Bundle?.Unload();
        }

        private async Task RunAsync(List<IAssetBundle> loaded, string path)
        {
            try
            {
                var (name, assets) = await Task.Run(() => Read(path));
                // The name is known only after reading, so of two loads with one name, the second
                // to finish gets no bundle.
                if (!isAbandoned && !loaded.Exists(bundle => bundle.Name == name))
                {
                    loaded.Add(Bundle = new ZipBundle(name, assets, loaded));
                }
            }
            catch (Exception error)
            {
                EngineLog.Warning($"{path} is no asset bundle. {error.Message}");
            }

            // Set last, and after a failure too, so that waiting callers finish and find Bundle
            // settled.
            IsDone = true;
        }

        private (string Name, Dictionary<string, byte[]> Assets) Read(string path)
        {
            using var archive = ZipFile.OpenRead(path);
            // Directory entries have an empty Name, as their full name ends in a slash.
            var files = archive.Entries.Where(entry => entry.Name != "").ToList();
            if (files.Sum(entry => entry.Length) > LargestBundleBytes)
            {
                throw new InvalidDataException("It unpacks to more than a bundle may hold.");
            }

            var assets = new Dictionary<string, byte[]>();
            foreach (var entry in files)
            {
                using var content = entry.Open();
                content.ReadExactly(assets[entry.FullName] = new byte[entry.Length]);
                // Three of four files read gives 0.75.
                Progress = (float)assets.Count / files.Count;
            }

            return (archive.Comment is { Length: > 0 } name ? name : Path.GetFileNameWithoutExtension(path), assets);
        }
    }

    private sealed class ZipBundle(string name, Dictionary<string, byte[]> assets, List<IAssetBundle> loaded) : IAssetBundle
    {
        public string Name => name;

        public IEnumerable<string> AssetNames => assets.Keys;

        public byte[]? LoadAsset(string name) => assets.GetValueOrDefault(name);

        public void Unload()
        {
            // Later LoadAsset calls return null, while arrays already handed out keep their bytes.
            assets.Clear();
            loaded.Remove(this);
        }
    }
}
