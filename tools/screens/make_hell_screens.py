#!/usr/bin/env python3
"""Writes the idle mode's templates: the hell screen, one floor row per floor look, and the flying
bulb. Each row is a little workshop: a back wall, the floor's workstation, its devils (one per
worker the floor can have, shown as they are hired) and its four decorations.

The rows sit in a one-column grid inside the screen's scroll view; the last cell is the tail.
Run from anywhere: python3 tools/screens/make_hell_screens.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import kit  # noqa: E402
from kit import INK, WHITE, YELLOW, RED, TEAL, node, stretch, image, label, number, button, icon  # noqa: E402

HELL_RED = "#6a040fff"
HELL_DARK = "#370617ff"
HELL_GOLD = "#ffba08ff"
EMBER = "#f48c06ff"
DEVIL = "#d00000ff"
PLATE = "#1d3557cc"

ROW = (1000, 600)
ROW_GAP = 30
WORKERS = 5
# Each floor look's wall, and the colour of its workstation.
LOOKS = {1: ("#9d0208ff", "#495057ff"), 2: ("#6c584cff", "#adb5bdff"), 3: ("#7f4f24ff", "#e85d04ff"),
         4: ("#1d4e89ff", "#a9def9ff"), 5: ("#5e548eff", "#e0e1ddff"), 6: ("#3c096cff", HELL_GOLD),
         7: ("#5a189aff", "#6c757dff"), 8: ("#264653ff", "#e9c46aff")}
WORKER_SPOTS = [(-300, -120), (300, -120), (-170, -150), (170, -150), (0, -175)]
DECORATION_SPOTS = [(-400, 110), (400, 110), (-190, 150), (190, 150)]


# ---------------------------------------------------------------- drawings

def devil(name, pos, size=120, active=True, colour=DEVIL):
    """A little worker devil: horns, a round head with eyes, a body, a tail and a fork."""
    s = size
    horn = [[0.0, 0.0], [1.0, 0.0], [0.7, 1.0]]
    return node(name, pos, (s, s * 1.4), active=active, children=[
        node("Tail", (s * 0.36, -s * 0.38), (s * 0.5, s * 0.08), [image(colour, "RoundedRectangle", radius=s * 0.04, outline=False)], rotation=30),
        node("Fork", (-s * 0.46, -s * 0.1), (s * 0.06, s * 0.9), [image("#343a40ff", "RoundedRectangle", radius=3, outline=False)]),
        node("Prongs", (-s * 0.46, s * 0.38), (s * 0.26, s * 0.16), [image("#343a40ff", "Polygon", outline=False,
                                                                          points=[[0, 1], [0.2, 0], [0.4, 0.6], [0.6, 0.6], [0.8, 0], [1, 1], [0.5, 0.2]])]),
        node("Body", (0, -s * 0.34), (s * 0.62, s * 0.6), [image(colour, "RoundedRectangle", radius=s * 0.2, outline_color=INK, outline=3)]),
        node("HornL", (-s * 0.2, s * 0.46), (s * 0.18, s * 0.26), [image(INK, "Polygon", outline=False, points=horn)], rotation=20),
        node("HornR", (s * 0.2, s * 0.46), (s * 0.18, s * 0.26), [image(INK, "Polygon", outline=False, points=horn)], scale=[-1, 1], rotation=-20),
        node("Head", (0, s * 0.18), (s * 0.64, s * 0.6), [image(colour, "Circle", outline_color=INK, outline=3)]),
        node("EyeL", (-s * 0.12, s * 0.22), (s * 0.14, s * 0.16), [image(HELL_GOLD, "Ellipse", outline_color=INK, outline=2)]),
        node("EyeR", (s * 0.12, s * 0.22), (s * 0.14, s * 0.16), [image(HELL_GOLD, "Ellipse", outline_color=INK, outline=2)]),
        node("Grin", (0, s * 0.04), (s * 0.28, s * 0.1), [image(WHITE, "Polygon", outline_color=INK, outline=2,
                                                              points=[[0, 1], [1, 1], [0.75, 0.15], [0.5, 0], [0.25, 0.15]])]),
    ])


def station(look, colour):
    """The floor's workstation: a cauldron, a spike rack with its hammer, an anvil, an ice block with its coil, a bone mill,
    a throne with its cat, a press or an organ."""
    fire = node("Fire", (0, -150), (220, 90), [image(EMBER, "Polygon", outline_color=INK, outline=3,
                                                      points=[[0, 0], [1, 0], [0.85, 0.7], [0.7, 0.3], [0.5, 1], [0.3, 0.3], [0.15, 0.7]])])
    parts = {
        1: [fire, node("Pot", (0, -50), (300, 200), [image(colour, "Ellipse", outline_color=INK, outline=5)]),
            node("Rim", (0, 40), (320, 50), [image("#343a40ff", "RoundedRectangle", radius=25, outline_color=INK, outline=4)]),
            node("Brew", (0, 40), (270, 30), [image("#80ed99ff", "Ellipse", outline=False)])],
        2: spike_skeletons(),
        3: [fire, node("Anvil", (0, -40), (300, 110), [image("#343a40ff", "Polygon", outline_color=INK, outline=5,
                                                              points=[[0.2, 0], [0.8, 0], [0.7, 0.5], [1, 0.75], [1, 1], [0, 1], [0, 0.75], [0.3, 0.5]])]),
            node("Glow", (0, 30), (160, 40), [image(colour, "RoundedRectangle", radius=20, outline_color=INK, outline=3)])],
        4: ice_skeletons(),
        5: mill_skeletons()[1],
        6: throne_skeletons(),
        7: press_parts()[2],
        8: organ_skeletons(),
    }[look]
    return node("Station", (0, -60), (360, 360), children=parts)


SKELETONS = "UI/Skeletons/Hell"
STILL = {"name": "idle", "duration": 1, "bones": {}}


def rot_keys(*pairs):
    return [{"time": t, "value": v} for t, v in pairs]


def skeleton(name, slots, animations, bones=None):
    """Writes a workstation skeleton (shapes on bones, y up, origin at the node's centre); returns its path."""
    bones = bones or [("main", None, 0, 0)]
    bone_list = [{"name": "root"}] + [dict({"name": b, "parent": parent or "root"}, **({"x": x} if x else {}), **({"y": y} if y else {}))
                                      for b, parent, x, y in bones]
    slot_list = [{"name": n, "bone": b, "attachment": n, "attachments": {n: shape}} for n, b, shape in slots]
    path = f"{SKELETONS}/{name}"
    kit.write_json(path, {"name": name, "bones": bone_list, "slots": slot_list, "animations": animations})
    return path


def shape(kind, x, y, fill, outline=True, **size):
    o = {"type": kind, "x": x, "y": y, "fill": fill}
    if outline:
        o.update({"outline": INK[:7], "outlineWidth": 4})
    o.update(size)
    return o


def skeleton_node(name, pos, size, path, animation="idle"):
    return node(name, pos, size, [{"type": "SkeletonGraphic", "skeletonDataPath": path, "startingAnimation": animation,
                                   "startingLoop": True, "raycastTarget": False}])


def spike_skeletons():
    """The spike pit: the spikes jab up when struck; a hammer raises and strikes them."""
    spikes = skeleton("SpikeRow", [(f"spike{i}", "main", shape("polygon", 0, 0, "#f8f9fa", points=[-145 + 60 * i, -45, -95 + 60 * i, -45, -120 + 60 * i, 45]))
                                   for i in range(5)],
                      [STILL, {"name": "work", "duration": 0.5, "bones": {"main": {"translate": [
                          {"time": 0, "x": 0, "y": 0}, {"time": 0.1, "x": 0, "y": 30}, {"time": 0.5, "x": 0, "y": 0}]}}}])
    hammer = skeleton("Hammer", [("handle", "arm", shape("roundedRectangle", 0, 70, "#7f5539", width=24, height=150, radius=8)),
                                 ("head", "arm", shape("roundedRectangle", 0, 150, "#6c757d", width=110, height=56, radius=10))],
                      [STILL, {"name": "attack", "duration": 0.6, "bones": {"arm": {"rotate": rot_keys((0, 0), (0.3, 45), (0.45, -60), (0.6, 0))}}}],
                      bones=[("arm", None, 0, -80)])
    return [node("Rack", (0, -90), (320, 100), [image(LOOKS[2][1], "RoundedRectangle", radius=12, outline_color=INK, outline=5)]),
            skeleton_node("Spikes", (0, 5), (320, 90), spikes),
            skeleton_node("Hammer", (150, 40), (160, 300), hammer)]


def ice_skeletons():
    """The ice dungeon: a coil on the block that sparks while the floor works."""
    coil = skeleton("IceCoil", [("rod", "main", shape("roundedRectangle", 0, 0, "#adb5bd", width=30, height=120, radius=8)),
                                ("ball", "main", shape("circle", 0, 70, "#4cc9f0", radius=34)),
                                ("spark", "main", shape("polygon", 0, 0, "#ffd60a", points=[10, 90, 60, 120, 30, 130, 80, 170, 20, 135, 45, 125]))],
                    [{"name": "idle", "duration": 1, "slots": {"spark": {"attachment": [{"time": 0, "name": None}]}}},
                     {"name": "work", "duration": 1, "bones": {"main": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.2, "x": 1.15, "y": 1.15},
                                                                                {"time": 0.4, "x": 1, "y": 1}]}},
                      "slots": {"spark": {"attachment": [{"time": 0, "name": "spark"}, {"time": 0.2, "name": None}, {"time": 0.3, "name": "spark"},
                                                          {"time": 0.6, "name": None}]}}}])
    return [node("Block", (0, -60), (260, 200), [image(LOOKS[4][1], "RoundedRectangle", radius=30, outline_color=INK, outline=5)]),
            node("Shine", (-70, -30), (40, 90), [image("#ffffffaa", "RoundedRectangle", radius=20, outline=False)], rotation=15),
            skeleton_node("Coil", (0, 100), (200, 200), coil)]


