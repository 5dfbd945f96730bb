/*
 * Plays the coin sound in flight and, on landing, hides both panels and then the object that
 * SetDeactiveMain switches off.
 */
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>A burst that only shows a payment made elsewhere, then closes its panels.</summary>
public sealed class FinalReward : CoinBurst
{
    public static FinalReward? instance { get => Core.GameRun.Live<FinalReward>(); set => Core.GameRun.SetLive(value); }
    public GameObject? Obj_To_be_Off, Main_Panel, Coin_Panel;
    public Text? CoinsAre;

    protected override float LastCoinDelay => 0.2f;

    /// <summary>
    /// A burst that is already registered keeps the slot, so a second one starting meanwhile does
    /// not replace it.
    /// </summary>
    protected override void Start() => instance ??= this;
    protected override void OnDestroy() => Core.GameRun.ClearLive(this);

    protected override void OnFlight() => CoinsSound?.Play();

    protected override void OnLanded()
    {
        Main_Panel?.SetActive(false);
        Coin_Panel?.SetActive(false);
        SetDeactiveMain();
    }

    public void SetDeactiveMain() => Obj_To_be_Off?.SetActive(false);
}
