#!/usr/bin/env python3
"""Full figures of the five street enemies, standing in a fighting guard and facing left.

Each matches its portrait (assets/art/faces/face_enemy_N): 0 street punk, 1 biker, 2 bruiser,
3 gang boss, 4 mutant brawler. Box 90 x 120, body centred at x = 45, soles at y = 119.
Run from the repository root: python3 tools/art/enemies.py
"""
import os

OUT = "assets/art/enemies"
W, H = 90, 120
INK = "#2b2233"
SW = 'stroke="%s" stroke-width="1.8" stroke-linejoin="round"' % INK


def limb(points, colour, width):
    d = "M" + " L".join("%g %g" % p for p in points)
    return ('<path d="%s" fill="none" stroke="%s" stroke-width="%g" stroke-linecap="round" stroke-linejoin="round"/>'
            '<path d="%s" fill="none" stroke="%s" stroke-width="%g" stroke-linecap="round" stroke-linejoin="round"/>'
            % (d, INK, width + 3.2, d, colour, width))


def boot(x, colour):
    # toe to the left, heel at x + 5
    return ('<path d="M%g 111 L%g 119 L%g 119 Q%g 114 %g 112 Z" fill="%s" %s/>'
            '<path d="M%g 117.4 L%g 117.4 L%g 119 L%g 119 Z" fill="%s"/>'
            % (x + 5, x + 5.4, x - 9, x - 9.4, x - 3, colour, SW, x + 5.3, x - 9.2, x - 9, x + 5.4, INK))


def fist(x, y, colour, shade, r=4.2):
    return ('<circle cx="%g" cy="%g" r="%g" fill="%s" %s/><path d="M%g %g q2 -1.4 4 0" fill="none" stroke="%s" stroke-width="1.1" stroke-linecap="round"/>'
            % (x, y, r, colour, SW, x - 2.6, y - 0.6, shade))


