using Crumple.Engine.Rendering;
using Vessant.CrossPromo;

namespace Crumple.StandIns.Video;

/// <summary>Plays pictures, animated GIFs and MP4 files in real time. While the decoder lags, the video waits for it.</summary>
internal sealed class VideoPlayer : Component, IVideoPlayer
{
    // Every pass of a square counts as an impression, so the last frame of a shorter clip is held.
    private const float ShortestPassSeconds = 1;

    private Clip? clip;
    private RenderTexture? target;
    private Texture? picture;
    private string path = "";
    private bool loop;
    private bool hasStarted;
    private float position;
    private float endOfFrame;
    private float secondsInPass;

    public event Action? Ended;

    public event Action<string>? Failed;

    /// <summary>Raised with the first frame after <see cref="Play"/>.</summary>
    public event Action<Texture>? Started;

    /// <summary>For a player inside the game: it stands still while an ad or a dialog has taken over the window.</summary>
    public bool PausesWhileCovered { get; init; }

    public float SecondsLeft => Math.Max(0, (clip?.Seconds ?? 0) - position);

    public void Play(string path, RenderTexture target, bool loop)
    {
        (this.path, this.target, this.loop, hasStarted) = (path, target, loop, false);
        StartPass();
    }

    public void Release()
    {
        Stop();
        Destroy();
    }

    protected override void OnUpdate()
    {
        if (clip is null || (PausesWhileCovered && hasStarted && Input.IsCaptured))
        {
            return;
        }

        secondsInPass += Time.UnscaledDeltaTime;
        position += Time.UnscaledDeltaTime;
        while (position >= endOfFrame && clip.TryTake(out var frame))
        {
            Show(frame);
        }

        if (position < endOfFrame && hasStarted)
        {
            return;
        }

        position = Math.Min(position, endOfFrame);
        if (!hasStarted && endOfFrame > 0)
        {
            hasStarted = true;
            Started?.Invoke(picture!);
        }
        else if (clip.IsOver && (clip.Failure is not null || secondsInPass >= ShortestPassSeconds))
        {
            EndPass(clip.Failure);
        }
    }

    protected override void OnDestroy() => Stop();

    private void StartPass()
    {
        Stop();
        (clip, position, endOfFrame, secondsInPass) = (new(path), 0, 0, 0);
    }

    private void Stop()
    {
        clip?.Stop();
        clip = null;
    }

    private void Show(Clip.Frame frame)
    {
        if (picture?.Size != new Vector2(frame.Width, frame.Height))
        {
            picture = new(frame.Width, frame.Height);
        }

        frame.Pixels.CopyTo(picture!.Pixels);
        frame.Release();
        picture.MarkChanged();
        target!.Picture = picture;
        endOfFrame += frame.Seconds;
    }

    private void EndPass(string? failure)
    {
        Stop();
        if (failure is not null)
        {
            Failed?.Invoke(failure);
            return;
        }

        if (loop)
        {
            StartPass();
        }

        Ended?.Invoke();
    }
}
