#!/usr/bin/env python3
"""Writes the in-level screens' templates, clips and animators under assets/UI.

The in-level screen, the skip and hint-refill popups, the failed screen, the tutorial overlay, the
challenge tutorial and the interaction help, laid out for the 1080 x 1920 portrait canvas.
Run from anywhere: python3 tools/flow_ui/make_flow_ui.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import kit  # noqa: E402
from kit import INK, WHITE, YELLOW, RED, TEAL, ORANGE, PANEL, SKY, DIM, node, stretch, image, label, number, button, icon  # noqa: E402


# ---------------------------------------------------------------- clips

def popup_clips(prefix):
    """Opening, idle and closing of a popup's root: pop in, breathe, shrink away."""
    opening = kit.clip(prefix + "_In", 0.4, [kit.alpha("", 0, 1, 0.25)] + kit.scale_xy("", [(0, 0.6), (0.3, 1.05), (0.4, 1)]))
    idle = kit.clip(prefix + "_Idle", 2.0, kit.scale_xy("Panel", [(0, 1), (1, 1.015), (2, 1)]), wrap="loop")
    closing = kit.clip(prefix + "_Out", 0.4, [kit.alpha("", 1, 0, 0.4)] + kit.scale_xy("", [(0, 1), (0.4, 0.7)]))
    return opening, idle, closing


def make_animations():
    a_in, a_idle, a_out = popup_clips("Popup")
    kit.animator("SkipUI", [("SkipUI_anim", a_in, False), ("SkipUI_anim_2", a_idle, True), ("SkipUI_anim_3", a_out, False)])
    kit.animator("NoticeUI", [("NoticeUI_anim", a_in, False), ("NoticeUI_anim_2", a_idle, True), ("NoticeUI_anim_4", a_out, False)])
    kit.animator("GuideChallengeUI", [("GuideUI_anim", a_in, False), ("GuideUI_anim_2", a_idle, True), ("GuideUI_anim_3", a_out, False)])

    pages = []
    for n in range(1, 6):
        hand = f"Panel/Ani{n}/Hand"
        pages.append((f"GuideAniUI_anim_Ani{n}", kit.clip(f"GuideAniPage{n}", 1.6, [
            kit.curve(hand, "Transform", "localPosition.x", [(0, -160), (0.8, 160), (1.6, -160)], "smooth"),
            kit.curve(hand, "Transform", "localPosition.y", [(0, -40), (0.4, 10), (0.8, -40), (1.2, 10), (1.6, -40)], "smooth"),
        ], wrap="loop"), True))
    kit.animator("GuideAniUI", [("GuideAniUI_anim", a_in, False)] + pages + [("GuideAniUI_anim_3", a_out, False)])

    # The tutorial overlay: the dialog group fades its character and bubble, the target page its "all".
    parts = [(g, p) for g in ("Guide1", "Guide2") for p in ("death1", "dialogue")]
    dialog_in = kit.clip("GuideDialogIn", 0.333, [kit.alpha(f"{g}/all/{p}", 0, 1, 0.333) for g, p in parts])
    dialog_idle = kit.clip("GuideDialogIdle", 1.0, [kit.curve(f"{g}/all/dialogue", "CanvasGroup", "alpha", [(0, 1), (1, 1)])
                                                    for g in ("Guide1", "Guide2")], wrap="loop")
    dialog_out = kit.clip("GuideDialogOut", 0.333, [kit.alpha(f"{g}/all/{p}", 1, 0, 0.333) for g, p in parts])
    kit.animator("GuideDialog", [("Dialog_Empty", kit.clip("GuideDialogEmpty", 0.1, []), False), ("Dialog_anim", dialog_in, False),
                                 ("Dialog_anim_2", dialog_idle, True), ("Dialog_anim_3", dialog_out, False)])
    target_in = kit.clip("GuideTargetIn", 0.4, [kit.alpha("all", 0, 1, 0.3)] + kit.scale_xy("all", [(0, 0.7), (0.3, 1.05), (0.4, 1)]))
    target_idle = kit.clip("GuideTargetIdle", 2.0, kit.scale_xy("all/Panel", [(0, 1), (1, 1.015), (2, 1)]), wrap="loop")
    target_out = kit.clip("GuideTargetOut", 0.433, [kit.alpha("all", 1, 0, 0.433)])
    kit.animator("GuideTarget", [("Target_Empty", kit.clip("GuideTargetEmpty", 0.1, []), False), ("GuideUI_anim", target_in, False),
                                 ("GuideUI_anim_2", target_idle, True), ("GuideUI_anim_3", target_out, False)])
    # The finger taps along the direction it points (its own y axis).
    finger = kit.clip("FingerTap", 0.8, [kit.curve("Tilt/Hand", "Transform", "localPosition.y", [(0, -40), (0.4, 0), (0.8, -40)], "smooth")]
                      + kit.scale_xy("Tilt/Hand", [(0, 1), (0.4, 0.9), (0.8, 1)]), wrap="loop")
    kit.animator("GuideFinger", [("Tap", finger, True)])


