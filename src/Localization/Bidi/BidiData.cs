namespace Vessant.Localization;

/// <summary>The normalisation data of the text resource "Localization/nbidi".</summary>
public sealed class BidiData
{
    /// <summary>From a code unit, written in decimal, to its decomposition.</summary>
    public Dictionary<string, string> decomMapping = [];

    public Dictionary<string, char> composeMapping = [];
}
