"""The main scene's art (canvas pixels at the 1080 x 1920 reference): the sky, sun and hills behind
the main menu, the title plate, the big play button and the menu icons, and the hangar: its back
wall, header, upgrade rows, level marks, name plate, badges and the explanation frame."""

import math
import random

from svgkit import (Doc, INK, circle, ellipse, f, light, line, mix, path, poly, rect, rounded_star, shade,
                    smooth_closed)

FOLDER = "menu"
CREAM = "#fff8ea"
ORANGE = "#ff8a2a"
NAVY = "#2d3550"
GOLD = "#ffc83a"


def _plate(d, x, y, w, h, r, base, sw=5, shine=True):
    d.add(rect(x, y + 8, w, h, r, shade(base, 0.5), None, 0, 0.6))
    d.add(rect(x, y, w, h, r, d.lg([(0, light(base, 0.25)), (0.5, base), (1, shade(base, 0.15))]), INK, sw))
    if shine:
        d.add(rect(x + r * 0.6, y + h * 0.12, w - r * 1.2, h * 0.2, h * 0.1, "#ffffff", None, 0, 0.35))


# --- behind the main menu ----------------------------------------------------------------------

def backdrop():
    out = []
    d = Doc("menu_sky", 270, 480, FOLDER)                      # stretch: the whole screen
    d.add(rect(0, 0, 270, 480, 0, d.lg([(0, "#3f7fd6"), (0.45, "#74b2ee"), (0.78, "#b9dcf4"), (1, "#ffe2b8")])))
    out.append(d)

    d = Doc("menu_sun", 520, 520, FOLDER, raster_scale=0.5)     # soft: rasterized at half size
    d.add(circle(260, 260, 258, d.rg([(0, "#fff6c8", 0.9), (0.35, "#ffe59a", 0.55), (1, "#ffd27a", 0)])))
    d.add(circle(260, 260, 92, d.rg([(0, "#ffffff"), (0.7, "#fff1b0"), (1, "#ffd866")]), "#f3b94a", 4))
    out.append(d)

    d = Doc("menu_hills", 1080, 520, FOLDER)
    rnd = random.Random(11)
    layers = (("#9cc7a4", 170, 60, 0.9), ("#79b07c", 250, 80, 1.3), ("#5a9660", 340, 70, 2.1))
    for base, top, amp, freq in layers:
        pts = [(x, top + amp * 0.5 * (1 + math.sin(x / 1080 * math.pi * freq + rnd.uniform(0, 3))))
               for x in range(0, 1081, 60)]
        dpath = f"M0,520L0,{f(pts[0][1])}"
        for x, y in pts:
            dpath += f"L{f(x)},{f(y)}"
        dpath += "L1080,520Z"
        d.add(path(dpath, d.lg([(0, light(base, 0.12)), (1, shade(base, 0.12))])))
        for k in range(7):                                     # a few round trees on each ridge
            x = rnd.uniform(30, 1050)
            y = top + amp * 0.5 * (1 + math.sin(x / 1080 * math.pi * freq)) + 18
            r = rnd.uniform(14, 26) * (0.7 + 0.3 * freq)
            d.add(circle(x, y, r, shade(base, 0.18), None, 0, 0.9))
            d.add(circle(x - r * 0.3, y - r * 0.3, r * 0.45, light(base, 0.25), None, 0, 0.6))
    # the home airstrip in the front field
    d.add(path("M470,520L520,400L560,400L610,520Z", "#c9c3b0", INK, 4))
    for y in (420, 450, 485):
        d.add(rect(535, y, 10, 18, 3, "#ffffff", None, 0, 0.9))
    out.append(d)
    return out


def logo():
    d = Doc("menu_logo", 980, 420, FOLDER)
    # wings behind the plate
    for s in (1, -1):
        cx = 490
        wing = [(cx + s * 300, 150), (cx + s * 470, 110), (cx + s * 440, 160), (cx + s * 470, 190),
                (cx + s * 430, 230), (cx + s * 450, 260), (cx + s * 300, 270)]
        d.add(poly(wing, d.lg([(0, "#ffffff"), (1, "#d8e2f0")]), INK, 6))
        for k in range(3):
            y = 170 + k * 30
            d.add(line(cx + s * 320, y, cx + s * (420 - k * 10), y - 10 + k * 6, "#a9b6cc", 4))
    # the plate
    d.add(rect(150, 96, 680, 262, 60, "#1a1026", None, 0, 0.35))
    d.add(rect(140, 80, 700, 262, 60, d.lg([(0, "#3b4a7a"), (0.6, NAVY), (1, "#1f2540")]), INK, 8))
    d.add(rect(164, 102, 652, 218, 44, None, GOLD, 5, 0.9))
    d.add(rect(200, 96, 580, 30, 15, "#ffffff", None, 0, 0.18))
    # the ribbon under it
    d.add(path("M200,300L780,300L820,360L760,352L740,392L240,392L220,352L160,360Z",
               d.lg([(0, "#ff9a4a"), (1, "#e4602a")]), INK, 6))
    # a star on top
    d.add(path(rounded_star(490, 62, 58, 26, 5, -90, 0.2), d.lg([(0, "#fff3a0"), (0.5, GOLD), (1, "#e0891c")]), INK, 6))
    d.add(ellipse(474, 44, 10, 6, "#ffffff", None, 0, 0.7, 'transform="rotate(-30 474 44)"'))
    return [d]


