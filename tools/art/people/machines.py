from common import *

AMBER, AMBER_HI, LCD_BG, LCD_OFF = "#ffd27a", "#fff0c4", "#2b2233", "#4a3a3a"
SEG = {  # a b c d e f g
    0: "abcdef", 1: "bc", 2: "abged", 3: "abgcd", 4: "fgbc", 5: "afgcd", 6: "afgedc", 7: "abc", 8: "abcdefg", 9: "abcdfg"}

def digit(n):
    W, H = 12, 18
    # seven segments, slightly slanted like a cheap LCD
    segs = {"a": "M3.2 1.6 L9.6 1.6 L8.4 3.4 L4.2 3.4 Z", "b": "M9.6 2.4 L10.2 3.2 L9.8 8.4 L9 8.8 L8.6 3.8 Z",
            "c": "M9 9.4 L9.8 9.8 L9.4 15 L8.6 15.6 L8.2 10.2 Z", "d": "M2.4 16.4 L8.6 16.4 L7.6 14.6 L3.6 14.6 Z",
            "e": "M2.2 9.8 L3 9.4 L3.4 14.2 L2.6 15.6 L1.8 15 Z", "f": "M2.6 2.4 L3.4 3.8 L3.2 8.6 L2.4 8.8 L2 3.2 Z",
            "g": "M3 9.1 L3.8 8.4 L8.6 8.4 L9.2 9.1 L8.4 9.8 L3.8 9.8 Z"}
    s = f'<rect x="0" y="0" width="{W}" height="{H}" rx="1.4" fill="{LCD_BG}"/>'
    s += "".join(f'<path d="{d}" fill="{LCD_OFF}"/>' for k, d in segs.items() if k not in SEG[n])
    s += "".join(f'<path d="{d}" fill="{AMBER}"/>' for k, d in segs.items() if k in SEG[n])
    s += f'<path d="M1.2 1.2 L10.8 1.2" stroke="#f0a650" stroke-width="0.5" opacity="0.35"/>'
    return svg(W, H, s)

def shadow(cx, y, rx):
    return f'<ellipse cx="{cx}" cy="{y}" rx="{rx}" ry="2.6" fill="{INK}" opacity="0.27"/>\n'

def screws(pts):
    return "".join(f'<circle cx="{x}" cy="{y}" r="1.4" fill="#5f6670" {ol(0.9)}/>' for x, y in pts)

def lcd_window(x, y, w, h, broken=False):
    s = f'<rect x="{x-3}" y="{y-3}" width="{w+6}" height="{h+6}" rx="2" fill="#5f6670" {ol(1.6)}/><rect x="{x}" y="{y}" width="{w}" height="{h}" fill="{LCD_BG}" {ol(1.2)}/>'
    if broken:
        s += f'<path d="M{x+4} {y+2} L{x+w*0.4} {y+h*0.6} L{x+w*0.55} {y+h*0.3} L{x+w-3} {y+h-2} M{x+w*0.4} {y+h*0.6} L{x+w*0.3} {y+h-1}" stroke="#8d949c" stroke-width="0.9" fill="none"/>'
    return s

def rust_spots(pts):
    return "".join(f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r*0.7}" fill="#a5603c" opacity="0.75"/>' for x, y, r in pts)

def smoke(x, y):
    return (f'<path d="M{x} {y} Q{x-6} {y-6} {x-1} {y-11} Q{x+5} {y-16} {x} {y-22}" fill="none" stroke="#8e8682" stroke-width="3" stroke-linecap="round" opacity="0.55"/>'
            f'<circle cx="{x+2}" cy="{y-26}" r="3" fill="#8e8682" opacity="0.4"/>')

