using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>The spinner's countdown: ready under "SpinMoves", read once a second. Spinning pays its prize and starts again.</summary>
public sealed class Claimed_Controller : TimedGift
{
    public int Prize = 100;
    /// <summary>The coin burst that shows the prize flying in.</summary>
    public GameObject? Coins_Obj;

    protected override string ReadyKey => StoreKeys.SpinMoves;
    protected override object? Tick() => new WaitForSeconds(1f);

    /// <summary>The spinner's button: the prize is paid in the same step as the spin is spent.</summary>
    public void Spin()
    {
        if (!Ready)
        {
            TellTimeLeft();
            return;
        }
        StartTimerAgain();
        Wallet.Pay(Currency.Coins, Prize, WalletSource.TimedGift);
        if (Coins_Obj != null)
        {
            Coins_Obj.SetActive(false);
            Coins_Obj.SetActive(true);
        }
        SpinnerBtn?.transform.DOLocalRotate(new System.Numerics.Vector3(0, 0, -720f), 1.2f, RotateMode.FastBeyond360).SetEase(Ease.OutCubic);
    }
}
