#!/usr/bin/env python3
"""Pictures of the feedback effects: a few frames per effect, played in order while the effect shows.

Every frame of one effect shares the same 128 x 128 box with the subject centred, so frames swap
without jitter; frame 0 is the rest look the effect opens and closes on. Flat shapes, the dark
outline, light from the top left, the house palette. Run from the repository root:
    python3 tools/art/feedback.py
and commit the regenerated files under assets/art/feedback.
"""
import math
import os

OUT = os.path.join("assets", "art", "feedback")
INK = "#2b2233"
SW = 3

# House colours (see assets/art/README.md).
LAMP, CORE = "#ffd27a", "#fff0c4"
OCHRE, OCHRE_D, OCHRE_DD = "#d4a35a", "#c08a3e", "#9c6d2e"
GEM_L, GEM, GEM_D, GEM_H = "#c7dde3", "#8fb4c2", "#5f8798", "#e6f0f0"
GREEN_L, GREEN, GREEN_D = "#9cba7c", "#7fa05e", "#6f8a5a"
RED, RED_D = "#c0503f", "#8c4a3f"
CREAM, CREAM_D, BONE_D = "#e3d6b4", "#d3c3a4", "#c4b592"
STEEL_H, STEEL_L, STEEL, STEEL_D = "#bfc6c9", "#9aa5a8", "#7f8a8f", "#5f6670"
WOOD_L, WOOD, WOOD_D = "#a07e5e", "#8a6a4f", "#6e5240"
NIGHT, NIGHT_D, PLUM = "#3d3a52", "#252a4f", "#7f6070"
EVENING = "#e38a66"


def svg(body, w=128, h=128):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
            + body + "\n</svg>\n")


def o(width=SW):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round"'


def rod(d, colour, width):
    """A line drawn as a wide dark stroke with a narrower coloured one on top."""
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{width + 5}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>')


def shadow(cx=64, cy=118, rx=34):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="4.5" fill="{INK}" opacity="0.25"/>'


def sparkle(x, y, r, colour=CORE):
    """A four-pointed glint."""
    k = r * 0.28
    return (f'<path d="M{x} {y - r} Q{x + k} {y - k} {x + r} {y} Q{x + k} {y + k} {x} {y + r} '
            f'Q{x - k} {y + k} {x - r} {y} Q{x - k} {y - k} {x} {y - r} Z" fill="{colour}" {o(1.6)}/>')


def star_path(cx, cy, r_out, r_in, points=5, turn=-90):
    pts = []
    for i in range(points * 2):
        r = r_out if i % 2 == 0 else r_in
        a = math.radians(turn + i * 180 / points)
        pts.append(f"{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}")
    return "M" + " L".join(pts) + " Z"


def coin(x, y, r, tilt=1.0):
    """A gold coin; tilt below 1 squeezes it sideways as it turns in the air."""
    rx = max(r * tilt, 2.5)
    return (f'<ellipse cx="{x}" cy="{y}" rx="{rx:.1f}" ry="{r}" fill="{OCHRE}" {o(2.4)}/>'
            f'<ellipse cx="{x}" cy="{y}" rx="{rx * 0.62:.1f}" ry="{r * 0.62:.1f}" fill="{OCHRE_D}" stroke="{OCHRE_DD}" stroke-width="1.6"/>'
            f'<path d="M{x - rx * 0.55:.1f} {y - r * 0.35:.1f} Q{x - rx * 0.35:.1f} {y - r * 0.75:.1f} {x:.1f} {y - r * 0.8:.1f}" '
            f'fill="none" stroke="{LAMP}" stroke-width="2.2" stroke-linecap="round"/>')


# ---- the effects: each returns the body of frame f of n ----

