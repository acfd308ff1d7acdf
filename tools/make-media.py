#!/usr/bin/env python3
"""Makes the clips, thumbnails, news pictures and inbox page that the local server hands out, in Tavrin.LocalServer/Media.

Needs npm (see add-art.py) and an ffmpeg built with librsvg and libx264. Run make-pictures.py and make-sounds.py first.
"""

import tempfile
from pathlib import Path

from artwork import (
    ACCENT, ASSETS, CARD, INK, MUTED_INK, PRIMARY, PRIMARY_EDGE, ROOT, backdrop, card, emoji, ffmpeg, render, star, svg, text, write,
)

MEDIA = ROOT / "Tavrin.LocalServer" / "Media"
WIDTH, HEIGHT = 960, 540
SLIDE_SECONDS, FADE_SECONDS = 3.6, 0.3
DID_YOU_KNOW = "آیا می‌دانستید؟"

# File name: heading, music, and slides of (emoji, large line, small line). The first slide is also the thumbnail.
CLIPS = {
    "clip-1": (DID_YOU_KNOW, "background-music-0", [
        ("snow-capped-mountain", "دماوند، بام ایران", "بلندترین قلهٔ رشته‌کوه البرز"),
        ("mount-fuji", "حدود ۵۶۱۰ متر", "بلندی قلهٔ دماوند از سطح دریاست"),
        ("volcano", "یک آتشفشان خفته", "دماوند بلندترین آتشفشان آسیاست"),
    ]),
    "clip-2": (DID_YOU_KNOW, "background-music-1", [
        ("scroll", "شاهنامهٔ فردوسی", "حماسهٔ ملی ایرانیان"),
        ("hourglass-not-done", "حدود سی سال", "سرودن شاهنامه طول کشید"),
        ("books", "حدود ۵۰ هزار بیت", "از کیومرث تا پایان ساسانیان"),
    ]),
    "clip-3": (DID_YOU_KNOW, "background-music-3", [
        ("octopus", "شگفتی‌های اختاپوس", "هشت‌پای باهوش دریاها"),
        ("red-heart", "سه قلب دارد", "دو تا برای آبشش‌ها، یکی برای بدن"),
        ("droplet", "خونش آبی است", "چون به جای آهن، مس دارد"),
    ]),
    "tutorial": ("چطور بازی کنم؟", "background-music-2", [
        ("crossed-swords", "یک رقابت شروع کن", "با یک حریف شانسی یا با دوستت"),
        ("puzzle-piece", "موضوع رو انتخاب کن", "هر رقابت ۶ دور داره و هر دور ۳ سؤال"),
        ("stopwatch", "به‌موقع جواب بده", "از چهار گزینه فقط یکی درسته"),
        ("light-bulb", "گیر کردی؟", "با سکه‌هات راهنمایی بگیر"),
        ("trophy", "قهرمان شو!", "هر کی بیشتر درست جواب بده می‌بره"),
    ]),
}

NEWS = {
    "news-1": ("خوش اومدی!", ("party-popper", "وقت مسابقه‌ست", "دانسته‌هات رو به رخ حریف‌ها بکش")),
    "news-2": ("رقابت گروهی", ("handshake", "با هم قوی‌تریم", "عضو یک گروه شو و ستاره جمع کن")),
}

TIPS = [
    ("wrapped-gift", "هر روز سر بزن", "جایزهٔ روزانه منتظرته؛ هفت روز، هفت جایزه."),
    ("light-bulb", "سکه‌هات رو به‌جا خرج کن", "سر سؤال‌های سخت، دو گزینه رو حذف کن یا زمان اضافه بگیر."),
    ("alarm-clock", "نوبتت رو از دست نده", "اگه وقت نوبتت تموم بشه، رقابت رو حریفت می‌بره."),
    ("handshake", "تنها نمون", "عضو یک گروه شو، گپ بزن و در رقابت‌های گروهی شرکت کن."),
]

