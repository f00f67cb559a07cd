namespace Crumple.Content.Sceneries;

/// <summary>
/// Steers falling wrecks into the four corners of a bed in turn. Left to the physics they would all land on one spot, and
/// the fourth would stand in the trap doors.
/// </summary>
internal sealed class BaleStacker : WreckCatcher
{
    private const float StowedScale = 0.8f;
    private const float Pull = 32;
    private const float Bounce = 0.26f;
    private const float LeastBounceSpeed = 2;
    private const float SteerSeconds = 0.24f;

    /// <summary>The far corners come first, so that no wreck lands hidden behind another.</summary>
    private static readonly Vector2[] Corners = [new(-0.68f, 0.95f), new(0.68f, 0.95f), new(-0.68f, -0.92f), new(0.68f, -0.92f)];

    public required Node bed;

    private readonly List<Bale> bales = [];
    private int caught;

    public Signal Landed { get; } = new();

    protected override void Catch(Body wreck)
    {
        var (node, speed) = (wreck.Node, wreck.Velocity.Y);
        node.SetParent(bed);
        var lean = Rotations.Euler(Chance.Range(-4f, 4f), Chance.Range(-6f, 6f), Chance.Range(-4f, 4f));
        bales.Add(new Bale(node, caught++ % Corners.Length, lean, StowedBox(node)) { Speed = speed });
        Freeze(wreck);
    }

    protected override void OnUpdate()
    {
        // The doors switch the oldest wreck off, and whatever lay on it sinks into its place.
        bales.RemoveAll(static bale => !bale.Node.Exists() || !bale.Node.ActiveSelf);
        Span<float> piles = stackalloc float[Corners.Length];
        foreach (var bale in bales)
        {
            Move(bale, restY: Hauler.BedY + piles[bale.Corner] - bale.Box.Min.Y);
            piles[bale.Corner] += bale.Box.Size.Y;
        }
    }

    /// <summary>A level wreck's box around its node. An ingot is smaller than a bale, and lies above its node.</summary>
    private static Bounds StowedBox(Node wreck)
    {
        var tumble = wreck.Rotation;
        wreck.Rotation = Quaternion.Identity;
        var colliders = wreck.GetAllInChildren<BlendShapeCollider>().SelectMany(proxy => proxy.colliders);
        var box = Bounds.Enclosing(colliders.Select(collider => collider.Bounds));
        wreck.Rotation = tumble;
        return new((box.Min - wreck.Position) * StowedScale, (box.Max - wreck.Position) * StowedScale);
    }

    private void Move(Bale bale, float restY)
    {
        bale.Age += Time.DeltaTime;
        bale.Speed -= Pull * Time.DeltaTime;
        var y = bale.Node.LocalPosition.Y + bale.Speed * Time.DeltaTime;
        if (y <= restY)
        {
            (y, bale.Speed) = (restY, bale.Speed < -LeastBounceSpeed ? -bale.Speed * Bounce : 0);
            if (!bale.HasLanded)
            {
                bale.HasLanded = true;
                Landed.Invoke();
            }
        }

        var steered = Maths.SmoothStep(0, SteerSeconds, bale.Age);
        var place = Vector2.Lerp(bale.CaughtAt, Corners[bale.Corner], steered);
        bale.Node.LocalPosition = new(place.X, y, place.Y);
        bale.Node.LocalRotation = Maths.Lerp(bale.Tumble, bale.Lean, steered);
        bale.Node.LocalScale = new(Maths.Lerp(1, StowedScale, steered));
    }

    private sealed record Bale(Node Node, int Corner, Quaternion Lean, Bounds Box)
    {
        public Vector2 CaughtAt { get; } = new(Node.LocalPosition.X, Node.LocalPosition.Z);

        public Quaternion Tumble { get; } = Node.LocalRotation;

        public float Age { get; set; }

        public float Speed { get; set; }

        public bool HasLanded { get; set; }
    }
}