def mill_skeletons():
    """The bone mill: a stone that turns (a clip) and bones in the hopper that jiggle as it grinds."""
    bones = skeleton("MillBones", [(f"bone{i}", "main", shape("roundedRectangle", -50 + 50 * i, 0, "#f5efe0", width=70, height=24, radius=12,
                                                              rotation=[20, -30, 10][i])) for i in range(3)],
                     [STILL, {"name": "work", "duration": 0.6, "bones": {"main": {"translate": [
                         {"time": 0, "x": 0, "y": 0}, {"time": 0.15, "x": -6, "y": 8}, {"time": 0.3, "x": 0, "y": 0},
                         {"time": 0.45, "x": 6, "y": 8}, {"time": 0.6, "x": 0, "y": 0}]}}}])
    turn = kit.clip("HellMillTurn", 4, [kit.curve("Station/Stone", "Transform", "localRotation", [[0, 0], [4, -360]])], wrap="loop")
    return turn, [node("Stone", (0, -60), (260, 260), [image(LOOKS[5][1], "Circle", outline_color=INK, outline=5)], children=[
                      node("Groove", (0, 60), (24, 110), [image("#adb5bdff", "RoundedRectangle", radius=10, outline=False)]),
                      node("Axle", (0, 0), (60, 60), [image("#6c757dff", "Circle", outline_color=INK, outline=4)])]),
                  skeleton_node("Hopper", (0, 110), (220, 80), bones)]


