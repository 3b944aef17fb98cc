"""The boss vehicles (plane, ship, tank at three levels, each meaner than the last), their parts
(turrets, laser guns, cannon, main gun) in normal, hit and destroyed looks, their shots, the warp
zone and the boss bar. Bosses point down like every foe (nose at the bottom of the picture); the
left wing, sponson or track is drawn and the right one is its mirror."""

import math
import random

from svgkit import Doc, INK, circle, ellipse, f, light, line, mix, path, poly, rect, shade, smooth_closed

FOLDER = "bosses"
HIT = "#ffffff"
# Per level: hull paint, trim, glow. Level 1 rusty olive, level 2 goblin purple, level 3 black iron with red.
PAINT = {1: ("#7d8a3c", "#a35f35", "#ffd04a"), 2: ("#6d4a92", "#c0622e", "#7dff6a"), 3: ("#3d3a48", "#b3262a", "#ff3b2f")}
METAL = "#8a8d80"
WRECK = "#3b3436"
CHAR = "#1f1a1d"


class Pen:
    """Draws into a document; in hit mode every shape is a plain white silhouette and details are skipped."""

    def __init__(self, doc, hit=False, sw=3.0):
        self.d, self.hit, self.sw = doc, hit, sw

    def fill(self, c):
        return HIT if self.hit else self.d.body_fill(c)

    def flat(self, c):
        return HIT if self.hit else c

    def shape(self, svg_maker, *a, c, stroke=True, **kw):
        self.d.add(svg_maker(*a, self.fill(c), (HIT if self.hit else INK) if stroke else None, self.sw if stroke else 0, **kw))

    def detail(self, s):
        if not self.hit:
            self.d.add(s)


def _spikes(pen, pts, c, size):
    """Little triangular spikes sticking out at points (x, y, angle)."""
    for x, y, a in pts:
        r = math.radians(a)
        tip = (x + math.cos(r) * size, y + math.sin(r) * size)
        side = (math.cos(r + math.pi / 2) * size * 0.35, math.sin(r + math.pi / 2) * size * 0.35)
        pen.shape(poly, [(x + side[0], y + side[1]), tip, (x - side[0], y - side[1])], c=c)


def _rivets(pen, pts, r=2.4):
    for x, y in pts:
        pen.detail(circle(x, y, r, shade(METAL, 0.35)))


# --- the plane ---------------------------------------------------------------------------------

def plane_body(level, hit=False, damaged=False):
    w, h = 204, 504
    d = Doc(("boss_plane_body_damaged" if damaged else f"boss_plane_body_{level}") + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level if not damaged else 1]
    if damaged:
        paint = WRECK
    cx = w / 2
    left = [(cx - 22, 14), (cx - 40, 60), (cx - 46, 150), (cx - 78, 250), (cx - 84, 330), (cx - 60, 420), (cx - 26, 480), (cx, 496)]
    outline = left + [(2 * cx - x, y) for x, y in reversed(left[:-1])]
    if level >= 2 and not damaged:
        _spikes(pen, [(cx - 80, 300, 180), (cx + 80, 300, 0), (cx - 70, 380, 160), (cx + 70, 380, 20)], trim, 26 + 8 * level)
    pen.shape(path, smooth_closed(outline, 0.35), c=paint)
    # tail fins at the top
    for s in (-1, 1):
        pen.shape(poly, [(cx + s * 20, 30), (cx + s * 78, 6), (cx + s * 70, 44), (cx + s * 30, 90)], c=shade(paint, 0.1))
    # engine nozzles
    for s in (-1, 1):
        pen.shape(rect, cx + s * 24 - 14, 40, 28, 50, 8, c=METAL)
        pen.detail(rect(cx + s * 24 - 9, 44, 18, 10, 4, glow, opacity=0.85))
    # stripe and panels
    pen.detail(rect(cx - 8, 110, 16, 250, 6, trim, opacity=0.9))
    pen.detail(line(cx - 50, 200, cx + 50, 200, shade(paint, 0.45), 2))
    pen.detail(line(cx - 66, 290, cx + 66, 290, shade(paint, 0.45), 2))
    _rivets(pen, [(cx - 30, 180), (cx + 30, 180), (cx - 44, 270), (cx + 44, 270), (cx - 40, 360), (cx + 40, 360)])
    # the goblin pilot's canopy near the nose
    pen.shape(ellipse, cx, 392, 30, 40, c="#9fd8ff" if not damaged else CHAR)
    if not hit and not damaged:
        d.add(circle(cx, 392, 16, mix("#8fc24a", "#5f8a2e", 0.3), INK, 2))
        for s in (-1, 1):
            d.add(circle(cx + s * 7, 400, 5, glow, INK, 1.5))
        d.add(ellipse(cx - 10, 374, 10, 6, "#ffffff", None, 0, 0.5))
    if level == 3 and not damaged:
        pen.detail(path(f"M{f(cx - 30)},{f(455)}L{f(cx)},{f(500)}L{f(cx + 30)},{f(455)}", None, glow, 4))
    if damaged:
        _damage(d, w, h, 9)
    d.add(ellipse(cx - 30, 170, 10, 60, "#ffffff", None, 0, 0.14 if not hit else 0))
    return d


