namespace Crumple.Engine.UI;

/// <summary>A component that follows drags which start on its node's graphic or a descendant's.</summary>
public interface IDragHandler
{
    /// <summary>False passes the drag on to an enclosing handler, as a list does with one across its axis.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    /// <summary>A press that may become a drag.</summary>
    void OnPotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
