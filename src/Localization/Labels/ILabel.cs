namespace Vessant.Localization;

/// <summary>How game code tells a label what to say. Parameters that a call does not give keep their values.</summary>
public interface ILabel
{
    /// <summary>Shows the translation of a key.</summary>
    void SetText(string? localizedStringKey, params string[]? parameters);

    /// <summary>Shows a text as it stands.</summary>
    void SetTextDirectly(string? text, params string[]? parameters);

    void SetParameter(int index, string val);

    void SetParameters(params string[]? newParameters);
}
