namespace Crumple.Game.Gameplay;

/// <summary>A water or lava surface, on the water layer, that splashes where a body falls into it.</summary>
public sealed class ParticleTriggerSpawn : Component, ITriggerEnterHandler
{
    private const float RayHeight = 10;
    private const float RayLength = 50;

    public EffectTypeEnum vehicleParticleType = EffectTypeEnum.LavaBigSplash;
    public EffectTypeEnum otherParticleType = EffectTypeEnum.LavaSmallSplash;

    private Collider coll => field ??= Node.Require<Collider>();

    public void OnTriggerEnter(Collider other)
    {
        if (other.Body is null)
        {
            return;
        }

        // Ignoring the pair from now on makes it one splash for each thing, however it bobs.
        if (other.Node.GetInParent<VehicleShapes>() is { } vehicle)
        {
            vehicle.SetCollision(coll, false);
            other.Ignore(coll);
            Splash(vehicleParticleType, vehicle.Position);
        }
        else
        {
            other.Ignore(coll);
            Splash(otherParticleType, other.Node.Position);
        }
    }

    protected override void OnCreate() => coll.IsTrigger = true;

    private void Splash(EffectTypeEnum effect, Vector3 near)
    {
        // Rays pass through triggers.
        coll.IsTrigger = false;
        var origin = near + Vector3.UnitY * RayHeight;
        var isHit = PhysicsWorld.Raycast(origin, -Vector3.UnitY, out var hitInfo, RayLength, LayerHelper.WaterLayerParams.mask);
        coll.IsTrigger = true;
        if (isHit)
        {
            EffectMaker.Optional?.Show(effect, hitInfo.Point);
        }
    }
}
