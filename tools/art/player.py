"""The panda's plane: three armor looks with hit flashes, shadow, propeller, damage decals, gun
sets, the three bullet kinds per level, shield, magnet and the start circle."""

import math
import random

from svgkit import (Doc, INK, circle, ellipse, f, g, light, line, mix, path, poly, polyline, rect,
                    shade, smooth_closed, star_points)

FOLDER = "player"
W, H = 156, 144          # 2.6 x 2.4 units
SW = 4.5                 # outline, about 3 % of the size
WHITE = "#f4f3ef"
BLACK = "#2e2a36"
ACCENT = "#ff8a2a"       # warm orange
ACCENT2 = "#ffd04a"
GLASS = "#9fd8f0"
STEEL = "#8aa0c4"
GOLD = "#f2bf3a"

# Outlines of the plane's parts in plane pixels (nose up).
WING = ("M78,47L30,50C14,51 6,57 6,66C6,75 13,80 26,80L78,83"
        "L130,80C143,80 150,75 150,66C150,57 142,51 126,50Z")
WING_TIP_L = "M33,49.8L30,50C14,51 6,57 6,66C6,75 13,80 26,80L33,80.3Z"
WING_TIP_R = "M123,49.8L126,50C142,51 150,57 150,66C150,75 143,80 130,80L123,80.3Z"
TAIL = ("M78,111L58,115C50,116 46,120 46,125C46,130 50,133 57,133L78,132"
        "L99,133C106,133 110,130 110,125C110,120 106,116 98,115Z")
BODY = ("M78,12C70,12 64,18 62,28C60,42 60,62 61,78C62,98 68,120 72,134C74,139 82,139 84,134"
        "C88,120 94,98 95,78C96,62 96,42 94,28C92,18 86,12 78,12Z")
COWL = "M78,12C70,12 64,18 62,28L61.6,33C70,35.5 86,35.5 94.4,33L94,28C92,18 86,12 78,12Z"


def _silhouette(fill, stroke=None, sw=0, opacity=None):
    return [path(WING, fill, stroke, sw, opacity), path(TAIL, fill, stroke, sw, opacity),
            path(BODY, fill, stroke, sw, opacity), circle(78, 12, 6.5, fill, stroke, sw, opacity)]


