"""The intro comic (how the goblins came to Bamboo Valley and why commander Ironpaw flies) and the
splash screen: panel backgrounds, the characters that pop into them, speech bubbles and captions,
the splash sky, emblem and loading bar. Canvas pixels at the 1080 x 1920 reference."""

import math
import random

from svgkit import (Doc, INK, circle, ellipse, f, g, light, line, mix, path, poly, polyline, rect,
                    rounded_star, shade, smooth_closed, star_points)

FOLDER = "comic"
SPLASH = "splash"
PW, PH = 960, 560          # one comic panel
SW = 7                     # panel and character outline
CREAM = "#fff8ea"
ORANGE = "#ff8a2a"
BLACK = "#2e2a36"
SKIN = "#8fc24a"
SKIN_D = "#5f8a2e"
PURPLE = "#7a4a9a"
RUST = "#a35f35"
BAMBOO = "#7cc06a"


# --- shared pieces -----------------------------------------------------------------------------

def _frame(d):
    """The panel's dark rounded border (drawn last, over the picture)."""
    d.add(rect(SW / 2, SW / 2, d.w - SW, d.h - SW, 26, None, INK, SW))


def _clip_frame(d, inner):
    """Pictures are kept inside the rounded panel."""
    cid = d._id()
    d.defs.append(f'<clipPath id="{cid}"><rect x="0" y="0" width="{f(d.w)}" height="{f(d.h)}" rx="26"/></clipPath>')
    d.add(f'<g clip-path="url(#{cid})">' + "".join(inner) + "</g>")


def _hills(d, y, colour, amp, seed, w=PW, h=PH):
    rnd = random.Random(seed)
    pts_ = [(-20, h + 20), (-20, y)]
    n = 6
    for k in range(n + 1):
        pts_.append((w * k / n, y - amp * (0.5 + 0.5 * math.sin(k * 1.7 + rnd.uniform(0, 2)))))
    pts_ += [(w + 20, y), (w + 20, h + 20)]
    top = pts_[1:-1]
    dd = f"M{f(pts_[0][0])},{f(pts_[0][1])}" + "".join(f"L{f(x)},{f(yy)}" for x, yy in top[:1])
    for i in range(1, len(top)):
        x0, y0 = top[i - 1]
        x1, y1 = top[i]
        dd += f"Q{f((x0 + x1) / 2)},{f(min(y0, y1) - amp * 0.2)} {f(x1)},{f(y1)}"
    dd += f"L{f(w + 20)},{f(h + 20)}Z"
    return path(dd, d.lg([(0, light(colour, 0.12)), (1, shade(colour, 0.2))]), INK, 4)


def _bamboo(x, y0, y1, w=16, colour=BAMBOO, cut=False):
    out = [rect(x - w / 2, y1, w, y0 - y1, w / 2, colour, INK, 3.5)]
    for y in range(int(y1) + 40, int(y0) - 10, 46):
        out.append(line(x - w / 2, y, x + w / 2, y, shade(colour, 0.35), 3))
    out.append(rect(x - w / 2 + 3, y1 + 6, 4, y0 - y1 - 12, 2, "#ffffff", None, 0, 0.35))
    if cut:
        out.append(ellipse(x, y1, w / 2, 4, light(colour, 0.4), INK, 3))
    else:
        for s, dy in ((1, 30), (-1, 70)):
            out.append(path(f"M{f(x)},{f(y1 + dy)}Q{f(x + s * 30)},{f(y1 + dy - 22)} {f(x + s * 52)},{f(y1 + dy - 8)}"
                            f"Q{f(x + s * 28)},{f(y1 + dy - 2)} {f(x)},{f(y1 + dy)}Z", light(colour, 0.1), INK, 3))
    return out


