# Consent revised from the settings, the rating popup on its second showing, the medium rectangle on the loading
# screen and the ad countdown in a decoration game; screenshots into docs/screenshots/ (or $SHOTS).
#   mkdir -p /tmp/privacy && echo '{"ConsentRegion":"in"}' > /tmp/privacy/settings.json
#   tools/drive.py --data-dir /tmp/privacy tools/shots/privacy.py
# Run from the repository's root.
import os
S = os.environ.get("SHOTS", "docs/screenshots/")
def ads(n): return [(a["op"], a["placement"], a["shown"], a["personalised"]) for a in g.cmd(cmd="ads")["ads"]][-n:]

g.advance(6)
g.tap(g.POLICY_ACCEPT); g.advance(1)
g.tap("AdsCanvas/ConsentForm/Panel/DoNotConsent")
g.until(lambda: g.scene() == "MainSelection", 40); g.advance(2); g.clear_hub()
g.until(lambda: g.active("AdsCanvas/Banner"), 20)
print("after refusing:", ads(3))
g.tap("HubCanvas/SettingsButton"); g.advance(1)
g.shot(S + "hub-privacy-choices-540x960.png")
g.tap("HubCanvas/SettingsPanel/Box/PrivacyChoicesButton")
g.until(lambda: g.active("AdsCanvas/ConsentForm"), 10)
g.shot(S + "consent-form-reopened-540x960.png")
g.tap("AdsCanvas/ConsentForm/Panel/Consent"); g.advance(2)
g.cmd(cmd="call", path="AdsManager", component="AdsManager", method="ShowBanner"); g.advance(2)
print("after consenting:", ads(3))

# The rating popup, answered once and shown again later in the run.
RATE = "RatingCanvas/RateUsPopup"
g.set("is_API_RateUS_Showed", 1); g.set("ratePopupCount", 3)
g.cmd(cmd="call", path="RatingCanvas", component="RateUsManager", method="ShowRateUsPopup"); g.advance(3.5)
g.tap(RATE + "/MainPanel/NoThanks")
g.until(lambda: g.scene() == "Loading2", 10)
g.until(lambda: g.active("AdsCanvas/MREC"), 15)
g.advance(1)
g.shot(S + "ads-mrec-loading-540x960.png")
g.until(lambda: g.scene() == "MainSelection", 40); g.advance(2); g.clear_hub()
g.set("ratePopupCount", 6)
g.cmd(cmd="call", path="RatingCanvas", component="RateUsManager", method="ShowRateUsPopup"); g.advance(3.5)
g.shot(S + "rating-popup-second-540x960.png")
print("second popup whole:", g.active(RATE + "/MainPanel"), g.active(RATE + "/MainPanel/NoThanks"))
g.cmd(cmd="key", name="Escape"); g.advance(2)
print("after the back key:", g.active(RATE), g.scene())
g.until(lambda: g.scene() == "MainSelection", 40); g.advance(2); g.clear_hub()

# A decoration game's ad countdown.
g.set("PopUpTrueCake", 1)
if not g.active("HubCanvas/EventsPanel"):
    g.tap("EventsButton"); g.advance(1)
for to in ([20, 500], [20, 500], [520, 500], [520, 500], [520, 500]):
    if g.quiet_tap("Event_Cake"): break
    g.cmd(cmd="drag", path="HubCanvas/EventsPanel/Box/List", to=to); g.advance(1.2)
g.until(lambda: g.active("TapHint"), 40); g.close_ads(); g.tap("TapHint")
g.until(lambda: g.scene() == "CakeMaking", 20, 0.25)
for _ in range(100):
    g.close_ads()
    if g.active("Canvas/LoadingAdText"): break
    g.advance(0.5)
g.advance(0.3)
g.shot(S + "decor-ad-countdown-540x960.png")
print("countdown:", g.field("Canvas/LoadingAdText", "Text", "text"))
