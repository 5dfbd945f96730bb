using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Match.Tools;

/// <summary>A card-shuffle demonstration: the cards gather in the middle, then each deals out to a place drawn at random.</summary>
public sealed class DemoPosition : MonoBehaviour
{
    public static readonly Vector3 Gather = new(0f, -105f, 0f);

    public GameObject?[] Cards_Array = [];
    public Vector3[] Position_Card_Array = [];
    /// <summary>Card i deals out to place <c>Cards_Numbers[i]</c>: every place once.</summary>
    public int[] Cards_Numbers = [];
    public int num;
    public AudioSource? moveSound;
    public AudioSource? SetCardSound;

    protected override void Start()
    {
        Cards_Numbers = Shuffle(Math.Min(Cards_Array.Length, Position_Card_Array.Length));
        StartCoroutine(Deal());
    }

    /// <summary>The places 0..n−1 in a uniformly random order (each order equally likely; one pass, so it always ends).</summary>
    public static int[] Shuffle(int n)
    {
        var order = Enumerable.Range(0, Math.Max(n, 0)).ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = Engine.Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    private IEnumerator Deal()
    {
        yield return new WaitForSeconds(2f);
        foreach (var card in Cards_Array) card?.transform.DOLocalMove(Gather, 1f);
        moveSound?.Play();
        yield return new WaitForSeconds(1.8f);
        for (num = 0; num < Cards_Numbers.Length; num++)
            Cards_Array[num]?.transform.DOLocalMove(Position_Card_Array[Cards_Numbers[num]], 1f);
        SetCardSound?.Play();
    }
}
