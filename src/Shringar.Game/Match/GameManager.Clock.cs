using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Match;

/// <summary>The start of play, the player's clock and the opponent's getting-ready time.</summary>
public sealed partial class GameManager
{
    // ---- start of play

    public void DescriptionOpen()
    {
        UI?.DescriptionPanel?.SetActive(true);
        if (!DesrcriptionTrue) return;
        DesrcriptionTrue = false;
        // Once play has begun, closing the description only closes it.
        if (!PlayStarted) TimeStart = true;
    }

    /// <summary>The versus or description panel closed: 0.05 s later the match screen comes up.</summary>
    public void DescriptionCross()
    {
        Sounds?.PlayOneShot(CloseSound);
        After(0.05f, SceneTransition);
    }

    public void LoadTimeScene()
    {
        if (jestOneTime) return;
        jestOneTime = true;
        DescriptionCross();
    }

    public void SceneTransition()
    {
        MainCharacter?.SetActive(true);
        UI?.ShowUI();
        if (!TimeStart || PlayStarted) return;
        TimeStart = false;
        Flow.Fire(MatchEvent.PlayStarted);
        ShowOpponent();
        if (!isFirstTime) FirstTimeSpawnDressUp();
        StartOpponentTime();
        StartPlayerClock();
    }

    // ---- the player's clock

    /// <summary>Time is left on the clock (at 1:00 there still is).</summary>
    public bool ClockRunning => Flow.ClockRunning;

    /// <summary>The look is being dressed: the clock may be started again after a pause.</summary>
    public bool Dressing => _clockMayRun;

    private void StartPlayerClock()
    {
        ShowClock();
        _clockMayRun = true;
        _extraTime = false;
        RunClock();
    }

    private void StartExtraClock()
    {
        _clockMayRun = true;
        _extraTime = true;
        RunClock();
    }

    // One clock sequence at a time, whoever asks.
    private void RunClock()
    {
        if (_clock is { IsRunning: true }) return;
        _clock = StartCoroutine(ClockSequence());
    }

    /// <summary>A popup closed: the clock goes on from where it stood, while the player is still dressing.</summary>
    public void CallTimerAgain()
    {
        if (_clockMayRun) RunClock();
    }

    private IEnumerator ClockSequence()
    {
        while (TimePause)
        {
            yield return OneSecond;
            if (Flow.TickDown(_extraTime)) continue;
            if (_extraTime) ExtraTimeOver();
            else StopEverything();
            yield break;
        }
    }

    private static string Digits(int v) => MatchFlow.TwoDigits(v);

    /// <summary>The clock's text follows the flow's reading.</summary>
    private void ShowClock() => Flow.ShowClock();

    /// <summary>Ends the clock, the extra time and the opponent's time at once.</summary>
    private void StopEverything()
    {
        StopAllCoroutines();
        _clockMayRun = false;
    }

    protected override void FixedUpdate()
    {
        if (minute < 0 && mb && !SubmitTrue) TimeUp();
        else if (oppotime == 0 && mb && SubmitTrue)
        {
            mb = false;
            SubmitTrue = false;
            minute = 0;
            ShowClock();
            StopEverything();
            SubmittedPanelFunction();
        }
    }

    /// <summary>A step of the match a moment from now, run by the flow.</summary>
    private void After(float seconds, Action step) => Flow.After(Time.time, seconds, step);

    protected override void Update()
    {
        Flow.RunDue(Time.time);
        // Read every frame: a key released between two physics steps is seen exactly once.
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (Effects.ModalPanel.Top() is { } open) open.Back?.Invoke();
        else AskToLeave();
    }

    /// <summary>The back key and the back arrow both ask before the match is left, on top of the screen.</summary>
    public void AskToLeave()
    {
        if (QuitPanel is null || QuitPanel.activeSelf || Effects.ModalPanel.Top() is not null) return;
        QuitPanel.transform.SetAsLastSibling();
        QuitPanel.SetActive(true);
        SoundsPlay();
    }

    private void TimeUp()
    {
        mb = false;
        minute = 0;
        second = 0;
        ShowClock();
        if (UI?.CanvasDressUpMainCanvse != null) CloseLockedPanels?.Invoke();
        UI?.HideReviewBar();
        Flow.Fire(MatchEvent.ClockOut);
        StopEverything();
    }

    // ---- the opponent's time

    private void StartOpponentTime()
    {
        if (_opponentClock is { IsRunning: true }) return;
        oppotime = Random.Range(40, 60);
        _opponentClock = StartCoroutine(OpponentTime());
    }

    private IEnumerator OpponentTime()
    {
        while (true)
        {
            yield return OneSecond;
            oppoMin = 0;
            if (Othercheck) yield break;
            if (oppotime <= 0)
            {
                Othercheck = true;
                if (UI is { } ui)
                {
                    ui.LoadingAnim?.SetActive(false);
                    ui.SceneOtherTick?.SetActive(true);
                    ui.WaitLoading?.SetActive(false);
                    ui.WaitTick?.SetActive(true);
                }
                yield break;
            }
            oppotime--;
            if (GameConstants.isSumittedPanle && UI?.WaitTimeText is { } t) t.text = "00:" + Digits(oppotime);
        }
    }
}
