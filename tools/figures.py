"""Reads a figure off a picture of the screen by drawing the digits of the game's own font and finding the ones that match.

Nothing is learnt from earlier pictures: each digit is drawn from its outline in the font file at the size, and at the fraction
of a pixel, where the figure puts it, so every digit is read alike, whether or not it was shown before. The digits of the font
all have one advance, and the figure may be drawn smaller to fit its place, so its size is found from where its ink begins and
ends.
"""
import math
import struct

# Below this much coverage a pixel counts as background, and from this much on it is wholly covered.
INK, FULL = 0.2, 0.95
# Ems of blank beyond which ink is not of the figure: no two of its digits stand farther apart.
GAP = 0.4
# How far, in pixels across and down, a glyph may be moved to meet the ink as the renderer fitted it to the pixels.
MOVES = [(across / 4, down / 4) for across in range(-2, 3) for down in range(-1, 2)]
# How many of the digits likeliest to begin the figure, and to end it, are tried together.
SHORTLIST = 3
# Drawn with this many lines of samples in each row of pixels; across a line, coverage is worked out exactly.
SAMPLES_PER_ROW = 5


class Font:
    """The outlines and advances of the digits of a TrueType font."""

    def __init__(self, path):
        data = path.read_bytes()
        tables = {}
        for index in range(struct.unpack(">H", data[4:6])[0]):
            tag, _, offset, length = struct.unpack(">4sIII", data[12 + 16 * index:28 + 16 * index])
            tables[tag.decode("latin-1")] = offset
        self.data, self.tables = data, tables
        head = tables["head"]
        self.units = self.u16(head + 18)
        self.long_offsets = self.u16(head + 50) == 1
        self.metrics = self.u16(tables["hhea"] + 34)
        self.digits = {}
        for digit in "0123456789":
            glyph = self.glyph_id(ord(digit))
            contours = self.outline(glyph)
            xs = [x for contour in contours for x, _ in contour]
            ys = [y for contour in contours for _, y in contour]
            self.digits[digit] = Glyph(digit, self.advance(glyph) / self.units, [
                [(x / self.units, y / self.units) for x, y in contour] for contour in contours],
                min(xs) / self.units, max(xs) / self.units, min(ys) / self.units, max(ys) / self.units)
        advances = {glyph.advance for glyph in self.digits.values()}
        if len(advances) != 1:
            raise ValueError("the font's digits are not all of one width")
        self.advance_of_digit = advances.pop()

    def u16(self, at):
        return struct.unpack(">H", self.data[at:at + 2])[0]

    def i16(self, at):
        return struct.unpack(">h", self.data[at:at + 2])[0]

    def glyph_id(self, code):
        cmap = self.tables["cmap"]
        for index in range(self.u16(cmap + 2)):
            platform, encoding, offset = struct.unpack(">HHI", self.data[cmap + 4 + 8 * index:cmap + 12 + 8 * index])
            table = cmap + offset
            if platform == 3 and encoding in (1, 10) and self.u16(table) == 4:
                break
        else:
            raise ValueError("the font has no Unicode map of the usual kind")
        segments = self.u16(table + 6) // 2
        ends = table + 14
        starts = ends + 2 * segments + 2
        deltas = starts + 2 * segments
        ranges = deltas + 2 * segments
        for index in range(segments):
            if self.u16(starts + 2 * index) <= code <= self.u16(ends + 2 * index):
                delta, offset = self.i16(deltas + 2 * index), self.u16(ranges + 2 * index)
                if offset == 0:
                    return (code + delta) & 0xFFFF
                glyph = self.u16(ranges + 2 * index + offset + 2 * (code - self.u16(starts + 2 * index)))
                return (glyph + delta) & 0xFFFF if glyph else 0
        return 0

    def advance(self, glyph):
        return self.u16(self.tables["hmtx"] + 4 * min(glyph, self.metrics - 1))

    def glyph_range(self, glyph):
        loca = self.tables["loca"]
        if self.long_offsets:
            start, end = struct.unpack(">II", self.data[loca + 4 * glyph:loca + 4 * glyph + 8])
        else:
            start, end = (2 * value for value in struct.unpack(">HH", self.data[loca + 2 * glyph:loca + 2 * glyph + 4]))
        return self.tables["glyf"] + start, end - start

    def outline(self, glyph):
        """The glyph's contours as closed polygons in font units, its curves cut into short straight pieces."""
        at, length = self.glyph_range(glyph)
        if length == 0:
            return []
        count = self.i16(at)
        if count < 0:
            return self.composite(at + 10)
        ends = [self.u16(at + 10 + 2 * index) for index in range(count)]
        points = ends[-1] + 1 if ends else 0
        at += 10 + 2 * count
        at += 2 + self.u16(at)
        flags = []
        while len(flags) < points:
            flag = self.data[at]
            at += 1
            repeat = 0
            if flag & 8:
                repeat = self.data[at]
                at += 1
            flags += [flag] * (repeat + 1)
        coordinates = []
        for short, same in ((2, 16), (4, 32)):
            value, values = 0, []
            for flag in flags:
                if flag & short:
                    value += self.data[at] if flag & same else -self.data[at]
                    at += 1
                elif not flag & same:
                    value += self.i16(at)
                    at += 2
                values.append(value)
            coordinates.append(values)
        contours, start = [], 0
        for end in ends:
            contour = [(coordinates[0][i], coordinates[1][i], bool(flags[i] & 1)) for i in range(start, end + 1)]
            contours.append(flatten(contour))
            start = end + 1
        return contours

    def composite(self, at):
        contours = []
        while True:
            flags, glyph = self.u16(at), self.u16(at + 2)
            at += 4
            if flags & 1:
                dx, dy = self.i16(at), self.i16(at + 2)
                at += 4
            else:
                dx, dy = struct.unpack(">bb", self.data[at:at + 2])
                at += 2
            at += 2 if flags & 8 else 4 if flags & 0x40 else 8 if flags & 0x80 else 0
            contours += [[(x + dx, y + dy) for x, y in contour] for contour in self.outline(glyph)]
            if not flags & 0x20:
                return contours


