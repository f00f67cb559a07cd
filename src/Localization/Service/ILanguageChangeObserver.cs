namespace Vessant.Localization;

/// <summary>Something that the localisation service tells about every switch of the language.</summary>
public interface ILanguageChangeObserver
{
    void OnRegisteredToLanguageChanges();

    void OnUnregisteredFromLanguageChanges();

    void OnLanguageChanged(ILanguage language);

    /// <summary>For callers that know only the name. The service calls the other form.</summary>
    void OnLanguageChanged(string language);
}
