from figure import *

# ---------- torso details: (sy, hipy, hemy, p, frame) ----------
def apron(col, shade, extra=8, top=5):
    def fn(sy, hipy, hemy, p, fr):
        sw, b = p.get("sw", 14), p.get("belly", 0)
        l = CX - sw / 2
        y0, y1 = sy + top, hemy + extra
        return (f'<path d="M{f(l+1.4)} {f(y0)} L{f(l+sw*0.62)} {f(y0)} L{f(l+sw*0.7)} {f(y1)} L{f(l-b*1.6-1)} {f(y1)} Q{f(l-b*2.4)} {f(hipy-3)} {f(l+1.4)} {f(y0)} Z" fill="{col}" {ol()}/>'
                f'<path d="M{f(l+sw*0.45)} {f(y0+1)} L{f(l+sw*0.52)} {f(y1-0.8)} L{f(l+sw*0.66)} {f(y1-0.8)} L{f(l+sw*0.6)} {f(y0+1)} Z" fill="{shade}"/>'
                f'<path d="M{f(l+1.6)} {f(y0)} L{f(CX+sw*0.3)} {f(sy+1.2)} M{f(l-b*1.2)} {f(hipy-1)} L{f(CX+sw/2)} {f(hipy-1.6)}" stroke="{shade}" stroke-width="1.3"/>'
                f'<rect x="{f(l+sw*0.1)}" y="{f(hipy+1)}" width="{f(sw*0.3)}" height="3.4" fill="{shade}" {ol(1)}/>\n')
    return fn

def belt(col="#3f3230", buckle="#d4a35a"):
    def fn(sy, hipy, hemy, p, fr):
        sw, b = p.get("sw", 14), p.get("belly", 0)
        return (f'<path d="M{f(CX-p.get("hw",14)/2-b*0.6)} {f(hipy-2)} L{f(CX+sw/2+0.6)} {f(hipy-2)}" stroke="{col}" stroke-width="2.2"/>'
                f'<rect x="{f(CX-sw/2+1.2)}" y="{f(hipy-3.4)}" width="3" height="2.8" fill="none" stroke="{buckle}" stroke-width="1"/>\n')
    return fn

def buttons(n=3, col="#2b2233", dx=0.25):
    def fn(sy, hipy, hemy, p, fr):
        x = CX - p.get("sw", 14) * dx
        return "".join(f'<circle cx="{f(x)}" cy="{f(sy+5+i*(hemy-sy-7)/max(1,n-1))}" r="0.7" fill="{col}"/>' for i in range(n)) + "\n"
    return fn

def collar(col="#e3d6b4"):
    def fn(sy, hipy, hemy, p, fr):
        return f'<path d="M{f(CX-4)} {f(sy-0.4)} L{f(CX-2)} {f(sy+4)} L{f(CX+0.2)} {f(sy+0.2)} L{f(CX+2.6)} {f(sy+3)} L{f(CX+4)} {f(sy-0.2)}" fill="{col}" {ol(1.2)}/>\n'
    return fn

def tie(col="#8c4a3f"):
    def fn(sy, hipy, hemy, p, fr):
        return f'<path d="M{f(CX-1.6)} {f(sy+1)} L{f(CX-0.2)} {f(sy+1)} L{f(CX+0.2)} {f(sy+9)} L{f(CX-1)} {f(sy+10.6)} L{f(CX-2.2)} {f(sy+9)} Z" fill="{col}" {ol(1)}/>\n'
    return fn

def bowtie(col="#8c4a3f"):
    def fn(sy, hipy, hemy, p, fr):
        y = sy + 1.4
        return f'<path d="M{f(CX-4)} {f(y-1.6)} L{f(CX-0.8)} {f(y)} L{f(CX-4)} {f(y+1.6)} Z M{f(CX+2.4)} {f(y-1.6)} L{f(CX-0.8)} {f(y)} L{f(CX+2.4)} {f(y+1.6)} Z" fill="{col}" {ol(1)}/>\n'
    return fn

