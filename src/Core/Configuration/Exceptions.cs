namespace Vessant;

/// <summary>The diagnostics switch: whether invalid use of the framework raises an exception or is only logged.</summary>
public static class Exceptions
{
    private const string throwExceptionsPropertyPath = "throwExceptions";

    private static SmartProperty<string>? throwExceptionsProperty;
    private static bool throwExceptions;

    public static event Action<Exception>? WouldThrow;

    public static void Throw(Exception exception)
    {
        if (throwExceptions)
        {
            throw exception;
        }

        WouldThrow?.Invoke(exception);
        EngineLog.Error($"Exception has not been thrown! {exception}");
    }

    /// <summary>
    /// Follows the tree's "throwExceptions", so that a patch switches the policy at once. Without one, it is on.
    /// </summary>
    public static void Initialize(PropertyTree? tree)
    {
        Deinitialize();
        throwExceptionsProperty = tree?.GetProperty(throwExceptionsPropertyPath) ?? new SmartProperty<string>("true");
        throwExceptionsProperty.ValueChanged += Apply;
        Apply(throwExceptionsProperty.Value);
    }

    public static void Deinitialize()
    {
        throwExceptionsProperty?.ValueChanged -= Apply;
        throwExceptionsProperty = null;
    }

    private static void Apply(string? value) =>
        throwExceptions = string.Equals(value, "true", StringComparison.OrdinalIgnoreCase);

    [ProcessReset]
    private static void ResetStatics()
    {
        Deinitialize();
        throwExceptions = false;
        WouldThrow = null;
    }
}
