#!/usr/bin/env python3
"""Slot, portrait and diary pictures named by the game tables, drawn from a few parametric templates.

One style for all of them: flat shapes, a dark outline, light from the top left (a pale highlight on the
upper-left, a shade on the lower-right), a muted palette. Run from the repository root:
    python3 tools/art/table_icons.py
and commit the regenerated files under assets/art/slots, assets/art/faces and assets/art/wife.
"""
import colorsys
import os

OUT = os.path.join("assets", "art")
INK = "#2b2233"
SW = 2.2


def hexc(h, s, l):
    r, g, b = colorsys.hls_to_rgb(h % 1.0, max(0, min(1, l)), max(0, min(1, s)))
    return "#%02x%02x%02x" % (round(r * 255), round(g * 255), round(b * 255))


def tone(h, s, l):
    """Base, highlight and shade of one muted colour."""
    return hexc(h, s, l), hexc(h, s * 0.8, l + 0.16), hexc(h, s, l - 0.14)


def svg(body, w=64, h=64):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
            + body + "\n</svg>\n")


def write(folder, name, text):
    path = os.path.join(OUT, folder)
    os.makedirs(path, exist_ok=True)
    with open(os.path.join(path, name + ".svg"), "w", encoding="utf-8") as f:
        f.write(text)


def o(extra=""):
    return f'stroke="{INK}" stroke-width="{SW}" stroke-linejoin="round" {extra}'


def ow(width):
    return f'stroke="{INK}" stroke-width="{width}" stroke-linejoin="round"'


def shadow():
    return f'<ellipse cx="33" cy="56" rx="18" ry="3.2" fill="{INK}" opacity="0.22"/>'


# ---- material shapes: each takes (base, light, dark) ----

def m_bottle(c):
    b, l, d = c
    return (f'<path d="M27 10 h10 v8 q9 5 9 14 v18 q0 5 -5 5 h-18 q-5 0 -5 -5 v-18 q0 -9 9 -14 z" fill="{b}" {o()}/>'
            f'<path d="M24 30 q1 -6 6 -9 v28 h-6 z" fill="{l}" opacity="0.7"/>'
            f'<rect x="26" y="7" width="12" height="5" rx="1.5" fill="{d}" {o()}/>'
            f'<rect x="21" y="34" width="22" height="9" fill="{d}" opacity="0.55"/>')


def m_can(c):
    b, l, d = c
    return (f'<rect x="18" y="14" width="28" height="38" rx="4" fill="{b}" {o()}/>'
            f'<ellipse cx="32" cy="15" rx="14" ry="4" fill="{l}" {o()}/>'
            f'<rect x="21" y="20" width="5" height="28" rx="2" fill="{l}" opacity="0.6"/>'
            f'<rect x="18" y="28" width="28" height="10" fill="{d}" opacity="0.5"/>'
            f'<path d="M18 48 q14 5 28 0" fill="none" {o()}/>')


def m_bolt(c):
    b, l, d = c
    return (f'<path d="M20 12 h24 l4 9 h-32 z" fill="{l}" {o()}/>'
            f'<rect x="27" y="21" width="10" height="30" fill="{b}" {o()}/>'
            f'<path d="M27 27 l10 3 M27 33 l10 3 M27 39 l10 3 M27 45 l10 3" stroke="{d}" stroke-width="2"/>'
            f'<path d="M27 51 l5 5 l5 -5 z" fill="{d}" {o()}/>')


def m_gear(c):
    b, l, d = c
    teeth = "".join(f'<rect x="28" y="8" width="8" height="10" rx="1.5" fill="{b}" {o()} transform="rotate({a} 32 32)"/>'
                    for a in range(0, 360, 45))
    return (teeth + f'<circle cx="32" cy="32" r="17" fill="{b}" {o()}/>'
            f'<path d="M20 26 a13 13 0 0 1 12 -8" fill="none" stroke="{l}" stroke-width="4" stroke-linecap="round"/>'
            f'<circle cx="32" cy="32" r="6" fill="{d}" {o()}/>')


