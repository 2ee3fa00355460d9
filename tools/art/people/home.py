from common import *
import random

def pane_mask(id, x, y, w, h):
    """A mask that cuts the window's pane out of the wall, so the sky and street of the hour show through."""
    return (f'<mask id="{id}_pane" maskUnits="userSpaceOnUse" x="-100" y="-100" width="2000" height="2000">'
            f'<rect x="-100" y="-100" width="2000" height="2000" fill="#fff"/><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="#000"/></mask>\n')

def window_frame(x, y, w, h):
    """The window's casing, drawn with the wall (the pane is cut out of both)."""
    return f'<rect x="{x-5}" y="{y-5}" width="{w+10}" height="{h+10}" fill="#6e5240" {ol(2)}/>'

def window_bars(x, y, w, h):
    """The pane's edge, its cross bars and the sill, drawn over the cut-out."""
    s = f'<rect x="{x}" y="{y}" width="{w}" height="{h}" fill="none" {ol(1.6)}/>'
    s += f'<path d="M{x+w/2} {y} L{x+w/2} {y+h} M{x} {y+h/2} L{x+w} {y+h/2}" stroke="#6e5240" stroke-width="3.4"/>'
    s += f'<path d="M{x+w/2} {y} L{x+w/2} {y+h} M{x} {y+h/2} L{x+w} {y+h/2}" stroke="#2b2233" stroke-width="0.8" opacity="0.6"/>'
    s += f'<rect x="{x-9}" y="{y+h+3}" width="{w+18}" height="6" fill="#a07e5e" {ol(1.8)}/>'
    return s + "\n"

def wallpaper(W, H, base, light, line, dots):
    s = f'<rect x="0" y="0" width="{W}" height="{H}" fill="{base}"/>'
    for x in range(10, W, 30):
        s += f'<rect x="{x}" y="14" width="9" height="{H-40}" fill="{light}" opacity="0.55"/>'
    for x in range(25, W, 30):
        for y in range(30, H - 40, 26):
            s += f'<circle cx="{x}" cy="{y + (13 if (x // 30) % 2 else 0)}" r="1.6" fill="{dots}"/>'
    return s + "\n"

def skirting(W, H):
    return (f'<rect x="-1" y="{H-14}" width="{W+2}" height="15" fill="#6e5240" {ol(2)}/>'
            f'<rect x="0" y="{H-12}" width="{W}" height="3" fill="#8a6a4f"/>\n')

def ceiling(W):
    return (f'<rect x="-1" y="-1" width="{W+2}" height="15" fill="#5a3c30" {ol(2)}/>'
            f'<rect x="0" y="10" width="{W}" height="3" fill="#4a3028"/>'
            f'<rect x="0" y="0" width="{W}" height="3" fill="#6e5240"/>\n')

