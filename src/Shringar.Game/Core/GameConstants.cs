namespace Shringar.Game.Core;

/// <summary>Flags shared by the match scene and its panels; they carry over from one match to the next within a run.</summary>
public static class GameConstants
{
    private static MatchFlags F => GameRun.Current.Flags;

    /// <summary>The open wardrobe slot, as the match's wardrobe holds it.</summary>
    public static int SelectedState { get => GameRun.Current.Wardrobe.OpenSlot; set => GameRun.Current.Wardrobe.Open(value); }
    public static bool isLockedClicked { get => F.isLockedClicked; set => F.isLockedClicked = value; }
    public static bool winner { get => F.winner; set => F.winner = value; }
    public static bool isSumittedPanle { get => F.isSumittedPanle; set => F.isSumittedPanle = value; }
    public static bool isComeAfterLose { get => F.isComeAfterLose; set => F.isComeAfterLose = value; }
    public static bool isBackBtnClicked { get => F.isBackBtnClicked; set => F.isBackBtnClicked = value; }
    public static bool FreeMode { get => F.FreeMode; set => F.FreeMode = value; }
    /// <summary>The scene a loading screen opens next: one name for the whole game, kept with the run's choices.</summary>
    public static string ScenetoLoad { get => GameManagerM.Instance.ScenetoLoad; set => GameManagerM.Instance.ScenetoLoad = value; }

    // Tier point ranges; draws take the minimum up to the maximum minus one.
    public const int CommonMinValue = 1000;
    public const int CommonMaxValue = 3000;
    public const int HotMinValue = 4000;
    public const int HotMaxValue = 7000;
    public const int PremiumMinValue = 8000;
    public const int PremiumMaxValue = 15000;

    // In-game ad timer.
    public static bool hastoshowAd { get => F.hastoshowAd; set => F.hastoshowAd = value; }
    public static float timeElapsed { get => F.timeElapsed; set => F.timeElapsed = value; }
    public static int clickCounter { get => F.clickCounter; set => F.clickCounter = value; }

    // Names of the daily-reward keys.
    public const string dailyRewardFirstDaySave = "dailyRewardFirstDaySave";
    public const string dailyRewardDaySave = "dailyRewardDaySave";
    public const string dailyRewardSAveMilliSecondPref = "dailyRewardSAveMilliSecondPref";

    /// <summary>Clears the per-match panel flags; the match result and selected category stay.</summary>
    public static void ResetValues()
    {
        isLockedClicked = false;
        isSumittedPanle = false;
        isBackBtnClicked = false;
    }
}
