/*
 * Chooses a soak run by the shape of the command line and returns its exit code: 0 for a clean
 * run, 1 for failures, 2 for arguments that match neither form.
 */
using System.Globalization;
using Crumple.Soak;

switch (args)
{
    case ["random", var firstSeed, var seeds, var frames]:
        return RandomRuns.Run(Number(firstSeed), Number(seeds), Number(frames));
    case ["kill", var times]:
        return KillRuns.Run(Number(times));
    default:
        Console.Error.WriteLine("""
            Usage: soak random FIRST-SEED SEEDS FRAMES   a random player on the headless game, FRAMES for each seed
                   soak kill TIMES                       kills the real program at random moments of play
            """);
        return 2;
}

static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
