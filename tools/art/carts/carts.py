import math, os
OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "assets", "art", "carts")
O = "#2b2233"

def f(v): return ("%.2f" % v).rstrip("0").rstrip(".")
def pts(p): return " ".join(f"{f(x)} {f(y)}" if False else f(x)+" "+f(y) for x, y in p)
def poly(p, fill, sw=2, extra=""):
    d = "M" + " L".join(f(x)+" "+f(y) for x, y in p) + " Z"
    return f'<path d="{d}" fill="{fill}" stroke="{O}" stroke-width="{sw}" stroke-linejoin="round"{extra}/>'
def flat(p, fill, extra=""):
    d = "M" + " L".join(f(x)+" "+f(y) for x, y in p) + " Z"
    return f'<path d="{d}" fill="{fill}"{extra}/>'
def rod(p, col, w=2.4, edge=1.6):
    d = "M" + " L".join(f(x)+" "+f(y) for x, y in p)
    return (f'<path d="{d}" fill="none" stroke="{O}" stroke-width="{f(w+edge)}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"/>')
def line(p, col=O, w=1, op=None):
    d = "M" + " L".join(f(x)+" "+f(y) for x, y in p)
    o = f' opacity="{op}"' if op else ""
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{f(w)}" stroke-linecap="round"{o}/>'
def shadow(cx, cy, rx, ry=1.6):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{O}" opacity="0.26"/>'
def circ(cx, cy, r, fill, sw=1.5):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}" stroke="{O}" stroke-width="{f(sw)}"/>'

def spoked(cx, cy, r, n, ang, tyre="#3f3230", tw=2.6, rim="#9aa5a8", spoke="#9aa5a8", hub="#7f8a8f"):
    """A see-through wheel: rubber ring, thin rim, spokes turned by ang degrees."""
    s = []
    rm = r - tw / 2
    s.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(rm)}" fill="none" stroke="{O}" stroke-width="{f(tw+2.4)}"/>')
    s.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(rm)}" fill="none" stroke="{tyre}" stroke-width="{f(tw)}"/>')
    ri = r - tw - 0.4
    d = ""
    for k in range(n):
        a = math.radians(ang + k * 360 / n)
        d += f"M{f(cx)} {f(cy)} L{f(cx+ri*math.cos(a))} {f(cy+ri*math.sin(a))} "
    s.append(f'<path d="{d.strip()}" stroke="{O}" stroke-width="1.6" stroke-linecap="round"/>')
    s.append(f'<path d="{d.strip()}" stroke="{spoke}" stroke-width="0.7" stroke-linecap="round"/>')
    s.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(ri)}" fill="none" stroke="{rim}" stroke-width="0.8"/>')
    s.append(circ(cx, cy, max(1.2, r * 0.16), hub, 1))
    return "".join(s)

def solid(cx, cy, r, ang, tyre="#3f3230", disc="#7f8a8f", holes=5):
    """A car wheel: fat tyre, steel disc with bolt holes that show the turn."""
    s = [circ(cx, cy, r, tyre, 1.5)]
    s.append(circ(cx, cy, r * 0.6, disc, 1.2))
    s.append(f'<path d="M{f(cx-r*0.5)} {f(cy-r*0.2)} Q{f(cx-r*0.45)} {f(cy-r*0.5)} {f(cx-r*0.1)} {f(cy-r*0.55)}" fill="none" stroke="#bfc6c9" stroke-width="1" stroke-linecap="round"/>')
    for k in range(holes):
        a = math.radians(ang + k * 360 / holes)
        s.append(f'<circle cx="{f(cx+r*0.36*math.cos(a))}" cy="{f(cy+r*0.36*math.sin(a))}" r="{f(max(0.6, r*0.07))}" fill="{O}"/>')
    s.append(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r*0.14)}" fill="#5f6670" stroke="{O}" stroke-width="0.8"/>')
    return "".join(s)