def plane_wing(level, hit=False, damaged=False):
    w, h = 360, 200
    d = Doc(("boss_plane_wing_damaged" if damaged else f"boss_plane_wing_{level}") + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level if not damaged else 1]
    if damaged:
        paint = WRECK
    tip = 16 if not damaged else 90
    outline = [(360, 26), (tip + 40, 60), (tip, 92), (tip + 10, 124), (tip + 44, 140), (360, 178)]
    if level >= 2 and not damaged:
        teeth = [(300 - i * 60, 38 + i * 6, -100) for i in range(4)]
        _spikes(pen, teeth, trim, 18 + 6 * level)
    pen.shape(poly, outline, c=paint)
    pen.detail(poly([(340, 120), (tip + 50, 118), (tip + 40, 136), (340, 160)], shade(paint, 0.18)))
    pen.detail(rect(tip + 60, 80, 250, 12, 5, trim, opacity=0.9))
    _rivets(pen, [(120 + i * 56, 70 - i * 2) for i in range(4)] + [(120 + i * 56, 150) for i in range(4)])
    if level == 3 and not damaged:
        pen.detail(circle(tip + 16, 108, 9, glow, INK, 2))
    if damaged:
        _damage(d, w, h, 7)
    return d


# --- the ship ----------------------------------------------------------------------------------

def ship_hull(level, hit=False, damaged=False):
    w, h = 300, 504
    d = Doc(("boss_ship_body_damaged" if damaged else f"boss_ship_hull_{level}") + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level if not damaged else 1]
    if damaged:
        paint = WRECK
    cx = w / 2
    left = [(cx - 100, 10), (cx - 130, 80), (cx - 136, 300), (cx - 112, 400), (cx - 60, 470), (cx, 500)]
    outline = left + [(2 * cx - x, y) for x, y in reversed(left[:-1])]
    if level >= 2 and not damaged:
        _spikes(pen, [(cx - 132, 160 + i * 70, 180) for i in range(3)] + [(cx + 132, 160 + i * 70, 0) for i in range(3)], trim, 18 + 7 * level)
    pen.shape(path, smooth_closed(outline, 0.25), c=shade(paint, 0.12))
    inner = [(cx - 84, 30), (cx - 110, 90), (cx - 114, 300), (cx - 92, 390), (cx - 46, 450), (cx, 470)]
    pen.detail(path(smooth_closed(inner + [(2 * cx - x, y) for x, y in reversed(inner[:-1])], 0.25), d.body_fill(light(paint, 0.12)), INK, 2))
    # the superstructure and its goblin window
    pen.shape(rect, cx - 48, 130, 96, 120, 18, c=trim)
    pen.detail(rect(cx - 34, 210, 68, 22, 8, glow, opacity=0.85))
    pen.shape(circle, cx, 100, 26, c=METAL)
    pen.detail(circle(cx, 100, 10, shade(METAL, 0.5)))
    pen.detail(line(cx, 300, cx, 440, shade(paint, 0.5), 3))
    _rivets(pen, [(cx - 100, 120), (cx + 100, 120), (cx - 104, 280), (cx + 104, 280), (cx - 80, 380), (cx + 80, 380)])
    if level == 3 and not damaged:
        for s in (-1, 1):
            pen.detail(circle(cx + s * 60, 440, 10, glow, INK, 2))
    if damaged:
        _damage(d, w, h, 9)
    return d


