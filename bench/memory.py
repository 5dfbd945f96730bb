#!/usr/bin/env python3
"""Resident memory of the whole program in a real window (under Xvfb) through a match to its payout.

Usage: bench/memory.py [--dll PATH] [--data-dir D] [--runs first,second] [--extra "--msaa 4"]
Starts the game twice on one data folder: the first start draws the art cache (with the warm-up), the
second reads it. Each run goes splash -> hub -> the Lehnga card -> loading -> match, stays a while in
the match, puts a full look on with taps, submits it, watches the reveal, takes the payout and leaves the
reward screens back to the hub. It prints per phase the game's resident set (VmRSS from /proc, sampled
every 20 ms) and that of the game with its helper processes (a first start draws its art in one), the
game's high-water mark (VmHWM) and `/usr/bin/time -v`'s maximum resident set size.
A start whose window or game does not come up is said so and tried again (a first start on an emptied folder).
Build first: dotnet build src/Shringar.Desktop -c Release (or pass a published build with --dll).
"""
import argparse, os, shutil, subprocess, sys, tempfile, threading, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import drive  # noqa: E402

PHASES = ["start", "splash+hub", "loading", "match", "match, settled", "dressed", "reveal", "payout", "rewards"]


def status_kb(pid, field="VmRSS"):
    try:
        with open(f"/proc/{pid}/status") as f:
            for line in f:
                if line.startswith(field + ":"):
                    return int(line.split()[1])
    except OSError:
        pass
    return None


def children(pid):
    try:
        with open(f"/proc/{pid}/task/{pid}/children") as f:
            return [int(k) for k in f.read().split()]
    except OSError:
        return []


def tree_kb(pid):
    """Resident set of a process and all its descendants."""
    total, todo = 0, [pid]
    while todo:
        p = todo.pop()
        total += status_kb(p) or 0
        todo += children(p)
    return total


def child_of(pid, timeout=10):
    end = time.time() + timeout
    while time.time() < end:
        kids = children(pid)
        if kids:
            return kids[0]
        time.sleep(0.01)
    raise drive.GameGone("the game did not start under /usr/bin/time")


class Run(drive.Game):
    """A game under /usr/bin/time with its resident set sampled per phase; the steps are drive.py's."""

    def __init__(self, dll, data, env, extra):
        self.timefile = tempfile.mktemp(suffix=".time")
        super().__init__(data_dir=data, seed=1, dll=dll, extra=extra, env=env,
                         prefix=["/usr/bin/time", "-v", "-o", self.timefile])
        self.pid = child_of(self.p.pid)
        self.phase, self.peaks, self.last, self.tree = "start", {}, {}, {}
        self.done = False
        self.sampler = threading.Thread(target=self.sample, daemon=True)
        self.sampler.start()

    def sample(self):
        while not self.done:
            kb = status_kb(self.pid)
            if kb is None:
                return
            self.peaks[self.phase] = max(self.peaks.get(self.phase, 0), kb)
            self.last[self.phase] = kb
            self.tree[self.phase] = max(self.tree.get(self.phase, 0), tree_kb(self.pid))
            time.sleep(0.02)

    def begin(self, phase):
        time.sleep(0.05)
        self.phase = phase

    def finish(self):
        hwm = status_kb(self.pid, "VmHWM")
        # Shutdown frees and saves on its own schedule: it is not part of any phase.
        self.done = True
        time.sleep(0.05)
        self.quit()
        maxrss = None
        with open(self.timefile) as f:
            for line in f:
                if "Maximum resident set size" in line:
                    maxrss = int(line.split(":")[1])
        os.unlink(self.timefile)
        return hwm, maxrss

    def kill(self):
        self.done = True
        for pid in [self.pid] + children(self.pid):
            try:
                os.kill(pid, 9)
            except OSError:
                pass
        self.quit()


def one(dll, data, env, extra, settle):
    """One start through a match to the hub; answers its figures (kB) and what it found on the way."""
    r = Run(dll, data, env, extra)
    try:
        r.quiet(cmd="scene")  # the window is up and the channel answers
        return measured(r, settle)
    except BaseException:
        r.kill()
        raise


