namespace Crumple.Engine.UI;

/// <summary>A control that picks a number by where it is pressed or dragged across its width.</summary>
public class Slider : Control, IDragHandler
{
    private float current;

    public float MinValue { get; init; }
    public float MaxValue { get; init; } = 1;

    /// <summary>Filled up to the value.</summary>
    public Image? FillImage { get; init; }

    /// <summary>Anchored at the value's share of its parent's width.</summary>
    public RectNode? Handle { get; init; }

    /// <summary>Raised by every change, the player's or the code's.</summary>
    public Signal<float> ValueChanged { get; } = new();

    public float Value
    {
        get => Math.Clamp(current, MinValue, MaxValue);
        set
        {
            var before = Value;
            current = value;
            ShowValue();
            if (Value != before)
            {
                ValueChanged.Invoke(Value);
            }
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable && RectNode.Width > 0)
        {
            NormalizedValue = (RectNode.ToLocal(pointer.Position).X - RectNode.Rect.Min.X) / RectNode.Width;
        }
    }

    protected override void OnEnable() => ShowValue();

    private void ShowValue()
    {
        FillImage?.FillAmount = NormalizedValue;
        Handle?.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
        Handle?.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
    }
}
