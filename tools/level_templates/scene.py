"""Helpers that write level templates and prop skeletons as the asset loader reads them.

Coordinates are canvas units on the 1080 x 1920 portrait canvas, origin at its centre, y up.
"""
import json
import os

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "assets")

# One palette for the tutorial levels: flat, warm street colours, dark ink outlines.
INK = "#2b2b2bff"
SKY = "#bfe3f2ff"
WALL = "#f3e3c7ff"
FLOOR = "#8c7a66ff"
WOOD = "#b07a45ff"
WOOD_DARK = "#7d5330ff"
METAL = "#9aa5adff"
RED = "#e2574cff"
YELLOW = "#f4d35eff"
GREEN = "#5fae6bff"
BLUE = "#4a90d9ff"
ICE = "#bfeaffe0"
WHITE = "#ffffffff"


def write(path, data):
    full = os.path.join(ROOT, path + ".json")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def obj(name, pos=(0, 0), size=(100, 100), comps=None, children=None, active=True, pivot=None, tag=None,
        layer=None, rotation=None, anchor=None):
    o = {"name": name}
    if not active:
        o["active"] = False
    if tag:
        o["tag"] = tag
    if layer:
        o["layer"] = layer
    r = {"pos": list(pos), "size": list(size)}
    if anchor:
        r["anchor"] = list(anchor)
    if pivot:
        r["pivot"] = list(pivot)
    if rotation:
        r["rotation"] = rotation
    o["rect"] = r
    if comps:
        o["components"] = comps
    if children:
        o["children"] = children
    return o


def image(color, shape=None, caption=None, touch=False, outline=True, caption_size=None, caption_color=None, radius=None):
    c = {"type": "Image", "color": color}
    if shape:
        c["shape"] = shape
    if caption:
        c["caption"] = caption
    if caption_size:
        c["captionSize"] = caption_size
    if caption_color:
        c["captionColor"] = caption_color
    if outline:
        c["outlineColor"] = INK
        c["outlineWidth"] = 3
    if radius is not None:
        c["cornerRadius"] = radius
    c["raycastTarget"] = touch
    return c


def label(name, text, pos, size, color=WHITE, text_color=INK, font=34):
    """A caption on a plain plate: a shape alone would not say what the thing is."""
    return obj(name, pos, size, [image(color, "RoundedRectangle", text, caption_size=font, caption_color=text_color, radius=12)])


def skeleton(path, start="idle", loop=True, touch=False, time_scale=None):
    c = {"type": "SkeletonGraphic", "skeletonDataPath": path, "startingAnimation": start, "startingLoop": loop,
         "raycastTarget": touch}
    if time_scale is not None:
        c["timeScale"] = time_scale
    return c


def input_item(touch, step, item_id=0, is_item=False):
    c = {"type": "InputItem", "touchType": touch, "stepIndex": step}
    if item_id:
        c["itemId"] = item_id
    if is_item:
        c["isItem"] = True
    return c


def body(kinematic=False, gravity=None, auto_mass=True, mass=None):
    c = {"type": "Rigidbody2D"}
    if kinematic:
        c["bodyType"] = "Kinematic"
    if gravity is not None:
        c["gravityScale"] = gravity
    if not auto_mass:
        c["useAutoMass"] = False
        c["mass"] = mass
    return c


def box(size, offset=(0, 0), trigger=False):
    c = {"type": "BoxCollider2D", "size": list(size), "offset": list(offset)}
    if trigger:
        c["isTrigger"] = True
    return c


def relay(kind, tag, script, method, target=""):
    return {"type": kind, "compareTag": tag,
            "action": {"persistentCalls": [{"target": target, "component": script, "method": method}]}}


def walker(name, pos, look, script=None, relay_tag=None, relay_method=None, relay_kind="OnTriggerEvent2d",
           caption=None, face_scale=None, trigger_size=(110, 290)):
    """A character held as a Move walker: body skeleton, face on the head bone, blood; feet at pos."""
    comps = [{"type": "Move"}, box(trigger_size, (0, trigger_size[1] / 2), trigger=True)]
    if relay_tag:
        comps.append(relay(relay_kind, relay_tag, script, relay_method))
    children = [
        obj("Blood", (60, 6), (170, 34), [image("#b3121fff", "Ellipse", outline=False)], active=False, anchor=(0.5, 0)),
        obj("peopleSpine", (0, 0), (160, 300), [skeleton(f"Spine/npc{look}/npc{look}_SkeletonData")], pivot=(0.5, 0), anchor=(0.5, 0)),
        obj("peopleFace", (0, 0), (90, 90), [skeleton("Spine/face/face_SkeletonData"),
                                             {"type": "BoneFollower", "skeletonGraphic": f"{PATH_PREFIX[0]}{name}/peopleSpine",
                                              "boneName": "head"}]),
    ]
    if caption:
        children.append(obj("Name", (0, 330), (150, 44), label("x", caption, (0, 0), (150, 44), "#ffffffd0", font=26)["components"], anchor=(0.5, 0)))
    return obj(name, pos, (160, 300), comps, children, pivot=(0.5, 0))


# Path from the template root to the walkers' parent, set by each level before it builds walkers.
PATH_PREFIX = [""]


def prop(path, name, slots, animations, bones=None):
    """A small prop skeleton: one bone per moving part (default: "root" and "body")."""
    bones = bones or [{"name": "root"}, {"name": "body", "parent": "root"}]
    write(path, {"name": name, "bones": bones, "slots": slots, "animations": animations})


def slot(name, bone, shape, **fields):
    att = {"type": shape}
    att.update(fields)
    if "outline" not in att:
        att["outline"] = "#2b2b2b"
        att["outlineWidth"] = 3
    return {"name": name, "bone": bone, "attachment": name, "attachments": {name: att}}


def rot(bone, keys):
    return {bone: {"rotate": [{"time": t, "value": v} for t, v in keys]}}


def move(bone, keys):
    return {bone: {"translate": [{"time": t, "x": x, "y": y} for t, x, y in keys]}}


def anim(name, duration, bones=None, slots=None):
    a = {"name": name, "duration": duration}
    if bones:
        a["bones"] = bones
    if slots:
        a["slots"] = slots
    return a