def shelf(x, y, w, items):
    s = ""
    for kind, dx, c in items:
        X = x + dx
        if kind == "jar":
            s += f'<rect x="{X}" y="{y-16}" width="11" height="16" rx="2" fill="{c}" {ol(1.4)}/><rect x="{X-1}" y="{y-19}" width="13" height="4" rx="1" fill="#8d949c" {ol(1.2)}/><rect x="{X+2}" y="{y-12}" width="2" height="9" fill="#f3ebdb" opacity="0.5"/>'
        elif kind == "books":
            for i, (bc, bh) in enumerate(c):
                s += f'<rect x="{X+i*6}" y="{y-bh}" width="6" height="{bh}" fill="{bc}" {ol(1.2)}/>'
        elif kind == "can":
            s += f'<rect x="{X}" y="{y-12}" width="9" height="12" fill="{c}" {ol(1.3)}/><path d="M{X} {y-8} L{X+9} {y-8}" stroke="#2b2233" stroke-width="0.8"/>'
        elif kind == "plant":
            s += (f'<path d="M{X+7} {y-12} Q{X-2} {y-22} {X} {y-28} Q{X+6} {y-20} {X+7} {y-12} Z M{X+7} {y-12} Q{X+16} {y-24} {X+15} {y-30} Q{X+9} {y-22} {X+7} {y-12} Z" fill="#6f8a5a" {ol(1.2)}/>'
                  f'<path d="M{X} {y-12} L{X+14} {y-12} L{X+12} {y} L{X+2} {y} Z" fill="#a5603c" {ol(1.3)}/>')
        elif kind == "photo":
            s += (f'<rect x="{X}" y="{y-20}" width="18" height="20" fill="#8a6a4f" {ol(1.4)}/><rect x="{X+3}" y="{y-17}" width="12" height="14" fill="#c7d2c2"/>'
                  f'<circle cx="{X+6.5}" cy="{y-12}" r="2.4" fill="#c9966f"/><circle cx="{X+11.5}" cy="{y-12.4}" r="2.4" fill="#d9b591"/>'
                  f'<path d="M{X+3} {y-3} Q{X+6.5} {y-9} {X+9} {y-3} Z M{X+9} {y-3} Q{X+11.5} {y-9.4} {X+15} {y-3} Z" fill="#62868a"/>'
                  f'<path d="M{X+8} {y-18} q1 -1.6 2 0 q1 -1.6 2 0 q0 1.4 -2 2.6 q-2 -1.2 -2 -2.6 z" fill="#c0503f"/>')
    s += f'<rect x="{x-4}" y="{y}" width="{w+8}" height="5" fill="#8a6a4f" {ol(1.8)}/><rect x="{x-3}" y="{y}" width="{w+6}" height="1.6" fill="#a07e5e"/>'
    s += f'<path d="M{x+6} {y+5} L{x+12} {y+5} L{x+6} {y+12} Z M{x+w-12} {y+5} L{x+w-6} {y+5} L{x+w-6} {y+12} Z" fill="#6e5240" {ol(1.2)}/>'
    return s + "\n"

