#!/usr/bin/env python3
"""Writes the in-level screens' templates, clips and animators under assets/UI.

The in-level screen, the skip and hint-refill popups, the failed screen, the tutorial overlay, the
challenge tutorial and the interaction help. Placeholder shapes in the game's palette, laid out for
the 1080 x 1920 portrait canvas. Run from anywhere: python3 tools/flow_ui/make_flow_ui.py
"""
import json
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets")

INK = "#1d3557ff"
SKY = "#8ecae6ff"
YELLOW = "#ffbe0bff"
WHITE = "#ffffffff"
RED = "#e63946ff"
TEAL = "#2a9d8fff"
ORANGE = "#f4a261ff"
DIM = "#1d3557b3"
PANEL = "#f1faeeff"


def node(name, pos=(0, 0), size=(100, 100), comps=None, children=None, active=True, anchor=None, pivot=None, scale=None):
    rect = {"pos": list(pos), "size": list(size)}
    if anchor is not None:
        rect["anchor"] = list(anchor)
    if pivot is not None:
        rect["pivot"] = list(pivot)
    if scale is not None:
        rect["scale"] = scale
    o = {"name": name, "rect": rect}
    if not active:
        o["active"] = False
    if comps:
        o["components"] = comps
    if children:
        o["children"] = children
    return o


def stretch(name, comps=None, children=None, active=True):
    o = {"name": name, "rect": {"stretch": True}}
    if not active:
        o["active"] = False
    if comps:
        o["components"] = comps
    if children:
        o["children"] = children
    return o


def img(color, shape=None, caption=None, raycast=False, outline=True, radius=None, caption_size=None, caption_color=None):
    c = {"type": "Image", "color": color}
    if shape:
        c["shape"] = shape
    if radius is not None:
        c["cornerRadius"] = radius
    if outline:
        c["outlineColor"] = INK
        c["outlineWidth"] = 5
    if caption:
        c["caption"] = caption
    if caption_size:
        c["captionSize"] = caption_size
    if caption_color:
        c["captionColor"] = caption_color
    if not raycast:
        c["raycastTarget"] = False
    return c


def txt(text, size=48, color=INK, align="MiddleCenter", outline=None):
    c = {"type": "Text", "text": text, "fontSize": size, "alignment": align, "color": color, "raycastTarget": False}
    if outline:
        c["outlineColor"] = outline
        c["outlineWidth"] = 4
    return c


def label(text, size, box, color=INK, name="Label", pos=(0, 0)):
    return node(name, pos, box, [txt(text, size, color)])


def button(name, caption, pos, size, color=WHITE, shape="RoundedRectangle", font=48, text_color=INK, children=None,
           active=True, extra=None):
    comps = [img(color, shape, raycast=True, radius=36), {"type": "Button"}, {"type": "ButtonScale"}]
    if extra:
        comps += extra
    kids = [label(caption, font, (size[0] - 20, size[1] - 20), text_color)] if caption else []
    return node(name, pos, size, comps, kids + (children or []), active=active)


def blocker():
    """A full-screen dim layer that keeps touches off the level behind a popup."""
    return stretch("Mask", [img(DIM, raycast=True, outline=False)])


def bulb_icon(name, pos, size=70):
    return node(name, pos, (size, size), [img(YELLOW, "Circle", caption="bulb", caption_size=size * 0.28)])


