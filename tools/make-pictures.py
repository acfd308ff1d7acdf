#!/usr/bin/env python3
"""Draws the avatars, frames, group badges, stickers, categories, logo, window icon and sharing poster into app/assets.

Needs npm (see add-art.py) and an ffmpeg built with librsvg.
"""

from artwork import (
    ACCENT, ASSETS, CARD, INK, PRIMARY, PRIMARY_EDGE, RIGHT, SECONDARY, backdrop, card, emoji, logo, picture_svg, render, star,
    svg, text, write,
)

PICTURES = ASSETS / "pictures"

SAND, PEACH, MINT, SKY, LILAC, LIME, ROSE = "#FFE2A3", "#FFD9C2", "#C9EFEA", "#CFE0FF", "#E4D6FF", "#D8F3C4", "#FFD3DF"

# A player's look is stored by id, so only append to this list.
FIRST_AVATAR = 1000
AVATARS = [
    ("owl", SAND), ("fox", PEACH), ("lion", MINT), ("panda", SKY), ("unicorn", LILAC), ("frog", SAND), ("penguin", SKY),
    ("koala", LIME), ("tiger-face", MINT), ("cat-face", LILAC), ("dog-face", SKY), ("rabbit-face", ROSE), ("bear", SAND),
    ("monkey-face", LIME), ("wolf", PEACH), ("hamster", MINT), ("horse-face", LIME), ("cow-face", SKY), ("raccoon", SAND),
    ("parrot", PEACH), ("peacock", ROSE), ("eagle", SKY), ("octopus", MINT), ("dragon-face", LILAC), ("robot", SAND),
    ("alien-monster", LIME), ("ninja-medium-light", PEACH), ("man-mage-medium-light", SKY),
    ("woman-with-headscarf-medium-light", MINT), ("woman-astronaut-medium-light", LILAC), ("prince-medium-light", ROSE),
    ("princess-medium-light", LIME),
]

# By the avatar's state in the shop: the ring's colour and its studs' colour.
FRAMES = {"set": (RIGHT, CARD), "bought": (ACCENT, None), "for-sale": (PRIMARY, CARD), "locked": ("#8E97B3", None)}

SHIELDS = {
    "teal": (ACCENT, "#09625F"), "blue": ("#3F66CC", "#28428C"), "red": ("#D93A4A", "#9C2230"),
    "violet": ("#7B52C9", "#52338F"), "green": (RIGHT, "#14663A"), "saffron": (PRIMARY, PRIMARY_EDGE),
}
EMBLEMS = [
    "lion", "eagle", "crown", "fire", "dragon-face", "crossed-swords", "high-voltage", "gem-stone", "rocket", "books", "brain",
    "bow-and-arrow",
]

# Packs -999 to -1 are free. Sticker ids travel in chat messages and are unique across packs.
STICKER_PACKS = {
    -2: (1, [
        "grinning-face-with-smiling-eyes", "face-with-tears-of-joy", "smiling-face-with-heart-eyes",
        "smiling-face-with-sunglasses", "winking-face-with-tongue", "thinking-face", "nerd-face", "partying-face",
        "face-screaming-in-fear", "loudly-crying-face", "face-with-steam-from-nose", "sleeping-face",
    ]),
    -1: (13, [
        "clapping-hands", "waving-hand", "flexed-biceps", "victory-hand", "handshake", "folded-hands", "red-heart", "rose",
        "fire", "party-popper", "hundred-points", "teacup-without-handle",
    ]),
}

CATEGORIES = {
    "general": "light-bulb", "history": "classical-building", "geography": "globe-showing-europe-africa",
    "literature": "books", "science": "microscope", "sports": "soccer-ball", "cinema": "clapper-board", "music": "violin",
    "technology": "laptop", "nature": "deciduous-tree", "math": "abacus", "food": "pot-of-food", "default": "bullseye",
}


def disc(colour):
    return f'<circle cx="16" cy="16" r="16" fill="{colour}"/>'


