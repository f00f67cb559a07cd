using Crumple.Engine.Text;
using Vessant.Initialization;

namespace Vessant.Localization;

/// <summary>The languages on offer and their texts. A lookup that finds nothing is logged and answers with the key.</summary>
[ServiceTypeKey(
    ServicesFacadeConfigNode.CoreServicesConfigPath + "/localizationServiceType", "Vessant.Localization.LocalizationService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILocalizationService : IAsyncCoreService
{
    /// <summary>Raised after every switch, once the observers have been told.</summary>
    event Action<ILanguage>? LanguageChanged;

    ILanguage? ActiveLanguage { get; }

    ILanguage? GetLanguage(string? languageName);

    string GetString(string? key);

    string GetString(string? key, string language);

    string GetString(string? key, ILanguage? language);

    /// <exception cref="FormatException">The text's placeholders do not fit the values.</exception>
    string GetStringFormat(string? key, params string[] values);

    bool TryGetString(string? key, out string stringValue);

    bool TryGetString(string? key, string language, out string stringValue);

    bool TryGetString(string? key, ILanguage? language, out string stringValue);

    bool TryGetStringFormat(string? key, out string stringValue, params string[] values);

    /// <summary>The text as a left-to-right renderer must draw it. Labels do this by themselves.</summary>
    string ApplyBiDi(string text);

    string ApplyBiDi(string text, ILanguage? language);

    void SetActiveLanguage(SystemLanguage language);

    void SetActiveLanguage(string language);

    void SetActiveLanguage(ILanguage? language);

    List<string> GetAllLanguageNames();

    /// <summary>The service's own list, which a caller may reorder.</summary>
    List<ILanguage> GetAllLanguages();

    string[] GetAllLocales(string language);

    string[] GetAllLocales();

    string[] GetAllStrings(ILanguage? language);

    string[] GetAllStrings();

    bool ValidateFont(Font? font, string language);

    /// <summary>Whether the font has the glyphs of every text of the language, and is not ruled out for it.</summary>
    bool FontSupportsLanguage(Font? font, ILanguage? language);

    /// <summary>The font if it supports the active language, else the default font.</summary>
    Font ValidateFontForCurrentLanguage(Font sourceFont);

    void RegisterILanguageChangeObserver(ILanguageChangeObserver observer);

    void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer);
}
