# The settings screen and the keyboard's focus ring on the hub, in a match and on a popup; screenshots
# into docs/screenshots/ (the focus pictures at 540x960 only):
#   tools/drive.py --size 540x960 tools/shots/settings.py      (SIZE=768x1024 with --size 768x1024)
# Run from the repository's root.
import os
S = "docs/screenshots/"
SIZE = os.environ.get("SIZE", "540x960")
M = "MatchCanvas/Wardrobe/CanvasDressUpMainCanvse/"

g.to_hub()
if SIZE == "540x960":
    for k in ["Tab", "RightArrow", "DownArrow"]:
        g.cmd(cmd="key", name=k)
    g.advance(0.6)
    g.shot(S + "focus-hub-540x960.png")
g.tap("HubCanvas/SettingsButton")
g.advance(1.2)
g.shot(S + f"settings-{SIZE}.png")
g.cmd(cmd="key", name="Escape")
g.advance(1)
if SIZE == "540x960":
    g.into_match()
    g.settle()
    g.tap(M + "MainButtons/Viewport/Content/Category0/Button")
    g.advance(1)
    for k in ["Tab", "DownArrow", "DownArrow", "RightArrow", "RightArrow"]:
        g.cmd(cmd="key", name=k)
    g.advance(0.6)
    g.shot(S + "focus-match-540x960.png")
    g.cmd(cmd="key", name="Escape")  # the back key asks "Leave the match?"
    g.advance(1.2)
    g.cmd(cmd="key", name="LeftArrow")
    g.advance(0.6)
    g.shot(S + "focus-popup-540x960.png")
g.quit()
