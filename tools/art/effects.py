"""Pickups (stars and power-ups), explosions and small effects, and the looks of the four super
weapons. The player's side glows warm (gold, orange, white); foe shots are hot pink."""

import math
import random

from svgkit import (Doc, INK, circle, circle_points, ellipse, f, g, jagged, light, line, path, poly,
                    polyline, rect, rounded_star, shade, smooth_closed, star_points)

GOLD = "#ffc83a"
GOLD_D = "#e0891c"


# --- pickups ------------------------------------------------------------------------------

def star(name="star", size=60, folder="pickups"):
    d = Doc(name, size, size, folder)
    c = size / 2
    s = size / 60
    d.add(path(rounded_star(c, c + 1.5 * s, 28 * s, 13 * s, 5, -90, 0.2),
               d.lg([(0, "#fff3a0"), (0.45, GOLD), (1, GOLD_D)], 0.2, 0, 0.8, 1), INK, 3 * s))
    d.add(path(rounded_star(c, c + 1.5 * s, 15 * s, 7 * s, 5, -90, 0.25), "#ffe066", None, 0, 0.8))
    d.add(ellipse(c - 7 * s, c - 6 * s, 5 * s, 3 * s, "#ffffff", None, 0, 0.75,
                  f'transform="rotate(-30 {f(c - 7 * s)} {f(c - 6 * s)})"'))
    return d


def sparkle():
    d = Doc("star_sparkle", 48, 48, "pickups")
    d.add(path("M24,2C26,18 30,22 46,24C30,26 26,30 24,46C22,30 18,26 2,24C18,22 22,18 24,2Z", "#fffbe0", "#ffd04a", 1.5))
    d.add(circle(24, 24, 4, "#ffffff"))
    return d


def _bubble(d, base):
    d.add(circle(48, 48, 44, d.rg([(0, light(base, 0.55)), (0.7, base), (1, shade(base, 0.25))], 0.4, 0.35, 0.7),
                 INK, 3.5))
    d.add(circle(48, 48, 37, None, "#ffffff", 3, 0.7))


def _bubble_shine(d):
    d.add(path("M22,34C26,24 34,18 44,16", None, "#ffffff", 5, 0.6))
    d.add(circle(70, 72, 3, "#ffffff", None, 0, 0.5))


def heart_path(cx, cy, s):
    return (f"M{f(cx)},{f(cy + 16 * s)}C{f(cx - 30 * s)},{f(cy - 2 * s)} {f(cx - 18 * s)},{f(cy - 24 * s)} {f(cx)},{f(cy - 10 * s)}"
            f"C{f(cx + 18 * s)},{f(cy - 24 * s)} {f(cx + 30 * s)},{f(cy - 2 * s)} {f(cx)},{f(cy + 16 * s)}Z")


def plate_path(cx, cy, s):
    return (f"M{f(cx)},{f(cy - 20 * s)}L{f(cx + 17 * s)},{f(cy - 14 * s)}L{f(cx + 15 * s)},{f(cy + 4 * s)}"
            f"C{f(cx + 12 * s)},{f(cy + 14 * s)} {f(cx + 6 * s)},{f(cy + 18 * s)} {f(cx)},{f(cy + 21 * s)}"
            f"C{f(cx - 6 * s)},{f(cy + 18 * s)} {f(cx - 12 * s)},{f(cy + 14 * s)} {f(cx - 15 * s)},{f(cy + 4 * s)}"
            f"L{f(cx - 17 * s)},{f(cy - 14 * s)}Z")


def magnet_shape(d, cx, cy, s, sw):
    arc = (f"M{f(cx - 16 * s)},{f(cy + 14 * s)}L{f(cx - 16 * s)},{f(cy - 2 * s)}"
           f"A{f(16 * s)},{f(16 * s)} 0 0 1 {f(cx + 16 * s)},{f(cy - 2 * s)}L{f(cx + 16 * s)},{f(cy + 14 * s)}")
    d.add(path(arc, None, INK, 16 * s + sw * 2))
    d.add(path(arc, None, "#e8463a", 16 * s))
    for x in (cx - 16 * s, cx + 16 * s):
        d.add(rect(x - 8 * s, cy + 8 * s, 16 * s, 9 * s, 0, "#e9edf5", INK, sw * 0.8))
    d.add(path(f"M{f(cx - 10 * s)},{f(cy - 8 * s)}A{f(12 * s)},{f(12 * s)} 0 0 1 {f(cx + 2 * s)},{f(cy - 14 * s)}", None,
               "#ffffff", 3 * s, 0.6))


