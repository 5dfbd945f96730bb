using System.Collections;
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Monetization;
using Shringar.Game.Services;

namespace Shringar.Game.Economy;

/// <summary>
/// What the two end-of-scene reward screens share: the box that opens, the coin card, the counted coins,
/// experience and level, the multiplied reward for a video, the avatar offer and the way on. The gift box
/// (<see cref="GiftBoxScript"/>) shows a payment the match already made; the congratulations screen
/// (<see cref="CongratulationsREward"/>) draws and pays its own. Each payment happens once per visit, and
/// the screen leaves once, whichever of its buttons or scheduled calls gets there first.
/// </summary>
public abstract partial class RewardScreen : MonoBehaviour
{
    /// <summary>The reward screen of the scene, whichever kind it is.</summary>
    public static RewardScreen? Current =>
        (RewardScreen?)GiftBoxScript.instance ?? CongratulationsREward.instance;

    public Image? profileImge;
    public Sprite?[] profilePics = [];
    public Image? fillbar;
    public Slider? slider;
    public ParticleSystem? fillParticle;
    public Text? LevelNo, XPValueText, PanleCoinsText, CoinBarCoinText;

    /// <summary>The base amount shown on the coin card.</summary>
    public int AddCoinsAsReward;
    /// <summary>The multiplier the reward needle stopped on.</summary>
    public int MultipleReward = 2;
    /// <summary>Avatars offered: 1 or 2.</summary>
    public int rand = 1;
    public bool isDoubleReward, isLevelUp;

    /// <summary>
    /// The avatars a reward can give, from the last free picture on: entry i is picture
    /// <see cref="FreeAvatars"/> + i, so the offer of a profile that has won c of them shows entry c + 1.
    /// </summary>
    public Sprite?[] AvatarImgs = [];
    /// <summary>Pictures the chooser offers from the start; the ones after them are won here.</summary>
    public int FreeAvatars = 1;
    public GameObject? AvatarPanel, AvatarImg1, AvatarImg2, AvatarNoThanks;
    public Image? AvtarImgToBeUnlocked, AvtarImgToBeUnlocked1, AvtarImgToBeUnlocked2;

    public GameObject? ChestBox, Box, BoxRays, BoxHitParticle, FireWorks_Obj;
    /// <summary>The box's closed and open pictures, and the lid that lifts off between them.</summary>
    public GameObject? BoxClosedPic, BoxOpenPic, BoxLid;
    public GameObject? CoinsGenraterCanvace, CoinsGenraterCanvace1;
    public AudioSource? CoinAddSound;
    public GameObject? DoubleRewardObject, NothanksBtn, Congratulation_Banner, UnlockEvent_Panel, CoinCard;
    public Button? DoubleRewardBtn;
    public Text? DoubleRewardTxt;
    /// <summary>The announced event's name on the announcement panel.</summary>
    public Text? UnlockEventTitle;

    private bool _rewardGiven, _avatarPaid, _left;
    private int _counted;
    /// <summary>The coin bar's counter, holding back the part of the reward not counted in yet.</summary>
    private BalanceLabel? _counter;

    /// <summary>The coins this visit rewards.</summary>
    protected abstract int Reward { get; }
    protected abstract int XpShown { get; }
    protected abstract bool LevelUpShown { get; }
    protected abstract string Interstitial { get; }

    /// <summary>
    /// Reads or draws the visit's reward, once, when the screen first runs. Whatever it pays is paid here,
    /// in one step with the rest of the visit's bookkeeping; the screen after it only counts the coins in.
    /// </summary>
    protected abstract void Prepare();

    /// <summary>The part of the reward the counter has not counted in yet.</summary>
    private int NotYetCounted => Math.Max(0, Reward - _counted);

    /// <summary>Where <see cref="Continue"/> goes: the first rule that applies.</summary>
    protected abstract void MoveOn();

    /// <summary>The first decoration event this visit reaches that has not been announced, or null.</summary>
    protected abstract EconomyContent.Announcement? DueAnnouncement();

    protected abstract void Register(bool on);

