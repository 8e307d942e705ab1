#!/usr/bin/env python3
"""Draws the pictures of the fishing game: the rod, the hook, the waves, the tension gauge (its dial, the
ring its zones are cut from and the needle) and the distance bar; given the Noto emoji images (npm package
emoji-datasource-google 16.0.0, img/google/64, Apache-2.0), it also copies the fish and the boat.

    python3 tools/SeaFishingPictures/draw_sea_fishing.py [--out DIR] [<folder of the 64 px emoji PNGs>]

--out is the assets folder to write (the repository's assets/ by default). Standard library only: each
picture is a few shapes, sampled 4 x 4 times a pixel for smooth edges, written as a PNG of its own. The
gauge's pictures are squares of one size whose centre is the needle's pivot, so that they stack."""
import argparse
import math
import os
import shutil
import struct
import zlib

TOOLS = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
FOLDER = "UI/SeaFishing"
SAMPLES = 4
GAUGE = 280  # the gauge pictures' side; the pivot is the centre
EMOJI = {"Fish": "1f41f", "Boat": "1f6a4"}


def png(path, width, height, pixels):
    """pixels: rows of (r, g, b, a) floats in 0..1, straight alpha."""
    raw = bytearray()
    for row in pixels:
        raw.append(0)
        for r, g, b, a in row:
            raw += bytes((round(r * 255), round(g * 255), round(b * 255), round(a * 255)))

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n")
        f.write(chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)))
        f.write(chunk(b"IDAT", zlib.compress(bytes(raw), 9)))
        f.write(chunk(b"IEND", b""))


def paint(width, height, layers):
    """Each layer: (inside(x, y) -> bool, colour (r, g, b, a)); later layers lie over earlier ones."""
    rows = []
    for py in range(height):
        row = []
        for px in range(width):
            r = g = b = a = 0.0
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    x, y = px + (sx + 0.5) / SAMPLES, py + (sy + 0.5) / SAMPLES
                    cr = cg = cb = ca = 0.0
                    for inside, (lr, lg, lb, la) in layers:
                        if inside(x, y):
                            # "over", premultiplied
                            cr, cg, cb = lr * la + cr * (1 - la), lg * la + cg * (1 - la), lb * la + cb * (1 - la)
                            ca = la + ca * (1 - la)
                    r, g, b, a = r + cr, g + cg, b + cb, a + ca
            n = SAMPLES * SAMPLES
            a /= n
            row.append((r / n / a, g / n / a, b / n / a, a) if a > 0 else (0.0, 0.0, 0.0, 0.0))
        rows.append(row)
    return rows


def hex_colour(text, alpha=1.0):
    return (int(text[1:3], 16) / 255, int(text[3:5], 16) / 255, int(text[5:7], 16) / 255, alpha)


def circle(cx, cy, radius):
    return lambda x, y: (x - cx) ** 2 + (y - cy) ** 2 <= radius * radius


def ring(cx, cy, inner, outer, upper_only=False):
    def inside(x, y):
        d = (x - cx) ** 2 + (y - cy) ** 2
        return inner * inner <= d <= outer * outer and (not upper_only or y <= cy)
    return inside


def polygon(points):
    def inside(x, y):
        hit = False
        j = len(points) - 1
        for i in range(len(points)):
            (xi, yi), (xj, yj) = points[i], points[j]
            if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
                hit = not hit
            j = i
        return hit
    return inside


