/*
 * Names entries of the player's saved profile and holds two rules that Profile applies to them.
 * Profile's one-argument GetInt asks AbsentInt what an unwritten key reads, and its setters save
 * at once when the key is in FlushedAfterWrite. The constant's text, not its name, is what finds a
 * stored value, so changing a text makes values saved under the old one unreachable.
 * PlayerSettings declares its own keys and passes its own defaults.
 */
namespace Shringar.Game.Core;

/// <summary>Every key of the player profile. Integers read 0 when absent ("ratePopupCount" reads 1), strings "".</summary>
public static class StoreKeys
{
    // Match progress and player profile
    public const string TotalCoins = "TotalCoins";
    public const string Totalkeys = "Totalkeys";
    public const string XpAmount = "XpAmount";
    public const string XplevelNo = "XplevelNo";
    public const string MultiLevelPlayed = "MultiLevelPlayed";
    public const string TotalWins = "TotalWins";
    public const string EarnedCoins = "EarnedCoins";
    public const string EarnedCoinsMulti = "EarnedCoinsMulti";
    public const string TotalFreeModeRatings = "TotalFreeModeRatings";
    public const string HighSchoolDressLevelPlayed = "HighSchoolDressLevelPlayed";
    public const string HighSchoolDressScore = "HighSchoolDressScore";
    public const string MultiHighSchoolPlayed = "Multi-HighSchoolPlayed";
    /// <summary>
    /// The text holds a hyphen and a space that the constant's name lacks, and it begins with the
    /// whole text of the next key, so the two must be compared in full and not by prefix.
    /// </summary>
    public const string MultiInternationalCelebrityScore = "Multi-International CelebrityScore";
    public const string MultiInternationalCelebrity = "Multi-International Celebrity";
    public const string PopUpTrue = "PopUpTrue";
    public const string Tagname = "Tagname";
    public const string FirstCheck = "FirstCheck";
    public const string isDailyRewardAvelable = "isDailyRewardAvelable";
    public const string MyId = "MyId";
    public const string PicTrue = "PicTrue";
    public const string PicNo = "PicNo";
    public const string LevelPlayed = "LevelPlayed";
    public const string TotalScoring = "TotalScoring";
    public const string TagLevelUpdate = "TagLevelUpdate";

    // Start-up, hub and events
    public const string check = "check";
    /// <summary>
    /// Splashoading sets this to 1 at start-up when "check" reads 1. It first writes 0 to "check"
    /// if that key is absent, so a new profile does not get the flag there.
    /// </summary>
    public const string isFirstTimeInGame = "isFirstTimeInGame";
    /// <summary>
    /// Splashoading tests whether this key exists, not its value: the first start finds none and
    /// writes 0, later starts write 1. Writing it before that test would make a first start look
    /// like a later one.
    /// </summary>
    public const string Show_AppOpen_ = "Show_AppOpen_";
    /// <summary>
    /// Counts through the splash pictures. A stored 2 makes SplashGirls load "SplashBg/3" and store
    /// 3; a second later it activates Girls[2] and stores 0, so the next launch begins again with
    /// picture 1. Values outside 0 to 2 load no background.
    /// </summary>
    public const string FirstTime_CheckGirl = "FirstTime_CheckGirl";
    public const string GameLaunchMisWold = "GameLaunchMisWold";
    public const string GameScenario = "GameScenario";
    public const string GameLauncher = "GameLauncher";
    public const string MultiPlayerIndianPrincess = "MultiPlayer-Indian Princess";
    public const string PopUpTrueIndia = "PopUpTrueIndia";
    public const string PopUpTrueMehndi = "PopUpTrueMehndi";
    public const string PopUpTrueBox = "PopUpTrueBox";
    public const string PopUpTrueCar = "PopUpTrueCar";
    public const string PopUpTrueStage = "PopUpTrueStage";
    public const string PopUpTrueCake = "PopUpTrueCake";
    public const string ScrollMehndi = "ScrollMehndi";
    public const string ScrollBox = "ScrollBox";
    public const string ScrollCar = "ScrollCar";
    public const string ScrollStage = "ScrollStage";
    public const string ScrollCake = "ScrollCake";

