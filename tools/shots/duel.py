# A fresh profile plays "Multi-Indian Lehnga" to a win, then a second match to a loss, and opens the
# profile; screenshots into docs/screenshots/ and the profile keys printed after the payout.
#   tools/drive.py --seed 1 tools/shots/duel.py          (run from the repository's root)
# The look is put on through the controller (a Premium item in every scored category); the hand-in is the
# player's: the Submit button, then "Submit" on the panel that says the rival is still dressing.
import json
S = "docs/screenshots/"
M = "Match"
SLOTS = {0: 3, 1: 5, 2: 5, 9: 6, 10: 5, 12: 7, 13: 6}   # a Premium item in every scored category
LAYER = {0: "Lehnga", 1: "Shoes", 2: "HairFront", 9: "EyeShade", 10: "Lips", 12: "Earrings", 13: "Necklace"}
SCRIPT = {0: "Lahnga", 1: "CategoryScript", 2: "CategoryScript", 9: "CategoryScript", 10: "CategoryScript", 12: "CategoryScript", 13: "CategoryScript"}
KEYS = ["TotalCoins", "Totalkeys", "XpAmount", "XplevelNo", "TotalWins", "MultiLevelPlayed", "EarnedCoinsMulti"]

def keys(): return {k: g.cmd(cmd="get", key=k)["int"] for k in KEYS}
def call(path, comp, method, *args): return g.cmd(cmd="call", path=path, component=comp, method=method, args=list(args))

def put_on(slot, n):
    opener = "MainSelectionButtonMakeup" if slot >= 7 else "MainSelectionButtonDressup"
    if slot >= 7: call(M, "UIControler", "ShowMakeUpGrids")
    call(M, "UIControler", opener, slot)
    call("MatchCanvas/CharacterView/Character/" + LAYER[slot], SCRIPT[slot], "ApplyDress", n)
    g.advance(2)

def outcome_shot(result, her_look):
    """The reveal's outcome and then the rival's look: frames are kept every half second until her look's
    Next comes up, and the one from 3.5 s before it is the outcome (the reveal's length varies with ads)."""
    import shutil
    frames = []
    for i in range(120):
        if g.active("MatchCanvas/ItemsToUnlockPanel/NextbtnMultiEvent"): break
        g.close_ads()
        frames.append(f"/tmp/duel-frame-{i}.png")
        g.shot(frames[-1])
        g.advance(0.5)
    g.shot(her_look)
    if len(frames) >= 7: shutil.copy(frames[-7], result)

def leave_rewards():
    """The reward screens after a payout, left as a player leaves them, back to the hub."""
    for step in range(30):
        if g.scene() == "MainSelection": return
        g.close_ads()
        shown = [o["path"] for root in ("MatchCanvas", "ChestRoomCanvas")
                 for o in g.quiet(cmd="tree", path=root).get("objects") or [] if o["active"] and "Button" in o["components"]]
        for name in ("nothanks", "NothanksBtn", "lostIt", "OpenButton", "BackButton", "Close") + (("Homebtn",) if step > 10 else ()):
            hit = [b for b in shown if b.endswith("/" + name)]
            if hit and g.quiet_tap(hit[0]): break
        g.quiet_tap("TapHint")
        g.advance(2)

def enter_lehnga():
    g.clear_hub()
    g.tap("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
    g.until(lambda: g.active("TapHint"), 40)   # the loading screen offers its tap once the scene is loaded
    g.close_ads()
    g.tap("TapHint")
    g.until(lambda: g.scene() == "Multi-Indian Lehnga", 20, 0.25)
    g.advance(3)

g.advance(6)
g.tap("SplashCanvas/SplashScreen/PolicyPanel/Box/Accept")
g.advance(12)
print("fresh profile:", keys())
enter_lehnga()
print("scene:", g.scene())

g.cmd(cmd="activate", path="MatchCanvas/DescriptionPanel", active=True)
g.advance(2)
g.shot(S + "duel-description.png")
g.tap("MatchCanvas/DescriptionPanel/Board/Play")
g.advance(1)

for slot, n in SLOTS.items(): put_on(slot, n)
call(M, "UIControler", "ShowDressUpGrids")
g.advance(1)
g.close_ads()
g.tap("MatchCanvas/SubmitBtn"); g.advance(0.5)
g.close_ads()
g.tap("MatchCanvas/WantToSubmitPanelBeforeTime/Card/SubmitBtn")
print("look taken:", g.field(M, "GameManager", "SubmitTrue"))
g.advance(6.9)
g.shot(S + "duel-reveal.png")
NEXT = "MatchCanvas/ItemsToUnlockPanel/NextbtnMultiEvent"
outcome_shot(S + "duel-win.png", S + "duel-her-look-win.png")
print("my total:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempMycharPointsHolder"),
      "hers:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempPointsHolder"))
before = len(g.cmd(cmd="events")["events"])
# Next, tapped twice: the payout is made once.
g.close_ads()
g.tap(NEXT)
g.quiet_tap(NEXT)  # a second tap (or an ad over it) pays nothing more
g.advance(2)
after = keys()
print("after the win:", after)
print("completion events:", [(e["service"], e["name"], e["params"]) for e in g.cmd(cmd="events")["events"][before:]
                             if "Complete" in e["name"] or "Complete" in json.dumps(e["params"])])
leave_rewards()
print("scene:", g.scene())

# The profile, reached from the hub's avatar (past the daily gift the first payout offers).
g.advance(3)
g.clear_hub()
g.advance(2)
g.tap("HubCanvas/TopBar/AvatarFrame")
g.advance(1)
g.shot(S + "profile-panel.png")
g.tap("HubCanvas/ProfilePanel/Board/ChangePicture")
g.advance(1)
g.shot(S + "profile-avatars.png")
g.tap("HubCanvas/PicturePanel/Board/Avatar3")
g.advance(0.5)
g.tap("HubCanvas/PicturePanel/Board/Close")
g.advance(0.5)
g.tap("HubCanvas/ProfilePanel/Board/Close")
g.advance(1)

# A second match, dressed in one common dress only: a loss.
enter_lehnga()
g.until(lambda: not g.active("MatchCanvas/Verses_Panel"), 40)
g.advance(1.5)
g.close_ads()
put_on(0, 1)
g.close_ads()
g.tap("MatchCanvas/SubmitBtn"); g.advance(0.5)
g.close_ads()
g.tap("MatchCanvas/WantToSubmitPanelBeforeTime/Card/SubmitBtn")
print("look taken:", g.field(M, "GameManager", "SubmitTrue"))
outcome_shot(S + "duel-loss.png", S + "duel-her-look-loss.png")
print("my total:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempMycharPointsHolder"),
      "hers:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempPointsHolder"))
call("MatchCanvas/JudgingStage", "AIChar", "GetExtraTime")
g.advance(1)
g.cmd(cmd="activate", path="MatchCanvas/PhotoFocus", active=True)
g.advance(0.3)
g.shot(S + "duel-photo.png")
call("MatchCanvas/PhotoFocus", "PhotoFocusEnd", "FocusEnd")
g.advance(0.15)
g.shot(S + "duel-photo-flash.png")
