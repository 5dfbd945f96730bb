#!/usr/bin/env python3
"""Headless speed: game seconds simulated per wall second, through a scripted match in `--headless`.

Usage: bench/headless.py [--dll PATH] [--data-dir D] [--seconds S]
Starts the game twice on one data folder (first start: empty art cache; second: warm), goes splash ->
hub -> the Lehnga card -> loading -> match, and times each `advance` command. The target is >= 500 game
seconds per wall second in every phase. Build first: dotnet build src/Shringar.Desktop -c Release (or pass a
published build with --dll)
"""
import argparse, os, shutil, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import drive  # noqa: E402



def run(name, dll, data, seconds):
    g = drive.Game(data_dir=data, headless=True, seed=1, dll=dll)
    spent = {"game": 0.0, "wall": 0.0}
    plain = g.advance

    def timed(s):
        # Only the frames count: the waits' questions about the screen are the script's, not the game's.
        t0 = time.perf_counter()
        answer = plain(s)
        spent["wall"] += time.perf_counter() - t0
        spent["game"] += s
        return answer

    def phase(label, step):
        spent["game"] = spent["wall"] = 0.0
        step()
        game, wall = spent["game"], max(spent["wall"], 1e-9)
        print(f"  {label:22} {game:5.0f} game s in {wall * 1000:7.0f} ms: {game / wall:7.0f} game s per wall s")

    g.advance = timed
    print(f"{name}:")
    phase("splash and hub", g.to_hub)
    phase("loading", lambda: g.enter("HubCanvas/Selection/DefaultSelection/Card_Lehnga"))
    phase("match, first seconds", lambda: g.advance(3))
    phase("match", lambda: g.advance(seconds))
    g.quit()


def main():
    ap = argparse.ArgumentParser()
    drive.add_program_option(ap)
    ap.add_argument("--data-dir")
    ap.add_argument("--seconds", type=float, default=60)
    a = ap.parse_args()
    data = a.data_dir or tempfile.mkdtemp(prefix="shringar-headless-")
    try:
        run("first start (empty art cache)", a.dll, data, a.seconds)
        run("second start", a.dll, data, a.seconds)
    finally:
        if not a.data_dir:
            shutil.rmtree(data, ignore_errors=True)


if __name__ == "__main__":
    main()
