using Crumple.Engine.Text;

namespace Vessant.Localization;

/// <summary>What a <see cref="LocalizedLabelController"/> needs of the thing that shows its text.</summary>
public interface ILocalizedLabel
{
    event Action<ILocalizedLabel>? FontChanged;

    float MaximumWidth { get; }

    float MaximumHeight { get; }

    float LineSpacing { get; }

    int FontSize { get; }

    /// <summary>Whether the text may shrink and wrap to fit.</summary>
    bool Resize { get; }

    bool IsActive { get; }

    bool SupportRichText { get; }

    /// <summary>Has no effect: the direction is decided from the text.</summary>
    bool AlwaysApplyBiDi { get; set; }

    Font? Font { get; set; }

    FontStyle FontStyle { get; }

    /// <summary>The node that log lines name.</summary>
    Node Context { get; }

    /// <summary>The size of one font unit on the label.</summary>
    float FontPixelScale { get; }

    void ApplyScale(float scale);

    void SetText(string text);

    void Updated();
}
