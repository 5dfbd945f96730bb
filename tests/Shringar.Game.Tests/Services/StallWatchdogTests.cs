using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Services;

public sealed class StallWatchdogTests
{
    [Fact]
    public void Quitting_ends_the_watchdog_thread()
    {
        // One process can play many launches (the bot does); each must take its thread with it.
        using var host = Launch.Host(new MemoryStore());
        host.Boot(GameSetup.FirstScene);
        host.Advance(0.5f);
        var watchdog = EngineObject.FindObjectOfType<ANROperation>(includeInactive: true);
        Assert.NotNull(watchdog);
        Assert.True(watchdog.IsWatching);

        host.Runtime.Quit();
        Assert.False(watchdog.IsWatching);
    }
}
