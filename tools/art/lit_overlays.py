"""Writes <name>_lit.svg beside each town picture with lit windows: only the lamp-lit shapes, masked by
whatever the picture draws in front of them (boards, bars, frames), on the picture's own canvas. The
game lays the overlay over the picture without the night's tint, so windows keep their glow at night.
Run from the repository root: python3 tools/art/lit_overlays.py"""
import re, os

ART = os.path.join("assets", "art", "town")
NAMES = ["house_home", "pub", "shop_grocery", "shop_pharmacy", "street_back", "lamp_post"]
LIT = re.compile(r'fill="(url\(#\w*_glow\)|#fff0c4|#ffd27a|#ffd88a)"')
SHAPE = re.compile(r'<(rect|path|circle|ellipse|polygon|polyline|line)\b[^>]*/>')

def overlay(text):
    head = text[:text.index(">") + 1]
    defs = re.search(r"<defs>.*?</defs>", text, re.S)
    body = text[text.index(">") + 1:]
    body = re.sub(r"<defs>.*?</defs>", "", body, flags=re.S)
    shapes = [m.group(0) for m in SHAPE.finditer(body)]
    lit = [i for i, s in enumerate(shapes) if LIT.search(s)]
    if not lit: return None
    out = [head]
    mask = ['<mask id="lit_front" maskUnits="userSpaceOnUse" x="-10000" y="-10000" width="20000" height="20000">',
            '<rect x="-10000" y="-10000" width="20000" height="20000" fill="#fff"/>']
    for s in shapes[lit[0]:]:
        if LIT.search(s): continue
        # What lies in front of a window hides it: drawn black into the mask, stroke and all.
        s = re.sub(r'(fill|stroke)="(?!none)[^"]*"', r'\1="#000"', s)
        s = re.sub(r'opacity="[^"]*"', "", s)
        mask.append(s)
    mask.append("</mask>")
    out.append("<defs>" + (defs.group(0)[6:-7] if defs else "") + "".join(mask) + "</defs>")
    out.append('<g mask="url(#lit_front)">')
    out.extend(shapes[i] for i in lit)
    out.append("</g>\n</svg>\n")
    return "\n".join(out)

for name in NAMES:
    path = os.path.join(ART, name + ".svg")
    o = overlay(open(path).read())
    if o: open(os.path.join(ART, name + "_lit.svg"), "w").write(o)
