/*
 * Checks how the player's consent answer is gathered, stored and passed on to ad requests and
 * analytics. A test sets the region, the network and any earlier answer through the rig's before
 * hook, then either calls ConsentManager directly or starts the ad networks, which opens the
 * consent form where one is needed. The answer is followed from there into the stored preferences,
 * the personalisation flags and the recorded events. Events sent before policy and consent are
 * settled are held, then released in order or dropped. The rigs here are built with start: false,
 * so that the state before consent can be seen.
 */
using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Tests.Ads;

public sealed class ConsentTests
{
    /// <summary>
    /// Purposes are counted from 1 at the left: in 1111001011 the zeros stand at 5, 6 and 8, and
    /// ads are still personalised. A zero at 1 or a string of only nine characters turns them off.
    /// The last row stores refusals throughout, yet stays personalised because the player is
    /// outside the region.
    /// </summary>
    public static TheoryData<string, bool, string?, int, bool, bool> Matrix => new()
    {
        // case, in region, purposes (null: the form is never answered), gdprApplies, personalised, EU area
        { "purposes 5, 6 and 8 refused count for nothing", true, "1111001011", 1, true, true },
        { "nine characters are too short", true, "111111111", 1, false, true },
        { "purpose 1 refused", true, "0111111111", 1, false, true },
        { "outside the region nothing is read", false, "0000000000", 1, true, false },
    };

    [Theory]
    [MemberData(nameof(Matrix))]
    public void Consent_decides_personalised_ads_from_the_stored_purposes(string name, bool inRegion, string? purposes, int gdpr, bool personalised, bool eu)
    {
        // The name only labels the case in the test results; the discard marks it as used.
        _ = name;
        using var rig = new AdsRig(start: false, before: r =>
        {
            r.Region.InConsentRegion = inRegion;
            if (purposes is null) return;
            // A consent answered in an earlier run: the service finds it and shows no form.
            r.ConsentPrefs.SetString(ConsentManager.PurposeConsentsKey, purposes);
            r.ConsentPrefs.SetInt(ConsentManager.GdprAppliesKey, gdpr);
            r.ConsentPrefs.SetInt(ConsentService.StatusKey, (int)ConsentStatus.Obtained);
        });
        // Stays null until the callback runs, which lets the wait below tell no answer yet from
        // any real status.
        ConsentStatus? status = null;
        ConsentManager.GatherConsent(false, false, (s, _) => status = s);
        Assert.True(rig.RunUntil(() => status is not null, 5f));
        Assert.Equal(inRegion ? ConsentStatus.Obtained : ConsentStatus.NotRequired, status);
        Assert.Equal((personalised, eu), (ConsentManager.isPersonalized, ConsentManager.isEurArea));
        // The request value is the reverse of the flag: 0 for personalised and 1 for not
        // personalised.
        Assert.Equal(personalised ? "0" : "1", AdNetworkAdmob.CreateAdRequest());
    }

    /// <summary>
    /// Follows one refusal from the form to the stored purposes, the analytics services and the ad
    /// request, then changes the answer to consent and checks that the new one is sent as well.
    /// </summary>
    [Fact]
    public void The_form_pauses_the_game_stores_the_answer_on_the_main_thread_and_the_refusal_reaches_every_service()
    {
        using var rig = new AdsRig(start: false, before: r => r.Region.InConsentRegion = true);
        // Sent before the answer is known, so it is held; the refusal must discard it rather than
        // release it.
        Game.Services.LocalAnalytics.Send("AppMetrica", "held");
        rig.Ads.Initialize_AdNetworks();
        Assert.True(rig.RunUntil(() => rig.Showing("ConsentForm"), 5f));
        // The form sets the time scale to 0 and its answer restores it. Frames keep running
        // meanwhile, so the tap and the waits still work.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(ConsentManager.IsFetching);
        Assert.True(rig.Host.Tap("AdsCanvas/ConsentForm/Panel/DoNotConsent"));
        Assert.True(rig.RunUntil(() => !ConsentManager.IsFetching, 5f));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("00000000000", rig.ConsentPrefs.GetString(ConsentManager.PurposeConsentsKey));
        Assert.Equal((false, true), (ConsentManager.isPersonalized, ConsentManager.isEurArea));
        // Exact equality checks two things: something was written, and no thread but this one
        // wrote it.
        Assert.Equal([Environment.CurrentManagedThreadId], rig.WriterThreads);
        // Refused where it must be given: what was held is dropped; the services then hear the refusal.
        rig.Run(5f);
        var sent = rig.Reports.Events;
        Assert.DoesNotContain(sent, e => e.Name == "held");
        var adjust = sent.First(e => e.Name == "third_party_sharing").Params;
        Assert.Equal(("1", "0", "0"), ((string?)adjust["eea"], (string?)adjust["ad_personalization"], (string?)adjust["ad_user_data"]));
        Assert.All(sent.First(e => e is { Service: "Firebase", Name: "consent" }).Params.Values, v => Assert.Equal("denied", v));
        Assert.Equal("1", AdNetworkAdmob.CreateAdRequest());

        // The player may change the answer later from the consent settings button.
        var prefsButton = new GameObject("Prefs").AddComponent<ConsentPreferences>(c => c.SettingsBtn = new GameObject("Btn").AddComponent<Button>());
        rig.Step();
        Assert.True(prefsButton.SettingsBtn!.gameObject.activeSelf);
        prefsButton.OpenSettings();
        Assert.True(rig.RunUntil(() => rig.Showing("ConsentForm"), 5f));
        rig.Host.Tap("AdsCanvas/ConsentForm/Panel/Consent");
        Assert.True(rig.RunUntil(() => !ConsentManager.IsFetching, 5f));
        rig.Step(2);
        Assert.True(ConsentManager.isPersonalized);
        // Last is needed because the refusal already sent an event of this name; the newest must
        // carry the changed answer.
        Assert.Equal("1", (string?)rig.Reports.Events.Last(e => e.Name == "third_party_sharing").Params["ad_personalization"]);
    }

