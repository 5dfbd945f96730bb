# A new player's first hour, from a fresh profile, with taps only: the privacy policy and consent form, the
# hub's gifts, the profile and an avatar, matches won and lost in three events, a locked item bought, the
# chest room, the decoration games the profile has opened, the ads that come, then the hub at 768×1024 and a
# match at 1280×720. The matches between pictures are played headless (fast) on the same data folder; the
# window opens only where a picture is taken. Screenshots into docs/screenshots/firsthour-*.png.
#   tools/drive.py --data-dir /tmp/fh tools/shots/firsthour.py   (with settings.json {"ConsentRegion":"in"})
# Run from the repository's root; prints what each step found and a list of failures at the end.
import os, sys, time
from drive import Game, GameGone

S = os.environ.get("SHOTS", "docs/screenshots/") + "firsthour-"
DATA = g.data_dir
M = "MatchCanvas/"
D = M + "Wardrobe/CanvasDressUpMainCanvse/"
U = M + "Wardrobe/CanvasMakeUpMainCanvse/"
HUB = "HubCanvas/"
CARDS = {"lehnga": HUB + "Selection/DefaultSelection/Card_Lehnga", "sari": HUB + "Selection/DefaultSelection/Card_Sari"}
DECOR = [("Event_Cake", "CakeMaking"), ("Event_MehndiPlate", "MehndiPlate-Decoration"), ("Event_Card&Box", "CardMaking"),
         ("Event_WeddingCar", "Car-Decoration"), ("Event_Stage", "Stage-Decoration")]
ONWARD = ("NotNow", "Next", "lostIt", "AvatarNoThanks", "OpenButton", "Continue", "Claim", "Collect", "Ok", "OK", "Close", "NoThanks", "Nothanks", "nothanks", "Done")
failures, started = [], time.time()


def check(ok, what):
    print(("ok   " if ok else "FAIL ") + what, flush=True)
    if not ok: failures.append(what)


def launch(headless, size="540x960"):
    """The next launch on the same data folder; the window only where pictures are taken."""
    for attempt in range(3):
        game = Game(size=size, data_dir=DATA, headless=headless)
        game.headless = headless
        try:
            game.quiet(cmd="scene")
            return game
        except GameGone:  # it closed at once: the last launch may still be letting go of the data folder
            game.p.wait(timeout=30)
            print(f"  launch {attempt + 1} closed at once (status {game.p.returncode}); again", flush=True)
            time.sleep(3)
    raise SystemExit("the game would not start on " + DATA)


def keys(game):
    return {k: game.cmd(cmd="get", key=k).get("int") for k in ("TotalCoins", "Totalkeys", "XplevelNo", "TotalWins")}


SKIP = ("Wardrobe", "CharacterView", "Backdrop", "BackdropFade")


def onward(game, until, seconds=90):
    """Taps the way on (next, no thanks, collect, close ...) on whatever panel is up, as a player does, until `until()`."""
    for _ in range(int(seconds)):
        if until(): return True
        game.close_ads()
        if game.scene() == "KeyChestRoom":
            chest_room(game)
            continue
        if game.scene() == "EventSelection":  # an event's own menu: home from there
            game.quiet_tap("EventCanvas/TopBar/HomeButton"); game.advance(2)
            continue
        tapped = False
        for canvas in ("RatingCanvas", "MatchCanvas", "HubCanvas", "ChestRoomCanvas", "Canvas"):
            for panel in reversed([c for c in game.children(canvas) if c["active"] and c["name"] not in SKIP]):
                objs = game.quiet(cmd="tree", path=panel["path"]).get("objects") or []
                for o in reversed(objs):  # the top-most control is built last
                    if o.get("active") and o["name"].startswith(ONWARD) and game.quiet_tap(o["path"]):
                        tapped = True
                        break
                if tapped: break
            if tapped: break
        game.advance(1.5 if tapped else 1)
    return until()


def chest_room(game):
    """Three keys open three boxes of the chest room; then on, back to the hub."""
    game.advance(1.5)
    game.close_ads()
    if not game.headless: game.shot(S + "12-chest-room.png")
    for box in (2, 5, 7):
        game.quiet_tap(f"ChestRoomCanvas/Box{box}"); game.advance(1.5)
    if not game.headless: game.shot(S + "12-chest-room-opened.png")
    chests.append(keys(game))
    game.close_ads()
    game.quiet_tap("ChestRoomCanvas/nothanks")
    game.until(lambda: game.scene() != "KeyChestRoom", 20)