def caster(cx, cy, r, ang):
    s = [circ(cx, cy, r, "#3f3230", 1.3), circ(cx, cy, r * 0.45, "#9aa5a8", 0.9)]
    a = math.radians(ang)
    s.append(line([(cx - r*0.8*math.cos(a), cy - r*0.8*math.sin(a)), (cx + r*0.8*math.cos(a), cy + r*0.8*math.sin(a))], O, 0.8))
    return "".join(s)

def svg(name, w, h, body):
    with open(os.path.join(OUT, name + ".svg"), "w") as fh:
        fh.write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n')
        fh.write(body.replace("><", ">\n<") if False else body)
        fh.write("\n</svg>\n")

WOOD_L, WOOD, WOOD_D, TIMBER = "#a07e5e", "#8a6a4f", "#6e5240", "#5a3c30"
ST_L, ST, ST_D, ST_HI = "#9aa5a8", "#7f8a8f", "#5f6670", "#bfc6c9"
RUST = "#a5603c"
TEAL_L, TEAL, TEAL_D = "#6d8f87", "#5b7b74", "#4a6660"
OCH_L, OCH, OCH_D = "#d4a35a", "#c08a3e", "#9c6d2e"
RED, RED_D = "#c0503f", "#8c4a3f"
GRN_L, GRN, GRN_D = "#6f8a5a", "#6f7a4f", "#5f7a5e"
CREAM, CREAM_D, BURLAP = "#e3d6b4", "#d3c3a4", "#b9a88a"

def grip(x, y):
    # the end the man holds: a short dark rubber grip
    return rod([(x - 3, y + 0.4), (x, y)], "#3f3230", 2.6, 1.4)

# --- cart_0: the sack before any cart, only a coil of rope lying on the ground
def cart0(fr):
    b = shadow(10, 9.2, 8, 0.8)
    b += f'<ellipse cx="10" cy="6.6" rx="7.6" ry="2.6" fill="{BURLAP}" stroke="{O}" stroke-width="1.2"/>'
    b += f'<ellipse cx="10" cy="6.2" rx="4.6" ry="1.4" fill="none" stroke="{O}" stroke-width="2.4"/>'
    b += f'<ellipse cx="10" cy="6.2" rx="4.6" ry="1.4" fill="none" stroke="{CREAM_D}" stroke-width="1.2"/>'
    b += f'<path d="M4 5.4 Q10 3.2 16 5.4" fill="none" stroke="{CREAM}" stroke-width="0.8" stroke-linecap="round"/>'
    tail = "M16.6 7 Q18.4 7.6 18.8 8.8" if fr == 0 else "M16.6 7 Q18.6 7.2 19.2 8.6"
    b += f'<path d="{tail}" fill="none" stroke="{O}" stroke-width="2.2" stroke-linecap="round"/><path d="{tail}" fill="none" stroke="{CREAM_D}" stroke-width="1" stroke-linecap="round"/>'
    return 20, 10, b

# --- cart_1: wicker basket on two little wheels with a pull rod
def cart1(fr):
    W, H = 32, 30; g = H - 1
    b = shadow(12, g - 0.2, 11, 1.3)
    b += rod([(17, 16), (29, g - 24)], WOOD_L, 1.8)
    b += grip(30.2, g - 24.2)
    b += poly([(2, 10), (22, 10), (20, 24), (4, 24)], WOOD, 1.8)
    b += flat([(17.5, 11), (21, 11), (19.2, 23), (16.5, 23)], WOOD_D)
    b += flat([(3.2, 11), (5.4, 11), (6.6, 23), (4.8, 23)], WOOD_L)
    for y in (14, 17.5, 21):
        b += line([(2.8 + (y - 10) * 0.14, y), (21.4 - (y - 10) * 0.14, y)], O, 0.8, 0.55)
    for x in (7, 10.5, 14):
        b += line([(x, 10.6), (x + 0.2, 23.6)], O, 0.7, 0.4)
    b += f'<rect x="1" y="8.4" width="22" height="3" rx="1.5" fill="{WOOD_L}" stroke="{O}" stroke-width="1.4"/>'
    b += rod([(5, 24), (12, 24.5), (19, 24)], ST_D, 1.2, 1.2)
    b += spoked(12, g - 4.5, 4.5, 4, 15 + 45 * fr, tw=1.6, spoke=ST_L, rim=ST_L)
    return W, H, b

