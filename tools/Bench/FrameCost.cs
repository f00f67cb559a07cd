namespace Crumple.Bench;

/// <summary>What one frame took.</summary>
/// <param name="GameMilliseconds">Rules, physics and layout.</param>
/// <param name="Milliseconds">Those, and drawing and showing the picture.</param>
/// <param name="Bytes">Managed allocation, on all threads.</param>
/// <param name="DrawCalls">Shadows and UI included.</param>
internal readonly record struct FrameCost(double GameMilliseconds, double Milliseconds, long Bytes, int DrawCalls);
