"""The bosses' main-gun shots and special weapons (art group bosses/weapons): the regular bullet,
the wave crescent, the rocket, the four-laser beam with its emitters and core, the tesla arcs and
orb, the bomb with its landing marker and blast, and the saw blade. Like every foe shot they have
bright cores and a dark rim, in colours no landscape uses (white-hot orange and hot pink), so they
read over woods, ice, lava, sea, tropic, jungle and wasteland alike."""

import math
import random

from svgkit import (Doc, INK, circle, ellipse, f, jagged, light, line, path, poly, polyline, rect, shade,
                    star_points)

FOLDER = "bosses/weapons"
CORE = "#fffbe8"
HOT = "#ff3d8b"          # the foes' hot pink
FIRE = "#ff7a1a"         # the bosses' white-hot orange
GOLD = "#ffd23a"
RIM = "#3b0f2e"          # dark plum rim, as every foe shot
VOLT = "#b46bff"         # tesla violet
PURPLE = "#7a4a9a"


def boss_bullet():
    d = Doc("boss_bullet", 54, 54, FOLDER)
    c = 27
    sw = 6
    d.add(circle(c, c, 27 - sw / 2, d.rg([(0, CORE), (0.3, "#fff1a8"), (0.55, GOLD), (0.8, FIRE), (1, "#d2421a")]), RIM, sw))
    d.add(circle(c, c, 14, None, "#ffffff", 2.2, 0.55))
    d.add(circle(c - 7, c - 8, 5, "#ffffff", None, 0, 0.95))
    return d


def boss_wave():
    # A thick crescent whose bulge leads (up in the picture; the template turns it to face its flight).
    d = Doc("boss_wave", 108, 56, FOLDER)
    outer = "M7,48C16,4 92,4 101,48C90,28 18,28 7,48Z"
    d.add(path(outer, d.lg([(0, CORE), (0.3, "#ffd0e4"), (0.62, HOT), (1, "#b0104f")], 0, 0, 0, 1), RIM, 6))
    d.add(path("M22,30C36,14 72,14 86,30", None, "#ffffff", 4, 0.95))
    return d


def boss_rocket():
    w, h = 34, 86
    d = Doc("boss_rocket", w, h, FOLDER)
    cx = w / 2
    sw = 2.4
    for s in (1, -1):                                  # fins at the back (top); the nose points down
        fin = f"M{f(cx + s * 5)},{f(8)}L{f(cx + s * 16)},{f(2)}L{f(cx + s * 16)},{f(27)}L{f(cx + s * 5)},{f(31)}Z"
        d.add(path(fin, d.body_fill(PURPLE), INK, sw))
    body = (f"M{f(cx - 7)},{f(4)}L{f(cx + 7)},{f(4)}L{f(cx + 8)},{f(60)}"
            f"C{f(cx + 8)},{f(74)} {f(cx + 3)},{f(83)} {f(cx)},{f(84)}C{f(cx - 3)},{f(83)} {f(cx - 8)},{f(74)} {f(cx - 8)},{f(60)}Z")
    d.add(path(body, d.lg([(0, "#ff9a6a"), (0.5, "#e0442a"), (1, "#9c2416")], 0, 0, 1, 0), INK, sw))
    d.add(rect(cx - 8, 44, 16, 7, 0, GOLD))
    d.add(path(f"M{f(cx - 6)},{f(66)}C{f(cx - 4)},{f(76)} {f(cx + 4)},{f(76)} {f(cx + 6)},{f(66)}Z", CORE, None))
    d.add(line(cx - 3.5, 9, cx - 3.5, 40, "#ffffff", 1.8, 0.45))
    return d


def boss_laser():
    beam = Doc("boss_laser_beam", 44, 120, FOLDER)
    beam.add(rect(0, 0, 44, 120, 0, beam.lg([(0, RIM, 0.95), (0.14, "#c2301a"), (0.3, FIRE), (0.45, "#fff0b0"),
                                               (0.5, "#ffffff"), (0.55, "#fff0b0"), (0.7, FIRE), (0.86, "#c2301a"),
                                               (1, RIM, 0.95)], 0, 0, 1, 0)))
    docs = [beam]
    for name, ring in (("boss_laser_emitter", GOLD), ("boss_laser_emitter_reversible", HOT)):
        e = Doc(name, 66, 66, FOLDER)
        e.add(circle(33, 33, 31, e.rg([(0, "#ffffff"), (0.35, "#ffe2a0"), (0.7, FIRE, 0.8), (1, FIRE, 0)])))
        e.add(circle(33, 33, 14, CORE, RIM, 3))
        e.add(circle(33, 33, 22, None, ring, 3.5, 0.9))
        if name.endswith("reversible"):                # two arrow heads: it turns both ways
            for s in (1, -1):
                e.add(poly([(33 + s * 22, 18), (33 + s * 30, 30), (33 + s * 14, 30)], ring, RIM, 1.6))
        docs.append(e)
    core = Doc("boss_laser_core", 96, 96, FOLDER)
    core.add(circle(48, 48, 44, core.body_fill("#5a5562"), INK, 4))
    core.add(circle(48, 48, 28, core.rg([(0, "#ffffff"), (0.45, GOLD), (1, FIRE)]), RIM, 4))
    core.add(circle(40, 40, 7, "#ffffff", None, 0, 0.9))
    docs.append(core)
    return docs


