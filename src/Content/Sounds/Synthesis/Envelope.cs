namespace Crumple.Content.Sounds;

/// <summary>How a layer's strength runs over its length, both from 0 to 1.</summary>
internal delegate float Envelope(float progress);
