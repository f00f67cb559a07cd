/*
 * Runs one upgrade button: it keeps the level in the preferences, draws level and price, and takes
 * the click that pays for the next step. A paid click spends the coins and raises the level
 * through Upgrade and Add, after which UpdateTxt raises OnParameterUpdate. ParametersManager
 * listens to that event and answers with SetButtonState and then SetGray, so the choice between
 * coins and video is made there, not here. A click for a video only starts it; the level rises
 * when UpgradeForVideo is called.
 */
using EventType = Crumple.Game.Services.EventManager.EventType;
using ParameterType = Crumple.Game.Progression.ParametersManager.ParameterType;

namespace Crumple.Game.Progression;

/// <summary>One upgrade: its stored level, and the button that raises it for coins or for a video.</summary>
public sealed class ParameterController : Component
{
    public ParameterType type;

    /// <summary>Shows the level, counted from 1.</summary>
    public required UiText text;

    public required GuiRectAnim valueAnim;
    public required UiText priceText;
    public Node? buttonHi;
    public ButtonLevelUpParticle? buttonLevelUpParticle;
    public AnimatedObject? dontEnoughCoinsAnim;
    public required Node coinsContent;
    public required Node videoContent;
    public required Node maxLevelContent;
    public Color grayColor = new(0.5f, 0.5f, 0.5f);
    public Graphic[] grayGraphics = [];
    public RotateButton? rotateButton;

    /// <summary>
    /// Paired by index with grayGraphics and filled in OnStart. Until then it is empty, so the Zip
    /// in SetGray yields no pairs and recolours nothing.
    /// </summary>
    private Color[] grayGraphicsDefCol = [];
    private float valueAnimDefaultSpeed;
    private string currentValueString = "";

    public event Action<ParameterType>? OnParameterUpdate;

    public enum State
    {
        none,
        forCoins,
        forVideo,
        customizeForCoins,
        customizeForVideo,
    }

    public State state { get; private set; }

    public bool isGray { get; private set; }

    /// <summary>
    /// Reading can also write: with 100 steps, a stored 250 is returned as 100 and saved as 100.
    /// The setter stores whatever it is given, so the caller keeps the value in range, as Add does.
    /// </summary>
    public int UpgradeLevel
    {
        get => StoredNumber.Read(LevelKey, 0, least: 0, most: MaxUpgradeLevel);
        set => Preferences.SetInt(LevelKey, value);
    }

    public int MaxUpgradeLevel => ParametersManager.Instance.parametersSteps;

    public bool ItsMaxUpgrade => UpgradeLevel >= MaxUpgradeLevel;

    public int Price => ParametersManager.Instance.GetPriceForUpgrade(UpgradeLevel);

    public BonusType VideoBonus => Kind.Bonus;

    /// <summary>
    /// The name of the enum member is part of the key (speed is stored under "ulspeed"), so
    /// renaming a member would lose saved levels. The key is built once, on first use, so type must
    /// be set before that.
    /// </summary>
    private string LevelKey => field ??= $"ul{type}";

    /// <summary>
    /// A type without an arm of its own gets no bonus and no events, so a new ParameterType needs a
    /// line here.
    /// </summary>
    private (BonusType Bonus, EventType ForCoins, EventType ForVideo) Kind => type switch
    {
        ParameterType.speed =>
            (BonusType.UPGRADE_SPEED, EventType.UPGRADE_SPEED_FOR_COINS, EventType.UPGRADE_SPEED_FOR_VIDEO),
        ParameterType.power =>
            (BonusType.UPGRADE_POWER, EventType.UPGRADE_POWER_FOR_COINS, EventType.UPGRADE_POWER_FOR_VIDEO),
        ParameterType.coinBonus =>
            (BonusType.UPGRADE_BONUS, EventType.UPGRADE_COINS_FOR_COINS, EventType.UPGRADE_COINS_FOR_VIDEO),
        _ => (BonusType.none, EventType.NONE, EventType.NONE),
    };

    public void Add(int val)
    {
        UpgradeLevel = Math.Clamp(UpgradeLevel + val, 0, MaxUpgradeLevel);
        UpdateTxt(hard: false);
    }

    public void Dec(int val) => Add(-val);

    /// <summary>A developer's shortcut; no shipped control calls it.</summary>
    public void ButtonAdd()
    {
        Feedback.Click();
        Add(1);
    }

    /// <inheritdoc cref="ButtonAdd"/>
    public void ButtonDec()
    {
        Feedback.Click();
        Dec(1);
    }

