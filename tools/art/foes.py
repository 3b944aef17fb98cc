"""Every goblin foe: the nine recoloured planes and their tier hit flashes, the special aircraft,
jet packs, mines, rockets, helicopter, ground and water units. Foes that fly at the player point
down (nose at the bottom of the picture)."""

import math
import random

from svgkit import (Doc, INK, circle, circle_points, ellipse, f, g, jagged, light, line, mix, path,
                    poly, polyline, rect, shade, smooth_closed, star_points)

FOLDER = "foes"
SKIN = "#8fc24a"         # sickly goblin green
SKIN_D = "#5f8a2e"
PURPLE = "#7a4a9a"
PURPLE_D = "#4e2d66"
RUST = "#a35f35"
RUST_D = "#6e3a22"
METAL = "#7d8070"
METAL_D = "#4d5046"
IRON = "#5a5562"
PAINT = {"blue": "#4f80d6", "yellow": "#e9c53a", "orange": "#ef7d2a"}
HIT = "#ffffff"


def _mat(d, c):
    return d.body_fill(c)


class Sil:
    """Collects the silhouette shapes of a sprite while it is drawn, so the hit flash matches."""

    def __init__(self):
        self.items = []

    def add(self, kind, *a, transform=None):
        self.items.append((kind, a, transform))

    def draw(self, d, sw):
        for kind, a, t in self.items:
            extra = f'transform="{t}"' if t else ""
            if kind == "path":
                d.add(path(a[0], HIT, HIT, sw, None, extra))
            elif kind == "circle":
                d.add(circle(*a, HIT, HIT, sw, None, extra))
            elif kind == "ellipse":
                d.add(ellipse(*a, HIT, HIT, sw, None, extra))
            elif kind == "rect":
                d.add(rect(*a, HIT, HIT, sw, None, extra))
            elif kind == "poly":
                d.add(poly(a[0], HIT, HIT, sw, None, extra))


def hit_of(d, sil, sw, name=None):
    h = Doc(name or d.name + "_hit", d.w, d.h, FOLDER, d.pivot)
    sil.draw(h, sw)
    return h


def _goblin_head(d, cx, cy, r, helmet=None, goggles="#ffd04a", sw=2.2):
    """A goblin seen from above, facing down: big pointed ears out to the sides."""
    for s in (1, -1):
        ear = f"M{f(cx + s * r * 0.6)},{f(cy - r * 0.2)}L{f(cx + s * r * 2.1)},{f(cy - r * 0.75)}L{f(cx + s * r * 0.8)},{f(cy + r * 0.45)}Z"
        d.add(path(ear, _mat(d, SKIN), INK, sw))
    d.add(circle(cx, cy, r, _mat(d, SKIN), INK, sw))
    if helmet:
        d.add(path(f"M{f(cx - r)},{f(cy)}A{f(r)},{f(r)} 0 0 1 {f(cx + r)},{f(cy)}Z", helmet, INK, sw * 0.8))
        d.add(circle(cx, cy - r * 0.55, r * 0.22, light(helmet, 0.4)))
    for s in (1, -1):                                  # goggles on the face side (down)
        d.add(circle(cx + s * r * 0.42, cy + r * 0.42, r * 0.33, goggles, INK, sw * 0.7))
    d.add(line(cx - r * 0.1, cy + r * 0.42, cx + r * 0.1, cy + r * 0.42, INK, sw * 0.7))
    d.add(ellipse(cx - r * 0.35, cy - r * 0.35, r * 0.3, r * 0.2, "#ffffff", None, 0, 0.35))


# --- goblin planes --------------------------------------------------------------------------

T1_W, T1_H = 132, 120
TIER_SIZE = {1: (132, 120), 2: (150, 138), 3: (168, 156)}

P_WING = ("M66,38L22,36C12,36 5,41 5,49C5,58 12,64 22,64L66,68L110,64C120,64 127,58 127,49"
          "C127,41 120,36 110,36Z")
P_BODY = ("M66,8C59,8 55,13 54,22C52,40 52,62 54,80C55,92 58,102 66,106C74,102 77,92 78,80"
          "C80,62 80,40 78,22C77,13 73,8 66,8Z")
P_TAIL = "M66,10L42,12C36,13 34,16 34,20C34,24 37,26 42,26L66,27L90,26C95,26 98,24 98,20C98,16 96,13 90,12Z"
P_PROP = "M52,109L80,109L82,112L50,112Z"


