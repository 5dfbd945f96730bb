using Shringar.Engine;

namespace Shringar.Game.Services;

/// <summary>
/// The remotely switched connectivity check: every second of real time, and only when the remote
/// value "Internet" is "true", the offline popup follows the network and pauses the game while it is up.
/// </summary>
public sealed class CheckingConnections : MonoBehaviour
{
    public GameObject? obj;

    protected override void OnEnable()
    {
        DontDestroyOnLoad(gameObject);
        StartCoroutine(Checking());
    }

    private System.Collections.IEnumerator Checking()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            check();
        }
    }

    public void check()
    {
        var services = Runtime.Current.Services;
        if (services.RemoteSettings.GetString("Internet", "false") != "true") return;
        var reachable = services.Network.IsReachable;
        obj?.SetActive(!reachable);
        AudioListener.volume = reachable ? 1f : 0f;
        Time.timeScale = reachable ? 1f : 0f;
    }
}
