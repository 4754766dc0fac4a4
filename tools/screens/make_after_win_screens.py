#!/usr/bin/env python3
"""Writes the templates, clips and animators of the after-win screens, the developer panels and the player notice.

Run from the repository root: python3 tools/screens/make_after_win_screens.py
Placeholder look: flat shapes in the main screen's palette, every touchable shape captioned.
"""
import json
import os

NAVY, SKY, YELLOW, WHITE, ORANGE, RED, GREEN, BROWN, DIM = (
    "#1d3557ff", "#8ecae6ff", "#ffbe0bff", "#ffffffff", "#fb8500ff", "#e63946ff", "#2a9d8fff", "#9c6644ff", "#1d3557e6")
OUT = "assets"


def node(name, pos=None, size=None, comps=None, children=None, active=True, rect=None):
    n = {"name": name}
    if not active:
        n["active"] = False
    r = dict(rect or {})
    if pos is not None:
        r["pos"] = pos
    if size is not None:
        r["size"] = size
    n["rect"] = r
    if comps:
        n["components"] = comps
    if children:
        n["children"] = children
    return n


def image(color, shape="RoundedRectangle", caption=None, ray=False, radius=30, outline=None, **extra):
    c = {"type": "Image", "color": color, "shape": shape, "raycastTarget": ray}
    if shape == "RoundedRectangle":
        c["cornerRadius"] = radius
    if caption:
        c["caption"] = caption
    if outline:
        c["outlineColor"] = outline
        c["outlineWidth"] = 5
    c.update(extra)
    return c


def text(value, size=60, color=WHITE, align="MiddleCenter", outline=None):
    c = {"type": "Text", "text": value, "fontSize": size, "alignment": align, "color": color, "raycastTarget": False}
    if outline:
        c["outlineColor"] = outline
        c["outlineWidth"] = 4
    return c


def label(name, value, pos, size, font=60, color=WHITE, outline=None, active=True):
    return node(name, pos, size, [text(value, font, color, outline=outline)], active=active)


def button(name, caption, pos, size, color=YELLOW, active=True, ad=False, font=56, children=None, text_color=NAVY):
    comps = [image(color, ray=True, outline=NAVY), {"type": "Button"}, {"type": "ButtonScale"}]
    if ad:
        comps.append({"type": "Animator", "controller": "UI/Animators/AdButton"})
    kids = [label("Label", caption, [0, 0], [size[0] - 30, size[1] - 20], font, text_color)]
    return node(name, pos, size, comps, kids + (children or []), active=active)


def scale_curve(path, keys, axes=("x", "y"), smooth=True):
    out = []
    for a in axes:
        c = {"path": path, "component": "Transform", "property": "localScale." + a, "keys": keys}
        if smooth:
            c["interpolation"] = "smooth"
        out.append(c)
    return out


def active_curve(path, keys):
    return {"path": path, "component": "GameObject", "property": "active", "keys": keys}


def clip(name, length, curves, wrap="once", events=None):
    c = {"name": name, "wrapMode": wrap, "length": length, "curves": curves}
    if events:
        c["events"] = events
    return c


def write(path, data):
    full = os.path.join(OUT, path + ".json")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def animator(name, default, states, transitions=None):
    return {"name": name, "defaultState": default, "parameters": [], "states": states, "transitions": transitions or []}


# ---- clips and animators ----

