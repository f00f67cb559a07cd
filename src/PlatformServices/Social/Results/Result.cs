namespace Vessant.Facebook;

/// <summary>What all results share. Their texts are fit for the log: tokens are masked.</summary>
internal abstract class Result(SocialReply reply) : IResult
{
    public string? Error => Reply.Error;

    public bool Cancelled => Reply.Cancelled;

    public IReadOnlyDictionary<string, object?>? ResultDictionary => Reply.ResultDictionary;

    public string? RawResult => Reply.RawResult;

    protected SocialReply Reply { get; } = reply;

    /// <summary>The fields that this kind of result adds.</summary>
    protected abstract string Details { get; }

    public sealed override string ToString()
    {
        var text = $"{GetType().Name} :: Error={Error}, Cancelled={Cancelled}\nRawResult:\n{RawResult}\n{Details}";
        foreach (var token in (ReadOnlySpan<string?>)[Reply.AccessToken, Reply.AuthenticationToken])
        {
            if (!string.IsNullOrEmpty(token))
            {
                text = text.Replace(token, Tokens.Mask, StringComparison.Ordinal);
            }
        }

        return Tokens.MaskIn(text);
    }
}
