using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>Points of the current match per wardrobe slot, for the player and the opponent.</summary>
public sealed class Points : MonoBehaviour
{
    public float[] lastPoints = [];
    public string[] lasttag = [];
    public bool[] Checks = [];
    public float[] OPonentlastPoints = [];
    public string[] OPonentlasttag = [];

    /// <summary>Sizes every array for the scene's slots; entries start at 0, "" and false.</summary>
    public void Size(int slots)
    {
        lastPoints = new float[slots];
        lasttag = Enumerable.Repeat("", slots).ToArray();
        Checks = new bool[slots];
        OPonentlastPoints = new float[slots];
        OPonentlasttag = Enumerable.Repeat("", slots).ToArray();
    }

    /// <summary>The player's total as the slots that count add it up.</summary>
    public float CheckedSum()
    {
        var sum = 0f;
        for (var i = 0; i < lastPoints.Length; i++) if (Checks[i]) sum += lastPoints[i];
        return sum;
    }
}
