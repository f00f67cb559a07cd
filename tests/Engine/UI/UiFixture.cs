/*
 * Turns canvas units into pointer input and runs a frame after each hold, move and release, so
 * that a test can read the outcome on its next line.
 */
using Crumple.Engine.UI;

namespace Crumple.Engine.Tests.UI;

/// <summary>An engine with an event system and an empty canvas, addressed in canvas units from the top left.</summary>
public sealed class UiFixture : TestEngine
{
    public UiFixture() => Show(EventSystem.Create(), Root);

    /// <summary>
    /// Initializers run before any constructor body, the base class's included, so the canvas is
    /// made before the engine and is ready for Show.
    /// </summary>
    public RectNode Root { get; } = Canvas.Create("Canvas");

    public static RectNode Box(float x, float y, float width, float height, params ReadOnlySpan<Entity> members) =>
        new RectNode("Box") { new Image() }.With(members).Place(x, y, width, height);

    /// <summary>
    /// The pointer takes fractions of the screen with y upwards, hence the flip: (270, 480) becomes
    /// (0.25, 0.75).
    /// </summary>
    public void Hold(float x, float y) => Do(() => Pointer.Hold(x / Canvas.Width, 1 - y / Canvas.Height));

    public void MoveTo(float x, float y) => Do(() => Pointer.MoveTo(x / Canvas.Width, 1 - y / Canvas.Height));

    public void Release() => Do(Pointer.Release);

    public void Tap(float x, float y) => Pointer.Tap(x / Canvas.Width, 1 - y / Canvas.Height);

    public void Do(Action action)
    {
        action();
        Step();
    }
}
