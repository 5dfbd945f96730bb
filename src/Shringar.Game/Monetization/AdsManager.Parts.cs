using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>The ads façade's announcements that nothing in the game listens to yet.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// The AdMob adapter has started. Each running game has its own listeners, so a test's game never hears
    /// another's adapter.
    /// </summary>
    public static event Action? OnAdmobInitSuccess
    {
        add => GameRun.Current.Local<AdmobStarted>().Listeners += value;
        remove
        {
            if (GameRun.CurrentOrNull is { } run) run.Local<AdmobStarted>().Listeners -= value;
        }
    }

    /// <summary>Raised by the AdMob adapter on the main thread once its SDK is ready.</summary>
    internal static void RaiseAdmobInitSuccess() => GameRun.CurrentOrNull?.Local<AdmobStarted>().Listeners?.Invoke();

    private sealed class AdmobStarted
    {
        public Action? Listeners;
    }
}
