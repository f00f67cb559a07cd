using System.Buffers;
using System.Globalization;
using System.Text;

namespace Crumple.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's console. The host decides where lines go; any thread may write. Lines carry what servers and files said, so
/// they reach the host with their control characters written out.
/// </summary>
public static class EngineLog
{
    // Every control character lies below U+00A0. Line breaks and tabs keep a long message readable and command nothing; a
    // carriage return moves back over the line, unless a break follows it.
    private static readonly SearchValues<char> Controls = SearchValues.Create(
        [.. Enumerable.Range(0, 0xA0).Select(code => (char)code).Where(char.IsControl).Except(['\n', '\t'])]);

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, Printable(message));

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, Printable(message));

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, Printable(message));

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback whose failure must be reported, but must not end the frame.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>The text with each control character but a line break or a tab written out, as \u001B for an escape.</summary>
    public static string Printable(string text)
    {
        var next = text.AsSpan().IndexOfAny(Controls);
        if (next < 0)
        {
            return text;
        }

        var printable = new StringBuilder(text.Length + 16).Append(text, 0, next);
        for (var index = next; index < text.Length; index++)
        {
            var character = text[index];
            if (!Controls.Contains(character) || (character == '\r' && index + 1 < text.Length && text[index + 1] == '\n'))
            {
                printable.Append(character);
            }
            else
            {
                printable.Append("\\u").Append(((int)character).ToString("X4", CultureInfo.InvariantCulture));
            }
        }

        return printable.ToString();
    }
}