# --- cart_2: wheelbarrow pulled wheel-last
def cart2(fr):
    W, H = 46, 34; g = H - 1
    b = shadow(22, g - 0.2, 20, 1.4)
    b += rod([(14, 24), (44, g - 24)], WOOD, 2.4)
    b += rod([(27, 23), (31, 29)], WOOD_D, 1.6)
    b += grip(45, g - 24.2)
    b += poly([(2, 10), (32, 11), (27, 23), (9, 23)], GRN, 2)
    b += flat([(26, 12), (31, 12.2), (26.6, 22), (22.8, 22)], GRN_D)
    b += flat([(3.6, 11.2), (7.8, 11.4), (11.2, 21.8), (9.6, 21.8)], GRN_L)
    b += f'<path d="M1 9.6 L33 10.6" stroke="{O}" stroke-width="3.4" stroke-linecap="round"/><path d="M1 9.6 L33 10.6" stroke="{ST}" stroke-width="1.6" stroke-linecap="round"/>'
    b += f'<ellipse cx="20" cy="17" rx="2.4" ry="1.6" fill="{RUST}" opacity="0.7"/>'
    b += rod([(9, 23), (9, g - 7)], ST_D, 1.4, 1.4)
    b += spoked(9, g - 7, 7, 6, 10 + 30 * fr, spoke=ST_L, rim=ST_L)
    return W, H, b

# --- cart_3: shopping trolley, pulled backwards by its bar with a rope
def cart3(fr):
    W, H = 50, 44; g = H - 1
    b = shadow(22, g - 0.2, 20, 1.4)
    b += rod([(40, 7), (44.5, 13), (49, g - 24)], CREAM_D, 1.0, 1.4)
    # wire basket, wider at the top
    b += poly([(3, 8), (40, 8), (36, 27), (9, 27)], "#3d3a52", 1.8, ' fill-opacity="0.18"')
    for k in range(1, 7):
        t = k / 7
        b += line([(3 + 37 * t, 8), (9 + 27 * t, 27)], ST_L, 0.8)
    for k in range(1, 4):
        t = k / 4
        b += line([(3 + 6 * t, 8 + 19 * t), (40 - 4 * t, 8 + 19 * t)], ST_L, 0.8)
    b += rod([(3, 8), (40, 8)], ST_L, 1.4, 1.4)
    b += rod([(9, 27), (36, 27)], ST, 1.4, 1.4)
    # push bar with its red plastic grip
    b += rod([(40, 8), (43, 3)], ST, 1.4, 1.4)
    b += f'<rect x="40.6" y="1" width="5" height="3.6" rx="1.6" fill="{RED}" stroke="{O}" stroke-width="1.2"/>'
    # chassis and bottom rack
    b += rod([(10, 27), (6, g - 5), (38, g - 5), (36, 27)], ST, 1.4, 1.4)
    b += line([(8, 33), (37, 33)], ST_L, 0.8)
    b += line([(7.5, 35.5), (37.5, 35.5)], ST_L, 0.8)
    b += caster(8, g - 2.8, 2.8, 20 + 90 * fr)
    b += caster(36, g - 2.8, 2.8, 65 + 90 * fr)
    return W, H, b

