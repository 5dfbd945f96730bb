/*
 * Runs the princess event screen: Awake opens the multiplayer card and its one-time congratulation
 * from the profile, and OnEnable starts a short wait before an entry ad. The card callbacks store
 * the wanted scene in GameManagerM.ScenetoLoad and then go through StartLoad, which admits one
 * load and opens "Loading2"; the scene name must be stored before that call. Home skips this path
 * and loads the hub directly.
 */
using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Economy;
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
    /// <summary>
    /// Stays true once a load has started, so a second press on either card does nothing.
    /// </summary>
    private bool _loading;

    protected override void Awake()
    {
        AdsManager.Instance?.ShowBanner();
        BalanceLabel.Attach(CoinsAre);
        var duel = EventRegistry.Default.PrincessDuel;
        if (Profile.GetInt(duel.UnlockKey!) == 1)
        {
            if (MultiIndiabtn != null)
            {
                MultiIndiabtn.interactable = true;
                // Child 1 is the card's picture, whose Pulse HubScenes adds switched off; the
                // count check skips a card without it.
                if (MultiIndiabtn.transform.childCount > 1 && MultiIndiabtn.transform.GetChild(1).gameObject.GetComponent<Pulse>() is { } pulse)
                    pulse.enabled = true;
            }
            MultiIndiaLock?.SetActive(false);
        }
        if (duel.PopupKey is { } popup && Profile.GetInt(popup) == 1)
        {
            congoUnlockPanel?.SetActive(true);
            // Moving the key from 1 to 2 keeps the panel from opening again on the next visit.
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

    private void SoundsPlay()
    {
        if (SoundsArray.Length == 0) return;
        SoundsArray[Engine.Random.Range(0, SoundsArray.Length)]?.Play();
    }

    public void ModeSelection(string SceneName)
    {
        SoundsPlay();
        GameManagerM.Instance.ScenetoLoad = SceneName;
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
        // Any other selected event leaves ScenetoLoad as it was.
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
        // The load begins one frame after the press.
        yield return null;
        SceneManager.LoadSceneAsync("Loading2");
    }
}