def sleep(f, n):
    # Crescent moon on the left; three z's drift up and to the right, a new one fading in below.
    body = shadow(56, 118, 30)
    body += (f'<path d="M62 22 A44 44 0 1 0 100 92 A38 38 0 0 1 62 22 Z" fill="{LAMP}" {o()}/>'
             f'<path d="M92 96 A38 38 0 0 1 50 40 A40 40 0 0 0 56 108 A44 44 0 0 0 92 96 Z" fill="{OCHRE}"/>'
             f'<path d="M62 22 A44 44 0 1 0 100 92 A38 38 0 0 1 62 22 Z" fill="none" {o()}/>'
             f'<path d="M24 56 Q28 38 44 28" fill="none" stroke="{CORE}" stroke-width="4" stroke-linecap="round"/>'
             f'<circle cx="36" cy="80" r="4" fill="{OCHRE}"/><circle cx="48" cy="96" r="2.8" fill="{OCHRE}"/>')
    for i in range(3):
        t = (i + f / n) / 3  # 0 at the moon's tip, 1 at the top right
        x, y, s = 72 + 42 * t, 86 - 68 * t, 5 + 7 * t
        d = f"M{x - s:.1f} {y - s:.1f} L{x + s:.1f} {y - s:.1f} L{x - s:.1f} {y + s:.1f} L{x + s:.1f} {y + s:.1f}"
        body += f'<g opacity="{min(1.0, 0.35 + 1.4 * t):.2f}">' + rod(d, CREAM, 3.4 + 2 * t) + "</g>"
    return body


def vaccine(f, n):
    # A syringe across the box; the plunger presses in and a glint runs down the barrel.
    push = [0, 7, 12][f]
    body = shadow(64, 118, 40)
    g = '<g transform="translate(64 64) scale(1.12) rotate(-40) translate(-64 -64)">'
    g += f'<rect x="{10 + push}" y="56" width="8" height="16" rx="2" fill="{STEEL_L}" {o(2.4)}/>'
    g += f'<rect x="{16 + push}" y="61" width="{22 - push}" height="6" fill="{STEEL}" {o(2.2)}/>'
    g += f'<rect x="36" y="50" width="8" height="28" rx="2" fill="{STEEL_L}" {o(2.4)}/>'
    g += f'<rect x="42" y="52" width="52" height="24" rx="4" fill="{GEM_H}" {o()}/>'
    g += f'<rect x="{44 + push}" y="55" width="{48 - push}" height="18" rx="2" fill="{GREEN_L}"/>'
    g += f'<rect x="{44 + push}" y="66" width="{48 - push}" height="7" rx="2" fill="{GREEN}"/>'
    g += f'<rect x="{40 + push}" y="54" width="5" height="20" rx="1.5" fill="{STEEL_D}" {o(1.6)}/>'
    g += "".join(f'<path d="M{x} 52 v7" stroke="{INK}" stroke-width="1.6"/>' for x in (56, 66, 76, 86))
    g += f'<path d="M46 56 H90" stroke="{CORE}" stroke-width="2.6" stroke-linecap="round" opacity="0.8"/>'
    g += f'<path d="M94 58 h8 v12 h-8 z" fill="{STEEL_L}" {o(2.2)}/>'
    g += f'<path d="M102 63 L122 64 L102 65 Z" fill="{STEEL_H}" {o(1.6)}/>'
    g += "</g>"
    body += g
    gx, gy, gr = [(52, 58, 9), (70, 44, 13), (92, 26, 10)][f]
    body += sparkle(gx, gy, gr)
    if f == 2:
        body += f'<circle cx="112" cy="14" r="3.6" fill="{GREEN_L}" {o(1.6)}/>'
    return body


