/*
 * Keeps detached parts in a static list, oldest first, and starts the removal of the oldest when a
 * new one would exceed 64. Parts that end by themselves leave the list through their
 * OnDestroyEvent.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Bounds the number of detached parts, and with it the cost of their physics, by removing the oldest.</summary>
public static class VehiclePartLimitCounter
{
    public const int PartsLimitCount = 64;

    private static readonly List<VehiclePart> vehicleParts = new(PartsLimitCount);

    public static void AddDetachedPart(VehiclePart part)
    {
        if (part is ParticlesPartAnimation)
        {
            return;
        }

        while (vehicleParts.Count >= PartsLimitCount)
        {
            var oldest = vehicleParts[0];
            // Removed first, so that the count falls even for a part that no longer exists, and
            // the loop ends.
            vehicleParts.RemoveAt(0);
            if (oldest.Exists())
            {
                oldest.OnDestroyPart();
            }
        }

        vehicleParts.Add(part);
        part.OnDestroyEvent += PartDestroyed;
    }

    public static void PartDestroyed(VehiclePart part)
    {
        part.OnDestroyEvent -= PartDestroyed;
        vehicleParts.Remove(part);
    }

    public static void CleanUp() => vehicleParts.Clear();

    [ProcessReset]
    private static void ResetStatics() => CleanUp();
}
