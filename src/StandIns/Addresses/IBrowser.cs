namespace Crumple.StandIns.Addresses;

/// <summary>The system's web browser. Only a program with a window has one.</summary>
public interface IBrowser
{
    /// <returns>False if the page could not be opened.</returns>
    bool Show(Uri page);
}