# ---------------------------------------------------------------- templates

def hint_button(name, pos):
    """The hint button: a round bulb button with the bulb's figure in it and the price on a badge."""
    return button(name, None, pos, (190, 190), "#fff8dcff", "Circle", children=[
        node("Notice_Spine", (0, -55), (120, 150), [{"type": "SkeletonGraphic", "skeletonDataPath": "Spine/bulb/bulb_SkeletonData",
                                                     "startingAnimation": "idle", "startingLoop": True, "raycastTarget": False}]),
        node("Badge", (55, -70), (100, 56), [image(INK, "RoundedRectangle", radius=28, outline=False)], [
            number("Cost", "×3", (0, 0), (100, 56), 36, WHITE)]),
    ])


def game_ui():
    # The top group hangs from the screen's top edge and the bottom groups stand on its bottom edge,
    # so taller screens keep them at the edges (the screen then moves them for the notch).
    plate = "#1d355799"
    top = node("ActionLevel", (0, -160), (1080, 300), anchor=(0.5, 1), children=[
        node("TopPlate", (0, 10), (620, 200), [image(plate, "RoundedRectangle", outline=False, radius=40)]),
        number("lbl_ActionLevel", "", (0, 60), (600, 90), 64, WHITE, INK),
        node("Slider", (0, -15), (440, 40), [{"type": "Slider", "fillRect": "ActionLevel/Slider/Fill Area/Fill", "interactable": False}], [
            stretch("Background", [image("#ffffff66", "RoundedRectangle", radius=20)]),
            stretch("Fill Area", children=[node("Fill", (0, 0), (0, 0), [image(RED, "RoundedRectangle", outline=False, radius=20)])]),
        ]),
        number("lbl_Program", "0/3", (0, -65), (300, 60), 44, WHITE, INK),
        node("GridSkeleton", (0, -130), (300, 80), [{"type": "GridLayoutGroup", "cellSize": [80, 80], "spacing": [20, 0],
                                                     "constraint": "FixedColumnCount", "constraintCount": 3}], [
            icon("Bone", f"skeleton{i}", (0, 0), 80, active=False) for i in (1, 2, 3)]),
        button("btn_Back", "back", (-430, 40), (170, 120), WHITE, font=40),
        button("btn_Restart", "retry", (-430, -100), (170, 120), WHITE, font=40),
        # The bulb counter is a readout on a plate, not a button.
        node("btn_Key", (390, 40), (240, 100), [image(plate, "RoundedRectangle", radius=50, outline=False)], [
            icon("Bulb", "spr_Key", (-70, 0), 84),
            number("lbl_key", "10", (40, 0), (140, 80), 52, WHITE, INK),
        ]),
        icon("Soul", "soulIcon", (390, -100), 110),
    ])
    slots = 5
    cell, gap = 130, 12
    width = slots * cell + (slots - 1) * gap
    xs = [-width / 2 + cell / 2 + i * (cell + gap) for i in range(slots)]
    bar_y = -840
    left = node("LeftDown", (0, 960), (1080, 1920), anchor=(0.5, 0), children=[
        node("ItemBar", (0, bar_y), (width + 40, cell + 40), [image("#ffffffaa", "RoundedRectangle", radius=30)]),
        node("ItemGrid", (0, bar_y), (width, cell), [{"type": "GridLayoutGroup", "cellSize": [cell, cell], "spacing": [gap, 0],
                                                      "constraint": "FixedColumnCount", "constraintCount": slots}]),
        node("Pos", (0, bar_y), (width, cell)),
        *[node(f"Pos{i + 1}", (xs[i], bar_y), (cell, cell)) for i in range(slots)],
        hint_button("Btn_Notice", (-440, -640)),
    ])
    right = node("RightDown", (0, 960), (1080, 1920), anchor=(0.5, 0), children=[
        button("btn_Skip", "skip", (440, -640), (170, 170), ORANGE, "Circle", font=40),
    ])
    return kit.stretch("GameUI", children=[top, left, right, node("DeathPos", (0, -200), (400, 500), scale=1.6)])


def dialog_box(title, body_children, buttons, size=(860, 900)):
    return node("Panel", (0, 60), size, [image(PANEL, "RoundedRectangle", radius=50)], [
        label("Title", title, (0, size[1] / 2 - 90), (size[0] - 140, 110), 68),
        *body_children, *buttons])


def popup_root(name, controller, panel):
    return stretch(name, [{"type": "CanvasGroup"}, {"type": "Animator", "controller": controller}], [kit.blocker(), panel])


