namespace Crumple.Game.Gameplay;

/// <summary>Finds what lies under the pointer. All casts share one record of the latest hit.</summary>
public static class RaycastHelper
{
    private static RayHit latest;

    public static bool IsPointerOverUiObject =>
        EventSystem.Current is { } events && (events.IsPointerOverUi || events.Selected.Exists());

    /// <summary>
    /// Casts through a screen point, by default the pointer. Without a camera the latest hit is returned again.
    /// </summary>
    public static RayHit RayCast(Camera? camera, int layerMask, float maxDistance, Vector3? mousePosition = null)
    {
        if (!camera.Exists())
        {
            return latest;
        }

        var ray = camera.ScreenPointToRay(mousePosition?.AsVector2() ?? Input.PointerPosition);
        return RayCast(ray.Origin, ray.Direction, layerMask, maxDistance);
    }

    public static RayHit RayCast(Vector3 origin, Vector3 direction, int layerMask, float maxDistance)
    {
        PhysicsWorld.Raycast(origin, direction, out latest, maxDistance, layerMask);
        return latest;
    }

    [ProcessReset]
    private static void ResetStatics() => latest = default;
}
