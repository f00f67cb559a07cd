namespace Crumple.Game.Screens;

/// <summary>
/// Lets the back key click this node's button. Handlers form a stack on which the latest takes the key; an alternative
/// stays off the stack and takes the key when none of its targets can.
/// </summary>
public sealed class EscapeButtonHandler : Component
{
    private const float QuietSeconds = 0.5f;

    private static readonly List<EscapeButtonHandler> buttons = new(50);
    private static float allowTimeClick;

    public bool unsubscribeOnClick = true;
    public EscapeButtonHandler[] itsAlternativeFor = [];

    private Button? button;
    private bool canClick;

    /// <summary>Set while the waiting screen is up, which makes the key do nothing.</summary>
    public static bool IsWaitingScreen { get; internal set; }

    private bool itsAlternative => itsAlternativeFor.Length > 0;

    /// <param name="checkForAlternative">Asked by an alternative: will this handler, or another, take the key?</param>
    public bool CanClick(bool checkForAlternative)
    {
        buttons.RemoveAll(static handler => !handler.Node.ActiveInHierarchy);
        var isClickable = canClick && button is { Enabled: true, Interactable: true };
        var isCovered = buttons.Count > 0 && buttons[^1] != this;
        if (checkForAlternative)
        {
            return isCovered || (isClickable && Node.ActiveInHierarchy);
        }

        return isClickable
            && (itsAlternative ? !Array.Exists(itsAlternativeFor, static target => target.CanClick(true)) : !isCovered);
    }

    public void UnsubscribeButton()
    {
        canClick = false;
        buttons.Remove(this);
    }

    public void BoardShow() => Register();

    public void ButtonClicked()
    {
        KeepQuiet();
        if (unsubscribeOnClick)
        {
            UnsubscribeButton();
        }
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => UnsubscribeButton();

    protected override void OnDestroy() => buttons.Remove(this);

    protected override void OnUpdate()
    {
        if (!IsWaitingScreen && Input.BackPressed && CanClick(false) && Time.RealSeconds >= allowTimeClick)
        {
            button?.Clicked.Invoke();
        }
    }

    private static void KeepQuiet() => allowTimeClick = Time.RealSeconds + QuietSeconds;

    private void Register()
    {
        if (button is null)
        {
            button = Node.Require<Button>();
            button.Clicked.Add(ButtonClicked);
            Node.GetInParent<BoardAnim>()?.ShowEvent += BoardShow;
        }

        if (canClick)
        {
            return;
        }

        buttons.Remove(this);
        canClick = true;
        KeepQuiet();
        if (!itsAlternative)
        {
            buttons.Add(this);
        }
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        buttons.Clear();
        allowTimeClick = 0;
        IsWaitingScreen = false;
    }
}
