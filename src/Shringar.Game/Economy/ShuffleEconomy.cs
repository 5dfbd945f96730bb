/*
 * Each activation records where the buttons stand, draws a random permutation of slot numbers, and
 * 0.2 seconds later moves each button to its drawn slot.
 */
using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Lays its buttons out in a random order each time it becomes active (every order equally likely).</summary>
public sealed class ShuffleEconomy : MonoBehaviour
{
    public Transform?[] ButtonsPos = [];
    public Vector3[] TempPositions = [];
    public int[] Button_ToBeIndex = [];
    public int randomIndex;

    protected override void OnEnable()
    {
        var n = ButtonsPos.Length;
        // A null entry still takes a place, so indexes match across the three arrays.
        TempPositions = [.. ButtonsPos.Select(b => b != null ? b.localPosition : Vector3.Zero)];
        Button_ToBeIndex = [.. Enumerable.Range(0, n)];
        for (var i = n - 1; i > 0; i--)
        {
            // The draw covers 0 to i, so a button may keep its slot.
            randomIndex = Shringar.Engine.Random.Range(0, i + 1);
            (Button_ToBeIndex[i], Button_ToBeIndex[randomIndex]) = (Button_ToBeIndex[randomIndex], Button_ToBeIndex[i]);
        }
        Invoke(nameof(Arrange), 0.2f);
    }

    private void Arrange()
    {
        for (var i = 0; i < ButtonsPos.Length; i++)
            if (ButtonsPos[i] is { } b) b.localPosition = TempPositions[Button_ToBeIndex[i]];
    }
}
