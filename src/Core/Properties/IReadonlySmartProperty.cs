namespace Vessant;

/// <summary>An observable value that can only be read.</summary>
public interface IReadonlySmartProperty<T>
{
    event Action<T?>? ValueChanged;

    /// <summary>Carries the new value, then the previous one.</summary>
    event Action<T?, T?>? ValueChangedFrom;

    T? Value { get; }
}