def goblin_plane(colour, tier):
    W, H = TIER_SIZE[tier]
    sc = W / T1_W
    d = Doc(f"goblin_plane_{colour}_t{tier}", W, H, FOLDER)
    sil = Sil()
    paint = PAINT[colour]
    sw = 4.0
    oy = (H - T1_H * sc) / 2
    tr = f"translate(0,{f(oy)}) scale({f(sc)})"
    parts = []
    # wings: the variant's paint, rusty edges, patches
    parts.append(path(P_WING, _mat(d, paint)))
    parts.append(path("M22,62C14,61 8,57 7,50", None, RUST, 3, 0.7))
    parts.append(path("M110,62C118,61 124,57 125,50", None, RUST, 3, 0.7))
    parts.append(rect(24, 42, 14, 11, 2, light(paint, 0.25), INK, 1.3))         # patch
    parts += [circle(26.5, 44.5, 0.9, INK), circle(35.5, 50.5, 0.9, INK)]
    parts.append(path("M92,44L104,42L106,52L94,55Z", shade(paint, 0.18), INK, 1.3))
    parts.append(path("M20,39C14,39.5 9,42 8,46", None, "#ffffff", 2, 0.45))
    if tier >= 2:                                   # armour plates
        for cx in (44, 88):
            parts.append(rect(cx - 8, 44, 16, 16, 3, _mat(d, IRON), INK, 1.6))
            parts += [circle(cx - 4.5, 47.5, 1.1, "#9a96a3"), circle(cx + 4.5, 47.5, 1.1, "#9a96a3"),
                      circle(cx - 4.5, 56.5, 1.1, "#9a96a3"), circle(cx + 4.5, 56.5, 1.1, "#9a96a3")]
    parts.append(path(P_WING, None, INK, sw))
    sil.add("path", P_WING, transform=tr)
    # wing guns (pointing down)
    guns = {1: (), 2: (30, 102), 3: (24, 38, 94, 108)}[tier]
    for x in guns:
        parts.append(rect(x - 2.4, 60, 4.8, 16, 2.2, _mat(d, METAL_D), INK, 1.5))
        parts.append(rect(x - 3, 73, 6, 3, 1, "#ff4f8a", INK, 1))
        sil.add("rect", x - 2.4, 60, 4.8, 16, 2.2, transform=tr)
    if tier == 3:                                   # spikes on the leading edge
        for x in (14, 56, 76, 118):
            spike = f"M{x - 4},{63 if x in (14, 118) else 66}L{x},{74}L{x + 4},{63 if x in (14, 118) else 66}Z"
            parts.append(path(spike, "#cfc9d6", INK, 1.5))
            sil.add("path", spike, transform=tr)
    # tail
    parts.append(path(P_TAIL, _mat(d, paint)))
    parts.append(rect(64, 6, 4, 18, 2, PURPLE, INK, 1.4))
    parts.append(path(P_TAIL, None, INK, sw))
    sil.add("path", P_TAIL, transform=tr)
    # fuselage: rusty metal, a purple band, shark teeth at the nose
    parts.append(path(P_BODY, _mat(d, RUST)))
    parts.append(path("M54.5,30C60,32 72,32 77.5,30L77.8,36C72,38 60,38 54.2,36Z", PURPLE))
    parts.append(path("M56,84L60,90L63,85L66,91L69,85L72,90L76,84", None, "#f4efe2", 2.2))
    parts.append(path("M57,18C55,34 55,60 57,76", None, "#ffffff", 2, 0.35))
    for y in (46, 70):
        parts += [circle(57.5, y, 1, RUST_D), circle(74.5, y, 1, RUST_D)]
    if tier == 3:
        parts.append(path("M54,62C60,64 72,64 78,62L78,70C72,72 60,72 54,70Z", _mat(d, IRON), INK, 1.5))
    parts.append(path(P_BODY, None, INK, sw))
    sil.add("path", P_BODY, transform=tr)
    # propeller: two crude blades at the nose
    parts.append(path("M66,106L44,103L44,109L66,109Z", "#c9c2b2", INK, 1.6))
    parts.append(path("M66,106L88,109L88,115L66,109Z", "#c9c2b2", INK, 1.6))
    parts.append(circle(66, 107, 4.5, "#ffd04a" if tier < 3 else "#ff4f8a", INK, 1.8))
    sil.add("path", "M66,106L44,103L44,109L66,109Z", transform=tr)
    sil.add("path", "M66,106L88,109L88,115L66,109Z", transform=tr)
    sil.add("circle", 66, 107, 4.5, transform=tr)
    d.group(parts, tr)
    _pilot(d, tr, tier)
    return d, hit_of(d, sil, sw, f"goblin_plane_t{tier}_hit")


def _pilot(d, tr, tier):
    start = len(d.body)
    _goblin_head(d, 66, 50, 8.5, helmet=(IRON if tier >= 2 else None))
    inner = d.body[start:]
    del d.body[start:]
    d.group(inner, tr)


def goblin_planes():
    out, hits = [], {}
    for tier in (1, 2, 3):
        for colour in ("blue", "yellow", "orange"):
            dd, hh = goblin_plane(colour, tier)
            out.append(dd)
            hits[tier] = hh
    return out + [hits[1], hits[2], hits[3]]


# --- special aircraft -------------------------------------------------------------------------

def goblin_bomber():
    d = Doc("goblin_bomber", 192, 168, FOLDER)
    sil = Sil()
    sw = 5
    wing = "M96,52L26,48C12,48 4,56 4,66C4,78 12,86 26,86L96,92L166,86C180,86 188,78 188,66C188,56 180,48 166,48Z"
    body = "M96,8C86,8 80,16 79,28C77,60 77,104 80,132C82,148 88,158 96,162C104,158 110,148 112,132C115,104 115,60 113,28C112,16 106,8 96,8Z"
    tail = "M96,12L60,14C52,15 49,19 49,24C49,30 53,32 60,32L96,33L132,32C139,32 143,30 143,24C143,19 140,15 132,14Z"
    d.add(path(wing, _mat(d, PURPLE)))
    for x in (50, 142):                               # engines
        d.add(rect(x - 11, 52, 22, 44, 10, _mat(d, RUST), INK, 2.5))
        d.add(path(f"M{x - 16},{99}L{x + 16},{103}L{x + 16},{107}L{x - 16},{103}Z", "#c9c2b2", INK, 1.6))
        d.add(circle(x, 100, 5, "#ffd04a", INK, 2))
        sil.add("rect", x - 11, 52, 22, 44, 10)
        sil.add("path", f"M{x - 16},{99}L{x + 16},{103}L{x + 16},{107}L{x - 16},{103}Z")
    d.add(path("M30,82C18,81 10,76 9,68", None, RUST, 3.5, 0.7))
    d.add(path(wing, None, INK, sw))
    d.add(path(tail, _mat(d, PURPLE))).add(path(tail, None, INK, sw))
    d.add(path(body, _mat(d, METAL)))
    d.add(path("M80,64C88,67 104,67 112,64L112,74C104,77 88,77 80,74Z", SKIN_D))
    for y in (96, 112):                               # bomb bay hatches
        d.add(rect(86, y, 20, 12, 3, METAL_D, INK, 1.5))
    d.add(path("M83,30C80,60 80,100 83,128", None, "#ffffff", 2.5, 0.3))
    d.add(path(body, None, INK, sw))
    for s in (wing, tail, body):
        sil.add("path", s)
    _goblin_head(d, 96, 46, 10, helmet=RUST_D)
    return [d, hit_of(d, sil, sw)]


def goblin_laser_plane():
    d = Doc("goblin_laser_plane", 180, 156, FOLDER)
    sil = Sil()
    sw = 4.8
    wing = "M90,46L30,30C16,28 6,34 6,44C6,56 16,62 30,64L90,80L150,64C164,62 174,56 174,44C174,34 164,28 150,30Z"
    body = "M90,6C80,6 75,14 74,26C72,56 73,96 76,118C78,130 84,136 90,138C96,136 102,130 104,118C107,96 108,56 106,26C105,14 100,6 90,6Z"
    d.add(path(wing, _mat(d, "#5d7a3a")))
    d.add(path("M24,60C14,58 9,52 9,46", None, RUST, 3, 0.7))
    for x in (34, 146):
        d.add(circle(x, 46, 8, _mat(d, IRON), INK, 2))
        d.add(circle(x, 46, 3, "#ff4f8a"))
    d.add(path(wing, None, INK, sw))
    d.add(path(body, _mat(d, IRON)))
    d.add(path("M76,96C84,99 96,99 104,96L104,108C96,111 84,111 76,108Z", PURPLE))
    d.add(path(body, None, INK, sw))
    d.add(circle(90, 136, 14, d.rg([(0, "#ffffff"), (0.35, "#ff8fc4"), (1, "#d0246a")]), INK, 3.5))  # the lens
    d.add(circle(86, 132, 4, "#ffffff", None, 0, 0.8))
    for s in (wing, body):
        sil.add("path", s)
    sil.add("circle", 90, 136, 14)
    _goblin_head(d, 90, 50, 9.5, helmet=PURPLE_D)
    return [d, hit_of(d, sil, sw)]


