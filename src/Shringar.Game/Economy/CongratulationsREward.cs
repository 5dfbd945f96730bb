using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>
/// The reward screen of scenes without "Multi" (the decoration games, the free dress-up): draws its own
/// coin reward, adds experience and perhaps a level, pays both at once, and counts the coins in.
/// </summary>
public sealed partial class CongratulationsREward : RewardScreen
{
    public static CongratulationsREward? instance { get => GameRun.Live<CongratulationsREward>(); set => GameRun.SetLive(value); }

    public int MinRange = 100, MaxRange = 150;
    public int RewardValue;
    public int XPValue;
    public bool LevelUp;

    protected override int Reward => RewardValue;
    protected override int XpShown => XPValue;
    protected override bool LevelUpShown => LevelUp;
    protected override string Interstitial => "MiniGame_FinalScene_ChestBox";
    protected override float DoubleRewardWait => 2.5f;

    protected override void Register(bool on)
    {
        if (on) instance = this;
        else GameRun.ClearLive(this);
    }

    protected override void Prepare()
    {
        RewardValue = Shringar.Engine.Random.Range(MinRange, MaxRange);
        (XPValue, LevelUp) = Experience.Award();
        var level = Profile.GetInt(StoreKeys.XplevelNo);
        if (level > 0) RewardValue = (int)Math.Min((long)RewardValue * level, int.MaxValue);
        Wallet.Pay(Currency.Coins, RewardValue, WalletSource.CongratulationsReward);
    }

    protected override EconomyContent.Announcement? DueAnnouncement()
    {
        var level = Profile.GetInt(StoreKeys.XplevelNo);
        return EconomyContent.Default.Announcements.FirstOrDefault(a => level >= a.Level && Profile.GetInt(a.Key) == 0);
    }

    /// <summary>The card game's reward: its way on leads to the box game, as the card game does.</summary>
    public bool LeadsToBoxGame;

    protected override void MoveOn()
    {
        if (LeadsToBoxGame)
        {
            ForCardNext();
            return;
        }
        if (Announce(withScroll: false)) return;
        Check_ToShowAvatarPanel();
    }

    /// <summary>
    /// After the card game: on a visit without an avatar offer, an announcement or else the box game; the box
    /// game when every avatar is had; otherwise the avatar offer.
    /// </summary>
    public void ForCardNext()
    {
        var all = EveryAvatarUnlocked(AvatarImgs.Length);
        if (OddVisit && !all) GoToBox();
        else if (all) GoBackToBoxxx();
        else Invoke(nameof(ShowAvatarPanel), 0.1f);
    }

    public void GoToBox()
    {
        if (!Announce(withScroll: false)) GoBackToBoxxx();
    }

    public void GoBackToBoxxx() => LeaveTo("Box-Decoration");
}
