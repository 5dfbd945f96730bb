using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// What the lock components may read from the match, by name; one per scene. The game's own lock controllers
/// are handed what they need by the scene builder and read none of it.
/// </summary>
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
