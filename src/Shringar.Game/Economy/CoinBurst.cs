using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>
/// Fifteen coins spring out of a reward box, hang a moment, and fly into the coin counter. Runs each time
/// its object becomes active; the payer only activates it. The kinds differ in the box they burst from and
/// what happens as the flight starts and when the last coin lands.
/// </summary>
public abstract class CoinBurst : MonoBehaviour
{
    public GameObject?[] Moving_Coins_Array = [];
    public Vector3[] Moving_Coins_Array_Positions = [];
    public Transform? target;
    public Transform?[] DailyReward_Box_Pos = [];
    public AudioSource? CoinsSound, MoveSound;

    /// <summary>True from activation until the last coin has landed.</summary>
    public bool Flying { get; private set; }

    protected virtual Transform? BurstBox => Box(GameManagerM.Instance.TimeBaseRewardNo);
    /// <summary>Seconds the ending coin waits before it leaves.</summary>
    protected virtual float LastCoinDelay => 0f;
    protected virtual void OnFlight() { }
    protected virtual void OnLanded() { }

    protected Transform? Box(int i) => i >= 0 && i < DailyReward_Box_Pos.Length ? DailyReward_Box_Pos[i] : null;

    protected override void OnEnable()
    {
        Moving_Coins_Array_Positions = [.. Moving_Coins_Array.Select(c => c != null ? c.transform.localPosition : Vector3.Zero)];
        StartCoroutine(Burst());
    }

    private IEnumerator Burst()
    {
        Flying = true;
        var table = EconomyContent.Default.Burst;
        var from = BurstBox;
        for (var i = 0; i < Moving_Coins_Array.Length; i++)
        {
            if (Moving_Coins_Array[i] is not { } coin) continue;
            coin.SetActive(true);
            if (from != null) coin.transform.position = from.position;
            coin.transform.DOLocalMove(Moving_Coins_Array_Positions[i], 0.45f);
        }
        MoveSound?.Play();
        yield return new WaitForSeconds(0.55f);
        OnFlight();
        for (var i = 0; i < Moving_Coins_Array.Length; i++)
        {
            if (Moving_Coins_Array[i] is not { } coin || target == null) continue;
            var last = i == table.LastCoin;
            var fly = coin.transform.DOMove(target.position, table.Flights[i % table.Flights.Length]).SetEase(Ease.InQuint);
            if (last) fly.SetDelay(LastCoinDelay).OnComplete(Land);
        }
        if (target == null || table.LastCoin >= Moving_Coins_Array.Length || Moving_Coins_Array[table.LastCoin] == null) Land();
    }

    private void Land()
    {
        for (var i = 0; i < Moving_Coins_Array.Length; i++)
        {
            if (Moving_Coins_Array[i] is not { } coin) continue;
            coin.SetActive(false);
            coin.transform.localPosition = Moving_Coins_Array_Positions[i];
        }
        Flying = false;
        OnLanded();
    }
}
