namespace Vessant.FilteredLogger;

/// <summary>What passes from the callers under one dotted prefix of namespace, type and method.</summary>
public sealed class CategoryConfig
{
    /// <summary>The mask that the framework's own filters use for "everything".</summary>
    public const Severity EverySeverity = (Severity)int.MaxValue;

    public string category = "";
    public Severity logTypeFilter = EverySeverity;
    public uint minimumPriority;
    public bool readOnlyCategory;

    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (logInfo ? Severity.Info : 0) | (logWarning ? Severity.Warning : 0) | (logError ? Severity.Error : 0);

    public static Severity EvaluateSeverityFilter(bool[] severityStates) =>
        EvaluateSeverityFilter(severityStates[0], severityStates[1], severityStates[2]);
}
