using System.Collections;

namespace Crumple.Engine;

/// <summary>
/// A list of listeners that a scene wires and a component raises: <c>OnOpenEvent = { lamp.SwitchOn }</c>.
/// Listeners may come and go while it is being raised.
/// </summary>
public sealed class Signal : IEnumerable<Action>
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Invoke() => listeners?.Invoke();

    public IEnumerator<Action> GetEnumerator() => (listeners?.GetInvocationList() ?? []).Cast<Action>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <inheritdoc cref="Signal"/>
public class Signal<T> : IEnumerable<Action<T>>
{
    private Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Invoke(T value) => listeners?.Invoke(value);

    public IEnumerator<Action<T>> GetEnumerator() => (listeners?.GetInvocationList() ?? []).Cast<Action<T>>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
