using Crumple.Desktop.Graphics;

namespace Crumple.Desktop.Tests;

public sealed class DeviceCacheTests
{
    [Fact]
    public void A_released_copy_is_freed_at_the_frame_end_unless_it_is_used_again()
    {
        var cache = new DeviceCache<string, Copy>(_ => new(), idleFrames: 300);
        var (photographed, shown, idle) = (cache["photographed"], cache["shown"], cache["idle"]);
        cache.Release("photographed");
        cache.Release("shown");
        cache.Release("never made");
        _ = cache["shown"];

        Assert.Equal(1, cache.EndFrame());
        Assert.Equal([true, false, false], new[] { photographed, shown, idle }.Select(copy => copy.IsDisposed));
        Assert.NotSame(photographed, cache["photographed"]);
        Assert.Same(shown, cache["shown"]);
    }

    private sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
