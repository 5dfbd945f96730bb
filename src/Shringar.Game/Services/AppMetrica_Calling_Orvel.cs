/*
 * Sends gameplay events to the local analytics, each with one entry that maps a selection to its
 * status. Both public senders are static and go through Send, so they need no live instance.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Services;

/// <summary>The gameplay event senders ("GamePlay" with a one-entry payload).</summary>
public sealed class AppMetrica_Calling_Orvel : MonoBehaviour
{
    public static AppMetrica_Calling_Orvel? instance { get => GameRun.Live<AppMetrica_Calling_Orvel>(); set => GameRun.SetLive(value); }

    protected override void Start() => instance = this;

    public static void SendEvent_MainSelection(string SelectionName, string status) => Send(SelectionName, status);

    public static void SendEvent_OtherEvents(string SelectionName, string status) => Send(SelectionName, status);

    private static void Send(string selection, string status)
    {
        try
        {
            // Failures here, including a null selection rejected by the dictionary, end as a
            // logged warning.
            LocalAnalytics.Send(LocalAnalytics.AppMetrica, "GamePlay", new Dictionary<string, object?> { [selection] = status });
        }
        catch (Exception e)
        {
            Log.Warning(e.Message);
        }
    }
}
