/*
 * Crushes each catalogued vehicle, specials included, in a running game and checks its shape on
 * the way and its parts at the end. Test cases carry only a templateName, which is looked up again
 * in Entries. While the pointer is held, the loop notes the blend shape weights before a step and
 * hands them to AssertFlush afterwards, which compares the points from PointsOf with the three
 * plates.
 */
using Crumple.Content.Vehicles;
using Crumple.Engine.Rendering;

namespace Crumple.Playthrough.Tests;

/// <summary>The shipped vehicles, in the real press.</summary>
public sealed class VehicleTests
{
    private const float Tolerance = 0.05f, TopPlateHalfWidth = 0.83f;
    /// <summary>
    /// Ends the loop for a vehicle that never finishes, which then fails the checks after the loop.
    /// </summary>
    private const int FrameLimit = 3000;

    /// <summary>
    /// Outward points from the vehicle towards the plate. The position in this array is also the
    /// index into the weights.
    /// </summary>
    private static readonly (PressSideEnum Side, Vector3 Outward)[] Plates =
        [(PressSideEnum.LEFT, -Vector3.UnitX), (PressSideEnum.RIGHT, Vector3.UnitX), (PressSideEnum.TOP, Vector3.UnitY)];

    public static TheoryData<string> Names => [.. Entries.Select(entry => entry.templateName)];

    private static IEnumerable<VehicleParams> Entries => VehicleCatalogue.Entries().Concat(VehicleCatalogue.Specials());

    [Theory]
    [MemberData(nameof(Names))]
    public void A_vehicle_stays_flush_with_the_plates_and_sheds_its_parts(string name)
    {
        using var game = TestGame.Returning(stored: () =>
            Preferences.SetInt(GameManager.GAMEPLAY_TYPE, (int)GameManager.GameplayType.classic));
        var entry = Entries.First(entry => entry.templateName == name);
        var garage = VehicleShapesController.Instance;
        garage.ForceLoadNewVehicle(entry);
        game.RunUntil(() => garage.CurrentVehicle is { CanCrushing: true }, withinSeconds: 10);
        var vehicle = garage.CurrentVehicle!;
        var parts = vehicle.Node.GetAllInChildren<VehiclePart>();
        Assert.Equal(entry.usedMissionTypes.Order(), vehicle.UsedMissionsTypes.Order());
        Assert.Contains(Assert.Single(vehicle.UsedColorTypes), entry.usedColorTypes);

        var moments = 0;
        game.Pointer.Hold(0.5f, 0.3f);
        for (var frame = 0; vehicle.CanCrushing && frame < FrameLimit; frame++)
        {
            // Weights and attached parts are taken before the step, so that the comparison covers
            // exactly one frame.
            var weights = Array.ConvertAll(Plates, plate => vehicle.GetBlendShapesValue(plate.Side));
            var attached = parts.Count(part => !part.isDetached);
            game.Step();
            var hasShed = parts.Count(part => !part.isDetached) < attached;
            moments += hasShed ? 1 : 0;
            if (vehicle is { CanCrushing: true, ItsVoxel: false })
            {
                // A part that comes off leaves a gap, which the plate then closes.
                AssertFlush(vehicle, weights, mayGape: hasShed);
            }
        }

        Assert.All(vehicle.BlendShapes, list => Assert.Equal(100, list.GetBlendShapesValue(), tolerance: 0.5f));
        var seen = parts.Count(part => !part.disableObjectOnDetach);
        // Parts that leave in the same frame make one moment, so eight parts shed over five frames
        // would fail.
        Assert.True(vehicle.ItsVoxel || (seen >= 6 && moments >= 6), $"Only {seen} parts come off, at {moments} moments.");
        Assert.All(parts, part => Assert.True(part.isDetached, $"{part.Node} stayed on."));
        game.RunUntil(() => vehicle.Position.Y < -4, withinSeconds: 3);
    }

    /// <summary>Nothing pokes through a plate or the floor, and a plate that has just crushed something touches it.</summary>
    private static void AssertFlush(VehicleShapes vehicle, float[] weightsBefore, bool mayGape)
    {
        var points = vehicle.Node.GetAllInChildren<MeshRenderer>().Where(mesh => mesh.Enabled).SelectMany(PointsOf).ToArray();
        // The condition is negated because comparisons with NaN are false, so a NaN height is
        // caught as well as a point below the floor.
        Assert.DoesNotContain(points, point => !(point.Place.Y > -Tolerance && float.IsFinite(point.Place.LengthSquared())));
        foreach (var (index, (side, outward)) in Plates.Index())
        {
            var nearest = points
                .Where(point => side != PressSideEnum.TOP || MathF.Abs(point.Place.X) < TopPlateHalfWidth)
                .MaxBy(point => Vector3.Dot(point.Place, outward));
            // A positive gap means that the vehicle falls short of the plate, a negative one that
            // it pokes through. With the right plate at 1.00, a point at 1.03 passes and one at
            // 1.06 fails.
            var gap = Vector3.Dot(PressArmController.Instance.GetPressPosition(side) - nearest.Place, outward);
            var weight = vehicle.GetBlendShapesValue(side);
            // Only the upper bound is lifted, for a plate that crushed nothing in this frame or
            // after a part came off. Poking through is refused regardless.
            var widest = mayGape || weight == weightsBefore[index] ? float.MaxValue : Tolerance;
            Assert.True(gap > -Tolerance && gap < widest, $"{nearest} is {gap} m from the {side} plate at {weight}%.");
        }
    }

    private static IEnumerable<(string Mesh, Vector3 Place)> PointsOf(MeshRenderer mesh)
    {
        var toWorld = mesh.Node.LocalToWorld;
        return mesh.PosedMesh.Vertices.Select(vertex => (mesh.Node.Name, Vector3.Transform(vertex.Position, toWorld)));
    }
}
