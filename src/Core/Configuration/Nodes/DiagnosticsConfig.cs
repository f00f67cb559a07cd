/*
 * Holds the exception policy as a setting under the "diagnostics" key, on by default.
 */
namespace Vessant;

/// <summary>The node behind <see cref="Exceptions"/>.</summary>
public sealed class DiagnosticsConfig : ConfigNode
{
    public const string ConfigKey = "diagnostics";

    public bool throwExceptions = true;

    public override string Key => ConfigKey;
}