def ad_button(name, pos, active=True):
    """The popups' rewarded-ad button: "Watch an ad" for three bulbs."""
    return kit.ad_button(name, pos, (560, 150), color=TEAL, gain_icon="Bulb", gain="+3", font=46, gain_size=76, active=active)


def skip_ui():
    panel = dialog_box("skip_title", [
        label("Hint", "skip_note", (0, 230), (740, 120), 44),
        icon("Bulb", "Cost", (-80, 90), 96),
        number("Txt_Skip", "×10", (60, 90), (200, 90), 64),
    ], [
        button("btn_Skip", "skip", (0, -60), (560, 150), YELLOW, font=60),
        ad_button("Btn_GetNotice", (0, -230)),
        button("btn_Hell", "hell", (0, -390), (400, 120), "#6a040fff", font=44, text_color="#ffba08ff", children=[
            node("BrainPoint", (200, 50), (110, 64), [image(YELLOW, "RoundedRectangle", radius=30)], [
                number("lbl_HellPointNum", "+0", (0, 0), (110, 64), 36)], active=False),
            icon("Up", "HellUp", (-200, 50), 64, active=False),
        ]),
        kit.close_button(),
    ])
    return popup_root("SkipUI", "UI/Animators/SkipUI", panel)


def notice_ui():
    panel = dialog_box("need_bulbs", [
        icon("Bulb", "Bulb", (0, 160), 180),
        label("Hint", "need_bulbs_note", (0, -20), (740, 120), 44),
    ], [
        button("btn_Tips", "show_hint", (0, -200), (560, 150), YELLOW, font=56, active=False),
        ad_button("btn_Ads", (0, -200), active=False),
        kit.close_button(),
    ], size=(860, 820))
    return popup_root("NoticeUI", "UI/Animators/NoticeUI", panel)


def failed_ui():
    return kit.stretch("FailedUI", [image("#457b9dff", ray=True, outline=False)], [
        label("Title", "failed_title", (0, 700), (900, 180), 96, WHITE, INK),
        number("lbl_ActionLevel", "", (0, 560), (700, 90), 60, WHITE, INK),
        node("Ground", (0, 0), (1000, 560), [image("#90be6dff", "RoundedRectangle", radius=60)]),
        node("PeopleOut", (0, 40), (960, 420), [{"type": "GridLayoutGroup", "cellSize": [220, 400], "spacing": [20, 0],
                                                 "constraint": "FixedColumnCount", "constraintCount": 4}]),
        button("btn_Retry", "retry", (0, -460), (600, 170), YELLOW, font=70),
        button("btn_Skip", None, (0, -670), (600, 150), ORANGE, children=[
            label("Label", "skip", (-90, 0), (300, 100), 56),
            icon("Bulb", "Bulb", (90, 0), 76),
            number("Txt_Skip", "×10", (190, 0), (130, 80), 48),
        ]),
    ])


def guide_dialog(name, pos, with_next):
    bubble_kids = [node("Scroll View", (40, 10), (520, 220), children=[
        stretch("Viewport", [{"type": "RectMask2D"}], [
            node("lbl_Dialogue", (0, 0), (520, 220), kit.digits("", 42, INK, "UpperLeft") + [{"type": "TypewriteEffect", "charsPerSecond": 0.03}])])])]
    if with_next:
        bubble_kids.append(button("Btn_NextGuide", "next", (200, -130), (220, 90), YELLOW, font=40))
    return node(name, pos, (980, 400), active=False, children=[
        node("all", (0, 0), (980, 400), children=[
            # The little devil who talks the player through the tutorial: the first skin's figure.
            node("death1", (-360, -20), (220, 300), [{"type": "CanvasGroup"}], [
                {"template": "UI/DeathPrefab/death1", "name": "Figure", "rect": {"pos": [0, -140], "size": [300, 360]}},
            ]),
            node("dialogue", (120, 0), (700, 320), [{"type": "CanvasGroup"}, image(WHITE, "RoundedRectangle", radius=50)], bubble_kids),
        ])])


def balls_picture():
    colours = ("#e63946ff", "#ffbe0bff", "#2a9d8fff", "#8338ecff", "#fb8500ff")
    return [node(f"Ball{i}", (x, y), (110, 110), [image(c, "Circle")])
            for i, ((x, y), c) in enumerate(zip(((-180, -60), (-40, 40), (100, -50), (220, 60), (30, -150)), colours))]


def saw_picture():
    teeth = [[i / 12, 0 if i % 2 else 0.35] for i in range(13)] + [[1, 1], [0, 1]]
    return [
        node("Blade", (40, -20), (460, 130), [image("#ced4daff", "Polygon", points=teeth)]),
        node("Handle", (-250, -10), (140, 150), [image("#b07a45ff", "RoundedRectangle", radius=40)]),
    ]