def _hut(d, cx, by, s=1.0):
    w, h = 120 * s, 80 * s
    out = [rect(cx - w / 2, by - h, w, h, 8 * s, d.lg([(0, "#e9c79a"), (1, "#b98a5c")]), INK, 4),
           rect(cx - 14 * s, by - 44 * s, 28 * s, 44 * s, 10 * s, "#6e3a22", INK, 3),
           path(f"M{f(cx - w / 2 - 22 * s)},{f(by - h + 6 * s)}L{f(cx)},{f(by - h - 62 * s)}"
                f"L{f(cx + w / 2 + 22 * s)},{f(by - h + 6 * s)}Z", d.lg([(0, "#9fcf6a"), (1, "#5f8a2e")]), INK, 4),
           path(f"M{f(cx - w / 2)},{f(by - h - 6 * s)}L{f(cx)},{f(by - h - 54 * s)}", None, "#ffffff", 3, 0.4)]
    return out


def _cloud(cx, cy, r, colour="#ffffff", opacity=1.0):
    puffs = [(-1.1, 0.2, 0.65), (-0.45, -0.2, 0.85), (0.35, -0.3, 0.9), (1.05, 0.15, 0.65)]
    out = [circle(cx + dx * r, cy + dy * r, rr * r, colour, None, 0, opacity) for dx, dy, rr in puffs]
    out.append(rect(cx - 1.5 * r, cy, 3.0 * r, 0.55 * r, 0.27 * r, colour, None, 0, opacity))
    return out


