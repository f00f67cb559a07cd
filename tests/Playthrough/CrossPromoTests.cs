using Crumple.AdServer;
using Crumple.StandIns;
using Vessant;
using Vessant.CrossPromo;

namespace Crumple.Playthrough.Tests;

public sealed class CrossPromoTests
{
    [Theory]
    [InlineData(false, LocalAdServer.ImpressionPath)]
    [InlineData(true, LocalAdServer.OndrixEventPath)]
    public void The_menu_shows_the_square_of_the_server_in_the_settings(bool ondrix, string impressionPath)
    {
        using var server = new LocalAdServer();
        using var game = TestGame.Returning(provide: () =>
        {
            var settings = Path.Combine(Application.DataFolder, DesktopSettings.FileName);
            File.WriteAllText(settings, server.SettingsJson(ondrix));
            Platform.Provide(DesktopSettings.Load(settings));
        });

        game.WaitFor(() => server.Count(impressionPath) > 0 && Core.GetService<CrossPromoService>()!.IsAdAvailable(AdUnit.Rewarded));
        Assert.Equal(ondrix ? 0 : 1, server.Count(LocalAdServer.MainQueuePath));
    }
}
