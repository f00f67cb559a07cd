/*
 * Runs one scene request at a time through a single shared component. LoadScene goes straight to
 * the CheckScene routine, while LoadSceneAsync keeps the operation and lets OnUpdate start that
 * routine once it is done. CheckScene then looks the scene up by name and calls one of the two
 * callbacks. A new request overwrites the name and callbacks of the one before, whose callbacks
 * are then not called.
 */
namespace Crumple.Game.Screens;

/// <summary>Loads a scene and reports its roots. It outlives reloads of the main scene.</summary>
public sealed class SceneLoader : Component
{
    private static SceneLoader? instance;

    private SceneOperation? asyncOperation;
    private Action<Node[]>? actionOnSuccess;
    private Action? actionOnFail;
    private bool setSceneActive;

    /// <summary>
    /// Looks for an existing loader before creating one, and does so again if the one it remembered
    /// has been destroyed.
    /// </summary>
    public static SceneLoader Instance => instance.Exists() ? instance : instance = Scenes.Find<SceneLoader>() ?? Create();

    /// <summary>The scene of the last request; empty after a failure.</summary>
    public string LoadedScene { get; private set; } = "";

    public void LoadScene(string name, Action<Node[]>? onSuccess, Action? onFail, bool additive, bool setSceneActive)
    {
        Request(name, onSuccess, onFail, additive, setSceneActive);
        StartRoutine(CheckScene());
    }

    public void LoadSceneAsync(string name, Action<Node[]>? onSuccess, Action? onFail, bool additive, bool setSceneActive)
    {
        asyncOperation = Request(name, onSuccess, onFail, additive, setSceneActive);
        Enabled = true;
    }

    public void UnloadCurrentScene()
    {
        // The name is kept after unloading, so a repeated call relies on this lookup to do nothing
        // once the scene is gone.
        if (Scenes.Get(LoadedScene) is not null)
        {
            Scenes.Unload(LoadedScene);
        }
    }

    protected override void OnUpdate()
    {
        if (asyncOperation is null)
        {
            Enabled = false;
        }
        else if (asyncOperation.IsDone)
        {
            // Cleared before the check starts, so that the next update disables the component
            // instead of starting a second check.
            asyncOperation = null;
            StartRoutine(CheckScene());
        }
    }

    protected override void OnDestroy() => (actionOnSuccess, actionOnFail) = (null, null);

    private static SceneLoader Create()
    {
        new Node("SceneLoader") { new SceneLoader().As(out var loader) }.KeepAcrossScenes();
        return loader;
    }

    private SceneOperation Request(string name, Action<Node[]>? onSuccess, Action? onFail, bool additive, bool makeActive)
    {
        // The check of an earlier request would come too soon for this one, and report it as failed.
        StopAllRoutines();
        (LoadedScene, actionOnSuccess, actionOnFail, setSceneActive) = (name, onSuccess, onFail, makeActive);
        return additive ? Scenes.LoadAdditive(name) : Scenes.Load(name);
    }

    private IEnumerator<Wait> CheckScene()
    {
        yield return Wait.NextFrame;
        // A scene that loaded but has no root nodes counts as a failure too, so onSuccess always
        // gets at least one root.
        if (Scenes.Get(LoadedScene) is not { Roots.Count: > 0 } scene)
        {
            LoadedScene = "";
            actionOnFail?.Invoke();
            yield break;
        }

        // Done before the callback, so that onSuccess already runs with the new scene active.
        if (setSceneActive)
        {
            Scenes.Active = scene;
        }

        actionOnSuccess?.Invoke([.. scene.Roots]);
    }
}
