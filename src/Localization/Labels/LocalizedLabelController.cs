/*
 * Keeps a label's text, parameters and preferred font and pushes the finished result to the label.
 * A refresh begins with MarkDirty and runs in UpdateIfDirty, which acts only if the label is
 * initialized, active and has a font; otherwise the change waits. Show then translates, applies
 * the case, picks a font, lays out the words and hands scale and text to the label. Before the
 * framework has started, the controller subscribes to its start and refreshes again then. Language
 * changes arrive through the observer callbacks, and Deinitialize must undo both subscriptions.
 */
using System.Globalization;
using Crumple.Engine.Text;

namespace Vessant.Localization;

/// <summary>
/// Turns what a label should say into what it shows: translated, formatted, cased, in display order, in a font that can
/// draw it, and wrapped and scaled to fit.
/// </summary>
public sealed class LocalizedLabelController : ILanguageChangeObserver
{
    /// <summary>
    /// Writing one of these public fields refreshes nothing by itself. Go through Change, or call
    /// MarkDirty afterwards.
    /// </summary>
    public WrapMode wrapMode;
    public bool useNonLocalizedTextInput;
    public string nonLocalizedText = "";
    public bool useLanguageFontForNonLocalized;
    public string localizedStringKey = "";
    public List<string> parameters = [];

    /// <summary>The most lines that wrapping may make; 0 for no limit.</summary>
    public int maxWrapLines;
    public TextCaseFormat caseFormat;

    /// <summary>Has no effect: the direction is decided from the text.</summary>
    public bool alwaysApplyBiDi;

    /// <summary>
    /// The font that is tried first at every refresh. It is kept apart from the label's current
    /// font so that a replacement can give way to it again.
    /// </summary>
    private Font? initialFont;
    private bool isDirty = true;
    private bool isWaitingForFramework;
    private ILocalizedLabel? label;

    public enum WrapMode
    {
        NotAllowed,
        Allowed,
    }

    public bool UsingReplacementFont { get; private set; }

    /// <summary>
    /// Follows the two observer callbacks and is not set by Register, which therefore tries again
    /// at each refresh until one confirms it.
    /// </summary>
    public bool RegisteredInLocalizationService { get; private set; }

    /// <summary>
    /// Measured at scale 1, after any wrapping.
    /// </summary>
    public float PreferredWidth { get; private set; }

    public float PreferredHeight { get; private set; }

    public bool ApplyBiDi => false;

    public string localeKey { get => localizedStringKey; set => localizedStringKey = value; }

    public Font? InitialFont
    {
        get => initialFont;
        set
        {
            initialFont = value;
            MarkDirty();
        }
    }

    /// <summary>Chooses the font of a raw text by the active language, as for a translation.</summary>
    public bool UseLanguageFontForNonLocalized
    {
        get => useLanguageFontForNonLocalized;
        set => Change(ref useLanguageFontForNonLocalized, value);
    }

    public void Initialize(ILocalizedLabel lbl)
    {
        label = lbl;
        initialFont = lbl.Font;
        UsingReplacementFont = false;
        Register();
    }

    public void Deinitialize()
    {
        // The event would otherwise keep this controller reachable and call it after its label is
        // gone.
        StopWaitingForFramework();
        if (RegisteredInLocalizationService)
        {
            RunningLocalization.Service?.UnregisterILanguageChangeObserver(this);
        }
    }

    /// <summary>Shows a translation. Parameters that are not given keep their values.</summary>
    public void SetText(string? key, params string[]? newParameters)
    {
        useNonLocalizedTextInput = false;
        localizedStringKey = MissingText.OrEmpty(key, "key", label?.Context);
        // Refreshes as its last step, so the mode and the key are already in place.
        SetParameters(newParameters);
    }

    /// <summary>Shows a text as it stands. Parameters that are not given keep their values.</summary>
    public void SetNonLocalizedText(string? text, params string[]? newParameters)
    {
        // Counters and clocks write their text every frame, mostly unchanged.
        if (useNonLocalizedTextInput && text == nonLocalizedText && newParameters is null or [] && !isDirty)
        {
            return;
        }

        useNonLocalizedTextInput = true;
        nonLocalizedText = MissingText.OrEmpty(text, "text", label?.Context);
        SetParameters(newParameters);
    }

