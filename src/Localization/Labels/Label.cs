/*
 * Connects a UI text component to a LocalizedLabelController, which decides what is shown and at
 * what scale. Setters hand their values to the controller, and it writes the result back through
 * the explicitly implemented ILocalizedLabel members, which reach the base component directly. The
 * first OnEnable records font size and rectangle and initializes the controller; changes made
 * before that, or while the label is inactive, wait until OnEnable asks for a refresh. OnDestroy
 * ends the controller's registration.
 */
using System.Globalization;
using Crumple.Engine.Text;
using Crumple.Engine.UI;
using static Vessant.Localization.LocalizedLabelController;

namespace Vessant.Localization;

/// <summary>UI text that follows the active language, reads in the right direction and fits itself into its rectangle.</summary>
public class Label : UiText, ILabel, ILocalizedLabel, IContentContainer<string>, IContentContainer<int>, IContentContainer<float>
{
    public readonly LocalizedLabelController labelController = new();

    /// <summary>Shrinks the text, and wraps it if <see cref="Wrapping"/> allows, until it fits the rectangle.</summary>
    public bool fitToTransform = true;

    private bool isInitialized;
    /// <summary>
    /// The size at scale 1. FontSize holds the shrunk size, so scaling from it would shrink the
    /// text further at each refresh.
    /// </summary>
    private int defaultFontSize;
    private Vector2 size;

    public event Action<ILocalizedLabel>? FontChanged;

    /// <summary>Reads what is displayed. Writing shows a text as it stands, in place of any translation.</summary>
    public override string Text { get => base.Text; set => labelController.SetNonLocalizedText(value); }

    public override Font? Font
    {
        get => base.Font;
        set
        {
            if (value != base.Font)
            {
                // The base font is assigned first, because storing InitialFont may refresh at once
                // and read it.
                labelController.InitialFont = base.Font = value;
            }
        }
    }

    /// <summary>
    /// The font size when nothing has to shrink. If it is not set, the size that the label starts with is taken.
    /// </summary>
    public int DefaultFontSize { get => defaultFontSize; set => labelController.Change(ref defaultFontSize, value); }

    public WrapMode Wrapping
    {
        get => labelController.wrapMode;
        set => labelController.Change(ref labelController.wrapMode, value);
    }

    public bool UseNonLocalizedTextInput
    {
        get => labelController.useNonLocalizedTextInput;
        set => labelController.Change(ref labelController.useNonLocalizedTextInput, value);
    }

    public TextCaseFormat CaseFormat
    {
        get => labelController.caseFormat;
        set => labelController.Change(ref labelController.caseFormat, value);
    }

    public string LocalizedStringKey
    {
        get => labelController.localizedStringKey;
        set => labelController.Change(ref labelController.localizedStringKey, value);
    }

    public string LocaleKey { get => LocalizedStringKey; set => LocalizedStringKey = value; }

    public List<string> Parameters
    {
        get => labelController.parameters;
        set
        {
            labelController.parameters = value;
            // Refreshes unconditionally: the caller may have changed the same list in place, which
            // a comparison would miss.
            labelController.MarkDirty();
        }
    }

    /// <summary>
    /// The controller's width is that of the text at full size. Without it, a label shrunk to a
    /// narrow rectangle would ask a layout only for its shrunken width.
    /// </summary>
    public override float PreferredWidth => Math.Max(base.PreferredWidth, fitToTransform ? labelController.PreferredWidth : 0);

    public override float PreferredHeight => Math.Max(base.PreferredHeight, fitToTransform ? labelController.PreferredHeight : 0);

    float ILocalizedLabel.MaximumWidth => size.X;

    float ILocalizedLabel.MaximumHeight => size.Y;

    int ILocalizedLabel.FontSize => defaultFontSize;

    bool ILocalizedLabel.Resize => fitToTransform;

    bool ILocalizedLabel.IsActive => IsActiveAndEnabled;

    bool ILocalizedLabel.SupportRichText => RichText;

    bool ILocalizedLabel.AlwaysApplyBiDi
    {
        get => labelController.alwaysApplyBiDi;
        set => labelController.Change(ref labelController.alwaysApplyBiDi, value);
    }

    /// <summary>
    /// Used by the controller for its choice of font. It bypasses the public property so that a
    /// replacement does not become the InitialFont.
    /// </summary>
    Font? ILocalizedLabel.Font
    {
        get => base.Font;
        set
        {
            if (value != base.Font)
            {
                // Handlers run before the assignment and still read the old font.
                FontChanged?.Invoke(this);
            }

            base.Font = value;
        }
    }

    Node ILocalizedLabel.Context => Node;

    float ILocalizedLabel.FontPixelScale => 1;

    string IContentContainer<string>.Content { get => Text; set => Text = value; }

    int IContentContainer<int>.Content
    {
        // Reads the displayed text, so "1,234" gives 0 here, where separators are not accepted,
        // but 1234 through the float container.
        get => int.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number : 0;
        set => Text = value.ToString(CultureInfo.InvariantCulture);
    }

    float IContentContainer<float>.Content
    {
        get => float.TryParse(Text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : 0;
        set => Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void SetText(string? localizedStringKey, params string[]? parameters) =>
        labelController.SetText(localizedStringKey, parameters);

    public void SetTextDirectly(string? text, params string[]? parameters) =>
        labelController.SetNonLocalizedText(text, parameters);

    public void SetParameter(int index, string val) => labelController.SetParameterValue(index, val);

    public void SetParameters(params string[]? newParameters) => labelController.SetParameters(newParameters);

    /// <summary>
    /// Rounds down so that the text does not outgrow the room measured for it: 40 at scale 0.83 is
    /// 33.2 and becomes 33.
    /// </summary>
    void ILocalizedLabel.ApplyScale(float scale) => FontSize = Math.Max(1, (int)MathF.Floor(defaultFontSize * scale));

    /// <summary>
    /// Writes the base property, since the Text setter would lead back into the controller and
    /// switch it to raw text.
    /// </summary>
    void ILocalizedLabel.SetText(string text) => base.Text = text;

    void ILocalizedLabel.Updated() => UpdatedInternal();

    /// <summary>Runs after every refresh of the displayed text.</summary>
    protected virtual void UpdatedInternal()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!isInitialized)
        {
            Initialize();
        }

        labelController.UpdateIfDirty();
    }

    protected override void OnRectChanged()
    {
        if (Font is not null)
        {
            labelController.Change(ref size, RectNode.Size);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A label that was never enabled has nothing registered.
        if (isInitialized)
        {
            labelController.Deinitialize();
        }
    }

    private void Initialize()
    {
        if (Font is null)
        {
            Log.Error($"Font is missing on label \"{Node.Name}\"! Please set default font in the inspector.", Node);
        }

        // Has to be settled before the controller's first refresh overwrites FontSize with a
        // scaled value.
        if (defaultFontSize <= 0)
        {
            defaultFontSize = FontSize;
        }

        size = RectNode.Size;
        if (fitToTransform)
        {
            DisableBuiltInResize();
        }

        labelController.Initialize(this);
        isInitialized = true;
    }

    /// <summary>
    /// The component's own wrapping and fitting would work against the breaks and the scale that
    /// the controller chooses.
    /// </summary>
    private void DisableBuiltInResize() => Wrap = BestFit = false;
}
