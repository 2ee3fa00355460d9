from common import *

CX, G = 40, 71
SKIN = {"a": ("#e3b48f", "#c9966f"), "b": ("#c99a74", "#ad7f5c"), "c": ("#eec6a4", "#d4a987"), "d": ("#a87a5a", "#8c6246")}

def shoe(x, col):
    y = G
    return (f'<path d="M{f(x+3)} {f(y-4.6)} L{f(x+3.2)} {f(y)} L{f(x-6.4)} {f(y)} Q{f(x-6.8)} {f(y-3.4)} {f(x-2.6)} {f(y-4.4)} Z" '
            f'fill="{col}" {ol()}/>'
            f'<path d="M{f(x+3.2)} {f(y-1.2)} L{f(x-6.4)} {f(y-1.2)} L{f(x-6.4)} {f(y)} L{f(x+3.2)} {f(y)} Z" fill="{INK}"/>\n')

def torso_path(p, sy, hy):
    sw, hw, b = p.get("sw", 14), p.get("hw", 14), p.get("belly", 0)
    l, r = CX - sw / 2, CX + sw / 2
    hl, hr = CX - hw / 2, CX + hw / 2
    my = (sy + hy) / 2
    return (f"M{f(l)} {f(sy+2)} Q{f(l-b*2)} {f(my+b)} {f(hl)} {f(hy)} L{f(hr)} {f(hy)} "
            f"Q{f(r+1+b*0.3)} {f(my)} {f(r)} {f(sy+2)} Q{f(CX)} {f(sy-1.6)} {f(l)} {f(sy+2)} Z")

def torso(p, sy, hy):
    base, light, shade = p["coat"]
    sw, hw, b = p.get("sw", 14), p.get("hw", 14), p.get("belly", 0)
    l, r = CX - sw / 2, CX + sw / 2
    hl, hr = CX - hw / 2, CX + hw / 2
    my = (sy + hy) / 2
    s = f'<path d="{torso_path(p, sy, hy)}" fill="{base}" {ol()}/>\n'
    s += (f'<path d="M{f(r-3.2)} {f(sy+1)} Q{f(r-2+b*0.3)} {f(my)} {f(hr-3.4)} {f(hy-0.8)} L{f(hr-0.8)} {f(hy-0.8)} '
          f'Q{f(r+0.4+b*0.3)} {f(my)} {f(r-0.6)} {f(sy+2.2)} Z" fill="{shade}"/>\n')
    s += (f'<path d="M{f(l+1)} {f(sy+2.6)} Q{f(l-b*2+1.2)} {f(my+b)} {f(hl+1)} {f(hy-0.8)} L{f(hl+2.6)} {f(hy-0.8)} '
          f'Q{f(l-b*2+2.8)} {f(my+b)} {f(l+2.6)} {f(sy+2)} Z" fill="{light}"/>\n')
    return s