def plane(look):
    d = Doc(f"plane_armor{look}", W, H, FOLDER)
    white = d.lg([(0, "#ffffff"), (0.6, WHITE), (1, "#cfd2dc")], 0.2, 0, 0.8, 1)
    black = d.lg([(0, "#4a4556"), (1, "#221e29")], 0, 0, 0.6, 1)
    # wings
    d.add(path(WING, white))
    d.add(path(WING_TIP_L, black)).add(path(WING_TIP_R, black))
    # orange chevrons on the wings
    for s in (1, -1):
        x0 = 78 - s * 24
        d.add(path(f"M{f(x0)},54L{f(x0 - s * 10)},57L{f(x0 - s * 10)},63L{f(x0)},60Z", ACCENT))
    # leading-edge highlight
    d.add(path("M34,52.5C20,53.5 11,57 9.5,63", None, "#ffffff", 2.2, 0.55))
    d.add(path("M122,52.5C136,53.5 145,57 146.5,63", None, "#ffffff", 2.2, 0.55))
    if look >= 2:
        plate = d.lg([(0, light(STEEL, 0.3)), (1, shade(STEEL, 0.25))], 0, 0, 0.7, 1) if look == 2 else \
            d.lg([(0, "#6d7590"), (1, "#3c4158")], 0, 0, 0.7, 1)
        trim = "#5d6f92" if look == 2 else GOLD
        for s in (1, -1):
            cx = 78 - s * 37
            d.add(rect(cx - 11, 57, 22, 18, 4, plate, trim, 2))
            for dx in (-7, 7):
                for dy in (-5, 5):
                    d.add(circle(cx + dx, 66 + dy, 1.3, light(STEEL, 0.5)))
        if look == 3:
            for s in (1, -1):
                d.add(path(f"M{f(78 - s * 50)},52L{f(78 - s * 60)},52.6L{f(78 - s * 60)},79L{f(78 - s * 50)},79.6Z",
                           plate, GOLD, 1.6))
    d.add(path(WING, None, INK, SW))
    # tail plane: black like the panda's ears
    d.add(path(TAIL, black))
    d.add(path("M57,118C51,119 49,122 49,125", None, "#ffffff", 1.8, 0.35))
    if look == 3:
        d.add(path("M60,117L96,117L96,121L60,121Z", GOLD, None, 0, 0.9))
    d.add(path(TAIL, None, INK, SW))
    # fuselage
    d.add(path(BODY, white))
    d.add(path("M62.5,40C70,42.5 86,42.5 93.5,40L93.8,45C86,47.5 70,47.5 62.2,45Z", ACCENT))
    d.add(path("M66,96C72,98 84,98 90,96L89,101C83,103 73,103 67,101Z", ACCENT))
    d.add(rect(76, 104, 4, 34, 2, black))          # the fin seen from above
    d.add(path("M66,40C65,60 65.5,78 67,92", None, "#ffffff", 2.4, 0.6))
    if look >= 2:
        trim = "#5d6f92" if look == 2 else GOLD
        nose_plate = STEEL if look == 2 else "#565d78"
        d.add(path("M63.5,48C70,50 86,50 92.5,48L92.8,54C86,56 70,56 63.2,54Z", nose_plate, trim, 1.5))
        if look == 3:
            d.add(path("M66,84C72,86 84,86 90,84L89.5,90C83,92 73,92 66.5,90Z", nose_plate, GOLD, 1.5))
    d.add(path(COWL, black))
    d.add(path("M68,17C72,14.5 76,14 78,14", None, "#ffffff", 2, 0.4))
    for s in (1, -1):                              # exhaust stubs
        d.add(rect(78 - s * 16.5 - 2, 22, 4, 8, 2, "#6f6a78", INK, 1.2))
    d.add(path(BODY, None, INK, SW))
    # cockpit with the panda looking ahead, its orange scarf trailing behind
    scarf = "M79,76C82,81 78,85 81,90C83,94 80,97 82,100"
    d.add(path(scarf, None, INK, 9))
    d.add(path(scarf, None, ACCENT, 5.5))
    d.add(ellipse(78, 65, 12, 14.5, d.lg([(0, "#d8f3ff"), (1, GLASS)], 0.2, 0, 0.8, 1), INK, 3))
    d.add(circle(70.2, 58.6, 4, BLACK, INK, 1.4)).add(circle(85.8, 58.6, 4, BLACK, INK, 1.4))
    d.add(circle(78, 66, 9, "#ffffff", INK, 2.2))
    d.add(ellipse(74.1, 64.8, 2.5, 3.4, BLACK, None, 0, None, 'transform="rotate(25 74.1 64.8)"'))
    d.add(ellipse(81.9, 64.8, 2.5, 3.4, BLACK, None, 0, None, 'transform="rotate(-25 81.9 64.8)"'))
    d.add(circle(74.5, 64, 1, "#ffffff")).add(circle(81.5, 64, 1, "#ffffff"))
    d.add(ellipse(78, 69.6, 1.7, 1.2, BLACK))
    d.add(path("M71,56C73.5,53.5 77,52.6 79.5,53", None, "#ffffff", 2, 0.8))
    # spinner
    d.add(circle(78, 12, 6.5, d.rg([(0, ACCENT2), (1, ACCENT)], 0.4, 0.35, 0.7), INK, 3))
    return d


def plane_hit(look):
    d = Doc(f"plane_armor{look}_hit", W, H, FOLDER)
    for s in _silhouette("#ffffff", "#ffffff", SW):
        d.add(s)
    return d


def plane_shadow():
    d = Doc("plane_shadow", W, H, FOLDER)
    d.add(g(_silhouette("#10131c"), opacity=0.32))
    return d


def propeller():
    d = Doc("plane_propeller", 78, 18, FOLDER)
    d.add(ellipse(39, 9, 37, 7.5, d.rg([(0, "#ffffff", 0.1), (0.7, "#dfe4ee", 0.35), (1, "#9aa3b5", 0.55)]),
                  "#6d7486", 1.2, 0.9))
    d.add(path("M6,9C18,5 60,5 72,9", None, "#ffffff", 1.6, 0.6))
    d.add(path("M10,11C25,13.5 53,13.5 68,11", None, "#5b6172", 1.4, 0.45))
    return d


