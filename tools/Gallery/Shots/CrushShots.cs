using Crumple.Content.Vehicles;

namespace Crumple.Gallery.Shots;

/// <summary>A few vehicles of different builds in the real press, early, midway and late in the crush.</summary>
internal sealed class CrushShots : IShotSet
{
    private static readonly int[] Moments = [45, 62, 80, 97];

    public IEnumerable<Shot> Shots =>
        from entry in VehicleCatalogue.Entries().Concat(VehicleCatalogue.Specials())
        where entry.templateName is "Saloon" or "SchoolBus" or "MonsterTruck" or "PixelCar" or "Safe"
        from percent in Moments
        select Play.In("Scrapyard", $"crush-{entry.templateName}-{percent}", run =>
        {
            VehicleShapesController.Instance.ForceLoadNewVehicle(entry);
            run.Run(seconds: 3);
            run.CrushTo(percent / 100f);
        });
}
