namespace Shringar.Game.Core;

/// <summary>Flags shared by the match scene and its panels; they carry over from one match to the next within a run.</summary>
public static class GameConstants
{
    public static int SelectedState;
    public static bool isLockedClicked;
    public static bool winner;
    public static bool isSumittedPanle;
    public static bool isComeAfterLose;
    public static bool isBackBtnClicked;
    public static bool FreeMode = true;
    public static string ScenetoLoad = "EventSelection";

    // Tier point ranges; draws take the minimum up to the maximum minus one.
    public static int CommonMinValue = 1000;
    public static int CommonMaxValue = 3000;
    public static int HotMinValue = 4000;
    public static int HotMaxValue = 7000;
    public static int PremiumMinValue = 8000;
    public static int PremiumMaxValue = 15000;

    // In-game ad timer.
    public static bool hastoshowAd = true;
    public static float timeElapsed;
    public static int clickCounter;

    // Names of the daily-reward keys.
    public static string dailyRewardFirstDaySave = "dailyRewardFirstDaySave";
    public static string dailyRewardDaySave = "dailyRewardDaySave";
    public static string dailyRewardSAveMilliSecondPref = "dailyRewardSAveMilliSecondPref";

    /// <summary>Clears the per-match panel flags; the match result and selected category stay.</summary>
    public static void ResetValues()
    {
        isLockedClicked = false;
        isSumittedPanle = false;
        isBackBtnClicked = false;
    }

    /// <summary>Back to the values a fresh run starts with (a new launch in tests).</summary>
    public static void ResetForNewRun()
    {
        SelectedState = 0;
        isLockedClicked = winner = isSumittedPanle = isComeAfterLose = isBackBtnClicked = false;
        FreeMode = true;
        ScenetoLoad = "EventSelection";
        CommonMinValue = 1000; CommonMaxValue = 3000;
        HotMinValue = 4000; HotMaxValue = 7000;
        PremiumMinValue = 8000; PremiumMaxValue = 15000;
        hastoshowAd = true; timeElapsed = 0; clickCounter = 0;
        dailyRewardFirstDaySave = "dailyRewardFirstDaySave";
        dailyRewardDaySave = "dailyRewardDaySave";
        dailyRewardSAveMilliSecondPref = "dailyRewardSAveMilliSecondPref";
    }
}
