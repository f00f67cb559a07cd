namespace Crumple.Engine.UI;

/// <summary>
/// Moves content behind a viewport along one axis: dragged, thrown or wheeled, and springing back from beyond its ends.
/// It runs on real time.
/// </summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float SpeedKeptPerSecond = 0.05f;
    private const float SpringRate = 14;
    private const float RestingSpeed = 5;
    private const float WheelSpeedPerNotch = 900;

    private Vector2 dragStart;
    private float offsetAtDragStart;
    private float previousOffset;
    private float speed;
    private float? positionWhenShown;

    /// <summary>A child of the viewport.</summary>
    public required RectNode Content { get; init; }

    public RectNode Viewport => Content.Parent as RectNode ?? RectNode;

    /// <summary>Scrolls up and down instead of sideways.</summary>
    public bool Vertical { get; init; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalised position on every frame in which the content moved.</summary>
    public Signal<float> Scrolled { get; } = new();

    /// <summary>How fast the content moves, in units a second, right and up being positive.</summary>
    public Vector2 Velocity
    {
        get => Axis * speed;
        set => speed = Along(value);
    }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public float NormalizedPosition
    {
        get => positionWhenShown ?? (Travel > 0 ? Offset / Travel : Vertical ? 1 : 0);
        set
        {
            // Hidden content is not laid out, so its length is not known until it is shown.
            positionWhenShown = Node.ActiveInHierarchy ? null : value;
            Canvases.ForceLayout();
            Offset = Travel > 0 && float.IsFinite(value) ? value * Travel : Nearest;
            speed = 0;
        }
    }

    private Vector2 Axis => Vertical ? Vector2.UnitY : Vector2.UnitX;

    private float Travel => Along(Content.Size - Viewport.Size);

    /// <summary>How much of the content lies beyond the viewport's left or bottom edge.</summary>
    private float Offset
    {
        get => Along(Viewport.Rect.Min - Content.LocalPosition.AsVector2() - Content.Rect.Min);
        set => Content.AnchoredPosition += Axis * (Offset - value);
    }

    private float Nearest => Limit(Offset);

    public bool AcceptsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Vertical == moved.Y > moved.X;
    }

    public void OnPotentialDrag(PointerEvent pointer) => speed = 0;

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        dragStart = Viewport.ToLocal(pointer.Position);
        offsetAtDragStart = Offset;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        var wanted = offsetAtDragStart - Along(Viewport.ToLocal(pointer.Position) - dragStart);
        var beyond = wanted - Limit(wanted);
        Offset = Limit(wanted) + beyond / (2 + 2 * MathF.Abs(beyond) / MathF.Max(1, Along(Viewport.Size)));
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    /// <summary>A turn of the wheel is a throw, and the node's other drag handlers hear of it as one.</summary>
    public void OnWheel(PointerEvent pointer, float notches)
    {
        if (IsDragging || Travel <= 0)
        {
            return;
        }

        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is IDragHandler follower and Component { Enabled: true } && follower != this)
            {
                follower.OnPotentialDrag(pointer);
                follower.OnBeginDrag(pointer);
                follower.OnEndDrag(pointer);
            }
        }

        speed += (Vertical ? -notches : notches) * WheelSpeedPerNotch;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        speed = 0;
    }

    protected override void OnLateUpdate()
    {
        if (positionWhenShown is { } position)
        {
            NormalizedPosition = position;
        }

        var seconds = Time.UnscaledDeltaTime;
        if (seconds <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            speed = float.Lerp(speed, (previousOffset - Offset) / seconds, MathF.Min(1, 20 * seconds));
        }
        else
        {
            Coast(seconds);
        }

        if (Offset == previousOffset)
        {
            return;
        }

        previousOffset = Offset;
        Scrolled.Invoke(NormalizedPosition);
    }

    private void Coast(float seconds)
    {
        if (speed != 0)
        {
            Offset -= speed * seconds;
        }

        var beyond = Offset - Nearest;
        if (MathF.Abs(beyond) > 0.01f)
        {
            var kept = MathF.Exp(-SpringRate * seconds);
            Offset = Nearest + (MathF.Abs(beyond) < 0.5f ? 0 : beyond * kept);
            speed *= kept * kept;
        }

        speed = MathF.Abs(speed) < RestingSpeed ? 0 : speed * MathF.Pow(SpeedKeptPerSecond, seconds);
    }

    /// <summary>Content that is smaller than the viewport rests where its pivot says.</summary>
    private float Limit(float offset) => Travel > 0 ? Math.Clamp(offset, 0, Travel) : Travel * Along(Content.Pivot);

    private float Along(Vector2 vector) => Vertical ? vector.Y : vector.X;
}
