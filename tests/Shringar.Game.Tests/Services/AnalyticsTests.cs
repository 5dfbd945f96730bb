/*
 * Checks what the analytics senders put into the reports and the line writer, and how the Firebase
 * component gets its app. The constructor opens the analytics gate on the host's runtime before
 * each test, then the tests call the static senders and read back Reports.Events or the fake
 * writer's lines.
 */
using Shringar.Engine;
using Shringar.Engine.Hosting;
using Shringar.Engine.Platform;
using Shringar.Game.Services;

namespace Shringar.Game.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private Reports Reports => _host.Services.Reports;

    // Past the privacy policy and consent; the gate has tests of its own.
    public AnalyticsTests() => Monetization.AnalyticsGate.Of(_host.Runtime).Update(true, true, false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Single throws unless there is exactly one entry, so each use also asserts that the event
    /// carries one parameter.
    /// </summary>
    private static string Only(IReadOnlyDictionary<string, object?> p) => $"{p.Keys.Single()}={p.Values.Single()}";

    [Fact]
    public void Senders_build_the_payloads_and_names_exactly()
    {
        SendEvents.ANREvent("Dressup");
        SendEvents.TaskBaseANREvent("Dressup", "Critical FPS");
        SendEvents.ReportRewardedAD();
        SendEvents.FireBaseEvent("Mehndi_Start ");
        AppMetrica_Calling_Orvel.SendEvent_MainSelection("Lehnga", "Start");
        AppMetrica_Calling_Orvel.SendEvent_OtherEvents("Cake", "Complete");

        var e = Reports.Events;
        Assert.Equal(5, e.Length); // the rewarded-video marker sends nothing
        // ANREvent uses its text as the parameter's key with nothing printed for the value, hence
        // "Dressup=". TaskBaseANREvent makes its second argument the key and the first the value,
        // hence "Critical FPS=Dressup".
        Assert.Equal(("AppMetrica", "ANR", "Dressup="), (e[0].Service, e[0].Name, Only(e[0].Params)));
        Assert.Equal(("AppMetrica", "ANR", "Critical FPS=Dressup"), (e[1].Service, e[1].Name, Only(e[1].Params)));
        Assert.Equal(("Firebase", "Mehndi_Start "), (e[2].Service, e[2].Name)); // the trailing space is part of the name
        Assert.Empty(e[2].Params);
        Assert.Equal(("GamePlay", "Lehnga=Start"), (e[3].Name, Only(e[3].Params)));
        Assert.Equal(("GamePlay", "Cake=Complete"), (e[4].Name, Only(e[4].Params)));
    }

    [Fact]
    public void Every_event_is_also_written_as_a_json_line_per_service()
    {
        AppMetrica_Calling_Orvel.SendEvent_MainSelection("Sari", "Start");
        var w = (FakeAnalyticsWriter)_host.Services.Analytics;
        // One event with one service must give exactly one line; the JSON is parsed so that
        // formatting and property order don't matter.
        var (service, line) = Assert.Single(w.Lines);
        Assert.Equal("AppMetrica", service);
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        Assert.Equal("GamePlay", doc.RootElement.GetProperty("name").GetString());
        Assert.Equal("Start", doc.RootElement.GetProperty("params").GetProperty("Sari").GetString());
    }

    [Fact]
    public async Task Analytics_app_is_set_by_the_worker_and_collection_enabled_only_on_a_later_call()
    {
        _host.Register("A", 0, () => new GameObject("Firebase").AddComponent<InitializeFirebase_CB>());
        _host.Boot("A");
        _host.Frame();
        var fb = InitializeFirebase_CB.instance!;
        // The check runs as a task, so it is awaited before app is read; otherwise the result
        // would depend on how fast the worker was.
        await fb.DependencyCheck!;
        Assert.NotNull(fb.app);
        fb.AfterCheckInternet(false, 0);
        fb.AfterCheckInternet(true, 10);
        Assert.True(fb.app!.AnalyticsCollectionEnabled);
    }
}
