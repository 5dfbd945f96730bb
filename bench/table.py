#!/usr/bin/env python3
"""The game beside the bare raylib program, side by side in one run: start-up, memory, frame time,
allocation and CPU at rest, min / median / max over repeated runs, as one Markdown table.

Usage: bench/table.py [--dll PATH] [--bare PATH] [--runs N] [--frames N] [--rest SECONDS] [--json FILE]
Best on published builds, as players get the game:
  dotnet publish src/Shringar.Desktop -c Release -r linux-x64 -o /tmp/game
  dotnet publish bench/Shringar.Bare -c Release -r linux-x64 -o /tmp/bare
  bench/table.py --dll /tmp/game --bare /tmp/bare
Each run, under one Xvfb of its own:
  - bench/window.py's run: a later start (art cache filled) to the hub, a match and the cake game, asking the
    window for unpaced frames (ms, managed bytes, area drawn) and for 60 Hz frames at rest (CPU in cores);
    the bare program replays the same frames (same textures, each text once) and times its own start;
  - bench/memory.py's runs: a first start on an empty data folder, then a later one, each through a match
    to its payout and back to the hub, for the game's VmHWM (and with its helper processes).
The game's start to its first frame is the "First frame drawn" line of its log; the bare program's its own.
"""
import argparse, json, os, shutil, statistics, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
sys.path.insert(0, os.path.join(ROOT, "bench"))
import drive  # noqa: E402
import memory  # noqa: E402
import window  # noqa: E402

# figure, its unit, the game's key, the bare program's key (None: the game only)
ROWS = [
    ("process start to first drawn frame, later start", "s", "first frame s", "first frame s"),
    ("process start to first drawn frame, first start", "s", "first start first frame s", "first frame s"),
    ("resident memory, later start, through a match to its payout (VmHWM)", "MB", "later VmHWM MB", "match VmHWM MB"),
    ("resident memory, first start (VmHWM)", "MB", "first VmHWM MB", "match VmHWM MB"),
    ("resident memory, first start, with its helper processes (peak)", "MB", "first tree MB", "match VmHWM MB"),
    ("hub frame, unpaced, median", "ms", "hub median ms", "hub median ms"),
    ("match frame, unpaced, median", "ms", "match median ms", "match median ms"),
    ("cake game frame, unpaced, median", "ms", "decoration median ms", "decoration median ms"),
    ("hub frame, unpaced, mean", "ms", "hub ms", "hub ms"),
    ("match frame, unpaced, mean", "ms", "match ms", "match ms"),
    ("managed allocation per drawn frame, hub", "B", "hub bytes", "hub bytes"),
    ("managed allocation per drawn frame, match", "B", "match bytes", "match bytes"),
    ("managed allocation per drawn frame, cake game", "B", "decoration bytes", "decoration bytes"),
    ("area drawn per frame, hub", "windows", "hub windows", None),
    ("area drawn per frame, match", "windows", "match windows", None),
    ("CPU at 60 Hz at rest, hub", "cores", "hub cores at rest", "hub cores at rest"),
    ("CPU at 60 Hz at rest, match", "cores", "match cores at rest", "match cores at rest"),
    ("CPU at 60 Hz at rest, cake game", "cores", "decoration cores at rest", "decoration cores at rest"),
    ("frames drawn at rest of those paced, hub", "", "hub drawn at rest", None),
    ("frames drawn at rest of those paced, match", "", "match drawn at rest", None),
]


def memory_runs(a, env):
    """A first start on an empty folder, then a later one on it: their VmHWM in MB and the first start's first frame."""
    data = tempfile.mkdtemp(prefix="shringar-table-mem-")
    out = {}
    try:
        for name in ("first", "later"):
            try:
                f = memory.attempt(f"{name} start", a.dll, data, env, [], 5, fresh=name == "first")
            except RuntimeError as e:
                print(e, file=sys.stderr)
                continue
            if not (f.get("taken") and f.get("paid")):
                print(f"{name} start: the match did not reach its payout (look taken {f.get('taken')}, paid {f.get('paid')})", file=sys.stderr)
            out[f"{name} VmHWM MB"] = f["hwm"] / 1024 if f["hwm"] else None
            out[f"{name} tree MB"] = f["tree"] / 1024 if f["tree"] else None
            if name == "first":
                out["first start first frame s"] = window.first_frame_seconds(data)
    finally:
        shutil.rmtree(data, ignore_errors=True)
    return out


