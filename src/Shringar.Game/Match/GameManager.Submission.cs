using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
using Shringar.Game.Services;

namespace Shringar.Game.Match;

/// <summary>Handing the look in: the dress check, waiting for the opponent, time-up and extra time.</summary>
public sealed partial class GameManager
{
    // ---- submitting

    private bool Dressed => dressUpManager?.isThatDressupApplyed(0) ?? false;

    public void Submitbtnclick()
    {
        SoundsPlay();
        AdManager.instance?.StopTime();
        UI?.HideReviewBar();
        if (ClockRunning)
        {
            PlayOn(UI?.CoinsPanel, "CoinBarOut");
            if (!Dressed)
            {
                UndressedPanel?.SetActive(true);
                return;
            }
            Undressed = false;
            if (oppotime > 0)
            {
                UI?.WantToSubmitPanelBeforeTime?.SetActive(true);
                return;
            }
        }
        SubmitPanelActive();
    }

    /// <summary>
    /// "Dress Up" on the not-dressed panel. A submission from the preview put the wardrobe away; with the
    /// clock still running the player goes back to it rather than to a bare stage.
    /// </summary>
    public void UndressedDressUp()
    {
        UndressedPanel?.SetActive(false);
        AdManager.instance?.StartAdTime();
        var wardrobeUp = UI?.CanvasDressUpMainCanvse?.activeInHierarchy == true || UI?.CanvasMakeUpMainCanvse?.activeInHierarchy == true;
        if (ClockRunning && !wardrobeUp && !SubmitTrue) BackBtnClicked();
        else SoundsPlay();
    }

    public void RestyleClicked()
    {
        SoundsPlay();
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        UI?.CoinsPanel?.SetActive(true);
        if (UI?.WantToSubmitPanelBeforeTime is { } panel)
        {
            PlayOn(panel, "RestyleMoveBack");
            panel.SetActive(false);
        }
        IsFromBackBtn = true;
        SoundsPlay();
        OpenCurrentPhase();
    }

    public void CanvasSubmitPnaelFun()
    {
        UI?.WantToSubmitPanelBeforeTime?.SetActive(false);
        UI?.showDressUpAndMakeUpGrid();
        UI?.submitBtn?.SetActive(false);
        UI?.SubmittingPanel?.SetActive(true);
    }

    /// <summary>The submit-before-time panel's "Submit": the look goes to the judges now.</summary>
    public void SubmitBeforeTime()
    {
        CanvasSubmitPnaelFun();
        SubmitPanelActive();
    }

    public void SubmitPanelActive()
    {
        SubmitTrue = true;
        UI?.TimesUpPanel?.SetActive(false);
        SoundsPlay();
        AdManager.instance?.ShowInterstitial("JudgeScene");
        AdManager.instance?.StopTime();
        UI?.SubmittingPanel?.SetActive(true);

        if (!ClockRunning || AlreadyGetTime)
        {
            if (Dressed)
            {
                Undressed = false;
                SubmittedPanelFunction();
            }
            else
            {
                // Refused: the watch stays armed, so time can still run out.
                SubmitTrue = false;
                UI?.SubmittingPanel?.SetActive(false);
                // Out of time with nothing on is the end of this match, whatever an earlier round's dressed
                // submission left in Undressed: the dressing panel would lead back to a stopped clock.
                if (!ClockRunning && TimesUpPanelShow) UI?.FailedPopUpAfterTime?.SetActive(true);
                else UndressedPanel?.SetActive(true);
                return;
            }
        }
        else if (Othercheck)
        {
            SubmittedPanelFunction();
            HideClockAndOpponent();
        }
        else
        {
            GameConstants.isSumittedPanle = true;
            Flow.Fire(MatchEvent.SubmittedEarly);
            if (UI is { } ui)
            {
                ui.WaitLoading?.SetActive(true);
                if (ui.WaitTimeText is { } t) t.text = "00:" + Digits(oppotime);
            }
            HideClockAndOpponent();
            if (oppotime > 4) oppotime = 3;
            if (minute < 0) SubmittedPanelFunction();
        }
        UI?.HideDressUpAndMakeUpGrid();
        UI?.submitBtn?.SetActive(false);
    }

    private void HideClockAndOpponent()
    {
        UI?.TimerObj?.SetActive(false);
        UI?.SceneOtherIcon?.transform.parent?.gameObject.SetActive(false);
    }

    public void SubmittedPanelFunction()
    {
        if (Undressed)
        {
            UndressedPanel?.SetActive(true);
            return;
        }
        // The watch has done its work: the physics step must not run this a second time.
        mb = false;
        Flow.Fire(MatchEvent.Judged);
        ScoringChecking();
        if (GamePlay1st)
        {
            Log.Info("char is getting ready");
            TaskPlay();
            isChestPanelApper = true;
            otherChareterData?.OtherCharacterGettingReady();
            GamePlay1st = false;
        }
        FailedPanelOfMulti?.SetActive(false);
        UI?.SubmittingPanel?.SetActive(false);
        SubmitTrue = true;
        Sounds?.PlayOneShot(CompletionSound);
        StopEverything();
        UI?.HideDressUpAndMakeUpGrid();
        UI?.submitBtn?.SetActive(false);
        UI?.PreviewDressupBtn?.SetActive(false);
        if (otherChareterData == null) JudgingPanel?.SetActive(true); // the hand-over of a scene without a reveal
    }

    // ---- extra time

    public void GetMoreTimes()
    {
        if (!Wallet.TryCharge(Currency.Coins, ExtraTimePrice, Economy.WalletSource.ExtraTime))
        {
            SoundsPlay();
            ShowNeedMoreCoinsPanel();
            return;
        }
        GrantExtraTime(0, 20, MatchEvent.ExtraTimeGranted);
        StartExtraClock();
    }

    public void GetTimeByVideo()
    {
        GrantExtraTime(0, 90, MatchEvent.ExtraTimeGranted);
        StartExtraClock();
        After(0.1f, AfterVideoTime);
    }

    public void GetTimeByVideoAfterLose()
    {
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        GrantExtraTime(5, 0, MatchEvent.Resumed);
        GamePlay1st = true;
        mb = true;
        // Back to dressing: the earlier submission no longer holds the time-up watch.
        SubmitTrue = false;
        JudgingPanel?.SetActive(false);
        // The submission hid these; restyling for five minutes with no way to hand the look in early would
        // leave the player waiting out the clock.
        UI?.submitBtn?.SetActive(true);
        UI?.PreviewDressupBtn?.SetActive(true);
        StartPlayerClock();
        After(0.1f, SceneTransition);
    }

    /// <summary>Time is bought, watched for or granted after a loss; <paramref name="on"/> says which move the match makes.</summary>
    private void GrantExtraTime(int minutes, int seconds, MatchEvent on)
    {
        Flow.Fire(on);
        OpenCurrentPhase();
        AlreadyGetTime = true;
        Flow.SetClock(minutes, seconds);
        TaskPlay();
    }

    public void AfterVideoTime()
    {
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        SceneTransition();
    }

    private void ExtraTimeOver()
    {
        if (SubmitTrue)
        {
            Flow.SetClock(0, 0);
            SubmitTrue = false;
            mb = false;
            SubmittedPanelFunction();
            Log.Info("Call Charcter To Compare");
            return;
        }
        second = 0;
        StopEverything();
        Log.Info("Times Up of More");
        CloseLockedPanels?.Invoke();
        Flow.Fire(MatchEvent.ClockOut);
    }
}