def m_coil(c):
    b, l, d = c
    loops = "".join(f'<ellipse cx="32" cy="{18 + i * 7}" rx="15" ry="5" fill="none" stroke="{INK}" stroke-width="5.5"/>'
                    f'<ellipse cx="32" cy="{18 + i * 7}" rx="15" ry="5" fill="none" stroke="{b}" stroke-width="3"/>'
                    for i in range(5))
    return (loops + f'<path d="M19 16 a14 4 0 0 1 10 -3" fill="none" stroke="{l}" stroke-width="2" stroke-linecap="round"/>'
            f'<path d="M47 46 q6 4 2 10" fill="none" stroke="{d}" stroke-width="3" stroke-linecap="round"/>')


def m_plank(c):
    b, l, d = c
    return (f'<path d="M10 24 l38 -12 l6 12 l-38 12 z" fill="{l}" {o()}/>'
            f'<path d="M16 36 l38 -12 v16 l-38 12 z" fill="{b}" {o()}/>'
            f'<path d="M10 24 l6 12 v16 l-6 -12 z" fill="{d}" {o()}/>'
            f'<path d="M22 42 q12 -6 26 -9 M24 47 q10 -4 22 -7" fill="none" stroke="{d}" stroke-width="1.6"/>')


def m_pipe(c):
    b, l, d = c
    return (f'<path d="M14 44 L44 14 l8 8 L22 52 z" fill="{b}" {o()}/>'
            f'<path d="M16 42 L42 16" stroke="{l}" stroke-width="3" stroke-linecap="round"/>'
            f'<ellipse cx="48" cy="18" rx="6" ry="6" fill="{d}" {o()}/>'
            f'<ellipse cx="48" cy="18" rx="2.5" ry="2.5" fill="{INK}"/>'
            f'<rect x="26" y="26" width="10" height="14" fill="{d}" {o()} transform="rotate(45 31 33)"/>')


def m_board(c):
    b, l, d = c
    return (f'<rect x="11" y="14" width="42" height="36" rx="3" fill="{b}" {o()}/>'
            f'<path d="M14 17 h36" stroke="{l}" stroke-width="2.5" stroke-linecap="round"/>'
            f'<rect x="25" y="24" width="14" height="14" fill="{INK}"/>'
            f'<rect x="27" y="26" width="10" height="10" fill="{d}"/>'
            f'<path d="M16 30 h9 M16 36 h9 M39 30 h9 M39 36 h9 M32 38 v8 M20 44 h12" stroke="{l}" stroke-width="1.8"/>'
            f'<circle cx="17" cy="44" r="2" fill="{l}"/><circle cx="47" cy="44" r="2" fill="{l}"/>')


def m_battery(c):
    b, l, d = c
    return (f'<rect x="27" y="8" width="10" height="6" rx="1.5" fill="{d}" {o()}/>'
            f'<rect x="19" y="13" width="26" height="40" rx="4" fill="{b}" {o()}/>'
            f'<rect x="22" y="16" width="5" height="34" rx="2" fill="{l}" opacity="0.65"/>'
            f'<rect x="19" y="36" width="26" height="17" rx="4" fill="{d}" {o()}/>'
            f'<path d="M34 20 l-5 8 h6 l-5 8" fill="none" stroke="{INK}" stroke-width="2.2" stroke-linejoin="round"/>')


def m_ingot(c):
    b, l, d = c
    return (f'<path d="M16 28 l8 -10 h22 l-8 10 z" fill="{l}" {o()}/>'
            f'<path d="M16 28 h22 l4 20 h-30 z" fill="{b}" {o()}/>'
            f'<path d="M38 28 l8 -10 l4 20 l-8 10 z" fill="{d}" {o()}/>'
            f'<path d="M20 33 h14" stroke="{l}" stroke-width="2" stroke-linecap="round"/>')


SHAPES = [m_bottle, m_can, m_bolt, m_gear, m_coil, m_plank, m_pipe, m_board, m_battery, m_ingot]
# Hue per shape family, shifted a little per grade so every material stays distinct.
SHAPE_HUE = [0.55, 0.02, 0.08, 0.12, 0.06, 0.09, 0.6, 0.36, 0.3, 0.1]
GRADE_TONE = [(0.10, 0.62), (0.28, 0.52), (0.45, 0.5), (0.32, 0.6), (0.5, 0.55)]