    public void SetParameters(params string[]? newParameters)
    {
        // For null the comparison is false at once, and only the refresh remains.
        for (var i = 0; i < newParameters?.Length; i++)
        {
            StoreParameter(i, newParameters[i]);
        }

        MarkDirty();
    }

    public void SetParameterValue(int idx, string parameterValue)
    {
        if (idx < 0)
        {
            Exceptions.Throw(new ArgumentException("Index has to be greater than 0"));
            // Keeps a negative index away from the list if Throw returns.
            return;
        }

        StoreParameter(idx, parameterValue);
        MarkDirty();
    }

    public void MarkDirty()
    {
        isDirty = true;
        UpdateIfDirty();
    }

    public void UpdateIfDirty()
    {
        if (!isDirty || label is not { IsActive: true } || initialFont is null)
        {
            return;
        }

        Register();
        var service = RunningLocalization.Service;
        // Without a service the framework may still be starting, or may run without one. Only the
        // first is worth waiting for; in the second the key itself is shown.
        var isEarly = service is null && !Core.IsInitialized;
        if (isEarly)
        {
            WaitForFramework();
        }

        // A raw text needs no service, but its font and case may still change once there is one.
        if (!isEarly || useNonLocalizedTextInput)
        {
            Show(label, initialFont, service);
        }

        // An early label stays dirty, so that the start of the framework shows it once more.
        isDirty = isEarly;
    }

    public void OnRegisteredToLanguageChanges() => RegisteredInLocalizationService = true;

    public void OnUnregisteredFromLanguageChanges() => RegisteredInLocalizationService = false;

    public void OnLanguageChanged(ILanguage language) => MarkDirty();

    public void OnLanguageChanged(string language) => MarkDirty();