def flatten(points, pieces=5):
    """A closed quadratic contour as a polygon; two points off the curve in a row imply one on it between them."""
    if not any(on for _, _, on in points):
        points = [points[0][:2] + (False,)] + points[1:]
        first = ((points[0][0] + points[1][0]) / 2, (points[0][1] + points[1][1]) / 2, True)
        points = [first] + points[1:] + [points[0]]
    start = next(index for index, point in enumerate(points) if point[2])
    points = points[start:] + points[:start]
    polygon, previous, control = [points[0][:2]], points[0][:2], None
    for x, y, on in points[1:] + [points[0]]:
        if on:
            if control is None:
                polygon.append((x, y))
            else:
                polygon += curve(previous, control, (x, y), pieces)
            previous, control = (x, y), None
        elif control is None:
            control = (x, y)
        else:
            middle = ((control[0] + x) / 2, (control[1] + y) / 2)
            polygon += curve(previous, control, middle, pieces)
            previous, control = middle, (x, y)
    return polygon


def curve(start, control, end, pieces):
    return [((1 - t) ** 2 * start[0] + 2 * t * (1 - t) * control[0] + t * t * end[0],
             (1 - t) ** 2 * start[1] + 2 * t * (1 - t) * control[1] + t * t * end[1])
            for t in (step / pieces for step in range(1, pieces + 1))]


