/*
 * Keeps a localized text current for subclasses, which consume it in TextUpdated. OnStart
 * subscribes to the text and to the end of core start-up, then tries to register for language
 * changes, and OnDestroy undoes all of this. Only the two registration callbacks set the flag that
 * decides whether to register or unregister.
 */
namespace Vessant.Localization;

/// <summary>Base of the components that hold a text and pass it on whenever it, or the language, changes.</summary>
public abstract class LocalizedTextComponent : Component, ILanguageChangeObserver
{
    public LocalizedText localizedText = new();

    public bool RegisteredInLocalizationService { get; private set; }

    public void OnRegisteredToLanguageChanges() => RegisteredInLocalizationService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocalizationService = false;

    public void OnLanguageChanged(ILanguage language) => Refresh();

    public void OnLanguageChanged(string language) => Refresh();

    protected virtual void Initialize()
    {
        // Attaches to the instance held now, so a subclass that replaces localizedText does so
        // before calling this, as LocalizedTextSetter does with its migrated key.
        localizedText.ValueUpdated += TextUpdated;
        Core.InitializationSucceeded += RegisterAndRefresh;
        RegisterAndRefresh();
    }

    protected virtual void Deinitialize()
    {
        if (RegisteredInLocalizationService)
        {
            RunningLocalization.Service?.UnregisterILanguageChangeObserver(this);
        }

        Core.InitializationSucceeded -= RegisterAndRefresh;
        localizedText.ValueUpdated -= TextUpdated;
    }

    /// <summary>May be called several times with the same text.</summary>
    protected abstract void TextUpdated();

    protected override void OnStart()
    {
        Initialize();
        Refresh();
    }

    protected override void OnDestroy() => Deinitialize();

    private void RegisterAndRefresh()
    {
        // This runs at start and again when the core succeeds, so the flag prevents a second
        // registration.
        if (!RegisteredInLocalizationService)
        {
            RunningLocalization.Service?.RegisterILanguageChangeObserver(this);
        }

        Refresh();
    }

    private void Refresh()
    {
        localizedText.MarkDirty();
        TextUpdated();
    }
}