def clips():
    write("UI/Clips/WinUI_DrowOpen_2", clip("WinUI_DrowOpen_2", 0.45, scale_curve("", [[0, 0.2], [0.3, 1.08], [0.45, 1]])))
    # The free buttons nudge the player once the cards are on the table.
    write("UI/Clips/WinUI_DrowOpen_3", clip("WinUI_DrowOpen_3", 0.6,
          sum((scale_curve(f"Btn_Get{i}1", [[0, 1], [0.3, 1.15], [0.6, 1]]) for i in (1, 2, 3)), [])))
    write("UI/Clips/WinUI_QTan", clip("WinUI_QTan", 0.4, scale_curve("", [[0, 0.4], [0.25, 1.3], [0.4, 1]])))
    # A card turns over: it narrows to an edge, the back gives way to the face, and it widens again.
    write("UI/Clips/CardTurn", clip("CardTurn", 0.5, [
        {"path": "all/card", "component": "Transform", "property": "localScale.x",
         "keys": [[0, 1], [0.2, 0.02], [0.45, 1.08], [0.5, 1]]},
        active_curve("all/card/Back", [[0, 1], [0.2, 0]]),
        active_curve("all/card/Reward", [[0, 0], [0.2, 1]]),
    ]))
    write("UI/Animators/CardTurn", animator("CardTurn", "Turn", [{"name": "Turn", "clip": "UI/Clips/CardTurn"}]))
    # The lid flies up; the reward shows as it lifts.
    write("UI/Clips/Box_Open", clip("Box_Open", 0.5, [
        {"path": "BoxUp", "component": "RectTransform", "property": "anchoredPosition.y", "keys": [[0, 40], [0.25, 120], [0.5, 110]]},
        {"path": "BoxUp", "component": "Transform", "property": "localRotation", "keys": [[0, 0], [0.25, 18], [0.5, 14]]},
    ], events=[{"time": 0.2, "function": "PlayEffect"}]))
    write("UI/Clips/Box_Item", clip("Box_Item", 0.4, scale_curve("", [[0, 0.3], [0.25, 1.2], [0.4, 1]])))
    write("UI/Clips/PopupIn", clip("PopupIn", 0.35, scale_curve("", [[0, 0.6], [0.25, 1.05], [0.35, 1]])))
    write("UI/Skeletons/LuckFull", {
        "name": "LuckFull",
        "bones": [{"name": "root"}, {"name": "star", "parent": "root"}],
        "slots": [{"name": "star", "bone": "star", "attachment": "star", "attachments": {
            "star": {"type": "circle", "radius": 46, "fill": "#ffbe0b", "outline": "#1d3557", "outlineWidth": 4}}}],
        "animations": [
            {"name": "idle", "duration": 1, "bones": {}},
            {"name": "animation", "duration": 0.9, "bones": {"star": {
                "scale": [{"time": 0, "x": 0.4, "y": 0.4}, {"time": 0.35, "x": 1.5, "y": 1.5}, {"time": 0.9, "x": 1, "y": 1}],
                "rotate": [{"time": 0, "value": 0}, {"time": 0.9, "value": 360}]}}},
        ],
    })


# ---- the win screen ----

def card(i, x):
    face = node("Reward", [0, 0], [260, 380], [image(WHITE, outline=NAVY)], [
        node("Icon", [0, 40], [150, 150], [image(YELLOW, "Circle", "coin"),
                                           {"type": "ClipPlayer", "clips": ["UI/Clips/WinUI_QTan"], "playAutomatically": False}]),
        label("Num", "0", [0, -110], [240, 90], 70, NAVY),
    ], active=False)
    back = node("Back", [0, 0], [260, 380], [image(NAVY, outline=YELLOW)], [label("Mark", "?", [0, 0], [200, 200], 160, YELLOW)])
    light = node("Game_CardLight", [0, 0], [300, 420], [image("#ffbe0b80", radius=40)])
    return node(f"Mission_ui_card{i}", [x, 0], [300, 420],
                [{"type": "Animator", "controller": "UI/Animators/CardTurn", "enabled": False}],
                [node("all", [0, 0], [300, 420], children=[node("card", [0, 0], [300, 420], children=[light, back, face])])])


def win_ui():
    xs = [-340, 0, 340]
    draw_children = [
        node("BestReward", [0, 330], [520, 140], [image(WHITE, outline=NAVY)], [
            label("Caption", "BEST", [-170, 0], [160, 100], 48, RED),
            node("Img_BestReward", [0, 0], [100, 100], [image(YELLOW, "Circle", "coin")]),
            label("Txt_BestReward", "0", [150, 0], [200, 100], 64, NAVY),
        ]),
    ]
    draw_children += [card(i + 1, x) for i, x in enumerate(xs)]
    draw_children += [button(f"Btn_Get{i + 1}1", "FREE", [x, -290], [260, 110]) for i, x in enumerate(xs)]
    draw_children += [button(f"Btn_Get{i + 1}", "AD: OPEN", [x, -290], [260, 110], ORANGE, active=False, ad=True, font=48)
                      for i, x in enumerate(xs)]
    slider = node("luckSlider", [0, 470], [760, 70],
                  [{"type": "Slider", "fillRect": "luckSlider/Fill Area/Fill", "interactable": False}], [
        node("mission_hell_jindufx", [0, 0], [820, 110], [image("#8ecae640", radius=55)], active=False),
        node("Background", rect={"stretch": True}, comps=[image("#ffffff55", radius=35)]),
        node("Fill Area", rect={"stretch": True}, children=[
            node("Fill", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]},
                 comps=[image(GREEN, radius=35)])]),
        label("Caption", "new skin", [0, 0], [500, 70], 44, WHITE, NAVY),
        label("lbl_LuckProgress", "0%", [470, 0], [180, 80], 56, YELLOW, NAVY),
        node("skinProgressFullGo", [400, 0], [100, 100], [
            {"type": "SkeletonGraphic", "skeletonDataPath": "UI/Skeletons/LuckFull", "startingAnimation": "idle", "raycastTarget": False}],
             active=False),
    ])
    hell = button("btn_Hell", "HELL", [-380, -760], [240, 140], RED, text_color=WHITE, children=[
        node("BrainPoint", [100, 70], [110, 70], [image(YELLOW, radius=35)], [label("lbl_HellPointNum", "+0", [0, 0], [110, 70], 40, NAVY)],
             active=False),
        node("HellUp", [100, 70], [70, 70], [image(GREEN, "Circle", "up")], active=False),
    ])
    root = node("WinUI", rect={"stretch": True}, comps=[image(DIM, "Rectangle", ray=True)], children=[
        label("Title", "LEVEL CLEARED!", [0, 780], [1000, 160], 110, YELLOW, NAVY),
        label("lbl_ActionLevel", "Level 1", [0, 650], [800, 100], 70, WHITE),
        slider,
        node("DeathPos", [0, 60], [300, 360], active=False),
        node("Draw", [0, -60], [1080, 900], [{"type": "ClipPlayer", "clips": ["UI/Clips/WinUI_DrowOpen_2", "UI/Clips/WinUI_DrowOpen_3"],
                                             "playAutomatically": False}], draw_children),
        hell,
        button("Btn_Skip", "CONTINUE", [0, -760], [460, 150], GREEN, active=False, text_color=WHITE),
        node("ScreenTouch", rect={"stretch": True}, comps=[{"type": "OnlyTouch", "raycastTarget": False}]),
    ])
    write("UI/WinUI", root)


