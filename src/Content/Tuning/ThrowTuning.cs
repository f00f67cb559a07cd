namespace Crumple.Content.Tuning;

/// <summary>How often a part that comes off is aimed at a cone or at the lens, and where.</summary>
public static class ThrowTuning
{
    /// <summary>Chances are shares, flights seconds and the band metres; places on the lens go from -1 to 1.</summary>
    public static LuckyThrows Tuned(this LuckyThrows throws)
    {
        throws.coneChance = 0.8f;
        throws.lensChance = 0.35f;
        throws.partChance = 0.6f;
        throws.coneSeconds = 0.45f;
        throws.coneSecondsPerMetre = 0.05f;
        throws.lensSeconds = 0.62f;
        throws.lensAimAcross = new(-0.5f, 0.5f);
        throws.lensAimUp = new(-0.2f, 0.4f);
        throws.middleBand = 0.5f;
        return throws;
    }
}
