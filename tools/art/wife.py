"""The wife in her cage, one figure per form, and the vaccine machine's vials and countdown box.

Every group has a silhouette of its own so a player tells the groups apart at a glance:
  0 moss   - a leafy crown and a wide, ragged moss skirt
  1 veil   - a tall pointed hood with a veil trailing to the floor
  2 doll   - a big bow, puffed sleeves and a bell skirt with a ruffle
  3 beast  - horns, wide bat wings behind her and a tail
  4 queen  - a tall crown, a halo and a long cape
Inside a group the form's index picks her hair colour (as in her diary portrait), a hair style,
her markings and one trinket, so every member stays distinct.
Run from the repository root: python3 tools/art/wife.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from world_objects import (INK, LAMP, LAMP_CORE, BONE, CREAM, GREEN, RED, OCHRE, C, E, F, L, P, R,  # noqa: E402
                           hexc, shadow, tone, wife_look, write, vgrad)

GROUP_SKIN = [(0.3, 0.28, 0.55), (0.55, 0.3, 0.62), (0.76, 0.22, 0.58), (0.04, 0.4, 0.56), (0.13, 0.55, 0.62)]
HAIR_HUES = [0.08, 0.0, 0.6, 0.13, 0.83, 0.45, 0.95, 0.3]
ZGROUPS = [14, 14, 14, 16, 1]
# The vials follow the brewing gauge's tints (green, amber, blue, red, magenta), toned to the palette.
VIAL = [("#a9d67a", "#7fb04a", "#5f8a36"), ("#f2d27a", "#e0b040", "#b58a2a"), ("#7cc4d4", "#3f9fb8", "#2f7a90"),
        ("#e0806c", "#c8483a", "#96352c"), ("#e28ad8", "#c050b8", "#933b8c")]


def hair_styles(hb, hd):
    return [
        "",                                                                   # loose, as she always wore it
        P("M38 10 Q45 8 46 14 Q46 20 41 22 Q43 16 38 14 Z", hb, 1.3),          # a ponytail
        C(27, 9, 3.2, hb, 1.3) + C(39, 9, 3.2, hb, 1.3),                      # two buns
        P("M26 16 Q21 30 24 40 L28 38 Q26 28 28 17 Z", hd, 1.3),               # long at the front
    ]


def markings(f, sd, sl):
    k = (f // 4) % 4
    return [
        "",
        C(30, 16, 0.9, sd, 0) + C(29, 18.6, 0.7, sd, 0) + C(31.6, 14.2, 0.6, sd, 0),           # freckles of rot
        L("M34 13 L36 16 M35.4 12.6 L34.2 14.8", 0.9, INK),                                     # a stitch over the eye
        L("M27 28 Q32 31 37 28 M26.4 33 Q32 36 37.6 33", 1.2, sl),                              # stripes on the dress
    ][k]


def trinket(g, f):
    k = (f * 3 + g) % 5
    return [
        "",
        P("M40.4 11 L44 8.4 L44.6 12.6 Z", "#d9607a", 1),                                   # a hair clip
        C(38.6, 34.8, 2.6, OCHRE[0], 1) + C(38.6, 34.8, 1.1, OCHRE[2], 0),                   # a ball in her hand
        P("M30 24.6 Q33 27 36 24.6 L35 27.6 Q33 28.8 31 27.6 Z", CREAM[0], 1),               # a collar
        L("M27 25 Q32 30 37.6 25", 1.4, "#efe8da") + C(32.4, 28.4, 1.2, "#efe8da", 0.8),     # pearls
    ][k]


def moss(f, hb):
    leaves = "".join(P(f"M{x} {y} Q{x - 3} {y - 5} {x + 1} {y - 6} Q{x + 2} {y - 2} {x} {y} Z", GREEN[(i + f) % 3], 1)
                     for i, (x, y) in enumerate(((26, 11), (30, 8), (34, 7.4), (38, 8.6), (41, 11.6))))
    hem = "".join(f"L{17 + i * 3} {51 + (i + f) % 2 * 3}" for i in range(11))
    skirt = P(f"M24 40 Q19 46 16 51 {hem} L48 51 Q45 46 40 40 Z", GREEN[1], 1.5) + F("M24 41 Q20 46 18 50 L22 50 Q23 45 26 41 Z", GREEN[0])
    moss_dots = C(22, 47, 1.2, GREEN[2], 0) + C(40, 45, 1.4, GREEN[2], 0) + C(31, 48, 1, GREEN[0], 0)
    return "", skirt + moss_dots + leaves


def veil(f, hb):
    tip = 31 + (f % 3) * 2
    behind = P(f"M24 14 Q18 36 14 58 L50 58 Q46 36 41 14 Z", tone(0.62, 0.12, 0.72)[1], 1.5, 'opacity="0.8"')
    hood = (P(f"M24 17 Q24 6 {tip} -0.5 Q40 6 41.6 17 Q33 12 24 17 Z", tone(0.62, 0.15, 0.5)[1], 1.5)
            + F(f"M25.6 15.6 Q26 8 {tip - 1} 2.6 Q28.6 9 28 14.6 Z", tone(0.62, 0.15, 0.5)[0]))
    return behind, hood


def doll(f, hb):
    bow_col = RED[f % 3] if f % 2 == 0 else "#d9607a"
    bow = P("M33 9 L27 4.6 L27 13 Z M33 9 L39 4.6 L39 13 Z", bow_col, 1.2) + C(33, 9, 1.6, bow_col, 1)
    bell = P("M24.6 36 Q17 44 18 51 Q33 55 47 51 Q48 44 40.4 36 Z", tone(0.9, 0.35, 0.6)[1], 1.5)
    ruffle = "".join(C(19 + i * 3.6, 51.6 + (i % 2) * 0.6, 2, "#f3ebdb", 1) for i in range(9))
    sleeves = E(27, 27.4, 3.4, 3, tone(0.9, 0.35, 0.6)[0], 1.2) + E(37.4, 27.4, 3.4, 3, tone(0.9, 0.35, 0.6)[0], 1.2)
    return "", bell + ruffle + sleeves + bow


def beast(f, hb):
    wing = tone(0.02, 0.3, 0.32 + 0.03 * (f % 3))
    span = 2 + (f % 4)
    wings = (P(f"M28 26 Q{12 - span} {14 - span} {4 - span} 20 Q9 24 8 30 Q13 28 14 34 Q19 30 22 36 Z", wing[1], 1.5)
             + P(f"M37 26 Q{52 + span} {14 - span} {60 + span} 20 Q55 24 56 30 Q51 28 50 34 Q45 30 42 36 Z", wing[1], 1.5)
             + L("M26 27 L12 21 M37 27 L52 21", 1, wing[2]))
    tail = L("M36 45 Q48 50 47 40 Q46 36 49 34", 3.4, INK) + L("M36 45 Q48 50 47 40 Q46 36 49 34", 1.8, wing[0]) + P("M49 34 L46.6 31.4 L51.6 31.6 Z", wing[1], 1)
    horn = BONE[1] if f % 2 == 0 else BONE[2]
    horns = P("M28.4 11 L25 3.4 L31.6 9.6 Z M37 9.8 L41.6 2.6 L39.4 11 Z", horn, 1.2)
    return wings + tail, horns


def queen(f, hb):
    cape = P("M26 24 Q14 40 12 58 L54 58 Q50 40 39 24 Z", "#7a3a6a", 1.5) + F("M26 25 Q16 40 14 57 L18 57 Q20 40 28 26 Z", "#94508a")
    halo = E(33, 4, 8, 2.2, "none", 0, f'stroke="{INK}" stroke-width="3.4"') + E(33, 4, 8, 2.2, "none", 0, f'stroke="{LAMP}" stroke-width="1.6"')
    crown = P("M26.6 11.4 L26 5 L29.4 8 L33 3 L36.6 8 L40 5 L39.4 11.4 Z", "#e8c35a", 1.2) + C(33, 7.6, 1.1, RED[1], 0.8)
    return cape + halo, crown


SILHOUETTES = [moss, veil, doll, beast, queen]


def figure(g, f):
    sl, sb, sd = tone(*GROUP_SKIN[g])
    hh = HAIR_HUES[f % len(HAIR_HUES)]
    hair = tone(hh, 0.35, 0.3 + 0.08 * (f % 3))
    dress = tone(GROUP_SKIN[g][0] + 0.5 + f * 0.04, 0.3, 0.45)
    behind, front = SILHOUETTES[g](f, hair[1])
    extra = hair_styles(hair[1], hair[2])[f % 4] + markings(f, sd, dress[0]) + front + trinket(g, f)
    parts = wife_look((sl, sb, sd), dress, hair, extra)
    return 64, 60, [parts[0], behind] + parts[1:]


def vial(k):
    light, base, dark = VIAL[k]
    return 84, 96, [
        shadow(42, 92, 22, 3),
        R(33, 6, 18, 10, "#8d949c", 2, 2), R(34.4, 7.4, 4, 7, "#b9c0c6", 0, 1),
        P("M30 16 L54 16 L54 24 Q66 30 66 46 L66 80 Q66 90 56 90 L28 90 Q18 90 18 80 L18 46 Q18 30 30 24 Z", "#e9eef0", 2),
        P("M21 50 Q42 44 63 50 L63 80 Q63 87 56 87 L28 87 Q21 87 21 80 Z", base, 0),
        F("M21 50 Q42 44 63 50 L63 55 Q42 49 21 55 Z", light),
        F("M56 52 L63 53 L63 80 Q63 87 56 87 Z", dark),
        C(33, 66, 3, light, 0), C(46, 74, 2.2, light, 0), C(40, 60, 1.6, "#f4efe4", 0),
        F("M24 34 Q26 28 32 26 L30 44 Q24 46 24 40 Z", "#ffffff", 0.55),
        P("M30 16 L54 16 L54 24 Q66 30 66 46 L66 80 Q66 90 56 90 L28 90 Q18 90 18 80 L18 46 Q18 30 30 24 Z", "none", 2),
        R(26, 62, 32, 12, "#f3ebdb", 1.4, 2), L("M30 68 L54 68", 1.2, dark),
    ]


def timer_frame():
    # A little slate on the cage's roof; the two digits sit in its dark window.
    return 40, 30, [
        R(1, 3, 38, 26, "#8a6a4f", 2, 5), F("M3 5 L37 5 L37 8 L3 8 Z", "#a07e5e"),
        R(6, 6, 28, 20, "#2b2233", 0, 3),
        L("M14 3 L17 0 M26 3 L23 0", 1.6, "#8d949c"),
    ]


def main():
    for g, n in enumerate(ZGROUPS):
        for f in range(n):
            write(os.path.join("wife", "cage"), f"wife_cage_{g}_{f:02d}", *figure(g, f))
    for k in range(len(VIAL)):
        write(os.path.join("wife", "vaccines"), f"vaccine_{k}", *vial(k))
    write(os.path.join("wife", "vaccines"), "wife_timer_frame", *timer_frame())


if __name__ == "__main__":
    main()