# --- cart_4: cargo bike walked along by the handlebar, crate on the back
def cart4(fr):
    W, H = 60, 40; g = H - 1
    b = shadow(29, g - 0.2, 27, 1.5)
    b += spoked(12, g - 9, 9, 8, 5 + 22.5 * fr)
    b += spoked(46, g - 9, 9, 8, 17 + 22.5 * fr)
    # frame
    b += rod([(12, g - 9), (27, g - 9), (24, 14), (12, g - 9)], TEAL, 1.8, 1.4)
    b += rod([(27, g - 9), (42, 14.5), (24, 14)], TEAL, 1.8, 1.4)
    b += rod([(46, g - 9), (42, 11), (43, 8)], TEAL_D, 1.8, 1.4)
    b += rod([(43, 8), (49, 9), (54, g - 24)], ST_D, 1.4, 1.4)
    b += grip(56, g - 24.2)
    # saddle
    b += rod([(24, 14), (23.2, 11)], ST_D, 1.2, 1.2)
    b += poly([(19, 10.4), (27, 10), (27.6, 11.4), (20, 12)], "#3f3230", 1.2)
    # rear rack and its crate
    b += rod([(12, g - 9), (4, 22.5), (22, 22.5), (23, 16)], ST, 1.2, 1.2)
    b += poly([(1.5, 6), (21, 6), (21, 22.5), (1.5, 22.5)], WOOD, 1.8)
    b += flat([(17.6, 7), (20, 7), (20, 21.5), (17.6, 21.5)], WOOD_D)
    b += flat([(2.5, 7), (4.3, 7), (4.3, 21.5), (2.5, 21.5)], WOOD_L)
    b += line([(1.5, 12), (21, 12)], O, 1); b += line([(1.5, 17), (21, 17)], O, 1)
    # pedal crank
    a = math.radians(30 + 90 * fr)
    b += rod([(27 - 3.6 * math.cos(a), g - 9 - 3.6 * math.sin(a)), (27 + 3.6 * math.cos(a), g - 9 + 3.6 * math.sin(a))], ST_D, 1.1, 1.2)
    b += circ(27, g - 9, 1.8, ST, 1)
    return W, H, b

# --- cart_5: hand truck leaning back toward him, two crates strapped on
def cart5(fr):
    W, H = 48, 70; g = H - 1
    b = shadow(20, g - 0.2, 15, 1.4)
    ax, ay = 14, g - 7
    # load first, the frame rails over its right side
    tilt = 12
    b += f'<g transform="rotate({tilt} {ax} {ay})">'
    b += poly([(-1, 43), (20, 43), (20, 63), (-1, 63)], WOOD, 1.8)
    b += flat([(16.5, 44), (19, 44), (19, 62), (16.5, 62)], WOOD_D)
    b += flat([(0, 44), (2, 44), (2, 62), (0, 62)], WOOD_L)
    b += line([(-1, 49.5), (20, 49.5)], O, 1, 0.8); b += line([(-1, 56.5), (20, 56.5)], O, 1, 0.8)
    b += poly([(1, 22), (19.5, 22), (19.5, 42.6), (1, 42.6)], "#a8a09c", 1.8)
    b += flat([(16, 23), (18.6, 23), (18.6, 41.6), (16, 41.6)], "#8e8682")
    b += flat([(2, 23), (3.8, 23), (3.8, 41.6), (2, 41.6)], "#bdb5ae")
    b += line([(4, 28), (16, 28)], O, 1, 0.5)
    b += rod([(-1.5, 34), (21.5, 34)], OCH, 1.2, 1.2)
    b += rod([(-1.5, 52), (21.5, 52)], OCH, 1.2, 1.2)
    # frame: rails, cross bars, nose plate, handle loop
    b += rod([(21, 64), (21, 8)], RED, 2, 1.6)
    b += rod([(21, 8), (21, 3), (26, 3)], RED, 2, 1.6)
    b += rod([(21, 24), (25.4, 24)], RED_D, 1.4, 1.4)
    b += poly([(-2, 64), (22, 64), (22, 66.5), (-2, 66.5)], ST, 1.4)
    b += '</g>'
    # pull bar out at his hand height
    # the rail point at his hand height, after the tilt
    t = math.radians(tilt); ry = g - 26
    v = (ry - ay) / math.cos(t) - 11 * math.tan(t)
    rx = ax + 11 * math.cos(t) - v * math.sin(t)
    b += rod([(rx, ry), (46, g - 24)], ST, 1.6, 1.4)
    b += grip(47, g - 24.2)
    b += spoked(ax, ay, 7, 5, 10 + 36 * fr, tw=3, spoke=ST_L, rim=ST_L, hub=RED_D)
    return W, H, b

