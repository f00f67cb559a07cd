namespace Crumple.Content.Press;

/// <summary>The press and all that stands round it in every scenery.</summary>
public static class PressStage
{
    public static Node Build() => new("Stage")
    {
        new Node("Camera") { new Camera { FieldOfView = 34.5f } }.At(4.71f, 4.8f, -18.91f).Turned(13, -14, 0),
        new Node("Press") { new PressArmController() },
        new Node("Feeder") { new Node("Magnet").As(out var magnet), new VehicleFeeder { feederLocalTrans = magnet } },
    };
}
