namespace Crumple.Game.Progression;

/// <summary>Sums of coins stop at the largest integer. Wrapping round would cost the player everything.</summary>
public static class CoinMaths
{
    public static int Add(int a, int b) => int.CreateSaturating((long)a + b);

    public static int Multiply(int coins, int factor) => int.CreateSaturating((long)coins * factor);
}