def buttons():
    out = []
    d = Doc("menu_button_play", 620, 210, FOLDER)
    _plate(d, 6, 6, 608, 184, 80, "#58c04a", 7)
    out.append(d)
    d = Doc("menu_buy_button", 220, 110, FOLDER)               # white: the shop tints it green or grey
    _plate(d, 4, 4, 212, 94, 40, "#f4f4f4", 5)
    out.append(d)
    d = Doc("menu_badge", 96, 96, FOLDER)
    d.add(circle(48, 52, 42, shade("#e8364a", 0.5), None, 0, 0.6))
    d.add(circle(48, 48, 42, d.lg([(0, "#ff6a6a"), (1, "#d21e36")]), INK, 5))
    d.add(ellipse(36, 30, 14, 7, "#ffffff", None, 0, 0.45, 'transform="rotate(-25 36 30)"'))
    out.append(d)
    d = Doc("menu_new_badge", 110, 56, FOLDER)
    d.add(path("M8,6L102,6L94,28L102,50L8,50L16,28Z", d.lg([(0, "#ff6a6a"), (1, "#d21e36")]), INK, 4))
    out.append(d)
    return out


def _white(d, shapes):
    for s in shapes(INK, 10):
        d.add(s)
    for s in shapes("#ffffff", 0):
        d.add(s)


def icons():
    out = []

    def doc(name):
        d = Doc(name, 100, 100, FOLDER)
        out.append(d)
        return d

    d = doc("icon_hangar")                                    # a wrench over a gear
    gear = []
    for i in range(16):
        a = math.pi * 2 * i / 16
        r = 34 if i % 2 == 0 else 26
        gear.append((50 + r * math.cos(a), 50 + r * math.sin(a)))
    d.add(poly(gear, "#ffffff", INK, 6))
    d.add(circle(50, 50, 11, ORANGE, INK, 4))
    d.add(path("M22,82L58,46", None, INK, 20)).add(path("M22,82L58,46", None, "#ffffff", 10))
    d.add(path("M56,30A16,16 0 1 0 74,48L66,44L62,36Z", "#ffffff", INK, 5))

    d = doc("icon_flag")
    d.add(path("M28,90L28,12", None, INK, 14)).add(path("M28,90L28,12", None, "#ffffff", 6))
    d.add(path("M32,14C50,6 60,26 84,16L84,52C60,62 50,42 32,50Z", "#ff6a4a", INK, 5))
    d.add(path("M46,22L52,30L46,38", None, "#ffffff", 4, 0.8))

    d = doc("icon_gift")
    d.add(rect(16, 44, 68, 44, 6, "#ff6a6a", INK, 5))
    d.add(rect(10, 30, 80, 18, 5, "#ff8a8a", INK, 5))
    d.add(rect(44, 30, 12, 58, 0, GOLD, INK, 3))
    d.add(path("M50,30C36,10 18,18 30,30ZM50,30C64,10 82,18 70,30Z", GOLD, INK, 4))

    d = doc("icon_practice")                                  # a target with a dart in its centre
    d.add(circle(46, 54, 38, "#ffffff", INK, 6))
    d.add(circle(46, 54, 26, "#ff6a4a", INK, 4))
    d.add(circle(46, 54, 13, "#ffffff", INK, 4))
    d.add(circle(46, 54, 5, "#ff6a4a"))
    d.add(path("M30,36A24,24 0 0 1 52,30", None, "#ffffff", 4, 0.6))
    d.add(path("M48,52L84,16", None, INK, 14)).add(path("M48,52L84,16", None, GOLD, 6))
    d.add(path("M74,14L86,14L86,26L94,18L94,6L82,6Z", ORANGE, INK, 4))

    d = doc("icon_back")
    p = "M62,18L30,50L62,82"
    d.add(path(p, None, INK, 24)).add(path(p, None, "#ffffff", 12))

    d = Doc("menu_plus", 70, 70, FOLDER)                      # white: tinted with its button
    out.append(d)
    for col, w in ((INK, 22), ("#ffffff", 12)):
        d.add(path("M35,10L35,60M10,35L60,35", None, col, w))
    return out


# --- the hangar ------------------------------------------------------------------------------

