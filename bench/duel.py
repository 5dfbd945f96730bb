#!/usr/bin/env python3
"""Headless speed of a whole duel: game seconds simulated per wall second, match start -> submit ->
reveal -> payout, through the automation channel in `--headless`.

Usage: bench/duel.py [--dll PATH] [--matches N]
Each match, with taps as a player's: the hub's Lehnga card, the loading screen, a full look put on (the
best free item of every category), Submit (and "Submit" on the panel that says the rival is still
dressing), the reveal to her look's panel, its way on (the payout), and the reward screens back to the hub.
Only what runs the game is timed (advance, tap, call); the script's questions about the screen are not.
The target is >= 500 game seconds per wall second. Build first: dotnet build src/Shringar.Desktop -c Release
(or pass a published build with --dll).
"""
import argparse, os, sys, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import drive  # noqa: E402

CARD = "HubCanvas/Selection/DefaultSelection/Card_Lehnga"


class Timed(drive.Game):
    """A headless game whose commands that run frames or game code are timed, per phase."""
    RUNS_GAME = ("advance", "tap", "call", "frames", "drag", "key")

    def __init__(self, dll):
        super().__init__(headless=True, seed=1, dll=dll)
        self.phase, self.phases = "load", {}

    def quiet(self, **c):
        if c.get("cmd") not in self.RUNS_GAME:
            return super().quiet(**c)
        t0 = time.perf_counter()
        answer = super().quiet(**c)
        game, wall = self.phases.get(self.phase, (0.0, 0.0))
        self.phases[self.phase] = (game + c.get("seconds", 0), wall + time.perf_counter() - t0)
        return answer

    def totals(self):
        return sum(g for g, _ in self.phases.values()), sum(w for _, w in self.phases.values())


def main():
    ap = argparse.ArgumentParser()
    drive.add_program_option(ap)
    ap.add_argument("--matches", type=int, default=10)
    a = ap.parse_args()
    g = Timed(a.dll)
    played, first = 0, None
    try:
        g.to_hub()
        for m in range(a.matches):
            g0, w0 = g.totals()
            g.phase = "hub to match"
            g.until(lambda: g.clear_hub() or g.quiet_tap(CARD), 30)
            if not g.until(lambda: g.active("TapHint"), 40):
                # Timing whatever screen this is would not be a match: stop with what was measured.
                print(f"  match {m + 1}: not started, the game is on '{g.scene()}'", file=sys.stderr)
                break
            g.close_ads()
            g.quiet_tap("TapHint")
            g.until(lambda: g.active("MatchCanvas/Verses_Panel"), 40)
            g.until(lambda: not g.active("MatchCanvas/Verses_Panel"), 40)
            g.advance(3)
            g.phase = "dressing"
            items = g.put_on_look()
            g.phase = "submit and reveal"
            if not g.submit():
                print(f"  match {m + 1}: the look was not taken ({items} items on)", file=sys.stderr)
            outcome = g.through_reveal()
            g.phase = "payout to hub"
            g.advance(4)
            home = g.leave_rewards()
            game, wall = (x - y for x, y in zip(g.totals(), (g0, w0)))
            played += 1
            if m == 0:
                first = (game, wall)
            print(f"  match {m + 1} ({outcome or 'no outcome'}{'' if home else ', not back at the hub'}): "
                  f"{game:5.0f} game s in {wall * 1000:6.0f} ms: {game / wall:6.0f} game s per wall s")
            if not home:
                break
        game, wall = g.totals()
        print(f"all {played} matches: {game:.0f} game s in {wall:.2f} wall s: {game / wall:.0f} game s per wall s (target >= 500)")
        if played > 1:
            print(f"matches 2..{played} (after the first start's warm-up): {(game - first[0]) / (wall - first[1]):.0f} game s per wall s")
        for name, (gs, ws) in g.phases.items():
            print(f"  {name:18} {gs:5.0f} game s in {ws:6.2f} wall s: {gs / ws:6.0f} game s per wall s")
        print("coins after:", g.cmd(cmd="get", key="TotalCoins")["int"], "wins:", g.cmd(cmd="get", key="TotalWins")["int"])
    finally:
        g.quit()


if __name__ == "__main__":
    main()
