"""The one toolkit of the asset generators: where the assets are, JSON writers, UI objects, clips.

Every object it makes is on the "UI" layer, the layer the game's touch input looks at, so a screen
built with it takes the presses that land on it. Words never go into a template as text: `text()`
names a row of the language table (kit/texts.py) and the game fills the label in the player's
language. Coordinates are canvas units on the 1080 x 1920 portrait canvas, origin at the centre.

A generator imports it with:
    sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
    import kit
"""
import json
import math
import os

from kit import texts

ASSETS = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets"))

# One palette and one outline for every screen.
INK = "#1d3557ff"
OUTLINE_WIDTH = 5
SKY = "#8ecae6ff"
YELLOW = "#ffbe0bff"
WHITE = "#ffffffff"
RED = "#e63946ff"
TEAL = "#2a9d8fff"
ORANGE = "#f4a261ff"
PANEL = "#f1faeeff"
DIM = "#1d3557b3"
GOLD = "#ffc83dff"
GOLD_DARK = "#c98a0bff"
BONE = "#f5efe0ff"
LAYER = "UI"


def asset_path(*parts):
    """An absolute path below assets/, whatever the working directory."""
    return os.path.join(ASSETS, *parts)


def write_json(resource, data):
    """Writes a resource ("UI/GameUI") as assets/UI/GameUI.json, one space per indent level."""
    path = asset_path(resource + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


# ---------------------------------------------------------------- objects

def node(name, pos=(0, 0), size=(100, 100), comps=None, children=None, active=True, anchor=None, pivot=None,
         scale=None, rotation=None, rect=None):
    """A UI object. `rect` replaces pos and size with other rect keys (stretch, offsets, anchors)."""
    if rect is None:
        r = {"pos": list(pos), "size": list(size)}
        if anchor is not None:
            r["anchor"] = list(anchor)
        if pivot is not None:
            r["pivot"] = list(pivot)
        if scale is not None:
            r["scale"] = scale
        if rotation is not None:
            r["rotation"] = rotation
    else:
        r = dict(rect)
    o = {"name": name, "layer": LAYER, "rect": r}
    if not active:
        o["active"] = False
    if comps:
        o["components"] = comps
    if children:
        o["children"] = children
    return o


def anchored(obj, anchor):
    """The object pinned to a point of its parent (0..1 each way) instead of its centre."""
    obj["rect"]["anchor"] = list(anchor)
    return obj


def stretch(name, comps=None, children=None, active=True):
    """An object that fills its parent."""
    return node(name, comps=comps, children=children, active=active, rect={"stretch": True})


def nested(template, name, pos=(0, 0), size=None, scale=None, active=True):
    """A copy of another template placed here (pos None: where the template puts itself)."""
    r = {} if pos is None else {"pos": list(pos)}
    if size is not None:
        r["size"] = list(size)
    if scale is not None:
        r["scale"] = scale
    o = {"template": template, "name": name, "rect": r}
    if not active:
        o["active"] = False
    return o


def image(color, shape="Rectangle", ray=False, outline=True, radius=None, outline_color=INK, **extra):
    """A flat shape; touchable only with ray=True. `extra` sets other Image fields (points, type...)."""
    c = {"type": "Image", "color": color, "shape": shape}
    if radius is not None:
        c["cornerRadius"] = radius
    if outline:
        c["outlineColor"] = outline_color
        c["outlineWidth"] = OUTLINE_WIDTH if outline is True else outline
    if not ray:
        c["raycastTarget"] = False
    c.update(extra)
    return c


def text(key, size=48, color=INK, align="MiddleCenter", outline=None, fit=True):
    """A label filled from the language table row `key` (a name in kit/texts.py), shrinking to fit."""
    return [_text("", size, color, align, outline, fit), {"type": "LanguageText", "key": texts.id_of(key)}]


def digits(value, size=48, color=INK, align="MiddleCenter", outline=None):
    """A label of numbers and signs that the screen's code fills in (no words)."""
    return [_text(value, size, color, align, outline, False)]


def _text(value, size, color, align, outline, fit):
    c = {"type": "Text", "text": value, "fontSize": size, "alignment": align, "color": color, "raycastTarget": False}
    if fit:
        c["resizeTextForBestFit"] = True
        c["resizeTextMinSize"] = max(20, size // 2)
    if outline:
        c["outlineColor"] = outline
        c["outlineWidth"] = 4
    return c


def label(name, key, pos, size, font=48, color=INK, outline=None, active=True, align="MiddleCenter"):
    return node(name, pos, size, text(key, font, color, align, outline), active=active)


def number(name, value, pos, size, font=48, color=INK, outline=None, active=True, align="MiddleCenter"):
    return node(name, pos, size, digits(value, font, color, align, outline), active=active)


def button(name, key, pos, size, color=YELLOW, shape="RoundedRectangle", font=52, text_color=INK, children=None,
           active=True, extra=None, ad=False, radius=36):
    """The one button style: an outlined plate that eases down when pressed and dims while it cannot act.
    `key` names its label's text (None: no label); `ad` adds the rewarded-ad pulse."""
    comps = [image(color, shape, ray=True, radius=radius if shape == "RoundedRectangle" else None),
             {"type": "Button"}, {"type": "ButtonScale"}, {"type": "CanvasGroup"}, dict({"type": "DisabledLook"}, **({"followsAd": True} if ad else {}))]
    if ad:
        comps.append({"type": "Animator", "controller": "UI/Animators/AdButton"})
    comps += extra or []
    kids = [label("Label", key, (0, 0), (size[0] - 30, size[1] - 20), font, text_color)] if key else []
    return node(name, pos, size, comps, kids + (children or []), active=active)


def ad_button(name, pos, size, key="watch_ad", color=ORANGE, gain_icon=None, gain=None, font=44, gain_size=72, mark=True,
              active=True):
    """The rewarded-ad button: the ad mark at its left (`mark`), its words and, where it brings something, what."""
    w, h = size
    kids, left, right = [], 20, 20
    if mark:
        side = min(h - 40, 90)
        kids.append(icon("Ad", "AdMark", (-w / 2 + 24 + side / 2, 0), side))
        left = 24 + side + 6
    if gain_icon:
        kids += [number("Gain", gain, (w / 2 - 125, 0), (90, 80), font, WHITE, INK), icon(gain_icon, "GainIcon", (w / 2 - 55, 0), gain_size)]
        right = 180
    text_w = w - left - right
    words = label("Label", key, (-w / 2 + left + text_w / 2, 0), (text_w, h - 30), font, WHITE)
    return button(name, None, pos, size, color, active=active, ad=True, children=[words] + kids)


def close_button(name="btn_Close", pos=(390, 410), size=110):
    """A round red button with a white cross drawn from two bars."""
    bar = (size * 0.55, size * 0.13)
    return button(name, None, pos, (size, size), RED, "Circle", children=[
        node("Bar1", (0, 0), bar, [image(WHITE, outline=False)], rotation=45),
        node("Bar2", (0, 0), bar, [image(WHITE, outline=False)], rotation=-45),
    ])


def blocker():
    """A full-screen dim layer under a popup: presses that miss the panel stop here."""
    return stretch("Mask", [image(DIM, ray=True, outline=False)])


# ---------------------------------------------------------------- icons
# Pictures built from shapes, sized to their box, so counters and rewards need no words.

def _icon(name, pos, size, children, active=True):
    return node(name, pos, (size, size), children=children, active=active)


def coin_parts(size):
    return [
        node("Rim", (0, 0), (size, size), [image(GOLD, "Circle", outline_color=GOLD_DARK, outline=max(3, size // 20))]),
        node("Face", (0, 0), (size * 0.66, size * 0.66), [image("#ffe08aff", "Circle", outline_color=GOLD_DARK, outline=max(2, size // 30))]),
        node("Shine", (-size * 0.16, size * 0.16), (size * 0.16, size * 0.16), [image("#fff8e1ff", "Circle", outline=False)]),
    ]


def bulb_parts(size):
    s = size
    return [
        node("Glow", (0, s * 0.1), (s * 0.78, s * 0.78), [image("#fff3b0ff", "Circle", outline_color=GOLD_DARK, outline=max(3, s // 22))]),
        node("Shine", (-s * 0.14, s * 0.24), (s * 0.16, s * 0.2), [image("#ffffffcc", "Ellipse", outline=False)]),
        node("Neck", (0, -s * 0.28), (s * 0.34, s * 0.1), [image("#c9ced6ff", "RoundedRectangle", radius=4, outline_color=INK, outline=2)]),
        node("Base", (0, -s * 0.38), (s * 0.3, s * 0.12), [image("#8d99aeff", "RoundedRectangle", radius=6, outline_color=INK, outline=2)]),
    ]


def bone_parts(size):
    s = size
    knob = s * 0.3
    kids = [node("Shaft", (0, 0), (s * 0.62, s * 0.2), [image(BONE, "RoundedRectangle", radius=6, outline_color=INK, outline=2)])]
    for i, (x, y) in enumerate(((-1, 1), (-1, -1), (1, 1), (1, -1))):
        kids.append(node(f"Knob{i}", (x * s * 0.33, y * s * 0.1), (knob, knob), [image(BONE, "Circle", outline_color=INK, outline=2)]))
    return kids


def soul_parts(size):
    s = size
    tail = [[0.0, 0.55], [1.0, 0.55], [1.0, 0.1], [0.82, 0.0], [0.66, 0.12], [0.5, 0.0], [0.34, 0.12], [0.18, 0.0], [0.0, 0.1]]
    return [
        node("Tail", (0, -s * 0.16), (s * 0.7, s * 0.5), [image("#e0f2ffff", "Polygon", outline_color=INK, outline=3, points=tail)]),
        node("Head", (0, s * 0.1), (s * 0.7, s * 0.7), [image("#e0f2ffff", "Circle", outline_color=INK, outline=3)]),
        node("EyeL", (-s * 0.12, s * 0.12), (s * 0.1, s * 0.14), [image(INK, "Ellipse", outline=False)]),
        node("EyeR", (s * 0.12, s * 0.12), (s * 0.1, s * 0.14), [image(INK, "Ellipse", outline=False)]),
    ]


def lock_parts(size, color="#495057ff"):
    s = size
    bar = max(6, s // 10)
    return [
        node("ShackleL", (-s * 0.2, s * 0.18), (bar, s * 0.36), [image(color, "RoundedRectangle", radius=bar / 2, outline_color=INK, outline=2)]),
        node("ShackleR", (s * 0.2, s * 0.18), (bar, s * 0.36), [image(color, "RoundedRectangle", radius=bar / 2, outline_color=INK, outline=2)]),
        node("ShackleTop", (0, s * 0.34), (s * 0.4 + bar, bar), [image(color, "RoundedRectangle", radius=bar / 2, outline_color=INK, outline=2)]),
        node("Body", (0, -s * 0.14), (s * 0.72, s * 0.5), [image(color, "RoundedRectangle", radius=s * 0.08, outline_color=INK, outline=3)]),
        node("Hole", (0, -s * 0.12), (s * 0.12, s * 0.18), [image("#212529ff", "Ellipse", outline=False)]),
    ]


def arrow_up_parts(size, color=TEAL):
    pts = [[0.5, 1.0], [1.0, 0.5], [0.68, 0.5], [0.68, 0.0], [0.32, 0.0], [0.32, 0.5], [0.0, 0.5]]
    return [node("Arrow", (0, 0), (size, size), [image(color, "Polygon", outline_color=INK, outline=3, points=pts)])]


def play_parts(size, color=WHITE):
    return [node("Triangle", (size * 0.06, 0), (size * 0.8, size * 0.8),
                 [image(color, "Polygon", outline_color=INK, outline=3, points=[[0, 0], [1, 0.5], [0, 1]])])]


def check_parts(size, color=TEAL):
    return [
        node("Disc", (0, 0), (size, size), [image(color, "Circle")]),
        node("Short", (-size * 0.14, -size * 0.04), (size * 0.3, size * 0.12), [image(WHITE, outline=False)], rotation=-45),
        node("Long", (size * 0.1, size * 0.04), (size * 0.5, size * 0.12), [image(WHITE, outline=False)], rotation=50),
    ]


def skin_parts(size):
    """A skin: the little devil's head, horns and grin."""
    s = size
    horn = [[0.0, 0.0], [1.0, 0.0], [0.7, 1.0]]
    return [
        node("HornL", (-s * 0.24, s * 0.3), (s * 0.22, s * 0.3), [image("#1d3557ff", "Polygon", outline=False, points=horn)], rotation=20),
        node("HornR", (s * 0.24, s * 0.3), (s * 0.22, s * 0.3), [image("#1d3557ff", "Polygon", outline=False, points=horn)],
             scale=[-1, 1], rotation=-20),
        node("Head", (0, -s * 0.04), (s * 0.74, s * 0.74), [image("#e63946ff", "Circle", outline_color=INK, outline=max(3, s // 24))]),
        node("EyeL", (-s * 0.13, s * 0.04), (s * 0.15, s * 0.17), [image("#ffbe0bff", "Ellipse", outline_color=INK, outline=2)]),
        node("EyeR", (s * 0.13, s * 0.04), (s * 0.15, s * 0.17), [image("#ffbe0bff", "Ellipse", outline_color=INK, outline=2)]),
        node("Grin", (0, -s * 0.2), (s * 0.36, s * 0.14), [image(WHITE, "Polygon", outline_color=INK, outline=2,
                                                                  points=[[0, 1], [1, 1], [0.75, 0.15], [0.5, 0], [0.25, 0.15]])]),
    ]


def _burst(points, inner):
    pts = []
    for i in range(points * 2):
        r = 0.5 if i % 2 == 0 else 0.5 * inner
        a = math.pi / 2 + i * math.pi / points
        pts.append([round(0.5 + r * math.cos(a), 4), round(0.5 + r * math.sin(a), 4)])
    return pts


def action_parts(size):
    """A finishing move: a comic "pow" burst with a skull in it."""
    s = size
    return [
        node("Burst", (0, 0), (s, s), [image("#fb8500ff", "Polygon", outline_color=INK, outline=max(3, s // 24), points=_burst(10, 0.62))]),
        node("Inner", (0, 0), (s * 0.62, s * 0.62), [image("#ffbe0bff", "Polygon", outline=False, points=_burst(10, 0.7))]),
        node("Skull", (0, s * 0.04), (s * 0.36, s * 0.32), [image(WHITE, "Circle", outline_color=INK, outline=2)]),
        node("Jaw", (0, -s * 0.12), (s * 0.2, s * 0.1), [image(WHITE, "RoundedRectangle", radius=3, outline_color=INK, outline=2)]),
        node("EyeL", (-s * 0.07, s * 0.04), (s * 0.09, s * 0.1), [image(INK, "Ellipse", outline=False)]),
        node("EyeR", (s * 0.07, s * 0.04), (s * 0.09, s * 0.1), [image(INK, "Ellipse", outline=False)]),
    ]


def ad_parts(size):
    """A rewarded video: a little screen with a play mark."""
    s = size
    return [
        node("Screen", (0, s * 0.04), (s * 0.92, s * 0.68), [image("#264653ff", "RoundedRectangle", radius=s * 0.12, outline_color=WHITE,
                                                                     outline=max(3, s // 20))]),
        node("Play", (s * 0.04, s * 0.04), (s * 0.34, s * 0.38), [image(WHITE, "Polygon", outline=False, points=[[0, 0], [1, 0.5], [0, 1]])]),
        node("Stand", (0, -s * 0.36), (s * 0.4, s * 0.08), [image(WHITE, "RoundedRectangle", radius=s * 0.04, outline=False)]),
    ]


def gear_parts(size, color="#495057ff"):
    """Settings: a cog wheel."""
    s = size
    teeth = [node(f"Tooth{i}", (0, 0), (s * 0.22, s * 0.96), [image(color, "RoundedRectangle", radius=s * 0.04, outline_color=INK, outline=2)],
                  rotation=i * 45) for i in range(4)]
    return teeth + [
        node("Wheel", (0, 0), (s * 0.74, s * 0.74), [image(color, "Circle", outline_color=INK, outline=max(3, s // 24))]),
        node("Hole", (0, 0), (s * 0.3, s * 0.3), [image(WHITE, "Circle", outline_color=INK, outline=2)]),
    ]


def plus_parts(size, color=WHITE):
    bar = (size * 0.62, size * 0.2)
    return [node("Across", (0, 0), bar, [image(color, "RoundedRectangle", radius=size * 0.06, outline=False)]),
            node("Down", (0, 0), (bar[1], bar[0]), [image(color, "RoundedRectangle", radius=size * 0.06, outline=False)])]


STAR_POINTS = [[0.5, 1.0], [0.61, 0.65], [0.98, 0.65], [0.68, 0.43], [0.79, 0.08], [0.5, 0.29], [0.21, 0.08], [0.32, 0.43],
               [0.02, 0.65], [0.39, 0.65]]


def star_parts(size, color=YELLOW):
    return [node("Star", (0, 0), (size, size), [image(color, "Polygon", outline_color=INK, outline=max(3, size // 30), points=STAR_POINTS)])]


def speaker_parts(size, color=INK):
    """Sound: a loudspeaker with two waves."""
    s = size
    cone = [[0.0, 0.3], [0.35, 0.3], [0.8, 0.0], [0.8, 1.0], [0.35, 0.7], [0.0, 0.7]]
    return [
        node("Cone", (-s * 0.14, 0), (s * 0.6, s * 0.7), [image(color, "Polygon", outline=False, points=cone)]),
        node("Wave1", (s * 0.24, 0), (s * 0.08, s * 0.34), [image(color, "RoundedRectangle", radius=s * 0.04, outline=False)]),
        node("Wave2", (s * 0.38, 0), (s * 0.08, s * 0.6), [image(color, "RoundedRectangle", radius=s * 0.04, outline=False)]),
    ]


def vibration_parts(size, color=INK):
    """Vibration: a phone with shake marks on both sides."""
    s = size
    return [
        node("Phone", (0, 0), (s * 0.42, s * 0.78), [image(WHITE, "RoundedRectangle", radius=s * 0.08, outline_color=color, outline=max(3, s // 18))]),
        node("Button", (0, -s * 0.28), (s * 0.1, s * 0.1), [image(color, "Circle", outline=False)]),
        *[node(f"Shake{i}", (x, 0), (s * 0.07, s * 0.42), [image(color, "RoundedRectangle", radius=s * 0.035, outline=False)])
          for i, x in enumerate((-s * 0.36, s * 0.36))],
    ]


ICONS = {"Coin": coin_parts, "Bulb": bulb_parts, "Bone": bone_parts, "Soul": soul_parts, "Lock": lock_parts,
         "Up": arrow_up_parts, "Play": play_parts, "Check": check_parts, "Skin": skin_parts, "DeathAction": action_parts,
         "Ad": ad_parts, "Gear": gear_parts, "Plus": plus_parts, "Star": star_parts, "Sound": speaker_parts,
         "Vibration": vibration_parts}

# The currencies and rewards as every screen draws them; the game swaps them in by these names ("UI/Icons/<kind>").
REWARD_ICONS = ("Coin", "Bulb", "Bone", "Soul", "Skin", "DeathAction", "Ad")


def icon(kind, name, pos, size, active=True):
    """A picture of a coin, bulb, bone, soul, skin, death action, ad, lock, up arrow, play mark, tick, gear, plus,
    star, loudspeaker or vibrating phone, `size` units across."""
    return _icon(name, pos, size, ICONS[kind](size), active)


def pointing_hand(name="Hand", pos=(0, 0), size=(58, 240), skin="#ffd9b3ff", line="#5a3b22ff", scale=None):
    """A hand pointing up, 240 units long at scale 1; its pivot is the fingertip."""
    look = dict(outline_color=line, outline=4)
    return node(name, pos, size, pivot=(0.5, 1), scale=scale, children=[
        node("Palm", (14, -100), (132, 140), [image(skin, "RoundedRectangle", radius=44, **look)], anchor=(0.5, 1), pivot=(0.5, 1)),
        node("Thumb", (-62, -128), (46, 86), [image(skin, "RoundedRectangle", radius=22, **look)], anchor=(0.5, 1), pivot=(0.5, 1),
             rotation=-30),
        node("Finger", (0, 0), (58, 132), [image(skin, "RoundedRectangle", radius=28, **look)], anchor=(0.5, 1), pivot=(0.5, 1)),
        node("Ring", (0, 0), (90, 90), [image("#ffffff00", "Circle", outline_color="#ffffffff", outline=6)], anchor=(0.5, 1)),
    ])


# ---------------------------------------------------------------- clips and animators

def curve(path, component, prop, keys, interpolation=None):
    c = {"path": path, "component": component, "property": prop, "keys": [list(k) for k in keys]}
    if interpolation:
        c["interpolation"] = interpolation
    return c


def scale_xy(path, keys, interpolation="smooth"):
    return [curve(path, "Transform", "localScale.x", keys, interpolation), curve(path, "Transform", "localScale.y", keys, interpolation)]


def alpha(path, a, b, t):
    return curve(path, "CanvasGroup", "alpha", [(0, a), (t, b)])


def clip(name, length, curves, wrap="once", events=None, folder="UI/Clips"):
    """Writes a clip and returns its resource path."""
    data = {"name": name, "wrapMode": wrap, "length": length, "curves": curves}
    if events:
        data["events"] = events
    write_json(f"{folder}/{name}", data)
    return f"{folder}/{name}"


def animator(name, states, default=None, parameters=None, transitions=None):
    """Writes an animator from (state, clip path or None, loops) triples; returns its resource path."""
    data = {"name": name, "defaultState": default or states[0][0], "parameters": parameters or [],
            "states": [dict({"name": s}, **({"clip": c} if c else {}), **({"loop": True} if loop else {})) for s, c, loop in states],
            "transitions": transitions or []}
    write_json(f"UI/Animators/{name}", data)
    return f"UI/Animators/{name}"
