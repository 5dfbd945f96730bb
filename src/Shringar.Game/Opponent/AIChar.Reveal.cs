using System.Collections;
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Opponent;

/// <summary>The reveal: both looks judged group by group, the totals counted up.</summary>
public sealed partial class AIChar
{
    // ---- the reveal timeline

    public void OtherMoveIn()
    {
        RevealBegan?.Invoke();
        GameConstants.isSumittedPanle = true;
        ScoreBar?.SetActive(true);
        GreyImgMy?.SetActive(false);
        GreyImgOther?.SetActive(false);
        foreach (var t in OponentTagsShow) t?.SetActive(false);
        LendPlayerFigure();
        if (OtherCharacter != null)
        {
            OtherCharacter.transform.DOScale(1f, 0.7f).SetEase(Ease.Linear);
            OtherCharacter.transform.DOLocalMove(OtherSpotPosition, 0.7f).SetEase(Ease.Linear).OnComplete(OtherArrived);
        }
        else OtherArrived();
    }

    private Vector3 OtherSpotPosition => OtherSpot != null ? OtherSpot.transform.localPosition : Vector3.Zero;

    private void OtherArrived()
    {
        GreyImgMy?.SetActive(true);
        Lights?.SetActive(true);
        After(1f, ShowDressPoints);
    }

    /// <summary>The player's figure stands on the stage for the judging and goes home for extra time.</summary>
    private void LendPlayerFigure()
    {
        var fig = PlayerFigure;
        if (fig == null || MyCharEmptyObj == null || fig.transform.parent == MyCharEmptyObj.transform) return;
        _charHome = fig.transform.parent;
        _charHomePos = fig.transform.localPosition;
        _charHomeScale = fig.transform.localScale;
        _charHomeIndex = fig.transform.GetSiblingIndex();
        if (fig.GetComponent<Animator>() is { } a) a.enabled = false;
        fig.transform.SetParent(MyCharEmptyObj.transform, false);
        fig.transform.localPosition = new Vector3(0, -40, 0);
        fig.transform.localScale = new Vector3(0.8f, 0.8f, 1);
    }

    private void ReturnPlayerFigure()
    {
        var fig = PlayerFigure;
        if (fig == null || _charHome == null) return;
        fig.transform.DOKill();
        fig.transform.SetParent(_charHome, false);
        fig.transform.SetSiblingIndex(_charHomeIndex);
        fig.transform.localPosition = _charHomePos;
        fig.transform.localScale = _charHomeScale;
        if (fig.GetComponent<Animator>() is { } a) a.enabled = true;
        _charHome = null;
    }

    private float Opp(int slot) => P is { } p && slot < p.OPonentlastPoints.Length ? p.OPonentlastPoints[slot] : 0f;
    private float Mine(int slot) => P is { } p && slot < p.lastPoints.Length ? p.lastPoints[slot] : 0f;

    private void ShowText(int slot, float v)
    {
        if (slot < PointTexts.Length && PointTexts[slot] is { } t) t.text = v.ToString(CultureInfo.InvariantCulture);
    }

    private void Tags(bool on, params int[] slots)
    {
        foreach (var s in slots) if (s < OponentTagsShow.Length) OponentTagsShow[s]?.SetActive(on);
    }

    private void Mark(int slot, bool green)
    {
        if (slot < OponentLine.Length && OponentLine[slot] is { } l) l.sprite = green ? GreenLine : RedLine;
        if (slot < OponentCircle.Length && OponentCircle[slot] is { } c) c.sprite = green ? GreenCircle : RedCircle;
    }

    private void Spotlight(bool opponent)
    {
        if (SCORGenrater is { } k) k.endingPosition = (opponent ? OponetTotalScoreText : YourTotalScoreText)?.transform;
    }

    public void ShowDressPoints()
    {
        Spotlight(opponent: true);
        Tags(true, Dress);
        tempPointsHolder = Opp(Dress); // the opponent's total starts over at every reveal
        ShowText(Dress, tempPointsHolder);
        Mark(Dress, true);
        After(1f, ShowDressScore);
        After(1.5f, ShowOponentScoreTextAnimation);
        After(3f, ShowMakeUpPoints);
    }

    private void OpponentGroup(int[] group)
    {
        foreach (var s in group)
        {
            var v = Opp(s);
            Mark(s, v > 0);
            if (v <= 0) Sounds?.PlayOneShot(RedFlagSound);
            ShowText(s, v);
            tempPointsHolder += v;
        }
    }

    public void ShowMakeUpPoints()
    {
        Tags(false, Dress);
        Tags(true, MakeUpGroup);
        OpponentGroup(MakeUpGroup);
        After(1f, ShowMakeUpScoreforOponet);
        After(1.5f, ShowOponentScoreTextAnimation);
        After(3f, ShowAccesriesPoints);
    }