def panda_face(d, cx, cy, s, mood="calm", cap=False, goggles_on_eyes=False, scarf=True):
    """A panda's head and shoulders facing the viewer (the house portrait's style), scaled by s
    (1 = a 220 px wide head). mood: calm, worried, determined, shout."""
    o = []
    if scarf:
        o.append(path(f"M{f(cx - 150 * s)},{f(cy + 150 * s)}C{f(cx - 140 * s)},{f(cy + 80 * s)} {f(cx - 80 * s)},{f(cy + 60 * s)} {f(cx)},{f(cy + 60 * s)}"
                      f"C{f(cx + 80 * s)},{f(cy + 60 * s)} {f(cx + 140 * s)},{f(cy + 80 * s)} {f(cx + 150 * s)},{f(cy + 150 * s)}Z",
                      ORANGE, INK, 6 * s))
        o.append(path(f"M{f(cx + 60 * s)},{f(cy + 80 * s)}L{f(cx + 120 * s)},{f(cy + 150 * s)}L{f(cx + 86 * s)},{f(cy + 150 * s)}Z",
                      shade(ORANGE, 0.2), INK, 4 * s))
    for sx in (1, -1):
        o.append(circle(cx + sx * 96 * s, cy - 86 * s, 40 * s, BLACK, INK, 6 * s))
        o.append(circle(cx + sx * 96 * s, cy - 86 * s, 18 * s, "#4a4556"))
    o.append(ellipse(cx, cy - 10 * s, 112 * s, 100 * s, d.lg([(0, "#ffffff"), (1, "#e6e4ec")]), INK, 6 * s))
    o.append(ellipse(cx - 50 * s, cy - 62 * s, 36 * s, 20 * s, "#ffffff", None, 0, 0.8))
    for sx in (1, -1):
        ex, ey = cx + sx * 44 * s, cy - 18 * s
        o.append(ellipse(ex, ey, 30 * s, 38 * s, BLACK, None, 0, None, f'transform="rotate({-sx * 28} {f(ex)} {f(ey)})"'))
        if not goggles_on_eyes:
            o.append(circle(ex - sx * 2 * s, ey - 4 * s, 13 * s, "#ffffff"))
            o.append(circle(ex - sx * 4 * s, ey - 2 * s, 7 * s, "#1a1620"))
            o.append(circle(ex - sx * 7 * s, ey - 7 * s, 3 * s, "#ffffff"))
        if mood == "worried":
            o.append(path(f"M{f(ex - sx * 26 * s)},{f(ey - 46 * s)}L{f(ex + sx * 18 * s)},{f(ey - 34 * s)}", None, BLACK, 6 * s))
        elif mood in ("determined", "shout"):
            o.append(path(f"M{f(ex - sx * 24 * s)},{f(ey - 32 * s)}L{f(ex + sx * 20 * s)},{f(ey - 46 * s)}", None, BLACK, 7 * s))
    o.append(ellipse(cx, cy + 26 * s, 18 * s, 12 * s, BLACK))
    if mood == "worried":
        o.append(path(f"M{f(cx - 18 * s)},{f(cy + 58 * s)}C{f(cx - 8 * s)},{f(cy + 46 * s)} {f(cx + 8 * s)},{f(cy + 46 * s)} {f(cx + 18 * s)},{f(cy + 58 * s)}",
                      None, BLACK, 5 * s))
        o.append(path(f"M{f(cx + 80 * s)},{f(cy - 30 * s)}q{f(-8 * s)},{f(18 * s)} 0,{f(26 * s)}q{f(8 * s)},{f(-8 * s)} 0,{f(-26 * s)}Z",
                      "#9fd8f0", INK, 3 * s))
    elif mood == "shout":
        o.append(ellipse(cx, cy + 58 * s, 22 * s, 16 * s, "#6e2a3a", INK, 4 * s))
    elif mood == "determined":
        o.append(path(f"M{f(cx - 22 * s)},{f(cy + 48 * s)}C{f(cx - 6 * s)},{f(cy + 58 * s)} {f(cx + 14 * s)},{f(cy + 56 * s)} {f(cx + 26 * s)},{f(cy + 42 * s)}",
                      None, BLACK, 5 * s))
    else:
        o.append(path(f"M{f(cx - 16 * s)},{f(cy + 46 * s)}C{f(cx - 8 * s)},{f(cy + 56 * s)} {f(cx + 8 * s)},{f(cy + 56 * s)} {f(cx + 16 * s)},{f(cy + 46 * s)}",
                      None, BLACK, 5 * s))
    for sx in (1, -1):
        o.append(ellipse(cx + sx * 78 * s, cy + 26 * s, 14 * s, 9 * s, "#ffb0b8", None, 0, 0.7))
    if cap:
        o.append(path(f"M{f(cx - 108 * s)},{f(cy - 40 * s)}C{f(cx - 100 * s)},{f(cy - 130 * s)} {f(cx + 100 * s)},{f(cy - 130 * s)} {f(cx + 108 * s)},{f(cy - 40 * s)}"
                      f"C{f(cx + 60 * s)},{f(cy - 66 * s)} {f(cx - 60 * s)},{f(cy - 66 * s)} {f(cx - 108 * s)},{f(cy - 40 * s)}Z",
                      d.lg([(0, "#c98a52"), (1, "#7a4a2a")]), INK, 6 * s))
        o.append(path(f"M{f(cx - 70 * s)},{f(cy - 96 * s)}C{f(cx - 40 * s)},{f(cy - 112 * s)} {f(cx + 10 * s)},{f(cy - 114 * s)} {f(cx + 40 * s)},{f(cy - 108 * s)}",
                      None, "#ffffff", 5 * s, 0.35))
        for sx in (1, -1):
            o.append(path(f"M{f(cx + sx * 100 * s)},{f(cy - 44 * s)}Q{f(cx + sx * 120 * s)},{f(cy + 10 * s)} {f(cx + sx * 92 * s)},{f(cy + 30 * s)}",
                          None, "#7a4a2a", 12 * s))
    gy = cy - 18 * s if goggles_on_eyes else cy - 70 * s
    o.append(path(f"M{f(cx - 110 * s)},{f(gy + 12 * s)}C{f(cx - 60 * s)},{f(gy - 14 * s)} {f(cx + 60 * s)},{f(gy - 14 * s)} {f(cx + 110 * s)},{f(gy + 12 * s)}",
                  None, "#6e3a22", 14 * s))
    for sx in (1, -1):
        o.append(circle(cx + sx * 42 * s, gy, 27 * s, d.rg([(0, "#e8fbff"), (1, "#7fbfe0")]), "#c27a3c", 9 * s))
        o.append(circle(cx + sx * 42 * s, gy, 27 * s, None, INK, 3 * s))
        o.append(path(f"M{f(cx + sx * 42 * s - 12 * s)},{f(gy - 8 * s)}q{f(8 * s)},{f(-8 * s)} {f(18 * s)},{f(-6 * s)}", None, "#ffffff", 4 * s, 0.9))
    return o


