#!/usr/bin/env python3
"""Copies icons and pictures from their npm packages into app/assets.

    tools/add-art.py icon play-fill check-bold     one-colour Phosphor icons -> app/assets/icons/NAME.svg
    tools/add-art.py picture trophy coin           Fluent flat emoji         -> app/assets/pictures/NAME.svg
    tools/add-art.py picture avatars/1000=owl      the same, under a path of our own
    tools/add-art.py search medal                  the names in both sets that contain a word

The packages are fetched once, with npm, into the user's cache folder.
"""

import argparse
import sys

from artwork import ASSETS, emoji_bodies, icon_files, icon_svg, picture_svg, write


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("command", choices=["icon", "picture", "search"])
    parser.add_argument("names", nargs="+")
    arguments = parser.parse_args()

    if arguments.command == "search":
        for kind, names in (("icon", icon_files()), ("picture", emoji_bodies())):
            found = [name for name in sorted(names) if any(word in name for word in arguments.names)]
            print(f"{kind}: {' '.join(found)}")
        return 0

    known, draw = (icon_files(), icon_svg) if arguments.command == "icon" else (emoji_bodies(), picture_svg)
    unknown = []
    for entry in arguments.names:
        target, _, name = entry.rpartition("=")
        if name in known:
            write(ASSETS / f"{arguments.command}s" / f"{target or name}.svg", draw(name))
        else:
            unknown.append(name)
    return f"No such {arguments.command}: {', '.join(unknown)}. Try 'search'." if unknown else 0


if __name__ == "__main__":
    sys.exit(main())
