using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>
/// Points of the current match per wardrobe slot: the player's, as the wardrobe model counts them, and
/// the opponent's, which the reveal draws.
/// </summary>
public sealed class Points : MonoBehaviour
{
    public WardrobeModel Model { get; private set; } = new(0);

    public float[] lastPoints => Model.Points;
    public string[] lasttag => Model.Tags;
    public bool[] Checks => Model.Counted;
    public float[] OPonentlastPoints = [];
    public string[] OPonentlasttag = [];

    /// <summary>Takes the match's model and sizes the opponent's arrays to its slots; entries start at 0 and "".</summary>
    public void Use(WardrobeModel model)
    {
        Model = model;
        OPonentlastPoints = new float[model.Slots];
        OPonentlasttag = Enumerable.Repeat("", model.Slots).ToArray();
    }

    /// <summary>The player's total as the slots that count add it up.</summary>
    public float CheckedSum()
    {
        var sum = 0f;
        for (var i = 0; i < lastPoints.Length; i++) if (Checks[i]) sum += lastPoints[i];
        return sum;
    }
}
