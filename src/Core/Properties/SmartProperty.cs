using System.Globalization;

namespace Vessant;

/// <summary>A value that tells its observers when it changes.</summary>
[FormerlyKnownAs("Vessant.SmartProperty, Core")]
[FormerlyKnownAs("Vessant.SmartProperty, Crumple.Game")]
public class SmartProperty<T>(T? value) : ISmartProperty, ISmartProperty<T>, IContentUpdateNotifier<T>
{
    private T? storedValue = value;

    public SmartProperty()
        : this(default)
    {
    }

    public event Action<T?>? ValueChanged;

    public event Action<T?, T?>? ValueChangedFrom;

    public event Action<ISmartProperty>? SmartPropertyValueChanged;

    event Action<ISmartProperty>? ISmartProperty.ValueChanged
    {
        add => SmartPropertyValueChanged += value;
        remove => SmartPropertyValueChanged -= value;
    }

    public T? Value
    {
        get => storedValue;
        set
        {
            var previous = storedValue;
            if (SetQuietly(value))
            {
                SendUpdateEvent(previous);
            }
        }
    }

    /// <summary>The value without its type. Writing it does nothing.</summary>
    public object? ContentObject
    {
        get => storedValue;
        set { }
    }

    object? ISmartProperty.Value
    {
        get => storedValue;
        set => Value = Converted(value);
    }

    public static implicit operator T?(SmartProperty<T>? property) => property is null ? default : property.storedValue;

    public static implicit operator SmartProperty<T>(T? value) => new(value);

    /// <summary>Stores without notifying, and tells whether that changed anything.</summary>
    public bool SetQuietly(T? value)
    {
        if (EqualityComparer<T?>.Default.Equals(storedValue, value))
        {
            return false;
        }

        storedValue = value;
        return true;
    }

    public void SendUpdateEvent(T? previousValue)
    {
        ValueChange();
        ValueChanged?.Invoke(storedValue);
        ValueChangedFrom?.Invoke(storedValue, previousValue);
        SmartPropertyValueChanged?.Invoke(this);
    }

    public override string ToString() => storedValue?.ToString() ?? "null";

    protected virtual void ValueChange()
    {
    }

    // Whoever writes without the type may hold the value in another form, such as a number for a text holder.
    private static T? Converted(object? value) => value switch
    {
        null => default,
        T typed => typed,
        _ => (T)Convert.ChangeType(value, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T), CultureInfo.InvariantCulture),
    };
}
