#!/usr/bin/env python3
"""Opens and closes the game's window many times on one display and counts the starts that failed.

    DISPLAY=:5 tools/windowstarts.py --starts 200      (without DISPLAY: on an Xvfb of its own)

Each start draws two frames through the automation channel and quits; any exit but 0 is a failure, and
the window system's own words for it (from the log) are printed. It runs the Release build unless --dll
names another.
"""
import argparse
import collections
import os
import subprocess
import sys
import tempfile

import drive  # noqa: E402  (beside this script)


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--starts", type=int, default=200)
    drive.add_program_option(ap)
    args = ap.parse_args()
    game = drive.program(args.dll)
    xvfb = None
    if not os.environ.get("DISPLAY"):
        xvfb, os.environ["DISPLAY"] = drive.own_display()
    failures = collections.Counter()
    with tempfile.TemporaryDirectory(prefix="shringar-starts-") as data:
        for n in range(1, args.starts + 1):
            p = subprocess.run(game + ["--automation", "--showcase", "--data-dir", data],
                               input='{"cmd":"frames","n":2}\n{"cmd":"quit"}\n', capture_output=True, text=True, timeout=120)
            if p.returncode != 0:
                said = [l for l in p.stderr.splitlines() if "GLFW" in l or "window" in l.lower()]
                failures[(p.returncode, said[-1] if said else p.stderr.strip()[-200:])] += 1
                print(f"start {n}: exit {p.returncode}", file=sys.stderr)
    drive.close_display(xvfb)
    total = sum(failures.values())
    print(f"{total} of {args.starts} starts failed")
    for (code, said), count in failures.most_common():
        print(f"  {count} x exit {code}: {said}")
    sys.exit(1 if total else 0)


if __name__ == "__main__":
    main()
