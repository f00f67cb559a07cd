/*
 * Pins down the order in which the engine calls components, and when activation, destruction,
 * scene loads and input take effect. Probes built by the helper write "name.step" entries into one
 * shared journal, which Taken joins into a string, so a test compares a whole sequence at once.
 * Showing nodes already runs a frame; Step runs further ones. Tests that look at later frames
 * alone clear the journal first.
 */
namespace Crumple.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// With a frame as long as a physics step, each frame holds one fixed step, so the expected
    /// journals can list "fixed" exactly once per frame.
    /// </summary>
    private readonly TestEngine engine = new() { FrameTime = Time.FixedDeltaTime };
    private readonly List<string> journal = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_creation_step_runs_before_any_first_frame_step()
    {
        engine.Show(new Node("A") { Probe("a"), new Node("B") { Probe("b") } });
        Assert.Equal(
            "a.create a.enable b.create b.enable a.start b.start a.fixed b.fixed a.update b.update a.late b.late",
            Taken());
    }

    [Fact]
    public void A_creation_step_finds_what_has_not_been_created_yet_but_nothing_inactive()
    {
        Probe? found = null;
        // The last probe found must be B's, although B is created after this callback runs. C's
        // probe is inactive; were it included, it would be expected at the end instead.
        var first = new Probe("first", journal) { Created = () => found = Scenes.FindAll<Probe>()[^1] };
        engine.Show(
            new Node("A") { first },
            new Node("B") { Probe("b").As(out var later) },
            new Node("C") { Probe("c") }.Inactive());
        Assert.Same(later, found);
    }

    [Fact]
    public void An_inactive_node_waits_for_its_first_activation_and_starts_only_once()
    {
        engine.Show(new Node("A") { Probe("a") }.Inactive().As(out var node));
        Assert.Empty(journal);
        // The first activation creates and enables at once, and the second one only enables. Start
        // waits for the next frame, so switching off in between does not lead to a second start.
        node.SetActive(true);
        node.SetActive(false);
        node.SetActive(true);
        engine.Step();
        Assert.Equal("a.create a.enable a.disable a.enable a.start a.fixed a.update a.late", Taken());
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame()
    {
        engine.Show(new Node("A") { new Node("B") { Probe("b").As(out var probe) } }.As(out var node));
        node.Destroy();
        Assert.True(probe.Exists());
        journal.Clear();
        // The first frame still runs all of the probe's steps before it is disabled and destroyed.
        // The second frame must add nothing to the journal.
        engine.Step(2);
        Assert.Equal("b.fixed b.update b.late b.disable b.destroy", Taken());
        Assert.False(probe.Exists());
        Assert.Null(Scenes.Find<Probe>());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        engine.Log.ExpectError("boom");
        engine.Show(new Node("A")
        {
            new Probe("a", journal) { Updated = () => throw new InvalidOperationException("boom") },
            Probe("b"),
        });
        Assert.Contains("b.update", journal);
    }

    [Fact]
    public void A_reload_destroys_additive_scenes_first_and_spares_kept_nodes()
    {
        Scenes.Register("Main", () => [new("Main") { Probe("main") }]);
        Scenes.Register("Extra", () => [new("Extra") { Probe("extra") }]);
        engine.Runtime.LoadFirstScene("Main");
        new Node("Kept").As(out var kept).KeepAcrossScenes();
        Scenes.LoadAdditive("Extra");
        // An additive load is only a request until the next frame, so the scene cannot be found
        // yet.
        Assert.Null(Scenes.Get("Extra"));
        engine.Step();

        journal.Clear();
        Scenes.Load("Main");
        // Two loads asked for in the same frame must end in one reload: the journal shows main
        // destroyed and created once, with both old scenes gone before the new one is created.
        Scenes.Load("Main");
        engine.Step();
        Assert.StartsWith("main.disable extra.disable main.destroy extra.destroy main.create main.enable main.start", Taken());
        Assert.Null(Scenes.Get("Extra"));
        Assert.True(kept.ActiveInHierarchy);
    }

    [Fact]
    public void What_a_destroy_step_stores_at_quit_reaches_the_disk()
    {
        // The value is set during the shutdown itself, so preferences have to be saved after the
        // nodes are destroyed.
        engine.Spawn(new Probe("a", journal) { Destroyed = () => Preferences.SetInt("saved", 7) });
        engine.Restart();
        Assert.Equal(7, Preferences.GetInt("saved"));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var child = new Node("Child").At(1, 2, 3).Turned(10, 20, 30);
        child.SetParent(new Node("Parent").At(5, 0, 0).Turned(0, 90, 0).Scaled(2));
        Assert.True(Vector3.Distance(new(1, 2, 3), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new(10, 20, 30), child.EulerAngles) < 1e-2f);
        // A world scale of one under a parent scaled by 2 means that the child's local scale has
        // become a half.
        Assert.True(Vector3.Distance(Vector3.One, child.WorldScale) < 1e-4f);
    }

    [Fact]
    public void A_click_within_one_frame_is_held_for_one_frame_and_losing_focus_cancels_a_hold()
    {
        engine.Pointer.Hold(0.5f, 0.25f);
        engine.Pointer.Release();
        engine.Step();
        // Press and release both came before this frame, yet it reports a press, and the release
        // follows one frame later. The fractions 0.5 and 0.25 become pixels 270 and 240, which
        // fits a screen of 540 by 960.
        Assert.Equal(new InputState { Position = new(270, 240), Held = true, Pressed = true }, Input.Game);
        engine.Step();
        Assert.True(Input.Game is { Released: true, Cancelled: false });

        engine.Pointer.Hold(0.5f, 0.25f);
        engine.Step();
        engine.Runtime.SetFocus(false);
        engine.Step();
        Assert.True(Input.Game is { Held: false, Cancelled: true });
    }

    private Probe Probe(string name) => new(name, journal);

    private string Taken() => string.Join(' ', journal);
}