# --- cart_6: motor cart, a small flatbed with an engine and a tiller
def cart6(fr):
    W, H = 70, 44; g = H - 1
    b = shadow(33, g - 0.2, 31, 1.6)
    b += rod([(56, 24), (68, g - 24)], ST_D, 1.8, 1.4)
    b += grip(69, g - 24.2)
    # engine box with exhaust
    b += rod([(53, 19), (53, 12), (50, 10)], ST_D, 1.4, 1.4)
    b += poly([(44, 18), (58, 18), (59, 31), (44, 31)], OCH, 1.8)
    b += flat([(54.5, 19), (57.6, 19), (58.2, 30), (54.5, 30)], OCH_D)
    b += flat([(45, 19), (46.8, 19), (46.8, 30), (45, 30)], OCH_L)
    b += line([(48, 22), (53, 22)], O, 1); b += line([(48, 25), (53, 25)], O, 1)
    b += circ(51, 28.6, 1, ST_D, 0.8)
    # bed with low sides
    b += poly([(2, 14), (44, 14), (44, 31), (2, 31)], "#8a928c", 2)
    b += flat([(39, 15), (43, 15), (43, 30), (39, 30)], "#6f7772")
    b += flat([(3, 15), (5.4, 15), (5.4, 30), (3, 30)], "#a1a8a2")
    for x in (12, 20, 28, 36):
        b += line([(x, 15.5), (x, 29.5)], "#6f7772", 1.2)
    b += f'<rect x="1" y="12.4" width="44" height="3" rx="1" fill="#a1a8a2" stroke="{O}" stroke-width="1.4"/>'
    b += f'<ellipse cx="16" cy="24" rx="3" ry="2" fill="{RUST}" opacity="0.6"/>'
    b += poly([(1, 31), (46, 31), (46, 34), (1, 34)], ST_D, 1.4)
    b += solid(13, g - 8, 8, 20 + 36 * fr)
    b += solid(36, g - 8, 8, 50 + 36 * fr)
    return W, H, b

# --- cart_7: trailer made from the back of an old pickup, on a drawbar
def cart7(fr):
    W, H = 86, 48; g = H - 1
    b = shadow(38, g - 0.2, 36, 1.6)
    b += rod([(58, 33), (83, g - 24)], ST_D, 2.2, 1.6)
    b += rod([(58, 26), (74, g - 25)], ST_D, 1.6, 1.4)
    b += circ(83.6, g - 24, 2, ST, 1.2)
    # pickup bed
    b += poly([(2, 10), (64, 10), (64, 34), (2, 34)], TEAL, 2)
    b += flat([(58, 11), (63, 11), (63, 33), (58, 33)], TEAL_D)
    b += flat([(3, 11), (6, 11), (6, 33), (3, 33)], TEAL_L)
    b += line([(2, 17), (64, 17)], O, 1.2)
    b += f'<path d="M24 34 L24 26 Q24 20 34 20 Q44 20 44 26 L44 34 Z" fill="#3d3a52" stroke="{O}" stroke-width="1.6" stroke-linejoin="round"/>'
    b += f'<rect x="3" y="20" width="4" height="6" rx="1" fill="{RED}" stroke="{O}" stroke-width="1.2"/>'
    b += f'<rect x="1" y="8.4" width="64" height="3" rx="1" fill="#8fb0a6" stroke="{O}" stroke-width="1.4"/>'
    b += f'<ellipse cx="52" cy="27" rx="3.4" ry="2.2" fill="{RUST}" opacity="0.65"/><ellipse cx="10" cy="30" rx="2.4" ry="1.6" fill="{RUST}" opacity="0.6"/>'
    b += poly([(0.5, 32), (6, 32), (6, 36), (0.5, 36)], ST_D, 1.4)
    b += solid(34, g - 10, 10, 15 + 36 * fr)
    return W, H, b

