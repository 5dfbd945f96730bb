using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Events;
using Shringar.Game.Services;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Match;

/// <summary>The result side of the match: the outfit check, the style score, the reveal's style bars and the payout.</summary>
public sealed partial class GameManager
{
    // Result and reward state, read by the reveal and the reward screens.
    public bool Winner;
    public bool winingtrue;
    public int Score1;
    public int countscoring;
    public int StyleScore;
    public int XPValue;
    public bool LevelUp;
    public string Tag = "";

    // Inputs of the reveal's style bars: scene values that nothing writes.
    public int MyDressScore, MyMakeUpScore, MyJewlryScore, OtherDressScore, OtherMakeUpScore, OtherJewlryScore;
    public int MyStyleScoreValue, OtherStyleScoreValue;

    /// <summary>Style tags in the order a style-scored player climbs them.</summary>
    public static readonly string[] StyleTags = ["Immature", "Young", "Mature", "Adult", "Skilled", "Expert", "Master"];


    public Image? MyStyleBar, OtherStyleBar;
    public Text? MyStyleScoreText, OtherStyleScoreText;
    public GameObject? MyWinnerPicture, OtherWinnerPicture, FailedPanel;

    /// <summary>A payout was made since the last reveal began; Next, the chest path and a double tap all land here.</summary>
    public bool PayoutMade { get; private set; }

    /// <summary>A reveal begins: its result may be paid once.</summary>
    public void RevealStarted() => PayoutMade = false;

    private string SceneName => SceneManager.GetActiveScene().name;

    // The congratulation panel destroys the character: a destroyed category counts as not worn.
    private bool Has(myDress category) => dressUpManager?.Find(category) is { } c && c != null && c.isTargetChObjectSelected;

    /// <summary>The dress slot of the scene has an item on.</summary>
    private bool DressOn => dressUpManager?.Script(0) is { } c && c != null && c.isTargetChObjectSelected;

    /// <summary>The outfit check at submission; runs once per match scene.</summary>
    public void ScoringChecking()
    {
        if (!GamePlay) return;
        GamePlay = false;
        Profile.SetInt(StoreKeys.MultiLevelPlayed, Profile.GetInt(StoreKeys.MultiLevelPlayed) + 1);
        // The scene's own dress, whatever its family: a sari in the sari event, a suit in the suit event.
        var pass = DressOn && Has(myDress.Shoes)
            && (Has(myDress.Skin) || Has(myDress.Blush) || Has(myDress.Lips) || Has(myDress.EyeShad) || Has(myDress.Hair));
        Winner = pass;
        GameConstants.winner = pass;
        if (pass)
        {
            Log.Info("Congraulations");
            Undressed = false;
        }
        else Log.Info(TimesUpPanelShow ? "times up fail" : "fail");
    }

    // ---- the style-scored events


    /// <summary>The style result's texts on the reward screen: the score out of ten and the tag won.</summary>
    public Text? StyleScoreText, StyleTagText;

    /// <summary>The Done button of the style-scored events: the look is judged by its style score.</summary>
    public void DoneBtn()
    {
        // A second Done while the verdict is under way (or after it) changes nothing.
        if (!Flow.Fire(MatchEvent.StyleJudged)) return;
        SoundsPlay();
        AdManager.instance?.StopTime();
        // The style score is the verdict: the clock and the rival's getting ready end here.
        mb = false;
        StopEverything();
        UI?.CoinsPanel?.SetActive(true);
        After(1.2f, ScoringBoardOn);
    }

    public void ScoringBoardOn()
    {
        UI?.CoinsPanel?.SetActive(false);
        UI?.Homebtn?.SetActive(false);
        PlayOn(UI?.ScoreBar, "backScoreBar");
        SubmitTrue = true;
        After(0.01f, StyleScoring);
        After(0.5f, HideReviewBar);
    }

    public void HideReviewBar() => UI?.HideReviewBar();

