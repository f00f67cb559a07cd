namespace Crumple.Sdk;

/// <summary>A store page inside the game. This platform has none, so asking has no effect.</summary>
public static class StoreNativeView
{
    public static void ShowAppInStore(string appId)
    {
    }
}
