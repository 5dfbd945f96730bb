using System.Globalization;
using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>The frame-rate display: measured every <see cref="frequency"/> seconds; a rate of 0 shows <see cref="pop"/>.</summary>
public sealed class ANR : MonoBehaviour
{
    public float frequency = 0.1f;
    public Text? fpstxt;
    public string fps = "";
    public int FPSCount;
    public GameObject? pop;

    protected override void Start() => StartCoroutine(Measure());

    private System.Collections.IEnumerator Measure()
    {
        var wait = new WaitForSeconds(frequency);
        while (true)
        {
            MainThreadCheck();
            var frames = Time.frameCount;
            var since = Time.realtimeSinceStartup;
            yield return wait;
            var seconds = Time.realtimeSinceStartup - since;
            var rate = seconds > 0 ? (int)Math.Round((Time.frameCount - frames) / seconds, MidpointRounding.ToEven) : 0;
            fps = string.Format(CultureInfo.InvariantCulture, "FPS: {0}", rate);
            if (fpstxt is not null) fpstxt.text = fps;
            FPSCount = rate;
            pop?.SetActive(rate <= 0);
        }
    }

    /// <summary>The main thread never reports itself stopped here; stalls are caught by the watchdog.</summary>
    public static void MainThreadCheck() { }
}
