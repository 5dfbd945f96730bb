/*
 * Holds the match's controllers behind one live instance, so that components can get at screen
 * objects and wardrobe state; a missing reference gives null, false or an empty array instead of
 * an exception.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>Reaches the match for components that have no reference of their own.</summary>
public sealed partial class Checker : MonoBehaviour
{
    public static Checker? instance { get => GameRun.Live<Checker>(); set => GameRun.SetLive(value); }

    public GameManager? gamecontroler;
    public UIControler? uIControler;
    public DressUpManager? dressUpManager;

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the shared instance, so destroying a second Checker leaves the
        // first reachable.
        if (instance == this) instance = null;
    }

    public void crossbtn()
    {
        uIControler?.submitBtn?.SetActive(true);
        // This can change the character: an item tried on but not counted is taken off.
        dressUpManager?.CloseGridBtn();
    }

    public GameObject? SubmitBtn => uIControler?.submitBtn;
    public Text? CoinsAre => uIControler?.CoinsAre;
    public GameObject? CoinBarPos => uIControler?.CoinBarPos;
    public GameObject? LoadingPanel => uIControler?.LoadingPanel;
    public bool Makeupcheck => gamecontroler?.Makeupcheck ?? false;
    public DressUp?[] DressUpHolder => dressUpManager?.DressUpHolder ?? [];
}
