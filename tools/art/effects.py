#!/usr/bin/env python3
"""Pictures of the world effects: the break burst, the coin pick-up glint, the plus sign of the
number effects, and the bright flash form of every object picture (shown for a blink when it is hit).

The burst frames share one 96 x 96 box with the blow's point at the centre; the glint frames one
32 x 32 box. Flat shapes, the dark outline, light from the top left, the house palette.
Run from the repository root:
    python3 tools/art/effects.py
"""
import glob
import math
import os
import random
import re

OUT = os.path.join("assets", "art", "effects")
OBJECTS = os.path.join("assets", "art", "objects")
INK = "#2b2233"
LAMP, CORE = "#ffd27a", "#fff0c4"
OCHRE, OCHRE_D = "#d4a35a", "#9c6d2e"
DUST_L, DUST, DUST_D = "#e3d6b4", "#d3c3a4", "#c4b592"
STONE_L, STONE = "#bdb5ae", "#a8a09c"
WOOD, WOOD_D = "#8a6a4f", "#6e5240"
STEEL_L, STEEL = "#9aa5a8", "#7f8a8f"
RUST = "#a5603c"


def svg(body, w, h):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
            + body + "\n</svg>\n")


def o(width=1.4):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round"'


def star(cx, cy, r_out, r_in, points, turn=-90):
    pts = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(turn + i * 180 / points)
        pts.append(f"{cx + r * math.cos(a):.1f},{cy + r * math.sin(a):.1f}")
    return " ".join(pts)


def glint(x, y, r, colour=CORE, width=1.2):
    k = r * 0.28
    return (f'<path d="M{x:.1f} {y - r:.1f} Q{x + k:.1f} {y - k:.1f} {x + r:.1f} {y:.1f} Q{x + k:.1f} {y + k:.1f} {x:.1f} {y + r:.1f} '
            f'Q{x - k:.1f} {y + k:.1f} {x - r:.1f} {y:.1f} Q{x - k:.1f} {y - k:.1f} {x:.1f} {y - r:.1f} Z" fill="{colour}" {o(width)}/>')


def puff(x, y, r, opacity):
    """A dust ball lit from the top left, shaded on the lower right."""
    return (f'<g opacity="{opacity}"><circle cx="{x:.1f}" cy="{y:.1f}" r="{r:.1f}" fill="{DUST}" {o(1.6)}/>'
            f'<circle cx="{x + r * 0.25:.1f}" cy="{y + r * 0.3:.1f}" r="{r * 0.62:.1f}" fill="{DUST_D}"/>'
            f'<circle cx="{x - r * 0.3:.1f}" cy="{y - r * 0.3:.1f}" r="{r * 0.42:.1f}" fill="{DUST_L}"/></g>')


def chunk(x, y, size, turn, colour, opacity=1.0):
    s = size
    return (f'<g transform="translate({x:.1f} {y:.1f}) rotate({turn:.0f})" opacity="{opacity}">'
            f'<polygon points="{-s:.1f},{-s * 0.6:.1f} {s * 0.8:.1f},{-s * 0.8:.1f} {s:.1f},{s * 0.5:.1f} {-s * 0.5:.1f},{s * 0.7:.1f}" '
            f'fill="{colour}" {o(1.2)}/></g>')


def spark(x0, y0, x1, y1, width=2.2):
    return (f'<path d="M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}" stroke="{INK}" stroke-width="{width + 2.4}" stroke-linecap="round"/>'
            f'<path d="M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}" stroke="{LAMP}" stroke-width="{width}" stroke-linecap="round"/>')


