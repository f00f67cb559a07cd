/*
 * Passes each message to the engine's log at the matching level; the Format variants build the
 * text first and then go through the plain method of the same level.
 */
using System.Globalization;

namespace Crumple.Sdk;

/// <summary>General-purpose operations that the SDK offers to games.</summary>
public static class Utils
{
    /// <summary>The engine's log, with composite formatting in the invariant culture.</summary>
    public static class Log
    {
        public static void Info(string message) => EngineLog.Info(message);

        public static void Warning(string message) => EngineLog.Warning(message);

        public static void Error(string message) => EngineLog.Error(message);

        public static void InfoFormat(string format, params object?[] parameters) => Info(Format(format, parameters));

        public static void WarningFormat(string format, params object?[] parameters) => Warning(Format(format, parameters));

        public static void ErrorFormat(string format, params object?[] parameters) => Error(Format(format, parameters));

        /// <summary>
        /// A number reads the same on every device: 1.5 is written "1.5" even where the system uses
        /// a decimal comma.
        /// </summary>
        private static string Format(string format, object?[] parameters) =>
            string.Format(CultureInfo.InvariantCulture, format, parameters);
    }
}
