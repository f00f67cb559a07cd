/*
 * Lays out one ScenarioButton for each scenery and acts on its clicks. OnStart builds the cards
 * and only then sets up the board; each showing scrolls to the current scenery and refreshes the
 * cards, since ownership may have changed meanwhile. A click on an owned scenery stores the choice
 * and restarts the level, one on a locked scenery asks for a video if that is allowed, and
 * otherwise just plays a sound.
 */
namespace Crumple.Game.Progression;

/// <summary>The board on which the player chooses a scenery.</summary>
public sealed class ScenarioPanel : BoardAnim
{
    public required ScrollRectHelper scrollHelper;

    /// <summary>An instance of the card template, replaced at start by one copy for each scenery.</summary>
    public required ScenarioButton originButton;

    public Button? nextButton;
    public Button? previousButton;

    public ScenarioButton[] buttons { get; private set; } = [];

    private static ScenarioManager Sceneries => ScenarioManager.Instance;

    public void ButtonClicked(int index)
    {
        var scenario = Sceneries.ScenarioParameters[index];
        if (scenario.IsUnlocked())
        {
            Feedback.Click();
            // Only the name is stored, because the restart that follows brings the scenery in.
            Sceneries.SetScenario(scenario, load: false);
            GameManager.Instance.RestartLevelWithoutInterstitial();
        }
        else if (scenario.IsVideoAvailable)
        {
            Feedback.Click();
            Sceneries.TryUnlockScenarioForVideo(scenario);
        }
        else
        {
            Feedback.Play(SfxClipType.buttonInactiveDown);
        }
    }

    // The board is set up once it has its cards.
    protected override void OnCreate() { }

    protected override void OnStart()
    {
        buttons = Copies.ReplaceWithCards(originButton, Sceneries.ScenarioParameters, (card, scenario, index) =>
        {
            card.Init(scenario, index);
            card.ButtonActionClickedEvent += ButtonClicked;
        });
        RefreshAdditionalContent(clearEmptySlots: false);
        scrollHelper.InitializeButtons(nextButton, previousButton);
        SetUpBoard();
    }

    protected override void OnShowCalled(bool now)
    {
        // Comes before the scrolling, so that the position is worked out from cards already laid
        // out.
        Canvases.ForceLayout();
        scrollHelper.SetPositionIndex(Sceneries.CurrentScenarioID, now: true, disableSlider: false);
        Array.ForEach(buttons, card => card.RefreshButton());
    }
}
