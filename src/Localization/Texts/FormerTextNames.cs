namespace Vessant.Localization;

/// <summary>The earlier name of <see cref="LocalizedEntry"/>.</summary>
public sealed class LabelText : LocalizedEntry;

/// <summary>The earlier name of <see cref="LocalizedText"/>.</summary>
public sealed class LabelContent : LocalizedText
{
    public LabelText? labelText { get => localizedEntry as LabelText; set => localizedEntry = value ?? new LabelText(); }

    public List<LabelText?> labelTextParams
    {
        get => [.. localizedTextParams?.Select(entry => entry as LabelText) ?? []];
        set => localizedTextParams = [.. value.Select(entry => entry ?? new LabelText())];
    }
}

/// <summary>The earlier name of <see cref="LocalizedTextSetter"/>.</summary>
public sealed class LocaleTextSetter : LocalizedTextSetter;
