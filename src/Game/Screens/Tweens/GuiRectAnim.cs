/*
 * Moves a node between a shown and a hidden local position. Show and Hide store a callback, raise
 * the start event and switch updates on through StartSliding; OnUpdate then moves the node and, on
 * arrival, settles the button, runs the callback and raises the end event. The shown position is
 * captured once in SetUp, and hidden positions are derived from it by ComputeHidePos. Related
 * tweens and nodes are switched along with this one.
 */
namespace Crumple.Game.Screens;

/// <summary>Slides an element between where the scene put it and a hidden position about half a canvas away.</summary>
public sealed class GuiRectAnim : GuiTween
{
    public AnimDirection myDirection;

    /// <summary>Enter from the side of <see cref="myDirection"/> and leave on the opposite one.</summary>
    public bool useOppositeExitDirection;

    /// <summary>From the shown to the hidden position: authored for <see cref="AnimDirection.custom"/>, else computed.</summary>
    public Vector2 hideOrDeltaPos;

    public bool showShowAnimAtCreation;
    public bool dontChangeButton;

    /// <summary>The margin beyond the canvas's edge, as a share of the sizes.</summary>
    public float zakladka = 0.01f;

    /// <summary>
    /// These must not lead back to this element, because Hide passes the call on without checking
    /// whether it is hidden already.
    /// </summary>
    public GuiRectAnim[] relatedRectAnims = [];
    public GuiImageAnim[] relatedImageAnims = [];
    public Node[] relatedObjects = [];

    /// <summary>The first animated show starts from the hidden position, wherever the element is.</summary>
    public bool fixFirstShow = true;

    private Vector3 showPosLocal;
    private Vector3 hidePosLocal;
    private Vector3 oppositeHidePosLocal;
    /// <summary>
    /// Null until SetUp has found a canvas, which is how SetShowPosition tells that the positions
    /// are not captured yet.
    /// </summary>
    private RectNode? canvasRect;
    private Button? myButton;
    private Action? onShowEndAction;
    private Action? onHideEndAction;

    public enum AnimDirection
    {
        up,
        down,
        right,
        left,
        custom,
    }

    public static IReadOnlyDictionary<AnimDirection, AnimDirection> oppositeDirection { get; } =
        new Dictionary<AnimDirection, AnimDirection>
        {
            [AnimDirection.up] = AnimDirection.down,
            [AnimDirection.down] = AnimDirection.up,
            [AnimDirection.right] = AnimDirection.left,
            [AnimDirection.left] = AnimDirection.right,
            [AnimDirection.custom] = AnimDirection.custom,
        };

    public bool IsAnimating { get; set; }

    public Signal OnShowStartEvent { get; } = new();

    public Signal OnShowEndEvent { get; } = new();

    public Signal OnHideStartEvent { get; } = new();

    public Signal OnHideEndEvent { get; } = new();

    public override void Show() => Show(null);

    /// <param name="onComplete">Called on arrival, or at once if the element is shown already.</param>
    public void Show(Action? onComplete)
    {
        EnsureSetUp();
        if (fixFirstShow)
        {
            fixFirstShow = false;
            // This also clears show, so the check below does not return early and the slide really
            // runs.
            JumpToHidden();
        }

        // The flag is set when a slide in starts, so a second call in mid-slide also ends here: it
        // drops the first caller's callback and runs its own before arrival.
        if (show)
        {
            onShowEndAction = onHideEndAction = null;
            onComplete?.Invoke();
            return;
        }

        OnShowStartEvent.Invoke();
        if (useOppositeExitDirection)
        {
            // The last hide left the node on the opposite side, so it is moved back to the entry
            // side first.
            Node.LocalPosition = hidePosLocal;
        }

        (onShowEndAction, onHideEndAction) = (onComplete, null);
        StartSliding(toShown: true);
        SetNodeShown(true);
        ShowRelated(now: false);
    }

    public override void ShowImmediately()
    {
        OnShowStartEvent.Invoke();
        EnsureSetUp();
        SetInteractable(true);
        IsAnimating = false;
        show = true;
        Node.LocalPosition = showPosLocal;
        SetNodeShown(true);
        ShowRelated(now: true);
        OnShowEndEvent.Invoke();
    }

    public override void Hide() => Hide(null);

    /// <param name="onComplete">Called on arrival, which needs the node to stay active.</param>
    public void Hide(Action? onComplete)
    {
        OnHideStartEvent.Invoke();
        EnsureSetUp();
        HideRelated(now: false);
        // Worked out again on each hide, because the canvas or the element may have changed size
        // since the last time.
        ComputeHidePos();
        (onShowEndAction, onHideEndAction) = (null, onComplete);
        StartSliding(toShown: false);
    }

    public override void HideImmediately()
    {
        // Hide leaves the slide switched on, so its callback and end event come from a later
        // update and not from this call. The related tweens start animated there and are finished
        // by the second HideRelated below.
        Hide();
        Node.LocalPosition = hidePosLocal;
        SetNodeShown(false);
        HideRelated(now: true);
    }

