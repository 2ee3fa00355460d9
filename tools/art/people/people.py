from chars import *

HANG = ((-0.8, 8), (-2.4, 15.4))
HOLD = ((0.6, 8), (-6.4, 10.4))
CHEST = ((0.4, 8), (-7, 3.6))
HIP = ((4.6, 6), (1.4, 11.6))

def pocket_top(col):
    def fn(x, y, p, fr):
        hipy = G - p.get("leg", 24) - 0.7 * fr
        return f'<path d="M{f(CX-8)} {f(hipy-6)} L{f(CX+0.6)} {f(hipy-6)} L{f(CX+1.6)} {f(hipy+0.8)} L{f(CX-8.2)} {f(hipy+0.8)} Z" fill="{col}" {ol(1.2)}/>\n'
    return fn

def robe_moon(sy, hipy, hemy, p, fr):
    return (f'<path d="M{f(CX-3)} {f(hipy+6)} Q{f(CX-7)} {f(hipy+9)} {f(CX-3)} {f(hipy+12)} Q{f(CX-5)} {f(hipy+9)} {f(CX-3)} {f(hipy+6)} Z" fill="#d4a35a"/>'
            f'<circle cx="{f(CX+2)}" cy="{f(hipy+3)}" r="0.8" fill="#d4a35a"/><circle cx="{f(CX-1)}" cy="{f(hipy+17)}" r="0.8" fill="#d4a35a"/>'
            f'<path d="M{f(CX-6)} {f(hemy-1.5)} L{f(CX+7)} {f(hemy-1.5)}" stroke="#d4a35a" stroke-width="1.2"/>\n')

def overalls(sy, hipy, hemy, p, fr):
    sw = p.get("sw", 14)
    return (f'<path d="M{f(CX-4.6)} {f(sy+6)} L{f(CX+3.4)} {f(sy+6)} L{f(CX+4)} {f(hipy)} L{f(CX-5.4)} {f(hipy)} Z" fill="#4a5058" {ol(1.2)}/>'
            f'<path d="M{f(CX-4.2)} {f(sy+6)} L{f(CX-3.4)} {f(sy+0.6)} M{f(CX+3)} {f(sy+6)} L{f(CX+3.6)} {f(sy+0.6)}" stroke="#4a5058" stroke-width="1.8"/>'
            f'<rect x="{f(CX-2.4)}" y="{f(sy+8)}" width="4" height="3" fill="#5f6670" {ol(0.9)}/>\n')

