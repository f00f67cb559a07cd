namespace Vessant.Facebook;

/// <summary>The verb of a graph call.</summary>
public enum HttpMethod
{
    Get = 0,
    Post = 1,
    Delete = 2,
}
