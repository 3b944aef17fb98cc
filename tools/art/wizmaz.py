"""Wizmaz's own plane, the tutorial's boss: longer and broader than any level-3 boss plane, in
black violet iron with glowing runes, a row of extra cannons along the fuselage and a rune halo
behind it; its main gun (an eye in a rune ring) and the secret weapon: the rune bomb, its glow,
the cloud it bursts into and the strike's shock ring. Points down like every boss (nose at the
bottom); the left wing is drawn and the right one is its mirror."""

import math

from bosses import Pen, _rivets, _spikes, METAL
from svgkit import Doc, INK, circle, ellipse, f, light, line, path, poly, rect, shade, smooth_closed

FOLDER = "tutorial/boss"
HULL = "#2a2138"        # black violet iron
TRIM = "#6a2fa0"        # wizard purple
RUNE = "#5ffcff"        # rune glow
HEX = "#ff4fd8"         # the hex's magenta
BONE = "#e8e2c8"


def _rune(cx, cy, r, colour, sw=3.0, turn=0.0):
    """A glowing rune: a ring with three strokes, like the goblin wizard's mark."""
    out = [circle(cx, cy, r * 1.5, colour, None, 0, 0.18), circle(cx, cy, r, None, colour, sw)]
    for i in range(3):
        a = math.radians(turn + i * 120)
        out.append(line(cx + math.cos(a) * r * 0.2, cy + math.sin(a) * r * 0.2,
                        cx + math.cos(a) * r * 0.85, cy + math.sin(a) * r * 0.85, colour, sw))
    return "".join(out)


