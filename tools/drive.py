#!/usr/bin/env python3
"""Drives the game through its automation channel (one JSON command per line) for screenshots.

Usage: tools/drive.py [--size WxH] [--data-dir D] [--seed N] [--headless] SCRIPT.py
Windowed runs use $DISPLAY when it is set, and otherwise start their own Xvfb per launch.
The script is Python run with `g` bound to a Game: g.cmd(...), g.advance(s), g.tap(path),
g.shot(file), g.field(path, component, name), g.enter(scene) (hub to a match or event scene).
"""
import json, os, subprocess, sys, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/Shringar.Desktop/bin/Release/net10.0/Shringar.Desktop.dll")


class Game:
    def __init__(self, size="540x960", data_dir=None, headless=False, seed=None):
        self.data_dir = data_dir or tempfile.mkdtemp()
        args = ["dotnet", DLL, "--automation", "--size", size, "--data-dir", self.data_dir]
        if seed is not None:
            args += ["--seed", str(seed)]
        if headless:
            args.append("--headless")
        elif not os.environ.get("DISPLAY"):
            # Each launch its own server; under one shared server (tools/gallery.sh) launches reuse it.
            args = ["xvfb-run", "-a", "-s", "-screen 0 1600x1200x24"] + args
        self.p = subprocess.Popen(args, stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)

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
        """From launch: accept the policy, wait for the hub, tap a hub card or button, pass the loading screen."""
        self.accept_policy()
        self.advance(8)
        self.tap(card)
        self.advance(7)
        self.tap("TapHint")
        self.advance(3)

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
