/*
 * Keeps a label in step with the coin balance. OnStart shows the balance and subscribes to static
 * events of CoinsManager and LanguagesPanel, which OnDestroy must release because they would
 * otherwise hold on to the dead counter. A change of balance runs CountTo frame by frame if the
 * node is visible, or is shown at once if not. All of these write through Display, which keeps
 * currentValue equal to the number on screen.
 */
namespace Crumple.Game.Progression;

/// <summary>Shows the balance, and counts towards it with a ticking sound when it changes.</summary>
public sealed class CoinsCounter : Component
{
    public required UiText text;
    public AnimatedObject? dontEnoughCoinsAnim;

    /// <summary>The most frames that a rising count takes.</summary>
    public int maxSteeps = 75;

    public int maxDownSteeps = 35;

    /// <summary>On a machine whose name contains this, <see cref="FarmCoins"/> also changes the press mode.</summary>
    public string? developerDeviceName;

    public int currentValue { get; private set; }

    /// <summary>A developer's shortcut; no shipped control calls it.</summary>
    public void FarmCoins()
    {
        CoinsManager.Instance.AddCoins(1, save: true);
        if (developerDeviceName is not null && Environment.MachineName.Contains(developerDeviceName, StringComparison.Ordinal))
        {
            // Steps to the next mode and wraps to 0 after the last, as length is the number of
            // modes.
            var next = ((int)GameManager.Instance.gameplayType + 1) % (int)GameManager.GameplayType.length;
            GameManager.Instance.SetGameplayType(next, true);
        }
    }

    protected override void OnStart()
    {
        Display(CoinsManager.Instance.Coins);
        CoinsManager.CoinsValueChangedEvent += CoinsChanged;
        CoinsManager.DontHaveEnoughCoinsAnimEvent += ShowLackOfCoins;
        LanguagesPanel.OnLanguageChangedEvent += LanguageChanged;
    }

    protected override void OnDestroy()
    {
        CoinsManager.CoinsValueChangedEvent -= CoinsChanged;
        CoinsManager.DontHaveEnoughCoinsAnimEvent -= ShowLackOfCoins;
        LanguagesPanel.OnLanguageChangedEvent -= LanguageChanged;
    }

    private void LanguageChanged(string language) => Display(currentValue);

    private void ShowLackOfCoins() => dontEnoughCoinsAnim?.Enable();

    private void CoinsChanged(int oldValue, int newValue)
    {
        // Two counts at once would fight over the label. The new one starts from currentValue, the
        // number on screen, so an interrupted count goes on without a jump.
        StopAllRoutines();
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(CountTo(newValue));
        }
        else
        {
            Display(newValue);
        }
    }

    private IEnumerator<Wait> CountTo(int newValue)
    {
        float start = currentValue, goal = newValue;
        // A rise and a fall differ in their frame limit and in whether the ticks climb or sink in
        // pitch.
        var (limit, pitchStep) = goal > start ? (maxSteeps, 0.02f) : (maxDownSteeps, -0.02f);
        var steps = MathF.Min(limit, MathF.Abs(goal - start));
        var pitch = 1.5f;
        for (var step = 1; step <= steps; step++)
        {
            Display(Maths.RoundToInt(Maths.Lerp(start, goal, (float)step / limit)));
            // A tick waits until the one before has ended, so the pitch moves with ticks played,
            // not with frames. With no SfxManager the comparison is false and the count runs
            // silently.
            if (SfxManager.Instance?.IsPlayingSound(SfxClipType.coinsChangeTick) == false)
            {
                Feedback.Play(SfxClipType.coinsChangeTick, volume: 0.25f, pitch);
                pitch += pitchStep;
            }

            yield return Wait.EndOfFrame;
        }

        // Sets the exact integer, since the steps above are computed in floats and rounded.
        Display(newValue);
    }

    private void Display(int value)
    {
        currentValue = value;
        text.Text = ScreenText.Grouped(value);
    }
}
