/*
 * Punch-scales the chest for half a second each time ChestBoxopenPaly is called; Start registers
 * the component through GameRun as the live one, and OnDestroy clears it.
 */
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>The chest's idle wobble, started by its button.</summary>
public sealed class ChestBoxAB1 : MonoBehaviour
{
    public static ChestBoxAB1? instance { get => Core.GameRun.Live<ChestBoxAB1>(); set => Core.GameRun.SetLive(value); }

    protected override void Start() => instance = this;
    protected override void OnDestroy() => Core.GameRun.ClearLive(this);

    public void ChestBoxopenPaly() => transform.DOPunchScale(new System.Numerics.Vector3(0.12f, 0.12f, 0), 0.5f);
}
