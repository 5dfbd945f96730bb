using Shringar.Engine;
using Shringar.Game.Match;
using Shringar.Game.Services;

namespace Shringar.Game.Effects;

/// <summary>
/// On a match popup: while it is up the player's clock stands still. However it goes away (hidden or
/// destroyed) the clock and the game's time come back, once.
/// </summary>
#pragma warning disable CS8981 // the scenes address the popup pause by this name
public sealed partial class popupopen : MonoBehaviour
{
    /// <summary>The item purchasing panel pauses nothing: its try-on runs against the clock.</summary>
    public const string UnpausedPanel = "UnlcokpanelDressItems";

    public GameManager? gamecontroler;
    private bool _paused;
    private bool _stoppedTime;

    private GameManager? Controller => gamecontroler != null ? gamecontroler : GameManager.instance;

    protected override void OnEnable()
    {
        if (gameObject.name == UnpausedPanel || Controller is not { } gm) return;
        gm.TimePause = false;
        _paused = true;
        AdManager.Hold(this);
    }

    public void DisablePop()
    {
        Time.timeScale = 1f;
        _stoppedTime = false;
    }

    protected override void OnDisable() => Resume();

    protected override void OnDestroy() => Resume();

    private void Resume()
    {
        if (_stoppedTime) DisablePop();
        if (!_paused) return;
        _paused = false;
        AdManager.Release(this);
        if (Controller is { } gm)
        {
            gm.TimePause = true;
            gm.CallTimerAgain();
        }
        AdManager.instance?.ResetTime();
    }
}
#pragma warning restore CS8981