def goblin_gunship():
    d = Doc("goblin_gunship", 180, 180, FOLDER)
    sil = Sil()
    sw = 5
    for k in range(8):                                # guns all round
        a = k * 45
        d.add(g([rect(-4, 58, 8, 26, 3, _mat(d, METAL_D), INK, 1.8), rect(-5, 80, 10, 5, 2, "#ff4f8a", INK, 1.2)],
                f"translate(90,90) rotate({a})"))
        sil.add("rect", -4, 58, 8, 26, 3, transform=f"translate(90,90) rotate({a})")
    d.add(circle(90, 90, 64, _mat(d, RUST), INK, sw))
    d.add(circle(90, 90, 50, None, RUST_D, 3, 0.7, 'stroke-dasharray="10 8"'))
    d.add(circle(90, 90, 40, _mat(d, PURPLE), INK, 3))
    for k in range(6):
        x, y = 90 + 56 * math.cos(k * math.pi / 3 + 0.5), 90 + 56 * math.sin(k * math.pi / 3 + 0.5)
        d.add(circle(x, y, 2, RUST_D))
    d.add(path("M40,60C50,42 66,32 86,30", None, "#ffffff", 3, 0.35))
    sil.add("circle", 90, 90, 64)
    _goblin_head(d, 90, 88, 13, helmet=IRON)
    return [d, hit_of(d, sil, sw)]


def _jetpack_goblin(d, sil, cx, cy, jacket, pack=RUST, rockets=False):
    sw = 3
    # the pack on the back (top), nozzles pointing up
    for s in (1, -1):
        x = cx + s * 11
        d.add(rect(x - 8, cy - 36, 16, 30, 7, _mat(d, pack), INK, sw))
        d.add(rect(x - 6, cy - 42, 12, 8, 2, METAL_D, INK, 2))
        sil.add("rect", x - 8, cy - 36, 16, 30, 7)
        sil.add("rect", x - 6, cy - 42, 12, 8, 2)
    if rockets:
        for s in (1, -1):
            x = cx + s * 36
            d.add(rect(x - 8, cy - 22, 16, 34, 4, _mat(d, IRON), INK, 2.5))
            for dx in (-3.5, 3.5):
                d.add(circle(x + dx, cy + 8, 3, "#ff4f8a", INK, 1.2))
            sil.add("rect", x - 8, cy - 22, 16, 34, 4)
    # shoulders and arms holding a blaster forward (down)
    body = f"M{cx - 24},{cy - 6}C{cx - 24},{cy - 20} {cx + 24},{cy - 20} {cx + 24},{cy - 6}L{cx + 20},{cy + 12}C{cx + 10},{cy + 18} {cx - 10},{cy + 18} {cx - 20},{cy + 12}Z"
    d.add(path(body, _mat(d, jacket), INK, sw))
    sil.add("path", body)
    for s in (1, -1):
        arm = f"M{cx + s * 18},{cy}L{cx + s * 10},{cy + 26}"
        d.add(path(arm, None, INK, 11)).add(path(arm, None, jacket, 6.5))
        d.add(circle(cx + s * 10, cy + 27, 4.5, _mat(d, SKIN), INK, 2))
    d.add(rect(cx - 5, cy + 22, 10, 24, 3, _mat(d, METAL_D), INK, 2))
    d.add(rect(cx - 6, cy + 42, 12, 4, 1.5, "#ff4f8a", INK, 1.2))
    sil.add("rect", cx - 5, cy + 22, 10, 24, 3)
    _goblin_head(d, cx, cy - 2, 10, helmet=None, sw=2.4)
    sil.add("circle", cx, cy - 2, 10)
    for s in (1, -1):
        sil.add("path", f"M{f(cx + s * 6)},{f(cy - 4)}L{f(cx + s * 21)},{f(cy - 9.5)}L{f(cx + s * 8)},{f(cy + 2.5)}Z")


def goblin_jetpack():
    d = Doc("goblin_jetpack", 96, 108, FOLDER)
    sil = Sil()
    _jetpack_goblin(d, sil, 48, 56, PURPLE)
    return [d, hit_of(d, sil, 3)]


def goblin_jetpack_rockets():
    d = Doc("goblin_jetpack_rockets", 114, 114, FOLDER)
    sil = Sil()
    _jetpack_goblin(d, sil, 57, 60, "#5d7a3a", rockets=True)
    return [d, hit_of(d, sil, 3)]


def goblin_mace():
    d = Doc("goblin_mace", 108, 108, FOLDER)
    sil = Sil()
    # a propeller cap goblin in iron armour, the chain hand below
    _jetpack_goblin(d, sil, 54, 58, RUST, pack=IRON)
    d.add(circle(54, 54, 5, "#cfc9d6", INK, 2))     # spiked helmet
    for s in (1, -1):
        d.add(path(f"M{54 + s * 4},{52}L{54 + s * 14},{44}L{54 + s * 8},{56}Z", "#cfc9d6", INK, 1.5))
    return [d, hit_of(d, sil, 3)]


def goblin_kamikaze():
    d = Doc("goblin_kamikaze", 96, 120, FOLDER)
    sil = Sil()
    sw = 3.2
    bomb = "M48,116C34,116 28,100 28,80L28,40C28,26 36,18 48,18C60,18 68,26 68,40L68,80C68,100 62,116 48,116Z"
    for s in (1, -1):                                 # fins at the back (top)
        fin = f"M{48 + s * 8},{22}L{48 + s * 26},{4}L{48 + s * 24},{26}L{48 + s * 12},{34}Z"
        d.add(path(fin, _mat(d, PURPLE), INK, sw))
        sil.add("path", fin)
    d.add(path(bomb, _mat(d, IRON), INK, sw))
    d.add(path("M28.5,88C40,92 56,92 67.5,88L66.5,96C56,100 40,100 29.5,96Z", "#ffd04a"))
    d.add(path("M34,92L38,88M44,97L50,89M56,97L62,89", None, INK, 2.2))
    d.add(path(bomb, None, INK, sw))
    d.add(path("M34,40C33,56 33,72 34,84", None, "#ffffff", 2.5, 0.35))
    d.add(circle(48, 112, 4, "#ff4f8a", INK, 1.6))
    sil.add("path", bomb)
    for s in (1, -1):                                 # arms hugging the bomb
        d.add(path(f"M{48 + s * 10},{52}C{48 + s * 24},{56} {48 + s * 24},{70} {48 + s * 12},{76}", None, INK, 9))
        d.add(path(f"M{48 + s * 10},{52}C{48 + s * 24},{56} {48 + s * 24},{70} {48 + s * 12},{76}", None, SKIN, 5))
    _goblin_head(d, 48, 50, 11, helmet=None)
    sil.add("circle", 48, 50, 11)
    return [d, hit_of(d, sil, sw)]


