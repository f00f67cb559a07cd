/*
 * Blends each pair of end values by how far the stored level has come, and decides what the
 * upgrade buttons ask for. UpdateButtons counts the coins into hasCoins, lets ChooseVideoOffers
 * renew videoAdMask, and has UpdateButtonByIndex pass the outcome to the buttons. This runs after
 * a level change, after a coin change and when the menu board reports its videos ready. The arrays
 * here share one index, the number of the ParameterType, so their order must match the enum.
 */
namespace Crumple.Game.Progression;

/// <summary>Turns the three upgrade levels into the values that the press runs on, and chooses the video offers.</summary>
public sealed class ParametersManager : SceneSingleton<ParametersManager>
{
    /// <summary>
    /// Key of a remote switch, off by default. When on, several upgrades can offer a video at once
    /// instead of a single one drawn at random.
    /// </summary>
    public const string FORCE_UPGRADE_FOR_VIDEO = "_GAME_FORCE_UPGRADE_FOR_VIDEO";

    private const int AllButtons = -1;

    /// <summary>In the order of <see cref="ParameterType"/>.</summary>
    public ParameterController[] parameterControllers = [];

    /// <summary>The highest level.</summary>
    public int parametersSteps = 100;

    public bool[] useParametersInterpolationCurve = [false, false, false];
    public Curve parametersInterpolationCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>The price of the next step by level, before rounding.</summary>
    public Curve parametersPriceCurve = new();

    /// <summary>
    /// In each pair, 0 holds the values at level 0 and 1 those at the top level.
    /// </summary>
    public ParametersSpeed parametersSpeed0;
    public ParametersSpeed parametersSpeed1;
    public ParametersPower parametersPower0;
    public ParametersPower parametersPower1;
    public ParametersCoinBonus parametersCoinBonus0;
    public ParametersCoinBonus parametersCoinBonus1;

    /// <summary>
    /// True where a video is offered. The draw in ChooseVideoOffers is random, so the result is
    /// kept here between refreshes; otherwise the offer would jump between buttons at each coin
    /// change.
    /// </summary>
    private bool[] videoAdMask = [];
    private bool[] hasCoins = [];
    private BoardAnim? menuPlayBoard;

    /// <summary>Raised after every level change, and once for each upgrade when the scene starts.</summary>
    public event Action<ParameterType>? OnParameterChanged;

    /// <summary>
    /// The numbers index the arrays and the names are part of the preference keys, so neither the
    /// order nor the names can change freely.
    /// </summary>
    public enum ParameterType
    {
        speed,
        power,
        coinBonus,
    }

    public float PressSpeed => BySpeed(parametersSpeed0.pressSpeed, parametersSpeed1.pressSpeed);

    public float BackPressSpeed => BySpeed(parametersSpeed0.backPressSpeed, parametersSpeed1.backPressSpeed);

    public float PressLerpSpeed => BySpeed(parametersSpeed0.pressLerpSpeed, parametersSpeed1.pressLerpSpeed);

    public float MagnetSpeed => BySpeed(parametersSpeed0.magnetSpeed, parametersSpeed1.magnetSpeed);

    public float DoorsSpeed => BySpeed(parametersSpeed0.doorsSpeed, parametersSpeed1.doorsSpeed);

    public float DefaultHardiness =>
        Maths.Lerp(parametersPower0.defaultHardiness, parametersPower1.defaultHardiness, GetLerpFactor(ParameterType.power));

    public float CoinBonusMultiplier =>
        Maths.Lerp(
            parametersCoinBonus0.coinsMultiplier, parametersCoinBonus1.coinsMultiplier, GetLerpFactor(ParameterType.coinBonus));

    /// <summary>-1 if the upgrade has no button.</summary>
    public int GetUpgradeLevel(ParameterType type) => ButtonOf(type)?.UpgradeLevel ?? -1;

    public float GetLerpFactor(ParameterType type)
    {
        // The cast avoids integer division, which would give 0 at each level below the top. Level
        // 25 of 100 gives 0.25, so a pair of 2 and 6 yields 3 without the curve. parametersSteps
        // must be above zero.
        var share = (float)parameterControllers[(int)type].UpgradeLevel / parametersSteps;
        return useParametersInterpolationCurve[(int)type] ? parametersInterpolationCurve.Evaluate(share) : share;
    }

    /// <summary>
    /// Takes the level before the step and rounds the curve's value down to a step that grows with
    /// the price: 987 becomes 980, 1,234 becomes 1,200 and 123,456 becomes 123,000. A value below
    /// 10 becomes 0.
    /// </summary>
    public int GetPriceForUpgrade(int upgrade)
    {
        var price = Maths.RoundToInt(parametersPriceCurve.Evaluate(upgrade));
        var step = price switch
        {
            < 1_000 => 10,
            < 100_000 => 100,
            _ => 1_000,
        };
        return price - price % step;
    }

    /// <summary>
    /// Completes an upgrade paid for with a video; without a button of this type nothing happens.
    /// </summary>
    public void AddVideoReward(ParameterType type) => ButtonOf(type)?.UpgradeForVideo();

