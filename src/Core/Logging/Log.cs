/*
 * Gives the program static entry points for logging and forwards the calls to one shared Logger.
 * The first use builds that logger in EnsureCreated, which attaches the configured outputs before
 * publishing it; later calls read the field without a lock. Lines logged by the building thread
 * meanwhile go to Unconfigured, which keeps the build from recursing. Info, Warning and Error
 * differ in the severity they pass, and their shorter overloads fill in a default priority or a
 * null context. Reconfigure drops the logger, so the next use builds another.
 */
using Vessant.FilteredLogger;

namespace Vessant;

/// <summary>
/// The program's log, open to any thread. Builders run and formats are filled in only for a line that some output accepts.
/// Nothing is added to the text.
/// </summary>
public static class Log
{
    private static readonly Lock Construction = new();

    // Building the logger loads the configuration, which logs. Those lines go straight to the engine's console.
    private static readonly Logger Unconfigured = new();

    /// <summary>
    /// Volatile, because it is read outside the lock: a thread that sees the reference also sees
    /// the finished logger behind it.
    /// </summary>
    private static volatile Logger? logger;
    private static volatile bool IsConstructing;

    /// <summary>False only while the logger is being built.</summary>
    public static bool IsCreated => !IsConstructing;

    /// <summary>
    /// A value set here lasts until a loader reports a changed configuration or the logger is
    /// rebuilt; both compute it again from the loaders.
    /// </summary>
    public static bool AutogenerateCategories
    {
        get => Logger.AutogenerateCategories;
        set => Logger.AutogenerateCategories = value;
    }

    /// <summary>
    /// The field is read once, so a Reconfigure on another thread cannot turn the result into null.
    /// The property shares its type's name: Logger.DefaultPriority means the constant and builds
    /// nothing, while Logger.Log goes through here.
    /// </summary>
    private static Logger Logger => logger ?? EnsureCreated();

    /// <summary>
    /// The config belongs to the current logger only. After Reconfigure the new logger knows just
    /// what the loaders supply, so it must be added again.
    /// </summary>
    public static void AddConfig(ILoggerOutputConfig config) => Logger.AddConfig(config);

    public static void RemoveConfig(ILoggerOutputConfig config) => Logger.RemoveConfig(config);

    public static bool CanDisplayLog(Severity severity) => CanDisplayLog(Logger.DefaultPriority, severity);

    public static bool CanDisplayLog(uint priority, Severity severity) => Logger.CanDisplayLog(priority, severity);

    public static bool CanDisplayLog(ILoggerOutputConfig outputConfig, Severity severity) =>
        CanDisplayLog(outputConfig, Logger.DefaultPriority, severity);

    public static bool CanDisplayLog(ILoggerOutputConfig outputConfig, uint priority, Severity severity) =>
        Logger.CanDisplayLog(outputConfig, priority, severity);

    /// <summary>
    /// The caller has already built the message by the time the filters run; pass a Func when
    /// building it is costly.
    /// </summary>
    public static void Info(object? message, uint priority = Logger.DefaultPriority, Node? context = null) =>
        Logger.Log(message, priority, Severity.Info, context);

    public static void Info(object? message, Node context) => Info(message, Logger.DefaultPriority, context);

    /// <summary>
    /// The builder runs once for each output that accepts the line, so it may run several times or
    /// not at all.
    /// </summary>
    public static void Info(Func<string> messageBuilder, uint priority = Logger.DefaultPriority, Node? context = null) =>
        Logger.Log(messageBuilder, priority, Severity.Info, context);

    public static void Info(Func<string> messageBuilder, Node context) => Info(messageBuilder, Logger.DefaultPriority, context);

    /// <summary>
    /// Without arguments the format is used as it stands, braces included. With arguments it goes
    /// through string.Format, which throws on a malformed format once an output accepts the line.
    /// </summary>
    public static void InfoFormat(string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(Logger.DefaultPriority, context: null, format, args);

    public static void InfoFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(priority, context: null, format, args);

    public static void InfoFormat(Node context, string format, params ReadOnlySpan<object?> args) =>
        InfoFormat(Logger.DefaultPriority, context, format, args);

    /// <summary>
    /// MessageArgs only wraps the caller's span, so the text has to be formatted before this call
    /// returns.
    /// </summary>
    public static void InfoFormat(uint priority, Node? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.LogFormat(new MessageArgs(format, args), priority, Severity.Info, context);

    public static void Warning(object? message, uint priority = Logger.DefaultPriority, Node? context = null) =>
        Logger.Log(message, priority, Severity.Warning, context);

    public static void Warning(object? message, Node context) => Warning(message, Logger.DefaultPriority, context);

    public static void Warning(Func<string> messageBuilder, uint priority = Logger.DefaultPriority, Node? context = null) =>
        Logger.Log(messageBuilder, priority, Severity.Warning, context);

    public static void Warning(Func<string> messageBuilder, Node context) =>
        Warning(messageBuilder, Logger.DefaultPriority, context);

    public static void WarningFormat(string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(Logger.DefaultPriority, context: null, format, args);

    public static void WarningFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(priority, context: null, format, args);

    public static void WarningFormat(Node context, string format, params ReadOnlySpan<object?> args) =>
        WarningFormat(Logger.DefaultPriority, context, format, args);

    public static void WarningFormat(uint priority, Node? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.LogFormat(new MessageArgs(format, args), priority, Severity.Warning, context);

    public static void Error(object? message, uint priority = Logger.DefaultPriority, Node? context = null) =>
        Logger.Log(message, priority, Severity.Error, context);

    public static void Error(object? message, Node context) => Error(message, Logger.DefaultPriority, context);

    public static void Error(Func<string> messageBuilder, uint priority = Logger.DefaultPriority, Node? context = null) =>
        Logger.Log(messageBuilder, priority, Severity.Error, context);

    public static void Error(Func<string> messageBuilder, Node context) => Error(messageBuilder, Logger.DefaultPriority, context);

    public static void ErrorFormat(string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(Logger.DefaultPriority, context: null, format, args);

    public static void ErrorFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(priority, context: null, format, args);

    public static void ErrorFormat(Node context, string format, params ReadOnlySpan<object?> args) =>
        ErrorFormat(Logger.DefaultPriority, context, format, args);

    public static void ErrorFormat(uint priority, Node? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.LogFormat(new MessageArgs(format, args), priority, Severity.Error, context);

    internal static Logger EnsureCreated()
    {
        lock (Construction)
        {
            // The lock is reentrant, so the building thread can get here again and must be handed
            // Unconfigured. Other threads wait at the lock and then find the logger set.
            if (logger is not null || IsConstructing)
            {
                return logger ?? Unconfigured;
            }

            IsConstructing = true;
            try
            {
                var created = new Logger();
                LoggerOutputInitializer.Attach(created);
                // Published only after Attach, so other threads never write to a logger that still
                // lacks its configured outputs.
                return logger = created;
            }
            finally
            {
                // Cleared on failure too; otherwise later lines would stay with Unconfigured
                // instead of trying the build again.
                IsConstructing = false;
            }
        }
    }

    /// <summary>Makes the next line build the logger anew, from the configuration as it is then.</summary>
    [ProcessReset]
    internal static void Reconfigure() => logger = null;
}
