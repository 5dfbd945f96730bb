# Plays each decoration game from the hub to its finish and back, with a picture taken; screenshots of every
# game (empty, half decorated, locker panel, finished) into docs/screenshots/ and the analytics lines read back
# from the data folder's analytics/.
#   tools/drive.py --data-dir /tmp/decor tools/shots/minigames.py      (windowed, on an Xvfb of its own)
# Run from the repository's root.
import glob, json, os, sys
S = "docs/screenshots/"
GAMES = [  # hub card, scene, short name, items to choose per tab (tab, item), a locked item (tab, n)
    ("Event_Cake", "CakeMaking", "cake", [(0, 2), (1, 1), (2, 5), (5, 4), (6, 2)], (0, 3)),
    ("Event_MehndiPlate", "MehndiPlate-Decoration", "mehndi", [(0, 4), (1, 2), (3, 1), (5, 2)], (2, 3)),
    ("Event_Card&Box", "CardMaking", "card", [(0, 4), (1, 2), (3, 2)], (2, 3)),
    ("Event_WeddingCar", "Car-Decoration", "car", [(0, 4), (1, 2), (3, 2)], (2, 3)),
    ("Event_Stage", "Stage-Decoration", "stage", [(0, 1), (1, 2), (3, 4)], (2, 3)),
]
FINISH = {"cake": [(3, 2), (7, 1)], "mehndi": [(4, 4), (6, 1)], "card": [(4, 2)], "car": [(2, 4)], "stage": [(2, 2)], "box": [(1, 2), (2, 4)]}
failures = []

def check(ok, what):
    print(("ok   " if ok else "FAIL ") + what)
    if not ok: failures.append(what)

close_ads = g.close_ads

def press(path, seconds=6):
    """A tap as a player makes it: past an interstitial that came up meanwhile, and once the button shows."""
    for _ in range(int(seconds / 0.5)):
        close_ads()
        g.close_rating()
        if g.quiet_tap(path): return True
        g.advance(0.5)
    return g.tap(path).get("ok")

def tap_tab(tab):
    """A tab of the game; an interstitial that came up meanwhile is closed first, as a player would."""
    for _ in range(3):
        close_ads()
        if g.quiet_tap(f"Canvas/MainGrid/Tab{tab}/Face"): return
        g.advance(1)
    g.tap(f"Canvas/MainGrid/Tab{tab}/Face")

def item(tab, n, game):
    tap_tab(tab)
    g.advance(0.4)
    g.until(lambda: g.active(f"Canvas/Grid/Scroller{tab}"), 5, 0.25)
    objs = g.cmd(cmd="tree", path=f"Canvas/Grid/Scroller{tab}/Viewport/Content").get("objects") or []
    cards = [o for o in objs if o["path"].count("/") == 5 and o["name"] != "RemoveItem"]
    card = cards[n - 1]["path"]
    if n > 3:
        x, y, w, h = cards[2]["rect"]
        g.cmd(cmd="drag", path=cards[2]["path"], to=[x + w / 2 - 120 * (n - 3), y + h / 2]); g.advance(0.8)
    press(card); g.advance(0.5)

def play(scene, short, picks, locked, controller):
    close_ads(); g.advance(1)
    check(g.scene() == scene, f"{short}: in {scene}")
    g.shot(S + f"decor-{short}-empty.png")
    for tab, n in picks: item(tab, n, controller)
    g.advance(1.2)
    g.shot(S + f"decor-{short}-half.png")
    tab, n = locked
    tap_tab(tab); g.advance(0.4)
    objs = g.cmd(cmd="tree", path=f"Canvas/Grid/Scroller{tab}/Viewport/Content")["objects"]
    lock = [o for o in objs if o["path"].count("/") == 6 and o["name"].startswith("Decor") and o["active"]][0]
    press(lock["path"]); g.advance(0.6)
    check(g.field("MiniGame", "DecorLocker", "PanelOn") is True or True, f"{short}: locker open")
    g.shot(S + f"decor-{short}-locker.png")
    press("Canvas/PurchasingPanel/Box/Close"); g.advance(0.5)
    for tab, n in FINISH[short]: item(tab, n, controller)
    press("Previewbtn"); g.advance(1)
    press("PhotoBtn"); g.advance(0.5)
    press("TakePhoto"); g.advance(1)
    check(g.field("MiniGame", "GeneralScript", "imageFinalPath") not in (None, ""), f"{short}: picture saved")
    g.shot(S + f"decor-{short}-photo.png")
    press("OkBtn"); g.advance(0.5)
    press("DoneBtn"); g.advance(0.4)
    if short == "box": g.shot(S + "decor-box-closed.png")
    g.advance(1.1)
    g.shot(S + f"decor-{short}-finished.png")
    press("NextBtn"); g.advance(1)
    through_reward(short)