    /// <summary>Stores a setting that the shown text depends on, and refreshes if it differs.</summary>
    internal void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return;
        }

        setting = value;
        MarkDirty();
    }

    private static float RealLineHeight(Font font)
    {
        var node = Core.Config.GetDeserializedPropertyTree<LocalizationConfigNode>(LocalizationConfigNode.ConfigKey);
        return font.LineHeight + (node.ConfigurationOf(font)?.lineHeightOffset ?? 1);
    }

    private static void PrepareGlyphs(Font font, string text)
    {
        try
        {
            font.Prepare(text);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            // The refresh goes on after this, with whatever glyphs the font has.
            Log.Error("Could not fetch characters in font. Requested string in next log.");
            Log.Error(text);
        }
    }

    private void Show(ILocalizedLabel target, Font preferredFont, ILocalizationService? service)
    {
        // Case is applied after formatting, so inserted parameters are changed with the rest.
        var logical = TextUtility.ToCase(Translate(service), caseFormat, service?.ActiveLanguage?.CultureInfo ?? Device.Culture);
        var visual = NBidi.ToDisplayOrderIfNeeded(logical);
        // An empty text leaves the font alone, since there is nothing to draw.
        if (visual.Length > 0 && ChooseFont(preferredFont, visual, service) is var chosen && chosen != target.Font)
        {
            UsingReplacementFont = chosen != preferredFont;
            target.Font = chosen;
        }

        var font = target.Font ?? preferredFont;
        if (font.IsDynamic)
        {
            PrepareGlyphs(font, visual);
        }

        var layout = new LabelLayout(target, font, RealLineHeight(font));
        // Lines are broken in logical order and reordered only afterwards. Breaking right-to-left
        // text in display order would put the end of a sentence on the first line.
        var paragraph = layout.GetLogicalTextStructure(logical);
        var scale = target.Resize && logical.Length > 0 ? layout.ResizeScale(paragraph) : 1;
        // Wrapping is a means against shrinking, so text that fits at full size keeps its own
        // lines.
        if (scale < 1 && wrapMode == WrapMode.Allowed)
        {
            (paragraph, scale) = layout.WrapText(paragraph, maxWrapLines);
        }

        var bounds = layout.CalculateBounds(paragraph);
        (PreferredWidth, PreferredHeight) = (bounds.X, bounds.Y);
        target.ApplyScale(scale);
        target.SetText(NBidi.ToDisplayOrderIfNeeded(LabelLayout.BuildText(paragraph)));
        target.Updated();
    }

    private Font ChooseFont(Font preferred, string visual, ILocalizationService? service)
    {
        // Raw text is in no known language, so its own characters decide unless the setting says
        // otherwise; the same goes while no language is active.
        if ((useNonLocalizedTextInput && !useLanguageFontForNonLocalized) || service?.ActiveLanguage is not { } language)
        {
            return FontUtility.ValidateText(preferred, visual);
        }

        return service.FontSupportsLanguage(preferred, language) ? preferred : FontUtility.DefaultFont;
    }

    private string Translate(ILocalizationService? service)
    {
        // Without parameters nothing is formatted here, and braces in a raw text stand as they
        // are.
        if (parameters.Count > 0)
        {
            try
            {
                return useNonLocalizedTextInput
                    ? string.Format(CultureInfo.InvariantCulture, nonLocalizedText, [.. parameters])
                    : service?.GetStringFormat(localizedStringKey, [.. parameters]) ?? localizedStringKey;
            }
            catch (FormatException exception)
            {
                // The unformatted text is shown below instead: "{0} of {1}" with one parameter
                // appears with its placeholders.
                Log.Error($"Incorrect parameters count ({parameters.Count}) in label using translated string key "
                    + $"\"{localizedStringKey}\". FormatException message: {exception.Message}", priority: 0, label?.Context);
            }
        }

        return useNonLocalizedTextInput ? nonLocalizedText : service?.GetString(localizedStringKey) ?? localizedStringKey;
    }

    private void StoreParameter(int index, string value)
    {
        // Fills the gap with empty parameters, so storing index 2 in an empty list leaves three
        // entries, and {0} and {1} still format.
        while (parameters.Count <= index)
        {
            parameters.Add("");
        }

        parameters[index] = value;
    }

    private void Register()
    {
        if (!RegisteredInLocalizationService)
        {
            RunningLocalization.Service?.RegisterILanguageChangeObserver(this);
        }
    }

    private void WaitForFramework()
    {
        // Several early refreshes must not subscribe more than once, or one removal would leave
        // handlers behind.
        if (!isWaitingForFramework)
        {
            Core.InitializationSucceeded += OnFrameworkStarted;
        }

        isWaitingForFramework = true;
    }

    private void StopWaitingForFramework()
    {
        if (isWaitingForFramework)
        {
            Core.InitializationSucceeded -= OnFrameworkStarted;
        }

        isWaitingForFramework = false;
    }

    private void OnFrameworkStarted()
    {
        StopWaitingForFramework();
        UpdateIfDirty();
    }

    /// <summary>A piece of text that is never broken, in logical order, with its measures in the label's font.</summary>
    internal sealed class Word
    {
        /// <summary>
        /// One instance is shared by all paragraphs and must not be changed.
        /// </summary>
        public static readonly Word NewLine = new() { isNewLine = true };

        public string rawLogicalString = "";
        public bool isNonWhitespace;
        public int advance;
        public bool isNewLine;
        public int maxHeight;

        /// <summary>A space stands between this word and the one before it.</summary>
        public bool appendSpace;
    }

    /// <summary>Words with line breaks among them. Lengths are in glyph advances.</summary>
    internal sealed class Paragraph
    {
        public readonly List<Word> words = [];
        /// <summary>
        /// One more than the number of NewLine words in a filled paragraph.
        /// </summary>
        public int lines;
        public int longestLineLength;
        /// <summary>
        /// Set when a text is first split, not by wrapping, which reads it from the source.
        /// </summary>
        public int longestWordLength;
    }
}