def gold(broken):
    W, H = 96, 104
    defs = vgrad("machine_gold%s_body" % ("_broken" if broken else ""), [(0, "#9aa5a8"), (1, "#7f8a8f")])
    gid = "machine_gold%s_body" % ("_broken" if broken else "")
    s = shadow(48, 101, 44)
    tilt = ' transform="rotate(-3 48 100)"' if broken else ""
    s += f'<g{tilt}>'
    s += f'<rect x="12" y="10" width="72" height="58" rx="4" fill="url(#{gid})" {ol(2)}/><rect x="14" y="12" width="6" height="54" fill="#aeb7b9"/><rect x="74" y="12" width="8" height="54" fill="#5f6670"/>'
    s += lcd_window(25, 18, 46, 24, broken)
    # a coin press: the ram comes down on the tray
    s += f'<rect x="30" y="48" width="36" height="12" fill="#5f6670" {ol(1.6)}/><rect x="42" y="56" width="12" height="12" fill="#8d949c" {ol(1.6)}/>'
    s += f'<rect x="8" y="66" width="80" height="10" rx="2" fill="#8a928c" {ol(2)}/>'
    s += f'<path d="M20 76 L76 76 L82 98 L14 98 Z" fill="#6f7772" {ol(2)}/><path d="M22 78 L28 78 L24 96 L17 96 Z" fill="#8a928c"/>'
    s += f'<path d="M30 80 L66 80 L68 90 L28 90 Z" fill="#3d3a52" {ol(1.4)}/>'
    if broken:
        s += rust_spots([(20, 40, 4), (78, 58, 5), (60, 92, 6), (30, 70, 3)])
        s += f'<path d="M66 48 L78 42 L80 50 L66 60 Z" fill="#6f7772" {ol(1.4)}/>'
        s += f'<ellipse cx="40" cy="86" rx="5" ry="2" fill="#a5603c" opacity="0.8"/>'
        s += f'<path d="M84 30 L92 26 M84 36 L94 38" stroke="#2b2233" stroke-width="1.6" stroke-linecap="round"/>'
    else:
        coins = "".join(f'<ellipse cx="{x}" cy="{y}" rx="5" ry="2" fill="#d4a35a" {ol(1)}/>' for x, y in [(38, 88), (48, 87), (58, 88), (44, 85), (53, 84.6)])
        s += coins + f'<ellipse cx="48" cy="84" rx="18" ry="5" fill="#ffd27a" opacity="0.25"/>'
        s += f'<circle cx="76" cy="72" r="2.4" fill="#6f8a5a" {ol(1)}/><circle cx="68" cy="72" r="2.4" fill="#ffd27a" {ol(1)}/>'
        # coin pictogram over the display, no lettering
        s += f'<circle cx="48" cy="6" r="6" fill="#d4a35a" {ol(1.6)}/><circle cx="48" cy="6" r="2.6" fill="none" stroke="#9c6d2e" stroke-width="1.2"/>'
    s += screws([(16, 14), (80, 14), (16, 64), (80, 64)])
    s += f'<rect x="10" y="96" width="76" height="6" rx="1.5" fill="#5f6670" {ol(2)}/>'
    s += "</g>"
    if broken:
        s += smoke(80, 8)
    return svg(W, H, s, defs)