def figure(e):
    s = e["sw"]            # half shoulder width
    hx, hy = e["head"]     # head centre
    lean = e.get("lean", 0)
    out = ['<ellipse cx="45" cy="118.6" rx="%g" ry="2" fill="%s" opacity="0.28"/>' % (s + 8, INK)]
    arm_w = e["arm_w"]
    sleeve = e.get("sleeve")
    # back arm: behind the body, fist guarding the chin
    bsx, bsy = 45 + s - 4 + lean, 47
    back_arm = [(bsx, bsy), (bsx - 3, 63), (hx - 7, hy + 15)]
    out.append(limb(back_arm, e["skin_shade"] if not sleeve else e["shirt_shade"], arm_w))
    if sleeve == "rolled":
        out.append(limb(back_arm[1:], e["skin_shade"], arm_w - 0.6))
    out.append(fist(hx - 7, hy + 15, e["skin_shade"], INK))
    # legs
    out.append(limb([(50, 78), (53, 95), (55, 111)], e["legs_shade"], e["leg_w"]))
    out.append(boot(57, e["boots"]))
    out.append(limb([(40, 78), (37, 95), (35, 111)], e["legs"], e["leg_w"]))
    out.append(boot(37, e["boots"]))
    # torso
    ts, tw = 42, e.get("waist", s - 2)
    out.append('<path d="M%g %g Q%g %g %g 81 L%g 81 Q%g %g %g %g Q45 %g %g %g Z" fill="%s" %s/>'
               % (45 - s + lean, ts + 2, 45 - s - 1 + lean / 2, 62, 45 - tw, 45 + tw, 45 + s + 1 + lean / 2, 62,
                  45 + s + lean, ts + 2, ts - 2, 45 - s + lean, ts + 2, e["shirt"], SW))
    out.append('<path d="M%g %g Q%g 62 %g 80 L%g 80 Q%g 62 %g %g Z" fill="%s"/>'
               % (45 + s - 4 + lean, ts + 1, 45 + s - 1, 45 + tw - 5, 45 + tw - 1, 45 + s + 0.5, 45 + s - 1 + lean, ts + 2, e["shirt_shade"]))
    out.append('<path d="M%g %g Q%g 60 %g 78" fill="none" stroke="%s" stroke-width="2.2" stroke-linecap="round" opacity="0.8"/>'
               % (45 - s + 3 + lean, ts + 4, 45 - s + 1.5, 45 - tw + 2.5, e["shirt_light"]))
    out.append(e.get("torso", ""))
    # belt line
    out.append('<path d="M%g 78 L%g 78 L%g 82 L%g 82 Z" fill="%s" %s/>' % (45 - tw, 45 + tw, 45 + tw, 45 - tw, e.get("belt", INK), SW))
    # neck and head
    out.append('<path d="M%g %g L%g %g L%g %g L%g %g Z" fill="%s" %s/>'
               % (hx - 3, hy + 8, hx + 4, hy + 8, hx + 5, ts, hx - 4, ts, e["skin_shade"], SW))
    rx, ry = e.get("head_r", (10.5, 12))
    out.append('<ellipse cx="%g" cy="%g" rx="%g" ry="%g" fill="%s" %s/>' % (hx, hy, rx, ry, e["skin"], SW))
    out.append('<path d="M%g %g Q%g %g %g %g Q%g %g %g %g Q%g %g %g %g Z" fill="%s" opacity="0.8"/>'
               % (hx + 2, hy - ry + 1, hx + rx - 1, hy - 4, hx + rx - 1, hy + 1, hx + rx - 2, hy + ry - 3, hx + 1, hy + ry - 0.5,
                  hx + 6, hy, hx + 2, hy - ry + 1, e["skin_shade"]))
    # ear, nose, eye, brow, mouth (facing left)
    out.append('<path d="M%g %g Q%g %g %g %g" fill="none" stroke="%s" stroke-width="1.4" stroke-linecap="round"/>'
               % (hx + 4, hy - 1.5, hx + 7.4, hy + 1, hx + 4.2, hy + 3.6, INK))
    out.append('<path d="M%g %g L%g %g L%g %g" fill="%s" %s/>' % (hx - rx + 1.5, hy - 1, hx - rx - 2.2, hy + 3.4, hx - rx + 1.4, hy + 4.4, e["skin"], SW))
    if not e.get("no_eyes"):
        out.append('<circle cx="%g" cy="%g" r="1.5" fill="%s"/>' % (hx - 5, hy - 1.5, INK))
        out.append('<path d="M%g %g L%g %g" stroke="%s" stroke-width="1.8" stroke-linecap="round"/>' % (hx - 8.8, hy - 6.2, hx - 2, hy - 3.8, INK))
    out.append('<path d="M%g %g Q%g %g %g %g" fill="none" stroke="%s" stroke-width="1.5" stroke-linecap="round"/>'
               % (hx - 8.4, hy + 7.2, hx - 5.6, hy + 5.6, hx - 2.8, hy + 7.4, INK))
    out.append(e.get("face", ""))
    out.append(e.get("hair", ""))
    # front arm: in front of everything, fist leading
    fsx, fsy = 45 - s + 4 + lean, 47
    front_arm = [(fsx, fsy), (fsx - 6, 63), (hx - 15, hy + 21)]
    out.append(limb(front_arm, e["skin"] if not sleeve else e["shirt"], arm_w))
    if sleeve == "rolled":
        out.append(limb(front_arm[1:], e["skin"], arm_w - 0.6))
        out.append(limb([front_arm[1], (front_arm[1][0] - 0.5, front_arm[1][1] - 0.5)], e["shirt"], arm_w + 0.2))
    out.append(fist(hx - 15, hy + 21, e["skin"], e["skin_shade"], r=e.get("fist_r", 4.4)))
    out.append(e.get("extra", ""))
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d" width="%d" height="%d">\n%s\n</svg>\n'
            % (W, H, W, H, "\n".join(x for x in out if x)))


