namespace Vessant.Facebook;

/// <summary>How sharing a link ended.</summary>
public interface IShareResult : IResult
{
    string? PostId { get; }
}
