#!/usr/bin/env python3
"""World sprites of the breakable junk, the safe, the monsters and the wife's figure in her room.

Drawn in the town's style: flat shapes, the dark outline, a light strip on the left of each mass and a
shade strip on its right, a soft ground shadow and no ground line. 100 units are one world unit; every
picture stands on its bottom centre, with the ground 2 units above the picture's bottom. Run from the
repository root:
    python3 tools/art/world_objects.py
and commit the regenerated files under assets/art/objects and assets/art/wife/world.
"""
import colorsys
import os

OUT = os.path.join("assets", "art")
INK = "#2b2233"
STEEL = ("#9aa5a8", "#7f8a8f", "#5f6670")
METAL = ("#a1a8a2", "#8a928c", "#6f7772")
WOOD = ("#a07e5e", "#8a6a4f", "#6e5240")
TIMBER = ("#7a5a48", "#5a3c30", "#46302a")
PLASTER = ("#d9b591", "#c9a27e", "#ad8767")
TEAL = ("#a3c2b8", "#8fb0a6", "#769a90")
PAINT = ("#6d8f87", "#5b7b74", "#4a6660")
GREEN = ("#8aa274", "#6f8a5a", "#5f7a5e")
OCHRE = ("#d4a35a", "#c08a3e", "#9c6d2e")
RED = ("#cf6b58", "#c0503f", "#8c4a3f")
CREAM = ("#e3d6b4", "#d3c3a4", "#b9a98a")
PLUM = ("#7f6070", "#6d4f5e", "#57404c")
STONE = ("#bdb5ae", "#a8a09c", "#8e8682")
ASPHALT = ("#6a6475", "#4f4959", "#3f3a4a")
RUST = "#a5603c"
DARK = "#3d3a52"
TYRE = "#3f3a44"
LAMP, LAMP_CORE = "#ffd27a", "#fff0c4"


# ---- drawing primitives ----

def _a(fill, sw, extra):
    s = f' stroke="{INK}" stroke-width="{sw}" stroke-linejoin="round"' if sw else ""
    return f'fill="{fill}"{s}{" " + extra if extra else ""}'


def P(d, fill, sw=2, extra=""):
    return f'<path d="{d}" {_a(fill, sw, extra)}/>'


def F(d, fill, op=None):
    return f'<path d="{d}" fill="{fill}"' + (f' opacity="{op}"' if op is not None else "") + "/>"


def R(x, y, w, h, fill, sw=2, rx=0, extra=""):
    r = f' rx="{rx}"' if rx else ""
    return f'<rect x="{x}" y="{y}" width="{w}" height="{h}"{r} {_a(fill, sw, extra)}/>'


def C(cx, cy, r, fill, sw=2, extra=""):
    return f'<circle cx="{cx}" cy="{cy}" r="{r}" {_a(fill, sw, extra)}/>'


def E(cx, cy, rx, ry, fill, sw=2, extra=""):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" {_a(fill, sw, extra)}/>'


def L(d, sw=1.2, col=INK, op=None):
    o = f' opacity="{op}"' if op is not None else ""
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{sw}" stroke-linecap="round" stroke-linejoin="round"{o}/>'


def rod(d, col, w=4.4, inner=1.8):
    """A bar or wire: the wide dark stroke with the coloured one on top."""
    return L(d, w, INK) + L(d, inner, col)


def block(x, y, w, h, c, sw=2, rx=0):
    """A lit box: base fill, a light strip on the left, a shade strip on the right, the outline on top."""
    li, ba, sh = c
    lw, sw_ = max(2.0, w * 0.14), max(2.5, w * 0.18)
    iy, ih = y + 1 + rx * 0.8, h - 2 - rx * 1.6
    return (R(x, y, w, h, ba, 0, rx) + R(x + 1, iy, lw, ih, li, 0)
            + R(x + w - 1 - sw_, iy, sw_, ih, sh, 0) + R(x, y, w, h, "none", sw, rx))


def wheel(cx, cy, r, hub=STEEL[1]):
    return (C(cx, cy, r, TYRE) + C(cx, cy, r * 0.45, hub, 1.4)
            + L(f"M{cx - r * 0.6} {cy - r * 0.55} A{r * 0.8} {r * 0.8} 0 0 1 {cx + r * 0.1} {cy - r * 0.8}", 1.2, "#5a5462")
            + C(cx, cy, r * 0.14, INK, 0))


def ring_wheel(cx, cy, r, col=STEEL[0]):
    """A spoked bicycle-like wheel."""
    sp = "".join(L(f"M{cx} {cy} L{cx + r * dx:.1f} {cy + r * dy:.1f}", 0.8, STEEL[2])
                 for dx, dy in ((1, 0), (-1, 0), (0, 1), (0, -1), (.7, .7), (-.7, .7), (.7, -.7), (-.7, -.7)))
    return (sp + C(cx, cy, r, "none", 0, f'stroke="{INK}" stroke-width="4.2"')
            + C(cx, cy, r, "none", 0, f'stroke="{TYRE}" stroke-width="2"') + C(cx, cy, 2, col, 1.2))


def shadow(cx, cy, rx, ry=2.2, op=0.26):
    return f'<ellipse cx="{cx}" cy="{cy}" rx="{rx}" ry="{ry}" fill="{INK}" opacity="{op}"/>'


def vgrad(gid, top, bottom):
    return (f'<defs><linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/>'
            f'<stop offset="1" stop-color="{bottom}"/></linearGradient></defs>')


def hexc(h, s, l):
    r, g, b = colorsys.hls_to_rgb(h % 1.0, max(0, min(1, l)), max(0, min(1, s)))
    return "#%02x%02x%02x" % (round(r * 255), round(g * 255), round(b * 255))


def tone(h, s, l):
    """Light, base and shade of one muted colour."""
    return hexc(h, s * 0.8, l + 0.12), hexc(h, s, l), hexc(h, s, l - 0.12)


