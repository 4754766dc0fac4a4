#!/usr/bin/env python3
"""Writes the menus' templates: the main screen, the level list and its tile, the idle mode's
placeholder screen, the item bar's entry, and the clips and animators they use.

Run from anywhere: python3 tools/screens/make_menu_screens.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import kit  # noqa: E402
from kit import INK, WHITE, YELLOW, RED, TEAL, ORANGE, node, stretch, image, label, number, button, icon  # noqa: E402

HELL_RED, HELL_GOLD = "#6a040fff", "#ffba08ff"


def clips():
    kit.clip("AdIdle", 0.1, kit.scale_xy("", [(0, 1)], None))
    pulse = kit.clip("AdPulse", 1.0, kit.scale_xy("", [(0, 1), (0.5, 1.08), (1, 1)]), wrap="loop")
    kit.animator("AdButton", [("NoAD", "UI/Clips/AdIdle", False), ("HasAD", pulse, False)],
                 parameters=[{"name": "hasAD", "type": "bool"}],
                 transitions=[{"from": "NoAD", "to": "HasAD", "conditions": [{"parameter": "hasAD", "mode": "if"}]},
                              {"from": "HasAD", "to": "NoAD", "conditions": [{"parameter": "hasAD", "mode": "ifNot"}]}])
    pop = kit.clip("TilePop", 0.5, kit.scale_xy("", [(0, 0.6), (0.3, 1.15), (0.5, 1)]))
    kit.animator("SelectActionItem", [("Idle", None, False), ("SelectActionItemanim", pop, False)])
    notice_in = kit.clip("NoticeIn", 0.4, [kit.alpha("", 0, 1, 0.4)] + kit.scale_xy("", [(0, 0.5), (0.4, 1)]))
    notice_out = kit.clip("NoticeOut", 0.4, [kit.alpha("", 1, 0, 0.4)] + kit.scale_xy("", [(0, 1), (0.4, 0.8)]))
    kit.animator("UnLockChallengeNotice", [("UnLockChallengeNotice1", notice_in, False), ("UnLockChallengeNotice3", notice_out, False)])


def red_mark(name):
    return node(name, (-10, -10), (44, 44), [image(RED, "Circle", outline=False)], anchor=(1, 1), active=False)


def round_button(name, key, pos, colour, font=40, children=None):
    return button(name, key, pos, (200, 200), colour, "Circle", font=font, children=children)


def main_ui():
    hell = button("btn_Hell", None, (400, 300), (240, 300), HELL_RED, children=[
        number("lbl_Hell", "", (0, -110), (220, 60), 44, HELL_GOLD),
        node("UnLock", (0, 30), (160, 160), [image(HELL_GOLD, "Circle", outline=False)]),
        node("Lock", (0, 30), (140, 140), children=kit.lock_parts(140)),
        node("BrainPoint", (-10, -10), (100, 60), [image(YELLOW, "RoundedRectangle", radius=30, outline=False)],
             [number("lbl_HellPointNum", "+0", (0, 0), (100, 60), 36)], anchor=(1, 1), active=False),
        node("HellUp", (10, -10), (60, 60), children=kit.arrow_up_parts(60), anchor=(0, 1), active=False),
    ])
    return stretch("MainUI", [image("#8ecae6ff", ray=True, outline=False)], [
        node("Ground", rect={"anchorMin": [0, 0], "anchorMax": [1, 0], "pivot": [0.5, 0], "size": [0, 560]},
             comps=[image("#90be6dff", outline=False)]),
        kit.nested("UI/TopBarUI", "TopBarUI", pos=None),
        label("Title", "game_title", (0, 600), (1000, 200), 120, WHITE, INK),
        node("DeathPos", (0, -60), (300, 360)),
        button("btn_Begin", "play", (0, -560), (560, 190), YELLOW, font=90),
        button("btn_SelectAction", "levels", (-330, -800), (300, 130), WHITE),
        button("btn_Skin", "skins", (0, -800), (300, 130), WHITE),
        button("btn_Store", "store", (330, -800), (300, 130), WHITE),
        button("btn_Setting", None, (440, 730), (130, 130), WHITE, "Circle", children=[icon("Gear", "Gear", (0, 0), 96)]),
        round_button("btn_Rotarytable", "wheel", (-420, 420), ORANGE, 44),
        round_button("btn_puzzle", "pictures", (-420, 180), "#a8dadcff", children=[red_mark("puzzleRed")]),
        round_button("Btn_SignInReward", "sign_in", (-420, -60), "#ffd6a5ff", children=[red_mark("Red")]),
        hell,
    ])


def select_action_ui():
    top = node("TopBar", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 200]},
               comps=[image(INK, outline=False)], children=[
        label("Title", "levels", (0, 0), (600, 150), 80, WHITE),
        button("btn_Back", "back", (110, 0), (160, 120), YELLOW, font=40, radius=30),
    ])
    top["children"][1]["rect"]["anchor"] = [0, 0.5]
    scroll = node("Scroll View", rect={"anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 40], "offsetMax": [0, -220]},
                  comps=[{"type": "ScrollRect", "content": "Scroll View/Viewport/Grid", "viewport": "Scroll View/Viewport",
                          "horizontal": False, "vertical": True, "scrollSensitivity": 190}, image("#00000000", ray=True, outline=False)], children=[
        stretch("Viewport", [{"type": "RectMask2D"}], [
            node("Grid", rect={"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "pos": [0, 0], "size": [1000, 1000]},
                 comps=[{"type": "GridLayoutGroup", "cellSize": [300, 340], "spacing": [40, 40], "constraint": "FixedColumnCount",
                         "constraintCount": 3, "padding": {"left": 10, "right": 10, "top": 20, "bottom": 20}}])])])
    arrow = node("img_Arrow", (0, -880), (90, 60), [image("#ffffffaa", "Polygon", outline=False, points=[[0, 1], [1, 1], [0.5, 0]])])
    notice = node("UnLockChallengeNotice", (0, 300), (860, 220), [
        image("#e76f51ff", "RoundedRectangle", radius=40), {"type": "CanvasGroup"},
        {"type": "Animator", "controller": "UI/Animators/UnLockChallengeNotice"}], [
        label("Label", "challenge_unlocked", (0, 0), (820, 180), 64, WHITE)], active=False)
    return stretch("SelectActionUI", [image("#457b9dff", ray=True, outline=False)], [top, scroll, arrow, notice])


def select_action_item():
    picture = [node("Frame", (0, 0), (240, 220), [image("#a8dadcff", "RoundedRectangle", radius=24, outline=False)]),
               *kit.play_parts(110)]
    return node("SelectActionItem", (0, 0), (300, 340), [
        image(WHITE, "RoundedRectangle", ray=True, radius=30), {"type": "Button"},
        {"type": "Animator", "controller": "UI/Animators/SelectActionItem"}], [
        node("Normal", (0, 20), (260, 250), [image("#f1faeeff", "RoundedRectangle", outline=False)]),
        stretch("unLock", children=[
            node("spr_Action", (0, 30), (240, 220), [image("#00000000", "RoundedRectangle", outline=False)], picture),
            node("spr_Action_challenge", (0, 30), (240, 220), [image("#e9c46aff", "RoundedRectangle", outline=False)],
                 kit.play_parts(110, ORANGE), active=False),
        ]),
        node("Lock", (0, 20), (260, 250), [image("#6c757dcc", "RoundedRectangle", outline=False)],
             [node("Icon", (0, 30), (120, 120), children=kit.lock_parts(120, "#adb5bdff"))]),
        number("lbl_ActionLevel", "", (0, -135), (280, 60), 40),
        node("Complte", (105, 135), (70, 70), children=kit.check_parts(70)),
        label("ComingSoon", "coming_soon", (0, -62), (250, 56), 34, WHITE, INK, active=False),
        stretch("Challenge", active=False, children=[
            stretch("ChallengeFrame", [image("#f4a26155", "RoundedRectangle", outline=False)]),
            number("lbl_Notice", "", (0, 20), (250, 120), 30, WHITE, INK),
        ]),
        node("LockChallenge", (0, 20), (260, 250), [image("#343a40cc", "RoundedRectangle", outline=False)],
             [node("Icon", (0, 30), (120, 120), children=kit.lock_parts(120, "#adb5bdff"))], active=False),
        button("btn_Free", None, (0, -70), (230, 90), TEAL, ad=True, radius=30, active=False, children=[
            node("Play", (-80, 0), (50, 50), children=kit.play_parts(50)),
            label("Label", "watch_ad", (25, 0), (160, 70), 32, WHITE)]),
    ])


def item():
    """The item bar's entry: its frame ("root", hidden until the flying object arrives) and its icon."""
    return node("Item", (0, 0), (150, 150), [image("#ffffff01", "RoundedRectangle", ray=True, radius=30, outline=False), {"type": "Item"}], [
        stretch("root", [image("#fff4d6ff", "RoundedRectangle", radius=30, outline_color="#8a5a2bff", outline=6)]),
        node("Icon", (0, 0), (110, 110), [image("#c9c2b8ff", "RoundedRectangle", outline=False, captionSize=28)]),
    ])


if __name__ == "__main__":
    clips()
    kit.write_json("UI/MainUI", main_ui())
    kit.write_json("UI/SelectActionUI", select_action_ui())
    kit.write_json("UI/SelectActionItem", select_action_item())
    kit.write_json("UI/Item", item())
