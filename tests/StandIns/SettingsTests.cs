/*
 * Checks that every number setting copes with values that it cannot use. Each theory row writes
 * one bad value into the settings file in the engine's data folder, and only then reads the
 * settings, applies them and fetches from a loopback server. The class is itself the fetch's
 * listener and collects the outcomes in a list, true for success. The closing asserts weigh the
 * setting's value, that list and the logged warnings together.
 */
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;
using Crumple.StandIns.RemoteValues;
using Vessant.Firebase;

namespace Crumple.StandIns.Tests;

public sealed class SettingsTests : IDisposable, IRemoteConfigListener
{
    private readonly TestEngine engine = new();
    private readonly List<bool> answers = [];

    /// <summary>Every number setting, each with every value that a number cannot use.</summary>
    public static TheoryData<string, string> UnusableNumbers
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var setting in NumberSettings)
            {
                // These go into the file as they stand, so the quoted ones arrive as JSON strings
                // and the others as bare numbers. 1e400 is beyond a double, while a one with
                // thirty zeros fits a double but no long.
                foreach (var value in (string[])
                    ["\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"1e400\"", "1e400", "-1e400", "1" + new string('0', 30),
                        "-1" + new string('0', 30)])
                {
                    data.Add(setting.Name, value);
                }
            }

            return data;
        }
    }

    private static IEnumerable<PropertyInfo> NumberSettings => typeof(DesktopSettings).GetProperties()
        .Where(setting => setting.CanWrite && setting.PropertyType.IsPrimitive && setting.PropertyType != typeof(bool));

    public void Dispose() => engine.Dispose();

    void IRemoteConfigListener.InitializeSucceeded() => Assert.Fail("Nobody initialised it.");

    void IRemoteConfigListener.FetchSucceeded() => answers.Add(true);

    void IRemoteConfigListener.FetchFailed() => answers.Add(false);

    [Theory]
    [MemberData(nameof(UnusableNumbers))]
    public void A_number_setting_that_cannot_be_used_is_reported_and_keeps_its_default_or_range(string name, string value)
    {
        using var server = new LoopbackServer();
        var address = server.On("/values", Reply.Json("""{"a":"1"}"""));
        // The key is the property's name with a small first letter, as in
        // remoteValuesTimeoutSeconds.
        var text = $$"""{"remoteValuesAddress":"{{address}}","{{char.ToLowerInvariant(name[0]) + name[1..]}}":{{value}}}""";
        File.WriteAllText(Path.Combine(engine.DataFolder, DesktopSettings.FileName), text);

        var settings = DesktopSettings.Current;
        PlatformStandIns.ApplySettings();
        var remote = new DesktopRemoteConfig();
        remote.SetListener(this);
        remote.Fetch();
        engine.WaitFor(() => answers.Count > 0);

        var setting = typeof(DesktopSettings).GetProperty(name)!;
        var range = setting.GetCustomAttribute<RangeAttribute>();
        Assert.True(range is not null, $"{name} has no range.");
        // Boxed numbers are equal only if their types match, and an attribute may hold its bounds
        // as int or double for a float property, so all three are converted first.
        object?[] allowed = [setting.GetValue(new DesktopSettings()), range.Minimum, range.Maximum];
        Assert.Contains(setting.GetValue(settings), allowed.Select(value => As(setting.PropertyType, value)));

        // A fetch given the least timeout may rightly run out on a busy machine: that it answers once is all it owes.
        var fetchMayRunOut = settings.RemoteValuesTimeoutSeconds <= ShortestTimeout;
        var fetchAnswer = Assert.Single(answers);
        Assert.True(fetchAnswer || fetchMayRunOut, "The fetch failed.");
        var warnings = engine.Log.Warnings.ToList();
        Assert.Contains(name, warnings[0], StringComparison.OrdinalIgnoreCase);
        // The bad setting accounts for one warning; a fetch that ran out adds a second.
        Assert.Equal(fetchAnswer ? 1 : 2, warnings.Count);
    }

    /// <summary>
    /// The cast unboxes, which works only on an exact float, hence the conversion before it.
    /// </summary>
    private static float ShortestTimeout => (float)As(typeof(float), typeof(DesktopSettings)
        .GetProperty(nameof(DesktopSettings.RemoteValuesTimeoutSeconds))!.GetCustomAttribute<RangeAttribute>()!.Minimum);

    private static object As(Type type, object? value) => Convert.ChangeType(value, type, CultureInfo.InvariantCulture)!;
}
