"""Level 10: a living room with a television, a door bell, a freezer dripping ice, a cracked wall, a rat and a curtain."""
from scene import *

S = "Spine/mission_10/"
A = "Action/Action010/"


def clip(name, curves, length):
    write(A + name, {"name": name, "length": length, "wrapMode": "once", "curves": curves})


def curve(path, prop, keys, component="RectTransform"):
    return {"path": path, "component": component, "property": prop, "keys": keys}


def props():
    prop(S + "tv_SkeletonData", "tv", [
        slot("antennaL", "body", "rectangle", x=-30, y=105, width=6, height=60, rotation=20, fill="#333333"),
        slot("antennaR", "body", "rectangle", x=30, y=105, width=6, height=60, rotation=-20, fill="#333333"),
        slot("frame", "body", "roundedRectangle", width=240, height=170, radius=18, fill="#3b3b3b"),
        slot("screen", "body", "roundedRectangle", width=196, height=126, radius=10, fill="#ffffff", outline="#222222"),
    ], [
        anim("idle", 1, slots={"screen": {"color": [{"time": 0, "color": "#6fa8dcff"}]}}),
    ] + [anim(f"TV_{i + 1}", 0.4, slots={"screen": {"color": [{"time": 0, "color": "#ffffffff"}, {"time": 0.1, "color": c}]}})
         for i, c in enumerate(("#e2574cff", "#5fae6bff", "#f4d35eff", "#9b59b6ff"))])
    prop(S + "door_SkeletonData", "door", [
        slot("panel", "body", "roundedRectangle", x=80, y=175, width=160, height=340, radius=8, fill="#b07a45"),
        slot("knob", "body", "circle", x=140, y=170, radius=10, fill="#f4d35e"),
        slot("window", "body", "roundedRectangle", x=80, y=270, width=90, height=70, radius=8, fill="#d7eef7"),
    ], [
        anim("idle", 1),
        anim("door_clickring", 0.3, rot("body", [(0, 0), (0.1, 1.5), (0.2, -1.5), (0.3, 0)])),
        anim("door_open", 0.3, {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.3, "x": 0.12, "y": 1}]}}),
        anim("door_close", 0.3, {"body": {"scale": [{"time": 0, "x": 0.12, "y": 1}, {"time": 0.3, "x": 1, "y": 1}]}}),
    ], bones=[{"name": "root"}, {"name": "body", "parent": "root", "x": -80}])
    prop(S + "bell_SkeletonData", "bell", [
        slot("plate", "root", "roundedRectangle", width=70, height=90, radius=10, fill="#ffffff"),
        slot("button", "body", "circle", radius=22, fill="#e2574c"),
    ], [
        anim("idle", 1),
        anim("menling", 0.6, {"body": {"scale": [{"time": 0, "x": 1, "y": 1}, {"time": 0.1, "x": 0.8, "y": 0.8},
                                                 {"time": 0.3, "x": 1.2, "y": 1.2}, {"time": 0.6, "x": 1, "y": 1}]}}),
    ])
    prop(S + "rat_SkeletonData", "rat", [
        slot("tail", "body", "rectangle", x=48, y=14, width=50, height=6, rotation=20, fill="#6d6d6d"),
        slot("body", "body", "ellipse", y=18, width=76, height=38, fill="#8d8d8d"),
        slot("head", "body", "circle", x=-38, y=24, radius=17, fill="#9a9a9a"),
        slot("ear", "body", "circle", x=-34, y=42, radius=9, fill="#f2b5c4"),
        slot("eye", "body", "circle", x=-46, y=28, radius=3, fill="#111111", outline="#111111", outlineWidth=0),
    ], [
        anim("idle", 1),
        anim("Ratrun", 0.2, move("body", [(0, 0, 0), (0.1, 0, 6), (0.2, 0, 0)])),
        anim("Ratjump", 0.8, {**move("body", [(0, 0, 0), (0.4, 0, 70), (0.8, 0, 0)]), **rot("body", [(0, 0), (0.4, -15), (0.8, 0)])}),
        anim("Ratidol", 1, rot("body", [(0, 0), (0.5, 4), (1, 0)])),
    ])


