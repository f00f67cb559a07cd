namespace Crumple.Game.Screens;

/// <summary>Closes the garage when a vehicle on trial arrives at the press, which the page would hide.</summary>
public sealed class TrialExit : Component
{
    protected override void OnEnable() => VehicleShapesController.VehicleObjectLoadedEvent += VehicleLoaded;

    protected override void OnDisable() => VehicleShapesController.VehicleObjectLoadedEvent -= VehicleLoaded;

    private static void VehicleLoaded(VehicleShapes vehicle, VehicleParams entry)
    {
        if (entry.vehicleType == VehicleTypeEnum.LEGENDARY && !entry.IsAvailable()
            && BoardManager.Instance.CurrentBoardIs(Board.vehicleStore))
        {
            BoardManager.Instance.ShowBoard(Board.playMenu);
        }
    }
}
