namespace Crumple.Engine.Animation;

/// <summary>A named movement of some nodes, <paramref name="Length"/> seconds long.</summary>
public sealed record AnimationClip(string Name, float Length, params ClipTrack[] Tracks);
