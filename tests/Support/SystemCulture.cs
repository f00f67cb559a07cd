using System.Globalization;

namespace Crumple.Testing;

/// <summary>Makes a culture the system's for this thread and for threads yet to start, until disposed.</summary>
public sealed class SystemCulture : IDisposable
{
    private readonly (CultureInfo Current, CultureInfo Ui, CultureInfo? Threads) former =
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture);

    public SystemCulture(string name)
    {
        Culture = name.Length > 0 ? CultureInfo.GetCultureInfo(name) : CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.DefaultThreadCurrentCulture = Culture;
    }

    public CultureInfo Culture { get; }

    public void Dispose() =>
        (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentCulture) = former;
}
