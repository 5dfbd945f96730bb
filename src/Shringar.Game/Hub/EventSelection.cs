using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Effects;
using Shringar.Game.Events;
using Shringar.Game.Monetization;

namespace Shringar.Game.Hub;

/// <summary>The princess event, in its single-player and (once unlocked) multiplayer forms.</summary>
public sealed class EventSelection : MonoBehaviour
{
    public AudioSource[] SoundsArray = [];
    public Text? CoinsAre;
    public GameObject? MultiIndiaLock;
    public Button? MultiIndiabtn;
    public GameObject? congoUnlockPanel;
    private bool _loading;

    protected override void Awake()
    {
        AdsManager.Instance?.ShowBanner();
        var duel = EventRegistry.Default.PrincessDuel;
        if (Profile.GetInt(duel.UnlockKey!) == 1)
        {
            if (MultiIndiabtn != null)
            {
                MultiIndiabtn.interactable = true;
                if (MultiIndiabtn.transform.childCount > 1 && MultiIndiabtn.transform.GetChild(1).gameObject.GetComponent<Pulse>() is { } pulse)
                    pulse.enabled = true;
            }
            MultiIndiaLock?.SetActive(false);
        }
        if (duel.PopupKey is { } popup && Profile.GetInt(popup) == 1)
        {
            congoUnlockPanel?.SetActive(true);
            Profile.SetInt(popup, 2);
            SoundsPlay();
        }
    }

    protected override void OnEnable() => StartCoroutine(EntryAd());

    private IEnumerator EntryAd()
    {
        yield return new WaitForSecondsRealtime(0.2f);
        if (GameManagerM.Instance.FromMainSelection) AdsManager.Instance?.ShowInterstitial("SelectionScene_Ad");
    }

    protected override void Update()
    {
        if (CoinsAre != null) CoinsAre.text = MainSelection.FormatCoins(Profile.GetInt(StoreKeys.TotalCoins));
    }

    private void SoundsPlay()
    {
        if (SoundsArray.Length == 0) return;
        SoundsArray[Engine.Random.Range(0, SoundsArray.Length)]?.Play();
    }

    public void ModeSelection(string SceneName)
    {
        SoundsPlay();
        GameManagerM.Instance.ScenetoLoad = SceneName;
        Log.Info("Scene Name is" + SceneName);
        StartLoad();
    }

    public void LoadNewScene()
    {
        GameManagerM.Instance.ScenetoLoad = EventRegistry.Default.PrincessSolo.Scene;
        StartLoad();
    }

    public void LoadMultiplyarScene()
    {
        var gm = GameManagerM.Instance;
        var events = EventRegistry.Default;
        if (gm.EventSelected == events.PrincessSolo.Scene) gm.ScenetoLoad = events.PrincessDuel.Scene;
        StartLoad();
    }

    public void LoadButton() => StartLoad();

    public void Home()
    {
        SoundsPlay();
        SceneManager.LoadScene("MainSelection");
    }

    public void CloseCongrats() => congoUnlockPanel?.SetActive(false);

    private void StartLoad()
    {
        if (_loading) return;
        _loading = true;
        StartCoroutine(LoadSequence());
    }

    private static IEnumerator LoadSequence()
    {
        yield return null;
        SceneManager.LoadSceneAsync("Loading2");
    }
}

/// <summary>The decoration events list: it slides in to a newly unlocked event once, else to its start.</summary>
public sealed class EventScroll : MonoBehaviour
{
    public static readonly string[] ScrollKeys = [.. EventRegistry.Default.HubDecorations.Select(e => e.ScrollKey!)];

    public Vector3 EndPos;
    public Vector3 Pos;
    public Vector3[] Position_To_Event = new Vector3[ScrollKeys.Length];

    /// <summary>Which event the list went to this time (−1: its start).</summary>
    public int Target { get; private set; } = -1;

