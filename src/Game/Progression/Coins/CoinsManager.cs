/*
 * Owns the coin balance and sets the worth of a vehicle when the scene starts. The balance is read
 * from the preferences on first use and then kept in memory; every change goes through the Coins
 * setter, which clamps it, stores it if canSave allows, and raises the event that counters listen
 * to. What was not stored at once is written by SaveCoins, at the latest in OnDestroy.
 */
namespace Crumple.Game.Progression;

/// <summary>The coin balance, and what a crushed vehicle is worth in this level.</summary>
public sealed class CoinsManager : SceneSingleton<CoinsManager>
{
    private const string CoinsKey = "c";
    private const int SafeReward = 3;

    /// <summary>Whether a change of the balance is stored at once.</summary>
    public bool canSave = true;

    /// <summary>
    /// Null until the balance is first read, which lets SaveCoins skip writing a balance that was
    /// not loaded.
    /// </summary>
    private int? _coins;

    public delegate void CoinsValueChanged(int oldValue, int newValue);

    public delegate void CoinsAnimDelegate();

    public static event CoinsValueChanged? CoinsValueChangedEvent;

    public static event CoinsAnimDelegate? DontHaveEnoughCoinsAnimEvent;

    public int coinsForCar { get; private set; }

    public int Coins
    {
        get => _coins ??= StoredNumber.Read(CoinsKey, 0, least: 0);
        set
        {
            // Read before the assignment: it loads the stored balance if needed and gives
            // listeners the old value.
            var oldCoins = Coins;
            _coins = Math.Max(value, 0);
            if (canSave)
            {
                SaveCoins();
            }

            CoinsValueChangedEvent?.Invoke(oldCoins, Coins);
        }
    }

    public void AddCoins(int value, bool save)
    {
        // The choice outlasts this call: later changes through the setter follow it until it is
        // set again.
        canSave = save;
        Coins = CoinMaths.Add(Coins, value);
    }

    public void SpendCoins(int val)
    {
        // Spending 80 from 50 leaves 0, as the setter clamps. The save that follows stores the
        // balance even while canSave is false.
        Coins -= val;
        SaveCoins();
    }

    public void SaveCoins()
    {
        if (_coins is { } balance)
        {
            Preferences.SetInt(CoinsKey, balance);
        }
    }

    public bool HasCoins(int val, bool showAnimIfFalse)
    {
        if (Coins < val && showAnimIfFalse)
        {
            PlayDontEnoughCoinsAnim();
        }

        return Coins >= val;
    }

    public void PlayDontEnoughCoinsAnim() => DontHaveEnoughCoinsAnimEvent?.Invoke();

    /// <summary>Books one vehicle on the result page. The balance changes only when the player collects there.</summary>
    public void AddCoinsForCar()
    {
        ResultPageController.Instance.AddedCoins(coinsForCar);
        ResultPageController.Instance.AddedCoinBonus(
            Maths.RoundToInt(ParametersManager.Instance.CoinBonusMultiplier * coinsForCar));
    }

    protected override void OnStart()
    {
        var levels = LevelManager.Instance;
        coinsForCar = levels.CurrentLevel * 10 + 81;
        if (NewUnlockedObjectManager.Instance.CanShowSafe())
        {
            var cars = levels.GetCarsCountForCurrentLevel(useRandom: false, ignoreSafe: true);
            // A safe takes the place of the level's vehicles, so it pays for all of them, three
            // times over. At level 10 a vehicle is worth 181 and the level would bring 5, so the
            // safe is worth 181 * 15 = 2715.
            coinsForCar = CoinMaths.Multiply(coinsForCar, cars * SafeReward);
        }
    }

    protected override void OnDestroy()
    {
        SaveCoins();
        Preferences.Save();
    }

    [ProcessReset]
    private static void ResetStatics() => (CoinsValueChangedEvent, DontHaveEnoughCoinsAnimEvent) = (null, null);
}
