"""HUD, in-game panels, buttons and icons (canvas pixels at the 1080 x 1920 reference), the
boss-time banner, the loading door, the hangar and the clouds."""

import math
import random

from svgkit import (Doc, INK, circle, circle_points, ellipse, f, g, light, line, mix, path, poly,
                    polyline, rect, rounded_star, shade, smooth_closed, star_points)
from effects import heart_path, magnet_shape, plate_path, star

FOLDER = "ui"
CREAM = "#fff8ea"
ORANGE = "#ff8a2a"
NAVY = "#2d3550"


def _plate(d, x, y, w, h, r, base, sw=5, shine=True):
    d.add(rect(x, y + 6, w, h, r, shade(base, 0.5), None, 0, 0.6))              # drop edge
    d.add(rect(x, y, w, h, r, d.lg([(0, light(base, 0.25)), (0.5, base), (1, shade(base, 0.15))]), INK, sw))
    if shine:
        d.add(rect(x + r * 0.6, y + h * 0.12, w - r * 1.2, h * 0.22, h * 0.11, "#ffffff", None, 0, 0.35))


# --- HUD ----------------------------------------------------------------------------------

def hud():
    out = []
    d = Doc("hud_bar_frame", 540, 64, FOLDER)
    d.add(rect(3, 3, 534, 58, 29, NAVY, INK, 5, 0.85))
    d.add(rect(17, 11, 506, 42, 21, "#1b2033", None, 0, 0.9))
    out.append(d)
    for name, base in (("hud_bar_health", "#ff4f5e"), ("hud_bar_armor", "#6f9fe0")):
        d = Doc(name, 500, 40, FOLDER)
        d.add(rect(0, 0, 500, 40, 20, d.lg([(0, light(base, 0.35)), (0.55, base), (1, shade(base, 0.25))])))
        d.add(rect(14, 7, 472, 8, 4, "#ffffff", None, 0, 0.45))
        out.append(d)
    d = Doc("hud_icon_health", 84, 84, FOLDER)
    d.add(path(heart_path(42, 46, 1.9), d.lg([(0, "#ff9a9a"), (1, "#d62a3a")]), INK, 5))
    d.add(ellipse(30, 32, 7, 4.5, "#ffffff", None, 0, 0.6, 'transform="rotate(-30 30 32)"'))
    out.append(d)
    d = Doc("hud_icon_armor", 84, 84, FOLDER)
    d.add(path(plate_path(42, 42, 1.85), d.lg([(0, "#e6ecf6"), (1, "#7d8fb0")]), INK, 5))
    d.add(path(plate_path(42, 42, 1.15), None, "#5d6f92", 3))
    out.append(d)
    d = Doc("hud_score_plate", 420, 84, FOLDER)
    d.add(rect(3, 3, 414, 78, 39, NAVY, INK, 5, 0.8))
    d.add(rect(20, 12, 380, 14, 7, "#ffffff", None, 0, 0.12))
    out.append(d)
    for name, base, icon in (("indicator_shield", "#35b6e8", "shield"), ("indicator_magnet", "#9a64c8", "magnet"),
                             ("indicator_double_stars", "#f0a428", "stars")):
        d = Doc(name, 120, 120, FOLDER)
        d.add(circle(60, 60, 55, NAVY, INK, 5, 0.9))
        d.add(circle(60, 60, 44, d.rg([(0, light(base, 0.5)), (0.8, base), (1, shade(base, 0.2))], 0.4, 0.35, 0.7),
                     INK, 3.5))
        if icon == "shield":
            d.add(circle(60, 60, 24, d.rg([(0, "#ffffff", 0.2), (0.8, "#bdf0ff", 0.6), (1, "#ffffff", 0.95)]), INK, 3.5))
            d.add(path("M47,53C49,45 55,41 61,40", None, "#ffffff", 4, 0.9))
        elif icon == "magnet":
            magnet_shape(d, 60, 57, 1.15, 3.5)
        else:
            for cx, cy, r in ((49, 66, 18), (71, 52, 18)):
                d.add(path(rounded_star(cx, cy, r, r * 0.47, 5, -90, 0.2), d.lg([(0, "#fff3a0"), (1, "#ffc83a")]),
                           INK, 3))
        out.append(d)
    d = Doc("danger_zone", 270, 480, FOLDER)
    d.add(rect(0, 0, 270, 480, 0, d.rg([(0, "#ff2a2a", 0), (0.62, "#ff2a2a", 0), (0.85, "#ff2a2a", 0.35),
                                        (1, "#c8101a", 0.75)], 0.5, 0.5, 0.72)))
    out.append(d)
    d = Doc("slow_time_screen", 270, 480, FOLDER)
    d.add(rect(0, 0, 270, 480, 0, d.rg([(0, "#4a5fae", 0.18), (0.7, "#3a4a8a", 0.3), (1, "#1d2550", 0.6)],
                                       0.5, 0.5, 0.72)))
    out.append(d)
    d = Doc("ui_button_pause", 120, 120, FOLDER)
    d.add(circle(60, 64, 54, shade(NAVY, 0.4), None, 0, 0.6))
    d.add(circle(60, 58, 54, d.lg([(0, "#5a6890"), (1, NAVY)]), INK, 5))
    for x in (46, 74):
        d.add(rect(x - 8, 36, 16, 44, 6, "#ffffff", INK, 3))
    out.append(d)
    return out


