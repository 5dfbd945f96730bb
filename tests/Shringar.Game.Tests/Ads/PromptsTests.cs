/*
 * Covers the prompts that interrupt play: the connectivity popups, the rating popup with its
 * stars, the review request, and the back key over dialogs and ads. Each test builds its own
 * AdsRig and moves it on with Step or Run. The rating tests start from Rating, which fills the
 * store first and then steps once so that RateUsManager.instance exists. From there the stored
 * ratePopupCount and is_API_RateUS_Showed steer whether a return brings the review, the own popup
 * or just the move to the hub.
 */
using Shringar.Engine;
using Shringar.Engine.Platform;
using Shringar.Game.Core;
using Shringar.Game.Monetization;
using Shringar.Game.Services;

namespace Shringar.Game.Tests.Ads;

public sealed class PromptsTests
{
    [Fact]
    public void The_connectivity_check_acts_only_when_reachability_changes()
    {
        using var rig = new AdsRig(start: false);
        var popup = new GameObject("NetPopup");
        popup.SetActive(false);
        var check = new GameObject("CheckInternet").AddComponent<CheckInternet>(c => c.obj = popup);
        rig.Step();

        // Another popup paused the game and the player muted it: an online check must leave both alone.
        Time.timeScale = 0f;
        AudioListener.volume = 0f;
        rig.Run(5f);
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));

        Time.timeScale = 1f;
        // A volume of 0.6 tells a true restore from a plain reset: had the check set the volume to
        // 1 on reconnect, the last assertion would fail.
        AudioListener.volume = 0.6f;
        rig.Net.IsReachable = false;
        rig.Run(2.5f);
        Assert.True(popup.activeSelf);
        Assert.Equal((0f, 0f), (Time.timeScale, AudioListener.volume));
        rig.Net.IsReachable = true;
        // Time.timeScale is 0 at this point, so the check must go on polling while scaled time
        // stands still, or the popup would never close.
        rig.Run(2.5f);
        Assert.False(popup.activeSelf);
        Assert.Equal((1f, 0.6f), (Time.timeScale, AudioListener.volume));
        _ = check;
    }

    [Fact]
    public void The_no_internet_popup_comes_at_a_scene_change_after_three_seconds_and_a_retry_closes_it()
    {
        using var rig = new AdsRig(start: false);
        var go = new GameObject("Net");
        // The object has to outlive the scene loads below, and the popup is made its child so that
        // it survives with it.
        EngineObject.DontDestroyOnLoad(go);
        var popup = go.AddComponent<NoInternetPopup>();
        popup.Popup = new GameObject("Popup");
        popup.Popup.transform.SetParent(go.transform);
        popup.Popup.SetActive(false);
        rig.Net.IsReachable = false;
        rig.Step();
        // Loading the same scene again is enough to count as a scene change. This one comes too
        // early, so the popup must stay away although the network is already down.
        SceneManager.LoadScene("AdsRig");
        rig.Step(2);
        Assert.False(popup.Popup.activeSelf); // within the first 3 s of real time
        rig.Run(3f);
        // The three seconds are over now, and this second scene change is the one that brings the
        // popup.
        SceneManager.LoadScene("AdsRig");
        rig.Step(2);
        Assert.True(popup.Popup.activeSelf);
        popup.Retry();
        Assert.Equal([("No Internet Connection!", false)], rig.Toasts.Shown);
        // The first retry, still offline, produced only the toast; the same call with the network
        // back closes the popup and leaves the time scale at 1, so the game is not left paused.
        rig.Net.IsReachable = true;
        popup.Retry();
        Assert.False(popup.Popup.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Hands setup the store through the rig's before hook, so that the stored values are in place
    /// ahead of the first step. Without that step RateUsManager.instance would not be there to
    /// return. The caller owns the rig and has to dispose it.
    /// </summary>
    private static (AdsRig Rig, RateUsManager Rate) Rating(Action<MemoryStore>? setup = null)
    {
        var rig = new AdsRig(start: false, before: r => setup?.Invoke(r.Store));
        rig.Step(); // the ads object brought the rating screens
        return (rig, RateUsManager.instance!);
    }

    [Fact]
    public void Returns_to_the_hub_ask_for_the_review_on_the_third_then_the_own_popup_every_third()
    {
        var (rig, rate) = Rating();
        using var _ = rig;
        var review = InAppReview.Instance!;
        var seen = new List<string>();
        // Each round is one return to the hub: ask, wait, write down what is seen, then hide the
        // popup and reload the game scene so that the next round starts from the same place.
        for (var visit = 1; visit <= 6; visit++)
        {
            rate.ShowRateUsPopup();
            rig.Run(2.2f);
            // An entry reads visit, own popup or not, review requests so far, and scene.
            // "3:-:1:Loading2" is the third visit with no own popup, one review request and the
            // hub on its way. The request count is a running total, so it stays 1 from the third
            // visit on.
            seen.Add($"{visit}:{(rig.Host.IsActive("RatingCanvas/RateUsPopup") ? "popup" : "-")}:{review.Requests}:{rig.Host.ActiveScene()}");
            rig.Host.Find("RatingCanvas/RateUsPopup")!.SetActive(false);
            SceneManager.LoadScene("AdsRig");
            rig.Step();
        }
        // Between the own popups the screen moves on to the hub: the reward screen that asked has no other way out.
        Assert.Equal(["1:-:0:Loading2", "2:-:0:Loading2", "3:-:1:Loading2", "4:-:1:Loading2", "5:-:1:Loading2", "6:popup:1:AdsRig"], seen);
    }

    /// <summary>
    /// The star argument counts from 0 and the buttons from 1: with 2 the test taps Star3 and
    /// expects three lit stars and no store, with 4 it taps Star5 and expects five lit stars,
    /// AppRate 1 and one opened address.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(4, 1, 1)]
    public void Stars_report_the_choice_and_four_or_five_open_the_store(int star, int appRate, int opened)
    {
        // With the review marked as shown and the count at 3, the very first call brings the own
        // popup, so the test need not play through earlier visits.
        var (rig, _) = Rating(s => { s.SetInt(StoreKeys.is_API_RateUS_Showed, 1); s.SetInt(StoreKeys.ratePopupCount, 3); });
        using var _r = rig;
        AnalyticsGate.Of(rig.Host.Runtime).Update(true, true, false);
        RateUsManager.instance!.ShowRateUsPopup();
        rig.Step();
        Assert.True(rig.Host.Tap($"RatingCanvas/RateUsPopup/MainPanel/Stars/Star{star + 1}"));
        rig.Step(2);
        Assert.Equal(star + 1, Enumerable.Range(1, 5).Count(i => rig.Host.IsActive($"RatingCanvas/RateUsPopup/MainPanel/Stars/Star{i}/On")));
        rig.Run(1.5f);
        Assert.Equal("Loading2", rig.Host.ActiveScene());
        Assert.Equal(appRate, rig.Store.GetInt(StoreKeys.AppRate));
        Assert.Equal(opened, ((FakeUrlOpener)rig.Host.Services.UrlOpener).Opened.Count);
        // The payload is a JSON string, so the quotes belong to the value, and it carries the
        // index counted from 0: a tap on Star3 reports "Rateus_clicked_2".
        Assert.Contains(rig.Reports.Events, e => e.Name == "GameData" && (string)e.Params["payload"]! == $"\"Rateus_clicked_{star}\"");
    }

    /// <summary>
    /// Answers the popup once and opens it again in the same run, because whatever the first answer
    /// switched off has to be back for the second showing.
    /// </summary>
    [Fact]
    public void A_rating_popup_after_an_answered_one_shows_its_panel_and_its_no_thanks_closes_it()
    {
        var (rig, _) = Rating(s => { s.SetInt(StoreKeys.is_API_RateUS_Showed, 1); s.SetInt(StoreKeys.ratePopupCount, 3); });
        using var _r = rig;
        RateUsManager.instance!.ShowRateUsPopup();
        rig.Step();
        Assert.True(rig.Host.Tap("RatingCanvas/RateUsPopup/MainPanel/Stars/Star2"));
        rig.Run(1.5f);
        Assert.False(rig.Host.IsActive("RatingCanvas/RateUsPopup"));

        // Six is the next multiple of three, the count at which the own popup is due again.
        rig.Store.SetInt(StoreKeys.ratePopupCount, 6);
        RateUsManager.instance!.ShowRateUsPopup();
        rig.Step();
        // An invisible dim over the screen would swallow every tap of the screen below.
        Assert.True(rig.Host.IsActive("RatingCanvas/RateUsPopup/MainPanel"));
        rig.Run(3.5f);
        Assert.True(rig.Host.Tap("RatingCanvas/RateUsPopup/MainPanel/NoThanks"));
        rig.Run(1.5f);
        Assert.False(rig.Host.IsActive("RatingCanvas/RateUsPopup"));
    }

    /// <summary>
    /// The review is marked as shown and no count is stored, so by count alone a first return would
    /// ask for nothing; the request can come only from the age of the install.
    /// </summary>
    [Fact]
    public void Thirty_days_after_install_every_return_asks_for_the_review()
    {
        var (rig, rate) = Rating(s =>
        {
            s.SetInt(StoreKeys.is_API_RateUS_Showed, 1);
            // The round-trip format with the invariant culture gives the same text on every
            // machine, so reading it back does not hang on local date settings.
            s.SetString(StoreKeys.InstallDate, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        });
        using var _ = rig;
        // Checked ahead of the request, so that a failure shows whether the date was misread or
        // the popup call ignored it.
        Assert.True(rate.Thirty_Days);
        rate.ShowRateUsPopup();
        Assert.Equal(1, InAppReview.Instance!.Requests);
    }

    [Fact]
    public void The_second_rating_popup_of_a_run_shows_whole_and_the_back_key_leaves_it_for_the_hub()
    {
        var (rig, rate) = Rating(s => { s.SetInt(StoreKeys.is_API_RateUS_Showed, 1); s.SetInt(StoreKeys.ratePopupCount, 3); });
        using var _ = rig;
        const string Popup = "RatingCanvas/RateUsPopup";
        rate.ShowRateUsPopup();
        rig.Run(3.5f);
        Assert.True(rig.Host.Tap(Popup + "/MainPanel/NoThanks"));
        rig.Run(1.5f);
        Assert.Equal("Loading2", rig.Host.ActiveScene());
        Assert.False(rig.Host.IsActive(Popup));

        SceneManager.LoadScene("AdsRig"); // back at a screen of the game
        rig.Step();
        rig.Store.SetInt(StoreKeys.ratePopupCount, 6);
        rate.ShowRateUsPopup();
        rig.Run(3.5f);
        // The parts are checked one by one, since an active popup root says nothing about children
        // that the first closing may have left switched off.
        foreach (var part in new[] { "/MainPanel", "/MainPanel/SuggestionBox", "/MainPanel/Stars/Star5", "/MainPanel/NoThanks" })
            Assert.True(rig.Host.IsActive(Popup + part), part + " is missing from the second showing");
        Assert.False(rig.Host.IsActive(Popup + "/MainPanel/ThankYou_Text"));

        // The back key has to do what NoThanks did in the first showing: close the popup and move
        // on to the hub, not just hide the popup over a screen with no way out.
        rig.Host.Key(KeyCode.Escape);
        rig.Run(1.5f);
        Assert.Equal("Loading2", rig.Host.ActiveScene());
        Assert.False(rig.Host.IsActive(Popup));
    }

    /// <summary>
    /// Counts in below how many Escape keys get through to the scene underneath while a dialog, and
    /// then an ad, lies on top.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_review_dialog_and_a_full_screen_ad_before_the_screen_below_sees_it()
    {
        using var rig = new AdsRig();
        var below = 0;
        rig.Host.Register("Below", 98, () => new GameObject("Listener").AddComponent<EscapeListener>(l => l.Seen = () => below++));
        SceneManager.LoadScene("Below");
        rig.Step(2);
        InAppReview.Instance!.ShowInGameRating();
        rig.Step();
        rig.Host.Key(KeyCode.Escape);
        Assert.False(rig.Host.IsActive("RatingCanvas/ReviewDialog"));

        rig.Ads.ShowInterstitial("Test");
        rig.Step(2);
        Assert.True(rig.Showing("Interstitial"));
        rig.Host.Key(KeyCode.Escape);
        Assert.False(rig.Showing("Interstitial"));
        Assert.Equal(0, below);
        // The third key meets nothing on top and must arrive. It also proves that the listener
        // works, so the zero before it means the keys were held back and not that nobody was
        // listening.
        rig.Host.Key(KeyCode.Escape);
        Assert.Equal(1, below);
    }

    /// <summary>
    /// Stands in for a game screen that leaves on Escape. It reacts to the release of the key, so a
    /// layer above has to withhold the key-up as well as the press.
    /// </summary>
    private sealed class EscapeListener : MonoBehaviour
    {
        public Action? Seen;
        protected override void Update() { if (Input.GetKeyUp(KeyCode.Escape)) Seen?.Invoke(); }
    }
}
