namespace Vessant.Privacy.Usercentrics;

/// <summary>Answers legal consent through the consent platform: its first layer for an ask, its second for management.</summary>
public sealed class UsercentricsConsentView : IConsentView
{
    private const string Name = nameof(UsercentricsConsentView);

    private TaskCompletionSource<ConsentViewResult>? pending;

    public ConsentType SupportedConsentTypes => ConsentType.Legal;

    private UsercentricsNativeProxyWrapper Bridge => field ??=
        Implementations.CreateFirst<UsercentricsNativeProxyWrapper>("No consent platform bridge found.");

    public Task<ConsentViewResult> Show()
    {
        Log.InfoFormat("{0}::Show", Name);
        return ShowLayer("consent view", () => Bridge.ShowFirstLayerIfNeeded(Complete));
    }

    public Task<ConsentViewResult> ShowLegalConsentManagement()
    {
        Log.InfoFormat("{0}::ShowConsentManagement", Name);
        return ShowLayer("consent management view", () => Bridge.ShowSecondLayer(Complete));
    }

    private async Task<ConsentViewResult> ShowLayer(string description, Action show)
    {
        if (pending is not null)
        {
            var error = $"{Name} is unable to show {description}, this instance is already busy showing another view.";
            Log.Error(error);
            return new(error);
        }

        pending = new();
        try
        {
            show();
            return await pending.Task;
        }
        finally
        {
            pending = null;
        }
    }

    private void Complete(ConsentViewResult result) => pending?.TrySetResult(result);
}
