/*
 * Plays one burst for each call of Show, which resets the flash and the pictures and activates the
 * node so that OnUpdate can run. OnUpdate counts seconds in factor, fades the colours, eases the
 * pictures towards their targets and switches the node off after Duration. Init prepares the
 * shared arrays once, for whichever of Show and OnStart comes first.
 */
namespace Crumple.Game.Screens;

/// <summary>A white flash and a burst of small pictures over a button. Its node is inactive between bursts.</summary>
public sealed class ButtonLevelUpParticle : Component
{
    private const float Duration = 1.5f;

    public required Image whitePlane;
    public Node[] particles = [];
    public Vector3[] particleLocalTargetPos = [];
    public bool useRotation;
    public bool randomizeRotation;
    public Vector3[] particleLocalTargetRot = [];
    public Color c1 = Color.White;
    public Color c0 = Color.White.WithAlpha(0);
    public float lerpSpeed = 2;

    private Image[] particleImages = [];
    private Quaternion[] targetRot = [];
    private Color cp1;
    private bool isInited;
    private float factor;

    public void Show()
    {
        // Must precede the activation, because the first Init ends with the node switched off.
        Init();
        Node.SetActive(true);
        for (var i = 0; i < particles.Length; i++)
        {
            particles[i].LocalPosition = Vector3.Zero;
            particleImages[i].Color = c1;
            if (useRotation)
            {
                var turn = new Vector3(0, 0, randomizeRotation ? Chance.Range(0f, 360f) : 0);
                particles[i].LocalEulerAngles = turn;
                // The random turn is part of the target too, so a picture starting at 90 with a
                // target of 30 ends at 120.
                targetRot[i] = Rotations.Euler(particleLocalTargetRot[i] + turn);
            }
        }

        whitePlane.Color = c1;
        factor = 0;
    }

    protected override void OnStart() => Init();

    protected override void OnUpdate()
    {
        var share = lerpSpeed * Time.DeltaTime;
        factor += Time.DeltaTime;
        whitePlane.Color = Color.Lerp(c1, c0, factor);
        // Reaches cp1 at 0.5 s, then fades at half that rate and arrives at c0 at 1.5 s, just as
        // Duration ends.
        var color = factor < 0.5f ? Color.Lerp(c1, cp1, 2 * factor) : Color.Lerp(cp1, c0, factor - 0.5f);
        for (var i = 0; i < particles.Length; i++)
        {
            particleImages[i].Color = color;
            particles[i].LocalPosition = Maths.Lerp(particles[i].LocalPosition, particleLocalTargetPos[i], share);
            if (useRotation)
            {
                particles[i].LocalRotation = Maths.Lerp(particles[i].LocalRotation, targetRot[i], share);
            }
        }

        if (factor > Duration)
        {
            Node.SetActive(false);
        }
    }

    private void Init()
    {
        if (isInited)
        {
            return;
        }

        isInited = true;
        particleImages = [.. particles.Select(particle => particle.Require<Image>())];
        targetRot = new Quaternion[particles.Length];
        // Taken before Show paints the pictures with c1, which would lose their own colour.
        cp1 = particleImages.FirstOrDefault()?.Color ?? c1;
        particles.SetActive(true);
        Node.SetActive(false);
        whitePlane.Node.SetActive(true);
    }
}