def itemget(f, n):
    # A sack; three finds pop out of it one after another and rise.
    lift = [(0, 0, 0), (18, 6, 0), (30, 20, 12)][f]
    body = shadow(64, 118, 36)
    items = [
        (42, 58 - lift[0], -18, lambda x, y: f'<rect x="{x - 8}" y="{y - 11}" width="16" height="22" rx="3" fill="{RED}" {o(2.4)}/>'
                                          f'<rect x="{x - 8}" y="{y - 3}" width="16" height="7" fill="{RED_D}"/>'
                                          f'<ellipse cx="{x}" cy="{y - 11}" rx="8" ry="2.6" fill="{CREAM}" {o(2)}/>'),
        (64, 52 - lift[1], 0, lambda x, y: f'<path d="M{x - 4} {y - 18} h8 v6 q7 4 7 11 v12 q0 4 -4 4 h-14 q-4 0 -4 -4 v-12 q0 -7 7 -11 z" fill="{GEM}" {o(2.4)}/>'
                                        f'<path d="M{x - 7} {y} q1 -5 4 -7 v17 h-4 z" fill="{GEM_H}" opacity="0.8"/>'
                                        f'<rect x="{x - 5}" y="{y - 22}" width="10" height="5" rx="1.5" fill="{WOOD}" {o(2)}/>'),
        (86, 60 - lift[2], 18, lambda x, y: f'<circle cx="{x}" cy="{y}" r="10" fill="{STEEL_L}" {o(2.4)}/>'
                                         + "".join(f'<rect x="{x - 3}" y="{y - 15}" width="6" height="7" rx="1.2" fill="{STEEL_L}" {o(2)} transform="rotate({a} {x} {y})"/>' for a in range(0, 360, 60))
                                         + f'<circle cx="{x}" cy="{y}" r="4" fill="{STEEL_D}" {o(1.8)}/>'),
    ]
    body += f'<ellipse cx="64" cy="72" rx="32" ry="9" fill="{WOOD_D}" {o()}/>'
    for x, y, turn, draw in items:
        body += f'<g transform="rotate({turn * f / 2:.0f} {x} {y})">' + draw(x, y) + "</g>"
    body += (f'<path d="M32 72 Q20 96 30 108 Q34 114 44 114 H84 Q94 114 98 108 Q108 96 96 72 Q64 86 32 72 Z" fill="{WOOD_L}" {o()}/>'
             f'<path d="M90 80 Q100 96 92 108 Q88 112 80 112 Q94 100 86 82 Z" fill="{WOOD}"/>'
             f'<path d="M36 84 Q32 98 40 106" fill="none" stroke="{CREAM_D}" stroke-width="3.4" stroke-linecap="round"/>'
             + rod("M30 74 Q64 90 98 74", OCHRE, 5)
             + f'<path d="M54 96 h20 v10 h-20 z" fill="{WOOD}" {o(2)}/>'
             f'<path d="M58 96 v10 M70 96 v10" stroke="{WOOD_D}" stroke-width="1.6"/>')
    if f == 2:
        body += sparkle(22, 36, 8) + sparkle(106, 30, 9)
    return body


def fever(f, n):
    # A flame that flares up frame by frame, throwing sparks.
    h = [0, 10, 18][f]
    sway = [0, 5, -4][f]
    body = shadow(64, 118, 32)
    body += (f'<path d="M64 {14 - h} Q{80 + sway} 36 92 56 Q106 80 92 100 Q82 114 64 114 Q46 114 36 100 Q22 80 38 58 '
             f'Q42 70 50 72 Q44 50 {62 + sway} {30 - h / 2} Q60 44 70 52 Q70 34 64 {14 - h} Z" fill="{RED}" {o()}/>')
    body += (f'<path d="M64 {44 - h} Q{78 + sway} 62 82 78 Q86 98 72 106 Q64 110 56 106 Q42 98 46 80 Q50 88 56 88 '
             f'Q52 70 64 {44 - h} Z" fill="{OCHRE}" {o(2.2)}/>')
    body += f'<path d="M64 {70 - h / 2} Q74 84 72 96 Q68 104 60 102 Q52 96 58 84 Q62 80 64 {70 - h / 2} Z" fill="{LAMP}"/>'
    body += f'<path d="M44 84 Q40 72 48 62" fill="none" stroke="{EVENING}" stroke-width="3.4" stroke-linecap="round"/>'
    sparks = [[(26, 44, 3)], [(24, 36, 4), (100, 40, 3)], [(20, 26, 4.5), (104, 30, 4), (94, 12, 3)]][f]
    for x, y, r in sparks:
        body += f'<circle cx="{x}" cy="{y}" r="{r}" fill="{LAMP}" {o(1.6)}/>'
    return body


def money(f, n):
    # Coins raining onto a small heap; each frame moves every falling coin down a step and turns it.
    body = shadow(64, 118, 38)
    body += coin(44, 104, 13) + coin(84, 104, 13) + coin(64, 94, 14)
    for i, (x, y0) in enumerate([(26, 16), (60, 12), (98, 22), (42, 46), (86, 54)]):
        y = y0 + 12 * f
        tilt = [1.0, 0.55, 0.2, 0.75][(i + f) % 4]
        body += coin(x, y, 12, tilt)
    if f == 1:
        body += sparkle(104, 84, 7)
    if f == 2:
        body += sparkle(26, 86, 8)
    return body