# --- panels, buttons, icons ------------------------------------------------------------------

def panels():
    out = []
    d = Doc("ui_panel", 900, 1240, FOLDER)
    d.add(rect(10, 22, 880, 1210, 60, "#1a1026", None, 0, 0.35))
    d.add(rect(8, 8, 884, 1210, 60, d.lg([(0, "#ffffff"), (1, "#f3e7cf")]), INK, 8))
    d.add(path("M8,68C8,35 35,8 68,8L832,8C865,8 892,35 892,68L892,150L8,150Z", d.lg([(0, "#ffac4a"), (1, ORANGE)])))
    d.add(path("M8,150L892,150", None, INK, 6))
    d.add(rect(40, 30, 820, 22, 11, "#ffffff", None, 0, 0.35))
    d.add(rect(8, 8, 884, 1210, 60, None, INK, 8))
    for x, y in ((44, 1182), (856, 1182), (44, 186), (856, 186)):
        d.add(circle(x, y, 7, "#e2d3b4", INK, 2.5))
    out.append(d)
    d = Doc("ui_panel_small", 820, 520, FOLDER)
    d.add(rect(10, 20, 800, 492, 50, "#1a1026", None, 0, 0.35))
    d.add(rect(8, 8, 804, 492, 50, d.lg([(0, "#ffffff"), (1, "#f3e7cf")]), INK, 8))
    d.add(path("M8,58C8,30 30,8 58,8L762,8C790,8 812,30 812,58L812,110L8,110Z", d.lg([(0, "#ffac4a"), (1, ORANGE)])))
    d.add(path("M8,110L812,110", None, INK, 6))
    d.add(rect(8, 8, 804, 492, 50, None, INK, 8))
    out.append(d)
    d = Doc("ui_row", 820, 190, FOLDER)
    d.add(rect(6, 6, 808, 178, 36, "#e9dcc0", INK, 5))
    d.add(rect(18, 18, 784, 154, 28, "#f8efdc", None, 0, 0.9))
    d.add(circle(100, 95, 72, "#e2d3b4", "#cdbb96", 3))                 # well for the icon
    out.append(d)
    for name, base, w, h in (("ui_button_green", "#58c04a", 280, 120), ("ui_button_gray", "#9a98a2", 280, 120),
                             ("ui_button_use", "#f4f4f4", 280, 120), ("ui_button_blue", "#4a8fe0", 460, 130),
                             ("ui_button_red", "#e8564a", 460, 130)):
        d = Doc(name, w, h, FOLDER)
        _plate(d, 4, 4, w - 8, h - 16, (h - 16) / 2.4, base)
        out.append(d)
    d = Doc("ui_button_round", 140, 140, FOLDER)
    d.add(circle(70, 76, 62, shade("#4a8fe0", 0.5), None, 0, 0.6))
    d.add(circle(70, 68, 62, d.lg([(0, light("#4a8fe0", 0.25)), (1, shade("#4a8fe0", 0.15))]), INK, 5))
    d.add(ellipse(70, 34, 38, 12, "#ffffff", None, 0, 0.35))
    out.append(d)
    d = Doc("controls_selection", 190, 190, FOLDER)
    d.add(circle(95, 95, 86, None, INK, 14))
    d.add(circle(95, 95, 86, None, "#ffc83a", 8))
    for a in (0, 90, 180, 270):
        d.add(poly([(95, 2), (83, 20), (107, 20)], "#ffc83a", INK, 3, None, f'transform="rotate({a} 95 95)"'))
    out.append(d)
    d = Doc("ui_star_counter", 360, 110, FOLDER)
    d.add(rect(30, 14, 324, 82, 41, NAVY, INK, 5, 0.9))
    d.add(rect(60, 24, 270, 14, 7, "#ffffff", None, 0, 0.12))
    d.add(path(rounded_star(55, 55, 50, 23, 5, -90, 0.2), d.lg([(0, "#fff3a0"), (0.5, "#ffc83a"), (1, "#e0891c")]),
               INK, 5))
    d.add(ellipse(44, 42, 9, 5, "#ffffff", None, 0, 0.7, 'transform="rotate(-30 44 42)"'))
    out.append(d)
    return out


