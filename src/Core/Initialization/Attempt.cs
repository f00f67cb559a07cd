namespace Vessant.Initialization;

/// <summary>Runs a step of a start or a stop, whose exception must not leave the framework halfway for ever.</summary>
internal static class Attempt
{
    /// <returns>False if the step raised an exception, which has been logged.</returns>
    public static bool To(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Report(error);
            return false;
        }
    }

    public static void Report(Exception error) => Log.Error($"Exception while generating config:\n{error}");
}