def ship_sponson(level, hit=False, damaged=False):
    w, h = 240, 330
    d = Doc(("boss_ship_wing_damaged" if damaged else f"boss_ship_sponson_{level}") + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level if not damaged else 1]
    if damaged:
        paint = WRECK
    pen.shape(rect, 200, 100, 40, 120, 6, c=METAL)                       # the beam to the hull
    pts = [(120, 10), (40, 50), (20, 160), (40, 280), (120, 320), (190, 270), (204, 160), (190, 50)]
    if level >= 2 and not damaged:
        _spikes(pen, [(22, 120, 180), (22, 200, 180), (60, 300, 130)], trim, 16 + 6 * level)
    pen.shape(path, smooth_closed(pts, 0.4), c=paint)
    pen.detail(path(smooth_closed([(118, 40), (62, 70), (50, 160), (64, 250), (118, 290), (170, 250), (178, 160), (168, 70)], 0.4), d.body_fill(light(paint, 0.1)), INK, 2))
    pen.detail(rect(100, 60, 36, 200, 10, trim, opacity=0.8))
    _rivets(pen, [(80, 90), (156, 90), (70, 230), (160, 230)])
    if damaged:
        _damage(d, w, h, 6)
    return d


# --- the tank ----------------------------------------------------------------------------------

def tank_body(level, hit=False, damaged=False):
    w, h = 480, 420
    d = Doc(("boss_tank_body_damaged" if damaged else f"boss_tank_body_{level}") + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level if not damaged else 1]
    if damaged:
        paint = WRECK
    outline = [(60, 20), (420, 20), (470, 90), (470, 330), (400, 410), (80, 410), (10, 330), (10, 90)]
    if level >= 2 and not damaged:
        _spikes(pen, [(90 + i * 100, 412, 90) for i in range(4)] + [(12, 150, 180), (468, 150, 0)], trim, 20 + 7 * level)
    pen.shape(poly, outline, c=paint)
    pen.detail(poly([(80, 50), (400, 50), (440, 100), (440, 320), (380, 380), (100, 380), (40, 320), (40, 100)], d.body_fill(light(paint, 0.1)), INK, 2))
    pen.detail(poly([(140, 330), (340, 330), (380, 400), (100, 400)], trim, INK, 2))         # the front armour plate
    pen.shape(rect, 180, 70, 120, 70, 16, c=METAL)                                          # the hatch block
    pen.detail(rect(196, 96, 88, 18, 8, glow, opacity=0.85))
    _rivets(pen, [(70 + i * 68, 44) for i in range(6)] + [(70 + i * 68, 390) for i in range(6)])
    if level == 3 and not damaged:
        for x in (70, 410):
            pen.detail(circle(x, 360, 12, glow, INK, 2))
    if damaged:
        _damage(d, w, h, 10)
    return d


def tank_track(level, hit=False, damaged=False):
    w, h = 156, 480
    d = Doc(("boss_tank_wing_damaged" if damaged else f"boss_tank_track_{level}") + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level if not damaged else 1]
    base = "#4a4650" if not damaged else CHAR
    pen.shape(rect, 10, 6, 136, 468, 40, c=base)
    for i in range(15):
        y = 22 + i * 30
        pen.detail(rect(18, y, 120, 14, 4, shade(METAL, 0.2) if not damaged else WRECK, INK, 1.5))
    pen.shape(rect, 44, 40, 68, 400, 24, c=paint if not damaged else WRECK)
    for y in (90, 240, 390):
        pen.detail(circle(78, y, 22, METAL, INK, 2))
        pen.detail(circle(78, y, 8, shade(METAL, 0.5)))
    if level >= 2 and not damaged:
        _spikes(pen, [(10, 120 + i * 120, 180) for i in range(3)], trim, 14 + 6 * level)
    if damaged:
        _damage(d, w, h, 6)
    return d