def _icon_doc(name, size=100):
    return Doc(name, size, size, FOLDER)


def _white(d, shape_fn):
    """An icon symbol: white with the dark outline, readable on any button."""
    for s in shape_fn(INK, 10):
        d.add(s)
    for s in shape_fn("#ffffff", 0):
        d.add(s)


def icons():
    out = []

    def add(name, fn, size=100):
        d = _icon_doc(name, size)
        fn(d)
        out.append(d)

    def play(d):
        p = "M34,20L80,50L34,80Z"
        d.add(path(p, "#ffffff", INK, 6))

    def pause(d):
        for x in (36, 64):
            d.add(rect(x - 9, 22, 18, 56, 6, "#ffffff", INK, 5))

    def restart(d):
        arc = "M74,36A28,28 0 1 0 78,62"
        d.add(path(arc, None, INK, 18)).add(path(arc, None, "#ffffff", 9))
        d.add(poly([(62, 18), (86, 40), (60, 46)], "#ffffff", INK, 5))

    def home(d):
        d.add(path("M50,14L88,46L78,46L78,84L58,84L58,62L42,62L42,84L22,84L22,46L12,46Z", "#ffffff", INK, 6))

    def close(d):
        for a in (45, -45):
            d.add(rect(42, 12, 16, 76, 7, "#ffffff", INK, 5, None, f'transform="rotate({a} 50 50)"'))
        d.add(rect(42, 12, 16, 76, 7, "#ffffff", None, 0, None, 'transform="rotate(45 50 50)"'))

    def video(d):
        d.add(rect(10, 26, 60, 48, 10, "#ffffff", INK, 6))
        d.add(path("M70,44L90,30L90,70L70,56Z", "#ffffff", INK, 6))
        d.add(path("M32,38L50,50L32,62Z", ORANGE))

    def check(d):
        p = "M16,52L40,76L86,24"
        d.add(path(p, None, INK, 22)).add(path(p, None, "#ffffff", 12))

    def speaker(d, on):
        d.add(path("M12,38L30,38L52,18L52,82L30,62L12,62Z", "#ffffff", INK, 6))
        if on:
            for r in (16, 30):
                a = f"M{60 + r * 0.2},{50 - r}A{r},{r} 0 0 1 {60 + r * 0.2},{50 + r}"
                d.add(path(f"M62,{50 - r}A{r},{r} 0 0 1 62,{50 + r}", None, INK, 12))
                d.add(path(f"M62,{50 - r}A{r},{r} 0 0 1 62,{50 + r}", None, "#ffffff", 5))
        else:
            _cross(d)

    def note(d, on):
        d.add(path("M36,70L36,22L80,12L80,62", None, INK, 14)).add(path("M36,70L36,22L80,12L80,62", None, "#ffffff", 6))
        d.add(ellipse(28, 72, 13, 10, "#ffffff", INK, 5)).add(ellipse(72, 64, 13, 10, "#ffffff", INK, 5))
        if not on:
            _cross(d)

    def _cross(d):
        d.add(line(18, 84, 86, 16, INK, 16)).add(line(18, 84, 86, 16, "#e8564a", 8))

    add("icon_play", play)
    add("icon_pause", pause)
    add("icon_restart", restart)
    add("icon_home", home)
    add("icon_close", close)
    add("icon_video", video)
    add("icon_check", check)
    add("icon_sound_on", lambda d: speaker(d, True))
    add("icon_sound_off", lambda d: speaker(d, False))
    add("icon_music_on", lambda d: note(d, True))
    add("icon_music_off", lambda d: note(d, False))
    out.append(star("icon_star", 90, FOLDER))

    def control_finger(d):
        d.add(circle(75, 75, 70, "#ffffff", INK, 5, 0.25))
        d.add(g([path("M30,8C34,8 37,11 37,15L37,38L40,38C40,34 43,32 46,32C49,32 52,34 52,38L52,40C53,37 56,36 58,36"
                      "C61,36 64,38 64,42L64,60C64,72 56,80 44,80L38,80C28,80 22,74 18,66L9,50C7,46 8,43 11,41"
                      "C14,39 18,40 20,43L23,48L23,15C23,11 26,8 30,8Z", "#ffffff", INK, 4)],
                "translate(40,52) scale(1.05)"))
        d.add(g([path("M78,0L60,22L70,22L70,36L86,36L86,22L96,22Z", ORANGE, INK, 3)], "translate(-8,10) scale(0.9)"))

    def control_parallel(d):
        d.add(circle(75, 75, 70, "#ffffff", INK, 5, 0.25))
        for cx, col in ((48, "#ffffff"), (104, ORANGE)):
            d.add(circle(cx, 80, 18, col, INK, 4))
        for y in (50, 110):
            d.add(path(f"M30,{y}L120,{y}", None, INK, 10)).add(path(f"M30,{y}L120,{y}", None, "#ffffff", 4))
            d.add(poly([(120, y - 10), (136, y), (120, y + 10)], "#ffffff", INK, 3))
            d.add(poly([(30, y - 10), (14, y), (30, y + 10)], "#ffffff", INK, 3))

    add("icon_control_finger", control_finger, 150)
    add("icon_control_parallel", control_parallel, 150)

    # super-weapon icons for the shop rows
    def laser(d):
        d.add(circle(75, 75, 68, d.rg([(0, "#fff3b0"), (1, "#ff8a2a")]), INK, 6))
        d.add(rect(62, 10, 26, 100, 12, d.lg([(0, "#ffc83a"), (0.5, "#ffffff"), (1, "#ffc83a")], 0, 0, 1, 0), INK, 4))
        d.add(path("M40,132L75,96L110,132Z", "#4d5261", INK, 5))
        d.add(circle(75, 100, 14, "#ffffff", INK, 4))

    def tesla(d):
        d.add(circle(75, 75, 68, d.rg([(0, "#5a6890"), (1, NAVY)]), INK, 6))
        bolt = "M86,12L44,82L72,82L58,138L108,62L80,62L96,12Z"
        d.add(path(bolt, d.lg([(0, "#ffffff"), (1, "#ffd04a")]), INK, 5))

    def blades(d):
        d.add(circle(75, 75, 68, d.rg([(0, "#c8d0de"), (1, "#7d88a0")]), INK, 6))
        for a in (0, 90, 180, 270):
            d.add(path("M-3,-12C21,-24 39,-48 15,-66C6,-48 -12,-33 -15,-12Z", d.lg([(0, "#ffffff"), (1, "#9aa3b5")]),
                       INK, 4, None, f'transform="translate(75,75) rotate({a})"'))
        d.add(circle(75, 75, 16, ORANGE, INK, 4))

    def bomb(d):
        d.add(circle(75, 75, 68, d.rg([(0, "#ffd54a"), (1, "#e0461f")]), INK, 6))
        d.add(circle(70, 84, 38, d.lg([(0, "#5a5562"), (1, "#221e29")]), INK, 5))
        d.add(rect(78, 34, 22, 18, 4, "#7d8070", INK, 4, None, 'transform="rotate(40 89 43)"'))
        d.add(path("M96,36C104,26 112,26 118,18", None, INK, 7)).add(path("M96,36C104,26 112,26 118,18", None, "#c9a46a", 3))
        d.add(poly(star_points(120, 16, 14, 5, 6), "#fff3a0", "#ff8a2a", 2.5))
        d.add(ellipse(56, 70, 10, 7, "#ffffff", None, 0, 0.4, 'transform="rotate(-35 56 70)"'))

    add("icon_laser", laser, 150)
    add("icon_tesla", tesla, 150)
    add("icon_blades", blades, 150)
    add("icon_bomb", bomb, 150)
    return out


