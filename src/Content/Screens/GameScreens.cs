namespace Crumple.Content.Screens;

/// <summary>Every screen, with the managers that are wired to them.</summary>
public static class GameScreens
{
    public static Node Build() => new("Screens");
}
