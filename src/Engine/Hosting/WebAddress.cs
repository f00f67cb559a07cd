using System.Diagnostics.CodeAnalysis;

namespace Crumple.Engine;

/// <summary>The check that text from outside must pass before it is opened or fetched.</summary>
public static class WebAddress
{
    /// <summary>Accepts absolute http and https addresses only.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return address is not null;
    }

    /// <summary>Opens a web page, and refuses with a warning whatever is not one.</summary>
    public static bool Open(string? text)
    {
        if (TryParse(text, out var address))
        {
            return Application.Open(address);
        }

        EngineLog.Warning($"'{text}' is not opened: it is not an http or https address.");
        return false;
    }
}
