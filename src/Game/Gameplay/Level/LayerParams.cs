namespace Crumple.Game.Gameplay;

/// <summary>A named layer, with its number and the mask that holds it alone.</summary>
public sealed class LayerParams(string name)
{
    public readonly string name = name;
    public readonly int layer = Layers.Named(name);
    public readonly int mask = 1 << Layers.Named(name);

    public bool Holds(Component component) => component.Node.Layer == layer;
}
