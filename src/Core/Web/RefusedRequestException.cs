namespace Vessant.Utility;

/// <summary>
/// A request that the program would not send, or an answer that it would not take. It is a fault of the request, not of the
/// network or the disk, and its message says why.
/// </summary>
public sealed class RefusedRequestException(string message) : HttpRequestException(message)
{
    /// <summary>Writes the reason to the log as a warning, since a caller may report only that the request failed.</summary>
    public static RefusedRequestException Logged(string reason)
    {
        Log.Warning(reason);
        return new(reason);
    }
}