# --- the parts ---------------------------------------------------------------------------------

def turret_base(level, hit=False):
    s = 96
    d = Doc(f"boss_turret_base_{level}" + ("_hit" if hit else ""), s, s, FOLDER)
    pen = Pen(d, hit, 3.5)
    paint, trim, glow = PAINT[level]
    if level >= 2:
        _spikes(pen, [(48 + 40 * math.cos(a), 48 + 40 * math.sin(a), math.degrees(a)) for a in [i * math.pi / 3 for i in range(6)]], trim, 8 + 3 * level)
    pen.shape(circle, 48, 48, 42, c=METAL)
    pen.shape(circle, 48, 48, 30, c=paint)
    _rivets(pen, [(48 + 36 * math.cos(i * math.pi / 4), 48 + 36 * math.sin(i * math.pi / 4)) for i in range(8)], 2.2)
    pen.detail(ellipse(36, 34, 10, 6, "#ffffff", None, 0, 0.4))
    return d


def turret_gun(level, hit=False):
    w, h = 44, 110
    d = Doc(f"boss_turret_gun_{level}" + ("_hit" if hit else ""), w, h, FOLDER, pivot=(0.5, 0.78))
    pen = Pen(d, hit, 3)
    paint, trim, glow = PAINT[level]
    barrels = 1 if level == 1 else 2
    xs = [22] if barrels == 1 else [13, 31]
    for x in xs:
        pen.shape(rect, x - 6, 30, 12, 76, 5, c=shade(METAL, 0.2))
        pen.detail(rect(x - 7, 96, 14, 10, 3, trim))
    pen.shape(circle, 22, 24, 18, c=trim)
    pen.detail(circle(22, 24, 7, glow))
    return d


def wreck(name, w, h, seed):
    d = Doc(name, w, h, FOLDER)
    rnd = random.Random(seed)
    pts = []
    for i in range(11):
        a = 2 * math.pi * i / 11
        r = 0.42 * min(w, h) * rnd.uniform(0.75, 1.05)
        pts.append((w / 2 + math.cos(a) * r, h / 2 + math.sin(a) * r * (h / w if h > w else 1)))
    d.add(path(smooth_closed(pts, 0.2), d.body_fill(WRECK), INK, 3))
    d.add(circle(w / 2, h / 2, min(w, h) * 0.2, CHAR))
    for _ in range(4):
        x, y = rnd.uniform(w * 0.25, w * 0.75), rnd.uniform(h * 0.25, h * 0.75)
        d.add(line(x, y, x + rnd.uniform(-14, 14), y + rnd.uniform(-14, 14), "#ff8a2a", 3, 0.8))
    d.add(circle(w * 0.4, h * 0.38, min(w, h) * 0.08, "#ffb347", None, 0, 0.7))
    return d


def laser_gun(level, hit=False):
    w, h = 84, 104
    d = Doc(f"boss_laser_gun_{level}" + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 3.5)
    paint, trim, glow = PAINT[level]
    if level >= 2:
        _spikes(pen, [(6, 40, 180), (78, 40, 0)] + ([(12, 70, 160), (72, 70, 20)] if level == 3 else []), trim, 10 + 3 * level)
    pen.shape(path, smooth_closed([(42, 6), (10, 26), (8, 62), (26, 94), (58, 94), (76, 62), (74, 26)], 0.4), c=paint)
    pen.shape(rect, 28, 66, 28, 30, 8, c=METAL)
    pen.shape(circle, 42, 92, 11, c="#ff4fd8")
    pen.detail(circle(42, 92, 5, "#ffffff"))
    pen.detail(rect(36, 14, 12, 44, 5, trim))
    pen.detail(ellipse(28, 26, 9, 5, "#ffffff", None, 0, 0.4))
    return d


