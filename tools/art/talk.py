#!/usr/bin/env python3
"""Speech bubbles the man shows when he passes a talking townsperson.

talk_00..talk_10 are a round bubble, talk_12..talk_22 the same eleven pictograms in a
square-cornered bubble (used with the traditional script). No lettering: each bubble
carries a pictogram so every language reads it the same.
Run from the repository root: python3 tools/art/talk.py
"""
import os

OUT = "assets/art/talk"
W, H = 48, 42          # 0.48 x 0.42 world units; the tail's tip is the bottom centre
INK = "#2b2233"

# The bubble's face area is roughly x 4..44, y 3..32; pictograms are drawn around (24, 17).
ROUND = ('<path d="M24 3 Q44 3 44 17 Q44 31 28 31.5 L24 40 L21.5 31.3 Q4 30.5 4 17 Q4 3 24 3 Z" '
         'fill="#f3ebdb" stroke="%s" stroke-width="1.5" stroke-linejoin="round"/>'
         '<path d="M38 7 Q42.5 10 42.5 17 Q42.5 27 31 29.6 Q40 25 40 17 Q40 11 38 7 Z" fill="#d9d3c8"/>'
         '<path d="M9 12 Q11 6.5 17 5.5" fill="none" stroke="#ffffff" stroke-width="1.4" stroke-linecap="round" opacity="0.8"/>' % INK)
SQUARE = ('<path d="M8 3 L40 3 Q45 3 45 8 L45 26 Q45 31 40 31 L28.5 31 L24 40 L22 31 L8 31 Q3 31 3 26 L3 8 Q3 3 8 3 Z" '
          'fill="#e3d6b4" stroke="%s" stroke-width="1.5" stroke-linejoin="round"/>'
          '<path d="M41 5.5 Q43 6 43 9 L43 26 Q43 29 40 29 L37 29 Q41 28 41 24 Z" fill="#d3c3a4"/>'
          '<path d="M6 10 L6 7 Q6 5.5 8 5.5 L14 5.5" fill="none" stroke="#f3ebdb" stroke-width="1.4" stroke-linecap="round"/>' % INK)

S = 'stroke="%s" stroke-width="1.2" stroke-linejoin="round"' % INK

