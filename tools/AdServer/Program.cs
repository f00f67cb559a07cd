/*
 * Checks the arguments, then starts a LocalAdServer, writes the settings that point at it and
 * waits for a signal. The exit code is 0 after an interrupted run, 1 for a socket error and 2 for
 * wrong arguments. Stop runs on another thread and only sets the event; Serve then wakes, prints
 * the summary and disposes of everything.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Crumple.AdServer;

/// <summary>Runs the local ad server until it is interrupted, printing every request, and then what it has counted.</summary>
internal static class Program
{
    // Cached files are found by their addresses, so the port stays the same from run to run.
    private const int Port = 8377;

    private const string Usage = """
        Usage: Crumple.AdServer DATA_DIR [--ondrix]

        Serves ads on this machine, and writes the settings.json in DATA_DIR that points the game at them.
        """;

    private static int Main(string[] args)
    {
        // The dash test keeps a lone --ondrix from being taken for a folder name.
        if (args is not ([_] or [_, "--ondrix"]) || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            Serve(dataFolder: args[0], useOndrix: args.Length > 1);
            return 0;
        }
        catch (SocketException error)
        {
            Console.Error.WriteLine($"Port {Port} cannot be used: {error.Message}");
            return 1;
        }
    }

    private static void Serve(string dataFolder, bool useOndrix)
    {
        using var interrupted = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // Comes before the settings are written, so a port that is taken leaves an existing
        // settings.json as it was.
        using var server = new LocalAdServer(Port);
        server.Http.Received += request => Console.WriteLine($"{request.Method} {request.Path} {request.Query}");

        Directory.CreateDirectory(dataFolder);
        File.WriteAllText(Path.Combine(dataFolder, "settings.json"), server.SettingsJson(useOndrix));
        Console.WriteLine($"Serving ads at {server.Http.Address}");
        interrupted.Wait();
        Console.WriteLine(server.Summary());

        void Stop(PosixSignalContext signal)
        {
            // Without this the signal would end the process before the summary is printed.
            signal.Cancel = true;
            interrupted.Set();
        }
    }
}
