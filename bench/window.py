#!/usr/bin/env python3
"""The game's real window frame beside a bare raylib program drawing the same frame, under Xvfb.

Usage: bench/window.py [--dll PATH] [--bare PATH] [--runs N] [--frames N] [--rest SECONDS]
For each run it starts the game on a data folder whose art cache an earlier launch filled, and in the
hub, a match and the cake decoration game it asks the window (automation `perf`) for: ms per frame
unpaced (median frame and mean), managed bytes allocated per frame, pixels drawn in windows of area,
items drawn, and the process's CPU at rest paced at 60 Hz. The first run writes each screen's frame
down as a recipe; bench/Shringar.Bare replays those recipes with raylib alone (same textures, the
texts drawn once) for the same figures, and both report process start to the first drawn frame.
Prints min/median/max over the runs. Build first (or pass published builds):
  dotnet build -c Release src/Shringar.Desktop && dotnet build -c Release bench/Shringar.Bare
"""
import argparse, json, os, re, shutil, statistics, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, os.path.join(ROOT, "tools"))
import drive  # noqa: E402

BARE = os.path.join(ROOT, "bench/Shringar.Bare/bin/Release/net10.0/Shringar.Bare.dll")
BARE_BUILD = "dotnet build -c Release bench/Shringar.Bare"
CARD = "HubCanvas/Selection/DefaultSelection/Card_Lehnga"


def png_pixels(path):
    """RGB(A) bytes of a PNG as raylib writes it (8-bit, no interlace)."""
    import struct, zlib
    d = open(path, "rb").read()
    i, idat = 8, b""
    while i < len(d):
        n = struct.unpack(">I", d[i:i + 4])[0]
        kind, body = d[i + 4:i + 8], d[i + 8:i + 8 + n]
        if kind == b"IHDR":
            w, h, _, color = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        i += 12 + n
    bpp = {6: 4, 2: 3}[color]
    raw, stride, out, prev, p = zlib.decompress(idat), w * bpp, bytearray(), bytearray(w * bpp), 0
    for _ in range(h):
        f, line = raw[p], bytearray(raw[p + 1:p + 1 + stride])
        p += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if f == 1: line[x] = (line[x] + a) & 255
            elif f == 2: line[x] = (line[x] + b) & 255
            elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
            elif f == 4:
                pa, pb, pc = abs(b - c), abs(a - c), abs(a + b - 2 * c)
                line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        out += line
        prev = line
    return w, h, bpp, bytes(out)


def hidden_check(folder):
    """Pixels that differ between the frame drawn whole and drawn without what an opaque full-window picture hides."""
    a, b = os.path.join(folder, "all.png"), os.path.join(folder, "skipped.png")
    if not (os.path.isfile(a) and os.path.isfile(b)):
        return None
    w, h, bpp, x = png_pixels(a)
    _, _, bpp2, y = png_pixels(b)
    return sum(1 for i in range(w * h) if x[i * bpp:i * bpp + 3] != y[i * bpp2:i * bpp2 + 3])


def bare_differs(a, folder):
    """Share of pixels (in %) where the bare program's replay of a recipe differs from the game's own frame
    by more than a few levels: what the replay leaves out (outline copies, glyphs beyond ASCII) and nothing else."""
    game = os.path.join(folder, "all.png")
    if not os.path.isfile(game):
        return None
    shot = os.path.join(folder, "bare.png")
    if not bare(a, "shot", folder, shot) or not os.path.isfile(shot):
        return None
    w, h, bpp, x = png_pixels(game)
    _, _, bpp2, y = png_pixels(shot)
    far = sum(1 for i in range(w * h) if max(abs(x[i * bpp + k] - y[i * bpp2 + k]) for k in range(3)) > 8)
    return 100.0 * far / (w * h)


def first_frame_seconds(data):
    logs = os.path.join(data, "logs")
    for name in sorted(os.listdir(logs), key=lambda n: os.path.getmtime(os.path.join(logs, n)), reverse=True):
        text = open(os.path.join(logs, name), errors="replace").read()
        found = re.findall(r"First frame drawn ([0-9.]+) s", text)
        if found:
            return float(found[-1])
    return None


