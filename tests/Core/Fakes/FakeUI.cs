namespace Vessant.Tests;

/// <summary>A window manager with an activity window, and whatever focus the test gives it.</summary>
[RequiredServices]
internal sealed class FakeUI : IdleService, IUIService
{
    public FakeWindow ActivityWindow { get; } = new();

    public IWindow? Focused { get; set; }

    public IWindow? GetCurrentFocusedWindow() => Focused;

    public T? GetWindow<T>() where T : class, IWindow => ActivityWindow as T;
}

/// <summary>A window that records its moves, and reports the last one when the test says how it went.</summary>
internal class FakeWindow : IActivityWindow
{
    private (Action? Success, Action? Fail) pending;

    public List<string> Moves { get; } = [];

    public bool IsVisible => Moves is [.., "show" or "show at once"];

    public void Show(Action success, Action fail) => Move("show", success, fail);

    public void ShowWithoutTransition(Action? success, Action? fail) => Move("show at once", success, fail);

    public void Hide(Action success, Action fail) => Move("hide", success, fail);

    public void HideWithoutTransition(Action? success, Action? fail) => Move("hide at once", success, fail);

    public void Finish(bool succeeds) => (succeeds ? pending.Success : pending.Fail)?.Invoke();

    private void Move(string name, Action? success, Action? fail)
    {
        Moves.Add(name);
        pending = (success, fail);
    }
}
