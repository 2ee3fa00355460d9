from common import *

def flatcap(hx, hy, r, p):
    c, d = p.get("hat_col", ("#8a928c", "#6f7772"))
    return (f'<path d="M{f(hx+r+0.8)} {f(hy-1.6)} Q{f(hx+r+1)} {f(hy-r-2.6)} {f(hx-1)} {f(hy-r-2)} Q{f(hx-r-1)} {f(hy-r-1.2)} {f(hx-r-0.6)} {f(hy-r*0.5)} Z" fill="{c}" {ol()}/>'
            f'<path d="M{f(hx-r*0.4)} {f(hy-r*0.75)} L{f(hx-r-4.6)} {f(hy-r*0.6)} Q{f(hx-r-4.8)} {f(hy-r*0.4)} {f(hx-r-3.6)} {f(hy-r*0.4)} L{f(hx-r*0.3)} {f(hy-r*0.45)} Z" fill="{d}" {ol()}/>\n')

def bowler(hx, hy, r, p):
    c, d = p.get("hat_col", ("#3f3a4a", "#2f2a38"))
    return (f'<path d="M{f(hx-r+0.6)} {f(hy-r*0.55)} Q{f(hx-r+0.2)} {f(hy-r-4.6)} {f(hx+0.6)} {f(hy-r-4.6)} Q{f(hx+r+0.4)} {f(hy-r-4.4)} {f(hx+r)} {f(hy-r*0.5)} Z" fill="{c}" {ol()}/>'
            f'<path d="M{f(hx-r*0.3)} {f(hy-r-3.4)} Q{f(hx+r*0.4)} {f(hy-r-4.2)} {f(hx+r*0.6)} {f(hy-r-1)}" fill="none" stroke="#5f5568" stroke-width="1.2"/>'
            f'<path d="M{f(hx-r-2.4)} {f(hy-r*0.55)} Q{f(hx)} {f(hy-r*0.9)} {f(hx+r+2.4)} {f(hy-r*0.45)} Q{f(hx+r+2.4)} {f(hy-r*0.2)} {f(hx+r)} {f(hy-r*0.25)} L{f(hx-r-1)} {f(hy-r*0.3)} Q{f(hx-r-2.6)} {f(hy-r*0.3)} {f(hx-r-2.4)} {f(hy-r*0.55)} Z" fill="{d}" {ol()}/>\n')

def tophat(hx, hy, r, p):
    c, d = p.get("hat_col", ("#3f3a4a", "#2f2a38"))
    band = p.get("band", "#8c4a3f")
    return (f'<path d="M{f(hx-r+0.8)} {f(hy-r*0.6)} L{f(hx-r+1.4)} {f(hy-r-9)} L{f(hx+r-0.4)} {f(hy-r-9)} L{f(hx+r+0.2)} {f(hy-r*0.6)} Z" fill="{c}" {ol()}/>'
            f'<rect x="{f(hx-r+1)}" y="{f(hy-r-2.6)}" width="{f(2*r-0.8)}" height="2" fill="{band}"/>'
            f'<path d="M{f(hx+r-2.2)} {f(hy-r-8.4)} L{f(hx+r-1.8)} {f(hy-r*0.8)}" stroke="#5f5568" stroke-width="1.2"/>'
            f'<path d="M{f(hx-r-2.6)} {f(hy-r*0.55)} L{f(hx+r+2.6)} {f(hy-r*0.55)} Q{f(hx+r+3)} {f(hy-r*0.2)} {f(hx+r+1)} {f(hy-r*0.25)} L{f(hx-r-1.2)} {f(hy-r*0.25)} Q{f(hx-r-3)} {f(hy-r*0.2)} {f(hx-r-2.6)} {f(hy-r*0.55)} Z" fill="{d}" {ol()}/>\n')

