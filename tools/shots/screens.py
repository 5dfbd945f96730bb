# Start-up (logo, splash and its loading bar), the hub and its panels, the princess selection, the loading screen, a match's wardrobe grids,
# and full looks with their make-up close-ups in three events; screenshots into docs/screenshots/.
#   SIZE=540x960 tools/drive.py --size 540x960 --seed 1 --data-dir $(mktemp -d) tools/shots/screens.py
# The match shots are taken at 540x960 only. Run from the repository's root.
import os, sys
sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath("tools/drive.py"))) + "/tools")
from drive import Game
S = os.environ.get("SHOTS", "docs/screenshots/")
SIZE = os.environ.get("SIZE", "540x960")
X = "-" + SIZE + ".png"
M = "MatchCanvas/"
D = M + "Wardrobe/CanvasDressUpMainCanvse/"
U = M + "Wardrobe/CanvasMakeUpMainCanvse/"
HUB = "HubCanvas/"

def dress(game, canvas, scroller, slots, pick):
    """Opens each category and puts on its item number `pick` (one of the free first three)."""
    for slot in slots:
        game.close_ads()
        if not game.tap_in_row(canvas + "MainButtons/Viewport/Content", f"Category{slot}/Button"):
            continue
        game.advance(0.5)
        content = canvas + f"{scroller}/Grid{slot}/Viewport/Content"
        items = [o["path"].split("/")[-1] for o in game.children(content)]
        items = [n for n in items if "Remove" not in n and "Lock" not in n]
        if items:
            game.tap_in_row(content, items[min(pick, len(items)) - 1])
            game.advance(0.7)

# ---- start-up and the hub, at either size
for k, v in {"TotalCoins": 1250, "Totalkeys": 2, "XplevelNo": 3, "XpAmount": 40, "MultiLevelPlayed": 6}.items():
    g.set(k, v)
g.advance(0.5); g.shot(S + "logo" + X)
g.advance(2.0); g.shot(S + "logo-done" + X)
g.accept_policy()
g.advance(8)
g.close_ads()
g.shot(S + "hub" + X)
g.cmd(cmd="activate", path=HUB + "Selection/DefaultSelection", active=False)
g.cmd(cmd="activate", path=HUB + "Selection/AbTestSelection", active=True)
g.advance(1); g.shot(S + "hub-ab" + X)
g.cmd(cmd="activate", path=HUB + "Selection/AbTestSelection", active=False)
g.cmd(cmd="activate", path=HUB + "Selection/DefaultSelection", active=True)
g.advance(0.5)
g.tap(HUB + "EventsButton"); g.advance(1.5); g.shot(S + "events" + X)
g.tap(HUB + "EventsPanel/Box/Close"); g.advance(1)
g.tap(HUB + "PrincessButton")
g.until(lambda: g.scene() == "EventSelection", 40)
g.advance(2); g.close_ads(); g.shot(S + "eventselection" + X)
data = g.data_dir
g.quit()

# A second launch: no policy in the way of the splash and its loading bar.
g2 = Game(size=SIZE, data_dir=data, seed=1)
try:
    for _ in range(40):
        if g2.active("SplashCanvas/SplashScreen"): break
        g2.advance(0.25)
    g2.advance(0.3); g2.shot(S + "splash" + X)
    g2.until(lambda: g2.active("SplashCanvas/SplashScreen/LoadingBar"), 10, 0.1)
    g2.advance(0.3); g2.shot(S + "splash-bar" + X)
    g2.advance(10)
    g2.clear_hub()
    g2.tap(HUB + "Selection/DefaultSelection/Card_Lehnga")
    g2.advance(1.0); g2.shot(S + "loading" + X)
    g2.advance(6); g2.shot(S + "loading-ready" + X)
finally:
    g2.quit()

# ---- a match's grids and three full looks, portrait only
if SIZE == "540x960":
    DRESS_SLOTS = [0, 1, 2, 16, 5, 17, 4, 18, 19, 6]
    MAKEUP_SLOTS = [7, 9, 10, 8, 20, 21, 22, 12, 13, 15, 14, 11]
    for card, name, pick, played in [("Card_Lehnga", "lehnga", 2, 6), ("Card_Sari", "sari", 3, 6), ("Card_Rajasthani", "raj", 1, 12)]:
        m = Game(size=SIZE, data_dir=data, seed=1)
        try:
            m.set("MultiLevelPlayed", played)
            m.into_match(HUB + "Selection/DefaultSelection/" + card)
            # Dressing every category takes longer than the in-game ad's 30 s; these pictures are of the looks.
            m.cmd(cmd="call", path="AdManager", component="AdManager", method="StopTime", args=[])
            if name == "lehnga":
                m.shot(S + "match-default" + X)
                m.tap_in_row(D + "MainButtons/Viewport/Content", "Category0/Button"); m.advance(1)
                m.shot(S + "grid-dresses" + X)
            dress(m, D, "DressUpScroller", DRESS_SLOTS, pick)
            if name == "lehnga":
                m.settle()
                m.shot(S + "grid-backdrops" + X)
            m.tap_in_row(D + "MainButtons/Viewport/Content", "Category0/Button"); m.advance(1)
            m.settle()
            m.shot(S + f"look-{name}" + X)
            m.tap(D + "Header/MakeUpBtn"); m.advance(1.2)
            dress(m, U, "MakeUpScroller", MAKEUP_SLOTS, pick)
            m.tap_in_row(U + "MainButtons/Viewport/Content", "Category9/Button"); m.advance(1.2)
            m.settle()
            m.shot(S + f"makeup-closeup-{name}" + X)
        finally:
            m.quit()
