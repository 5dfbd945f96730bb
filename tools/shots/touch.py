# The touch layer: a hub popup shrinking away, the lipstick held over the lips, a touch burst, the win's fireworks.
#   tools/drive.py tools/shots/touch.py        (from the repository's root)
S = "docs/screenshots/"

def rect(path):
    for o in g.cmd(cmd="tree", path=path)["objects"]:
        if o["path"].endswith(path.split("/")[-1]):
            return o["rect"]

g.to_hub()
g.cmd(cmd="activate", path="HubCanvas/DailyRewardPanel", active=True)
g.advance(1)
g.tap("HubCanvas/DailyRewardPanel/Box/Close")
g.shot(S + "effects-panel-closing-540x960.png")
g.advance(1)

g.enter("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
g.advance(4)
print("scene:", g.scene())
g.cmd(cmd="call", path="Match", component="UIControler", method="ShowMakeUpGrids")
g.advance(1.5)

# Lips first, so the tool hovers over a made-up mouth.
g.cmd(cmd="call", path="Lips", component="CategoryScript", method="ApplyDress", args=[3])
g.advance(1)
x, y, w, h = rect("MatchCanvas/CharacterView/Character/Lips")
print("lips layer rect", (x, y, w, h))
mouth = (x + w * 0.5, y + h * 367 / 1600)
tx, ty, tw, th = rect("MatchCanvas/Wardrobe/CanvasMakeUpMainCanvse/MakeUpTools/lipsticktoo")
k = 960 / 1920  # window pixels per reference pixel
# Held, the tool's middle rides 150 reference pixels above the finger and it leans 50 degrees: put its tip on the mouth.
tip = (-0.766 * 137 * k, -0.643 * 137 * k)
finger = (mouth[0] - tip[0], mouth[1] - tip[1] + 150 * k)
g.cmd(cmd="drag", path="lipsticktoo", to=[finger[0], finger[1]], release=False)
g.advance(0.7)
g.shot(S + "effects-lipstick-over-lips-540x960.png")
g.tap("lipsticktoo")
g.advance(1)

g.cmd(cmd="tap", path="MatchCanvas/Backdrop")
g.advance(0.05)
g.shot(S + "effects-touch-burst-540x960.png")
g.advance(1)

g.cmd(cmd="activate", path="FireWorks", active=True)
g.advance(1.55)
g.shot(S + "effects-fireworks-540x960.png")
