using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Turns the prize cards face down again each time their panel opens.</summary>
public sealed class ResetCards : MonoBehaviour
{
    public FlipCards[] Cards = [];
    public GameObject? Claim;
    public Text? Hint;

    protected override void OnEnable()
    {
        foreach (var c in Cards) c.ShowBack();
        Claim?.SetActive(false);
        if (Hint != null) Hint.text = "Tap a card to see your prize";
    }
}
