namespace Vessant;

/// <summary>A holder whose change notification can be sent later than the change.</summary>
public interface IContentUpdateNotifier<in T>
{
    object? ContentObject { get; set; }

    void SendUpdateEvent(T? previousValue);
}
