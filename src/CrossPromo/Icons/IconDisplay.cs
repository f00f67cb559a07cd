using Crumple.Engine.Rendering;
using Vessant.Utility;

namespace Vessant.CrossPromo;

/// <summary>Loads an icon's picture off the main thread, starting at once.</summary>
public sealed class IconDisplay
{
    private const string NotLoaded = "Texture has not been loaded yet.";

    private Texture? tex;

    /// <param name="host">Runs the wait for the picture.</param>
    /// <param name="id">The icon's identifier.</param>
    /// <param name="assetPath">The picture file.</param>
    /// <param name="completed">Told on a later frame whether there is a picture, unless the display is unloaded first.</param>
    public IconDisplay(IHostService? host, string id, string assetPath, Action<bool> completed)
    {
        Id = id;
        IsLoading = host?.StartRoutine(Load(assetPath, completed)) is not null;
    }

    public string Id { get; }

    /// <summary>False once the load has ended, however it ended.</summary>
    public bool IsLoading { get; private set; }

    public bool IsReady => tex is not null;

    public Texture? Tex
    {
        get
        {
            if (tex is null)
            {
                Log.Warning(NotLoaded);
            }

            return tex;
        }
    }

    /// <summary>Lets go of the picture, with a warning when there was none to let go of.</summary>
    internal void Unload()
    {
        if (tex is null)
        {
            Log.Warning(NotLoaded);
        }

        (tex, IsLoading) = (null, false);
    }

    private IEnumerator<Wait> Load(string path, Action<bool> completed)
    {
        var decoding =
            Task.Run(() => FileUtility.ReadBinaryFile(path, TargetDirectory.Global) is { } file ? Texture.Decode(file) : null);
        do
        {
            yield return Wait.NextFrame;
        }
        while (!decoding.IsCompleted);

        if (!IsLoading)
        {
            yield break;
        }

        (tex, IsLoading) = (decoding.IsCompletedSuccessfully ? decoding.Result : null, false);
        completed(IsReady);
    }
}