def stamp_and_portrait():
    out = []
    d = Doc("high_score_stamp", 360, 360, FOLDER)
    d.add(poly(star_points(180, 180, 172, 146, 20, -90), d.lg([(0, "#ff6a5a"), (1, "#c8283a")]), INK, 6))
    d.add(circle(180, 180, 120, "#fff8ea", INK, 6))
    d.add(circle(180, 180, 104, None, "#e8564a", 6, None, 'stroke-dasharray="14 10"'))
    crown = "M112,206L100,130L146,166L180,112L214,166L260,130L248,206Z"
    d.add(path(crown, d.lg([(0, "#fff3a0"), (0.5, "#ffc83a"), (1, "#e0891c")]), INK, 6))
    d.add(rect(110, 206, 140, 26, 8, "#ffc83a", INK, 5))
    for x, y in ((100, 130), (180, 112), (260, 130)):
        d.add(circle(x, y, 10, "#e8564a", INK, 4))
    d.add(path(rounded_star(180, 176, 20, 9, 5, -90, 0.2), "#ffffff", INK, 3))
    out.append(d)
    d = Doc("panda_portrait", 360, 360, FOLDER)
    d.add(circle(180, 188, 150, d.rg([(0, "#9fd8f0"), (1, "#4a8fe0")]), INK, 6))
    for s in (1, -1):
        d.add(circle(180 + s * 96, 92, 40, "#2e2a36", INK, 6))
        d.add(circle(180 + s * 96, 92, 18, "#4a4556"))
    d.add(path("M60,300C70,250 110,228 180,228C250,228 290,250 300,300C260,330 100,330 60,300Z", ORANGE, INK, 6))  # scarf
    d.add(ellipse(180, 178, 112, 100, d.lg([(0, "#ffffff"), (1, "#e6e4ec")]), INK, 6))
    for s in (1, -1):
        d.add(ellipse(180 + s * 44, 170, 30, 38, "#2e2a36", None, 0, None,
                      f'transform="rotate({-s * 28} {180 + s * 44} 170)"'))
        d.add(circle(180 + s * 42, 166, 13, "#ffffff"))
        d.add(circle(180 + s * 40, 168, 7, "#1a1620"))
        d.add(circle(180 + s * 37, 163, 3, "#ffffff"))
    d.add(ellipse(180, 214, 18, 12, "#2e2a36"))
    d.add(path("M164,236C172,246 188,246 196,236", None, "#2e2a36", 5))
    for s in (1, -1):
        d.add(ellipse(180 + s * 78, 214, 14, 9, "#ffb0b8", None, 0, 0.7))
    # flying goggles on the forehead
    d.add(path("M72,118C120,92 240,92 288,118", None, "#6e3a22", 14))
    for s in (1, -1):
        d.add(circle(180 + s * 40, 104, 26, d.rg([(0, "#e8fbff"), (1, "#7fbfe0")]), "#c27a3c", 9))
        d.add(circle(180 + s * 40, 104, 26, None, INK, 3))
    out.append(d)
    return out


