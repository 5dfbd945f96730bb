using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.Opponent;

/// <summary>
/// The prize cards: the player turns one card, whose amount a rewarded video then pays through the
/// coin reward of the reward screen.
/// </summary>
public sealed class WinPrizes : MonoBehaviour
{
    public static WinPrizes? instance { get => GameRun.Live<WinPrizes>(); set => GameRun.SetLive(value); }

    /// <summary>Prize cards: child 0 the glow, child 1 the amount.</summary>
    public GameObject[] GlowArray = [];
    public GameObject[] FlipCards = [];
    public Text? CoinsAre;
    public Button? watchvidoebtn;
    public GameObject? CoinsAdding_Obj;
    public ParticleSystem?[] ConfettiParticle = [];
    public AudioSource? Sounds;
    public string confetiSound = "celebrate";
    public int PrizeNo;
    /// <summary>The amount the chosen card pays (the coin reward's prize amount).</summary>
    public int PrizeAmnt;

    protected override void Start()
    {
        instance = this;
        BalanceLabel.Attach(CoinsAre);
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    protected override void OnEnable()
    {
        SetVideoButton(false);
        foreach (var g in GlowArray) Glow(g, false);
    }

    private static void Glow(GameObject card, bool on)
    {
        if (card.transform.childCount > 0) card.transform.GetChild(0).gameObject.SetActive(on);
    }

    private void SetVideoButton(bool on)
    {
        if (watchvidoebtn == null) return;
        watchvidoebtn.interactable = on;
        if (watchvidoebtn.transform.childCount > 0 && watchvidoebtn.transform.GetChild(0).GetComponent<Image>() is { } img)
            img.color = img.color.WithAlpha(on ? 1f : 0.5f);
    }

    public void PrizeGet(int num)
    {
        if (num < 0 || num >= GlowArray.Length) return;
        foreach (var g in GlowArray) Glow(g, false);
        Glow(GlowArray[num], true);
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
