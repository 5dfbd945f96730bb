namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class GiftBoxScript
{
    public void Check_ToShowEvent()
    {
        if (!Announce(withScroll: true)) GoBackToSelection();
    }
}