# --- boss-time banner (the words drawn as strokes) ------------------------------------------

GLYPHS = {
    "B": [[(0, 0), (0, 14)], [(0, 0), (6, 0), (8.5, 2), (8.5, 5), (6, 7), (0, 7)],
          [(6, 7), (9.5, 9), (9.5, 12), (7, 14), (0, 14)]],
    "O": [[(5, 0), (8.5, 1.5), (10, 7), (8.5, 12.5), (5, 14), (1.5, 12.5), (0, 7), (1.5, 1.5), (5, 0)]],
    "S": [[(9, 2), (7, 0), (2.5, 0), (0, 2.2), (0, 4.8), (2.5, 6.8), (7, 7.2), (9.5, 9.2), (9.5, 12), (7, 14),
           (2.5, 14), (0, 12)]],
    "T": [[(0, 0), (10, 0)], [(5, 0), (5, 14)]],
    "I": [[(1.5, 0), (8.5, 0)], [(5, 0), (5, 14)], [(1.5, 14), (8.5, 14)]],
    "M": [[(0, 14), (0, 0), (5.5, 8), (11, 0), (11, 14)]],
    "E": [[(9, 0), (0, 0), (0, 14), (9, 14)], [(0, 7), (7, 7)]],
}


def boss_banner():
    d = Doc("boss_time_banner", 960, 270, FOLDER)
    ribbon = "M40,60L920,60L890,135L920,210L40,210L70,135Z"
    for s in (1, -1):                                   # ribbon tails
        x = 480 - s * 440
        d.add(path(f"M{x},{90}L{x - s * 36},{80}L{x - s * 18},{150}L{x - s * 36},{230}L{x},{215}Z",
                   "#7a1f3a", INK, 6))
    d.add(path(ribbon, d.lg([(0, "#e8465a"), (0.5, "#c82840"), (1, "#8a1a34")]), INK, 8))
    d.add(path("M80,78L880,78", None, "#ffffff", 6, 0.3))
    text = "BOSS TIME"
    scale, gap, sw = 7.0, 3.0, 3.6
    widths = {"M": 11, "O": 10, "S": 9.5, "B": 9.5, "T": 10, "I": 10, "E": 9, " ": 5}
    total = sum(widths[c] for c in text) + gap * (len(text) - 1)
    x = (960 - total * scale) / 2
    y0 = 135 - 7 * scale
    layers = ((INK, sw + 2.6), ("#ffc83a", sw), ("#fff3a0", sw * 0.35))
    for col, width in layers:
        xx = x
        for c in text:
            for stroke in GLYPHS.get(c, []):
                pts_ = [(xx + px * scale, y0 + py * scale + (2.5 if col == INK else 0)) for px, py in stroke]
                d.add(polyline(pts_, col, width * scale))
            xx += (widths[c] + gap) * scale
    for s in (1, -1):                                   # skull-ish goblin marks at the ends
        cx = 480 - s * 412
        d.add(circle(cx, 135, 22, "#8fc24a", INK, 5))
        d.add(circle(cx - 7, 130, 5, INK)).add(circle(cx + 7, 130, 5, INK))
    return [d]


