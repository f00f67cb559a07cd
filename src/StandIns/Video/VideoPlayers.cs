using Vessant.CrossPromo;

namespace Crumple.StandIns.Video;

/// <summary>Gives nodes the desktop's video player.</summary>
public sealed class VideoPlayers : IVideoPlayers
{
    public IVideoPlayer AddTo(Node host) => host.Add(new VideoPlayer { PausesWhileCovered = true });
}