def fedora(hx, hy, r, p):
    c, d = p.get("hat_col", ("#6d4f5e", "#57404c"))
    band = p.get("band", "#2b2233")
    return (f'<path d="M{f(hx-r+0.4)} {f(hy-r*0.5)} Q{f(hx-r)} {f(hy-r-4.4)} {f(hx-1)} {f(hy-r-3.2)} L{f(hx+1)} {f(hy-r-2)} L{f(hx+2.6)} {f(hy-r-3.6)} Q{f(hx+r+1)} {f(hy-r-3.6)} {f(hx+r+0.6)} {f(hy-r*0.5)} Z" fill="{c}" {ol()}/>'
            f'<path d="M{f(hx-r+0.3)} {f(hy-r*0.9)} L{f(hx+r+0.5)} {f(hy-r*0.9)} L{f(hx+r+0.5)} {f(hy-r*0.55)} L{f(hx-r+0.3)} {f(hy-r*0.55)} Z" fill="{band}"/>'
            f'<path d="M{f(hx-r-4.4)} {f(hy-r*0.2)} Q{f(hx)} {f(hy-r*0.9)} {f(hx+r+4)} {f(hy-r*0.5)} Q{f(hx+r+4)} {f(hy-r*0.25)} {f(hx+r+1)} {f(hy-r*0.3)} Q{f(hx-r)} {f(hy-r*0.4)} {f(hx-r-4.4)} {f(hy-r*0.2)} Z" fill="{d}" {ol()}/>\n')

def visor(hx, hy, r, p):
    c = p.get("hat_col", ("#6f8a5a", "#5f7a5e"))[0]
    return (f'<path d="M{f(hx-r+0.4)} {f(hy-r*0.55)} Q{f(hx)} {f(hy-r*0.8)} {f(hx+r+0.2)} {f(hy-r*0.45)} L{f(hx+r+0.3)} {f(hy-r*0.2)} Q{f(hx)} {f(hy-r*0.55)} {f(hx-r+0.2)} {f(hy-r*0.25)} Z" fill="{INK}"/>'
            f'<path d="M{f(hx-r*0.2)} {f(hy-r*0.6)} L{f(hx-r-5)} {f(hy-r*0.2)} Q{f(hx-r-5)} {f(hy+0.2)} {f(hx-r-3.6)} {f(hy+0.2)} L{f(hx-r*0.2)} {f(hy-r*0.25)} Z" fill="{c}" fill-opacity="0.9" {ol(1.2)}/>\n')

def papercap(hx, hy, r, p):
    return (f'<path d="M{f(hx-r-0.2)} {f(hy-r*0.45)} L{f(hx-r+1.4)} {f(hy-r-4.6)} L{f(hx+r-1.2)} {f(hy-r-4.6)} L{f(hx+r+0.4)} {f(hy-r*0.45)} Z" fill="#f3ebdb" {ol()}/>'
            f'<path d="M{f(hx+r-3)} {f(hy-r-4.4)} L{f(hx+r-1.8)} {f(hy-r*0.5)}" stroke="#d9d3c8" stroke-width="2"/>'
            f'<path d="M{f(hx-r+0.2)} {f(hy-r*0.9)} L{f(hx+r)} {f(hy-r*0.9)}" stroke="#c0503f" stroke-width="1.4"/>\n')

def bandana(hx, hy, r, p):
    c = p.get("hat_col", ("#c0503f", "#8c4a3f"))
    return (f'<path d="M{f(hx-r+0.1)} {f(hy-r*0.35)} Q{f(hx-r)} {f(hy-r-0.8)} {f(hx+0.4)} {f(hy-r-0.8)} Q{f(hx+r+0.8)} {f(hy-r-0.6)} {f(hx+r+0.5)} {f(hy-0.6)} Q{f(hx)} {f(hy-r*0.7)} {f(hx-r+0.1)} {f(hy-r*0.35)} Z" fill="{c[0]}" {ol(1.3)}/>'
            f'<path d="M{f(hx+r)} {f(hy-1.4)} L{f(hx+r+4.4)} {f(hy+1.2)} L{f(hx+r+3.6)} {f(hy+2.8)} Z M{f(hx+r)} {f(hy-1.2)} L{f(hx+r+2.6)} {f(hy+3.8)} L{f(hx+r+1.2)} {f(hy+4.2)} Z" fill="{c[1]}" {ol(1.1)}/>\n')