# --- loading door, hangar, clouds -------------------------------------------------------------

def loading_door():
    d = Doc("loading_door", 552, 1920, FOLDER)
    d.add(rect(0, 0, 552, 1920, 0, d.lg([(0, "#7d8395"), (0.6, "#646a7c"), (1, "#50566a")], 0, 0, 1, 0)))
    for y in range(0, 1920, 240):                        # panels with rivets
        d.add(rect(24, y + 20, 500, 200, 16, None, "#3d4254", 6))
        d.add(rect(32, y + 28, 484, 30, 10, "#ffffff", None, 0, 0.08))
        for x in (44, 504):
            for yy in (y + 40, y + 200):
                d.add(circle(x, yy, 7, "#9aa0b0", INK, 2))
    for y in (300, 1580):                                # warning stripes
        for k in range(8):
            d.add(poly([(k * 72, y), (k * 72 + 36, y), (k * 72 + 76, y + 60), (k * 72 + 40, y + 60)], "#ffc83a"))
        d.add(rect(0, y, 552, 60, 0, None, INK, 5))
    d.add(rect(540, 0, 12, 1920, 0, "#2b2233"))         # the meeting edge
    # half of the round panda emblem, completed by the flipped right door
    d.add(circle(552, 960, 170, "#2e2a36", INK, 8))
    d.add(circle(552, 960, 146, "#fff8ea"))
    d.add(circle(460, 850, 40, "#2e2a36"))
    d.add(ellipse(506, 950, 26, 34, "#2e2a36", None, 0, None, 'transform="rotate(28 506 950)"'))
    d.add(circle(508, 944, 10, "#ffffff"))
    d.add(ellipse(552, 1000, 14, 10, "#2e2a36"))
    d.add(path("M552,1090C520,1090 470,1070 440,1030", None, ORANGE, 16))
    return [d]