    public void ForceUpdateButtons() => UpdateButtons(AllButtons);

    /// <param name="buttonDownIndex">The button whose level has changed, or -1 for all.</param>
    public void UpdateButtons(int buttonDownIndex)
    {
        hasCoins = [.. parameterControllers.Select(button => CoinsManager.Instance.HasCoins(button.Price, false))];
        if (buttonDownIndex == AllButtons)
        {
            // An offer lasts only while the coins fall short.
            videoAdMask = [.. videoAdMask.Select((isOffered, i) => isOffered && !hasCoins[i])];
        }

        // After a step on one button, a new offer is due if its next price is out of reach; on a
        // full refresh, if no offer is left. Say only button 0 has an offer and the coins now
        // cover its price: the mask above turns all false, and a new draw is due.
        var needOffer = buttonDownIndex == AllButtons ? !videoAdMask.Contains(true) : !hasCoins[buttonDownIndex];
        if (PluginsBinding.IsReady)
        {
            // Skipped while the plugins are not ready: the mask then stays as it is, and the
            // buttons are still redrawn from it.
            ChooseVideoOffers(needOffer);
        }

        for (var i = 0; i < parameterControllers.Length; i++)
        {
            // A draw can move the offer from one button to another, so a due offer redraws them
            // all.
            if (buttonDownIndex == AllButtons || needOffer || i == buttonDownIndex)
            {
                UpdateButtonByIndex(i);
            }
        }
    }

    public void UpdateButtonByIndex(int index)
    {
        // Relies on the hasCoins that UpdateButtons has just filled. Enough coins give a coloured
        // coin button, too few with an offer a video button, and too few without one a grey coin
        // button.
        var offersVideo = !hasCoins[index] && videoAdMask[index];
        var button = parameterControllers[index];
        button.SetButtonState(offersVideo ? ParameterController.State.forVideo : ParameterController.State.forCoins);
        button.SetGray(!hasCoins[index] && !offersVideo);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Sized before any refresh, because UpdateButtonByIndex reads it even when no offer has
        // been chosen yet.
        videoAdMask = new bool[parameterControllers.Length];
        foreach (var button in parameterControllers)
        {
            button.OnParameterUpdate += ParameterUpdated;
        }

        CoinsManager.CoinsValueChangedEvent += CoinsChanged;
        // The board is kept in a field so that OnDestroy can unsubscribe from the same one. Its
        // event matters because an earlier refresh may have found no video ready and so made no
        // offer.
        menuPlayBoard = BoardManager.Optional?.GetBoard(Board.playMenu);
        menuPlayBoard?.AllVideoOnBoardAreCached += ForceUpdateButtons;
    }

    protected override void OnDestroy()
    {
        CoinsManager.CoinsValueChangedEvent -= CoinsChanged;
        menuPlayBoard?.AllVideoOnBoardAreCached -= ForceUpdateButtons;
    }

    private static bool IsVideoReady(ParameterController button) => PluginsBinding.Instance.IsVideoAvailable(button.VideoBonus);

    private float BySpeed(float slowest, float fastest) => Maths.Lerp(slowest, fastest, GetLerpFactor(ParameterType.speed));

    private ParameterController? ButtonOf(ParameterType type) => Array.Find(parameterControllers, button => button.type == type);

    private void CoinsChanged(int oldValue, int newValue) => UpdateButtons(AllButtons);

    private void ParameterUpdated(ParameterType type)
    {
        // The buttons are brought up to date first, so listeners to OnParameterChanged find them
        // already in their new state.
        UpdateButtons(Array.FindIndex(parameterControllers, button => button.type == type));
        OnParameterChanged?.Invoke(type);
    }

    private void ChooseVideoOffers(bool needOffer)
    {
        var indices = Enumerable.Range(0, parameterControllers.Length);
        // An upgrade at the top level has nothing left to sell, so it gets no offer even when the
        // coins fall short of its price.
        var wanting = indices.Where(i => !hasCoins[i] && !parameterControllers[i].ItsMaxUpgrade).ToList();
        if (RemoteValue.GetParameter(FORCE_UPGRADE_FOR_VIDEO, false))
        {
            // Each button is checked for its own video here, and the mask is rebuilt on every
            // call, whether or not an offer is due.
            videoAdMask = [.. indices.Select(i => wanting.Contains(i) && IsVideoReady(parameterControllers[i]))];
        }
        else if (needOffer && parameterControllers.Any(IsVideoReady))
        {
            // With nothing to choose from, -1 matches no index and the mask is cleared, and Pick
            // is not given an empty list.
            var chosen = wanting.Count == 0 ? -1 : Chance.Pick(wanting);
            videoAdMask = [.. indices.Select(i => i == chosen)];
        }
    }

    public readonly record struct ParametersSpeed(
        float pressSpeed, float backPressSpeed, float pressLerpSpeed, float magnetSpeed, float doorsSpeed);

    public readonly record struct ParametersPower(float defaultHardiness);

    public readonly record struct ParametersCoinBonus(float coinsMultiplier);
}
