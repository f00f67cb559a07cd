namespace Crumple.Content.Vehicles;

/// <summary>Every vehicle, and how the player comes by it.</summary>
public static class VehicleCatalogue
{
    public static void Register()
    {
    }

    public static VehicleParams[] Entries() => [new() { dataName = "Saloon", templateName = "Saloon", isAvailableAtStart = true }];

    /// <summary>What a safe level crushes.</summary>
    public static VehicleParams[] Specials() => [new() { dataName = "Safe", templateName = "Safe" }];
}
