"""What the art scripts share: the repository's folders and the two third-party picture sets."""

import functools
import json
import os
import re
import subprocess
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parent.parent
ASSETS = ROOT / "app" / "assets"
CACHE = Path(os.environ.get("XDG_CACHE_HOME") or Path.home() / ".cache") / "tavrin-art"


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


def svg(size, body):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}">{body}</svg>\n'


def icon_svg(name):
    """Icons are drawn as path geometry, so only their outlines are kept."""
    outlines = re.findall(r'<path[^>]*?\bd="([^"]+)"', icon_files()[name].read_text("utf-8"))
    return svg(256, "".join(f'<path d="{outline}"/>' for outline in outlines))


def picture_svg(name):
    return svg(32, emoji_bodies()[name])


def write(path, text):
    path.parent.mkdir(parents=True, exist_ok=True)
    path.write_text(text, "utf-8")
