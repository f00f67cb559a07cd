namespace Vessant;

/// <summary>An observable value, seen without its type.</summary>
[FormerlyKnownAs("Vessant.Data.ISmartProperty")]
public interface ISmartProperty
{
    event Action<ISmartProperty>? ValueChanged;

    object? Value { get; set; }
}

/// <summary>An observable value that can be written.</summary>
[FormerlyKnownAs("Vessant.Data.ISmartProperty`1")]
public interface ISmartProperty<T> : IReadonlySmartProperty<T>
{
    new T? Value { get; set; }

    bool SetQuietly(T? value);
}
