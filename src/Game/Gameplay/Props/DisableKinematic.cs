namespace Crumple.Game.Gameplay;

/// <summary>A prop that stands fixed until something from the press hits it, and then falls. It needs a body.</summary>
public sealed class DisableKinematic : Component, ITriggerEnterHandler, ICollisionHandler
{
    private const float CollisionSoundInterval = 1.5f;

    public bool playSoundOnRelease = true, playSoundOnCollision;
    public float soundVolume = 0.6f;
    public Vector2 pitchRandom = new(0.9f, 1.1f);
    public SfxClipType[] playSoundClip = [];
    public bool canDrag = true;

    /// <summary>A trigger until the prop is released, solid from then on; by default the hull collider on its node.</summary>
    public Collider? meshCollider;

    private bool isDisabled;
    private float allowCollisionSoundTime;

    public void OnTriggerEnter(Collider other)
    {
        var isStruck = LayerHelper.VehicleLayerParams.Holds(other) || LayerHelper.VehiclePartLayerParams.Holds(other)
            || (LayerHelper.DraggablePartLayerParams.Holds(other) && !other.IsTrigger);
        if (isDisabled || !isStruck)
        {
            return;
        }

        isDisabled = true;
        Pin(false);
        if (playSoundOnRelease)
        {
            PlaySound();
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (playSoundOnCollision && Time.GameSeconds >= allowCollisionSoundTime)
        {
            PlaySound();
            allowCollisionSoundTime = Time.GameSeconds + CollisionSoundInterval;
        }
    }

    protected override void OnStart()
    {
        meshCollider ??= Node.Get<HullCollider>();
        Node.Require<Body>().UseGravity = true;
        Pin(true);
    }

    private void Pin(bool pinned)
    {
        Node.Require<Body>().IsKinematic = pinned;
        meshCollider?.IsTrigger = pinned;
    }

    private void PlaySound()
    {
        if (playSoundClip.Length > 0)
        {
            SfxManager.Instance?.PlaySound(
                Chance.Pick(playSoundClip), soundVolume, Chance.Range(pitchRandom.X, pitchRandom.Y), 0, false);
        }
    }
}