def grade_frame(grade):
    """A small corner pip row showing the grade, so a glance tells scrap value."""
    pips = "".join(f'<circle cx="{8 + i * 6}" cy="58" r="2.2" fill="#e9d8a6" {ow(1)}/>'
                   for i in range(grade + 1))
    return pips


def material(i):
    shape, grade = i % 10, i // 10
    s, l = GRADE_TONE[grade]
    h = SHAPE_HUE[shape] + grade * 0.07
    return shadow() + SHAPES[shape](tone(h, s, l)) + grade_frame(grade)


def glow(inner):
    halo = ('<circle cx="32" cy="32" r="29" fill="#f3d36b" opacity="0.45"/>'
            f'<circle cx="32" cy="32" r="29" fill="none" stroke="#e0a93a" stroke-width="2.5"/>')
    badge = (f'<circle cx="53" cy="11" r="8" fill="#e0a93a" {o()}/>'
             f'<path d="M53 6 l-4.5 5.5 h3 v5 h3 v-5 h3 z" fill="#fff6d8"/>')
    return halo + inner + badge


def empty_slot():
    return ('<rect x="6" y="6" width="52" height="52" rx="8" fill="#4a4150" opacity="0.35"/>'
            f'<rect x="6" y="6" width="52" height="52" rx="8" fill="none" stroke="#8d8196" stroke-width="2" stroke-dasharray="5 4"/>')


# ---- items ----

def i_drink(c, kind):
    b, l, d = c
    if kind == 0:  # cup
        return (shadow() + f'<path d="M18 16 h28 l-4 36 q-1 4 -5 4 h-10 q-4 0 -5 -4 z" fill="{b}" {o()}/>'
                f'<path d="M20 22 h24" stroke="{l}" stroke-width="3"/><path d="M22 26 l2 24" stroke="{l}" stroke-width="2.5" opacity="0.7"/>'
                f'<path d="M36 16 l6 -9" stroke="{INK}" stroke-width="3"/>')
    return shadow() + m_bottle(c)


def i_food(c, kind):
    b, l, d = c
    if kind == 0:  # bread loaf
        return (shadow() + f'<path d="M12 40 q0 -22 20 -22 q20 0 20 22 v8 h-40 z" fill="{b}" {o()}/>'
                f'<path d="M22 28 l4 6 M31 25 l3 7 M40 28 l3 6" stroke="{d}" stroke-width="2.4" stroke-linecap="round"/>'
                f'<path d="M16 36 q2 -12 12 -15" fill="none" stroke="{l}" stroke-width="3" stroke-linecap="round"/>')
    if kind == 1:  # tin of food
        return shadow() + m_can(c)
    return (shadow() + f'<ellipse cx="32" cy="40" rx="22" ry="10" fill="#d9d3c7" {o()}/>'  # a bowl with food
            f'<path d="M12 38 q20 -20 40 0" fill="{b}" {o()}/>'
            f'<path d="M18 34 q8 -8 16 -8" fill="none" stroke="{l}" stroke-width="3" stroke-linecap="round"/>'
            f'<path d="M10 40 q22 22 44 0" fill="#b9b1a4" {o()}/>')


def i_med(c, kind):
    b, l, d = c
    box = (shadow() + f'<rect x="12" y="18" width="40" height="32" rx="4" fill="{b}" {o()}/>'
           f'<rect x="24" y="12" width="16" height="7" rx="2" fill="{d}" {o()}/>'
           f'<path d="M15 21 h34" stroke="{l}" stroke-width="2.5"/>'
           f'<path d="M28 26 h8 v6 h6 v8 h-6 v6 h-8 v-6 h-6 v-8 h6 z" fill="#f4efe4" {ow(1.5)}/>')
    if kind == 0:
        return (shadow() + f'<rect x="10" y="24" width="44" height="16" rx="8" fill="{b}" {o()} transform="rotate(-30 32 32)"/>'
                f'<rect x="25" y="24" width="14" height="16" fill="{l}" {o()} transform="rotate(-30 32 32)"/>'
                f'<circle cx="29" cy="30" r="1.3" fill="{d}"/><circle cx="35" cy="34" r="1.3" fill="{d}"/>')
    return box


