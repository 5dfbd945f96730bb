using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>Reaches the match for components that have no reference of their own.</summary>
public sealed class Checker : MonoBehaviour
{
    public static Checker? instance { get => GameRun.Live<Checker>(); set => GameRun.SetLive(value); }

    public GameManager? gamecontroler;
    public UIControler? uIControler;
    public DressUpManager? dressUpManager;
    public Text? RewardText;

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void crossbtnDressUp() => crossbtn();
    public void crossbtnMakeUp() => crossbtn();

    public void crossbtn()
    {
        uIControler?.submitBtn?.SetActive(true);
        dressUpManager?.CloseGridBtn();
    }

    /// <summary>The description's close runs once per match.</summary>
    public void LoadTimeScene()
    {
        if (gamecontroler is { jestOneTime: false } gc) gc.DescriptionCross();
    }

    public GameObject? SubmitBtn => uIControler?.submitBtn;
    public Text? CoinsAre => uIControler?.CoinsAre;
    public GameObject? CoinBarPos => uIControler?.CoinBarPos;
    public GameObject? LoadingPanel => uIControler?.LoadingPanel;
    public bool Makeupcheck => gamecontroler?.Makeupcheck ?? false;
    public DressUp?[] DressUpHolder => dressUpManager?.DressUpHolder ?? [];
    public GameObject? DresupHolderObjet(int slot) => dressUpManager?.Script(slot)?.gameObject;
}
