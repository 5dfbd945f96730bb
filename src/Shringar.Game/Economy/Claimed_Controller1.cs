using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>The gift box's countdown: ready under "GiftBoxReward", read every frame; its prize is chosen on the prize cards.</summary>
public sealed class Claimed_Controller1 : TimedGift
{
    public static Claimed_Controller1? instance { get => GameRun.Live<Claimed_Controller1>(); set => GameRun.SetLive(value); }

    /// <summary>The prize cards shown when the ready gift is tapped.</summary>
    public GameObject? PrizePanel;

    protected override string ReadyKey => StoreKeys.GiftBoxReward;
    protected override object? Tick() => null;
    protected override void OnReadyByCountdown() => Log.Error("remaining time <= 0");

    protected override void Start()
    {
        instance = this;
        base.Start();
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    public void OpenGift()
    {
        if (Ready) PrizePanel?.SetActive(true);
        else TellTimeLeft();
    }
}
