/*
 * Checks a position track that plays by itself at double speed, and then at speed 0, where only
 * NormalizedTime moves it.
 */
using Crumple.Engine.Animation;

namespace Crumple.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    [Fact]
    public void A_clip_plays_to_its_end_or_is_driven_by_hand()
    {
        using var engine = new TestEngine();
        var lid = new Node("Lid");
        var slide = new ClipTrack(lid, TrackChannel.Position, Vector3.Zero, new(4, 0, 0), Curve.Linear(0, 0, 1, 1));
        var player = engine.Spawn(new AnimationPlayer(new AnimationClip("open", 2, slide)) { Speed = 2 });
        // Half a second at speed 2 is 1 of the clip's 2 seconds, so the lid is halfway to 4.
        engine.Run(0.5f);
        Assert.Equal(2, lid.LocalPosition.X, 0.01f);
        // Now at 1.1 × 2 = 2.2 seconds, past the end.
        engine.Run(0.6f);
        Assert.Equal((4f, false), (lid.LocalPosition.X, player.IsPlaying));

        player.Speed = 0;
        player.Play("open");
        player.NormalizedTime = 0.25f;
        engine.Run(1);
        Assert.Equal(1, lid.LocalPosition.X);
    }
}
