/*
 * Checks when DeviceCache disposes the copies it makes for its keys, with Copy only recording that
 * it was disposed.
 */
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
        // Use within the same frame takes the release back, and releasing a key that has no copy
        // counts for nothing, so just one copy is freed below.
        _ = cache["shown"];

        Assert.Equal(1, cache.EndFrame());
        Assert.Equal([true, false, false], new[] { photographed, shown, idle }.Select(copy => copy.IsDisposed));
        Assert.NotSame(photographed, cache["photographed"]);
        Assert.Same(shown, cache["shown"]);
    }

    [Fact]
    public void A_copy_that_may_not_be_freed_stays_however_long_it_is_idle()
    {
        // With zero idle frames an unused copy goes at the next frame end, so mayFree alone keeps
        // this one.
        var cache = new DeviceCache<string, Copy>(_ => new(), idleFrames: 0, mayFree: key => key != "kept");
        var (kept, idle) = (cache["kept"], cache["idle"]);
        cache.Release("kept");
        cache.Release("idle");

        Assert.Equal(1, cache.EndFrame());
        Assert.Equal([false, true], new[] { kept, idle }.Select(copy => copy.IsDisposed));
    }

    private sealed class Copy : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
