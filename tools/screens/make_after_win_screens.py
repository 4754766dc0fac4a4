#!/usr/bin/env python3
"""Writes the templates, clips and animators of the after-win screens, the developer panels and the player notice.

The win screen, the chest room, the new-death-action popup, the reward icons they show, and the
developer panels (which only --dev opens; their words are for developers and stay English).
Run from anywhere: python3 tools/screens/make_after_win_screens.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import kit  # noqa: E402
from kit import INK, WHITE, YELLOW, RED, SKY, node, stretch, image, label, number, button, icon  # noqa: E402

NAVY, ORANGE, GREEN, BROWN, DIM = INK, "#fb8500ff", "#2a9d8fff", "#9c6644ff", "#1d3557e6"


# ---- clips and animators ----

def clips():
    kit.clip("WinUI_DrowOpen_2", 0.45, kit.scale_xy("", [[0, 0.2], [0.3, 1.08], [0.45, 1]]))
    # The free buttons nudge the player once the cards are on the table.
    kit.clip("WinUI_DrowOpen_3", 0.6, sum((kit.scale_xy(f"Btn_Get{i}1", [[0, 1], [0.3, 1.15], [0.6, 1]]) for i in (1, 2, 3)), []))
    kit.clip("WinUI_QTan", 0.4, kit.scale_xy("", [[0, 0.4], [0.25, 1.3], [0.4, 1]]))
    # A card turns over: it narrows to an edge, the back gives way to the face, and it widens again.
    turn = kit.clip("CardTurn", 0.5, [
        kit.curve("all/card", "Transform", "localScale.x", [[0, 1], [0.2, 0.02], [0.45, 1.08], [0.5, 1]]),
        kit.curve("all/card/Back", "GameObject", "active", [[0, 1], [0.2, 0]]),
        kit.curve("all/card/Reward", "GameObject", "active", [[0, 0], [0.2, 1]]),
    ])
    kit.animator("CardTurn", [("Turn", turn, False)])
    # The lid flies up; the reward shows as it lifts.
    kit.clip("Box_Open", 0.5, [
        kit.curve("BoxUp", "RectTransform", "anchoredPosition.y", [[0, 40], [0.25, 120], [0.5, 110]]),
        kit.curve("BoxUp", "Transform", "localRotation", [[0, 0], [0.25, 18], [0.5, 14]]),
    ], events=[{"time": 0.2, "function": "PlayEffect"}])
    kit.clip("Box_Item", 0.4, kit.scale_xy("", [[0, 0.3], [0.25, 1.2], [0.4, 1]]))
    kit.clip("PopupIn", 0.35, kit.scale_xy("", [[0, 0.6], [0.25, 1.05], [0.35, 1]]))
    kit.write_json("UI/Skeletons/LuckFull", {
        "name": "LuckFull",
        "bones": [{"name": "root"}, {"name": "star", "parent": "root"}],
        "slots": [{"name": "star", "bone": "star", "attachment": "star", "attachments": {
            "star": {"type": "circle", "radius": 40, "fill": "#ffbe0b", "outline": "#1d3557", "outlineWidth": 4}}}],
        "animations": [
            {"name": "idle", "duration": 1, "bones": {}},
            {"name": "animation", "duration": 0.9, "bones": {"star": {
                "scale": [{"time": 0, "x": 0.4, "y": 0.4}, {"time": 0.35, "x": 1.5, "y": 1.5}, {"time": 0.9, "x": 1, "y": 1}],
                "rotate": [{"time": 0, "value": 0}, {"time": 0.9, "value": 360}]}}},
        ],
    })


def reward_icons():
    """The pictures a reward shows (the screens swap them by drop type): 100 units across."""
    for kind in kit.REWARD_ICONS:
        kit.write_json(f"UI/Icons/{kind}", icon(kind, kind, (0, 0), 100))


def reward_picture(name, pos, size):
    """A reward's picture slot: a clear image holding the coin picture until the screen shows the reward."""
    return node(name, pos, (size, size), [image("#00000000", "Circle", outline=False)],
                [kit.nested("UI/Icons/Coin", "Picture", scale=size / 100)])


# ---- the win screen ----