def throne_skeletons():
    """The devil's throne: a cat on the seat swipes at the orb that glows in the scepter."""
    orb = skeleton("ThroneOrb", [("stick", "main", shape("roundedRectangle", 0, -60, "#7f5539", width=20, height=150, radius=8)),
                                 ("orb", "orb", shape("circle", 0, 0, "#ff006e", radius=32))],
                   [STILL, {"name": "work", "duration": 0.8, "bones": {"orb": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 1.3, "y": 1.3},
                                                                                       {"time": 0.8, "x": 1, "y": 1}]}}}],
                   bones=[("main", None, 0, 0), ("orb", "main", 0, 30)])
    cat = skeleton("ThroneCat", [("tail", "tail", shape("roundedRectangle", 0, 35, INK[:7], width=14, height=80, radius=7)),
                                 ("body", "main", shape("ellipse", 0, -10, INK[:7], width=90, height=70)),
                                 ("head", "main", shape("circle", -40, 30, INK[:7], radius=30)),
                                 ("earL", "main", shape("polygon", 0, 0, INK[:7], points=[-66, 45, -52, 45, -62, 75])),
                                 ("earR", "main", shape("polygon", 0, 0, INK[:7], points=[-30, 45, -16, 45, -22, 75])),
                                 ("eyes", "main", shape("roundedRectangle", -40, 34, HELL_GOLD[:7], outline=False, width=36, height=8, radius=4)),
                                 ("paw", "paw", shape("ellipse", -30, 0, INK[:7], width=50, height=20))],
                  [{"name": "idle", "duration": 2, "bones": {"tail": {"rotate": rot_keys((0, -15), (1, 15), (2, -15))}}},
                   {"name": "attack", "duration": 0.5, "bones": {"paw": {"rotate": rot_keys((0, 0), (0.15, -60), (0.3, 20), (0.5, 0))}}}],
                  bones=[("main", None, 0, 0), ("tail", "main", 40, 0), ("paw", "main", -30, -20)])
    return [node("Back", (0, 0), (220, 300), [image("#7b2cbfff", "RoundedRectangle", radius=40, outline_color=INK, outline=5)]),
            node("Seat", (0, -100), (300, 100), [image(LOOKS[6][1], "RoundedRectangle", radius=20, outline_color=INK, outline=5)]),
            skeleton_node("Scepter", (-190, 0), (120, 260), orb),
            skeleton_node("Cat", (20, -10), (160, 120), cat)]


def press_parts():
    """The torture press: a gear turns and puffs steam, then the plate with its riding devil comes down on a soul
    (squashing it) and goes up again; both moves are clips of the prop."""
    gear = skeleton("PressGear", [("steam", "puff", shape("circle", 0, 0, "#f8f9fa", outline=False, radius=26)),
                                  ("wheel", "main", shape("circle", 0, 0, "#adb5bd", radius=46))]
                    + [(f"tooth{i}", "main", shape("roundedRectangle", 0, 0, "#6c757d", width=20, height=110, radius=6, rotation=45 * i))
                       for i in range(4)]
                    + [("hub", "main", shape("circle", 0, 0, "#343a40", radius=14))],
                    [{"name": "work", "duration": 0.5,
                      "bones": {"main": {"rotate": rot_keys((0, 0), (0.5, -90))},
                                "puff": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.5, "x": 30, "y": 50}],
                                         "scale": [{"time": 0, "x": 0.6, "y": 0.6}, {"time": 0.5, "x": 1.4, "y": 1.4}]}},
                      "slots": {"steam": {"attachment": [{"time": 0, "name": None}, {"time": 0.05, "name": "steam"}, {"time": 0.45, "name": None}]}}}],
                    bones=[("main", None, 0, 0), ("puff", None, 40, 40)])
    ram, soul = "Station/Ram", "Station/Soul"
    # The plate meets the soul at y -10 and squashes it to 0.65 of its height; going up, the soul springs back under it.
    down = kit.clip("peoplePressDown", 3, [
        kit.curve(ram, "RectTransform", "anchoredPosition.y", [[0, 20], [0.5, -10], [1.2, -55]], "smooth"),
        kit.curve(soul, "Transform", "localScale.x", [[0, 1], [0.5, 1], [1.2, 1.3]], "smooth"),
        kit.curve(soul, "Transform", "localScale.y", [[0, 1], [0.5, 1], [1.2, 0.65]], "smooth")], wrap="clampForever")
    up = kit.clip("peoplePressUp", 3, [
        kit.curve(ram, "RectTransform", "anchoredPosition.y", [[0, -55], [1.2, 20]], "smooth"),
        kit.curve(soul, "Transform", "localScale.x", [[0, 1.3], [0.6, 1.05], [0.8, 0.97], [1.0, 1]], "smooth"),
        kit.curve(soul, "Transform", "localScale.y", [[0, 0.65], [0.6, 0.94], [0.8, 1.05], [1.0, 1]], "smooth")], wrap="clampForever")
    return down, up, [
        node("PostL", (-152, -10), (44, 300), [image(LOOKS[7][1], "RoundedRectangle", radius=8, outline_color=INK, outline=4)]),
        node("PostR", (152, -10), (44, 300), [image(LOOKS[7][1], "RoundedRectangle", radius=8, outline_color=INK, outline=4)]),
        node("Base", (0, -175), (360, 40), [image("#343a40ff", "RoundedRectangle", radius=10, outline_color=INK, outline=4)]),
        node("Soul", (0, -155), (130, 130), pivot=(0.5, 0), children=kit.soul_parts(130)),
        node("Ram", (0, 20), (260, 30), [image("#495057ff", "RoundedRectangle", radius=8, outline_color=INK, outline=4)], children=[
            node("Rod", (0, 75), (40, 130), [image("#adb5bdff", "RoundedRectangle", radius=6, outline_color=INK, outline=3)]),
            node("Edge", (0, -12), (240, 10), [image(EMBER, "RoundedRectangle", radius=4, outline=False)]),
            # Small enough that the rider's horns clear the beam at the top of the stroke.
            node("RiderRoot", (-85, 63), (100, 120), scale=0.8)]),
        node("Cylinder", (0, 110), (80, 90), [image("#343a40ff", "RoundedRectangle", radius=10, outline_color=INK, outline=4)]),
        node("Beam", (0, 150), (380, 44), [image(LOOKS[7][1], "RoundedRectangle", radius=12, outline_color=INK, outline=4)]),
        node("Danger", (0, 150), (150, 20), [image(EMBER, "RoundedRectangle", radius=6, outline=False)]),
        skeleton_node("Gear", (150, 150), (120, 120), gear, animation="work"),
    ]


