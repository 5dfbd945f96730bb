using Shringar.Game.Match;
using Shringar.Game.Opponent;
using Shringar.Game.Tests.Match;

namespace Shringar.Game.Tests.Duel;

/// <summary>A reveal-event match with shortcuts to the duel: dress, submit, run the reveal.</summary>
internal sealed class DuelHost : IDisposable
{
    public MatchHost M { get; }

    public DuelHost(string scene = "Multi-Indian Lehnga", int seed = 7, Engine.Platform.PlatformServices? services = null)
    {
        M = new MatchHost(scene, seed: seed, services: services);
        // The payout ends at the hub while no reward screen is in the scene.
        M.Host.Register("MainSelection", 2, static () => { });
        Monetization.AnalyticsGate.Of(M.Host.Runtime).Update(true, true, false);
    }

    public GameManager Game => M.Match.GetComponent<GameManager>()!;
    public AIChar AI => Game.otherChareterData!;
    public Points Points => M.Points;

    /// <summary>Puts on a full look: dress, shoes, hair, eyes, lips, earrings, necklace.</summary>
    public void DressFully()
    {
        foreach (var slot in AIChar.Scored)
        {
            M.Open(slot);
            M.Apply(slot, 1);
        }
    }

    /// <summary>Submits and lets the opponent dress (the reveal then starts 1 s later).</summary>
    public void Submit()
    {
        Game.Undressed = false; // the dress check of the submit button passed
        Game.SubmittedPanelFunction();
    }

    /// <summary>Overwrites both sides' scored points after the opponent was dressed.</summary>
    public void SetPoints(float mine, float theirs)
    {
        foreach (var s in AIChar.Scored)
        {
            Points.lastPoints[s] = s == AIChar.Dress ? mine : 0;
            Points.OPonentlastPoints[s] = s == AIChar.Dress ? theirs : 0;
        }
    }

    /// <summary>Runs the reveal through its result and the opponent-items panel.</summary>
    public void RunReveal() => M.Host.Advance(27f);

    public void Dispose() => M.Dispose();
}
