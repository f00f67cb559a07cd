/*
 * Covers three small helpers. The menu is driven by a simulated pointer, where DragThrough makes
 * one press, visits the named corners and releases. The counter is run on engine frames, and the
 * country conversion is a plain call.
 */
namespace Crumple.Sdk.Tests;

/// <summary>The tester menu's gesture, the frame counter and the country table.</summary>
public sealed class TesterTests : SdkTest
{
    [Fact]
    public void One_unbroken_drag_that_ends_in_the_sequence_toggles_the_menu()
    {
        LaunchAds("TESTER_GUI_ON=TRUE");
        DragThrough("BL TL TR");
        // Together the two drags form the sequence, but the release between them breaks it.
        DragThrough("BR BL");
        Assert.True(TesterGUI.Instance!.Hidden);

        // The extra corner in front does no harm, since only the last five count.
        DragThrough("TR BL TL TR BR BL");
        Assert.False(TesterGUI.Instance.Hidden);
        DragThrough("BL TL TR BR BL");
        Assert.True(TesterGUI.Instance.Hidden);
    }

    [Fact]
    public void The_frame_counter_survives_a_frame_of_no_duration()
    {
        var counter = Spawn(new FPSCounter());
        Step();
        // A rate cannot be taken over zero seconds, so this frame must not spoil the later
        // readings.
        Runtime.Step(0);
        Run(seconds: 2);

        Assert.Equal(60, counter.fps);
    }

    /// <summary>
    /// Case is ignored, and null or a code without an entry gives ZZ.
    /// </summary>
    [Theory]
    [InlineData("deu", "DE")]
    [InlineData("TAJ", "TJ")]
    [InlineData("TJK", "ZZ")]
    [InlineData(null, "ZZ")]
    public void Countries_convert_by_the_table(string? alpha3, string alpha2) =>
        Assert.Equal(alpha2, DeviceRegionMechanism.ConvertISO3ToISO2(alpha3));

    private void DragThrough(string corners)
    {
        Pointer.Hold(0.5f, 0.3f);
        Step();
        foreach (var corner in corners.Split(' '))
        {
            // Each corner is a vertical letter and a horizontal one, with y growing upwards: "TL"
            // is (0.1, 0.9). The step after it lets the menu see the pointer there.
            Pointer.MoveTo(corner[1] == 'L' ? 0.1f : 0.9f, corner[0] == 'B' ? 0.1f : 0.9f);
            Step();
        }

        Pointer.Release();
        Step();
    }
}
