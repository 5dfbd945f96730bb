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

def quiet(game, **c):
    """A command whose refusal is an answer, not a failure worth printing."""
    import json
    game.p.stdin.write(json.dumps(c) + "\n"); game.p.stdin.flush()
    return json.loads(game.p.stdout.readline())

def active(game, path):
    objs = quiet(game, cmd="tree", path=path).get("objects") or []
    return bool(objs and objs[0]["active"])

def close_ads(game):
    if active(game, "AdsCanvas/AppOpen"):
        quiet_tap(game, "AdsCanvas/AppOpen/Panel/Continue"); game.advance(1)
    for p in ("AdsCanvas/Interstitial", "AdsCanvas/Rewarded"):
        for _ in range(4):
            if not active(game, p): break
            if game.tap(p + "/Close").get("ok"): game.advance(0.5)
            else: game.advance(2)

def quiet_tap(game, path):
    """A tap that may miss without complaint."""
    return quiet(game, cmd="tap", path=path).get("ok")

def clear_hub(game):
    """A later launch greets the player with an app-open ad and the day's gift: close them as a player would."""
    for _ in range(3):
        close_ads(game)
        for panel in children(game, "HubCanvas"):
            if panel["active"] and panel["path"].endswith("Panel"):
                for close in ("/Box/Close", "/Box/ActionButton", "/Box/OkButton"):
                    if quiet_tap(game, panel["path"] + close):
                        game.advance(1)
                        break
    close_ads(game)

def settle(game):
    """Lets any ad countdown and ad pass, so a look's picture shows only the look."""
    for _ in range(30):
        if not active(game, M + "LoadingAdText"): break
        game.advance(0.5)
    for _ in range(4):
        game.advance(0.5)
        close_ads(game)

def children(game, path):
    objs = game.cmd(cmd="tree", path=path).get("objects") or []
    depth = path.count("/") + 1
    return [o for o in objs if o["path"].count("/") == depth]

def tap_in_row(game, content, name):
    """Taps a card of a scrolling row, scrolling the row along (as a swipe would) until the card is in view."""
    scroller = content.rsplit("/", 2)[0]
    for x in [None, 0.0, 0.2, 0.4, 0.6, 0.8, 1.0]:
        if x is not None:
            game.cmd(cmd="call", path=scroller, component="ScrollRect", method="set_horizontalNormalizedPosition", args=[x])
            game.advance(0.3)
        if quiet_tap(game, content + "/" + name):
            return True
    print("could not reach", content, name, file=sys.stderr)
    return False

def dress(game, canvas, scroller, slots, pick):
    """Opens each category and puts on its item number `pick` (one of the free first three)."""
    for slot in slots:
        close_ads(game)
        if not tap_in_row(game, canvas + "MainButtons/Viewport/Content", f"Category{slot}/Button"):
            continue
        game.advance(0.5)
        content = canvas + f"{scroller}/Grid{slot}/Viewport/Content"
        items = [o["path"].split("/")[-1] for o in children(game, content)]
        items = [n for n in items if "Remove" not in n and "Lock" not in n]
        if items:
            tap_in_row(game, content, items[min(pick, len(items)) - 1])
            game.advance(0.7)

def until(game, ok, seconds=30, step=0.5):
    for _ in range(int(seconds / step)):
        if ok(): return True
        game.advance(step)
    return False

def into_match(game, card):
    """From launch to the match screen itself: the hub, the loading screen's tap, past the versus panel."""
    until(game, lambda: game.scene() == "MainSelection", 40)
    game.advance(2)
    clear_hub(game)
    game.tap(HUB + "Selection/DefaultSelection/" + card)
    until(game, lambda: active(game, "TapHint"), 40)
    close_ads(game)
    game.tap("TapHint")
    until(game, lambda: active(game, M + "Verses_Panel"), 40)
    until(game, lambda: not active(game, M + "Verses_Panel"), 40)
    for _ in range(3):
        game.advance(1.5)
        close_ads(game)

# ---- start-up and the hub, at either size
for k, v in {"TotalCoins": 1250, "Totalkeys": 2, "XplevelNo": 3, "XpAmount": 40, "MultiLevelPlayed": 6}.items():
    g.set(k, v)
g.advance(0.5); g.shot(S + "logo" + X)
g.advance(2.0); g.shot(S + "logo-done" + X)
g.accept_policy()
g.advance(8)
close_ads(g)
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
until(g, lambda: g.scene() == "EventSelection", 40)
g.advance(2); close_ads(g); g.shot(S + "eventselection" + X)
data = g.data_dir
g.quit()

# A second launch: no policy in the way of the splash and its loading bar.
g2 = Game(size=SIZE, data_dir=data, seed=1)
try:
    for _ in range(40):
        if active(g2, "SplashCanvas/SplashScreen"): break
        g2.advance(0.25)
    g2.advance(0.3); g2.shot(S + "splash" + X)
    until(g2, lambda: active(g2, "SplashCanvas/SplashScreen/LoadingBar"), 10, 0.1)
    g2.advance(0.3); g2.shot(S + "splash-bar" + X)
    g2.advance(10)
    clear_hub(g2)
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
            into_match(m, card)
            # Dressing every category takes longer than the in-game ad's 30 s; these pictures are of the looks.
            m.cmd(cmd="call", path="AdManager", component="AdManager", method="StopTime", args=[])
            if name == "lehnga":
                m.shot(S + "match-default" + X)
                tap_in_row(m, D + "MainButtons/Viewport/Content", "Category0/Button"); m.advance(1)
                m.shot(S + "grid-dresses" + X)
            dress(m, D, "DressUpScroller", DRESS_SLOTS, pick)
            if name == "lehnga":
                settle(m)
                m.shot(S + "grid-backdrops" + X)
            tap_in_row(m, D + "MainButtons/Viewport/Content", "Category0/Button"); m.advance(1)
            settle(m)
            m.shot(S + f"look-{name}" + X)
            m.tap(D + "Header/MakeUpBtn"); m.advance(1.2)
            dress(m, U, "MakeUpScroller", MAKEUP_SLOTS, pick)
            tap_in_row(m, U + "MainButtons/Viewport/Content", "Category9/Button"); m.advance(1.2)
            settle(m)
            m.shot(S + f"makeup-closeup-{name}" + X)
        finally:
            m.quit()
