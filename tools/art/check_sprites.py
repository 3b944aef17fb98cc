"""Checks the art against SPRITES.md: every sprite named there has a file, every file is named
there, names are unique, and each root <svg> has a width, height and matching viewBox and none of
the things the rasterizer must not meet (text, filters, images, external references, DTDs)."""

import glob
import os
import re
import sys

ART = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Game", "Art"))
LANDSCAPES = ("woods", "ice", "lava", "sea", "tropic", "jungle", "wasteland")
NOT_SPRITES = set(LANDSCAPES) | {"width", "height"}
FORBIDDEN = ("<text", "<filter", "<image", "<!DOCTYPE", "<!ENTITY", "xlink:href", "href=", "<foreignObject", "<script")


def listed_names(md):
    names = set()
    for cell in re.findall(r"`([a-z0-9][a-z0-9_…]*)`", md):
        if "…" in cell:
            continue
        names.add(cell)
    # ranges written as `name_1` … `name_9`
    for m in re.finditer(r"`(?P<p>[a-z0-9_]+?_)(?P<a>\d+)` … `(?P=p)(?P<b>\d+)`", md):
        for i in range(int(m.group("a")), int(m.group("b")) + 1):
            names.add(f"{m.group('p')}{i}")
    for m in re.finditer(r"`terrain_L_(?P<k>[a-z_]+)`", md):
        for land in LANDSCAPES:
            names.add(f"terrain_{land}_{m.group('k')}")
    return names


def main():
    md = open(os.path.join(ART, "SPRITES.md"), encoding="utf-8").read()
    files = {}
    problems = []
    for fn in sorted(glob.glob(os.path.join(ART, "**", "*.svg"), recursive=True)):
        name = os.path.splitext(os.path.basename(fn))[0]
        if name in files:
            problems.append(f"name used twice: {name}")
        files[name] = fn
        text = open(fn, encoding="utf-8").read()
        head = re.match(r'<svg [^>]*>', text)
        m = head and re.search(r'width="([\d.]+)" height="([\d.]+)" viewBox="0 0 ([\d.]+) ([\d.]+)"', head.group(0))
        if not m or m.group(1) != m.group(3) or m.group(2) != m.group(4):
            problems.append(f"{name}: root needs width, height and a matching viewBox")
        for bad in FORBIDDEN:
            if bad in text:
                problems.append(f"{name}: contains {bad}")
    listed = {n for n in listed_names(md) if re.fullmatch(r"[a-z0-9_]+", n)}
    for n in sorted(listed - set(files)):
        if n not in NOT_SPRITES and not n.startswith(("terrain_L", "_")):
            problems.append(f"listed in SPRITES.md but not drawn: {n}")
    for n in sorted(set(files) - listed):
        problems.append(f"drawn but not listed in SPRITES.md: {n}")
    for p in problems:
        print(p)
    print(f"{len(files)} sprites, {len(problems)} problems")
    return 1 if problems else 0


if __name__ == "__main__":
    sys.exit(main())
