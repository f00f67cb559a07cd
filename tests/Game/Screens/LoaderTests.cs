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
        loader.Load();
        engine.Step(5);
        Assert.Equal([expected], reports);
        Assert.Equal(path == "Crate", loader.IsLoaded);
    }

    [Fact]
    public void A_scene_without_roots_fails_and_is_forgotten()
    {
        Scenes.Register("Void", () => []);
        SceneLoader.Instance.LoadSceneAsync(
            "Void", _ => reports.Add("loaded"), () => reports.Add("failed"), additive: true, setSceneActive: true);
        engine.Step(3);
        Assert.Equal(["failed"], reports);
        Assert.Empty(SceneLoader.Instance.LoadedScene);
    }
}
