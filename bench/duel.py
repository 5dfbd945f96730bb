#!/usr/bin/env python3
"""Headless speed of a whole duel: game seconds simulated per wall second, match start -> submit ->
reveal -> payout, through the automation channel in `--headless`.

Usage: bench/duel.py [--dll PATH] [--matches N]
Each match: the hub's Lehnga card, the loading screen, a full Premium look put on, the submission
(called through the channel), the 27 s reveal and the opponent-items panel, Next (the payout) and the
way back to the hub. The target is >= 500 game seconds per wall second. Build first:
dotnet build src/Shringar.Desktop -c Release
"""
import argparse, json, os, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/Shringar.Desktop/bin/Release/net10.0/Shringar.Desktop.dll")
SLOTS = {0: 3, 1: 5, 2: 5, 9: 6, 10: 5, 12: 7, 13: 6}
LAYER = {0: "Lehnga", 1: "Shoes", 2: "HairFront", 9: "EyeShade", 10: "Lips", 12: "Earrings", 13: "Necklace"}
SCRIPT = {0: "Lahnga", 1: "shoes", 2: "Hair", 9: "Eyes", 10: "LipStick", 12: "Earing", 13: "Nacklace"}


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--dll", default=DLL)
    ap.add_argument("--matches", type=int, default=10)
    a = ap.parse_args()
    exe = ["dotnet", a.dll] if a.dll.endswith(".dll") else [a.dll]  # a published build is its own program
    p = subprocess.Popen(exe + ["--headless", "--automation", "--seed", "1", "--consent-region", "out", "--data-dir", tempfile.mkdtemp()],
                         stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    totals = {"game": 0.0, "wall": 0.0}

    def cmd(**c):
        p.stdin.write(json.dumps(c) + "\n")
        p.stdin.flush()
        answer = json.loads(p.stdout.readline())
        if not answer.get("ok"):
            print("failed:", c, answer, file=sys.stderr)
        return answer

    def quiet(**c):
        """A command whose refusal is an answer (a button not on screen yet), not a failure to print."""
        p.stdin.write(json.dumps(c) + "\n")
        p.stdin.flush()
        return json.loads(p.stdout.readline())

    phases = {}
    phase = ["load"]

    def timed(**c):
        # Every command counts: taps and calls run game code too, in no game time.
        t0 = time.perf_counter()
        answer = cmd(**c)
        wall = time.perf_counter() - t0
        totals["wall"] += wall
        totals["game"] += c.get("seconds", 0)
        g, w = phases.get(phase[0], (0.0, 0.0))
        phases[phase[0]] = (g + c.get("seconds", 0), w + wall)
        return answer

    def call(path, comp, method, *args): return timed(cmd="call", path=path, component=comp, method=method, args=list(args))

    cmd(cmd="advance", seconds=6)
    cmd(cmd="tap", path="SplashCanvas/SplashScreen/PolicyPanel/Box/Accept")
    cmd(cmd="advance", seconds=12)
    for m in range(a.matches):
        g0, w0 = totals["game"], totals["wall"]
        for _ in range(3):
            for panel in ("DailyRewardPanel", "KeyRewardPanel", "WelcomeBackPanel", "FirstMatchPopup", "UnlockEventPanel"):
                cmd(cmd="activate", path="HubCanvas/" + panel, active=False) if cmd(cmd="scene")["scene"] == "MainSelection" else None
        phase[0] = "hub to match"
        if not timed(cmd="tap", path="HubCanvas/Selection/DefaultSelection/Card_Lehnga").get("ok"):
            # Timing whatever screen this is would not be a match: stop with what was measured.
            shown = [o["path"] for o in quiet(cmd="tree", path="MatchCanvas").get("objects") or [] if o["active"] and "Button" in o["components"]]
            print(f"  match {m + 1}: not started, the game is on '{cmd(cmd='scene')['scene']}' instead of the hub; buttons: {shown}", file=sys.stderr)
            a.matches = m
            break
        timed(cmd="advance", seconds=6)
        for _ in range(20):
            if timed(cmd="tap", path="TapHint").get("ok"): break
            timed(cmd="advance", seconds=1)
        timed(cmd="advance", seconds=3)
        phase[0] = "dressing"
        for slot, n in SLOTS.items():
            if slot >= 7: call("Match", "UIControler", "ShowMakeUpGrids")
            call("Match", "UIControler", "MainSelectionButtonMakeup" if slot >= 7 else "MainSelectionButtonDressup", slot)
            call("MatchCanvas/CharacterView/Character/" + LAYER[slot], SCRIPT[slot], "ApplyDress", n)
            timed(cmd="advance", seconds=2)
        phase[0] = "submit and reveal"
        # The player's way: the Submit button, then "Submit" on the panel that says the rival is still dressing.
        call("Match", "GameManager", "Submitbtnclick")
        timed(cmd="advance", seconds=0.5)
        for _ in range(6):  # an interstitial may come up first: closed as a player would
            ad = [o for o in cmd(cmd="tree", path="AdsCanvas").get("objects") or [] if o["active"] and o["path"].endswith("/Close")]
            if not ad: break
            timed(cmd="tap", path=ad[0]["path"]) if ad[0]["path"].count("/") == 2 else None
            timed(cmd="advance", seconds=1)
        for o in cmd(cmd="tree", path="MatchCanvas").get("objects") or []:
            if "WantToSubmitPanelBeforeTime" in o["path"] and o["path"].endswith("/SubmitBtn") and o["active"]:
                timed(cmd="tap", path=o["path"])
                break
        if cmd(cmd="field", path="Match", component="GameManager", name="SubmitTrue").get("value") is not True:
            print(f"  match {m + 1}: the look was not taken (not dressed?)", file=sys.stderr)
        timed(cmd="advance", seconds=27)
        won = cmd(cmd="field", path="Match", component="GameManager", name="winingtrue").get("value")
        phase[0] = "payout to hub"
        call("MatchCanvas/JudgingStage", "AIChar", "NextBtnClicked")
        timed(cmd="advance", seconds=4)
        # The reward screens after the payout, as a player leaves them: "No thanks", past any ad, back to the hub.
        for step in range(20):
            if cmd(cmd="scene")["scene"] == "MainSelection":
                break
            for o in cmd(cmd="tree", path="AdsCanvas").get("objects") or []:
                if o["active"] and o["path"].count("/") == 2 and o["path"].endswith("/Close"):
                    timed(cmd="tap", path=o["path"])
            shown = [o["path"] for root in ("MatchCanvas", "ChestRoomCanvas")
                     for o in quiet(cmd="tree", path=root).get("objects") or [] if o["active"] and "Button" in o["components"]]
            # The key chest's panel covers the rest: the chest room is opened and left like any screen.
            for name in ("nothanks", "NothanksBtn", "lostIt", "NextbtnMultiEvent", "OpenButton", "BackButton", "Close") + (("Homebtn",) if step > 10 else ()):
                hit = [b for b in shown if b.endswith("/" + name)]
                if hit and quiet(cmd="tap", path=hit[0]).get("ok"):
                    break
            quiet(cmd="tap", path="TapHint")
            timed(cmd="advance", seconds=2)
        game, wall = totals["game"] - g0, totals["wall"] - w0
        if m == 0: first = (game, wall)
        print(f"  match {m + 1} ({'won' if won else 'lost'}): {game:5.0f} game s in {wall * 1000:6.0f} ms: {game / wall:6.0f} game s per wall s")
    print(f"all {a.matches} matches: {totals['game']:.0f} game s in {totals['wall']:.2f} wall s: "
          f"{totals['game'] / totals['wall']:.0f} game s per wall s (target >= 500)")
    g1, w1 = totals["game"] - first[0], totals["wall"] - first[1]
    if a.matches > 1:
        print(f"matches 2..{a.matches} (after the first start's warm-up): {g1 / w1:.0f} game s per wall s")
    for name, (g, w) in phases.items():
        print(f"  {name:18} {g:5.0f} game s in {w:6.2f} wall s: {g / w:6.0f} game s per wall s")
    print("coins after:", cmd(cmd="get", key="TotalCoins")["int"], "wins:", cmd(cmd="get", key="TotalWins")["int"])
    cmd(cmd="quit")
    p.wait(timeout=60)


if __name__ == "__main__":
    main()