# --- cart_8: the scrap truck, towed on a short bar, a heap of scrap in the back
def cart8(fr):
    W, H = 118, 62; g = H - 1
    b = shadow(52, g - 0.2, 50, 1.8)
    b += rod([(102, 44), (114.6, g - 24)], ST_D, 2.2, 1.6)
    b += circ(115, g - 24, 1.8, ST, 1.1)
    # scrap heap showing over the bed sides
    b += poly([(6, 24), (10, 14), (18, 16), (22, 8), (30, 12), (38, 6), (46, 13), (56, 11), (64, 24)], "#6f7772", 1.6)
    b += rod([(14, 18), (26, 3)], RUST, 1.8, 1.4)
    b += poly([(40, 8), (50, 4), (53, 12), (43, 15)], RUST, 1.4)
    b += f'<circle cx="31" cy="14" r="5" fill="#3f3230" stroke="{O}" stroke-width="1.4"/><circle cx="31" cy="14" r="2" fill="{ST}" stroke="{O}" stroke-width="0.8"/>'
    b += rod([(54, 18), (62, 8)], ST_L, 1.4, 1.2)
    # bed
    b += poly([(2, 20), (68, 20), (68, 44), (2, 44)], RUST, 2)
    b += flat([(62, 21), (67, 21), (67, 43), (62, 43)], RED_D)
    b += flat([(3, 21), (6, 21), (6, 43), (3, 43)], "#b8735d")
    for x in (16, 30, 44, 56):
        b += line([(x, 21), (x, 43)], RED_D, 1.4)
    # cab
    b += poly([(68, 44), (68, 12), (90, 12), (98, 27), (104, 29), (104, 44)], OCH, 2)
    b += flat([(97, 28), (103, 30), (103, 43), (97, 43)], OCH_D)
    b += flat([(69, 13), (72, 13), (72, 43), (69, 43)], OCH_L)
    b += poly([(74, 16), (88, 16), (94, 27), (74, 27)], "#3d3a52", 1.6)
    b += line([(74, 32), (96, 32)], O, 1.2)
    b += line([(84, 35), (88, 35)], O, 1.4)
    b += f'<rect x="101" y="31" width="3.4" height="4" rx="1" fill="#ffd27a" stroke="{O}" stroke-width="1.1"/>'
    b += poly([(66, 43), (106, 43), (106, 47), (66, 47)], ST_D, 1.4)
    b += poly([(1, 42), (68, 42), (68, 46), (1, 46)], ST_D, 1.4)
    b += f'<path d="M72 47 Q72 37 84 37 Q96 37 96 47 Z" fill="#3d3a52" stroke="{O}" stroke-width="1.4"/>'
    b += f'<path d="M12 46 Q12 37 24 37 Q36 37 36 46 Z" fill="#3d3a52" stroke="{O}" stroke-width="1.4"/>'
    b += solid(24, g - 11, 11, 10 + 36 * fr)
    b += solid(84, g - 11, 11, 40 + 36 * fr)
    return W, H, b

carts = [cart0, cart1, cart2, cart3, cart4, cart5, cart6, cart7, cart8]
for i, c in enumerate(carts):
    for fr in (0, 1):
        W, H, b = c(fr)
        svg(f"cart_{i}" + ("_1" if fr else ""), W, H, b)

