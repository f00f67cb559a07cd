/*
 * Sends pointer presses, releases and enabling through Apply, which sets the position and scale
 * that are switched on and shows one of the two node groups while hiding the other.
 */
namespace Crumple.Game.Screens;

/// <summary>Switches a button between its released and its pressed look.</summary>
public sealed class ButtonState : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>What moves; by default this node.</summary>
    public Node? trans;

    public bool usePosition;
    public Vector3 upPosition;
    public Vector3 downPosition;
    public bool useScale;
    public Vector3 upScale = Vector3.One;
    public Vector3 downScale = Vector3.One;
    public Node[] upObjects = [];
    public Node[] downObjects = [];

    public void OnPointerDown(PointerEvent pointer) => Apply(down: true);

    public void OnPointerUp(PointerEvent pointer) => Apply(down: false);

    /// <summary>
    /// A button disabled while held down would otherwise come back with its pressed look.
    /// </summary>
    protected override void OnEnable() => Apply(down: false);

    private void Apply(bool down)
    {
        // Settled at the first call and kept from then on.
        trans ??= Node;
        if (usePosition)
        {
            trans.LocalPosition = down ? downPosition : upPosition;
        }

        if (useScale)
        {
            trans.LocalScale = down ? downScale : upScale;
        }

        upObjects.SetActive(!down);
        downObjects.SetActive(down);
    }
}
