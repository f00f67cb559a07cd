namespace Vessant.Firebase;

/// <summary>Remote values as a server's reply would hold them.</summary>
public sealed class FirebaseRemoteConfigResponse
{
    public Dictionary<string, string> entries = [];
}