    public void ShowAccesriesPoints()
    {
        Tags(false, MakeUpGroup);
        Tags(true, AccessoryGroup);
        OpponentGroup(AccessoryGroup);
        After(1f, ShowAccesroiesScoreforOponent);
        After(1.5f, ShowOponentScoreTextAnimation);
        After(3f, ShowMyCharPoints);
    }

    public void ShowMyCharPoints()
    {
        Tags(false, AccessoryGroup);
        GreyImgMy?.SetActive(false);
        GreyImgOther?.SetActive(true);
        // The rival steps back first; then the player's figure steps up, and her dress is judged.
        if (OtherCharacter != null) OtherCharacter.transform.DOScale(0.92f, 0.7f).SetEase(Ease.Linear).OnComplete(MyCharStepsUp);
        else MyCharStepsUp();
    }

    private void MyCharStepsUp()
    {
        if (MyCharEmptyObj != null)
            MyCharEmptyObj.transform.DOScale(1.08f, 0.7f).SetEase(Ease.OutBack).OnComplete(MyCharShowDressPoints);
        else MyCharShowDressPoints();
    }

    public void MyCharShowDressPoints()
    {
        Spotlight(opponent: false);
        Tags(true, Dress);
        // Each reveal judges the look as it is now: the player's total starts over at the dress too.
        tempMycharPointsHolder = Mine(Dress);
        ShowText(Dress, tempMycharPointsHolder);
        After(1f, ShowDressScore);
        After(1.5f, ShowYourScoreTextAnimation);
        After(3f, MyCharShowMakeUpPoints);
    }

    private void PlayerGroup(int[] group)
    {
        var zeros = 0;
        foreach (var s in group)
        {
            var v = Mine(s);
            Mark(s, v > 0);
            if (v <= 0) zeros++;
            ShowText(s, v);
            tempMycharPointsHolder += v;
        }
        if (zeros == group.Length) Sounds?.PlayOneShot(RedFlagSound);
    }

    public void MyCharShowMakeUpPoints()
    {
        Tags(false, Dress);
        PlayerGroup(MakeUpGroup);
        Tags(true, MakeUpGroup);
        After(1f, ShowMyMakeUpScore);
        After(2f, ShowYourScoreTextAnimation);
        After(3f, MyCharShowAccesriesPoints);
    }

    public void MyCharShowAccesriesPoints()
    {
        Tags(false, MakeUpGroup);
        PlayerGroup(AccessoryGroup);
        Tags(true, AccessoryGroup);
        After(0.5f, ShowMyAccesroiesScore);
        After(2f, ShowYourScoreTextAnimation);
        // The style bars close the reveal; the points verdict that follows has the last word on the winner.
        StyleBarsDue?.Invoke();
        After(3f, ShowWinOrLoseAndNext);
    }

    public void ShowDressScore() => SCORGenrater?.DressScore();
    public void ShowMakeUpScoreforOponet() => SCORGenrater?.MakeUpScoreForOponet();
    public void ShowMyMakeUpScore() => SCORGenrater?.MakeUpScore();
    public void ShowAccesroiesScoreforOponent() => SCORGenrater?.AccesoriesScoreForOponent();
    public void ShowMyAccesroiesScore() => SCORGenrater?.AccesoriesScore();

    // ---- counting a total up

    public void ShowOponentScoreTextAnimation() => StartCoroutine(CountUp(opponent: true));
    public void ShowYourScoreTextAnimation() => StartCoroutine(CountUp(opponent: false));

    /// <summary>
    /// Counts the shown number up by 500 a frame until it passes the total, then shows the total. The
    /// shown count carries over from one group to the next and is never reset.
    /// </summary>
    private IEnumerator CountUp(bool opponent)
    {
        var text = opponent ? OponetTotalScoreText : YourTotalScoreText;
        // Only the start is compared with "below"; the count then runs until it passes the total.
        var counting = (opponent ? tempAnimNo : tempAnimNoMY) < (opponent ? tempPointsHolder : tempMycharPointsHolder);
        while (counting)
        {
            yield return null; // a thousandth of a second: one frame in practice
            var shown = opponent ? tempAnimNo += 500 : tempAnimNoMY += 500;
            if (text != null) text.text = " " + shown.ToString(CultureInfo.InvariantCulture);
            if (shown > (opponent ? tempPointsHolder : tempMycharPointsHolder))
            {
                yield return null; // the count past the total shows for a frame, then settles on it
                break;
            }
        }
        var target = opponent ? tempPointsHolder : tempMycharPointsHolder;
        if (text != null)
        {
            if (text.GetComponent<Animator>() is { } a) { a.Rebind(); a.enabled = true; }
            var total = target.ToString(CultureInfo.InvariantCulture);
            text.text = opponent ? total : " " + total;
        }
        if (opponent) tempAnimNo = target; else tempAnimNoMY = target;
    }
}