RIDER_COLOURS = {"RiderRed": DEVIL, "RiderPurple": "#7b2cbfff"}


def rider_skeleton(name, colour):
    """A little devil who rides the press plate and stomps on it as it goes down."""
    c = colour[:7]
    horn = shape("polygon", 0, 0, INK[:7], outline=False, points=[-24, 38, -8, 44, -28, 74])
    return skeleton(name, [("body", "main", shape("roundedRectangle", 0, -22, c, width=56, height=50, radius=18)),
                           ("head", "main", shape("circle", 0, 22, c, radius=28)),
                           ("hornL", "main", horn),
                           ("hornR", "main", dict(horn, points=[24, 38, 8, 44, 28, 74])),
                           ("eyes", "main", shape("roundedRectangle", 0, 26, HELL_GOLD[:7], outline=False, width=34, height=9, radius=4)),
                           ("grin", "main", shape("roundedRectangle", 0, 10, "#ffffff", outline=False, width=22, height=6, radius=3))],
                    [STILL, {"name": "work", "duration": 0.6, "bones": {"main": {
                        "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.2, "x": 0, "y": 24}, {"time": 0.35, "x": 0, "y": 0}],
                        "scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.35, "x": 1, "y": 1}, {"time": 0.45, "x": 1.15, "y": 0.8},
                                  {"time": 0.6, "x": 1, "y": 1}]}}}],
                    bones=[("main", None, 0, -13)])


def press_riders():
    """The riders the press picks its worker from; the templates stay hidden."""
    return node("People", (0, 0), (100, 120), active=False,
                children=[skeleton_node(n, (0, 0), (100, 120), rider_skeleton(n, c)) for n, c in RIDER_COLOURS.items()])