class Glyph:
    """A digit's outline in ems, with the origin on the baseline at the start of its advance and y going up."""

    def __init__(self, digit, advance, contours, left, right, bottom, top):
        self.digit, self.advance, self.contours = digit, advance, contours
        self.left, self.right, self.bottom, self.top = left, right, bottom, top
        self.edges = [(a, b) for contour in contours for a, b in zip(contour, contour[1:] + contour[:1]) if a[1] != b[1]]

    def coverage(self, size, x, y, columns, rows):
        """How much of each pixel of a grid the digit covers, drawn size pixels to the em with its origin at (x, y), y down."""
        grid = [[0.0] * columns for _ in range(rows)]
        by_row = [[] for _ in range(rows)]
        for (ax, ay), (bx, by) in self.edges:
            x0, y0, x1, y1 = x + ax * size, y - ay * size, x + bx * size, y - by * size
            if y0 == y1:
                continue
            for row in range(max(0, int(min(y0, y1))), min(rows, int(max(y0, y1)) + 1)):
                by_row[row].append((x0, y0, (x1 - x0) / (y1 - y0), 1 if y1 > y0 else -1, min(y0, y1), max(y0, y1)))
        weight = 1 / SAMPLES_PER_ROW
        for row, edges in enumerate(by_row):
            cells = grid[row]
            for sample in range(SAMPLES_PER_ROW):
                line = row + (sample + 0.5) * weight
                crossings = sorted((x0 + (line - y0) * slope, direction)
                                   for x0, y0, slope, direction, low, high in edges if low <= line < high)
                winding = 0
                for (start, direction), (end, _) in zip(crossings, crossings[1:]):
                    winding += direction
                    if winding:
                        add_span(cells, start, end, weight)
        return grid


def add_span(cells, start, end, weight):
    start, end = max(start, 0), min(end, len(cells))
    if end <= start:
        return
    first, last = int(start), int(end)
    if first == last:
        cells[first] += (end - start) * weight
        return
    cells[first] += (first + 1 - start) * weight
    for column in range(first + 1, min(last, len(cells))):
        cells[column] += weight
    if last < len(cells):
        cells[last] += (end - last) * weight


