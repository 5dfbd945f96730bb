using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Services;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>The result: the winner, the opponent-items cards and the extra time of a loss.</summary>
public sealed partial class AIChar
{
    // ---- the result

    /// <summary>A loss within a fifth of the rival's total reads as close; anything wider does not.</summary>
    private bool _won;

    public static bool CloseLoss(float mine, float theirs) => mine >= theirs * 0.8f;

    public void ShowWinOrLoseAndNext()
    {
        Tags(false, AccessoryGroup);
        SetPointsOnCards();
        var won = tempMycharPointsHolder > tempPointsHolder; // a tie is a loss
        if (won)
        {
            GetExtraTimeBtn?.SetActive(false);
            GetExtraTimeTitle?.SetActive(false);
            GameConstants.winner = true;
            _won = true;
            Decided?.Invoke(true);
            GameConstants.isComeAfterLose = false;
            FinalWinnerObj?.SetActive(true);
            GetNintySecBtn?.SetActive(false);
            lostIt?.SetActive(false);
        }
        else
        {
            GetExtraTimeBtn?.SetActive(true);
            GetExtraTimeTitle?.SetActive(true);
            GameConstants.isComeAfterLose = true;
            GameConstants.winner = false;
            _won = false;
            Decided?.Invoke(false);
            LoseBanner?.SetSprite(CloseLoss(tempMycharPointsHolder, tempPointsHolder) ? "Duel/LoseBanner" : "Duel/TryAgainBanner");
            FinalLoseObj?.SetActive(true);
            Sounds?.PlayOneShot(Random.Range(0, 10) < 6 ? failSound1 : failSound2);
            GetNintySecBtn?.SetActive(true);
            NextbtnMultiEvent?.SetActive(false);
            lostIt?.SetActive(true);
        }
        After(3f, ShowITems);
    }

    /// <summary>
    /// The opponent-items cards. A complete outfit at submission turns every card Premium with a fresh
    /// Premium value, even when the points comparison is then lost.
    /// </summary>
    private void SetPointsOnCards()
    {
        if (itemsToUnlock is not { } cards || P is not { } p) return;
        for (var k = 0; k < cards.ItemsPoints.Length && k < Scored.Length; k++)
        {
            var slot = Scored[k];
            if (GameConstants.winner)
            {
                p.OPonentlasttag[slot] = "Premium";
                p.OPonentlastPoints[slot] = Random.Range(GameConstants.PremiumMinValue, GameConstants.PremiumMaxValue);
            }
            cards.ItemsPoints[k].text = p.OPonentlastPoints[slot].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowITems()
    {
        OtherCharacter?.SetActive(false);
        SetTagesOnUnlockPanel();
    }

    public void SetTagesOnUnlockPanel()
    {
        ScoreBar?.SetActive(false);
        ItemsToUnlockPanel?.SetActive(true);
        if (itemsToUnlock is { } cards && P is { } p)
            for (var k = 0; k < cards.Tag.Length && k < Scored.Length; k++)
            {
                switch (p.OPonentlasttag[Scored[k]])
                {
                    case "Common": cards.Tag[k].gameObject.SetActive(false); break;
                    case "Hot": cards.Tag[k].sprite = cards.HotTag; cards.Tag[k].gameObject.SetActive(true); break;
                    case "Premium": cards.Tag[k].sprite = cards.PremiumTag; cards.Tag[k].gameObject.SetActive(true); break;
                }
            }
        var won = _won;
        NextbtnMultiEvent?.SetActive(won);
        InWin?.SetActive(won);
        InLose?.SetActive(!won);
        if (ItemsToUnlockPanel?.GetComponent<Animator>() is { } a)
        {
            a.Rebind();
            a.Play(won ? "inWin" : "itemsToLose");
        }
    }

    /// <summary>The player takes every item the opponent wore (a rewarded-video payout).</summary>
    public void UnlockAllItemsImage()
    {
        if (UnlockAllItemsBtn != null) UnlockAllItemsBtn.interactable = false;
        // Counted video locks must read as fully watched, not as one video; an item not drawn has no key.
        Unlock.ItemLocks.Default.Unlock(new[] { DressName, ShoesName, HairName, EyeShadeName, LipsName, EaringName, NeclaceName }
            .Where(k => !string.IsNullOrEmpty(k)));
        if (itemsToUnlock is { } cards)
            for (var k = 0; k < cards.Unlocked.Length; k++)
            {
                cards.Unlocked[k].SetActive(true);
                if (k < cards.Tag.Length)
                {
                    cards.Tag[k].gameObject.SetActive(false);
                    cards.Tag[k].transform.localScale = Vector3.Zero;
                }
            }
        lostIt?.SetActive(false);
        GetExtraTimeBtn?.SetActive(false);
        After(2f, LoadChestPanel);
        SendEvents.RewardPlace = "Unlock All Opponent Items";
        SendEvents.ReportRewardedAD();
    }

    /// <summary>Extra time on the lose screen: the reveal stops where it is and the match resumes.</summary>
    public void GetExtraTime()
    {
        // Steps of the reveal still pending would otherwise play over the resumed match.
        Steps.CancelSteps(this);
        StopAllCoroutines();
        SCORGenrater?.StopAll();
        OtherCharacter?.transform.DOKill();
        MyCharEmptyObj?.transform.DOKill();
        if (MyCharEmptyObj != null) MyCharEmptyObj.transform.localScale = Vector3.One;
        ReturnPlayerFigure();
        GameConstants.isSumittedPanle = false;
        foreach (var o in new[] { NextbtnMultiEvent, WinerTextMy, LoseText, FinalWinnerObj, FinalLoseObj, ItemsToUnlockPanel, ScoreBar })
            o?.SetActive(false);
        OtherCharacter?.SetActive(false);
        Stage?.SetActive(false);
        GameConstants.isComeAfterLose = true;
        ExtraTimeAsked?.Invoke();
    }

    public void NextBtnClicked() => PayoutAsked?.Invoke();
    public void LoadChestPanel() => PayoutAsked?.Invoke();
}