def measure(g, what, a, recipe=None):
    g.close_ads()
    fast = g.cmd(cmd="perf", n=a.frames, **({"recipe": recipe} if recipe else {}))
    rest = g.cmd(cmd="perf", n=int(a.rest * 60), paced=True)
    return {f"{what} ms": fast.get("ms"), f"{what} median ms": fast.get("medianMs"), f"{what} bytes": fast.get("bytes"),
            f"{what} windows": fast.get("windows"), f"{what} items": fast.get("items"),
            f"{what} cores at rest": rest.get("cores"), f"{what} drawn at rest": rest.get("drawn", 0) / max(1, rest.get("frames", 1))}


def launch(a, data):
    """A started game that answers; a launch whose window could not open is tried again (and said so)."""
    for attempt in range(3):
        g = drive.Game(data_dir=data, seed=1, dll=a.dll)
        try:
            g.quiet(cmd="scene")
            return g
        except drive.GameGone as e:
            g.quit()
            print(f"launch {attempt + 1} failed ({e}); trying again", file=sys.stderr)
    raise RuntimeError("the game did not start three times")


def game_run(a, data, recipes):
    out = {}
    g = launch(a, data)
    try:
        g.to_hub()
        g.until(lambda: g.clear_hub() or not any(p["active"] and p["path"].endswith("Panel") for p in g.children("HubCanvas")), 10)
        g.advance(2)
        out["first frame s"] = first_frame_seconds(data)
        out.update(measure(g, "hub", a, recipes and os.path.join(recipes, "hub")))
        g.until(lambda: g.clear_hub() or g.quiet_tap(CARD), 30)
        g.until(lambda: g.active("TapHint"), 40)
        g.close_ads()
        g.tap("TapHint")
        g.until(lambda: g.active("MatchCanvas/Verses_Panel"), 40)
        g.until(lambda: not g.active("MatchCanvas/Verses_Panel"), 40)
        for _ in range(3):
            g.advance(1.5)
            g.close_ads()
        out.update(measure(g, "match", a, recipes and os.path.join(recipes, "match")))
    finally:
        g.quit()
    g = launch(a, data)
    try:
        g.set("PopUpTrueCake", 1)
        g.to_hub()
        if not g.active("HubCanvas/EventsPanel"):
            g.tap("EventsButton"); g.advance(1)
        g.advance(1)
        for x in [None, 0.0, 0.25, 0.5, 0.75, 1.0, 1.0, 1.0]:
            if x is not None:
                g.quiet(cmd="call", path="HubCanvas/EventsPanel/Box/List", component="ScrollRect",
                        method="set_horizontalNormalizedPosition", args=[x])
                g.advance(0.8)
            g.close_ads()  # a later start's app-open ad can come up over the list
            if g.quiet_tap("HubCanvas/EventsPanel/Box/List/Content/Event_Cake"): break
        g.until(lambda: g.active("TapHint"), 40)
        g.close_ads()
        g.tap("TapHint")
        if not g.until(lambda: g.scene() == "CakeMaking", 20, 0.25):
            print(f"the cake game did not open (on '{g.scene()}'): its figures are of that screen", file=sys.stderr)
        g.advance(2)
        g.close_ads()
        out.update(measure(g, "decoration", a, recipes and os.path.join(recipes, "decoration")))
    finally:
        g.quit()
    return out


def bare(a, *args):
    run = subprocess.run(drive.program(a.bare, "Shringar.Bare", BARE_BUILD) + list(args), capture_output=True, text=True, timeout=300)
    line = run.stdout.strip().splitlines()
    if run.returncode or not line:
        print(f"the bare program failed on {' '.join(args)} (exit {run.returncode}): {run.stderr.strip()[-300:]}", file=sys.stderr)
        return {}
    return json.loads(line[-1])


