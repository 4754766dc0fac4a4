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


def stretch(name, comps=None, children=None, active=True):
    """An object that fills its parent."""
    return node(name, comps=comps, children=children, active=active, rect={"stretch": True})


def nested(template, name, pos=(0, 0), size=None, scale=None, active=True):
    """A copy of another template placed here."""
    r = {"pos": list(pos)}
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


ICONS = {"Coin": coin_parts, "Bulb": bulb_parts, "Bone": bone_parts, "Soul": soul_parts, "Lock": lock_parts,
         "Up": arrow_up_parts, "Play": play_parts, "Check": check_parts}


def icon(kind, name, pos, size, active=True):
    """A picture of a coin, bulb, bone, soul, lock, up arrow, play mark or tick, `size` units across."""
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
