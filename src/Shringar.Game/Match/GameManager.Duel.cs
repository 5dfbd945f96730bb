using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Match;

/// <summary>
/// The members of the match controller that the duel reaches and that the controller itself owns: the
/// opponent reference, the submission flags, the submission and the extra time after a lost reveal.
/// Kept to what the reveal needs until the controller's own versions take their place.
/// </summary>
public sealed partial class GameManager
{
    public AIChar? otherChareterData;

    /// <summary>The reveal's stage; the player's figure is lent to it during the judging.</summary>
    public GameObject? SubCharObj => MainCharacter;

    public bool SubmitTrue;
    public bool Undressed = true;
    public bool GamePlay = true;
    public bool GamePlay1st = true;
    public bool GamePlayed = true;
    public bool isChestPanelApper;
    public bool TimesUpPanelShow;
    public bool AlreadyGetTime;
    public bool mb = true;
    public int minute = 1, second = 60;

    /// <summary>The submission: the outfit check once per match, then the opponent, once per first-submission flag.</summary>
    public void SubmittedPanelFunction()
    {
        if (dressUpManager?.isThatDressupApplyed(0) == true) Undressed = false;
        if (Undressed) return;
        if (GamePlay) ScoringChecking();
        if (GamePlay1st)
        {
            Log.Info("char is getting ready");
            TaskPlay();
            isChestPanelApper = true;
            otherChareterData?.OtherCharacterGettingReady();
            GamePlay1st = false;
        }
        SubmitTrue = true;
        GamePlayed = false;
    }

    /// <summary>Extra time after a rewarded video on the lose screen: five minutes, and the next submission dresses the opponent again.</summary>
    public void GetTimeByVideoAfterLose()
    {
        minute = 5;
        second = 0;
        GamePlay1st = true;
        mb = true;
        AlreadyGetTime = true;
        TaskPlay();
        FirstTimeSpawnDressUp();
    }

    /// <summary>The photo of the finished look: click sound, then the automatic screenshot.</summary>
    public void PicTake()
    {
        SoundsPlay();
        TakeAutoScreenShot();
    }

    /// <summary>The automatic screenshot; the shutter stands for it until the screenshot service arrives.</summary>
    public void TakeAutoScreenShot() => Sounds?.PlayOneShot("shutter");
}