def drug(broken):
    W, H = 92, 100
    name = "machine_drug" + ("_broken" if broken else "")
    defs = vgrad(name + "_liquid", [(0, "#a3c2b8" if broken else "#b8e0a0"), (1, "#5f7a5e" if broken else "#6f8a5a")])
    s = shadow(46, 97, 42)
    s += f'<rect x="8" y="10" width="48" height="74" rx="3" fill="#8fb0a6" {ol(2)}/><rect x="10" y="12" width="6" height="70" fill="#a3c2b8"/><rect x="48" y="12" width="6" height="70" fill="#769a90"/>'
    s += lcd_window(13, 18, 30, 22, broken)
    # still: a glass flask over a burner, a coil into the pill tray
    fl = "#3d3a52" if broken else f"url(#{name}_liquid)"
    s += f'<path d="M66 14 L74 14 L74 28 Q88 36 86 52 Q84 64 70 64 Q56 64 54 52 Q52 36 66 28 Z" fill="#d3e0dc" fill-opacity="0.55" {ol(2)}/>'
    s += f'<path d="M57 46 Q70 42 84 46 Q84 62 70 62 Q56 62 57 46 Z" fill="{fl}"/>'
    s += f'<path d="M59 36 Q62 31 66 30" stroke="#f3ebdb" stroke-width="1.6" fill="none" stroke-linecap="round"/>'
    s += f'<rect x="64" y="10" width="12" height="5" rx="1" fill="#8d949c" {ol(1.4)}/>'
    s += f'<path d="M70 10 Q70 2 58 4 Q50 6 50 14" fill="none" stroke="{INK}" stroke-width="4.4" stroke-linecap="round"/><path d="M70 10 Q70 2 58 4 Q50 6 50 14" fill="none" stroke="#a5603c" stroke-width="2" stroke-linecap="round"/>'
    s += f'<rect x="58" y="64" width="24" height="12" fill="#5f6670" {ol(1.6)}/>'
    if not broken:
        s += f'<path d="M66 64 Q70 58 74 64" fill="#ffd27a" {ol(1)}/><circle cx="66" cy="50" r="1.4" fill="#f3ebdb" opacity="0.8"/><circle cx="74" cy="54" r="1" fill="#f3ebdb" opacity="0.8"/>'
    s += f'<rect x="4" y="82" width="84" height="14" rx="2" fill="#769a90" {ol(2)}/><rect x="5" y="83" width="82" height="3" fill="#8fb0a6"/>'
    s += f'<path d="M14 50 L40 50 L40 72 L14 72 Z" fill="#3d3a52" {ol(1.4)}/>'
    if broken:
        s += rust_spots([(18, 80, 4), (50, 30, 3), (76, 90, 5)])
        s += f'<path d="M60 40 L66 46 L62 50 M80 38 L76 44" stroke="#f3ebdb" stroke-width="1" fill="none"/>'
        s += f'<path d="M14 72 L20 60 L30 68 L40 56" stroke="#8d949c" stroke-width="1" fill="none"/>'
        s += smoke(70, 8)
    else:
        pills = "".join(f'<rect x="{x}" y="{y}" width="7" height="3.4" rx="1.7" fill="{c}" {ol(0.9)}/>' for x, y, c in [(18, 66, "#f3ebdb"), (26, 67, "#c0503f"), (32, 65, "#f3ebdb"), (22, 62.4, "#6f8a5a")])
        s += pills
        s += f'<circle cx="20" cy="89" r="2.4" fill="#6f8a5a" {ol(1)}/><circle cx="28" cy="89" r="2.4" fill="#ffd27a" {ol(1)}/>'
    s += screws([(12, 14), (52, 14), (12, 78), (52, 78)])
    return svg(W, H, s, defs)

