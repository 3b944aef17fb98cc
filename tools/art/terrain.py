"""Terrain tiles, 24 x 32 units (1440 x 1920 art px), seven landscapes. Every tile has a land or a
water kind at its top and bottom edge; tiles of a landscape that share an edge kind match there
exactly (the same base colour and the same features cut in half by the edge), so the chain can
join any two of them. Terrain is calm: soft colours, no dark outlines, lower contrast than
anything that can hurt the player."""

import math
import random

from svgkit import Doc, circle, ellipse, f, g, mix, path, poly, polyline, rect, smooth_closed, smooth_open

FOLDER = "terrain"   # one folder per landscape below it: each is an art group of its own
LAND_TILES = "land"  # the land -> land tiles (a, b, c) of a landscape, below its folder: a group of their own
W, H = 1440, 1920
EDGE_MARGIN = 130        # free features stay this far from the top and bottom edge


# --- landscapes -----------------------------------------------------------------------------

PAL = {
    "woods": dict(land="#7a9a5a", land2="#86a664", land3="#6d8e50", water="#5b8fa8", water2="#6d9fb6",
                  shore="#c2b98c", feat="#5b8546", feat2="#71a055", feat_sh="#65894c", rock="#9c9888",
                  path="#b2a27c", bank="#6d8a52"),
    "ice": dict(land="#dfe7ed", land2="#e9eff3", land3="#cfdbe4", water="#5f8ea8", water2="#709cb4",
                shore="#c3d3dd", feat="#8aaaa6", feat2="#e9f1f4", feat_sh="#c6d3dd", rock="#a9b8c4",
                path="#ccd8e2", bank="#b8c9d5"),
    "lava": dict(land="#5a4b4e", land2="#655659", land3="#4f4245", water="#7c3b2d", water2="#8f4831",
                 shore="#463a3c", feat="#3f3437", feat2="#6e5f62", feat_sh="#4a3d40", rock="#726366",
                 path="#6a5c5c", bank="#4a3d3f", glow="#b8643c"),
    "sea": dict(land="#5fb0b6", land2="#6cbdc0", land3="#55a3ab", water="#417fa6", water2="#5391b6",
                shore="#d6ca9a", feat="#4f9a9f", feat2="#d9cd9c", feat_sh="#4a8f98", rock="#8a9a8e",
                path="#78c4c4", bank="#55a0a8"),
    "tropic": dict(land="#dac790", land2="#e4d39e", land3="#cdb982", water="#55b0b2", water2="#66bebf",
                   shore="#c9b37e", feat="#5e9a48", feat2="#7ab25c", feat_sh="#c4ad78", rock="#b2a488",
                   path="#a8875a", bank="#c2ab78"),
    "jungle": dict(land="#557f40", land2="#5f8b48", land3="#4b7339", water="#5e6f4b", water2="#6c7e58",
                   shore="#6a6046", feat="#3f6a34", feat2="#5a8a44", feat_sh="#486f38", rock="#8a8a78",
                   path="#8a7a56", bank="#4f6a3a"),
    "wasteland": dict(land="#8a7f6e", land2="#958a78", land3="#7d7363", water="#6c7442", water2="#7c8550",
                      shore="#7a705c", feat="#9c968a", feat2="#b0aa9c", feat_sh="#6e685e", rock="#8e877a",
                      path="#6f6b66", bank="#736a5a"),
}
LANDSCAPES = list(PAL)


# --- feature painters (no dark outlines) ---------------------------------------------------

def tree(d, p, x, y, r, rnd):
    lobes = [(x, y, r)]
    for _ in range(rnd.randrange(0, 3)):
        a = rnd.uniform(0, 2 * math.pi)
        lobes.append((x + r * 0.6 * math.cos(a), y + r * 0.6 * math.sin(a), r * rnd.uniform(0.55, 0.75)))
    out = [circle(lx + lr * 0.18, ly + lr * 0.22, lr, p["feat_sh"], None, 0, 0.7) for lx, ly, lr in lobes]
    out += [circle(lx, ly, lr, p["feat"]) for lx, ly, lr in lobes]
    out += [circle(lx - lr * 0.28, ly - lr * 0.3, lr * 0.5, p["feat2"], None, 0, 0.8) for lx, ly, lr in lobes]
    return out