def room_back():
    W, H = 640, 220
    defs = pane_mask("room_back", 70, 80, 96, 62) + vgrad("room_back_lamp", [(0, "#fff0c4"), (1, "#ffd27a")])
    s = '<g mask="url(#room_back_pane)">' + wallpaper(W, H, "#c9a27e", "#d9b591", "#ad8767", "#ad8767")
    s += f'<rect x="0" y="{H-58}" width="{W}" height="44" fill="#ad8767"/><rect x="-1" y="{H-61}" width="{W+2}" height="5" fill="#8a6a4f" {ol(1.6)}/>'
    for x in range(16, W, 24):
        s += f'<path d="M{x} {H-56} L{x} {H-14}" stroke="#9a7658" stroke-width="1.4"/>'
    s += ceiling(W)
    s += window_frame(70, 80, 96, 62) + "</g>\n" + window_bars(70, 80, 96, 62)
    s += f'<path d="M56 70 L180 70" stroke="#2b2233" stroke-width="4" stroke-linecap="round"/><path d="M56 70 L180 70" stroke="#8d949c" stroke-width="2" stroke-linecap="round"/>'
    s += f'<path d="M58 72 Q54 112 60 154 L76 154 Q70 112 74 72 Z M178 72 Q182 112 176 154 L160 154 Q166 112 162 72 Z" fill="#8c4a3f" {ol(1.8)}/>'
    s += f'<path d="M64 74 Q62 112 66 152 M170 74 Q172 112 170 152" stroke="#a5603c" stroke-width="2" fill="none"/>'
    # the hanging bulb gives the room its warm centre
    s += f'<path d="M320 13 L320 68" stroke="#2b2233" stroke-width="1.6"/><circle cx="320" cy="80" r="40" fill="#ffd27a" opacity="0.12"/>'
    s += f'<path d="M310 76 L330 76 L324 68 L316 68 Z" fill="#5f6670" {ol(1.4)}/><circle cx="320" cy="80" r="5" fill="url(#room_back_lamp)" {ol(1.2)}/>'
    # a clock without numbers and a framed picture of the couple
    s += f'<circle cx="250" cy="100" r="14" fill="#e3d6b4" {ol(2)}/><circle cx="250" cy="100" r="10.5" fill="none" stroke="#d3c3a4" stroke-width="1.2"/>'
    s += f'<path d="M250 100 L250 91 M250 100 L256 103" stroke="#2b2233" stroke-width="1.6" stroke-linecap="round"/><circle cx="250" cy="100" r="1.4" fill="#2b2233"/>'
    s += f'<rect x="380" y="80" width="40" height="32" fill="#6e5240" {ol(2)}/><rect x="385" y="85" width="30" height="22" fill="#8fb4c2"/>'
    s += f'<path d="M385 107 L385 98 L395 92 L404 100 L415 94 L415 107 Z" fill="#857a98"/><circle cx="408" cy="90" r="3" fill="#f3ebdb"/>'
    s += shelf(456, 104, 150, [("jar", 6, "#d4a35a"), ("jar", 22, "#a3c2b8"), ("can", 40, "#c0503f"), ("can", 52, "#6f8a5a"), ("plant", 74, None),
                              ("photo", 100, None), ("jar", 128, "#c9a27e")])
    s += shelf(456, 150, 150, [("books", 4, [("#6d4f5e", 18), ("#5b7b74", 20), ("#c08a3e", 16), ("#8c4a3f", 19), ("#6f7a4f", 17)]),
                               ("can", 46, "#8d949c"), ("can", 57, "#8d949c"), ("jar", 80, "#6f8a5a"), ("books", 110, [("#a5603c", 14), ("#62868a", 17), ("#d3c3a4", 15)])])
    s += f'<path d="M200 120 Q206 128 214 126 M560 160 L566 168 L562 176" stroke="#8f6e55" stroke-width="1.4" fill="none"/>'
    s += f'<path d="M226 162 L270 162 L270 206 L226 206 Z" fill="#ad8767" opacity="0.55"/>'
    s += skirting(W, H)
    return svg(W, H, s, defs)

def bed(ox=0, oy=0):
    s = f'<g transform="translate({ox} {oy})">'
    s += f'<ellipse cx="80" cy="67" rx="74" ry="3" fill="#2b2233" opacity="0.26"/>'
    s += f'<rect x="6" y="8" width="14" height="60" rx="2" fill="#5a3c30" {ol(2)}/><rect x="8" y="10" width="4" height="56" fill="#6e5240"/>'
    s += f'<path d="M6 14 Q13 4 20 14" fill="#5a3c30" {ol(1.8)}/>'
    s += f'<rect x="140" y="30" width="13" height="38" rx="2" fill="#5a3c30" {ol(2)}/>'
    s += f'<rect x="14" y="38" width="132" height="16" rx="3" fill="#e3d6b4" {ol(2)}/>'
    s += f'<rect x="14" y="52" width="132" height="10" fill="#6e5240" {ol(2)}/><rect x="15" y="53" width="130" height="2.4" fill="#8a6a4f"/>'
    s += f'<path d="M22 26 Q20 38 26 40 L50 40 Q54 30 48 24 Q34 20 22 26 Z" fill="#f3ebdb" {ol(1.8)}/><path d="M30 30 Q38 28 44 32" stroke="#d9d3c8" stroke-width="1.6" fill="none"/>'
    # a patched quilt: squares in the house colours
    s += f'<path d="M46 32 Q96 26 146 34 L148 50 Q96 54 44 50 Z" fill="#62868a" {ol(2)}/>'
    cols = ["#c08a3e", "#8c4a3f", "#6f8a5a", "#a3c2b8"]
    for i, x in enumerate(range(56, 140, 20)):
        s += f'<rect x="{x}" y="{34 + (i % 2) * 5}" width="12" height="9" fill="{cols[i % 4]}" opacity="0.85" {ol(1)}/>'
    s += f'<path d="M46 46 Q96 50 148 46" stroke="#4f6f73" stroke-width="2" fill="none"/>'
    s += f'<rect x="8" y="60" width="8" height="8" fill="#4a3028" {ol(1.4)}/><rect x="142" y="60" width="8" height="8" fill="#4a3028" {ol(1.4)}/>'
    return s + "</g>\n"

