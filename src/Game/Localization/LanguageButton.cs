using Vessant.Localization;
using Vessant.Utility;

namespace Crumple.Game.Localization;

/// <summary>One entry of the language list.</summary>
public sealed class LanguageButton : Component
{
    /// <summary>The one on the same node, unless set.</summary>
    public Button? button;

    /// <summary>Shown only while this language is the selected one.</summary>
    public Node? toggle;
    public UiText? title;
    public bool toUpper = true;

    private bool selectedState;

    public event Action<string>? ClickedAction;

    public string languageName { get; private set; } = "";

    public void Init(string langName, string translatedLangName)
    {
        Node.Name = languageName = langName;
        if (title is Label label)
        {
            label.CaseFormat = toUpper ? TextCaseFormat.UpperCase : TextCaseFormat.Raw;
            label.SetTextDirectly(translatedLangName);
        }
        else
        {
            title?.Text = toUpper ? translatedLangName.ToUpperInvariant() : translatedLangName;
        }

        button ??= Node.Require<Button>();
        button.Clicked.Add(Clicked);
        toggle?.SetActive(false);
    }

    public void Clicked()
    {
        // First, so that the panel has stored the choice before the click makes it leave the screen.
        Core.Localization?.SetActiveLanguage(languageName);
        ClickedAction?.Invoke(languageName);
    }

    public void RefreshButton(string lang)
    {
        if (selectedState == (languageName == lang))
        {
            return;
        }

        selectedState = !selectedState;
        toggle?.SetActive(selectedState);
    }

    protected override void OnDestroy() => button?.Clicked.Remove(Clicked);
}