    /// <param name="hard">Change the number at once, rather than slide it out and in.</param>
    public void UpdateTxt(bool hard)
    {
        currentValueString = ScreenText.Plain(UpgradeLevel + 1);
        // A new level can arrive during the slide's wait; stopping the routine keeps two slides
        // from driving valueAnim at once.
        StopAllRoutines();
        if (hard || !Node.ActiveInHierarchy)
        {
            text.Text = currentValueString;
        }
        else if (text.Text != currentValueString)
        {
            StartRoutine(SlideInValue());
        }

        priceText.Text = ScreenText.Grouped(Price);
        // Raised even if the clamp in Add left the level as it was, and once from OnStart, which
        // brings the button its first state.
        OnParameterUpdate?.Invoke(type);
    }

    public void SetButtonState(State newState)
    {
        state = newState;
        maxLevelContent.SetActive(ItsMaxUpgrade);
        // The customize states leave both contents as they are, except at the top level, where
        // both are hidden.
        if (ItsMaxUpgrade || state is State.forCoins or State.forVideo)
        {
            coinsContent.SetActive(!ItsMaxUpgrade && state == State.forCoins);
            videoContent.SetActive(!ItsMaxUpgrade && state == State.forVideo);
        }
    }

    public void SetGray(bool gray)
    {
        // Reads state, so SetButtonState must come first. A button that offers a video or has
        // reached the top level stays in colour whatever is asked.
        isGray = gray && !ItsMaxUpgrade && state is not (State.forVideo or State.customizeForVideo);
        if (isGray)
        {
            rotateButton?.Reset();
        }
        else
        {
            rotateButton?.Enable();
        }

        foreach (var (graphic, ownColor) in grayGraphics.Zip(grayGraphicsDefCol))
        {
            graphic.Color = isGray ? grayColor : ownColor;
        }
    }

    public void UpgradeButtonDown() => buttonHi?.SetActive(!ItsMaxUpgrade);

    public void UpgradeButtonUp() => buttonHi?.SetActive(false);

    public void UpgradeButtonClick()
    {
        if (ItsMaxUpgrade)
        {
            return;
        }

        // All states but the two coin states lead to a video, none included.
        if (state is not (State.forCoins or State.customizeForCoins))
        {
            Feedback.Click();
            PluginsBinding.Instance.ShowVideo(VideoBonus);
        }
        else if (isGray || !CoinsManager.Instance.HasCoins(Price, false))
        {
            // isGray dates from the last refresh, so the coins are also counted afresh before
            // anything is spent.
            Feedback.Refuse(dontEnoughCoinsAnim);
            CoinsManager.Instance.PlayDontEnoughCoinsAnim();
        }
        else
        {
            // Price follows the level and must be read before Upgrade: a step from level 3 costs
            // the price for 3, not for 4. Spending first also lets the refresh that Upgrade sets
            // off judge the coins that are left.
            CoinsManager.Instance.SpendCoins(Price);
            Upgrade();
            // The level is already raised here and is logged counted from 1, like the text: the
            // first step, from 0 to 1, is logged as 2.
            EventManager.LogEventUpgrade(Kind.ForCoins, UpgradeLevel + 1);
        }
    }

    public void Upgrade()
    {
        Feedback.Tap();
        buttonLevelUpParticle?.Show();
        Feedback.Play(SfxClipType.upgradeSfx, volume: 0.8f);
        Add(1);
    }

    public void UpgradeForVideo()
    {
        Upgrade();
        EventManager.LogEventUpgrade(Kind.ForVideo, UpgradeLevel + 1);
    }

    protected override void OnStart()
    {
        // Colours and speed are taken before UpdateTxt, whose event can make the manager grey this
        // button and whose slide doubles the speed; taken later, altered values could be kept as
        // the defaults.
        grayGraphicsDefCol = [.. grayGraphics.Select(graphic => graphic.Color)];
        rotateButton ??= Node.Get<RotateButton>();
        valueAnimDefaultSpeed = valueAnim.speed;
        LanguagesPanel.OnLanguageChangedEvent += LanguageChanged;
        UpdateTxt(hard: false);
    }

    /// <summary>
    /// The event is static, so without this it would go on calling the component after its end.
    /// </summary>
    protected override void OnDestroy() => LanguagesPanel.OnLanguageChangedEvent -= LanguageChanged;

    private void LanguageChanged(string language) => priceText.Text = ScreenText.Grouped(Price);

    /// <summary>
    /// The old number leaves at double speed and the new one enters at the normal speed. The text
    /// is swapped only after the wait, so the old number is the one seen leaving.
    /// </summary>
    private IEnumerator<Wait> SlideInValue()
    {
        valueAnim.speed = valueAnimDefaultSpeed * 2;
        valueAnim.Hide();
        yield return Wait.Seconds(0.2f);
        text.Text = currentValueString;
        valueAnim.speed = valueAnimDefaultSpeed;
        valueAnim.Show();
    }
}