def ice(name, caption):
    shards = [obj(f"Shard{i}", (x, y), (24, 24), [image(ICE, "Circle"), body(auto_mass=False, mass=20), box((24, 24))])
              for i, (x, y) in enumerate(((-14, -30), (12, -10), (-8, 14), (14, 34)))]
    write(A + name, obj(name, (0, 0), (60, 110), [
        image(ICE, "Ellipse", caption, touch=True, caption_size=22),
        input_item("Click", 3),
        body(kinematic=True), box((60, 110)),
        {"type": "ClipPlayer", "clips": [A + "aniIce"], "playAutomatically": False},
    ], [obj("IcePart", (0, 0), (60, 110), children=shards, active=False)], tag="Ice", layer="UI"))


def clips():
    clip("aniIce", [curve("", "localScale.x", [[0, 0.2], [0.3, 1]], "Transform"),
                    curve("", "localScale.y", [[0, 0.2], [0.3, 1]], "Transform")], 0.3)
    clip("aniMouse", [curve("", "anchoredPosition.x", [[0, 140], [1.1, 10]]),
                      curve("", "anchoredPosition.y", [[0, -670], [1.1, -670]])], 1.1)
    clip("anicurtainOpen", [curve("PanelL", "localScale.x", [[0, 1], [0.4, 0.25]], "Transform"),
                            curve("PanelR", "localScale.x", [[0, 1], [0.4, 0.25]], "Transform")], 0.4)
    clip("anicurtainClose", [curve("PanelL", "localScale.x", [[0, 0.25], [0.4, 1]], "Transform"),
                             curve("PanelR", "localScale.x", [[0, 0.25], [0.4, 1]], "Transform")], 0.4)