def head(p, hx, hy):
    r = p.get("r", 6.6)
    sk, sd = SKIN[p.get("skin", "a")]
    s = ""
    s += f'<rect x="{f(hx-1.2)}" y="{f(hy+r-3)}" width="4.6" height="5" fill="{sd}" {ol()}/>\n'
    nose = p.get("nose", 1.5)
    s += (f'<path d="M{f(hx-r+1.2)} {f(hy-1.6)} L{f(hx-r-1.6*nose)} {f(hy+1.3)} Q{f(hx-r-1.2*nose)} {f(hy+2.4)} {f(hx-r+1)} {f(hy+2.4)} Z" '
          f'fill="{sk}" {ol(1.3)}/>\n')
    s += (f'<path d="M{f(hx-r)} {f(hy-1)} Q{f(hx-r)} {f(hy-r)} {f(hx+0.4)} {f(hy-r)} Q{f(hx+r)} {f(hy-r)} {f(hx+r)} {f(hy)} '
          f'Q{f(hx+r)} {f(hy+r*0.8)} {f(hx+1)} {f(hy+r)} Q{f(hx-r+1.2)} {f(hy+r*1.02)} {f(hx-r+0.4)} {f(hy+2.6)} Z" fill="{sk}" {ol()}/>\n')
    s += (f'<path d="M{f(hx+r*0.35)} {f(hy-r+1)} Q{f(hx+r-0.8)} {f(hy-r*0.6)} {f(hx+r-0.8)} {f(hy)} Q{f(hx+r-0.9)} {f(hy+r*0.7)} {f(hx+1)} {f(hy+r-0.8)} '
          f'Q{f(hx+r*0.5)} {f(hy)} {f(hx+r*0.35)} {f(hy-r+1)} Z" fill="{sd}" opacity="0.8"/>\n')
    s += f'<ellipse cx="{f(hx+r*0.3)}" cy="{f(hy+0.6)}" rx="1.5" ry="2" fill="{sd}" {ol(1)}/>\n'
    ex, ey = hx - r * 0.45, hy - 0.5
    eye = p.get("eye", "dot")
    if eye == "dot":
        s += f'<circle cx="{f(ex)}" cy="{f(ey)}" r="0.8" fill="{INK}"/>\n'
    elif eye == "glasses":
        s += f'<circle cx="{f(ex)}" cy="{f(ey)}" r="2" fill="#c7d2c2" fill-opacity="0.6" {ol(1)}/><path d="M{f(ex+2)} {f(ey)} L{f(hx+r*0.2)} {f(ey-0.3)}" stroke="{INK}" stroke-width="0.9"/><circle cx="{f(ex)}" cy="{f(ey)}" r="0.6" fill="{INK}"/>\n'
    elif eye == "shades":
        s += f'<path d="M{f(ex-1.8)} {f(ey-1.2)} L{f(ex+2.4)} {f(ey-1.2)} L{f(ex+1.8)} {f(ey+1.2)} L{f(ex-1.4)} {f(ey+1.2)} Z" fill="{INK}"/><path d="M{f(ex+2)} {f(ey-1)} L{f(hx+r*0.2)} {f(ey-0.6)}" stroke="{INK}" stroke-width="1"/>\n'
    elif eye == "monocle":
        s += f'<circle cx="{f(ex)}" cy="{f(ey)}" r="0.7" fill="{INK}"/><circle cx="{f(ex)}" cy="{f(ey)}" r="1.9" fill="none" stroke="#d4a35a" stroke-width="0.9"/><path d="M{f(ex+0.8)} {f(ey+1.8)} Q{f(ex+2)} {f(ey+5)} {f(ex+3)} {f(hy+r+2)}" fill="none" stroke="#d4a35a" stroke-width="0.6"/>\n'
    elif eye == "none":
        pass
    elif eye == "wide":
        s += f'<ellipse cx="{f(ex)}" cy="{f(ey)}" rx="1.2" ry="1.5" fill="#f3ebdb" {ol(0.8)}/><circle cx="{f(ex-0.3)}" cy="{f(ey+0.2)}" r="0.75" fill="{INK}"/>\n'
    brow = p.get("brow", 0)
    if eye == "none":
        brow = None
    if brow is not None:
      s += f'<path d="M{f(ex-1.6)} {f(ey-2.2+brow)} L{f(ex+1.6)} {f(ey-2.2-brow)}" stroke="{INK}" stroke-width="0.9" stroke-linecap="round"/>\n'
    mouth = p.get("mouth", "flat")
    mx, my = hx - r * 0.62, hy + r * 0.52
    if mouth == "flat":
        s += f'<path d="M{f(mx)} {f(my)} L{f(mx+1.8)} {f(my)}" stroke="{INK}" stroke-width="0.8" stroke-linecap="round"/>\n'
    elif mouth == "smile":
        s += f'<path d="M{f(mx-0.2)} {f(my-0.6)} Q{f(mx+0.8)} {f(my+0.8)} {f(mx+2)} {f(my-0.2)}" fill="none" stroke="{INK}" stroke-width="0.8" stroke-linecap="round"/>\n'
    elif mouth == "frown":
        s += f'<path d="M{f(mx-0.2)} {f(my+0.4)} Q{f(mx+0.8)} {f(my-0.8)} {f(mx+2)} {f(my+0.4)}" fill="none" stroke="{INK}" stroke-width="0.8" stroke-linecap="round"/>\n'
    for kind in p.get("face", []):
        s += FACE[kind](hx, hy, r, p)
    s += HAIR[p.get("hair", "short")](hx, hy, r, p)
    if p.get("hat"):
        s += HATS[p["hat"]](hx, hy, r, p)
    return s