def organ_skeletons():
    """The scream organ: five pipes with screaming mouths that stretch in turn while notes rise."""
    heights = [120, 150, 180, 150, 120]
    slots = []
    for i, h in enumerate(heights):
        bone = f"pipe{i}"
        slots += [(f"pipe{i}", bone, shape("roundedRectangle", 0, h / 2, "#e9c46a" if i % 2 == 0 else "#f4a261", width=52, height=h, radius=10)),
                  (f"mouth{i}", bone, shape("ellipse", 0, h - 45, INK[:7], outline=False, width=30, height=36)),
                  (f"eyes{i}", bone, shape("roundedRectangle", 0, h - 18, INK[:7], outline=False, width=30, height=8, radius=4))]
    # A note is a head, a stem and a flag; the three show and hide together.
    note_parts = {"Head": shape("ellipse", 0, 0, "#ff006e", width=30, height=22, rotation=-20),
                  "Stem": shape("roundedRectangle", 12, 26, "#ff006e", outline=False, width=7, height=52, radius=3),
                  "Flag": shape("polygon", 0, 0, "#ff006e", outline=False, points=[9, 52, 15, 52, 32, 34, 28, 30])}
    slots += [(f"note{k}{part}", f"note{k}", drawn) for k in range(2) for part, drawn in note_parts.items()]
    loop = 1.2
    pipes = {f"pipe{i}": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.2 * i + 0.1, "x": 1, "y": 1},
                                    {"time": 0.2 * i + 0.25, "x": 1.1, "y": 1.12}, {"time": 0.2 * i + 0.4, "x": 1, "y": 1},
                                    {"time": loop, "x": 1, "y": 1}]} for i in range(len(heights))}
    notes = {f"note{k}": {"translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.6 * k, "x": 0, "y": 0}, {"time": 0.6 * k + 0.6, "x": 20 - 40 * k, "y": 60}]}
             for k in range(2)}
    shown = {f"note{k}{part}": {"attachment": [{"time": 0, "name": None}, {"time": 0.6 * k + 0.05, "name": f"note{k}{part}"},
                                               {"time": 0.6 * k + 0.6, "name": None}]}
             for k in range(2) for part in note_parts}
    organ = skeleton("OrganPipes", slots, [{"name": "work", "duration": loop, "bones": dict(pipes, **notes), "slots": shown}],
                     bones=[("main", None, 0, 0)] + [(f"pipe{i}", "main", -120 + 60 * i, 0) for i in range(len(heights))]
                     + [("note0", "main", -160, 110), ("note1", "main", 150, 110)])
    keys = [node(f"Key{i}", (-105 + 30 * i, 0), (26, 46), [image(WHITE, "RoundedRectangle", radius=4, outline_color=INK, outline=2)])
            for i in range(8)]
    return [skeleton_node("Pipes", (0, 10), (320, 260), organ, animation="work"),
            node("Case", (0, -60), (340, 150), [image("#6f1d1bff", "RoundedRectangle", radius=24, outline_color=INK, outline=5)], children=[
                node("Keys", (0, -10), (260, 60), [image("#343a40ff", "RoundedRectangle", radius=8, outline=False)], children=keys)]),
            node("Bench", (0, -165), (220, 40), [image("#7f5539ff", "RoundedRectangle", radius=10, outline_color=INK, outline=4)])]


def prop_component(look):
    """The workstation's prop, its machinery's skeletons and their animation names."""
    station = "unlockedRoot/AlchemyProp/Station/"
    if look in FIRE_LOOKS:
        return {"type": "AlchemyProp_Fire", "fire": station + "Fire"}
    return {2: {"type": "AlchemyProp_Hit", "worker": station + "Hammer", "_alchemyList": [station + "Spikes"],
                "_alchemyWorkAnimName": "work", "_alchemyIdleAnimName": "idle"},
            4: {"type": "AlchemyProp_Electr", "_alchemyList": [station + "Coil"], "_alchemyWorkAnimName": "work", "_alchemyIdleAnimName": "idle"},
            5: {"type": "AlchemyProp_Rot", "PlayerRot": "unlockedRoot/AlchemyProp", "aniName": "HellMillTurn", "_alchemyList": [station + "Hopper"],
                "_alchemyWorkAnimName": "work", "_alchemyIdleAnimName": "idle"},
            6: {"type": "AlchemyProp_Cat", "cat": station + "Cat", "_alchemyList": [station + "Scepter"],
                "_alchemyWorkAnimName": "work", "_alchemyIdleAnimName": "idle"},
            # No idle animation: going idle holds the work animation's first frame.
            7: {"type": "AlchemyProp_Machine", "peopleAni": "unlockedRoot/AlchemyProp", "_alchemyList": [station + "Gear"],
                "_alchemyWorkAnimName": "work", "_peopleWorkAnimName": "work", "_peopleRoot": station + "Ram/RiderRoot",
                "_peopleList": [f"unlockedRoot/AlchemyProp/People/{n}" for n in RIDER_COLOURS]},
            8: {"type": "AlchemyProp_Sound", "_alchemyList": [station + "Pipes"], "_alchemyWorkAnimName": "work"}}[look]


FIRE_LOOKS = (1, 3)


def prop_components(look):
    """The prop, and for the mill and the press the clip player that moves their parts."""
    clips = {5: lambda: [mill_skeletons()[0]], 7: lambda: list(press_parts()[:2])}.get(look)
    if clips is None:
        return [prop_component(look)]
    return [prop_component(look), {"type": "ClipPlayer", "clips": clips(), "playAutomatically": False}]


def decoration_parts(index, colour):
    """Decoration i: a torch, a skull, a banner or a lantern."""
    return [
        [node("Stick", (0, -40), (24, 120), [image("#7f5539ff", "RoundedRectangle", radius=8, outline_color=INK, outline=3)]),
         node("Flame", (0, 40), (70, 90), [image(EMBER, "Ellipse", outline_color=INK, outline=3)])],
        [node("Skull", (0, 0), (110, 100), [image("#f5efe0ff", "Circle", outline_color=INK, outline=4)]),
         node("EyeL", (-22, 5), (26, 30), [image(INK, "Ellipse", outline=False)]),
         node("EyeR", (22, 5), (26, 30), [image(INK, "Ellipse", outline=False)])],
        [node("Banner", (0, 0), (100, 150), [image(colour, "Polygon", outline_color=INK, outline=4,
                                                    points=[[0, 0], [0.5, 0.2], [1, 0], [1, 1], [0, 1]])])],
        [node("Chain", (0, 60), (10, 60), [image("#343a40ff", outline=False)]),
         node("Lamp", (0, 0), (80, 100), [image(HELL_GOLD, "RoundedRectangle", radius=24, outline_color=INK, outline=4)])],
    ][index]


def decoration(index, pos, colour):
    """Decoration i hung on a row's wall."""
    return node(f"Des{index}", pos, (140, 180), [{"type": "Animator", "controller": "UI/Animators/HellDecorate"}, {"type": "HellDecorate"}],
                decoration_parts(index, colour))


# ---------------------------------------------------------------- the floor row

def hell_item(look):
    wall, colour = LOOKS[look]
    w, h = ROW
    producing = node("Pruducting", (0, -235), (900, 100), children=[
        node("sliderProgress", (-90, 0), (560, 60), [{"type": "Slider", "fillRect": "unlockedRoot/Pruducting/sliderProgress/Fill Area/Fill", "interactable": False}], [
            stretch("Background", [image("#00000066", "RoundedRectangle", radius=30)]),
            stretch("Fill Area", children=[
                node("Fill", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]},
                     comps=[image(HELL_GOLD, "RoundedRectangle", radius=30, outline=False)])]),
            number("lbl_PruductTime", "0:00", (0, 0), (300, 56), 44, WHITE, INK),
        ]),
        node("Output", (330, 0), (220, 90), [image(PLATE, "RoundedRectangle", radius=45, outline=False)], [
            icon("Bulb", "Bulb", (-60, 0), 80), number("lbl_BrainProductNum", "+0", (40, 0), (130, 70), 48, WHITE, INK)]),
    ])
    ready = node("End", (0, -235), (900, 120), active=False, children=[
        button("btn_Reward", None, (0, 0), (480, 120), YELLOW, children=[
            icon("Bulb", "img_cion", (-170, 0), 90),
            number("lbl_BrainNum", "+0", (-70, 0), (120, 80), 52, INK),
            label("Label", "hell_collect", (100, 0), (220, 80), 48)]),
    ])
    info = button("btn_Info", None, (410, 230), (110, 110), TEAL, "Circle", children=[
        icon("Plus", "Plus", (0, 0), 70),
        node("img_Array", (40, 40), (56, 56), children=kit.arrow_up_parts(56, HELL_GOLD)),
    ])
    unlocked = stretch("unlockedRoot", children=[
        node("Wall", (0, -20), (w - 40, h - 140), [image(wall, "RoundedRectangle", radius=30, outline=False)]),
        node("Ground", (0, -200), (w - 40, 120), [image("#00000055", "RoundedRectangle", radius=30, outline=False)]),
        node("DesRoot", (0, 0), (w, h), children=[decoration(i, p, colour) for i, p in enumerate(DECORATION_SPOTS)]),
        node("AlchemyProp", (0, 0), (400, 400), prop_components(look), children=[station(look, colour)] + ([press_riders()] if look == 7 else [])),
        node("WorkerRoot", (0, 0), (w, h), children=[devil(f"Worker{k}", p, active=k == 0) for k, p in enumerate(WORKER_SPOTS)]),
        producing, ready, info,
    ])
    locked = stretch("lockedRoot", children=[
        node("Shade", (0, -20), (w - 40, h - 140), [image("#000000b3", "RoundedRectangle", radius=30, outline=False)]),
        node("lockBg", (0, 170), (170, 170), [image(HELL_DARK, "Circle", outline_color=HELL_GOLD, outline=5)]),
        node("lock", (0, 170), (130, 130), children=kit.lock_parts(130, "#adb5bdff")),
        label("lbl_UnLock", "hell_locked", (0, 91), (700, 70), 46, WHITE, INK),
        button("btn_Unlock", None, (0, -110), (400, 130), YELLOW, children=[
            icon("Coin", "Coin", (-120, 0), 90),
            number("lbl_unlockCost", "0", (40, 0), (220, 90), 60, INK)]),
        kit.ad_button("btn_Ads", (0, -110), (460, 130), key="hell_open", active=False),
    ])
    return node(f"HellItem{look}", (0, 0), ROW, children=[
        stretch("Bg", [image(HELL_DARK, "RoundedRectangle", radius=40, outline_color=HELL_GOLD, outline=6)]),
        unlocked, locked,
        node("TitlePlate", (-200, 240), (560, 90), [image(PLATE, "RoundedRectangle", radius=45, outline=False)], [
            number("lbl_Title", "", (0, 0), (520, 76), 50, HELL_GOLD, INK)]),
    ])


