using System.Globalization;

namespace Crumple.Desktop.Startup;

/// <summary>The culture of the system's user interface, from which the window reads the language.</summary>
internal static class UserInterfaceCulture
{
    /// <summary>
    /// Takes the system's culture for the user interface, or the invariant one where the system's settings name none, as
    /// "UTF-8" or another system's name for a culture does. .NET refuses such a name with a message that it looks up in the
    /// culture of the user interface, which is the one being sought, and ends the process; with a culture in place for the
    /// message, it falls back to the invariant one. Call before anything asks for a culture.
    /// </summary>
    public static void Settle()
    {
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.CurrentUICulture = CultureInfo.InstalledUICulture;
    }
}
