"""The boss-time dialogue (art group bosses/dialog): the two boxes, the name plate, the portraits of
the nine stage bosses and of Wizmaz (the tutorial's), and commander Ironpaw's. Portraits are faces
seen from the front, in the foes' palette; each boss has its own skin, headgear and grin."""

from svgkit import Doc, INK, circle, ellipse, f, light, line, mix, path, poly, rect, shade

FOLDER = "bosses/dialog"
SKIN = "#8fc24a"


def _box(name, w, h, frame, inner, portrait_left):
    d = Doc(name, w, h, FOLDER)
    d.add(rect(6, 6, w - 12, h - 12, 42, d.lg([(0, light(frame, 0.2)), (1, shade(frame, 0.3))]), INK, 8))
    d.add(rect(24, 24, w - 48, h - 48, 28, d.lg([(0, light(inner, 0.25)), (1, inner)]), shade(frame, 0.4), 4))
    px = 40 if portrait_left else w - 40 - 290
    d.add(rect(px, 20, 290, 290, 34, d.rg([(0, light(frame, 0.35)), (1, shade(frame, 0.15))]), INK, 6))
    for x in (px + 22, px + 268):
        for y in (42, 288):
            d.add(circle(x, y, 7, light(frame, 0.5), INK, 2.5))
    d.add(path(f"M60,{f(h - 34)}L{f(w - 60)},{f(h - 34)}", None, "#ffffff", 4, 0.18))
    return d


def boxes():
    return [_box("dialog_box_boss", 1010, 330, "#5e7f2e", "#f3ecd2", True),
            _box("dialog_box_panda", 1010, 330, "#3f6fa8", "#eef3f8", False)]


def name_plate():
    d = Doc("dialog_name_plate", 270, 70, FOLDER)
    d.add(rect(4, 4, 262, 62, 26, d.lg([(0, "#4a3a5a"), (1, "#2b2233")]), "#e9c53a", 5))
    return d


# --- goblin portraits ------------------------------------------------------------------------

BOSSES = [
    # name, skin, eyes, headgear, mouth, extra
    ("boss_portrait_1", "#8fc24a", "#ffd04a", "horns", "fangs", None),          # Brazut
    ("boss_portrait_2", "#7fa84a", "#ff5a3a", "bandana", "grin", "earring"),    # Zerunx
    ("boss_portrait_3", "#5fae8a", "#ffd04a", "goggles", "teeth", None),        # Gezbek
    ("boss_portrait_4", "#a8c93a", "#ff8a2a", "mohawk", "grin", "scar"),        # Spitspaz
    ("boss_portrait_5", "#8a8aa0", "#ff3d3d", "spikes", "fangs", "patch"),      # Nazgel
    ("boss_portrait_6", "#9a9a4a", "#ffe36a", "crown", "teeth", None),          # Mornuk
    ("boss_portrait_7", "#4f8a3a", "#ff7a1a", "helmet", "fangs", "scar"),       # Trugon
    ("boss_portrait_8", "#b8c84a", "#6ad0ff", "goggles", "grin", "earring"),    # Kerugm
    ("boss_portrait_9", "#b8624a", "#ffd04a", "horns", "roar", "patch"),        # Gixemuek
    ("boss_portrait_wizmaz", "#7a9ab0", "#d2a2ff", "hat", "grin", None),        # Wizmaz
]


def _ears(d, cx, cy, skin):
    for s in (1, -1):
        ear = (f"M{f(cx + s * 62)},{f(cy - 14)}L{f(cx + s * 124)},{f(cy - 58)}L{f(cx + s * 112)},{f(cy - 42)}"
               f"L{f(cx + s * 70)},{f(cy + 26)}Z")
        d.add(path(ear, d.body_fill(skin), INK, 5))
        d.add(path(f"M{f(cx + s * 72)},{f(cy - 8)}L{f(cx + s * 110)},{f(cy - 42)}L{f(cx + s * 74)},{f(cy + 12)}Z", shade(skin, 0.3), None))


