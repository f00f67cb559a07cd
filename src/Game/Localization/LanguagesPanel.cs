/*
 * Builds the list of language buttons, saves the chosen language and leads back to the screen that
 * was open before. OnCreate runs TrySetUp or, while there is no localization service, leaves it to
 * SetUpLate. The first set-up of the process orders the languages and applies the saved choice.
 * Showing the board leads to Open, which listens for LanguageChanged until BoardHide. A click
 * makes the service switch, LanguageChanged saves and announces the name, and ButtonClicked then
 * goes back if backOnClick is set.
 */
using Vessant;
using Vessant.Localization;

namespace Crumple.Game.Localization;

/// <summary>The language screen. It also keeps the player's choice, and applies it when the game starts again.</summary>
public sealed class LanguagesPanel : Component
{
    /// <summary>
    /// Both keys name data saved on the player's device, so a changed spelling would lose the
    /// earlier choice.
    /// </summary>
    public const string LanguagePrefsKey = "SelectedLanguage";
    public const string WasShowedOnLaunchPrefsKey = "ChoosedLanguageOnLaunch";

    private const int NoPosition = -1;

    /// <summary>
    /// The statics outlive the panel: one created later in the same process reuses the ordered list
    /// and the selection.
    /// </summary>
    private static bool itsFirstLaunch = true;
    private static ILanguage[] coreLanguages = [];
    private static string selectedLanguage = "";

    /// <summary>The first button. Its node comes from a <see cref="Template"/>, which makes the others.</summary>
    public required LanguageButton originButton;

    /// <summary>How fast a button slides in, by its position in the list.</summary>
    public Curve guiSpeedCurve = Curve.EaseInOut(0, 0.7f, 10, 0.2f);
    public bool backOnClick = true;

    /// <summary>Follows the very first play menu with this screen.</summary>
    public bool showOnFirstLaunch;

    /// <summary>The languages that head the list.</summary>
    public List<string> languageOrder = ["English"];

    /// <summary>The screens that are never returned to; the play menu takes their place.</summary>
    public List<Board> ignoreBoardToHide =
    [
        Board.none, Board.vehicleStore, Board.missionsPage, Board.newUnlockedObjectPopup,
        Board.rateMe, Board.continueGame, Board.scenarios, Board.languages,
    ];

    private readonly List<LanguageButton> buttons = [];
    /// <summary>
    /// Where the back button leads; BoardHide updates it at each hide.
    /// </summary>
    private Board boardToHide = Board.none;
    private ScrollView? scrollRect;
    private BoardManager? boards;
    private ILocalizationService? service;

    public static event Action<string>? OnLanguageChangedEvent;

    /// <summary>The list position to scroll to at the next showing, or -1.</summary>
    public static int ShowSliderOnID { get; set; } = NoPosition;

    public static bool ChoosedLanguageOnLaunch
    {
        get => Preferences.GetInt(WasShowedOnLaunchPrefsKey) == 1;
        set => Preferences.SetInt(WasShowedOnLaunchPrefsKey, value ? 1 : 0);
    }

    private static int languagesCount => coreLanguages.Length;

    public void ClickedButtonBack()
    {
        Feedback.Click();
        boards?.ShowBoard(boardToHide);
    }

    protected override void OnCreate()
    {
        if (!TrySetUp())
        {
            Core.InitializationSucceeded += SetUpLate;
        }

        scrollRect = Node.GetInChildren<ScrollView>(includeInactive: true);
        boards = BoardManager.Optional;
        boards?.OnBoardShow += BoardShow;
        boards?.OnBoardHide += BoardHide;
    }

    protected override void OnDestroy()
    {
        foreach (var button in buttons)
        {
            button.ClickedAction -= ButtonClicked;
        }

        Core.InitializationSucceeded -= SetUpLate;
        service?.LanguageChanged -= LanguageChanged;
        boards?.OnBoardShow -= BoardShow;
        boards?.OnBoardHide -= BoardHide;
    }

