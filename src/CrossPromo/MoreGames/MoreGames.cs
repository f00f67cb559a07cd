namespace Vessant.CrossPromo;

/// <summary>
/// The page that lists the publisher's other games. The player closes it, and impressions are counted per product.
/// </summary>
public sealed class MoreGames(string uid, MoreGamesController controller) : IAd
{
    public event Action? Shown;

    public event Action? Hidden;

    public event Action? ShowFailed;

    public event Action? Clicked;

    public string Uid => uid;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the page is out of sight without having been closed. Each showing clears it.</summary>
    public bool IsHiddenTemporarily { get; internal set; }

    public void Show()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException("Add is already destroyed, cannot reuse");
        }

        controller.ShowMoreGames();
    }

    public void Click() => InvokeClick();

    public void Hide()
    {
    }

    public void Impress()
    {
    }

    public void Destroy() => IsDestroyed = true;

    public void InvokeClick() => Clicked?.Invoke();

    public void InvokeShown() => Invoke("shown", Shown);

    public void InvokeShowFailed() => Invoke("show failed", ShowFailed);

    public void InvokeHidden() => Invoke("hidden", Hidden);

    private void Invoke(string name, Action? handlers)
    {
        Log.Info($"MoreGames invoking {name} {uid}");
        handlers?.Invoke();
    }
}
