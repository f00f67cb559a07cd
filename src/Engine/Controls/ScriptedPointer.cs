namespace Crumple.Engine;

/// <summary>The finger of a <see cref="HeadlessRun"/>. Positions are shares of the picture, from its bottom left.</summary>
public sealed class ScriptedPointer(HeadlessRun run)
{
    private Vector2 position;

    public void Hold(float x, float y) => run.Runtime.InputFeed.Down(position = new Vector2(x, y) * Screen.Size);

    public void MoveTo(float x, float y) => run.Runtime.InputFeed.Move(position = new Vector2(x, y) * Screen.Size);

    public void Release() => run.Runtime.InputFeed.Up(position);

    /// <summary>Presses and releases, and runs the two frames that take them in.</summary>
    public void Tap(float x, float y)
    {
        Hold(x, y);
        Release();
        run.Step(2);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Hold(from.X, from.Y);
        run.Step();
        for (var i = 1; i <= frames; i++)
        {
            var along = Maths.Lerp(from, to, (float)i / frames);
            MoveTo(along.X, along.Y);
            run.Step();
        }

        Release();
        run.Step();
    }
}
