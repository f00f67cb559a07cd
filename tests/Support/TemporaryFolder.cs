namespace Crumple.Testing;

/// <summary>An empty folder that is deleted, with its contents, when the test ends.</summary>
public sealed class TemporaryFolder : IDisposable
{
    private const int Attempts = 10;

    public string Path { get; } = Directory.CreateTempSubdirectory("crumple-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        for (var attempt = 1; Directory.Exists(Path); attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException) when (attempt < Attempts)
            {
                // A download that the test left running has renamed its file meanwhile.
            }
        }
    }
}
