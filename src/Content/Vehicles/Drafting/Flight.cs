namespace Crumple.Content.Vehicles;

/// <summary>How a piece is thrown: its velocity in the world, and the degrees by which that may stray to either side.</summary>
internal readonly record struct Flight(Vector3 Velocity, float Scatter = 22)
{
    /// <summary>Over the deck's front edge.</summary>
    public static readonly Flight Forward = new(new(0, 3.6f, -4.6f), 35);

    public static readonly Flight Away = new(new(0, 4.5f, 4.5f), 35);

    /// <summary>High and forward, clear of the top plate.</summary>
    public static readonly Flight Lob = new(new(0, 6, -4.2f), 40);

    /// <summary>Far out towards the player, to fall short of the lens.</summary>
    public static readonly Flight AtCamera = new(new(2.2f, 5.5f, -8), 22);

    /// <summary>Past the plate on one side, -1 or 1, and along the deck.</summary>
    public static Flight Sideways(float side) => new(new(side * 2.6f, 3, -3.8f), 25);
}
