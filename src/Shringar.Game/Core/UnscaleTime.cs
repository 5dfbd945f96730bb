using System.Globalization;
using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>The stall counter: its animator ticks only when frames stall, and every tick is reported.</summary>
public sealed partial class UnscaleTime : MonoBehaviour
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

    private void Show()
    {
        if (countxt != null) countxt.text = RealTime.ToString(CultureInfo.InvariantCulture);
    }
}
