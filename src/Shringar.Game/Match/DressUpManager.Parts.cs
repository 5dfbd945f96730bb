using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>The wardrobe operations the match's other parts may ask for by name; nothing in this game calls them today.</summary>
public sealed partial class DressUpManager
{
    public void SetTrueAnyDressUpItem(int slot)
    {
        if (Script(slot) is { } s) s.isTargetChObjectSelected = true;
    }

    public void SetNegitiveValue(int slot)
    {
        if (Script(slot) is { } s) s.tempNoforPriviousTarget = -1;
    }

    public GameObject? GetBag() => Find(myDress.Bag)?.targetChObject;

    /// <summary>The same as <see cref="clickedObjForScore"/>.</summary>
    public GameObject? clickedObj
    {
        get => clickedObjForScore;
        set => clickedObjForScore = value;
    }
}