def vest(col, shade):
    def fn(sy, hipy, hemy, p, fr):
        sw = p.get("sw", 14)
        l = CX - sw / 2
        return (f'<path d="M{f(l+0.4)} {f(sy+2.4)} L{f(CX-2.4)} {f(sy+0.4)} L{f(CX)} {f(sy+8)} L{f(CX+1)} {f(sy+0.2)} L{f(CX+sw/2-0.6)} {f(sy+2.2)} '
                f'L{f(CX+sw/2)} {f(hipy-0.5)} L{f(l+0.2)} {f(hipy+0.5)} Z" fill="{col}" {ol(1.3)}/>'
                f'<path d="M{f(CX+sw/2-3.4)} {f(sy+2)} L{f(CX+sw/2-3.4)} {f(hipy-0.2)} L{f(CX+sw/2-0.4)} {f(hipy-0.4)} L{f(CX+sw/2-0.7)} {f(sy+2.4)} Z" fill="{shade}"/>'
                f'<circle cx="{f(CX-0.6)}" cy="{f(sy+10)}" r="0.7" fill="{INK}"/><circle cx="{f(CX-0.8)}" cy="{f(sy+13)}" r="0.7" fill="{INK}"/>\n')
    return fn

def stripes(col, n=4):
    def fn(sy, hipy, hemy, p, fr):
        sw = p.get("sw", 14)
        return "".join(f'<path d="M{f(CX-sw/2+0.6)} {f(sy+4+i*(hemy-sy-5)/n)} L{f(CX+sw/2-0.3)} {f(sy+4+i*(hemy-sy-5)/n)}" stroke="{col}" stroke-width="1.6"/>' for i in range(n)) + "\n"
    return fn

def scarf(col, shade, tail=12):
    def fn(sy, hipy, hemy, p, fr):
        sway = 0.8 * fr
        return (f'<path d="M{f(CX+1)} {f(sy+0.6)} Q{f(CX+6+sway)} {f(sy+tail*0.5)} {f(CX+9+sway)} {f(sy+tail)} L{f(CX+5.6+sway)} {f(sy+tail+1)} Q{f(CX+3.4)} {f(sy+tail*0.5)} {f(CX-1)} {f(sy+3)} Z" fill="{shade}" {ol(1.2)}/>'
                f'<path d="M{f(CX-5)} {f(sy-1.4)} Q{f(CX)} {f(sy+1.4)} {f(CX+5.4)} {f(sy-1.6)} L{f(CX+5.6)} {f(sy+1.8)} Q{f(CX)} {f(sy+5)} {f(CX-5.4)} {f(sy+2)} Z" fill="{col}" {ol(1.2)}/>\n')
    return fn

def hoodie_pocket(col):
    def fn(sy, hipy, hemy, p, fr):
        return f'<path d="M{f(CX-7.4)} {f(hipy-6)} L{f(CX+1)} {f(hipy-6)} L{f(CX+2)} {f(hipy+0.6)} L{f(CX-7.6)} {f(hipy+0.6)} Z" fill="{col}" {ol(1.2)}/>\n'
    return fn

def tanktop(skin):
    def fn(sy, hipy, hemy, p, fr):
        sk, sd = SKIN[skin]
        sw = p.get("sw", 14)
        return (f'<path d="M{f(CX-sw/2+0.4)} {f(sy+1.8)} Q{f(CX-2)} {f(sy+0.4)} {f(CX+sw/2-0.6)} {f(sy+1.8)} L{f(CX+3)} {f(sy+3)} Q{f(CX-1)} {f(sy+7)} {f(CX-4)} {f(sy+3)} Z" fill="{sk}" {ol(1.2)}/>\n')
    return fn

def shawl(col, shade):
    def fn(sy, hipy, hemy, p, fr):
        sw = p.get("sw", 14)
        return (f'<path d="M{f(CX-sw/2-1)} {f(sy+1)} Q{f(CX)} {f(sy-2)} {f(CX+sw/2+1.2)} {f(sy+1.4)} L{f(CX+sw/2+0.6)} {f(sy+9)} L{f(CX+1)} {f(sy+13)} L{f(CX-sw/2-0.6)} {f(sy+8)} Z" fill="{col}" {ol(1.3)}/>'
                f'<path d="M{f(CX-sw/2+1)} {f(sy+4)} L{f(CX+1)} {f(sy+10)} L{f(CX+sw/2-1)} {f(sy+4)}" fill="none" stroke="{shade}" stroke-width="1.2"/>\n')
    return fn