PICTOS = [
    # 0 greeting: a raised open hand with two wave marks
    '<path d="M19 27 Q16 22 16.5 18 L17 12 Q17.3 10.6 18.5 10.8 Q19.6 11 19.5 12.4 L19.6 16 L20.4 8.6 Q20.7 7.3 21.9 7.4 '
    'Q23.1 7.6 23 9 L22.8 15.6 L24 8 Q24.3 6.8 25.5 7 Q26.7 7.3 26.5 8.6 L25.6 15.8 L27.3 9.6 Q27.7 8.5 28.8 8.8 '
    'Q29.9 9.2 29.6 10.4 L28 18 L30.8 15 Q32 14 32.9 15 Q33.6 15.9 32.8 17 L28.6 23 Q27 27 24 28 Z" '
    'fill="#e3b48f" %s/><path d="M35 9 Q37.5 11.5 37 15 M37.6 6.6 Q41 10 40.2 15.6" fill="none" stroke="#c08a3e" '
    'stroke-width="1.4" stroke-linecap="round"/><path d="M11 22 Q9.6 19 10.6 16" fill="none" stroke="#c08a3e" stroke-width="1.4" stroke-linecap="round"/>' % S,
    # 1 heart
    '<path d="M24 28 Q13 21 13.5 14 Q14 9 18.5 9 Q22 9 24 12.6 Q26 9 29.5 9 Q34 9 34.5 14 Q35 21 24 28 Z" fill="#c0503f" %s/>'
    '<path d="M16.6 13.4 Q17.2 11 19.6 11" fill="none" stroke="#f3ebdb" stroke-width="1.5" stroke-linecap="round" opacity="0.85"/>' % S,
    # 2 coin
    '<circle cx="24" cy="17" r="9.5" fill="#c08a3e" %s/><circle cx="24" cy="17" r="6.6" fill="#d4a35a" stroke="#9c6d2e" stroke-width="1"/>'
    '<path d="M24 12.6 L24 21.4 M21.6 14.6 L26.4 14.6 M21.6 19.4 L26.4 19.4" stroke="#9c6d2e" stroke-width="1.3" stroke-linecap="round"/>'
    '<path d="M17.6 14 Q18.8 10.4 22.4 9.6" fill="none" stroke="#fff0c4" stroke-width="1.3" stroke-linecap="round"/>' % S,
    # 3 sleepy: three growing zigzags
    '<path d="M12 22 L17 22 L12 27 L17 27" fill="none" stroke="%s" stroke-width="3.4" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M12 22 L17 22 L12 27 L17 27" fill="none" stroke="#6d8f87" stroke-width="1.6" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M20 14 L26 14 L20 20 L26 20" fill="none" stroke="%s" stroke-width="3.6" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M20 14 L26 14 L20 20 L26 20" fill="none" stroke="#6d8f87" stroke-width="1.8" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M29 6.5 L36.5 6.5 L29 14 L36.5 14" fill="none" stroke="%s" stroke-width="3.8" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M29 6.5 L36.5 6.5 L29 14 L36.5 14" fill="none" stroke="#8fb0a6" stroke-width="2" stroke-linecap="round" stroke-linejoin="round"/>' % (INK, INK, INK),
    # 4 question
    '<path d="M19 13 Q19 7 24.4 7 Q30 7 30 12 Q30 15.4 26.6 17 Q25 17.8 25 20 L25 21" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M19 13 Q19 7 24.4 7 Q30 7 30 12 Q30 15.4 26.6 17 Q25 17.8 25 20 L25 21" fill="none" stroke="#6d8f87" stroke-width="2.6" stroke-linecap="round" stroke-linejoin="round"/>'
    '<circle cx="25" cy="26.2" r="2.4" fill="#6d8f87" %s/>' % (INK, S),
    # 5 exclamation
    '<path d="M21.4 7 L26.6 7 L25.4 21 L22.6 21 Z" fill="#c0503f" %s/><circle cx="24" cy="25.8" r="2.6" fill="#c0503f" %s/>'
    '<path d="M23 9 L23.4 17" stroke="#f3ebdb" stroke-width="1" stroke-linecap="round" opacity="0.8"/>' % (S, S),
    # 6 music: two beamed notes
    '<path d="M19 10 L31 7 L31 10.6 L19 13.6 Z" fill="#4d4470" %s/>'
    '<path d="M19.6 12 L19.6 23 M30.4 9 L30.4 20" stroke="%s" stroke-width="1.8" stroke-linecap="round"/>'
    '<ellipse cx="17.4" cy="23.6" rx="3.2" ry="2.4" fill="#4d4470" %s transform="rotate(-18 17.4 23.6)"/>'
    '<ellipse cx="28.2" cy="20.6" rx="3.2" ry="2.4" fill="#4d4470" %s transform="rotate(-18 28.2 20.6)"/>'
    '<path d="M35 12 L37 10.6 M11 16 L13 17" stroke="#c08a3e" stroke-width="1.3" stroke-linecap="round"/>' % (S, INK, S, S),
    # 7 food: a loaf of bread
    '<path d="M12 24 Q11 14 19 12 Q24 10.4 29 12 Q37 14 36 24 Z" fill="#c08a3e" %s/>'
    '<path d="M13.5 23 Q13 16 19.4 13.8 Q16.4 17.6 16.6 23 Z" fill="#d4a35a"/>'
    '<path d="M19 15.6 L21.4 19.4 M24 14.4 L26.4 18.4 M29 15.4 L31 18.8" stroke="#9c6d2e" stroke-width="1.4" stroke-linecap="round"/>'
    '<path d="M11 24 L37 24" stroke="%s" stroke-width="1.4" stroke-linecap="round"/>' % (S, INK),
    # 8 water drop
    '<path d="M24 6 Q32 16 32 21 Q32 28 24 28 Q16 28 16 21 Q16 16 24 6 Z" fill="#8fb4c2" %s/>'
    '<path d="M30.2 20 Q30.6 25.6 25.6 26.6 Q29 24 28.8 19.6 Z" fill="#5f8798"/>'
    '<path d="M19.4 20.4 Q19.6 16.6 22.6 12.6" fill="none" stroke="#e6f0f0" stroke-width="1.6" stroke-linecap="round"/>' % S,
    # 9 sun
    '<path d="M24 5 L24 8.4 M24 25.6 L24 29 M12 17 L15.4 17 M32.6 17 L36 17 M15.5 8.5 L17.9 10.9 M30.1 23.1 L32.5 25.5 '
    'M32.5 8.5 L30.1 10.9 M17.9 23.1 L15.5 25.5" stroke="%s" stroke-width="3.4" stroke-linecap="round"/>'
    '<path d="M24 5 L24 8.4 M24 25.6 L24 29 M12 17 L15.4 17 M32.6 17 L36 17 M15.5 8.5 L17.9 10.9 M30.1 23.1 L32.5 25.5 '
    'M32.5 8.5 L30.1 10.9 M17.9 23.1 L15.5 25.5" stroke="#ffd27a" stroke-width="1.6" stroke-linecap="round"/>'
    '<circle cx="24" cy="17" r="6" fill="#ffd27a" %s/><path d="M21 15 Q21.6 12.6 24 12.2" fill="none" stroke="#fff0c4" stroke-width="1.3" stroke-linecap="round"/>' % (INK, S),
    # 10 angry: a tangled scribble with a vein mark
    '<path d="M11 20 Q13 11 18 15 Q21 20 24 12 Q27 6 29 14 Q31 21 35 13 Q37 20 31 22 Q25 24 22 20 Q18 16 15 24" '
    'fill="none" stroke="%s" stroke-width="3.6" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M11 20 Q13 11 18 15 Q21 20 24 12 Q27 6 29 14 Q31 21 35 13 Q37 20 31 22 Q25 24 22 20 Q18 16 15 24" '
    'fill="none" stroke="#a5603c" stroke-width="1.6" stroke-linecap="round" stroke-linejoin="round"/>'
    '<path d="M33 25 L35 27 M37 25 L35 27 M35 27 L35 29.4 M35 27 L32.6 27.6" stroke="#c0503f" stroke-width="1.4" stroke-linecap="round"/>' % INK,
]


def svg(bubble, picto):
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d" width="%d" height="%d">\n'
            '%s\n%s\n</svg>\n'
            % (W, H, W, H, bubble, picto))


def main():
    os.makedirs(OUT, exist_ok=True)
    for i, p in enumerate(PICTOS):
        for base, shape in ((0, ROUND), (12, SQUARE)):
            with open(os.path.join(OUT, "talk_%02d.svg" % (base + i)), "w") as f:
                f.write(svg(shape, p))


if __name__ == "__main__":
    main()