# ---- the chest room ----

def chest_room():
    bones = []
    for i, x in enumerate([-200, 0, 200]):
        bones.append(node(f"skeletonBg{i + 1}", [x, 0], [150, 150], [image("#ffffff40", "Circle", "used")], active=False))
    for i, x in enumerate([-200, 0, 200]):
        bones.append(node(f"skeleton{i + 1}", [x, 0], [150, 150], [image(WHITE, "Ellipse", "bone", outline=NAVY)]))
    root = node("BoxRewardUI", rect={"stretch": True}, comps=[image("#3d348bff", "Rectangle", ray=True)], children=[
        label("Title", "CHEST ROOM", [0, 820], [1000, 150], 110, YELLOW, NAVY),
        node("BestItem", [0, 620], [560, 170], [image(WHITE, outline=NAVY)], [
            label("Caption", "BEST", [-190, 0], [160, 100], 48, RED),
            node("spr_BestItem", [0, 0], [110, 110], [image(YELLOW, "Circle", "coin")]),
            label("lbl_BestItemNum", "x0", [170, 0], [220, 100], 64, NAVY),
            node("skinPos", [0, -40], [160, 160], active=False),
        ]),
        node("Grid", [0, 40], [900, 900], [{"type": "GridLayoutGroup", "cellSize": [270, 270], "spacing": [30, 30],
                                            "constraint": "FixedColumnCount", "constraintCount": 3}]),
        label("Hint", "Tap a chest: one bone opens it", [0, -470], [1000, 80], 48, WHITE),
        node("Skeleton", [0, -600], [700, 180], children=bones),
        button("btn_Ads", "AD: +3 BONES", [0, -600], [520, 150], ORANGE, active=False, ad=True),
        button("btn_Thanks", "NO, THANKS", [0, -790], [400, 110], WHITE, active=False, font=48),
        button("btn_TapToContinue", "TAP TO CONTINUE", [0, -700], [600, 150], GREEN, active=False, text_color=WHITE),
    ])
    write("UI/BoxRewardUI", root)

    item = node("Item", [0, 20], [220, 220], active=False, children=[
        node("Img_RedBg", [0, 0], [200, 200], [image("#e6394699", "Circle")], active=False),
        node("spr_Item", [0, 10], [110, 110], [image(YELLOW, "Circle", "coin")]),
        label("lbl_ItemNum", "x0", [0, -80], [220, 70], 52, WHITE, NAVY),
        node("skinPos", [0, -40], [160, 160]),
    ])
    box = node("Box", [0, 0], [270, 270], [
        {"type": "ClipPlayer", "clips": ["UI/Clips/Box_Open"], "playAutomatically": False},
        {"type": "BoxEvent", "effect": "Box/Effect", "item": "Box/ItemRoot/Item", "aniRoot": "Box/ItemRoot"},
    ], [
        node("Effect", [0, 20], [260, 260], [image("#ffbe0b66", "Circle")], active=False),
        node("BoxBody", [0, -40], [220, 150], [image(BROWN, radius=20, outline=NAVY)]),
        node("BoxUp", [0, 40], [240, 70], [image("#b07d54ff", radius=20, outline=NAVY)]),
        node("ItemRoot", [0, 0], [220, 220], [{"type": "ClipPlayer", "clips": ["UI/Clips/Box_Item"], "playAutomatically": False}], [item]),
    ])
    write("UI/BoxRewardItem", node("BoxRewardItem", [0, 0], [270, 270],
                                   [image("#ffffff18", ray=True, caption=None), {"type": "Button"}], [box]))


