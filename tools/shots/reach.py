# The screens a player reaches past a match or on returning: the welcome back, the hub's unlock
# announcement, the princess event's style-scored result on its congratulations reward, the avatar offer
# and the chooser with the avatar won; screenshots into docs/screenshots/.
#   tools/drive.py tools/shots/reach.py        (from the repository's root)
S = "docs/screenshots/"
HUB = "HubCanvas"
def get(k): return g.cmd(cmd="get", key=k)["int"]
def call(path, comp, method, *args): return g.cmd(cmd="call", path=path, component=comp, method=method, args=list(args))
def reload_hub():
    call(HUB, "MainSelection", "ReloadScene")
    g.advance(1.5)

g.to_hub()

# A player back after days away.
g.cmd(cmd="set", key="LastHubVisit", string="2026-01-01T00:00:00.0000000Z")
reload_hub()
g.close_ads()
g.advance(1.5)
g.shot(S + "hub-welcome-back.png")
g.tap(HUB + "/WelcomeBackPanel/Box/Close")
g.advance(1)

# A decoration a reward screen unlocked is announced on the next visit of the hub.
g.set("PopUpTrueMehndi", 1)
reload_hub()
g.close_ads()
g.advance(1)
g.shot(S + "hub-unlock-announcement.png")
g.tap(HUB + "/UnlockEventPanel/LaterButton")
g.advance(0.5)

# The princess event, judged by its style score; the second reward visit offers an avatar.
g.set("TotalNoLevels_Avatar", 1)
g.tap(HUB + "/PrincessButton")
g.until(lambda: g.scene() == "EventSelection", 40)
g.advance(1)
g.close_ads()
g.tap("EventCanvas/SinglePlayer")
g.until(lambda: g.active("TapHint"), 40)
g.close_ads()
g.tap("TapHint")
g.until(lambda: g.scene() == "Indian Princess", 20, 0.25)
g.until(lambda: g.active("MatchCanvas/Verses_Panel"), 40)
g.until(lambda: not g.active("MatchCanvas/Verses_Panel"), 40)
g.settle()
W = "MatchCanvas/Wardrobe/"
def wear(canvas, slot):
    if not g.quiet_tap(W + canvas + "/MainButtons/Viewport/Content/Category%d/Button" % slot):
        return
    g.advance(0.6)
    scroller = "DressUpScroller" if "Dress" in canvas else "MakeUpScroller"
    items = [o["path"] for o in g.children(W + canvas + "/" + scroller + "/Grid%d/Viewport/Content" % slot) if not o["path"].endswith("RemoveItem")]
    g.tap(items[1])
    g.advance(0.8)
for slot in (0, 1, 2, 13):
    wear("CanvasDressUpMainCanvse", slot)
g.tap(W + "CanvasDressUpMainCanvse/Header/MakeUpBtn")
g.advance(1)
for slot in (10, 12, 13):
    wear("CanvasMakeUpMainCanvse", slot)
g.settle()
g.tap("MatchCanvas/DoneBtn")
g.advance(2.2)
g.close_ads()
g.advance(3)
g.shot(S + "economy-style-scored-result.png")
print("style score", g.field("Match", "GameManager", "StyleScore"), "tag", g.cmd(cmd="get", key="Tagname"))
g.until(lambda: g.active("MatchCanvas/ChestCanvas/NothanksBtn"), 20)
g.shot(S + "economy-style-scored-reward.png")
g.tap("MatchCanvas/ChestCanvas/NothanksBtn")
g.advance(1)
g.shot(S + "profile-avatar-offer.png")
g.tap("MatchCanvas/ChestCanvas/AvatarPanel/Box/UnlockButton")
g.advance(1)
g.until(lambda: "earned" in (g.field("AdsCanvas/Rewarded/Countdown", "Text", "text") or ""), 30)
g.tap("AdsCanvas/Rewarded/Close")
print("picture", get("PicNo"), "won", get("UnlockAvatar_Counter"))
g.until(lambda: g.scene() == "MainSelection", 40)
g.advance(2)
g.clear_hub()
g.tap(HUB + "/TopBar/AvatarFrame")
g.advance(1)
g.tap(HUB + "/ProfilePanel/Board/ChangePicture")
g.advance(1)
g.shot(S + "profile-avatar-chooser-after.png")
g.quit()
