/*
 * Shows a card for each decoration event whose stored popup key is 1 and lets the player start
 * one. Awake marks the keys as announced and selects the event; SceneSelection then copies that
 * selection into the scene to load and opens the loading scene. Keys, Scenes and Event_Cards share
 * one index.
 */
using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Events;

namespace Shringar.Game.Hub;

/// <summary>Announces decoration events that have just been unlocked and offers to start one.</summary>
public sealed class UnlockEventPanel : MonoBehaviour
{
    public static readonly string[] Keys = [.. EventRegistry.Default.HubDecorations.Select(e => e.PopupKey!)];
    public static readonly string[] Scenes = [.. EventRegistry.Default.HubDecorations.Select(e => e.Scene)];

    public GameObject?[] Event_Cards = new GameObject?[Keys.Length];
    public AudioSource? Bg_sound;
    public GameObject? Fireworks;
    private bool _starting;

    /// <summary>An unlocked decoration event waits to be announced.</summary>
    public static bool Due => Keys.Any(k => Profile.GetInt(k) == 1);

    protected override void Awake()
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Profile.GetInt(Keys[i]) != 1) continue;
            if (i < Event_Cards.Length) Event_Cards[i]?.SetActive(true);
            // With several events due, all their cards show but the last one wins: if indexes 0
            // and 2 are due, Scenes[2] is selected.
            GameManagerM.Instance.EventSelected = Scenes[i];
            // Moving the key from 1 to 2 makes Due false for it, so the event is announced once.
            Profile.SetInt(Keys[i], 2);
        }
        Bg_sound?.Stop();
        Fireworks?.SetActive(false);
    }

    public void SceneSelection()
    {
        // A second press before the scene changes would start the load twice.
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