# ---------- props ----------
def p_wrench(x, y, p, fr):
    return (rod([(x - 0.6, y), (x - 2.6, y + 10)], "#8d949c", 2.2) +
            f'<path d="M{f(x-5.4)} {f(y+9.6)} L{f(x-1.2)} {f(y+8.6)} L{f(x-0.4)} {f(y+12)} L{f(x-1.8)} {f(y+13.6)} L{f(x-2.8)} {f(y+11.4)} L{f(x-4)} {f(y+13.8)} Z" fill="#8d949c" {ol(1.2)}/>\n')

def p_wheel(x, y, p, fr):
    cx, cy, R = CX - 15, G - 10.5, 10
    spokes = "".join(f'M{f(cx)} {f(cy)} L{f(cx+R*0.78*c)} {f(cy+R*0.78*s)} ' for c, s in [(1, 0), (0.5, 0.866), (-0.5, 0.866), (-1, 0), (-0.5, -0.866), (0.5, -0.866)])
    return (f'<ellipse cx="{f(cx)}" cy="70.6" rx="8" ry="1.4" fill="{INK}" opacity="0.25"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{R}" fill="none" stroke="{INK}" stroke-width="5"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{R}" fill="none" stroke="#8a6a4f" stroke-width="2.4"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{R+0.9}" fill="none" stroke="#5f6670" stroke-width="1"/>'
            f'<path d="{spokes}" stroke="{INK}" stroke-width="2.4"/><path d="{spokes}" stroke="#a07e5e" stroke-width="1"/>'
            f'<circle cx="{f(cx)}" cy="{f(cy)}" r="2.2" fill="#6e5240" {ol(1.2)}/>\n')

def p_moneybag(x, y, p, fr):
    return (f'<path d="M{f(x-1.6)} {f(y+1.4)} Q{f(x-7)} {f(y+5)} {f(x-6)} {f(y+10)} Q{f(x-5)} {f(y+12.4)} {f(x)} {f(y+12.4)} Q{f(x+5)} {f(y+12.4)} {f(x+5.6)} {f(y+9.6)} Q{f(x+6)} {f(y+5)} {f(x+1.6)} {f(y+1.4)} Z" fill="#c9a27e" {ol()}/>'
            f'<path d="M{f(x+2.8)} {f(y+4)} Q{f(x+5)} {f(y+7)} {f(x+4)} {f(y+11)} L{f(x+1.4)} {f(y+11.6)} Q{f(x+3)} {f(y+7)} {f(x+2.8)} {f(y+4)} Z" fill="#ad8767"/>'
            f'<circle cx="{f(x-0.6)}" cy="{f(y+7.8)}" r="2.4" fill="#d4a35a" {ol(1)}/><circle cx="{f(x-0.6)}" cy="{f(y+7.8)}" r="1" fill="#9c6d2e"/>'
            f'<path d="M{f(x-2.4)} {f(y+2)} L{f(x+2.4)} {f(y+2)}" stroke="#8c4a3f" stroke-width="1.4"/>\n')

def p_cards(x, y, p, fr):
    s = ""
    for i, (ang, col) in enumerate([(-28, "#f3ebdb"), (-8, "#e3d6b4"), (14, "#f3ebdb")]):
        a = ang + (4 if fr else 0) * (i - 1)
        s += (f'<g transform="translate({f(x)} {f(y)}) rotate({a})"><rect x="-2.4" y="-9" width="4.8" height="7" rx="0.8" fill="{col}" {ol(1)}/>'
              f'<circle cx="0" cy="-5.5" r="1" fill="{"#c0503f" if i != 1 else INK}"/></g>')
    return s + "\n"

def p_mug(x, y, p, fr):
    return (f'<path d="M{f(x+2)} {f(y-5)} Q{f(x+5.4)} {f(y-5)} {f(x+5.4)} {f(y-1.8)} Q{f(x+5.4)} {f(y+1.4)} {f(x+2)} {f(y+1)}" fill="none" stroke="{INK}" stroke-width="3.4"/>'
            f'<path d="M{f(x+2)} {f(y-5)} Q{f(x+5.4)} {f(y-5)} {f(x+5.4)} {f(y-1.8)} Q{f(x+5.4)} {f(y+1.4)} {f(x+2)} {f(y+1)}" fill="none" stroke="#d3c3a4" stroke-width="1.4"/>'
            f'<rect x="{f(x-4.4)}" y="{f(y-7)}" width="7" height="10" rx="1" fill="#d4a35a" {ol(1.3)}/>'
            f'<rect x="{f(x-3.4)}" y="{f(y-5.6)}" width="1.4" height="7.4" fill="#ffd27a"/>'
            f'<path d="M{f(x-5)} {f(y-6.4)} Q{f(x-5.4)} {f(y-9.4)} {f(x-2.4)} {f(y-9)} Q{f(x-1)} {f(y-10.8)} {f(x+1)} {f(y-9.2)} Q{f(x+3.8)} {f(y-9.6)} {f(x+3.4)} {f(y-6.6)} Z" fill="#f3ebdb" {ol(1.2)}/>\n')