ENEMIES = [
    # 0 street punk: red mohawk, scar, blue tee, dark torn jeans, lean
    dict(sw=11, head=(43, 27), arm_w=5.4, leg_w=6.4, waist=9,
         skin="#c0997c", skin_shade="#a57450", shirt="#4d6180", shirt_shade="#3e4f69", shirt_light="#6a7d99",
         legs="#3f3a4a", legs_shade="#2f2a38", boots="#3f3230",
         hair='<path d="M37 17 L41 4 L44 15 L47 5 L48.6 17 L52 10 L51.6 22 Q46 13 37 17 Z" fill="#b23434" %s/>' % SW,
         face='<path d="M36.6 29 L40.6 34.6 M37.4 32.8 L39.6 31.6" stroke="#8e3b3b" stroke-width="1.4" stroke-linecap="round"/>',
         torso='<path d="M40 58 L44 54 L46 59 L50 55" fill="none" stroke="#d7c4b7" stroke-width="1.6" stroke-linecap="round"/>'
               '<path d="M39 92 L42 94 L38 97" fill="none" stroke="#d7c4b7" stroke-width="1.2" stroke-linecap="round"/>'
               '<circle cx="38.5" cy="46" r="1.1" fill="#dddad5" stroke="%s" stroke-width="0.8"/>'
               '<circle cx="42.5" cy="45" r="1.1" fill="#dddad5" stroke="%s" stroke-width="0.8"/>' % (INK, INK)),
    # 1 biker: dark helmet, sunglasses, purple leather jacket, gloves, chain
    dict(sw=13.5, head=(43, 27), arm_w=6.6, leg_w=7.2, waist=11, sleeve="rolled",
         skin="#af8b6a", skin_shade="#886749", shirt="#574d80", shirt_shade="#463d69", shirt_light="#6f6799",
         legs="#43382d", legs_shade="#342b23", boots="#2f2a38", belt="#5f6670",
         hair='<path d="M31.6 24 Q31 12 44 12 Q55 12 54.6 25 Z" fill="#43382d" %s/>'
              '<path d="M25.4 24.6 L44 23 L44 27 L26 27.4 Q24.4 26.4 25.4 24.6 Z" fill="#43382d" %s/>'
              '<path d="M36 15.4 Q40 13.6 45 14" fill="none" stroke="#7f6070" stroke-width="1.6" stroke-linecap="round"/>' % (SW, SW),
         face='<rect x="33" y="24" width="9" height="4.6" rx="1.6" fill="%s"/>'
              '<path d="M41 26 L46 25.6" stroke="%s" stroke-width="1.4"/>' % (INK, INK),
         torso='<path d="M41 44 L45 58 L49 44" fill="none" stroke="%s" stroke-width="1.6" stroke-linejoin="round"/>'
               '<path d="M45 58 L45 78" stroke="%s" stroke-width="1.4"/>'
               '<path d="M36 84 Q42 90 50 84" fill="none" stroke="#9aa5a8" stroke-width="1.8" stroke-dasharray="2 1.4"/>' % (INK, INK)),
    # 2 bruiser: huge, bald with a plaster, purple tank top, bare arms
    dict(sw=17.5, head=(43, 27), arm_w=8.2, leg_w=8.4, waist=13, head_r=(11, 12), fist_r=5.4,
         skin="#b2714d", skin_shade="#815237", shirt="#754d80", shirt_shade="#5f3d69", shirt_light="#8f6a99",
         legs="#4f4959", legs_shade="#3f3a4a", boots="#3f3230",
         hair='<path d="M35 18 Q41 14 48 16" fill="none" stroke="#c4a18d" stroke-width="2" stroke-linecap="round"/>'
              '<rect x="34" y="17" width="9" height="3.8" rx="1" fill="#efe8da" stroke="%s" stroke-width="1.2" transform="rotate(-20 38.5 19)"/>' % INK,
         torso='<path d="M34.6 44 Q38 52 37 60 M55.4 44 Q52 52 53 60" fill="none" stroke="%s" stroke-width="1.4" opacity="0.6"/>' % INK),
    # 3 gang boss: white slicked hair, plum suit, tie, gold chain, cigar
    dict(sw=13.5, head=(43, 27), arm_w=6.4, leg_w=7, waist=12, sleeve="full",
         skin="#b29580", skin_shade="#937158", shirt="#804d6b", shirt_shade="#693d57", shirt_light="#996a85",
         legs="#693d57", legs_shade="#57404c", boots="#2b2233", belt="#57404c",
         hair='<path d="M32 22 Q32 12 44 12.6 Q55 13 54 25 Q51 19 44 18.4 Q38 18 32 22 Z" fill="#dddad5" %s/>'
              '<path d="M38 15 Q45 13.6 50 16.4" fill="none" stroke="#b5b0a8" stroke-width="1.2" stroke-linecap="round"/>' % SW,
         face='<path d="M35 33 L27 34.6" stroke="%s" stroke-width="3.4" stroke-linecap="round"/>'
              '<path d="M35 33 L27 34.6" stroke="#7a5a3c" stroke-width="2" stroke-linecap="round"/>'
              '<circle cx="26.4" cy="34.8" r="1.3" fill="#e07a3a"/>'
              '<path d="M25 31 Q23 28 25 25" fill="none" stroke="#dddad5" stroke-width="1" stroke-linecap="round" opacity="0.8"/>' % INK,
         torso='<path d="M40 43 L45 52 L50 43 Z" fill="#efe6cc" %s/>'
               '<path d="M45 47 L43.4 50 L45 66 L46.6 50 Z" fill="#c0503f" %s/>'
               '<path d="M38 44 L44 62 M52 44 L46 62" fill="none" stroke="%s" stroke-width="1.4"/>'
               '<path d="M40 45 Q45 57 50 45" fill="none" stroke="#d4a35a" stroke-width="1.4" stroke-dasharray="1.6 1"/>' % (SW, SW, INK)),
    # 4 mutant brawler: green skin, spiky dark hair, fangs, hunched and heavy, torn red shirt, slime
    dict(sw=16.5, head=(38, 33), lean=-2, arm_w=8, leg_w=8.4, waist=13, head_r=(11.5, 12), fist_r=5.8,
         skin="#69a659", skin_shade="#4b7740", shirt="#804d4d", shirt_shade="#693d3d", shirt_light="#99706a",
         legs="#5a6340", legs_shade="#474f33", boots="#3f3230",
         hair='<path d="M27.4 29 L27 17 L32 22 L34 12 L38.6 20 L42.6 12 L44.4 21 L49 16 L49.4 30 Q41 20 27.4 29 Z" fill="#3f6336" %s/>' % SW,
         face='<path d="M30 39.6 L31 42.6 L32 39.8 M34.6 40 L35.6 43 L36.6 40" fill="#f4efe4" stroke="%s" stroke-width="1"/>'
              '<circle cx="33" cy="31.6" r="1.1" fill="#ffd27a"/>' % INK,
         torso='<path d="M32 70 L36 76 L40 71 L44 78 L48 72 L53 79 L57 72" fill="none" stroke="%s" stroke-width="1.6" stroke-linejoin="round"/>'
               '<path d="M41 52 Q44 57 42 62 Q47 60 48 55" fill="#8a9466" %s/>' % (INK, SW),
         extra='<path d="M22.6 42 L19.6 41 M23 44.6 L20 45.4" stroke="%s" stroke-width="1.6" stroke-linecap="round"/>'
               '<ellipse cx="58" cy="113" rx="4" ry="1.3" fill="#8a9466" opacity="0.9"/>' % INK),
]


def main():
    os.makedirs(OUT, exist_ok=True)
    for i, e in enumerate(ENEMIES):
        with open(os.path.join(OUT, "enemy_%d.svg" % i), "w") as f:
            f.write(figure(e))


if __name__ == "__main__":
    main()
