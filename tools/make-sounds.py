#!/usr/bin/env python3
"""Synthesises the game's effects and music into app/assets/sounds. Needs sox and oggenc."""

import random
import subprocess

from artwork import ASSETS
from synth import RATE, Track, bell, drone, glide, knock, oud, santur, swish

SOUNDS = ASSETS / "sounds"
MUSIC_PEAK = -15

# Seconds a pulse, the drone, and bars of six pulses. A bar is "bass: melody"; "-" holds a note, "~" holds it with a tremolo.
TUNES = {
    # Mahur
    "background-music-0": (0.30, "C3", """
        C3: G4 - C5 C5 - D5 | C3: E5 - D5 C5 ~ ~ | F3: A4 - C5 D5 C5 A4 | C3: G4 ~ ~ ~ - - |
        F3: A4 - B4 C5 - D5 | C3: E5 D5 C5 G4 - - | G2: F4 G4 A4 G4 F4 D4 | C3: E4 ~ ~ C4 - - |
        C3: E5 - F5 G5 ~ ~ | F3: A5 G5 F5 E5 - D5 | G2: D5 - E5 F5 E5 D5 | C3: E5 ~ ~ C5 - - |
        F3: A4 C5 D5 E5 D5 C5 | G2: B4 - C5 D5 - G4 | G2: A4 G4 F4 E4 - D4 | C3: C4 - - - - -"""),
    # Shur
    "background-music-1": (0.33, "D3", """
        D3: D4 - G4 G4 ~ ~ | G2: A4 G4 F4 G4 - - | C3: F4 - G4 A4 G4 F4 | D3: Ep4 - F4 D4 - - |
        F3: F4 G4 A4 C5 ~ ~ | G2: Bb4 - A4 G4 - - | C3: A4 G4 F4 G4 F4 Ep4 | D3: D4 ~ ~ ~ - - |
        D3: A4 - D5 D5 ~ ~ | C3: C5 D5 C5 Bb4 - A4 | G2: G4 - A4 Bb4 C5 Bb4 | F3: A4 ~ ~ ~ - - |
        G2: Bb4 A4 G4 A4 G4 F4 | C3: G4 - - C4 - D4 | C3: F4 - G4 F4 - Ep4 | D3: D4 - - - - -"""),
    # Esfahan
    "background-music-2": (0.35, "G2", """
        G2: D4 - G4 G4 - A4 | G2: Bb4 ~ ~ A4 - G4 | D3: A4 Bb4 A4 G4 - F#4 | G2: G4 ~ ~ ~ - - |
        C3: C5 - Bb4 C5 - D5 | G2: Bb4 - A4 G4 - - | D3: A4 G4 F#4 G4 F#4 Ep4 | D3: D4 ~ ~ ~ - - |
        G2: G4 Bb4 C5 D5 ~ ~ | C3: Eb5 - D5 C5 - - | C3: C5 D5 Eb5 D5 C5 Bb4 | D3: A4 ~ ~ ~ - - |
        C3: C5 - D5 C5 Bb4 A4 | G2: Bb4 - C5 Bb4 A4 G4 | D3: A4 - D4 Ep4 - F#4 | G2: G4 - - - - -"""),
    # Rast
    "background-music-3": (0.28, "F3", """
        F3: F4 - A4 C5 - C5 | Bb2: D5 C5 Bb4 C5 - - | F3: A4 - Bb4 C5 Bb4 A4 | C3: G4 ~ ~ ~ - - |
        Bb2: Bb4 - D5 F5 - D5 | F3: C5 - A4 F4 - - | C3: G4 A4 Bb4 A4 - G4 | F3: F4 ~ ~ ~ - - |
        F3: C5 - F5 F5 ~ ~ | Bb2: F5 Eb5 D5 C5 - D5 | Bb2: Bb4 C5 D5 Eb5 D5 C5 | F3: C5 ~ ~ A4 - - |
        Bb2: D5 C5 Bb4 C5 Bb4 A4 | C3: G4 - A4 Bb4 - C5 | C3: A4 G4 F4 G4 - E4 | F3: F4 - - - - -"""),
    # Chahargah: a restless figure with no tune to follow, for thinking over.
    "game-background-music": (0.24, "C3", """
        C3: C4 - G4 C4 - G4 | C3: C4 - G4 Ap4 - G4 | C3: C4 - G4 C4 - G4 | G2: F4 - E4 Dp4 - - |
        C3: C4 - G4 C4 - G4 | C3: C4 - G4 Ap4 - B4 | F3: C5 - - Ap4 - - | G2: G4 ~ ~ ~ - - |
        F3: F4 - C5 F4 - C5 | F3: F4 - C5 B4 - Ap4 | C3: E4 - G4 E4 - G4 | G2: Ap4 - G4 F4 - - |
        C3: C4 - G4 C4 - G4 | G2: F4 - G4 Ap4 - G4 | G2: F4 - E4 Dp4 - - | C3: C4 - - G3 - -"""),
}