def burst_frames():
    c = 48
    rng = random.Random(7)
    pieces = [(rng.uniform(0, 360), rng.choice([WOOD, WOOD_D, STEEL, STEEL_L, RUST, STONE]), rng.uniform(3.0, 5.0),
               rng.uniform(0, 360)) for _ in range(9)]
    frames = []
    # 0: the blink of the blow, a hot star with short sparks.
    body = [f'<polygon points="{star(c, c, 30, 12, 8, -90)}" fill="{LAMP}" {o(2)}/>',
            f'<polygon points="{star(c, c, 17, 8, 8, -67)}" fill="{CORE}"/>']
    for i in range(6):
        a = math.radians(i * 60 + 15)
        body.append(spark(c + 20 * math.cos(a), c + 20 * math.sin(a), c + 34 * math.cos(a), c + 34 * math.sin(a)))
    frames.append(body)
    # 1..3: the dust cloud swells and thins while the debris flies out and falls.
    for f, (spread, cloud, alpha) in enumerate([(16, 13, 1.0), (26, 15, 0.8), (36, 15, 0.45)], start=1):
        body = []
        for i in range(7):
            a = math.radians(i * 360 / 7 + f * 11)
            body.append(puff(c + cloud * 1.25 * math.cos(a) * (f + 1) / 3, c + cloud * 0.8 * math.sin(a) * (f + 1) / 3 + 3 * f,
                             cloud * (1.0 - 0.12 * f) + 4, alpha))
        if f < 3:
            body.append(puff(c, c + 2, cloud + 2, alpha))
        if f == 1:
            body.append(f'<polygon points="{star(c, c - 2, 14, 6, 6, -60)}" fill="{CORE}" {o(1.4)}/>')
        for a_deg, colour, size, turn in pieces:
            a = math.radians(a_deg)
            x = c + (spread + 6) * math.cos(a)
            y = c + (spread + 6) * math.sin(a) * 0.8 + 3 * f * f
            if 4 < x < 92 and 4 < y < 92:
                body.append(chunk(x, y, size, turn + 40 * f, colour, 1.0 if f < 3 else 0.7))
        if f < 3:
            for i in range(4):
                a = math.radians(i * 90 + 45 + f * 20)
                r0, r1 = spread + 10, spread + 16
                body.append(glint(c + r1 * math.cos(a), c + r1 * math.sin(a), 5 - f, CORE))
        frames.append(body)
    for i, body in enumerate(frames):
        write(OUT, f"fx_break_{i}", svg("\n".join(body), 96, 96))


def glint_frames():
    c = 16
    frames = [
        [glint(c, c, 8), f'<circle cx="{c}" cy="{c}" r="3" fill="{LAMP}"/>'],
        [glint(c, c, 13), glint(c - 9, c - 8, 4, LAMP), glint(c + 9, c + 7, 3.5, LAMP)],
        [f'<g opacity="0.55">{glint(c, c, 7)}{glint(c - 11, c - 10, 3, LAMP)}{glint(c + 11, c + 9, 3, LAMP)}</g>'],
    ]
    for i, body in enumerate(frames):
        write(OUT, f"fx_glint_{i}", svg("\n".join(body), 32, 32))


def plus_sign():
    """Matches the machines' 12 x 18 digit tiles, so a number reads as one row."""
    body = (f'<rect x="0" y="0" width="12" height="18" rx="1.4" fill="{INK}"/>'
            f'<path d="M5 4.6 H7 V8 H10.2 V10 H7 V13.4 H5 V10 H1.8 V8 H5 Z" fill="{LAMP}"/>')
    write(OUT, "fx_plus", svg(body, 12, 18))


HEX = re.compile(r"#([0-9a-fA-F]{6})\b")


def lighten(match):
    """Most of the way to warm white: the picture keeps its shapes but reads as a blink of light."""
    v = match.group(1)
    r, g, b = (int(v[i:i + 2], 16) for i in (0, 2, 4))
    t = 0.72
    r, g, b = (round(x + (w - x) * t) for x, w in ((r, 255), (g, 246), (b, 222)))
    return f"#{r:02x}{g:02x}{b:02x}"


def flash_forms():
    for path in sorted(glob.glob(os.path.join(OBJECTS, "obj_[0-9][0-9].svg"))):
        name = os.path.splitext(os.path.basename(path))[0]
        with open(path, encoding="utf-8") as f:
            text = f.read()
        # Gradient ids carry the sprite name; the flash form gets its own so the two never clash.
        text = re.sub(rf'\b{name}_', f"{name}_flash_", text)
        write(OUT, f"{name}_flash", HEX.sub(lighten, text))


def write(folder, name, text):
    os.makedirs(folder, exist_ok=True)
    with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


if __name__ == "__main__":
    burst_frames()
    glint_frames()
    plus_sign()
    flash_forms()