def card(i, x):
    face = node("Reward", [0, 0], [260, 380], [image(WHITE, "RoundedRectangle", radius=30)], [
        node("Icon", [0, 40], [150, 150], [image("#00000000", "Circle", outline=False),
                                           {"type": "ClipPlayer", "clips": ["UI/Clips/WinUI_QTan"], "playAutomatically": False}],
             [kit.nested("UI/Icons/Coin", "Picture", scale=1.5)]),
        number("Num", "0", [0, -110], [240, 90], 70, NAVY),
    ], active=False)
    back = node("Back", [0, 0], [260, 380], [image(NAVY, "RoundedRectangle", radius=30, outline_color=YELLOW)], [number("Mark", "?", [0, 0], [200, 200], 160, YELLOW)])
    light = node("Game_CardLight", [0, 0], [300, 420], [image("#ffbe0b80", "RoundedRectangle", radius=40, outline=False)])
    return node(f"Mission_ui_card{i}", [x, 0], [300, 420],
                [{"type": "Animator", "controller": "UI/Animators/CardTurn", "enabled": False}],
                [node("all", [0, 0], [300, 420], children=[node("card", [0, 0], [300, 420], children=[light, back, face])])])


def win_ui():
    xs = [-340, 0, 340]
    draw_children = [
        node("BestReward", [0, 330], [520, 140], [image(WHITE, "RoundedRectangle", radius=30)], [
            label("Caption", "best", [-170, 0], [160, 100], 48, RED),
            reward_picture("Img_BestReward", [0, 0], 100),
            number("Txt_BestReward", "0", [150, 0], [200, 100], 64, NAVY),
        ]),
    ]
    draw_children += [card(i + 1, x) for i, x in enumerate(xs)]
    draw_children += [button(f"Btn_Get{i + 1}1", "free", [x, -290], [260, 110]) for i, x in enumerate(xs)]
    draw_children += [kit.ad_button(f"Btn_Get{i + 1}", [x, -290], [260, 110], font=40, mark=False, active=False) for i, x in enumerate(xs)]
    # The bar, its full-bar star at the right end, and the percentage beyond the star.
    slider = node("luckSlider", [-60, 470], [600, 70],
                  [{"type": "Slider", "fillRect": "luckSlider/Fill Area/Fill", "interactable": False}], [
        node("mission_hell_jindufx", [0, 0], [660, 110], [image("#8ecae640", "RoundedRectangle", radius=55, outline=False)], active=False),
        node("Background", rect={"stretch": True}, comps=[image("#ffffff55", "RoundedRectangle", radius=35)]),
        node("Fill Area", rect={"stretch": True}, children=[
            node("Fill", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]},
                 comps=[image(GREEN, "RoundedRectangle", radius=35, outline=False)])]),
        label("Caption", "new_skin", [0, 0], [460, 64], 40, WHITE, NAVY),
        node("skinProgressFullGo", [300, 0], [90, 90], [
            {"type": "SkeletonGraphic", "skeletonDataPath": "UI/Skeletons/LuckFull", "startingAnimation": "idle", "raycastTarget": False}],
             active=False),
        number("lbl_LuckProgress", "0%", [440, 0], [170, 80], 52, YELLOW, NAVY),
    ])
    hell = button("btn_Hell", "hell", [-380, -760], [240, 140], RED, text_color=WHITE, children=[
        node("BrainPoint", [100, 70], [110, 70], [image(YELLOW, "RoundedRectangle", radius=35)],
             [number("lbl_HellPointNum", "+0", [0, 0], [110, 70], 40, NAVY)], active=False),
        icon("Up", "HellUp", [100, 70], 70, active=False),
    ])
    root = stretch("WinUI", [image(DIM, ray=True, outline=False)], [
        label("Title", "win_title", [0, 780], [1000, 160], 110, YELLOW, NAVY),
        number("lbl_ActionLevel", "", [0, 650], [800, 100], 70, WHITE),
        slider,
        node("DeathPos", [0, 60], [300, 360], active=False),
        node("Draw", [0, -60], [1080, 900], [{"type": "ClipPlayer", "clips": ["UI/Clips/WinUI_DrowOpen_2", "UI/Clips/WinUI_DrowOpen_3"],
                                             "playAutomatically": False}], draw_children),
        hell,
        button("Btn_Skip", "continue", [0, -760], [460, 150], GREEN, active=False, text_color=WHITE),
        label("lbl_NextNotice", "more_levels_soon", [0, -880], [900, 70], 40, WHITE, NAVY, active=False),
        node("ScreenTouch", rect={"stretch": True}, comps=[{"type": "OnlyTouch", "raycastTarget": False}]),
    ])
    kit.write_json("UI/WinUI", root)