    protected override void OnEnable()
    {
        if (transform.childCount == 0) return;
        var list = transform.GetChild(0);
        list.DOKill();
        list.localPosition = EndPos;
        Target = -1;
        for (var i = 0; i < ScrollKeys.Length; i++)
        {
            if (Profile.GetInt(ScrollKeys[i]) != 1) continue;
            Target = i;
            Profile.SetInt(ScrollKeys[i], 2);
            break;
        }
        var to = Target >= 0 && Target < Position_To_Event.Length ? Position_To_Event[Target] : Pos;
        list.DOLocalMove(to, 0.6f).SetDelay(0.3f).SetEase(Ease.Linear);
    }
}

/// <summary>Announces decoration events that have just been unlocked and offers to start one.</summary>
public sealed class UnlockEventPanel : MonoBehaviour
{
    public static readonly string[] Keys = [.. EventRegistry.Default.HubDecorations.Select(e => e.PopupKey!)];
    public static readonly string[] Scenes = [.. EventRegistry.Default.HubDecorations.Select(e => e.Scene)];

    public GameObject?[] Event_Cards = new GameObject?[Keys.Length];
    public AudioSource? Bg_sound;
    public GameObject? Fireworks;
    private bool _starting;

    protected override void Awake()
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Profile.GetInt(Keys[i]) != 1) continue;
            if (i < Event_Cards.Length) Event_Cards[i]?.SetActive(true);
            GameManagerM.Instance.EventSelected = Scenes[i];
            Profile.SetInt(Keys[i], 2);
        }
        Bg_sound?.Stop();
        Fireworks?.SetActive(false);
    }

    public void SceneSelection()
    {
        if (_starting) return;
        _starting = true;
        StartCoroutine(Start_());
    }

    private static IEnumerator Start_()
    {
        yield return null;
        GameManagerM.Instance.ScenetoLoad = GameManagerM.Instance.EventSelected;
        SceneManager.LoadSceneAsync("Loading2");
    }
}

/// <summary>
/// Decides once which hub layout this player gets, from the remote value "GLMisWorld"; without the
/// remote value it writes group 0 and tries again next time.
/// </summary>
public sealed class ABTestingScript : MonoBehaviour
{
    protected override void Awake()
    {
        if (Profile.GetInt(StoreKeys.GameLaunchMisWold) != 0) return;
        var group = 0;
        if (Application.InternetReachable && RemoteConfig.IsReady)
        {
            Profile.SetInt(StoreKeys.GameLaunchMisWold, 1);
            group = RemoteConfig.GetString("GLMisWorld", "0") == "1" ? 1 : 0;
        }
        Profile.SetInt(StoreKeys.GameScenario, group);
    }
}

/// <summary>Shows the hub layout of the player's A/B group.</summary>
public sealed class SelectionAb_Test : MonoBehaviour
{
    public GameObject? default_Selection;
    public GameObject? abtest_Selection;

    protected override void OnEnable()
    {
        var ab = Profile.GetInt(StoreKeys.GameScenario) == 1;
        abtest_Selection?.SetActive(ab);
        default_Selection?.SetActive(!ab);
    }
}

/// <summary>
/// The remote configuration values: fetched once per run in the background; read only once they
/// have arrived.
/// </summary>
public static class RemoteConfig
{
    public static bool IsReady => GameRun.Current.RemoteReady;

    public static void Begin(GameRun run, Engine.Platform.IRemoteSettings settings)
    {
        if (run.RemoteFetching || run.RemoteReady) return;
        run.RemoteFetching = true;
        try
        {
            // The answer may come on another thread; it writes to the run that asked.
            settings.Fetch(ok =>
            {
                run.RemoteFetching = false;
                run.RemoteReady = ok;
            });
        }
        catch (Exception e)
        {
            run.RemoteFetching = false;
            Log.Warning("Remote settings not fetched: " + e.Message);
        }
    }

    public static string GetString(string key, string defaultValue) =>
        Runtime.Current.Services.RemoteSettings.GetString(key, defaultValue);
}