    /// <summary>
    /// The offset lasts only with AnimDirection.custom; for the other directions the next hide
    /// computes its own. While a slide is running the node is not moved, but a slide out towards
    /// the hidden position heads for the new target from its next frame.
    /// </summary>
    public void RefreshHidePos(Vector2 deltaPos, bool setHidePos)
    {
        EnsureSetUp();
        hideOrDeltaPos = deltaPos;
        hidePosLocal = showPosLocal + new Vector3(deltaPos, 0);
        if (setHidePos && !IsAnimating)
        {
            Node.LocalPosition = hidePosLocal;
        }
    }

    public void SetShowPosition(Vector3 pos)
    {
        // Ignored before set-up, which would overwrite the value with the node's own position. The
        // node itself stays put until a slide moves it.
        if (canvasRect is not null)
        {
            showPosLocal = pos;
            ComputeHidePos();
        }
    }

    public void EditPositions(Vector3 del)
    {
        // Both ends and the node shift together, so a slide in progress keeps its remaining
        // distance.
        showPosLocal += del;
        hidePosLocal += del;
        Node.LocalPosition += del;
    }

    public void EditHideDeltaPosition(Vector2 del)
    {
        // The offset and the position change together to keep hidePosLocal equal to showPosLocal
        // plus hideOrDeltaPos.
        hideOrDeltaPos += del;
        hidePosLocal += new Vector3(del, 0);
    }

    protected override void SetUp()
    {
        myButton = Node.Get<Button>();
        canvasRect = Node.GetInParent<Canvas>()?.RectNode;
        if (canvasRect is null)
        {
            Node.SetActive(false);
            EngineLog.Error("canvas==null " + Node.Name);
            return;
        }

        // Must be read before JumpToHidden below moves the node, or the hidden place would be
        // taken for the shown one.
        showPosLocal = Node.LocalPosition;
        hidePosLocal = showPosLocal + new Vector3(hideOrDeltaPos, 0);
        if (showShowAnimAtCreation)
        {
            JumpToHidden();
            Show();
        }

        if (hideImmediatelyAtCreation)
        {
            JumpToHidden();
            SetNodeShown(false);
        }
    }

    protected override void OnUpdate()
    {
        var target = show ? showPosLocal : useOppositeExitDirection ? oppositeHidePosLocal : hidePosLocal;
        if (Vector3.Distance(Node.LocalPosition, target) > SnapDistance)
        {
            // At the default speed of 0.5, a frame one second after the start halves the gap, say
            // from 100 to 50. After two seconds the share is 1, the node lands on the target, and
            // the next update finishes the slide.
            Node.LocalPosition = Maths.Lerp(Node.LocalPosition, target, FrameShare);
            return;
        }

        Node.LocalPosition = target;
        // Switched off before the callbacks run, so that one which starts a new slide does not
        // have it stopped again.
        IsAnimating = Enabled = false;
        if (show)
        {
            SetInteractable(true);
            Complete(ref onShowEndAction, OnShowEndEvent);
        }
        else
        {
            SetNodeShown(false);
            Complete(ref onHideEndAction, OnHideEndEvent);
        }
    }

    private static void Complete(ref Action? completion, Signal ended)
    {
        var owed = completion;
        // Cleared before the call, because the callback may start another slide and store its own
        // completion here, which clearing afterwards would wipe.
        completion = null;
        owed?.Invoke();
        ended.Invoke();
    }

    private void StartSliding(bool toShown)
    {
        // The button stays off for the whole slide; arrival at the shown position turns it on
        // again.
        SetInteractable(false);
        IsAnimating = true;
        StartMoving(toShown);
    }

    private void JumpToHidden()
    {
        ComputeHidePos();
        show = false;
        Node.LocalPosition = hidePosLocal;
    }

    private void ComputeHidePos()
    {
        if (myDirection != AnimDirection.custom && canvasRect is not null)
        {
            var side = myDirection switch
            {
                AnimDirection.up => Vector2.UnitY,
                AnimDirection.down => -Vector2.UnitY,
                AnimDirection.right => Vector2.UnitX,
                _ => -Vector2.UnitX,
            };
            // Half of both sizes carries a centred element just past the edge, and zakladka adds
            // the margin. On a 1080 by 1920 canvas, a 200 by 100 element going up gets 0.51 *
            // (1920 + 100) = 1030.2 in Y and 0 in X.
            hideOrDeltaPos = side * (zakladka + 0.5f) * (canvasRect.Size + RectNode.Size);
        }

        var offset = new Vector3(hideOrDeltaPos, 0);
        hidePosLocal = showPosLocal + offset;
        // The custom direction negates the hidden position about the parent's origin; the others
        // mirror it about the shown position. With 100 shown and an offset of 300, the results are
        // -400 and -200.
        oppositeHidePosLocal = myDirection == AnimDirection.custom ? -hidePosLocal : showPosLocal - offset;
    }

    private void SetInteractable(bool interactable)
    {
        if (!dontChangeButton)
        {
            myButton?.Interactable = interactable;
        }
    }

    private void ShowRelated(bool now)
    {
        relatedRectAnims.Show(now);
        relatedImageAnims.Show(now);
        relatedObjects.SetActive(true);
    }

    private void HideRelated(bool now)
    {
        relatedRectAnims.Hide(now);
        relatedImageAnims.Hide(now);
        relatedObjects.SetActive(false);
    }
}
