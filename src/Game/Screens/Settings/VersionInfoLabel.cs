namespace Crumple.Game.Screens;

/// <summary>Writes the version into the text on its node.</summary>
public sealed class VersionInfoLabel : Component
{
    public bool upperCase;

    protected override void OnStart()
    {
        var version = $"v{VersionInfo.VersionString} b{VersionInfo.BuildVersionString}";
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
