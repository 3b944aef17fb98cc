"""Small helpers that write plain SVG sprites: one document per sprite, gradients with local ids,
shapes with the house outline, numbers rounded so the files stay small and deterministic."""

import math
import os

INK = "#2b2233"          # the dark rounded outline of every sprite
ART_PX_PER_UNIT = 60     # art pixels per world unit (2x the 30 on-screen pixels)


def f(v):
    """A number as short text (two decimals at most, no trailing zeros)."""
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def pts(points):
    return " ".join(f"{f(x)},{f(y)}" for x, y in points)


def mix(c1, c2, t):
    """Blend two #rrggbb colours, t = 0 gives c1."""
    a = [int(c1[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(c2[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02x}" for x, y in zip(a, b))


def shade(c, t=0.28):
    return mix(c, "#1a1026", t)


def light(c, t=0.45):
    return mix(c, "#ffffff", t)


class Doc:
    """One SVG sprite being drawn. Sizes are art pixels."""

    def __init__(self, name, w, h, folder, pivot=None, raster_scale=None):
        self.name, self.w, self.h, self.folder = name, w, h, folder
        self.pivot, self.raster_scale = pivot, raster_scale
        self.defs, self.body, self._n = [], [], 0

    # --- paint servers -------------------------------------------------------------------
    def lg(self, stops, x1=0, y1=0, x2=0, y2=1, units="objectBoundingBox"):
        """Linear gradient; stops = [(offset, colour, opacity?)]."""
        gid = self._id()
        extra = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
        self.defs.append(f'<linearGradient id="{gid}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"{extra}>'
                         + _stops(stops) + "</linearGradient>")
        return f"url(#{gid})"

    def rg(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, units="objectBoundingBox"):
        gid = self._id()
        extra = ' gradientUnits="userSpaceOnUse"' if units == "user" else ""
        foc = "" if fx is None else f' fx="{f(fx)}" fy="{f(fy)}"'
        self.defs.append(f'<radialGradient id="{gid}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{foc}{extra}>'
                         + _stops(stops) + "</radialGradient>")
        return f"url(#{gid})"

    def body_fill(self, base, angle_light=True):
        """The house material: the base colour lit from the upper left, one soft shade lower right."""
        return self.lg([(0, light(base, 0.18)), (0.55, base), (1, shade(base, 0.22))], 0.15, 0, 0.85, 1)

    def _id(self):
        self._n += 1
        return f"g{self._n}"

    # --- drawing -------------------------------------------------------------------------
    def add(self, s):
        self.body.append(s)
        return self

    def group(self, inner, transform=None, opacity=None):
        t = f' transform="{transform}"' if transform else ""
        o = f' opacity="{f(opacity)}"' if opacity is not None else ""
        self.body.append(f"<g{t}{o}>" + "".join(inner) + "</g>")

    def text(self):
        attrs = ""
        if self.pivot:
            attrs += f' data-pivot="{f(self.pivot[0])} {f(self.pivot[1])}"'
        if self.raster_scale:
            attrs += f' data-raster-scale="{f(self.raster_scale)}"'
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{f(self.w)}" height="{f(self.h)}" '
                f'viewBox="0 0 {f(self.w)} {f(self.h)}"{attrs}>')
        defs = "<defs>" + "".join(self.defs) + "</defs>" if self.defs else ""
        return head + defs + "".join(self.body) + "</svg>\n"

    def write(self, root):
        d = os.path.join(root, self.folder)
        os.makedirs(d, exist_ok=True)
        with open(os.path.join(d, self.name + ".svg"), "w", newline="\n") as fh:
            fh.write(self.text())


def _stops(stops):
    out = []
    for s in stops:
        op = f' stop-opacity="{f(s[2])}"' if len(s) > 2 and s[2] != 1 else ""
        out.append(f'<stop offset="{f(s[0])}" stop-color="{s[1]}"{op}/>')
    return "".join(out)


# --- shape strings ------------------------------------------------------------------------

def _paint(fill, stroke, sw, opacity, extra):
    s = f' fill="{fill}"' if fill is not None else ' fill="none"'
    if stroke:
        s += f' stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"'
    if opacity is not None and opacity != 1:
        s += f' opacity="{f(opacity)}"'
    return s + (" " + extra if extra else "")


def path(d, fill=None, stroke=None, sw=0, opacity=None, extra=""):
    return f'<path d="{d}"{_paint(fill, stroke, sw, opacity, extra)}/>'


def poly(points, fill=None, stroke=None, sw=0, opacity=None, extra=""):
    return f'<polygon points="{pts(points)}"{_paint(fill, stroke, sw, opacity, extra)}/>'


def polyline(points, stroke, sw, opacity=None, fill=None):
    return f'<polyline points="{pts(points)}"{_paint(fill, stroke, sw, opacity, "")}/>'


def circle(cx, cy, r, fill=None, stroke=None, sw=0, opacity=None, extra=""):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{_paint(fill, stroke, sw, opacity, extra)}/>'


def ellipse(cx, cy, rx, ry, fill=None, stroke=None, sw=0, opacity=None, extra=""):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{_paint(fill, stroke, sw, opacity, extra)}/>'


def rect(x, y, w, h, rx=0, fill=None, stroke=None, sw=0, opacity=None, extra=""):
    r = f' rx="{f(rx)}"' if rx else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{r}{_paint(fill, stroke, sw, opacity, extra)}/>'


def line(x1, y1, x2, y2, stroke, sw, opacity=None):
    return f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"{_paint(None, stroke, sw, opacity, "")}/>'


def g(inner, transform=None, opacity=None):
    t = f' transform="{transform}"' if transform else ""
    o = f' opacity="{f(opacity)}"' if opacity is not None else ""
    return f"<g{t}{o}>" + "".join(inner) + "</g>"


# --- path builders ------------------------------------------------------------------------

def smooth_closed(points, tension=0.5):
    """A closed Catmull-Rom curve through the points, as cubic Beziers."""
    n = len(points)
    d = f"M{f(points[0][0])},{f(points[0][1])}"
    for i in range(n):
        p0, p1, p2, p3 = points[(i - 1) % n], points[i], points[(i + 1) % n], points[(i + 2) % n]
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 3, p1[1] + (p2[1] - p0[1]) * tension / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 3, p2[1] - (p3[1] - p1[1]) * tension / 3)
        d += f"C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}"
    return d + "Z"


def smooth_open(points, tension=0.5):
    n = len(points)
    d = f"M{f(points[0][0])},{f(points[0][1])}"
    for i in range(n - 1):
        p0, p1, p2 = points[max(i - 1, 0)], points[i], points[i + 1]
        p3 = points[min(i + 2, n - 1)]
        c1 = (p1[0] + (p2[0] - p0[0]) * tension / 3, p1[1] + (p2[1] - p0[1]) * tension / 3)
        c2 = (p2[0] - (p3[0] - p1[0]) * tension / 3, p2[1] - (p3[1] - p1[1]) * tension / 3)
        d += f"C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}"
    return d


def mirror_x(points, cx):
    """The points and their mirror image about x = cx, as one closed outline (left side given
    top to bottom, the right side follows bottom to top)."""
    return points + [(2 * cx - x, y) for x, y in reversed(points)]


def star_points(cx, cy, r_out, r_in, n=5, rot=-90):
    out = []
    for i in range(n * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(rot + i * 180 / n)
        out.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return out


def rounded_star(cx, cy, r_out, r_in, n=5, rot=-90, round_=0.18):
    """A star with softened points (quadratic corners)."""
    p = star_points(cx, cy, r_out, r_in, n, rot)
    m = len(p)
    d = ""
    for i in range(m):
        a, b, c = p[i - 1], p[i], p[(i + 1) % m]
        s = (b[0] + (a[0] - b[0]) * round_, b[1] + (a[1] - b[1]) * round_)
        e = (b[0] + (c[0] - b[0]) * round_, b[1] + (c[1] - b[1]) * round_)
        d += ("M" if i == 0 else "L") + f"{f(s[0])},{f(s[1])}Q{f(b[0])},{f(b[1])} {f(e[0])},{f(e[1])}"
    return d + "Z"


def jagged(points, rnd, amp):
    """Displace the inner points of a polyline sideways at random (lightning)."""
    out = [points[0]]
    for i in range(1, len(points) - 1):
        x, y = points[i]
        out.append((x + rnd.uniform(-amp, amp), y + rnd.uniform(-amp * 0.3, amp * 0.3)))
    out.append(points[-1])
    return out


def circle_points(cx, cy, r, n, rnd=None, jitter=0.0, start=0.0):
    out = []
    for i in range(n):
        a = start + 2 * math.pi * i / n
        rr = r * (1 + (rnd.uniform(-jitter, jitter) if rnd else 0))
        out.append((cx + rr * math.cos(a), cy + rr * math.sin(a)))
    return out
