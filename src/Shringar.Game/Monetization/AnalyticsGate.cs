using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>
/// Holds analytics events back until the player has accepted the privacy policy and the consent state
/// is known; then sends them in order, or drops them when consent was refused where it must be given.
/// Either way later events pass: by then the services have been told the player's answer.
/// </summary>
public sealed class AnalyticsGate
{
    private enum Phase { Holding, Open }

    private readonly object _gate = new();
    private readonly List<Action> _held = [];
    private Phase _phase;

    public static AnalyticsGate Of(Runtime rt) => GameRun.Of(rt).Local<AnalyticsGate>();

    /// <summary>Runs <paramref name="send"/> now, later, or never, by the consent state.</summary>
    public void Pass(Action send)
    {
        lock (_gate)
        {
            if (_phase == Phase.Holding)
            {
                _held.Add(send);
                return;
            }
        }
        send();
    }

    /// <summary>Called whenever the policy or the consent state changes.</summary>
    public void Update(bool policyAccepted, bool consentKnown, bool refused)
    {
        Action[] release;
        lock (_gate)
        {
            if (_phase != Phase.Holding || !policyAccepted || !consentKnown) return;
            _phase = Phase.Open;
            release = refused ? [] : [.. _held];
            _held.Clear();
        }
        foreach (var send in release) send();
    }
}
