/*
 * Gathers the player's consent and turns it into the personalisation and region flags.
 * GatherConsent asks ConsentService for a status, shows the form when an answer is required, lets
 * UpdateConsentMode derive the flags and reports the outcome through its Complete step. Service
 * callbacks are posted through ThreadDispatcher before they act on their result. The flags sit in
 * a per-run RunState, while the answer behind them is read from the preference store that
 * ConsentService.Answer fills.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>
/// The numbers are saved under ConsentService.StatusKey and a missing key reads as 0, so Unknown
/// must stay 0 and the others must keep their values.
/// </summary>
public enum ConsentStatus { Unknown = 0, NotRequired = 1, Required = 2, Obtained = 3 }

/// <summary>
/// The consent flow over the simulated consent service, and the two flags every ad request and
/// analytics service honours. Service callbacks arrive on worker threads; everything that touches
/// flags, the time scale or a store runs on the main thread.
/// </summary>
public static class ConsentManager
{
    /// <summary>
    /// ConsentService.Answer writes these keys, and UpdateConsentMode reads back the purposes and
    /// gdprApplies. The IAB TCF fixes the names, so other SDKs look for the values under exactly
    /// these strings.
    /// </summary>
    public const string PurposeConsentsKey = "IABTCF_PurposeConsents";
    public const string GdprAppliesKey = "IABTCF_gdprApplies";
    public const string TcStringKey = "IABTCF_TCString";
    public const string CmpSdkIdKey = "IABTCF_CmpSdkID";
    public const string CmpSdkVersionKey = "IABTCF_CmpSdkVersion";
    public const string PolicyVersionKey = "IABTCF_PolicyVersion";

    private sealed class RunState
    {
        public bool IsFetching;
        public bool isPersonalized = true;
        public bool isEurArea;
        /// <summary>
        /// Complete only turns this on, so neither a later failed gather nor a reset of the service
        /// makes consent unknown again within the run.
        /// </summary>
        public bool Known;
    }

    private static RunState S => GameRun.Current.Local<RunState>();

    public static bool IsFetching => S.IsFetching;
    public static bool isPersonalized => S.isPersonalized;
    public static bool isEurArea => S.isEurArea;

    public static ConsentStatus Status => ConsentService.Current.Status;
    /// <summary>
    /// True for Unknown alone; a status of Required gives false.
    /// </summary>
    public static bool ConsentStillRequired => Status == ConsentStatus.Unknown;

    /// <summary>A gather has finished with a definite answer in this run.</summary>
    public static bool ConsentKnown => S.Known;

    /// <summary>Consent was refused where it must be given.</summary>
    public static bool Refused => S.Known && S.isEurArea && !S.isPersonalized;

    /// <summary>
    /// A call made while another gather is running returns at once, and its onComplete is not
    /// invoked.
    /// </summary>
    public static void GatherConsent(bool debugConsent, bool targetUnderAge, Action<ConsentStatus, string> onComplete)
    {
        var s = S;
        if (s.IsFetching) return;
        s.IsFetching = true;
        void Complete(ConsentStatus status, string message)
        {
            // The caller is told first, so inside onComplete IsFetching is still true and, on a
            // first gather, ConsentKnown is still false. The finally block releases the guard even
            // when the handler throws; otherwise no later gather could start.
            try { onComplete(status, message); }
            finally
            {
                s.IsFetching = false;
                // Must come before OpenAnalytics, which passes Known on. A first gather made
                // offline ends with Unknown and leaves this false.
                if (status != ConsentStatus.Unknown) s.Known = true;
                OpenAnalytics();
            }
        }

        MonetizationLogger.Log("Fetching Consent");
        var service = ConsentService.Current;
        var request = new ConsentRequest(targetUnderAge, debugConsent ? GetDebugSettings() : null);
        var queue = ThreadDispatcher.Current;
        service.RequestConsentInfoUpdate(request, error => queue.Enqueue(() =>
        {
            if (error is not null)
            {
                Complete(service.Status, error);
                return;
            }
            if (service.Status == ConsentStatus.Required)
            {
                service.LoadForm((form, loadError) => queue.Enqueue(() =>
                {
                    if (form is null) Complete(service.Status, loadError ?? "No form");
                    else ShowConsentForm(form, Complete);
                }));
                return;
            }
            // The flags are derived before completion is reported, so onComplete reads values that
            // match the status.
            UpdateConsentMode();
            Complete(service.Status, "Consent has already been gathered or not required.");
        }));
    }

    public static void ShowConsentForm(ConsentForm form, Action<ConsentStatus, string> onComplete)
    {
        Time.timeScale = 0f;
        var queue = ThreadDispatcher.Current;
        form.Show(error => queue.Enqueue(() =>
        {
            // Time resumes before the error is looked at, so a form that failed to show does not
            // leave the game frozen.
            Time.timeScale = 1f;
            if (error is not null)
            {
                onComplete(ConsentService.Current.Status, "Failed to show consent form with error: " + error);
                return;
            }
            UpdateConsentMode();
            onComplete(ConsentService.Current.Status, "Consent showed successfully");
        }));
    }

    /// <summary>Debug settings: the service's own geography, and the test devices of the settings file.</summary>
    public static ConsentDebugSettings GetDebugSettings() =>
        new(new AdNetworkSettings(Runtime.Current.Services.Settings).TestDeviceIds);

    public static void UpdateConsentMode()
    {
        var s = S;
        var status = Status;
        // NotRequired gives personalised and outside the area, and so does Unknown outside the
        // consent region. Required and Obtained fall through to the stored values: gdprApplies 1
        // with all ten purposes "1" gives both flags true, while empty purposes give
        // isPersonalized false.
        if (status == ConsentStatus.NotRequired
            || (status == ConsentStatus.Unknown && !Runtime.Current.Services.ConsentRegion.InConsentRegion))
        {
            s.isPersonalized = true;
            s.isEurArea = false;
        }
        else if (status == ConsentStatus.Unknown)
        {
            // Inside the consent region nothing is personalised until the player has said so.
            s.isPersonalized = false;
            s.isEurArea = true;
        }
        else
        {
            MonetizationLogger.Log("Fetching PurposeConsents");
            var prefs = Runtime.Current.Services.ConsentPreferences;
            var purposes = prefs.GetString(PurposeConsentsKey, "");
            var gdpr = prefs.GetInt(GdprAppliesKey, 0);
            MonetizationLogger.Log($"PurposeConsents = {purposes}, gdprApplies = {gdpr}");
            s.isEurArea = gdpr == 1;
            s.isPersonalized = PersonalisedBy(purposes);
        }
        MonetizationLogger.Log($"isPersonalized = {(s.isPersonalized ? "True" : "False")}, isEurArea = {(s.isEurArea ? "True" : "False")}");
    }

    /// <summary>Purposes 1, 2, 3, 4, 7, 9 and 10 must all be granted.</summary>
    public static bool PersonalisedBy(string purposes)
    {
        if (string.IsNullOrEmpty(purposes) || purposes.Length < 10) return false;
        // Purpose n sits at index n - 1, so the length check above protects the read of index 9.
        // "1111001011" passes because purposes 5, 6 and 8 are not looked at; "1111110111" fails on
        // purpose 7.
        char[] aquired = [purposes[0], purposes[1], purposes[2], purposes[3], purposes[6], purposes[8], purposes[9]];
        return CompareStringWithChars("1111111", aquired);
    }

    public static bool CompareStringWithChars(string consent, char[] aquired)
    {
        if (consent.Length != aquired.Length) return false;
        for (var i = 0; i < consent.Length; i++)
            if (consent[i] != aquired[i]) return false;
        return true;
    }

    /// <summary>Analytics wait for the policy and a known consent state.</summary>
    internal static void OpenAnalytics()
    {
        // Pushes the current values into the gate, so it has to be called again whenever the
        // policy or the consent state changes.
        var rt = Runtime.Current;
        AnalyticsGate.Of(rt).Update(AdConstants.PolicyAccepted, ConsentKnown, Refused);
    }
}

/// <summary>
/// Debug is null unless the gather asked for debug consent. The record's generated text includes
/// Debug, so it goes through the ToString override below.
/// </summary>
public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, ConsentDebugSettings? Debug);

public sealed record ConsentDebugSettings(IReadOnlyList<string> TestDeviceHashedIds)
{
    // Test-device ids come from the settings file and stay out of logs.
    public override string ToString() => "ConsentDebugSettings(test devices hidden)";
}