# ---- the new-death-action popup ----

def action_got():
    root = node("ActionGotUI", rect={"stretch": True}, comps=[image(DIM, "Rectangle", ray=True)], children=[
        node("Panel", [0, 60], [900, 1200], [image(SKY, outline=NAVY, radius=50),
                                              {"type": "ClipPlayer", "clips": ["UI/Clips/PopupIn"]}], [
            label("Title", "NEW DEATH ACTION!", [0, 500], [860, 140], 84, YELLOW, NAVY),
            label("Sub", "Your skin can finish them off in a new way", [0, 400], [820, 90], 42, NAVY),
            node("Stage", [0, 60], [600, 560], [image("#ffffff66", radius=40)]),
            node("DeathParent", [0, 20], [300, 360]),
            button("Btn_AdGet", "AD: GET IT", [0, -370], [520, 150], ORANGE, ad=True),
            button("Btn_LoseIt", "LOSE IT", [0, -520], [360, 100], WHITE, font=46),
        ]),
    ])
    write("UI/ActionGotUI", root)


# ---- developer panels ----

def dev_field(name, pos):
    return node(name, pos, [360, 100], [image(WHITE, ray=True, radius=16, outline=NAVY), {"type": "DevInputField"}],
                [label("Text", "", [0, 0], [330, 90], 52, NAVY)])


def dev_panels():
    rows = [("Coin", "+ coins"), ("Key", "+ bulbs"), ("Skeleton", "+ bones"), ("Action", "go to level"), ("Skin", "unlock skin")]
    kids = [label("Title", "GM", [0, 620], [600, 120], 90, YELLOW, NAVY),
            button("btn_Close", "X", [400, 620], [110, 110], RED, text_color=WHITE)]
    for i, (key, caption) in enumerate(rows):
        y = 430 - i * 170
        kids.append(dev_field("input" + key, [-200, y]))
        kids.append(button("btn_" + key, caption, [220, y], [380, 120], YELLOW, font=46))
    kids.append(button("btn_ClearData", "CLEAR ALL DATA", [0, -470], [560, 130], RED, text_color=WHITE, font=48))
    kids.append(label("Note", "click a field, type digits", [0, -600], [900, 80], 40, WHITE))
    write("UI/GMUI", node("GMUI", rect={"stretch": True}, comps=[image(DIM, "Rectangle", ray=True)], children=[
        node("Panel", [0, 0], [980, 1440], [image("#457b9dff", outline=NAVY, radius=40)], kids)]))

    sdk = [label("Title", "SDK TEST", [0, 560], [700, 120], 80, YELLOW, NAVY)]
    for i, (name, caption) in enumerate([("btn_GetAds", "get ads"), ("btn_GetAdsbyJo", "get ads (jo)"), ("btn_ShowAd", "show ad"),
                                          ("btn_IsHaveAds", "has ads?"), ("btn_Close", "close")]):
        sdk.append(button(name, caption, [0, 380 - i * 160], [520, 120], YELLOW, font=46))
    sdk.append(label("lbl_Ads", "", [0, -480], [900, 160], 44, WHITE))
    write("UI/SdkTest", node("SdkTest", [0, 0], [980, 1300], [image("#264653f0", outline=NAVY, radius=40)], sdk))

    lang = [label("Title", "LANGUAGE", [0, 260], [700, 100], 70, YELLOW, NAVY)]
    for i, (name, caption) in enumerate([("btn_Cn", "中文"), ("btn_En", "English"), ("btn_JP", "日本語"), ("btn_KO", "한국어")]):
        lang.append(button(name, caption, [-330 + i * 220, 60], [200, 120], YELLOW, font=44))
    write("UI/LangangeTestUI", node("LangangeTestUI", [0, -600], [980, 480], [image("#264653f0", outline=NAVY, radius=40)], lang))


# ---- the player notice ----

def player_notice():
    # Over every screen and taking no press: the game under it stays usable. The text comes from the language table.
    banner = node("Banner", [0, 250], [980, 280], [image(NAVY, outline=YELLOW, radius=40)], [
        label("lbl_Notice", "", [0, 0], [920, 240], 50, WHITE)])
    root = node("PlayerNoticeUI", rect={"stretch": True}, children=[banner])
    write("UI/PlayerNoticeUI", root)


if __name__ == "__main__":
    clips()
    win_ui()
    chest_room()
    action_got()
    dev_panels()
    player_notice()
