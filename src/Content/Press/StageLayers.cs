namespace Crumple.Content.Press;

/// <summary>The stage's own layers, and which of all the layers pass through each other.</summary>
internal sealed class StageLayers : Component
{
    /// <summary>Debris lies on the deck, but a wreck must never catch on the hatch.</summary>
    public static readonly int Deck = Layers.Named("Deck");

    /// <summary>The glass before the camera: only flying parts meet it, and only its own camera sees its cracks.</summary>
    public static readonly int Lens = Layers.Named("Lens");

    public static int Arm => LayerHelper.PressArmLayerParams.layer;

    public static int Vehicle => LayerHelper.VehicleLayerParams.layer;

    public static int Part => LayerHelper.VehiclePartLayerParams.layer;

    public static int Prop => LayerHelper.DraggablePartLayerParams.layer;

    public static int Liquid => LayerHelper.WaterLayerParams.layer;

    protected override void OnCreate()
    {
        var vehicleVolume = LayerHelper.VehicleTriggerLayerParams.layer;
        for (var layer = 0; layer < 32; layer++)
        {
            PhysicsWorld.SetLayersMeet(Lens, layer, layer == Part);
            PhysicsWorld.SetLayersMeet(vehicleVolume, layer, layer == Part);

            // A part caught between a plate and the vehicle would be shot out of the world.
            PhysicsWorld.SetLayersMeet(Arm, layer, layer == Prop);
        }

        PhysicsWorld.SetLayersMeet(Deck, Vehicle, false);
    }
}
