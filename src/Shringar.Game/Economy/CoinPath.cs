using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>A named multi-point path in the scene ("Diamondpath", "DiamondpathMinus") that path coins follow.</summary>
public sealed class CoinPath : MonoBehaviour
{
    public const string Plus = "Diamondpath";
    public const string Minus = "DiamondpathMinus";

    public string PathName = Plus;
    public PathHandle Handle = new([]);

    public static CoinPath? Named(string name) =>
        FindObjectsOfType<CoinPath>(true).FirstOrDefault(p => p.PathName == name);
}