def cannon(level, hit=False):
    w, h = 84, 190
    d = Doc(f"boss_cannon_{level}" + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 3.5)
    paint, trim, glow = PAINT[level]
    pen.shape(rect, 26, 60, 32, 124, 10, c=shade(METAL, 0.15))
    for y in (90, 120, 150):
        pen.detail(rect(22, y, 40, 10, 4, trim, INK, 1.5))
    pen.shape(circle, 42, 180, 12, c="#ff4fd8")
    pen.detail(circle(42, 180, 5, "#ffffff"))
    pen.shape(circle, 42, 44, 38, c=paint)
    pen.detail(circle(42, 44, 16, glow, INK, 2))
    if level >= 2:
        _spikes(pen, [(6, 44, 180), (78, 44, 0), (42, 6, -90)], trim, 10 + 3 * level)
    return d


def main_gun(level, hit=False):
    s = 160
    d = Doc(f"boss_main_gun_{level}" + ("_hit" if hit else ""), s, s, FOLDER)
    pen = Pen(d, hit, 4)
    paint, trim, glow = PAINT[level]
    n = level + 1                                           # two, three, four barrels
    for i in range(n):
        x = 80 + (i - (n - 1) / 2) * 26
        pen.shape(rect, x - 9, 80, 18, 74, 6, c=shade(METAL, 0.2))
        pen.detail(rect(x - 10, 140, 20, 12, 4, trim))
    if level >= 2:
        _spikes(pen, [(80 + 58 * math.cos(a), 70 + 58 * math.sin(a), math.degrees(a)) for a in [math.pi + i * math.pi / 4 for i in range(5)]], trim, 14 + 4 * level)
    pen.shape(circle, 80, 70, 58, c=paint)
    pen.shape(circle, 80, 70, 40, c=trim)
    # the goblin skull emblem
    pen.detail(path(smooth_closed([(80, 44), (60, 56), (62, 80), (72, 92), (88, 92), (98, 80), (100, 56)], 0.4), "#e8e2c8", INK, 2))
    for sx in (-1, 1):
        pen.detail(circle(80 + sx * 10, 68, 6, glow, INK, 1.5))
    pen.detail(line(74, 86, 86, 86, INK, 2))
    pen.detail(ellipse(60, 40, 14, 8, "#ffffff", None, 0, 0.35))
    return d


def _damage(d, w, h, seed):
    rnd = random.Random(seed)
    for _ in range(5):
        x, y = rnd.uniform(w * 0.2, w * 0.8), rnd.uniform(h * 0.15, h * 0.85)
        r = rnd.uniform(0.05, 0.1) * min(w, h)
        d.add(circle(x, y, r * 1.6, CHAR, None, 0, 0.55))
        d.add(circle(x, y, r, "#14100f"))
        d.add(circle(x - r * 0.3, y - r * 0.3, r * 0.35, "#ff8a2a", None, 0, 0.75))
    for _ in range(4):
        x, y = rnd.uniform(w * 0.2, w * 0.8), rnd.uniform(h * 0.2, h * 0.8)
        d.add(line(x, y, x + rnd.uniform(-30, 30), y + rnd.uniform(-30, 30), CHAR, 3, 0.8))


# --- shots, effects, interface -----------------------------------------------------------------