def run(instrument, notes, gap, start=0):
    return [(start + index * gap, instrument(note), 1) for index, note in enumerate(notes.split())]


def chord(instrument, notes, at):
    return [(at + index * 0.012, instrument(note), 0.7) for index, note in enumerate(notes.split())]


def effects():
    """Each effect's peak in dB and its (start, sound, level) layers."""
    return {
        "click": (-13, [(0, glide(620, 880, 0.06), 1), (0, knock(1300), 0.25)]),
        "back": (-13, [(0, glide(600, 360, 0.09), 1)]),
        "slider-activate": (-14, [(0, knock(700), 0.8), (0.055, knock(1050), 1)]),
        "slider-deactivate": (-14, [(0, knock(1050), 0.8), (0.055, knock(700), 1)]),
        "memory-wheel-move-item": (-17, [(0, knock(1500), 1)]),
        "card": (-15, [(0, swish(0.16), 1), (0.13, knock(520), 0.4)]),
        "buy": (-11, run(bell, "B5 E6 G#6 B6", 0.06)),
        "news": (-12, run(bell, "A5 D6", 0.13)),
        "true": (-9, run(bell, "E5 G5 C6", 0.07)),
        "false": (-10, run(lambda note: bell(note, 0.35), "Eb4 B3", 0.14)),
        "end-of-time": (-9, run(lambda note: bell(note, 0.2), "A4 A4", 0.14) + chord(lambda note: bell(note, 0.9), "D4 A4", 0.28)),
        "level-up": (-8, run(santur, "C5 D5 E5 G5 A5 C6", 0.065) + chord(lambda note: bell(note, 1.1), "C6 E6 G6", 0.42)),
        "win": (-7, run(santur, "G4 C5 E5 G5", 0.11) + run(santur, "E5 G5", 0.11, 0.55) + chord(santur, "C4 G4 E5 C6", 0.8)),
        "lose": (-11, run(santur, "G4 F4 Ep4", 0.22) + chord(santur, "D3 A3 D4", 0.7)),
    }


def mix(layers, seconds=None):
    track = Track(seconds or max(at + len(sound) / RATE for at, sound, _ in layers) + 0.01)
    for layer in layers:
        track.add(*layer)
    return track


def compose(pulse, tonic, score):
    bars = [bar.split() for bar in score.split("|")]
    track, hand = Track(len(bars) * 6 * pulse), random.Random(1)
    tom, bak = glide(125, 68, 0.28), knock(430)
    for number, (bass, *melody) in enumerate(bars):
        start = number * 6 * pulse
        if number % 2 == 0:
            track.add(start, drone(tonic, 24 * pulse), 0.07)
        for beat, sound, level in ((0, oud(bass[:-1]), 0.5), (3, oud(bass[:-1]), 0.28), (0, tom, 0.4), (2, bak, 0.1),
                                   (3, tom, 0.2), (4, bak, 0.14), (5, bak, 0.07)):
            track.add(start + beat * pulse, sound, level)

        held = None
        for beat, note in enumerate(melody):
            at = start + beat * pulse
            if note == "~":
                for stroke in range(3):
                    track.add(at + stroke * pulse / 3, santur(held), hand.uniform(0.11, 0.17))
            elif note != "-":
                held = note
                track.add(at + hand.uniform(0, 0.008), santur(note), hand.uniform(0.5, 0.6) * (1 if beat % 3 == 0 else 0.8))
    return track


def save(name, track, *sox_effects):
    source = f"-t f32 -r {RATE} -c 1 -".split()
    command = ["sox", "-R", "-V1", *source, "-b", "16", "-t", "wav", "-", *map(str, sox_effects)]
    wave = subprocess.run(command, input=track.raw(), stdout=subprocess.PIPE, check=True).stdout
    encode = ["oggenc", "--quiet", "--ignorelength", "--serial", "1", "-q", "3", "-o", SOUNDS / f"{name}.ogg", "-"]
    subprocess.run(encode, input=wave, check=True)


def main():
    SOUNDS.mkdir(parents=True, exist_ok=True)
    for name, (peak, layers) in effects().items():
        save(name, mix(layers), "norm", peak)
    save("clock", mix([(0.01, knock(1150), 1), (0.51, knock(860), 0.85)], seconds=1), "norm", -14)

    for name, tune in TUNES.items():
        track = compose(*tune)
        # Played twice and the second pass kept, so that the start already holds the echo of the end.
        room = ["repeat", 1, "channels", 2, "reverb", 55, 60, 80, "trim", f"{len(track.samples)}s"]
        save(name, track, *room, "norm", MUSIC_PEAK)


if __name__ == "__main__":
    main()