def tesla():
    docs = []
    for name, seed in (("boss_tesla_arc_a", 5), ("boss_tesla_arc_b", 11)):
        rnd = random.Random(seed)
        d = Doc(name, 84, 240, FOLDER)
        spine = jagged([(42, y) for y in range(0, 241, 20)], rnd, 20)
        spine[0], spine[-1] = (42, 0), (42 + rnd.uniform(-8, 8), 240)
        fork = jagged([spine[5], (spine[5][0] + 28 * (1 if seed == 5 else -1), 150), (spine[5][0] + 30 * (1 if seed == 5 else -1), 175)], rnd, 8)
        for pts_, width in ((spine, 1.0), (fork, 0.6)):
            d.add(polyline(pts_, RIM, 16 * width, 0.85))
            d.add(polyline(pts_, VOLT, 10 * width))
            d.add(polyline(pts_, "#ffffff", 4 * width))
        docs.append(d)
    orb = Doc("boss_tesla_orb", 100, 100, FOLDER)
    orb.add(circle(50, 50, 48, orb.rg([(0, "#ffffff"), (0.3, "#e7d2ff"), (0.6, VOLT, 0.85), (1, VOLT, 0)])))
    orb.add(circle(50, 50, 20, "#ffffff", RIM, 4))
    for k in range(6):
        a = math.radians(k * 60 + 15)
        orb.add(line(50 + 22 * math.cos(a), 50 + 22 * math.sin(a), 50 + 40 * math.cos(a), 50 + 40 * math.sin(a), "#ffffff", 3, 0.8))
    docs.append(orb)
    return docs


def bombs():
    bomb = Doc("boss_bomb", 56, 56, FOLDER)
    bomb.add(circle(28, 30, 22, bomb.body_fill("#3a3342"), INK, 3.5))
    bomb.add(rect(22, 3, 12, 9, 2, "#7d8070", INK, 2.5))
    bomb.add(circle(28, 30, 8, bomb.rg([(0, "#ffffff"), (0.5, HOT), (1, "#b01050")]), RIM, 2.5))
    bomb.add(ellipse(20, 22, 6, 4, "#ffffff", None, 0, 0.45))
    marker = Doc("boss_bomb_marker", 132, 132, FOLDER)
    marker.add(circle(66, 66, 60, HOT, RIM, 5, 0.25))
    marker.add(circle(66, 66, 60, None, RIM, 9))
    marker.add(circle(66, 66, 60, None, HOT, 5, extra='stroke-dasharray="20 11"'))
    for s in ((1, 0), (-1, 0), (0, 1), (0, -1)):
        marker.add(line(66 + s[0] * 14, 66 + s[1] * 14, 66 + s[0] * 34, 66 + s[1] * 34, HOT, 6))
    blast = Doc("boss_bomb_blast", 264, 264, FOLDER)
    blast.add(circle(132, 132, 128, blast.rg([(0, "#ffffff"), (0.28, "#fff1a8"), (0.55, FIRE, 0.95), (0.8, HOT, 0.75),
                                               (0.95, RIM, 0.7), (1, RIM, 0)])))
    blast.add(circle(132, 132, 104, None, "#ffffff", 6, 0.7))
    return [bomb, marker, blast]


def blade():
    d = Doc("boss_blade", 114, 114, FOLDER)
    teeth = []
    n = 14
    for k in range(n * 2):
        r = 55 if k % 2 == 0 else 41
        a = 2 * math.pi * k / (n * 2) + (0.12 if k % 2 else 0)
        teeth.append((57 + r * math.cos(a), 57 + r * math.sin(a)))
    d.add(poly(teeth, d.rg([(0, "#ffffff"), (0.55, "#dfe3ea"), (1, "#8b91a2")]), RIM, 4))
    d.add(circle(57, 57, 30, None, HOT, 7, 0.9))
    d.add(circle(57, 57, 20, d.rg([(0, CORE), (0.6, HOT), (1, "#b01050")]), RIM, 3.5))
    d.add(circle(57, 57, 7, "#ffffff", RIM, 2))
    return d


def all_docs():
    return [boss_bullet(), boss_wave(), boss_rocket()] + boss_laser() + tesla() + bombs() + [blade()]