def p_basket(x, y, p, fr):
    apples = "".join(f'<circle cx="{f(x+dx)}" cy="{f(y-1.4+dy)}" r="2.2" fill="{c}" {ol(1)}/>' for dx, dy, c in [(-4.6, 0, "#c0503f"), (-0.8, -1, "#6f8a5a"), (2.8, 0, "#c0503f"), (-2.6, -2.8, "#d4a35a")])
    return (f'<path d="M{f(x-7)} {f(y-1)} Q{f(x-1)} {f(y-10)} {f(x+5.6)} {f(y-1)}" fill="none" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M{f(x-7)} {f(y-1)} Q{f(x-1)} {f(y-10)} {f(x+5.6)} {f(y-1)}" fill="none" stroke="#a07e5e" stroke-width="1.2"/>' + apples +
            f'<path d="M{f(x-8)} {f(y-0.6)} L{f(x+6.6)} {f(y-0.6)} L{f(x+5)} {f(y+6)} L{f(x-6.4)} {f(y+6)} Z" fill="#a07e5e" {ol(1.3)}/>'
            f'<path d="M{f(x-7.4)} {f(y+2.4)} L{f(x+6)} {f(y+2.4)} M{f(x-3.6)} {f(y-0.6)} L{f(x-3.2)} {f(y+6)} M{f(x+1)} {f(y-0.6)} L{f(x+1)} {f(y+6)}" stroke="#6e5240" stroke-width="1"/>\n')

def p_breadbag(x, y, p, fr):
    return (rod([(x - 2, y + 2), (x - 5.4, y - 11)], "#d4a35a", 2.6) + rod([(x + 0.6, y + 2), (x - 1.2, y - 9)], "#c08a3e", 2.6) +
            f'<path d="M{f(x-5.6)} {f(y-3)} L{f(x+3.6)} {f(y-3)} L{f(x+4.4)} {f(y+8)} L{f(x-6.4)} {f(y+8)} Z" fill="#c9a27e" {ol(1.3)}/>'
            f'<path d="M{f(x+1.2)} {f(y-2.6)} L{f(x+3.4)} {f(y-2.6)} L{f(x+4)} {f(y+7.6)} L{f(x+1.6)} {f(y+7.6)} Z" fill="#ad8767"/>'
            f'<path d="M{f(x-5.6)} {f(y-3)} L{f(x-4)} {f(y-1.4)} L{f(x-2.4)} {f(y-3)} L{f(x-0.8)} {f(y-1.4)} L{f(x+0.8)} {f(y-3)} L{f(x+2.2)} {f(y-1.4)} L{f(x+3.6)} {f(y-3)}" fill="none" stroke="{INK}" stroke-width="1"/>\n')

def p_skewer(x, y, p, fr):
    steam = 1.2 * fr
    return (rod([(x + 1, y + 2), (x - 4, y - 14)], "#a07e5e", 1) +
            "".join(f'<rect x="{f(x-3.2-i*1.25-1.9)}" y="{f(y-4-i*4-1.9)}" width="3.8" height="3.8" rx="1" fill="{c}" {ol(1)}/>' for i, c in enumerate(["#8c4a3f", "#a5603c", "#8c4a3f"])) +
            f'<path d="M{f(x-8)} {f(y-16-steam)} Q{f(x-10)} {f(y-19-steam)} {f(x-7.6)} {f(y-21-steam)} Q{f(x-5.6)} {f(y-23-steam)} {f(x-7.4)} {f(y-26-steam)}" fill="none" stroke="#f3ebdb" stroke-width="1.4" stroke-linecap="round" opacity="0.7"/>\n')

