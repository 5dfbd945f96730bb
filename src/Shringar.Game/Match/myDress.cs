namespace Shringar.Game.Match;

/// <summary>The wardrobe categories. The order is part of the game's data: slots and lock rows refer to it.</summary>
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
