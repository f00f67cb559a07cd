using Crumple.Content.Press;
using static Crumple.Content.Press.PressMeasures;

namespace Crumple.Content.Sceneries;

/// <summary>Takes over each wreck, once, as it falls into the volume under the hatch.</summary>
internal abstract class WreckCatcher : Component, ITriggerEnterHandler
{
    private VehicleShapes? lastCaught;

    /// <summary>The catcher on a volume that reaches from the pit's floor up to <paramref name="top"/>.</summary>
    public static Node Volume(WreckCatcher catcher, float top) => new(catcher.GetType().Name)
    {
        new BoxCollider { Center = new(0, (top + PitFloor) / 2, 0), Size = new(2.4f, top - PitFloor, 2.4f), IsTrigger = true },
        catcher,
    };

    public void OnTriggerEnter(Collider other)
    {
        // Only a wreck that is still being driven down comes from the press; an earlier one may have rolled back in.
        if (other.Node.GetInParent<VehicleShapes>() is { } wreck
            && wreck != lastCaught
            && wreck.Node.Get<ConstantForce>() is { Enabled: true } drop)
        {
            (lastCaught, drop.Enabled) = (wreck, false);
            Catch(wreck.Node.Require<Body>());
        }
    }

    /// <summary>Takes a wreck out of the physics, for a catcher that moves it by hand.</summary>
    protected static void Freeze(Body wreck)
    {
        wreck.IsKinematic = true;
        wreck.Node.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
    }

    protected abstract void Catch(Body wreck);
}
