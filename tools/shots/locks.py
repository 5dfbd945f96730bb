# Item locks on a fresh profile with coins set: a try-on and its close, a purchase that lasts a restart,
# a video lock's panel and the need-more-coins panel; screenshots into docs/screenshots/.
#   tools/drive.py --data-dir $(mktemp -d) tools/shots/locks.py
# Run from the repository's root.
S = "docs/screenshots/"
SCENE = "Multi-Indian Lehnga"
VIEW = "MatchCanvas/Wardrobe/CanvasDressUpMainCanvse/DressUpScroller/Grid0/Viewport"
CONTENT = VIEW + "/Content/"
PANEL = "MatchCanvas/PurchasingPanelDressUp/Box/"
DRESS = "MatchCanvas/CharacterView/Character/Lehnga"
ITEM, KEY = "Dresses_4", "Lock_Lahnga_4"

def until(ok, tries=30):
    for _ in range(tries):
        if ok(): return True
        g.advance(1)
    return False

def get(key): return g.cmd(cmd="get", key=key)["int"]
def worn():
    on = g.field(DRESS, "Lahnga", "isTargetChObjectSelected")
    return g.field(DRESS, "Lahnga", "tempNoforPriviousTarget") if on else 0
def rect(name):
    r = [o["rect"] for o in g.cmd(cmd="tree", path=CONTENT + name).get("objects", []) if o["name"] == name]
    return r[0] if r and r[0] else None
def lock_shown(name, key):
    return any(o["active"] for o in g.cmd(cmd="tree", path=CONTENT + name).get("objects", []) if o["name"] == key)

def scroll_to(first):
    """Gentle drags until card `first` sits at the left of the row."""
    for _ in range(12):
        r = rect(first)
        if r and 0 <= r[0] <= 70: return
        # A drag carries on scrolling after the release, about twice as far again.
        step = (30 - r[0]) / 2.8
        step = max(abs(step), 25) * (1 if step > 0 else -1)
        # Drag from a card in the middle of the window.
        cards = {o["name"]: o["rect"] for o in g.cmd(cmd="tree", path=CONTENT.rstrip("/")).get("objects", [])
                 if o["name"].startswith("Dresses_") and o["rect"]}
        name, c = min(cards.items(), key=lambda kv: abs(kv[1][0] + kv[1][2] / 2 - 270))
        g.cmd(cmd="drag", path=CONTENT + name, to=[int(c[0] + c[2] / 2 + step), int(c[1] + c[3] / 2)])
        g.advance(1)

def enter():
    until(lambda: g.cmd(cmd="tap", path="HubCanvas/Selection/DefaultSelection/Card_Lehnga").get("ok"))
    until(lambda: g.cmd(cmd="tap", path="TapHint").get("ok"))
    until(lambda: g.scene() == SCENE)
    g.advance(3)
    print("scene:", g.scene())

until(lambda: g.cmd(cmd="tap", path="SplashCanvas/SplashScreen/PolicyPanel/Box/Accept").get("ok"))
g.set("TotalCoins", 400)
enter()
g.tap(CONTENT + "Dresses_2")
g.advance(1)
scroll_to("Dresses_4")
print("worn before:", worn())
g.shot(S + "locks-grid-540x960.png")

g.tap(CONTENT + ITEM + "/" + KEY)
g.advance(1)
print("try-on worn:", worn(), "coins:", get("TotalCoins"))
g.shot(S + "locks-tryon-540x960.png")
g.tap(PANEL + "Close")
g.advance(1)
print("closed, worn:", worn())

g.tap(CONTENT + ITEM + "/" + KEY)
g.advance(1)
g.tap(PANEL + "Coinpurchasebtn")
g.advance(1)
print("bought, worn:", worn(), "coins:", get("TotalCoins"), "key:", get(KEY), "lock shown:", lock_shown(ITEM, KEY))

# A video lock's panel.
g.tap(CONTENT + "Dresses_6/Lock_Lahnga_6")
g.advance(1)
g.shot(S + "locks-video-panel-540x960.png")
g.tap(PANEL + "Close")
g.advance(1)

# One short of a dearer lehnga: the need-more-coins panel, nothing charged.
g.set("TotalCoins", 249)
g.tap(CONTENT + "Dresses_7/Lock_Lahnga_7")
g.advance(1)
g.tap(PANEL + "Coinpurchasebtn")
g.advance(1)
print("need more coins, coins:", get("TotalCoins"), "key:", get("Lock_Lahnga_7"))
g.shot(S + "locks-need-more-coins-540x960.png")
g.tap("MatchCanvas/NeedMoreCoinsPanel/Box/OkBtn")
g.advance(1)
g.tap("MatchCanvas/Wardrobe/CanvasDressUpMainCanvse/MainButtons/Viewport/Content/Category1/Button")
g.advance(1)
print("next grid opened, worn:", worn())

# A permanent video lock through the simulated rewarded video: the item is chosen at once.
g.tap("MatchCanvas/Wardrobe/CanvasDressUpMainCanvse/MainButtons/Viewport/Content/Category0/Button")
g.advance(1)
scroll_to("Dresses_4")
g.tap(CONTENT + "Dresses_6/Lock_Lahnga_6")
g.advance(1)
g.tap(PANEL + "WatchVideoBtn")
g.advance(17)  # the video's countdown; closed earlier it pays nothing
until(lambda: g.cmd(cmd="tap", path="AdsCanvas/Rewarded/Close").get("ok"), tries=40)
g.advance(2)
print("video unlock, key:", get("Lock_Lahnga_6"), "worn:", worn(), "rewarded:",
      [a["placement"] for a in g.cmd(cmd="ads")["ads"] if a["op"] == "ShowRewarded"])

# A restart of the program keeps the purchase.
args = g.p.args
data = args[args.index("--data-dir") + 1]
g.quit()
g.__init__(data_dir=data)
enter()
scroll_to("Dresses_4")
print("after restart, key:", get(KEY), "lock shown:", lock_shown(ITEM, KEY), "coins:", get("TotalCoins"))
g.tap(CONTENT + ITEM)
g.advance(1)
print("tapped the bought lehnga, worn:", worn())