def goblin_tesla():
    d = Doc("goblin_tesla", 120, 120, FOLDER)
    sil = Sil()
    sw = 4
    hull = smooth_closed([(60, 10), (96, 24), (110, 60), (96, 96), (60, 110), (24, 96), (10, 60), (24, 24)], 0.9)
    d.add(path(hull, _mat(d, PURPLE), INK, sw))
    sil.add("path", hull)
    for s in (1, -1):                                 # side coils
        x = 60 + s * 40
        d.add(rect(x - 9, 42, 18, 36, 8, _mat(d, "#c27a3c"), INK, 2.5))
        for y in range(48, 76, 6):
            d.add(line(x - 8, y, x + 8, y, "#7a3f17", 2))
        d.add(circle(x, 40, 7, d.rg([(0, "#ffffff"), (0.5, "#8ff4ff"), (1, "#2fb2e6")]), INK, 2))
        sil.add("rect", x - 9, 42, 18, 36, 8)
    d.add(circle(60, 60, 22, _mat(d, RUST), INK, 3))
    _goblin_head(d, 60, 60, 10, helmet=None, goggles="#8ff4ff")
    d.add(circle(60, 104, 5, "#ff4f8a", INK, 1.8))
    return [d, hit_of(d, sil, sw)]


def goblin_sentinel():
    d = Doc("goblin_sentinel", 84, 84, FOLDER)
    sil = Sil()
    sw = 3
    for a in (45, 135, 225, 315):
        d.add(g([rect(-3, 20, 6, 16, 3, METAL_D, INK, 1.5), ellipse(0, 36, 10, 3, "#c9c2b2", INK, 1.4, 0.9)],
                f"translate(42,42) rotate({a})"))
        sil.add("rect", -3, 20, 6, 16, 3, transform=f"translate(42,42) rotate({a})")
    d.add(circle(42, 42, 24, _mat(d, PURPLE), INK, sw))
    d.add(circle(42, 46, 12, "#f1f5d8", INK, 2.2))
    d.add(circle(42, 48, 6.5, d.rg([(0, "#d6ff7a"), (1, "#55a11e")]), INK, 1.5))
    d.add(circle(42, 49, 2.6, INK))
    d.add(circle(36, 32, 4, "#ffffff", None, 0, 0.4))
    sil.add("circle", 42, 42, 24)
    return [d, hit_of(d, sil, sw)]


def goblin_shield_plate():
    d = Doc("goblin_shield_plate", 108, 36, FOLDER)
    shape = "M6,8C30,2 78,2 102,8L100,28C78,34 30,34 8,28Z"
    d.add(path(shape, _mat(d, "#a8773f")))
    for x in (30, 54, 78):
        d.add(line(x, 4, x, 32, "#6e4a22", 2))
    for x in (16, 92):
        d.add(rect(x - 3, 4, 6, 28, 1.5, IRON, INK, 1.2))
    d.add(path(shape, None, INK, 3))
    return [d]


def helicopter():
    d = Doc("helicopter", 144, 180, FOLDER)
    sil = Sil()
    sw = 4.5
    boom = "M66,10L78,10L80,80L64,80Z"
    body = "M72,52C52,52 40,70 40,98C40,132 54,164 72,170C90,164 104,132 104,98C104,70 92,52 72,52Z"
    d.add(path(boom, _mat(d, RUST), INK, sw))
    d.add(path("M50,12L94,12L94,22L50,22Z", _mat(d, PURPLE), INK, 3))        # tail plane
    d.add(g([rect(-2, -16, 4, 32, 2, "#c9c2b2", INK, 1.4), rect(-16, -2, 32, 4, 2, "#c9c2b2", INK, 1.4)],
            "translate(96,16) rotate(20)"))                                  # tail rotor
    for s in (1, -1):                                                       # skids
        d.add(rect(72 + s * 36 - 4, 84, 8, 62, 4, METAL_D, INK, 2.5))
        sil.add("rect", 72 + s * 36 - 4, 84, 8, 62, 4)
    d.add(path(body, _mat(d, "#6f8f3c"), INK, sw))
    d.add(path("M52,150C62,160 82,160 92,150L88,160C80,167 64,167 56,160Z", d.lg([(0, "#d8f3ff"), (1, "#7fbfe0")]),
               INK, 2.5))
    d.add(path("M48,84C46,100 48,120 52,134", None, "#ffffff", 3, 0.35))
    for s in (1, -1):                                                       # rocket pods
        d.add(rect(72 + s * 30 - 6, 100, 12, 30, 5, _mat(d, IRON), INK, 2))
        d.add(circle(72 + s * 30, 130, 3.5, "#ff4f8a", INK, 1.2))
    d.add(circle(72, 96, 10, METAL_D, INK, 3))                              # rotor hub
    for s in (boom, body):
        sil.add("path", s)
    sil.add("path", "M50,12L94,12L94,22L50,22Z")
    return [d, hit_of(d, sil, sw)]


def helicopter_rotor():
    d = Doc("helicopter_rotor", 204, 204, FOLDER)
    d.add(circle(102, 102, 98, d.rg([(0, "#ffffff", 0), (0.8, "#cfd3db", 0.12), (1, "#cfd3db", 0.3)]),
                 "#5a5f6c", 1.5, 0.8))
    for a in (0, 120, 240):
        d.add(g([path("M-6,0L-4,-96C-4,-99 4,-99 4,-96L6,0Z", d.lg([(0, "#8d909c"), (1, "#4d505c")], 0, 0, 1, 0),
                      INK, 2.5)], f"translate(102,102) rotate({a})"))
    d.add(circle(102, 102, 9, "#ff4f8a", INK, 2.5))
    return [d]