def bare_run(a, recipes):
    # The window and one cleared frame, as the game's first frame is its splash, not the hub.
    out = {"first frame s": bare(a, "start").get("firstFrame")}
    for what in ("hub", "match", "decoration"):
        folder = os.path.join(recipes, what)
        if not os.path.isfile(os.path.join(folder, "frame.txt")):
            continue
        fast = bare(a, "frames", folder, str(a.frames))
        rest = bare(a, "rest", folder, str(a.rest))
        out.update({f"{what} ms": fast.get("ms"), f"{what} median ms": fast.get("medianMs"), f"{what} bytes": fast.get("bytes"),
                    f"{what} cores at rest": rest.get("cores"), f"{what} VmHWM MB": fast.get("hwmMb")})
    return out


def checks(a, folder, what):
    """Says whether a screen's figures are of the same pixels: hidden quads skipped, the bare replay beside the game's frame."""
    changed = hidden_check(folder)
    if changed is not None:
        print(f"{what}: {changed} pixels differ between the frame drawn whole and without what its opaque background hides")
    differs = bare_differs(a, folder)
    if differs is not None:
        print(f"{what}: the bare program's replay differs from the game's frame in {differs:.1f} % of the pixels "
              f"(it draws each text once, without its outline copies)")


def spread(values):
    v = sorted(x for x in values if x is not None)
    if not v:
        return "-"
    f = lambda x: f"{x:.3g}" if abs(x) < 1000 else f"{x:.0f}"
    return f"{f(v[0])} / {f(statistics.median(v))} / {f(v[-1])}"


def main():
    ap = argparse.ArgumentParser()
    drive.add_program_option(ap)
    ap.add_argument("--bare", default=BARE, help="the bare program: its build's DLL (default), or a published build's executable or folder")
    ap.add_argument("--runs", type=int, default=3)
    ap.add_argument("--frames", type=int, default=300)
    ap.add_argument("--rest", type=float, default=5)
    ap.add_argument("--keep", help="keep the recipes (and their textures) in this folder")
    a = ap.parse_args()
    xvfb, display = drive.own_display()
    os.environ["DISPLAY"] = display
    data = tempfile.mkdtemp(prefix="shringar-window-")
    recipes = a.keep or tempfile.mkdtemp(prefix="shringar-recipes-")
    try:
        # A first launch fills the art cache; the runs measure later starts, as most of a player's are.
        g = launch(a, data)
        g.to_hub()
        g.until(lambda: "Art warm-up drew" in "".join(open(os.path.join(data, "logs", n), errors="replace").read()
                                                     for n in os.listdir(os.path.join(data, "logs"))), 240, 2)
        g.quit()
        games, bares = [], []
        for r in range(a.runs):
            games.append(game_run(a, data, recipes if r == 0 else None))
            bares.append(bare_run(a, recipes))
            print(f"run {r + 1}: game {json.dumps(games[-1])}", file=sys.stderr)
            print(f"run {r + 1}: bare {json.dumps(bares[-1])}", file=sys.stderr)
        for what in ("hub", "match", "decoration"):
            checks(a, os.path.join(recipes, what), what)
        keys = list(games[0].keys())
        print(f"window frames under Xvfb, {a.runs} runs, {a.frames} unpaced frames and {a.rest} s at rest per screen; min / median / max")
        print(f"| figure | the game | the bare program | ratio of medians |")
        print(f"|---|---|---|---|")
        for k in keys:
            gv = [x.get(k) for x in games]
            bv = [x.get(k) for x in bares]
            ratio = "-"
            gm = [x for x in gv if x is not None]
            bm = [x for x in bv if x is not None]
            if gm and bm and statistics.median(bm) > 0:
                ratio = f"{statistics.median(gm) / statistics.median(bm):.2f}x"
            print(f"| {k} | {spread(gv)} | {spread(bv) if bm else '-'} | {ratio} |")
    finally:
        xvfb.terminate()
        xvfb.wait()
        shutil.rmtree(data, ignore_errors=True)
        if not a.keep:
            shutil.rmtree(recipes, ignore_errors=True)


if __name__ == "__main__":
    main()
