namespace Crumple.Game.Screens;

/// <summary>Shifts an element by where it is on the screen: sideways by its height, and up by how far right it is.</summary>
public sealed class AnimationByScreenPosition : Component
{
    public Curve xPositionCurveAdd = Curve.Constant(0);
    public Curve yPositionCurveAdd = Curve.Constant(0);

    private Vector3 defaultLocPos;

    protected override void OnCreate()
    {
        defaultLocPos = Node.LocalPosition;
        if (Node.GetInParent<Canvas>() is null)
        {
            Enabled = false;
            Destroy();
        }
    }

    protected override void OnUpdate()
    {
        var viewPortPos = Canvas.ToViewport(Node.Position);
        Node.LocalPosition = new(
            defaultLocPos.X + xPositionCurveAdd.Evaluate(viewPortPos.Y),
            defaultLocPos.Y + yPositionCurveAdd.Evaluate(viewPortPos.X),
            0);
    }
}
