# Coins, keys and gifts on a fresh profile: the hub's timed gift and card deck, the daily gift, the key
# chest room, and a won "Multi-Indian Lehnga" match's gift box; screenshots into docs/screenshots/.
#   tools/drive.py tools/shots/economy.py        (from the repository's root)
S = "docs/screenshots/"
def get(k): return g.cmd(cmd="get", key=k)["int"]
def text(path): return g.field(path, "Text", "text")
def call(path, comp, method, *args): return g.cmd(cmd="call", path=path, component=comp, method=method, args=list(args))
HUB = "HubCanvas"
def close_ad():
    g.p.stdin.write('{"cmd":"tap","path":"AdsCanvas/Interstitial/Close"}\n'); g.p.stdin.flush(); g.p.stdout.readline()
    g.advance(0.5)
def arrive(scene):
    """Through the loading screen (a tap or its own time) until the scene is up."""
    for _ in range(30):
        if g.scene() == scene:
            g.advance(1.5)
            close_ad()
            return
        g.advance(1)
        g.cmd(cmd="tap", path="TapHint")
    print("never reached", scene)

g.advance(6)
g.tap("SplashCanvas/SplashScreen/PolicyPanel/Box/Accept")
g.advance(10)
print("scene:", g.scene(), "coins", get("TotalCoins"))

# The one-hour timed gift: started now, it reads an hour less the whole seconds gone, less one.
timer = HUB + "/TimedGiftBox/Timer/timerText"
call(HUB + "/TimedGiftBox", "Claimed_Controller1", "StartTimerAgain")
g.advance(1.5)
print("timed gift 1.5 s after its start:", text(timer))
g.advance(1)
print("timed gift 2.5 s after its start:", text(timer))
g.shot(S + "economy-timed-gift.png")
g.cmd(cmd="clock", advance=3600)
g.advance(0.3)
print("after 3600 s: GiftBoxReward =", get("GiftBoxReward"))
g.tap(HUB + "/TimedGiftBox/Icon")
g.advance(0.6)
g.tap(HUB + "/PrizePanel/Box/PrizeCard1/Back")
g.advance(0.6)
g.shot(S + "economy-prize-cards.png")
g.tap(HUB + "/PrizePanel/Box/Close")

# The card deck shuffles and deals the next event.
g.tap(HUB + "/CardDeck")
g.advance(0.4)
g.shot(S + "economy-card-shuffle.png")
g.advance(2)
g.shot(S + "economy-card-dealt.png")
g.tap(HUB + "/CardDeckPanel/Box/Close")

# The daily gift from the second run on.
g.set("isFirstTimeInGame", 1)
call(HUB, "MainSelection", "ReloadScene")
g.advance(1)
g.shot(S + "economy-daily-gift.png")
before = get("TotalCoins")
g.tap(HUB + "/DailyRewardPanel/Box/ActionButton")
g.advance(1.1)
g.shot(S + "economy-coins-in-flight.png")
g.advance(2)
print("daily gift paid:", get("TotalCoins") - before)

# Three keys open the key chest room.
g.set("Totalkeys", 3)
call(HUB, "MainSelection", "ReloadScene")
g.advance(1)
g.tap(HUB + "/KeyRewardPanel/Box/ActionButton")
g.advance(1)
print("scene:", g.scene())
g.shot(S + "economy-chest-room-before.png")
coins = get("TotalCoins")
for box in (2, 5, 7):
    g.tap("ChestRoomCanvas/Box%d" % box)
    g.advance(0.7)
g.advance(1.5)
print("fourth tap:", g.tap("ChestRoomCanvas/Box1").get("error"))
call("ChestRoomCanvas", "KeyChestRoom", "BoxSelected", 1)
g.advance(0.7)
print("chest paid:", get("TotalCoins") - coins, "keys:", get("Totalkeys"))
g.shot(S + "economy-chest-room-after.png")
g.tap("ChestRoomCanvas/nothanks")
arrive("MainSelection")

# A won event match: the payout pays, then the gift box counts the coins in.
g.tap(HUB + "/Selection/DefaultSelection/Card_Lehnga")
arrive("Multi-Indian Lehnga")
print("scene:", g.scene())
won = 420
g.cmd(cmd="field", path="Match", component="GameManager", name="Score1", value=won)
g.cmd(cmd="field", path="Match", component="GameManager", name="winingtrue", value=True)
g.cmd(cmd="field", path="Match", component="GameManager", name="XPValue", value=75)
g.set("TotalCoins", get("TotalCoins") + won)
g.set("Totalkeys", get("Totalkeys") + 1)
paid = get("TotalCoins")
call("Match", "UIControler", "ChestPanelShow")
g.advance(0.3)
close_ad()
g.advance(0.85)
g.shot(S + "economy-gift-box-opening.png")
g.advance(1.6)
g.shot(S + "economy-gift-box-coins.png")
g.advance(5)
g.shot(S + "economy-gift-box-double.png")
print("gift box left the balance at the payout:", get("TotalCoins") == paid)

g.tap("MatchCanvas/ChestCanvas/NothanksBtn")
arrive("MainSelection")

# The congratulations screen ends a scene without "Multi" (here the princess event): it draws and pays its own reward.
g.tap(HUB + "/PrincessButton")
arrive("EventSelection")
g.tap("EventCanvas/SinglePlayer")
arrive("Indian Princess")
print("scene:", g.scene())
coins = get("TotalCoins")
g.until(lambda: not g.active("MatchCanvas/Verses_Panel"), 40)
g.advance(1.5)
close_ad()
g.tap("MatchCanvas/Wardrobe/CanvasDressUpMainCanvse/DressUpScroller/Grid0/Viewport/Content/Dresses_1")
g.advance(0.5)
g.tap("MatchCanvas/DoneBtn")
g.advance(1.9)
close_ad()
g.advance(2.2)
g.shot(S + "economy-congratulations-coins.png")
g.advance(5)
g.shot(S + "economy-congratulations.png")
print("congratulations paid:", get("TotalCoins") - coins, "level", get("XplevelNo"), "xp", get("XpAmount"))