def i_helmet(c, kind):
    b, l, d = c
    brim = f'<path d="M8 42 h48 v5 h-48 z" fill="{d}" {o()}/>' if kind else f'<path d="M30 40 h26 v5 h-26 z" fill="{d}" {o()}/>'
    return (shadow() + f'<path d="M12 42 q0 -26 20 -26 q20 0 20 26 z" fill="{b}" {o()}/>'
            f'<path d="M18 34 q2 -12 12 -14" fill="none" stroke="{l}" stroke-width="3.5" stroke-linecap="round"/>' + brim)


def i_vest(c, kind):
    b, l, d = c
    return (shadow() + f'<path d="M20 10 l6 6 h12 l6 -6 l10 8 v34 h-44 v-34 z" fill="{b}" {o()}/>'
            f'<path d="M26 16 l6 10 l6 -10" fill="none" {o()}/>'
            f'<path d="M14 22 v26" stroke="{l}" stroke-width="3" stroke-linecap="round"/>'
            + (f'<rect x="16" y="30" width="32" height="6" fill="{d}"/>' if kind else
               f'<rect x="22" y="32" width="8" height="8" fill="{d}" {ow(1.5)}/><rect x="34" y="32" width="8" height="8" fill="{d}" {ow(1.5)}/>'))


def i_tool(c, kind):
    b, l, d = c
    handle = f'<rect x="29" y="24" width="7" height="32" rx="3" fill="#7a5a3c" {o()} transform="rotate(35 32 40)"/>'
    heads = [
        f'<path d="M18 10 h14 v6 h-4 v30 h-6 v-30 h-4 z" fill="{b}" {o()} transform="rotate(35 32 32)"/>',  # crowbar-ish
        f'<rect x="14" y="10" width="30" height="12" rx="2" fill="{b}" {o()} transform="rotate(35 32 32)"/>',  # hammer
        f'<rect x="10" y="8" width="36" height="18" rx="3" fill="{b}" {o()} transform="rotate(35 32 32)"/>',  # sledge
        f'<path d="M20 10 h20 v14 l-10 8 l-10 -8 z" fill="{b}" {o()} transform="rotate(35 32 32)"/>',  # axe-like
    ]
    return shadow() + handle + heads[kind % 4] + f'<path d="M22 16 l8 -4" stroke="{l}" stroke-width="3" stroke-linecap="round" transform="rotate(35 32 32)"/>'


def i_charm(c, kind):
    b, l, d = c
    return (shadow() + f'<path d="M32 8 v8" stroke="{INK}" stroke-width="2.5"/>'
            f'<path d="M32 16 l14 10 l-5 18 h-18 l-5 -18 z" fill="{b}" {o()}/>'
            f'<path d="M24 27 l8 -6" stroke="{l}" stroke-width="3" stroke-linecap="round"/>'
            f'<circle cx="32" cy="32" r="5" fill="{d}" {ow(1.5)}/>')


def i_shoe(c, kind):
    b, l, d = c
    wheels = (f'<circle cx="20" cy="52" r="4" fill="{INK}"/><circle cx="44" cy="52" r="4" fill="{INK}"/>' if kind else "")
    return (shadow() + f'<path d="M14 20 h14 v12 q14 0 22 8 v8 h-36 z" fill="{b}" {o()}/>'
            f'<path d="M14 44 h36 v4 h-36 z" fill="#efe8da" {o()}/>'
            f'<path d="M28 32 l4 -4 M32 34 l4 -4" stroke="{l}" stroke-width="2.2"/>'
            f'<path d="M17 24 v14" stroke="{l}" stroke-width="3" stroke-linecap="round"/>' + wheels)


def i_glove(c, kind):
    b, l, d = c
    return (shadow() + f'<path d="M18 52 v-24 q0 -4 4 -4 v-10 q0 -4 4 -4 t4 4 v6 q0 -8 4 -8 t4 4 v8 q0 -6 4 -6 t4 4 v18 q0 12 -10 12 z" fill="{b}" {o()}/>'
            f'<rect x="16" y="46" width="26" height="8" rx="2" fill="{d}" {o()}/>'
            f'<path d="M23 26 v-8" stroke="{l}" stroke-width="2.5" stroke-linecap="round"/>'
            f'<path d="M26 36 a6 6 0 1 1 10 0" fill="none" stroke="#c95b4e" stroke-width="3.5"/>')