# ---- the chest room ----

def chest_room():
    bones = []
    for i, x in enumerate([-200, 0, 200]):
        bones.append(node(f"skeletonBg{i + 1}", [x, 0], [150, 150], [image("#ffffff40", "Circle", outline=False)], active=False))
    for i, x in enumerate([-200, 0, 200]):
        bones.append(icon("Bone", f"skeleton{i + 1}", [x, 0], 150))
    root = stretch("BoxRewardUI", [image("#3d348bff", ray=True, outline=False)], [
        label("Title", "chest_title", [0, 830], [1000, 140], 100, YELLOW, NAVY),
        # The best reward's box: its label, its picture (or the skin figure, scaled into the box) and its count.
        node("BestItem", [0, 620], [560, 180], [image(WHITE, "RoundedRectangle", radius=30)], [
            label("Caption", "best", [-190, 0], [160, 100], 48, RED),
            reward_picture("spr_BestItem", [0, 0], 110),
            number("lbl_BestItemNum", "×0", [170, 0], [220, 100], 64, NAVY),
            node("skinPos", [0, 0], [160, 160], scale=0.45, active=False),
        ]),
        node("Grid", [0, 40], [900, 900], [{"type": "GridLayoutGroup", "cellSize": [270, 270], "spacing": [30, 30],
                                            "constraint": "FixedColumnCount", "constraintCount": 3}]),
        label("Hint", "chest_hint", [0, -470], [1000, 80], 48, WHITE),
        node("Skeleton", [0, -600], [700, 180], children=bones),
        kit.ad_button("btn_Ads", [0, -600], [560, 150], gain_icon="Bone", gain="+3", active=False),
        button("btn_Thanks", "no_thanks", [0, -790], [400, 110], WHITE, active=False, font=48),
        button("btn_TapToContinue", "tap_to_continue", [0, -700], [600, 150], GREEN, active=False, text_color=WHITE),
    ])
    kit.write_json("UI/BoxRewardUI", root)

    item = node("Item", [0, 20], [220, 220], active=False, children=[
        node("Img_RedBg", [0, 0], [200, 200], [image("#e6394699", "Circle", outline=False)], active=False),
        reward_picture("spr_Item", [0, 10], 110),
        number("lbl_ItemNum", "×0", [0, -80], [220, 70], 52, WHITE, NAVY),
        node("skinPos", [0, -40], [160, 160]),
    ])
    box = node("Box", [0, 0], [270, 270], [
        {"type": "ClipPlayer", "clips": ["UI/Clips/Box_Open"], "playAutomatically": False},
        {"type": "BoxEvent", "effect": "Box/Effect", "item": "Box/ItemRoot/Item", "aniRoot": "Box/ItemRoot"},
    ], [
        node("Effect", [0, 20], [260, 260], [image("#ffbe0b66", "Circle", outline=False)], active=False),
        node("BoxBody", [0, -40], [220, 150], [image(BROWN, "RoundedRectangle", radius=20)]),
        node("BoxUp", [0, 40], [240, 70], [image("#b07d54ff", "RoundedRectangle", radius=20)]),
        node("ItemRoot", [0, 0], [220, 220], [{"type": "ClipPlayer", "clips": ["UI/Clips/Box_Item"], "playAutomatically": False}], [item]),
    ])
    kit.write_json("UI/BoxRewardItem", node("BoxRewardItem", [0, 0], [270, 270],
                                            [image("#ffffff18", "RoundedRectangle", ray=True, outline=False, radius=30), {"type": "Button"}], [box]))


# ---- the new-death-action popup ----

