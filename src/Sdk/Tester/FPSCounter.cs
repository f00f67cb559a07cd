/*
 * Averages the frame rate exponentially on every frame, but rewrites the label only after
 * RefreshSeconds have built up, so that the number stays readable. The display is created with the
 * component and joins the scene in OnCreate.
 */
using System.Globalization;
using Crumple.Engine.UI;

namespace Crumple.Sdk;

/// <summary>Shows the smoothed frame rate over the game.</summary>
public sealed class FPSCounter : Component
{
    private const float Smoothing = 0.9f;
    private const float RefreshSeconds = 0.4f;

    private readonly RectNode display = DebugButtons.Create("0", column: 0, row: 0);
    private float smoothed = 1;
    private float sinceRefresh;

    public int fps { get; private set; }

    /// <summary>In fractions of the screen, from its top left.</summary>
    public void SetPosition(float x, float y) =>
        display.Place(x * Canvas.Width, y * Canvas.Height, display.Width, display.Height);

    protected override void OnCreate() => Node.Add(DebugButtons.CreateCanvas("Canvas").With(display));

    protected override void OnUpdate()
    {
        if (Time.UnscaledDeltaTime <= 0)
        {
            return;
        }

        // Each frame adds a tenth of its own rate. From the initial 1, steady 60 fps gives 6.9,
        // then 12.21, and closes in on 60.
        smoothed = Smoothing * smoothed + (1 - Smoothing) / Time.UnscaledDeltaTime;
        if (sinceRefresh < RefreshSeconds)
        {
            sinceRefresh += Time.DeltaTime;
            return;
        }

        (fps, sinceRefresh) = ((int)MathF.Round(smoothed), 0);
        display.GetInChildren<UiText>()!.Text = fps.ToString(CultureInfo.InvariantCulture);
    }
}
