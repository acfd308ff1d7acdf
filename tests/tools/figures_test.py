#!/usr/bin/env python3
"""Reads the coins off kept pictures of the game's header, as the kill test does, and checks them against what was shown.

Each picture in screens/ is the band of the header left of the coin, cut as the kill test cuts it, and named by the figure
that the game showed in it; one without a figure is named "no-header". Run as a script, it closes with a line of totals.
"""
import struct
import sys
import unittest
import zlib
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent.parent
sys.path.insert(0, str(ROOT / "tools"))

from figures import FigureReader, Font  # noqa: E402

SCREENS = Path(__file__).resolve().parent / "screens"
FONT = ROOT / "app/assets/fonts/Vazirmatn-Bold.ttf"


def brightness(path):
    """The darkest channel of each pixel of an 8-bit PNG that is not interlaced, row by row, as the kill test reads its screen."""
    data = path.read_bytes()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError(f"{path.name} is not a PNG")
    at, packed = 8, b""
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        at += 12 + length
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            packed += body
    channels = {2: 3, 6: 4}[colour]
    if depth != 8 or interlace:
        raise ValueError(f"{path.name} is not an 8-bit picture read row by row")
    raw, stride = zlib.decompress(packed), width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        start = y * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up, corner = previous[i], previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                guess = left + up - corner
                nearest = min((abs(guess - left), 0, left), (abs(guess - up), 1, up), (abs(guess - corner), 2, corner))[2]
                line[i] = (line[i] + nearest) & 255
        rows.append([min(line[x:x + 3]) for x in range(0, stride, channels)])
        previous = line
    return rows


def shown(path):
    """The figure that a picture's name says was on the screen, or None."""
    name = path.stem
    return None if name == "no-header" else int(name.split("-")[1])


class FiguresTest(unittest.TestCase):
    reader = FigureReader(Font(FONT))

    def test_reads_the_figure_that_each_kept_screen_shows(self):
        screens = sorted(SCREENS.glob("*.png"))
        self.assertGreater(len(screens), 1)
        for screen in screens:
            with self.subTest(screen.name):
                self.assertEqual(shown(screen), self.reader.read(brightness(screen)))

    def test_reads_no_figure_where_nothing_is_inked(self):
        self.assertIsNone(self.reader.read([[30] * 40 for _ in range(26)]))


def main():
    result = unittest.main(exit=False, verbosity=2).result

    # A test whose cases fail counts once.
    def tests(outcomes):
        return len({getattr(test, "test_case", test).id() for test, _ in outcomes})

    errors, failed = tests(result.errors), tests(result.failures) + len(result.unexpectedSuccesses)
    print(f"   tools/figures.py  Total: {result.testsRun}, Errors: {errors}, Failed: {failed}, Skipped: {len(result.skipped)}")
    sys.exit(0 if result.wasSuccessful() and result.testsRun else 1)


if __name__ == "__main__":
    main()