PEOPLE = {
    "npc_buyer": dict(coat=("#8a928c", "#a1a8a2", "#6f7772"), sw=17, hw=18, belly=2.2, leg=21, T=18, r=7, hair="bald",
                      hair_col="#a8a09c", face=["beard"], beard_col="#8e8682", brow=0.9, mouth="frown", shadow=14,
                      legs=("#47392f", "#3f3230"), details=[apron("#8a6a4f", "#6e5240", 9)],
                      back_arm=HIP, back_hidden=True, front_arm=HANG, props=[("hand", p_wrench)]),
    "npc_cart": dict(coat=("#d3c3a4", "#e3d6b4", "#b9a88a"), sleeve=("#d3c3a4", "#e3d6b4", "#b9a88a"), hat="flatcap",
                     hat_col=("#c08a3e", "#9c6d2e"), face=["stubble"], mouth="smile", details=[vest("#5b7b74", "#4a6660")],
                     front_arm=((-5, 8), (-12.6, 15.6)), front_arm_1=((-5, 8.4), (-12.6, 16.2)), shadow=18,
                     props=[("behind", p_wheel)]),
    "npc_banker": dict(coat=("#6d4f5e", "#7f6070", "#57404c"), sw=12.5, hw=13, leg=27, T=18, hem=10, hat="tophat", eye="monocle",
                       face=["moustache"], hair_col="#a8a09c", beard_col="#a8a09c", skin="c", mouth="flat",
                       legs=("#3f3a4a", "#2f2a38"), shoe="#2b2233", details=[collar("#f3ebdb"), tie("#8c4a3f"), buttons(2, "#d4a35a", 0.38)],
                       front_arm=((0.6, 8.6), (-3.2, 16)), props=[("hand", p_moneybag)]),
    "npc_gambler": dict(coat=("#c0503f", "#d06a58", "#8c4a3f"), hat="fedora", hat_col=("#5b7b74", "#4a6660"), band="#d4a35a",
                        face=["stubble"], mouth="smile", brow=-0.5, skin="b", legs=("#3f3a4a", "#2f2a38"),
                        details=[collar("#f3ebdb"), buttons(3, "#f3ebdb", 0.3)], front_arm=CHEST, back_arm=HIP, back_hidden=True,
                        props=[("over_torso", p_chain), ("top", p_cards)]),
    "npc_pub": dict(coat=("#e3d6b4", "#f3ebdb", "#c9bb9a"), sw=15, hw=16, belly=1.4, hair="short", hair_col="#3f3230",
                    face=["moustache"], beard_col="#3f3230", mouth="smile", legs=("#3f3a4a", "#2f2a38"),
                    details=[vest("#5a3c30", "#4a3028"), bowtie("#c0503f")], front_arm=((0.4, 8), (-6.6, 5)),
                    front_arm_1=((0.4, 8), (-6.6, 4)), props=[("over_torso", p_towel), ("hand", p_mug)]),
    "npc_store": dict(coat=("#c9a27e", "#d9b591", "#ad8767"), hair="messy", hair_col="#a5603c", mouth="smile", face=["cheek"],
                      details=[apron("#6f8a5a", "#5f7a5e", 6, 3)], front_arm=HOLD, back_arm=((0.8, 7.6), (-5, 11)),
                      props=[("hand", p_basket)]),
    "npc_store2": dict(coat=("#8fb0a6", "#a3c2b8", "#769a90"), hw=17, hem=13, leg=22, T=16, r=6.4, hat="headscarf",
                       hat_col=("#a5603c", "#8c4a3f"), hair="none", face=["cheek"], mouth="smile", skin="c", spread=1.8,
                       legs=("#e3b48f", "#c9966f"), details=[buttons(3, "#f3ebdb", 0.3)], front_arm=HOLD,
                       props=[("hand", p_breadbag)]),
    "npc_stall": dict(coat=("#e3d6b4", "#f3ebdb", "#c9bb9a"), hat="papercap", hair="short", hair_col="#3f3230", skin="b",
                      mouth="smile", details=[apron("#c0503f", "#8c4a3f", 6)], legs=("#5b4a3e", "#47392f"),
                      front_arm=((0.6, 8), (-5.6, 7)), front_arm_1=((0.6, 7.6), (-5.8, 6)), props=[("hand", p_skewer)]),
    "npc_magic": dict(coat=("#6d4f5e", "#7f6070", "#57404c"), hw=22, hem=23, robe=True, hat="hood", hat_col=("#57404c", "#463340"),
                      hood_shadow=True, hair="none", eye="none", brow=9, mouth="none", sw=15, shadow=13,
                      details=[robe_moon], front_arm=((0.4, 8), (-6.4, 6)), front_arm_1=((0.4, 8), (-6.4, 5)),
                      glove="#3d3a52", props=[("hand", p_orb)]),
    "npc_trader_a": dict(coat=("#a5603c", "#b8735d", "#8c4a3f"), hat="beanie", hat_col=("#6f7a4f", "#5f6a43"), face=["beard"],
                         hair_col="#6b5a55", legs=("#6f7a4f", "#5f6a43"), mouth="smile", head_dx=-1,
                         props=[("over_torso", p_backpack), ("over_torso", p_straps)], front_arm=HANG, shadow=13),
    "npc_trader_b": dict(coat=("#8a6a4f", "#a07e5e", "#6e5240"), leg=19, T=15, r=6.4, hem=11, hw=16, hair="long", hair_col="#bdb5ae",
                         skin="c", mouth="smile", face=["cheek"], spread=1.8, legs=("#3f3230", "#2b2233"), head_dx=-1.6,
                         details=[shawl("#6f8a5a", "#5f7a5e")], front_arm=((-1.8, 7.4), (-6.6, 12.4)), props=[("hand", p_cane)]),
    "npc_trader_c": dict(coat=("#6d8f87", "#86a69e", "#5b7b74"), hat="straw", face=["beard"], hair_col="#8a6a4f", skin="b",
                         legs=("#a07e5e", "#8a6a4f"), details=[belt()], front_arm=((-5.4, 6.6), (-3, -0.4)),
                         front_arm_1=((-5.4, 6.4), (-3, -0.8)), props=[("behind", lambda x, y, p, fr: ""), ("hand", p_bindle)]),
    "npc_trader_d": dict(coat=("#ad8767", "#c9a27e", "#8f6e55"), leg=26, T=18, sw=13, hw=15, hem=10, hat="fedora",
                         hat_col=("#7f8a8f", "#5f6670"), eye="glasses", face=["moustache"], skin="c", legs=("#3f3a4a", "#2f2a38"),
                         details=[belt("#8f6e55", "#5a3c30"), buttons(2, INK, 0.3)], front_arm=((0.2, 8.6), (-1.8, 16.4)),
                         props=[("hand", p_suitcase)]),
    "npc_trader_e": dict(coat=("#7f8a8f", "#9aa5a8", "#5f6670"), hat="helmet", face=["stubble"], skin="d", hair="short", hair_col="#3f3230",
                         legs=("#4a5058", "#3f4450"), details=[overalls], front_arm=((0.2, 8), (-3.6, 13)),
                         props=[("hand", p_lantern)], mouth="flat"),
    "npc_trader_f": dict(coat=("#8c4a3f", "#a5603c", "#6e3a32"), hem=12, hw=17, leg=23, T=16, r=6.4, hair="long", hair_col="#3f3230",
                         skin="d", mouth="smile", spread=1.8, legs=("#a87a5a", "#8c6246"), details=[belt("#d4a35a", "#c08a3e")],
                         back_arm=((6.4, -3), (5.4, -15.6)), props=[("top", p_headbasket)], front_arm=HANG),
    "npc_exchanger": dict(coat=("#e3d6b4", "#f3ebdb", "#c9bb9a"), hat="visor", hair="bald", hair_col="#8e8682", eye="glasses",
                          skin="c", details=[vest("#6d4f5e", "#57404c")], legs=("#3f3a4a", "#2f2a38"), mouth="flat",
                          front_arm=((0.4, 8), (-6.4, 3)), props=[("top", p_coins)]),
    "npc_foodboy": dict(coat=("#d4a35a", "#e0b978", "#c08a3e"), leg=16, T=12.5, r=6.4, sw=10.5, hw=11, legw=4.2, armw=3.6,
                        hair="messy", hair_col="#6b5a55", eye="wide", mouth="frown", legs=("#6e5240", "#5a3c30"), shadow=9,
                        details=[stripes("#8c4a3f", 3)], front_arm=((0.4, 6), (-5.4, 6.4)), back_arm=((0.2, 6), (-4, 7)),
                        front_arm_1=((0.4, 5.6), (-5.4, 5.8)), props=[("hand", p_bowl)], spread=1.8, nose=1.0),
    "npc_drugbuyer": dict(coat=("#4a6660", "#5b7b74", "#3e5a5e"), hat="hood", hat_col=("#4a6660", "#3e5a5e"), hair="none",
                          eye="shades", face=["mask"], mask_col="#3f3a4a", legs=("#3f3a4a", "#2f2a38"), head_dx=-1.4, head_dy=1,
                          front_arm=((-0.4, 7.6), (-2.6, 13)), front_hidden=True, back_hidden=True,
                          props=[("top", pocket_top("#4a6660"))]),
    "npc_challenger": dict(coat=("#e3d6b4", "#f3ebdb", "#c9bb9a"), sleeve=("#e3b48f", "#e3b48f", "#c9966f"), sw=18, hw=14, T=18,
                           armw=5.4, hat="bandana", hair="short", hair_col="#3f3230", face=["scar", "stubble"], brow=1, mouth="frown",
                           legs=("#3f3a4a", "#2f2a38"), details=[tanktop("a")], glove="#e3d6b4", shadow=14, spread=3.4,
                           front_arm=((-5.4, 6.4), (-8.6, -0.8)), back_arm=((-2, 6.6), (-6, 0.4)),
                           front_arm_1=((-5.4, 6.8), (-8.8, -0.2)), props=[("top", p_wrap), ("backhand", p_wrap)]),
    "npc_plane_a": dict(coat=("#8a6a4f", "#a07e5e", "#6e5240"), hat="aviator", hair="none", mouth="smile", face=["cheek"],
                        legs=("#6f7a4f", "#5f6a43"), details=[scarf("#f3ebdb", "#d9d3c8", 10), buttons(2, INK, 0.25)],
                        front_arm=((-4.4, 4), (-8, -4)), front_arm_1=((-4.4, 3.6), (-8.2, -5)), props=[("hand", p_toyplane)]),
    "npc_plane_b": dict(coat=("#7f8a8f", "#9aa5a8", "#5f6670"), leg=27, T=18, sw=12, hw=12, hat="propeller", hair="short",
                        hair_col="#a5603c", eye="glasses", skin="c", mouth="smile", legs=("#5b4a3e", "#47392f"),
                        details=[scarf("#d4a35a", "#6d8f87", 16)], front_arm=((0.4, 8), (-6.6, 4)),
                        props=[("hand", p_paperplane)]),
}

if __name__ == "__main__":
    for name, p in PEOPLE.items():
        for fr in (0, 1):
            write("characters", name + ("_1" if fr else ""), figure(p, fr))
