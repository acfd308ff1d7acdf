"""What the art scripts share: folders, the two third-party picture sets, and the game's look as SVG fragments."""

import functools
import json
import math
import os
import re
import subprocess
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
ASSETS = ROOT / "app" / "assets"
CACHE = Path(os.environ.get("XDG_CACHE_HOME") or Path.home() / ".cache") / "tavrin-art"

CARD, INK, MUTED_INK = "#FFFAF0", "#1B2447", "#66708F"
PRIMARY, PRIMARY_EDGE = "#FFB92E", "#C98100"
ACCENT, SECONDARY, RIGHT = "#0E8C87", "#34509C", "#1F9354"


def package(name, version):
    """The folder of an unpacked npm package, fetched on first use."""
    folder = CACHE / f"{name.lstrip('@').replace('/', '-')}-{version}"
    if not folder.exists():
        CACHE.mkdir(parents=True, exist_ok=True)
        with tempfile.TemporaryDirectory(dir=CACHE) as work:
            archive = subprocess.check_output(["npm", "pack", "--silent", f"{name}@{version}"], cwd=work, text=True)
            subprocess.run(["tar", "xzf", archive.strip()], cwd=work, check=True)
            Path(work, "package").rename(folder)
    return folder


@functools.cache
def icon_files():
    return {file.stem: file for file in package("@phosphor-icons/core", "2.1.1").glob("assets/*/*.svg")}


@functools.cache
def emoji_bodies():
    catalogue = json.loads((package("@iconify-json/fluent-emoji-flat", "1.2.6") / "icons.json").read_text("utf-8"))
    return {name: icon["body"] for name, icon in catalogue["icons"].items()}


def svg(width, body, height=None):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height or width}">{body}</svg>\n'


def icon_svg(name):
    """Icons are drawn as path geometry, so only their outlines are kept."""
    outlines = re.findall(r'<path[^>]*?\bd="([^"]+)"', icon_files()[name].read_text("utf-8"))
    return svg(256, "".join(f'<path d="{outline}"/>' for outline in outlines))


def picture_svg(name):
    return svg(32, emoji_bodies()[name])


def write(path, text):
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(text, "utf-8")


def emoji(name, x, y, size):
    """An emoji centred on a point."""
    return f'<g transform="translate({x - size / 2:g} {y - size / 2:g}) scale({size / 32:g})">{emoji_bodies()[name]}</g>'


def star(x, y, radius, fill, turn=0, style=""):
    """The eight-point star of Persian tilework: two squares, one turned by 45 degrees."""
    notch = radius * math.cos(math.pi / 4) / math.cos(math.pi / 8)
    corners = [(notch if step % 2 else radius, math.radians(turn + step * 22.5)) for step in range(16)]
    points = " ".join(f"{x + reach * math.sin(angle):.2f},{y - reach * math.cos(angle):.2f}" for reach, angle in corners)
    return f'<polygon points="{points}" fill="{fill}" {style}/>'


def logo(x, y, radius):
    """Nested stars, with a small one in each point of the largest."""
    body = star(x, y, radius, PRIMARY) + star(x, y, radius * 0.93, ACCENT)
    for step in range(8):
        angle = step * math.pi / 4
        body += star(x + radius * 0.735 * math.sin(angle), y - radius * 0.735 * math.cos(angle), radius * 0.075, CARD)
    body += star(x, y, radius * 0.70, "#33D1C9", 22.5) + star(x, y, radius * 0.65, "#1F3F8F", 22.5)
    return body + star(x, y, radius * 0.50, PRIMARY)


def backdrop(width, height):
    line = 'stroke="#FFF" stroke-opacity=".06" stroke-width="2"'
    stars = "".join(star(x, y, 60, "none", style=line) for x in range(0, width + 120, 120) for y in range(0, height + 120, 120))
    return (
        '<linearGradient id="backdrop" x2="0" y2="1"><stop stop-color="#1F3F8F"/><stop offset="1" stop-color="#121D4A"/>'
        f'</linearGradient><rect width="{width}" height="{height}" fill="url(#backdrop)"/>{stars}'
    )


def card(x, y, width, height, face=CARD, edge="#D9D0BC"):
    """A rounded face standing on a solid edge, like the game's buttons."""
    size = f'x="{x}" width="{width}" height="{height}" rx="28"'
    return f'<rect y="{y + 8}" {size} fill="{edge}"/><rect y="{y}" {size} fill="{face}"/>'


def text(words, x, baseline, size, colour, bold=True):
    """One centred right-to-left line."""
    font = f'font-family="Vazirmatn" font-size="{size}" font-weight="{700 if bold else 400}"'
    return f'<text x="{x}" y="{baseline}" {font} fill="{colour}" text-anchor="middle" direction="rtl">{words}</text>'


def ffmpeg(*arguments, env=None):
    subprocess.run(["ffmpeg", "-v", "error", "-y", *map(str, arguments)], check=True, env=env)


def render(drawing, target):
    """Rasterises a drawing at its own size, with the game's font as the only one."""
    target.parent.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory() as work:
        source, fonts = Path(work, "drawing.svg"), Path(work, "fonts.conf")
        write(source, drawing)
        write(fonts, f"<fontconfig><dir>{ASSETS / 'fonts'}</dir><cachedir>{work}</cachedir></fontconfig>")
        ffmpeg("-i", source, "-q:v", 4, target, env={**os.environ, "FONTCONFIG_FILE": str(fonts)})