def bedroom_back():
    W, H = 600, 220
    defs = pane_mask("bedroom_back", 250, 80, 70, 58) + vgrad("bedroom_back_lamp", [(0, "#ffd88a"), (1, "#f0a650")])
    s = '<g mask="url(#bedroom_back_pane)">' + wallpaper(W, H, "#8fb0a6", "#a3c2b8", "#769a90", "#769a90")
    s += ceiling(W)
    s += window_frame(250, 80, 70, 58) + "</g>\n" + window_bars(250, 80, 70, 58)
    # wardrobe on the left
    s += f'<rect x="40" y="60" width="90" height="146" fill="#8a6a4f" {ol(2)}/><rect x="42" y="62" width="8" height="142" fill="#a07e5e"/><rect x="118" y="62" width="10" height="142" fill="#6e5240"/>'
    s += f'<path d="M85 66 L85 200" stroke="#2b2233" stroke-width="1.6"/><rect x="48" y="70" width="32" height="124" fill="none" stroke="#6e5240" stroke-width="2"/><rect x="90" y="70" width="32" height="124" fill="none" stroke="#6e5240" stroke-width="2"/>'
    s += f'<circle cx="80" cy="132" r="2" fill="#d4a35a" {ol(1)}/><circle cx="90" cy="132" r="2" fill="#d4a35a" {ol(1)}/>'
    s += f'<rect x="34" y="52" width="102" height="9" fill="#6e5240" {ol(2)}/>'
    s += f'<rect x="56" y="36" width="30" height="16" fill="#c9a27e" {ol(1.6)}/><path d="M56 44 L86 44" stroke="#ad8767" stroke-width="1.4"/><rect x="92" y="40" width="22" height="12" fill="#a07e5e" {ol(1.6)}/>'
    # nightstand with a lit lamp
    s += f'<rect x="376" y="166" width="36" height="40" fill="#8a6a4f" {ol(2)}/><rect x="380" y="172" width="28" height="12" fill="#6e5240" {ol(1.4)}/><circle cx="394" cy="178" r="1.6" fill="#d4a35a"/>'
    s += f'<circle cx="394" cy="140" r="30" fill="#ffd27a" opacity="0.16"/><rect x="391" y="146" width="6" height="20" fill="#5f6670" {ol(1.4)}/>'
    s += f'<path d="M382 146 L406 146 L400 128 L388 128 Z" fill="url(#bedroom_back_lamp)" {ol(1.6)}/>'
    # a faded wedding picture above the bed
    s += f'<rect x="474" y="92" width="44" height="36" fill="#d4a35a" {ol(2)}/><rect x="480" y="98" width="32" height="24" fill="#e3d6b4"/>'
    s += f'<circle cx="491" cy="107" r="3.4" fill="#c9966f"/><circle cx="501" cy="106.4" r="3.4" fill="#d9b591"/><path d="M486 122 Q491 112 495 122 Z" fill="#3f3a4a"/><path d="M496 122 Q501 111 507 122 Z" fill="#f3ebdb"/>'
    s += skirting(W, H)
    s += bed(420, H - 70)
    return svg(W, H, s, defs)