def hood(hx, hy, r, p):
    c, d = p.get("hat_col", ("#6d4f5e", "#57404c"))
    s = (f'<path d="M{f(hx-r-1.4)} {f(hy+r+1)} Q{f(hx-r-3.4)} {f(hy-r-3)} {f(hx+1)} {f(hy-r-3.4)} Q{f(hx+r+4.6)} {f(hy-r-2.4)} {f(hx+r+4)} {f(hy+r+5)} '
         f'L{f(hx+r*0.4)} {f(hy+r+4)} Q{f(hx+r*0.7)} {f(hy-r*0.4)} {f(hx-1)} {f(hy-r*0.6)} Q{f(hx-r+0.6)} {f(hy-r*0.5)} {f(hx-r+0.6)} {f(hy+r+0.6)} Z" fill="{c}" {ol()}/>'
         f'<path d="M{f(hx+r*0.5)} {f(hy-r-1.6)} Q{f(hx+r+3.6)} {f(hy-r)} {f(hx+r+3)} {f(hy+r+4.4)} L{f(hx+r+1.4)} {f(hy+r+4.2)} Q{f(hx+r+1.6)} {f(hy-r*0.4)} {f(hx+r*0.5)} {f(hy-r-1.6)} Z" fill="{d}"/>\n')
    if p.get("hood_shadow"):
        # the face sits in the hood's shadow; only the eyes catch the light
        s = (f'<path d="M{f(hx-r+0.2)} {f(hy+r)} Q{f(hx-r-0.6)} {f(hy-r*0.6)} {f(hx)} {f(hy-r*0.7)} Q{f(hx+r*0.8)} {f(hy-r*0.5)} {f(hx+r*0.6)} {f(hy+r+1)} Z" fill="#3d3a52"/>'
             f'<circle cx="{f(hx-r*0.45)}" cy="{f(hy-0.4)}" r="0.9" fill="#ffd27a"/><circle cx="{f(hx+r*0.05)}" cy="{f(hy-0.6)}" r="0.8" fill="#ffd27a"/>\n') + s
    return s

def straw(hx, hy, r, p):
    return (f'<path d="M{f(hx-r+0.8)} {f(hy-r*0.5)} Q{f(hx-r+1)} {f(hy-r-3.4)} {f(hx+0.4)} {f(hy-r-3.4)} Q{f(hx+r)} {f(hy-r-3.4)} {f(hx+r)} {f(hy-r*0.5)} Z" fill="#d4a35a" {ol()}/>'
            f'<rect x="{f(hx-r+0.9)}" y="{f(hy-r*0.95)}" width="{f(2*r-0.8)}" height="1.6" fill="#8c4a3f"/>'
            f'<path d="M{f(hx-r-6)} {f(hy-r*0.2)} Q{f(hx)} {f(hy-r*0.95)} {f(hx+r+6)} {f(hy-r*0.2)} Q{f(hx+r+6.4)} {f(hy+0.4)} {f(hx+r+4)} {f(hy)} Q{f(hx)} {f(hy-r*0.5)} {f(hx-r-4)} {f(hy)} Q{f(hx-r-6.4)} {f(hy+0.4)} {f(hx-r-6)} {f(hy-r*0.2)} Z" fill="#c08a3e" {ol()}/>'
            f'<path d="M{f(hx-r-3)} {f(hy-r*0.3)} L{f(hx-r*0.6)} {f(hy-r*0.6)} M{f(hx+r*0.6)} {f(hy-r*0.55)} L{f(hx+r+3)} {f(hy-r*0.25)}" stroke="#9c6d2e" stroke-width="0.8"/>\n')