def goblin_face(d, cx, cy, s, shout=True, helmet=PURPLE, horns=True):
    """A goblin's head facing the viewer: long pointed ears, a big nose, a toothy grin."""
    o = []
    for sx in (1, -1):
        o.append(path(f"M{f(cx + sx * 70 * s)},{f(cy - 20 * s)}L{f(cx + sx * 190 * s)},{f(cy - 70 * s)}L{f(cx + sx * 80 * s)},{f(cy + 40 * s)}Z",
                      d.body_fill(SKIN), INK, 6 * s))
        o.append(path(f"M{f(cx + sx * 90 * s)},{f(cy - 14 * s)}L{f(cx + sx * 160 * s)},{f(cy - 56 * s)}L{f(cx + sx * 96 * s)},{f(cy + 20 * s)}Z",
                      "#c97a8a", None, 0, 0.6))
    o.append(path(smooth_closed([(cx, cy - 100 * s), (cx + 88 * s, cy - 50 * s), (cx + 92 * s, cy + 40 * s),
                                 (cx + 40 * s, cy + 96 * s), (cx - 40 * s, cy + 96 * s), (cx - 92 * s, cy + 40 * s),
                                 (cx - 88 * s, cy - 50 * s)]), d.body_fill(SKIN), INK, 6 * s))
    for sx in (1, -1):
        ex, ey = cx + sx * 36 * s, cy - 14 * s
        o.append(circle(ex, ey, 20 * s, "#fff37a", INK, 4 * s))
        o.append(circle(ex - sx * 3 * s, ey + 2 * s, 8 * s, "#1a1620"))
        o.append(path(f"M{f(ex - sx * 28 * s)},{f(ey - 34 * s)}L{f(ex + sx * 24 * s)},{f(ey - 20 * s)}", None, INK, 8 * s))
    o.append(path(f"M{f(cx)},{f(cy - 10 * s)}C{f(cx + 26 * s)},{f(cy + 10 * s)} {f(cx + 24 * s)},{f(cy + 36 * s)} {f(cx)},{f(cy + 36 * s)}"
                  f"C{f(cx - 18 * s)},{f(cy + 36 * s)} {f(cx - 20 * s)},{f(cy + 16 * s)} {f(cx)},{f(cy - 10 * s)}Z",
                  shade(SKIN, 0.15), INK, 4 * s))
    if shout:
        o.append(path(f"M{f(cx - 50 * s)},{f(cy + 50 * s)}Q{f(cx)},{f(cy + 44 * s)} {f(cx + 50 * s)},{f(cy + 50 * s)}"
                      f"Q{f(cx + 30 * s)},{f(cy + 100 * s)} {f(cx)},{f(cy + 100 * s)}Q{f(cx - 30 * s)},{f(cy + 100 * s)} {f(cx - 50 * s)},{f(cy + 50 * s)}Z",
                      "#5a1e2e", INK, 4 * s))
        for k in range(4):
            tx = cx - 36 * s + k * 24 * s
            o.append(poly([(tx, cy + 50 * s), (tx + 14 * s, cy + 50 * s), (tx + 7 * s, cy + 64 * s)], "#ffffff", INK, 2 * s))
    else:
        o.append(path(f"M{f(cx - 46 * s)},{f(cy + 56 * s)}Q{f(cx)},{f(cy + 84 * s)} {f(cx + 46 * s)},{f(cy + 56 * s)}", None, INK, 6 * s))
        o.append(poly([(cx - 24 * s, cy + 64 * s), (cx - 12 * s, cy + 64 * s), (cx - 18 * s, cy + 78 * s)], "#ffffff", INK, 2 * s))
    if helmet:
        o.append(path(f"M{f(cx - 92 * s)},{f(cy - 44 * s)}C{f(cx - 90 * s)},{f(cy - 130 * s)} {f(cx + 90 * s)},{f(cy - 130 * s)} {f(cx + 92 * s)},{f(cy - 44 * s)}Z",
                      d.body_fill(helmet), INK, 6 * s))
        o.append(rect(cx - 96 * s, cy - 56 * s, 192 * s, 22 * s, 10 * s, shade(helmet, 0.3), INK, 5 * s))
        if horns:
            for sx in (1, -1):
                o.append(path(f"M{f(cx + sx * 60 * s)},{f(cy - 96 * s)}Q{f(cx + sx * 110 * s)},{f(cy - 130 * s)} {f(cx + sx * 100 * s)},{f(cy - 180 * s)}"
                              f"Q{f(cx + sx * 80 * s)},{f(cy - 130 * s)} {f(cx + sx * 34 * s)},{f(cy - 110 * s)}Z", "#efe6cf", INK, 5 * s))
        o.append(ellipse(cx - 30 * s, cy - 96 * s, 26 * s, 10 * s, "#ffffff", None, 0, 0.35))
    return o


