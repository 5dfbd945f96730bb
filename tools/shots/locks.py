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
    """Scrolls the row (as a swipe would) until card `first` sits at the left of it."""
    grid = VIEW.rsplit("/", 1)[0]
    for i in range(60):
        r = rect(first)
        if r and 0 <= r[0] <= 70: return
        if r and r[0] < 0: break  # passed it
        g.cmd(cmd="call", path=grid, component="ScrollRect", method="set_horizontalNormalizedPosition", args=[i / 60])
        g.advance(0.2)

def enter():
    g.into_match()
    g.close_ads()
    print("scene:", g.scene())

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
g.tap("MatchCanvas/NeedMoreCoinsPanel/Card/OkBtn")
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