def spread(values):
    v = sorted(x for x in values if x is not None)
    if not v:
        return "-"
    f = lambda x: f"{x:.3g}" if abs(x) < 1000 else f"{x:.0f}"
    return f"{f(v[0])} / {f(statistics.median(v))} / {f(v[-1])}"


def table(games, bares, a, seconds):
    lines = [f"The game and the bare program under Xvfb (software rendering), {len(games)} runs, {a.frames} unpaced frames and "
             f"{a.rest} s at rest per screen; min / median / max; {seconds / 60:.0f} minutes",
             f"game: {' '.join(drive.program(a.dll))}; bare: {' '.join(drive.program(a.bare, 'Shringar.Bare', window.BARE_BUILD))}; "
             f"{os.cpu_count()} cores, load average {' '.join(f'{x:.0f}' for x in os.getloadavg())} at the end (others' work on the machine skews every figure)",
             "", "| figure | the game | the bare program | ratio of medians |", "|---|---|---|---|"]
    for label, unit, gk, bk in ROWS:
        gv = [r.get(gk) for r in games]
        bv = [r.get(bk) for r in bares] if bk else []
        gm, bm = [x for x in gv if x is not None], [x for x in bv if x is not None]
        # A ratio to next to nothing (the bare program allocates a fraction of a byte per frame) says nothing.
        floor = 1 if unit == "B" else 1e-9
        ratio = f"{statistics.median(gm) / statistics.median(bm):.2f}×" if gm and bm and statistics.median(bm) >= floor else "—"
        name = f"{label} ({unit})" if unit else label
        lines.append(f"| {name} | {spread(gv)} | {spread(bv) if bm else '—'} | {ratio} |")
    return "\n".join(lines)


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    drive.add_program_option(ap)
    ap.add_argument("--bare", default=window.BARE, help="the bare program: its build's DLL (default), or a published build's executable or folder")
    ap.add_argument("--runs", type=int, default=5)
    ap.add_argument("--frames", type=int, default=300)
    ap.add_argument("--rest", type=float, default=5)
    ap.add_argument("--no-memory", action="store_true", help="leave out the memory runs (the longest part)")
    ap.add_argument("--json", help="also write every run's figures to this file")
    ap.add_argument("--from-json", metavar="FILE", help="print the table of figures an earlier run wrote with --json, and run nothing")
    a = ap.parse_args()
    if a.from_json:
        with open(a.from_json) as f:
            kept = json.load(f)
        print(table(kept["game"], kept["bare"], a, kept.get("seconds", 0)))
        return
    drive.program(a.dll)
    drive.program(a.bare, "Shringar.Bare", window.BARE_BUILD)
    started = time.time()
    xvfb, display = drive.own_display()
    os.environ["DISPLAY"] = display
    data = tempfile.mkdtemp(prefix="shringar-table-")
    recipes = tempfile.mkdtemp(prefix="shringar-table-recipes-")
    games, bares = [], []
    try:
        # A first launch fills the art cache; the frame runs measure later starts, as most of a player's are.
        g = window.launch(a, data)
        g.to_hub()
        g.until(lambda: "Art warm-up drew" in "".join(open(os.path.join(data, "logs", n), errors="replace").read()
                                                     for n in os.listdir(os.path.join(data, "logs"))), 240, 2)
        g.quit()
        for r in range(a.runs):
            game = window.game_run(a, data, recipes if r == 0 else None)
            bare = window.bare_run(a, recipes)
            if not a.no_memory:
                game.update(memory_runs(a, dict(os.environ)))
            games.append(game)
            bares.append(bare)
            print(f"run {r + 1}: game {json.dumps(game)}\nrun {r + 1}: bare {json.dumps(bare)}", file=sys.stderr, flush=True)
        for what in ("hub", "match", "decoration"):
            window.checks(a, os.path.join(recipes, what), what)
        if a.json:
            with open(a.json, "w") as f:
                json.dump({"game": games, "bare": bares, "seconds": time.time() - started}, f, indent=1)
        print(table(games, bares, a, time.time() - started))
    finally:
        drive.close_display(xvfb)
        shutil.rmtree(data, ignore_errors=True)
        shutil.rmtree(recipes, ignore_errors=True)


if __name__ == "__main__":
    main()
