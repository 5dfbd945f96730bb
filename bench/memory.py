#!/usr/bin/env python3
"""Resident memory of the whole program in a real window (under Xvfb) through a scripted match.

Usage: bench/memory.py [--dll PATH] [--data-dir D] [--runs first,second] [--extra "--msaa 0"]
Starts the game twice on one data folder: the first start draws the art cache (with the warm-up), the
second reads it. Each run goes splash -> hub -> the Lehnga card -> loading -> match, stays a while in
the match, puts a full look on, submits it, watches the reveal and takes the payout, and prints the resident set (VmRSS from /proc/PID/status, sampled every 20 ms) per phase,
the kernel's high-water mark (VmHWM) and `/usr/bin/time -v`'s maximum resident set size.
Build first: dotnet build src/Shringar.Desktop -c Release
"""
import argparse, os, shutil, subprocess, sys, tempfile, threading, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import drive  # noqa: E402

DLL = drive.DLL
# A full look, as bench/duel.py puts it on: wardrobe slot -> item, the character's layer and its script.
SLOTS = {0: 3, 1: 5, 2: 5, 9: 6, 10: 5, 12: 7, 13: 6}
LAYER = {0: "Lehnga", 1: "Shoes", 2: "HairFront", 9: "EyeShade", 10: "Lips", 12: "Earrings", 13: "Necklace"}
SCRIPT = {0: "Lahnga", 1: "shoes", 2: "Hair", 9: "Eyes", 10: "LipStick", 12: "Earing", 13: "Nacklace"}


def rss_kb(pid, field="VmRSS"):
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                if line.startswith(field + ":"):
                    return int(line.split()[1])
    except OSError:
        pass
    return None


def child_of(pid, timeout=10):
    end = time.time() + timeout
    while time.time() < end:
        try:
            with open(f"/proc/{pid}/task/{pid}/children") as f:
                kids = f.read().split()
            if kids:
                return int(kids[0])
        except OSError:
            pass
        time.sleep(0.01)
    raise RuntimeError("the game did not start")


