"""The main menu's checkpoint list, daily-reward, rating and free-stars sprites (canvas pixels at
the 1080 x 1920 reference), written into the menu group."""

import math

from svgkit import Doc, INK, circle, ellipse, f, light, path, poly, rect, rounded_star, shade

FOLDER = "menu"
GOLD, GOLD_D = "#ffc83a", "#e0891c"
CREAM = "#fff8ea"
SKY = "#4a8fe0"
GRASS = "#58c04a"
ORANGE = "#ff8a2a"


def _plate(d, x, y, w, h, r, base, sw=6):
    d.add(rect(x, y + 8, w, h, r, shade(base, 0.5), None, 0, 0.6))
    d.add(rect(x, y, w, h, r, d.lg([(0, light(base, 0.22)), (0.55, base), (1, shade(base, 0.18))]), INK, sw))
    d.add(rect(x + r * 0.7, y + h * 0.08, w - r * 1.4, h * 0.12, h * 0.06, "#ffffff", None, 0, 0.3))


def _star(d, cx, cy, r, sw=None):
    sw = sw if sw is not None else max(2.5, r * 0.1)
    d.add(path(rounded_star(cx, cy, r, r * 0.46, 5, -90, 0.2),
               d.lg([(0, "#fff3a0"), (0.45, GOLD), (1, GOLD_D)], 0.2, 0, 0.8, 1), INK, sw))
    d.add(path(rounded_star(cx, cy, r * 0.52, r * 0.24, 5, -90, 0.25), "#ffe066", None, 0, 0.8))
    d.add(ellipse(cx - r * 0.25, cy - r * 0.2, r * 0.17, r * 0.1, "#ffffff", None, 0, 0.75,
                  f'transform="rotate(-30 {f(cx - r * 0.25)} {f(cy - r * 0.2)})"'))


def checkpoint_tiles():
    out = []
    for name, base in (("checkpoint_tile", SKY), ("checkpoint_tile_free", GRASS)):
        d = Doc(name, 300, 240, FOLDER)
        _plate(d, 6, 6, 288, 220, 36, base)
        d.add(rect(22, 142, 256, 66, 26, CREAM, INK, 4, 0.95))          # price band
        for x in (38, 262):                                              # rivets
            d.add(circle(x, 30, 6, light(base, 0.5), INK, 2.5))
        out.append(d)
    d = Doc("checkpoint_lock", 100, 116, FOLDER)
    arc = "M28,56L28,38A22,22 0 0 1 72,38L72,56"
    d.add(path(arc, None, INK, 18)).add(path(arc, None, "#b8bcc8", 9))
    d.add(rect(12, 50, 76, 58, 14, d.lg([(0, "#ffe07a"), (1, GOLD_D)]), INK, 6))
    d.add(circle(50, 74, 8, INK)).add(rect(46, 76, 8, 18, 3, INK))
    d.add(rect(22, 56, 56, 8, 4, "#ffffff", None, 0, 0.4))
    out.append(d)
    d = Doc("checkpoint_flag", 110, 130, FOLDER)
    d.add(rect(18, 10, 10, 112, 5, "#8a6a4a", INK, 4))
    flag = "M28,14C50,6 66,24 96,14L96,62C66,72 50,54 28,62Z"
    d.add(path(flag, d.lg([(0, "#ff6a5a"), (1, "#d8402e")]), INK, 5))
    for i in range(3):
        for j in range(2):
            if (i + j) % 2 == 0:
                d.add(rect(34 + i * 20, 20 + j * 20, 18, 18, 3, "#ffffff", None, 0, 0.85))
    d.add(circle(23, 10, 8, GOLD, INK, 3))
    out.append(d)
    return out


