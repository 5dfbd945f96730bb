# The game's saved photos hold the game's picture only: a match photo and a cake photo are each taken twice,
# once with the banner up and once with every ad hidden, and compared; the banner's strip of the photo must
# match the ads-hidden photo, not the screen with its banner. Photos are copied into docs/screenshots/.
#   tools/drive.py --data-dir /tmp/photos tools/shots/photos.py
# Run from the repository's root.
import glob, os, shutil, struct, sys, zlib
S = os.environ.get("SHOTS", "docs/screenshots/")
DATA = g.data_dir
M = "MatchCanvas/"
D = M + "Wardrobe/CanvasDressUpMainCanvse/"
failures = []

def check(ok, what):
    print(("ok   " if ok else "FAIL ") + what)
    if not ok: failures.append(what)

def png(path):
    """(width, height, rows of RGB tuples) of an 8-bit RGB or RGBA PNG."""
    data = open(path, "rb").read()
    pos, idat = 8, b""
    while pos < len(data):
        n, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b"IHDR": w, h, depth, ctype = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT": idat += body
        pos += 12 + n
    bpp = 4 if ctype == 6 else 3
    raw, stride, rows, prev = zlib.decompress(idat), w * bpp, [], bytearray(w * bpp)
    for y in range(h):
        f, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            a = line[i - bpp] if i >= bpp else 0
            b, c = prev[i], (prev[i - bpp] if i >= bpp else 0)
            if f == 1: line[i] = (line[i] + a) & 255
            elif f == 2: line[i] = (line[i] + b) & 255
            elif f == 3: line[i] = (line[i] + (a + b) // 2) & 255
            elif f == 4:
                p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                line[i] = (line[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
        rows.append(bytes(line)); prev = line
    return w, h, bpp, rows

def strip_diff(a, b, top, bottom):
    """Mean absolute difference per channel over rows top..bottom (fractions of the height)."""
    (w, h, pa, ra), (_, _, pb, rb) = a, b
    total, n = 0, 0
    for y in range(int(h * top), int(h * bottom)):
        la, lb = ra[y], rb[y]
        for x in range(0, w, 2):
            for ch in range(3):
                total += abs(la[x * pa + ch] - lb[x * pb + ch]); n += 1
    return total / max(n, 1)

def newest_photo(before):
    photos = set(glob.glob(os.path.join(DATA, "Orchidane", "*.png")))
    fresh = sorted(photos - before, key=os.path.getmtime)
    return fresh[-1] if fresh else None

def photos(): return set(glob.glob(os.path.join(DATA, "Orchidane", "*.png")))

def ads(method):
    g.cmd(cmd="call", path="AdsManager", component="AdsManager", method=method); g.advance(1)

def pick(slot, prefix, n):
    g.close_ads()
    g.tap(D + f"MainButtons/Viewport/Content/Category{slot}/Button"); g.advance(0.4)
    g.tap(D + f"DressUpScroller/Grid{slot}/Viewport/Content/{prefix}{n}"); g.advance(0.6)

def compare(name, take, after):
    """Takes the photo with the banner up and with ads hidden: the two must be the same picture."""
    g.until(lambda: g.active("AdsCanvas/Banner"), 20)
    check(g.active("AdsCanvas/Banner"), f"{name}: the banner is up")
    before = photos(); take()
    with_ads = newest_photo(before)
    g.shot(S + f"photo-{name}-screen.png")
    after()
    ads("HideAllBanners")
    check(not g.active("AdsCanvas/Banner"), f"{name}: ads hidden")
    before = photos(); take()
    without = newest_photo(before)
    after()
    ads("ResumeAllBanners")
    check(with_ads is not None and without is not None, f"{name}: both photos saved")
    if with_ads is None or without is None: return
    shutil.copy(with_ads, S + f"photo-{name}-saved.png")
    a, b, screen = png(with_ads), png(without), png(S + f"photo-{name}-screen.png")
    whole = strip_diff(a, b, 0.0, 1.0)
    print(f"{name}: photo {a[0]}x{a[1]} of a {screen[0]}x{screen[1]} screen; against the photo with ads hidden {whole:.2f}")
    check(whole < 2.0, f"{name}: the photo with the banner up is the photo with ads hidden (mean difference {whole:.2f} < 2)")

# A match: dressed, in the preview, the camera button.
g.set("TotalCoins", 450)
g.into_match()
pick(0, "Dresses_", 3); pick(1, "ShoeBtn", 2); pick(2, "HairNo", 2)
g.settle()
g.tap(M + "PreviewBtn"); g.advance(3.4)
g.close_ads()

def match_photo():
    g.tap(M + "ReviewActionBar/CameraBtn"); g.advance(2.2)
def match_done():
    g.tap(M + "TakePhotoPanel/DoneBtn"); g.advance(1)
compare("match", match_photo, match_done)

# The cake, in a second launch on the same data folder: decorated, its preview, the photo frame's Take Photo.
g.quit()
g = type(g)(data_dir=DATA, consent_region="out")
g.advance(6)
g.set("PopUpTrueCake", 1)
g.set("TotalCoins", 1500)
g.to_hub()
print("scene:", g.scene())
if not g.active("HubCanvas/EventsPanel"):
    g.tap("EventsButton"); g.advance(1)
for to in ([20, 500], [20, 500], [520, 500], [520, 500], [520, 500]):
    if g.quiet_tap("Event_Cake"): break
    g.cmd(cmd="drag", path="HubCanvas/EventsPanel/Box/List", to=to); g.advance(1.2)
g.until(lambda: g.active("TapHint"), 40); g.close_ads(); g.tap("TapHint")
g.until(lambda: g.scene() == "CakeMaking", 20, 0.25); g.advance(2); g.close_ads()
for tab, n in [(0, 2), (1, 1), (2, 2)]:
    g.close_ads()
    g.tap(f"Canvas/MainGrid/Tab{tab}/Face"); g.advance(0.4)
    objs = g.cmd(cmd="tree", path=f"Canvas/Grid/Scroller{tab}/Viewport/Content").get("objects") or []
    cards = [o for o in objs if o["path"].count("/") == 5 and o["name"] != "RemoveItem"]
    g.tap(cards[n - 1]["path"]); g.advance(0.5)
g.close_ads()
g.cmd(cmd="call", path="AdsManager", component="AdsManager", method="ShowBanner"); g.advance(2)
g.tap("Previewbtn"); g.advance(1)
g.tap("PhotoBtn"); g.advance(0.5)
def cake_photo():
    g.tap("TakePhoto"); g.advance(1)
def cake_done():
    g.tap("OkBtn"); g.advance(0.5); g.tap("PhotoBtn"); g.advance(0.5)
compare("cake", cake_photo, cake_done)
g.quit()
print("failures:", failures)
