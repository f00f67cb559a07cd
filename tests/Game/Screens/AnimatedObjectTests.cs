/*
 * Plays one scale animation forwards and backwards and checks where it stands after each change of
 * direction. The constructor spawns it on a fresh engine for each test, and the expected values
 * follow from a play that takes two seconds from 0 to 1.
 */
namespace Crumple.Game.Tests.Screens;

public sealed class AnimatedObjectTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly AnimatedObject growing;

    public AnimatedObjectTests() => growing = engine.Spawn(new AnimatedObject { useScale = true, useIndependentTime = true });

    private float Scale => growing.Node.LocalScale.X;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_change_of_direction_goes_on_from_where_the_play_is()
    {
        growing.Enable();
        engine.Run(1.5f);
        growing.Enable(revers: true);
        engine.Run(0.25f);
        // 1.5 s forwards reaches 0.75, and 0.25 s backwards takes off 0.125, which leaves 0.625.
        Assert.Equal(0.625f, Scale, 0.01f);

        growing.Enable();
        engine.Run(0.25f);
        Assert.Equal(0.75f, Scale, 0.01f);
    }

    [Fact]
    public void Two_changes_of_direction_in_one_frame_do_not_jump()
    {
        growing.Enable();
        engine.Run(0.5f);
        growing.Enable(revers: true);
        growing.Enable();
        engine.Step();
        Assert.Equal(0.25f, Scale, 0.02f);
    }

    [Fact]
    public void Only_forward_play_can_run_on_real_time()
    {
        var ends = 0;
        growing.OnAnimationEndEvent.Add(() => ends++);
        // With game time stopped, the forward play still ends, once, on real time. The reverse
        // play does not advance, so the scale stays at 1.
        Time.Scale = 0;
        growing.Enable();
        engine.Run(3);
        growing.Enable(revers: true);
        engine.Run(3);
        Assert.Equal((1f, 1), (Scale, ends));
    }
}