def pine(d, p, x, y, r, rnd):
    """A snowy fir seen from above: two rings of branches and a white snow cap."""
    def ring(rr, inner, n, rot):
        pts_ = []
        for k in range(n * 2):
            q = rr if k % 2 == 0 else rr * inner
            a = math.pi * k / n + rot
            pts_.append((x + q * math.cos(a), y + q * math.sin(a)))
        return pts_
    rot = rnd.uniform(0, 1)
    return [circle(x + r * 0.22, y + r * 0.28, r * 0.85, p["feat_sh"], None, 0, 0.8),
            poly(ring(r, 0.55, 7, rot), p["feat"]),
            poly(ring(r * 0.62, 0.6, 6, rot + 0.3), mix(p["feat"], "#ffffff", 0.25)),
            circle(x, y, r * 0.3, p["feat2"]),
            circle(x - r * 0.4, y - r * 0.2, r * 0.16, "#ffffff", None, 0, 0.7),
            circle(x + r * 0.2, y - r * 0.45, r * 0.13, "#ffffff", None, 0, 0.7)]


def palm(d, p, x, y, r, rnd):
    out = [circle(x + r * 0.25, y + r * 0.3, r * 0.8, p["feat_sh"], None, 0, 0.6)]
    a0 = rnd.uniform(0, 1)
    for k in range(7):
        a = a0 + 2 * math.pi * k / 7
        tip = (x + r * math.cos(a), y + r * math.sin(a))
        mid = (x + r * 0.55 * math.cos(a + 0.25), y + r * 0.55 * math.sin(a + 0.25))
        out.append(path(f"M{f(x)},{f(y)}Q{f(mid[0])},{f(mid[1])} {f(tip[0])},{f(tip[1])}", None, p["feat"], r * 0.28))
    out.append(circle(x, y, r * 0.16, "#8a6a44"))
    return out


def rock(d, p, x, y, r, rnd):
    pts_ = [(x + r * (1 + rnd.uniform(-0.25, 0.2)) * math.cos(a), y + r * 0.8 * (1 + rnd.uniform(-0.25, 0.2)) * math.sin(a))
            for a in (2 * math.pi * k / 7 for k in range(7))]
    return [path(smooth_closed([(px + r * 0.15, py + r * 0.2) for px, py in pts_], 0.7), mix(p["rock"], "#000000", 0.25), None, 0, 0.5),
            path(smooth_closed(pts_, 0.7), p["rock"]),
            ellipse(x - r * 0.25, y - r * 0.25, r * 0.4, r * 0.25, "#ffffff", None, 0, 0.18)]


def bush(d, p, x, y, r, rnd):
    out = []
    for k in range(3):
        a = rnd.uniform(0, 2 * math.pi)
        out.append(circle(x + r * 0.45 * math.cos(a), y + r * 0.45 * math.sin(a), r * 0.6, p["feat2"], None, 0, 0.85))
    return out


def patch(d, p, x, y, r, rnd, colour=None, op=0.5):
    pts_ = [(x + r * (1 + rnd.uniform(-0.3, 0.3)) * math.cos(a), y + r * 0.7 * (1 + rnd.uniform(-0.3, 0.3)) * math.sin(a))
            for a in (2 * math.pi * k / 8 for k in range(8))]
    return [path(smooth_closed(pts_, 0.8), colour or p["land2"], None, 0, op)]


def crack(d, p, x, y, r, rnd):
    pts_ = [(x - r, y)]
    for k in range(1, 5):
        pts_.append((x - r + k * r / 2, y + rnd.uniform(-r * 0.3, r * 0.3)))
    return [polyline(pts_, p["glow"], 7, 0.5), polyline(pts_, "#e0894a", 2.5, 0.5)]


