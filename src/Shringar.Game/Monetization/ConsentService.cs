/*
 * Decides whether consent must be asked for, shows the form and stores the answer. A status update
 * runs on BackgroundWork and sets the in-memory status; if that is Required, the caller loads a
 * ConsentForm and shows it. ConsentFormView hands the pressed button's answer to
 * ConsentService.Answer, which saves it before the dismissal is reported from the worker. Callers
 * that touch game state must therefore return to the main thread themselves.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Monetization;

/// <summary>
/// Our stand-in for the consent SDK: it asks for consent only inside the consent region, keeps its
/// answer and the TCF v2 values in its own preference store, and calls back from worker threads.
/// </summary>
public sealed class ConsentService
{
    /// <summary>
    /// Holds a ConsentStatus as an int. Only a stored Obtained spares the player the form at the
    /// next update.
    /// </summary>
    public const string StatusKey = "UMP_consentStatus";

    /// <summary>
    /// Written by the worker during an update and by the calling thread in Answer and Reset;
    /// volatile lets Status see the latest value without a lock.
    /// </summary>
    private volatile int _status = (int)ConsentStatus.Unknown;

    public static ConsentService Current => GameRun.Current.Local<ConsentService>();

    public ConsentStatus Status => (ConsentStatus)_status;

    public void RequestConsentInfoUpdate(ConsentRequest request, Action<string?> completed)
    {
        _ = request;
        // Network, region and stored status are read here on the calling thread, so the worker
        // decides from this snapshot and does not touch the runtime.
        var services = Runtime.Current.Services;
        var online = services.Network.IsReachable;
        var inRegion = services.ConsentRegion.InConsentRegion;
        var stored = (ConsentStatus)services.ConsentPreferences.GetInt(StatusKey, 0);
        BackgroundWork.Current.Run(() =>
        {
            // Offline, the status stays as it was: Unknown on a first launch, or an earlier
            // Obtained if there was one.
            if (!online)
            {
                completed("Error making request: the network is unreachable.");
                return;
            }
            // Region comes first: outside it the result is NotRequired whatever is stored. Inside,
            // a stored 3 gives Obtained and a stored 0 gives Required. The status is set before
            // completed runs, because the caller reads Status to choose its next step.
            _status = (int)(!inRegion ? ConsentStatus.NotRequired
                : stored == ConsentStatus.Obtained ? ConsentStatus.Obtained : ConsentStatus.Required);
            completed(null);
        });
    }

    public void LoadForm(Action<ConsentForm?, string?> completed)
    {
        // The overlay is fetched before the work is queued, which keeps scene access off the
        // worker.
        var overlay = AdsOverlay.Get();
        BackgroundWork.Current.Run(() => completed(new ConsentForm(this, overlay), null));
    }

    /// <summary>Forgets the answer, so the next update asks again (the consent settings button).</summary>
    public void Reset()
    {
        // Clears the status only; the TCF values stay in the store until the next Answer
        // overwrites them.
        Runtime.Current.Services.ConsentPreferences.SetInt(StatusKey, 0);
        _status = (int)ConsentStatus.Unknown;
    }

    /// <summary>Stores the player's answer as the TCF v2 values (main thread: the form's buttons).</summary>
    internal void Answer(bool consent)
    {
        // A refusal is also saved as Obtained, since the player has answered; only the purposes
        // and the TC string carry the difference. gdprApplies is 1 because GatherConsent loads a
        // form only for Required, which arises only inside the region.
        var services = Runtime.Current.Services;
        var prefs = services.ConsentPreferences;
        prefs.SetString(ConsentManager.PurposeConsentsKey, TcString.PurposeConsents(consent));
        prefs.SetString(ConsentManager.TcStringKey, TcString.Encode(consent, services.Clock.UtcNow));
        prefs.SetInt(ConsentManager.CmpSdkIdKey, TcString.CmpId);
        prefs.SetInt(ConsentManager.CmpSdkVersionKey, TcString.CmpVersion);
        prefs.SetInt(ConsentManager.PolicyVersionKey, TcString.PolicyVersion);
        prefs.SetInt(ConsentManager.GdprAppliesKey, 1);
        prefs.SetInt(StatusKey, (int)ConsentStatus.Obtained);
        prefs.Flush();
        _status = (int)ConsentStatus.Obtained;
    }
}

/// <summary>A loaded consent form, drawn on the ads overlay.</summary>
public sealed class ConsentForm(ConsentService service, AdsOverlay overlay)
{
    public void Show(Action<string?> dismissed)
    {
        var view = ConsentFormView.Of(overlay);
        var work = BackgroundWork.Current;
        view.Open(consent =>
        {
            // The answer is stored before dismissed is queued, as the dismissal handler derives
            // the consent flags from the stored values.
            service.Answer(consent);
            work.Run(() => dismissed(null));
        });
    }
}

/// <summary>The consent form's screen: who we are, what we ask, and the two answers.</summary>
public sealed class ConsentFormView : MonoBehaviour
{
    /// <summary>
    /// Set while the form waits for an answer and null otherwise.
    /// </summary>
    private Action<bool>? _answer;

    public static ConsentFormView Of(AdsOverlay overlay)
    {
        // One view is built per overlay and reused, so showing the form again does not stack a
        // second copy.
        if (overlay.ConsentForm != null) return overlay.ConsentForm.GetComponent<ConsentFormView>()!;
        var go = Build(overlay.transform);
        overlay.ConsentForm = go;
        return go.GetComponent<ConsentFormView>()!;
    }

    public void Open(Action<bool> answer)
    {
        _answer = answer;
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
    }

    public void Consent() => Close(true);

    public void DoNotConsent() => Close(false);

    private void Close(bool consent)
    {
        // The callback is taken out of the field before it is invoked. A second press then finds
        // null and does nothing, and a callback that opens the form again keeps its new handler.
        var answer = _answer;
        _answer = null;
        gameObject.SetActive(false);
        answer?.Invoke(consent);
    }

    private static GameObject Build(Transform canvas)
    {
        var screen = Node(canvas, "ConsentForm");
        var dim = screen.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = DeepMaroon.WithAlpha(0.8f); });
        // The dim layer takes touches, so they do not reach the screen beneath the form.
        dim.raycastTarget = true;
        var view = screen.AddComponent<ConsentFormView>();

        var panel = Image(screen.transform, "Panel", "UI/PanelIvory", Center, new Vector2(0, 0), new Vector2(960, 1500), sliced: true);
        var p = panel.transform;
        Image(p, "Logo", "Logo/Mark", Top, new Vector2(0, -150), new Vector2(200, 200));
        Label(p, "Title", "Shringar asks for your consent to use your personal data to:", 50, Maroon, Top, new Vector2(0, -330), new Vector2(840, 140)).outlineWidth = 0f;

        string[] purposes =
        [
            "Personalised advertising and content, advertising and content measurement",
            "Audience research and services development",
            "Store and/or access information on a device",
        ];
        for (var i = 0; i < purposes.Length; i++)
        {
            // Rows step down by 120: -480, -600 and -720. A fourth would land at -840, close above
            // the body text at -950.
            var y = -480 - i * 120;
            Image(p, "Bullet" + i, "UI/Tick", Top, new Vector2(-380, y), new Vector2(64, 64));
            var t = Label(p, "Purpose" + i, purposes[i], 34, DeepMaroon, Top, new Vector2(50, y), new Vector2(760, 100));
            t.outlineWidth = 0f;
            t.alignment = TextAnchor.MiddleLeft;
        }
        var body = Label(p, "Body",
            "Your personal data will be processed and information from your device (cookies, unique identifiers and other device data) may be stored by, accessed by and shared with our ad partners. You can change your choice at any time from the game's settings.",
            30, DeepMaroon, Top, new Vector2(0, -950), new Vector2(840, 260));
        body.outlineWidth = 0f;

        Button(p, "Consent", "UI/ButtonGreen", "Consent", Bottom, new Vector2(0, 260), new Vector2(720, 150), view.Consent);
        Button(p, "DoNotConsent", "UI/ButtonGrey", "Do not consent", Bottom, new Vector2(0, 90), new Vector2(720, 130), view.DoNotConsent);
        // Left hidden after building; Open is what shows it.
        screen.SetActive(false);
        return screen;
    }
}
