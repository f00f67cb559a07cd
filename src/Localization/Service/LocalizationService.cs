/*
 * Start-up loads the bidi data and the configuration, then picks a first language from the device,
 * the configuration or the stored setting. Every switch ends in the SetActiveLanguage overload
 * that takes an ILanguage, which checks the language, stores it, tells the observers and then
 * raises LanguageChanged. Text lookups go to the LocalizationConfigNodeController, with
 * ActiveLanguage filled in where the caller names no language. Font checks run over all texts of a
 * language, and their results are kept per font.
 */
using Crumple.Engine.Text;

namespace Vessant.Localization;

/// <summary>Holds the active language, looks texts up in it, and tells observers when it changes.</summary>
[RequiredServices]
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(IDataService))]
[FormerlyKnownAs("Vessant.Localization.Locale")]
[FormerlyKnownAs("Vessant.Localization.LocaleService")]
#pragma warning disable CS0618 // Lookups by the earlier interface names must still find this service.
public sealed class LocalizationService
    : AsyncCoreService, ILocalizationService, ILocaleService, LocaleService, ILocaleModule, Locale
#pragma warning restore CS0618
{
    public const string BidiDataPath = "Localization/nbidi";

    private const string ActiveLanguageKey = "localeLang";
    private const string NoSuchLanguage =
        "Language to set is null, or the used language identifier is incorrect and the language is not defined in Config";

    /// <summary>
    /// Results by font. Nothing here removes them, so an answer, once found, holds for the life of
    /// the service.
    /// </summary>
    private readonly Dictionary<Font, FontValidationData> fontSupport = [];
    private readonly HashSet<ILanguageChangeObserver> languageChangeObservers = [];
    /// <summary>
    /// Guards languageChangeObservers. The thread that holds it may enter again, so an observer can
    /// register or unregister while it is being told; other threads wait until the round is over.
    /// </summary>
    private readonly Lock observersLock = new();
    private readonly LocalizationConfigNodeController localizationConfigNodeController = new();
    /// <summary>
    /// A detached property until StartInFirstLanguage replaces it, which happens only if languages
    /// are configured.
    /// </summary>
    private SmartProperty<string> activeLanguageProperty = new();

    public event Action<ILanguage>? LanguageChanged;

    public ILanguage? ActiveLanguage { get; private set; }

    public LocalizationConfigNode ConfigNode { get; private set; } = new();

    public ILanguage? GetLanguage(string? languageName) => localizationConfigNodeController.GetLanguage(languageName);

    public string GetString(string? key) => GetString(key, ActiveLanguage);

    public string GetString(string? key, string language) => GetString(key, GetLanguage(language));

    public string GetString(string? key, ILanguage? language) => localizationConfigNodeController.GetString(key, language);

    public string GetStringFormat(string? key, params string[] values) =>
        localizationConfigNodeController.GetStringFormat(key, ActiveLanguage, values);

    public bool TryGetString(string? key, out string stringValue) => TryGetString(key, ActiveLanguage, out stringValue);

    public bool TryGetString(string? key, string language, out string stringValue) =>
        TryGetString(key, GetLanguage(language), out stringValue);

    public bool TryGetString(string? key, ILanguage? language, out string stringValue) =>
        localizationConfigNodeController.TryGetString(key, language, out stringValue);

    public bool TryGetStringFormat(string? key, out string stringValue, params string[] values) =>
        localizationConfigNodeController.TryGetStringFormat(key, ActiveLanguage, out stringValue, values);

    public string ApplyBiDi(string text) => NBidi.ToDisplayOrder(text);

    /// <summary>
    /// The language has no influence; the order is worked out from the text alone.
    /// </summary>
    public string ApplyBiDi(string text, ILanguage? language) => ApplyBiDi(text);

    /// <summary>
    /// The enum member's name serves as the identifier, so the configured languages must use those
    /// names to be found this way.
    /// </summary>
    public void SetActiveLanguage(SystemLanguage language) => SetActiveLanguage(language.ToString());

    public void SetActiveLanguage(string language) => SetActiveLanguage(GetLanguage(language));

    public void SetActiveLanguage(ILanguage? language)
    {
        if (language is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(language), NoSuchLanguage));
            // Keeps null from going any further should Exceptions.Throw come back.
            return;
        }

        if (language == ActiveLanguage)
        {
            return;
        }

        // The language must be in the controller's list and also be named in the configuration; a
        // configuration without a language list refuses it. The active language then stays as it
        // was.
        if (!GetAllLanguages().Contains(language) || ConfigNode.languages?.Exists(entry => entry.IsNamed(language.Name)) != true)
        {
            Log.Error($"Attempting to set language '{language.Name}' but it is not defined in Config");
            return;
        }

        // Set before anyone is told, so observers that look up a text already get it in the new
        // language.
        ActiveLanguage = language;
        activeLanguageProperty.Value = language.Name;
        lock (observersLock)
        {
            // A copy, because an observer may show a label, which registers.
            foreach (var observer in languageChangeObservers.ToArray())
            {
                observer.OnLanguageChanged(language);
            }
        }

        // Raised outside the lock. Handlers get the instance found under the name, or the given
        // one if the lookup fails.
        LanguageChanged?.Invoke(GetLanguage(language.Name) ?? language);
    }

    public List<string> GetAllLanguageNames() => GetAllLanguages().ConvertAll(language => language.Name);

    public List<ILanguage> GetAllLanguages() => localizationConfigNodeController.GetAllLanguages();

    public string[] GetAllLocales(string language) => GetAllStrings(GetLanguage(language));

    public string[] GetAllLocales() => GetAllStrings();

    public string[] GetAllStrings(ILanguage? language) => localizationConfigNodeController.GetAllStrings(language);

    public string[] GetAllStrings() => GetAllStrings(ActiveLanguage);

    public bool ValidateFont(Font? font, string language) => FontSupportsLanguage(font, GetLanguage(language));

    public bool FontSupportsLanguage(Font? font, ILanguage? language)
    {
        if (language is null || font is null)
        {
            Exceptions.Throw(language is null
                ? new ArgumentException("Language cannot be null", nameof(language))
                : new ArgumentException("Font to validate cannot be null", nameof(font)));
            return false;
        }

        // An exclusion in the configuration wins over the glyphs, so it is tested before the
        // costly walk through the texts.
        if (ConfigNode.ConfigurationOf(font)?.unsupportedLanguages?.Contains(language.Name) == true)
        {
            return false;
        }

        if (!fontSupport.TryGetValue(font, out var validation))
        {
            fontSupport[font] = validation = new FontValidationData();
        }

        // Add is true only the first time, so the texts are walked once per font and language.
        // Later calls read the stored answer. A language without texts counts as supported.
        if (validation.checkedLanguages.Add(language.Name)
            && GetAllStrings(language).All(text => GlyphCoverage.Covers(font, text)))
        {
            validation.supportedLanguage.Add(language.Name);
        }

        return validation.supportedLanguage.Contains(language.Name);
    }

    public Font ValidateFontForCurrentLanguage(Font sourceFont) =>
        FontSupportsLanguage(sourceFont, ActiveLanguage) ? sourceFont : FontUtility.DefaultFont;

    public void RegisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        try
        {
            // Only the set is guarded; the callback runs after the lock is released. Registering
            // twice keeps one entry but calls the observer back both times.
            lock (observersLock)
            {
                languageChangeObservers.Add(observer);
            }

            observer.OnRegisteredToLanguageChanges();
        }
        catch (IndexOutOfRangeException exception)
        {
            Exceptions.Throw(exception);
        }
    }

    public void UnregisterILanguageChangeObserver(ILanguageChangeObserver observer)
    {
        lock (observersLock)
        {
            // Removed first, so the observer is already out of the set when its callback runs. The
            // callback comes even if it was not registered.
            languageChangeObservers.Remove(observer);
        }

        observer.OnUnregisteredFromLanguageChanges();
    }

    protected override void Initialize(Action<bool> callback)
    {
        LoadBidiData();
        NBidi.PreallocateNbidi();
        ConfigNode = Core.Config.GetDeserializedPropertyTree<LocalizationConfigNode>(LocalizationConfigNode.ConfigKey);
        // Both the node and the controller must be loaded before the first language is chosen,
        // because SetActiveLanguage checks against both.
        localizationConfigNodeController.Load(Core.Config, useUnsupportedLanguages: false);
        if (ConfigNode.languages is { Count: > 0 })
        {
            StartInFirstLanguage();
        }

        // Reports success even if the bidi data or the languages are missing; those cases do not
        // stop the start-up.
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        ILanguageChangeObserver[] observers;
        lock (observersLock)
        {
            // Copied because unregistering removes from the set, which would break a loop running
            // over it.
            observers = [.. languageChangeObservers];
        }

        foreach (var observer in observers)
        {
            UnregisterILanguageChangeObserver(observer);
        }

        callback();
    }

    private static void LoadBidiData()
    {
        if (Resources.LoadText(BidiDataPath) is not { } json)
        {
            Log.Error($"Could not find nbidi asset under {BidiDataPath}!");
            return;
        }

        try
        {
            // JSON that holds only null deserialises to null. Throwing here sends that case to the
            // same log entry as malformed data.
            NBidi.SetData(Json.DeserializeFromString<BidiData>(json) ?? throw new InvalidDataException("It holds no object."));
        }
        catch (Exception exception)
        {
            Log.Error($"Could not read nbidi data.\n{exception.Message}");
        }
    }

    private void StartInFirstLanguage()
    {
        var initial = ConfigNode.forceDefaultLanguage || Device.Language == SystemLanguage.Unknown
            ? ConfigNode.defaultLanguage
            : Device.Language.ToString();
        Log.Info($"Resolved initial language identifier: '{initial}'.");

        // The starting value is only an offer: with a data service the property may hold another
        // name, so the code below reads the property and not initial.
        activeLanguageProperty = Core.Data is { } data
            ? data.GetProperty(ActiveLanguageKey, initial, data.DefaultLocalContainerKey)
            : new SmartProperty<string>(initial);
        Log.Info($"Language identifier after save: '{activeLanguageProperty.Value}'.");

        if (GetLanguage(activeLanguageProperty.Value) is null)
        {
            // Written to the property, so the replacement takes the place of the name that could
            // not be found.
            activeLanguageProperty.Value = FallbackLanguageName();
            Log.Info($"Language identifier after fallback: '{activeLanguageProperty.Value}'.");
        }

        Log.Info($"Starting localization with language identifier '{activeLanguageProperty.Value}'.");
        // Can still fail when the fallback found no name; ActiveLanguage then stays null.
        if (GetLanguage(activeLanguageProperty.Value) is { } language)
        {
            SetActiveLanguage(language);
        }
        else
        {
            Log.Error(NoSuchLanguage);
        }
    }

    /// <summary>
    /// Tries the configured default, then the first name containing "english" in any case, then the
    /// first name of all: German and English (UK) give English (UK). Without languages the result
    /// is null.
    /// </summary>
    private string? FallbackLanguageName()
    {
        if (GetLanguage(ConfigNode.defaultLanguage) is not null)
        {
            return ConfigNode.defaultLanguage;
        }

        var names = GetAllLanguageNames();
        return names.Find(name => name.Contains("english", StringComparison.OrdinalIgnoreCase)) ?? names.FirstOrDefault();
    }

    private sealed class FontValidationData
    {
        public readonly HashSet<string> supportedLanguage = [];
        /// <summary>
        /// A name found here but not in supportedLanguage means that the font failed the check.
        /// </summary>
        public readonly HashSet<string> checkedLanguages = [];
    }
}
