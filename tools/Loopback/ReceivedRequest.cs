namespace Crumple.Loopback;

/// <summary>
/// A request as a <see cref="LoopbackServer"/> read it. The query has no leading '?'; header names ignore case.
/// </summary>
public sealed record ReceivedRequest(
    string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, string Body);