    protected override void Start()
    {
        Register(true);
        AdsManager.Instance?.ShowInterstitial(Interstitial);
        ShowProfile();
        ShowLevel();
        Profile.SetInt(StoreKeys.TotalNoLevels_Avatar, Wallet.SaturatingAdd(Profile.GetInt(StoreKeys.TotalNoLevels_Avatar), 1));
        Prepare();
        _counter = BalanceLabel.Attach(CoinBarCoinText);
        Recount();
        ChestBox?.SetActive(true);
        StartCoroutine(RevealTimeline());
    }

    protected override void OnDestroy() => Register(false);

    private void Recount()
    {
        if (_counter != null) _counter.Held = NotYetCounted;
    }

    private void ShowProfile()
    {
        if (profileImge is null || profilePics.Length == 0) return;
        var n = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) - 1 : 0;
        profileImge.sprite = profilePics[Math.Clamp(n, 0, profilePics.Length - 1)];
    }

    private void ShowLevel()
    {
        if (fillbar != null) fillbar.fillAmount = Profile.GetInt(StoreKeys.XpAmount) / 100f;
        if (LevelNo != null) LevelNo.text = Profile.GetInt(StoreKeys.XplevelNo).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The box's opening, whose moments reach the screen through <see cref="Economy.CoinCard"/> as the animation's events would.</summary>
    private IEnumerator RevealTimeline()
    {
        var relay = CoinCard?.GetComponent<CoinCard>() ?? gameObject.AddComponent<CoinCard>();
        yield return OpenBox();
        relay.CoinBoardShow();
        yield return new WaitForSeconds(0.5f);
        relay.DiamondAdd();
        yield return new WaitForSeconds(0.4f);
        relay.KeyAdd();
        yield return new WaitForSeconds(0.4f);
        relay.XpCoinsAdd();
        yield return new WaitForSeconds(0.3f);
        relay.XpPanelShow();
    }

    /// <summary>The box drops in, shakes, and opens: the lid flies off, light and coins well out.</summary>
    private IEnumerator OpenBox()
    {
        BoxClosedPic?.SetActive(true);
        BoxOpenPic?.SetActive(false);
        BoxLid?.SetActive(false);
        if (Box != null)
        {
            Box.transform.localScale = Vector3.One * 0.6f;
            Box.transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(0.55f);
            Box.transform.DOShakeRotation(0.6f, new Vector3(0, 0, 14f), 14);
            yield return new WaitForSeconds(0.65f);
        }
        BoxClosedPic?.SetActive(false);
        BoxOpenPic?.SetActive(true);
        if (BoxLid != null)
        {
            BoxLid.SetActive(true);
            var lid = BoxLid.transform;
            lid.localPosition = Vector3.Zero;
            lid.localEulerAngles = Vector3.Zero;
            lid.DOLocalMove(new Vector3(170, 260, 0), 0.7f).SetEase(Ease.OutQuad);
            lid.DOLocalRotate(new Vector3(0, 0, -35f), 0.7f);
            if (BoxLid.GetComponent<Image>() is { } img) img.DOFade(0f, 0.5f).SetDelay(0.5f);
        }
        BoxRays?.SetActive(true);
        BoxHitParticle?.SetActive(true);
        Box?.transform.DOPunchScale(new Vector3(0.12f, 0.12f, 0), 0.4f);
        yield return new WaitForSeconds(0.3f);
    }

    public virtual void CoinCardActive()
    {
        if (CoinCard is null) return;
        CoinCard.SetActive(true);
        CoinCard.transform.localScale = Vector3.One * 0.3f;
        CoinCard.transform.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
        if (PanleCoinsText != null) PanleCoinsText.text = Reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts the reward into the balance, once per visit.</summary>
    public void GiveRewardAsScore()
    {
        if (_rewardGiven) return;
        _rewardGiven = true;
        GameManagerM.Instance.TimeBaseRewardNo = 0;
        ShowLevel();
        AddCoinsAsReward = Reward;
        if (PanleCoinsText != null) PanleCoinsText.text = AddCoinsAsReward.ToString(CultureInfo.InvariantCulture);
        Invoke(nameof(StartPayment), 0.3f);
        Runtime.Current.Services.Vibration.Vibrate();
        isDoubleReward = false;
        GameManagerM.Instance.FromMainSelection = false;
        if (Profile.GetInt(StoreKeys.FirstTimePlayed) == 0) Profile.SetInt(StoreKeys.FirstTimePlayed, 1);
    }

    private void StartPayment() => StartCoroutine(Payment());

    private IEnumerator Payment()
    {
        CoinsGenraterCanvace?.SetActive(true);
        yield return new WaitForSeconds(1f);
        StartCoroutine(CountUp(AddCoinsAsReward, 1.2f));
        CoinAddSound?.Play();
        Invoke(nameof(XpValueFunc), 2.8f);
        yield return new WaitForSeconds(3f);
        Box?.transform.DOScale(0.9f, 0.4f).SetEase(Ease.InOutSine);
        BoxRays?.SetActive(false);
        BoxHitParticle?.SetActive(false);
        FireWorks_Obj?.SetActive(true);
    }

    private IEnumerator CountUp(int amount, float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.deltaTime)
        {
            _counted = (int)(amount * (t / seconds));
            Recount();
            yield return null;
        }
        _counted = amount;
        Recount();
    }

    public virtual void AddXpAmount()
    {
        if (XPValueText != null) XPValueText.text = "+" + XpShown.ToString(CultureInfo.InvariantCulture);
    }

    public void XpFnCall() => Invoke(nameof(XpValueFunc), 0.6f);

    public void XpValueFunc()
    {
        AddXpAmount();
        isLevelUp = LevelUpShown;
        Invoke(nameof(ShowBarStatus), 0.2f);
    }

    private void ShowBarStatus()
    {
        var fill = Profile.GetInt(StoreKeys.XpAmount) / 100f;
        if (slider != null) DOTween.To(() => slider.value, v => slider.value = v, fill, 0.3f);
        if (fillbar != null) fillbar.DOFillAmount(fill, 0.3f);
        fillParticle?.Play();
        if (XPValueText != null)
        {
            XPValueText.transform.localScale = Vector3.One * 0.5f;
            XPValueText.transform.DOScale(1f, 0.5f);
        }
        if (LevelNo != null) LevelNo.text = Profile.GetInt(StoreKeys.XplevelNo).ToString(CultureInfo.InvariantCulture);
        Invoke(nameof(ShowDoubleReward), 1f);
    }

    private void ShowDoubleReward()
    {
        if (!isDoubleReward) DoubleRewardObject?.SetActive(true);
        Invoke(nameof(ShowContinoueBtn), 2f);
    }

    /// <summary>The double-reward button: a video whose reward multiplies the coins.</summary>
    public void OfferDoubleReward() => Economy.AddCoinsAsReward.Offer("FinalScene_DoubleReward", DoubleRewardFun);

    /// <summary>Pays the reward times the needle's multiplier on top of what was paid, once per visit.</summary>
    public void DoubleRewardFun()
    {
        if (isDoubleReward || !_rewardGiven) return;
        isDoubleReward = true;
        NothanksBtn?.SetActive(true);
        var amount = (int)Math.Min((long)AddCoinsAsReward * MultipleReward, int.MaxValue);
        if (PanleCoinsText != null) PanleCoinsText.text = amount.ToString(CultureInfo.InvariantCulture);
        Wallet.Pay(Currency.Coins, amount, WalletSource.MultipliedReward);
        if (DoubleRewardBtn != null)
        {
            DoubleRewardBtn.interactable = false;
            foreach (var p in DoubleRewardBtn.GetComponents<Effects.Pulse>()) p.enabled = false;
        }
        if (DoubleRewardTxt != null) DoubleRewardTxt.color = new Color(1, 1, 1, 0.5f);
        CoinsGenraterCanvace1?.SetActive(false);
        CoinsGenraterCanvace1?.SetActive(true);
        CoinAddSound?.Play();
        Invoke(nameof(Continue), DoubleRewardWait);
    }

    protected abstract float DoubleRewardWait { get; }

    /// <summary>On to the next screen; the second and later calls of a visit do nothing.</summary>
    public void Continue()
    {
        if (_left) return;
        _left = true;
        CancelInvoke(nameof(Continue));
        MoveOn();
    }

    protected static bool EveryAvatarUnlocked(int avatars) => Profile.GetInt(StoreKeys.UnlockAvatar_Counter) >= avatars - 1;
    protected static bool OddVisit => Profile.GetInt(StoreKeys.TotalNoLevels_Avatar) % 2 != 0;

    /// <summary>Shows the due announcement and marks it; answers false when none is due.</summary>
    protected bool Announce(bool withScroll)
    {
        if (DueAnnouncement() is not { } a) return false;
        Log.Debug("Rank issssss" + Profile.GetInt(StoreKeys.XplevelNo).ToString(CultureInfo.InvariantCulture));
        Profile.SetInt(a.Key, 1);
        if (withScroll) Profile.SetInt(a.Scroll, 1);
        if (UnlockEventTitle != null) UnlockEventTitle.text = a.Record.Title;
        UnlockEvent_Panel?.SetActive(true);
        return true;
    }

    public void Check_ToShowAvatarPanel()
    {
        if (EveryAvatarUnlocked(AvatarImgs.Length) || OddVisit) GoBackToSelection();
        else Invoke(nameof(ShowAvatarPanel), 0.1f);
    }

    public void ShowAvatarPanel()
    {
        if (EveryAvatarUnlocked(AvatarImgs.Length) || OddVisit) return;
        Profile.SetInt(StoreKeys.TotalNoLevels_Avatar, 0);
        _avatarPaid = false;
        rand = Profile.GetInt(StoreKeys.UnlockAvatar_RandomNumber);
        if (rand == 0) rand = 1;
        var c = Profile.GetInt(StoreKeys.UnlockAvatar_Counter);
        if (c >= AvatarImgs.Length - 2 || rand == 1)
        {
            rand = 1;
            AvatarImg1?.SetActive(true);
            AvatarImg2?.SetActive(false);
            if (AvtarImgToBeUnlocked != null) AvtarImgToBeUnlocked.sprite = AvatarImgs[c + 1];
        }
        else
        {
            AvatarImg1?.SetActive(false);
            AvatarImg2?.SetActive(true);
            if (AvtarImgToBeUnlocked1 != null) AvtarImgToBeUnlocked1.sprite = AvatarImgs[c + 1];
            if (AvtarImgToBeUnlocked2 != null) AvtarImgToBeUnlocked2.sprite = AvatarImgs[c + 2];
        }
        AvatarPanel?.SetActive(true);
        Invoke(nameof(AvatarNothanksBtnTrue), 2f);
    }

    /// <summary>The avatar offer's button: a video that unlocks the avatars offered and makes one the profile picture.</summary>
    public void OfferAvatars() => Economy.AddCoinsAsReward.Offer("FinalScene_AvatarUnlock", () =>
    {
        Economy.AddCoinsAsReward.instance?.Unlock_Avartar_VideoWatch();
        ApplyAvatarImg();
        GoBackToSelection();
    });

    /// <summary>True the first time the current avatar offer is paid for.</summary>
    internal bool TakeAvatarReward()
    {
        if (_avatarPaid) return false;
        _avatarPaid = true;
        return true;
    }

    /// <summary>Makes one of the avatars just won the profile picture: the one the offer showed.</summary>
    public void ApplyAvatarImg()
    {
        var a = rand == 1 ? 1 : Shringar.Engine.Random.Range(0, 2);
        // The counter already counts the avatars just won; picture FreeAvatars + counter is the last of them.
        var pic = FreeAvatars - 1 + Profile.GetInt(StoreKeys.UnlockAvatar_Counter) + a;
        Profile.SetInt(StoreKeys.PicNo, pic);
        Profile.SetInt(StoreKeys.PicTrue, 1);
        ShowProfile();
    }

    /// <summary>The rating prompt, then the hub; without a rating prompt in the scene, straight to the hub.</summary>
    public virtual void GoBackToSelection()
    {
        // Once per visit: a second tap must not ask for the rating again nor count its prompt twice.
        if (_goingBack) return;
        _goingBack = true;
        if (RateUsManager.instance is { } rate) rate.ShowRateUsPopup();
        else LeaveTo("MainSelection");
    }

    private bool _loading, _goingBack;

    /// <summary>Loads the next scene, once per visit.</summary>
    protected void LeaveTo(string scene)
    {
        if (_loading) return;
        _loading = true;
        if (scene == "MainSelection") RateUsManager.ToHub();
        else SceneManager.LoadScene(scene);
    }

    public void ShowContinoueBtn() => NothanksBtn?.SetActive(true);
    public void AvatarNothanksBtnTrue() => AvatarNoThanks?.SetActive(true);
}
