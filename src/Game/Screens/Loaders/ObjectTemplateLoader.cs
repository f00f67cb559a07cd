/*
 * Loads a template in the background and turns it into a node in two steps of OnUpdate: one frame
 * builds the instance once the request is done, and a later one calls Report. The component is
 * enabled by Load and disabled again by Report or Forget, so it updates only while there is work.
 * Each load ends in one of the two callbacks, unless Unload, Reset or destruction drops them
 * first.
 */
namespace Crumple.Game.Screens;

/// <summary>Makes one instance of a template under its node, and reports it on the frame after.</summary>
public class ObjectTemplateLoader : Component
{
    public string? templatePath;
    public bool useSpawnPosition;
    public Vector3 spawnPosition;

    private bool waitForCallAction;
    private Action<Node>? onCompletedAction;
    private Action<string>? onFailAction;
    private ResourceRequest<Template>? resourceRequest;

    public virtual string? TemplatePath => templatePath;

    public Node? LoadedObject { get; private set; }

    public bool IsLoading => resourceRequest is not null;

    /// <summary>
    /// Turns true as soon as the request is done, even if it brought no asset; Report then clears
    /// it again through Unload.
    /// </summary>
    public bool IsLoaded { get; private set; }

    public float LoadingProgress => resourceRequest?.Progress ?? (IsLoaded ? 1 : 0);

    /// <summary>The instance's local position, in place of the template's own.</summary>
    public Vector3 SpawnPosition
    {
        set => (spawnPosition, useSpawnPosition) = (value, true);
    }

    public void Load() => Load(null, null);

    /// <summary>Ignored while loading or loaded: <see cref="Reset"/> or <see cref="Unload"/> first.</summary>
    public void Load(Action<Node>? onCompleted, Action<string>? onFail)
    {
        // An ignored call drops its callbacks too: neither of them will be called.
        if (IsLoaded || IsLoading)
        {
            return;
        }

        if (string.IsNullOrEmpty(TemplatePath))
        {
            onFail?.Invoke("Path is empty!");
            return;
        }

        (onCompletedAction, onFailAction) = (onCompleted, onFail);
        waitForCallAction = Enabled = true;
        resourceRequest = Templates.LoadAsync(TemplatePath);
    }

    /// <summary>Ends any load and destroys the instance.</summary>
    public void Unload()
    {
        LoadedObject?.Destroy();
        Forget();
    }

    /// <summary>Forgets everything, and leaves the instance to whoever holds it.</summary>
    public void Reset()
    {
        // Unload keeps the spawn position for the next load, whereas Reset goes back to the
        // template's own.
        useSpawnPosition = false;
        Forget();
    }

    protected override void OnUpdate()
    {
        if (resourceRequest is { IsDone: true } request)
        {
            resourceRequest = null;
            IsLoaded = true;
            if (request.Asset?.Build() is { } instance)
            {
                LoadedObject = Node.Add(useSpawnPosition ? instance.At(spawnPosition) : instance);
            }
        }
        else if (!IsLoading && waitForCallAction)
        {
            Report();
        }
    }

    protected override void OnDestroy() => (onCompletedAction, onFailAction) = (null, null);

    private void Report()
    {
        // The callbacks are copied and the state is settled before either runs, so a success
        // callback can unload and start another load without Report wiping that afterwards.
        var (onCompleted, onFail) = (onCompletedAction, onFailAction);
        (onCompletedAction, onFailAction) = (null, null);
        waitForCallAction = Enabled = false;
        // The instance may be missing because there was no asset, or because it was destroyed in
        // the frame since it was built.
        if (LoadedObject.Exists())
        {
            onCompleted?.Invoke(LoadedObject);
            return;
        }

        onFail?.Invoke($"Can't load object from path: {TemplatePath}");
        Unload();
    }

    private void Forget()
    {
        waitForCallAction = Enabled = IsLoaded = false;
        (onCompletedAction, onFailAction, resourceRequest, LoadedObject) = (null, null, null, null);
    }
}