def yard_back():
    W, H = 600, 220
    # No sky of its own: the sky of the hour shows above the fence, as in the street.
    defs = ""
    s = f'<path d="M0 150 Q80 124 160 140 Q260 118 360 138 Q460 120 600 142 L600 220 L0 220 Z" fill="#857a98"/>'
    # a row of roofs behind the fence; two windows lit
    s += f'<path d="M20 160 L20 132 L50 112 L80 132 L80 160 Z M300 160 L300 126 L340 104 L380 126 L380 160 Z" fill="#6d4f5e"/>'
    s += f'<rect x="44" y="136" width="10" height="10" fill="#f0a650"/><rect x="334" y="130" width="10" height="12" fill="#f0a650"/>'
    # the plank fence: gaps between boards show the sky
    for i, x in enumerate(range(0, W, 24)):
        top = 112 + (i * 7) % 13
        c = "#8a6a4f" if i % 3 else "#7d5f47"
        s += f'<path d="M{x+3} {H-12} L{x+3} {top+6} L{x+11} {top} L{x+19} {top+6} L{x+19} {H-12} Z" fill="{c}" {ol(2)}/>'
        s += f'<rect x="{x+15}" y="{top+6}" width="3" height="{H-18-top}" fill="#6e5240"/><rect x="{x+4}" y="{top+7}" width="2.4" height="{H-20-top}" fill="#a07e5e"/>'
        if i % 4 == 1:
            s += f'<path d="M{x+5} {top+40} L{x+16} {top+44} L{x+9} {top+52}" fill="none" stroke="#6e5240" stroke-width="1.4"/>'
    s += f'<rect x="-2" y="138" width="{W+4}" height="8" fill="#6e5240" {ol(2)}/><rect x="-2" y="186" width="{W+4}" height="8" fill="#6e5240" {ol(2)}/>'
    for x in range(11, W, 24):
        s += f'<circle cx="{x}" cy="142" r="1" fill="#2b2233"/><circle cx="{x}" cy="190" r="1" fill="#2b2233"/>'
    # washing line with a shirt and a small dress
    s += f'<path d="M0 72 Q150 92 300 74" stroke="#d3c3a4" stroke-width="1.2" fill="none"/>'
    s += f'<path d="M110 84 L134 84 L140 92 L134 94 L134 112 L112 112 L112 94 L106 92 Z" fill="#62868a" {ol(1.6)}/>'
    s += f'<path d="M184 86 L198 86 L208 116 L174 116 Z" fill="#c0503f" {ol(1.6)}/><path d="M186 86 L196 86" stroke="#f3ebdb" stroke-width="1"/>'
    s += f'<path d="M118 84 L118 80 M128 84 L128 80 M186 86 L186 82 M196 86 L196 82" stroke="#d4a35a" stroke-width="1.6"/>'
    # weeds at the fence foot
    for x in (40, 150, 260, 430, 540):
        s += f'<path d="M{x} {H-12} Q{x-6} {H-26} {x-10} {H-30} M{x} {H-12} Q{x} {H-30} {x+3} {H-36} M{x} {H-12} Q{x+6} {H-24} {x+12} {H-26}" stroke="#6f8a5a" stroke-width="2.2" fill="none" stroke-linecap="round"/>'
    s += f'<rect x="-1" y="{H-14}" width="{W+2}" height="15" fill="#6f6584" {ol(2)}/><rect x="0" y="{H-12}" width="{W}" height="3" fill="#857a98"/>'
    return svg(W, H, s, defs)

def room_floor():
    W, H = 400, 60
    s = f'<rect x="0" y="0" width="{W}" height="{H}" fill="#8a6a4f"/>'
    s += f'<rect x="0" y="0" width="{W}" height="4" fill="#5a3c30"/><rect x="0" y="4" width="{W}" height="3" fill="#a07e5e"/>'
    for i, y in enumerate(range(7, H, 9)):
        s += f'<path d="M0 {y+8.5} L{W} {y+8.5}" stroke="#6e5240" stroke-width="1.2"/>'
        for x in range((i * 37) % 80, W, 80):
            s += f'<path d="M{x} {y} L{x} {y+8.5}" stroke="#5a3c30" stroke-width="1.2"/>'
    s += f'<path d="M60 18 Q80 16 100 19 M250 36 Q270 34 296 37 M150 52 Q170 50 190 53" stroke="#7a5c46" stroke-width="1" fill="none"/>'
    s += f'<circle cx="130" cy="27" r="0.9" fill="#2b2233"/><circle cx="330" cy="45" r="0.9" fill="#2b2233"/><circle cx="20" cy="54" r="0.9" fill="#2b2233"/>'
    s += f'<rect x="0" y="{H-6}" width="{W}" height="6" fill="#5a3c30" opacity="0.6"/>'
    s += f'<path d="M0 0 L{W} 0" stroke="#2b2233" stroke-width="2"/>'
    return svg(W, H, s)

