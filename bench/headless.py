#!/usr/bin/env python3
"""Headless speed: game seconds simulated per wall second, through a scripted match in `--headless`.

Usage: bench/headless.py [--dll PATH] [--data-dir D] [--seconds S]
Starts the game twice on one data folder (first start: empty art cache; second: warm), goes splash ->
hub -> the Lehnga card -> loading -> match, and times each `advance` command. The target is >= 500 game
seconds per wall second in every phase. Build first: dotnet build src/Shringar.Desktop -c Release
"""
import argparse, json, os, shutil, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/Shringar.Desktop/bin/Release/net10.0/Shringar.Desktop.dll")


def run(name, exe, data, seconds):
    p = subprocess.Popen(exe + ["--headless", "--automation", "--seed", "1", "--data-dir", data],
                         stdin=subprocess.PIPE, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)

    def cmd(**c):
        p.stdin.write(json.dumps(c) + "\n")
        p.stdin.flush()
        answer = json.loads(p.stdout.readline())
        if not answer.get("ok"):
            print("failed:", c, answer, file=sys.stderr)
        return answer

    def advance(phase, s):
        t0 = time.perf_counter()
        cmd(cmd="advance", seconds=s)
        wall = time.perf_counter() - t0
        print(f"  {phase:22} {s:5.0f} game s in {wall * 1000:7.0f} ms: {s / wall:7.0f} game s per wall s")

    print(f"{name}:")
    cmd(cmd="scene")
    advance("splash and hub", 11)
    cmd(cmd="tap", path="HubCanvas/Selection/DefaultSelection/Card_Lehnga")
    advance("loading", 7)
    cmd(cmd="tap", path="TapHint")
    advance("match, first seconds", 3)
    advance("match", seconds)
    cmd(cmd="quit")
    p.wait(timeout=60)


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--dll", default=DLL)
    ap.add_argument("--data-dir")
    ap.add_argument("--seconds", type=float, default=60)
    a = ap.parse_args()
    data = a.data_dir or tempfile.mkdtemp(prefix="shringar-headless-")
    exe = ["dotnet", a.dll] if a.dll.endswith(".dll") else [a.dll]
    try:
        run("first start (empty art cache)", exe, data, a.seconds)
        run("second start", exe, data, a.seconds)
    finally:
        if not a.data_dir:
            shutil.rmtree(data, ignore_errors=True)


if __name__ == "__main__":
    main()