def i_bat(c, kind):
    b, l, d = c
    return (shadow() + f'<path d="M16 52 l4 4 l30 -36 q4 -6 -2 -10 q-6 -3 -10 4 z" fill="{b}" {o()}/>'
            f'<path d="M38 16 q2 -4 6 -3" fill="none" stroke="{l}" stroke-width="3" stroke-linecap="round"/>'
            f'<rect x="14" y="46" width="9" height="6" fill="{d}" {ow(1.6)} transform="rotate(-50 18 49)"/>')


def i_clock(c, kind):
    b, l, d = c
    return (shadow() + f'<circle cx="20" cy="14" r="6" fill="{d}" {o()}/><circle cx="44" cy="14" r="6" fill="{d}" {o()}/>'
            f'<circle cx="32" cy="34" r="19" fill="{b}" {o()}/>'
            f'<circle cx="32" cy="34" r="14" fill="#f4efe4" {ow(1.5)}/>'
            f'<path d="M32 34 v-9 M32 34 l6 4" stroke="{INK}" stroke-width="2.5" stroke-linecap="round"/>'
            f'<path d="M20 50 l-4 5 M44 50 l4 5" stroke="{INK}" stroke-width="3"/>')


def i_shield(c, kind):
    b, l, d = c
    return (shadow() + f'<path d="M32 8 l20 8 v14 q0 18 -20 26 q-20 -8 -20 -26 v-14 z" fill="{b}" {o()}/>'
            f'<path d="M32 8 v48 q20 -8 20 -26 v-14 z" fill="{d}" opacity="0.55"/>'
            f'<path d="M17 20 v10" stroke="{l}" stroke-width="3" stroke-linecap="round"/>'
            f'<rect x="22" y="24" width="20" height="4" fill="#efe8da" {ow(1.2)}/>')


def i_mug(c, kind):
    b, l, d = c
    return (shadow() + f'<path d="M44 24 q10 0 10 10 t-10 10" fill="none" stroke="{INK}" stroke-width="6"/>'
            f'<path d="M44 24 q10 0 10 10 t-10 10" fill="none" stroke="{b}" stroke-width="3"/>'
            f'<rect x="14" y="16" width="32" height="38" rx="4" fill="{b}" {o()}/>'
            f'<path d="M12 18 q4 -8 12 -6 q6 -6 12 0 q8 -2 12 6 z" fill="#f4efe4" {o()}/>'
            f'<rect x="18" y="22" width="5" height="28" rx="2" fill="{l}" opacity="0.7"/>')


def i_robot(c, kind):
    b, l, d = c
    return (shadow() + f'<rect x="12" y="40" width="20" height="12" rx="3" fill="{d}" {o()}/>'
            f'<path d="M22 42 l10 -20 l6 3 l-10 20 z" fill="{b}" {o()}/>'
            f'<circle cx="35" cy="23" r="5" fill="{d}" {o()}/>'
            f'<path d="M35 23 l14 -6 l2 5 l-12 6 z" fill="{b}" {o()}/>'
            f'<path d="M49 14 l6 -2 M50 22 l6 2" stroke="{INK}" stroke-width="3" stroke-linecap="round"/>'
            f'<circle cx="20" cy="46" r="2" fill="#e9d36b"/>')