def dia(f, n):
    # A cut gem; the light runs across its facets and glints move round it.
    body = shadow(64, 118, 30)
    body += (f'<path d="M36 34 H92 L112 56 L64 112 L16 56 Z" fill="{GEM}" {o()}/>'
             f'<path d="M16 56 H112" fill="none" {o(2.2)}/>'
             f'<path d="M36 34 L48 56 L64 34 L80 56 L92 34" fill="none" {o(2.2)}/>'
             f'<path d="M48 56 L64 112 L80 56" fill="none" {o(2.2)}/>'
             f'<path d="M80 56 L112 56 L64 112 Z" fill="{GEM_D}"/>'
             f'<path d="M80 56 L92 34 L112 56 Z" fill="{GEM}"/>')
    lit = [f'<path d="M36 34 L48 56 L16 56 Z" fill="{GEM_H}"/>',
           f'<path d="M48 56 L64 34 L80 56 Z" fill="{GEM_H}"/>',
           f'<path d="M48 56 L80 56 L64 112 Z" fill="{GEM_L}"/>'][f]
    body += lit
    body += (f'<path d="M36 34 H92 L112 56 L64 112 L16 56 Z" fill="none" {o()}/>'
             f'<path d="M26 54 L38 38" stroke="{GEM_H}" stroke-width="3" stroke-linecap="round"/>')
    body += [sparkle(30, 24, 10) + sparkle(108, 88, 5),
             sparkle(98, 22, 12) + sparkle(22, 84, 6),
             sparkle(110, 44, 9) + sparkle(52, 16, 7) + sparkle(96, 96, 5)][f]
    return body


def celebration(f, n):
    # A firework opens and confetti scatters further with each frame.
    reach = [16, 34, 48][f]
    body = ""
    colours = [LAMP, RED, GEM, GREEN_L, EVENING, CREAM]
    for i in range(12):
        a = math.radians(i * 30 + 15)
        x0, y0 = 64 + 8 * math.cos(a), 54 + 8 * math.sin(a)
        x1, y1 = 64 + reach * math.cos(a), 54 + reach * math.sin(a)
        body += rod(f"M{x0:.1f} {y0:.1f} L{x1:.1f} {y1:.1f}", colours[i % len(colours)], 3.2 if f < 2 else 2.4)
        if f > 0:
            body += f'<circle cx="{64 + (reach + 8) * math.cos(a):.1f}" cy="{54 + (reach + 8) * math.sin(a):.1f}" r="{4 - f}" fill="{colours[(i + 2) % 6]}" {o(1.4)}/>'
    body += f'<circle cx="64" cy="54" r="{[9, 7, 5][f]}" fill="{CORE}" {o(2)}/>'
    # Confetti: small tilted strips falling and turning.
    for i, (x, y, c) in enumerate([(18, 92, RED), (40, 104, GEM), (88, 100, LAMP), (108, 88, GREEN_L), (28, 20, EVENING), (104, 16, GEM)]):
        yy = y + (6 * f if y > 50 else -4 + 8 * f)
        body += f'<rect x="{x - 5}" y="{yy - 2.5}" width="10" height="5" rx="1" fill="{c}" {o(1.4)} transform="rotate({(i * 50 + f * 55) % 180} {x} {yy})"/>'
    return body


def teleport(f, n):
    # Three spiral arms turning; three frames of 40 degrees loop seamlessly.
    body = f'<circle cx="64" cy="64" r="54" fill="{NIGHT}" {o()}/>'
    body += f'<circle cx="64" cy="64" r="42" fill="{NIGHT_D}"/>'
    arm = "M64 64 Q64 30 96 26 Q74 38 70 64 Z"
    colours = [GEM, PLUM, GEM_L]
    for i in range(3):
        body += f'<path d="{arm}" fill="{colours[i]}" {o(2.2)} transform="rotate({i * 120 + f * 40} 64 64)"/>'
    body += f'<circle cx="64" cy="64" r="9" fill="{GEM_H}" {o(2.2)}/>'
    for i in range(4):
        a = math.radians(i * 90 + f * 40 + 20)
        body += f'<circle cx="{64 + 48 * math.cos(a):.1f}" cy="{64 + 48 * math.sin(a):.1f}" r="3" fill="{CORE}"/>'
    return body


