#!/usr/bin/env python3
"""Drives the game through its automation channel (one JSON command per line) for screenshots.

Usage: tools/drive.py [--size WxH] [--data-dir D] [--seed N] [--consent-region in|out] [--headless] SCRIPT.py
Windowed runs use $DISPLAY when it is set, and otherwise start their own Xvfb per launch.
The script is Python run with `g` bound to a Game: g.cmd(...), g.advance(s), g.tap(path),
g.shot(file), g.field(path, component, name), g.enter(card) (launch to a match or event scene), and steps
that wait for the game itself: g.to_hub(), g.into_match(card), g.until(ok), g.close_ads(), g.clear_hub(), g.settle().
"""
import json, os, subprocess, sys, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/Shringar.Desktop/bin/Release/net10.0/Shringar.Desktop.dll")


def own_display(screen="1280x1024x24"):
    """An Xvfb of our own on a display number it picks itself, so no other server can hold the same one.
    Answers the server's process and its DISPLAY value."""
    read, write = os.pipe()
    x = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", screen, "-nolisten", "tcp"],
                         pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    with os.fdopen(read) as f:
        number = f.readline().strip()
    if not number:
        x.kill()
        x.wait()
        raise RuntimeError("Xvfb did not start")
    return x, ":" + number


class Game:
    def __init__(self, size="540x960", data_dir=None, headless=False, seed=None, consent_region=None, dll=DLL):
        self.data_dir = data_dir or tempfile.mkdtemp()
        exe = ["dotnet", dll] if dll.endswith(".dll") else [dll]  # a published build is its own program
        args = exe + ["--automation", "--size", size, "--data-dir", self.data_dir]
        if seed is not None:
            args += ["--seed", str(seed)]
        if consent_region is None and not self._settings_name_a_region():
            # A locale the game cannot place counts as inside the consent region (C.UTF-8 here): a script
            # that does not ask for the consent form plays as a player outside it.
            consent_region = "out"
        if consent_region is not None:
            args += ["--consent-region", consent_region]
        if headless:
            args.append("--headless")
        elif not os.environ.get("DISPLAY"):
            # Each launch its own server; under one shared server (tools/gallery.sh) launches reuse it.
            args = ["xvfb-run", "-a", "-s", "-screen 0 1600x1200x24"] + args
        self.p = subprocess.Popen(args, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)

    def _settings_name_a_region(self):
        try:
            with open(os.path.join(self.data_dir, "settings.json")) as f:
                return "ConsentRegion" in json.load(f)
        except (OSError, ValueError):
            return False

    def cmd(self, **c):
        self.p.stdin.write(json.dumps(c) + "\n")
        self.p.stdin.flush()
        answer = json.loads(self.p.stdout.readline())
        if not answer.get("ok"):
            print("failed:", c, answer, file=sys.stderr)
        return answer

    def advance(self, s): return self.cmd(cmd="advance", seconds=s)
    def tap(self, path): return self.cmd(cmd="tap", path=path)
    def shot(self, f):
        # The game writes a path only as a new file: replacing an earlier shot is this script's choice.
        f = os.path.abspath(f)
        if os.path.isfile(f):
            os.remove(f)
        return self.cmd(cmd="screenshot", file=f)
    def set(self, key, value): return self.cmd(cmd="set", key=key, int=value)
    def field(self, path, comp, name): return self.cmd(cmd="field", path=path, component=comp, name=name).get("value")
    def scene(self): return self.cmd(cmd="scene")["scene"]

    POLICY_ACCEPT = "SplashCanvas/SplashScreen/PolicyPanel/Box/Accept"

    def accept_policy(self):
        """A first launch asks for the privacy policy on the splash; later launches go straight on."""
        self.advance(6)
        tree = self.cmd(cmd="tree", path="SplashCanvas")
        if any(o.get("path") == self.POLICY_ACCEPT and o.get("active") for o in tree.get("objects", [])):
            self.tap(self.POLICY_ACCEPT)

    def enter(self, card):
        """From launch (policy accepted or not): the hub, a tap on a hub card or button, past the loading screen."""
        self.to_hub()
        self.tap(card)
        self.until(lambda: self.active("TapHint"), 40)
        self.close_ads()
        self.tap("TapHint")
        self.until(lambda: self.scene() not in ("Loading", "Loading2", "MainSelection"), 20, 0.25)

    def to_hub(self):
        """From launch: the privacy policy answered if it is asked, the hub up and its greetings closed."""
        if self.active("SplashCanvas"):
            self.until(lambda: self.active(self.POLICY_ACCEPT) or self.scene() == "MainSelection", 20)
            if self.active(self.POLICY_ACCEPT): self.tap(self.POLICY_ACCEPT)
        self.until(lambda: self.scene() == "MainSelection", 40)
        self.advance(2)
        self.clear_hub()

    # ---- steps that wait for the game rather than for a fixed time (windowed timing varies with load)

    def quiet(self, **c):
        """A command whose refusal is an answer, not a failure worth printing."""
        self.p.stdin.write(json.dumps(c) + "\n")
        self.p.stdin.flush()
        return json.loads(self.p.stdout.readline())

    def active(self, path):
        objs = self.quiet(cmd="tree", path=path).get("objects") or []
        return bool(objs and objs[0]["active"])

    def quiet_tap(self, path): return self.quiet(cmd="tap", path=path).get("ok")

    def until(self, ok, seconds=30, step=0.5):
        for _ in range(int(seconds / step)):
            if ok(): return True
            self.advance(step)
        return False

    def children(self, path):
        objs = self.quiet(cmd="tree", path=path).get("objects") or []
        depth = path.count("/") + 1
        return [o for o in objs if o["path"].count("/") == depth]

    def close_ads(self):
        """Closes whatever full-screen ad is up, as a player would."""
        if self.active("AdsCanvas/AppOpen"):
            self.quiet_tap("AdsCanvas/AppOpen/Panel/Continue")
            self.advance(1)
        for p in ("AdsCanvas/Interstitial", "AdsCanvas/Rewarded"):
            for _ in range(4):
                if not self.active(p): break
                if self.quiet_tap(p + "/Close"): self.advance(0.5)
                else: self.advance(2)

    def clear_hub(self):
        """A later launch greets the player with an app-open ad and the day's gift: close them."""
        for _ in range(3):
            self.close_ads()
            for panel in self.children("HubCanvas"):
                if panel["active"] and panel["path"].endswith(("Panel", "Popup")):
                    for close in ("/Box/Close", "/Box/ActionButton", "/Box/OkButton", "/LaterButton"):
                        if self.quiet_tap(panel["path"] + close):
                            self.advance(1)
                            break

    def into_match(self, card="HubCanvas/Selection/DefaultSelection/Card_Lehnga"):
        """From launch (policy accepted or not) to the match screen itself, past the versus panel and its ads."""
        self.enter(card)
        self.until(lambda: self.active("MatchCanvas/Verses_Panel"), 40)
        self.until(lambda: not self.active("MatchCanvas/Verses_Panel"), 40)
        for _ in range(3):
            self.advance(1.5)
            self.close_ads()

    def tap_in_row(self, content, name):
        """Taps a card of a scrolling row, scrolling the row along (as a swipe would) until it is in view."""
        scroller = content.rsplit("/", 2)[0]
        for x in [None, 0.0, 0.2, 0.4, 0.6, 0.8, 1.0]:
            if x is not None:
                self.cmd(cmd="call", path=scroller, component="ScrollRect", method="set_horizontalNormalizedPosition", args=[x])
                self.advance(0.3)
            if self.quiet_tap(content + "/" + name):
                return True
        print("could not reach", content, name, file=sys.stderr)
        return False

    def settle(self):
        """Lets an in-game ad countdown and any ad pass, so a picture shows only the game."""
        self.until(lambda: not self.active("MatchCanvas/LoadingAdText"), 15)
        for _ in range(4):
            self.advance(0.5)
            self.close_ads()

    def quit(self):
        if self.p.poll() is not None:
            return  # a script may quit its game itself and go on with another launch
        self.cmd(cmd="quit")
        self.p.wait(timeout=60)


if __name__ == "__main__":
    opts, rest = {}, sys.argv[1:]
    while rest and rest[0].startswith("--"):
        k = rest.pop(0)[2:]
        opts[k.replace("-", "_")] = True if k == "headless" else rest.pop(0)
    g = Game(**opts)
    try:
        exec(open(rest[0]).read(), {"g": g})
    finally:
        g.quit()
