/*
 * Mirrors the stored player settings on the settings popup and writes the player's changes back.
 * Show copies PlayerSettings into the controls when the popup is enabled and again after a toggle,
 * so the controls are a view and not the source. Starting over empties the store and loads the
 * first scene again. The consent form works through callbacks, which come back by way of the
 * dispatcher queue.
 */
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Monetization;

namespace Shringar.Game.Hub;

/// <summary>The hub's settings: sound levels and mute, full screen, privacy choices, starting over, quitting.</summary>
public sealed class SettingsPanel : MonoBehaviour
{
    public Slider? Music;
    public Slider? Effects;
    public Text? MuteState;
    public Image? MuteFace;
    public Text? FullScreenState;
    public Image? FullScreenFace;
    public Text? VersionLine;
    public GameObject? StartOverConfirm;
    public Sprite? OnFace;
    public Sprite? OffFace;

    /// <summary>
    /// True only while Show fills the controls, so a slider event raised by that filling is not
    /// saved as the player's choice. The finally block clears it even when a control throws;
    /// otherwise the sliders would stop saving.
    /// </summary>
    private bool _showing;

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (_showing) return;
        _showing = true;
        try
        {
            Music?.SetValueWithoutNotify(PlayerSettings.Music);
            Effects?.SetValueWithoutNotify(PlayerSettings.Effects);
            Toggle(MuteState, MuteFace, PlayerSettings.Muted);
            Toggle(FullScreenState, FullScreenFace, PlayerSettings.FullScreen);
            if (VersionLine != null) VersionLine.text = "Shringar " + PlayerSettings.Version;
        }
        finally { _showing = false; }
    }

    private void Toggle(Text? state, Image? face, bool on)
    {
        if (state != null) state.text = on ? "On" : "Off";
        if (face != null) face.sprite = on ? OnFace : OffFace;
    }

    public void MusicChanged(float level) { if (!_showing) PlayerSettings.SetMusic((int)MathF.Round(level)); }
    public void EffectsChanged(float level) { if (!_showing) PlayerSettings.SetEffects((int)MathF.Round(level)); }

    public void ToggleMute()
    {
        Click();
        // The same as the hub's sound switch, which also sets the master volume.
        if (MainSelection.Instance is { } hub) hub.soundsclick();
        else PlayerSettings.SetMuted(!PlayerSettings.Muted);
        Show();
    }

    public void ToggleFullScreen()
    {
        Click();
        PlayerSettings.SetFullScreen(!PlayerSettings.FullScreen);
        Show();
    }

    public void PrivacyChoices()
    {
        Click();
        ReopenConsentForm(Show);
    }

    public void AskStartOver()
    {
        Click();
        StartOverConfirm?.SetActive(true);
    }

    public void KeepPlaying()
    {
        Click();
        StartOverConfirm?.SetActive(false);
    }

    /// <summary>A fresh profile, as on the first launch: every key of the profile goes, the consent answer stays.</summary>
    public void StartOver()
    {
        Click();
        // Emptied and flushed before the scene load below, so the first scene starts from the
        // cleared store.
        Runtime.Current.Services.Store.DeleteAll();
        Runtime.Current.Services.Store.Flush();
        var gm = GameManagerM.Instance;
        // These flags are reset by hand because the store wipe does not touch them here; with
        // FromEvents still true, the next hub would open its events panel.
        gm.FromEvents = false;
        gm.FromMainSelection = false;
        PlayerSettings.ApplyAtStart();
        // The time scale is global and outlives a scene load, so it goes back to normal speed
        // first.
        Time.timeScale = 1f;
        SceneManager.LoadScene(GameSetup.FirstScene);
    }

    public void Quit()
    {
        Click();
        Runtime.Current.Services.Quit.Quit();
    }

    private static void Click() => MainSelection.Instance?.SoundsPlay();

    private static void ReopenConsentForm(Action done)
    {
        // Captured up front, so that whichever thread the consent callbacks arrive on, they only
        // enqueue work and the toast and panel are touched where the queue is drained.
        var queue = ThreadDispatcher.Current;
        ConsentService.Current.LoadForm((form, error) => queue.Enqueue(() =>
        {
            if (form is null)
            {
                MobileToast.Show("Privacy choices cannot be opened right now.", false);
                done();
                return;
            }
            // Both results of the form are ignored: once it is over, the preferences are told
            // first and the panel is refreshed after.
            ConsentManager.ShowConsentForm(form, (_, _) => queue.Enqueue(() =>
            {
                ConsentPreferences.AnswerChanged();
                done();
            }));
        }));
    }
}