def measured(r, settle):
    found = {}
    r.begin("splash+hub")
    # Each step waits for its screen: under a loaded machine the window's game time lags real time.
    r.to_hub()
    # The app-open ad of a later start may come up a moment after the hub: close what covers the card, then tap.
    card = "HubCanvas/Selection/DefaultSelection/Card_Lehnga"
    r.until(lambda: r.clear_hub() or r.quiet_tap(card), 30)
    r.begin("loading")
    r.until(lambda: r.active("TapHint"), 40)
    r.close_ads()
    r.quiet_tap("TapHint")
    r.begin("match")
    r.until(lambda: r.scene() == "Multi-Indian Lehnga", 20, 0.25)
    found["scene"] = r.scene()
    r.until(lambda: not r.active("MatchCanvas/Verses_Panel"), 40)
    r.advance(3)
    r.begin("match, settled")
    r.advance(settle)
    r.close_ads()
    r.begin("dressed")
    found["items"] = r.put_on_look()
    found["taken"] = r.submit()
    r.begin("reveal")
    found["outcome"] = r.through_reveal()
    found["paid"] = found["outcome"] is not None
    r.begin("payout")
    r.advance(4)
    r.begin("rewards")
    found["hub"] = r.leave_rewards()
    r.advance(2)
    hwm, maxrss = r.finish()
    return {"phases": {p: (r.peaks[p], r.last[p], r.tree.get(p)) for p in PHASES if p in r.peaks},
            "hwm": hwm, "maxrss": maxrss, "tree": max(r.tree.values(), default=None), **found}


def attempt(name, dll, data, env, extra, settle, fresh, tries=3):
    """A start, tried again when its launch fails (told); a first start again on an emptied folder."""
    for n in range(tries):
        if fresh:
            shutil.rmtree(data, ignore_errors=True)
            os.makedirs(data)
        try:
            return one(dll, data, env, extra, settle)
        except (drive.GameGone, OSError, subprocess.TimeoutExpired) as e:
            print(f"{name}, launch {n + 1}: failed ({e}); trying again", file=sys.stderr)
    raise RuntimeError(f"{name}: the game did not come up {tries} times")


def report(name, f):
    mb = lambda kb: f"{kb / 1024:6.0f} MB" if kb else "     -"
    went = [] if f.get("taken") else ["the look was NOT taken"]
    went += [] if f.get("paid") else ["the payout was NOT reached"]
    went += [] if f.get("hub") else ["the reward screens were NOT left"]
    print(f"{name} ({f.get('scene')}, {f.get('items')} items put on, {f.get('outcome') or 'no outcome'}{'; ' + '; '.join(went) if went else ''}):")
    for phase, (peak, last, tree) in f["phases"].items():
        print(f"  {phase:15} peak {mb(peak)}, at its end {mb(last)}; with helper processes peak {mb(tree)}")
    print(f"  VmHWM {mb(f['hwm'])}; with helper processes {mb(f['tree'])}; /usr/bin/time -v max resident {mb(f['maxrss'])}")


def main():
    ap = argparse.ArgumentParser()
    drive.add_program_option(ap)
    ap.add_argument("--data-dir")
    ap.add_argument("--settle", type=float, default=5)
    ap.add_argument("--runs", default="first,second")
    ap.add_argument("--extra", default="", help="more options for the game, in one string")
    a = ap.parse_args()
    drive.program(a.dll)  # says what to build before a display is started
    xvfb, display = drive.own_display()
    data = a.data_dir or tempfile.mkdtemp(prefix="shringar-mem-")
    try:
        env = dict(os.environ, DISPLAY=display)
        for i, name in enumerate(a.runs.split(",")):
            report(f"{name} start", attempt(f"{name} start", a.dll, data, env, a.extra.split(), a.settle,
                                            fresh=i == 0 and name == "first" and not a.data_dir))
    finally:
        drive.close_display(xvfb)
        if not a.data_dir:
            shutil.rmtree(data, ignore_errors=True)


if __name__ == "__main__":
    main()