    // Rewards
    public const string TimeStart = "TimeStart";
    public const string SpinMoves = "SpinMoves";
    /// <summary>
    /// AddPrizesReward clears this together with TimeStart and Start2 before it pays the prize
    /// card.
    /// </summary>
    public const string GiftBoxReward = "GiftBoxReward";
    public const string Start2 = "Start2";
    /// <summary>Prefix of the timed-reward start times: "String" followed by the reward id.</summary>
    public const string TimedRewardPrefix = "String";
    public const string MY_REWARD_KEY = "MY_REWARD_KEY";
    public const string dailyRewardFirstDaySave = "dailyRewardFirstDaySave";
    public const string dailyRewardSAveMilliSecondPref = "dailyRewardSAveMilliSecondPref";
    /// <summary>Prefix of the per-day flags: "dailyRewardDaySave" followed by the day number.</summary>
    public const string dailyRewardDaySave = "dailyRewardDaySave";
    public const string TotalNoLevels_Avatar = "TotalNoLevels_Avatar";
    public const string UnlockAvatar_Counter = "UnlockAvatar_Counter";
    /// <summary>
    /// Alternates rather than being drawn at random: an avatar reward turns 1 into 2 and any other
    /// value into 1, so an unwritten key, read as 0, becomes 1.
    /// </summary>
    public const string UnlockAvatar_RandomNumber = "UnlockAvatar_RandomNumber";
    public const string FirstTimePlayed = "FirstTimePlayed";
    public const string FillDotForGift = "FillDotForGift";
    public const string Popup = "Popup";
    public const string congrates1 = "congrates1";
    public const string congrates2 = "congrates2";
    public const string congrates3 = "congrates3";
    public const string RainbowColorPurchased = "RainbowColorPurchased";
    public const string RainbowPurchasedPermanent = "RainbowPurchasedPermanent";
    public const string UnicornColorPurchased = "UnicornColorPurchased";
    public const string UnicornPurchasedPermanent = "UnicornPurchasedPermanent";
    public const string MetalicColorPurchased = "MetalicColorPurchased";
    public const string MtalickPurchasedPermanent = "MtalickPurchasedPermanent";

    // Cards and decorations
    public const string isInvetationCardHasValue = "isInvetationCardHasValue";
    public const string isFlowerCardHasValue = "isFlowerCardHasValue";
    public const string isCakeCardHasValue = "isCakeCardHasValue";
    public const string PermissionAccepted = "PermissionAccepted";
    public const string PermissionPopUpTrue = "PermissionPopUpTrue";

    // Ads, privacy and rating
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string DevMode = "DevMode";
    public const string FirstTimeHack = "FirstTimeHack";
    public const string AdsSettings_Key = "AdsSettings_Key";
    public const string AppRate = "AppRate";
    public const string InstallDate = "InstallDate";
    public const string is_API_RateUS_Showed = "is_API_RateUS_Showed";
    /// <summary>
    /// The one key AbsentInt answers with 1, so a new profile reads 1 here unless the caller passes
    /// its own default.
    /// </summary>
    public const string ratePopupCount = "ratePopupCount";

    // The hub's welcome back: when the player last opened the hub (round-trip text, UTC).
    public const string LastHubVisit = "LastHubVisit";

    /// <summary>Keys whose writes are made durable at once.</summary>
    public static readonly IReadOnlySet<string> FlushedAfterWrite = new HashSet<string>(StringComparer.Ordinal)
    {
        PrivacyPolicy, DevMode, FirstTimeHack, AdsSettings_Key, InstallDate, MY_REWARD_KEY,
    };

    /// <summary>The value an integer key reads before it was ever written.</summary>
    public static int AbsentInt(string key) => key == ratePopupCount ? 1 : 0;
}
