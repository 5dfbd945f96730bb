# A match from the hub: versus, play with the clock, make-up close-up, preview, photo, the ad countdown,
# a submission to the judging hand-over; then a second match that runs out of time for the time's-up
# panel and its offers. Screenshots into docs/screenshots/ (or $SHOTS).
#   tools/drive.py --data-dir /tmp/match tools/shots/match.py
# Run from the repository's root.
import os
S = os.environ.get("SHOTS", "docs/screenshots/")
DATA = os.environ.get("DATA", "/tmp/match")
M = "MatchCanvas/"
D = M + "Wardrobe/CanvasDressUpMainCanvse/"
U = M + "Wardrobe/CanvasMakeUpMainCanvse/"
def f(path, comp, name): return g.field(path, comp, name)
active = g.active
close_ads = g.close_ads  # the simulated networks show real full-screen ads; close them as a player would
def clock(): return f(M + "TimerObj/Min", "Text", "text") + ":" + f(M + "TimerObj/sec", "Text", "text")
def pick(canvas, scroller, slot, prefix, n):
    close_ads()
    g.tap(canvas + f"MainButtons/Viewport/Content/Category{slot}/Button")
    g.advance(0.4)
    g.tap(canvas + f"{scroller}/Grid{slot}/Viewport/Content/{prefix}{n}")
    g.advance(0.6)

g.set("TotalCoins", 450)
g.enter("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
print("scene:", g.scene())
g.advance(0.6)
g.shot(S + "match-versus-540x960.png")
g.advance(7)
print("versus open:", active(M + "Verses_Panel"), "clock", clock())
g.advance(3)
print("clock 3 s later:", clock())
g.until(lambda: not g.active(M + "Verses_Panel"), 30)
g.close_ads()

pick(D, "DressUpScroller", 0, "Dresses_", 3)
pick(D, "DressUpScroller", 1, "ShoeBtn", 2)
pick(D, "DressUpScroller", 2, "HairNo", 2)
print("clock after dressing:", clock(), "total", f(M + "ScoreBar/TotalScore", "Text", "text"))
g.shot(S + "match-playing-540x960.png")

g.tap(D + "Header/MakeUpBtn")
g.advance(1.0)
pick(U, "MakeUpScroller", 10, "LipsBtn", 3)
g.shot(S + "match-makeup-540x960.png")
g.tap(U + "Header/DressUpBtn")
g.advance(1.0)

# The ad countdown comes after 30 s of play.
for _ in range(90):
    if active(M + "LoadingAdText"): break
    g.advance(0.5)
g.advance(0.6)
print("ad text:", f(M + "LoadingAdText", "Text", "text"), active(M + "LoadingAdText"))
g.shot(S + "match-ad-countdown-540x960.png")
g.advance(4)
close_ads()

g.tap(M + "PreviewBtn")
g.advance(3.4)
g.shot(S + "match-preview-540x960.png")
g.tap(M + "ReviewActionBar/CameraBtn")
g.advance(1.5)
print("photo panel:", active(M + "TakePhotoPanel"))
g.shot(S + "match-photo-540x960.png")
print("pictures:", [n for n in os.listdir(DATA + "/Orchidane")] if os.path.isdir(DATA + "/Orchidane") else None)
g.tap(M + "TakePhotoPanel/DoneBtn")
g.advance(0.5)
g.tap(M + "ReviewActionBar/SubmitBtn")
g.advance(0.5)
close_ads()
if active(M + "WantToSubmitPanelBeforeTime"):
    g.tap(M + "WantToSubmitPanelBeforeTime/Card/SubmitBtn")
g.advance(4)
close_ads()
print("judging:", active(M + "JudgingPanel"))
g.shot(S + "match-judging-540x960.png")

# A second match, left to run out.
g.cmd(cmd="call", path=M.rstrip("/").replace("MatchCanvas", "Match"), component="GameManager", method="NextSelection")
for _ in range(30):
    close_ads()
    if g.scene() == "MainSelection": break
    g.advance(1)
g.advance(2)
close_ads()
g.tap("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
g.advance(7)
g.tap("TapHint")
g.advance(12)
close_ads()
pick(D, "DressUpScroller", 0, "Dresses_", 2)
g.advance(125)
close_ads()
print("time's up:", active(M + "TimesUpPanel"))
g.shot(S + "match-timesup-540x960.png")
close_ads()
g.tap(M + "TimesUpPanel/Card/Offers/ExtraTimeCoins")
g.advance(1)
print("extra time:", clock())
g.shot(S + "match-extratime-540x960.png")
g.advance(22)
print("time's up again:", active(M + "TimesUpPanel"))
close_ads()
g.tap(M + "TimesUpPanel/Card/Offers/ExtraTimeCoins")
g.advance(0.5)
g.shot(S + "match-needcoins-540x960.png")
print("coins:", g.cmd(cmd="get", key="TotalCoins"))