ITEMS = [  # (template, kind, hue, saturation, lightness)
    (i_drink, 0, 0.55, 0.35, 0.7), (i_drink, 1, 0.56, 0.45, 0.62), (i_drink, 0, 0.09, 0.6, 0.58),
    (i_drink, 0, 0.12, 0.08, 0.86), (i_drink, 1, 0.3, 0.5, 0.55),
    (i_food, 0, 0.09, 0.5, 0.6), (i_food, 1, 0.02, 0.4, 0.52), (i_food, 2, 0.1, 0.1, 0.9),
    (i_food, 2, 0.02, 0.5, 0.5), (i_food, 2, 0.06, 0.45, 0.45), (i_food, 0, 0.93, 0.4, 0.72),
    (i_med, 0, 0.1, 0.3, 0.82), (i_med, 1, 0.99, 0.5, 0.52),
    (i_helmet, 0, 0.6, 0.3, 0.5), (i_helmet, 1, 0.16, 0.55, 0.55), (i_vest, 0, 0.3, 0.25, 0.45), (i_vest, 1, 0.62, 0.15, 0.4),
    (i_tool, 0, 0.6, 0.1, 0.55), (i_tool, 1, 0.6, 0.12, 0.62), (i_tool, 2, 0.6, 0.08, 0.45), (i_tool, 3, 0.02, 0.45, 0.5),
    (i_charm, 0, 0.36, 0.4, 0.55), (i_charm, 1, 0.97, 0.45, 0.6), (i_shoe, 0, 0.55, 0.45, 0.55),
    (i_glove, 0, 0.7, 0.3, 0.55), (i_bat, 0, 0.08, 0.45, 0.6), (i_clock, 0, 0.02, 0.5, 0.55),
    (i_shield, 0, 0.6, 0.2, 0.5), (i_mug, 0, 0.11, 0.55, 0.55), (i_robot, 0, 0.58, 0.12, 0.6), (i_shoe, 1, 0.83, 0.35, 0.58),
]


def item(i):
    fn, kind, h, s, l = ITEMS[i]
    return fn(tone(h, s, l), kind)


# ---- enemy portraits ----

FACES = [  # skin hue/s/l, hair hue/s/l, hair style, extra
    ((0.07, 0.35, 0.62), (0.0, 0.55, 0.45), "mohawk", "scar"),
    ((0.08, 0.3, 0.55), (0.08, 0.2, 0.22), "cap", "shades"),
    ((0.06, 0.4, 0.5), (0.0, 0.0, 0.2), "bald", "bandage"),
    ((0.07, 0.25, 0.6), (0.12, 0.1, 0.85), "slick", "cigar"),
    ((0.3, 0.3, 0.5), (0.3, 0.3, 0.3), "spikes", "fangs"),
]


def face(i):
    (sh, ss, sl), (hh, hs, hl), hair, extra = FACES[i]
    skin, skin_l, skin_d = tone(sh, ss, sl)
    hc, hc_l, _ = tone(hh, hs, hl)
    bg = f'<rect x="2" y="2" width="60" height="60" rx="10" fill="{hexc(0.75 - i * 0.12, 0.2, 0.35)}" {o()}/>'
    head = (f'<path d="M16 62 q2 -14 16 -14 q14 0 16 14 z" fill="{hexc(0.6 + i * 0.1, 0.25, 0.4)}" {o()}/>'
            f'<ellipse cx="32" cy="32" rx="15" ry="17" fill="{skin}" {o()}/>'
            f'<path d="M21 26 q2 -8 9 -10" fill="none" stroke="{skin_l}" stroke-width="3" stroke-linecap="round"/>'
            f'<path d="M40 44 q6 -6 6 -14" fill="none" stroke="{skin_d}" stroke-width="3" stroke-linecap="round"/>')
    hairs = {
        "mohawk": f'<path d="M28 16 l4 -12 l4 12 z" fill="{hc}" {o()}/>',
        "cap": f'<path d="M16 26 q0 -14 16 -14 q16 0 16 14 z" fill="{hc}" {o()}/><path d="M30 24 h22 v4 h-22 z" fill="{hc}" {o()}/>',
        "bald": f'<path d="M24 19 q8 -4 14 0" fill="none" stroke="{skin_l}" stroke-width="2"/>',
        "slick": f'<path d="M17 28 q0 -16 15 -16 q15 0 15 16 q-6 -8 -15 -8 q-9 0 -15 8 z" fill="{hc}" {o()}/>',
        "spikes": f'<path d="M17 24 l3 -12 l5 6 l4 -10 l4 9 l5 -8 l3 10 l5 -4 l-2 10 z" fill="{hc}" {o()}/>',
    }
    eyes = (f'<circle cx="26" cy="31" r="2.2" fill="{INK}"/><circle cx="38" cy="31" r="2.2" fill="{INK}"/>'
            f'<path d="M22 26 l7 2 M42 26 l-7 2" stroke="{INK}" stroke-width="2.2" stroke-linecap="round"/>')
    mouth = f'<path d="M26 41 q6 -3 12 0" fill="none" stroke="{INK}" stroke-width="2.2" stroke-linecap="round"/>'
    extras = {
        "scar": f'<path d="M36 34 l6 8 M37 39 l3 -2" stroke="#8e3b3b" stroke-width="1.8"/>',
        "shades": f'<rect x="21" y="28" width="10" height="6" rx="2" fill="{INK}"/><rect x="33" y="28" width="10" height="6" rx="2" fill="{INK}"/><path d="M31 30 h2" stroke="{INK}" stroke-width="2"/>',
        "bandage": f'<rect x="20" y="20" width="10" height="4" rx="1" fill="#efe8da" {ow(1.2)} transform="rotate(-20 25 22)"/>',
        "cigar": f'<path d="M36 41 l10 2" stroke="#7a5a3c" stroke-width="3" stroke-linecap="round"/><circle cx="47" cy="43" r="1.5" fill="#e07a3a"/>',
        "fangs": f'<path d="M28 41 l1.5 4 l1.5 -4 M34 41 l1.5 4 l1.5 -4" fill="#f4efe4" stroke="{INK}" stroke-width="1"/>',
    }
    return bg + head + hairs[hair] + eyes + mouth + extras[extra]


