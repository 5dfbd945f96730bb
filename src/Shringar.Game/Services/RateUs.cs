/*
 * Decides, on the way to the hub, whether the player sees a review dialog, a five-star popup or
 * nothing, and then loads the hub. RatingScreens.Build makes both screens hidden on one lasting
 * canvas and attaches the two managers to it. ShowRateUsPopup is the entry and chooses from a
 * counter and flags kept in Profile. The review path leaves on a timer, while the popup leaves
 * through RateUsCheckObj, whose stars and "No, thanks" button end in the same Thanks coroutine.
 * Build has to come first, since both static instances are set only by the components it adds.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Monetization;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Services;

/// <summary>When the player heads back to the hub from a reward screen, sometimes ask for a rating.</summary>
public sealed partial class RateUsManager : MonoBehaviour
{
    private static RateUsManager? s_instance { get => GameRun.Live<RateUsManager>(); set => GameRun.SetLive(value); }
    public static RateUsManager? instance => s_instance != null ? s_instance : null;

    public const string InstallDateKey = StoreKeys.InstallDate;

    public GameObject? rateUsPopup;
    public int ratePopupCount;
    /// <summary>
    /// Worked out once in Start, so a session that crosses the thirtieth day keeps the old answer
    /// until Start runs again.
    /// </summary>
    public bool Thirty_Days;

    private static DateTime UtcNow => Runtime.Current.Services.Clock.UtcNow;

    protected override void Start()
    {
        s_instance = this;
        Thirty_Days = false;
        // Written only when the key is missing, so later runs keep the first date. The "o" format
        // keeps the UTC marker, which the round-trip parse below relies on.
        if (!Profile.HasKey(InstallDateKey)) Profile.SetString(InstallDateKey, UtcNow.ToString("o", CultureInfo.InvariantCulture));
        CheckAndShowRateUsPopup();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if this object still holds it, so a late destroy cannot wipe out a
        // newer instance.
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    private void CheckAndShowRateUsPopup()
    {
        // The age counts fractions of a day: 29.9 days gives false, 30.0 gives true. An unreadable
        // date leaves the flag false.
        if (DateTime.TryParse(Profile.GetString(InstallDateKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var installed))
            Thirty_Days = (UtcNow - installed.ToUniversalTime()).TotalDays >= 30;
        else Log.Warning("InstallDate unreadable; the thirty-day rule waits.");
    }

    /// <summary>
    /// Tests the cases in order: review not yet asked for, thirty days passed, already rated, then
    /// the popup. Each path reaches the hub, by a timed OnLaterButtonClicked or by the popup's own
    /// buttons. Only the first and last cases advance the counter.
    /// </summary>
    public void ShowRateUsPopup()
    {
        ratePopupCount = Profile.GetInt(StoreKeys.ratePopupCount);
        if (Profile.GetInt(StoreKeys.is_API_RateUS_Showed) == 0)
        {
            // A count of 0 asks on the first call. A count of 1 would wait two more calls, until
            // it reads 3.
            if (ratePopupCount % 3 == 0)
            {
                // Once this is set, later calls skip this branch and go on to the thirty-day,
                // rated and popup cases.
                Profile.SetInt(StoreKeys.is_API_RateUS_Showed, 1);
                InAppReview.Instance?.ShowInGameRating();
            }
            Profile.SetInt(StoreKeys.ratePopupCount, ratePopupCount + 1);
            // The move to the hub does not wait for an answer; the dialog sits on the lasting
            // canvas, so it can stay up across the scene change.
            Invoke(nameof(OnLaterButtonClicked), 2f);
        }
        else if (Thirty_Days)
        {
            InAppReview.Instance?.ShowInGameRating();
            Invoke(nameof(OnLaterButtonClicked), 2f);
        }
        else if (Profile.GetInt(StoreKeys.AppRate) == 1)
        {
            Invoke(nameof(OnLaterButtonClicked), 0.1f);
        }
        else
        {
            // The popup leaves through its own buttons; when it is not due the player goes on to the hub,
            // since the calling screen has already spent its way out.
            if (ratePopupCount % 3 == 0 && rateUsPopup != null) rateUsPopup.SetActive(true);
            else Invoke(nameof(OnLaterButtonClicked), 0.1f);
            // Counts calls, not showings. If the review was asked for at count 0, the calls at 1
            // and 2 go straight to the hub and the one at 3 opens the popup.
            Profile.SetInt(StoreKeys.ratePopupCount, ratePopupCount + 1);
        }
    }

    public void OnLaterButtonClicked()
    {
        if (rateUsPopup != null) rateUsPopup.SetActive(false);
        ToHub();
    }

    internal static void ToHub()
    {
        // The destination is stored before Loading2 is requested, so it is already in place when
        // that scene starts.
        GameManagerM.Instance.ScenetoLoad = "MainSelection";
        SceneManager.LoadScene("Loading2");
    }
}

/// <summary>The platform review flow; on the desktop an in-window dialog stands in for the store's.</summary>
public sealed class InAppReview : MonoBehaviour
{
    private static InAppReview? s_instance { get => GameRun.Live<InAppReview>(); set => GameRun.SetLive(value); }
    public static InAppReview? Instance => s_instance != null ? s_instance : null;

    public GameObject? ReviewDialog;
    public int Requests { get; private set; }

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    public void ShowInGameRating()
    {
        // Counted even when there is no dialog to show.
        Requests++;
        if (ReviewDialog == null) return;
        ReviewDialog.SetActive(true);
        Log.Info("In app Review Successfull!");
    }

    public void CloseReview()
    {
        if (ReviewDialog != null) ReviewDialog.SetActive(false);
    }
}

/// <summary>The game's own five-star popup.</summary>
public sealed partial class RateUsCheckObj : MonoBehaviour
{
    public GameObject?[] SelectedStars_Img = new GameObject?[5];
    public Button?[] All_StarsBtn = new Button?[5];
    public GameObject? SuggestionBox, ThankYou_Text, MainPanel, NoThanksBtn;

    /// <summary>
    /// Set by Thanks and cleared in OnEnable; while true, further star, button and back-key answers
    /// are ignored, so only one exit runs.
    /// </summary>
    private bool _leaving;

    protected override void OnEnable()
    {
        // The canvas outlives scenes: every showing starts from the unanswered popup, whatever the last one left.
        _leaving = false;
        MainPanel?.SetActive(true);
        if (SuggestionBox != null)
        {
            SuggestionBox.SetActive(true);
            // PostClick shrinks this box to zero, so without the reset the question would be
            // invisible at the next showing.
            SuggestionBox.transform.localScale = Vector3.One;
        }
        ThankYou_Text?.SetActive(false);
        // The back key answers "No, thanks".
        Input.TakeBackKey(this, CrossRAteUSClick);
        foreach (var b in All_StarsBtn) if (b != null) b.interactable = true;
        foreach (var s in SelectedStars_Img) s?.SetActive(false);
        if (NoThanksBtn == null) return;
        // The button starts at zero size and grows in after three seconds, but the back key gives
        // the same answer from the start.
        NoThanksBtn.transform.localScale = Vector3.Zero;
        NoThanksBtn.transform.DOScale(new Vector3(1.074612f, 1.074612f, 0.756f), 0.3f).SetDelay(3f).SetEase(Ease.Linear);
    }

    protected override void OnDisable() => Input.ReleaseBackKey(this);

    /// <summary>
    /// The index is zero-based: i = 3 is the fourth star, which lights stars 0 to 3 and counts as a
    /// good rating. Lower ratings skip the saved flag and the store page but still get reported and
    /// leave.
    /// </summary>
    public void StarClick(int i)
    {
        if (_leaving) return;
        foreach (var b in All_StarsBtn) if (b != null) b.interactable = false;
        for (var s = 0; s <= i && s < SelectedStars_Img.Length; s++) SelectedStars_Img[s]?.SetActive(true);
        if (i >= 3)
        {
            // ShowRateUsPopup reads this flag and stops offering the popup.
            Profile.SetInt(StoreKeys.AppRate, 1);
            // Falls back to the store page when there is no ads manager or it has no link.
            Application.OpenURL(AdsManager.Instance?.RateUsLink ?? StartupContent.Current.StorePage);
        }
        // Reports the zero-based index, so the fifth star is sent as Rateus_clicked_4.
        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["Rateus_clicked_" + i.ToString(CultureInfo.InvariantCulture)]);
        StartCoroutine(Thanks());
    }

    /// <summary>
    /// Swaps the question for the thank-you text; both tweens end within half a second, well inside
    /// the 1.3 seconds Thanks waits.
    /// </summary>
    public void PostClick()
    {
        if (_leaving) return;
        if (SuggestionBox != null)
        {
            SuggestionBox.SetActive(false);
            SuggestionBox.transform.DOScale(0f, 0.2f).SetDelay(0.3f);
        }
        if (ThankYou_Text != null)
        {
            ThankYou_Text.SetActive(true);
            ThankYou_Text.transform.DOScale(1f, 0.2f).SetDelay(0.2f);
        }
        StartCoroutine(Thanks());
    }

    public void CrossRAteUSClick() => PostClick();

    private IEnumerator Thanks()
    {
        _leaving = true;
        yield return new WaitForSeconds(1.3f);
        RateUsManager.ToHub();
        foreach (var b in All_StarsBtn) if (b != null) b.interactable = true;
        foreach (var s in SelectedStars_Img) s?.SetActive(false);
        if (MainPanel != null) MainPanel.SetActive(false);
        // Hidden last, because this coroutine runs on the same object; hiding it also gives the
        // back key up through OnDisable.
        gameObject.SetActive(false);
    }
}

/// <summary>The rating popup and the review dialog, on a canvas that outlives scene loads.</summary>
public static class RatingScreens
{
    /// <summary>
    /// Both screens are built before the managers, so each manager is handed its finished screen as
    /// it is added.
    /// </summary>
    public static void Build()
    {
        var canvas = Canvas("RatingCanvas", 800);
        canvas.GetComponent<Canvas>()!.inPhotos = false;
        EngineObject.DontDestroyOnLoad(canvas);
        var popup = BuildPopup(canvas.transform);
        var review = BuildReview(canvas.transform);
        canvas.AddComponent<RateUsManager>(m => m.rateUsPopup = popup);
        canvas.AddComponent<InAppReview>(r => r.ReviewDialog = review);
    }

    private static GameObject Dim(Transform canvas, string name)
    {
        // Created inactive, so a screen stays hidden, and its components' OnEnable waits, until a
        // manager activates it.
        var screen = Node(canvas, name, active: false);
        var dim = screen.AddComponent<Image>(i => { i.sprite = Resources.Load("UI/White"); i.color = DeepMaroon.WithAlpha(0.75f); });
        dim.raycastTarget = true;
        return screen;
    }

    private static GameObject BuildPopup(Transform canvas)
    {
        var screen = Dim(canvas, "RateUsPopup");
        var rate = screen.AddComponent<RateUsCheckObj>();
        var panel = Image(screen.transform, "MainPanel", "UI/PanelIvory", Center, Vector2.Zero, new Vector2(940, 1000), sliced: true);
        var p = panel.transform;
        var ribbon = Image(p, "Ribbon", "UI/PanelMaroon", Top, new Vector2(0, 40), new Vector2(720, 150), sliced: true);
        Label(ribbon.transform, "Title", "Rate Shringar", 66, Haldi, Center, new Vector2(0, 4), new Vector2(640, 100));
        Image(p, "Bride", "Icon/Event/Princess", Top, new Vector2(0, -300), new Vector2(340, 340));
        var suggestion = Label(p, "SuggestionBox", "Do you love dressing up the brides? Tap a star to tell us!", 44, DeepMaroon, Center, new Vector2(0, -60), new Vector2(820, 140));
        suggestion.outlineWidth = 0f;
        var thanks = Label(p, "ThankYou_Text", "Thank you!", 70, Maroon, Center, new Vector2(0, -60), new Vector2(820, 120));
        thanks.outlineWidth = 0f;
        thanks.gameObject.SetActive(false);

        var stars = Node(p, "Stars");
        stars.GetRect().Place(Bottom, new Vector2(0, 330), new Vector2(800, 150));
        for (var i = 0; i < 5; i++)
        {
            // Each star needs its own copy: the lambdas would otherwise share the loop variable
            // and all pass 5 to StarClick.
            var index = i;
            // Centres the row on the third star: x runs -310, -155, 0, 155, 310, leaving 15 units
            // between stars 140 wide.
            var x = (i - 2) * 155f;
            var b = Button(stars.transform, "Star" + (i + 1).ToString(CultureInfo.InvariantCulture), "UI/StarEmpty", "", Center, new Vector2(x, 0), new Vector2(140, 140), () => rate.StarClick(index));
            var on = Image(b.transform, "On", "UI/Star", Center, Vector2.Zero, new Vector2(140, 140));
            on.gameObject.SetActive(false);
            // Button and lit image share the index that StarClick receives, so the two arrays must
            // stay in the same order.
            rate.All_StarsBtn[i] = b;
            rate.SelectedStars_Img[i] = on.gameObject;
        }
        var later = Button(p, "NoThanks", "UI/ButtonGrey", "No, thanks", Bottom, new Vector2(0, 120), new Vector2(520, 130), rate.CrossRAteUSClick);
        rate.SuggestionBox = suggestion.gameObject;
        rate.ThankYou_Text = thanks.gameObject;
        rate.MainPanel = panel.gameObject;
        rate.NoThanksBtn = later.gameObject;
        return screen;
    }

    private static GameObject BuildReview(Transform canvas)
    {
        var screen = Dim(canvas, "ReviewDialog");
        var box = Image(screen.transform, "Box", "UI/PanelIvory", Center, Vector2.Zero, new Vector2(900, 640), sliced: true);
        Image(box.transform, "Logo", "Logo/Mark", Top, new Vector2(0, -130), new Vector2(180, 180));
        Label(box.transform, "Title", "Enjoying Shringar?", 60, Maroon, Top, new Vector2(0, -280), new Vector2(800, 90)).outlineWidth = 0f;
        Label(box.transform, "Text", "Your review helps other players find the game.", 38, DeepMaroon, Top, new Vector2(0, -370), new Vector2(800, 70)).outlineWidth = 0f;
        // Both buttons and the back key run this one action, so the dialog closes the same way
        // whichever is used and no choice is recorded.
        static void Close() => InAppReview.Instance?.CloseReview();
        Button(box.transform, "NotNow", "UI/ButtonGrey", "Not now", Bottom, new Vector2(-200, 90), new Vector2(360, 120), Close);
        Button(box.transform, "Review", "UI/ButtonGreen", "Review", Bottom, new Vector2(200, 90), new Vector2(360, 120), Close);
        screen.AddComponent<BackKeyAnswer>(b => b.Answer = Close);
        return screen;
    }
}

/// <summary>On a popup: while it is up, the back key is its own and does what its way out does.</summary>
public sealed class BackKeyAnswer : MonoBehaviour
{
    public Action? Answer;

    /// <summary>
    /// Answer is looked up when the key is pressed, not when it is taken, so it may be assigned or
    /// changed later; a null Answer does nothing.
    /// </summary>
    protected override void OnEnable() => Input.TakeBackKey(this, () => Answer?.Invoke());
    protected override void OnDisable() => Input.ReleaseBackKey(this);
}
