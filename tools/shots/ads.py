# First launch in the consent region, through to a match's ads; screenshots into docs/screenshots/.
# Run with a fresh data folder holding settings.json {"ConsentRegion":"in"}:
#   mkdir -p /tmp/ads && echo '{"ConsentRegion":"in"}' > /tmp/ads/settings.json
#   tools/drive.py --data-dir /tmp/ads tools/shots/ads.py
# Run from the repository's root.
S = "docs/screenshots/"
def last_ads(n): return [(a["op"], a["placement"], a["shown"]) for a in g.cmd(cmd="ads")["ads"]][-n:]

g.advance(6)
print("events before the policy:", len(g.cmd(cmd="events")["events"]))
g.shot(S + "consent-privacy-popup.png")
g.tap("SplashCanvas/SplashScreen/PolicyPanel/Box/Accept")
g.advance(1)
g.shot(S + "consent-form.png")
g.tap("AdsCanvas/ConsentForm/Panel/Consent")
g.advance(12)
g.shot(S + "ads-banner-hub.png")

g.tap("HubCanvas/Selection/DefaultSelection/Card_Lehnga")
g.advance(2)
g.advance(4)  # the loading screen shows the medium rectangle by itself
g.shot(S + "ads-mrec-loading.png")
g.tap("TapHint")
g.advance(4)
print("scene:", g.scene())

g.cmd(cmd="call", path="AdsManager", component="AdsManager", method="ShowInterstitial", args=["30Sec_InGameAd"])
g.advance(0.5)
g.shot(S + "ads-interstitial.png")
print("ads:", last_ads(1))
g.tap("AdsCanvas/Interstitial/Close")
g.advance(1)

g.cmd(cmd="call", path="AdsManager", component="TestAds", method="Rewarded")
g.advance(5)
g.shot(S + "ads-rewarded-countdown.png")
g.advance(11)
g.tap("AdsCanvas/Rewarded/Close")
g.advance(2)
print("rewards paid:", g.field("AdsManager", "TestAds", "rewardCount"), "ads:", last_ads(1))

g.advance(4)
g.cmd(cmd="call", path="AdsManager", component="AdsManager", method="ShowAppOpen")
g.advance(0.5)
g.shot(S + "ads-app-open.png")
g.tap("AdsCanvas/AppOpen/Panel/Continue")

g.set("is_API_RateUS_Showed", 1)
g.set("ratePopupCount", 3)
g.cmd(cmd="call", path="RatingCanvas", component="RateUsManager", method="ShowRateUsPopup")
g.advance(3.5)
g.shot(S + "rating-popup.png")
g.cmd(cmd="call", path="RatingCanvas", component="InAppReview", method="ShowInGameRating")
g.advance(0.5)
g.shot(S + "rating-review.png")