def p_orb(x, y, p, fr):
    g = 0.5 * fr
    return (f'<circle cx="{f(x-1)}" cy="{f(y-5)}" r="{f(6+g)}" fill="#ffd27a" opacity="0.25"/>'
            f'<circle cx="{f(x-1)}" cy="{f(y-5)}" r="3.8" fill="#ffd27a" {ol(1.3)}/><circle cx="{f(x-2)}" cy="{f(y-6)}" r="1.6" fill="#fff0c4"/>\n')

def p_backpack(x, y, p, fr):
    sy = G - p.get("leg", 24) - p.get("T", 17) - 0.7 * fr
    bx = CX + 4
    return (f'<rect x="{f(bx)}" y="{f(sy-4)}" width="12" height="22" rx="3" fill="#6f8a5a" {ol()}/>'
            f'<rect x="{f(bx+8.4)}" y="{f(sy-3)}" width="2.8" height="20" rx="1" fill="#5f7a5e"/><rect x="{f(bx+0.8)}" y="{f(sy-3)}" width="2" height="20" rx="1" fill="#8aa374"/>'
            f'<rect x="{f(bx+2)}" y="{f(sy+8)}" width="9" height="7" rx="1.6" fill="#5f7a5e" {ol(1.2)}/>'
            f'<rect x="{f(bx-1)}" y="{f(sy-10.4)}" width="14" height="6.6" rx="3.3" fill="#a5603c" {ol(1.3)}/>'
            f'<path d="M{f(bx+3)} {f(sy-10.2)} L{f(bx+3)} {f(sy-3.8)} M{f(bx+9)} {f(sy-10.2)} L{f(bx+9)} {f(sy-3.8)}" stroke="#6e5240" stroke-width="1.2"/>'
            f'<rect x="{f(bx+11)}" y="{f(sy+14)}" width="4" height="6" rx="1.4" fill="#8d949c" {ol(1)}/>\n')

def p_straps(x, y, p, fr):
    sy = G - p.get("leg", 24) - p.get("T", 17) - 0.7 * fr
    return f'<path d="M{f(CX+4)} {f(sy+1)} Q{f(CX-3)} {f(sy+6)} {f(CX-3.4)} {f(sy+13)}" fill="none" stroke="#5f7a5e" stroke-width="2.2"/>\n'

def p_cane(x, y, p, fr):
    return (rod([(x - 0.4, y - 1.6), (x - 2.4, G - 0.8)], "#6e5240", 1.8) +
            f'<path d="M{f(x+2.4)} {f(y)} Q{f(x+2.4)} {f(y-3.6)} {f(x-0.6)} {f(y-3.4)} Q{f(x-2)} {f(y-3)} {f(x-0.8)} {f(y-1)}" fill="none" stroke="{INK}" stroke-width="4.2" stroke-linecap="round"/>'
            f'<path d="M{f(x+2.4)} {f(y)} Q{f(x+2.4)} {f(y-3.6)} {f(x-0.6)} {f(y-3.4)} Q{f(x-2)} {f(y-3)} {f(x-0.8)} {f(y-1)}" fill="none" stroke="#6e5240" stroke-width="1.8" stroke-linecap="round"/>\n')

def p_bindle(x, y, p, fr):
    ex, ey = x + 16, y + 6
    return (rod([(x - 3, y + 1.6), (ex, ey)], "#8a6a4f", 1.6) +
            f'<path d="M{f(ex-4)} {f(ey-1)} Q{f(ex-7)} {f(ey+8)} {f(ex+1)} {f(ey+9)} Q{f(ex+7)} {f(ey+8)} {f(ex+4)} {f(ey-1)} Q{f(ex)} {f(ey-3)} {f(ex-4)} {f(ey-1)} Z" fill="#c0503f" {ol(1.3)}/>'
            f'<circle cx="{f(ex-1.4)}" cy="{f(ey+3.4)}" r="0.8" fill="#f3ebdb"/><circle cx="{f(ex+2)}" cy="{f(ey+5.4)}" r="0.8" fill="#f3ebdb"/><circle cx="{f(ex-1.6)}" cy="{f(ey+6.8)}" r="0.8" fill="#f3ebdb"/>'
            f'<path d="M{f(ex-1.4)} {f(ey-2)} L{f(ex)} {f(ey+0.6)} L{f(ex+1.6)} {f(ey-2.2)}" fill="#8c4a3f" {ol(1)}/>\n')

