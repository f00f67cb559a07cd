/*
 * Keeps a key and a raw text side by side with a flag that says which one counts, and translates
 * on every read, so a switch of language needs no update here.
 */
namespace Vessant.Localization;

/// <summary>Either a translation key or a text that stands as it is.</summary>
public class LocalizedEntry
{
    public bool isValueLocalizedStringKey = true;
    public string? localizedStringKey;
    public string? rawString;

    public LocalizedEntry()
    {
    }

    public LocalizedEntry(string? text, bool isValueLocalizedStringKey = true) => Set(text, isValueLocalizedStringKey);

    public bool isLocaleKey { get => isValueLocalizedStringKey; set => isValueLocalizedStringKey = value; }

    public string? localeKey { get => localizedStringKey; set => localizedStringKey = value; }

    public string Value => GetTranslatedString();

    /// <summary>
    /// Before the service runs, the key itself is shown, or an empty string if there is none.
    /// </summary>
    public string GetTranslatedString() => isValueLocalizedStringKey
        ? RunningLocalization.Service?.GetString(localizedStringKey) ?? localizedStringKey ?? ""
        : rawString ?? "";

    internal void Set(string? text, bool isKey)
    {
        isValueLocalizedStringKey = isKey;
        (isKey ? ref localizedStringKey : ref rawString) = text;
    }
}
