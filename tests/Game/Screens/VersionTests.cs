/*
 * Checks that a label shows the version and build held by the VersionInfo resource, and that a
 * version written at build time is normalised. Each test registers any factory at
 * VersionInfo.ResourcePath before something reads it.
 */
namespace Crumple.Game.Tests.Screens;

public sealed class VersionTests : IDisposable
{
    private readonly UiBench bench = new();

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("1.5", "42", false, "v1.5 b42", 42)]
    [InlineData("1.5", "42", true, "V1.5 B42", 42)]
    [InlineData("2.0", "nightly", false, "v2.0 bnightly", 0)]
    [InlineData(null, null, false, "v0.0 b0", 0)]
    public void The_label_shows_the_recorded_version_and_build(
        string? version, string? build, bool upperCase, string expected, int buildValue)
    {
        // The null row registers nothing, so the label and the build value must fall back to 0.0
        // and 0.
        if (version is not null)
        {
            Resources.Register(VersionInfo.ResourcePath,
                () => new VersionInfo { versionString = version, bundleVersionCode = build!, buildNumberString = "7" });
        }

        var label = new UiText();
        bench.ShowOnCanvas(UiBench.Element(label, new VersionInfoLabel { upperCase = upperCase }));

        Assert.Equal((expected, buildValue), (label.Text, VersionInfo.BuildVersionValue));
    }

    [Theory]
    [InlineData("2", "2.0")]
    [InlineData("1,7", "1.7")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("", "0.0")]
    public void A_version_written_at_build_time_is_stored_in_its_dotted_form(string written, string stored)
    {
        Resources.Register(VersionInfo.ResourcePath, () => new VersionInfo());
        VersionInfo.VersionString = written;

        Assert.Equal(stored, VersionInfo.VersionString);
        // Saving needs a difference: the same version with "0" and "0" is refused, while "1" as
        // the last argument alone is enough.
        Assert.False(VersionInfo.CanSaveAsset(stored, "0", "0"));
        Assert.True(VersionInfo.CanSaveAsset(stored, "0", "1"));
    }
}