def air_mine():
    d = Doc("air_mine", 78, 78, FOLDER)
    sil = Sil()
    for k in range(8):
        a = k * 45
        sp = "M-4,-22L0,-36L4,-22Z"
        d.add(path(sp, "#cfc9d6", INK, 2, None, f'transform="translate(39,39) rotate({a})"'))
        sil.add("path", sp, transform=f"translate(39,39) rotate({a})")
    d.add(circle(39, 39, 25, d.rg([(0, "#8a6aa8"), (0.7, PURPLE_D), (1, "#2d1b3d")], 0.4, 0.35, 0.7), INK, 3))
    d.add(circle(39, 39, 9, d.rg([(0, "#ffe0ee"), (0.5, "#ff4f8a"), (1, "#b3124e")]), INK, 2))
    d.add(ellipse(31, 29, 6, 4, "#ffffff", None, 0, 0.35))
    sil.add("circle", 39, 39, 25)
    return [d, hit_of(d, sil, 3)]


def countdown_mine(lit):
    name = "countdown_mine_lit" if lit else "countdown_mine"
    d = Doc(name, 90, 90, FOLDER)
    sil = Sil()
    d.add(circle(45, 45, 40, _mat(d, RUST), INK, 3.5))
    d.add(circle(45, 45, 30, _mat(d, IRON), INK, 2.5))
    for k in range(5):
        a = math.radians(-90 + k * 72)
        x, y = 45 + 35 * math.cos(a), 45 + 35 * math.sin(a)
        if lit:
            d.add(circle(x, y, 7.5, "#ff4f8a", None, 0, 0.45))
        d.add(circle(x, y, 4.5, "#ffe45a" if lit else "#6b2a3c", INK, 1.5))
    d.add(circle(45, 45, 13, d.rg([(0, "#fff2f8"), (0.6, "#ff4f8a" if lit else "#c23568"), (1, "#7a1038")]), INK, 2))
    d.add(path("M45,45L45,36", None, INK, 2.5))
    d.add(ellipse(34, 30, 7, 4, "#ffffff", None, 0, 0.3))
    sil.add("circle", 45, 45, 40)
    out = [d]
    if not lit:
        out.append(hit_of(d, sil, 3.5))
    return out


def rocket(name, w, h, body_c, band, seeker=False):
    d = Doc(name, w, h, FOLDER)
    sil = Sil()
    cx = w / 2
    sw = 2.4
    for s in (1, -1):                                  # fins at the back (top)
        fin = f"M{f(cx + s * w * 0.18)},{f(h * 0.12)}L{f(cx + s * w * 0.48)},{f(h * 0.02)}L{f(cx + s * w * 0.48)},{f(h * 0.3)}L{f(cx + s * w * 0.18)},{f(h * 0.36)}Z"
        d.add(path(fin, _mat(d, PURPLE), INK, sw))
        sil.add("path", fin)
    body = (f"M{f(cx - w * 0.2)},{f(h * 0.06)}L{f(cx + w * 0.2)},{f(h * 0.06)}L{f(cx + w * 0.22)},{f(h * 0.7)}"
            f"C{f(cx + w * 0.22)},{f(h * 0.86)} {f(cx + w * 0.08)},{f(h * 0.97)} {f(cx)},{f(h * 0.98)}"
            f"C{f(cx - w * 0.08)},{f(h * 0.97)} {f(cx - w * 0.22)},{f(h * 0.86)} {f(cx - w * 0.22)},{f(h * 0.7)}Z")
    d.add(path(body, _mat(d, body_c), INK, sw))
    d.add(rect(cx - w * 0.21, h * 0.52, w * 0.42, h * 0.08, 0, band))
    if seeker:
        d.add(circle(cx, h * 0.85, w * 0.12, d.rg([(0, "#eaffb0"), (1, "#55a11e")]), INK, 1.2))
    d.add(line(cx - w * 0.09, h * 0.12, cx - w * 0.09, h * 0.48, "#ffffff", 1.6, 0.4))
    sil.add("path", body)
    return [d, hit_of(d, sil, sw)]


def fireball():
    d = Doc("fireball", 72, 96, FOLDER)
    sil = Sil()
    outer = "M36,92C18,92 8,78 10,62C12,46 22,36 24,16C30,26 32,34 32,40C36,28 42,16 40,4C54,18 64,40 62,62C60,80 52,92 36,92Z"
    d.add(path(outer, d.lg([(0, "#ffb347"), (0.6, "#ff5a1f"), (1, "#d8240f")]), "#5a0f1a", 3.5))
    d.add(path("M36,84C24,84 18,74 20,64C22,54 28,50 30,40C34,48 38,50 40,44C48,54 52,64 50,72C48,80 44,84 36,84Z",
               "#ffd54a"))
    d.add(ellipse(36, 72, 9, 10, "#fffbe0"))
    sil.add("path", outer)
    return [d, hit_of(d, sil, 3.5)]


def meteor(name, size, seed):
    rnd = random.Random(seed)
    d = Doc(name, size, size, FOLDER)
    sil = Sil()
    c = size / 2
    rock = smooth_closed(circle_points(c, c, c * 0.86, 11, rnd, 0.1), 0.8)
    d.add(path(rock, d.rg([(0, "#9d8676"), (0.65, "#6d5a50"), (1, "#463832")], 0.38, 0.34, 0.75), INK, size * 0.03))
    for _ in range(4):
        x, y, r = c + rnd.uniform(-0.4, 0.4) * c, c + rnd.uniform(-0.4, 0.4) * c, rnd.uniform(0.1, 0.2) * c
        d.add(circle(x, y, r, "#54453d", INK, 1.5, 0.9))
        d.add(circle(x - r * 0.25, y - r * 0.25, r * 0.55, "#7d6a5e", None, 0, 0.8))
    d.add(path(f"M{f(c * 0.4)},{f(c * 0.5)}C{f(c * 0.6)},{f(c * 0.3)} {f(c * 0.85)},{f(c * 0.25)} {f(c * 1.05)},{f(c * 0.28)}",
               None, "#d8c4b0", size * 0.03, 0.5))
    sil.add("path", rock)
    return [d, hit_of(d, sil, size * 0.03)]


def maze():
    node = Doc("maze_node", 48, 48, FOLDER)
    node.add(circle(24, 24, 20, _mat(node, IRON), INK, 3))
    node.add(circle(24, 24, 10, node.rg([(0, "#ffffff"), (0.5, "#ff7ac0"), (1, "#c2207a")]), INK, 2))
    wall = Doc("maze_wall", 60, 30, FOLDER)
    wall.add(rect(0, 5, 60, 20, 0, "#3b0f2e"))
    wall.add(rect(0, 8, 60, 14, 0, wall.lg([(0, "#ff5aa8"), (0.5, "#ffe3f2"), (1, "#ff5aa8")])))
    rnd = random.Random(3)
    pts_ = jagged([(0, 15), (12, 15), (24, 15), (36, 15), (48, 15), (60, 15)], rnd, 5)
    wall.add(polyline(pts_, "#ffffff", 2))
    return [node, wall]