class Run(drive.Game):
    """A game under /usr/bin/time with its resident set sampled per phase; the steps are drive.py's."""

    def __init__(self, command, env):
        self.timefile = tempfile.mktemp(suffix=".time")
        self.p = subprocess.Popen(["/usr/bin/time", "-v", "-o", self.timefile] + command, env=env,
                                  stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
        self.pid = child_of(self.p.pid)
        self.phase, self.peaks, self.last = "start", {}, {}
        self.done = False
        self.sampler = threading.Thread(target=self.sample, daemon=True)
        self.sampler.start()

    def sample(self):
        while not self.done:
            kb = rss_kb(self.pid)
            if kb is None:
                return
            self.peaks[self.phase] = max(self.peaks.get(self.phase, 0), kb)
            self.last[self.phase] = kb
            time.sleep(0.02)

    def begin(self, phase):
        time.sleep(0.05)
        self.phase = phase

    def finish(self):
        hwm = rss_kb(self.pid, "VmHWM")
        # Shutdown frees and saves on its own schedule: it is not part of any phase.
        self.done = True
        time.sleep(0.05)
        self.cmd(cmd="quit")
        self.p.wait(timeout=120)
        maxrss = None
        with open(self.timefile) as f:
            for line in f:
                if "Maximum resident set size" in line:
                    maxrss = int(line.split(":")[1])
        os.unlink(self.timefile)
        return hwm, maxrss


def one(name, command, env, settle):
    r = Run(command, env)
    try:
        return measured(r, name, settle)
    except BaseException:
        r.done = True
        r.p.kill()  # /usr/bin/time; its game goes with the display at the end
        try:
            os.kill(r.pid, 9)
        except OSError:
            pass
        raise


def measured(r, name, settle):
    r.begin("splash+hub")
    # Each step waits for its screen: under a loaded machine the window's game time lags real time.
    r.to_hub()
    # The app-open ad of a later start may come up a moment after the hub: close what covers the card, then tap.
    card = "HubCanvas/Selection/DefaultSelection/Card_Lehnga"
    r.until(lambda: r.clear_hub() or r.quiet_tap(card), 30)
    r.begin("loading")
    r.until(lambda: r.active("TapHint"), 40)
    r.close_ads()
    r.cmd(cmd="tap", path="TapHint")
    r.begin("match")
    r.until(lambda: r.scene() == "Multi-Indian Lehnga", 20, 0.25)
    r.cmd(cmd="advance", seconds=3)
    scene = r.scene()
    r.begin("match, settled")
    r.cmd(cmd="advance", seconds=settle)
    # Dressed, submitted through the Submit button, the reveal watched and the payout taken.
    r.begin("dressed")
    for slot, n in SLOTS.items():
        if slot >= 7: r.quiet(cmd="call", path="Match", component="UIControler", method="ShowMakeUpGrids", args=[])
        r.quiet(cmd="call", path="Match", component="UIControler", method="MainSelectionButtonMakeup" if slot >= 7 else "MainSelectionButtonDressup", args=[slot])
        r.quiet(cmd="call", path="MatchCanvas/CharacterView/Character/" + LAYER[slot], component=SCRIPT[slot], method="ApplyDress", args=[n])
        r.advance(0.5)
    r.close_ads()
    r.quiet(cmd="call", path="Match", component="GameManager", method="Submitbtnclick", args=[])
    r.advance(1)
    r.close_ads()
    for o in r.quiet(cmd="tree", path="MatchCanvas").get("objects") or []:
        if "WantToSubmitPanelBeforeTime" in o["path"] and o["path"].endswith("/SubmitBtn") and o["active"]:
            r.quiet_tap(o["path"])
            break
    taken = r.field("Match", "GameManager", "SubmitTrue") is True
    r.begin("reveal")
    r.advance(30)
    r.begin("payout")
    r.quiet(cmd="call", path="MatchCanvas/JudgingStage", component="AIChar", method="NextBtnClicked", args=[])
    r.advance(6)
    r.close_ads()
    r.advance(4)
    hwm, maxrss = r.finish()
    mb = lambda kb: f"{kb / 1024:6.0f} MB" if kb else "     -"
    print(f"{name} ({scene}{'' if taken else '; the look was NOT taken'}):")
    for phase in ["start", "splash+hub", "loading", "match", "match, settled", "dressed", "reveal", "payout"]:
        if phase in r.peaks:
            print(f"  {phase:15} peak {mb(r.peaks[phase])}, at its end {mb(r.last[phase])}")
    print(f"  VmHWM {mb(hwm)}; /usr/bin/time -v max resident {mb(maxrss)}")
    return maxrss


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--dll", default=DLL)
    ap.add_argument("--data-dir")
    ap.add_argument("--settle", type=float, default=5)
    ap.add_argument("--runs", default="first,second")
    ap.add_argument("--extra", default="", help="more options for the game, in one string")
    a = ap.parse_args()
    xvfb, display = drive.own_display()
    data = a.data_dir or tempfile.mkdtemp(prefix="shringar-mem-")
    try:
        env = dict(os.environ, DISPLAY=display)
        exe = [a.dll] if not a.dll.endswith(".dll") else ["dotnet", a.dll]
        command = exe + ["--automation", "--seed", "1", "--consent-region", "out", "--data-dir", data] + a.extra.split()
        for name in a.runs.split(","):
            for attempt in range(3):
                try:
                    one(f"{name} start", command, env, a.settle)
                    break
                except (RuntimeError, OSError, ValueError, subprocess.TimeoutExpired) as e:
                    # A launch that fails is a finding of its own, told; the start is tried again.
                    print(f"{name} start, attempt {attempt + 1}: failed ({e})")
    finally:
        xvfb.terminate()
        xvfb.wait()
        if not a.data_dir:
            shutil.rmtree(data, ignore_errors=True)


if __name__ == "__main__":
    main()