chests = []


def greet(game):
    """The hub's greetings closed: the day's gift and ads (drive.py's step), and a rating or review request."""
    game.clear_hub()
    for dialog in game.RATING:
        if game.active(dialog) and not game.headless and dialog not in shots_of_dialogs:
            shots_of_dialogs.add(dialog)
            game.shot(S + "rating-" + dialog.rsplit("/", 1)[1].lower() + ".png")
    game.close_rating()


shots_of_dialogs = set()


def play(game, dress_well, shots=None):
    """Dresses (a full look, or one plain dress), submits, watches the reveal and taps on to the hub."""
    game.settle()
    if shots: game.shot(S + shots + "-dressing.png")
    done = 0
    if dress_well:
        done += sum(1 for p in game.DRESS if game.best(D, *p))
        game.quiet_tap(D + "Header/MakeUpBtn"); game.advance(0.8)
        done += sum(1 for p in game.JEWELS if game.best(U, *p))
        if shots: game.shot(S + shots + "-jewels.png")
        game.quiet_tap(U + "Header/DressUpBtn"); game.advance(0.8)
    else:
        done += game.put_on_look(full=False)
    game.submit()
    game.advance(8.6)
    game.close_ads()
    if shots: game.shot(S + shots + "-reveal.png")
    game.advance(16)
    game.close_ads()
    mine = game.quiet(cmd="field", path=M + "JudgingStage", component="AIChar", name="tempMycharPointsHolder").get("value")
    hers = game.quiet(cmd="field", path=M + "JudgingStage", component="AIChar", name="tempPointsHolder").get("value")
    if shots: game.shot(S + shots + "-result.png")
    back = onward(game, lambda: game.scene() == "MainSelection", 120)
    game.advance(2)
    greet(game)
    won = mine is not None and hers is not None and mine > hers
    return done, mine, hers, won, back


def match(game, card, dress_well, shots=None):
    """One duel from the hub to the hub again; `shots` names the pictures of a windowed run."""
    game.enter(card)
    if game.scene() == "EventSelection":  # events with a single-player and a duel choice: the duel where it is open
        duel = "EventCanvas/MultiPlayer"
        game.quiet_tap(duel if not game.active(duel + "/Locked") else "EventCanvas/SinglePlayer")
        game.until(lambda: game.active("TapHint"), 40)
        game.close_ads()
        game.quiet_tap("TapHint")
    game.until(lambda: game.active(M + "Verses_Panel") or game.active(M + "SubmitBtn"), 40)
    game.until(lambda: not game.active(M + "Verses_Panel"), 40)
    done, mine, hers, won, back = play(game, dress_well, shots)
    print(f"  {card.rsplit('_', 1)[-1]}: {done} picks, me {mine} her {hers}: {'won' if won else 'lost'}", flush=True)
    if not back: print("  stuck in", game.scene(), [c["name"] for c in game.children("MatchCanvas") + game.children("RatingCanvas") if c["active"]])
    check(back, f"{card}: back at the hub after the match")
    return won


def princess(game, shots=None):
    """The princess's single-player event, from the hub's princess button."""
    game.enter(HUB + "PrincessButton")
    game.until(lambda: game.active("EventCanvas/SinglePlayer"), 20)
    game.quiet_tap("EventCanvas/SinglePlayer")
    game.until(lambda: game.active("TapHint") or game.active(M + "SubmitBtn"), 40)
    game.close_ads()
    game.quiet_tap("TapHint")
    game.until(lambda: game.active(M + "SubmitBtn"), 40)
    done, mine, hers, won, back = play(game, True, shots)
    print(f"  Princess: {done} picks, me {mine} her {hers}", flush=True)
    check(back, "princess: back at the hub")
    return won


# ---- first launch, in the window: policy, consent, the hub's greeting, the profile and an avatar
g.advance(6)
g.shot(S + "01-privacy.png")
check(g.quiet_tap("SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"), "privacy policy accepted")
g.advance(1)
if g.active("AdsCanvas/ConsentForm"):
    g.shot(S + "02-consent.png")
    check(g.quiet_tap("AdsCanvas/ConsentForm/Panel/Consent"), "consent given")
