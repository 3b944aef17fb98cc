"""The tutorial's art (art group tutorial/): the portrait of Rikuto-Sensei, the old flight instructor,
a red panda with white brows and whiskers, brass-rimmed goggles pushed up on a leather cap and a
green scarf. It sits in tutorial/dialog, the group the tutorial's dialogue and the hangar's
explanation both show, and follows the commander's portrait: a face from the front on a round
backdrop, flat fills, one soft shade, one highlight, dark rounded outline."""

from svgkit import Doc, INK, circle, ellipse, f, light, path, rect, shade

FOLDER = "tutorial/dialog"
FUR = "#c8622e"
CREAM = "#fbf1df"
DARK = "#4a2a1e"


def sensei_portrait():
    d = Doc("sensei_portrait", 260, 260, FOLDER)
    cx, cy = 130, 142
    d.add(circle(130, 130, 124, d.rg([(0, "#fff4dc"), (1, "#e8c98e")]), None))
    # the scarf
    d.add(path(f"M{f(cx - 88)},{f(cy + 84)}C{f(cx - 40)},{f(cy + 58)} {f(cx + 40)},{f(cy + 58)} {f(cx + 88)},{f(cy + 84)}"
               f"L{f(cx + 72)},{f(cy + 118)}L{f(cx - 72)},{f(cy + 118)}Z", d.body_fill("#4f9a5a"), INK, 5))
    d.add(path(f"M{f(cx + 40)},{f(cy + 78)}L{f(cx + 62)},{f(cy + 118)}L{f(cx + 30)},{f(cy + 118)}Z", shade("#4f9a5a", 0.3), INK, 3))
    # pointed ears with white rims
    for s in (1, -1):
        ear = (f"M{f(cx + s * 40)},{f(cy - 62)}L{f(cx + s * 84)},{f(cy - 104)}L{f(cx + s * 92)},{f(cy - 40)}Z")
        d.add(path(ear, d.body_fill(FUR), INK, 5))
        d.add(path(f"M{f(cx + s * 54)},{f(cy - 62)}L{f(cx + s * 80)},{f(cy - 88)}L{f(cx + s * 84)},{f(cy - 50)}Z", CREAM, None))
    # the head
    d.add(path(f"M{f(cx - 90)},{f(cy - 8)}C{f(cx - 90)},{f(cy - 90)} {f(cx + 90)},{f(cy - 90)} {f(cx + 90)},{f(cy - 8)}"
               f"C{f(cx + 90)},{f(cy + 52)} {f(cx + 50)},{f(cy + 80)} {f(cx)},{f(cy + 80)}C{f(cx - 50)},{f(cy + 80)} {f(cx - 90)},{f(cy + 52)} {f(cx - 90)},{f(cy - 8)}Z",
               d.body_fill(FUR), INK, 5))
    # white cheeks and muzzle
    for s in (1, -1):
        d.add(ellipse(cx + s * 52, cy + 30, 34, 28, CREAM, None))
    d.add(ellipse(cx, cy + 40, 40, 30, CREAM, None))
    # dark tear marks under the eyes
    for s in (1, -1):
        d.add(path(f"M{f(cx + s * 22)},{f(cy + 4)}C{f(cx + s * 30)},{f(cy + 30)} {f(cx + s * 40)},{f(cy + 40)} {f(cx + s * 50)},{f(cy + 42)}"
                   f"C{f(cx + s * 46)},{f(cy + 24)} {f(cx + s * 44)},{f(cy + 8)} {f(cx + s * 40)},{f(cy)}Z", DARK, None, 0, 0.7))
    # calm, half-closed eyes of an old master
    for s in (1, -1):
        ex = cx + s * 32
        d.add(ellipse(ex, cy + 2, 15, 9, "#2b2233", INK, 3))
        d.add(path(f"M{f(ex - 16)},{f(cy - 2)}C{f(ex - 6)},{f(cy - 8)} {f(ex + 6)},{f(cy - 8)} {f(ex + 16)},{f(cy - 2)}", None, FUR, 6))
        d.add(circle(ex - s * 3, cy + 3, 2.5, "#ffffff"))
        # bushy white brows that droop at the ends
        d.add(path(f"M{f(cx + s * 12)},{f(cy - 14)}C{f(cx + s * 28)},{f(cy - 30)} {f(cx + s * 52)},{f(cy - 26)} {f(cx + s * 66)},{f(cy - 2)}"
                   f"C{f(cx + s * 50)},{f(cy - 14)} {f(cx + s * 30)},{f(cy - 16)} {f(cx + s * 12)},{f(cy - 14)}Z", "#ffffff", INK, 3))
    # nose and the long whiskered moustache
    d.add(ellipse(cx, cy + 26, 13, 9, "#2b2233", INK, 2))
    for s in (1, -1):
        d.add(path(f"M{f(cx)},{f(cy + 36)}C{f(cx + s * 20)},{f(cy + 30)} {f(cx + s * 44)},{f(cy + 44)} {f(cx + s * 60)},{f(cy + 76)}"
                   f"C{f(cx + s * 40)},{f(cy + 58)} {f(cx + s * 18)},{f(cy + 50)} {f(cx)},{f(cy + 46)}Z", "#ffffff", INK, 3))
    d.add(path(f"M{f(cx - 10)},{f(cy + 58)}C{f(cx - 4)},{f(cy + 64)} {f(cx + 4)},{f(cy + 64)} {f(cx + 10)},{f(cy + 58)}", None, INK, 3))
    # leather cap, its band and the goggles pushed up
    d.add(path(f"M{f(cx - 80)},{f(cy - 40)}C{f(cx - 74)},{f(cy - 108)} {f(cx + 74)},{f(cy - 108)} {f(cx + 80)},{f(cy - 40)}Z",
               d.body_fill("#7a5234"), INK, 5))
    d.add(rect(cx - 82, cy - 52, 164, 16, 7, "#4e3220", INK, 3))
    for s in (1, -1):
        gx = cx + s * 30
        d.add(circle(gx, cy - 56, 22, d.lg([(0, light("#d9a640", 0.3)), (1, shade("#d9a640", 0.3))]), INK, 4))
        d.add(circle(gx, cy - 56, 14, d.rg([(0, "#eafcff"), (1, "#5fb0d8")]), INK, 3))
        d.add(ellipse(gx - 5, cy - 61, 5, 3, "#ffffff", None, 0, 0.8))
    d.add(rect(cx - 8, cy - 60, 16, 8, 3, "#b88a30", INK, 2))
    d.add(ellipse(cx - 42, cy - 84, 18, 8, "#ffffff", None, 0, 0.3))
    return d


def all_docs():
    return [sensei_portrait()]
