/*
 * Connects a LocalizedLabelController to a TextMesh. The public properties and the SetText family
 * pass values on to the controller, while the explicit ILocalizedLabel members form the side
 * handed to it, where the box and font are read and the text, scale and font are written. The
 * first successful enable fills in the defaults from the mesh and then initialises the controller.
 * Later enables only ask it to catch up on pending changes.
 */
using Crumple.Engine.Text;
using static Vessant.Localization.LocalizedLabelController;

namespace Vessant.Localization;

/// <summary>Makes the 3D text beside it follow the active language and fit into a box.</summary>
public class LocalizedTextMesh : Component, ILabel, ILocalizedLabel
{
    /// <summary>
    /// Stands for no style chosen, which TryInitialize replaces with the mesh's own style.
    /// </summary>
    public const FontStyle FontStyleNone = (FontStyle)(-1);

    public readonly LocalizedLabelController labelController = new();

    /// <summary>
    /// The character size when nothing has to shrink. Like the two defaults below, it is the mesh's unless set.
    /// </summary>
    public float defaultCharacterScale;
    /// <summary>
    /// Reaches the mesh only with a dynamic font. A value of 1 or less counts as not set.
    /// </summary>
    public int defaultFontSize;
    public FontStyle defaultFontStyle = FontStyleNone;

    private float maximumWidth;
    private float maximumHeight;
    private TextMesh? textMesh;
    private bool isInitialized;

    public event Action<ILocalizedLabel>? FontChanged;

    /// <summary>
    /// While no mesh is found the lookup is repeated on each access, so one added later is picked
    /// up.
    /// </summary>
    public TextMesh? TextMesh => textMesh ??= Node.Get<TextMesh>();

    /// <summary>The box, in the mesh's local units.</summary>
    public float MaxWidth { get => maximumWidth; set => labelController.Change(ref maximumWidth, value); }

    public float MaxHeight { get => maximumHeight; set => labelController.Change(ref maximumHeight, value); }

    public Font? Font
    {
        get => Mesh.Font;
        set
        {
            if (value == Mesh.Font)
            {
                return;
            }

            SwitchFont(value);
            // Only this setter makes the font the controller's initial one. The interface's setter
            // leaves InitialFont alone, so a font put in there does not replace the caller's
            // choice.
            labelController.InitialFont = value;
        }
    }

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
            // There is no comparison here, so assigning the same list again after editing its
            // items still marks the label dirty.
            labelController.parameters = value;
            labelController.MarkDirty();
        }
    }

    /// <summary>
    /// Converts the box to what it would measure at character size 1: a width of 10 with a default
    /// scale of 0.5 gives 20. TryInitialize makes the divisor positive before the controller gets
    /// this label.
    /// </summary>
    float ILocalizedLabel.MaximumWidth => maximumWidth / defaultCharacterScale;

    float ILocalizedLabel.MaximumHeight => maximumHeight / defaultCharacterScale;

    float ILocalizedLabel.LineSpacing => Mesh.LineSpacing;

    /// <summary>
    /// A dynamic font with no size set on the mesh, or a font that is not dynamic, answers with the
    /// font's own size; no font gives 0.
    /// </summary>
    int ILocalizedLabel.FontSize => Mesh.FontSize != 0 && Font is { IsDynamic: true } ? Mesh.FontSize : Font?.Size ?? 0;

    bool ILocalizedLabel.Resize => true;

    bool ILocalizedLabel.IsActive => IsActiveAndEnabled;

    bool ILocalizedLabel.SupportRichText => Mesh.RichText;

    bool ILocalizedLabel.AlwaysApplyBiDi
    {
        get => false;
        set { }
    }

    Font? ILocalizedLabel.Font
    {
        get => Font;
        set
        {
            if (value != Font)
            {
                // Raised before the switch, so a handler that reads Font still sees the former
                // one.
                FontChanged?.Invoke(this);
            }

            SwitchFont(value);
        }
    }

    FontStyle ILocalizedLabel.FontStyle => Mesh.FontStyle;

    Node ILocalizedLabel.Context => Node;

    float ILocalizedLabel.FontPixelScale => TextMesh.UnitsPerPoint;

    private TextMesh Mesh => TextMesh ?? throw new InvalidOperationException($"{this} has no text mesh.");

    public void SetText(string? localizedStringKey, params string[]? parameters) =>
        labelController.SetText(localizedStringKey, parameters);

    public void SetTextDirectly(string? text, params string[]? parameters) =>
        labelController.SetNonLocalizedText(text, parameters);

    public void SetParameter(int index, string val) => labelController.SetParameterValue(index, val);

    public void SetParameters(params string[]? newParameters) => labelController.SetParameters(newParameters);

    /// <summary>
    /// Scales from the default and not from the current size, so repeated calls do not add up: 0.5
    /// at scale 0.8 is 0.4 each time.
    /// </summary>
    void ILocalizedLabel.ApplyScale(float scale) => Mesh.CharacterSize = defaultCharacterScale * scale;

    void ILocalizedLabel.SetText(string text) => Mesh.Text = text;

    void ILocalizedLabel.Updated() => UpdatedInternal();

    /// <summary>Runs after every refresh of the displayed text.</summary>
    protected virtual void UpdatedInternal()
    {
    }

    protected override void OnEnable()
    {
        // After a failed attempt isInitialized stays false, so the next enable tries again.
        if (isInitialized || TryInitialize())
        {
            labelController.UpdateIfDirty();
        }
    }

    protected override void OnDestroy()
    {
        if (isInitialized)
        {
            labelController.Deinitialize();
        }
    }

    private bool TryInitialize()
    {
        if (defaultCharacterScale <= 0)
        {
            defaultCharacterScale = TextMesh is { CharacterSize: > 0 and var characterSize } ? characterSize : 1;
        }

        if (TextMesh is not { } mesh)
        {
            EngineLog.Error("TextMesh is missing on LocalizedTextMesh!");
            return false;
        }

        if (defaultFontSize <= 1)
        {
            defaultFontSize = mesh.FontSize;
        }

        if (defaultFontStyle is FontStyleNone or FontStyle.Normal)
        {
            defaultFontStyle = mesh.FontStyle;
        }

        // The defaults must be read before this call, because SwitchFont overwrites the mesh's
        // font size and style.
        SwitchFont(mesh.Font);
        labelController.Initialize(this);
        return isInitialized = true;
    }

    private void SwitchFont(Font? font)
    {
        Mesh.Font = font;
        var isDynamic = font is { IsDynamic: true };
        // Size and style are passed on for dynamic fonts only. Others, and null, get 0 and Normal.
        Mesh.FontSize = isDynamic ? defaultFontSize : 0;
        Mesh.FontStyle = isDynamic && defaultFontStyle != FontStyleNone ? defaultFontStyle : FontStyle.Normal;
    }
}