def wife_box():
    W, H = 120, 110
    defs = vgrad("wife_box_glow", [(0, "#ffd88a"), (1, "#f0a650")])
    s = f'<ellipse cx="60" cy="107" rx="56" ry="3" fill="#2b2233" opacity="0.26"/>'
    s += f'<rect x="6" y="14" width="108" height="92" fill="#6e5240" {ol(2)}/>'
    s += f'<rect x="12" y="20" width="96" height="80" fill="#5a3c30"/>'
    s += f'<circle cx="60" cy="40" r="30" fill="#ffd27a" opacity="0.18"/>'
    # inside: a warm little nest so she is kept, not locked away
    s += f'<path d="M14 100 L14 86 Q40 80 60 84 Q86 80 106 86 L106 100 Z" fill="#a3c2b8" {ol(1.6)}/>'
    s += f'<path d="M20 92 L36 92 M52 94 L70 94 M84 91 L100 91" stroke="#769a90" stroke-width="1.6"/>'
    s += f'<path d="M86 84 Q84 74 92 72 Q102 72 102 82 Z" fill="#e3d6b4" {ol(1.4)}/>'
    # She stands in it as her own figure (the wife's sprites), between this and the bars.
    return svg(96, 88, f'<g transform="scale(0.8)">' + s + "</g>\n", defs)


def wife_box_bars():
    """The cage's bars and frame, drawn over her figure."""
    s = ""
    # bars and frame over her
    for x in range(24, 104, 16):
        s += rod([(x, 20), (x, 100)], "#7f8a8f", 2.2, 2.4)
    s += f'<rect x="6" y="14" width="108" height="92" fill="none" {ol(2)}/>'
    s += f'<rect x="2" y="8" width="116" height="10" fill="#8a6a4f" {ol(2)}/><rect x="3" y="9" width="114" height="2.4" fill="#a07e5e"/>'
    s += f'<rect x="2" y="98" width="116" height="9" fill="#8a6a4f" {ol(2)}/>'
    s += f'<rect x="6" y="18" width="6" height="82" fill="#8a6a4f" {ol(1.6)}/><rect x="108" y="18" width="6" height="82" fill="#6e5240" {ol(1.6)}/>'
    s += f'<path d="M48 8 Q60 -2 72 8" fill="none" stroke="#2b2233" stroke-width="3.4"/><path d="M48 8 Q60 -2 72 8" fill="none" stroke="#8d949c" stroke-width="1.4"/>'
    # a little heart hung on the front, drawn by him
    s += f'<path d="M60 104 L54 98 Q51 94 55 92 Q58 91 60 94 Q62 91 65 92 Q69 94 66 98 Z" fill="#c0503f" {ol(1.2)}/>'
    return svg(96, 88, f'<g transform="scale(0.8)">' + s + "</g>\n")


