namespace Vessant.Privacy;

/// <summary>The decisions that an ask produced, or the reason why there are none.</summary>
public readonly record struct ConsentViewResult
{
    public ConsentViewResult(IReadOnlyList<Consent> consents) => Consents = consents;

    public ConsentViewResult(string error) => Error = error;

    public string? Error { get; }

    public IReadOnlyList<Consent>? Consents { get; }

    public bool HasError => !string.IsNullOrEmpty(Error);
}