def helmet(hx, hy, r, p):
    return (f'<path d="M{f(hx-r-0.4)} {f(hy-r*0.4)} Q{f(hx-r)} {f(hy-r-3.6)} {f(hx+0.4)} {f(hy-r-3.6)} Q{f(hx+r+1.2)} {f(hy-r-3.4)} {f(hx+r+1)} {f(hy-r*0.4)} Z" fill="#d4a35a" {ol()}/>'
            f'<path d="M{f(hx+r*0.2)} {f(hy-r-3.2)} Q{f(hx+r+0.6)} {f(hy-r-2.2)} {f(hx+r+0.6)} {f(hy-r*0.5)} L{f(hx+r-1)} {f(hy-r*0.5)} Q{f(hx+r-1)} {f(hy-r-1.6)} {f(hx+r*0.2)} {f(hy-r-3.2)} Z" fill="#9c6d2e"/>'
            f'<path d="M{f(hx-r-2)} {f(hy-r*0.4)} L{f(hx+r+2)} {f(hy-r*0.4)} L{f(hx+r+2)} {f(hy-r*0.15)} L{f(hx-r-2)} {f(hy-r*0.15)} Z" fill="#c08a3e" {ol(1.2)}/>'
            f'<rect x="{f(hx-r-1.4)}" y="{f(hy-r-1.6)}" width="3.4" height="3.2" rx="0.8" fill="#5f6670" {ol(1.1)}/>'
            f'<circle cx="{f(hx-r-1.4)}" cy="{f(hy-r)}" r="1.3" fill="#fff0c4" {ol(0.9)}/>\n')

def aviator(hx, hy, r, p):
    return (f'<path d="M{f(hx-r+0.2)} {f(hy-r*0.3)} Q{f(hx-r)} {f(hy-r-1.6)} {f(hx+0.4)} {f(hy-r-1.6)} Q{f(hx+r+1.2)} {f(hy-r-1.4)} {f(hx+r+1)} {f(hy+1)} '
            f'L{f(hx+r*0.7)} {f(hy+r+1)} L{f(hx-r*0.05)} {f(hy+r+0.6)} L{f(hx-r*0.1)} {f(hy)} Q{f(hx-r*0.5)} {f(hy-r*0.4)} {f(hx-r+0.2)} {f(hy-r*0.3)} Z" fill="#8a6a4f" {ol()}/>'
            f'<path d="M{f(hx+r*0.3)} {f(hy-r)} Q{f(hx+r+0.4)} {f(hy-r*0.4)} {f(hx+r*0.6)} {f(hy+r)}" fill="none" stroke="#6e5240" stroke-width="1.6"/>'
            f'<path d="M{f(hx-r*0.9)} {f(hy-r*0.75)} L{f(hx+r*0.6)} {f(hy-r*0.85)}" stroke="{INK}" stroke-width="1.6"/>'
            f'<circle cx="{f(hx-r*0.55)}" cy="{f(hy-r*0.8)}" r="2" fill="#a3c2b8" {ol(1.2)}/><circle cx="{f(hx+r*0.2)}" cy="{f(hy-r*0.9)}" r="1.9" fill="#8fb0a6" {ol(1.2)}/>\n')