def ice_picture():
    return [node(f"Ice{i}", (x, y), (120, 210), [image("#bfeaffe0", "Ellipse")]) for i, (x, y) in enumerate(((-90, 0), (90, -30)))] + [
        node("Freezer", (0, 150), (380, 70), [image("#9aa5adff", "RoundedRectangle", radius=16)])]


def guide_ui():
    pictures = [(SKY, "target_balls", balls_picture()), ("#ffd6a5ff", "target_saw", saw_picture()), ("#e3f2fdff", "target_ice", ice_picture())]
    target = stretch("TargetPage", [{"type": "Animator", "controller": "UI/Animators/GuideTarget"}], active=False, children=[
        stretch("all", [{"type": "CanvasGroup"}, image(DIM, ray=True, outline=False)], [
            node("Panel", (0, 60), (860, 1000), [image(PANEL, "RoundedRectangle", radius=50)], [
                label("Title", "target_title", (0, 400), (780, 110), 72),
                node("levelRoot", (0, 60), (700, 520), children=[
                    node(f"Pic{i}", (0, 0), (700, 520), [image(colour, "RoundedRectangle", radius=30)],
                         shapes + [label("Caption", caption, (0, -210), (600, 70), 44)], active=False)
                    for i, (colour, caption, shapes) in enumerate(pictures, 1)]),
                label("Goal", "target_goal", (0, -270), (780, 100), 46),
                button("btn_GotIt", "got_it", (0, -400), (460, 140), YELLOW, font=56),
            ])])])
    dialog = node("Dialog", (0, 0), (1080, 1920), [{"type": "Animator", "controller": "UI/Animators/GuideDialog"}], [
        guide_dialog("Guide1", (0, -150), True),
        guide_dialog("Guide2", (0, 380), False),
    ])
    # Where the hint button will be, its picture, and the finger pointing at it from the upper right.
    left = node("LeftDown", (0, 960), (1080, 1920), anchor=(0.5, 0), active=False, children=[
        node("Finger", (-440, -640), (190, 190), [image("#ffffff01", "Circle", ray=True, outline=False), {"type": "Button"},
                                                  {"type": "Animator", "controller": "UI/Animators/GuideFinger"}], [
            node("BulbButton", (0, 0), (190, 190), [image("#fff8dcff", "Circle")], [icon("Bulb", "Bulb", (0, 0), 130)]),
            node("Tilt", (70, 70), (0, 0), rotation=135, children=[kit.pointing_hand("Hand", (0, -40))]),
        ]),
    ])
    return stretch("GuideUI", children=[dialog, target, left])


def guide_challenge_ui():
    panel = dialog_box("challenge_title", [
        label("Hint", "challenge_note", (0, 300), (760, 110), 44),
        node("levelRoot", (0, 20), (760, 380), [{"type": "GridLayoutGroup", "cellSize": [180, 360], "spacing": [10, 0],
                                                "constraint": "FixedColumnCount", "constraintCount": 4}]),
    ], [button("btn_GotIt", "got_it", (0, -330), (460, 140), YELLOW, font=56)])
    return popup_root("GuideChallengeUI", "UI/Animators/GuideChallengeUI", panel)


PAGES = ["help_tap", "help_drag", "help_swipe", "help_hold", "help_items"]


def guide_ani_ui():
    pages = [node(f"Ani{i}", (0, 40), (760, 600), active=False, children=[
        node("Stage", (0, 60), (700, 420), [image(SKY, "RoundedRectangle", radius=30)], [
            node("Spot", (0, -20), (140, 140), [image("#ffffff80", "Circle", outline=False)])]),
        # Half size, so that its tap stays on the stage and off the text.
        kit.pointing_hand("Hand", (0, -40), scale=0.5),
        label("Text", key, (0, -230), (740, 100), 44),
    ]) for i, key in enumerate(PAGES, 1)]
    panel = dialog_box("how_to_play", pages, [button("Button", "got_it", (0, -370), (420, 140), YELLOW, font=56)], size=(860, 960))
    return popup_root("GuideAniUI", "UI/Animators/GuideAniUI", panel)


def main():
    make_animations()
    kit.write_json("UI/GameUI", game_ui())
    kit.write_json("UI/SkipUI", skip_ui())
    kit.write_json("UI/NoticeUI", notice_ui())
    kit.write_json("UI/FailedUI", failed_ui())
    kit.write_json("UI/GuideUI", guide_ui())
    kit.write_json("UI/GuideChallengeUI", guide_challenge_ui())
    kit.write_json("UI/GuideAniUI", guide_ani_ui())


if __name__ == "__main__":
    main()