def _headgear(d, kind, cx, cy):
    top = cy - 78
    if kind == "horns":
        for s in (1, -1):
            d.add(path(f"M{f(cx + s * 40)},{f(top + 30)}C{f(cx + s * 70)},{f(top + 10)} {f(cx + s * 76)},{f(top - 30)} {f(cx + s * 62)},{f(top - 50)}"
                       f"C{f(cx + s * 58)},{f(top - 20)} {f(cx + s * 44)},{f(top + 2)} {f(cx + s * 22)},{f(top + 16)}Z", d.body_fill("#efe4c4"), INK, 4))
        d.add(path(f"M{f(cx - 70)},{f(top + 40)}C{f(cx - 60)},{f(top - 12)} {f(cx + 60)},{f(top - 12)} {f(cx + 70)},{f(top + 40)}Z", d.body_fill("#7d8070"), INK, 5))
    elif kind == "helmet" or kind == "spikes":
        d.add(path(f"M{f(cx - 74)},{f(top + 46)}C{f(cx - 70)},{f(top - 22)} {f(cx + 70)},{f(top - 22)} {f(cx + 74)},{f(top + 46)}Z", d.body_fill("#6e6a78"), INK, 5))
        d.add(rect(cx - 78, top + 36, 156, 16, 6, "#a35f35", INK, 4))
        if kind == "spikes":
            for k in range(-2, 3):
                x = cx + k * 26
                d.add(poly([(x - 9, top + 4 + abs(k) * 8), (x, top - 30 + abs(k) * 10), (x + 9, top + 4 + abs(k) * 8)], "#d9dce3", INK, 3))
    elif kind == "bandana":
        d.add(path(f"M{f(cx - 72)},{f(top + 44)}C{f(cx - 66)},{f(top - 10)} {f(cx + 66)},{f(top - 10)} {f(cx + 72)},{f(top + 44)}Z", d.body_fill("#c23a2e"), INK, 5))
        for k in range(4):
            d.add(circle(cx - 40 + k * 26, top + 20, 5, "#ffffff", None, 0, 0.85))
        d.add(path(f"M{f(cx + 66)},{f(top + 30)}L{f(cx + 104)},{f(top + 58)}L{f(cx + 78)},{f(top + 62)}Z", "#c23a2e", INK, 4))
    elif kind == "goggles":
        d.add(path(f"M{f(cx - 72)},{f(top + 44)}C{f(cx - 66)},{f(top - 10)} {f(cx + 66)},{f(top - 10)} {f(cx + 72)},{f(top + 44)}Z", d.body_fill("#6e3a22"), INK, 5))
        d.add(rect(cx - 76, top + 22, 152, 14, 6, "#3a3342", INK, 3))
        for s in (1, -1):
            d.add(circle(cx + s * 30, top + 28, 19, d.rg([(0, "#e8fbff"), (1, "#4fa8d8")]), INK, 5))
    elif kind == "mohawk":
        for k in range(-3, 4):
            x = cx + k * 11
            d.add(poly([(x - 8, top + 20), (x, top - 34 - (3 - abs(k)) * 8), (x + 8, top + 20)], "#e63e8c", INK, 3))
    elif kind == "crown":
        pts_ = [(cx - 56, top + 30), (cx - 62, top - 22), (cx - 30, top + 4), (cx, top - 34), (cx + 30, top + 4), (cx + 62, top - 22), (cx + 56, top + 30)]
        d.add(poly(pts_, d.lg([(0, "#fff1a8"), (1, "#d9a21a")]), INK, 4))
        for x in (cx - 30, cx, cx + 30):
            d.add(circle(x, top + 18, 6, "#c23a8b", INK, 2))
    elif kind == "hat":
        d.add(path(f"M{f(cx - 96)},{f(top + 40)}C{f(cx - 40)},{f(top + 20)} {f(cx + 40)},{f(top + 20)} {f(cx + 96)},{f(top + 40)}"
                   f"C{f(cx + 60)},{f(top + 52)} {f(cx - 60)},{f(top + 52)} {f(cx - 96)},{f(top + 40)}Z", d.body_fill("#4e2d66"), INK, 4))
        d.add(path(f"M{f(cx - 52)},{f(top + 34)}C{f(cx - 30)},{f(top - 20)} {f(cx + 10)},{f(top - 70)} {f(cx + 46)},{f(top - 86)}"
                   f"C{f(cx + 30)},{f(top - 40)} {f(cx + 40)},{f(top)} {f(cx + 52)},{f(top + 34)}Z", d.body_fill("#7a4a9a"), INK, 4))
        d.add(circle(cx + 4, top - 6, 8, "#ffd04a", INK, 2))


def _mouth(d, kind, cx, y):
    if kind == "roar":
        d.add(ellipse(cx, y + 6, 34, 22, "#5a1a2a", INK, 4))
        for s in (1, -1):
            d.add(poly([(cx + s * 26, y - 8), (cx + s * 18, y + 10), (cx + s * 10, y - 8)], "#ffffff", INK, 2))
        return
    d.add(path(f"M{f(cx - 40)},{f(y - 6)}C{f(cx - 20)},{f(y + 22)} {f(cx + 20)},{f(y + 22)} {f(cx + 40)},{f(y - 6)}Z", "#5a1a2a", INK, 4))
    if kind == "fangs":
        for s in (1, -1):
            d.add(poly([(cx + s * 26, y - 5), (cx + s * 20, y + 14), (cx + s * 14, y - 3)], "#ffffff", INK, 2))
    elif kind == "teeth":
        for k in range(-2, 3):
            d.add(rect(cx + k * 12 - 5, y - 5, 10, 10, 2, "#fffbe8", INK, 1.5))
    else:
        d.add(path(f"M{f(cx - 30)},{f(y)}L{f(cx + 30)},{f(y)}", None, "#ffffff", 5))