def refresh(f, n):
    # Two arrows chasing each other round; four frames of 45 degrees loop seamlessly (the picture repeats every 180).
    body = shadow(64, 120, 30)
    g = f'<g transform="rotate({f * 45} 64 64)">'
    for turn, colour in ((0, GREEN_L), (180, GEM)):
        g += f'<g transform="rotate({turn} 64 64)">'
        g += rod("M26 70 A38 38 0 0 1 92 36", colour, 9)
        g += f'<path d="M80 22 L106 30 L94 54 Z" fill="{colour}" {o()}/>'
        g += "</g>"
    g += "</g>"
    body += g + f'<circle cx="64" cy="64" r="6" fill="{CREAM}" {o(2)}/>'
    return body


def check_mark(progress, x=0.0, y=0.0, scale=1.0):
    """The check, drawn up to progress (0..1) along its two strokes."""
    pts = [(0, 0), (12, 12), (34, -16)]
    total = math.dist(pts[0], pts[1]) + math.dist(pts[1], pts[2])
    left = progress * total
    path = [pts[0]]
    for a, b in zip(pts, pts[1:]):
        seg = math.dist(a, b)
        if left >= seg:
            path.append(b)
            left -= seg
        else:
            k = left / seg
            path.append((a[0] + (b[0] - a[0]) * k, a[1] + (b[1] - a[1]) * k))
            break
    d = "M" + " L".join(f"{x + px * scale:.1f} {y + py * scale:.1f}" for px, py in path)
    return rod(d, GREEN_L, 7 * scale)


def complete(f, n):
    # A quest scroll; the check is written onto it and a glint marks it done.
    body = shadow(64, 118, 40)
    body += (f'<rect x="30" y="22" width="68" height="84" fill="{CREAM}" {o()}/>'
             f'<rect x="84" y="22" width="14" height="84" fill="{CREAM_D}"/>'
             f'<rect x="30" y="22" width="68" height="84" fill="none" {o()}/>'
             f'<rect x="22" y="12" width="84" height="14" rx="7" fill="{BONE_D}" {o()}/>'
             f'<rect x="22" y="102" width="84" height="14" rx="7" fill="{BONE_D}" {o()}/>'
             f'<path d="M28 16 H96" stroke="{CREAM}" stroke-width="3" stroke-linecap="round"/>'
             f'<path d="M40 38 H80 M40 50 H72 M40 62 H78" stroke="{WOOD_L}" stroke-width="3.4" stroke-linecap="round"/>')
    if f > 0:
        body += check_mark([0.5, 1.0][f - 1], 52, 84, 1.1)
    if f == 2:
        body += sparkle(100, 64, 9) + sparkle(20, 90, 6)
    return body


def success(f, n):
    # A round badge with a check; the check draws itself and the rim rings once.
    body = shadow(64, 120, 34)
    body += (f'<circle cx="64" cy="60" r="46" fill="{GREEN}" {o()}/>'
             f'<circle cx="64" cy="60" r="36" fill="{GREEN_D}" stroke="{GREEN_L}" stroke-width="2.4"/>'
             f'<path d="M28 44 Q36 22 60 16" fill="none" stroke="{GREEN_L}" stroke-width="4" stroke-linecap="round"/>')
    body += check_mark([0.35, 1.0, 1.0][f], 44, 62, 1.2)
    if f == 2:
        body += (f'<circle cx="64" cy="60" r="55" fill="none" stroke="{CORE}" stroke-width="3" opacity="0.8"/>'
                 + sparkle(106, 22, 9) + sparkle(22, 96, 6))
    return body


def yum(f, n):
    # A bowl of stew; three wisps of steam rise and sway.
    body = shadow(64, 118, 40)
    for i, x in enumerate((46, 64, 82)):
        rise = ((f + i) % n) * 8
        s = 6 if (f + i) % 2 == 0 else -6
        d = f"M{x} {58 - rise} Q{x + s} {48 - rise} {x} {38 - rise} Q{x - s} {28 - rise} {x} {18 - rise}"
        body += f'<g opacity="{1 - 0.25 * ((f + i) % n):.2f}">' + rod(d, CREAM, 4) + "</g>"
    body += (f'<ellipse cx="64" cy="72" rx="44" ry="10" fill="{OCHRE}" {o()}/>'
             f'<circle cx="50" cy="70" r="5" fill="{RED}" {o(1.6)}/><circle cx="74" cy="71" r="4.5" fill="{GREEN_L}" {o(1.6)}/>'
             f'<circle cx="62" cy="68" r="3.5" fill="{LAMP}" {o(1.4)}/>'
             f'<path d="M20 72 Q22 108 64 110 Q106 108 108 72 Q86 84 64 84 Q42 84 20 72 Z" fill="{RED}" {o()}/>'
             f'<path d="M86 82 Q100 80 108 72 Q106 104 70 110 Q96 100 86 82 Z" fill="{RED_D}"/>'
             f'<path d="M30 84 Q34 98 48 104" fill="none" stroke="{EVENING}" stroke-width="3.4" stroke-linecap="round"/>'
             f'<path d="M44 110 h40 v6 h-40 z" fill="{RED_D}" {o(2.4)}/>')
    return body