def shots():
    out = []
    d = Doc("boss_turret_bullet", 40, 40, FOLDER)
    d.add(circle(20, 20, 17, "#3a0a2a", INK, 3))
    d.add(circle(20, 20, 12, "#ff3fa4"))
    d.add(circle(20, 20, 6, "#fff2a8"))
    out.append(d)
    d = Doc("boss_part_beam", 66, 120, FOLDER)                 # stretch: drawn along y
    d.add(rect(2, 0, 62, 120, 0, d.lg([(0, "#5a0838"), (0.25, "#ff2f9a"), (0.5, "#fff4fb"), (0.75, "#ff2f9a"), (1, "#5a0838")], 0, 0, 1, 0)))
    out.append(d)
    d = Doc("boss_laser_charge", 72, 72, FOLDER)
    d.add(circle(36, 36, 34, d.rg([(0, "#ffffff"), (0.35, "#ff7fd0"), (1, "#ff2f9a", 0)])))
    out.append(d)
    d = Doc("boss_hatch", 60, 40, FOLDER)
    d.add(rect(3, 3, 54, 34, 8, d.body_fill(METAL), INK, 3))
    d.add(line(30, 6, 30, 34, INK, 2))
    out.append(d)
    return out


def warp():
    out = []
    s = 480
    d = Doc("warp_zone", s, s, FOLDER)
    d.add(circle(240, 240, 236, d.rg([(0, "#ffffff"), (0.2, "#bff4ff"), (0.55, "#5a7dff", 0.85), (1, "#2a1a6a", 0)])))
    for i in range(6):
        a = i * 60
        d.add(path(f"M240,240 Q{f(240 + 200 * math.cos(math.radians(a)))},{f(240 + 200 * math.sin(math.radians(a)))} "
                   f"{f(240 + 220 * math.cos(math.radians(a + 50)))},{f(240 + 220 * math.sin(math.radians(a + 50)))}",
                   None, "#ffffff", 14, 0.45))
    out.append(d)
    d = Doc("warp_zone_ring", s, s, FOLDER)
    d.add(circle(240, 240, 200, None, "#9fe8ff", 12, 0.8))
    d.add(circle(240, 240, 222, None, "#ffffff", 4, 0.6))
    out.append(d)
    return out


def bar():
    out = []
    d = Doc("boss_bar_frame", 860, 96, FOLDER)
    d.add(rect(4, 4, 852, 88, 40, d.body_fill("#3a2346"), INK, 6))
    d.add(rect(90, 20, 750, 56, 26, "#1c1224"))
    out.append(d)
    d = Doc("boss_bar_fill", 740, 46, FOLDER)
    d.add(rect(0, 0, 740, 46, 22, d.lg([(0, "#ff8a4a"), (0.5, "#e8342a"), (1, "#9a1420")])))
    d.add(rect(12, 6, 716, 10, 5, "#ffffff", opacity=0.35))
    out.append(d)
    d = Doc("boss_bar_icon", 110, 110, FOLDER)
    d.add(circle(55, 55, 50, d.body_fill("#8fc24a"), INK, 5))
    for s in (-1, 1):
        d.add(path(f"M{f(55 + s * 30)},{f(40)}L{f(55 + s * 54)},{f(14)}L{f(55 + s * 40)},{f(56)}Z", d.body_fill("#8fc24a"), INK, 4))
        d.add(circle(55 + s * 17, 50, 10, "#ff3b2f", INK, 3))
    d.add(path("M35,76 Q55,92 75,76", None, INK, 5))
    out.append(d)
    return out


def all_docs():
    out = []
    for level in (1, 2, 3):
        for hit in (False,):
            out += [plane_body(level, hit), plane_wing(level, hit), ship_hull(level, hit), ship_sponson(level, hit),
                    tank_body(level, hit), tank_track(level, hit)]
        for hit in (False, True):
            out += [turret_base(level, hit), turret_gun(level, hit), laser_gun(level, hit), cannon(level, hit), main_gun(level, hit)]
    out += [plane_body(1, damaged=True), plane_wing(1, damaged=True), ship_hull(1, damaged=True), ship_sponson(1, damaged=True),
            tank_body(1, damaged=True), tank_track(1, damaged=True)]
    out += [wreck("boss_turret_wreck", 96, 96, 3), wreck("boss_laser_gun_wreck", 84, 104, 5),
            wreck("boss_cannon_wreck", 84, 120, 7), wreck("boss_main_gun_wreck", 160, 160, 11)]
    out += shots() + warp() + bar()
    return out