# --- sacks: same registration as the man (body at the centre, soles 1 above the bottom).
# The bag keeps its right edge on his back and grows up and away from him, so it never covers his face.
def sack(size):
    # bag box in the man's own coordinates: left, top, right, bottom
    L, T, R, B = {15: (20, 20, 35, 50), 25: (14, 14, 35.5, 52), 35: (7, 7, 36, 54), 45: (-2, -1, 36.5, 56)}[size]
    W, H = {15: (76, 72), 25: (76, 72), 35: (76, 80), 45: (88, 90)}[size]
    dx, dy = (W - 76) / 2, H - 72
    w, h = R - L, B - T
    def P(u, v): return (L + dx + u * w, T + dy + v * h)
    def M(x, y): return (x + dx, y + dy)
    def smooth(pp, fill, sw=1.5):
        n = len(pp)
        mids = [((pp[k][0] + pp[(k + 1) % n][0]) / 2, (pp[k][1] + pp[(k + 1) % n][1]) / 2) for k in range(n)]
        d = f"M{f(mids[-1][0])} {f(mids[-1][1])} " + " ".join(f"Q{f(pp[k][0])} {f(pp[k][1])} {f(mids[k][0])} {f(mids[k][1])}" for k in range(n)) + " Z"
        st = f' stroke="{O}" stroke-width="{sw}" stroke-linejoin="round"' if sw else ""
        return f'<path d="{d}" fill="{fill}"{st}/>'
    b = ""
    # scrap poking out of the mouth once it gets full (behind the bag)
    if size >= 25:
        b += rod([P(0.62, 0.12), P(0.4, -0.06)], ST, 1.2, 1.2)
    if size >= 35:
        b += rod([P(0.74, 0.12), P(0.9, -0.05)], RUST, 1.3, 1.2)
    if size >= 45:
        b += poly([P(0.5, 0.1), P(0.56, -0.02), P(0.66, 0.0), P(0.64, 0.1)], "#6f7772", 1.2)
    outline = [(0.62, 0.06), (0.28, 0.08), (0.04, 0.32), (0.0, 0.66), (0.14, 0.94), (0.5, 1.0), (0.86, 0.94), (1.0, 0.7), (1.0, 0.34), (0.88, 0.08)]
    b += smooth([P(u, v) for u, v in outline], CREAM_D)
    # shade toward his back and along the bottom, light strip on the far side
    b += smooth([P(u, v) for u, v in [(0.86, 0.14), (0.96, 0.36), (0.97, 0.68), (0.84, 0.92), (0.5, 0.98), (0.36, 0.93), (0.66, 0.86), (0.8, 0.66), (0.8, 0.32)]], BURLAP, 0)
    b += smooth([P(u, v) for u, v in [(0.18, 0.16), (0.06, 0.36), (0.04, 0.64), (0.12, 0.8), (0.12, 0.6), (0.14, 0.34)]], CREAM, 0)
    # creases and a stitched patch
    b += line([P(0.36, 0.2), P(0.46, 0.34), P(0.4, 0.5)], O, 0.9, 0.45)
    b += line([P(0.62, 0.58), P(0.7, 0.76)], O, 0.9, 0.45)
    px, py = P(0.2, 0.52)
    pw, ph = 0.24 * w, 0.13 * h
    b += f'<g transform="rotate(-8 {f(px)} {f(py)})"><rect x="{f(px)}" y="{f(py)}" width="{f(pw)}" height="{f(ph)}" rx="0.6" fill="{BURLAP}" stroke="{O}" stroke-width="1"/>'
    b += f'<path d="M{f(px+1)} {f(py+1)} L{f(px+pw-1)} {f(py+1)}" stroke="{O}" stroke-width="0.7" stroke-dasharray="1 1" opacity="0.7"/></g>'
    # tied mouth: a gathered tuft
    mx, my = P(0.76, 0.06)
    k = 0.6 + 0.4 * w / 15
    b += poly([(mx - 3 * k, my + 1.5), (mx - 2.4 * k, my - 2.4 * k), (mx, my - 1.2 * k), (mx + 2.6 * k, my - 2.6 * k), (mx + 3 * k, my + 1.5)], BURLAP, 1.3)
    b += f'<rect x="{f(mx - 3.2 * k)}" y="{f(my)}" width="{f(6.4 * k)}" height="2.2" rx="1" fill="{WOOD}" stroke="{O}" stroke-width="1.1"/>'
    # rope strap from the bag over his shoulder and down across his chest
    strap = [M(R - 1.5, 33), M(36.5, 28.6), M(40.6, 31.2), M(43.6, 37.5)]
    d = f"M{f(strap[0][0])} {f(strap[0][1])} Q{f(strap[1][0])} {f(strap[1][1]-1)} {f(strap[2][0])} {f(strap[2][1])} L{f(strap[3][0])} {f(strap[3][1])}"
    b += f'<path d="{d}" fill="none" stroke="{O}" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>'
    b += f'<path d="{d}" fill="none" stroke="{WOOD_L}" stroke-width="1.4" stroke-linecap="round" stroke-linejoin="round"/>'
    return W, H, b

for size in (15, 25, 35, 45):
    W, H, b = sack(size)
    svg(f"sack_{size}", W, H, b)
print("ok")