def vent(d, p, x, y, r, rnd):
    return [circle(x, y, r, p["feat"]), circle(x, y, r * 0.55, p["glow"], None, 0, 0.45),
            circle(x, y, r * 0.25, "#e0894a", None, 0, 0.5)]


def ruin(d, p, x, y, r, rnd):
    w, h = r * rnd.uniform(1.3, 2), r * rnd.uniform(1.1, 1.7)
    x0, y0 = x - w / 2, y - h / 2
    cut = rnd.uniform(0.3, 0.6)
    outline = [(x0, y0), (x0 + w * cut, y0), (x0 + w * cut + w * 0.12, y0 + h * 0.22), (x0 + w, y0 + h * 0.18),
               (x0 + w, y0 + h), (x0, y0 + h)]
    out = [poly([(px + 14, py + 18) for px, py in outline], p["feat_sh"], None, 0, 0.6), poly(outline, p["feat"])]
    out.append(poly([(x0 + 14, y0 + 14), (x0 + w - 14, y0 + h * 0.18 + 14), (x0 + w - 14, y0 + h - 14), (x0 + 14, y0 + h - 14)],
                    p["feat_sh"], None, 0, 0.35))
    for k in range(3):
        out.append(rect(x0 + w * rnd.uniform(0.1, 0.7), y0 + h * rnd.uniform(0.3, 0.7), r * 0.28, r * 0.28, 4,
                        p["feat2"], None, 0, 0.7))
    return out


def rubble(d, p, x, y, r, rnd):
    out = []
    for k in range(5):
        out.append(rect(x + rnd.uniform(-r, r), y + rnd.uniform(-r, r), r * 0.35, r * 0.25, 3, p["feat2"], None, 0, 0.8))
    return out


def scorch(d, p, x, y, r, rnd):
    return patch(d, p, x, y, r, rnd, p["feat_sh"], 0.45) + patch(d, p, x, y, r * 0.5, rnd, "#3d3833", 0.35)


def coral(d, p, x, y, r, rnd):
    out = []
    for k in range(4):
        a = rnd.uniform(0, 2 * math.pi)
        out.append(circle(x + r * 0.5 * math.cos(a), y + r * 0.5 * math.sin(a), r * 0.45,
                          ["#7fa88a", "#9ab07a", "#8fb0a8", "#c0b080"][k % 4], None, 0, 0.5))
    return out


def islet(d, p, x, y, r, rnd):
    out = patch(d, p, x, y, r * 1.25, rnd, p["land2"], 0.7)
    out += patch(d, p, x, y, r, rnd, p["shore"], 1)
    out += palm(d, dict(p, feat="#5e9a48", feat_sh="#b7a878"), x, y - r * 0.1, r * 0.7, rnd)
    return out


def lily(d, p, x, y, r, rnd):
    a = rnd.uniform(0, 2 * math.pi)
    return [path(f"M{f(x)},{f(y)}L{f(x + r * math.cos(a))},{f(y + r * math.sin(a))}"
                 f"A{f(r)},{f(r)} 0 1 1 {f(x + r * math.cos(a + 0.6))},{f(y + r * math.sin(a + 0.6))}Z", "#6f9a58", None, 0, 0.85)]


def ripple(d, p, x, y, r, rnd):
    return [path(f"M{f(x - r)},{f(y)}Q{f(x)},{f(y - r * 0.35)} {f(x + r)},{f(y)}", None, p["water2"], 8, 0.8)]


def wave(d, p, x, y, r, rnd):
    return [path(f"M{f(x - r)},{f(y)}Q{f(x - r / 2)},{f(y - r * 0.3)} {f(x)},{f(y)}T{f(x + r)},{f(y)}", None, "#ffffff", 6, 0.18)]


def floe(d, p, x, y, r, rnd):
    pts_ = [(x + r * (1 + rnd.uniform(-0.3, 0.2)) * math.cos(a), y + r * (1 + rnd.uniform(-0.3, 0.2)) * math.sin(a))
            for a in (2 * math.pi * k / 6 + rnd.uniform(-0.2, 0.2) for k in range(6))]
    return [poly([(px + 10, py + 12) for px, py in pts_], "#4a7890", None, 0, 0.5), poly(pts_, "#e6eef2"),
            poly([(px * 0.6 + x * 0.4 - 6, py * 0.6 + y * 0.4 - 6) for px, py in pts_], "#ffffff", None, 0, 0.5)]