def levelup(f, n):
    # A star badge; an arrow shoots up out of it with a glint at the top.
    rise = [0, 10, 18][f]
    body = shadow(64, 120, 34)
    body += (f'<path d="{star_path(64, 72, 48, 22)}" fill="{LAMP}" {o()}/>'
             f'<path d="{star_path(64, 72, 36, 17)}" fill="{OCHRE}"/>'
             f'<path d="M30 56 L44 54 L50 40" fill="none" stroke="{CORE}" stroke-width="3.4" stroke-linecap="round" stroke-linejoin="round"/>')
    body += (f'<path d="M64 {38 - rise} L84 {62 - rise} H72 V{90 - rise / 2} H56 V{62 - rise} H44 Z" fill="{GREEN_L}" {o()}/>'
             f'<path d="M64 {38 - rise} L84 {62 - rise} H72 V{90 - rise / 2} H66 V{62 - rise} Z" fill="{GREEN}"/>'
             f'<path d="M64 {38 - rise} L84 {62 - rise} H72 V{90 - rise / 2} H56 V{62 - rise} H44 Z" fill="none" {o()}/>')
    if f > 0:
        body += sparkle(64, 24 - rise, 6 + 3 * f)
    if f == 2:
        body += sparkle(22, 30, 6) + sparkle(106, 36, 7)
    return body


def ribbon():
    """The banner's backdrop: a ribbon with folded tails, stretched to the banner's size."""
    return svg(f'<ellipse cx="200" cy="94" rx="180" ry="4" fill="{INK}" opacity="0.25"/>'
               f'<path d="M4 28 L72 28 L72 88 L4 88 L22 58 Z" fill="{OCHRE_DD}" {o()}/>'
               f'<path d="M396 28 L328 28 L328 88 L396 88 L378 58 Z" fill="{OCHRE_DD}" {o()}/>'
               f'<path d="M52 76 L72 76 L72 88 Z" fill="{WOOD_D}" {o(2)}/>'
               f'<path d="M348 76 L328 76 L328 88 Z" fill="{WOOD_D}" {o(2)}/>'
               f'<rect x="52" y="6" width="296" height="70" rx="5" fill="{OCHRE}" {o()}/>'
               f'<rect x="56" y="10" width="288" height="10" rx="3" fill="{LAMP}" opacity="0.55"/>'
               f'<rect x="56" y="60" width="288" height="12" rx="3" fill="{OCHRE_D}" opacity="0.8"/>'
               f'<path d="M62 15 H338 M62 68 H338" stroke="{CREAM}" stroke-width="1.6" stroke-dasharray="7 5" opacity="0.6"/>',
               400, 100)


# Frame counts: every name here is a feedback effect the game plays.
EFFECTS = {
    "sleep": (sleep, 3), "vaccine": (vaccine, 3), "itemget": (itemget, 3), "fever": (fever, 3),
    "money": (money, 3), "dia": (dia, 3), "celebration": (celebration, 3), "teleport": (teleport, 3),
    "refresh": (refresh, 4), "complete": (complete, 3), "success": (success, 3), "yum": (yum, 3),
    "levelup": (levelup, 3),
}


def write(name, text):
    os.makedirs(OUT, exist_ok=True)
    with open(os.path.join(OUT, name + ".svg"), "w", encoding="utf-8") as fh:
        fh.write(text)


def main():
    for name, (draw, count) in EFFECTS.items():
        for f in range(count):
            write(f"fb_{name}_{f}", svg(draw(f, count)))
    write("fb_ribbon", ribbon())


if __name__ == "__main__":
    main()
