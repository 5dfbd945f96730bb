using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.MiniGames;

/// <summary>The mehndi plate: the shared plate flag, and the lamp whose flame lights a second after it is chosen.</summary>
public sealed class PlateDecoration : DecorationGame
{
    public static PlateDecoration? instance => Current as PlateDecoration;

    private const int Plate = 0, Lamp = 3;

    /// <summary>The number of the last lamp chosen (1-based); the pending flame lights this one.</summary>
    public int candleno;

    // The plate flag outlives the scene; a visit that starts with it set would restore a stale plate.
    protected override void OnSceneStart() => GameManagerM.Instance.Mehndicheck = false;

    protected override void OnSelected(int cat, int num)
    {
        if (cat == Plate)
        {
            GameManagerM.Instance.Mehndicheck = true;
            GameManagerM.Instance.MehndiPlateNo = num;
        }
        else if (cat == Lamp)
        {
            PutOutFlame();
            Invoke(nameof(TurnOnLight), 1f);
            candleno = num;
        }
    }

    protected override void OnCleared(int cat)
    {
        if (cat == Plate)
        {
            GameManagerM.Instance.Mehndicheck = false;
            GlowNo[Plate] = 0;
        }
        else if (cat == Lamp)
        {
            // A flame still pending would light the hidden lamp.
            CancelInvoke(nameof(TurnOnLight));
            PutOutFlame();
        }
    }

    public void TurnOnLight()
    {
        if (!Check[Lamp] || candleno < 1) return;
        var flame = Layer("Flame");
        flame.sprite = Resources.Load("Decor/Mehndi/Flame/" + candleno.ToString(CultureInfo.InvariantCulture));
        flame.gameObject.SetActive(true);
        Pop(flame);
    }

    private void PutOutFlame() => Layer("Flame").gameObject.SetActive(false);
}
