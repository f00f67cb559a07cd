namespace Crumple.Engine.Animation;

/// <summary>The part of a node's local pose that a <see cref="ClipTrack"/> drives.</summary>
public enum TrackChannel
{
    Position,
    EulerAngles,
    Scale,
}
