using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>
/// The match screen's named surface that nothing in this game calls: views of its objects and one-line
/// forwarders kept under the names the match has always had. Each is listed in PartsWiringTests.
/// </summary>
public sealed partial class UIControler
{
    /// <summary>A reward panel canvas of the older scenes; the reward screen is <see cref="ChestCanvas"/>.</summary>
    public GameObject? CanvasChestPanle;

    public GameObject? GetSubmitBtn() => submitBtn;

    public GameObject? GetCanvasDressUpMainCanvse() => CanvasDressUpMainCanvse;

    public GameObject? GetLoadingPanel() => LoadingPanel;

    public GameObject? GetMakeUpIItem() => MakeUpIItem;

    public GameObject? GetNeedMoreCoinsPanel() => NeedMoreCoinsPanel;

    public GameObject? GetTimesUpPanel() => TimesUpPanel;

    public GameObject? GetReviewActionCanvas() => ReviewActionCanvas;

    public GameObject? GetLeaveItBtn() => LeaveItBtn;

    public GameObject? GetLoadingAdText() => LoadingAdText;

    public GameObject? coinBarPos => CoinBarPos;

    public Text? FatchCoinsAre => CoinsAre;

    public void MakeDressup() => ShowCanvas(CanvasDressUpMainCanvse);

    public void SingleMakeUp() => ShowCanvas(CanvasMakeUpMainCanvse);

    public void TakePhotoPanelShow() => TakePhotoPanel?.SetActive(true);

    public void ShowHeartDetectionAnim() => SetCoins();

    public void ActivateNewCompititionPanle()
    {
        NewCompititionPanle?.SetActive(true);
        DescriptionPanel?.SetActive(false);
    }

    public void AnimateScreen()
    {
        ScoreBar?.SetActive(true);
        PlayState(ScoreBar, "scoreBarAnim");
        Restart(CoinsPanel);
    }

    public void showMultiModeMakeUp()
    {
        PlayState(dressUpManager?.GetBg(), "CharFaceZoom");
        ShowMultiMakeUp();
    }

    public void ShowMultiMakeUp()
    {
        PlayState(MakeUpIItem?.transform.parent?.gameObject, "MainGridBack");
        PlayState(MakeUpScroller, "GridBack");
        Invoke(nameof(DeActiveDressUp), 1f);
    }

    public void DetectPoints() => Navigation.Uncount();

    public void SendTag(string tag)
    {
        Score.ShowTier(tag);
        Model.Tag(tag);
    }

    public void DetectPointsGivePoints() => Model.Uncount();

    public void ShowTotalScoreAnim() => Score.Bounce();

    public void showTotalScoreEffect() => Score.Burst();
}
