/*
 * Checks that a first quality level is picked from the device's system string and memory, stored
 * under a preference key, and passed on to nodes and emitters in the scene. xUnit builds a new
 * instance for each case, so no case shares its engine with another. A level comes either from
 * spawning a QualityManager or from calling its switches.
 */
using Crumple.Engine.Particles;

namespace Crumple.Game.Tests.Gameplay;

public sealed class QualityTests : IDisposable
{
    private readonly TestEngine engine = new();

    public QualityTests() => engine.Log.ExpectError("[VORTA] OperatingSystem: ");

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Rows two and three pin the memory limit: at API 28, 4224 MB still gives Low and 4225 gives
    /// High. API 27 is Low even with 6144 MB.
    /// </summary>
    [Theory]
    [InlineData("Android OS 8.1 / API-27 (x)", 6144, Quality.Low)]
    [InlineData("Android OS 9 / API-28 (x)", 4224, Quality.Low)]
    [InlineData("Android OS 9 / API-28 (x)", 4225, Quality.High)]
    [InlineData("API-next", 8192, Quality.High)]
    [InlineData("Linux", 8192, Quality.High)]
    public void A_new_player_gets_what_the_device_can_carry(string system, int megabytes, int level)
    {
        engine.Log.AllowError("not in a correct format");
        (Device.OperatingSystem, Device.MemoryMegabytes) = (system, megabytes);

        engine.Spawn(new QualityManager());

        Assert.Equal((level, level), (Quality.Level, Preferences.GetInt("hqEnabled", -1)));
    }

    [Fact]
    public void Switching_reaches_the_scene_and_is_remembered()
    {
        var smoke = new ParticleEmitter { MaxParticles = 40, RateOverTime = 9 };
        var detail = new Node("Detail") { new QualityObjectActivator() };
        engine.Show(
            detail,
            new Node("Smoke") { smoke, new QualityParticles { particlesSettings = [new(false, 0, 0, 0)] } },
            new Node("Quality") { new QualityManager().As(out var manager) });

        manager.SwitchHqState();
        // In low quality a debris lifetime of 30 is halved to 15.
        Assert.Equal((false, false, 15), (detail.ActiveSelf, smoke.EmissionEnabled, QualityManager.DebrisLifetime(30)));
        manager.SetQualityState(true);
        Assert.Equal((true, true, 40, 9), (detail.ActiveSelf, smoke.EmissionEnabled, smoke.MaxParticles, smoke.RateOverTime));

        // Low is stored before the restart, so the new manager must read it back rather than keep
        // the High set above.
        manager.SetQualityState(false);
        engine.Restart();
        Assert.False(engine.Spawn(new QualityManager()).HqEnabled);
    }
}
