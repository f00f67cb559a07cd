/*
 * Treats the active children of a scroll view's content as evenly spaced stops between scroll
 * values 0 and 1. A press stops any glide; a release sets waitForSnap, and OnUpdate then waits for
 * the list to slow down before SnapPosition picks a stop. The arrows, the snap and direct callers
 * meet in SetPositionIndex, which either jumps or sets isSnapping, after which Glide closes in on
 * targetScrollValue frame by frame. ElementsCount and elementGap are cached, so RefreshScrollInfo
 * has to run after children are added, removed or toggled.
 */
namespace Crumple.Game.Screens;

/// <summary>Makes the scroll view on its node a paged list, which snaps to whole elements and drives two arrows.</summary>
public sealed class ScrollRectHelper : Component, IDragHandler
{
    private const float RestingVelocity = 10;
    private const float SnapTolerance = 0.0015f;

    public bool setZeroPositionOnStart;
    public float positionLerpSpeed = 8;
    public bool snapPositionToIndex = true;

    /// <summary>A throw faster than this coasts before it snaps.</summary>
    public float minVelocityToSnap = 250;

    public bool allowWrapScroll;

    private bool isReady;
    private bool isZeroPositionSetted;
    /// <summary>
    /// The scroll distance between neighbours: 0.25 for five elements, and 0 for fewer than two.
    /// </summary>
    private float elementGap;
    private bool isSnapping;
    /// <summary>
    /// Set while a glide has the pointer disabled, so that Glide knows to enable it again.
    /// </summary>
    private bool waitForEnableSlider;
    private bool waitForSnap;
    private float targetScrollValue;
    private Button? previousButton;
    private Button? nextButton;

    public int ElementsCount { get; private set; }

    public int ElementIndex { get; private set; }