def propeller(hx, hy, r, p):
    spin = p.get("_frame", 0)
    blade = ("M{a} {y} L{b} {y2} L{b} {y3} Z", )
    top = hy - r - 2.6
    s = (f'<path d="M{f(hx-r+0.2)} {f(hy-r*0.4)} Q{f(hx-r)} {f(hy-r-2.6)} {f(hx+0.4)} {f(hy-r-2.6)} Q{f(hx+r+1)} {f(hy-r-2.4)} {f(hx+r+0.6)} {f(hy-r*0.4)} Z" fill="#c0503f" {ol()}/>'
         f'<path d="M{f(hx-r*0.3)} {f(hy-r-2.2)} L{f(hx-r*0.1)} {f(hy-r*0.45)} M{f(hx+r*0.5)} {f(hy-r-2)} L{f(hx+r*0.55)} {f(hy-r*0.45)}" stroke="#d4a35a" stroke-width="1.6"/>'
         f'<rect x="{f(hx-0.4)}" y="{f(top-2.6)}" width="1.6" height="3" fill="#5f6670" {ol(0.9)}/>\n')
    w = 5.6 if spin == 0 else 2.6
    s += (f'<ellipse cx="{f(hx-w/2)}" cy="{f(top-2.8)}" rx="{f(w/2)}" ry="1" fill="#d4a35a" {ol(1)}/>'
          f'<ellipse cx="{f(hx+0.8+w/2)}" cy="{f(top-2.8)}" rx="{f(w/2)}" ry="1" fill="#6d8f87" {ol(1)}/>\n')
    return s

def headscarf(hx, hy, r, p):
    c, d = p.get("hat_col", ("#a5603c", "#8c4a3f"))
    return (f'<path d="M{f(hx-r+0.8)} {f(hy-r*0.3)} Q{f(hx-r)} {f(hy-r-1.8)} {f(hx+0.6)} {f(hy-r-1.8)} Q{f(hx+r+1.8)} {f(hy-r-1.4)} {f(hx+r+1.6)} {f(hy+1.6)} '
            f'Q{f(hx+r+1.2)} {f(hy+r)} {f(hx+r*0.3)} {f(hy+r+0.8)} L{f(hx+r*0.1)} {f(hy+r*0.4)} Q{f(hx+r*0.4)} {f(hy-r*0.2)} {f(hx-1)} {f(hy-r*0.5)} Q{f(hx-r*0.6)} {f(hy-r*0.5)} {f(hx-r+0.8)} {f(hy-r*0.3)} Z" fill="{c}" {ol()}/>'
            f'<circle cx="{f(hx-r*0.3)}" cy="{f(hy-r*0.9)}" r="0.7" fill="#e3d6b4"/><circle cx="{f(hx+r*0.5)}" cy="{f(hy-r*0.5)}" r="0.7" fill="#e3d6b4"/><circle cx="{f(hx+r*0.9)}" cy="{f(hy+r*0.4)}" r="0.7" fill="#e3d6b4"/>'
            f'<path d="M{f(hx+r*0.3)} {f(hy+r+0.6)} L{f(hx+r+1.6)} {f(hy+r+3.2)} L{f(hx-0.4)} {f(hy+r+2.4)} Z" fill="{d}" {ol(1.1)}/>\n')

def beanie(hx, hy, r, p):
    c, d = p.get("hat_col", ("#6f7a4f", "#5f7a5e"))
    return (f'<path d="M{f(hx-r+0.2)} {f(hy-r*0.35)} Q{f(hx-r)} {f(hy-r-3)} {f(hx+0.6)} {f(hy-r-3)} Q{f(hx+r+1.2)} {f(hy-r-2.8)} {f(hx+r+0.8)} {f(hy-r*0.35)} Z" fill="{c}" {ol()}/>'
            f'<path d="M{f(hx-r-0.2)} {f(hy-r*0.6)} L{f(hx+r+1)} {f(hy-r*0.6)} L{f(hx+r+1)} {f(hy-r*0.2)} L{f(hx-r-0.2)} {f(hy-r*0.2)} Z" fill="{d}" {ol(1.2)}/>\n')

HATS = {"flatcap": flatcap, "bowler": bowler, "tophat": tophat, "fedora": fedora, "visor": visor, "papercap": papercap,
        "bandana": bandana, "hood": hood, "straw": straw, "helmet": helmet, "aviator": aviator, "propeller": propeller,
        "headscarf": headscarf, "beanie": beanie}
