namespace Shringar.Game.Match;

/// <summary>
/// The wardrobe categories, their values fixed. Each but <see cref="Eye"/> has its row in the wardrobe's category table
/// (Content/Wardrobe/wardrobe.json), which the catalogue checks every row against.
/// </summary>
public enum myDress
{
    Lahnga,
    Suit,
    Sari,
    Shoes,
    Mala,
    Karile,
    Bangel,
    Bag,
    Bg,
    MangelSuter,
    Mehndi,
    Dupata,
    Skin,
    Blush,
    EyeShad,
    EyeLiner,
    EyeLashes,
    EyeBrow,
    EyeLens,
    Lips,
    Hair,
    Nacklace,
    Earing,
    Bindi,
    Mathapati,
    NoseRing,
    Eye,
}