def capsule(ax, ay, bx, by, radius):
    def inside(x, y):
        dx, dy = bx - ax, by - ay
        t = max(0.0, min(1.0, ((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy)))
        return (x - ax - t * dx) ** 2 + (y - ay - t * dy) ** 2 <= radius * radius
    return inside


def rod():
    # 36 x 420: the tip at the top centre, the handle at the bottom; the game turns it about its foot.
    w, h = 36, 420
    blank = (18 - 2.0, 6), (18 + 2.0, 6), (18 + 6.5, 330), (18 - 6.5, 330)
    return w, h, paint(w, h, [
        (polygon(blank), hex_colour("#3E4A5C")),
        (polygon([(18 - 0.8, 8), (18 + 0.8, 8), (18 + 2.5, 320), (18 - 2.5, 320)]), hex_colour("#7C8BA1")),
        (capsule(18, 330, 18, 410, 8), hex_colour("#B7874F")),
        (circle(18, 300, 11), hex_colour("#2B3340")),
        (circle(18, 300, 6), hex_colour("#AEB8C6")),
        (circle(18, 6, 3.2), hex_colour("#E8643C")),
    ])


def hook():
    # 30 x 44: the eye at the top centre, where the line ties on.
    w, h = 30, 44
    silver, shine = hex_colour("#8E99A8"), hex_colour("#DDE3EA")
    bend = ring(15, 30, 6.5, 10, False)
    return w, h, paint(w, h, [
        (ring(15, 5, 2.2, 4.5), silver),
        (capsule(19.5, 8, 22.5, 30, 1.8), silver),
        (lambda x, y: bend(x, y) and y >= 29, silver),
        (polygon([(5, 30), (8.5, 30), (6.8, 21)]), silver),
        (capsule(20.5, 10, 22.5, 27, 0.6), shine),
    ])


def wave(phase, crest):
    # 540 x 90: two rows of crests across the whole width, white and see-through.
    w, h = 540, 90

    def band(y0, amplitude, length, shift, thickness):
        def inside(x, y):
            centre = y0 + amplitude * math.sin((x / length + shift) * 2 * math.pi)
            return abs(y - centre) <= thickness
        return inside
    return w, h, paint(w, h, [
        (band(28, 9, 90, phase, 3.5 * crest), (1, 1, 1, 0.85)),
        (band(62, 7, 70, phase + 0.37, 2.6 * crest), (1, 1, 1, 0.6)),
    ])


def dial():
    # The gauge's half ring with its ticks: the slack side starts at the left, the tight side ends at the right.
    c = GAUGE / 2
    layers = [(ring(c, c, 100, 136, upper_only=True), hex_colour("#D4DCE6")),
              (ring(c, c, 97, 100, upper_only=True), hex_colour("#8A96A6"))]
    for degrees in range(0, 181, 15):
        a = math.radians(180 + degrees)
        long = degrees % 45 == 0
        inner = 86 if long else 91
        layers.append((capsule(c + inner * math.cos(a), c + inner * math.sin(a), c + 96 * math.cos(a), c + 96 * math.sin(a),
                               1.6 if long else 1.0), hex_colour("#5B6678")))
    return GAUGE, GAUGE, paint(GAUGE, GAUGE, layers)


def zone_ring():
    # A whole white ring, tinted and cut by the game into the gauge's good and red zones.
    c = GAUGE / 2
    return GAUGE, GAUGE, paint(GAUGE, GAUGE, [(ring(c, c, 102, 134), (1, 1, 1, 1))])


def needle():
    # Points east from the centre; the game turns it.
    c = GAUGE / 2
    return GAUGE, GAUGE, paint(GAUGE, GAUGE, [
        (polygon([(c, c - 5), (c + 128, c - 1), (c + 128, c + 1), (c, c + 5)]), hex_colour("#2F3A4A")),
        (circle(c, c, 11), hex_colour("#2F3A4A")),
        (circle(c, c, 5), hex_colour("#E8643C")),
    ])


def distance_bar():
    # 28 x 400: near the boat at the top, far off at the bottom.
    w, h = 28, 400
    rows = paint(w, h, [(capsule(14, 14, 14, 386, 12), (1, 1, 1, 1))])
    top, bottom = hex_colour("#BFE6F2"), hex_colour("#1D4E89")
    for y, row in enumerate(rows):
        t = y / (h - 1)
        shade = tuple(top[i] + (bottom[i] - top[i]) * t for i in range(3))
        rows[y] = [(shade[0] * r, shade[1] * g, shade[2] * b, a) for r, g, b, a in row]
    return w, h, rows


PICTURES = {
    "Rod": rod, "Hook": hook, "Dial": dial, "ZoneRing": zone_ring, "Needle": needle, "DistanceBar": distance_bar,
    "Wave0": lambda: wave(0.0, 1.0), "Wave1": lambda: wave(0.33, 0.8), "Wave2": lambda: wave(0.66, 0.9),
}


def main():
    default_assets = os.path.normpath(os.path.join(TOOLS, "..", "assets"))
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default=default_assets, metavar="DIR", help="the assets folder to write")
    parser.add_argument("emoji", nargs="?", default=None, help="the folder of the 64 px emoji PNGs; without it the emoji are not copied")
    args = parser.parse_args()
    for name, draw in PICTURES.items():
        w, h, pixels = draw()
        png(os.path.join(args.out, FOLDER, name + ".png"), w, h, pixels)
    if args.emoji:
        for name, code in EMOJI.items():
            shutil.copyfile(os.path.join(args.emoji, code + ".png"), os.path.join(args.out, FOLDER, name + ".png"))
    print(len(PICTURES), "pictures", "and %d emoji" % len(EMOJI) if args.emoji else "")


if __name__ == "__main__":
    main()
