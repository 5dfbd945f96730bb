using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>What the lock components read from the match; one per scene.</summary>
public sealed class lockedItemsValues : MonoBehaviour
{
    public static lockedItemsValues? Instance { get => GameRun.Live<lockedItemsValues>(); set => GameRun.SetLive(value); }

    public GameManager? gamecontroler;
    public UIControler? uIControler;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public GameObject? SubmitBtn => uIControler?.submitBtn;
    public Text? BuyValueToShow => uIControler?.BuyValueToShow;
    public bool Makeupcheck => gamecontroler?.Makeupcheck ?? false;
}