# --- the panels --------------------------------------------------------------------------------

def bg_valley():
    d = Doc("comic_bg_valley", PW, PH, FOLDER)
    inner = [rect(0, 0, PW, PH, 0, d.lg([(0, "#7fc8f0"), (1, "#d8f1ff")]))]
    inner.append(circle(800, 110, 62, d.rg([(0, "#fff7c0"), (1, "#ffd04a")]), INK, 5))
    inner += _cloud(220, 120, 60) + _cloud(560, 80, 44, opacity=0.9)
    inner.append(_hills(d, 330, "#8fcf7a", 50, 1))
    inner.append(_hills(d, 420, "#6fb35c", 40, 2))
    for x, top in ((60, 180), (110, 240), (880, 200), (930, 150)):
        inner += _bamboo(x, PH + 10, top)
    inner += _hut(d, 330, 470, 1.0) + _hut(d, 560, 455, 0.8)
    inner.append(path("M380,560C420,500 520,490 600,560Z", "#d9c08a", None, 0, 0.8))
    _clip_frame(d, inner)
    _frame(d)
    return d


def bg_invasion():
    d = Doc("comic_bg_invasion", PW, PH, FOLDER)
    inner = [rect(0, 0, PW, PH, 0, d.lg([(0, "#3b2a55"), (0.6, "#6a7a4a"), (1, "#b7c98a")]))]
    inner += _cloud(160, 90, 70, "#2a2038", 0.9) + _cloud(520, 60, 80, "#2a2038", 0.85) + _cloud(850, 110, 64, "#2a2038", 0.9)
    for x in (300, 640):
        inner.append(polyline([(x, 40), (x - 30, 120), (x + 10, 130), (x - 20, 220)], "#fff37a", 7))
    inner.append(_hills(d, 400, "#5f8a4e", 44, 1))
    inner.append(_hills(d, 470, "#4a7040", 34, 2))
    inner += _hut(d, 250, 520, 0.7) + _hut(d, 720, 510, 0.6)
    _clip_frame(d, inner)
    _frame(d)
    return d


def bg_grove():
    d = Doc("comic_bg_grove", PW, PH, FOLDER)
    inner = [rect(0, 0, PW, PH, 0, d.lg([(0, "#f6c98a"), (1, "#ffe9c4")]))]
    inner.append(_hills(d, 300, "#a8c27a", 40, 4))
    inner.append(rect(0, 380, PW, 200, 0, d.lg([(0, "#9bb86a"), (1, "#7a9a4e")])))
    for x, h in ((90, 60), (180, 40), (300, 70), (640, 50), (760, 80), (870, 44)):
        inner += _bamboo(x, 470, 470 - h, cut=True)
    inner.append(path("M0,380C200,360 700,400 960,370", None, "#ffffff", 4, 0.3))
    _clip_frame(d, inner)
    _frame(d)
    return d