def energy(broken):
    W, H = 100, 92
    name = "machine_energy" + ("_broken" if broken else "")
    defs = vgrad(name + "_glow", [(0, "#fff0c4"), (1, "#ffd27a")])
    s = shadow(50, 89, 46)
    # the flywheel generator: a drum, a crank wheel and a charge meter
    s += f'<rect x="6" y="74" width="88" height="13" rx="2" fill="#6f7772" {ol(2)}/><rect x="7" y="75" width="86" height="3" fill="#8a928c"/>'
    s += f'<rect x="12" y="30" width="52" height="44" rx="6" fill="#c08a3e" {ol(2)}/><rect x="14" y="32" width="7" height="40" rx="2" fill="#d4a35a"/><rect x="55" y="32" width="7" height="40" rx="2" fill="#9c6d2e"/>'
    for y in (40, 50, 60):
        s += f'<path d="M20 {y} L56 {y}" stroke="#9c6d2e" stroke-width="1.6"/>'
    s += f'<rect x="28" y="20" width="20" height="11" rx="1.5" fill="#5f6670" {ol(1.6)}/>'
    bolt = "M40 36 L30 54 L38 54 L34 68 L48 46 L40 46 L44 36 Z"
    s += f'<path d="{bolt}" fill="{"#3d3a52" if broken else "url(#" + name + "_glow)"}" {ol(1.4)}/>'
    s += f'<circle cx="78" cy="46" r="17" fill="none" stroke="{INK}" stroke-width="7"/><circle cx="78" cy="46" r="17" fill="none" stroke="#7f8a8f" stroke-width="3.6"/>'
    spokes = "M78 46 L78 30 M78 46 L92 54 M78 46 L64 54"
    s += f'<path d="{spokes}" stroke="{INK}" stroke-width="4"/><path d="{spokes}" stroke="#9aa5a8" stroke-width="1.8"/>'
    s += f'<circle cx="78" cy="46" r="4" fill="#5f6670" {ol(1.4)}/><rect x="74" y="60" width="8" height="15" fill="#5f6670" {ol(1.6)}/>'
    s += f'<path d="M64 52 L70 50" stroke="#2b2233" stroke-width="3"/>'
    s += rod([(89, 34), (95, 24)], "#c0503f", 2.6)
    # the cable to the house
    s += f'<path d="M12 60 Q2 60 4 74" fill="none" stroke="{INK}" stroke-width="3.4"/><path d="M12 60 Q2 60 4 74" fill="none" stroke="#3f3a4a" stroke-width="1.6"/>'
    if broken:
        s += rust_spots([(22, 66, 4), (58, 40, 3), (40, 82, 5)])
        s += f'<path d="M80 30 L82 24 L86 26" stroke="#2b2233" stroke-width="1.4" fill="none"/>'
        s += f'<path d="M4 74 L0 70 M4 74 L8 68" stroke="#d4a35a" stroke-width="1" />'
        s += smoke(38, 18)
    else:
        s += f'<circle cx="38" cy="52" r="18" fill="#ffd27a" opacity="0.18"/>'
        s += f'<path d="M30 14 L34 8 M40 12 L40 5 M48 14 L52 8" stroke="#ffd27a" stroke-width="1.6" stroke-linecap="round"/>'
    s += screws([(16, 36), (60, 36), (16, 68), (60, 68)])
    return svg(W, H, s, defs)

def vaccine():
    W, H = 80, 110
    defs = vgrad("machine_vaccine_tank", [(0, "#b8e0a0"), (1, "#6f8a5a")]) + vgrad("machine_vaccine_lamp", [(0, "#fff0c4"), (1, "#ffd27a")])
    s = shadow(40, 107, 36)
    s += f'<rect x="8" y="60" width="64" height="46" rx="3" fill="#e3d6b4" {ol(2)}/><rect x="10" y="62" width="6" height="42" fill="#f3ebdb"/><rect x="64" y="62" width="6" height="42" fill="#c9bb9a"/>'
    # a glass tank on top: the brew glows through it
    s += f'<rect x="16" y="12" width="48" height="50" rx="10" fill="#d3e0dc" fill-opacity="0.5" {ol(2)}/>'
    s += f'<path d="M19 34 Q40 28 61 34 L61 52 Q61 59 54 59 L26 59 Q19 59 19 52 Z" fill="url(#machine_vaccine_tank)"/>'
    s += f'<circle cx="30" cy="46" r="2" fill="#f3ebdb" opacity="0.7"/><circle cx="44" cy="40" r="1.4" fill="#f3ebdb" opacity="0.7"/><circle cx="52" cy="50" r="2.4" fill="#f3ebdb" opacity="0.6"/>'
    s += f'<path d="M22 20 Q22 16 26 15" stroke="#f3ebdb" stroke-width="2" fill="none" stroke-linecap="round"/>'
    s += f'<rect x="12" y="6" width="56" height="8" rx="2" fill="#8d949c" {ol(1.8)}/><rect x="34" y="0" width="12" height="7" fill="#5f6670" {ol(1.4)}/>'
    # a big syringe pictogram on the cabinet door
    s += f'<rect x="16" y="68" width="48" height="28" rx="2" fill="#d3c3a4" {ol(1.4)}/>'
    s += f'<g transform="rotate(-30 40 82)"><rect x="28" y="78" width="20" height="8" rx="1" fill="#f3ebdb" {ol(1.3)}/><rect x="30" y="79.6" width="10" height="4.8" fill="#8fc07a"/>'
    s += f'<path d="M48 82 L56 82" stroke="{INK}" stroke-width="1.6"/><path d="M24 78 L24 86 M24 82 L28 82" stroke="{INK}" stroke-width="2"/></g>'
    s += f'<circle cx="60" cy="100" r="2.4" fill="url(#machine_vaccine_lamp)" {ol(1)}/><circle cx="52" cy="100" r="2.4" fill="#6f8a5a" {ol(1)}/>'
    s += rod([(64, 40), (74, 40), (74, 70)], "#8d949c", 2.4)
    s += screws([(12, 64), (68, 64)])
    return svg(W, H, s, defs)

