namespace Crumple.Content.Vehicles;

/// <summary>A lined hollow in a hull: a doorway, an engine bay, a window, a load bed.</summary>
internal sealed record Opening(HullArea Area, float Depth, Coat Lining)
{
    /// <summary>The door, bonnet or pane that closes it until it comes off.</summary>
    public Piece? Lid { get; init; }

    public float CornerRadius { get; init; }
}