def powerups():
    out = []
    d = Doc("powerup_health", 96, 96, "pickups")
    _bubble(d, "#5fc25a")
    d.add(path(heart_path(48, 50, 1), d.lg([(0, "#ff8a8a"), (1, "#d62a3a")]), INK, 3))
    d.add(path("M44,40L52,40L52,46L58,46L58,54L52,54L52,60L44,60L44,54L38,54L38,46L44,46Z", "#ffffff", None, 0, 0.95))
    _bubble_shine(d)
    out.append(d)
    d = Doc("powerup_armor", 96, 96, "pickups")
    _bubble(d, "#6f8fc4")
    d.add(path(plate_path(48, 48, 1.05), d.lg([(0, "#e6ecf6"), (1, "#8a9ab8")]), INK, 3))
    for x, y in ((40, 38), (56, 38), (48, 58)):
        d.add(circle(x, y, 2.2, "#5d6f92"))
    _bubble_shine(d)
    out.append(d)
    d = Doc("powerup_shield", 96, 96, "pickups")
    _bubble(d, "#35b6e8")
    d.add(circle(48, 48, 22, d.rg([(0, "#ffffff", 0.2), (0.8, "#bdf0ff", 0.6), (1, "#ffffff", 0.95)]), INK, 3))
    d.add(path("M36,42C38,34 44,30 50,29", None, "#ffffff", 3.5, 0.9))
    _bubble_shine(d)
    out.append(d)
    d = Doc("powerup_magnet", 96, 96, "pickups")
    _bubble(d, "#9a64c8")
    magnet_shape(d, 48, 46, 1, 3)
    _bubble_shine(d)
    out.append(d)
    d = Doc("powerup_double_stars", 96, 96, "pickups")
    _bubble(d, "#f0a428")
    for cx, cy, r in ((38, 54, 17), (58, 40, 17)):
        d.add(path(rounded_star(cx, cy, r, r * 0.47, 5, -90, 0.2), d.lg([(0, "#fff3a0"), (1, GOLD)]), INK, 2.6))
    _bubble_shine(d)
    out.append(d)
    d = Doc("powerup_glow", 132, 132, "pickups")
    d.add(circle(66, 66, 64, d.rg([(0, "#ffffff", 0), (0.55, "#fff6c8", 0.0), (0.75, "#fff3b0", 0.55), (1, "#ffffff", 0)])))
    out.append(d)
    return out


# --- explosions and effects ------------------------------------------------------------------

def explosions():
    rnd = random.Random(31)
    out = []
    d = Doc("explosion_flash", 144, 144, "fx")
    d.add(poly(star_points(72, 72, 70, 30, 8, -90), d.rg([(0, "#ffffff"), (0.5, "#fff3a0"), (1, "#ffc83a")]), None, 0, 0.95))
    d.add(circle(72, 72, 34, "#ffffff"))
    out.append(d)
    d = Doc("explosion_fire", 180, 180, "fx")
    blob = smooth_closed(circle_points(90, 90, 78, 12, rnd, 0.14), 0.9)
    d.add(path(blob, d.rg([(0, "#fff6c0"), (0.35, "#ffd54a"), (0.7, "#ff8a2a"), (1, "#e0461f")]), "#7a1f12", 4))
    d.add(path(smooth_closed(circle_points(86, 86, 44, 9, rnd, 0.2), 0.9), "#fff3b0", None, 0, 0.8))
    out.append(d)
    d = Doc("explosion_smoke", 192, 192, "fx")
    for _ in range(9):
        a, r = rnd.uniform(0, 2 * math.pi), rnd.uniform(0, 52)
        rr = rnd.uniform(28, 44)
        shade_c = ["#5d5866", "#6d6877", "#7e7988", "#4f4a58"][rnd.randrange(4)]
        d.add(circle(96 + r * math.cos(a), 96 + r * math.sin(a), rr, shade_c, None, 0, 0.55))
    out.append(d)
    d = Doc("explosion_ring", 216, 216, "fx")
    d.add(circle(108, 108, 98, None, d.lg([(0, "#ffffff"), (1, "#ffb347")]), 12, 0.85))
    d.add(circle(108, 108, 98, None, "#ffffff", 4, 0.9))
    out.append(d)
    for i, (size, col) in enumerate(((24, "#7d8070"), (30, "#a35f35"), (36, "#5a5562")), 1):
        d = Doc(f"debris_{i}", size, size, "fx")
        shard = [(size * x, size * y) for x, y in ((0.1, 0.3), (0.55, 0.05), (0.92, 0.42), (0.7, 0.92), (0.25, 0.75))]
        d.add(poly(shard, d.body_fill(col), INK, 2))
        out.append(d)
    d = Doc("hit_spark", 36, 36, "fx")
    d.add(poly(star_points(18, 18, 17, 5, 4, -90), "#fffbe0", "#ffb020", 1.5))
    d.add(poly(star_points(18, 18, 11, 3, 4, -45), "#ffffff"))
    out.append(d)
    d = Doc("smoke_puff", 60, 60, "fx")
    for cx, cy, r, c in ((26, 34, 18, "#6b6775"), (36, 24, 15, "#7c7887"), (20, 20, 12, "#8c8897"), (38, 38, 13, "#5f5b69")):
        d.add(circle(cx, cy, r, c, None, 0, 0.65))
    out.append(d)
    d = Doc("engine_flame", 30, 54, "fx", pivot=(0.5, 0))
    d.add(path("M15,52C6,52 4,42 7,32C9,24 13,12 15,2C17,12 21,24 23,32C26,42 24,52 15,52Z",
               d.lg([(0, "#ff8a2a", 0.2), (0.5, "#ffb347"), (1, "#fff3b0")]), None))
    d.add(path("M15,50C11,50 10,44 12,38C13,34 14,28 15,22C16,28 17,34 18,38C20,44 19,50 15,50Z", "#ffffff", None, 0, 0.85))
    out.append(d)
    d = Doc("water_splash", 120, 120, "fx")
    d.add(circle(60, 60, 52, None, "#ffffff", 7, 0.7))
    for k in range(8):
        a = math.radians(k * 45 + 20)
        d.add(circle(60 + 42 * math.cos(a), 60 + 42 * math.sin(a), 7, "#e8fbff", "#9fd8f0", 2, 0.9))
    d.add(circle(60, 60, 26, "#d8f3ff", None, 0, 0.5))
    out.append(d)
    return out


