"""A small synthesiser: a few instruments, and a track to lay their notes on."""

import array
import functools
import math
import operator
import random

RATE = 44100
SEMITONES = {"C": 0, "D": 2, "E": 4, "F": 5, "G": 7, "A": 9, "B": 11}

# "p" is the koron of Persian music, which lowers a note by a little over a quarter tone.
ACCIDENTALS = {"": 0, "#": 1, "b": -1, "p": -0.55}


def hertz(note):
    """The pitch of a note such as "A4", "Bb3" or "Ep4"."""
    return 440 * 2 ** ((SEMITONES[note[0]] + ACCIDENTALS[note[1:-1]] - 9) / 12 + int(note[-1]) - 4)


def shaped(samples, attack=0.003, release=0.02):
    """Fades both ends to nothing, so that neither clicks."""
    last = len(samples) - 1
    return [value * min(1, i / (attack * RATE), (last - i) / (release * RATE)) for i, value in enumerate(samples)]


def ringing(seconds, partials):
    """The sum of decaying sines, each given as (hertz, level, decay per second)."""
    samples = [0.0] * int(seconds * RATE)
    for frequency, level, decay in partials:
        turn, fall = math.tau * frequency / RATE, decay / RATE
        samples = [value + level * math.exp(-fall * i) * math.sin(turn * i) for i, value in enumerate(samples)]
    return samples


@functools.cache
def santur(note, seconds=1.8):
    """A hammered course of two strings, tuned slightly apart."""
    levels = (1, 0.55, 0.34, 0.2, 0.11, 0.06, 0.03)
    partials = [
        (hertz(note) * number * detune, level / 2, 2 + 1.1 * number)
        for number, level in enumerate(levels, 1) for detune in (0.9992, 1.0008)
    ]
    return shaped(ringing(seconds, partials), release=seconds / 4)


@functools.cache
def oud(note):
    partials = [(hertz(note) * number, level, 2 + 1.8 * number) for number, level in enumerate((1, 0.6, 0.3, 0.12), 1)]
    return shaped(ringing(1.2, partials), attack=0.006, release=0.3)


@functools.cache
def bell(note, seconds=0.5):
    pitch, decay = hertz(note), 4.5 / seconds
    return shaped(ringing(seconds, [(pitch, 1, decay), (pitch * 2, 0.25, decay * 1.6), (pitch * 3.01, 0.08, decay * 3)]))


@functools.cache
def drone(note, seconds):
    partials = [(hertz(note), 1, 0), (hertz(note) * 1.5, 0.45, 0), (hertz(note) * 2.002, 0.25, 0)]
    return shaped(ringing(seconds, partials), attack=seconds / 2, release=seconds / 2)


def glide(start, end, seconds, decay=5):
    """A sine that slides between two pitches while it dies away."""
    count, phase, samples = int(seconds * RATE), 0, []
    for i in range(count):
        phase += math.tau * start * (end / start) ** (i / count) / RATE
        samples.append(math.sin(phase) * math.exp(-decay * i / count))
    return shaped(samples, attack=0.002, release=seconds / 5)


def knock(frequency):
    return shaped(ringing(0.07, [(frequency, 1, 75), (frequency * 2.3, 0.35, 130)]), attack=0.0006)


def swish(seconds):
    noise, level, samples = random.Random(1), 0, []
    for _ in range(int(seconds * RATE)):
        level += 0.22 * (noise.uniform(-1, 1) - level)
        samples.append(level)
    return shaped(samples, attack=seconds * 0.4, release=seconds * 0.6)


class Track:
    """A stretch of mono sound. What rings past its end wraps around to its start, which is what makes a loop seamless."""

    def __init__(self, seconds):
        self.samples = [0.0] * round(seconds * RATE)

    def add(self, at, sound, level=1):
        start = round(at * RATE) % len(self.samples)
        head = sound[:len(self.samples) - start]
        end = start + len(head)
        self.samples[start:end] = map(operator.add, self.samples[start:end], (value * level for value in head))
        if len(head) < len(sound):
            self.add(0, sound[len(head):], level)

    def raw(self):
        """32-bit floats, peaking at a quarter of full scale to leave room for effects."""
        scale = 0.25 / max(map(abs, self.samples))
        return array.array("f", (value * scale for value in self.samples)).tobytes()
