namespace Vessant.CrossPromo;

/// <summary>The system's knowledge of which other apps the player has.</summary>
public interface IInstalledApps
{
    bool IsLaunchable(string packageName);
}