def action_got():
    root = stretch("ActionGotUI", [image(DIM, ray=True, outline=False)], [
        node("Panel", [0, 60], [900, 1200], [image(SKY, "RoundedRectangle", radius=50),
                                              {"type": "ClipPlayer", "clips": ["UI/Clips/PopupIn"]}], [
            label("Title", "action_title", [0, 500], [820, 140], 80, YELLOW, NAVY),
            label("Sub", "action_note", [0, 400], [820, 90], 42, NAVY),
            node("Stage", [0, 60], [600, 560], [image("#ffffff66", "RoundedRectangle", radius=40, outline=False)]),
            node("DeathParent", [0, 20], [300, 360]),
            kit.ad_button("Btn_AdGet", [0, -370], [560, 150], key="watch_ad_get"),
            button("Btn_LoseIt", "no_thanks", [0, -520], [360, 100], WHITE, font=46),
        ]),
    ])
    kit.write_json("UI/ActionGotUI", root)


# ---- developer panels (--dev only) ----

def dev_label(name, value, pos, size, font=60, color=WHITE, outline=None):
    return number(name, value, pos, size, font, color, outline)


def dev_button(name, caption, pos, size, color=YELLOW, text_color=NAVY, font=56):
    return button(name, None, pos, size, color, children=[dev_label("Label", caption, [0, 0], [size[0] - 30, size[1] - 20], font, text_color)])


def dev_field(name, pos):
    return node(name, pos, [360, 100], [image(WHITE, "RoundedRectangle", ray=True, radius=16), {"type": "DevInputField"}],
                [dev_label("Text", "", [0, 0], [330, 90], 52, NAVY)])


def dev_panels():
    rows = [("Coin", "+ coins"), ("Key", "+ bulbs"), ("Skeleton", "+ bones"), ("Action", "go to level"), ("Skin", "unlock skin")]
    kids = [dev_label("Title", "GM", [0, 620], [600, 120], 90, YELLOW, NAVY), kit.close_button(pos=(400, 620))]
    for i, (key, caption) in enumerate(rows):
        y = 430 - i * 170
        kids.append(dev_field("input" + key, [-200, y]))
        kids.append(dev_button("btn_" + key, caption, [220, y], [380, 120], font=46))
    kids.append(dev_button("btn_ClearData", "CLEAR ALL DATA", [0, -470], [560, 130], RED, WHITE, 48))
    kids.append(dev_label("Note", "click a field, type digits", [0, -600], [900, 80], 40))
    kit.write_json("UI/GMUI", stretch("GMUI", [image(DIM, ray=True, outline=False)], [
        node("Panel", [0, 0], [980, 1440], [image("#457b9dff", "RoundedRectangle", radius=40)], kids)]))

    sdk = [dev_label("Title", "SDK TEST", [0, 560], [700, 120], 80, YELLOW, NAVY)]
    for i, (name, caption) in enumerate([("btn_GetAds", "get ads"), ("btn_GetAdsbyJo", "get ads (jo)"), ("btn_ShowAd", "show ad"),
                                          ("btn_IsHaveAds", "has ads?"), ("btn_Close", "close")]):
        sdk.append(dev_button(name, caption, [0, 380 - i * 160], [520, 120], font=46))
    sdk.append(dev_label("lbl_Ads", "", [0, -480], [900, 160], 44))
    kit.write_json("UI/SdkTest", node("SdkTest", [0, 0], [980, 1300], [image("#264653f0", "RoundedRectangle", ray=True, radius=40)], sdk))

    lang = [dev_label("Title", "LANGUAGE", [0, 260], [700, 100], 70, YELLOW, NAVY)]
    for i, (name, caption) in enumerate([("btn_Cn", "中文"), ("btn_En", "English"), ("btn_JP", "日本語"), ("btn_KO", "한국어")]):
        lang.append(dev_button(name, caption, [-330 + i * 220, 60], [200, 120], font=44))
    kit.write_json("UI/LangangeTestUI", node("LangangeTestUI", [0, -600], [980, 480],
                                             [image("#264653f0", "RoundedRectangle", ray=True, radius=40)], lang))


# ---- the player notice ----

def player_notice():
    # Over every screen and taking no press: the game under it stays usable. The text comes from the language table.
    banner = node("Banner", [0, 250], [980, 280], [image(NAVY, "RoundedRectangle", outline_color=YELLOW, radius=40)], [
        number("lbl_Notice", "", [0, 0], [920, 240], 50, WHITE)])
    kit.write_json("UI/PlayerNoticeUI", stretch("PlayerNoticeUI", children=[banner]))


if __name__ == "__main__":
    clips()
    reward_icons()
    win_ui()
    chest_room()
    action_got()
    dev_panels()
    player_notice()