def write(folder, name, w, h, body):
    path = os.path.join(OUT, folder)
    os.makedirs(path, exist_ok=True)
    text = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
            + "\n".join(p for p in body if p) + "\n</svg>\n")
    with open(os.path.join(path, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


SPRITES = {}


def sprite(name, w, h):
    """Registers a drawing; the function gets the ground line y and returns a list of elements."""
    def reg(fn):
        SPRITES[name] = lambda: (w, h, fn(h - 2))
        return fn
    return reg


# ---- small junk ----

@sprite("obj_00", 38, 36)   # trash bag
def _(g):
    return [shadow(19, g, 15),
            P(f"M7 {g} Q3 26 7 18 Q10 12 16 11 L14 7 L18 8.5 L19 5 L21 8.5 L25 7 L23 11 Q30 12 32 19 Q35 26 31 {g} Z", ASPHALT[1]),
            F("M9 31 Q6 25 9 19 Q11 15 15 13.5 Q10 22 12.5 32 Z", ASPHALT[0]),
            F("M26 14 Q31 17 32.5 22 Q33.5 28 30.5 33 L25 33 Q28.5 24 26 14 Z", ASPHALT[2]),
            R(16, 10, 7, 2.4, ASPHALT[2], 1.2, 1),
            L("M14 20 Q17 24 16 29 M22 17 Q25 21 23 26 M18 30 Q22 31 24 29", 1.1),
            P("M27 29 L31 27 L30 31 Z", CREAM[1], 1)]


@sprite("obj_01", 46, 44)   # old crate
def _(g):
    return [shadow(23, g, 20),
            block(5, 8, 36, g - 8, WOOD),
            L("M6 19 L40 19 M6 30 L40 30", 1.4),
            rod("M8 11 L38 39", WOOD[0], 4.6, 2),
            L("M9 13 L9 13.1 M37 13 L37 13.1 M9 37 L9 37.1 M37 37 L37 37.1", 2),
            P("M30 8 L41 8 L41 14 L36 12 Z", TIMBER[1], 1.4),
            P("M33 1 L45 4 L44 7 L32 4 Z", WOOD[1], 1.4)]


@sprite("obj_02", 42, 50)   # broken chair
def _(g):
    return [shadow(21, g, 16),
            rod(f"M10 {g} L10 29", WOOD[1], 5, 2.4), rod("M30 30 L31 39", WOOD[1], 5, 2.4),
            P("M29 38 L32 37 L31 41 L33 42 L29 42 Z", WOOD[2], 1),
            rod(f"M7 6 L10 {g}", WOOD[1], 5.4, 2.8),
            rod("M8 12 L20 9 M9 19 L20 17", WOOD[0], 4.4, 2),
            P("M6 26 L34 27 L34 31 L6 31 Z", WOOD[1]), F("M7 27.5 L30 28.2 L30 29.2 L7 29 Z", WOOD[0]),
            rod(f"M25 {g - 1} L36 {g - 3}", WOOD[2], 4.4, 2),
            P(f"M35 {g - 5} L38 {g - 4} L37 {g} L34 {g} Z", WOOD[2], 1)]


@sprite("obj_03", 40, 52)   # rubbish bin on wheels
def _(g):
    return [shadow(20, g, 16),
            P(f"M8 12 L32 12 L30 {g - 3} L10 {g - 3} Z", GREEN[1]),
            F(f"M9.5 13.5 L13 13.5 L13.5 {g - 4} L11 {g - 4} Z", GREEN[0]),
            F(f"M26 13.5 L30.5 13.5 L28.8 {g - 4} L25.5 {g - 4} Z", GREEN[2]),
            L(f"M12 22 L28 22 M12.5 {g - 12} L27.5 {g - 12}", 1.2),
            P("M5 8 L34 7 L35 12 L6 13 Z", GREEN[2]), rod("M30 8 L35 3", STEEL[1], 4, 1.6),
            wheel(13, g - 3, 3.2), F("M20 30 Q25 30 25 35 Q22 38 20 35 Z", RUST, 0.8)]


@sprite("obj_04", 56, 42)   # cardboard pile
def _(g):
    return [shadow(28, g, 25),
            block(4, g - 18, 26, 18, PLASTER), block(28, g - 15, 24, 15, PLASTER),
            '<g transform="rotate(-8 22 16)">' + block(12, 6, 24, 17, PLASTER)
            + R(21, 6, 6, 17, "#e3c9a3", 1.2) + P("M12 6 L6 1 L14 2 Z", PLASTER[2], 1.4) + "</g>",
            R(14, g - 18, 6, 18, "#e3c9a3", 1.2), L(f"M29 {g - 8} L50 {g - 8}", 1.1, PLASTER[2]),
            P(f"M52 {g - 15} L55 {g - 20} L46 {g - 17} Z", PLASTER[2], 1.4)]


@sprite("obj_05", 76, 46)   # rusty bike
def _(g):
    return [shadow(38, g, 34), ring_wheel(16, g - 13, 12.5), ring_wheel(60, g - 13, 12.5),
            rod(f"M16 {g - 13} L30 {g - 13} L26 15 Z M30 {g - 13} L50 16 L26 15 M50 16 L60 {g - 13}", RUST, 4.4, 2.2),
            rod("M26 15 L25 10 M50 16 L48 8 L54 6", STEEL[1], 4, 1.8),
            P("M19 9 Q25 6 31 9 L29 11 L21 11 Z", TIMBER[1], 1.5),
            C(30, g - 13, 2.6, STEEL[2], 1.2), F("M36 17 L42 16.5 L41 19 L37 20 Z", STEEL[2], 0.7)]


@sprite("obj_06", 62, 50)   # shopping cart
def _(g):
    grid = "".join(L(f"M{x} 13 L{x - 2 + (x - 10) * 0.08:.1f} 33", 1, STEEL[2]) for x in range(14, 50, 6))
    return [shadow(30, g, 25),
            P("M6 12 L54 12 L48 34 L13 34 Z", "none", 0, f'stroke="{INK}" stroke-width="4"'),
            F("M7 13 L53 13 L47.5 33 L13.5 33 Z", STEEL[2], 0.35), grid,
            L("M9 20 L52 20 M11 27 L50 27", 1, STEEL[2]),
            P("M6 12 L54 12 L48 34 L13 34 Z", "none", 0, f'stroke="{STEEL[0]}" stroke-width="1.6"'),
            rod("M54 12 L60 6", STEEL[1], 4.4, 1.8), rod(f"M14 34 L12 {g - 4} M47 34 L49 {g - 4} M12 {g - 6} L49 {g - 6}", STEEL[1], 4, 1.6),
            wheel(12, g - 2.5, 2.8), wheel(49, g - 2.5, 2.8), F("M29 14 Q35 14 34 19 L30 21 Z", RUST, 0.8)]


@sprite("obj_07", 46, 46)   # old television
def _(g):
    return [shadow(23, g, 18),
            rod("M20 10 L12 1 M24 10 L33 2", STEEL[1], 3.4, 1.4),
            rod(f"M10 {g - 6} L9 {g} M36 {g - 6} L37 {g}", TIMBER[1], 3.4, 1.4),
            block(4, 10, 38, g - 16, WOOD, 2, 3),
            R(8, 14, 23, g - 24, DARK, 2, 4), F("M10 17 Q11 15.5 15 15.5 L12 24 Z", "#5a5878", 0.9),
            L("M18 20 L22 25 L20 28 L26 31", 1.2, "#8fa7b0"),
            C(36, 18, 2.2, STEEL[2], 1.2), C(36, 25, 2.2, STEEL[2], 1.2), L("M34 31 L38 31 M34 34 L38 34", 1)]


@sprite("obj_08", 48, 84)   # fridge
def _(g):
    return [shadow(24, g, 19),
            block(6, 4, 36, g - 4, CREAM, 2, 4), L("M7 30 L41 30", 1.6),
            rod("M35 12 L35 24 M35 36 L35 50", STEEL[1], 4, 1.8),
            F("M30 56 Q36 54 38 60 Q36 66 31 64 Z", RUST, 0.75), F("M10 68 Q14 66 15 70 L12 72 Z", RUST, 0.6),
            L("M16 40 Q19 43 17 47", 1.1), R(9, g - 3, 30, 3, STEEL[2], 1.4)]


@sprite("obj_09", 50, 56)   # washing machine
def _(g):
    return [shadow(25, g, 20),
            block(5, 6, 40, g - 6, CREAM, 2, 3), L("M6 15 L44 15", 1.4),
            R(8, 8.5, 12, 4, STEEL[2], 1.2, 1), C(29, 10.5, 2, STEEL[1], 1.1), C(36, 10.5, 2, STEEL[1], 1.1),
            C(24, 33, 12, STEEL[1]), C(24, 33, 8.5, DARK, 1.6),
            F("M18 30 Q19 26 23 25 L20 33 Z", "#5a5878"), L("M24 28 L27 33 L25 36", 1.1, "#8fa7b0"),
            F("M38 44 Q42 44 42 49 L37 50 Z", RUST, 0.7)]


@sprite("obj_10", 106, 52)   # sofa
def _(g):
    return [shadow(53, g, 48),
            rod(f"M14 {g - 4} L14 {g} M92 {g - 4} L92 {g}", TIMBER[1], 3.6, 1.6),
            block(12, 8, 82, 22, PLUM, 2, 6), block(8, 28, 90, g - 32, PLUM, 2, 3),
            P("M16 26 Q16 21 22 21 L50 21 Q54 21 54 26 L54 30 L16 30 Z", PLUM[0]),
            P("M52 26 Q52 21 58 21 L86 21 Q90 21 90 26 L90 30 L52 30 Z", PLUM[1]),
            P(f"M3 22 Q3 17 9 17 L14 17 Q18 17 18 22 L18 {g - 4} L3 {g - 4} Z", PLUM[0]),
            P(f"M88 22 Q88 17 93 17 L97 17 Q103 17 103 22 L103 {g - 4} L88 {g - 4} Z", PLUM[2]),
            P("M64 12 Q70 9 74 13 Q71 17 66 16 Z", CREAM[0], 1.4), P("M30 39 Q35 35 40 38 Q37 43 31 42 Z", CREAM[0], 1.2),
            L("M34 24 L34 29 M72 24 L72 29", 1, PLUM[2])]


@sprite("obj_11", 52, 62)   # tyre stack
def _(g):
    parts = [shadow(26, g, 22)]
    for i, (x, rot) in enumerate(((5, 0), (6, 2), (4, -2), (8, 7))):
        y = g - 13 * (i + 1)
        t = f' transform="rotate({rot} {x + 21} {y + 6})"'
        parts.append(f'<g{t}>' + R(x, y, 42, 13, TYRE, 2, 5) + R(x + 3, y + 3.5, 36, 6, "#2f2a36", 0, 3)
                     + L(f"M{x + 5} {y + 2} L{x + 20} {y + 2}", 1.2, "#5a5462")
                     + "".join(L(f"M{x + k} {y + 1} L{x + k} {y + 12}", 0.9, "#2b2233") for k in (9, 16, 23, 30, 37))
                     + "</g>")
    return parts


@sprite("obj_12", 98, 58)   # scrap heap
def _(g):
    return [shadow(49, g, 45),
            rod("M20 30 L6 10", STEEL[1], 5, 2.6), P("M58 14 L78 6 L82 24 L62 28 Z", METAL[1]),
            L("M63 12 L66 26 M69 10 L72 25 M75 8 L78 23", 1, METAL[2]),
            P(f"M4 {g} Q8 30 24 26 Q34 16 48 20 Q60 14 72 24 Q88 26 94 {g} Z", METAL[1]),
            F(f"M6 {g - 1} Q10 32 24 28 Q18 40 14 {g - 1} Z", METAL[0]),
            F(f"M76 27 Q88 30 92 {g - 1} L80 {g - 1} Q82 38 76 27 Z", METAL[2]),
            ring_wheel(36, 38, 9), block(52, 30, 16, 12, RED, 1.6),
            F("M22 44 Q30 42 32 48 L24 50 Z M70 40 Q76 40 78 46 L72 47 Z", RUST, 0.85),
            rod("M74 40 L90 30", OCHRE[1], 4, 2), L("M44 46 L50 50 M56 48 L60 52", 1.2)]


@sprite("obj_13", 56, 92)   # vending machine
def _(g):
    rows = "".join(C(15 + 6 * k, y, 2, c, 1) for y, c in ((22, RED[0]), (32, TEAL[0]), (42, OCHRE[0]))
                   for k in range(4))
    return [shadow(28, g, 22),
            vgrad("obj_13_g", "#ffd88a", "#f0a650"),
            block(6, 6, 44, g - 6, RED, 2, 3),
            R(10, 12, 26, 40, "url(#obj_13_g)", 2, 2), L("M11 27 L35 27 M11 37 L35 37 M11 47 L35 47", 1.2, OCHRE[2]),
            rows, L("M18 14 L24 26 L20 32 L28 40", 1.1, "#fff0c4"),
            R(39, 14, 7, 10, DARK, 1.4, 1), R(40.5, 28, 4, 6, STEEL[1], 1.2),
            R(12, 60, 24, 8, DARK, 1.6, 1), R(10, g - 4, 36, 4, STEEL[2], 1.4),
            F("M40 64 Q46 66 45 74 L40 72 Z", RUST, 0.6)]


@sprite("obj_14", 120, 60)   # broken car
def _(g):
    return [shadow(60, g, 56, 3),
            P(f"M6 {g - 8} L6 36 Q6 30 14 29 L28 28 L42 12 Q45 10 50 10 L84 10 Q90 10 93 14 L102 28 L112 30 Q116 32 116 38 L116 {g - 8} Z", OCHRE[1]),
            F("M9 32 Q10 30 15 30 L29 29 L43 13 L50 12 L36 31 L9 34 Z", OCHRE[0]),
            F(f"M92 30 L113 31 Q115 34 115 40 L115 {g - 9} L92 {g - 9} Z", OCHRE[2]),
            P("M47 13 L66 13 L66 28 L33 28 Z", DARK, 1.8), P("M70 13 L86 13 Q89 13 91 16 L98 28 L70 28 Z", DARK, 1.8),
            L("M74 15 L80 21 L77 25 M80 21 L88 20", 1.1, "#8fa7b0"),
            R(66, 28, 30, g - 38, OCHRE[2], 1.6),
            F(f"M14 38 Q22 36 24 44 Q18 48 13 44 Z M96 40 Q104 38 106 44 L100 48 Z", RUST, 0.85),
            P("M109 34 L116 35 L116 40 L109 39 Z", "#e0c878", 1.4), R(2, g - 10, 14, 4, STEEL[2], 1.5),
            R(106, g - 10, 12, 4, STEEL[2], 1.5),
            P(f"M16 {g} Q16 {g - 18} 29 {g - 18} Q42 {g - 18} 42 {g} Z", TYRE), C(29, g - 7, 3.5, STEEL[1], 1.4),
            P(f"M80 {g} Q80 {g - 10} 86 {g - 14} L92 {g - 10} L98 {g - 14} Q105 {g - 10} 106 {g} Z", TYRE),
            R(86, g - 6, 14, 4, STEEL[2], 1.3)]


@sprite("obj_15", 40, 54)   # oil drum
def _(g):
    return [shadow(20, g, 16),
            block(6, 8, 28, g - 10, PAINT, 2, 2), E(20, 8, 14, 3.4, PAINT[0], 2),
            E(20, 8, 7, 1.5, PAINT[2], 1), C(27, 7.8, 1.2, INK, 0),
            L("M6 20 L34 20 M6 34 L34 34", 2.2), L("M7.5 21 L32.5 21 M7.5 35 L32.5 35", 0.8, PAINT[0]),
            F("M22 22 Q27 26 25 33 L21 30 Z M10 38 Q14 40 13 46 L10 44 Z", RUST, 0.8),
            P(f"M6 {g - 3} Q20 {g + 1} 34 {g - 3} L34 {g - 2} Q20 {g + 1.5} 6 {g - 2} Z", PAINT[2], 1.4)]


@sprite("obj_16", 50, 106)   # phone box
def _(g):
    panes = "".join(R(x, y, 9, 12, DARK, 1.4) for x in (12, 24) for y in (22, 37, 52, 67))
    return [shadow(25, g, 20),
            block(7, 12, 34, g - 12, RED, 2, 1), P("M5 12 Q5 5 24 4 Q43 5 43 12 Z", RED[2]),
            R(11, 7, 26, 4, DARK, 1.2), C(24, 9, 1.2, "#fff0c4", 0),
            panes, L("M14 24 L18 30 M27 40 L31 46", 1, "#8fa7b0"),
            P("M15 58 Q18 55 21 58 L20 60 L16 60 Z", INK, 0), R(35, 50, 3, 8, STEEL[1], 1),
            R(5, g - 4, 38, 4, RED[2], 1.6), F("M30 84 Q36 84 36 92 L30 90 Z", RUST, 0.6)]


@sprite("obj_17", 46, 142)   # lamp post (bent)
def _(g):
    return ['<g transform="translate(5 0)">', shadow(18, g, 11),
            P(f"M10 {g} L12 {g - 12} L24 {g - 12} L26 {g} Z", "#4a4656"),
            P(f"M15 {g - 12} L15 60 Q15 40 22 26 L27 28 Q21 42 21 60 L21 {g - 12} Z", "#5a5666"),
            F(f"M16 {g - 13} L16 60 Q16 44 21 30 L22.5 31 Q18 44 18 60 L18 {g - 13} Z", "#77728a"),
            rod("M25 27 Q30 14 40 14", "#5a5666", 6, 2.6),
            P("M33 12 L45 16 L41 22 L33 19 Z", "#4a4656"), P("M35 20 L41 22 L38 28 L34 26 Z", DARK, 1.6),
            L("M36 22 L38 25", 1, "#8fa7b0"), F(f"M15 80 L21 80 L21 92 L15 92 Z", RUST, 0.6),
            P(f"M28 {g - 1} L32 {g - 4} L36 {g - 1} Z", "#8fa7b0", 1), "</g>"]


@sprite("obj_18", 38, 58)   # mailbox on a post
def _(g):
    return [shadow(19, g, 12),
            R(16, 30, 6, g - 30, TIMBER[1], 2), R(17, 31, 2, g - 32, TIMBER[0], 0),
            P("M5 32 L5 16 Q5 6 19 6 Q33 6 33 16 L33 32 Z", PAINT[1]),
            F("M7 30 L7 16 Q7 9 12 8 L11 30 Z", PAINT[0]), F("M27 9 Q31 11 31 16 L31 30 L27 30 Z", PAINT[2]),
            R(10, 15, 18, 3, DARK, 1.2), R(11, 21, 16, 8, CREAM[0], 1.2), L("M11.5 21.5 L19 26 L26.5 21.5", 1),
            rod("M33 18 L36 18 L36 10", RED[1], 3.4, 1.4), F("M22 30 Q26 30 27 33 L22 33 Z", RUST, 0.7)]


@sprite("obj_19", 48, 34)   # bundle of old papers
def _(g):
    layers = []
    for i, (x, w, c) in enumerate(((3, 42, CREAM[1]), (5, 38, CREAM[0]), (2, 40, "#cfc1a0"), (6, 36, CREAM[0]))):
        y = g - 6 * (i + 1)
        layers.append(R(x, y, w, 6, c, 1.6, 1) + L(f"M{x + 3} {y + 3} L{x + w - 6} {y + 3}", 0.8, CREAM[2]))
    return [shadow(24, g, 21)] + layers + [
        L(f"M22 {g - 24} L22 {g} M30 {g - 24} L31 {g}", 2.6), L(f"M22 {g - 24} L22 {g} M30 {g - 24} L31 {g}", 1.1, OCHRE[1]),
        P(f"M26 {g - 27} Q22 {g - 31} 24 {g - 24} Q30 {g - 31} 28 {g - 24} Z", OCHRE[1], 1)]


# ---- bigger junk ----

@sprite("obj_20", 42, 78)   # water heater
def _(g):
    return [shadow(21, g, 15),
            rod("M14 12 L14 2 L8 2 M28 12 L28 4 L36 4", STEEL[1], 4.4, 2), R(24, 2, 4, 4, RED[1], 1.2),
            block(6, 10, 30, g - 14, CREAM, 2, 12), L("M7 24 L35 24 M7 54 L35 54", 1.2, CREAM[2]),
            C(21, 36, 5, STEEL[0], 1.6), L("M21 36 L24 33", 1.2), R(15, 58, 12, 6, STEEL[2], 1.3, 1),
            F("M26 44 Q32 44 31 52 L26 50 Z M10 60 Q14 62 12 66 L9 64 Z", RUST, 0.7),
            rod(f"M12 {g - 4} L11 {g} M30 {g - 4} L31 {g}", STEEL[2], 3.4, 1.4)]


@sprite("obj_21", 62, 90)   # bookshelf
def _(g):
    books = []
    cols = [RED[1], PAINT[1], OCHRE[1], PLUM[1], GREEN[1], CREAM[1], TEAL[1]]
    for r, y in enumerate((10, 30, 50)):
        x, k = 9, r * 2
        while x < 48:
            w = 4 + (k * 7) % 3
            h = 15 - (k * 5) % 4
            books.append(R(x, y + 18 - h, w, h, cols[k % len(cols)], 1.2))
            x += w + 0.6
            k += 1
    books.append(f'<g transform="rotate(24 50 48)">{R(44, 33, 5, 15, RED[0], 1.2)}</g>')
    return [shadow(31, g, 27), block(5, 5, 52, g - 5, WOOD, 2),
            R(9, 9, 44, g - 13, TIMBER[2], 0)] + books + [
            R(6, 28, 50, 3, WOOD[1], 1.4), R(6, 48, 50, 3, WOOD[1], 1.4), R(6, 68, 50, 3, WOOD[1], 1.4),
            P(f"M10 {g - 4} L22 {g - 12} L26 {g - 10} L14 {g - 3} Z", OCHRE[1], 1.2),
            R(30, g - 14, 14, 10, PAINT[1], 1.2), R(5, 5, 52, g - 5, "none", 2)]


@sprite("obj_22", 94, 74)   # upright piano
def _(g):
    keys = "".join(R(14 + 6 * k, 34, 3.2, 5, INK, 0) for k in range(11) if k % 7 not in (2, 6))
    return [shadow(47, g, 42),
            block(8, 6, 78, 28, TIMBER, 2, 2), P("M4 6 L90 6 L88 2 L6 2 Z", TIMBER[0]),
            R(6, 32, 82, 10, CREAM[0], 2), keys, L("M6 42 L88 42", 1.6),
            block(10, 42, 74, g - 50, TIMBER, 2), rod(f"M14 {g - 8} L14 {g} M80 {g - 8} L80 {g}", TIMBER[1], 4, 1.8),
            R(20, 12, 54, 16, TIMBER[2], 1.4, 2), L("M30 14 L36 26 M58 14 L52 26", 1.1, TIMBER[0]),
            F("M24 48 Q30 48 30 56 L24 54 Z", TIMBER[0], 0.6)]


@sprite("obj_23", 94, 54)   # motorbike wreck
def _(g):
    return [shadow(47, g, 43),
            wheel(18, g - 13, 13), wheel(76, g - 13, 13),
            rod(f"M18 {g - 13} L42 {g - 17} L62 18 M76 {g - 13} L66 16 L62 8 L56 6", STEEL[1], 5, 2.4),
            P("M30 24 Q34 14 48 14 L62 18 L58 30 L36 32 Z", RED[1]),
            F("M32 24 Q35 17 44 16 L40 28 Z", RED[0]), P("M12 18 L34 17 L33 22 L14 23 Z", TIMBER[1], 1.6),
            R(34, 30, 18, 10, STEEL[2], 1.6, 2), rod(f"M36 {g - 10} L10 {g - 12}", STEEL[0], 4.4, 2),
            F("M50 16 Q56 17 56 22 L50 22 Z", RUST, 0.8), L("M62 8 L54 2", 3, INK), L("M62 8 L54 2", 1.2, STEEL[0])]


@sprite("obj_24", 66, 50)   # outdoor air conditioner
def _(g):
    fins = "".join(L(f"M{x} 12 L{x} {g - 10}", 1, STEEL[2]) for x in range(48, 58, 3))
    return [shadow(33, g, 28),
            block(4, 8, 58, g - 12, STONE, 2, 2), C(25, 25, 14, DARK), C(25, 25, 14, "none", 0, f'stroke="{STEEL[1]}" stroke-width="1.4"'),
            L("M11 25 L39 25 M25 11 L25 39 M15 15 L35 35 M35 15 L15 35", 1, STEEL[1]),
            P("M25 25 Q31 17 29 22 Q33 30 25 25 Q17 31 21 27 Z", STEEL[0], 1), fins,
            rod(f"M12 {g - 4} L12 {g} M54 {g - 4} L54 {g}", STEEL[2], 3.6, 1.6),
            F("M48 34 Q56 34 56 40 L48 40 Z", RUST, 0.7), L("M43 8 Q44 3 50 3", 2.6), L("M43 8 Q44 3 50 3", 1, STEEL[0])]


@sprite("obj_25", 76, 54)   # generator wreck
def _(g):
    return [shadow(38, g, 34),
            block(16, 20, 40, g - 26, OCHRE, 2, 2), R(24, 26, 24, 12, STEEL[2], 1.6, 2),
            L("M27 29 L45 29 M27 32 L45 32 M27 35 L45 35", 1, STEEL[0]),
            block(20, 8, 30, 12, RED, 1.8, 3), C(44, 8, 2.4, STEEL[1], 1.2),
            rod(f"M8 {g - 6} L8 16 L62 16 L62 {g - 6} M8 {g - 6} L66 {g - 6}", STEEL[1], 5, 2.4),
            rod("M58 20 L68 20 L68 12", STEEL[2], 4.4, 2), wheel(12, g - 4, 4), wheel(60, g - 4, 4),
            F("M18 40 Q24 38 24 46 L18 46 Z", RUST, 0.8), L("M36 42 L42 44", 1.2)]


@sprite("obj_26", 50, 96)   # server rack
def _(g):
    units = []
    for i in range(7):
        y = 10 + i * 11
        lit = ["#8fb07a", OCHRE[0], "#8fb07a", RED[0]][i % 4]
        units.append(R(10, y, 30, 9, STEEL[2], 1.3, 1) + C(14, y + 4.5, 1.3, lit, 0)
                     + L(f"M18 {y + 3} L36 {y + 3} M18 {y + 6} L36 {y + 6}", 0.9, DARK))
    return [shadow(25, g, 20), block(5, 4, 40, g - 8, ("#5f6670", "#4a4f5a", "#3d414b"), 2, 2)] + units + [
            R(7, g - 4, 6, 4, INK, 0), R(37, g - 4, 6, 4, INK, 0),
            F("M30 36 Q36 36 36 40 L30 42 Z", RUST, 0.5)]


@sprite("obj_27", 120, 78)   # bus wreck (the front half)
def _(g):
    wins = "".join(R(34 + 18 * k, 18, 14, 18, DARK, 1.8, 1) for k in range(4))
    return [shadow(60, g, 56, 3),
            P(f"M6 {g - 8} L6 14 Q6 8 14 8 L108 8 L112 14 L106 22 L114 30 L106 40 L114 50 L108 {g - 8} Z", OCHRE[1]),
            F(f"M8 {g - 9} L8 14 Q8 10 13 10 L20 10 L20 {g - 9} Z", OCHRE[0]),
            F(f"M94 10 L106 10 L110 14 L104 22 L112 30 L104 40 L110 50 L106 {g - 9} L94 {g - 9} Z", OCHRE[2]),
            P("M10 14 L28 14 L28 38 L8 38 Z", DARK, 1.8), L("M12 18 L18 26 L15 30 M18 26 L24 24", 1.1, "#8fa7b0"),
            wins, L(f"M6 44 L110 44", 3, PAINT[2]), L("M6 42 L110 42 M6 46 L110 46", 1),
            R(3, g - 12, 14, 5, STEEL[2], 1.5), P("M7 48 L13 48 L13 54 L7 54 Z", "#e0c878", 1.4),
            F("M40 48 Q52 46 54 54 L40 56 Z M74 10 Q86 10 84 16 L74 16 Z", RUST, 0.8),
            wheel(28, g - 9, 10), wheel(88, g - 9, 10)]


@sprite("obj_28", 50, 38)   # bottle crate
def _(g):
    necks = "".join(R(8 + 7 * k, 2 + (k % 2) * 3, 4, 12, ("#6e5240", "#5f7a5e")[k % 2], 1.3, 1) for k in range(5))
    return [shadow(25, g, 21), necks,
            block(4, 12, 42, g - 12, GREEN, 2, 2), R(9, 17, 32, 6, GREEN[2], 1.4, 3),
            L(f"M6 28 L44 28", 1.1)]


@sprite("obj_29", 106, 102)   # garden shed
def _(g):
    planks = "".join(L(f"M{x} 40 L{x} {g - 1}", 1, WOOD[2]) for x in range(20, 90, 8))
    return [shadow(53, g, 48, 3),
            block(12, 38, 82, g - 38, WOOD, 2), planks,
            P("M4 42 L53 8 L102 42 L96 46 L53 16 L10 46 Z", METAL[1]),
            F("M8 42 L53 11 L53 15 L11 44 Z", METAL[0]), L("M20 33 L28 39 M36 22 L44 28 M64 22 L60 28 M80 31 L74 37", 1, METAL[2]),
            R(44, 52, 20, g - 52, TIMBER[1], 2), R(45, 53, 4, g - 54, TIMBER[0], 0), C(60, 76, 1.6, OCHRE[1], 1),
            R(20, 52, 16, 14, DARK, 1.8), L("M28 52 L28 66 M20 59 L36 59", 1.4),
            R(72, 52, 14, 12, DARK, 1.8), P("M74 54 L80 60 L78 63", "none", 1), F("M80 18 Q90 24 88 30 L80 26 Z", RUST, 0.7)]


@sprite("obj_30", 62, 86)   # boiler
def _(g):
    return [shadow(31, g, 25),
            rod("M22 14 L22 4 L10 4 M42 14 L42 8 L54 8 L54 40", STEEL[2], 5, 2.6),
            C(54, 28, 5, RED[1], 1.6), L("M50 28 L58 28 M54 24 L54 32", 1.2),
            block(10, 12, 38, g - 18, STEEL, 2, 14), L("M11 30 L47 30 M11 62 L47 62", 1.6),
            C(29, 44, 7, CREAM[0], 1.6), L("M29 44 L33 40", 1.3), C(29, 44, 1, INK, 0),
            R(20, 66, 18, 8, DARK, 1.5, 1), P("M22 74 L25 69 L28 74 L31 68 L34 74 Z", "#f0a650", 0),
            F("M36 18 Q44 20 44 28 L38 26 Z", RUST, 0.6),
            rod(f"M14 {g - 6} L12 {g} M44 {g - 6} L46 {g}", STEEL[2], 4, 1.8)]


@sprite("obj_31", 52, 96)   # arcade cabinet
def _(g):
    return [shadow(26, g, 20),
            vgrad("obj_31_g", "#ffd88a", "#f0a650"),
            P(f"M8 4 L42 4 L42 30 L46 50 L42 56 L42 {g} L8 {g} L8 56 L4 50 L8 30 Z", PLUM[1]),
            F(f"M10 6 L14 6 L14 {g - 1} L10 {g - 1} Z", PLUM[0]), F(f"M36 6 L40 6 L40 {g - 1} L36 {g - 1} Z", PLUM[2]),
            R(10, 6, 30, 8, "url(#obj_31_g)", 1.6, 1), C(25, 10, 2, OCHRE[2], 0),
            R(11, 17, 28, 22, DARK, 2, 2), P("M18 30 L22 24 L26 30 L30 26 L33 32 L17 32 Z", "#6d8f87", 0),
            C(21, 22, 1.6, "#e3d6b4", 0),
            P("M6 48 L44 48 L42 56 L8 56 Z", PLUM[0]), rod("M16 50 L16 45", STEEL[2], 3, 1.2), C(16, 44.5, 2, RED[1], 1.2),
            C(28, 51, 1.8, OCHRE[0], 1), C(34, 51, 1.8, TEAL[0], 1),
            R(18, 66, 14, 10, PLUM[2], 1.4), R(23, 69, 4, 4, DARK, 1), L(f"M8 60 L42 60", 1.2)]


@sprite("obj_32", 66, 126)   # a section of a radio tower
def _(g):
    braces = "".join(rod(f"M{14 + i * 3.3:.1f} {g - 10 - i * 20} L{52 - (i + 1) * 3.3:.1f} {g - 30 - i * 20} "
                         f"M{52 - i * 3.3:.1f} {g - 10 - i * 20} L{14 + (i + 1) * 3.3:.1f} {g - 30 - i * 20}", STEEL[0], 3.4, 1.4)
                     for i in range(4))
    return [shadow(33, g, 26),
            block(8, g - 10, 50, 10, STONE, 2), braces,
            rod(f"M14 {g - 10} L28 18 M52 {g - 10} L38 18", RED[1], 5.4, 2.6),
            rod(f"M15 {g - 30} L51 {g - 30} M19 {g - 50} L47 {g - 50} M22 {g - 70} L44 {g - 70} M25 {g - 90} L41 {g - 90}", STEEL[1], 4, 1.8),
            rod("M33 18 L33 4", STEEL[1], 4, 1.8), C(33, 5, 3.4, RED[0], 1.5), C(32, 4, 1, "#f3d2c4", 0),
            F("M40 60 L44 60 L43 66 L39 66 Z", RUST, 0.8)]


@sprite("obj_33", 106, 88)   # forklift
def _(g):
    return [shadow(53, g, 48, 3),
            rod(f"M18 {g - 6} L18 6 M24 {g - 6} L24 6 M18 30 L24 30 M18 54 L24 54", STEEL[2], 5, 2.6),
            rod(f"M21 {g - 8} L3 {g - 8} M21 {g - 22} L5 {g - 22}", STEEL[1], 4.4, 2),
            rod("M34 44 L38 12 L76 12 L80 44", STEEL[2], 4.6, 2.2),
            P(f"M28 44 L86 44 Q96 44 96 54 L100 {g - 12} L28 {g - 12} Z", OCHRE[1]),
            F(f"M30 46 L38 46 L38 {g - 14} L30 {g - 14} Z", OCHRE[0]), F(f"M84 46 Q94 46 94 56 L97 {g - 14} L84 {g - 14} Z", OCHRE[2]),
            P("M34 12 L80 12 L82 8 L32 8 Z", OCHRE[2], 1.8), P("M50 44 L54 30 L66 30 L70 44 Z", TIMBER[1], 1.6),
            rod("M50 30 L58 24", INK, 3, 1.2), R(86, 52, 14, 10, STEEL[2], 1.5), wheel(40, g - 10, 10), wheel(84, g - 8, 8),
            F("M56 58 Q66 56 66 64 L56 66 Z", RUST, 0.8)]


@sprite("obj_34", 58, 68)   # rolling tool cabinet
def _(g):
    drawers = "".join(R(9, y, 40, 9, RED[1], 1.4, 1) + rod(f"M22 {y + 4.5} L36 {y + 4.5}", STEEL[0], 2.8, 1.2)
                      for y in (16, 27, 38, 49))
    return [shadow(29, g, 24), block(6, 12, 46, g - 18, RED, 2, 2), drawers,
            P("M4 8 L54 8 L52 13 L6 13 Z", RED[2], 1.8), rod("M14 5 L34 7", STEEL[1], 4, 1.8),
            C(38, 7, 3, "none", 0, f'stroke="{INK}" stroke-width="3.8"'), C(38, 7, 3, "none", 0, f'stroke="{STEEL[1]}" stroke-width="1.6"'),
            wheel(12, g - 3.5, 3.5), wheel(46, g - 3.5, 3.5), F("M40 28 Q46 28 46 36 L40 36 Z", RUST, 0.7)]


@sprite("obj_35", 76, 82)   # satellite dish
def _(g):
    return [shadow(38, g, 24), block(22, g - 10, 32, 10, STONE, 2),
            rod(f"M38 {g - 10} L38 44", STEEL[2], 6, 2.8),
            '<g transform="rotate(-24 36 36)">'
            + P("M8 20 Q36 6 64 20 Q62 52 36 58 Q10 52 8 20 Z", CREAM[1])
            + F("M11 22 Q20 15 30 13 Q16 30 22 52 Q11 44 11 22 Z", CREAM[0])
            + F("M52 16 Q62 20 62 22 Q60 48 42 56 Q56 40 52 16 Z", CREAM[2])
            + E(36, 36, 5, 4, STEEL[1], 1.5) + "</g>",
            rod("M40 40 L62 16", STEEL[1], 4, 1.8), C(63, 15, 3.4, STEEL[2], 1.4),
            F("M24 28 Q30 28 30 34 L24 32 Z", RUST, 0.6)]


@sprite("obj_36", 76, 72)   # transformer box
def _(g):
    vents = "".join(L(f"M{x} 24 L{x} 34", 1.6) for x in range(44, 62, 4))
    return [shadow(38, g, 32), block(4, g - 8, 68, 8, STONE, 2),
            rod("M20 14 L20 4 M38 14 L38 2 M56 14 L56 4", STEEL[2], 4.6, 2), C(20, 6, 3, CREAM[0], 1.4),
            C(38, 4, 3, CREAM[0], 1.4), C(56, 6, 3, CREAM[0], 1.4),
            block(8, 14, 60, g - 22, GREEN, 2, 2), L(f"M38 16 L38 {g - 10}", 1.4), vents,
            P("M16 20 L30 20 L23 34 Z", "#e0c878", 1.4), P("M24 22 L21 27 L24 27 L22 32 L27 26 L24 26 Z", INK, 0),
            C(34, 44, 1.4, STEEL[0], 1), C(42, 44, 1.4, STEEL[0], 1), F("M14 48 Q22 46 22 56 L14 58 Z", RUST, 0.7)]


@sprite("obj_37", 94, 72)   # cement mixer
def _(g):
    return [shadow(47, g, 42),
            rod(f"M20 {g - 8} L38 44 L58 {g - 8} M38 44 L80 {g - 20} L88 {g - 30}", STEEL[2], 5, 2.4),
            '<g transform="rotate(-28 44 30)">'
            + P("M20 16 Q44 6 64 16 L72 40 Q44 56 14 40 Z", OCHRE[1])
            + F("M22 19 Q30 14 36 12 L28 45 Q20 42 17 40 Z", OCHRE[0])
            + F("M60 15 L64 17 L71 39 Q66 42 60 44 Z", OCHRE[2])
            + L("M18 28 Q44 38 68 28", 1.6) + P("M30 8 Q42 2 54 8 L56 14 Q42 10 28 14 Z", STEEL[2], 1.8) + "</g>",
            R(60, 46, 16, 12, RED[1], 1.6, 2), wheel(22, g - 8, 8), C(86, g - 2, 2.4, STEEL[1], 1.2),
            F("M34 24 Q40 24 40 30 L34 30 Z", RUST, 0.8)]


@sprite("obj_38", 120, 86)   # tractor wreck
def _(g):
    return [shadow(60, g, 56, 3),
            rod("M30 42 L34 8 L70 8 L72 42 M34 8 L30 4", STEEL[2], 4.6, 2.2),
            rod("M86 30 L86 10", STEEL[2], 5, 2.4), R(84, 6, 4, 4, INK, 0),
            P(f"M20 44 L96 40 Q110 40 112 52 L114 {g - 16} L20 {g - 16} Z", GREEN[1]),
            F(f"M22 46 L32 46 L32 {g - 18} L22 {g - 18} Z", GREEN[0]), F(f"M94 42 Q108 42 110 54 L111 {g - 18} L94 {g - 18} Z", GREEN[2]),
            L("M80 46 L80 66 M86 48 L86 64 M92 48 L92 64", 1.2), R(48, 36, 12, 8, TIMBER[1], 1.6),
            F("M40 52 Q52 50 52 60 L40 62 Z M100 58 Q108 58 108 64 L100 64 Z", RUST, 0.8),
            wheel(36, g - 22, 22), L(f"M18 {g - 30} L16 {g - 22} M54 {g - 32} L57 {g - 22}", 2.2, "#5a5462"),
            wheel(100, g - 11, 11)]


# ---- the safe and the odd ones ----

def safe(g, opened):
    body = [shadow(31, g, 24),
            R(14, g - 4, 6, 4, INK, 0), R(44, g - 4, 6, 4, INK, 0),
            block(10, 6, 44, g - 10, ("#6f7a80", "#5f6670", "#4a505a"), 2, 3)]
    if opened:
        body += [R(15, 11, 34, g - 20, DARK, 2, 1), R(16, 30, 32, 2, "#4a505a", 0),
                 E(24, 28, 5, 1.6, OCHRE[0], 1.2), E(26, 26.5, 5, 1.6, OCHRE[1], 1.2), C(40, 26, 3, OCHRE[0], 1.2),
                 R(20, 40, 24, 9, "#4a4656", 1.4), R(21, 41, 4, 7, "#5a5666", 0),
                 P(f"M15 11 L3 6 L3 {g - 4} L15 {g - 9} Z", "#7f8a8f"), F(f"M4 8 L7 9 L7 {g - 5} L4 {g - 5} Z", STEEL[0]),
                 C(9, 28, 3.2, OCHRE[1], 1.4), L("M9 25 L9 31", 1)]
    else:
        body += [R(15, 11, 34, g - 20, STEEL[1], 2, 1), R(16, 12, 4, g - 22, STEEL[0], 0),
                 C(32, 28, 8, STEEL[2], 1.8), C(32, 28, 5, OCHRE[1], 1.4),
                 L("M32 20.5 L32 22.5 M39.5 28 L37.5 28 M32 35.5 L32 33.5 M24.5 28 L26.5 28", 1.2, STEEL[0]),
                 L("M32 28 L35 25", 1.4), rod("M42 36 L42 44", OCHRE[1], 4, 1.8)]
    body += [R(12, 14, 3, 6, OCHRE[2], 1), R(12, g - 18, 3, 6, OCHRE[2], 1)]
    return body


sprite("obj_39", 62, 58)(lambda g: safe(g, False))
sprite("obj_39_open", 62, 58)(lambda g: safe(g, True))


@sprite("obj_40", 50, 44)   # cash register
def _(g):
    keys = "".join(R(10 + 5 * k, 20 + 5 * r, 3.6, 3.2, CREAM[0], 0.9, 0.8) for r in range(2) for k in range(5))
    return [shadow(25, g, 21),
            R(26, 2, 16, 8, DARK, 1.6, 1), C(34, 6, 2, OCHRE[0], 0), rod("M34 10 L34 15", STEEL[2], 3, 1.2),
            P("M6 16 L38 14 L44 16 L44 32 L6 32 Z", OCHRE[1]), F("M7.5 17 L12 16.6 L12 31 L7.5 31 Z", OCHRE[0]),
            F("M38 15.5 L43 17 L43 31 L38 31 Z", OCHRE[2]), keys,
            block(4, 32, 42, g - 32, TIMBER, 2), rod(f"M19 {g - 5} L31 {g - 5}", STEEL[0], 3, 1.2),
            C(10, 39, 1.4, OCHRE[0], 0.8), C(14, 39, 1.4, OCHRE[0], 0.8)]


@sprite("obj_41", 120, 58)   # rusted boat
def _(g):
    return [shadow(60, g, 54, 3),
            P("M44 30 L48 12 L72 12 L76 30 Z", CREAM[1]), R(52, 16, 8, 8, DARK, 1.4), R(62, 16, 7, 8, DARK, 1.4),
            rod("M60 12 L60 2", STEEL[1], 3.6, 1.6),
            P(f"M2 26 L118 22 Q112 {g - 4} 88 {g} L24 {g} Q8 {g - 8} 2 26 Z", PAINT[1]),
            F(f"M5 28 L24 27.5 L24 {g - 1} Q10 {g - 10} 5 28 Z", PAINT[0]), F(f"M94 24 L116 23.5 Q110 {g - 6} 94 {g - 1} Z", PAINT[2]),
            L("M3 32 L116 28", 2.2, CREAM[1]), L("M3 33.2 L116 29.2", 0.8, INK),
            F(f"M30 38 Q46 34 50 44 Q42 {g - 2} 30 {g - 2} Z M70 36 Q82 34 86 42 L76 46 Z M100 30 Q108 30 106 38 L98 38 Z", RUST, 0.9),
            P("M58 42 L66 40 L64 48 L57 48 Z", INK, 1.4), L("M12 40 L20 42 M104 42 L108 46", 1.2)]


@sprite("obj_42", 44, 86)   # ticket machine
def _(g):
    return [shadow(22, g, 16),
            R(18, 44, 8, g - 48, STEEL[2], 2), R(12, g - 5, 20, 5, "#4a4656", 1.8, 1),
            block(6, 6, 32, 40, STEEL, 2, 3), R(10, 10, 24, 12, "#5b7b74", 1.6, 1),
            F("M11 11 L20 11 L13 21 L11 21 Z", "#8fb0a6", 0.7), L("M24 12 L28 17 L26 20", 1, "#a3c2b8"),
            C(14, 28, 2.4, OCHRE[0], 1.2), R(20, 26, 12, 3, DARK, 1.2), R(12, 35, 20, 4, DARK, 1.4),
            rod("M15 39 L16 44", CREAM[0], 2.6, 1.2), F("M26 30 Q32 30 32 36 L28 36 Z", RUST, 0.6)]


# ---- monsters: the second pose of 43, 45 and 46 is the recoil of a hard blow ----

SLIME = ("#8a9466", "#6f7a4f", "#5a6340")
BONE = ("#efe6cc", "#e3d6b4", "#c4b592")


def crawler(g, hit):
    hx, hy = (60, 14) if hit else (74, 20)
    segs = []
    n = 7
    for i in range(n):
        t = i / (n - 1)
        x = (1 - t) ** 2 * 16 + 2 * (1 - t) * t * (30 if hit else 40) + t * t * hx
        y = (1 - t) ** 2 * (g - 4) + 2 * (1 - t) * t * (4 if hit else 8) + t * t * hy
        r = 7 + 4 * t
        segs.append(C(round(x, 1), round(y, 1), r, SLIME[1], 1.5)
                    + P(f"M{x - r * 0.7:.1f} {y - r * 0.3:.1f} A{r * 0.8:.1f} {r * 0.8:.1f} 0 0 1 {x - r * 0.1:.1f} {y - r * 0.8:.1f}",
                        "none", 0, f'stroke="{SLIME[0]}" stroke-width="2" stroke-linecap="round"')
                    + L(f"M{x + r * 0.2:.1f} {y + r * 0.9:.1f} l{1.5 if i % 2 else -1.5} 4", 1.6))
    eye = (L(f"M{hx + 1} {hy - 3} L{hx + 6} {hy - 1} L{hx + 1} {hy + 1}", 1.6) if hit else
           C(hx + 3, hy - 1, 4.6, "#f4e6c0", 1.4) + C(hx + 4.4, hy - 0.6, 2, INK, 0) + C(hx + 5, hy - 1.4, 0.7, "#fff", 0))
    mouth = L(f"M{hx + 8} {hy + 5} q3 -1 4 2 M{hx + 8} {hy + 7} q3 1 3 4", 1.4)
    sweat = P(f"M{hx - 8} {hy - 12} q-3 4 0 5 q3 -1 0 -5 Z", "#a3c2b8", 1) if hit else ""
    return [shadow(46, g, 40), E(36, g - 1.5, 9, 2.2, STEEL[2], 1.6), E(16, g - 1, 14, 3.4, DARK, 2),
            E(16, g - 1.8, 11, 2, "#2f2a36", 0)] + segs + [
        eye, mouth, sweat]


sprite("obj_43", 94, 52)(lambda g: crawler(g, False))
sprite("obj_43_hit", 94, 52)(lambda g: crawler(g, True))


@sprite("obj_44", 62, 52)   # fever slime
def _(g):
    return [shadow(31, g, 25), vgrad("obj_44_g", "#ffd27a", "#e38a66"),
            P("M22 12 Q20 4 26 2 Q24 8 28 10 Z M34 10 Q34 2 40 1 Q37 6 40 11 Z", "#f0a650", 1.2),
            P(f"M6 {g} Q2 {g - 10} 10 22 Q18 10 31 10 Q46 10 52 22 Q60 {g - 10} 56 {g} Z", "url(#obj_44_g)", 2),
            F(f"M10 {g - 4} Q6 {g - 12} 12 26 Q16 18 22 15 Q14 28 16 {g - 4} Z", "#fff0c4", 0.55),
            F(f"M46 20 Q56 28 54 {g - 2} L44 {g - 2} Q50 32 46 20 Z", RED[1], 0.45),
            E(24, 28, 3, 4, INK, 0), E(38, 28, 3, 4, INK, 0), C(25, 26.5, 1.1, "#fff", 0), C(39, 26.5, 1.1, "#fff", 0),
            E(17, 35, 3.6, 2, RED[1], 0, 'opacity="0.6"'), E(45, 35, 3.6, 2, RED[1], 0, 'opacity="0.6"'),
            P("M26 35 Q31 42 36 35 Z", "#8c4a3f", 1.4), C(13, 15, 1.6, LAMP_CORE, 1), C(50, 12, 1.2, LAMP_CORE, 1)]


def king(g, hit):
    g -= 4  # the crown's tips need room above
    lean = ' transform="translate(0 4) rotate(-4 100 %s)"' % g if hit else ' transform="translate(0 4)"' 
    eyes = (L("M46 34 L54 37 L46 39 M76 34 L68 37 L76 39", 1.8) if hit else
            E(50, 36, 5, 5.6, INK, 1.5) + E(72, 36, 5, 5.6, INK, 1.5) + C(50, 37, 2.8, LAMP, 0) + C(72, 37, 2.8, LAMP, 0)
            + C(51, 36, 1.1, LAMP_CORE, 0) + C(73, 36, 1.1, LAMP_CORE, 0))
    crown = P("M40 18 L42 4 L48 12 L54 0 L61 11 L68 0 L74 12 L80 4 L82 18 Z", OCHRE[1]) + F("M42 17 L43 7 L47 13 L46 17 Z", OCHRE[0]) \
        + C(61, 14, 2.4, RED[1], 1.2)
    if hit:
        crown = f'<g transform="rotate(12 61 14) translate(4 1)">{crown}</g>'
    arm_r = rod("M88 58 Q102 46 98 30" if hit else "M88 58 Q106 72 102 96", BONE[1], 10, 6)
    claw_r = (P("M94 32 L92 20 L98 26 L101 18 L103 28 L108 24 L104 34 Z", BONE[0], 1.6) if hit else
              P("M96 94 L94 106 L100 100 L102 110 L106 100 L112 106 L108 94 Z", BONE[0], 1.6))
    return [shadow(60, g + 4, 52, 3.4), f"<g{lean}>",
            P(f"M30 50 Q26 80 14 {g} L106 {g} Q94 80 90 50 Q60 40 30 50 Z", PLUM[1]),
            F(f"M32 52 Q28 82 18 {g - 1} L34 {g - 1} Q34 80 40 50 Z", PLUM[0]),
            F(f"M80 48 Q92 50 92 60 Q96 84 103 {g - 1} L86 {g - 1} Q86 80 80 48 Z", PLUM[2]),
            L(f"M48 62 L44 {g - 4} M72 62 L78 {g - 4} M60 66 L60 {g - 2}", 1.2, PLUM[2]),
            P(f"M14 {g} L20 {g - 8} L26 {g} L34 {g - 7} L42 {g} Z M78 {g} L86 {g - 7} L94 {g} L100 {g - 8} L106 {g} Z", PLUM[2], 1.6),
            P("M26 50 Q40 40 60 44 Q80 40 94 50 L88 58 Q60 50 32 58 Z", BONE[2], 1.8),
            rod("M32 58 Q16 74 20 98", BONE[1], 10, 6),
            P("M14 96 L12 108 L18 102 L20 112 L24 102 L30 108 L26 96 Z", BONE[0], 1.6),
            arm_r, claw_r,
            C(60, 68, 7, RED[1], 1.8), C(58, 66, 2.2, "#f3d2c4", 0), L("M60 61 L60 57 M53 68 L49 68 M67 68 L71 68", 1.4, RED[0]),
            P("M40 30 Q40 14 61 14 Q82 14 82 30 Q82 44 74 48 L48 48 Q40 44 40 30 Z", BONE[1], 2),
            F("M43 30 Q43 18 54 16 Q46 24 47 44 Q43 40 43 30 Z", BONE[0]), F("M74 18 Q80 24 79 34 Q78 42 72 46 Q76 34 74 18 Z", BONE[2]),
            eyes, P("M52 44 L70 44 L68 50 L54 50 Z", BONE[2], 1.5), L("M57 44 L57 50 M61 44 L61 50 M65 44 L65 50", 1.1),
            crown, "</g>"]


sprite("obj_45", 120, 134)(lambda g: king(g, False))
sprite("obj_45_hit", 120, 134)(lambda g: king(g, True))


def golem(g, hit):
    tilt = f' transform="rotate(4 52 {g})"' if hit else ""
    head_t = ' transform="rotate(-14 52 40) translate(-6 2)"' if hit else ""
    eye = (L("M46 24 L52 28 L46 32 M60 24 L54 28 L60 32", 1.8, LAMP) if hit else
           C(53, 28, 5, LAMP, 1.4) + C(54, 28, 2.2, INK, 0) + C(51.5, 26.5, 1.2, LAMP_CORE, 0))
    crack = L("M40 18 L46 24 L44 30 L50 34", 1.2, "#8fa7b0") if hit else ""
    arm_r = rod("M78 50 Q92 42 90 24" if hit else "M78 50 Q90 64 86 84", STEEL[1], 6, 3)
    hand_r = (P("M84 26 L86 14 L90 20 L94 14 L95 26 Z", RUST, 1.6) if hit else
              P("M80 82 L92 82 L94 94 L89 90 L86 96 L82 90 Z", RUST, 1.6))
    return [shadow(52, g, 42, 3), f"<g{tilt}>",
            block(28, g - 24, 20, 24, WOOD), block(58, g - 24, 20, 24, WOOD),
            L(f"M29 {g - 12} L47 {g - 12} M59 {g - 12} L77 {g - 12}", 1.2),
            block(30, 44, 44, g - 66, PAINT, 2, 3), L("M31 58 L73 58 M31 72 L73 72", 2),
            F("M52 60 Q60 62 58 70 L52 68 Z M36 74 Q42 76 40 82 L36 80 Z", RUST, 0.8),
            rod("M26 50 Q14 64 18 84", STEEL[1], 6, 3), P("M12 82 L24 82 L22 94 L18 90 L14 96 L10 90 Z", RUST, 1.6),
            arm_r, hand_r,
            C(26, 50, 9, TYRE), C(26, 50, 3.6, STEEL[1], 1.4), C(78, 50, 9, TYRE), C(78, 50, 3.6, STEEL[1], 1.4),
            f"<g{head_t}>", rod("M46 14 L38 4 M58 14 L66 2", STEEL[1], 3.4, 1.4),
            block(34, 12, 36, 32, WOOD, 2, 3), R(38, 16, 24, 22, DARK, 1.8, 3), eye, crack,
            C(66, 20, 1.8, STEEL[2], 1), C(66, 28, 1.8, STEEL[2], 1), "</g>", "</g>"]


sprite("obj_46", 104, 114)(lambda g: golem(g, False))
sprite("obj_46_hit", 104, 114)(lambda g: golem(g, True))


# ---- the wife in her room: 0..4 the vaccine groups' looks, 5 plain, 6 transforming, 7 dead ----
# Same 64 x 60 box for every state, body centred at x = 32, soles at y = 59 like the man's frames.

GROUP_SKIN = [(0.3, 0.28, 0.55), (0.55, 0.3, 0.62), (0.76, 0.22, 0.58), (0.04, 0.4, 0.56), (0.13, 0.55, 0.62)]
GROUP_HAIR = [0.08, 0.0, 0.6, 0.13, 0.83]
CW = 1.5  # character outline


def limb(d, col, w=3.2):
    return L(d, w + 2 * CW, INK) + L(d, w, col)


def wife_look(skin, dress, hair, extra=""):
    sl, sb, sd = skin
    dl, db, dd = dress
    hl, hb, hd = hair
    hem = "L24 47.6 L26.4 49.6 L29 47.8 L32 49.8 L35 47.8 L38 49.6 L41.6 48.6"
    return [shadow(32.5, 58.6, 10, 1.6),
            limb("M35 27.5 L39.5 33 L44.5 31.5", sd, 3),
            P("M25.5 11 Q22 20 24.5 31 L31 30 L30 12 Z", hd, CW),
            limb("M29.2 47 L28.6 55.6", sd, 3.4), limb("M34.4 47 L35.4 55.6", sb, 3.4),
            P("M26 55 L30.6 55 L31.4 57 Q33 57.4 33 59 L26 59 Z", "#3f3230", CW),
            P("M33 55 L37.6 55 L38.4 57 Q40.4 57.4 40.4 59 L33 59 Z", "#3f3230", CW),
            P(f"M27 25 Q25 36 21.6 49 {hem} Q39 36 37.6 25 Q32.2 23 27 25 Z", db, CW),
            F("M27.8 26.4 Q26.4 36 23.6 47.4 L25.6 47.2 Q27.8 36 29.6 26 Z", dl),
            F("M35 25 Q36.6 25 36.8 26 Q38.2 36 40.4 47.8 L38 48.6 Q36.8 36 35 25 Z", dd),
            L("M25 37 L38.8 37", 1.1), R(30.6, 21.2, 4, 4, sd, CW),
            E(33, 16.6, 6.2, 6.8, sb, CW), F("M28 14 Q29 11.6 31.4 10.8 Q28.8 15 29.4 20.6 Q27.2 18 28 14 Z", sl),
            P("M26.6 15.6 Q26 9.2 32.6 9.4 Q39.2 9.6 39.4 14.6 Q36 12.4 33 13.6 Q30 12.4 28.8 16.6 Z", hb, CW),
            L("M29 11.2 Q31 10.2 33.4 10.4", 1.2, hl),
            C(36.4, 16.6, 1.5, "#f4efe4", 1), C(37, 16.8, 0.7, INK, 0), L("M34.6 15 Q36.4 14.2 38.2 15.2", 1),
            L("M36.6 20.6 Q37.8 21.4 38.8 20.4", 0.9), E(35.6, 19.2, 1.4, 0.8, "#c0503f", 0, 'opacity="0.35"'),
            L("M30.6 18.2 L31.8 20.6 M30.4 19.8 L32 19", 0.8, sd),
            limb("M28.4 27.4 L31.6 34.6 L37.6 35", sb, 3.2), C(38.6, 34.8, 1.9, sb, CW), extra]


def group_state(gi, extra):
    h, s, l = GROUP_SKIN[gi]
    skin = tone(h, s, l)
    dress = tone(h + 0.5, 0.3, 0.45)
    hair = tone(GROUP_HAIR[gi], 0.35, 0.3)
    return lambda: (64, 60, wife_look(skin, dress, hair, extra))


STATES = [
    group_state(0, P("M27 10 Q24 5 28 4 Q30 7 27 10 Z", GREEN[1], 1) + L("M27 10 L29.6 11.6", 1, INK)),   # a leaf
    group_state(1, P("M29 24 Q33 26.6 37.4 24 L38 26.4 Q33 29 28.6 26.6 Z M30 26 L28.4 32 L31 31.4 Z", OCHRE[1], 1.2)),  # scarf
    group_state(2, P("M30 9 L26 6 L26.4 11.6 Z M30 9 L33 5.4 L34 10.6 Z", RED[1], 1.2) + C(30.4, 9.2, 1.2, RED[2], 1)),  # bow
    group_state(3, P("M29 10.4 L28 6 L31.4 9.8 Z M35.4 9.8 L37.4 5.4 L38 10.4 Z", BONE[1], 1.2)),  # little horns
    group_state(4, E(33, 5.2, 6.4, 1.8, "none", 0, f'stroke="{INK}" stroke-width="3.2"')
                + E(33, 5.2, 6.4, 1.8, "none", 0, f'stroke="{LAMP}" stroke-width="1.4"')),  # halo
    lambda: (64, 60, wife_look(tone(0.25, 0.16, 0.6), STONE, ("#857169", "#6b5a55", "#574742"),
                               R(37.6, 31, 3.2, 4.4, CREAM[0], 1, 0.6))),
]


def cocoon():
    def half(y):  # the cocoon's half width at height y, so the wraps stay inside it
        return 11.4 * min(1.0, ((59 - y) / 30) ** 0.6, ((59 - y) / 6) ** 0.5)
    wraps = "".join(L(f"M{33 - half(52 - k * 6):.1f} {52 - k * 6} Q32 {55 - k * 6} {31 + half(44 - k * 6):.1f} {44 - k * 6}",
                      1, CREAM[2]) for k in range(6))
    sparks = "".join(P(f"M{x} {y - 3} L{x + 0.8} {y - 0.8} L{x + 3} {y} L{x + 0.8} {y + 0.8} L{x} {y + 3} "
                       f"L{x - 0.8} {y + 0.8} L{x - 3} {y} L{x - 0.8} {y - 0.8} Z", LAMP_CORE, 0.8)
                     for x, y in ((14, 22), (50, 16), (52, 40), (11, 44)))
    body = [E(32, 36, 24, 24, LAMP, 0, 'opacity="0.16"'), E(32, 37, 18, 21, LAMP, 0, 'opacity="0.22"'),
            E(32, 38, 13, 18, LAMP_CORE, 0, 'opacity="0.3"'), shadow(32, 58.6, 12, 1.7),
            P("M32 59 Q19 58 20 42 Q21 24 32 12 Q43 24 44 42 Q45 58 32 59 Z", CREAM[1], CW),
            F("M22 42 Q22.6 28 29 18 Q25 32 26 55 Q21.6 52 22 42 Z", CREAM[0]),
            F("M38 22 Q43 32 42.6 44 Q42.4 54 37 57.4 Q40.6 44 38 22 Z", CREAM[2]), wraps,
            E(32.4, 21.6, 5, 5.6, tone(0.25, 0.16, 0.6)[1], CW),
            P("M27.6 20 Q28 15.4 32.4 15.6 Q36.8 15.8 37.2 19.6 Q33 17.8 28.6 21 Z", "#6b5a55", 1.2),
            L("M33.4 22 Q34.6 22.8 35.8 22 M29.4 22 Q30.6 22.8 31.8 22", 0.9),
            L("M31.6 25 Q32.6 25.6 33.6 25", 0.8), sparks]
    return 64, 60, body


def lying():
    sl, sb, sd = tone(0.25, 0.08, 0.62)
    return 64, 60, [shadow(32, 58.2, 27, 2),
                    E(53, 55.4, 8.4, 3.6, "#574742", CW),
                    limb("M20 51.4 L8.6 51.8", sd, 3.4), limb("M20 55.4 L9 55.6", sb, 3.4),
                    P("M4.6 49 L7.6 49 L8.6 54 L4.6 54 Q3.4 52 4.6 49 Z", "#3f3230", CW),
                    P("M5 53.4 L8 53.4 L9 58.4 L5 58.4 Q3.8 56 5 53.4 Z", "#3f3230", CW),
                    P("M18.4 49 L21 50.6 L19 52.8 L21.4 55.2 L18.6 57.4 L42 57.6 Q45 53.4 43 48.4 Q30 46.6 18.4 49 Z", STONE[1], CW),
                    F("M20 50.2 Q30 48.4 42.4 49.6 L42 50.8 Q30 49.8 20.6 51.2 Z", STONE[0]),
                    R(43, 50.8, 3.4, 3.6, sd, CW), C(52, 52, 6.2, sb, CW),
                    P("M47.4 55.6 Q46.4 47.6 52.6 45.8 Q57.4 45.4 58.2 49 Q53.6 48.4 50.2 50.8 Z", "#6b5a55", CW),
                    L("M51.6 51.6 Q53 52.6 54.4 51.6", 1), L("M55.6 55 Q56.8 54.6 57.4 53.6", 0.8),
                    limb("M41 51 L32 53.2 L27 52", sb, 3), C(26.4, 52, 1.8, sb, CW),
                    P("M31 49 Q29.4 46.4 31.4 45.6 Q33 46.6 31 49 Z", PLUM[0], 1), L("M31 49 L31.4 51.6", 1, GREEN[2])]


STATES += [cocoon, lying]


def main():
    for name, draw in sorted(SPRITES.items()):
        write("objects", name, *draw())
    for state, draw in enumerate(STATES):
        write(os.path.join("wife", "world"), f"wife_state_{state}", *draw())


if __name__ == "__main__":
    main()