PAGE = """<!doctype html>
<html lang="fa" dir="rtl">
<head>
<meta charset="utf-8">
<meta name="viewport" content="width=device-width, initial-scale=1">
<title>{title}</title>
<link rel="stylesheet" href="font.css">
<style>
  body {{ margin: 0; padding: 18px; background: #121D4A; color: {ink}; font: 15px/1.8 Vazirmatn, Tahoma, sans-serif; }}
  h1 {{ margin: 6px 0 18px; color: {primary}; font-size: 23px; text-align: center; }}
  section {{ display: flex; gap: 14px; align-items: center; margin-top: 12px; padding: 14px; border-radius: 16px; background: {card}; }}
  svg {{ flex: none; width: 48px; }}
  h2, p {{ margin: 0; }}
  h2 {{ font-size: 17px; }}
  p {{ color: {muted}; }}
</style>
</head>
<body>
<h1>{title}</h1>
{sections}
</body>
</html>
"""


def slide(heading, picture, large, small, position=0, count=0):
    body = backdrop(WIDTH, HEIGHT) + card(60, 84, 840, 384)
    body += card(270, 34, 420, 86, PRIMARY, PRIMARY_EDGE) + text(heading, 480, 92, 44, INK)
    body += star(480, 222, 88, "#D5F2EE") + emoji(picture, 480, 222, 104)
    body += text(large, 480, 368, 58, INK) + text(small, 480, 434, 40, ACCENT, bold=False)
    for index in range(count):
        body += star(480 + ((count - 1) / 2 - index) * 36, 508, 11, PRIMARY if index == position else MUTED_INK)
    return svg(WIDTH, body, HEIGHT)


def clip(name, heading, music, slides):
    seconds = len(slides) * (SLIDE_SECONDS - FADE_SECONDS) + FADE_SECONDS
    with tempfile.TemporaryDirectory() as work:
        inputs, filters, shown = [], [], "[0]"
        for index, content in enumerate(slides):
            picture = Path(work, f"{index}.png")
            render(slide(heading, *content, index, len(slides)), picture)
            inputs += ["-loop", 1, "-t", SLIDE_SECONDS, "-i", picture]
            if index > 0:
                offset = index * (SLIDE_SECONDS - FADE_SECONDS)
                filters.append(f"{shown}[{index}]xfade=duration={FADE_SECONDS}:offset={offset:.2f}[upto{index}]")
                shown = f"[upto{index}]"

        filters.append(f"{shown}format=yuv420p[video]")
        filters.append(f"[{len(slides)}]volume=5dB,afade=d=0.05,afade=t=out:st={seconds - 1:.2f}:d=1[sound]")
        ffmpeg(
            *inputs, "-i", ASSETS / "sounds" / f"{music}.ogg", "-filter_complex", ";".join(filters),
            "-map", "[video]", "-map", "[sound]", "-t", f"{seconds:.2f}",
            *"-c:v libx264 -preset slow -tune stillimage -crf 25 -c:a aac -ac 1 -b:a 56k -movflags +faststart".split(),
            MEDIA / f"{name}.mp4",
        )


def inbox_page():
    sections = "\n".join(
        f"<section>{svg(32, emoji(picture, 16, 16, 32))}<div><h2>{title}</h2><p>{tip}</p></div></section>"
        for picture, title, tip in TIPS
    )
    return PAGE.format(title="چهار نکته برای قهرمان شدن", sections=sections, ink=INK, muted=MUTED_INK, card=CARD, primary=PRIMARY)


def main():
    write(MEDIA / "tips.html", inbox_page())
    for name, (heading, content) in NEWS.items():
        render(slide(heading, *content), MEDIA / f"{name}.jpg")
    for name, (heading, music, slides) in CLIPS.items():
        clip(name, heading, music, slides)
        if heading == DID_YOU_KNOW:
            render(slide(heading, *slides[0]), MEDIA / f"{name}.jpg")


if __name__ == "__main__":
    main()
