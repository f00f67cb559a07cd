/*
 * Loads templates and scenes through their loaders and checks what is reported to the callbacks,
 * how often, and what state is left behind. Results arrive only after the engine has stepped, so
 * each test steps between the load and its checks. Templates and scenes are registered by name
 * beforehand, and a name without a registration serves as the failing case.
 */
namespace Crumple.Game.Tests.Screens;

public sealed class LoaderTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<string> reports = [];

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Crate", "Crate")]
    [InlineData("Nothing", "Can't load object from path: Nothing")]
    [InlineData("", "Path is empty!")]
    public void A_template_load_reports_exactly_once(string path, string expected)
    {
        Templates.Register("Crate", () => new("Crate"));
        var loader = engine.Spawn(new ObjectTemplateLoader { templatePath = path });
        loader.Load(instance => reports.Add(instance.Name), reports.Add);
        // This second call comes while the first load is pending and must not lead to a second
        // report.
        loader.Load();
        engine.Step(5);
        Assert.Equal([expected], reports);
        Assert.Equal(path == "Crate", loader.IsLoaded);
    }

    [Fact]
    public void A_scene_without_roots_fails_and_is_forgotten()
    {
        // The scene is found but has no root nodes, which counts as a failure. Only the failure
        // callback may run, and the loader must not keep the name.
        Scenes.Register("Void", () => []);
        SceneLoader.Instance.LoadSceneAsync(
            "Void", _ => reports.Add("loaded"), () => reports.Add("failed"), additive: true, setSceneActive: true);
        engine.Step(3);
        Assert.Equal(["failed"], reports);
        Assert.Empty(SceneLoader.Instance.LoadedScene);
    }

    [Fact]
    public void A_spawn_position_holds_until_the_loader_is_reset()
    {
        Templates.Register("Crate", () => new Node("Crate").At(1, 2, 3));
        // The spawn position overrides the template's own (1, 2, 3) for the first load. Reset
        // clears it, so the second instance lands where the template puts it.
        var loader = engine.Spawn(new ObjectTemplateLoader { templatePath = "Crate", SpawnPosition = new(5, 0, 5) });
        List<Vector3> placed = [];
        loader.Load(instance => placed.Add(instance.LocalPosition), null);
        engine.Step(3);
        loader.Reset();
        loader.Load(instance => placed.Add(instance.LocalPosition), null);
        engine.Step(3);
        Assert.Equal([new(5, 0, 5), new(1, 2, 3)], placed);
    }

    [Fact]
    public void One_scene_loader_outlives_the_main_scene_and_makes_its_scenes_active()
    {
        Scenes.Register("Main", () => [new Node("Floor")]);
        Scenes.Register("Farm", () => [new Node("Barn")]);
        engine.Show();
        var loader = SceneLoader.Instance;
        Assert.Same(loader, SceneLoader.Instance);
        // Loading a main scene replaces the one shown, and the loader has to survive that as the
        // same instance.
        Scenes.Load("Main");
        engine.Step(2);
        Assert.Same(loader, SceneLoader.Instance);

        // The roots reach the callback, and the scene becomes the active one although it is added
        // to Main.
        loader.LoadScene(
            "Farm", roots => reports.AddRange(roots.Select(root => root.Name)), null, additive: true, setSceneActive: true);
        engine.Step(3);
        Assert.Equal(["Barn"], reports);
        Assert.Equal("Farm", Scenes.Active.Name);
    }
}
