/*
 * Plays the game from its first scene, on a headless host, through the policy panel, the consent
 * form, the hub and a loading screen. The tests act as a player would, by tapping objects at
 * canvas paths, and wait with Until for the next screen before going on. Order matters: the policy
 * comes before consent, and both come before the hub and before any event is reported. The ads are
 * then judged by what is visible, by the recorded ad operations and by the rectangles drawn.
 */
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Ads;

public sealed class FirstLaunchTests
{
    /// <summary>
    /// Waits for background work before each frame, so worker results arrive at a repeatable point.
    /// The condition is tested before the first frame and again after the last, with 60 frames to
    /// the second.
    /// </summary>
    private static bool Until(HeadlessHost h, Func<bool> condition, float seconds = 30f)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            BackgroundWork.Of(h.Runtime).WaitIdle();
            h.Frame();
        }
        return condition();
    }

    [Fact]
    public void First_launch_asks_for_the_policy_then_consent_and_sends_nothing_before_the_policy()
    {
        // The test keeps the store so it can read the saved policy answer directly.
        var store = new MemoryStore();
        using var h = Launch.Host(store, policyAccepted: false, inConsentRegion: true);
        h.Boot(GameSetup.FirstScene);
        Assert.True(Until(h, () => h.IsActive("SplashCanvas/SplashScreen/PolicyPanel")));
        h.Advance(5f);
        Assert.Equal(GameSetup.FirstScene, h.ActiveScene()); // the bar waits for the answer
        Assert.Empty(((FakeAnalyticsWriter)h.Services.Analytics).Lines);

        Assert.True(h.Tap("SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"));
        // No frame runs between the tap and this check, so the answer must be saved within the tap
        // itself.
        Assert.Equal(1, store.GetInt("PrivacyPolicy"));
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/ConsentForm")));
        // Accepting the policy is not enough to leave the first scene; the consent form holds it
        // as well.
        Assert.Equal(GameSetup.FirstScene, h.ActiveScene());
        Assert.Empty(h.Services.Reports.Events); // consent not known yet

        Assert.True(h.Tap("AdsCanvas/ConsentForm/Panel/Consent"));
        Assert.True(Until(h, () => h.ActiveScene() == "MainSelection"));
        Assert.True(ConsentManager.isPersonalized && ConsentManager.isEurArea);
        Assert.True(Until(h, () => h.Services.Reports.Events.Length > 0, 10f));
        Assert.Equal("11111111111", h.Services.ConsentPreferences.GetString(ConsentManager.PurposeConsentsKey));

        // The hub wants its banner; it shows once the mediation banner has loaded.
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/Banner"), 15f));
    }

    /// <summary>
    /// Reads the label found at any depth below the view. Its text ends with "not personalised"
    /// when the ad was requested that way. The view must exist, or the lookup throws.
    /// </summary>
    private static string Network(HeadlessHost h, string view) => h.Find($"AdsCanvas/{view}")!.transform.FindDeep("Network")!.GetComponent<Engine.Text>()!.text;

    /// <summary>
    /// Covers both directions in one run: ads shown after a refusal are marked non-personalised,
    /// and after consent given from the hub's settings the later ones are personalised without a
    /// restart.
    /// </summary>
    [Fact]
    public void Refused_consent_makes_every_request_non_personalised_and_a_changed_answer_from_the_hub_applies_to_the_next()
    {
        var store = new MemoryStore();
        using var h = Launch.Host(store, policyAccepted: false, inConsentRegion: true);
        h.Boot(GameSetup.FirstScene);
        Assert.True(Until(h, () => h.IsActive("SplashCanvas/SplashScreen/PolicyPanel")));
        Assert.True(h.Tap("SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"));
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/ConsentForm")));
        Assert.True(h.Tap("AdsCanvas/ConsentForm/Panel/DoNotConsent"));
        Assert.True(Until(h, () => h.ActiveScene() == "MainSelection"));
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/Banner"), 15f));
        var reports = h.Services.Reports;
        var requests = reports.Ads.Where(a => a.Op.StartsWith("Show", StringComparison.Ordinal)).ToArray();
        // Assert.All passes on an empty array, so this guards the next check against a run with no
        // show requests.
        Assert.NotEmpty(requests);
        Assert.All(requests, a => Assert.False(a.Personalised));
        Assert.EndsWith("not personalised", Network(h, "Banner"));

        // The settings' privacy choices open the form again; the new answer rules the next ad asked for.
        Assert.True(h.Tap("HubCanvas/SettingsButton"));
        h.Advance(0.6f);
        Assert.True(h.Tap("HubCanvas/SettingsPanel/Box/PrivacyChoicesButton"));
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/ConsentForm")));
        Assert.True(h.Tap("AdsCanvas/ConsentForm/Panel/Consent"));
        // Both conditions are awaited, since the closed form alone would not prove that the new
        // answer has been applied.
        Assert.True(Until(h, () => !h.IsActive("AdsCanvas/ConsentForm") && ConsentManager.isPersonalized));
        // Entries before this mark belong to the refusal and would fail the personalised check;
        // skipping them leaves only operations recorded after the change.
        var mark = reports.Ads.Length;
        Assert.True(Until(h, () => AdsManager.Instance!.Applovin!.HasInterstitial(false), 10f));
        AdsManager.Instance!.ShowInterstitial("ExitLevel");
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/Interstitial"), 5f));
        Assert.All(reports.Ads.Skip(mark), a => Assert.True(a.Personalised));
        Assert.DoesNotContain("not personalised", Network(h, "Interstitial"));
    }

    /// <summary>
    /// Starts with no answers to give, reaches the hub, and picks a card to open the loading
    /// screen. Positions are compared only when both the ad and the tap hint are active, as the
    /// hint appears later than the screen itself.
    /// </summary>
    [Fact]
    public void The_loading_screen_shows_the_medium_rectangle_below_its_own_contents_and_leaving_it_hides_it()
    {
        var store = new MemoryStore();
        using var h = Launch.Host(store);
        h.Boot(GameSetup.FirstScene);
        Assert.True(Until(h, () => h.ActiveScene() == "MainSelection"));
        Assert.True(Until(h, () => AdsManager.Instance!.MediationStarted && h.IsActive("AdsCanvas/Banner"), 20f));
        Assert.True(h.Tap("HubCanvas/Selection/DefaultSelection/Card_Lehnga"));
        Assert.True(Until(h, () => h.ActiveScene() == "Loading2"));
        Assert.True(Until(h, () => h.IsActive("AdsCanvas/MREC"), 10f), "no medium rectangle on the loading screen");
        Assert.True(Until(h, () => h.IsActive("LoadingCanvas/LoadingScreen/TapHint"), 15f));
        var mrec = Drawn(h, "AdsCanvas/MREC");
        foreach (var part in new[] { "TapHint", "BarBack", "Percent", "Tip" })
            Assert.False(mrec.Overlaps(Drawn(h, "LoadingCanvas/LoadingScreen/" + part)), part + " lies under the medium rectangle");
        Assert.True(h.Tap("LoadingCanvas/LoadingScreen/TapHint"));
        Assert.True(Until(h, () => h.ActiveScene() == "Multi-Indian Lehnga"));
        // Two frames let the change of scene take effect before the view is checked.
        h.Frames(2);
        Assert.False(h.IsActive("AdsCanvas/MREC"));
    }

    /// <summary>
    /// Builds a fresh draw list, so the rectangle reflects the current frame, and takes the first
    /// item drawn by that object. An object that exists but draws nothing makes First throw, so the
    /// overlap check cannot pass on something invisible.
    /// </summary>
    private static Engine.Rect Drawn(HeadlessHost h, string path)
    {
        var list = new Engine.DrawList();
        list.Build(h.Runtime);
        var go = h.Find(path)!;
        return list.WindowRect(list.Items.First(i => i.Source.gameObject == go));
    }
}
