namespace Crumple.Sdk;

/// <summary>The two places that the SDK itself talks to. An empty address means that nothing is sent.</summary>
public interface ISdkAddresses
{
    /// <summary>The impression server, up to the "/send-data/" of its paths.</summary>
    string ImpressionServer { get; }

    /// <summary>Any page that answers while the device is online.</summary>
    string InternetProbe { get; }
}
