using Crumple.Desktop;
using Crumple.StandIns.Privacy;

namespace Crumple.Playthrough.Tests;

/// <summary>The whole game as the program launches it, played through the pointer and the back key.</summary>
public sealed class TestGame : TestEngine
{
    private const float ClickPatience = 10;

    private readonly UiDrawList drawn = new();

    /// <param name="stored">Puts preferences in place before the first launch. A restart finds what the game left.</param>
    /// <param name="provide">Provides scripted platform interfaces, at every launch.</param>
    /// <param name="seed">Seeds the random source.</param>
    /// <param name="consent">What the player once answered to all of the consent dialog; with null it has yet to ask.</param>
    public TestGame(Action? stored = null, Action? provide = null, int seed = 1, bool? consent = false)
        : base(Launcher(Answered(consent) + stored, provide), seed)
    {
        // Every start names the system at error level, so that it is in any crash report.
        Log.AllowError("[VORTA] OperatingSystem: ");
        Step();
    }

    /// <summary>Paints the screen after every frame, as the window does, so that every picture shown is drawn.</summary>
    public bool Painted { get; init; }

    public Board Board => BoardManager.Instance.CurrentBoard;

    public int Level => LevelManager.Instance.CurrentLevel;

    public int Coins => CoinsManager.Instance.Coins;

    /// <summary>The game of someone who has played before, with its first frames behind it.</summary>
    public static TestGame Returning(int level = 2, int coins = 0, Action? stored = null, Action? provide = null, int seed = 1)
    {
        var game = new TestGame(() =>
        {
            LanguagesPanel.ChoosedLanguageOnLaunch = true;
            Preferences.SetInt("attemptsCounter", 1);
            Preferences.SetInt("cl", level);
            Preferences.SetInt("c", coins);
            stored?.Invoke();
        }, provide, seed);
        game.Run(seconds: 1);
        return game;
    }

    public override void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            base.Step();
            if (Painted)
            {
                Canvases.Draw(drawn, 540, 960);
            }
        }
    }

    /// <summary>Waits until a control can be reached and has stopped moving, and taps its middle.</summary>
    /// <param name="path">The control's name, after those of any of its ancestors: "ResultPage/Collect".</param>
    public void Click(string path)
    {
        Vector3? place = null;
        Assert.True(TryRunUntil(() =>
        {
            var before = place;
            place = Reachable(path)?.Node.Position;
            return Vector3.Distance(place ?? Vector3.NaN, before ?? Vector3.NaN) < 1;
        }, ClickPatience), $"'{path}' never came within reach on {Board}.");

        var point = Canvas.ToViewport(place!.Value);
        Pointer.Tap(point.X, point.Y);
    }

    /// <inheritdoc cref="Controls.Reachable"/>
    public Control? Reachable(string path) => Controls.Reachable(path);

    /// <summary>Lets a <see cref="SensiblePlayer"/> play to the next level's menu.</summary>
    public void FinishLevel(bool shopping = false) =>
        Assert.True(new SensiblePlayer(this) { Shops = shopping }.TryFinishLevel(), $"Level {Level} is stuck on {Board}.");

    /// <summary>Lets a <see cref="SensiblePlayer"/> play until a board comes up.</summary>
    public void PlayTo(Board board) =>
        Assert.True(new SensiblePlayer(this) { Shops = false }.TryPlayUntil(() => Board == board, 120),
            $"{board} never came; stuck on {Board}.");

    public void AwaitVideo() =>
        RunUntil(() => PluginsBinding.Instance.IsVideoAvailable(BonusType.TRY_VEHICLE), withinSeconds: 10);

    /// <summary>Clicks a video offer and watches the demo to its end.</summary>
    /// <inheritdoc cref="Click"/>
    public void Watch(string path)
    {
        AwaitVideo();
        Click(path);
        Run(seconds: 6);
        Click("DemoVideo/Close");
        RunUntil(() => Time.Scale > 0, withinSeconds: 3);
    }

    /// <summary>Presses the back key, after the half second in which a new screen ignores it.</summary>
    public void Escape()
    {
        Run(seconds: 0.6f);
        PressBack();
    }

    private static Action? Answered(bool? consent) => consent is { } granted ? () => ConsentDecisions.DecideAll(granted) : null;

    private static Func<RuntimeOptions, Runtime> Launcher(Action? stored, Action? provide) =>
        options => Composition.Launch(options, () =>
        {
            provide?.Invoke();
            stored?.Invoke();
            stored = null;
        });
}