def door(name, open_):
    W, H = 60, 104
    defs = vgrad(name + "_glow", [(0, "#ffd88a"), (1, "#f0a650")])
    s = f'<ellipse cx="30" cy="101" rx="26" ry="2.4" fill="#2b2233" opacity="0.25"/>'
    s += f'<rect x="4" y="4" width="52" height="98" fill="#5a3c30" {ol(2)}/>'
    if open_:
        # The opening is left empty: the sky and the street of the hour show through it.
        s = f'<ellipse cx="30" cy="101" rx="26" ry="2.4" fill="#2b2233" opacity="0.25"/>'
        s += f'<path d="M4 4 L56 4 L56 102 L50 102 L50 10 L10 10 L10 102 L4 102 Z" fill="#5a3c30" {ol(2)}/>'
        s += f'<path d="M10 80 L50 80 L50 102 L10 102 Z" fill="#8e8682"/><path d="M10 80 L50 80" stroke="#6f6a70" stroke-width="3"/>'
        s += f'<path d="M10 10 L2 4 L2 104 L10 102 Z" fill="#5b7b74" {ol(2)}/><path d="M3 8 L8 11 L8 100 L3 102 Z" fill="#6d8f87"/>'
        s += f'<rect x="12" y="96" width="36" height="6" fill="#8a6a4f" {ol(1.4)}/>'
    else:
        s += f'<rect x="10" y="10" width="40" height="92" fill="#8a6a4f" {ol(1.6)}/><rect x="11" y="11" width="6" height="90" fill="#a07e5e"/><rect x="43" y="11" width="6" height="90" fill="#6e5240"/>'
        s += f'<rect x="16" y="18" width="28" height="30" fill="none" stroke="#6e5240" stroke-width="2"/><rect x="16" y="56" width="28" height="36" fill="none" stroke="#6e5240" stroke-width="2"/>'
        s += f'<circle cx="43" cy="60" r="2.4" fill="#d4a35a" {ol(1.2)}/>'
        s += f'<rect x="11" y="99" width="38" height="3" fill="url(#{name}_glow)"/>'
    s += f'<rect x="1" y="1" width="58" height="6" fill="#6e5240" {ol(2)}/>'
    return svg(W, H, s, defs)

def sleep_mat():
    W, H = 96, 22
    s = f'<ellipse cx="48" cy="20" rx="46" ry="2" fill="#2b2233" opacity="0.26"/>'
    s += f'<path d="M4 19 L8 12 L90 11 L93 19 Z" fill="#c9a27e" {ol(1.6)}/><path d="M8 12 L90 11 L91 14 L7 15 Z" fill="#d9b591"/>'
    s += f'<path d="M30 12 L31 19 M62 11 L62 19" stroke="#ad8767" stroke-width="1.4"/><path d="M40 14 L50 14 L50 17" fill="none" stroke="#8f6e55" stroke-width="1"/>'
    s += f'<path d="M70 13 L82 13 L81 17 L71 17 Z" fill="#ad8767" opacity="0.7"/>'
    s += f'<rect x="8" y="5" width="22" height="9" rx="4.5" fill="#6f7a4f" {ol(1.5)}/><path d="M14 6 L14 13 M22 6 L22 13" stroke="#5f6a43" stroke-width="1.3"/>'
    return svg(W, H, s)

def marker_arrow():
    W, H = 22, 24
    s = f'<path d="M7 2 L15 2 L15 11 L20 11 L11 22 L2 11 L7 11 Z" fill="#d4a35a" {ol(1.6)}/><path d="M8.4 3.4 L10 3.4 L10 12.4 L5.4 12.4 L8.4 12.4 Z" fill="#ffd27a"/><path d="M14 3 L14 12 L18 12 L11 20.4 Z" fill="#c08a3e"/>'
    return svg(W, H, s)

if __name__ == "__main__":
    write("home", "room_back", room_back())
    write("home", "room_floor", room_floor())
    write("home", "bedroom_back", bedroom_back())
    write("home", "yard_back", yard_back())
    write("home", "bed", svg(160, 70, bed()))
    write("home", "wife_box", wife_box())
    write("home", "wife_box_bars", wife_box_bars())
    write("home", "door_in", door("door_in", False))
    write("home", "door_out", door("door_out", True))
    write("home", "sleep_mat", sleep_mat())
    write("home", "marker_arrow", marker_arrow())
