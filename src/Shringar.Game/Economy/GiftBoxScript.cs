using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Match;

namespace Shringar.Game.Economy;

/// <summary>
/// The reward screen of an event match ("Multi" scenes). The match has already paid its coins and key;
/// the box opens, the coins are counted into the counter (never taken out and paid again), a won key flies
/// into the key bar, and the screen leads on to the key chest, an announcement, an avatar offer or the hub.
/// </summary>
public sealed partial class GiftBoxScript : RewardScreen
{
    public static GiftBoxScript? instance { get => GameRun.Live<GiftBoxScript>(); set => GameRun.SetLive(value); }

    public static readonly Vector3 KeyBigScale = new(1.986956f, 1.986956f, 0);
    public static readonly Vector3 KeyLandScale = new(0.8201556f, 0.8201556f, 0);

    public GameManager? gamecontroler;
    public Text? LevelUpTextAnimated, KeyValue;
    public GameObject? KeyCard, KeyBar, KeyMove, KeysPanel;
    public GameObject?[] KeysToActive = [];
    public Vector3 KeyMove_Pos;

    protected override int Reward => gamecontroler?.Score1 ?? 0;
    protected override int XpShown => gamecontroler?.XPValue ?? 0;
    protected override bool LevelUpShown => gamecontroler?.LevelUp ?? false;
    protected override string Interstitial => "FinalScene_ChestBox_Ad";
    protected override float DoubleRewardWait => 3f;
    private bool Won => gamecontroler?.winingtrue ?? false;

    protected override void Register(bool on)
    {
        if (on) instance = this;
        else GameRun.ClearLive(this);
    }

    protected override void Prepare()
    {
        // No congratulations after a lost duel: the same box, another banner.
        Congratulation_Banner?.GetComponent<Image>()?.SetSprite(Won ? "Reward/CongratsBanner" : "Reward/WellPlayedBanner");
        var keys = Wallet.Balance(Currency.Keys);
        BalanceLabel.Attach(KeyValue, Currency.Keys);
        if (KeyBar != null) KeyMove_Pos = KeyBar.transform.position;
        // The bar shows the keys held before this match's key lands.
        ShowSlots(Won ? keys - 1 : keys);
    }

    public override void AddXpAmount()
    {
        base.AddXpAmount();
        if (LevelUpShown && LevelUpTextAnimated != null)
            LevelUpTextAnimated.text = Profile.GetInt(StoreKeys.XplevelNo).ToString(CultureInfo.InvariantCulture);
    }

    public override void CoinCardActive()
    {
        base.CoinCardActive();
        KeyCard?.SetActive(Won);
    }

    /// <summary>The won key flies from the coin card into the key bar.</summary>
    public void AddKeyValues()
    {
        if (!Won || KeyMove is null) return;
        var k = Wallet.Balance(Currency.Keys);
        KeyMove.SetActive(true);
        KeyBar?.SetActive(true);
        ShowSlots(k - 1);
        var t = KeyMove.transform;
        t.localScale = Vector3.Zero;
        var s = DOTween.Sequence();
        s.Append(t.DOScale(KeyBigScale, 0.4f).SetEase(Ease.OutBack));
        s.Append(t.DOScale(KeyLandScale, 0.3f).SetEase(Ease.OutBack));
        s.Join(t.DOMove(KeyMove_Pos, 0.3f).SetEase(Ease.Linear));
        s.OnComplete(() =>
        {
            KeyMove.SetActive(false);
            ShowSlots(k);
        });
    }

    private void ShowSlots(int keys)
    {
        for (var i = 0; i < KeysToActive.Length; i++) KeysToActive[i]?.SetActive(i < Math.Clamp(keys, 0, KeysToActive.Length));
    }

    protected override EconomyContent.Announcement? DueAnnouncement()
    {
        var matches = Profile.GetInt(StoreKeys.MultiLevelPlayed);
        return EconomyContent.Default.Announcements.FirstOrDefault(a => matches >= a.Matches && Profile.GetInt(a.Key) == 0);
    }

    protected override void MoveOn()
    {
        if (Wallet.Balance(Currency.Keys) >= KeyChestRoom.KeysPerSet) KeysPanel?.SetActive(true);
        else if (!Announce(withScroll: true)) Check_ToShowAvatarPanel();
    }

    /// <summary>The keys panel's button: into the chest room.</summary>
    public void OpenChestRoom() => LeaveTo(KeyChestRoom.SceneName);
}