# ---- the wife's forms: five vaccine groups, each a family of looks ----

GROUP_SKIN = [(0.3, 0.28, 0.55), (0.55, 0.3, 0.62), (0.76, 0.22, 0.58), (0.04, 0.4, 0.56), (0.13, 0.55, 0.62)]
HAIR_HUES = [0.08, 0.0, 0.6, 0.13, 0.83, 0.45, 0.95, 0.3]
ZGROUPS = [14, 14, 14, 16, 1]


def wife(g, f):
    skin, skin_l, skin_d = tone(*GROUP_SKIN[g])
    hh = HAIR_HUES[f % len(HAIR_HUES)]
    hair, hair_l, hair_d = tone(hh, 0.35, 0.3 + 0.08 * (f % 3))
    dress = hexc(GROUP_SKIN[g][0] + 0.5 + f * 0.04, 0.3, 0.45)
    style = f % 4
    eye = (f // 4) % 4
    bg = f'<rect x="2" y="2" width="60" height="60" rx="10" fill="{hexc(GROUP_SKIN[g][0], 0.18, 0.3)}" {o()}/>'
    back_hair = [
        f'<path d="M14 52 q-2 -34 18 -36 q20 2 18 36 z" fill="{hair_d}" {o()}/>',
        f'<path d="M18 40 q-4 -24 14 -24 q18 0 14 24 z" fill="{hair_d}" {o()}/>',
        f'<circle cx="32" cy="12" r="7" fill="{hair_d}" {o()}/>',
        f'<path d="M12 36 q0 -22 20 -22 q20 0 20 22 l-6 18 l-4 -14 h-20 l-4 14 z" fill="{hair_d}" {o()}/>',
    ][style]
    body = f'<path d="M14 62 q2 -14 18 -14 q16 0 18 14 z" fill="{dress}" {o()}/>'
    head = (f'<ellipse cx="32" cy="32" rx="13" ry="15" fill="{skin}" {o()}/>'
            f'<path d="M23 26 q2 -6 8 -8" fill="none" stroke="{skin_l}" stroke-width="3" stroke-linecap="round"/>'
            f'<path d="M40 42 q4 -4 5 -10" fill="none" stroke="{skin_d}" stroke-width="2.5" stroke-linecap="round"/>')
    fringe = [
        f'<path d="M19 30 q2 -14 13 -14 q11 0 13 14 q-6 -7 -13 -8 q-7 1 -13 8 z" fill="{hair}" {o()}/>',
        f'<path d="M19 28 q4 -12 13 -12 q10 0 13 12 l-8 -4 l-5 5 l-5 -5 z" fill="{hair}" {o()}/>',
        f'<path d="M19 29 q0 -13 13 -13 q13 0 13 13 q-13 -10 -26 0 z" fill="{hair}" {o()}/>',
        f'<path d="M19 31 q0 -15 13 -15 q13 0 13 15 l-4 -8 q-12 4 -22 8 z" fill="{hair}" {o()}/>',
    ][style]
    glint = f'<path d="M24 20 q4 -3 8 -3" fill="none" stroke="{hair_l}" stroke-width="2" stroke-linecap="round"/>'
    eyes = [
        f'<circle cx="27" cy="32" r="2.4" fill="#f4efe4" {ow(1.2)}/><circle cx="37" cy="32" r="2.4" fill="#f4efe4" {ow(1.2)}/>',
        f'<path d="M24 32 h6 M34 32 h6" stroke="{INK}" stroke-width="2.2" stroke-linecap="round"/>',
        f'<circle cx="27" cy="32" r="2.6" fill="#d94f4f" {ow(1)}/><circle cx="37" cy="32" r="2.6" fill="#d94f4f" {ow(1)}/>',
        f'<path d="M25 30 l4 4 M29 30 l-4 4" stroke="{INK}" stroke-width="1.8"/><circle cx="37" cy="32" r="2.4" fill="{INK}"/>',
    ][eye]
    mouth = [
        f'<path d="M28 40 q4 3 8 0" fill="none" stroke="{INK}" stroke-width="2" stroke-linecap="round"/>',
        f'<path d="M28 40 l2 2 l2 -2 l2 2 l2 -2" fill="none" stroke="{INK}" stroke-width="1.6"/>',
        f'<ellipse cx="32" cy="41" rx="3" ry="2" fill="{INK}"/>',
        f'<path d="M28 41 h8" stroke="{INK}" stroke-width="2" stroke-linecap="round"/>',
    ][(f + g) % 4]
    stitch = f'<path d="M20 36 l5 3 M21 39 l2 -3 M23 40 l1 -3" stroke="{skin_d}" stroke-width="1.3"/>' if f % 3 == 1 else ""
    acc = [
        "",
        f'<path d="M40 16 l6 -4 l1 7 z" fill="#d9607a" {ow(1.5)}/>',
        f'<path d="M22 16 l4 -8 l6 6 l6 -6 l4 8 z" fill="#e3c05a" {ow(1.5)}/>',
        f'<circle cx="44" cy="20" r="4" fill="#8fc0a0" {ow(1.5)}/>',
        f'<path d="M14 50 q18 8 36 0" fill="none" stroke="#efe8da" stroke-width="3"/>',
    ][(f * 3 + g) % 5]
    if g == 4:
        acc = (f'<path d="M18 18 l4 -12 l6 8 l4 -10 l4 10 l6 -8 l4 12 z" fill="#e8c35a" {o()}/>'
               f'<circle cx="32" cy="10" r="2.5" fill="#d94f4f"/>')
    return bg + back_hair + body + head + fringe + glint + eyes + mouth + stitch + acc


def hpbar_frame(grade):
    cols = ["#8d8196", "#6f9a78", "#5f86b0", "#b07ad0"]
    return (f'<rect x="2" y="2" width="96" height="12" rx="6" fill="{INK}" opacity="0.55"/>'
            f'<rect x="2" y="2" width="96" height="12" rx="6" fill="none" stroke="{cols[grade]}" stroke-width="3"/>'
            f'<rect x="2" y="2" width="96" height="12" rx="6" fill="none" stroke="{INK}" stroke-width="1"/>')


def main():
    for i in range(50):
        body = material(i)
        write("slots", f"mat_{i:02d}", svg(body))
        write("slots", f"mat_{i:02d}_glow", svg(glow(body)))
    write("slots", "slot_empty", svg(empty_slot()))
    for i in range(len(ITEMS)):
        write("slots", f"item_{i:02d}", svg(item(i)))
    for i in range(len(FACES)):
        write("faces", f"face_enemy_{i}", svg(face(i)))
    for g, n in enumerate(ZGROUPS):
        for f in range(n):
            write("wife", f"wife_form_{g}_{f:02d}", svg(wife(g, f)))
    for g in range(4):
        write("slots", f"hpframe_{g}", svg(hpbar_frame(g), 100, 16))


if __name__ == "__main__":
    main()