g.headless = False
g.until(lambda: g.scene() == "MainSelection", 40)
g.advance(3)
g.shot(S + "03-hub-first.png")
greet(g)
check(g.quiet_tap(HUB + "TopBar/AvatarFrame"), "profile opened")
g.advance(1)
g.shot(S + "04-profile.png")
if g.quiet_tap(HUB + "ProfilePanel/Board/ChangePicture"):
    g.advance(1)
    g.quiet_tap(HUB + "PicturePanel/Board/Avatar2"); g.advance(0.5)
    g.shot(S + "05-avatar.png")
    g.quiet_tap(HUB + "PicturePanel/Board/Close"); g.advance(0.5)
g.quiet_tap(HUB + "ProfilePanel/Board/Close"); g.advance(0.5)
first = match(g, CARDS["lehnga"], True, "06-lehnga")
print("after the first match:", keys(g))
g.shot(S + "07-hub-after-match.png")
g.quit()

# ---- headless: matches won and lost in Lehnga, the princess and Sari (open from rank 3), until the
# decoration games have opened by level, then on until two keys, so the third is won in the window
def decorations_open(game):
    """The decoration games the profile has opened (read, not tapped: the hub shows them as unlocked cards)."""
    return [k for k in ("PopUpTrueCake", "PopUpTrueMehndi", "PopUpTrueBox", "PopUpTrueCar", "PopUpTrueStage")
            if game.cmd(cmd="get", key=k).get("int")]


h = launch(True)
h.to_hub(); greet(h)
results = [first]
cycle = [("lehnga", True), ("lehnga", False), ("princess", True), ("sari", True), ("lehnga", True), ("sari", False)]
for i in range(40):
    event, well = cycle[i % len(cycle)]
    results.append(princess(h) if event == "princess" else match(h, CARDS[event], well))
    if i >= 5 and (len(decorations_open(h)) == len(DECOR) or i >= 30) and (keys(h).get("Totalkeys") or 0) == 2: break
print("matches:", len(results), "won", results.count(True), "lost", results.count(False), keys(h),
      "decorations open:", decorations_open(h), "chest rooms:", len(chests), flush=True)
# Wins depend on the rival, who grows with the player's level; a look of free items loses more as she does.
check(len(results) >= 6 and False in results, f"several matches played, {results.count(True)} of them won")
h.quit()

# ---- in the window: a locked item bought in a match, the chest room
w = launch(False)
w.to_hub(); greet(w)
windowed_chests = len(chests)
w.into_match(CARDS["lehnga"])
w.settle()
w.quiet_tap(D + "MainButtons/Viewport/Content/Category0/Button"); w.advance(0.4)
before = keys(w)["TotalCoins"]
# The first item of the dress grid still locked behind coins: tried on, then bought.
content = D + "DressUpScroller/Grid0/Viewport/Content"
locks = [o["path"][len(content) + 1:] for o in (w.quiet(cmd="tree", path=content).get("objects") or [])
         if o.get("active") and o["name"].startswith("Lock_") and o["path"].count("/") == content.count("/") + 2]
for lock in locks:
    if not w.tap_in_row(content, lock): continue
    w.advance(1)
    panel = "MatchCanvas/PurchasingPanelDressUp/Box/"
    if w.active(panel + "Coinpurchasebtn"):
        w.shot(S + "08-purchase.png")
        w.quiet_tap(panel + "Coinpurchasebtn")
        w.advance(1)
        break
    w.quiet_tap(panel + "Close"); w.advance(0.8)
check(keys(w)["TotalCoins"] < before, f"a locked item bought ({before} -> {keys(w)['TotalCoins']} coins)")
w.shot(S + "09-bought.png")
w.quiet(cmd="key", name="Escape"); w.advance(0.6)
w.shot(S + "10-leave-match.png")
w.quiet_tap(M + "QuitPanel/Card/LeaveBtn")
w.until(lambda: w.scene() == "MainSelection", 20)
w.advance(2); w.close_ads()
# Three keys from the wins: the hub offers the key chest on arrival, or a won match's reward screen does.
if w.until(lambda: w.active(HUB + "KeyRewardPanel"), 4):
    w.shot(S + "11-key-chest-offer.png")
    w.quiet_tap(HUB + "KeyRewardPanel/Box/ActionButton")
    w.until(lambda: w.scene() == "KeyChestRoom", 20)
    onward(w, lambda: w.scene() == "MainSelection", 40)