def crust(d, p, x, y, r, rnd):
    pts_ = [(x + r * (1 + rnd.uniform(-0.3, 0.2)) * math.cos(a), y + r * 0.8 * (1 + rnd.uniform(-0.3, 0.2)) * math.sin(a))
            for a in (2 * math.pi * k / 7 for k in range(7))]
    return [path(smooth_closed(pts_, 0.6), "#5e3f38", None, 0, 0.85),
            path(smooth_closed([(px * 0.5 + x * 0.5, py * 0.5 + y * 0.5) for px, py in pts_], 0.6), "#6e4a40", None, 0, 0.8)]


def bubble(d, p, x, y, r, rnd):
    return [circle(x, y, r, None, p["water2"], 6, 0.8), circle(x - r * 0.3, y - r * 0.3, r * 0.25, "#c8d09a", None, 0, 0.4)]


def reed(d, p, x, y, r, rnd):
    out = []
    for k in range(5):
        a = -math.pi / 2 + rnd.uniform(-0.7, 0.7)
        out.append(line_(x, y, x + r * math.cos(a), y + r * math.sin(a), "#6e7a44", 6, 0.8))
    return out


def line_(x1, y1, x2, y2, c, w, op):
    return f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="{c}" stroke-width="{f(w)}" stroke-linecap="round" opacity="{f(op)}"/>'


# what each landscape scatters on land and on water: (painter, radius range, weight)
LAND = {
    "woods": [(tree, (50, 90), 6), (bush, (30, 50), 2), (rock, (26, 44), 1)],
    "ice": [(pine, (46, 76), 5), (rock, (28, 46), 1), (patch, (80, 140), 2)],
    "lava": [(rock, (34, 70), 4), (crack, (60, 120), 3), (vent, (22, 34), 1)],
    "sea": [(coral, (40, 70), 3), (patch, (90, 160), 2), (rock, (26, 40), 1)],
    "tropic": [(palm, (50, 80), 4), (bush, (26, 40), 2), (rock, (24, 40), 1)],
    "jungle": [(tree, (60, 110), 8), (bush, (34, 56), 2)],
    "wasteland": [(ruin, (90, 150), 3), (rubble, (30, 50), 3), (scorch, (50, 90), 2)],
}
WATER = {
    "woods": [(lily, (20, 34), 2), (ripple, (40, 70), 3)],
    "ice": [(floe, (40, 110), 3), (ripple, (40, 70), 1)],
    "lava": [(crust, (50, 120), 3), (ripple, (40, 70), 1)],
    "sea": [(wave, (40, 80), 4), (islet, (60, 90), 0.25)],
    "tropic": [(ripple, (40, 70), 3), (wave, (40, 70), 2)],
    "jungle": [(lily, (20, 36), 3), (reed, (30, 50), 2)],
    "wasteland": [(bubble, (12, 26), 3), (rubble, (30, 50), 1)],
}
DENSITY = {"woods": 42, "ice": 34, "lava": 30, "sea": 22, "tropic": 26, "jungle": 60, "wasteland": 20}


def pick(rnd, table):
    total = sum(t[2] for t in table)
    v = rnd.uniform(0, total)
    for t in table:
        v -= t[2]
        if v <= 0:
            return t
    return table[-1]


# --- regions ---------------------------------------------------------------------------------

def wobble(rnd, y_mid, amp, n=9):
    """A soft horizontal line across the tile (left to right), as points."""
    phase = rnd.uniform(0, 2 * math.pi)
    return [(-40 + (W + 80) * k / (n - 1),
             y_mid + amp * math.sin(phase + k * 1.3) * 0.7 + rnd.uniform(-amp, amp) * 0.3) for k in range(n)]


