namespace Crumple.Desktop.Startup;

/// <summary>A reason why the game cannot start, in one line that the player can act on.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    /// <summary>The command line was at fault, not the machine.</summary>
    public bool IsMisuse { get; init; }
}
