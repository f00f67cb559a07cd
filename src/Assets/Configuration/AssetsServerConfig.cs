namespace Vessant.Assets;

/// <summary>A server of configured resources.</summary>
public sealed class AssetsServerConfig
{
    public string url = "";
}
