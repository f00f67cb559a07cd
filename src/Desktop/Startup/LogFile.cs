using System.Globalization;

namespace Crumple.Desktop.Startup;

/// <summary>
/// Keeps the engine's log, and any crash, in the data folder. A full file replaces the one before it, so the two never
/// take much more than twice the limit. Warnings and errors also go to the terminal. A log that has other names, as a hard
/// link to a file elsewhere has, is never added to.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const string LeftToOtherNames =
        "crumple.log also had other names, so it was left to them, and the log starts anew.";

    private readonly Lock writing = new();
    private readonly long limit;
    private StreamWriter? writer;

    public LogFile(string folder, long limit = 1 << 20)
    {
        this.limit = limit;
        Path = System.IO.Path.Combine(folder, "crumple.log");
        EngineLog.Written += OnLogged;
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        lock (writing)
        {
            try
            {
                if (writer is null)
                {
                    writer = new(OwnFiles.OpenToAppend(Path, out var startedAnew, bufferSize: 0));
                    if (startedAnew)
                    {
                        writer.WriteLine(Line(LogLevel.Warning, LeftToOtherNames));
                        Console.Error.WriteLine($"{LogLevel.Warning}: {LeftToOtherNames}");
                    }
                }

                writer.WriteLine(line.AsSpan(0, (int)Math.Min(line.Length, limit / 4)));
                writer.Flush();
                if (writer.BaseStream.Length >= limit)
                {
                    Close();
                    File.Move(Path, System.IO.Path.ChangeExtension(Path, "previous.log"), overwrite: true);
                }
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                // A full disk costs this line, not the game.
            }
        }
    }

    public void Dispose()
    {
        EngineLog.Written -= OnLogged;
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        Close();
    }

    private static string Line(LogLevel level, string message) => string.Create(
        CultureInfo.InvariantCulture,
        $"{TimeProvider.System.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {level}: {EngineLog.Printable(message)}");

    private void Close()
    {
        lock (writing)
        {
            writer?.BaseStream.Dispose();
            writer = null;
        }
    }

    private void OnLogged(LogLevel level, string message)
    {
        Write(level, message);
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }
    }

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Write(LogLevel.Error, $"Crashed: {crash.ExceptionObject}");
}
