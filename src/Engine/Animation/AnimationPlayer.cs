namespace Crumple.Engine.Animation;

/// <summary>Plays one of its clips at a time, in game time. The first clip is the default.</summary>
public sealed class AnimationPlayer(params AnimationClip[] clips) : Component
{
    private AnimationClip? current;

    public bool PlayOnStart { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>At 0 a clip stands still, to be driven through <see cref="NormalizedTime"/>.</summary>
    public float Speed { get; set; } = 1;

    public float NormalizedTime { get; set; }

    public bool IsPlaying => current is not null;

    public bool IsPlayingClip(string name) => current?.Name == name;

    /// <summary>Starts the named clip, or the default one, from its beginning. Tells whether there is such a clip.</summary>
    public bool Play(string? name = null)
    {
        foreach (var clip in clips)
        {
            if (name is null || clip.Name == name)
            {
                (current, NormalizedTime) = (clip, 0);
                return true;
            }
        }

        return false;
    }

    /// <summary>Leaves the nodes as they stand.</summary>
    public void Stop() => current = null;

    /// <summary>Poses the nodes for the playing clip's present time.</summary>
    public void Sample()
    {
        foreach (var track in current?.Tracks ?? [])
        {
            track.Apply(Maths.Clamp01(NormalizedTime));
        }
    }

    protected override void OnStart()
    {
        if (PlayOnStart && !IsPlaying)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (current is null)
        {
            return;
        }

        NormalizedTime += Time.DeltaTime * Speed / current.Length;
        if (Loop)
        {
            NormalizedTime %= 1;
        }

        Sample();
        if (NormalizedTime >= 1 && Speed > 0)
        {
            Stop();
        }
    }
}