def lightning_bolt():
    rnd = random.Random(11)
    d = Doc("lightning_bolt", 84, 360, FOLDER)
    spine = jagged([(42, y) for y in range(0, 361, 30)], rnd, 22)
    d.add(polyline(spine, "#3b0f2e", 16))
    d.add(polyline(spine, "#b66bff", 10))
    d.add(polyline(spine, "#ffffff", 4))
    br = jagged([spine[4], (spine[4][0] + 24, spine[4][1] + 30), (spine[4][0] + 30, spine[4][1] + 60)], rnd, 8)
    d.add(polyline(br, "#b66bff", 5)).add(polyline(br, "#ffffff", 2))
    d.add(ellipse(42, 354, 30, 6, "#e6c8ff", None, 0, 0.6))
    return [d]


# --- ground and water -------------------------------------------------------------------------

OLIVE = "#6f7a3c"


def tank_static():
    d = Doc("tank_static", 150, 150, FOLDER)
    sil = Sil()
    sw = 4.5
    ring = smooth_closed(circle_points(75, 75, 68, 14, random.Random(5), 0.04), 0.9)   # sandbags
    d.add(path(ring, _mat(d, "#b49a68"), INK, sw))
    for k in range(14):
        a = 2 * math.pi * k / 14
        d.add(line(75 + 56 * math.cos(a), 75 + 56 * math.sin(a), 75 + 68 * math.cos(a), 75 + 68 * math.sin(a),
                   "#7d6840", 2))
    d.add(rect(33, 28, 84, 94, 12, _mat(d, OLIVE), INK, sw))
    for x in (33, 105):                                # sunk tracks
        d.add(rect(x, 28, 12, 94, 5, METAL_D, INK, 2))
        for y in range(34, 120, 9):
            d.add(line(x + 1, y, x + 11, y, "#2f3129", 2))
    d.add(rect(52, 40, 46, 70, 6, shade(OLIVE, 0.12), None))
    d.add(circle(75, 75, 22, METAL_D, INK, 3))
    d.add(path("M40,36C46,32 56,31 64,31", None, "#ffffff", 2.5, 0.3))
    sil.add("path", ring)
    return [d, hit_of(d, sil, sw)]


def tank_mobile():
    d = Doc("tank_mobile", 144, 174, FOLDER)
    sil = Sil()
    sw = 4.5
    for x in (10, 108):
        d.add(rect(x, 10, 26, 154, 10, METAL_D, INK, sw))
        for y in range(18, 160, 11):
            d.add(rect(x + 3, y, 20, 5, 1.5, "#3a3c35"))
        sil.add("rect", x, 10, 26, 154, 10)
    hull = "M34,22L110,22L114,140L100,160L44,160L30,140Z"
    d.add(path(hull, _mat(d, OLIVE), INK, sw))
    d.add(path("M40,140L104,140L96,154L48,154Z", shade(OLIVE, 0.15)))
    d.add(rect(46, 28, 52, 14, 3, RUST, INK, 2))       # engine deck at the back (top)
    for x in (54, 64, 74, 84):
        d.add(line(x, 30, x, 40, RUST_D, 2))
    d.add(circle(72, 90, 26, METAL_D, INK, 3))
    d.add(path("M40,30C38,60 38,100 40,130", None, "#ffffff", 2.5, 0.3))
    sil.add("path", hull)
    return [d, hit_of(d, sil, sw)]


def _gun_turret(name, w, h, ring_y, draw):
    d = Doc(name, w, h, FOLDER, pivot=(0.5, round((h - ring_y) / h, 3)))
    sil = Sil()
    draw(d, sil, w / 2, ring_y)
    return [d, hit_of(d, sil, 3.5)]


def tank_gun():
    def draw(d, sil, cx, cy):
        d.add(rect(cx - 7, cy + 14, 14, 78, 4, _mat(d, METAL_D), INK, 3))
        d.add(rect(cx - 9, cy + 84, 18, 12, 3, "#3a3c35", INK, 2.5))
        turret = (f"M{cx - 20},{cy - 28}L{cx + 20},{cy - 28}C{cx + 30},{cy - 28} {cx + 34},{cy - 22} {cx + 34},{cy - 12}"
                  f"L{cx + 34},{cy + 14}L{cx + 18},{cy + 30}L{cx - 18},{cy + 30}L{cx - 34},{cy + 14}L{cx - 34},{cy - 12}"
                  f"C{cx - 34},{cy - 22} {cx - 30},{cy - 28} {cx - 20},{cy - 28}Z")
        d.add(path(turret, _mat(d, light(OLIVE, 0.08)), INK, 3.5))
        d.add(path(f"M{cx - 26},{cy - 22}L{cx + 6},{cy - 22}", None, "#ffffff", 2.5, 0.3))
        d.add(circle(cx + 12, cy - 8, 8, METAL_D, INK, 2))      # hatch
        d.add(circle(cx + 12, cy - 8, 3, "#2f3129"))
        d.add(rect(cx - 24, cy + 2, 14, 8, 2, RUST, INK, 1.5))
        sil.add("rect", cx - 7, cy + 14, 14, 78, 4)
        sil.add("rect", cx - 9, cy + 84, 18, 12, 3)
        sil.add("path", turret)
    return _gun_turret("tank_gun", 78, 132, 34, draw)


def turret_base(name, kind):
    d = Doc(name, 132, 132, FOLDER)
    sil = Sil()
    sw = 4
    if kind == 1:
        oct_ = [(66 + 60 * math.cos(math.radians(22.5 + 45 * k)), 66 + 60 * math.sin(math.radians(22.5 + 45 * k)))
                for k in range(8)]
        d.add(poly(oct_, _mat(d, "#9a9a8e"), INK, sw))
        d.add(poly([(66 + 46 * math.cos(math.radians(22.5 + 45 * k)), 66 + 46 * math.sin(math.radians(22.5 + 45 * k)))
                    for k in range(8)], "#84847a", "#5f5f56", 2))
        for k in range(4):
            a = math.radians(45 + 90 * k)
            d.add(rect(66 + 52 * math.cos(a) - 6, 66 + 52 * math.sin(a) - 3, 12, 6, 2, "#2f3129"))
        sil.add("poly", oct_)
    else:
        for k in range(4):
            a = 45 + 90 * k
            d.add(g([rect(-6, 20, 12, 44, 4, _mat(d, RUST), INK, 2.5)], f"translate(66,66) rotate({a})"))
            sil.add("rect", -6, 20, 12, 44, 4, transform=f"translate(66,66) rotate({a})")
        d.add(circle(66, 66, 44, _mat(d, IRON), INK, sw))
        d.add(circle(66, 66, 36, None, "#ffd04a", 5, 0.9, 'stroke-dasharray="10 8"'))
        sil.add("circle", 66, 66, 44)
    d.add(circle(66, 66, 26, METAL_D, INK, 3))
    return [d, hit_of(d, sil, sw)]


