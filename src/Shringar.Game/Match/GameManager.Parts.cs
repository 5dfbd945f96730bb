using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// The match controller's named surface that no button or caller of this game reaches: handlers and views
/// kept under the names the match has always had. Each is listed, with what it does, in PartsWiringTests.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The dress-up side: the other half of <see cref="Makeupcheck"/>, a view of the flow.</summary>
    public bool DressGridCheck => !Flow.OnMakeUp;

    public void StartTimeFunction() => CallTimerAgain();

    public void OkaybtnOfFailed()
    {
        if (!Makeupcheck)
        {
            IsFromBackBtn = true;
            UI?.MainSelectionButtonMakeup(0);
            FirstTimeSpawnDressUp();
        }
        else
        {
            UI?.MainSelectionButtonMakeup(UI.FirstMakeUpSlot);
            FirstTimeSpawnMakeUp();
        }
    }

    public void OkBtnClickCameraOn()
    {
        After(0.1f, ShowReviewOnly);
        CharacterAnimator()?.Play("CharZoomingOutForDressUp");
        PlayOn(UI?.CoinsPanel, "CoinBarOut");
        PlayOn(UI?.ScoreBar, "backScoreBar");
        confettiParticle?.Play();
        Sounds?.PlayOneShot(ConfettiSound);
        if (dressUpManager is { } d) d.clickedObjForScore = null;
    }

    public void ShowReviewOnly()
    {
        UI?.HideDressUpAndMakeUpGrid();
        UI?.PreviewBarShow();
    }

    public void CrossScreenShot() => SoundsPlay();

    public void ShowBackPanel()
    {
        if (!GameConstants.isBackBtnClicked) UI?.BackPanel?.SetActive(true);
    }

    public void ShowLeveItBtn() => UI?.LeaveItBtn?.transform.DOScale(1f, 0.5f);

    public void LeaveItFunctionality()
    {
        SoundsPlay();
        After(0.2f, LoadEventSelection);
    }

    public void LoadEventSelection() => SceneManager.LoadSceneAsync("EventSelection");

    public void ShowDiamondsPanel()
    {
        UI?.AnimateBackScreen();
        After(0.1f, DiamondsPanelUp);
    }

    public void DiamondsPanelUp()
    {
        mb = false;
        UI?.CoinsBarNeedMoreCoinsPanel?.SetActive(true);
    }

    public void Hidediamondspanel()
    {
        mb = true;
        UI?.CoinsBarNeedMoreCoinsPanel?.SetActive(false);
    }
}
