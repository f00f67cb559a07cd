/*
 * Formats the level number into a localized text when the scene starts and again at each change of
 * language, until OnDestroy unsubscribes. The level is read anew each time.
 */
namespace Crumple.Game.Progression;

/// <summary>Writes the current level, in the player's language, into a label or a 3D text.</summary>
public sealed class LevelText : Component
{
    public bool toUpperCase;
    public UiText? levelText;
    public TextMesh? levelTextMesh;

    protected override void OnStart()
    {
        LanguagesPanel.OnLanguageChangedEvent += LanguageChanged;
        ShowLevel();
    }

    protected override void OnDestroy() => LanguagesPanel.OnLanguageChangedEvent -= LanguageChanged;

    private void LanguageChanged(string language) => ShowLevel();

    private void ShowLevel()
    {
        var text = ScreenText.Format(
            GameLocalizeKeys.Level_Key, GameLocalizeKeys.Level_Default, ScreenText.Plain(LevelManager.Instance.CurrentLevel));
        var shown = toUpperCase ? ScreenText.Upper(text) : text;
        // Either target may be missing; a null one is skipped.
        levelText?.Text = shown;
        levelTextMesh?.Text = shown;
    }
}
