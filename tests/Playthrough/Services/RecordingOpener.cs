namespace Crumple.Playthrough.Tests;

/// <summary>Notes the addresses that the game hands to the system.</summary>
internal sealed class RecordingOpener : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(Uri address)
    {
        Opened.Add(address.AbsoluteUri);
        return true;
    }
}
