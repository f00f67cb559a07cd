using Crumple.Engine.Rendering;

namespace Vessant.Facebook;

/// <summary>What a graph call returned.</summary>
public interface IGraphApiResult : IResult
{
    IReadOnlyList<object?>? ResultList { get; }

    Texture? Texture { get; }
}