    public void StyleScoring()
    {
        var d = Has(myDress.Lahnga) || Has(myDress.Sari) || Has(myDress.Suit);
        var j = Has(myDress.Nacklace) || Has(myDress.Earing) || Has(myDress.Bangel);
        var m = Has(myDress.Skin) || Has(myDress.Blush) || Has(myDress.EyeShad) || Has(myDress.Lips) || Has(myDress.Hair);
        if (!GameConstants.FreeMode) d = false;
        if (d)
        {
            DrawCoins();
            StyleScore = j && m ? Random.Range(8, 10) : Random.Range(4, 7);
            BestStyleScore();
            TaskPlay();
            WinningCheck();
            if (!(j && m)) Sounds?.PlayOneShot(CelebrationSound);
            After(0.6f, CongratesPanelOn);
            StyleScoreAddSave();
            return;
        }
        After(0.01f, FailedPanelOn);
        // Twenty draws the first time in the scene; each one is counted, the last one stands.
        while (countscoring < 20)
        {
            countscoring++;
            Score1 = Random.Range(10, 18);
        }
    }

    private void DrawCoins()
    {
        while (countscoring < 20)
        {
            countscoring++;
            Score1 = 3 * Random.Range(18, 30);
        }
    }

    private void BestStyleScore()
    {
        var best = Profile.GetInt(StoreKeys.HighSchoolDressLevelPlayed) == 1
            ? StyleScore
            : Math.Max(StyleScore, Profile.GetInt(StoreKeys.HighSchoolDressScore));
        Profile.SetInt(StoreKeys.HighSchoolDressScore, best);
    }

