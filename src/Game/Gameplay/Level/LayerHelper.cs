namespace Crumple.Game.Gameplay;

/// <summary>The layers that the game sorts its physical objects into.</summary>
public static class LayerHelper
{
    public static readonly LayerParams DefaultLayerParams = new("Default");
    public static readonly LayerParams PressArmLayerParams = new("PressArm");
    public static readonly LayerParams VehicleLayerParams = new("Vehicle");
    public static readonly LayerParams VehiclePartLayerParams = new("VehiclePart");

    /// <summary>The volume around a vehicle that a thrown part must leave before it collides with the vehicle.</summary>
    public static readonly LayerParams VehicleTriggerLayerParams = new("VehicleTrigger");

    /// <summary>Surfaces that splash, lava included.</summary>
    public static readonly LayerParams WaterLayerParams = new("Water");

    public static readonly LayerParams DraggablePartLayerParams = new("DraggablePart");
}
