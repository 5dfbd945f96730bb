namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public sealed partial class FlipCards
{
    public void CardClose() => Flip(false);
}
