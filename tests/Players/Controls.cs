namespace Crumple.Players;

/// <summary>
/// The controls on the screen as a player finds them. A path is a control's name after those of any of its ancestors.
/// </summary>
public static class Controls
{
    /// <summary>A control that is on the screen, covered by nothing, and would answer a tap on its middle.</summary>
    public static Control? Reachable(string path)
    {
        var names = path.Split('/');
        return Scenes.FindAll<Control>().Find(control => IsNamed(control.Node, names) && IsReachable(control));
    }

    public static List<Control> AllReachable() => Scenes.FindAll<Control>().FindAll(IsReachable);

    public static void Tap(this HeadlessRun run, Control control)
    {
        var point = Canvas.ToViewport(control.Node.Position);
        run.Pointer.Tap(point.X, point.Y);
    }

    private static bool IsNamed(Node node, ReadOnlySpan<string> names) =>
        node.Name == names[^1] && (names.Length == 1 || HasAncestors(node.Parent, names[..^1]));

    private static bool HasAncestors(Node? node, ReadOnlySpan<string> names) =>
        node is not null && (IsNamed(node, names) || HasAncestors(node.Parent, names));

    private static bool IsReachable(Control control)
    {
        var middle = control.Node.Position.AsVector2();
        return control.IsInteractable
            && Vector2.LessThanAll(Vector2.Abs(middle), Canvas.Size / 2)
            && (Canvases.HitTest(middle, overlays: true) ?? Canvases.HitTest(middle))?.Node.GetInParent<Control>() == control;
    }
}
