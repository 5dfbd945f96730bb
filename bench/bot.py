#!/usr/bin/env python3
"""Speed and memory of the player bot: game seconds per wall second and resident memory over a run.

Usage: bench/bot.py [--dll PATH] [--sessions N] [--seed S]
Runs `--bot N --seed S` on a fresh data folder and prints the run's own figures (gamePerWall, wall and
game seconds, resident memory at sessions 100 and 1000 and at the end). The target is >= 500 game seconds
per wall second. Build first: dotnet build src/Shringar.Desktop -c Release (or pass a published build with --dll)
"""
import argparse, json, os, subprocess, sys, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import drive  # noqa: E402


def main():
    ap = argparse.ArgumentParser()
    drive.add_program_option(ap)
    ap.add_argument("--sessions", type=int, default=50)
    ap.add_argument("--seed", type=int, default=1)
    a = ap.parse_args()
    run = subprocess.run(drive.program(a.dll) + ["--bot", str(a.sessions), "--seed", str(a.seed), "--data-dir", tempfile.mkdtemp()],
                         capture_output=True, text=True)
    line = json.loads(run.stdout.strip().splitlines()[-1])
    keys = ["sessions", "gameSeconds", "wallSeconds", "gamePerWall", "rssMbAt100", "rssMbAt1000", "rssMbAtEnd", "heapMbAt100", "heapMbAt1000", "heapMbAtEnd", "exceptions", "ledgerMismatches", "stalls"]
    print(json.dumps({k: line.get(k) for k in keys}))
    verdict = "meets" if line["gamePerWall"] >= 500 else "MISSES"
    print(f"{line['gamePerWall']} game s per wall s: {verdict} the target of 500")
    sys.exit(0 if run.returncode == 0 else run.returncode)


if __name__ == "__main__":
    main()
