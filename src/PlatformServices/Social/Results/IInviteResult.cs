namespace Vessant.Facebook;

/// <summary>How an invitation ended.</summary>
public interface IInviteResult : IResult
{
    string? RequestId { get; }

    IReadOnlyList<string> Recipients { get; }
}
