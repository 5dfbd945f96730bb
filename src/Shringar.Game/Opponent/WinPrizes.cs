using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;

namespace Shringar.Game.Opponent;

/// <summary>
/// The prize cards: the player turns one card, whose amount a rewarded video then pays through the
/// coin reward of the reward screen.
/// </summary>
public sealed partial class WinPrizes : MonoBehaviour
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
}
