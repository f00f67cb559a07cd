using Crumple.Engine.Rendering;

namespace Vessant.CrossPromo;

/// <summary>The platform's way of playing video files.</summary>
public interface IVideoPlayers
{
    /// <summary>A player that runs while the node is active, and ends with it.</summary>
    IVideoPlayer AddTo(Node host);
}

/// <summary>Plays a local file into a texture, without sound. Its events never come within a call.</summary>
public interface IVideoPlayer
{
    /// <summary>Raised at the end of every pass, also while looping.</summary>
    event Action? Ended;

    event Action<string>? Failed;

    /// <summary>Starts from the beginning, even if this file is the one that is playing.</summary>
    void Play(string path, RenderTexture target, bool loop);

    /// <summary>Stops the player and removes it from its node.</summary>
    void Release();
}