def hangar():
    d = Doc("hangar", 600, 480, FOLDER)
    # concrete apron in front (top, the plane rolls out upward) and the runway start
    d.add(rect(40, 0, 520, 200, 0, "#b9b6ad"))
    for y in (20, 80, 140):
        d.add(rect(288, y, 24, 40, 4, "#ffffff", None, 0, 0.8))
    d.add(rect(40, 0, 520, 200, 0, None, "#8d8a82", 4))
    # the hangar: a rounded corrugated roof seen from above, its open door facing the apron
    d.add(rect(36, 190, 528, 270, 30, "#1a1026", None, 0, 0.3))
    d.add(rect(30, 180, 540, 270, 30, d.lg([(0, "#8fa27a"), (0.5, "#6f8a5c"), (1, "#4f6a44")], 0, 0, 1, 0), INK, 7))
    for x in range(66, 560, 36):
        d.add(line(x, 186, x, 444, "#4a6040", 4, 0.6))
    d.add(rect(60, 196, 120, 240, 0, "#ffffff", None, 0, 0.12))
    d.add(rect(120, 160, 360, 40, 10, "#2e2a36", INK, 6))     # the dark door opening
    d.add(rect(130, 166, 340, 10, 5, "#4a4556"))
    # panda paw on the roof
    d.add(circle(300, 330, 46, "#2e2a36", None, 0, 0.85))
    for dx, dy in ((-44, -52), (-15, -70), (15, -70), (44, -52)):
        d.add(circle(300 + dx, 330 + dy, 15, "#2e2a36", None, 0, 0.85))
    # windsock on a pole
    d.add(circle(520, 60, 8, "#7d8070", INK, 3))
    d.add(path("M520,60L566,48L566,76Z", ORANGE, INK, 4))
    d.add(path("M536,56L536,68M552,52L552,72", None, "#ffffff", 5))
    return [d]


def clouds():
    out = []
    for name, w, h, seed in (("cloud_a", 720, 360, 1), ("cloud_b", 600, 300, 2), ("cloud_c", 480, 240, 3)):
        rnd = random.Random(seed)
        d = Doc(name, w, h, FOLDER)
        puffs = []
        n = 7
        for k in range(n):
            t = (k + 0.5) / n
            cx = w * (0.14 + 0.72 * t)
            r = h * (0.24 + 0.16 * math.sin(math.pi * t)) * rnd.uniform(0.85, 1.1)
            cy = h * 0.58 - r * 0.35 + rnd.uniform(-0.04, 0.04) * h
            puffs.append((cx, cy, r))
        under = d.lg([(0, "#ffffff"), (0.6, "#f4f7fb"), (1, "#c9d3e4")])
        for cx, cy, r in puffs:                            # soft edge: a faint larger ring first
            d.add(circle(cx, cy, r * 1.08, "#ffffff", None, 0, 0.35))
        for cx, cy, r in puffs:
            d.add(circle(cx, cy, r, under))
        d.add(rect(w * 0.12, h * 0.55, w * 0.76, h * 0.22, h * 0.11, "#d5ddeb"))
        for cx, cy, r in puffs[1:-1]:
            d.add(circle(cx - r * 0.25, cy - r * 0.3, r * 0.45, "#ffffff", None, 0, 0.9))
        out.append(d)
    return out


def all_docs():
    return hud() + panels() + icons() + stamp_and_portrait() + boss_banner() + loading_door() + hangar() + clouds()
