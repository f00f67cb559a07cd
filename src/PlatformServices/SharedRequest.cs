namespace Vessant;

/// <summary>A question to the device that is out at most once at a time: whoever asks meanwhile gets the same answer.</summary>
internal sealed class SharedRequest<T>
{
    private TaskCompletionSource<T>? outstanding;

    public Task<T> Join(Action send)
    {
        if (outstanding is not null)
        {
            return outstanding.Task;
        }

        var completion = outstanding = new();
        try
        {
            send();
        }
        catch (Exception error)
        {
            outstanding = null;
            completion.TrySetException(error);
        }

        return completion.Task;
    }

    public void Complete(T answer)
    {
        // Cleared first: a caller that asks again as soon as it has its answer must reach the device.
        var completion = outstanding;
        outstanding = null;
        completion?.SetResult(answer);
    }
}