def bg_hangar():
    d = Doc("comic_bg_hangar", PW, PH, FOLDER)
    inner = [rect(0, 0, PW, PH, 0, d.lg([(0, "#8f7a62"), (1, "#6a5646")]))]
    for x in range(0, PW, 80):
        inner.append(line(x, 0, x, 380, "#5a4838", 4, 0.6))
    inner.append(rect(560, 60, 300, 200, 14, d.lg([(0, "#bfe6ff"), (1, "#7fc8f0")]), INK, 6))
    inner.append(line(710, 60, 710, 260, INK, 6))
    inner.append(line(560, 160, 860, 160, INK, 6))
    inner += _cloud(640, 120, 26, "#ffffff", 0.9)
    inner.append(rect(0, 380, PW, 200, 0, d.lg([(0, "#b98a5c"), (1, "#8a6040")]), INK, 5))
    inner.append(rect(40, 300, 520, 40, 10, d.lg([(0, "#c98a52"), (1, "#8a5a34")]), INK, 5))   # the desk
    inner.append(rect(80, 340, 24, 200, 6, "#7a4a2a", INK, 4))
    inner.append(rect(500, 340, 24, 200, 6, "#7a4a2a", INK, 4))
    # a map of the valley pinned to the wall
    inner.append(rect(140, 50, 300, 200, 8, "#f2e6c4", INK, 5))
    inner.append(path("M160,200C220,150 260,190 320,140C360,110 400,130 420,90", None, "#6fb35c", 8))
    inner.append(circle(330, 130, 14, "#e8564a", INK, 4))
    inner.append(path("M180,80L230,110M230,80L180,110", None, "#7a4a9a", 6))
    _clip_frame(d, inner)
    _frame(d)
    return d


def bg_rays():
    d = Doc("comic_bg_rays", PW, PH, FOLDER)
    inner = [rect(0, 0, PW, PH, 0, d.rg([(0, "#ffe48a"), (1, "#ff9a3a")], 0.5, 0.55, 0.7))]
    cx, cy = PW / 2, PH * 0.6
    for k in range(24):
        a0 = 2 * math.pi * k / 24
        a1 = a0 + math.pi / 24
        inner.append(poly([(cx, cy), (cx + 1200 * math.cos(a0), cy + 1200 * math.sin(a0)),
                           (cx + 1200 * math.cos(a1), cy + 1200 * math.sin(a1))], "#ffffff", None, 0, 0.22))
    _clip_frame(d, inner)
    _frame(d)
    return d


def bg_sky():
    d = Doc("comic_bg_sky", PW, PH, FOLDER)
    inner = [rect(0, 0, PW, PH, 0, d.lg([(0, "#4a8fe0"), (1, "#9fd8f0")]))]
    inner += _cloud(160, 420, 80, "#ffffff", 0.95) + _cloud(780, 160, 70, "#ffffff", 0.9) + _cloud(520, 520, 60, "#ffffff", 0.8)
    for k in range(9):
        x = 120 + k * 95
        inner.append(line(x, 40 + (k % 3) * 60, x, 200 + (k % 3) * 60, "#ffffff", 5, 0.35))
    _clip_frame(d, inner)
    _frame(d)
    return d


# --- characters and props ------------------------------------------------------------------------

def villager():
    d = Doc("comic_panda_villager", 300, 300, FOLDER)
    for part in _villager_parts(d):
        d.add(part)
    return d


def _villager_parts(d):
    cx, cy, s = 150, 170, 0.95
    o = []
    for sx in (1, -1):
        o.append(circle(cx + sx * 96 * s, cy - 86 * s, 40 * s, BLACK, INK, 6 * s))
    o.append(ellipse(cx, cy - 10 * s, 112 * s, 100 * s, d.lg([(0, "#ffffff"), (1, "#e6e4ec")]), INK, 6 * s))
    for sx in (1, -1):
        ex, ey = cx + sx * 44 * s, cy - 18 * s
        o.append(ellipse(ex, ey, 30 * s, 38 * s, BLACK, None, 0, None, f'transform="rotate({-sx * 28} {f(ex)} {f(ey)})"'))
        o.append(circle(ex - sx * 2 * s, ey - 2 * s, 14 * s, "#ffffff"))
        o.append(circle(ex - sx * 2 * s, ey, 7 * s, "#1a1620"))
        o.append(path(f"M{f(ex - sx * 26 * s)},{f(ey - 50 * s)}L{f(ex + sx * 18 * s)},{f(ey - 38 * s)}", None, BLACK, 6 * s))
    o.append(ellipse(cx, cy + 26 * s, 18 * s, 12 * s, BLACK))
    o.append(ellipse(cx, cy + 62 * s, 16 * s, 14 * s, "#6e2a3a", INK, 4 * s))
    o.append(path(f"M{f(cx + 78 * s)},{f(cy - 40 * s)}q{f(-10 * s)},{f(22 * s)} 0,{f(30 * s)}q{f(10 * s)},{f(-8 * s)} 0,{f(-30 * s)}Z", "#9fd8f0", INK, 3))
    o.append(path(f"M{f(cx - 80 * s)},{f(cy - 40 * s)}q{f(-10 * s)},{f(22 * s)} 0,{f(30 * s)}q{f(10 * s)},{f(-8 * s)} 0,{f(-30 * s)}Z", "#9fd8f0", INK, 3))
    # a straw hat
    o.append(path(f"M{f(cx - 140 * s)},{f(cy - 80 * s)}Q{f(cx)},{f(cy - 120 * s)} {f(cx + 140 * s)},{f(cy - 80 * s)}L{f(cx)},{f(cy - 170 * s)}Z",
                  d.lg([(0, "#f6d88a"), (1, "#c9a050")]), INK, 5))
    return o


