"""Level 9: a street with a billboard hung under balloons, a rubbish bin and an open manhole."""
from scene import *

S = "Spine/mission_09/"


def props():
    prop(S + "board_SkeletonData", "board", [
        slot("frame", "body", "roundedRectangle", width=560, height=300, radius=18, fill="#f4d35e"),
        slot("panel", "body", "roundedRectangle", width=520, height=260, radius=12, fill="#ffffff", outline="#e0c04a"),
        slot("b1", "body", "ellipse", x=-150, y=30, width=90, height=110, fill="#e2574c"),
        slot("b2", "body", "ellipse", x=0, y=40, width=90, height=110, fill="#4a90d9"),
        slot("b3", "body", "ellipse", x=150, y=30, width=90, height=110, fill="#5fae6b"),
    ], [
        anim("idle", 1),
        anim("guangaopai_dianji", 0.5, {**rot("body", [(0, 0), (0.1, -5), (0.25, 4), (0.4, -3), (0.5, -2)]),
                                        **move("body", [(0, 0, 0), (0.5, 0, -14)])}),
    ])
    prop(S + "bucket_SkeletonData", "bucket", [
        slot("bin", "body", "roundedRectangle", y=75, width=110, height=150, radius=10, fill="#5fae6b"),
        slot("stripe", "body", "rectangle", y=95, width=110, height=16, fill="#3f7f4a"),
        slot("lid", "lid", "roundedRectangle", width=126, height=22, radius=8, fill="#3f7f4a"),
        slot("peel", "lid", "ellipse", x=20, y=22, width=50, height=22, fill="#f4d35e"),
    ], [
        anim("idle", 1),
        anim("idle2", 0.5, {**move("lid", [(0, 0, 0), (0.2, 0, 30), (0.5, 0, 0)]), **rot("lid", [(0, 0), (0.2, 14), (0.5, 0)])}),
        anim("lajitong", 0.5, {**rot("body", [(0, 0), (0.4, -84), (0.5, -80)]),
                               **move("lid", [(0, 0, 0), (0.5, -160, 60)])}),
    ], bones=[{"name": "root"}, {"name": "body", "parent": "root"}, {"name": "lid", "parent": "body", "y": 160}])
    for name, fill in (("ball_red", "#e2574c"), ("ball_blue", "#4a90d9"), ("ball_yellow", "#f4d35e")):
        prop(S + name + "_SkeletonData", name, [
            slot("string", "body", "rectangle", y=-70, width=4, height=140, fill="#555555", outline="#555555", outlineWidth=0),
            slot("ball", "body", "ellipse", y=55, width=96, height=116, fill=fill),
            slot("shine", "body", "ellipse", x=-20, y=80, width=20, height=30, fill="#ffffff", outline="#ffffff", outlineWidth=0),
        ], [
            anim("idle", 2, rot("body", [(0, -3), (1, 3), (2, -3)])),
            anim("fly", 0.6, rot("body", [(0, -10), (0.3, 10), (0.6, -10)])),
        ], bones=[{"name": "root"}, {"name": "body", "parent": "root", "y": 140}])


def template():
    PATH_PREFIX[0] = ""
    balls = [obj(f"Ball{i + 1}", (x, y), (110, 280), [skeleton(S + n + "_SkeletonData")], pivot=(0.5, 0))
             for i, (x, y, n) in enumerate(((-90, -120, "ball_red"), (0, -100, "ball_blue"), (90, -120, "ball_yellow")))]
    children = [
        obj("Sky", (0, 0), (1080, 1920), [image(SKY, outline=False)]),
        # Background: two shop fronts.
        obj("ShopLeft", (-340, -250), (420, 900), [image(WALL)], [
            obj("Window", (0, 150), (260, 200), [image("#d7eef7ff")]),
            label("Sign", "BAKERY", (0, 360), (300, 70), "#e2574cff", WHITE, 38),
        ]),
        obj("ShopRight", (340, -150), (420, 1100), [image("#e8d1b5ff")], [
            obj("Window", (0, 250), (260, 200), [image("#d7eef7ff")]),
            obj("Beam", (-200, 420), (240, 30), [image(METAL)]),
        ]),
        # Walker 0 drops behind the pavement when he falls into the manhole.
        obj("peopleRoot", (-320, -700), (10, 10)),
        obj("Floor", (0, -815), (1080, 290), [image(FLOOR, outline=False), box((1080, 290))], [
            obj("Kerb", (0, 135), (1080, 20), [image("#6f5f4fff", outline=False)]),
        ]),
        obj("Manhole", (-320, -672), (150, 40), [image("#1f1f1fff", "Ellipse")]),
        obj("Light", (-430, -670), (60, 110), [image("#f08a24ff", "RoundedRectangle")], [
            obj("Lamp", (0, 70), (36, 36), [image("#ffe14dff", "Circle")]),
            label("Caption", "open!", (0, -30), (110, 36), "#ffffffd0", font=24),
        ], pivot=(0.5, 0)),
        obj("Rubbish", (-80, -660), (140, 60), [{"type": "ClipPlayer", "playAutomatically": False},
                                                 box((140, 60), trigger=True),
                                                 relay("OnTriggerEvent2d", "Board", "Action9", "HitRubbish")]),
        obj("Bucket", (-80, -670), (120, 190), [skeleton(S + "bucket_SkeletonData", touch=True), input_item("Click", 2)],
            [label("Caption", "bin", (0, 40), (70, 34), "#ffffffc0", font=24)], pivot=(0.5, 0), layer="UI"),
        walker("People0", (-190, -670), 1, "Action9", "Board", "OnHitPeople"),
        walker("People1", (60, -670), 5, "Action9", "Board", "OnHitPeople"),
        walker("People2", (300, -670), 3, "Action9", "Board", "OnHitPeople"),
        obj("movePoint1", (-280, -670), (10, 10)),
        obj("movePoint2", (-320, -690), (10, 10)),
        obj("Balloons", (170, 430), (300, 240), [body(gravity=0, auto_mass=False, mass=1), box((300, 240), trigger=True),
                                                 {"type": "AddForce", "force": [0, 0]}], balls),
        obj("Board", (170, 160), (560, 300), [skeleton(S + "board_SkeletonData", touch=True), input_item("Click", 1),
                                              body(kinematic=True), box((560, 300))],
            [label("Text", "BALLOON SALE!", (0, -95), (420, 56), "#e2574cff", WHITE, 36)], tag="Board", layer="UI"),
        obj("Chains", (170, 345), (600, 70), [image("#00000000", outline=False)], [
            obj("ChainL", (-230, 0), (8, 70), [image("#555555ff", outline=False)]),
            obj("ChainR", (230, 0), (8, 70), [image("#555555ff", outline=False)]),
        ]),
    ]
    level = {"type": "Action9", "boardSpine": "Board", "bucket": "Bucket",
             "people": ["People0", "People1", "People2"],
             "peopleSpine": [f"People{i}/peopleSpine" for i in range(3)],
             "peopleFace": [f"People{i}/peopleFace" for i in range(3)],
             "peopleBlood": [f"People{i}/Blood" for i in range(3)],
             "peopleRoot": "peopleRoot", "movePoint1": "movePoint1", "movePoint2": "movePoint2",
             "ball": [f"Balloons/Ball{i + 1}" for i in range(3)], "addForce": "Balloons", "lightObj": "Light",
             "rubbish": "Rubbish"}
    write("Action/Action9", {"name": "Action9", "rect": {"stretch": True}, "components": [level], "children": children})


if __name__ == "__main__":
    props()
    template()
