#!/usr/bin/env python3
"""The one launcher of the game for every script and bench, and the driver of its automation channel
(one JSON command per line) for screenshots.

Usage: tools/drive.py [--dll PATH] [--size WxH] [--data-dir D] [--seed N] [--consent-region in|out] [--headless] SCRIPT.py
       tools/drive.py --xvfb COMMAND...     runs COMMAND under an Xvfb of its own (the benches that need a display)
--dll takes the Release build's DLL (the default), a published build's executable or its folder.
Windowed runs use $DISPLAY when it is set, and otherwise start an Xvfb of their own per launch.
The script is Python run with `g` bound to a Game: g.cmd(...), g.advance(s), g.tap(path),
g.shot(file), g.field(path, component, name), g.enter(card) (launch to a match or event scene), and steps
that wait for the game itself: g.to_hub(), g.into_match(card), g.until(ok), g.close_ads(), g.clear_hub(), g.settle(),
and a whole match: g.put_on_look(), g.submit(), g.through_reveal(), g.leave_rewards().
"""
import json, os, subprocess, sys, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/Shringar.Desktop/bin/Release/net10.0/Shringar.Desktop.dll")
BUILD = "dotnet build src/Shringar.Desktop -c Release"


def program(path=None, name="Shringar.Desktop", build=BUILD):
    """The command line that starts a .NET program of ours: `dotnet X.dll` for a build's DLL, the program
    itself for a published build (named by its executable or its folder). Exits with what to build when it is missing."""
    path = os.path.abspath(path or DLL)
    if os.path.isdir(path):
        for candidate in (name, name + ".exe", name + ".dll"):
            if os.path.isfile(os.path.join(path, candidate)):
                path = os.path.join(path, candidate)
                break
    if not os.path.isfile(path):
        sys.exit(f"{path} is missing: {build}, or pass a published build (dotnet publish ... -r linux-x64 -o DIR) with --dll DIR")
    return ["dotnet", path] if path.endswith(".dll") else [path]


def add_program_option(ap, default=None):
    ap.add_argument("--dll", default=default, metavar="PATH",
                    help="the game: the Release build's DLL (default), or a published build's executable or folder")


def _die_with_parent():
    """In a child before it starts: ends it when this script ends, however the script ends (Linux)."""
    try:
        import ctypes, signal
        ctypes.CDLL("libc.so.6", use_errno=True).prctl(1, signal.SIGTERM)  # PR_SET_PDEATHSIG
    except (OSError, AttributeError):
        pass


def own_display(screen="1280x1024x24"):
    """An Xvfb of our own on a display number it picks itself, so no other server can hold the same one.
    Answers the server's process and its DISPLAY value, once the server takes connections."""
    read, write = os.pipe()
    x = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", screen, "-nolisten", "tcp"],
                         pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, preexec_fn=_die_with_parent)
    os.close(write)
    with os.fdopen(read) as f:
        number = f.readline().strip()  # written once the server listens
    if not number or x.poll() is not None:
        x.kill()
        x.wait()
        raise RuntimeError("Xvfb did not start")
    return x, ":" + number


def close_display(x):
    if x is not None and x.poll() is None:
        x.terminate()
        x.wait(timeout=30)


class GameGone(RuntimeError):
    """The game stopped answering: it exited, or never started."""


