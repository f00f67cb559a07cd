/*
 * Listens for balance changes for as long as it exists but updates only during a flight: a rise
 * resets the clock and enables it, and OnUpdate disables it after the last coin.
 */
namespace Crumple.Content.Screens;

/// <summary>Whenever the balance rises, scatters its children, which are coins, and draws them into the counter.</summary>
internal sealed class CoinFlight(Vector3 source, Node counterCoin) : Component
{
    private const float FlightSeconds = 0.7f;
    private const float SecondsApart = 0.04f;
    private const float Scatter = 420;
    private const float GoldenAngle = 2.4f;

    private float elapsed;

    protected override void OnCreate()
    {
        CoinsManager.CoinsValueChangedEvent += CoinsChanged;
        Enabled = false;
    }

    protected override void OnDestroy() => CoinsManager.CoinsValueChangedEvent -= CoinsChanged;

    protected override void OnUpdate()
    {
        elapsed += Time.UnscaledDeltaTime;
        var target = Node.InverseTransformPoint(counterCoin.Position);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            // Runs from 0 to 1 over a coin's flight. Coin 5 starts at 0.2 seconds and lands at
            // 0.9.
            var share = (elapsed - i * SecondsApart) / FlightSeconds;
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            // Zero at both ends, so coins leave the source and meet the target exactly; widest at
            // a share of one third.
            var outward = new Vector3(sin, cos * 0.6f, 0) * Scatter * share * (1 - share) * (1 - share) * 4;
            Node.Children[i].SetActive(share is > 0 and < 1);
            Node.Children[i].At(Maths.Lerp(source, target, share * share * share) + outward).Scaled(Maths.Clamp01(share * 8));
        }

        var sinceFirstLanded = elapsed - FlightSeconds;
        // With 10 coins it stops at 0.7 + 0.4 = 1.1 seconds, after the last landing at 1.06. That
        // final update also sets the counter's scale back to 1.
        Enabled = sinceFirstLanded < Node.Children.Count * SecondsApart;
        counterCoin.Scaled(Enabled && sinceFirstLanded > 0 ? 1.15f + 0.1f * MathF.Sin(sinceFirstLanded * 60) : 1);
    }

    private void CoinsChanged(int oldValue, int newValue)
    {
        if (newValue > oldValue)
        {
            (elapsed, Enabled) = (0, true);
        }
    }
}
