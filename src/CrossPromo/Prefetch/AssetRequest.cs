namespace Vessant.CrossPromo;

/// <summary>One file, and the ads that wait for it.</summary>
internal sealed class AssetRequest(string remoteUrl)
{
    private readonly HashSet<(AdData Ad, bool IsContent)> elements = [];
    private string? localUrl;

    public string RemoteUrl => remoteUrl;

    public void Add(AdData element, bool isContent)
    {
        if (localUrl is null)
        {
            elements.Add((element, isContent));
        }
        else
        {
            element.SetLocalPath(isContent, localUrl);
        }
    }

    public void Deliver(string path)
    {
        localUrl = path;
        foreach (var (ad, isContent) in elements)
        {
            ad.SetLocalPath(isContent, path);
        }

        elements.Clear();
    }
}
