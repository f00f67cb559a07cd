namespace Crumple.Engine.UI;

/// <summary>A component that sits on a <see cref="UI.RectNode"/>.</summary>
public abstract class UiComponent : Component
{
    public RectNode RectNode =>
        Node as RectNode ?? throw new InvalidOperationException($"{GetType().Name} on \"{Node.Name}\" needs a RectNode.");

    internal void NotifyRectChanged() => OnRectChanged();

    /// <summary>The node's size or pivot changed. Also called while the node is inactive or not yet in a scene.</summary>
    protected virtual void OnRectChanged() { }
}
