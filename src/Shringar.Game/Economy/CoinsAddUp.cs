using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>A prize burst from the box that was chosen; hides its panel when the coins land.</summary>
public sealed class CoinsAddUp : CoinBurst
{
    public static CoinsAddUp? instance { get => Core.GameRun.Live<CoinsAddUp>(); set => Core.GameRun.SetLive(value); }
    public GameObject? Obj_To_be_Off;

    protected override void Start() => instance ??= this;
    protected override void OnDestroy() => Core.GameRun.ClearLive(this);

    protected override void OnLanded()
    {
        CoinsSound?.Play();
        SetDeactiveMain();
    }

    public void SetDeactiveMain() => Obj_To_be_Off?.SetActive(false);
}