    private static void ApplyStoredChoice(ILocalizationService service)
    {
        var stored = Preferences.GetString(LanguagePrefsKey);
        // On the very first run the service's own language is saved as the choice.
        if (!Preferences.HasKey(LanguagePrefsKey))
        {
            Preferences.SetString(LanguagePrefsKey, service.ActiveLanguage?.Name ?? "");
        }
        else if (service.GetAllLanguageNames().Contains(stored, StringComparer.OrdinalIgnoreCase))
        {
            service.SetActiveLanguage(stored);
        }
        else
        {
            Log.Warning($"The chosen language '{stored}' is no longer offered.");
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        (itsFirstLaunch, coreLanguages, selectedLanguage) = (true, [], "");
        (ShowSliderOnID, OnLanguageChangedEvent) = (NoPosition, null);
    }

    private bool TrySetUp()
    {
        service = RunningLocalization.Service;
        if (service is null)
        {
            return false;
        }

        if (itsFirstLaunch)
        {
            itsFirstLaunch = false;
            coreLanguages = [.. PutInOrder(service.GetAllLanguages())];
            // Comes before Open subscribes to LanguageChanged, so this switch isn't announced as a
            // player's choice; the name is then read back from the service, which may have kept
            // another.
            ApplyStoredChoice(service);
            selectedLanguage = service.ActiveLanguage?.Name ?? "";
        }

        if (Array.FindIndex(coreLanguages, language => language.Name == selectedLanguage) is >= 0 and var position)
        {
            ShowSliderOnID = position;
        }

        CreateButtons();
        Node.GetInParent<BoardAnim>()?.RefreshAdditionalContent(clearEmptySlots: false);
        return true;
    }

    // The framework started after the scene, whose screens show their default texts until they hear of the language.
    private void SetUpLate()
    {
        Core.InitializationSucceeded -= SetUpLate;
        if (!TrySetUp())
        {
            return;
        }

        OnLanguageChangedEvent?.Invoke(selectedLanguage);
        // If the screen is already up, any earlier Open ran without a service and couldn't
        // subscribe, so it is run again.
        if (boards?.CurrentBoardIs(Board.languages) == true)
        {
            Open();
        }
    }

    private List<ILanguage> PutInOrder(List<ILanguage> languages)
    {
        for (var position = 0; position < Math.Min(languageOrder.Count, languages.Count); position++)
        {
            // With French, German, English and an order of German, English, the first pass gives
            // German, French, English and the second German, English, French. A name that isn't
            // offered leaves its place to the language already there.
            if (languages.Find(candidate => candidate.Name == languageOrder[position]) is { } language)
            {
                languages.Remove(language);
                languages.Insert(position, language);
            }
        }

        return languages;
    }

    private void CreateButtons()
    {
        var template = originButton.Node.Source
            ?? throw new InvalidOperationException($"{originButton} must come from a template.");
        foreach (var (position, language) in coreLanguages.Index())
        {
            // The first language takes the origin button itself, so the list needs one copy less
            // than it has languages.
            var button = position == 0 ? originButton : template.Instantiate(originButton.Node.Parent).Require<LanguageButton>();
            button.Init(language.Name, language.TranslatedName);
            button.ClickedAction += ButtonClicked;
            if (button.Node.Children is [var face, ..])
            {
                face.Get<GuiRectAnim>()?.speed = guiSpeedCurve.Evaluate(position);
            }

            buttons.Add(button);
        }
    }

    private void BoardShow(Board board)
    {
        if (board == Board.languages)
        {
            Open();
        }
        else if (board == Board.playMenu && showOnFirstLaunch && !ChoosedLanguageOnLaunch)
        {
            // Set before the switch, so that the play menu's return doesn't lead here again.
            ChoosedLanguageOnLaunch = true;
            boards?.ShowAsNextBoard(Board.languages);
        }
    }

    private void Open()
    {
        if (ShowSliderOnID != NoPosition)
        {
            // 1 is the top and 0 the bottom: index 1 of 5 languages gives 1 - 1 / 4 = 0.75. A
            // single language would divide by 0, so it gets 1.
            scrollRect?.NormalizedPosition = languagesCount > 1 ? 1 - (float)ShowSliderOnID / (languagesCount - 1) : 1;
        }

        // Used up, so the next showing keeps the scroll as it was left, unless a position is set
        // anew.
        ShowSliderOnID = NoPosition;
        service?.LanguageChanged += LanguageChanged;
        RefreshButtons();
    }

    private void BoardHide(Board board)
    {
        boardToHide = ignoreBoardToHide.Contains(board) ? Board.playMenu : board;
        if (board == Board.languages)
        {
            service?.LanguageChanged -= LanguageChanged;
        }
    }

    private void LanguageChanged(ILanguage language)
    {
        selectedLanguage = language.Name;
        // Saved before the event goes out, so a listener can already read the new choice.
        Preferences.SetString(LanguagePrefsKey, selectedLanguage);
        RefreshButtons();
        OnLanguageChangedEvent?.Invoke(selectedLanguage);
    }

    /// <summary>
    /// The language needs no handling here: LanguageButton.Clicked has already asked the service to
    /// switch before it raises the action.
    /// </summary>
    private void ButtonClicked(string language)
    {
        if (backOnClick)
        {
            ClickedButtonBack();
        }
        else
        {
            Feedback.Click();
        }
    }

    private void RefreshButtons() => buttons.ForEach(button => button.RefreshButton(selectedLanguage));
}
