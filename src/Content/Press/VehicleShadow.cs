using Crumple.Content.Art;

namespace Crumple.Content.Press;

/// <summary>
/// The dark patch that grounds a vehicle on the platform, with or without sun shadows. It spreads as the magnet comes down,
/// narrows with the plates, and is gone when the doors open.
/// </summary>
internal sealed class VehicleShadow(Node patch) : Component
{
    private const float Depth = 3.3f;
    private const float Overhang = 1.4f;
    private const float FirstSeenFrom = 4;

    public static Node Build()
    {
        var patch = Models.ContactShadow(1, Depth).At(0, 0.015f, 0).Inactive();
        return new("Vehicle shadow") { patch, new VehicleShadow(patch) };
    }

    protected override void OnLateUpdate()
    {
        var vehicle = VehicleShapesController.Optional?.CurrentVehicle;
        var nearness = vehicle.Exists() ? 1 - vehicle.Position.Y / FirstSeenFrom : 0;
        patch.SetActive(nearness > 0);
        if (nearness > 0)
        {
            var length = vehicle!.PositionRight.X - vehicle.PositionLeft.X;
            var crushed = Maths.Lerp(length, PressMeasures.SideClosed * 2, vehicle.GetBlendShapesValue(PressSideEnum.LEFT) / 100);
            patch.LocalScale = new Vector3(crushed + Overhang, 1, Depth) * nearness;
        }
    }
}