def help_board():
    W, H = 80, 100
    s = shadow(40, 97, 32)
    s += f'<rect x="14" y="50" width="6" height="48" fill="#6e5240" {ol(1.6)}/><rect x="60" y="50" width="6" height="48" fill="#6e5240" {ol(1.6)}/>'
    s += f'<rect x="4" y="8" width="72" height="56" rx="2" fill="#8a6a4f" {ol(2)}/><rect x="9" y="13" width="62" height="46" fill="#c9a27e" {ol(1.4)}/>'
    s += f'<path d="M2 10 L40 0 L78 10 Z" fill="#6d4f5e" {ol(1.8)}/>'
    # pinned sheets: a machine sketch, a gear, an up arrow, and a question mark pictogram
    s += f'<rect x="13" y="17" width="22" height="18" fill="#f3ebdb" transform="rotate(-4 24 26)" {ol(1.2)}/><rect x="17" y="21" width="12" height="9" fill="none" stroke="#5f6670" stroke-width="1.2"/><path d="M19 27 L27 27" stroke="#d4a35a" stroke-width="1.4"/>'
    s += f'<rect x="41" y="16" width="24" height="22" fill="#e3d6b4" transform="rotate(5 53 27)" {ol(1.2)}/>'
    s += f'<path d="M53 20 Q58 20 58 24 Q58 27 54 28.5 L54 31" fill="none" stroke="#c0503f" stroke-width="2.2" stroke-linecap="round"/><circle cx="54" cy="34.4" r="1.3" fill="#c0503f"/>'
    s += f'<rect x="15" y="39" width="20" height="17" fill="#e3d6b4" transform="rotate(3 25 47)" {ol(1.2)}/><path d="M25 53 L25 43 M21 46 L25 42 L29 46" stroke="#6f8a5a" stroke-width="1.8" fill="none" stroke-linecap="round"/>'
    s += f'<rect x="42" y="41" width="22" height="15" fill="#f3ebdb" transform="rotate(-3 53 48)" {ol(1.2)}/><circle cx="53" cy="48" r="4" fill="none" stroke="#5f6670" stroke-width="2"/><circle cx="53" cy="48" r="1.2" fill="#5f6670"/>'
    for x, y, c in [(24, 18, "#c0503f"), (53, 17, "#d4a35a"), (25, 40, "#6d8f87"), (53, 42, "#c0503f")]:
        s += f'<circle cx="{x}" cy="{y}" r="1.6" fill="{c}" {ol(0.8)}/>'
    return svg(W, H, s)

if __name__ == "__main__":
    for n in range(10):
        write("machines", f"digit_{n}", digit(n))
    for b in (False, True):
        sfx = "_broken" if b else ""
        write("machines", "machine_gold" + sfx, gold(b))
        write("machines", "machine_drug" + sfx, drug(b))
        write("machines", "machine_energy" + sfx, energy(b))
    write("machines", "machine_vaccine", vaccine())
    write("machines", "machine_help", help_board())