    public void WinningCheck()
    {
        var r = Random.Range(1, 10);
        Log.Info("Winner=" + r.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Winner = r < 8;
        GameConstants.winner = Winner;
    }

    public void StyleScoreAddSave()
    {
        var played = Profile.GetInt(StoreKeys.HighSchoolDressLevelPlayed) + 1;
        Profile.SetInt(StoreKeys.HighSchoolDressLevelPlayed, played);
        if (played is < 1 or > 7) return;
        var at = Array.IndexOf(StyleTags, Profile.GetString(StoreKeys.Tagname));
        Tag = at >= 0 && at < StyleTags.Length - 1 ? StyleTags[at + 1] : StyleTags[0];
        Profile.SetString(StoreKeys.Tagname, Tag);
    }

    /// <summary>The reveal-mode twin of the tag update; acts only outside free mode, which never ends.</summary>
    public void StyleScoreAddSaveOfMultiPlayer()
    {
        if (GameConstants.FreeMode) return;
    }

    public void CongratesPanelOn()
    {
        Flow.Fire(MatchEvent.Paid);
        if (StyleScoreText != null) StyleScoreText.text = StyleScore.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/10";
        if (StyleTagText != null) StyleTagText.text = Profile.GetString(StoreKeys.Tagname);
        StyleScoreText?.transform.parent?.gameObject.SetActive(true);
        uIControler?.ChestPanelShow();
        Log.Info("Showing Chest panel");
        if (MainCharacter != null) Destroy(MainCharacter);
        Resources.UnloadUnusedAssets();
        Profile.SetInt(StoreKeys.TotalFreeModeRatings, Profile.GetInt(StoreKeys.TotalFreeModeRatings) + StyleScore);
        Profile.SetInt(StoreKeys.PopUpTrue, Profile.GetInt(StoreKeys.MultiInternationalCelebrity) != 1 ? 1 : 0);
        Profile.SetInt(StoreKeys.MultiInternationalCelebrity, 1);
    }

    /// <summary>
    /// The failed panel's Okay: back to the wardrobe while the clock runs. Out of time, the match is over as
    /// in a duel ("Out of time", Try Again): the wardrobe would lead back to a stopped clock and no Done.
    /// </summary>
    public void FailedPanelOkay()
    {
        FailedPanel?.SetActive(false);
        if (!ClockRunning && TimesUpPanelShow) UI?.FailedPopUpAfterTime?.SetActive(true);
    }

    public void FailedPanelOn()
    {
        FailedPanel?.SetActive(true);
        Profile.SetInt(StoreKeys.EarnedCoins, Profile.GetInt(StoreKeys.EarnedCoins) + Score1);
        // Not dressed: the panel's Okay leads back to the wardrobe, where the clock goes on and Done judges again.
        Flow.Fire(MatchEvent.Resumed);
        SubmitTrue = false;
        UI?.Homebtn?.SetActive(true);
        if (ClockRunning)
        {
            mb = true;
            StartPlayerClock();
        }
    }

    // ---- the reveal's style bars

    public void ScoringAddingAfterSubmission()
    {
        MyStyleScoreValue = (int)((MyDressScore + MyMakeUpScore + MyJewlryScore) / 30f * 10);
        OtherStyleScoreValue = (int)((OtherDressScore + OtherMakeUpScore + OtherJewlryScore) / 30f * 10);
        if (MyStyleScoreText != null) MyStyleScoreText.text = MyStyleScoreValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (OtherStyleScoreText != null) OtherStyleScoreText.text = OtherStyleScoreValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        winingtrue = Winner;
        // The outfit pass gives its key here, whatever the points comparison says later.
        if (Winner) Wallet.Pay(Currency.Keys, 1, Economy.WalletSource.StyleBarsKey);
        Sounds?.PlayOneShot(CelebrationSound);
        var best = Profile.GetInt(StoreKeys.MultiHighSchoolPlayed) == 1
            ? MyStyleScoreValue
            : Math.Max(MyStyleScoreValue, Profile.GetInt(StoreKeys.MultiInternationalCelebrityScore));
        Profile.SetInt(StoreKeys.MultiInternationalCelebrityScore, best);
        MyStyleBar?.DOFillAmount(MyStyleScoreValue / 10f, 1f);
        OtherStyleBar?.DOFillAmount(OtherStyleScoreValue / 10f, 1f);
        StyleScoreAddSaveOfMultiPlayer();
        After(1.22f, WinnnigImageTrue);
    }

    public void WinnnigImageTrue()
    {
        Winner = false;
        MyWinnerPicture?.SetActive(winingtrue);
        OtherWinnerPicture?.SetActive(!winingtrue);
    }

    // ---- the payout

    /// <summary>The payout after the reveal: coins, keys, wins, experience and level, once per reveal.</summary>
    public void NextbtnClicked()
    {
        if (PayoutMade) return;
        PayoutMade = true;
        Flow.Fire(MatchEvent.Paid);
        SoundsPlay();
        Resources.UnloadUnusedAssets();
        var won = GameConstants.winner;
        Score1 = 3 * (won ? Random.Range(100, 150) : Random.Range(50, 100));
        if (won)
        {
            Profile.SetInt(StoreKeys.TotalWins, Profile.GetInt(StoreKeys.TotalWins) + 1);
            Wallet.Pay(Currency.Keys, 1, Economy.WalletSource.MatchWinKey);
        }
        AddXpAmount();
        AddREward();
        Profile.SetInt(StoreKeys.FirstCheck, 1);
        if (Profile.GetInt(StoreKeys.isDailyRewardAvelable) == 0)
        {
            Profile.SetInt(StoreKeys.isDailyRewardAvelable, 1);
            Log.Info("Dailyreward yesss1");
        }
        if (EventRegistry.Default.Completion(SceneName) is { } done)
        {
            AppMetrica_Calling_Orvel.SendEvent_MainSelection(done.SelectionName!, "Complete");
            SendEvents.FireBaseEvent(done.CompleteEvent!);
        }
        Profile.Save();
        var rewardScreen = SceneName.Contains("Multi", StringComparison.Ordinal) && uIControler?.ChestCanvas != null;
        if (rewardScreen) uIControler!.ChestPanelShow();
        // Without a reward screen to open the match ends at the hub, a beat after the tap; otherwise the
        // player would be left on the result with no way on.
        else After(1f, GoToMainSelection);
    }

    /// <summary>Adds the match's experience; the level rule lives with the economy's experience table.</summary>
    public void AddXpAmount() => (XPValue, LevelUp) = Economy.Experience.Award();

    public void AddREward()
    {
        var level = Profile.GetInt(StoreKeys.XplevelNo);
        if (level > 0) Score1 = (int)Math.Min((long)Score1 * level, int.MaxValue);
        Wallet.Pay(Currency.Coins, Score1, Economy.WalletSource.MatchCoins);
        var earned = SceneName.Contains("Multi", StringComparison.Ordinal) ? StoreKeys.EarnedCoinsMulti : StoreKeys.EarnedCoins;
        Profile.SetInt(earned, Wallet.SaturatingAdd(Profile.GetInt(earned), Score1));
    }
}