def body(hit=False):
    w, h = 264, 560
    d = Doc("wizmaz_body" + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    cx = w / 2
    left = [(cx - 26, 12), (cx - 52, 70), (cx - 58, 160), (cx - 104, 260), (cx - 112, 350), (cx - 84, 450), (cx - 38, 530), (cx, 552)]
    outline = left + [(2 * cx - x, y) for x, y in reversed(left[:-1])]
    _spikes(pen, [(cx - 106, 300, 180), (cx + 106, 300, 0), (cx - 96, 400, 160), (cx + 96, 400, 20),
                  (cx - 60, 120, 200), (cx + 60, 120, -20)], TRIM, 40)
    pen.shape(path, smooth_closed(outline, 0.35), c=HULL)
    # the tail fins: long, swept, purple-edged
    for s in (-1, 1):
        pen.shape(poly, [(cx + s * 22, 28), (cx + s * 110, 2), (cx + s * 96, 50), (cx + s * 34, 104)], c=shade(HULL, 0.05))
        pen.detail(line(cx + s * 30, 40, cx + s * 96, 14, TRIM, 4))
    # three engines with rune-blue flames inside
    for x in (cx - 36, cx, cx + 36):
        pen.shape(rect, x - 14, 36, 28, 56, 8, c=METAL)
        pen.detail(rect(x - 9, 40, 18, 12, 4, RUNE, opacity=0.9))
    # the extra cannons along the fuselage: two pairs of short barrels
    for s in (-1, 1):
        for y in (210, 300):
            pen.shape(rect, cx + s * 62 - 8, y, 16, 52, 5, c=shade(METAL, 0.25))
            pen.detail(rect(cx + s * 62 - 9, y + 40, 18, 10, 4, HEX))
    # the purple spine and the rune column
    pen.detail(rect(cx - 10, 120, 20, 300, 8, TRIM, opacity=0.95))
    for i, y in enumerate((170, 250, 330)):
        pen.detail(_rune(cx, y, 14, RUNE if i != 1 else HEX, 3, i * 40))
    pen.detail(line(cx - 70, 200, cx + 70, 200, shade(HULL, 0.5), 2))
    pen.detail(line(cx - 90, 380, cx + 90, 380, shade(HULL, 0.5), 2))
    _rivets(pen, [(cx - 40, 150), (cx + 40, 150), (cx - 80, 340), (cx + 80, 340), (cx - 60, 430), (cx + 60, 430)])
    # Wizmaz's canopy: the wizard hat's tip and two burning eyes
    pen.shape(ellipse, cx, 452, 36, 46, c="#b48cff")
    if not hit:
        d.add(ellipse(cx, 452, 26, 34, "#3a1f52"))
        d.add(poly([(cx - 20, 448), (cx, 418), (cx + 20, 448)], "#5b2a86", INK, 2))
        for s in (-1, 1):
            d.add(circle(cx + s * 9, 462, 5.5, HEX, INK, 1.5))
        d.add(ellipse(cx - 14, 430, 10, 6, "#ffffff", None, 0, 0.45))
        # the glowing prow
        d.add(path(f"M{f(cx - 36)},{f(500)}L{f(cx)},{f(556)}L{f(cx + 36)},{f(500)}", None, RUNE, 5))
    d.add(ellipse(cx - 40, 190, 12, 70, "#ffffff", None, 0, 0.12 if not hit else 0))
    return d


def wing(hit=False):
    w, h = 380, 210
    d = Doc("wizmaz_wing" + ("_hit" if hit else ""), w, h, FOLDER)
    pen = Pen(d, hit, 4)
    tip = 8
    outline = [(380, 24), (tip + 44, 58), (tip, 96), (tip + 12, 132), (tip + 50, 150), (380, 188)]
    _spikes(pen, [(330 - i * 62, 36 + i * 6, -100) for i in range(5)], TRIM, 34)
    _spikes(pen, [(300 - i * 80, 176 + i * 4, 100) for i in range(3)], TRIM, 22)
    pen.shape(poly, outline, c=HULL)
    pen.detail(poly([(360, 126), (tip + 56, 124), (tip + 44, 144), (360, 168)], shade(HULL, 0.3)))
    pen.detail(rect(tip + 64, 82, 270, 12, 5, TRIM, opacity=0.95))
    for i, x in enumerate((120, 230, 330)):
        pen.detail(_rune(x, 110, 12, RUNE if i % 2 == 0 else HEX, 2.5, i * 30))
    _rivets(pen, [(110 + i * 62, 66 - i * 2) for i in range(4)] + [(110 + i * 62, 156) for i in range(4)])
    pen.detail(circle(tip + 18, 112, 10, HEX, INK, 2))
    return d


def halo():
    """The rune circle that turns behind Wizmaz's plane (soft, drawn large)."""
    s = 420
    d = Doc("wizmaz_halo", s, s, FOLDER, raster_scale=0.5)
    c = s / 2
    d.add(circle(c, c, 200, d.rg([(0, "#6a2fa0", 0), (0.6, "#6a2fa0", 0.12), (0.85, HEX, 0.28), (1, HEX, 0)])))
    d.add(circle(c, c, 176, None, RUNE, 5, 0.55))
    d.add(circle(c, c, 150, None, HEX, 3, 0.45))
    for i in range(8):
        a = math.radians(i * 45)
        d.add(_rune(c + math.cos(a) * 163, c + math.sin(a) * 163, 10, RUNE, 2.5, i * 25))
    return d


def main_gun(hit=False):
    s = 180
    d = Doc("wizmaz_main_gun" + ("_hit" if hit else ""), s, s, FOLDER)
    pen = Pen(d, hit, 4)
    c = 90
    for i in range(5):                                     # five barrels, the middle one longest
        x = c + (i - 2) * 24
        ln = 84 if i == 2 else 70
        pen.shape(rect, x - 9, 86, 18, ln, 6, c=shade(METAL, 0.3))
        pen.detail(rect(x - 10, 86 + ln - 14, 20, 12, 4, HEX))
    _spikes(pen, [(c + 64 * math.cos(a), 76 + 64 * math.sin(a), math.degrees(a)) for a in [math.pi + i * math.pi / 5 for i in range(6)]], TRIM, 24)
    pen.shape(circle, c, 76, 64, c=HULL)
    pen.shape(circle, c, 76, 46, c=TRIM)
    if not hit:
        d.add(circle(c, 76, 40, None, RUNE, 3, 0.9))
        # the eye
        d.add(ellipse(c, 76, 30, 20, BONE, INK, 2.5))
        d.add(circle(c, 76, 13, HEX, INK, 2))
        d.add(ellipse(c, 76, 4, 11, "#1a1024"))
        d.add(ellipse(c - 8, 68, 6, 4, "#ffffff", None, 0, 0.8))
        d.add(ellipse(c - 30, 40, 16, 9, "#ffffff", None, 0, 0.3))
    return d


def bomb():
    """The secret weapon: a rune bomb falling nose down, with a hex glow around it."""
    out = []
    w, h = 120, 180
    d = Doc("wizmaz_bomb", w, h, FOLDER)
    cx = w / 2
    for s in (-1, 1):                                      # the fins (at the top: it falls down)
        d.add(poly([(cx + s * 12, 26), (cx + s * 52, 6), (cx + s * 46, 46), (cx + s * 20, 60)], d.body_fill(TRIM), INK, 3.5))
    d.add(path(smooth_closed([(cx, 20), (cx - 38, 60), (cx - 42, 110), (cx - 24, 158), (cx, 174), (cx + 24, 158), (cx + 42, 110), (cx + 38, 60)], 0.4),
               d.body_fill(HULL), INK, 4))
    d.add(rect(cx - 40, 84, 80, 12, 5, TRIM))
    d.add(_rune(cx, 124, 16, RUNE, 3, 15))
    d.add(ellipse(cx - 18, 62, 7, 20, "#ffffff", None, 0, 0.28))
    out.append(d)
    s = 200
    d = Doc("wizmaz_bomb_glow", s, s, FOLDER, raster_scale=0.5)
    d.add(circle(100, 100, 96, d.rg([(0, "#ffffff", 0.9), (0.3, HEX, 0.7), (0.7, "#6a2fa0", 0.35), (1, "#6a2fa0", 0)])))
    out.append(d)
    return out


def cloud():
    """The cloud the bomb bursts into: a hex-pink billow with a white-hot core (drawn over the whole view)."""
    out = []
    s = 520
    d = Doc("wizmaz_bomb_cloud", s, s, FOLDER, raster_scale=0.5)
    c = s / 2
    puffs = [(0, 0, 150)] + [(math.cos(math.radians(a)) * 150, math.sin(math.radians(a)) * 150, 104) for a in range(0, 360, 45)]
    for x, y, r in puffs:
        d.add(circle(c + x, c + y, r, "#3a1f52", INK, 5))
    for x, y, r in puffs:
        d.add(circle(c + x * 0.96, c + y * 0.96, r * 0.86, d.rg([(0, light(HEX, 0.3)), (0.7, HEX), (1, shade(HEX, 0.35))], 0.4, 0.38, 0.7)))
    d.add(circle(c, c, 120, d.rg([(0, "#ffffff"), (0.45, "#ffe6fb", 0.95), (1, HEX, 0)])))
    for i in range(6):
        a = math.radians(i * 60 + 20)
        d.add(_rune(c + math.cos(a) * 190, c + math.sin(a) * 190, 18, RUNE, 4, i * 20))
    out.append(d)
    d = Doc("wizmaz_strike_ring", s, s, FOLDER, raster_scale=0.5)
    d.add(circle(c, c, 240, None, "#ffffff", 14, 0.85))
    d.add(circle(c, c, 222, None, RUNE, 8, 0.7))
    d.add(circle(c, c, 200, None, HEX, 5, 0.5))
    out.append(d)
    return out


def all_docs():
    return [body(), wing(), main_gun(), main_gun(hit=True), halo()] + bomb() + cloud()
