/*
 * Handles the choice of a prize card: PrizeGet marks the card, reads its amount, flips it and
 * locks all cards, and AfterWatchVideo_Reward later shows the coins and withdraws the video
 * button.
 */
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Opponent;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class WinPrizes
{
    public void PrizeGet(int num)
    {
        if (num < 0 || num >= GlowArray.Length) return;
        foreach (var g in GlowArray) Glow(g, false);
        Glow(GlowArray[num], true);
        // The amount is read from the text on the glow's second child; if that is missing or not a
        // whole number, the prize counts as 0.
        var amount = GlowArray[num].transform.childCount > 1 ? GlowArray[num].transform.GetChild(1).GetComponent<Text>()?.text : null;
        PrizeAmnt = int.TryParse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        SetVideoButton(true);
        if (num < FlipCards.Length && FlipCards[num].GetComponent<Animator>() is { } a) a.Play("FlipCardOpen");
        foreach (var c in FlipCards)
            if (c.GetComponent<Button>() is { } b) b.interactable = false;
        PrizeNo = num;
        GameManagerM.Instance.TimeBaseRewardNo = num;
        if (num < ConfettiParticle.Length) ConfettiParticle[num]?.Play();
        Sounds?.PlayOneShot(confetiSound);
    }

    public void AfterWatchVideo_Reward()
    {
        CoinsAdding_Obj?.SetActive(true);
        SetVideoButton(false);
    }
}
