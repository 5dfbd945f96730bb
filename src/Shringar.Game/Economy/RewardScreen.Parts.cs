namespace Shringar.Game.Economy;

/// <summary>Members kept by name that nothing in this build calls yet.</summary>
public abstract partial class RewardScreen
{
    public void HideCongratulationPanle() => Congratulation_Banner?.SetActive(false);
}