class Game:
    def __init__(self, size="540x960", data_dir=None, headless=False, seed=None, consent_region=None, dll=None,
                 extra=(), prefix=(), env=None):
        """Starts the game with --automation. `extra`: more of its options; `prefix`: a command to run it
        under (such as /usr/bin/time -v); `env`: its environment (default: ours)."""
        self.data_dir = data_dir or tempfile.mkdtemp()
        args = program(dll) + ["--automation", "--size", size, "--data-dir", self.data_dir]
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
        args += list(extra)
        env = dict(env or os.environ)
        self.xvfb = None
        if not headless and not env.get("DISPLAY"):
            # A server of our own for this launch; under a shared one (tools/gallery.py) launches reuse it.
            self.xvfb, env["DISPLAY"] = own_display("1600x1200x24")
        # The game's standard error (its log with --dev, a crash's last words) is kept to say why it stopped.
        self.stderr = tempfile.TemporaryFile(mode="w+")
        self.p = subprocess.Popen(list(prefix) + args, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=self.stderr,
                                  text=True, env=env)

    def _settings_name_a_region(self):
        try:
            with open(os.path.join(self.data_dir, "settings.json")) as f:
                return "ConsentRegion" in json.load(f)
        except (OSError, ValueError):
            return False

    def cmd(self, **c):
        answer = self.quiet(**c)
        if not answer.get("ok"):
            print("failed:", c, answer, file=sys.stderr)
        return answer

    def quiet(self, **c):
        """A command whose refusal is an answer, not a failure worth printing."""
        try:
            self.p.stdin.write(json.dumps(c) + "\n")
            self.p.stdin.flush()
            line = self.p.stdout.readline()
        except (BrokenPipeError, OSError):
            line = ""
        if not line:
            raise GameGone(self._why_gone(c))
        try:
            return json.loads(line)
        except ValueError:
            raise GameGone(f"the game answered {c} with a line that is not JSON: {line[:200]!r}") from None

    def _why_gone(self, c):
        try:
            code = self.p.wait(timeout=10)
        except subprocess.TimeoutExpired:
            code = "still running"
        self.stderr.seek(0)
        said = self.stderr.read().strip().splitlines()[-8:]
        return f"the game stopped answering at {c} (exit {code})" + ("; it said:\n  " + "\n  ".join(said) if said else "")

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

    RATING = ("RatingCanvas/ReviewDialog", "RatingCanvas/RateUsPopup")

    def close_rating(self):
        """The rating or review request that comes up over any screen after some play: "Not now"."""
        for dialog in self.RATING:
            if not self.active(dialog):
                continue
            for o in reversed(self.quiet(cmd="tree", path=dialog).get("objects") or []):
                if o.get("active") and o["name"] in ("NotNow", "NoThanks") and self.quiet_tap(o["path"]):
                    self.advance(0.8)
                    break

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

    # ---- a whole match, with taps only (bench/memory.py, bench/duel.py and the shot scripts share these)

    M = "MatchCanvas/"
    DRESS_UP = M + "Wardrobe/CanvasDressUpMainCanvse/"
    MAKE_UP = M + "Wardrobe/CanvasMakeUpMainCanvse/"
    # The best-scoring items a fresh profile can wear: a Premium one where it is free, else a Hot one.
    DRESS = [(0, "Dresses_"), (1, "ShoeBtn"), (2, "HairNo"), (5, "BangleItem"), (4, "MehndiItem"), (3, "BagBtn")]
    JEWELS = [(9, "Shade"), (10, "LipsBtn"), (8, "BlushBtn"), (12, "EarringNo"), (13, "NecklaceNo"), (14, "BindiItem_"), (11, "MathaPatti"), (15, "Nathni")]

    def pick(self, canvas, slot, prefix, n):
        """A category's button, then its n-th item; an item that asks to be bought is put back."""
        self.close_ads()
        self.tap_in_row(canvas + "MainButtons/Viewport/Content", f"Category{slot}/Button")
        self.advance(0.4)
        scroller = "MakeUpScroller" if canvas == self.MAKE_UP else "DressUpScroller"
        ok = self.tap_in_row(canvas + f"{scroller}/Grid{slot}/Viewport/Content", f"{prefix}{n}")
        self.advance(0.5)
        for panel in ("PurchasingPanelDressUp", "PurchasingPanelMakeUp"):
            if self.active(self.M + panel + "/Box/Close"):
                self.quiet_tap(self.M + panel + "/Box/Close")
                self.advance(0.6)
                ok = False
        return ok

    def best(self, canvas, slot, prefix, tries=(3, 2)):
        if slot == 0:  # the event's own dress grid: its cards are named by the event (Dresses_, SariItem ...)
            content = canvas + "DressUpScroller/Grid0/Viewport/Content"
            names = [c["name"] for c in self.children(content) if c["name"] != "RemoveItem"]
            prefix = names[0].rstrip("0123456789") if names else prefix
        return any(self.pick(canvas, slot, prefix, n) for n in tries)

    def put_on_look(self, full=True):
        """A full look (the best free item of every category) or one plain dress; answers the items put on."""
        if not full:
            return int(self.best(self.DRESS_UP, 0, "Dresses_", (1,)))
        done = sum(1 for p in self.DRESS if self.best(self.DRESS_UP, *p))
        self.quiet_tap(self.DRESS_UP + "Header/MakeUpBtn")
        self.advance(0.8)
        done += sum(1 for p in self.JEWELS if self.best(self.MAKE_UP, *p))
        self.quiet_tap(self.MAKE_UP + "Header/DressUpBtn")
        self.advance(0.8)
        return done

    def submit(self):
        """The Submit button, and "Submit" on the panel that says the rival is still dressing; answers whether it was taken."""
        self.close_ads()
        if not self.quiet_tap(self.M + "SubmitBtn"):
            return False
        self.advance(0.6)
        self.close_ads()
        if self.active(self.M + "WantToSubmitPanelBeforeTime"):
            self.quiet_tap(self.M + "WantToSubmitPanelBeforeTime/Card/SubmitBtn")
        self.advance(0.4)
        return not self.active(self.M + "SubmitBtn")

    NEXT = "MatchCanvas/ItemsToUnlockPanel/NextbtnMultiEvent"
    LOST = "MatchCanvas/ItemsToUnlockPanel/lostIt"

    def through_reveal(self, seconds=90):
        """The reveal watched to her look's panel, and its way on tapped (Next after a win, the other after a
        loss): the payout. Answers "won", "lost" or None when the panel never came."""
        for _ in range(int(seconds / 0.5)):
            self.close_ads()
            for way, outcome in ((self.NEXT, "won"), (self.LOST, "lost")):
                if self.active(way) and self.quiet_tap(way):
                    return outcome
            self.advance(0.5)
        return None

    ONWARD = ("nothanks", "NothanksBtn", "NoThanks", "lostIt", "NotNow", "OpenButton", "BackButton", "Close")

    def leave_rewards(self, seconds=90):
        """The reward screens after a payout (and the chest room), left as a player leaves them, back to the hub."""
        for step in range(int(seconds / 2)):
            if self.scene() == "MainSelection":
                return True
            self.close_ads()
            shown = [o["path"] for root in ("MatchCanvas", "ChestRoomCanvas", "RatingCanvas")
                     for o in self.quiet(cmd="tree", path=root).get("objects") or [] if o["active"] and "Button" in o["components"]]
            for name in self.ONWARD + (("Homebtn",) if step > 10 else ()):
                hit = [b for b in shown if b.endswith("/" + name)]
                if hit and self.quiet_tap(hit[0]):
                    break
            self.quiet_tap("TapHint")
            self.advance(2)
        return self.scene() == "MainSelection"

    def quit(self):
        try:
            if self.p.poll() is None:  # a script may quit its game itself and go on with another launch
                self.quiet(cmd="quit")
                self.p.wait(timeout=60)
        except (GameGone, subprocess.TimeoutExpired):
            self.p.kill()
            self.p.wait()
        finally:
            close_display(self.xvfb)
            self.xvfb = None


def under_own_display(command):
    """Runs a command with DISPLAY set to an Xvfb of our own, and answers its exit status."""
    x, display = own_display()
    try:
        return subprocess.run(command, env=dict(os.environ, DISPLAY=display)).returncode
    finally:
        close_display(x)


if __name__ == "__main__":
    if sys.argv[1:2] == ["--xvfb"]:
        sys.exit(under_own_display(sys.argv[2:]))
    opts, rest = {}, sys.argv[1:]
    while rest and rest[0].startswith("--"):
        k = rest.pop(0)[2:]
        opts[k.replace("-", "_")] = True if k == "headless" else rest.pop(0)
    g = Game(**opts)
    try:
        exec(open(rest[0]).read(), {"g": g, "__file__": rest[0]})
    finally:
        g.quit()