class FigureReader:
    """Reads the digits of a font, drawn light on a plain dark ground, off a box of brightness values."""

    def __init__(self, font):
        self.font = font
        self.glyphs = list(font.digits.values())
        self.height = sum(glyph.top - glyph.bottom for glyph in self.glyphs) / len(self.glyphs)
        self.width = sum(glyph.right - glyph.left for glyph in self.glyphs) / len(self.glyphs)
        self.cache = {}

    def read(self, brightness):
        """The figure in rows of brightness from 0 to 255, or None where no figure can be made out."""
        ink = self.last_inked(coverage_of(brightness))
        if ink is None:
            return None
        rows = [max(row) for row in ink]
        lines = [y for y, value in enumerate(rows) if value > INK]
        ink = ink[max(0, lines[0] - 1):lines[-1] + 2]
        rows = [max(row) for row in ink]
        columns = [max(row[x] for row in ink) for x in range(len(ink[0]))]
        left, right, top, bottom = edge(columns, -1), edge(columns, 1), edge(rows, -1), edge(rows, 1)
        if None in (left, right, top, bottom):
            return None
        by_height = (bottom - top) / self.height
        pitch = self.font.advance_of_digit
        count = round(((right - left) / by_height - self.width) / pitch) + 1
        if count < 1:
            return None
        # The first digit's ink fixes where the figure begins, and the last one's where it ends, so that together they fix its
        # size. Each end is guessed at the size that the height suggests, and the likeliest few are tried together.
        baseline = bottom + min(glyph.bottom for glyph in self.glyphs) * by_height
        firsts = sorted(self.glyphs, key=lambda glyph: self.unlikeness(ink, glyph, left - glyph.left * by_height, by_height, baseline))
        lasts = sorted(self.glyphs, key=lambda glyph: self.unlikeness(
            ink, glyph, right - glyph.right * by_height, by_height, baseline))
        best = None
        pairs = [(glyph, glyph) for glyph in firsts[:SHORTLIST]] if count == 1 else [
            (first, last) for first in firsts[:SHORTLIST] for last in lasts[:SHORTLIST]]
        for first, last in pairs:
            size = (right - left) / ((count - 1) * pitch + last.right - first.left)
            origin = left - first.left * size
            for shift in (-0.25, 0, 0.25):
                unlike = (self.unlikeness(ink, first, origin, size, baseline + shift)
                          + self.unlikeness(ink, last, origin + (count - 1) * pitch * size, size, baseline + shift))
                if best is None or unlike < best[0]:
                    best = (unlike, size, origin, baseline + shift)
        _, size, origin, baseline = best
        return int("".join(min(self.glyphs, key=lambda glyph: self.unlikeness(
            ink, glyph, origin + index * pitch * size, size, baseline, MOVES)).digit for index in range(count)))

    def last_inked(self, ink):
        """The ink of the box's last run of inked columns, all before it blanked, such as a scroll bar beside the figure."""
        columns = [max(row[x] for row in ink) for x in range(len(ink[0]))] if ink and ink[0] else []
        inked = [x for x, value in enumerate(columns) if value > INK]
        if not inked:
            return None
        lit = [y for y, row in enumerate(ink) if row[inked[-1]] > INK]
        start, top, bottom = inked[-1], lit[0], lit[-1]
        for x in reversed(inked):
            # Digits stand no farther apart than their sides' bearings, which the height of what was inked so far tells.
            if start - x - 1 > GAP * (bottom - top + 1) / self.height:
                break
            lit = [y for y, row in enumerate(ink) if row[x] > INK]
            start, top, bottom = x, min(top, lit[0]), max(bottom, lit[-1])
        return [[value if x >= start - 1 else 0.0 for x, value in enumerate(row)] for row in ink]

    def unlikeness(self, ink, glyph, origin, size, baseline, moves=((0, 0),)):
        """
        How unlike the ink the glyph is over the pixels wholly within its advance, at the best of some small moves: the game's
        renderer fits the strokes of a glyph to the pixels, which the outline alone does not tell.
        """
        columns = range(max(math.floor(origin) + 1, 0), min(math.floor(origin + self.font.advance_of_digit * size), len(ink[0])))
        least = None
        for across, down in moves:
            start = math.floor(origin + across)
            fraction = round((origin + across - start) * 8) / 8
            drawn = self.drawn(glyph, size, fraction, baseline + down, len(ink))
            unlike = sum((row[x] - cells[x - start]) ** 2 for row, cells in zip(ink, drawn) for x in columns if 0 <= x - start < len(cells))
            least = unlike if least is None else min(least, unlike)
        return least

    def drawn(self, glyph, size, fraction, baseline, rows):
        """The glyph drawn with its origin the fraction into the first column of a grid; sizes and places are rounded, to share drawings."""
        size, baseline = round(size * 64) / 64, round(baseline * 8) / 8
        key = (glyph.digit, size, fraction, baseline, rows)
        if key not in self.cache:
            self.cache[key] = glyph.coverage(size, fraction, baseline, int(self.font.advance_of_digit * size) + 3, rows)
        return self.cache[key]


def coverage_of(brightness):
    """How much of each pixel the light ink covers, from its brightness over the darkest ground of the box."""
    values = sorted(value for row in brightness for value in row)
    ground = values[len(values) // 10]
    return [[min(1.0, max(0.0, (value - ground) / (255 - ground))) for value in row] for row in brightness]


def edge(profile, way):
    """Where the ink ends on one side, -1 the start and 1 the end: past the last full pixel, by what partly covers those beyond."""
    indices = range(len(profile)) if way < 0 else range(len(profile) - 1, -1, -1)
    full = next((index for index in indices if profile[index] >= FULL), None)
    if full is None:
        return None
    partial, beyond = 0.0, full + way
    while 0 <= beyond < len(profile) and profile[beyond] > INK / 4:
        partial += profile[beyond]
        beyond += way
    return full - partial if way < 0 else full + 1 + partial