def _hair_col(p):
    return p.get("hair_col", "#6b5a55")

def hair_short(hx, hy, r, p):
    c = _hair_col(p)
    return (f'<path d="M{f(hx-r+0.6)} {f(hy-2.4)} Q{f(hx-r)} {f(hy-r-1.2)} {f(hx+0.6)} {f(hy-r-1)} Q{f(hx+r+1.2)} {f(hy-r)} {f(hx+r+0.6)} {f(hy+1)} '
            f'Q{f(hx+r)} {f(hy+r*0.6)} {f(hx+r*0.55)} {f(hy+r*0.55)} L{f(hx+r*0.5)} {f(hy-1.4)} Q{f(hx-1)} {f(hy-r*0.45)} {f(hx-r+0.6)} {f(hy-2.4)} Z" fill="{c}" {ol(1.3)}/>\n')

def hair_bald(hx, hy, r, p):
    c = _hair_col(p)
    return (f'<path d="M{f(hx+r*0.15)} {f(hy-1.8)} Q{f(hx+r+0.8)} {f(hy-2.4)} {f(hx+r+0.4)} {f(hy+1.4)} Q{f(hx+r-0.4)} {f(hy+r*0.6)} {f(hx+r*0.45)} {f(hy+r*0.6)} '
            f'Q{f(hx+r*0.7)} {f(hy)} {f(hx+r*0.15)} {f(hy-1.8)} Z" fill="{c}" {ol(1.1)}/>'
            f'<path d="M{f(hx-r*0.4)} {f(hy-r*0.7)} Q{f(hx)} {f(hy-r+0.6)} {f(hx+r*0.3)} {f(hy-r*0.8)}" fill="none" stroke="#f3ebdb" stroke-width="1.1" stroke-linecap="round" opacity="0.6"/>\n')

def hair_long(hx, hy, r, p):
    c = _hair_col(p)
    return (f'<path d="M{f(hx-r+0.6)} {f(hy-r*0.6)} Q{f(hx-r)} {f(hy-r-1.4)} {f(hx+0.6)} {f(hy-r-1.2)} Q{f(hx+r+1.6)} {f(hy-r)} {f(hx+r+1.4)} {f(hy+2)} '
            f'Q{f(hx+r+2)} {f(hy+r+3)} {f(hx+r+2.6)} {f(hy+r+6)} L{f(hx+r*0.2)} {f(hy+r+5)} Q{f(hx+r*0.6)} {f(hy+r*0.4)} {f(hx+r*0.4)} {f(hy-1.4)} '
            f'Q{f(hx-1)} {f(hy-r*0.85)} {f(hx-r+0.6)} {f(hy-r*0.6)} Z" fill="{c}" {ol(1.3)}/>\n')

def hair_none(hx, hy, r, p):
    return ""

