import os
INK = "#2b2233"
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "assets", "art")

def svg(w, h, body, defs=""):
    d = f"<defs>\n{defs}</defs>\n" if defs else ""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}" width="{w}" height="{h}">\n'
            + d + body + "</svg>\n")

def write(folder, name, text):
    p = os.path.join(ROOT, folder)
    os.makedirs(p, exist_ok=True)
    with open(os.path.join(p, name + ".svg"), "w") as f:
        f.write(text)

def f(v):
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s == "-0" else s

def ol(w=1.5):
    return f'stroke="{INK}" stroke-width="{w}" stroke-linejoin="round"'

def vgrad(id, stops):
    s = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
    return f'<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1">{s}</linearGradient>\n'

def rod(pts, col, w, ink_extra=3, join="round"):
    d = "M" + " L".join(f"{f(x)} {f(y)}" for x, y in pts)
    return (f'<path d="{d}" fill="none" stroke="{INK}" stroke-width="{f(w+ink_extra)}" stroke-linecap="round" stroke-linejoin="round"/>'
            f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"/>\n')
