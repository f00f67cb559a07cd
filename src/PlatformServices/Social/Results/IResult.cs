namespace Vessant.Facebook;

/// <summary>How a request to the social network ended.</summary>
public interface IResult
{
    string? Error { get; }

    bool Cancelled { get; }

    IReadOnlyDictionary<string, object?>? ResultDictionary { get; }

    string? RawResult { get; }
}
