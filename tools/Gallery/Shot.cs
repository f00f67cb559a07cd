using Crumple.Desktop;
using Crumple.Engine.Text;
using Crumple.StandIns.Privacy;

namespace Crumple.Gallery;

/// <summary>
/// One picture: an engine of its own is launched, brought to the moment by <paramref name="Arrange"/>, and drawn.
/// </summary>
internal sealed record Shot(string Name, Func<RuntimeOptions, Runtime> Launch, Action<HeadlessRun> Arrange)
{
    /// <summary>In pixels; the window's by default.</summary>
    public (int Width, int Height) Size { get; init; } = (Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>
    /// The real game past its choice of language and its consent dialog, played up to the picture.
    /// <paramref name="prepare"/> may store progress before it starts.
    /// </summary>
    public static Shot InGame(string name, Action<HeadlessRun> play, Action? prepare = null) =>
        new(name, options => Composition.Launch(options, () =>
        {
            LanguagesPanel.ChoosedLanguageOnLaunch = true;
            ConsentDecisions.DecideAll(granted: true);
            prepare?.Invoke();
        }), play);

    /// <summary>A scene on a bare engine, a frame after it came to life or after <paramref name="play"/>.</summary>
    public static Shot OfScene(string name, Func<IEnumerable<Node>> build, Action<HeadlessRun>? play = null) =>
        new(name, options => new(options), run =>
        {
            Font.Default = Fonts.Fallback;
            Scenes.Register(name, build);
            run.Runtime.LoadFirstScene(name);
            run.Step();
            play?.Invoke(run);
        });

    /// <summary>A model that fills a landscape picture, as a card would show it.</summary>
    public static Shot OfModel(string name, Func<Node> build, float yaw = 32, float pitch = 16) =>
        OfScene(name, () =>
            [Studio.FullScreen(new Snapshot(Screen.Width, Screen.Height, build) { Yaw = yaw, Pitch = pitch, Fill = 0.86f })])
            with
        { Size = (540, 400) };
}
