using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Hub;

/// <summary>
/// The remote configuration values: fetched once per run in the background; read only once they
/// have arrived.
/// </summary>
public static class RemoteConfig
{
    public static bool IsReady => GameRun.Current.RemoteReady;

    public static void Begin(GameRun run, Engine.Platform.IRemoteSettings settings)
    {
        if (run.RemoteFetching || run.RemoteReady) return;
        run.RemoteFetching = true;
        try
        {
            // The answer may come on another thread; it writes to the run that asked.
            settings.Fetch(ok =>
            {
                run.RemoteFetching = false;
                run.RemoteReady = ok;
            });
        }
        catch (Exception e)
        {
            run.RemoteFetching = false;
            Log.Warning("Remote settings not fetched: " + e.Message);
        }
    }

    public static string GetString(string key, string defaultValue) =>
        Runtime.Current.Services.RemoteSettings.GetString(key, defaultValue);
}
