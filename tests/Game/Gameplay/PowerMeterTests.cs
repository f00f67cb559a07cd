/*
 * Checks the meter that scales the press: the swinging needle, the heat and the boost. Each test
 * opens a level of a type that shows the wanted part and usually replaces the needle's curve with
 * a constant, so that the power is known. Labour then brings the press into work, during which
 * heat and boost change. Results are read from the meter's values, its text and the board on show.
 */
using static Crumple.Game.Gameplay.GameManager;

namespace Crumple.Game.Tests.Gameplay;

public sealed class PowerMeterTests
{
    /// <summary>
    /// The text cuts off and does not round, so 0.999 reads 99% and only a full 1 reads MAX.
    /// </summary>
    [Theory]
    [InlineData(0.874f, "87%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1, "MAX")]
    public void The_needle_freezes_under_a_touch_anywhere(float power, string readOut)
    {
        using var level = new BareLevel(GameplayType.power).Start();
        level.Meter.powerMultiplierCurve = Curve.Constant(power);
        level.Step();

        level.Pointer.Hold(0.5f, 0.9f);
        // The curve falls to 0 under the touch; a needle that still followed it would lose its
        // value within the half second.
        level.Meter.powerMultiplierCurve = Curve.Constant(0);
        level.Run(0.5f);

        Assert.Equal((power, readOut), (level.Meter.currentPowerMultiplier, level.Meter.text.Text));
    }

    [Theory]
    [InlineData(true, Board.gamePlay)]
    [InlineData(false, Board.continueGame)]
    public void Only_holding_through_the_grace_second_overheats(bool letsGo, Board expected)
    {
        using var level = new BareLevel(GameplayType.overheat).Start();
        level.Labour();
        level.RunUntil(() => level.Meter.checkingOverheat, withinSeconds: 4.1f);
        // Still inside the one second of grace that begins with checkingOverheat. The 0.2 seconds
        // after the release or the further holding carry the test past its end.
        level.Run(0.9f);

        if (letsGo)
        {
            level.Pointer.Release();
        }

        level.Run(0.2f);
        Assert.Equal(expected, level.Board);

        // Called in both cases: it must clear the heat and show the game whether or not the
        // continue page was open.
        ContinuePageController.Instance.ContinueForVideo();
        Assert.Equal((0, Board.gamePlay), (level.Meter.currentOverheat, level.Board));
    }

    [Fact]
    public void A_full_bar_boosts_and_cools_until_it_is_used_up()
    {
        using var level = new BareLevel(GameplayType.powerAndOverheadAndBoost).Start();
        // Fills the bar in about one second, well before overheating can end the play.
        level.Meter.boostIncreaseFactor = 1;
        level.Labour();

        level.RunUntil(() => level.Meter.boostMode, withinSeconds: 1.1f);
        Assert.Equal((3, ""), (level.Meter.currentPowerMultiplier, level.Meter.text.Text));
        Assert.True(level.Meter.boostImage.FillReversed);
        var heat = level.Meter.currentOverheat;
        level.RunUntil(() => !level.Meter.boostMode, withinSeconds: 5.2f);

        // The boost takes 0.1 of heat away over its whole length, although the press goes on
        // working.
        Assert.Equal(heat - 0.1f, level.Meter.currentOverheat, 0.01f);
        Assert.Equal((1, "MAX"), (level.Meter.currentPowerMultiplier, level.Meter.text.Text));
    }

    [Fact]
    public void The_meter_keeps_the_first_type_that_showed_it_until_the_next_load()
    {
        using var level = new BareLevel();
        Assert.False(level.Meter.gameObjectParent.ActiveSelf);

        level.Game.SetGameplayType((int)GameplayType.power, force: false);
        // The second change reaches the game, but the meter already shows power and keeps it until
        // the reload.
        level.Game.SetGameplayType((int)GameplayType.overheat, force: false);
        Assert.Equal((true, true, false), (level.Meter.gameObjectParent.ActiveSelf, level.Meter.powerContent.ActiveSelf,
            level.Meter.overheatContent.ActiveSelf));

        level.Game.RestartLevel();
        level.Step(2);
        Assert.Equal((false, true), (level.Meter.powerContent.ActiveSelf, level.Meter.overheatContent.ActiveSelf));

        // The needle still swings out of sight, but only the types with power listen to it.
        level.Meter.powerMultiplierCurve = Curve.Constant(0);
        level.Start().Hold();
        level.Run(0.3f);
        Assert.InRange(level.Press.currentMoveFactor, 0.1f, 1);
    }

    [Fact]
    public void Pressing_at_low_power_runs_the_boost_into_debt()
    {
        using var level = new BareLevel(GameplayType.powerAndBoost).Start();
        // A quarter of full power is too little to earn boost. Two seconds of work bring it to
        // -0.1, so the value must not be held at 0.
        level.Meter.powerMultiplierCurve = Curve.Constant(0.25f);
        level.Step();
        level.Labour();
        level.Run(2);

        Assert.Equal(-0.1f, level.Meter.currentBoost, 0.005f);
    }

    [Theory]
    [InlineData(0.58f, 0.6f)]
    [InlineData(0.5f, 0.4f)]
    public void A_segmented_bar_shows_the_nearest_step(float boost, float shown)
    {
        // Five segments make steps of 0.2. A boost of 0.58 is 2.9 steps and shows 3, or 0.6; 0.5
        // is exactly 2.5 steps and goes to the even 2, or 0.4.
        using var level = new BareLevel(GameplayType.powerAndBoost);
        (level.Meter.boostCounts, level.Meter.currentBoost) = (5, boost);
        level.Meter.UpdateBoost();
        Assert.Equal(shown, level.Meter.boostImage.FillAmount);
    }
}
