using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Economy;

/// <summary>Experience and levels: an award by the level before it, and at most one level per award.</summary>
public static class Experience
{
    /// <summary>Adds one award to "XpAmount", lifts "XplevelNo" once when it reaches 100; answers the amount and whether a level was gained.</summary>
    public static (int Amount, bool LevelUp) Award()
    {
        var t = EconomyContent.Default.Experience;
        var level = Profile.GetInt(StoreKeys.XplevelNo);
        var amount = level >= 0 && level < t.ByLevel.Length ? t.ByLevel[level] : Random.Range(t.RandomMin, t.RandomMax);
        var xp = Wallet.SaturatingAdd(Profile.GetInt(StoreKeys.XpAmount), amount);
        var up = xp >= 100;
        if (up)
        {
            xp -= 100;
            Profile.SetInt(StoreKeys.XplevelNo, Wallet.SaturatingAdd(level, 1));
        }
        Profile.SetInt(StoreKeys.XpAmount, xp);
        return (amount, up);
    }
}
