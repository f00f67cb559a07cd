/*
 * Offers two manual checks that end in the same log output: one takes the box of the renderer on
 * its node, the other the box around the vehicle's morphing meshes. Without the needed component
 * they log nothing.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Logs the world box of a renderer or of a vehicle's deforming meshes, for whoever is building one.</summary>
public sealed class TestBlendShapes : Component
{
    public void DisplayBounds()
    {
        if (Node.Get<Renderer>() is { } renderer)
        {
            DisplayBounds(renderer.Bounds);
        }
    }

    public void DisplayBounds(Bounds bounds)
    {
        EngineLog.Error("##################");
        EngineLog.Error($"center: {bounds.Center}");
        EngineLog.Error($"min: {bounds.Min}");
        EngineLog.Error($"max: {bounds.Max}");
        EngineLog.Error($"size: {bounds.Size}");
        EngineLog.Error($"extents: {bounds.Extents}");
    }

    public void DisplayVehicleBounds()
    {
        if (Node.Get<VehicleShapes>() is { } vehicle)
        {
            var shapes = vehicle.BlendShapes.SelectMany(list => list.mainBlendShapes);
            // Several shapes can share a mesh, so each is measured once; OfType drops shapes
            // without one.
            var meshes = shapes.Select(shape => shape.blendMesh).OfType<Renderer>().Distinct();
            DisplayBounds(Bounds.Enclosing(meshes.Select(mesh => mesh.Bounds)));
        }
    }
}