class Tile:
    def __init__(self, land, name, bottom, top, seed):
        self.land, self.p = land, PAL[land]
        folder = f"{FOLDER}/{land}/{LAND_TILES}" if bottom == top == "land" else f"{FOLDER}/{land}"
        self.d = Doc(name, W, H, folder, raster_scale=0.5)
        self.rnd = random.Random(seed)
        self.bottom, self.top = bottom, top
        self.water_bands = []      # (upper line points, lower line points): water between them
        self.blocked = []          # rectangles (x0, y0, x1, y1) where nothing is scattered

    def is_water(self, x, y):
        for up, low in self.water_bands:
            if _line_y(up, x) - 30 <= y <= _line_y(low, x) + 30:
                return True
        return False

    def base(self):
        p, d = self.p, self.d
        d.add(rect(0, 0, W, H, 0, p["land"]))
        # soft large patches for calm variety
        for _ in range(7):
            x, y = self.rnd.uniform(100, W - 100), self.rnd.uniform(EDGE_MARGIN + 160, H - EDGE_MARGIN - 160)
            for s in patch(d, p, x, y, self.rnd.uniform(160, 300), self.rnd, p["land2" if self.rnd.random() < 0.5 else "land3"], 0.55):
                d.add(s)

    def water(self, up, low, shore=True):
        """Water between two lines (y grows downward); None means the tile edge."""
        p, d = self.p, self.d
        top = up or [(-40, -40), (W + 40, -40)]
        bot = low or [(-40, H + 40), (W + 40, H + 40)]
        self.water_bands.append((top, bot))

        def region(a, b, pad=0):
            da = smooth_open([(x, y - pad) for x, y in a]) if len(a) > 2 else f"M{f(a[0][0])},{f(a[0][1] - pad)}L{f(a[-1][0])},{f(a[-1][1] - pad)}"
            rb = list(reversed(b))
            db = smooth_open([(x, y + pad) for x, y in rb]) if len(rb) > 2 else f"M{f(rb[0][0])},{f(rb[0][1] + pad)}L{f(rb[-1][0])},{f(rb[-1][1] + pad)}"
            return da + "L" + db[1:] + "Z"
        if shore:
            d.add(path(region(top if up else top, bot if low else bot, 46), p["shore"]))
        d.add(path(region(top, bot, 0), p["water"]))
        if up:
            d.add(path(smooth_open([(x, y + 22) for x, y in up]), None, p["water2"], 14, 0.8))
        if low:
            d.add(path(smooth_open([(x, y - 22) for x, y in low]), None, p["water2"], 14, 0.8))

    def scatter(self, count, allow_land=True, allow_water=True, avoid=()):
        rnd, p, d = self.rnd, self.p, self.d
        placed = []
        tries = 0
        while len(placed) < count and tries < count * 30:
            tries += 1
            x, y = rnd.uniform(40, W - 40), rnd.uniform(EDGE_MARGIN, H - EDGE_MARGIN)
            wet = self.is_water(x, y)
            if (wet and not allow_water) or (not wet and not allow_land):
                continue
            if any(x0 <= x <= x1 and y0 <= y <= y1 for x0, y0, x1, y1 in self.blocked):
                continue
            table = WATER[self.land] if wet else LAND[self.land]
            painter, (r0, r1), _ = pick(rnd, table)
            r = rnd.uniform(r0, r1)
            if y - r < 20 or y + r > H - 20:
                continue
            if any(math.hypot(x - px, y - py) < (r + pr) * 0.8 for px, py, pr in placed):
                continue
            if not wet and self._near_water(x, y, r):
                continue
            placed.append((x, y, r))
            for s in painter(d, p, x, y, r, rnd):
                d.add(s)

    def _near_water(self, x, y, r):
        return any(self.is_water(x + dx, y + dy) for dx, dy in ((0, r), (0, -r), (r, 0), (-r, 0)))

    def edges(self):
        """The shared features of each edge kind, cut in half by the edge: identical in every tile."""
        for kind, y in ((self.top, 0), (self.bottom, H)):
            rnd = random.Random(f"{self.land}-{kind}-edge")
            table = LAND[self.land] if kind == "land" else WATER[self.land]
            xs = []
            for k in range(4):          # mirror pairs, so a tile flipped in x still matches
                x = rnd.uniform(90, W / 2 - 90)
                painter, (r0, r1), _ = pick(rnd, table)
                if painter in (crack, ruin, rubble, islet):
                    painter = rock if kind == "land" else ripple
                r = rnd.uniform(r0, min(r1, 80))
                for xx in (x, W - x):
                    sub = random.Random(f"{self.land}-{kind}-{k}")
                    for s in painter(self.d, self.p, xx, y, r, sub):
                        self.d.add(s)

    def done(self):
        return self.d