def p_suitcase(x, y, p, fr):
    return (f'<path d="M{f(x-2.6)} {f(y+2)} L{f(x-2.6)} {f(y)} L{f(x+2.6)} {f(y)} L{f(x+2.6)} {f(y+2)}" fill="none" stroke="{INK}" stroke-width="3"/>'
            f'<path d="M{f(x-2.6)} {f(y+2)} L{f(x-2.6)} {f(y)} L{f(x+2.6)} {f(y)} L{f(x+2.6)} {f(y+2)}" fill="none" stroke="#6e5240" stroke-width="1.2"/>'
            f'<rect x="{f(x-8)}" y="{f(y+1.8)}" width="16" height="11" rx="1.6" fill="#8a6a4f" {ol()}/>'
            f'<rect x="{f(x+4)}" y="{f(y+2.8)}" width="3" height="9" fill="#6e5240"/><rect x="{f(x-7)}" y="{f(y+2.8)}" width="2" height="9" fill="#a07e5e"/>'
            f'<path d="M{f(x-4)} {f(y+1.8)} L{f(x-4)} {f(y+12.8)} M{f(x+3)} {f(y+1.8)} L{f(x+3)} {f(y+12.8)}" stroke="#5a3c30" stroke-width="1.3"/>'
            f'<rect x="{f(x-1)}" y="{f(y+3.2)}" width="2" height="1.6" fill="#d4a35a"/>\n')

def p_lantern(x, y, p, fr):
    sw = 0.8 * fr
    lx, ly = x + sw, y + 3
    return (f'<path d="M{f(x)} {f(y+1)} L{f(lx)} {f(ly)}" stroke="{INK}" stroke-width="1.2"/>'
            f'<circle cx="{f(lx)}" cy="{f(ly+6)}" r="8" fill="#ffd27a" opacity="0.2"/>'
            f'<path d="M{f(lx-3)} {f(ly)} L{f(lx+3)} {f(ly)} L{f(lx+3.6)} {f(ly+2)} L{f(lx-3.6)} {f(ly+2)} Z" fill="#5f6670" {ol(1.1)}/>'
            f'<rect x="{f(lx-3)}" y="{f(ly+2)}" width="6" height="7.6" rx="1" fill="#ffd27a" {ol(1.2)}/><rect x="{f(lx-1)}" y="{f(ly+3.6)}" width="2" height="4" rx="1" fill="#fff0c4"/>'
            f'<path d="M{f(lx-3)} {f(ly+5.8)} L{f(lx+3)} {f(ly+5.8)}" stroke="#5f6670" stroke-width="0.9"/>'
            f'<rect x="{f(lx-3.8)}" y="{f(ly+9.4)}" width="7.6" height="2" fill="#5f6670" {ol(1.1)}/>\n')

def p_headbasket(x, y, p, fr):
    r = p.get("r", 6.6)
    hx = CX - 1
    top = G - p.get("leg", 24) - p.get("T", 17) - r - 1.2 - r - 0.7 * fr
    s = (f'<path d="M{f(hx-9)} {f(top-6)} L{f(hx+9)} {f(top-6)} L{f(hx+7)} {f(top+0.6)} L{f(hx-7)} {f(top+0.6)} Z" fill="#c08a3e" {ol(1.3)}/>')
    s += "".join(f'<circle cx="{f(hx+dx)}" cy="{f(top-7)}" r="2.6" fill="{c}" {ol(1)}/>' for dx, c in [(-5, "#6f8a5a"), (-0.6, "#d4a35a"), (4, "#6f8a5a")])
    s += (f'<path d="M{f(hx-9)} {f(top-6)} L{f(hx+9)} {f(top-6)} L{f(hx+7)} {f(top+0.6)} L{f(hx-7)} {f(top+0.6)} Z" fill="#c08a3e" {ol(1.3)}/>'
          f'<path d="M{f(hx-8)} {f(top-3)} L{f(hx+8)} {f(top-3)}" stroke="#9c6d2e" stroke-width="1.2"/>'
          f'<ellipse cx="{f(hx)}" cy="{f(top+0.6)}" rx="5" ry="1.4" fill="#e3d6b4" {ol(1)}/>\n')
    return s