def hair_messy(hx, hy, r, p):
    c = _hair_col(p)
    return (f'<path d="M{f(hx-r+0.2)} {f(hy-2)} L{f(hx-r-0.6)} {f(hy-r+0.4)} L{f(hx-r*0.4)} {f(hy-r-0.4)} L{f(hx-r*0.3)} {f(hy-r-2.2)} L{f(hx+r*0.2)} {f(hy-r-0.8)} '
            f'L{f(hx+r*0.6)} {f(hy-r-2)} L{f(hx+r*0.8)} {f(hy-r*0.6)} L{f(hx+r+1.6)} {f(hy-r*0.4)} L{f(hx+r+0.4)} {f(hy+1)} L{f(hx+r+1)} {f(hy+r*0.5)} '
            f'L{f(hx+r*0.5)} {f(hy+r*0.5)} L{f(hx+r*0.4)} {f(hy-1.4)} Q{f(hx-1)} {f(hy-r*0.4)} {f(hx-r+0.2)} {f(hy-2)} Z" fill="{c}" {ol(1.3)}/>\n')

HAIR = {"short": hair_short, "bald": hair_bald, "long": hair_long, "none": hair_none, "messy": hair_messy}

def face_beard(hx, hy, r, p):
    c = p.get("beard_col", _hair_col(p))
    return (f'<path d="M{f(hx+r*0.35)} {f(hy+1)} Q{f(hx+r*0.4)} {f(hy+r+2.6)} {f(hx-1)} {f(hy+r+3)} Q{f(hx-r-0.6)} {f(hy+r+2)} {f(hx-r+0.2)} {f(hy+r*0.35)} '
            f'Q{f(hx-r*0.5)} {f(hy+r*0.25)} {f(hx-r*0.35)} {f(hy+r*0.5)} L{f(hx-r*0.85)} {f(hy+r*0.6)} Q{f(hx-1)} {f(hy+r*0.2)} {f(hx+r*0.35)} {f(hy+1)} Z" fill="{c}" {ol(1.2)}/>\n')

def face_moustache(hx, hy, r, p):
    c = p.get("beard_col", _hair_col(p))
    return (f'<path d="M{f(hx-r-0.6)} {f(hy+r*0.35)} Q{f(hx-r*0.6)} {f(hy+1.6)} {f(hx-r*0.1)} {f(hy+r*0.3)} Q{f(hx-r*0.2)} {f(hy+r*0.5)} {f(hx-r*0.55)} {f(hy+r*0.45)} '
            f'Q{f(hx-r*0.85)} {f(hy+r*0.5)} {f(hx-r-0.6)} {f(hy+r*0.35)} Z" fill="{c}" {ol(0.9)}/>\n')

def face_stubble(hx, hy, r, p):
    return (f'<path d="M{f(hx-r+0.8)} {f(hy+r*0.3)} Q{f(hx-r+1)} {f(hy+r)} {f(hx+1)} {f(hy+r-0.4)} Q{f(hx+r*0.3)} {f(hy+r*0.4)} {f(hx+r*0.1)} {f(hy+1.6)} '
            f'Q{f(hx-r*0.3)} {f(hy+r*0.6)} {f(hx-r+0.8)} {f(hy+r*0.3)} Z" fill="#6b5a55" opacity="0.5"/>\n')

def face_scar(hx, hy, r, p):
    return f'<path d="M{f(hx-r*0.2)} {f(hy-r*0.75)} L{f(hx-r*0.55)} {f(hy+0.8)}" stroke="#8c4a3f" stroke-width="0.9" stroke-linecap="round"/>\n'

def face_cheek(hx, hy, r, p):
    return f'<ellipse cx="{f(hx-r*0.3)}" cy="{f(hy+r*0.35)}" rx="1.4" ry="0.9" fill="#c0503f" opacity="0.35"/>\n'

def face_mask(hx, hy, r, p):
    c = p.get("mask_col", "#5f7a5e")
    return (f'<path d="M{f(hx-r-1.2)} {f(hy+0.6)} L{f(hx+r*0.3)} {f(hy+0.4)} L{f(hx+r*0.3)} {f(hy+r*0.7)} Q{f(hx-1)} {f(hy+r+0.8)} {f(hx-r+0.2)} {f(hy+r*0.8)} Z" fill="{c}" {ol(1.1)}/>\n')