def hell_tail():
    return node("hellTail", (0, 0), ROW, children=[
        node("Rock", (0, 100), (ROW[0] - 40, 300), [image("#1b1b1eff", "RoundedRectangle", radius=60, outline_color=HELL_DARK, outline=6)]),
        label("Note", "hell_deeper", (0, 100), (800, 100), 50, HELL_GOLD, INK),
        walking_devil("DevilWalk", (-200, -160)),
    ])


def walking_devil(name, pos, speed=90):
    d = devil(name, pos, 110)
    d["components"] = [{"type": "HellDevilWalk", "_speed": speed}]
    return d


def flying_devil(name, pos, speed=140):
    """A little devil on bat wings that never rests."""
    wing = [[0, 0.2], [1, 0], [0.8, 0.6], [0.5, 0.5], [0.3, 1]]
    d = devil(name, pos, 80)
    d["components"] = [{"type": "HellDevilFly", "_speed": speed}]
    d["children"] = [node("WingL", (-45, 10), (70, 60), [image("#9d4eddff", "Polygon", outline_color=INK, outline=2, points=wing)], scale=[-1, 1]),
                     node("WingR", (45, 10), (70, 60), [image("#9d4eddff", "Polygon", outline_color=INK, outline=2, points=wing)])] + d["children"]
    return d


# ---------------------------------------------------------------- the screen

def dev_button(name, caption, pos):
    """A developer control (shown with --dev only): digits, or a cross for "delete everything"."""
    if caption is None:
        face = [node(f"Bar{i}", (0, 0), (60, 14), [image(WHITE, outline=False)], rotation=r) for i, r in enumerate((45, -45))]
    else:
        face = [number("Label", caption, (0, 0), (180, 70), 36, WHITE)]
    return kit.anchored(button(name, None, pos, (200, 90), RED, children=face, active=False), (1, 1))