def goblin_boss():
    d = Doc("comic_goblin_boss", 400, 380, FOLDER)
    for part in goblin_face(d, 200, 210, 0.95, shout=True):
        d.add(part)
    return d


def goblin_thief():
    d = Doc("comic_goblin_thief", 380, 380, FOLDER)
    # a bundle of stolen bamboo over the shoulder, from lower left to upper right
    for k in range(3):
        d.add(g(_bamboo(0, 170, -170, 22, mix(BAMBOO, "#5f9a4e", k * 0.3), cut=True),
                f"translate({f(170 + k * 22)},{f(190 - k * 8)}) rotate(52)"))
    d.add(g([rect(-30, -14, 60, 28, 8, RUST, INK, 4)], f"translate(200,180) rotate(52)"))
    for part in goblin_face(d, 170, 230, 0.62, shout=False, helmet=RUST, horns=False):
        d.add(part)
    return d


def ironpaw():
    d = Doc("comic_ironpaw", 460, 420, FOLDER)
    for part in panda_face(d, 230, 250, 1.25, "determined", cap=True):
        d.add(part)
    # the commander's star on the scarf
    d.add(path(rounded_star(300, 382, 24, 11, 5, -90, 0.2), "#ffd04a", INK, 4))
    return d


def ironpaw_radio():
    d = Doc("comic_ironpaw_radio", 420, 380, FOLDER)
    for part in panda_face(d, 200, 230, 0.95, "calm", cap=True):
        d.add(part)
    # the headset microphone
    d.add(path("M100,240C110,300 150,320 190,318", None, INK, 8))
    d.add(circle(196, 318, 14, BLACK, INK, 4))
    return d


def radio():
    d = Doc("comic_radio", 300, 220, FOLDER)
    d.add(line(230, 60, 270, 0, INK, 6))
    d.add(circle(270, 0 + 6, 8, "#e8564a", INK, 3))
    d.add(rect(20, 60, 260, 150, 22, d.body_fill("#6f8a5c"), INK, 6))
    d.add(rect(44, 84, 130, 70, 10, "#1b2033", INK, 4))
    d.add(path("M56,120Q80,96 100,120T144,120T164,116", None, "#7fffb0", 4))
    for k, c in enumerate(("#ffd04a", "#e8564a")):
        d.add(circle(214 + k * 40, 110, 18, c, INK, 4))
    d.add(rect(44, 170, 212, 20, 8, "#2e2a36", INK, 3))
    d.add(rect(34, 70, 120, 10, 5, "#ffffff", None, 0, 0.3))
    return d


def bubble():
    """The speech bubble's body (drawn sliced) and its tail."""
    d = Doc("comic_bubble", 240, 240, FOLDER)
    d.add(rect(6, 6, 228, 228, 70, "#ffffff", INK, 8))
    d.add(rect(30, 24, 120, 18, 9, "#dfe6f2", None, 0, 0.7))
    t = Doc("comic_bubble_tail", 90, 100, FOLDER)
    t.add(path("M6,4L84,4L28,96Z", "#ffffff", INK, 8))
    t.add(rect(0, 0, 90, 12, 0, "#ffffff"))
    c = Doc("comic_caption", 200, 200, FOLDER)
    c.add(rect(5, 5, 190, 190, 30, c.lg([(0, "#fff3a0"), (1, "#ffd04a")]), INK, 8))
    return [d, t, c]