def _line_y(points, x):
    for (x0, y0), (x1, y1) in zip(points, points[1:]):
        if x0 <= x <= x1:
            return y0 + (y1 - y0) * (x - x0) / (x1 - x0)
    return points[-1][1]


# --- tile kinds --------------------------------------------------------------------------

def land_tile(land, suffix, variant, seed):
    t = Tile(land, f"terrain_{land}_{suffix}", "land", "land", seed)
    t.base()
    p, d, rnd = t.p, t.d, t.rnd
    if variant == "b":                          # a path or road across, with a bend
        y = rnd.uniform(700, 1200)
        line = wobble(rnd, y, 140)
        d.add(path(smooth_open(line), None, p["path"], 80 if land != "wasteland" else 110, 0.9))
        if land == "wasteland":
            d.add(path(smooth_open(line), None, "#b8b2a4", 6, 0.5, 'stroke-dasharray="40 50"'))
        t.blocked.append((0, y - 260, W, y + 260))
        t.scatter(DENSITY[land] // 2)
        t.blocked.clear()
        t.scatter(DENSITY[land] // 3)
    elif variant == "c":                        # a stream or ravine across the middle
        y = rnd.uniform(800, 1100)
        up = wobble(rnd, y - 70, 60)
        low = [(x, yy + rnd.uniform(110, 170)) for x, yy in up]
        t.water(up, low)
        _crossing(t, up, low)
        t.scatter(DENSITY[land])
    else:
        t.scatter(DENSITY[land])
    t.edges()
    return t.done()


def _crossing(t, up, low):
    """A small footbridge (or causeway) over the stream."""
    x = 720 + t.rnd.uniform(-300, 300)
    y0, y1 = _line_y(up, x) - 40, _line_y(low, x) + 40
    colour = {"wasteland": "#8e877a", "lava": "#6e5f62", "ice": "#b8c6d0"}.get(t.land, "#a8875a")
    t.d.add(rect(x - 40, y0 + 12, 80, y1 - y0, 6, "#000000", None, 0, 0.15))
    t.d.add(rect(x - 36, y0, 72, y1 - y0, 6, colour))
    for yy in range(int(y0) + 14, int(y1) - 6, 22):
        t.d.add(f'<line x1="{f(x - 34)}" y1="{yy}" x2="{f(x + 34)}" y2="{yy}" stroke="#000000" stroke-width="3" opacity="0.12"/>')


def shore_tile(land, to_water, seed):
    name = f"terrain_{land}_to_water" if to_water else f"terrain_{land}_to_land"
    t = Tile(land, name, "land" if to_water else "water", "water" if to_water else "land", seed)
    t.base()
    y = t.rnd.uniform(820, 1100)
    shore = wobble(t.rnd, y, 120)
    if to_water:
        t.water(None, shore)                    # water above the shore line (the top of the tile)
    else:
        t.water(shore, None)
    t.scatter(DENSITY[land] // 2 + 6)
    t.edges()
    return t.done()


def water_tile(land, seed):
    t = Tile(land, f"terrain_{land}_water", "water", "water", seed)
    t.d.add(rect(0, 0, W, H, 0, t.p["water"]))
    t.water_bands.append(([(-40, -40), (W + 40, -40)], [(-40, H + 40), (W + 40, H + 40)]))
    for _ in range(6):
        x, y = t.rnd.uniform(100, W - 100), t.rnd.uniform(EDGE_MARGIN + 160, H - EDGE_MARGIN - 160)
        for s in patch(t.d, t.p, x, y, t.rnd.uniform(180, 320), t.rnd, t.p["water2"], 0.35):
            t.d.add(s)
    if land in ("woods", "tropic", "jungle", "sea", "ice"):      # one island in the middle
        cx, cy, r = t.rnd.uniform(400, 1040), t.rnd.uniform(700, 1200), t.rnd.uniform(150, 220)
        for s in patch(t.d, t.p, cx, cy, r * 1.2, t.rnd, t.p["shore"], 1):
            t.d.add(s)
        for s in patch(t.d, t.p, cx, cy, r, t.rnd, t.p["land"], 1):
            t.d.add(s)
        painter = LAND[land][0][0]
        for k in range(5):
            a = 2 * math.pi * k / 5
            for s in painter(t.d, t.p, cx + r * 0.45 * math.cos(a), cy + r * 0.35 * math.sin(a), 46, t.rnd):
                t.d.add(s)
        t.blocked.append((cx - r * 1.4, cy - r * 1.2, cx + r * 1.4, cy + r * 1.2))
    t.scatter(DENSITY[land] // 2 + 8)
    t.edges()
    return t.done()


def bridge_tile(name, to_water, seed):
    """Woods: a stone bridge over a river, then the lake shore (the boss-time bridges)."""
    t = Tile("woods", name, "land" if to_water else "water", "water" if to_water else "land", seed)
    t.base()
    p, d, rnd = t.p, t.d, t.rnd
    if to_water:
        lake = wobble(rnd, 520, 70)
        t.water(None, lake)
        ry = 1280
    else:
        lake = wobble(rnd, 1420, 70)
        t.water(lake, None)
        ry = 620
    up = wobble(rnd, ry - 110, 40)
    low = [(x, y + 220) for x, y in up]
    t.water(up, low)
    # the bridge: a road on stone arches across the river
    x = 720
    y0, y1 = _line_y(up, x) - 120, _line_y(low, x) + 120
    d.add(rect(x - 96, y0 + 20, 192, y1 - y0, 20, "#000000", None, 0, 0.18))
    d.add(rect(x - 90, y0, 180, y1 - y0, 18, "#a9a497"))
    d.add(rect(x - 62, y0, 124, y1 - y0, 0, "#8d8a80"))
    d.add(rect(x - 4, y0 + 20, 8, y1 - y0 - 40, 0, "#d8d2c0", None, 0, 0.7, 'stroke-dasharray="40 40"'))
    for yy in (y0 + 10, y1 - 10):
        d.add(rect(x - 90, yy - 10, 180, 20, 8, "#bdb8aa"))
    for xx in (x - 90, x + 74):
        d.add(rect(xx, y0, 16, y1 - y0, 6, "#bdb8aa"))
    d.add(path(smooth_open([(720 - 300, y0 - 200), (720 - 60, y0 - 60), (720, y0)]), None, p["path"], 90, 0.8)
          if to_water else path(smooth_open([(720, y1), (720 + 60, y1 + 60), (720 + 300, y1 + 200)]), None, p["path"], 90, 0.8))
    t.blocked.append((x - 220, y0 - 260, x + 220, y1 + 260))
    t.scatter(DENSITY["woods"] // 2)
    t.edges()
    return t.done()


def all_docs():
    out = []
    for i, land in enumerate(LANDSCAPES):
        base = 1000 * (i + 1)
        out.append(land_tile(land, "a", "a", base + 1))
        out.append(land_tile(land, "b", "b", base + 2))
        out.append(land_tile(land, "c", "c", base + 3))
        out.append(shore_tile(land, True, base + 4))
        out.append(water_tile(land, base + 5))
        out.append(shore_tile(land, False, base + 6))
    out.append(bridge_tile("terrain_woods_bridge", True, 9001))
    out.append(bridge_tile("terrain_woods_bridge2", False, 9002))
    return out
