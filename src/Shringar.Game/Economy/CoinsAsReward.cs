/*
 * Adds the payment and the panel closing to the burst that CoinBurst runs on activation: the base
 * calls OnFlight as the coins leave for the counter and OnLanded once the last one arrives.
 */
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>The fixed 100-coin gift: paid as the coins take off, the counter updated with it, the panels closed when they land.</summary>
public sealed class CoinsAsReward : CoinBurst
{
    public const int Amount = 100;

    public static CoinsAsReward? instance { get => Core.GameRun.Live<CoinsAsReward>(); set => Core.GameRun.SetLive(value); }
    public GameObject? Obj_To_be_Off, Main_Panel, Coin_Panel;
    public Text? CoinsAre;

    /// <summary>
    /// Delays only the ending coin, so OnLanded, and with it the panel closing, comes 0.2 seconds
    /// later.
    /// </summary>
    protected override float LastCoinDelay => 0.2f;

    protected override void Start() => instance ??= this;
    protected override void OnDestroy() => Core.GameRun.ClearLive(this);

    protected override void OnEnable()
    {
        // Attached before the burst starts, so the label is there to hear the payment made in
        // OnFlight.
        BalanceLabel.Attach(CoinsAre);
        base.OnEnable();
    }

    protected override void OnFlight()
    {
        Wallet.Pay(Currency.Coins, Amount, WalletSource.CoinGift);
        CoinsSound?.Play();
    }

    protected override void OnLanded()
    {
        Main_Panel?.SetActive(false);
        Coin_Panel?.SetActive(false);
        SetDeactiveMain();
    }

    public void SetDeactiveMain() => Obj_To_be_Off?.SetActive(false);
}