def goblin_portrait(name, skin, eyes, gear, mouth, extra):
    d = Doc(name, 260, 260, FOLDER)
    cx, cy = 130, 146
    d.add(circle(130, 130, 124, d.rg([(0, "#fff3d6"), (1, "#e0c89a")]), None))
    _ears(d, cx, cy, skin)
    d.add(path(f"M{f(cx - 70)},{f(cy - 30)}C{f(cx - 74)},{f(cy - 96)} {f(cx + 74)},{f(cy - 96)} {f(cx + 70)},{f(cy - 30)}"
               f"C{f(cx + 72)},{f(cy + 40)} {f(cx + 44)},{f(cy + 88)} {f(cx)},{f(cy + 90)}C{f(cx - 44)},{f(cy + 88)} {f(cx - 72)},{f(cy + 40)} {f(cx - 70)},{f(cy - 30)}Z",
               d.body_fill(skin), INK, 5))
    d.add(ellipse(cx - 34, cy - 52, 22, 12, "#ffffff", None, 0, 0.3))
    for s in (1, -1):                                  # angry brows, yellow eyes
        ex = cx + s * 30
        if extra == "patch" and s == 1:
            d.add(ellipse(ex, cy - 6, 20, 16, "#2b2233", INK, 3))
            d.add(line(cx - 66, cy - 40, cx + 70, cy + 4, "#2b2233", 4))
            continue
        d.add(ellipse(ex, cy - 6, 18, 14, eyes, INK, 4))
        d.add(circle(ex - s * 2, cy - 4, 6, INK))
        d.add(circle(ex - s * 4, cy - 8, 2.5, "#ffffff"))
        d.add(path(f"M{f(cx + s * 12)},{f(cy - 24)}L{f(cx + s * 50)},{f(cy - 34)}", None, INK, 7))
    d.add(path(f"M{f(cx - 8)},{f(cy + 4)}C{f(cx - 14)},{f(cy + 30)} {f(cx + 14)},{f(cy + 30)} {f(cx + 8)},{f(cy + 4)}Z", shade(skin, 0.25), INK, 3))
    _mouth(d, mouth, cx, cy + 48)
    if extra == "scar":
        d.add(path(f"M{f(cx - 56)},{f(cy + 10)}L{f(cx - 30)},{f(cy + 40)}", None, "#c85a5a", 5))
        for k in range(3):
            d.add(line(cx - 52 + k * 9, cy + 24 + k * 8, cx - 40 + k * 9, cy + 14 + k * 8, "#c85a5a", 3))
    if extra == "earring":
        d.add(circle(cx - 94, cy - 8, 9, None, "#ffd04a", 4))
    _headgear(d, gear, cx, cy)
    return d


def commander_portrait():
    d = Doc("commander_portrait", 260, 260, FOLDER)
    cx, cy = 130, 140
    d.add(circle(130, 130, 124, d.rg([(0, "#e8f2ff"), (1, "#a9c4e4")]), None))
    d.add(path(f"M{f(cx - 86)},{f(cy + 86)}C{f(cx - 40)},{f(cy + 60)} {f(cx + 40)},{f(cy + 60)} {f(cx + 86)},{f(cy + 86)}"
               f"L{f(cx + 70)},{f(cy + 120)}L{f(cx - 70)},{f(cy + 120)}Z", d.body_fill("#ef7d2a"), INK, 5))   # the scarf
    for s in (1, -1):
        d.add(circle(cx + s * 62, cy - 62, 28, d.body_fill("#2b2b33"), INK, 5))                      # ears
    d.add(circle(cx, cy, 84, d.body_fill("#f7f7f2"), INK, 5))
    d.add(path(f"M{f(cx - 86)},{f(cy - 30)}C{f(cx - 80)},{f(cy - 110)} {f(cx + 80)},{f(cy - 110)} {f(cx + 86)},{f(cy - 30)}Z",
               d.body_fill("#8a5a3a"), INK, 5))                                                           # leather cap
    d.add(rect(cx - 84, cy - 44, 168, 16, 6, "#5a3a22", INK, 3))
    for s in (1, -1):
        d.add(circle(cx + s * 32, cy - 40, 21, d.rg([(0, "#eafcff"), (1, "#5fb0d8")]), INK, 5))       # goggles up
        d.add(ellipse(cx + s * 32, cy + 6, 24, 30, "#2b2b33", None, 0, extra=f'transform="rotate({f(s * -25)} {f(cx + s * 32)} {f(cy + 6)})"'))
        d.add(circle(cx + s * 30, cy + 4, 9, "#ffffff"))
        d.add(circle(cx + s * 28, cy + 5, 5, INK))
        d.add(path(f"M{f(cx + s * 14)},{f(cy - 16)}L{f(cx + s * 50)},{f(cy - 22)}", None, INK, 5))     # a firm brow
    d.add(ellipse(cx, cy + 38, 16, 11, "#2b2b33", INK, 2))
    d.add(path(f"M{f(cx - 22)},{f(cy + 58)}C{f(cx - 8)},{f(cy + 68)} {f(cx + 8)},{f(cy + 68)} {f(cx + 22)},{f(cy + 56)}", None, INK, 5))
    d.add(ellipse(cx - 40, cy - 70, 18, 9, "#ffffff", None, 0, 0.35))
    return d


def all_docs():
    return boxes() + [name_plate()] + [goblin_portrait(*b) for b in BOSSES] + [commander_portrait()]