def damage_decals():
    rnd = random.Random(7)
    out = []

    def doc(i, w, h):
        dd = Doc(f"plane_damage_{i}", w, h, FOLDER)
        out.append(dd)
        return dd

    def blotch(dd, cx, cy, r, n, colour, op, jit=0.35):
        p = [(cx + r * (1 + rnd.uniform(-jit, jit)) * math.cos(a), cy + r * 0.8 * (1 + rnd.uniform(-jit, jit)) * math.sin(a))
             for a in (2 * math.pi * k / n for k in range(n))]
        dd.add(path(smooth_closed(p), colour, None, 0, op))

    d = doc(1, 42, 36)                              # scorch
    blotch(d, 21, 18, 17, 9, "#3a2c28", 0.55)
    blotch(d, 21, 18, 10, 8, "#1f1716", 0.7)
    d = doc(2, 36, 30)                              # bullet holes
    for cx, cy, r in ((10, 10, 4.2), (24, 13, 3.6), (15, 22, 3.2)):
        d.add(circle(cx, cy, r + 2.2, "#b9b6c0")).add(circle(cx, cy, r, "#1f1a24"))
        d.add(circle(cx - 1, cy - 1, r * 0.4, "#5a5262"))
    d = doc(3, 30, 42)                              # tail scorch, a streak
    d.add(path("M15,3C25,10 24,30 16,40C8,31 6,12 15,3Z", "#2d2220", None, 0, 0.5))
    d.add(path("M15,10C20,16 19,28 15,34C11,27 11,16 15,10Z", "#140f0f", None, 0, 0.6))
    d = doc(4, 40, 30)                              # crack
    d.add(polyline([(3, 15), (11, 11), (16, 17), (23, 9), (29, 16), (37, 12)], "#2b2233", 2.6))
    d.add(polyline([(16, 17), (18, 26)], "#2b2233", 2))
    d.add(polyline([(23, 9), (25, 3)], "#2b2233", 1.8))
    d = doc(5, 34, 44)                              # torn wing tip
    d.add(path("M4,4L16,8L12,14L22,18L17,25L28,30L20,40L6,38Z", "#5d5866", INK, 2))
    d.add(path("M8,10L14,12L11,17L18,21", None, "#8e8898", 1.6))
    d = doc(6, 40, 34)                              # wing holes with bent petals
    for cx, cy in ((12, 13), (28, 22)):
        d.add(poly(star_points(cx, cy, 9, 5, 6, rnd.uniform(0, 60)), "#a8a4b1", INK, 1.4))
        d.add(circle(cx, cy, 4, "#1d1822"))
    d = doc(7, 26, 48)                              # oil streak
    d.add(path("M9,3C15,3 17,8 16,14C15,24 19,34 14,45C11,38 8,28 8,18C8,10 5,4 9,3Z", "#1e1a1c", None, 0, 0.65))
    d.add(ellipse(11, 6, 3, 2, "#6d6a7a", None, 0, 0.7))
    d = doc(8, 48, 48)                              # smoke puff
    for cx, cy, r, c in ((20, 28, 13, "#6b6775"), (30, 20, 11, "#7c7887"), (16, 16, 9, "#8c8897"), (28, 32, 9, "#5f5b69")):
        d.add(circle(cx, cy, r, c, None, 0, 0.7))
    d.add(circle(23, 18, 5, "#b7b3c0", None, 0, 0.5))
    d = doc(9, 36, 44)                              # small fire
    d.add(path("M18,42C6,40 4,28 10,20C12,26 15,27 15,22C15,14 20,8 19,2C28,10 33,22 30,32C28,40 24,42 18,42Z",
               "#ff7a1f", INK, 2))
    d.add(path("M18,38C12,36 11,30 14,25C16,28 18,27 18,24C20,27 25,30 24,34C23,37 21,38 18,38Z", "#ffd54a"))
    return out


# --- guns ---------------------------------------------------------------------------------

GUNMETAL = "#4d5261"


def _barrel(d, x, y0, y1, w, tip=ACCENT):
    d.add(rect(x - w / 2, y0, w, y1 - y0, w / 2, d.lg([(0, "#7d8395"), (0.5, GUNMETAL), (1, "#2f323d")], 0, 0, 1, 0),
               INK, 1.6))
    d.add(rect(x - w / 2 - 0.8, y0, w + 1.6, 3.2, 1.2, tip, INK, 1.2))


def gun_main(level):
    d = Doc(f"gun_main_{level}", 60, 54, FOLDER)     # centre over plane px (78, 27)
    cx = 30
    if level == 1:
        xs, w, top = (-9, 9), 3.6, 8
    elif level == 2:
        xs, w, top = (-10, 10), 4.6, 5
    elif level == 3:
        xs, w, top = (-14, -6, 6, 14), 4.0, 5
    else:
        xs, w, top = (-16, -7, 7, 16), 5.0, 2
    for x in xs:
        _barrel(d, cx + x, top + (4 if abs(x) > 10 and level >= 3 else 0), 42, w)
    if level >= 2:                                   # mount across the cowling
        d.add(rect(cx - 21, 36, 42, 9, 4.5, d.lg([(0, "#6b7080"), (1, "#3a3d49")]), INK, 2))
    if level == 4:
        for s in (1, -1):
            d.add(rect(cx + s * 24 - 4, 26, 8, 16, 2.5, "#6d7b4c", INK, 1.6))   # ammo boxes
            d.add(line(cx + s * 24 - 2, 30, cx + s * 24 + 2, 30, "#d9c86a", 1.4))
    return d