FACE = {"beard": face_beard, "moustache": face_moustache, "stubble": face_stubble, "scar": face_scar, "cheek": face_cheek, "mask": face_mask}
from hats import HATS

def arm(sh, pose, col, w):
    (sx, sy) = sh
    (ex, ey), (hx, hy) = pose
    return rod([(sx, sy), (sx + ex, sy + ey), (sx + hx, sy + hy)], col, w), (sx + hx, sy + hy)

def hand(x, y, p, r=2.3):
    sk, sd = SKIN[p.get("skin", "a")]
    c = p.get("glove", sk)
    return f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="{c}" {ol()}/>\n'

def figure(p, frame):
    p = dict(p, _frame=frame)
    lift = -0.7 * frame
    leg, T = p.get("leg", 24), p.get("T", 17)
    hipy = G - leg
    sy = hipy - T
    hemy = hipy + p.get("hem", 2)
    r = p.get("r", 6.6)
    hx, hy = CX - 1 + p.get("head_dx", 0), sy - r - 1.2 + p.get("head_dy", 0)
    legw = p.get("legw", 5.4)
    lc = p.get("legs", ("#5b4a3e", "#47392f"))
    shoe_c = p.get("shoe", "#3f3230")
    sleeve = p.get("sleeve", p["coat"])
    aw = p.get("armw", 4.4)
    out = []
    out.append(f'<ellipse cx="{CX}" cy="70.6" rx="{f(p.get("shadow", 12))}" ry="1.6" fill="{INK}" opacity="0.28"/>\n')
    for layer, fn in p.get("props", []):
        if layer == "behind":
            out.append(fn(None, None, p, frame))
    # back arm first: it sits behind the body
    up = []
    bpose = p.get("back_arm", ((1.6, 7.6), (2.6, 15)))
    a, bh = arm((CX + 2.4, sy + 3.2 + lift), bpose, sleeve[2], aw)
    up.append(a)
    if not p.get("back_hidden"):
        up.append(hand(*bh, p))
    for layer, fn in p.get("props", []):
        if layer == "backhand":
            up.append(fn(bh[0], bh[1], p, frame))
    legs = []
    if not p.get("robe"):
        spread = p.get("spread", 2.4)
        legs.append(rod([(CX + spread, hipy + 1), (CX + spread + 0.4, G - 3.6)], lc[1], legw))
        legs.append(shoe(CX + spread + 0.6, shoe_c))
        legs.append(rod([(CX - spread + 0.6, hipy + 1), (CX - spread, G - 3.6)], lc[0], legw))
        legs.append(shoe(CX - spread, shoe_c))
    body = []
    body.append(torso(p, sy + lift, hemy + (0 if p.get("robe") else lift)))
    for fn in p.get("details", []):
        body.append(fn(sy + lift, hipy + lift, hemy + lift, p, frame))
    for layer, fn in p.get("props", []):
        if layer == "over_torso":
            body.append(fn(None, None, p, frame))
    headg = head(p, hx, hy + lift)
    fpose = p.get("front_arm", ((-0.8, 8), (-2.4, 15.4)))
    if frame and p.get("front_arm_1"):
        fpose = p["front_arm_1"]
    fa, fh = arm((CX - 1.6, sy + 3.4 + lift), fpose, sleeve[0], aw)
    front = [fa]
    for layer, fn in p.get("props", []):
        if layer == "hand":
            front.append(fn(fh[0], fh[1], p, frame))
    if not p.get("front_hidden"):
        front.append(hand(*fh, p))
    for layer, fn in p.get("props", []):
        if layer == "top":
            front.append(fn(fh[0], fh[1], p, frame))
    # the back arm is drawn before the body so the torso overlaps its shoulder
    out = out + up + legs + body + [headg] + front
    return svg(80, 72, "".join(out))