# --- super weapons -------------------------------------------------------------------------

def weapons():
    rnd = random.Random(41)
    out = []
    d = Doc("laser_beam", 84, 240, "weapons")
    d.add(rect(0, 0, 84, 240, 0, d.lg([(0, "#ff8a2a", 0), (0.15, "#ff8a2a", 0.55), (0.3, "#ffc83a"), (0.42, "#fff6c8"),
                                        (0.5, "#ffffff"), (0.58, "#fff6c8"), (0.7, "#ffc83a"), (0.85, "#ff8a2a", 0.55),
                                        (1, "#ff8a2a", 0)], 0, 0, 1, 0)))
    out.append(d)
    d = Doc("laser_muzzle", 120, 120, "weapons")
    d.add(poly(star_points(60, 60, 58, 22, 8, -90), "#ffd04a", None, 0, 0.6))
    d.add(circle(60, 60, 40, d.rg([(0, "#ffffff"), (0.45, "#fff3b0"), (0.8, "#ffb347", 0.7), (1, "#ff8a2a", 0)])))
    out.append(d)
    for k, name in enumerate(("tesla_arc_a", "tesla_arc_b", "tesla_arc_c")):
        d = Doc(name, 72, 360, "weapons", pivot=(0.5, 0))
        spine = jagged([(36, 360 - y) for y in range(0, 361, 24)], rnd, 16)
        spine[0] = (36, 360)
        d.add(polyline(spine, "#7a4a12", 12, 0.55))
        d.add(polyline(spine, "#ffd04a", 7))
        d.add(polyline(spine, "#ffffff", 2.6))
        for b in (4 + k, 9 + k):
            p0 = spine[b]
            side = 1 if (b + k) % 2 else -1
            br = jagged([p0, (p0[0] + side * 14, p0[1] - 18), (p0[0] + side * 22, p0[1] - 40)], rnd, 6)
            d.add(polyline(br, "#ffd04a", 4)).add(polyline(br, "#ffffff", 1.6))
        out.append(d)
    d = Doc("tesla_aura", 300, 300, "weapons")
    d.add(circle(150, 150, 140, d.rg([(0, "#fff3b0", 0), (0.75, "#ffd04a", 0.12), (1, "#ffd04a", 0.4)])))
    ring = jagged(circle_points(150, 150, 128, 36, None, 0, 0) + [circle_points(150, 150, 128, 36)[0]], rnd, 9)
    d.add(polyline(ring, "#ffd04a", 5, 0.9)).add(polyline(ring, "#ffffff", 2))
    out.append(d)
    d = Doc("blade", 96, 96, "weapons")
    for a in (0, 90, 180, 270):
        d.add(path("M-2,-8C14,-16 26,-32 10,-46C4,-32 -8,-22 -10,-8Z", d.lg([(0, "#ffffff"), (1, "#9aa3b5")]), INK, 2.5, None,
                   f'transform="translate(48,48) rotate({a})"'))
    d.add(circle(48, 48, 12, d.rg([(0, "#ffd04a"), (1, "#ff8a2a")]), INK, 3))
    d.add(circle(48, 48, 4, "#ffffff"))
    out.append(d)
    d = Doc("bomb_blast", 480, 480, "weapons")
    d.add(circle(240, 240, 236, d.rg([(0, "#ffffff"), (0.25, "#fff6c0"), (0.5, "#ffd54a", 0.95), (0.75, "#ff8a2a", 0.7),
                                      (1, "#ff5a1f", 0)])))
    d.add(poly(star_points(240, 240, 200, 90, 12, -90), "#ffffff", None, 0, 0.35))
    out.append(d)
    d = Doc("bomb_shockwave", 480, 480, "weapons")
    d.add(circle(240, 240, 226, None, "#ffffff", 16, 0.55))
    d.add(circle(240, 240, 226, None, "#fff3b0", 6, 0.9))
    d.add(circle(240, 240, 206, None, "#ffd04a", 4, 0.4))
    out.append(d)
    return out


def all_docs():
    return [star(), sparkle()] + powerups() + explosions() + weapons()