def write(rel, data):
    path = os.path.join(ROOT, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


# ---------------------------------------------------------------- clips

def curve(path, component, prop, keys, interpolation=None):
    c = {"path": path, "component": component, "property": prop, "keys": [list(k) for k in keys]}
    if interpolation:
        c["interpolation"] = interpolation
    return c


def alpha(path, a, b, t):
    return curve(path, "CanvasGroup", "alpha", [(0, a), (t, b)])


def scale_xy(path, keys):
    return [curve(path, "Transform", "localScale.x", keys, "smooth"), curve(path, "Transform", "localScale.y", keys, "smooth")]


def clip(name, length, curves, wrap="once"):
    write(f"UI/Clips/{name}.json", {"name": name, "wrapMode": wrap, "length": length, "curves": curves})
    return f"UI/Clips/{name}"


def animator(name, states, default=None, parameters=None, transitions=None):
    data = {"name": name, "defaultState": default or states[0][0],
            "states": [dict({"name": s, "clip": c}, **({"loop": True} if loop else {})) for s, c, loop in states]}
    if parameters:
        data["parameters"] = parameters
    if transitions:
        data["transitions"] = transitions
    write(f"UI/Animators/{name}.json", data)
    return f"UI/Animators/{name}"


def popup_clips(prefix):
    """Opening, idle and closing of a popup's root: pop in, breathe, shrink away."""
    opening = clip(prefix + "_In", 0.4, [alpha("", 0, 1, 0.25)] + scale_xy("", [(0, 0.6), (0.3, 1.05), (0.4, 1)]))
    idle = clip(prefix + "_Idle", 2.0, scale_xy("Panel", [(0, 1), (1, 1.015), (2, 1)]), wrap="loop")
    closing = clip(prefix + "_Out", 0.4, [alpha("", 1, 0, 0.4)] + scale_xy("", [(0, 1), (0.4, 0.7)]))
    return opening, idle, closing


def make_animations():
    a_in, a_idle, a_out = popup_clips("Popup")
    animator("SkipUI", [("SkipUI_anim", a_in, False), ("SkipUI_anim_2", a_idle, True), ("SkipUI_anim_3", a_out, False)])
    animator("NoticeUI", [("NoticeUI_anim", a_in, False), ("NoticeUI_anim_2", a_idle, True), ("NoticeUI_anim_4", a_out, False)])
    animator("GuideChallengeUI", [("GuideUI_anim", a_in, False), ("GuideUI_anim_2", a_idle, True), ("GuideUI_anim_3", a_out, False)])

    pages = []
    for n in range(1, 6):
        hand = f"Panel/Ani{n}/Hand"
        pages.append((f"GuideAniUI_anim_Ani{n}", clip(f"GuideAniPage{n}", 1.6, [
            curve(hand, "Transform", "localPosition.x", [(0, -160), (0.8, 160), (1.6, -160)], "smooth"),
            curve(hand, "Transform", "localPosition.y", [(0, -40), (0.4, 10), (0.8, -40), (1.2, 10), (1.6, -40)], "smooth"),
        ], wrap="loop"), True))
    animator("GuideAniUI", [("GuideAniUI_anim", a_in, False)] + pages + [("GuideAniUI_anim_3", a_out, False)])

    # The tutorial overlay: the dialog group fades its character and bubble, the target page its "all".
    dialog_in = clip("GuideDialogIn", 0.333, [alpha(f"{g}/all/{p}", 0, 1, 0.333) for g in ("Guide1", "Guide2") for p in ("death1", "dialogue")])
    dialog_idle = clip("GuideDialogIdle", 1.0, [curve(f"{g}/all/dialogue", "CanvasGroup", "alpha", [(0, 1), (1, 1)]) for g in ("Guide1", "Guide2")], wrap="loop")
    dialog_out = clip("GuideDialogOut", 0.333, [alpha(f"{g}/all/{p}", 1, 0, 0.333) for g in ("Guide1", "Guide2") for p in ("death1", "dialogue")])
    animator("GuideDialog", [("Dialog_Empty", clip("GuideDialogEmpty", 0.1, []), False), ("Dialog_anim", dialog_in, False),
                             ("Dialog_anim_2", dialog_idle, True), ("Dialog_anim_3", dialog_out, False)])
    target_in = clip("GuideTargetIn", 0.4, [alpha("all", 0, 1, 0.3)] + scale_xy("all", [(0, 0.7), (0.3, 1.05), (0.4, 1)]))
    target_idle = clip("GuideTargetIdle", 2.0, scale_xy("all/Panel", [(0, 1), (1, 1.015), (2, 1)]), wrap="loop")
    target_out = clip("GuideTargetOut", 0.433, [alpha("all", 1, 0, 0.433)])
    animator("GuideTarget", [("Target_Empty", clip("GuideTargetEmpty", 0.1, []), False), ("GuideUI_anim", target_in, False),
                             ("GuideUI_anim_2", target_idle, True), ("GuideUI_anim_3", target_out, False)])
    finger = clip("FingerTap", 0.8, [curve("Hand", "Transform", "localPosition.y", [(0, 40), (0.4, 0), (0.8, 40)], "smooth")]
                  + scale_xy("Hand", [(0, 1), (0.4, 0.85), (0.8, 1)]), wrap="loop")
    animator("GuideFinger", [("Tap", finger, True)])


# ---------------------------------------------------------------- templates

def game_ui():
    # The top group hangs from the screen's top edge and the bottom groups stand on its bottom edge,
    # so taller screens keep them at the edges (the screen then moves them for the notch).
    top = node("ActionLevel", (0, -160), (1080, 300), anchor=(0.5, 1), children=[
        node("TopPlate", (0, 10), (620, 200), [img("#1d355799", "RoundedRectangle", outline=False, radius=40)]),
        node("lbl_ActionLevel", (0, 60), (600, 90), [txt("Level 1", 64, WHITE, outline=INK)]),
        node("Slider", (0, -15), (440, 40), [{"type": "Slider", "fillRect": "ActionLevel/Slider/Fill Area/Fill", "interactable": False}], [
            stretch("Background", [img("#ffffff66", "RoundedRectangle", radius=20)]),
            stretch("Fill Area", children=[node("Fill", (0, 0), (0, 0), [img(RED, "RoundedRectangle", outline=False, radius=20)])]),
        ]),
        node("lbl_Program", (0, -65), (300, 60), [txt("0/3", 44, WHITE, outline=INK)]),
        node("GridSkeleton", (0, -130), (300, 80), [{"type": "GridLayoutGroup", "cellSize": [80, 80], "spacing": [20, 0],
                                                     "constraint": "FixedColumnCount", "constraintCount": 3}], [
            node(f"skeleton{i}", (0, 0), (80, 80), [img(WHITE, "RoundedRectangle", caption="bone", caption_size=24, radius=20)], active=False)
            for i in (1, 2, 3)]),
        button("btn_Back", "Back", (-430, 40), (170, 120), font=40),
        button("btn_Restart", "Retry", (-430, -100), (170, 120), font=40),
        button("btn_Key", None, (390, 40), (260, 110), color="#ffffffdd", children=[
            bulb_icon("spr_Key", (-75, 0), 80),
            node("lbl_key", (40, 0), (150, 80), [txt("10", 52, INK)]),
        ]),
        node("soulIcon", (390, -100), (120, 120), [img("#bde0feff", "Circle", caption="souls", caption_size=26)]),
    ])
    slots = 5
    cell, gap = 130, 12
    width = slots * cell + (slots - 1) * gap
    xs = [-width / 2 + cell / 2 + i * (cell + gap) for i in range(slots)]
    bar_y = -840
    left = node("LeftDown", (0, 960), (1080, 1920), anchor=(0.5, 0), children=[
        node("ItemBar", (0, bar_y), (width + 40, cell + 40), [img("#ffffffaa", "RoundedRectangle", radius=30)]),
        node("ItemGrid", (0, bar_y), (width, cell), [{"type": "GridLayoutGroup", "cellSize": [cell, cell], "spacing": [gap, 0],
                                                      "constraint": "FixedColumnCount", "constraintCount": slots}]),
        node("Pos", (0, bar_y), (width, cell)),
        *[node(f"Pos{i + 1}", (xs[i], bar_y), (cell, cell)) for i in range(slots)],
        node("Btn_Notice", (-440, -640), (170, 170), [img(YELLOW, "Circle", raycast=True), {"type": "Button"}, {"type": "ButtonScale"}], [
            node("Notice_Spine", (0, -60), (120, 150), [{"type": "SkeletonGraphic", "skeletonDataPath": "Spine/bulb/bulb_SkeletonData",
                                                         "startingAnimation": "idle", "startingLoop": True, "raycastTarget": False}]),
            node("Cost", (0, -110), (150, 50), [txt("×3", 40, INK)]),
        ]),
    ])
    right = node("RightDown", (0, 960), (1080, 1920), anchor=(0.5, 0), children=[
        button("btn_Skip", "Skip", (440, -640), (170, 170), color=ORANGE, shape="Circle", font=44),
    ])
    return {"name": "GameUI", "rect": {"stretch": True}, "children": [
        top, left, right,
        node("DeathPos", (0, -200), (400, 500), scale=1.6),
    ]}


def dialog_box(title, body_children, buttons, size=(860, 900)):
    return node("Panel", (0, 60), size, [img(PANEL, "RoundedRectangle", radius=50)], [
        node("Title", (0, size[1] / 2 - 90), (size[0] - 80, 110), [txt(title, 72, INK)]),
        *body_children, *buttons])


def popup_root(name, controller, panel):
    return {"name": name, "rect": {"stretch": True},
            "components": [{"type": "CanvasGroup"}, {"type": "Animator", "controller": controller}],
            "children": [blocker(), panel]}


def ad_button(name, caption, pos, size=(560, 150), active=True):
    return button(name, caption, pos, size, color=TEAL, font=46, text_color=WHITE, active=active,
                  extra=[{"type": "Animator", "controller": "UI/Animators/AdButton"}])


def skip_ui():
    panel = dialog_box("Skip this level?", [
        node("Hint", (0, 230), (740, 120), [txt("Skip now and keep your streak.", 44, INK)]),
        bulb_icon("Cost", (-80, 90), 90),
        node("Txt_Skip", (60, 90), (200, 90), [txt("×10", 64, INK)]),
    ], [
        button("btn_Skip", "Skip", (0, -60), (560, 150), color=YELLOW, font=60),
        ad_button("Btn_GetNotice", "Watch ad: +3 bulbs", (0, -230)),
        button("btn_Hell", "Hell", (0, -390), (400, 120), color="#6a040fff", font=44, text_color="#ffba08ff", children=[
            node("BrainPoint", (200, 50), (110, 64), [img(YELLOW, "RoundedRectangle", radius=30)], [
                node("lbl_HellPointNum", (0, 0), (110, 64), [txt("+0", 36, INK)])], active=False),
            node("HellUp", (-200, 50), (64, 64), [img(TEAL, "Circle", caption="up", caption_size=22)], active=False),
        ]),
        button("btn_Close", "X", (390, 410), (110, 110), color=RED, shape="Circle", font=54, text_color=WHITE),
    ])
    return popup_root("SkipUI", "UI/Animators/SkipUI", panel)


def notice_ui():
    panel = dialog_box("Need more bulbs", [
        bulb_icon("Bulb", (0, 160), 180),
        node("Hint", (0, -20), (740, 120), [txt("A hint costs 3 bulbs.", 46, INK)]),
    ], [
        button("btn_Tips", "Show hint", (0, -200), (560, 150), color=YELLOW, font=56, active=False),
        ad_button("btn_Ads", "Watch ad: +3 bulbs", (0, -200), active=False),
        button("btn_Close", "X", (390, 410), (110, 110), color=RED, shape="Circle", font=54, text_color=WHITE),
    ], size=(860, 820))
    return popup_root("NoticeUI", "UI/Animators/NoticeUI", panel)


def failed_ui():
    return {"name": "FailedUI", "rect": {"stretch": True}, "components": [img("#457b9dff", raycast=True, outline=False)], "children": [
        node("Title", (0, 700), (900, 180), [txt("They got away!", 96, WHITE, outline=INK)]),
        node("lbl_ActionLevel", (0, 560), (700, 90), [txt("Level 1", 60, WHITE, outline=INK)]),
        node("Ground", (0, 0), (1000, 560), [img("#90be6dff", "RoundedRectangle", radius=60)]),
        node("PeopleOut", (0, 40), (960, 420), [{"type": "GridLayoutGroup", "cellSize": [220, 400], "spacing": [20, 0],
                                                 "constraint": "FixedColumnCount", "constraintCount": 4}]),
        button("btn_Retry", "Retry", (0, -460), (600, 170), color=YELLOW, font=70),
        button("btn_Skip", None, (0, -670), (600, 150), color=ORANGE, children=[
            node("Label", (-90, 0), (300, 100), [txt("Skip", 56, INK)]),
            bulb_icon("Bulb", (90, 0), 70),
            node("Txt_Skip", (190, 0), (130, 80), [txt("×10", 48, INK)]),
        ]),
    ]}


def guide_dialog(name, pos, with_next):
    bubble_kids = [node("Scroll View", (40, 10), (520, 220), children=[
        stretch("Viewport", [{"type": "RectMask2D"}], [
            node("lbl_Dialogue", (0, 0), (520, 220), [txt("", 42, INK, "UpperLeft"), {"type": "TypewriteEffect", "charsPerSecond": 0.03}])])])]
    if with_next:
        bubble_kids.append(button("Btn_NextGuide", "Next", (200, -130), (220, 90), color=YELLOW, font=40))
    return node(name, pos, (980, 400), active=False, children=[
        node("all", (0, 0), (980, 400), children=[
            # The little devil who talks the player through the tutorial: the first skin's figure.
            node("death1", (-360, -20), (220, 300), [{"type": "CanvasGroup"}], [
                {"template": "UI/DeathPrefab/death1", "name": "Figure", "rect": {"pos": [0, -140], "size": [300, 360]}},
            ]),
            node("dialogue", (120, 0), (700, 320), [{"type": "CanvasGroup"}, img(WHITE, "RoundedRectangle", radius=50)], bubble_kids),
        ])])


def guide_ui():
    target = stretch("TargetPage", [{"type": "Animator", "controller": "UI/Animators/GuideTarget"}], active=False, children=[
        stretch("all", [{"type": "CanvasGroup"}, img(DIM, raycast=True, outline=False)], [
            node("Panel", (0, 60), (860, 1000), [img(PANEL, "RoundedRectangle", radius=50)], [
                node("Title", (0, 400), (780, 110), [txt("Your target", 72, INK)]),
                node("levelRoot", (0, 60), (700, 520), children=[
                    node(f"Pic{i}", (0, 0), (700, 520), [img(c, "RoundedRectangle", caption=cap, caption_size=44, radius=30)], active=False)
                    for i, (c, cap) in enumerate([(SKY, "the balls"), ("#ffd6a5ff", "the saw"), ("#bde0feff", "the ice")], 1)]),
                node("Goal", (0, -270), (780, 100), [txt("Get rid of everyone!", 46, INK)]),
                button("btn_GotIt", "Got it", (0, -400), (460, 140), color=YELLOW, font=56),
            ])])])
    dialog = node("Dialog", (0, 0), (1080, 1920), [{"type": "Animator", "controller": "UI/Animators/GuideDialog"}], [
        guide_dialog("Guide1", (0, -150), True),
        guide_dialog("Guide2", (0, 380), False),
    ])
    left = node("LeftDown", (0, 960), (1080, 1920), anchor=(0.5, 0), active=False, children=[
        node("Finger", (-440, -640), (190, 190), [img("#ffffff01", "Circle", raycast=True, outline=False), {"type": "Button"},
                                                  {"type": "Animator", "controller": "UI/Animators/GuideFinger"}], [
            node("Hand", (0, 40), (110, 150), [img("#ffd6a5ff", "RoundedRectangle", caption="tap", caption_size=34, radius=50)]),
        ]),
    ])
    return {"name": "GuideUI", "rect": {"stretch": True}, "children": [dialog, target, left]}


def guide_challenge_ui():
    panel = dialog_box("Challenge level!", [
        node("Hint", (0, 300), (760, 110), [txt("Take them all away before time runs out.", 40, INK)]),
        node("levelRoot", (0, 20), (760, 380), [{"type": "GridLayoutGroup", "cellSize": [180, 360], "spacing": [10, 0],
                                                "constraint": "FixedColumnCount", "constraintCount": 4}]),
    ], [button("btn_GotIt", "Got it", (0, -330), (460, 140), color=YELLOW, font=56)])
    return popup_root("GuideChallengeUI", "UI/Animators/GuideChallengeUI", panel)


PAGES = [
    ("Tap", "Tap things to set them off."),
    ("Drag", "Drag objects to move them."),
    ("Swipe", "Swipe to cut or push."),
    ("Hold", "Press and hold to charge."),
    ("Items", "Drag items from the bar onto the scene."),
]


def guide_ani_ui():
    pages = [node(f"Ani{i}", (0, 40), (760, 600), active=False, children=[
        node("Stage", (0, 60), (700, 420), [img(SKY, "RoundedRectangle", caption=kind, caption_size=60, radius=30)]),
        node("Hand", (0, -40), (110, 150), [img("#ffd6a5ff", "RoundedRectangle", caption="hand", caption_size=30, radius=50)]),
        node("Text", (0, -230), (740, 100), [txt(text, 44, INK)]),
    ]) for i, (kind, text) in enumerate(PAGES, 1)]
    panel = dialog_box("How to play", pages, [button("Button", "OK", (0, -370), (420, 140), color=YELLOW, font=60)], size=(860, 960))
    return popup_root("GuideAniUI", "UI/Animators/GuideAniUI", panel)


def main():
    make_animations()
    write("UI/GameUI.json", game_ui())
    write("UI/SkipUI.json", skip_ui())
    write("UI/NoticeUI.json", notice_ui())
    write("UI/FailedUI.json", failed_ui())
    write("UI/GuideUI.json", guide_ui())
    write("UI/GuideChallengeUI.json", guide_challenge_ui())
    write("UI/GuideAniUI.json", guide_ani_ui())


if __name__ == "__main__":
    main()