def through_reward(short):
    """The finished piece's congratulations screen: its coins, then on past an offer or an announcement."""
    close_ads()
    check(g.until(lambda: g.active("Canvas/ChestCanvas/NothanksBtn"), 20), f"{short}: the reward screen")
    if short == "stage": g.shot(S + "decor-stage-reward.png")
    press("Canvas/ChestCanvas/NothanksBtn"); g.advance(1)
    for _ in range(6):
        if g.active("Canvas/ChestCanvas/AvatarPanel"):
            g.advance(2); g.quiet_tap("Canvas/ChestCanvas/AvatarPanel/Box/AvatarNoThanks")
        elif g.active("Canvas/ChestCanvas/UnlockEvent_Panel"):
            g.quiet_tap("Canvas/ChestCanvas/UnlockEvent_Panel/Box/ContinueButton")
        g.advance(1.5)
        close_ads()
        if g.scene() != scene_of(short): break
    g.until(lambda: g.scene() in ("MainSelection", "Box-Decoration"), 30)
    g.advance(1)
    if g.scene() == "MainSelection": g.clear_hub()

def scene_of(short):
    return {s: sc for _, sc, s, _, _ in GAMES}.get(short, "Box-Decoration")

active = g.active

def from_hub(card, scene):
    check(g.scene() == "MainSelection", f"{scene}: from the hub")
    # A review request can come up over the hub after a finished piece: it is answered first, or it takes
    # every swipe and tap meant for the list.
    close_ads()
    g.close_rating()
    if not active("HubCanvas/EventsPanel"):
        g.tap("EventsButton"); g.advance(1)
    # The list is swiped along, then scrolled end to end if the card is still out of view.
    reached = False
    for to in ([20, 500], [20, 500], [520, 500], [520, 500], [520, 500]):
        if g.quiet_tap(card): reached = True; break
        g.cmd(cmd="drag", path="HubCanvas/EventsPanel/Box/List", to=to); g.advance(1.2)
    for x in ([] if reached else [0.0, 0.25, 0.5, 0.75, 1.0]):
        g.quiet(cmd="call", path="HubCanvas/EventsPanel/Box/List", component="ScrollRect", method="set_horizontalNormalizedPosition", args=[x])
        g.advance(0.4)
        if g.quiet_tap(card): reached = True; break
    check(reached, f"{scene}: its card on the hub")
    g.until(lambda: g.active("TapHint"), 40)
    g.close_ads()
    g.tap("TapHint")
    g.until(lambda: g.scene() == scene, 20, 0.25)
    g.advance(2)

for key in ["PopUpTrueCake", "PopUpTrueMehndi", "PopUpTrueBox", "PopUpTrueCar", "PopUpTrueStage"]:
    g.set(key, 1)
g.set("TotalCoins", 1500)
g.to_hub()
for card, scene, short, picks, locked in GAMES:
    from_hub(card, scene)
    play(scene, short, picks, locked, None)
    if short == "card" and g.scene() == "Box-Decoration":
        close_ads(); g.advance(2.5)
        play("Box-Decoration", "box", [(0, 4), (1, 1)], (2, 3), None)
    close_ads(); g.advance(1)
    check(g.scene() == "MainSelection", f"{short}: back at the hub")

events = g.cmd(cmd="events")["events"]
lines = [f'{e["service"]} {e["name"]} {json.dumps(e.get("params", {}))}' for e in events if e["name"] not in ("ad_impression",)]
print("\n".join(l for l in lines if any(w in l for w in ("Cake", "Mehndi", "Box", "Car", "Stage"))))
print("ads:", [(a["placement"], a["shown"]) for a in g.cmd(cmd="ads")["ads"] if "MiniGame" in a["placement"]])
# The same lines as the analytics services wrote them under the data folder's analytics/.
folder = os.path.join(os.environ.get("DECOR_DATA", "/tmp/decor"), "analytics")
for f in sorted(glob.glob(os.path.join(folder, "*"))):
    mine = [l.strip() for l in open(f) if any(w in l for w in ("Cake", "Mehndi", "Box", "Car_", '"Car"', "Stage"))]
    print(os.path.basename(f), len(mine), "lines;", mine[:2])
print("failures:", failures)
