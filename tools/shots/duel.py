# A fresh profile plays "Multi-Indian Lehnga" to a win, then a second match to a loss, and opens the
# profile; screenshots into docs/screenshots/ and the profile keys printed after the payout.
#   tools/drive.py --seed 1 tools/shots/duel.py          (run from the repository's root)
# The submission is the controller's operation, called through the channel (no clock in this tree yet).
import json
S = "docs/screenshots/"
M = "Match"
SLOTS = {0: 3, 1: 5, 2: 5, 9: 6, 10: 5, 12: 7, 13: 6}   # a Premium item in every scored category
LAYER = {0: "Lehnga", 1: "Shoes", 2: "HairFront", 9: "EyeShade", 10: "Lips", 12: "Earrings", 13: "Necklace"}
SCRIPT = {0: "Lahnga", 1: "shoes", 2: "Hair", 9: "Eyes", 10: "LipStick", 12: "Earing", 13: "Nacklace"}
KEYS = ["TotalCoins", "Totalkeys", "XpAmount", "XplevelNo", "TotalWins", "MultiLevelPlayed", "EarnedCoinsMulti"]

def keys(): return {k: g.cmd(cmd="get", key=k)["int"] for k in KEYS}
def call(path, comp, method, *args): return g.cmd(cmd="call", path=path, component=comp, method=method, args=list(args))

def put_on(slot, n):
    opener = "MainSelectionButtonMakeup" if slot >= 7 else "MainSelectionButtonDressup"
    if slot >= 7: call(M, "UIControler", "ShowMakeUpGrids")
    call(M, "UIControler", opener, slot)
    call("MatchCanvas/CharacterView/Character/" + LAYER[slot], SCRIPT[slot], "ApplyDress", n)
    g.advance(0.6)

def enter_lehnga():
    g.tap("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
    g.advance(5)
    for _ in range(20):   # the loading screen offers its tap once the scene is loaded
        if g.cmd(cmd="scene")["scene"] != "Loading2": break
        if g.field("TapHint", "Text", "text") is not None and g.p.stdin and g.cmd(cmd="tap", path="TapHint").get("ok"): break
        g.advance(1)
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
call(M, "GameManager", "SubmittedPanelFunction")
g.advance(6.9)
g.shot(S + "duel-reveal.png")
g.advance(15.6)
print("my total:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempMycharPointsHolder"),
      "hers:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempPointsHolder"))
g.shot(S + "duel-win.png")
g.advance(3.5)
g.shot(S + "duel-her-look-win.png")
before = len(g.cmd(cmd="events")["events"])
# Next, tapped twice: the payout is made once.
g.tap("MatchCanvas/ItemsToUnlockPanel/NextbtnMultiEvent")
g.tap("MatchCanvas/ItemsToUnlockPanel/NextbtnMultiEvent")
g.advance(2)
after = keys()
print("after the win:", after)
print("completion events:", [(e["service"], e["name"], e["params"]) for e in g.cmd(cmd="events")["events"][before:]
                             if "Complete" in e["name"] or "Complete" in json.dumps(e["params"])])
print("scene:", g.scene())

# The profile, reached from the hub's avatar (past the daily gift the first payout offers).
g.advance(3)
tree = json.dumps(g.cmd(cmd="tree", path="HubCanvas/DailyRewardPanel"))
g.tap("HubCanvas/DailyRewardPanel/Box/ActionButton")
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
put_on(0, 1)
call(M, "GameManager", "SubmittedPanelFunction")
g.advance(23)
print("my total:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempMycharPointsHolder"),
      "hers:", g.field("MatchCanvas/JudgingStage", "AIChar", "tempPointsHolder"))
g.shot(S + "duel-loss.png")
g.advance(3.5)
g.shot(S + "duel-her-look-loss.png")
call("MatchCanvas/JudgingStage", "AIChar", "GetExtraTime")
g.advance(1)
g.cmd(cmd="activate", path="MatchCanvas/PhotoFocus", active=True)
g.advance(0.3)
g.shot(S + "duel-photo.png")
call("MatchCanvas/PhotoFocus", "PhotoFocusEnd", "FocusEnd")
g.advance(0.15)
g.shot(S + "duel-photo-flash.png")
