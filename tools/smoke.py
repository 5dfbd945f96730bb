# The game's smoke test for CI: a first launch through the privacy policy to the hub, a Lehnga match, a dress
# and an early submission whose reveal dresses the opponent. Every step waits for the game, not for a fixed
# time, so a busy machine only makes it slower. Exits non-zero naming the step that failed.
#   tools/drive.py --seed 1 --consent-region out --data-dir D tools/smoke.py SHOT.png
import os, sys
M = "MatchCanvas/"
SHOT = os.environ.get("SMOKE_SHOT", "smoke.png")

def check(ok, what):
    print(("ok: " if ok else "FAILED: ") + what, flush=True)
    if not ok:
        sys.exit(1)

g.to_hub()
check(g.scene() == "MainSelection", "the splash reaches the hub")
g.enter("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
check(g.scene() == "Multi-Indian Lehnga", "the hub opens the Lehnga match")
events = [e.get("name") for e in g.cmd(cmd="events").get("events", [])]
check("Lehnga_Start" in events, "the event start is reported")
g.advance(1)
check(g.shot(SHOT).get("ok"), "a screenshot of the match")

g.until(lambda: g.active(M + "Verses_Panel"), 20)
g.until(lambda: not g.active(M + "Verses_Panel"), 40)
for _ in range(3):
    g.advance(1.5)
    g.close_ads()
check(g.quiet_tap(M + "Wardrobe/CanvasDressUpMainCanvse/DressUpScroller/Grid0/Viewport/Content/Dresses_2"), "a dress is put on")
g.advance(1)
g.close_ads()
check(g.quiet_tap(M + "SubmitBtn"), "the look is submitted")
g.advance(1)
check(g.quiet_tap(M + "WantToSubmitPanelBeforeTime/Card/SubmitBtn"), "the early submission is confirmed")
check(g.until(lambda: g.field("Match", "GameManager", "isChestPanelApper") is True, 20), "the submission dresses the opponent for the reveal")
g.advance(30)
print("result shown:", g.field("Match", "GameManager", "winingtrue"))
