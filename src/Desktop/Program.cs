using System.Globalization;
using Crumple.Desktop.Startup;
using Crumple.Desktop.Windowing;

const int Failure = 1;
const int Misuse = 2;

// The system's culture chooses the language, and the window reads it from the culture of the user interface. Whatever
// else the program writes, it writes invariantly, so that no text it reads back depends on the system.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
UserInterfaceCulture.Settle();

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.Answer is { } answer)
    {
        Console.WriteLine(answer);
        return 0;
    }

    using var quit = new QuitSignals();
    using var folder = DataFolder.Claim(commandLine.DataFolder);
    using var log = new LogFile(folder.Path);
    if (!commandLine.EmptyWindow)
    {
        HeadStart.Begin(folder.Path);
    }

    using var window = new GameWindow();
    try
    {
        if (commandLine.EmptyWindow)
        {
            GameLoop.ShowNothing(window);
        }
        else
        {
            GameLoop.Run(window, folder.Path, quit);
        }

        return 0;
    }
    catch (Exception crash)
    {
        log.Write(LogLevel.Error, $"Crashed: {crash}");
        var reason = EngineLog.Printable(crash.Message.ReplaceLineEndings(" "));
        Console.Error.WriteLine($"crumple: crashed: {reason} See {log.Path}.");
        return Failure;
    }
}
catch (StartupException refusal)
{
    Console.Error.WriteLine($"crumple: {EngineLog.Printable(refusal.Message)}");
    return refusal.IsMisuse ? Misuse : Failure;
}