def gun_wing(level):
    d = Doc(f"gun_wing_{level}", 138, 48, FOLDER)    # centre over plane px (78, 56)
    for s in (1, -1):
        cx = 69 - s * 36
        if level == 1:
            _barrel(d, cx, 6, 30, 3.6)
            d.add(ellipse(cx, 30, 5, 6, GUNMETAL, INK, 1.6))
        elif level == 2:
            _barrel(d, cx, 3, 30, 4.4)
            d.add(rect(cx - 6, 24, 12, 18, 6, d.lg([(0, "#7b8192"), (1, "#3d404c")], 0, 0, 1, 0), INK, 1.8))
        else:
            _barrel(d, cx - 3.5, 2, 30, 4)
            _barrel(d, cx + 3.5, 2, 30, 4)
            d.add(rect(cx - 8, 24, 16, 20, 7, d.lg([(0, "#7b8192"), (1, "#3d404c")], 0, 0, 1, 0), INK, 1.8))
            d.add(rect(cx - 8, 31, 16, 3.5, 1.5, ACCENT))
    return d


def gun_side():
    d = Doc("gun_side", 174, 42, FOLDER)             # centre over plane px (78, 62)
    for s in (1, -1):
        cx = 87 - s * 72
        inner = [
            rect(-2.4, -17, 4.8, 24, 2.4, d.lg([(0, "#7d8395"), (1, "#2f323d")], 0, 0, 1, 0), INK, 1.6),
            rect(-3.2, -17, 6.4, 3.2, 1.2, "#7be05a", INK, 1.2),
            ellipse(0, 8, 6.5, 9, d.lg([(0, "#7b8192"), (1, "#3d404c")]), INK, 1.8),
            ellipse(-1.5, 5, 2, 3, "#ffffff", None, 0, 0.35),
        ]
        d.add(g(inner, f"translate({f(cx)},23) rotate({-30 * s})"))
    return d


def muzzle_flash():
    d = Doc("muzzle_flash", 36, 36, FOLDER)
    d.add(poly(star_points(18, 18, 17, 6, 6, -90), "#ffd04a", "#ff8a2a", 1.5, 0.95))
    d.add(circle(18, 18, 6, "#fffbe6"))
    return d


# --- bullets ------------------------------------------------------------------------------

def _bullet(name, w, h, outer, inner, rim):
    """The plane's own shot: an elongated bolt with a white-hot core, a thin rim and a soft glow of
    its colour around it. Foe bullets are round with a heavy dark rim, so the two never read alike."""
    gx, gy = w * 0.6, w * 0.5                         # the glow's reach around the body
    W, H = round(w + 2 * gx) // 2 * 2, round(h + 2 * gy) // 2 * 2
    gx, gy = (W - w) / 2, (H - h) / 2
    d = Doc(name, W, H, FOLDER)
    d.add(ellipse(W / 2, H / 2, W / 2, H / 2,
                  d.rg([(0, light(outer, 0.55), 0.95), (0.5, outer, 0.55), (1, outer, 0.0)])))
    sw = max(1.2, w * 0.07)
    d.add(rect(gx + sw / 2, gy + sw / 2, w - sw, h - sw, (w - sw) / 2,
               d.lg([(0, light(outer, 0.45)), (0.55, outer), (1, shade(outer, 0.1))]), rim, sw))
    d.add(rect(gx + w * 0.27, gy + h * 0.07, w * 0.46, h * 0.72, w * 0.23, inner))
    d.add(ellipse(gx + w / 2, gy + h * 0.2, w * 0.16, h * 0.1, "#ffffff", opacity=0.9))
    return d


def _ramp(stops, t):
    for (t0, c0), (t1, c1) in zip(stops, stops[1:]):
        if t <= t1:
            return mix(c0, c1, (t - t0) / (t1 - t0))
    return stops[-1][1]


