/*
 * Lists the vehicle designs with their unlock rules and turns them into what the game uses.
 * Register offers each design's builder as a template, Entries and Specials produce the parameter
 * records, and Build makes a single node by name. All of them read the same two static arrays,
 * with the safe kept apart so that it stays out of Entries. A design's name links its record to
 * its template, so both must come from the same Design.Name.
 */
using static Crumple.Game.Progression.VehicleTypeEnum;

namespace Crumple.Content.Vehicles;

/// <summary>Every vehicle, and how the player comes by it.</summary>
public static class VehicleCatalogue
{
    private static readonly Listing[] Vehicles =
    [
        new(Saloon.Design, COMMON, Level: 0),
        new(Pickup.Design, COMMON, Level: 0),
        new(Hatchback.Design, COMMON, Level: 0),
        new(Convertible.Design, COMMON, Level: 3),
        new(Taxi.Design, COMMON, Level: 6),
        new(Coupe.Design, COMMON, Level: 9),
        new(Van.Design, COMMON, Level: 12),
        new(OffRoader.Design, COMMON, Level: 16),
        new(Camper.Design, COMMON, Level: 19),
        new(Estate.Design, COMMON, Level: 23),
        new(DeliveryTruck.Design, COMMON, Level: 27),
        new(Tractor.Design, COMMON, Level: 32),

        new(PoliceCar.Design, RARE, Level: 101),
        new(IceCreamVan.Design, RARE, Level: 102),
        new(FireEngine.Design, RARE, Level: 103),
        new(SchoolBus.Design, RARE, Level: 104),
        new(Ambulance.Design, RARE, Level: 105),
        new(Limousine.Design, RARE, Level: 106),

        new(PixelCar.Design, LEGENDARY, Level: 201, Price: 6_000),
        new(MonsterTruck.Design, LEGENDARY, Level: 202, Price: 6_500),
        new(RacingCar.Design, LEGENDARY, Level: 203, Price: 25_000),
        new(Bulldozer.Design, LEGENDARY, Level: 204, Price: 50_000),
        new(PixelTrain.Design, LEGENDARY, Level: 205, Price: 100_000),
        new(Tank.Design, LEGENDARY, Level: 206, Price: 160_000),
    ];

    private static readonly Listing[] SpecialObjects = [new(Safe.Design, COMMON, Level: 0)];

    /// <summary>
    /// Lazy, so each use walks both arrays again, but it yields the same design objects because
    /// each Design property is set once.
    /// </summary>
    private static IEnumerable<VehicleDesign> Designs => Vehicles.Concat(SpecialObjects).Select(listing => listing.Design);

    public static void Register()
    {
        foreach (var design in Designs)
        {
            // Passes the Build method itself, so nothing is built at this point.
            Templates.Register($"{VehicleShapesController.TemplateFolder}/{design.Name}", design.Build);
        }
    }

    public static VehicleParams[] Entries() => Array.ConvertAll(Vehicles, listing => listing.ToEntry());

    /// <summary>What a safe level crushes.</summary>
    public static VehicleParams[] Specials() => Array.ConvertAll(SpecialObjects, listing => listing.ToEntry());

    /// <summary>A vehicle in its default paint, which belongs to no scene yet.</summary>
    public static Node Build(string templateName) => Designs.First(design => design.Name == templateName).Build();

    /// <summary>The catalogue needs every draft at once, while the folded meshes are needed one by one.</summary>
    internal static void Prepare()
    {
        // Count is called for its side effect: reading Missions makes the design work out its
        // draft. Up to two designs do so at once, and ForEach returns when all are done, so the
        // step below starts with the drafts ready and runs one design at a time on the calling
        // thread.
        Parallel.ForEach(Designs, new() { MaxDegreeOfParallelism = 2 }, design => _ = design.Missions.Count());
        Designs.ToList().ForEach(design => design.Prepare());
    }

    /// <param name="Level">Unlocks a common vehicle, with 0 for one that is there from the start; orders the others.</param>
    private sealed record Listing(VehicleDesign Design, VehicleTypeEnum Type, int Level, int Price = 0)
    {
        /// <summary>
        /// Level 0 marks a vehicle as available from the start, so the Limousine gets false,
        /// levelToUnlock 106 and price 0. Missions is read here, which needs the design's draft.
        /// Distinct is there because two paints may map to the same colour value.
        /// </summary>
        public VehicleParams ToEntry() => new()
        {
            dataName = Design.Name,
            templateName = Design.Name,
            sprite = Design.Portrait,
            vehicleType = Type,
            isAvailableAtStart = Level == 0,
            levelToUnlock = Level,
            price = Price,
            hardinesModificator = Design.Hardness,
            usedMissionTypes = [.. Design.Missions],
            usedColorTypes = [.. Design.Palette.Select(ColorHelper.GetColorEnum).Distinct()],
        };
    }
}
