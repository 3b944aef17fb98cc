"""Writes the game's SVG sprite sources into src/Game/Art/ (deterministic: the same script gives
the same files). Usage: python3 tools/art/make_sprites.py [family ...]"""

import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import boss_weapons  # noqa: E402
import bosses  # noqa: E402
import dialogs  # noqa: E402
import comic  # noqa: E402
import effects  # noqa: E402
import foes  # noqa: E402
import menu  # noqa: E402
import player  # noqa: E402
import progress_panels  # noqa: E402
import terrain  # noqa: E402
import tutorial  # noqa: E402
import ui  # noqa: E402
import wizmaz  # noqa: E402

FAMILIES = {
    "player": player.all_docs,
    "foes": foes.all_docs,
    "effects": effects.all_docs,
    "ui": ui.all_docs,
    "terrain": terrain.all_docs,
    "menu": menu.all_docs,
    "boss_weapons": boss_weapons.all_docs,
    "dialogs": dialogs.all_docs,
    "progress": progress_panels.all_docs,
    "bosses": bosses.all_docs,
    "comic": comic.all_docs,
    "tutorial": tutorial.all_docs,
    "wizmaz": wizmaz.all_docs,
}

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Game", "Art")


def main(argv):
    wanted = argv or list(FAMILIES)
    names = set()
    for fam in wanted:
        for doc in FAMILIES[fam]():
            if doc.name in names:
                raise SystemExit(f"sprite name used twice: {doc.name}")
            names.add(doc.name)
            doc.write(os.path.normpath(ROOT))
    print(f"{len(names)} sprites written")


if __name__ == "__main__":
    main(sys.argv[1:])
