namespace Vessant.Firebase;

/// <summary>Whose remote values an authoring tool uses.</summary>
public enum RemoteConfigEditorMode
{
    Disabled = 0,
    UseAndroidConfiguration = 1,
    UseWebglConfiguration = 2,
}
