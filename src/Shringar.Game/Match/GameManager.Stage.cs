using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Services;

namespace Shringar.Game.Match;

/// <summary>The wardrobe's two phases and the camera between them, the preview and the photo.</summary>
public sealed partial class GameManager
{
    // ---- phases

    /// <summary>The dress-up phase: after the first time the camera moves back out to the full figure as well.</summary>
    public void FirstTimeSpawnDressUp()
    {
        Flow.Fire(MatchEvent.ToDressUp);
        if (UI is not { } ui) return;
        if (isFirstTime)
        {
            CameraMoveToDressUp();
            ui.DeActiveMakeUp();
        }
        else
        {
            // The preview put the panel under both canvases away too; a canvas on a hidden panel is not seen.
            ui.WardrobePanel?.SetActive(true);
            ui.CanvasDressUpMainCanvse?.SetActive(true);
        }
        isFirstTime = true;
    }

    /// <summary>The player switched the wardrobe's canvas; the phase follows.</summary>
    public void FollowPhase(bool makeUp)
    {
        if (makeUp) FirstTimeSpawnMakeUp();
        else FirstTimeSpawnDressUp();
    }

    public void FirstTimeSpawnMakeUp()
    {
        Flow.Fire(MatchEvent.ToMakeUp);
        var gm = GameManagerM.Instance;
        if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToMakeUp");
            gm.HairSelected = false; // the camera has left the hair
        }
        else CharacterAnimator()?.Play("CharFaceZooming");
        UI?.DeActiveDressUp();
    }

    /// <summary>Back out to the full figure for dressing.</summary>
    public void CameraMoveToDressUp()
    {
        var gm = GameManagerM.Instance;
        if (IsFromBackBtn)
        {
            IsFromBackBtn = false;
            CharacterAnimator()?.Play("CharZoomingOutForDressUp");
        }
        else if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToDressUpZooming");
            gm.HairSelected = false;
        }
        else CharacterAnimator()?.Play("CharFaceZoomingOut");
    }

    private void OpenCurrentPhase()
    {
        if (Makeupcheck) FirstTimeSpawnMakeUp();
        else FirstTimeSpawnDressUp();
    }

    private Animator? CharacterAnimator()
    {
        var a = (MainCharacter != null ? MainCharacter : dressUpManager?.character)?.GetComponent<Animator>();
        if (a is null) return null;
        a.enabled = true;
        a.Rebind();
        return a;
    }

    private static void PlayOn(GameObject? go, string state)
    {
        if (go?.GetComponent<Animator>() is not { } a) return;
        a.enabled = true;
        a.Play(state);
    }

    // ---- preview and photo

    private bool AnythingOn => dressUpManager is { } d && (d.isThatDressupApplyed(0) || d.isThatDressupApplyed(1) || d.isThatDressupApplyed(2));

    public void CameraZoomingOfchar()
    {
        UI?.PreviewDressupBtn?.SetActive(false);
        UI?.CoinsPanel?.SetActive(false);
        UI?.Homebtn?.SetActive(false);
        UI?.submitBtn?.SetActive(false);
        if (AnythingOn)
        {
            PlayOn(DressUpObj, "FullCharShow");
            After(0.7f, HideDressUpAndMakeUpGrid);
            After(3f, ShowSamiGrid);
        }
        else
        {
            UI?.PreviewBarShow();
            PlayOn(UI?.ScoreBar, "backScoreBar");
        }
    }

    public void BackBtnClicked()
    {
        IsFromBackBtn = true;
        SoundsPlay();
        AdManager.instance?.ResetTime();
        AdManager.instance?.StartAdTime();
        UI?.SetBackBtnUi();
        After(0.1f, BackToPhase);
    }

    public void BackToPhase()
    {
        UI?.HideReviewBar();
        UI?.submitBtn?.SetActive(true);
        UI?.Homebtn?.SetActive(true);
        UI?.PreviewDressupBtn?.SetActive(true);
        if (!Makeupcheck)
        {
            isFirstTime = false;
            UI?.MainSelectionButtonDressup(0);
            FirstTimeSpawnDressUp();
            if (IsFromBackBtn)
            {
                IsFromBackBtn = false;
                PlayOn(DressUpObj, "FullCharHide");
            }
        }
        else
        {
            UI?.MainSelectionButtonDressup(UI.FirstMakeUpSlot);
            FirstTimeSpawnMakeUp();
        }
    }

    public void PreviewBarShow()
    {
        UI?.TakePhotoPanel?.SetActive(false);
        UI?.PreviewBarShow();
    }

    public void GoForSS()
    {
        SoundsPlay();
        UI?.HideReviewBar();
        PlayOn(UI?.CoinsPanel, "CoinBarOut");
        PlayOn(UI?.ScoreBar, "backScoreBar");
        HideClockAndOpponent();
        // The picture is of the look: the bars leave the screen for it.
        UI?.CoinsPanel?.SetActive(false);
        UI?.ScoreBar?.SetActive(false);
        if (UI?.PhotoFrame is { } frame)
        {
            frame.SetActive(true);
            PlayOn(frame, "PhotoFrame");
        }
        // The camera focuses; its end flashes and takes the picture.
        UI?.MainObj?.SetActive(true);
        PlayOn(UI?.MainObj, "CameraFocus");
        // The whole look, feet included, steps into the frame's window before the picture.
        PlayOn(DressUpObj, "PhotoShow");
    }

    public void PicTake()
    {
        SoundsPlay();
        GeneralScript.instance?.TakeAutoScreenShot(null, null);
    }

    /// <summary>The photo panel closed: the clock and the opponent come back with the preview bar.</summary>
    public void ClosePhoto()
    {
        UI?.PhotoFrame?.SetActive(false);
        PlayOn(DressUpObj, "PhotoHide");
        UI?.ScoreBar?.SetActive(true);
        if (GamePlayed)
        {
            UI?.TimerObj?.SetActive(true);
            UI?.SceneOtherIcon?.transform.parent?.gameObject.SetActive(true);
        }
        PreviewBarShow();
    }

    public void ShareScreen()
    {
        SoundsPlay();
        GeneralScript.instance?.TakeScreenShot(null, null);
    }

    public void ShareAutoImage()
    {
        SoundsPlay();
        GeneralScript.instance?.ShareAutoImage();
    }

}