def hangar():
    out = []
    d = Doc("menu_hangar_bg", 540, 960, FOLDER)               # stretch: the whole screen
    d.add(rect(0, 0, 540, 960, 0, d.lg([(0, "#4a5774"), (0.55, "#37405a"), (1, "#262b3d")])))
    # the open door with the sky and the apron outside
    d.add(rect(70, 70, 400, 300, 14, d.lg([(0, "#8cc4f0"), (1, "#d6ecfa")]), INK, 5))
    d.add(path("M70,300C160,270 260,290 470,260L470,370L70,370Z", "#86b884"))
    d.add(rect(70, 330, 400, 40, 0, "#b9b6ad"))
    for x in range(80, 470, 40):
        d.add(line(x, 70, x, 120, "#5c6a88", 3, 0.7))
    d.add(rect(60, 60, 420, 24, 6, "#6a7896", INK, 4))         # the rolled-up door
    # roof trusses
    for x in (0, 135, 270, 405, 540):
        d.add(line(270, 0, x, 60, "#232838", 6, 0.8))
    d.add(line(0, 60, 540, 60, "#232838", 8, 0.9))
    # side walls with panels and lamps
    for x0 in (0, 480):
        for y in range(110, 560, 90):
            d.add(rect(x0 + 8, y, 52, 78, 6, "#414b66", "#2b3146", 3))
    for x in (120, 420):
        d.add(path(f"M{x - 30},40L{x + 30},40L{x + 18},56L{x - 18},56Z", "#2b3146", INK, 3))
        d.add(ellipse(x, 58, 20, 6, "#fff3c0", None, 0, 0.9))
    # the floor with its markings
    d.add(path("M0,380L540,380L540,960L0,960Z", d.lg([(0, "#5d6478"), (1, "#3a4052")])))
    d.add(path("M0,380L540,380", None, "#2b3146", 6))
    d.add(path("M90,380L0,560M450,380L540,560", None, GOLD, 8, 0.55))
    d.add(ellipse(270, 470, 190, 60, None, GOLD, 6, 0.45))
    # tool boards and crates along the sides
    d.add(rect(14, 400, 64, 48, 6, "#9a6a3a", INK, 4))
    d.add(rect(462, 410, 64, 44, 6, "#9a6a3a", INK, 4))
    d.add(line(20, 424, 72, 424, "#6e4a28", 3))
    d.add(line(468, 432, 520, 432, "#6e4a28", 3))
    out.append(d)

    d = Doc("menu_spotlight", 900, 520, FOLDER, raster_scale=0.5)   # soft: rasterized at half size
    d.add(ellipse(450, 300, 440, 200, d.rg([(0, "#fff6d0", 0.5), (0.6, "#fff6d0", 0.18), (1, "#fff6d0", 0)])))
    out.append(d)

    d = Doc("menu_header", 1080, 200, FOLDER)
    d.add(rect(0, 0, 1080, 190, 0, d.lg([(0, "#3b4a7a"), (1, NAVY)])))
    d.add(rect(0, 176, 1080, 18, 0, ORANGE))
    d.add(path("M0,194L1080,194", None, INK, 6))
    d.add(rect(40, 16, 1000, 20, 10, "#ffffff", None, 0, 0.12))
    out.append(d)

    d = Doc("menu_upgrade_row", 980, 212, FOLDER)
    d.add(rect(8, 14, 964, 190, 40, "#1a1026", None, 0, 0.35))
    d.add(rect(6, 6, 968, 190, 40, d.lg([(0, "#fffaf0"), (1, "#efe2c6")]), INK, 5))
    d.add(circle(100, 101, 84, "#e2d3b4", "#cdbb96", 3))
    d.add(rect(30, 16, 920, 14, 7, "#ffffff", None, 0, 0.5))
    out.append(d)

    d = Doc("menu_level_mark", 38, 38, FOLDER)                # white: lit or dark by its tint
    d.add(rect(3, 3, 32, 32, 9, d.lg([(0, "#ffffff"), (1, "#d9d9d9")]), INK, 3))
    d.add(rect(9, 7, 20, 6, 3, "#ffffff", None, 0, 0.8))
    out.append(d)

    d = Doc("menu_name_plate", 440, 78, FOLDER)               # white: blue when affordable
    d.add(rect(4, 4, 432, 70, 30, d.lg([(0, "#ffffff"), (1, "#dfe4ea")]), INK, 4))
    d.add(rect(24, 10, 392, 12, 6, "#ffffff", None, 0, 0.7))
    out.append(d)

    d = Doc("menu_explain_frame", 420, 420, FOLDER)
    d.add(circle(210, 214, 200, "#1a1026", None, 0, 0.3))
    d.add(circle(210, 210, 200, d.rg([(0, "#ffffff"), (0.7, "#dff1ff"), (1, "#9fc6ea")]), INK, 7))
    for i in range(12):
        a = math.pi * 2 * i / 12
        d.add(line(210 + 150 * math.cos(a), 210 + 150 * math.sin(a), 210 + 186 * math.cos(a),
                   210 + 186 * math.sin(a), "#ffffff", 8, 0.7))
    out.append(d)
    return out


def all_docs():
    return backdrop() + logo() + buttons() + icons() + hangar()