def turret_1_gun():
    def draw(d, sil, cx, cy):
        for s in (1, -1):
            d.add(rect(cx + s * 9 - 4, cy + 8, 8, 70, 3, _mat(d, METAL_D), INK, 2.5))
            d.add(rect(cx + s * 9 - 5, cy + 72, 10, 8, 2, "#ff4f8a", INK, 1.5))
            sil.add("rect", cx + s * 9 - 4, cy + 8, 8, 70, 3)
        d.add(circle(cx, cy, 24, _mat(d, "#8d8d80"), INK, 3.5))
        d.add(rect(cx - 12, cy - 14, 24, 12, 3, "#6d6d62", INK, 2))
        sil.add("circle", cx, cy, 24)
    return _gun_turret("turret_1_gun", 78, 120, 34, draw)


def turret_2_gun():
    def draw(d, sil, cx, cy):
        box = (cx - 30, cy - 22, 60, 66, 8)
        d.add(rect(*box, _mat(d, PURPLE), INK, 3.5))
        for dx in (-15, 0, 15):
            for dy in (0,):
                d.add(circle(cx + dx, cy + 38, 6, "#2d1b3d", INK, 2))
                d.add(circle(cx + dx, cy + 38, 3, "#ff4f8a"))
        d.add(rect(cx - 24, cy - 14, 48, 8, 3, PURPLE_D))
        d.add(circle(cx, cy, 10, METAL_D, INK, 2.5))
        sil.add("rect", *box)
    return _gun_turret("turret_2_gun", 84, 108, 40, draw)


def catapult():
    d = Doc("catapult", 144, 168, FOLDER)
    sil = Sil()
    sw = 4
    wood, wood_d = "#a8773f", "#6e4a22"
    for x in (30, 114):                                  # wheels seen from above
        for y in (40, 128):
            d.add(rect(x - 9, y - 18, 18, 36, 6, METAL_D, INK, 2.5))
            sil.add("rect", x - 9, y - 18, 18, 36, 6)
    frame = "M34,24L110,24L110,144L34,144Z"
    d.add(path(frame, None, INK, 12)).add(path(frame, None, wood, 7))
    sil.add("rect", 28, 18, 88, 132, 6)
    d.add(rect(34, 80, 76, 10, 2, wood, INK, 2.5))
    d.add(rect(60, 20, 24, 118, 6, _mat(d, wood), INK, 3))        # the arm, bucket at the back
    for y in (40, 64, 88, 112):
        d.add(line(62, y, 82, y, wood_d, 2))
    d.add(circle(72, 22, 18, _mat(d, wood_d), INK, 3))
    d.add(circle(72, 22, 11, "#8d8680", INK, 2))
    d.add(rect(36, 132, 72, 12, 3, _mat(d, RUST), INK, 2.5))       # crossbar at the front
    return [d, hit_of(d, sil, sw)]


def catapult_rock():
    d = Doc("catapult_rock", 48, 48, FOLDER)
    rock = smooth_closed(circle_points(24, 24, 19, 8, random.Random(9), 0.12), 0.8)
    d.add(path(rock, d.rg([(0, "#b9b2aa"), (1, "#6d6760")], 0.35, 0.35, 0.7), "#3b0f2e", 3))
    d.add(circle(24, 24, 21, None, "#ff4f8a", 2.5, 0.9))
    return [d]


def ship():
    d = Doc("ship", 156, 288, FOLDER)
    sil = Sil()
    sw = 5
    hull = "M78,282C50,262 20,210 18,150L18,30C18,16 28,8 42,8L114,8C128,8 138,16 138,30L138,150C136,210 106,262 78,282Z"
    d.add(path(hull, _mat(d, RUST), INK, sw))
    deck = "M78,262C56,244 32,200 30,150L30,36C30,26 36,20 46,20L110,20C120,20 126,26 126,36L126,150C124,200 100,244 78,262Z"
    d.add(path(deck, _mat(d, "#8d7a5a")))
    for y in range(40, 240, 18):
        d.add(line(34, y, 122, y, "#76664a", 1.6, 0.8))
    d.add(rect(46, 44, 64, 64, 8, _mat(d, PURPLE), INK, 3.5))    # cabin
    d.add(rect(54, 52, 48, 16, 4, d.lg([(0, "#d8f3ff"), (1, "#7fbfe0")]), INK, 2))
    d.add(circle(78, 130, 10, METAL_D, INK, 2.5))                # funnel
    d.add(circle(78, 130, 5, "#2a2230"))
    d.add(circle(78, 190, 20, METAL_D, INK, 3))                  # deck gun ring (ship_gun goes here)
    for y in (70, 210):
        for s in (1, -1):
            d.add(circle(78 + s * 52, y, 6, "#f0e8d8", INK, 2))  # life rings
    d.add(path("M26,40C24,90 26,150 32,200", None, "#ffffff", 3, 0.3))
    sil.add("path", hull)
    return [d, hit_of(d, sil, sw)]


def ship_gun():
    def draw(d, sil, cx, cy):
        d.add(rect(cx - 5, cy + 6, 10, 52, 3, _mat(d, METAL_D), INK, 2.5))
        d.add(rect(cx - 6, cy + 52, 12, 6, 2, "#ff4f8a", INK, 1.5))
        d.add(circle(cx, cy, 18, _mat(d, IRON), INK, 3))
        d.add(rect(cx - 10, cy - 10, 20, 8, 3, "#453f4d"))
        sil.add("rect", cx - 5, cy + 6, 10, 52, 3)
        sil.add("circle", cx, cy, 18)
    return _gun_turret("ship_gun", 60, 90, 30, draw)[:1]


def ship_wake():
    d = Doc("ship_wake", 168, 144, FOLDER)
    d.add(path("M84,0C60,30 30,80 6,140L30,140C46,96 64,56 84,26C104,56 122,96 138,140L162,140C138,80 108,30 84,0Z",
               d.lg([(0, "#ffffff", 0.85), (1, "#ffffff", 0)]), None, 0))
    d.add(path("M84,10C74,40 70,90 72,140L96,140C98,90 94,40 84,10Z", d.lg([(0, "#e8fbff", 0.7), (1, "#e8fbff", 0)])))
    return [d]


