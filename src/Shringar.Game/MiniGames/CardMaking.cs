using Shringar.Game.Core;

namespace Shringar.Game.MiniGames;

/// <summary>
/// The invitation card: the envelope shows only on its own tab and the stamp's, the stamp only on its tab,
/// and the envelope and stamp numbers travel on to the box game.
/// </summary>
public sealed class CardMaking : DecorationGame
{
    public static CardMaking? instance => Current as CardMaking;

    private const int Envelope = 3, Stamp = 4;

    protected override void OnTabOpened(int num)
    {
        Layer("EnvelopBack").gameObject.SetActive(false);
        ShowEnvelope(num is Envelope or Stamp && Shown[Envelope] > 0);
        if (num != Stamp) Clear(Stamp);
    }

    protected override void OnGridShown(int grid)
    {
        ShowEnvelope(grid >= Envelope && Shown[Envelope] > 0);
        if (grid < Envelope) Layer("Stamp").gameObject.SetActive(false);
    }

    private void ShowEnvelope(bool on)
    {
        foreach (var layer in Displays[Envelope]) layer.gameObject.SetActive(on);
    }

    protected override void OnSelected(int cat, int num)
    {
        if (cat == Envelope) Layer("EnvelopBack").gameObject.SetActive(false);
        // A try-on not paid for stays in this game.
        if (IsOwned(cat, num)) Carry(cat, num);
    }

    public override void OnBought(int cat, int num) => Carry(cat, num);

    private static void Carry(int cat, int num)
    {
        if (cat == Envelope) GameManagerM.Instance.EnvelopeNo = num;
        else if (cat == Stamp) GameManagerM.Instance.RibbonNo = num;
    }
}
