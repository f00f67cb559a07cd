namespace Crumple.Game.Gameplay;

/// <summary>A movement between shut (0) and open (1) that trails softly behind a curve, and can turn round half-way.</summary>
internal sealed class EasedTravel
{
    private const float FollowRate = 8;
    private const float OpenEnough = 0.99f;
    private const float ShutEnough = 0.005f;

    private float curveFactor;

    public float animFactor { get; set; }

    /// <summary>Opens by one frame's worth, and tells whether it has arrived.</summary>
    public bool Open(Curve curve, float speed)
    {
        Follow(curve, speed);
        return animFactor >= OpenEnough;
    }

    /// <summary>Shuts by one frame's worth, and tells whether it has arrived.</summary>
    public bool Shut(Curve curve, float speed)
    {
        Follow(curve, -speed);
        if (animFactor <= ShutEnough)
        {
            animFactor = 0;
        }

        return animFactor == 0;
    }

    private void Follow(Curve curve, float speed)
    {
        curveFactor = Maths.Clamp01(curveFactor + Time.DeltaTime * speed);
        animFactor = Maths.Lerp(animFactor, curve.Evaluate(curveFactor), Time.DeltaTime * FollowRate);
    }
}
