using Crumple.Content.Vehicles;

namespace Crumple.Gallery.Shots;

/// <summary>Every vehicle from close by, as the garage shows it.</summary>
internal sealed class VehicleCardShots : IShotSet
{
    public IEnumerable<Shot> Shots =>
        VehicleShots.Names.Select(name => Shot.OfModel($"portrait-{name}", () => VehicleCatalogue.Build(name)));
}