    /// <summary>
    /// Being offline leaves the status Unknown. Inside the region that has to count as no consent,
    /// even after the consent mode is updated.
    /// </summary>
    [Fact]
    public void An_unknown_status_is_not_personalised_inside_the_region()
    {
        using var rig = new AdsRig(start: false, before: r => { r.Region.InConsentRegion = true; r.Net.IsReachable = false; });
        ConsentStatus? status = null;
        ConsentManager.GatherConsent(false, false, (s, _) => status = s);
        Assert.True(rig.RunUntil(() => status is not null, 5f));
        Assert.Equal(ConsentStatus.Unknown, status);
        ConsentManager.UpdateConsentMode();
        Assert.False(ConsentManager.isPersonalized);
    }

    /// <summary>
    /// Overrides the rig's accepted policy with 0, so events are held from the start. A second of
    /// frames must release nothing to the reports or to the analytics writer.
    /// </summary>
    [Fact]
    public void Analytics_wait_for_the_policy_and_consent_then_leave_in_order()
    {
        using var rig = new AdsRig(start: false, before: r => r.Store.SetInt("PrivacyPolicy", 0));
        Game.Services.SendEvents.FireBaseEvent("first");
        Game.Services.SendEvents.FireBaseEvent("second");
        rig.Run(1f);
        Assert.Empty(rig.Reports.Events);
        Assert.Empty(((Engine.Platform.FakeAnalyticsWriter)rig.Host.Services.Analytics).Lines);

        AdConstants.AcceptPolicy();
        rig.Ads.Initialize_AdNetworks();
        Assert.True(rig.RunUntil(() => rig.Reports.Events.Length >= 2, 5f));
        // Only the first two are compared, because the start-up sends events of its own; those
        // have to come after the held ones.
        Assert.Equal(["first", "second"], rig.Reports.Events.Take(2).Select(e => e.Name));
    }

    // Strings written for each answer on 1 March 2026, read back by the IAB's reference decoder
    // (@iabtechlabtcf/core 1.5.22, TCString.decode): version 2, CMP 300 version 1, policy 4, and purposes 1 to 11
    // all granted or all refused.
    [Theory]
    [InlineData("Consent", "CQgYw8AQgYw8AEsABBENABEgAP_gAAAAAAAAAAAAAAAA", "11111111111", true)]
    [InlineData("DoNotConsent", "CQgYw8AQgYw8AEsABBENABEgAAAAAAAAAAAAAAAAAAAA", "00000000000", false)]
    public void The_answer_is_stored_as_a_tcf_core_string_a_standard_reader_decodes(string button, string tcString, string purposes, bool personalised)
    {
        using var rig = new AdsRig(start: false, before: r => r.Region.InConsentRegion = true);
        rig.Ads.Initialize_AdNetworks();
        Assert.True(rig.RunUntil(() => rig.Showing("ConsentForm"), 5f));
        Assert.True(rig.Host.Tap("AdsCanvas/ConsentForm/Panel/" + button));
        Assert.True(rig.RunUntil(() => !ConsentManager.IsFetching, 5f));
        // A TCF string carries its creation time, so this exact match depends on the run using a
        // fixed date.
        Assert.Equal(tcString, rig.ConsentPrefs.GetString(ConsentManager.TcStringKey));
        Assert.Equal(purposes, rig.ConsentPrefs.GetString(ConsentManager.PurposeConsentsKey));
        Assert.Equal((300, 1, 4), (rig.ConsentPrefs.GetInt(ConsentManager.CmpSdkIdKey), rig.ConsentPrefs.GetInt(ConsentManager.CmpSdkVersionKey), rig.ConsentPrefs.GetInt(ConsentManager.PolicyVersionKey)));
        // The flag is checked beside the stored strings so that what other readers see and what
        // the game acts on agree.
        Assert.Equal(personalised, ConsentManager.isPersonalized);
    }
}
