namespace Crumple.Content.Press;

/// <summary>Rolls the bridge and the top ram back along their rails while the magnet needs the way.</summary>
internal sealed class BridgeRoller : Component
{
    private const float Distance = 2.7f;
    private const float Seconds = 0.22f;

    /// <summary>From this height on, the rising magnet is gone before the bridge is back.</summary>
    private const float ClearHeight = 2.5f;

    /// <summary>The bridge's top, which the magnet's head must have passed before the bridge comes back.</summary>
    private const float BridgeTop = 7.2f;

    public required Node? feeder;
    public required Node[] carried;

    private VehicleFeeder? magnet;
    private float lastHeight;
    private float rolled;

    protected override void OnLateUpdate()
    {
        if (feeder is not { Position.Y: var height } || Time.DeltaTime <= 0)
        {
            return;
        }

        // The head rides as high over the magnet as the vehicle it brought was tall: after a low one it is still under
        // the bridge's top when the magnet itself has passed the clear height.
        var head = (magnet ??= feeder.Get<VehicleFeeder>())?.feederLocalTrans.Position.Y ?? height;
        var isInTheWay = height < ClearHeight || height < lastHeight || head < BridgeTop;
        lastHeight = height;
        rolled = Maths.MoveTowards(rolled, isInTheWay ? 1 : 0, Time.DeltaTime / Seconds);
        foreach (var node in carried)
        {
            node.LocalPosition = node.LocalPosition with { Z = Distance * Maths.SmoothStep(0, 1, rolled) };
        }
    }
}
