namespace Crumple.Game.Localization;

/// <summary>The language screen.</summary>
public sealed class LanguagesPanel : Component
{
    public static event Action<string>? OnLanguageChangedEvent;

    internal static void RaiseLanguageChanged(string language) => OnLanguageChangedEvent?.Invoke(language);
}