def question_mark(colour):
    return (
        f'<path d="M20 12.6a4 3.8 0 0 0-8 0c0 3.2 4 2.9 4 6.1" fill="none" stroke="{colour}" stroke-width="2.7" '
        f'stroke-linecap="round"/><circle cx="16" cy="23" r="1.65" fill="{colour}"/>'
    )


def avatars():
    for index, (name, colour) in enumerate(AVATARS):
        write(PICTURES / f"avatars/{FIRST_AVATAR + index}.svg", svg(32, disc(colour) + emoji(name, 16, 16, 23)))

    figure = '<circle cx="16" cy="12.5" r="5.5"/><path d="M5.6 28.16a10.6 10.6 0 0 1 20.8 0a16 16 0 0 1-20.8 0z"/>'
    write(PICTURES / "avatars/unknown.svg", svg(32, f'{disc(SKY)}<g fill="{SECONDARY}">{figure}</g>'))
    write(PICTURES / "avatars/1999.svg", svg(32, disc(SECONDARY) + question_mark(CARD)))


def frames():
    for name, (colour, stud) in FRAMES.items():
        body = f'<circle cx="16" cy="16" r="14.9" fill="none" stroke="{colour}" stroke-width="2.2"/>'
        if stud:
            body += "".join(
                f'<path d="M16 .3l.8.8-.8.8-.8-.8z" fill="{stud}" transform="rotate({turn * 45} 16 16)"/>' for turn in range(8)
            )
        write(PICTURES / f"frames/{name}.svg", svg(32, body))


def badges():
    outline = "M16 1c4 2 8.5 3 13 3v11.5c0 7-5 12.5-13 15.5C8 28 3 22.5 3 15.5V4c4.5 0 9-1 13-3z"
    for name, (face, edge) in SHIELDS.items():
        inner = 'transform="translate(16 15.6) scale(.87) translate(-16 -15.6)"'
        body = f'<path d="{outline}" fill="{edge}"/><path d="{outline}" fill="{face}" {inner}/>{star(16, 15, 10.8, CARD)}'
        write(PICTURES / f"badges/shield-{name}.svg", svg(32, body))

    # An emblem shares its shield's box, so that the two stack at any size.
    for name in EMBLEMS:
        write(PICTURES / f"badges/{name}.svg", svg(32, emoji(name, 16, 15, 14.5)))


def stickers():
    for pack, (first_id, names) in STICKER_PACKS.items():
        for index, name in enumerate(names):
            write(PICTURES / f"Stickers/sticker_{pack}_{first_id + index}.svg", picture_svg(name))
    write(PICTURES / "Stickers/sticker_-1000_-1000.svg", svg(32, star(16, 16, 15, SKY) + question_mark(SECONDARY)))


def categories():
    for name, picture in CATEGORIES.items():
        write(PICTURES / f"categories/{name}.svg", picture_svg(picture))


def brand():
    mark = logo(128, 128, 126) + f'<g transform="translate(128 128) scale(4.6) translate(-16 -16.1)">{question_mark(INK)}</g>'
    write(PICTURES / "logo.svg", svg(256, mark))
    render(svg(256, mark), ASSETS / "icon.png")

    poster = backdrop(900, 1200) + f'<g transform="translate(245 90) scale(1.6)">{mark}</g>'
    poster += text("بیا با هم مسابقه بدیم!", 450, 620, 72, CARD)
    poster += text("سؤال جواب بده، سکه ببر، قهرمان شو", 450, 700, 38, MINT, bold=False)
    for index, (name, colour) in enumerate(AVATARS[:5]):
        x = 150 + index * 150
        poster += f'<circle cx="{x}" cy="845" r="62" fill="{colour}" stroke="{CARD}" stroke-width="6"/>{emoji(name, x, 845, 88)}'
    poster += card(190, 980, 520, 124, PRIMARY, PRIMARY_EDGE) + text("نوبت توئه", 450, 1058, 54, INK)
    render(svg(900, poster, height=1200), ASSETS / "SharingPoster.jpg")


if __name__ == "__main__":
    for draw in (avatars, frames, badges, stickers, categories, brand):
        draw()
