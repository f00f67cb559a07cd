using Crumple.Engine.Animation;

namespace Crumple.Game.Gameplay;

/// <summary>
/// An animal that idles until something from the press hits it, and then tumbles. It needs a body and a collider.
/// </summary>
public sealed class Sheep : Component, ITriggerEnterHandler
{
    /// <summary>The idle clips of the animation player on or below its node.</summary>
    public string[] animationsNames = [];

    private AnimationPlayer? player;
    private bool isReady;

    public void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !(LayerHelper.VehicleLayerParams.Holds(other)
            || LayerHelper.VehiclePartLayerParams.Holds(other) || LayerHelper.DraggablePartLayerParams.Holds(other)))
        {
            return;
        }

        Enabled = false;
        player?.Stop();
        Pin(false);
    }

    protected override void OnStart()
    {
        Node.Require<Body>().UseGravity = true;
        Pin(true);
        player = Node.GetInChildren<AnimationPlayer>();
        if (player is not null)
        {
            player.PlayOnStart = false;
            player.Play();
            player.Sample();
            player.Stop();
        }

        // A flock that started together would move in step.
        Invoke(() => isReady = true, Chance.Range(0.25f, 1.25f));
    }

    protected override void OnUpdate()
    {
        if (isReady && player is { IsPlaying: false } && animationsNames.Length > 0)
        {
            player.Play(Chance.Pick(animationsNames));
            player.Speed = Chance.Range(0.7f, 1.3f);
        }
    }

    private void Pin(bool pinned) => Node.Require<Body>().IsKinematic = Node.Require<Collider>().IsTrigger = pinned;
}