def daily():
    out = []
    d = Doc("daily_tile", 280, 340, FOLDER)
    d.add(rect(8, 16, 264, 318, 34, "#1a1026", None, 0, 0.3))
    d.add(rect(6, 6, 268, 318, 34, d.lg([(0, "#ffffff"), (1, "#f3e7cf")]), INK, 6))
    d.add(path("M6,40C6,21 21,6 40,6L240,6C259,6 274,21 274,40L274,84L6,84Z", d.lg([(0, "#ffac4a"), (1, ORANGE)])))
    d.add(path("M6,84L274,84", None, INK, 5))
    d.add(rect(6, 6, 268, 318, 34, None, INK, 6))
    out.append(d)
    d = Doc("daily_tile_six", 280, 340, FOLDER)
    d.add(rect(8, 16, 264, 318, 34, "#1a1026", None, 0, 0.3))
    d.add(rect(6, 6, 268, 318, 34, d.lg([(0, "#fff6cf"), (1, "#ffe08a")]), INK, 6))
    d.add(path("M6,40C6,21 21,6 40,6L240,6C259,6 274,21 274,40L274,84L6,84Z", d.lg([(0, "#b07cf0"), (1, "#7a4ad0")])))
    d.add(path("M6,84L274,84", None, INK, 5))
    d.add(rect(6, 6, 268, 318, 34, None, INK, 6))
    for x, y in ((34, 300), (246, 300)):
        _star(d, x, y, 13, 3)
    out.append(d)
    d = Doc("prize_stars", 170, 150, FOLDER)
    _star(d, 52, 92, 40)
    _star(d, 122, 96, 36)
    _star(d, 86, 56, 46)
    out.append(d)
    d = Doc("daily_gift", 170, 170, FOLDER)
    d.add(rect(22, 70, 126, 88, 12, d.lg([(0, "#b07cf0"), (1, "#6a3ac0")]), INK, 6))
    d.add(rect(12, 48, 146, 34, 10, d.lg([(0, "#c89cff"), (1, "#8a5ae0")]), INK, 6))
    d.add(rect(74, 48, 22, 110, 4, GOLD, INK, 4))
    bow = "M85,48C60,16 36,30 52,46C60,52 74,50 85,48C96,50 110,52 118,46C134,30 110,16 85,48Z"
    d.add(path(bow, GOLD, INK, 5))
    d.add(rect(30, 56, 110, 8, 4, "#ffffff", None, 0, 0.35))
    out.append(d)
    d = Doc("prize_glow", 420, 420, FOLDER)
    rays = []
    for i in range(12):
        a0 = math.radians(i * 30 - 6)
        a1 = math.radians(i * 30 + 6)
        rays.append(f"M210,210L{f(210 + 205 * math.cos(a0))},{f(210 + 205 * math.sin(a0))}"
                    f"L{f(210 + 205 * math.cos(a1))},{f(210 + 205 * math.sin(a1))}Z")
    d.add(path("".join(rays), "#fff3a0", None, 0, 0.45))
    d.add(circle(210, 210, 150, d.rg([(0, "#ffffff", 0.9), (0.5, "#fff3a0", 0.5), (1, "#fff3a0", 0)])))
    out.append(d)
    return out


def rating():
    out = []
    d = Doc("rate_star_slot", 150, 150, FOLDER)
    d.add(path(rounded_star(75, 79, 68, 31, 5, -90, 0.2), "#d9cfbd", INK, 6))
    d.add(path(rounded_star(75, 79, 40, 18, 5, -90, 0.25), "#e9e0cf", None, 0, 0.9))
    out.append(d)
    d = Doc("rate_star", 150, 150, FOLDER)
    _star(d, 75, 79, 68, 6)
    out.append(d)
    return out


def pages():
    out = []
    d = Doc("page_maker", 150, 150, FOLDER)
    d.add(circle(75, 81, 66, shade(SKY, 0.5), None, 0, 0.6))
    d.add(circle(75, 75, 66, d.lg([(0, light("#3b5ab8", 0.25)), (1, shade("#3b5ab8", 0.15))]), INK, 6))
    ring = "M75,33A42,42 0 1 1 74.9,33Z"
    d.add(path(ring, None, INK, 22)).add(path(ring, None, "#ffffff", 12))
    d.add(path("M40,92C62,70 92,66 122,58C100,78 74,86 40,92Z", GOLD, INK, 4))       # a wing through the O
    d.add(ellipse(58, 40, 22, 8, "#ffffff", None, 0, 0.35))
    out.append(d)
    d = Doc("page_game", 150, 150, FOLDER)
    d.add(circle(75, 81, 66, shade(GRASS, 0.5), None, 0, 0.6))
    d.add(circle(75, 75, 66, d.lg([(0, light(GRASS, 0.25)), (1, shade(GRASS, 0.15))]), INK, 6))
    for x in (42, 108):
        d.add(circle(x, 40, 17, "#2b2233", INK, 4))
    d.add(ellipse(75, 82, 46, 40, "#ffffff", INK, 5))
    for x, r in ((57, -20), (93, 20)):
        d.add(ellipse(x, 78, 12, 16, "#2b2233", None, 0, None, f'transform="rotate({r} {x} 78)"'))
        d.add(circle(x + (2 if r < 0 else -2), 76, 4, "#ffffff"))
    d.add(ellipse(75, 98, 8, 5, "#2b2233"))
    d.add(ellipse(58, 46, 22, 8, "#ffffff", None, 0, 0.3))
    out.append(d)
    return out


def all_docs():
    return checkpoint_tiles() + daily() + rating() + pages()
