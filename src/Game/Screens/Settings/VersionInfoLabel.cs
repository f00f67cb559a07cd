/*
 * Builds the label once, when the component starts, so later changes to the version are not shown.
 * Version 1.7 with build 42 gives "v1.7 b42", written to the UiText if there is one, otherwise to
 * the TextMesh.
 */
using System.Globalization;
using System.Text;

namespace Crumple.Game.Screens;

/// <summary>Writes the version into the text on its node.</summary>
public sealed class VersionInfoLabel : Component
{
    private static readonly CompositeFormat versionFormat = CompositeFormat.Parse("v{0} b{1}");

    public bool upperCase;

    protected override void OnStart()
    {
        var version = string.Format(
            CultureInfo.InvariantCulture, versionFormat, VersionInfo.VersionString, VersionInfo.BuildVersionString);
        var shown = upperCase ? version.ToUpperInvariant() : version;
        if (Node.TryGet<UiText>(out var text))
        {
            text.Text = shown;
        }
        else
        {
            Node.Get<TextMesh>()?.Text = shown;
        }
    }
}