def crater():
    rnd = random.Random(21)
    d = Doc("crater", 156, 156, FOLDER)
    outer = smooth_closed(circle_points(78, 78, 72, 12, rnd, 0.12), 0.8)
    d.add(path(outer, "#1e1714", None, 0, 0.35))
    d.add(path(smooth_closed(circle_points(78, 78, 44, 10, rnd, 0.12), 0.8), "#2a201b", None, 0, 0.55))
    d.add(path(smooth_closed(circle_points(78, 78, 24, 8, rnd, 0.15), 0.8), "#120d0b", None, 0, 0.55))
    for k in range(6):
        a = rnd.uniform(0, 2 * math.pi)
        d.add(circle(78 + 52 * math.cos(a), 78 + 52 * math.sin(a), rnd.uniform(3, 6), "#5c4a3c", None, 0, 0.6))
    return [d]


# --- foe projectiles ----------------------------------------------------------------------

CORE = "#ffffff"
HOT = "#ff3d8b"          # hot pink: no landscape uses it
RIM = "#3b0f2e"          # dark plum rim


def enemy_bullet(name, size):
    d = Doc(name, size, size, FOLDER)
    c = size / 2
    sw = size * 0.14
    d.add(circle(c, c, c - sw / 2, d.rg([(0, CORE), (0.38, "#ffd0e4"), (0.62, HOT), (1, "#d4156a")]), RIM, sw))
    d.add(circle(c - c * 0.22, c - c * 0.25, c * 0.18, "#ffffff", None, 0, 0.9))
    return d


def long_bullet(name, w, h, hot):
    d = Doc(name, w, h, FOLDER)
    sw = max(2, w * 0.14)
    d.add(rect(sw / 2, sw / 2, w - sw, h - sw, (w - sw) / 2,
               d.lg([(0, hot), (0.5, light(hot, 0.6)), (1, hot)], 0, 0, 1, 0), RIM, sw))
    d.add(rect(w * 0.36, h * 0.3, w * 0.28, h * 0.62, w * 0.14, CORE))
    return d


def enemy_laser():
    beam = Doc("enemy_laser_beam", 42, 120, FOLDER)
    beam.add(rect(2, 0, 38, 120, 0, beam.lg([(0, RIM, 0.9), (0.2, HOT), (0.5, "#ffffff"), (0.8, HOT), (1, RIM, 0.9)],
                                            0, 0, 1, 0)))
    glow = Doc("enemy_laser_glow", 72, 72, FOLDER)
    glow.add(circle(36, 36, 34, glow.rg([(0, "#ffffff"), (0.35, "#ffc2dc"), (0.7, HOT, 0.7), (1, HOT, 0)])))
    return [beam, glow]


def enemy_blade():
    d = Doc("enemy_blade", 72, 72, FOLDER)
    teeth = []
    n = 12
    for k in range(n * 2):
        r = 34 if k % 2 == 0 else 26
        a = 2 * math.pi * k / (n * 2)
        teeth.append((36 + r * math.cos(a), 36 + r * math.sin(a)))
    d.add(poly(teeth, d.rg([(0, "#f4f6fa"), (1, "#9aa0b0")]), RIM, 2.5))
    d.add(circle(36, 36, 16, HOT, RIM, 2.5))
    d.add(circle(36, 36, 6, "#ffffff", RIM, 1.5))
    return d


def mine_explosion():
    d = Doc("mine_explosion", 240, 240, FOLDER)
    d.add(circle(120, 120, 116, d.rg([(0, "#ffffff"), (0.3, "#ffe08a"), (0.6, "#ff7a3c", 0.9), (0.85, HOT, 0.6),
                                      (1, HOT, 0)])))
    d.add(circle(120, 120, 100, None, "#ffffff", 5, 0.6))
    return d


def projectiles():
    out = [enemy_bullet("enemy_bullet", 36), enemy_bullet("enemy_bullet_big", 50),
           long_bullet("long_bullet", 24, 84, HOT), long_bullet("long_bullet_jetpack", 21, 66, "#ff6a3d"),
           enemy_blade(), mine_explosion()]
    out += rocket("rocket", 30, 84, "#c23a2e", "#ffd04a")
    out += rocket("homing_rocket", 36, 90, PURPLE, "#8fc24a", seeker=True)
    out += enemy_laser()
    return out


def all_docs():
    docs = goblin_planes()
    docs += goblin_bomber() + goblin_laser_plane() + goblin_gunship()
    docs += goblin_jetpack() + goblin_jetpack_rockets() + goblin_kamikaze() + goblin_mace()
    docs += [_mace(), _chain()]
    docs += goblin_tesla() + goblin_sentinel() + goblin_shield_plate()
    docs += [_tesla_lightning()]
    docs += helicopter() + helicopter_rotor()
    docs += air_mine() + countdown_mine(False) + countdown_mine(True)
    docs += fireball() + meteor("meteor_a", 144, 1) + meteor("meteor_b", 102, 2)
    docs += maze() + lightning_bolt()
    docs += tank_static() + tank_mobile() + tank_gun()
    docs += turret_base("turret_1", 1) + turret_1_gun() + turret_base("turret_2", 2) + turret_2_gun()
    docs += catapult() + [catapult_rock()[0]] + ship() + ship_gun() + ship_wake() + crater()
    docs += projectiles()
    return docs


def _mace():
    d = Doc("mace", 72, 72, FOLDER)
    for k in range(10):
        a = k * 36
        d.add(path("M-5,-20L0,-34L5,-20Z", "#e4e0ea", RIM, 2, None, f'transform="translate(36,36) rotate({a})"'))
    d.add(circle(36, 36, 22, d.rg([(0, "#b9b2c6"), (0.7, "#6a6478"), (1, "#3f3a4a")], 0.38, 0.35, 0.7), RIM, 3))
    d.add(circle(36, 36, 8, HOT, RIM, 2))
    d.add(ellipse(29, 27, 6, 4, "#ffffff", None, 0, 0.45))
    return d


def _chain():
    d = Doc("mace_chain", 18, 18, FOLDER)
    d.add(ellipse(9, 9, 5, 7.5, None, RIM, 4.5))
    d.add(ellipse(9, 9, 5, 7.5, None, "#b9b2c6", 2.2))
    return d


def _tesla_lightning():
    rnd = random.Random(17)
    d = Doc("tesla_lightning", 120, 36, FOLDER)
    spine = jagged([(x, 18) for x in range(0, 121, 15)], rnd, 11)
    spine[0], spine[-1] = (0, 18), (120, 18)
    d.add(polyline(spine, "#12375a", 11, 0.8))
    d.add(polyline(spine, "#4fd8ff", 6.5))
    d.add(polyline(spine, "#ffffff", 2.5))
    return d
