using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Services;

namespace Shringar.Game.Core;

/// <summary>The stall counter: its animator ticks only when frames stall, and every tick is reported.</summary>
public sealed class UnscaleTime : MonoBehaviour
{
    public float RealTime;
    public Text? countxt;

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is { } a) { a.enabled = true; a.Rebind(); }
        RealTime = 5f;
        Show();
    }

    protected override void OnDisable()
    {
        if (GetComponent<Animator>() is { } a) { a.enabled = false; a.Rebind(); }
        RealTime = 5f;
        Show();
    }

    public void CallTimer()
    {
        RealTime -= 1f;
        Show();
        Log.Error("FPS Below 1");
        SendEvents.TaskBaseANREvent(SceneManager.GetActiveScene().name, "Critical FPS");
    }

    private void Show()
    {
        if (countxt != null) countxt.text = RealTime.ToString(CultureInfo.InvariantCulture);
    }
}
