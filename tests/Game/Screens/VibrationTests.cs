/*
 * Tests VibrationManager's throttle, switch, loop and button hooks by the impacts that reach the
 * device. The test class is itself the IHaptics it hands to Platform, so each impact is appended
 * to felt. The engine field is created before the constructor body registers the class, and the
 * tests advance its clock by hand with Run or Step.
 */
using Crumple.Engine.UI;
using Crumple.Game.Screens;
using static Crumple.Game.Screens.VibrationManager;

namespace Crumple.Game.Tests;

public sealed class VibrationTests : IHaptics, IDisposable
{
    private readonly TestEngine engine = new();
    private readonly List<HapticTypeEnum> felt = [];

    public VibrationTests() => Platform.Provide<IHaptics>(this);

    void IHaptics.Impact(HapticTypeEnum strength) => felt.Add(strength);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Forced_impacts_pass_the_throttle_but_not_the_switch_and_only_switching_on_is_felt()
    {
        var sfx = SfxTests.SpawnManager(engine);
        var haptics = engine.Spawn(new VibrationManager());
        haptics.PlayVibe(HapticTypeEnum.Light, force: false);
        engine.Run(0.1f);
        // Only one of the two unforced impacts, 0.1 s apart, may be felt, while the forced one
        // straight after them passes.
        haptics.PlayVibe(HapticTypeEnum.Light, force: false);
        haptics.PlayVibe(HapticTypeEnum.Medium, force: true);

        haptics.SwitchVibrationEnabled();
        Assert.Equal(0.925f, sfx.SourceOf(SfxClipType.buttonDown)!.Pitch);
        haptics.PlayVibe(HapticTypeEnum.Light, force: true);
        // The switch is off here, so neither the forced impact nor this loop is felt. The loop
        // doesn't begin later either: the last run adds nothing to the Heavy of switching on.
        haptics.PlayLoopVibration(1);
        haptics.SetVibrationEnabled(true);
        engine.Run(1);

        Assert.Equal([HapticTypeEnum.Light, HapticTypeEnum.Medium, HapticTypeEnum.Heavy], felt);
    }

    [Fact]
    public void The_loop_follows_its_curve_until_it_is_stopped()
    {
        var haptics = engine.Spawn(new VibrationManager { loopIntervalCurve = Curve.Linear(0, 1, 1, 0) });
        haptics.PlayLoopVibration(0.5f);
        // At 0.5 the curve gives a wait of 0.5 s, so impacts at 0, 0.5 and 1 s make three. A
        // second loop from this repeated call would raise the count.
        haptics.PlayLoopVibration(0.5f);
        engine.Run(1.2f);
        haptics.StopLoopVibration();
        engine.Run(2);
        Assert.Equal(3, felt.Count);
    }

    [Fact]
    public void A_new_factor_applies_to_the_wait_that_is_running()
    {
        var haptics = engine.Spawn(new VibrationManager { loopIntervalCurve = Curve.Linear(0, 0.2f, 1, 5) });
        haptics.PlayLoopVibration(1);
        engine.Run(0.5f);
        // The curve gives 5 s for factor 1 and 0.2 s for 0. The 0.5 s already waited count, so
        // impacts fall at about 0, 0.5 and 0.7 s; restarting the wait here would leave only two.
        haptics.PlayLoopVibration(0);
        engine.Run(0.35f);
        Assert.Equal(3, felt.Count);
    }

    [Fact]
    public void A_button_that_outlives_the_manager_is_let_go()
    {
        var button = new Button();
        var haptics = new VibrationManager();
        engine.Show(Canvas.Create("UI").With(new RectNode("Button") { button }), new Node("Sound") { haptics });
        engine.Step(3);
        Assert.Single(button.Clicked);

        haptics.Node.Destroy();
        engine.Step();
        Assert.Empty(button.Clicked);
    }

    [Theory]
    [InlineData("", HapticTypeEnum.Light, 1)]
    [InlineData("IgnoreVibration", HapticTypeEnum.Light, 0)]
    [InlineData("", HapticTypeEnum.None, 0)]
    public void Buttons_hidden_at_the_start_vibrate_too_unless_tagged(string tag, HapticTypeEnum strength, int impacts)
    {
        var button = new RectNode("Button") { Tag = tag }.With(new Button()).Inactive();
        var haptics = new VibrationManager { buttonsVibeTypeAndroid = strength };
        engine.Show(Canvas.Create("UI").With(button), new Node("Sound") { haptics });
        engine.Step(3);
        button.SetActive(true);
        button.Require<Button>().Click();
        engine.Step();
        Assert.Equal(impacts, felt.Count);
    }
}
