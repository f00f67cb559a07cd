/*
 * Shows one scenery as a card and passes on its clicks. Init binds the card to a scenery and its
 * place in the list, hooks the button and ends in RefreshButton, which reads ownership and use
 * afresh and switches the optional nodes to match. A click acts on the ownership seen by the last
 * refresh, so RefreshButton must run again when a scenery has been unlocked or put to use.
 */
namespace Crumple.Game.Progression;

/// <summary>A scenery's card.</summary>
public sealed class ScenarioButton : Component
{
    public required Button button;
    public Color imageUnlockedColor = Color.White;
    public Color imageLockedColor = new(0.5f, 0.5f, 0.5f);
    public Image[] scenarioImages = [];
    public UiText[] indexText = [];
    public Node? selectedContent;
    public Node? unlockedContent;
    public Node? lockedContent;
    public Node? lockedButtonContent;
    public Node? lockedVideoButtonContent;

    /// <summary>Covers the picture of a scenery that is not the next one to unlock.</summary>
    public Node? lockedGateContent;

    public Node? lockedOpenGateContent;

    private ScenarioSettings scenario = new();
    private int index;
    /// <summary>
    /// Null until the first refresh. Until then a click raises neither signal, only the event with
    /// the index.
    /// </summary>
    private bool? buttonState;

    public event Action<int>? ButtonActionClickedEvent;

    public Signal ClickedOnUnlockedEvent { get; } = new();

    public Signal ClickedOnLockedEvent { get; } = new();

    /// <summary>Lets the card's template dress itself for the scenery it was given.</summary>
    public Signal<ScenarioSettings> Assigned { get; } = new();

    public void Init(ScenarioSettings scenario, int index)
    {
        (this.scenario, this.index) = (scenario, index);
        button.Clicked.Add(ButtonClicked);
        Array.ForEach(scenarioImages, image => image.Sprite = scenario.sprite);
        Array.ForEach(indexText, label => label.Text = ScreenText.Plain(index + 1));
        Assigned.Invoke(scenario);
        RefreshButton();
    }

    public void RefreshButton()
    {
        var isOwned = scenario.IsUnlocked();
        buttonState = isOwned;
        selectedContent?.SetActive(isOwned && scenario.IsUsed);
        unlockedContent?.SetActive(isOwned && !scenario.IsUsed);
        lockedContent?.SetActive(!isOwned);

        // A card with gates shows its lock by them, and leaves the picture bright.
        var tint = isOwned || lockedOpenGateContent is not null ? imageUnlockedColor : imageLockedColor;
        Array.ForEach(scenarioImages, image => image.Color = tint);
        // With sceneries owned, locked, locked, the second card shows the open gate and the third
        // the closed one, because CanSeeIcon is false for those after the first locked scenery.
        lockedGateContent?.SetActive(!isOwned && !scenario.CanSeeIcon);
        lockedOpenGateContent?.SetActive(!isOwned && scenario.CanSeeIcon);
        // The two nodes replace each other, so a card that has only one of them leaves it
        // untouched.
        if (!isOwned && lockedButtonContent is not null && lockedVideoButtonContent is not null)
        {
            lockedButtonContent.SetActive(!scenario.IsVideoAvailable);
            lockedVideoButtonContent.SetActive(scenario.IsVideoAvailable);
        }
    }

    public void ButtonClicked()
    {
        if (buttonState is { } isOwned)
        {
            (isOwned ? ClickedOnUnlockedEvent : ClickedOnLockedEvent).Invoke();
        }

        ButtonActionClickedEvent?.Invoke(index);
    }
}
