using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>
/// The key chest room: three keys, spent one by one on a row of closed boxes, each paying the coins behind
/// it; after the third, three more keys for a video, at most twice a visit. Every key is taken from
/// "Totalkeys" before its prize is paid, so leaving the room (or stopping) at any point keeps exactly the
/// keys not yet spent and the prizes already paid.
/// </summary>
public sealed class KeyChestRoom : MonoBehaviour
{
    public const string SceneName = "KeyChestRoom";
    public const int KeysPerSet = 3;

    public static KeyChestRoom? instance { get => GameRun.Live<KeyChestRoom>(); set => GameRun.SetLive(value); }

    public static readonly Vector3 NoThanksScale = new(1.3f, 1.3f, 0.83f);

    public Button?[] Boxs_btn = [];
    public GameObject?[] Keys = [];
    public int keyNo;
    public int[] Prizes = [];
    public int amnt;
    public GameObject? KeyMoving;
    public Vector3[] Start_KeyPos = [];
    public Vector3[] End_KeyPos = [];
    public GameObject? Coins_Obj;
    public GameObject? Watchvideobtn;
    public GameObject? nothanks, Get_KeysText, ButtonHurdle;
    public Text? CoinsAre;
    public int DoubleRewardCounter;
    public int Refills = 2;
    public AudioSource? keySound, MoveSound;
    public AudioSource?[] SoundsArray = [];
    /// <summary>Each box's prize tag, shown once it is open.</summary>
    public Text?[] PrizeTexts = [];

    /// <summary>The set of three is spent and the room still offers a video refill.</summary>
    public bool CanRefill => keyNo >= KeysPerSet && DoubleRewardCounter < Refills;

    private Button? VideoButton => Watchvideobtn is { transform.childCount: > 0 } w ? w.transform.GetChild(0).GetComponent<Button>() : null;

    protected override void Start()
    {
        instance = this;
        _counter = BalanceLabel.Attach(CoinsAre);
    }

    /// <summary>The coin counter, which shows a chest's prize only once its coins have burst out.</summary>
    private BalanceLabel? _counter;

    protected override void OnDestroy() => GameRun.ClearLive(this);

    /// <summary>Box <paramref name="num"/> (from 1) was tapped: spend a key on it and pay its prize.</summary>
    public void BoxSelected(int num)
    {
        if (num < 1 || num > Boxs_btn.Length || num > Prizes.Length) return;
        keyNo += 1;
        GameManagerM.Instance.TimeBaseRewardNo = num - 1;
        if (keyNo > KeysPerSet) return;
        var box = Boxs_btn[num - 1];
        if (box is { interactable: false } || !Wallet.TryCharge(Currency.Keys, 1, WalletSource.ChestOpen))
        {
            keyNo -= 1;
            return;
        }
        amnt = Prizes[num - 1];
        if (_counter != null) _counter.Held += amnt;
        Wallet.Pay(Currency.Coins, amnt, WalletSource.ChestPrize);

        if (box != null)
        {
            box.interactable = false;
            if (box.transform.childCount > 1) box.transform.GetChild(1).gameObject.SetActive(true);
        }
        if (keyNo - 1 < Keys.Length) Keys[keyNo - 1]?.SetActive(false);
        FlyKey(num);
        if (keyNo == KeysPerSet) OfferMoreKeys();
    }

    private void FlyKey(int num)
    {
        var box = Boxs_btn[num - 1];
        if (KeyMoving is null)
        {
            Opened(box, num);
            return;
        }
        KeyMoving.SetActive(true);
        KeyMoving.transform.localPosition = Start_KeyPos.Length >= keyNo ? Start_KeyPos[keyNo - 1] : Vector3.Zero;
        MoveSound?.Play();
        var end = End_KeyPos.Length >= num ? End_KeyPos[num - 1] : Vector3.Zero;
        KeyMoving.transform.DOKill();
        KeyMoving.transform.DOLocalMove(end, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
        {
            KeyMoving.SetActive(false);
            Opened(box, num);
        });
    }

    private void Opened(Button? box, int num)
    {
        if (box != null && box.transform.childCount > 0 && box.transform.GetChild(0) is { childCount: > 1 } pic)
        {
            pic.GetChild(0).gameObject.SetActive(false);
            pic.GetChild(1).gameObject.SetActive(true);
            pic.DOPunchScale(new Vector3(0.15f, 0.15f, 0), 0.4f);
        }
        if (num - 1 < PrizeTexts.Length && PrizeTexts[num - 1] is { } tag)
        {
            tag.text = Prizes[num - 1].ToString(CultureInfo.InvariantCulture);
            tag.transform.parent?.gameObject.SetActive(true);
        }
        keySound?.Play();
        GetComponent<KeyRewardCall>()?.GetCoinsAnimation();
    }

    private void OfferMoreKeys()
    {
        if (Watchvideobtn != null)
        {
            Watchvideobtn.SetActive(true);
            Watchvideobtn.transform.localScale = Vector3.Zero;
            Watchvideobtn.transform.DOScale(Vector3.One, 0.6f).SetEase(Ease.OutBack);
            if (VideoButton is { } v) v.interactable = false;
        }
        if (nothanks != null)
        {
            nothanks.SetActive(true);
            nothanks.transform.localScale = Vector3.Zero;
            nothanks.transform.DOScale(NoThanksScale, 0.6f).SetEase(Ease.OutBack);
        }
        Get_KeysText?.SetActive(false);
        ButtonHurdle?.SetActive(true);
    }

    /// <summary>The box-opening animation's event: the coins burst from the box.</summary>
    public void AddRewardAsCoins()
    {
        if (Coins_Obj != null)
        {
            Coins_Obj.SetActive(false);
            Coins_Obj.SetActive(true);
        }
        Invoke(nameof(ShowPrize), 1f);
    }

    public void ShowPrize()
    {
        if (_counter != null) _counter.Held = 0;
        if (keyNo == KeysPerSet && VideoButton is { } v) v.interactable = DoubleRewardCounter < Refills;
    }

    /// <summary>The more-keys button: a video whose reward gives three keys.</summary>
    public void OfferKeys()
    {
        if (!CanRefill) return;
        AddCoinsAsReward.Offer("KeyChest_MoreKeys", () => AddCoinsAsReward.instance?.Give_Keys());
    }

    /// <summary>After the three keys of a video: a fresh set.</summary>
    public void AfterWatchVideoKeys()
    {
        DoubleRewardCounter += 1;
        if (VideoButton is { } v) v.interactable = false;
        Watchvideobtn?.SetActive(false);
        Get_KeysText?.SetActive(true);
        ButtonHurdle?.SetActive(false);
        foreach (var k in Keys) k?.SetActive(true);
        keyNo = 0;
        nothanks?.SetActive(false);
    }

    public void SoundsPlay()
    {
        if (SoundsArray.Length < 2) return;
        SoundsArray[Shringar.Engine.Random.Range(0, SoundsArray.Length - 1)]?.Play();
    }

    /// <summary>Back to the hub.</summary>
    public void Leave() => Services.RateUsManager.ToHub();
}
