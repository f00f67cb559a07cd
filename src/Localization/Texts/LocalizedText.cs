/*
 * Caches a finished string built from a main entry and its parameters. The setters change an entry
 * and call MarkDirty, which rebuilds at once or, inside a batch, leaves that to the last
 * EndBatchEdit. Reading Value while dirty rebuilds even inside a batch. Code that writes the
 * public fields directly, or wants the text in a new language, has to call MarkDirty or
 * UpdateValue itself.
 */
using System.Globalization;

namespace Vessant.Localization;

/// <summary>A text with its parameters, held in place of a finished string and rebuilt whenever a piece of it changes.</summary>
public class LocalizedText(LocalizedEntry localizedEntry, List<LocalizedEntry>? parameters = null)
{
    public LocalizedEntry localizedEntry = localizedEntry;
    public List<LocalizedEntry>? localizedTextParams = parameters ?? [];

    private readonly Semaphore batchEditingSemaphore = new();
    /// <summary>
    /// Starts true so that the first read of Value builds the text; until then value is null.
    /// </summary>
    private bool isDirty = true;
    private string? value;

    public LocalizedText()
        : this(new LocalizedEntry())
    {
    }

    public LocalizedText(string localizedStringKey, List<LocalizedEntry>? parameters = null)
        : this(new LocalizedEntry(localizedStringKey), parameters)
    {
    }

    public LocalizedText(string value, bool isValueLocalizedStringKey, List<LocalizedEntry>? parameters = null)
        : this(new LocalizedEntry(value, isValueLocalizedStringKey), parameters)
    {
    }

    public event Action? BecameDirty;

    public event Action? ValueUpdated;

    public string Value
    {
        get
        {
            if (isDirty)
            {
                UpdateValue();
            }

            return value!;
        }
    }

    /// <summary>
    /// Each read translates the parameters again and makes a new array.
    /// </summary>
    public string[] Parameters => [.. localizedTextParams?.Select(entry => entry.Value) ?? []];

    /// <summary>The text as last built, without rebuilding it.</summary>
    public override string? ToString() => value;

    public void SetLocalizedStringKey(string? key) => SetMain(MissingText.OrEmpty(key, "key"), isKey: true);

    public void SetLocaleKey(string? key) => SetLocalizedStringKey(key);

    public void SetRawString(string? text) => SetMain(MissingText.OrEmpty(text, "text"), isKey: false);

    public void SetLocalizedStringParameter(int index, string key) => SetParameter(index, key, isKey: true);

    public void SetLocaleKeyParameter(int index, string key) => SetLocalizedStringParameter(index, key);

    public void SetRawStringParameter(int index, string rawString) => SetParameter(index, rawString, isKey: false);

    /// <summary>Holds rebuilding back until the matching <see cref="EndBatchEdit"/>. Batches nest.</summary>
    public void BeginBatchEdit() => batchEditingSemaphore.Raise();

    public void EndBatchEdit()
    {
        batchEditingSemaphore.Release();
        // Inner batches leave the lock closed, so only the outermost one rebuilds, and not if a
        // read of Value has already done so.
        if (isDirty && batchEditingSemaphore.IsUnlocked)
        {
            UpdateValue();
        }
    }

    public void MarkDirty()
    {
        isDirty = true;
        // Raised inside batches too, and before the rebuild. A handler that reads Value here gets
        // the new text, because the flag is already set.
        BecameDirty?.Invoke();
        if (batchEditingSemaphore.IsUnlocked)
        {
            UpdateValue();
        }
    }

    public void UpdateValue()
    {
        value = Build();
        // Cleared before the event, or a handler reading Value would start another rebuild and
        // raise the event again without end.
        isDirty = false;
        ValueUpdated?.Invoke();
    }

    private string Build()
    {
        // Without parameters nothing is formatted, so braces in the text stay as written.
        if (RunningLocalization.Service is not { } service || Parameters is not { Length: > 0 } values)
        {
            return localizedEntry.Value;
        }

        try
        {
            // With the values 3 and 5, a raw "{0} of {1}" becomes "3 of 5". A key leaves both
            // lookup and formatting to the service.
            return localizedEntry.isValueLocalizedStringKey
                ? service.GetStringFormat(localizedEntry.localizedStringKey, values)
                : string.Format(CultureInfo.InvariantCulture, localizedEntry.Value, values);
        }
        catch (FormatException exception)
        {
            Log.Error($"Incorrect parameters count ({values.Length}) in LocalizedText using localized string key "
                + $"\"{localizedEntry.localizedStringKey}\". FormatException message: {exception.Message}");
            // Too few values, such as one for "{0} of {1}", end here and show the text with its
            // placeholders. Surplus values raise no exception.
            return localizedEntry.Value;
        }
    }

    private void SetMain(string text, bool isKey)
    {
        localizedEntry.Set(text, isKey);
        MarkDirty();
    }

    private void SetParameter(int index, string text, bool isKey)
    {
        if (index < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0"));
        }
        else
        {
            localizedTextParams ??= [];
            // Fills the gap with blank entries so that the position matches the placeholder
            // number: index 2 on an empty list adds three.
            while (localizedTextParams.Count <= index)
            {
                localizedTextParams.Add(new LocalizedEntry());
            }

            localizedTextParams[index].Set(text, isKey);
        }

        MarkDirty();
    }
}