    public float ElementValue { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Pressed, and not dragged so far.</summary>
    public bool IsClicked { get; private set; }

    public bool ScrollEnabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                foreach (var node in (Node[])[Node, View.Content, View.Viewport])
                {
                    node.Get<Graphic>()?.RaycastTarget = value;
                }
            }
        }
    } = true;

    public float ScrollVelocity => View.Vertical ? View.Velocity.Y : View.Velocity.X;

    /// <summary>0 at the left or the bottom, 1 at the right or the top.</summary>
    public float ScrollValue
    {
        get => View.NormalizedPosition;
        set => View.NormalizedPosition = value;
    }

    public float ClosesValue => ValueOf(ClosesIndex);

    public int ClosesIndex
    {
        get
        {
            var value = Maths.Clamp01(ScrollValue);
            for (var step = 0; step < ElementsCount; step++)
            {
                // Slightly more than half a gap, so that neighbouring ranges overlap and rounding
                // leaves no hole at the midpoint. With five elements, 0.375 is 0.125 from step 1,
                // within the limit of 0.1275, so the lower step wins. In a vertical list step 1 is
                // index 3, because index 0 sits at the top, at value 1.
                if (MathF.Abs(step * elementGap - value) <= 0.51f * elementGap)
                {
                    return View.Vertical ? LastIndex - step : step;
                }
            }

            return 0;
        }
    }

    /// <summary>
    /// Content up to 5 units smaller than the viewport still counts as bigger: 396 in a viewport of
    /// 400 passes, as 400 is less than 401.
    /// </summary>
    public bool IsContentBiggerThanViewport =>
        View.Vertical ? View.Viewport.Height < View.Content.Height + 5 : View.Viewport.Width < View.Content.Width + 5;

    public bool IsOnFirstIndex => ElementIndex <= 0;

    public bool IsOnLastIndex => ElementIndex >= ElementsCount - 1;

    private ScrollView View => field ??= Node.Require<ScrollView>();

    private int LastIndex => Math.Max(ElementsCount - 1, 0);

    private bool HasPages => ElementsCount >= 2;

    public void InitializeButtons(Button? next, Button? previous)
    {
        if (next is null || previous is null)
        {
            return;
        }

        // Taking the handlers off the old buttons first keeps a second call with the same buttons
        // from turning two elements for each click.
        nextButton?.Clicked.Remove(NextClicked);
        previousButton?.Clicked.Remove(PreviousClicked);
        (nextButton, previousButton) = (next, previous);
        next.Clicked.Add(NextClicked);
        previous.Clicked.Add(PreviousClicked);
        RefreshScrollInfo();
        RefreshButtons();
    }

    public void RefreshScrollInfo()
    {
        ElementsCount = View.Content.Children.Count(static element => element.ActiveSelf);
        elementGap = HasPages ? 1f / LastIndex : 0;
        // Elements may have gone since the last count, so the index is pulled back into range.
        ElementIndex = Math.Min(ElementIndex, LastIndex);
    }

    public void RefreshButtons() => RefreshButtons(-1);

    /// <param name="index">The element to enable the arrows for; if negative, the current one.</param>
    public void RefreshButtons(int index)
    {
        var element = index < 0 ? ElementIndex : index;
        var canScroll = HasPages && IsContentBiggerThanViewport;
        nextButton?.Interactable = canScroll && element < LastIndex;
        previousButton?.Interactable = canScroll && element > 0;
    }

    /// <param name="index">The element to go to.</param>
    /// <param name="now">Jump rather than glide.</param>
    /// <param name="disableSlider">Ignore the pointer until the glide has ended.</param>
    public void SetPositionIndex(int index, bool now, bool disableSlider)
    {
        RefreshScrollInfo();
        waitForSnap = false;
        ElementIndex = Math.Clamp(index, 0, LastIndex);
        targetScrollValue = ValueOf(ElementIndex);
        RefreshButtons();
        // A jump leaves isSnapping alone; a glide still under way has its target replaced above
        // and ends there on its next step.
        if (now || !HasPages)
        {
            ScrollValue = targetScrollValue;
            return;
        }

        if (disableSlider)
        {
            waitForEnableSlider = true;
            ScrollEnabled = false;
        }

        isSnapping = true;
    }

    public void SetNextPositionIndex(bool now, bool canWrap) => SetIndex(toNext: true, now, canWrap);

    public void SetPreviousPositionIndex(bool now, bool canWrap) => SetIndex(toNext: false, now, canWrap);

    public void SetIndex(bool toNext, bool now, bool canWrap)
    {
        RefreshScrollInfo();
        var index = ElementIndex + (toNext ? 1 : -1);
        // With five elements, wrapping back from 0 gives (-1 + 5) % 5 = 4, and on from 4 gives 10
        // % 5 = 0. Without wrapping, SetPositionIndex clamps the index, so the list stays at its
        // end.
        SetPositionIndex(canWrap && HasPages ? (index + ElementsCount) % ElementsCount : index, now, disableSlider: false);
    }

    public void NextClicked() => Turn(toNext: true);

    public void PreviousClicked() => Turn(toNext: false);

    /// <summary>Glides to the nearest element, or to the one after it if the list is already moving past that.</summary>
    public void SnapPosition()
    {
        // Positive velocity goes with a falling ScrollValue. With five horizontal elements, a
        // value of 0.45 and a velocity of 50, the nearest stop is 0.5 at index 2, already passed,
        // so step is -1 and the list goes to index 1. Vertical indices run against the value,
        // hence the changed sign below.
        var step = ScrollVelocity switch
        {
            > RestingVelocity when ClosesValue > ScrollValue => -1,
            < -RestingVelocity when ClosesValue < ScrollValue => 1,
            _ => 0,
        };
        SetPositionIndex(ClosesIndex + (View.Vertical ? -step : step), now: false, disableSlider: false);
    }

    public void SetOnStartPos()
    {
        if (!isZeroPositionSetted)
        {
            isZeroPositionSetted = true;
            ScrollValue = ValueOf(0);
        }
    }

    public void OnPotentialDrag(PointerEvent pointer)
    {
        IsDragging = IsClicked = true;
        // The press takes over from any glide or pending snap, which would otherwise pull the list
        // from under the pointer.
        waitForSnap = isSnapping = false;
    }

    public void OnBeginDrag(PointerEvent pointer) => IsClicked = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (!isSnapping)
        {
            FollowView();
        }
    }

    public void OnEndDrag(PointerEvent pointer) => LetGo();

    protected override void OnStart()
    {
        View.Enabled = isReady = true;
        // OnEnable does nothing until isReady is set, so the first refresh has to be started from
        // here.
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (isReady)
        {
            StopAllRoutines();
            StartRoutine(RefreshAfterLayout());
        }
    }

    protected override void OnUpdate()
    {
        // A press that never became a drag is ended here, by watching for the pointer's release.
        if (IsClicked && Input.PointerReleased)
        {
            LetGo();
        }

        if (isSnapping)
        {
            Glide();
        }

        if (waitForSnap)
        {
            RefreshButtons(ClosesIndex);
            // A limit of 1 or less switches the waiting off, and the list snaps at whatever speed
            // it has.
            if (minVelocityToSnap <= 1 || MathF.Abs(ScrollVelocity) <= minVelocityToSnap)
            {
                SnapPosition();
            }
        }
        else if (!IsDragging && MathF.Abs(ScrollVelocity) > RestingVelocity)
        {
            FollowView();
        }
    }

    private float ValueOf(int index) => View.Vertical ? 1 - index * elementGap : index * elementGap;

    private void Turn(bool toNext)
    {
        if (ScrollEnabled)
        {
            SetIndex(toNext, now: false, allowWrapScroll);
        }
    }

    private void LetGo()
    {
        IsDragging = IsClicked = false;
        // The |= keeps a snap that is already pending, and a glide in progress needs none because
        // it already ends on an element.
        waitForSnap |= snapPositionToIndex && !isSnapping && HasPages;
    }

    private void FollowView()
    {
        ElementIndex = ClosesIndex;
        RefreshButtons();
    }

    private void Glide()
    {
        // Each frame covers a share of what is left, about 0.13 at 60 frames a second and speed 8.
        // The steps shrink as they near the target, so the tolerance below decides when the glide
        // has arrived.
        ScrollValue = Maths.Lerp(ScrollValue, targetScrollValue, Time.SmoothDeltaTime * positionLerpSpeed);
        RefreshButtons(ClosesIndex);

        // A list that fits its viewport has nowhere to glide to, and would never arrive.
        if (MathF.Abs(ScrollValue - targetScrollValue) < SnapTolerance || !IsContentBiggerThanViewport)
        {
            // Enables the pointer only if this glide disabled it; a list switched off by a caller
            // stays off.
            ScrollEnabled |= waitForEnableSlider;
            isSnapping = waitForEnableSlider = false;
            ScrollValue = targetScrollValue;
        }
    }

    private IEnumerator<Wait> RefreshAfterLayout()
    {
        // The arrows depend on the sizes of content and viewport, so the refresh waits for the end
        // of the frame.
        yield return Wait.EndOfFrame;
        RefreshScrollInfo();
        RefreshButtons();
        if (setZeroPositionOnStart)
        {
            SetOnStartPos();
        }
    }
}