def burst():
    d = Doc("comic_burst", 320, 240, FOLDER)
    pts_ = []
    n = 14
    for k in range(n * 2):
        a = 2 * math.pi * k / (n * 2)
        r = 1.0 if k % 2 == 0 else 0.72
        pts_.append((160 + 150 * r * math.cos(a), 120 + 110 * r * math.sin(a)))
    d.add(poly(pts_, d.lg([(0, "#fff37a"), (1, "#ff9a3a")]), INK, 7))
    return d


def skip_plate():
    d = Doc("comic_skip_plate", 420, 120, FOLDER)
    d.add(rect(6, 12, 408, 100, 50, "#1a1026", None, 0, 0.35))
    d.add(rect(6, 6, 408, 100, 50, d.lg([(0, "#6fa8ff"), (1, "#2d5fb8")]), INK, 6))
    for x in (330, 360):
        d.add(poly([(x, 34), (x + 30, 56), (x, 78)], "#ffffff", INK, 3))
    return d


# --- the splash --------------------------------------------------------------------------------

def splash_sky():
    d = Doc("splash_sky", 270, 480, SPLASH)
    d.add(rect(0, 0, 270, 480, 0, d.lg([(0, "#3f7fd8"), (0.55, "#8fd0f4"), (1, "#dff4ff")])))
    for part in _cloud(60, 330, 34, "#ffffff", 0.9) + _cloud(220, 400, 40, "#ffffff", 0.95) + _cloud(190, 120, 22, "#ffffff", 0.7):
        d.add(part)
    d.add(_hills(d, 440, "#7fbf6a", 20, 3, 270, 480))
    return d


def splash_emblem():
    d = Doc("splash_emblem", 640, 560, SPLASH)
    cx, cy = 320, 300
    for sx in (1, -1):                                     # the wings of the patrol badge
        wing = [(cx + sx * 150, cy - 70), (cx + sx * 310, cy - 120), (cx + sx * 300, cy - 70),
                (cx + sx * 270, cy - 30), (cx + sx * 240, cy + 10), (cx + sx * 150, cy + 40)]
        d.add(poly(wing, d.lg([(0, "#ffffff"), (1, "#cfd2dc")]), INK, 7))
        for k in range(3):
            y = cy - 78 + k * 36
            d.add(line(cx + sx * 170, y + 10, cx + sx * (286 - k * 22), y - 24 + k * 10, "#9aa3b8", 5))
    d.add(circle(cx, cy, 176, d.rg([(0, "#9fd8f0"), (1, "#2d5fb8")], 0.45, 0.4, 0.7), INK, 8))
    d.add(circle(cx, cy, 150, None, "#ffd04a", 8, None, 'stroke-dasharray="18 12"'))
    for part in panda_face(d, cx, cy + 6, 0.95, "determined", cap=True):
        d.add(part)
    d.add(path(rounded_star(cx, cy - 196, 40, 18, 5, -90, 0.2), d.lg([(0, "#fff3a0"), (1, "#f2bf3a")]), INK, 6))
    return d


def splash_bar():
    fr = Doc("splash_bar_frame", 760, 80, SPLASH)
    fr.add(rect(4, 8, 752, 68, 34, "#1a1026", None, 0, 0.35))
    fr.add(rect(4, 4, 752, 68, 34, "#2d3550", INK, 6))
    fr.add(rect(20, 16, 720, 44, 22, "#1b2033"))
    fill = Doc("splash_bar_fill", 720, 44, SPLASH)
    fill.add(rect(0, 0, 720, 44, 22, fill.lg([(0, "#ffe48a"), (0.55, ORANGE), (1, "#d9601a")])))
    fill.add(rect(16, 7, 688, 9, 4.5, "#ffffff", None, 0, 0.5))
    return [fr, fill]


def comic_docs():
    return ([bg_valley(), bg_invasion(), bg_grove(), bg_hangar(), bg_rays(), bg_sky(), goblin_boss(), goblin_thief(),
             ironpaw(), ironpaw_radio(), radio(), burst(), skip_plate(), villager()] + bubble())


def splash_docs():
    return [splash_sky(), splash_emblem()] + splash_bar()


def all_docs():
    return comic_docs() + splash_docs()