def bullets():
    out = []
    # Warm gold to orange to pale gold: never the pinks and reds of the foes' bullets.
    main_ramp = [(0, "#ffc23a"), (0.45, "#ffa22a"), (0.75, "#ff7e2a"), (1, "#ffe9a8")]
    for lvl in range(0, 11):
        t = lvl / 10
        w = round(28 + 10 * t) // 2 * 2
        h = round(72 + 14 * t) // 2 * 2
        out.append(_bullet(f"bullet_main_{lvl}", w, h, _ramp(main_ramp, t), "#fffbe8", "#7a3a12"))
    for lvl in range(1, 11):
        t = (lvl - 1) / 9
        w = round(22 + 7 * t) // 2 * 2
        h = round(62 + 12 * t) // 2 * 2
        out.append(_bullet(f"bullet_wing_{lvl}", w, h, mix("#3fd6ff", "#7a8cff", t), "#f2fdff", "#17466e"))
    for lvl in range(1, 11):
        t = (lvl - 1) / 9
        w = round(26 + 7 * t) // 2 * 2
        h = round(60 + 12 * t) // 2 * 2
        out.append(_bullet(f"bullet_side_{lvl}", w, h, mix("#8df04a", "#30e0a0", t), "#f6ffe8", "#22602a"))
    return out


# --- shield, magnet, start circle -----------------------------------------------------------

def shield():
    d = Doc("shield", 216, 216, FOLDER)
    d.add(circle(108, 108, 103, d.rg([(0, "#7fe3ff", 0.0), (0.72, "#6fd7ff", 0.12), (0.93, "#8fe6ff", 0.45),
                                      (1, "#dff8ff", 0.8)]), "#3aa8e0", 3.5, 0.95))
    d.add(path("M40,70C55,40 85,25 115,24", None, "#ffffff", 7, 0.55))
    d.add(path("M168,150C160,166 146,178 130,184", None, "#ffffff", 4, 0.35))
    d.add(circle(108, 108, 92, None, "#c9f3ff", 2, 0.35, 'stroke-dasharray="40 22"'))
    return d


def shield_hit():
    d = Doc("shield_hit", 216, 216, FOLDER)
    d.add(circle(108, 108, 103, d.rg([(0, "#ffffff", 0.1), (0.75, "#e8fbff", 0.45), (1, "#ffffff", 0.95)]),
                 "#ffffff", 5))
    return d


def magnet_field():
    d = Doc("magnet_field", 360, 360, FOLDER)
    d.add(circle(180, 180, 176, d.rg([(0, "#ff5ab4", 0), (0.6, "#ff6ec7", 0.06), (1, "#ff8fd6", 0.22)])))
    for r, op in ((172, 0.5), (140, 0.35), (108, 0.22)):
        d.add(circle(180, 180, r, None, "#ff7ccc", 3, op, 'stroke-dasharray="18 14"'))
    return d


def start_circle():
    d = Doc("start_circle", 192, 192, FOLDER)
    d.add(circle(96, 96, 88, d.rg([(0, "#ffffff", 0), (0.8, "#ffffff", 0.12), (1, "#ffffff", 0.35)]), INK, 5))
    d.add(circle(96, 96, 88, None, "#ffffff", 5, None, 'stroke-dasharray="30 16"'))
    d.add(circle(96, 96, 70, None, ACCENT2, 4, 0.9))
    return d


def start_hand():
    d = Doc("start_circle_hand", 72, 84, FOLDER)
    hand = ("M30,8C34,8 37,11 37,15L37,38L40,38C40,34 43,32 46,32C49,32 52,34 52,38L52,40C53,37 56,36 58,36"
            "C61,36 64,38 64,42L64,60C64,72 56,80 44,80L38,80C28,80 22,74 18,66L9,50C7,46 8,43 11,41"
            "C14,39 18,40 20,43L23,48L23,15C23,11 26,8 30,8Z")
    d.add(path(hand, d.lg([(0, "#ffffff"), (1, "#e3e1ea")], 0.2, 0, 0.8, 1), INK, 3.5))
    d.add(path("M37,38L37,52M52,40L52,52", None, "#b9b5c6", 2.2))
    d.add(path("M27,13C28,11 31,11 32,12", None, "#ffffff", 2, 0.8))
    return d


def all_docs():
    docs = []
    for look in (1, 2, 3):
        docs += [plane(look), plane_hit(look)]
    docs += [plane_shadow(), propeller()]
    docs += damage_decals()
    docs += [gun_main(i) for i in range(1, 5)]
    docs += [gun_wing(i) for i in range(1, 4)]
    docs += [gun_side(), muzzle_flash()]
    docs += bullets()
    docs += [shield(), shield_hit(), magnet_field(), start_circle(), start_hand()]
    return docs
