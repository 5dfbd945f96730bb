using Shringar.Game.Core;

namespace Shringar.Game.Services;

/// <summary>Gameplay milestones and stalls, reported to the analytics services.</summary>
public static class SendEvents
{
    /// <summary>Where the last rewarded video was offered; set by the reward paths, read by nobody yet.</summary>
    public static string RewardPlace { get => GameRun.Current.RewardPlace; set => GameRun.Current.RewardPlace = value; }
    public static string IntersitialPlace { get => GameRun.Current.InterstitialPlace; set => GameRun.Current.InterstitialPlace = value; }

    public static void ANREvent(string ANRPlace) =>
        LocalAnalytics.Send(LocalAnalytics.AppMetrica, "ANR", new Dictionary<string, object?> { [ANRPlace] = "" });

    public static void TaskBaseANREvent(string ANRPlace, string Task) =>
        LocalAnalytics.Send(LocalAnalytics.AppMetrica, "ANR", new Dictionary<string, object?> { [Task] = ANRPlace });

    /// <summary>Rewarded videos are reported with the ad revenue; this marker sends nothing.</summary>
    public static void ReportRewardedAD() { }

    public static void FireBaseEvent(string name) => LocalAnalytics.Send(LocalAnalytics.Firebase, name);
}