def template():
    PATH_PREFIX[0] = ""
    bricks = [obj(f"Brick{i}", (x, y), (86, 46), [image("#c0634aff"), body(kinematic=True, auto_mass=False, mass=4), box((86, 46))])
              for i, (x, y) in enumerate(((-45, -55), (45, -55), (0, -5), (-45, 45), (45, 45), (0, 95)))]
    children = [
        obj("Room", (0, 0), (1080, 1920), [image(WALL, outline=False)]),
        obj("Skirting", (0, -650), (1080, 40), [image("#d9c3a0ff", outline=False)]),
        obj("Ceiling", (0, 640), (1080, 80), [image("#e0cfb0ff", outline=False)]),
        # The curtain in front of the window; behind it a face at the glass.
        obj("Window", (150, 220), (320, 300), [image("#d7eef7ff")], [
            obj("Face", (0, -20), (150, 150), [image("#8fce7aff", "Circle", "BOO!", caption_size=36)]),
        ]),
        obj("Curtain", (150, 220), (340, 320), [image("#ffffff01", outline=False, touch=True), input_item("Swipe", 5),
                                                 {"type": "ClipPlayer", "clips": [A + "anicurtainOpen", A + "anicurtainClose"],
                                                  "playAutomatically": False}], [
            obj("PanelL", (-170, 0), (170, 320), [image("#c84b6bff")], pivot=(0, 0.5)),
            obj("PanelR", (170, 0), (170, 320), [image("#c84b6bff")], pivot=(1, 0.5)),
            label("Caption", "swipe", (0, -185), (120, 36), "#ffffffc0", font=24),
        ], layer="UI"),
        obj("Freezer", (330, 585), (280, 90), [image(METAL, "RoundedRectangle", "leaky freezer", caption_size=28)]),
        obj("icePos1", (295, 500), (10, 10), children=[{"template": A + "Ice1", "name": "Ice1"}]),
        obj("icePos2", (370, 500), (10, 10), children=[{"template": A + "Ice2", "name": "Ice2"}]),
        # Walker 1 waits outside, behind the door.
        walker("People1", (520, -670), 2, "Action10", "Ice", "IceDropPeople"),
        obj("DoorFrame", (440, -670), (210, 390), [image("#6d4c33ff")], pivot=(0.5, 0)),
        obj("Door", (440, -665), (160, 340), [skeleton(S + "door_SkeletonData")], pivot=(0.5, 0)),
        label("Visitor", "a visitor is outside", (375, -215), (250, 40), "#ffffffc0", font=22),
        obj("Bell", (290, -260), (80, 100), [skeleton(S + "bell_SkeletonData", touch=True), input_item("Click", 2)],
            [label("Caption", "bell", (0, 75), (80, 34), "#ffffffc0", font=24)], layer="UI"),
        obj("Pipe", (-120, 250), (40, 740), [image(METAL)]),
        obj("Drip", (-120, -130), (40, 30), [image("#7f8b93ff"),
                                              {"type": "ParticleAction10", "SPAWN_INTERVAL": 0.2, "PARTICLE_LIFETIME": 1.5,
                                               "particleForce": [0, -0.5], "particlesState": "WATER", "particlesParent": "Liquid",
                                               "min": -0.2, "max": 0.2, "minY": 0, "maxY": 0, "isAutoShoot": True}]),
        obj("Liquid", (0, 0), (10, 10)),
        obj("TVStand", (-280, -670), (220, 130), [image(WOOD)], pivot=(0.5, 0)),
        obj("TV", (-280, -450), (240, 170), [skeleton(S + "tv_SkeletonData", touch=True), input_item("Click", 1)],
            [label("Caption", "TV", (0, -115), (70, 32), "#ffffffc0", font=22)], layer="UI"),
        obj("Cable", (-190, -625), (110, 8), [image("#222222ff", outline=False)], rotation=-20),
        obj("Puddle", (-120, -672), (190, 34), [image("#4a90d9c0", "Ellipse"), box((190, 34), trigger=True)], [
            obj("Spark1", (-40, 24), (22, 22), [image("#ffe14dff", "Circle")]),
            obj("Spark2", (30, 30), (16, 16), [image("#ffe14dff", "Circle")]),
            label("Caption", "live wire!", (0, 60), (150, 34), "#ffe14dff", font=24),
        ], tag="water"),
        obj("Floor", (0, -815), (1080, 290), [image("#a98b6bff", outline=False), box((1080, 290)),
                                              relay("OnCollionEvent2d", "Ice", "Action10", "IceDropFloor")]),
        obj("Mouse", (140, -670), (100, 60), [{"type": "ClipPlayer", "clips": [A + "aniMouse"], "playAutomatically": False}],
            [obj("Spine", (0, 0), (100, 60), [skeleton(S + "rat_SkeletonData")], pivot=(0.5, 0), anchor=(0.5, 0))], pivot=(0.5, 0)),
        # The rat hole behind the cracked bricks.
        obj("Wall", (140, -595), (200, 150), [image("#2b1d14ff", "RoundedRectangle", touch=True), input_item("Click", 4)],
            bricks + [label("Caption", "cracked wall", (0, -110), (180, 36), "#ffffffc0", font=24)], layer="UI"),
        obj("peopleRoot", (-40, -670), (10, 10)),
        walker("People0", (50, -670), 9),
        obj("movePoint1", (330, -670), (10, 10)),
        obj("movePoint2", (-120, -670), (10, 10)),
        obj("Water", (0, 0), (1080, 1920), [{"type": "RawImage", "raycastTarget": False}]),
        {"name": "WaterCamera", "active": False, "transform": {"pos": [0, 0, -10]},
         "components": [{"type": "Camera", "cullingMask": 1024, "backgroundColor": "#00000000"}]},
    ]
    level = {"type": "Action10", "TVScreen": "TV", "door": "Door", "doorSound": "Bell",
             "icePos1": "icePos1", "icePos2": "icePos2", "ice1": "icePos1/Ice1", "ice2": "icePos2/Ice2", "wall": "Wall",
             "mouse": "Mouse", "mouseSpine": "Mouse/Spine",
             "people": ["People0", "People1"],
             "peopleSpine": [f"People{i}/peopleSpine" for i in range(2)],
             "peopleFace": [f"People{i}/peopleFace" for i in range(2)],
             "peopleBlood": [f"People{i}/Blood" for i in range(2)],
             "CurtainAni": "Curtain", "peopleRoot": "peopleRoot", "movePoint1": "movePoint1", "movePoint2": "movePoint2",
             "waterCamera": "WaterCamera", "waterRect": "Water"}
    write("Action/Action10", {"name": "Action10", "rect": {"stretch": True}, "components": [level], "children": children})


if __name__ == "__main__":
    props()
    clips()
    ice("Ice1", "ice")
    ice("Ice2", "ice")
    template()
