namespace Vessant.Localization;

/// <summary>Hands a localized text to whatever receivers the scene wires to it.</summary>
[FormerlyKnownAs("Vessant.Localization.Internal.LocaleTextSetter")]
public class LocalizedTextSetter : LocalizedTextComponent
{
    public readonly StringEvent textChanged = new();

    /// <summary>The single key of earlier scenes, which is moved into the text at the start.</summary>
    public string localizedStringKey = "";

    protected override void Initialize()
    {
        if (localizedStringKey.Length > 0)
        {
            MigrateKey();
        }

        base.Initialize();
    }

    protected override void TextUpdated() => textChanged.Invoke(localizedText.Value);

    private void MigrateKey()
    {
        if (localizedText.localizedEntry.Value.Length == 0)
        {
            localizedText = new LocalizedText(localizedStringKey);
            localizedStringKey = "";
        }
        else
        {
            Log.Error($"LocalizedTextSetter contains legacy localization key ({localizedStringKey}), but it cannot be restored "
                + $"to already filled localizedText ({localizedText.localizedEntry.localizedStringKey}).");
        }
    }

    /// <summary>The receivers of a finished text.</summary>
    public sealed class StringEvent : Signal<string>;
}