def hell_ui():
    header = node("Header", (0, -290), (1080, 140), anchor=(0.5, 1), children=[
        button("btn_Back", "back", (-420, 0), (180, 110), WHITE, font=40, radius=30),
        label("Title", "hell", (-60, 0), (420, 120), 84, HELL_GOLD, INK),
        node("KeyPlate", (330, 0), (300, 110), [image(PLATE, "RoundedRectangle", radius=55, outline=False)], [
            node("Key", (-100, 0), (90, 90), children=kit.bulb_parts(90)),
            number("lbl_HellKey", "0", (40, 0), (180, 80), 56, WHITE, INK)]),
    ])
    scroll = node("ScrollView", rect={"anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 400], "offsetMax": [0, -380]},
                  comps=[{"type": "ScrollRect", "content": "ScrollView/Viewport/itemRoot", "viewport": "ScrollView/Viewport",
                          "horizontal": False, "vertical": True, "movementType": "Clamped", "scrollSensitivity": 190},
                         image("#00000000", ray=True, outline=False)],
                  children=[stretch("Viewport", [{"type": "RectMask2D"}], [
                      node("itemRoot", rect={"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "pos": [0, 0], "size": [ROW[0], 1300]},
                           comps=[{"type": "GridLayoutGroup", "cellSize": list(ROW), "spacing": [0, ROW_GAP], "constraint": "FixedColumnCount",
                                   "constraintCount": 1, "padding": {"left": 0, "right": 0, "top": 20, "bottom": 20}}],
                           children=[hell_tail()])])])
    bottom = node("Bottom", (0, 200), (1080, 400), anchor=(0.5, 0), children=[
        node("DeathRoot", (-390, -170), (300, 360), scale=0.85),
        flying_devil("DevilFly", (100, 130)),
        kit.ad_button("btn_GetCoin", (-10, 0), (400, 140), key="hell_coins_title", gain_icon="Coin", gain="+0", font=38),
        button("btn_Shop", None, (300, 0), (150, 150), WHITE, "Circle", children=[icon("Coin", "Icon", (0, 10), 80),
                                                                                  label("Label", "store", (0, -50), (140, 44), 30)]),
        button("btn_Skin", None, (460, 0), (150, 150), WHITE, "Circle", children=[icon("Skin", "Icon", (0, 10), 80),
                                                                                  label("Label", "skins", (0, -50), (140, 44), 30)]),
    ])
    arrow = node("img_Arrow", (-80, 330), (90, 90), anchor=(0.5, 0), rotation=180, children=kit.arrow_up_parts(90, HELL_GOLD))
    return stretch("HellUI", [image(HELL_RED, ray=True, outline=False)], [
        node("Embers", rect={"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 420]}, comps=[image(HELL_DARK, outline=False)]),
        kit.nested("UI/TopBarUI", "TopBarUI", pos=None),
        header, scroll, bottom, arrow,
        dev_button("btn_clear", None, (-120, -420)),
        dev_button("btn_add", "+100", (-120, -520)),
        stretch("coinRoot"),
    ])


# ---------------------------------------------------------------- the floor info screen

INFO_CELL = (470, 330)


def info_item():
    """One decoration of the info screen: its picture, its effect, and its price or ad button, or "owned"."""
    w, h = INFO_CELL
    pictures = [node(f"Dec{i}", (0, 0), (140, 180), children=decoration_parts(i, LOOKS[1][1]), scale=0.8, active=False) for i in range(4)]
    return node("HellInfoItem", (0, 0), INFO_CELL, children=[
        stretch("Bg", [image("#fff1e6ff", "RoundedRectangle", radius=30, outline_color=HELL_DARK, outline=5)]),
        node("img_DesIcon", (-130, 40), (170, 190), [image("#00000000", outline=False)], pictures),
        node("CoolTime", (90, 70), (250, 80), children=[
            number("lbl_PerOutPut", "", (0, 0), (250, 70), 34, INK)]),
        node("Product", (90, 70), (250, 80), active=False, children=[
            icon("Bulb", "Bulb", (-70, 0), 70), number("lbl_Product", "+0", (30, 0), (140, 70), 48, INK)]),
        node("unlockRoot", (0, -100), (w, 110), children=[
            button("btn_UnlockDec_Coin", None, (0, 0), (400, 100), YELLOW, children=[
                icon("Coin", "Coin", (-110, 0), 70), number("lbl_UnlockCost", "0", (30, 0), (200, 76), 50, INK)]),
            kit.ad_button("btn_UnlockDec_AD", (0, 0), (400, 100), key="watch_ad", font=36, active=False),
        ]),
        label("lbl_Owned", "hell_owned", (0, -100), (400, 90), 50, RED, active=False),
    ])


def info_ui():
    stats = node("Stats", (0, -470), (1000, 300), [image("#fff1e6ff", "RoundedRectangle", radius=40, outline_color=HELL_DARK, outline=6)],
                 anchor=(0.5, 1), children=[
        node("img_Icon", (-370, 0), (200, 200), [image("#00000000", outline=False)], [station(1, LOOKS[1][1])], scale=0.55),
        label("OutputLabel", "hell_output", (20, 80), (420, 70), 42, align="MiddleLeft"),
        icon("Bulb", "Bulb", (280, 80), 70),
        number("lbl_Product", "+0", (370, 80), (110, 70), 50, INK),
        number("lbl_ProductAdd", "", (370, 30), (140, 50), 34, TEAL),
        number("lbl_ProductTime", "0:00", (20, -50), (300, 90), 64, INK, align="MiddleLeft"),
        number("lbl_Persent", "", (300, -50), (220, 70), 40, TEAL),
    ])
    workers = node("Workers", (0, -820), (1000, 340), [image("#fff1e6ff", "RoundedRectangle", radius=40, outline_color=HELL_DARK, outline=6)],
                   anchor=(0.5, 1), children=[
        devil("Devil", (-380, 0), 150),
        label("WorkersLabel", "hell_workers", (-90, 100), (360, 70), 46, align="MiddleLeft"),
        number("lbl_WorkerNum", "1/1", (250, 100), (200, 80), 56, INK),
        number("lbl_WorkPerOutPut", "", (-10, 20), (560, 60), 36, TEAL, align="MiddleLeft"),
        button("btn_WorkerLevelUp", None, (100, -90), (520, 110), YELLOW, children=[
            icon("Coin", "Coin", (-200, 0), 70), number("lbl_WorkerLevelCost", "0", (-70, 0), (180, 76), 50, INK),
            label("Label", "hell_hire", (130, 0), (220, 76), 46)]),
    ])
    grid = node("Content", (0, -1040), (1000, 2 * INFO_CELL[1] + 40), anchor=(0.5, 1), pivot=(0.5, 1),
                comps=[{"type": "GridLayoutGroup", "cellSize": list(INFO_CELL), "spacing": [40, 40], "constraint": "FixedColumnCount",
                        "constraintCount": 2, "padding": {"left": 10, "right": 10, "top": 0, "bottom": 0}}])
    return stretch("HellInfoUI", [image(HELL_RED, ray=True, outline=False)], [
        node("Header", (0, -180), (1080, 180), anchor=(0.5, 1), children=[
            button("btn_Back", "back", (-420, 0), (180, 110), WHITE, font=40, radius=30),
            number("lbl_Title", "", (60, 0), (640, 120), 72, HELL_GOLD, INK)]),
        stats, workers, grid,
    ])


# ---------------------------------------------------------------- the tutorial

# Where the pages point, on the portrait canvas: the win screen's hell button, floor 1's open and
# collect buttons in the hell screen's list, and the hell screen's back button.
GUIDE_TARGETS = {1: (-380, -760), 2: (0, 150), 3: (0, 25), 4: (-420, 670)}
GUIDE_BUTTONS = {1: "btn_Hell", 2: "btn_Unlock", 3: "btn_Reward", 4: "btn_Back"}
GUIDE_SIZES = {1: (260, 160), 2: (420, 150), 3: (500, 140), 4: (200, 130)}


def guide_page(page):
    tx, ty = GUIDE_TARGETS[page]
    # The dialog sits on the side of the screen away from the target.
    dialog_y = -330 if ty > 300 else 520
    target = node(GUIDE_BUTTONS[page], (tx, ty), GUIDE_SIZES[page], [image("#ffffff01", "RoundedRectangle", ray=True, radius=30,
                                                                             outline_color=HELL_GOLD, outline=8), {"type": "Button"}],
                  active=page != 4)
    hand = kit.pointing_hand(f"Hand{page}", (tx + 40, ty - GUIDE_SIZES[page][1] / 2 + 20), scale=[0.8, 0.8])
    if page == 4:
        hand["active"] = False
    return stretch(f"Guide{page}", active=page == 1, children=[
        stretch("Dim", [image("#00000099", ray=True, outline=False)]),
        node("Dialog", (0, dialog_y), (900, 300), [image("#fff1e6ff", "RoundedRectangle", radius=40, outline_color=HELL_DARK, outline=6)], [
            devil("Devil", (-350, 0), 170),
            label("Words", f"hell_guide_{page}", (90, 0), (640, 240), 50, align="MiddleLeft")]),
        target, hand,
    ])


def guide_ui():
    return stretch("HellGuideUI", [{"type": "Canvas", "overrideSorting": True, "sortingOrder": 450}, {"type": "CanvasGroup"},
                                   {"type": "Animator", "controller": "UI/Animators/HellGuideUI"}],
                   [guide_page(p) for p in GUIDE_TARGETS])


def hell_coin_ui():
    """The coin popup: coins for a rewarded ad, over a dim backdrop."""
    panel = node("Panel", (0, 40), (860, 900), [image("#ffe8d6ff", "RoundedRectangle", radius=50, outline_color=HELL_DARK, outline=8)], [
        label("Title", "hell_coins_title", (0, 340), (760, 130), 80, HELL_RED),
        node("Shine", (0, 90), (360, 360), [image("#ffd16680", "Circle", outline=False)]),
        node("Coin", (0, 90), (240, 240), children=kit.coin_parts(240)),
        number("lbl_Coin", "+0", (0, -110), (500, 110), 90, INK, WHITE),
        label("Note", "hell_coins_note", (0, -210), (760, 80), 40),
        kit.ad_button("btn_GetCoin", (0, -340), (560, 140), key="watch_ad", font=48),
        kit.close_button(pos=(380, 400)),
    ])
    return stretch("HellCoinUI", [{"type": "CanvasGroup"}, {"type": "Animator", "controller": "UI/Animators/HellCoinUI"}], [kit.blocker(), panel])


def animators():
    # A bought decoration pops onto the wall; one shown by a plain refresh just stands there.
    pop = kit.clip("HellDecorateAP", 0.45, kit.scale_xy("", [(0, 0.2), (0.3, 1.2), (0.45, 1)]))
    kit.animator("HellDecorate", [("Rest", None, False), ("AP", pop, False)])
    page_in = kit.clip("HellGuideIn", 0.3, [kit.alpha("", 0, 1, 0.3)])
    page_out = kit.clip("HellGuideOut", 0.3, [kit.alpha("", 1, 0, 0.3)])
    kit.animator("HellGuideUI", [("HellGuideUI_anim", page_in, False), ("HellGuideUI_anim_2", page_out, False)])
    kit.animator("HellCoinUI", [("HellCoinUI_anim", "UI/Clips/Popup_In", False), ("HellCoinUI_anim_2", "UI/Clips/Popup_Idle", True),
                                ("HellCoinUI_anim_3", "UI/Clips/Popup_Out", False)])


def hell_coin():
    # The flight eases in and out; the picture is the child the flight shows.
    fly = {"type": "HellFlyCoin", "_obj": "Bulb", "_moveCurve": {"keys": [[0, 0], [0.5, 0.35], [1, 1]], "interpolation": "smooth"}}
    return node("HellCoin", (0, 0), (70, 70), [fly], [icon("Bulb", "Bulb", (0, 0), 70)])


if __name__ == "__main__":
    animators()
    kit.write_json("UI/HellCoinUI", hell_coin_ui())
    kit.write_json("UI/HellInfoUI", info_ui())
    kit.write_json("UI/HellInfoItem", info_item())
    kit.write_json("UI/HellGuideUI", guide_ui())
    kit.write_json("UI/HellUI", hell_ui())
    for look in LOOKS:
        kit.write_json(f"UI/HellItem/HellItem{look}", hell_item(look))
    kit.write_json("UI/HellCoin", hell_coin())
