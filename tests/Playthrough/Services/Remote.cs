using System.Text.Json;
using Crumple.StandIns.RemoteValues;

namespace Crumple.Playthrough.Tests;

/// <summary>Remote values for the launch that is being prepared.</summary>
internal static class Remote
{
    public static void Serve(object values) => ServeText(JsonSerializer.Serialize(values));

    public static void ServeText(string text) =>
        File.WriteAllText(Path.Combine(Application.DataFolder, DesktopRemoteConfig.FileName), text);
}
