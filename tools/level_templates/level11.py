"""Level 11: a wooden lookout platform on four legs, crates on top, three walkers beside it, a saw."""
from scene import *

S = "Spine/mission_11/"
SAW_ID = 11001


def props():
    prop(S + "saw_SkeletonData", "saw", [
        slot("blade", "body", "polygon", points=[-30, -22, 100, -12, 100, 14, -30, 22], fill="#cfd6dc"),
        slot("teeth", "body", "rectangle", x=35, y=-20, width=130, height=6, fill="#8a949c"),
        slot("handle", "body", "roundedRectangle", x=-62, width=64, height=46, radius=14, fill="#e2574c"),
    ], [
        anim("idle", 1),
        anim("SW", 1, move("body", [(0, 0, 0), (0.125, 40, 0), (0.25, 0, 0), (0.375, 40, 0), (0.5, 0, 0),
                                    (0.625, 40, 0), (0.75, 0, 0), (0.875, 40, 0), (1, 0, 0)])),
    ])


def saw_item():
    write("Action/Action011/Saw", obj("Saw", (0, 0), (220, 80), [
        image("#ffffff01", outline=False, touch=True),
        input_item("Drag", 2, SAW_ID, is_item=True),
    ], [
        obj("Spine", (0, 0), (220, 80), [skeleton(S + "saw_SkeletonData")]),
        obj("Mission_02_muxie", (40, -40), (120, 40), children=[
            obj(f"Dust{i}", (x, y), (14, 14), [image("#e8c48aff", "Circle", outline=False)])
            for i, (x, y) in enumerate(((-40, 0), (-15, -10), (10, 4), (30, -12), (50, 2)))
        ], active=False),
    ], layer="UI"))


def template():
    PATH_PREFIX[0] = ""
    wood = [
        obj("Deck", (240, 125), (540, 40), [image(WOOD), body(kinematic=True, auto_mass=False, mass=19), box((540, 40))],
            [label("Sign", "VIEW DECK", (0, 0), (200, 32), "#7d5330ff", WHITE, 24)], tag="Wood"),
        obj("Crate1", (50, 205), (120, 120), [image("#c98f4eff", "Rectangle", "crate", caption_size=26),
                                                body(kinematic=True, auto_mass=False, mass=10), box((120, 120))], tag="Wood"),
        obj("Crate2", (200, 195), (100, 100), [image("#c98f4eff", "Rectangle", "crate", caption_size=24),
                                                body(kinematic=True, auto_mass=False, mass=10), box((100, 100))], tag="Wood"),
        obj("Barrel", (350, 210), (90, 130), [image("#8b5a2bff", "RoundedRectangle", "paint", caption_size=24, caption_color=WHITE),
                                               body(kinematic=True, auto_mass=False, mass=11), box((90, 130))], tag="Wood"),
    ]
    legs = [obj(name, (x, -285), (36, 770), [image(WOOD_DARK, outline=True)])
            for name, x in (("woodLeg3", 20), ("woodLeg4", 130), ("woodLeg1", 350), ("woodLeg2", 460))]
    children = [
        obj("Sky", (0, 0), (1080, 1920), [image(SKY, outline=False)]),
        obj("Hill", (0, -560), (1400, 500), [image("#9fd08aff", "Ellipse", outline=False)]),
        obj("Tree", (-300, -330), (260, 300), [image(GREEN, "Circle")], [
            obj("Trunk", (0, -220), (50, 200), [image(WOOD_DARK)]),
        ]),
        obj("Floor", (0, -815), (1080, 290), [image("#7fae5fff", outline=False), box((1080, 290))]),
        obj("WallLeft", (-560, 0), (40, 1920), [box((40, 1920))]),
        obj("Legs", (0, 0), (10, 10), children=legs),
        obj("woodRoot", (0, 0), (10, 10), children=wood),
        obj("Saw", (240, -645), (220, 80), [image("#ffffff01", outline=False, touch=True), input_item("Click", 1, SAW_ID)],
            [obj("Spine", (0, 0), (220, 80), [skeleton(S + "saw_SkeletonData")]),
             label("Caption", "saw", (0, 60), (80, 34), "#ffffffc0", font=24)], layer="UI"),
        walker("People0", (-340, -670), 4, "Action11", "Wood", "WoodHitPeople"),
        walker("People1", (-230, -670), 6, "Action11", "Wood", "WoodHitPeople"),
        walker("People2", (-120, -670), 7, "Action11", "Wood", "WoodHitPeople"),
        obj("pointOut", (-700, -670), (10, 10)),
    ]
    level = {"type": "Action11", "woodRoot": "woodRoot",
             "woodLeg1": "Legs/woodLeg1", "woodLeg2": "Legs/woodLeg2", "woodLeg3": "Legs/woodLeg3", "woodLeg4": "Legs/woodLeg4",
             "people": ["People0", "People1", "People2"],
             "peopleSpine": [f"People{i}/peopleSpine" for i in range(3)],
             "peopleFace": [f"People{i}/peopleFace" for i in range(3)],
             "peopleBlood": [f"People{i}/Blood" for i in range(3)],
             "peopleTypes": ["People4", "People6", "People7"], "pointOut": "pointOut"}
    write("Action/Action11", {"name": "Action11", "rect": {"stretch": True}, "components": [level], "children": children})


if __name__ == "__main__":
    props()
    saw_item()
    template()