for _ in range(3):  # a won match's third key opens the chest room, pictured here
    if len(chests) > windowed_chests: break
    match(w, CARDS["lehnga"], True, "11-lehnga")
check(len(chests) > windowed_chests, f"the chest room opened and left in the window ({chests[windowed_chests:]})")
greet(w)

# ---- the decoration games the profile has opened, each to its finish through the Next arrow
w.advance(1); w.clear_hub()
if not w.active(HUB + "EventsPanel"):
    w.quiet_tap("EventsButton"); w.advance(1)
w.shot(S + "13-decorations.png")
for card, scene in DECOR:
    path = HUB + "EventsPanel/Box/List/Content/" + card
    if w.active(path + "/Locked"):
        print(f"  {scene}: still locked")
        continue
    for x in (None, 0.0, 0.25, 0.5, 0.75, 1.0):  # the list swiped along (as drive.py's tap_in_row does a row)
        if x is not None:
            w.quiet(cmd="call", path=HUB + "EventsPanel/Box/List", component="ScrollRect", method="set_horizontalNormalizedPosition", args=[x])
            w.advance(0.4)
        if w.quiet_tap(path): break
    w.until(lambda: w.active("TapHint"), 40); w.close_ads(); w.quiet_tap("TapHint")
    if not w.until(lambda: w.scene() == scene, 20, 0.25):
        check(False, f"{scene}: opened"); continue
    w.advance(2); w.close_ads()
    for step in range(8):
        cards = [o for o in (w.quiet(cmd="tree", path=f"Canvas/Grid/Scroller{step}/Viewport/Content").get("objects") or [])
                 if o["path"].count("/") == 5 and o["name"] != "RemoveItem"]
        if cards: w.quiet_tap(cards[1]["path"]); w.advance(0.4)
        if step == 1: w.shot(S + f"14-{scene}-step.png")
        if not w.quiet_tap("Canvas/NextGridBtn"): break
        w.advance(0.5); w.close_ads()
        if w.active("Canvas/NextBtn"): break
    w.advance(1.2)
    w.shot(S + f"15-{scene}-finished.png")
    check(w.active("Canvas/NextBtn"), f"{scene}: finished through the Next arrow")
    w.quiet_tap("Canvas/NextBtn")
    w.until(lambda: w.scene() in ("MainSelection", "Box-Decoration"), 20)
    if w.scene() == "Box-Decoration":
        w.advance(2.5); w.close_ads()
        for step in range(3):
            cards = [o for o in (w.quiet(cmd="tree", path=f"Canvas/Grid/Scroller{step}/Viewport/Content").get("objects") or [])
                     if o["path"].count("/") == 5 and o["name"] != "RemoveItem"]
            if cards: w.quiet_tap(cards[1]["path"]); w.advance(0.4)
            w.quiet_tap("Canvas/NextGridBtn"); w.advance(0.5)
        w.advance(1.2)
        w.shot(S + "15-Box-Decoration-finished.png")
        onward(w, lambda: w.scene() == "MainSelection", 30)
    w.advance(2); w.clear_hub()
    if not w.active(HUB + "EventsPanel"):
        w.quiet_tap("EventsButton"); w.advance(1)
print("ads seen:", sorted({a["placement"] for a in w.cmd(cmd="ads")["ads"] if a.get("shown")}))
w.quit()

# ---- other sizes: the hub as a tablet shows it, a match in a landscape window
t = launch(False, "768x1024")
t.to_hub()
t.shot(S + "16-hub-768x1024.png")
t.quit()
l = launch(False, "1280x720")
l.into_match(CARDS["sari"])
l.settle()
l.shot(S + "17-match-1280x720.png")
l.quit()

print(f"first hour: {time.time() - started:.0f} s wall; failures: {failures}")
sys.exit(1 if failures else 0)