def p_coins(x, y, p, fr):
    s = ""
    for i in range(4):
        s += f'<ellipse cx="{f(x-1)}" cy="{f(y-2-i*1.8)}" rx="3.4" ry="1.3" fill="#d4a35a" {ol(1)}/>'
    flip = "#ffd27a" if fr else "#c08a3e"
    s += f'<ellipse cx="{f(x-1)}" cy="{f(y-12-fr)}" rx="{f(1.2 if fr else 2.6)}" ry="2.6" fill="{flip}" {ol(1)}/>'
    return s + "\n"

def p_bowl(x, y, p, fr):
    return (f'<path d="M{f(x-7)} {f(y-3)} L{f(x+4)} {f(y-3)} Q{f(x+3.4)} {f(y+2.6)} {f(x-1.5)} {f(y+2.6)} Q{f(x-6.4)} {f(y+2.6)} {f(x-7)} {f(y-3)} Z" fill="#a3c2b8" {ol(1.3)}/>'
            f'<path d="M{f(x+1)} {f(y-2.6)} L{f(x+3.6)} {f(y-2.6)} Q{f(x+3)} {f(y+1.6)} {f(x)} {f(y+2.2)} Z" fill="#769a90"/>'
            f'<ellipse cx="{f(x-1.5)}" cy="{f(y-3)}" rx="5.5" ry="1" fill="#3d3a52"/>\n')

def p_toyplane(x, y, p, fr):
    t = -6 if fr else 0
    return (f'<g transform="translate({f(x-1)} {f(y-4)}) rotate({t})">'
            f'<path d="M-9 0 Q-9 -2.4 -6 -2.4 L6 -2 L9 -6 L10.6 -6 L10 0 Z" fill="#c0503f" {ol(1.2)}/>'
            f'<path d="M-2 -1.2 L4 -1.2 L2 4.4 L-1 4.4 Z" fill="#e3d6b4" {ol(1.1)}/>'
            f'<path d="M-4 -2.4 L1 -2.4 L0 -6.4 L-2 -6.4 Z" fill="#d3c3a4" {ol(1.1)}/>'
            f'<circle cx="-6" cy="-1" r="0.9" fill="#a3c2b8"/>'
            f'<path d="M-9.6 -4 L-9.6 2.4" stroke="{INK}" stroke-width="1.4" stroke-linecap="round"/></g>\n')

def p_paperplane(x, y, p, fr):
    d = -0.8 * fr
    return (f'<path d="M{f(x-12)} {f(y-4+d)} L{f(x+3)} {f(y-7+d)} L{f(x+1)} {f(y-1+d)} Z" fill="#f3ebdb" {ol(1.2)}/>'
            f'<path d="M{f(x-12)} {f(y-4+d)} L{f(x+1)} {f(y-1+d)} L{f(x-1)} {f(y+1.6+d)} Z" fill="#d9d3c8" {ol(1.2)}/>\n')

def p_pocket_arm(x, y, p, fr):
    return ""

def p_wrap(x, y, p, fr):
    return f'<path d="M{f(x-2)} {f(y-0.8)} L{f(x+2)} {f(y+0.8)}" stroke="#d3c3a4" stroke-width="1"/>\n'

def p_towel(x, y, p, fr):
    sy = G - p.get("leg", 24) - p.get("T", 17) - 0.7 * fr
    return (f'<path d="M{f(CX+1)} {f(sy-0.4)} L{f(CX+6)} {f(sy+0.6)} L{f(CX+7)} {f(sy+9)} L{f(CX+3.6)} {f(sy+9.4)} L{f(CX+3)} {f(sy+2.6)} Z" fill="#e3d6b4" {ol(1.2)}/>'
            f'<path d="M{f(CX+3.8)} {f(sy+6.4)} L{f(CX+6.8)} {f(sy+6.2)}" stroke="#8fb0a6" stroke-width="1.2"/>\n')

def p_chain(x, y, p, fr):
    sy = G - p.get("leg", 24) - p.get("T", 17) - 0.7 * fr
    return f'<path d="M{f(CX-3.6)} {f(sy+0.8)} Q{f(CX-1)} {f(sy+6)} {f(CX+2.6)} {f(sy+0.8)}" fill="none" stroke="#d4a35a" stroke-width="1.2"/><circle cx="{f(CX-0.6)}" cy="{f(sy+5.2)}" r="1.2" fill="#d4a35a" {ol(0.8)}/>\n'
