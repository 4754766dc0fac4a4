#!/usr/bin/env python3
"""Writes the rewards screens' templates: the currency bar, the store and its tile, the skin and
finishing-move screen with its two items, the skin reward popup, the settings and the rate-us popup,
the flying reward layer and its icon, and the animators they use.

The currency bar sits at the top of the screen; the flying coins and bulbs land on its icons, so
the layer's anchors and the store's "Coin" and "Key" are placed from the bar's own positions.
Run from anywhere: python3 tools/screens/make_rewards_screens.py
"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import kit  # noqa: E402
from kit import INK, WHITE, YELLOW, RED, TEAL, ORANGE, PANEL, SKY, node, stretch, image, label, number, button, icon  # noqa: E402

PLATE = "#1d3557cc"
GREEN = "#52b788ff"
GREY = "#adb5bdff"

# The currency bar: its centre line below the top edge, and the x of each counter's icon.
BAR_Y = -110
COIN_ICON_X, KEY_ICON_X = -430, 130
# A flying icon lands this far right of and above its anchor (canvas units).
FLY_LANDING = (50, 100)


def anchor_for(icon_x):
    """Where to put a fly target so that the icons land on an icon of the bar."""
    return (icon_x - FLY_LANDING[0], BAR_Y - FLY_LANDING[1])


# ---------------------------------------------------------------- animators

def animators():
    popup_in, popup_idle, popup_out = "UI/Clips/Popup_In", "UI/Clips/Popup_Idle", "UI/Clips/Popup_Out"
    kit.animator("SettingUI", [("SettingUI_anim", popup_in, False), ("SettingUI_anim_2", popup_idle, True),
                               ("SettingUI_anim_3", popup_out, False)])
    kit.animator("RateUI", [("RateUI_anim", popup_in, False), ("RateUI_anim2", popup_out, False)])


# ---------------------------------------------------------------- currency bar and flying icons

def plus_button(name, pos, size=90):
    return button(name, None, pos, (size, size), TEAL, "Circle", children=[icon("Plus", "Plus", (0, 0), size * 0.7)])


def top_bar():
    def counter(kind, picture, icon_x, x):
        return node(kind + "Bar", (x, 0), (420, 110), [image(PLATE, "RoundedRectangle", radius=55, outline=False)], [
            icon(picture, "Icon", (icon_x - x, 0), 100),
            number("lbl_" + kind, "0", (10, 0), (200, 80), 56, WHITE, INK),
            plus_button("btn_Add" + kind, (160, 0)),
        ])
    return node("TopBarUI", (0, BAR_Y), (1080, 150), [{"type": "TopBarUI"}], [
        counter("Coin", "Coin", COIN_ICON_X, COIN_ICON_X + 150),
        counter("Key", "Bulb", KEY_ICON_X, KEY_ICON_X + 150),
    ], anchor=(0.5, 1))


def fly_layer():
    anchors = [node(name, anchor_for(x), (80, 80), anchor=(0.5, 1)) for name, x in (("Coin", COIN_ICON_X), ("Key", KEY_ICON_X))]
    kit.write_json("UI/FlyEffect/FlyEffetMgr", stretch("FlyEffetMgr", [{"type": "Canvas", "overrideSorting": True, "sortingOrder": 500}], anchors))
    # The icon's image takes the sprite when there is one; otherwise the drawn coin or bulb shows.
    kit.write_json("UI/FlyEffect/FlyItem", node("FlyItem", size=(80, 80), children=[
        stretch("mission_hell_jinbi", [image("#00000000", "Circle", outline=False)], [
            icon("Coin", "Coin", (0, 0), 80), icon("Bulb", "Bulb", (0, 0), 80, active=False)])]))


# ---------------------------------------------------------------- store

def store_ui():
    header = node("Header", (0, -150), (1080, 220), anchor=(0.5, 1), children=[
        label("Title", "store", (0, 0), (560, 140), 96, WHITE, INK),
        button("btn_Back", "back", (-420, 0), (180, 120), WHITE, font=40, radius=30),
    ])
    targets = [node(name, anchor_for(x), (80, 80), anchor=(0.5, 1)) for name, x in (("Coin", COIN_ICON_X), ("Key", KEY_ICON_X))]
    scroll = node("Scroll View", rect={"anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [40, 150], "offsetMax": [-40, -300]},
                  comps=[{"type": "ScrollRect", "content": "Scroll View/Viewport/Grid", "viewport": "Scroll View/Viewport",
                          "horizontal": False, "vertical": True, "scrollSensitivity": 190}, image("#00000000", ray=True, outline=False)],
                  children=[stretch("Viewport", [{"type": "RectMask2D"}], [
                      node("Grid", rect={"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "pos": [0, 0], "size": [960, 1300]},
                           comps=[{"type": "GridLayoutGroup", "cellSize": [460, 600], "spacing": [40, 40], "constraint": "FixedColumnCount",
                                   "constraintCount": 2, "padding": {"left": 0, "right": 0, "top": 20, "bottom": 20}}])])])
    return stretch("StoreUI", [image("#ffd6a5ff", ray=True, outline=False)], [
        node("Band", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 280]}, comps=[image("#f4a261ff", outline=False)]),
        header, scroll, *targets])


def store_item():
    badge = node("Extra", (150, 250), (180, 120), [image(RED, "RoundedRectangle", radius=30)], [
        label("Caption", "bonus", (0, 24), (160, 44), 30, WHITE),
        number("lbl_Extra", "0%", (0, -20), (160, 56), 46, WHITE),
    ], rotation=-10, active=False)
    return node("StoreItem", (0, 0), (460, 600), children=[
        stretch("Bg", [image(WHITE, "RoundedRectangle", radius=40)]),
        node("spr_Icon", (0, 120), (220, 220), [image("#00000000", "Circle", outline=False)], [kit.nested("UI/Icons/Coin", "Picture", scale=2.2)]),
        number("lbl_Num", "+0", (0, -60), (400, 110), 90, INK),
        kit.ad_button("btn_Free", (0, -210), (400, 130), font=46),
        badge,
    ])


# ---------------------------------------------------------------- skins and finishing moves

SKIN_PAGE = (1000, 720)
SKIN_CELL, SKIN_GAP = (300, 330), (40, 30)
ACTION_PAGE = (1000, 780)
ACTION_CELL, ACTION_GAP = (460, 360), (30, 30)


def grid_page(name, page, cell, gap, columns, rows, pos=(0, 0), anchor=None):
    pad_x = (page[0] - columns * cell[0] - (columns - 1) * gap[0]) // 2
    pad_y = (page[1] - rows * cell[1] - (rows - 1) * gap[1]) // 2
    return node(name, pos, page, [{"type": "GridLayoutGroup", "cellSize": list(cell), "spacing": list(gap), "constraint": "FixedColumnCount",
                                   "constraintCount": columns, "padding": {"left": pad_x, "right": pad_x, "top": pad_y, "bottom": pad_y}}],
                anchor=anchor)


def page_dots(name, pos, count, dot_name, hidden=()):
    dots = [node(f"Point{i}", (0, 0), (40, 40), [image("#ffffff99", "Circle", outline=False)], [
        node(f"{dot_name}{i}", (0, 0), (40, 40), [image(YELLOW, "Circle", outline_color=INK, outline=3)], active=False)],
        active=i not in hidden) for i in range(count)]
    return node(name, pos, (count * 60, 40), [{"type": "GridLayoutGroup", "cellSize": [40, 40], "spacing": [20, 0],
                                              "constraint": "FixedRowCount", "constraintCount": 1}], dots)


def paged_scroll(name, pos, page, content_path, content):
    return node(name, pos, page, [
        image("#00000000", ray=True, outline=False),
        {"type": "ScrollRect", "content": content_path, "viewport": content_path.rsplit("/", 1)[0], "horizontal": True,
         "vertical": False, "movementType": "Clamped", "inertia": False},
        {"type": "ScrollFoldout"},
    ], [stretch("Viewport", [{"type": "RectMask2D"}], [content])])


def tab(name, key, picture, x):
    return kit.anchored(button(name, None, (x, -110), (320, 120), WHITE, children=[
        icon(picture, "Icon", (-110, 0), 80), label("Label", key, (45, 0), (200, 90), 44)]), (0.5, 1))


def skin_select_ui():
    w, h = SKIN_PAGE
    pages = [grid_page("Content_Page1", SKIN_PAGE, SKIN_CELL, SKIN_GAP, 3, 2, (w / 2, 0), (0, 0.5)),
             grid_page("Content_Page2", SKIN_PAGE, SKIN_CELL, SKIN_GAP, 3, 2, (w * 1.5, 0), (0, 0.5)),
             node("StoreSkinPage", (w * 2.5, 0), SKIN_PAGE, anchor=(0, 0.5), active=False, children=[
                 button("Btn_StoreSkin", None, (0, 0), (440, 640), "#fff3b0ff", children=[
                     node("Figure", (0, -250), (300, 360), children=[kit.nested("UI/DeathPrefab/death19", "death19")], scale=1.5),
                     node("SelectStoreSkin", (160, 260), (80, 80), children=kit.check_parts(80), active=False),
                 ])]),
             grid_page("Content_Page4", SKIN_PAGE, SKIN_CELL, SKIN_GAP, 3, 2, (w * 3.5, 0), (0, 0.5))]
    content1 = node("Content1", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5], "pos": [0, 0], "size": [w * 4, 0]},
                    children=pages)
    skin = stretch("Skin", children=[
        number("Txt_PageContent", "", (0, 30), (800, 90), 60, WHITE, INK),
        paged_scroll("Scroll_Skin", (0, -380), SKIN_PAGE, "Skin/Scroll_Skin/Viewport/Content1", content1),
        page_dots("PagePoints", (0, -780), 4, "PagePoint", hidden=(2,)),
    ])
    aw, ah = ACTION_PAGE
    content = node("Content", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5], "pos": [0, 0], "size": [aw, 0]},
                   comps=[{"type": "GridLayoutGroup", "cellSize": [aw, ah], "spacing": [0, 0], "constraint": "FixedRowCount", "constraintCount": 1}],
                   children=[grid_page("Content_Page1", ACTION_PAGE, ACTION_CELL, ACTION_GAP, 2, 2)])
    action = stretch("Action", children=[
        paged_scroll("Scroll_Action", (0, -340), ACTION_PAGE, "Action/Scroll_Action/Viewport/Content", content),
        page_dots("PagePoints", (0, -780), 1, "ActionPagePoint"),
    ])
    return stretch("SkinSelectUI", [image("#bde0feff", ray=True, outline=False)], [
        node("TabBand", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 220]}, comps=[image("#457b9dff", outline=False)]),
        kit.anchored(button("btn_Back", "back", (110, -110), (170, 110), WHITE, font=40, radius=30), (0, 1)),
        node("SkinTabSelectGo", (-50, -110), (344, 144), [image(YELLOW, "RoundedRectangle", radius=44, outline=False)], anchor=(0.5, 1)),
        node("ActionTabSelectGo", (300, -110), (344, 144), [image(YELLOW, "RoundedRectangle", radius=44, outline=False)], anchor=(0.5, 1), active=False),
        tab("SkinTab", "skins", "Skin", -50),
        tab("ActionTab", "finishing_moves", "DeathAction", 300),
        node("Stage", (0, 450), (640, 560), [image("#ffffff80", "RoundedRectangle", radius=50, outline=False)]),
        # The preview's figure stands with its feet at the root: on the floor of the stage, half as big again.
        node("Floor", (0, 210), (420, 60), [image("#1d355733", "Ellipse", outline=False)]),
        node("iconRoot", (0, 210), (300, 360), scale=1.5),
        skin, action,
    ])


def item_frame(name, size):
    """The selection marker: a thick yellow frame of four bars and a tick inside the top right corner."""
    w, h, t = size[0], size[1], 12
    bars = [node("Top", (0, h / 2 - t / 2), (w, t), [image(YELLOW, outline=False)]),
            node("Bottom", (0, -h / 2 + t / 2), (w, t), [image(YELLOW, outline=False)]),
            node("Left", (-w / 2 + t / 2, 0), (t, h), [image(YELLOW, outline=False)]),
            node("Right", (w / 2 - t / 2, 0), (t, h), [image(YELLOW, outline=False)])]
    return node(name, (0, 0), size, [image("#00000000", outline=False)], active=False, children=bars + [node("Tick", (w / 2 - 40, h / 2 - 40), (64, 64), children=kit.check_parts(64))])


def skin_select_item():
    w, h = SKIN_CELL
    return node("SkinSelectItem", (0, 0), (w, h), [image(WHITE, "RoundedRectangle", ray=True, radius=30), {"type": "Button"},
                                                    {"type": "ButtonScale"}], [
        node("img_Unlocked", (0, 0), (w - 24, h - 24), [image("#e9f5dbff", "RoundedRectangle", radius=24, outline=False)]),
        node("img_SkinIcon", (0, -10), (240, 290), [image("#00000000", outline=False)]),
        node("img_Locked", (0, 0), (w, h), [image("#1d3557aa", "RoundedRectangle", radius=30, outline=False)], active=False, children=[
            node("Icon", (0, 0), (110, 110), children=kit.lock_parts(110, "#ced4daff"))]),
        item_frame("Img_Selected", (w, h)),
    ])


def action_select_item():
    w, h = ACTION_CELL
    return node("DeathActionSelectItem", (0, 0), (w, h), children=[
        button("Btn_Self", None, (0, 0), (w, h), WHITE, radius=30),
        node("Img_Icon", (0, 70), (150, 150), [image("#00000000", outline=False)], [kit.nested("UI/Icons/DeathAction", "Picture", scale=1.5)]),
        number("Txt_Name", "", (0, -40), (w - 40, 64), 42, INK),
        node("Lock", (0, 0), (w, h), [image("#1d3557aa", "RoundedRectangle", radius=30, outline=False)], active=False, children=[
            node("Icon", (0, 30), (120, 120), children=kit.lock_parts(120, "#ced4daff"))]),
        item_frame("Selected", (w, h)),
        kit.ad_button("Btn_AdGet", (0, -125), (410, 100), font=40, active=False),
    ])


# ---------------------------------------------------------------- skin reward

def skin_reward_ui():
    panel = node("Panel", (0, 40), (900, 1240), [image(SKY, "RoundedRectangle", radius=50),
                                                 {"type": "ClipPlayer", "clips": ["UI/Clips/PopupIn"]}], [
        label("Title", "skin_reward_title", (0, 520), (820, 140), 76, YELLOW, INK),
        node("Stage", (0, 110), (600, 640), [image("#ffffff66", "RoundedRectangle", radius=40, outline=False)]),
        node("Shine", (0, 110), (520, 520), [image("#fff3b080", "Circle", outline=False)]),
        # The figure goes in at (-23, -99) at 0.7 of its size: twice that puts it on the stage's floor.
        node("Death", (46, 68), (300, 360), scale=2),
        kit.ad_button("btn_Get", (0, -360), (620, 150), key="watch_ad_get"),
        button("Btn_Skip", "no_thanks", (0, -520), (360, 100), WHITE, font=46),
    ])
    return stretch("SkinRewardUI", children=[kit.blocker(), panel])


# ---------------------------------------------------------------- settings

def switch(name, y, key, picture):
    def look(look_name, on):
        colour, knob_x, word, word_x = (GREEN, 55, "on", -45) if on else (GREY, -55, "off", 45)
        return stretch(look_name, [image(colour, "RoundedRectangle", radius=55)], active=on, children=[
            node("Knob", (knob_x, 0), (90, 90), [image(WHITE, "Circle", outline_color=INK, outline=3)]),
            label("Label", word, (word_x, 0), (110, 70), 36, WHITE if on else INK)])
    row = [icon(picture, picture + "Icon", (-300, y), 110),
           label(name + "Label", key, (-60, y), (340, 90), 50, align="MiddleLeft")]
    toggle = node("toggle_" + name, (260, y), (220, 110), [image("#00000000", "RoundedRectangle", ray=True, outline=False),
                                                           {"type": "Toggle", "m_IsOn": True}],
                  [look("open" + name, True), look("close" + name, False)])
    return row + [toggle]


def corner(name, anchor):
    x = 90 if anchor[0] == 0 else -90
    y = 90 if anchor[1] == 0 else -90
    return node(name, (x, y), (180, 180), [image("#00000000", ray=True, outline=False), {"type": "Button"}], anchor=anchor)


def setting_ui():
    panel = node("bg", (0, 0), (900, 1100), [image(PANEL, "RoundedRectangle", radius=50)], [
        label("Title", "settings", (0, 440), (640, 120), 80),
        *switch("Sound", 230, "sound", "Sound"),
        *switch("Vibration", 60, "vibration", "Vibration"),
        button("btn_Privacy", "privacy", (0, -160), (620, 120), WHITE, font=44),
        button("btn_Terms", "terms", (0, -320), (620, 120), WHITE, font=44),
        kit.close_button(pos=(390, 490)),
    ])
    corners = [corner("btn_UpL", (0, 1)), corner("btn_UpR", (1, 1)), corner("btn_DownL", (0, 0)), corner("btn_DownR", (1, 0))]
    return stretch("SettingUI", [{"type": "CanvasGroup"}, {"type": "Animator", "controller": "UI/Animators/SettingUI"}],
                   [kit.blocker(), panel, *corners])


# ---------------------------------------------------------------- rate-us

def rate_ui():
    stars = [node(f"star{k}", (-360 + 180 * (k - 1), -20), (150, 150), [
        image("#dee2e6ff", "Polygon", ray=True, points=kit.STAR_POINTS, outline=4), {"type": "Button"}, {"type": "ButtonScale"}],
        [node(f"starFull{k}", (0, 0), (150, 150), [image(YELLOW, "Polygon", points=kit.STAR_POINTS, outline=4)], active=False)])
        for k in range(1, 6)]
    question = stretch("Rate", children=[
        label("Title", "rate_title", (0, 260), (860, 130), 70),
        label("Hint", "rate_note", (0, 150), (860, 80), 44),
        button("btn_Later", "later", (0, -250), (360, 120), "#a8dadcff"),
    ])
    thank = stretch("thank", active=False, children=[
        label("Title", "thanks", (0, 220), (860, 150), 90, TEAL),
    ])
    panel = node("Panel", (0, 0), (940, 760), [image(WHITE, "RoundedRectangle", radius=48, outline=6)], [question, thank, *stars])
    return stretch("RateUI", [{"type": "CanvasGroup"}, {"type": "Animator", "controller": "UI/Animators/RateUI"}], [kit.blocker(), panel])

# ---------------------------------------------------------------- seven-day sign-in and tasks

DAY_CELL = (290, 340)
DAY_COLUMNS_X = (-320, 0, 320)
DAY_ROWS_Y = (400, 30)


def sign_in_clips():
    # The waiting pulse of today's tile, and the pop of a claim.
    kit.clip("SignInRewardUI_item1", 1.0, kit.scale_xy("", [(0, 1), (0.5, 1.07), (1, 1)]), wrap="loop")
    kit.clip("SignInRewardUI_item2", 0.4, kit.scale_xy("", [(0, 1), (0.2, 1.18), (0.4, 1)]))
    kit.animator("SignInRewardUI", [("SignInReward_anim", "UI/Clips/Popup_In", False), ("SignInReward_anim_3", "UI/Clips/Popup_Out", False)])


def day_tile(day, pos, size, day_pos, reward_pos, reward_size):
    """One day of the sign-in: the plate the tap lands on, today's frame, the day, its reward and the two marks."""
    w, h = size
    cover = dict(radius=36, outline=False)
    return node(f"Day{day}", pos, size, [{"type": "SignInRewardItem"},
                                        {"type": "ClipPlayer", "clips": ["UI/Clips/SignInRewardUI_item1", "UI/Clips/SignInRewardUI_item2"],
                                         "playAutomatically": False}], [
        stretch("Btn", [image("#fff3b0ff" if day == 7 else WHITE, "RoundedRectangle", ray=True, radius=36), {"type": "Button"}]),
        stretch("CurDay", [image("#ffbe0b33", "RoundedRectangle", radius=36, outline_color=YELLOW, outline=14)], active=False),
        stretch("EffectCanvas", children=[
            number("Txt_Day", "", day_pos, (w - 30, 70), 46, INK),
            node("Reward", reward_pos, reward_size, children=[
                node("Img_Reward", (0, 10), (reward_size[0] * 0.75, reward_size[1] * 0.75), [image("#00000000", outline=False)]),
                number("Txt_RewardCount", "", (0, -reward_size[1] / 2 + 10), (reward_size[0] + 40, 64), 50, INK),
            ]),
            stretch("Missed", [image("#6c757dcc", "RoundedRectangle", **cover)], active=False, children=[
                label("Label", "missed", (0, 0), (w - 30, 80), 46, WHITE, INK)]),
            stretch("Got", [image("#1d355777", "RoundedRectangle", **cover)], active=False, children=[
                icon("Check", "Tick", (0, 0), 130)]),
        ]),
    ])


def sign_tab(name, key, picture, x, bg_name, red_name, selected):
    """A tab: its selected background lies inside it, so it moves with the tab; the red mark sits on its corner."""
    return node(name, (x, 690), (400, 130), [image(WHITE, "RoundedRectangle", ray=True, radius=40), {"type": "Button"},
                                            {"type": "ButtonScale"}], [
        node(bg_name, (0, 0), (400, 130), [image(YELLOW, "RoundedRectangle", radius=40)], active=selected),
        icon(picture, "Icon", (-130, 0), 90),
        label("Label", key, (45, 0), (260, 100), 50),
        node(red_name, (-14, -14), (50, 50), [image(RED, "Circle", outline_color=WHITE, outline=4)], anchor=(1, 1), active=False),
    ])


def sign_in_ui():
    tiles = [day_tile(d, (DAY_COLUMNS_X[(d - 1) % 3], DAY_ROWS_Y[(d - 1) // 3]), DAY_CELL, (0, 120), (0, -30), (200, 200))
             for d in range(1, 7)]
    tiles.append(day_tile(7, (0, -320), (930, 300), (-280, 0), (180, 0), (260, 260)))
    rewards = stretch("Rewards", children=tiles + [kit.ad_button("btn_Ads", (0, -590), (760, 150), key="claim_all", font=50)])
    grid = node("Grid", rect={"anchorMin": [0.5, 1], "anchorMax": [0.5, 1], "pivot": [0.5, 1], "pos": [0, 0], "size": [920, 1300]},
                comps=[{"type": "GridLayoutGroup", "cellSize": [920, 230], "spacing": [0, 24], "constraint": "FixedColumnCount",
                        "constraintCount": 1, "padding": {"left": 0, "right": 0, "top": 10, "bottom": 10}}])
    task = stretch("Task", active=False, children=[
        node("Scroll View", rect={"anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [40, 40], "offsetMax": [-40, -180]},
             comps=[{"type": "ScrollRect", "content": "Panel/Task/Scroll View/Viewport/Grid", "viewport": "Panel/Task/Scroll View/Viewport",
                     "horizontal": False, "vertical": True, "scrollSensitivity": 190}, image("#00000000", ray=True, outline=False)],
             children=[stretch("Viewport", [{"type": "RectMask2D"}], [grid])])])
    panel = node("Panel", (0, -20), (1000, 1600), [image(PANEL, "RoundedRectangle", radius=50)], [
        sign_tab("btn_SignTab", "sign_in", "Star", -240, "SignBg", "RedSign", True),
        sign_tab("btn_TaskTab", "tasks", "Check", 190, "TaskBg", "RedTask", False),
        kit.close_button("Btn_Close", pos=(450, 760)),
        rewards, task,
    ])
    return stretch("SignInRewardUI", [{"type": "CanvasGroup"}, {"type": "Animator", "controller": "UI/Animators/SignInRewardUI"}],
                   [kit.blocker(), panel])


def task_item():
    return node("TaskItem", (0, 0), (920, 230), [image(WHITE, "RoundedRectangle", radius=36)], [
        number("lbl_TaskTitle", "", (-175, 50), (540, 70), 50, INK, align="MiddleLeft"),
        number("lbl_TaskInfo", "", (-175, -40), (540, 90), 40, "#495057ff", align="MiddleLeft"),
        node("ItemGrid", (195, 0), (140, 150), [{"type": "GridLayoutGroup", "cellSize": [140, 150], "spacing": [0, 0],
                                                  "constraint": "FixedRowCount", "constraintCount": 1}, {"type": "CanvasGroup"}]),
        button("btn_GetReward", "claim", (370, 0), (170, 110), GREEN, font=40),
        node("spr_Get", (370, 0), (170, 150), active=False, rotation=-12, children=[
            icon("Check", "Tick", (0, 25), 90),
            label("Label", "done", (0, -50), (170, 56), 40, TEAL),
        ]),
    ])


def task_reward_item():
    return node("TaskRewardItem", (0, 0), (140, 150), children=[
        node("spr_Item", (0, 20), (150, 150), [image("#00000000", outline=False)]),
        number("lbl_Item", "", (0, -50), (140, 56), 42, INK),
    ])


def task_marquee():
    # The banner lies over the top of whatever screen is open and takes no press.
    return node("TaskMarqueeUI", (0, -360), (900, 140), anchor=(0.5, 1), children=[
        stretch("spr_Right", [image("#1d3557e6", "RoundedRectangle", radius=60, outline_color=YELLOW, outline=6)]),
        icon("Check", "Tick", (-380, 0), 90),
        number("lbl_TaskMarquee", "", (40, 0), (720, 100), 56, YELLOW, INK),
    ])


def skin_show():
    # A new skin from a task: its figure idles on a glow for two seconds.
    return stretch("puzzleDeathShow", children=[
        node("Glow", (0, 0), (620, 620), [image("#fff3b0cc", "Circle", outline=False)]),
        node("Figure", (0, -180), (300, 360), scale=1.6),
    ])


# ---------------------------------------------------------------- daily spin wheel

WHEEL_Y = 40
WHEEL_RADIUS = 420
SLOT_RADIUS = 270


def wedge_points(start_deg, end_deg, steps=8):
    """A slice of the disc as a polygon in its unit box: the centre, then the arc."""
    pts = [[0.5, 0.5]]
    for i in range(steps + 1):
        a = math.radians(start_deg + (end_deg - start_deg) * i / steps)
        pts.append([round(0.5 + 0.5 * math.cos(a), 4), round(0.5 + 0.5 * math.sin(a), 4)])
    return pts


def on_circle(deg, radius):
    a = math.radians(deg)
    return (round(radius * math.cos(a), 2), round(radius * math.sin(a), 2))


def rotarytable_ui():
    # Slot k lies 60 x (k - 1) degrees counter-clockwise of the pointer (straight up), so the disc
    # turned clockwise by that much brings it under the pointer.
    size = WHEEL_RADIUS * 2 - 80
    slices = [node(f"Slice{k}", (0, 0), (size, size), [image(("#ffd6a5ff", "#caffbfff", "#9bf6ffff", "#ffc6ffff", "#fdffb6ff", "#bdb2ffff")[k - 1],
                                                             "Polygon", points=wedge_points(60 + 60 * (k - 1), 120 + 60 * (k - 1)), outline=4)])
              for k in range(1, 7)]
    anchors = [node(f"ItemPos{k}", on_circle(90 + 60 * (k - 1), SLOT_RADIUS), (170, 170), rotation=60 * (k - 1)) for k in range(1, 7)]
    disc = node("RotarytableRoot", (0, 0), (size, size), children=slices + anchors + [
        node("Hub", (0, 0), (150, 150), [image(YELLOW, "Circle", outline=6)]),
    ])
    lights = [[], []]
    for i in range(12):
        group = i % 2
        lights[group].append(node(f"Light{i // 2 + 1}", on_circle(90 + 30 * i, WHEEL_RADIUS - 20), (44, 44),
                                  [image("#fff3b0ff" if group == 0 else "#f4a261ff", "Circle", outline=3)]))
    pointer = node("Pointer", (0, WHEEL_RADIUS + 10), (110, 130), [image(RED, "Polygon", points=[[0, 1], [1, 1], [0.5, 0]], outline=5)])
    wheel = node("Wheel", (0, WHEEL_Y), (WHEEL_RADIUS * 2, WHEEL_RADIUS * 2), children=[
        node("Rim", (0, 0), (WHEEL_RADIUS * 2, WHEEL_RADIUS * 2), [image("#6d597aff", "Circle", outline=8)]),
        node("blueRoot", (0, 0), (10, 10), children=lights[0]),
        node("yellowRoot", (0, 0), (10, 10), children=lights[1]),
        disc, pointer,
        node("E_SA_boom_01", (0, WHEEL_RADIUS - 120), (260, 260), [image(YELLOW, "Polygon", points=kit._burst(12, 0.55), outline=4)],
             active=False),
    ])
    targets = [node(name, (x, BAR_Y), (80, 80), [image("#00000000", outline=False)], anchor=(0.5, 1))
               for name, x in (("Coin", COIN_ICON_X), ("Key", KEY_ICON_X))]
    return stretch("RotarytableUI", [image("#e0c3fcff", ray=True, outline=False)], [
        kit.nested("UI/TopBarUI", "TopBarUI", pos=None),
        *targets,
        kit.anchored(button("btn_Back", "back", (110, -290), (170, 110), WHITE, font=40, radius=30), (0, 1)),
        label("Title", "wheel", (0, 650), (600, 130), 90, WHITE, INK),
        wheel,
        button("btn_Free", "spin_free", (0, -520), (560, 150), GREEN, font=56),
        kit.ad_button("btn_Ads", (0, -520), (560, 150), key="spin_again", font=50, active=False),
        number("lbl_Time", "", (0, -680), (560, 90), 60, INK),
        stretch("Root"),
    ])


def rotarytable_item():
    return node("RotarytableItem", (0, 0), (170, 170), children=[
        node("spr_Item", (0, 20), (110, 110), [image("#00000000", outline=False)]),
        number("lbl_Num", "", (0, -55), (170, 60), 46, INK),
    ])


# ---------------------------------------------------------------- pictures and the piece popup

PICTURE = 600


def shape(name, pos, size, color, kind="Rectangle", **extra):
    return node(name, pos, size, [image(color, kind, **extra)])


def picture(pid):
    """The collection's pictures: small scenes on a 600-unit square, cut into pieces by the game."""
    sky, ground = {1: ("#8ecae6ff", "#ffe5b4ff"), 2: ("#3c2a4dff", "#5e4b6eff"), 3: ("#bde0feff", "#90be6dff"),
                   4: ("#1d3557ff", "#457b9dff"), 5: ("#6a040fff", "#f4a261ff"), 6: ("#03045eff", "#6c757dff")}[pid]
    parts = [shape("Sky", (0, 0), (PICTURE, PICTURE), sky, outline=False), shape("Ground", (0, -200), (PICTURE, 200), ground, outline=False)]
    if pid == 1:  # beach day: sun, sea, a parasol and a ball
        parts += [shape("Sun", (180, 190), (130, 130), YELLOW, "Circle"), shape("Sea", (0, -70), (PICTURE, 90), "#219ebcff", outline=False),
                  shape("Pole", (-150, -130), (14, 200), INK, outline=False),
                  shape("Parasol", (-150, -20), (260, 110), RED, "Polygon", points=[[0, 0], [1, 0], [0.5, 1]]),
                  shape("Ball", (140, -220), (90, 90), WHITE, "Circle"), shape("Stripe", (140, -220), (90, 24), RED, outline=False)]
    elif pid == 2:  # haunted hall: moon, a window, a ghost
        parts += [shape("Moon", (-190, 200), (110, 110), "#f1faeeff", "Circle"), shape("Window", (150, 80), (160, 220), "#ffbe0b99", "RoundedRectangle", radius=60),
                  shape("Ghost", (-40, -70), (180, 240), WHITE, "RoundedRectangle", radius=90),
                  shape("EyeL", (-75, -30), (30, 44), INK, "Ellipse", outline=False), shape("EyeR", (-5, -30), (30, 44), INK, "Ellipse", outline=False)]
    elif pid == 3:  # farm life: barn, sun, a cow's spots
        parts += [shape("Sun", (-190, 200), (120, 120), YELLOW, "Circle"),
                  shape("Barn", (120, -40), (240, 220), RED), shape("Roof", (120, 110), (280, 110), "#9d0208ff", "Polygon", points=[[0, 0], [1, 0], [0.5, 1]]),
                  shape("Door", (120, -90), (90, 120), WHITE), shape("Cow", (-150, -170), (190, 110), WHITE, "RoundedRectangle", radius=40),
                  shape("Spot", (-180, -160), (60, 50), INK, "Ellipse", outline=False)]
    elif pid == 4:  # city lights: towers with lit windows
        for i, (x, h) in enumerate(((-210, 330), (-70, 450), (70, 380), (210, 280))):
            parts.append(shape(f"Tower{i}", (x, -300 + h / 2), (120, h), "#264653ff"))
            parts += [shape(f"Light{i}_{j}", (x + (-25 if j % 2 else 25), -260 + 70 * j), (30, 36), YELLOW, outline=False) for j in range(int(h / 75))]
        parts.append(shape("Moon", (220, 230), (80, 80), "#f1faeeff", "Circle"))
    elif pid == 5:  # circus night: a striped tent and a flag
        parts += [shape("Tent", (0, -60), (460, 300), "#ffbe0bff", "Polygon", points=[[0, 0], [1, 0], [0.5, 1]]),
                  shape("StripeL", (-70, -120), (60, 180), RED, "Polygon", points=[[0.3, 0], [1, 0], [1, 1]], outline=False),
                  shape("StripeR", (70, -120), (60, 180), RED, "Polygon", points=[[0, 0], [0.7, 0], [0, 1]], outline=False),
                  shape("Flag", (30, 150), (70, 44), TEAL, "Polygon", points=[[0, 0], [1, 0.5], [0, 1]]),
                  shape("Star1", (-210, 220), (50, 50), YELLOW, "Polygon", points=kit.STAR_POINTS), shape("Star2", (200, 180), (40, 40), YELLOW, "Polygon", points=kit.STAR_POINTS)]
    else:  # space trip: planet, rocket, stars
        parts += [shape("Planet", (-170, 150), (180, 180), "#f4a261ff", "Circle"), shape("Ring", (-170, 150), (280, 50), "#e9c46a99", "Ellipse"),
                  shape("Rocket", (150, -40), (110, 260), WHITE, "RoundedRectangle", radius=50),
                  shape("Nose", (150, 120), (110, 90), RED, "Polygon", points=[[0, 0], [1, 0], [0.5, 1]]),
                  shape("Porthole", (150, 0), (60, 60), "#8ecae6ff", "Circle"),
                  shape("Flame", (150, -210), (70, 90), ORANGE, "Polygon", points=[[0, 1], [1, 1], [0.5, 0]])]
        parts += [shape(f"Star{i}", (x, y), (30, 30), YELLOW, "Polygon", points=kit.STAR_POINTS, outline=False)
                  for i, (x, y) in enumerate(((-40, 240), (240, 240), (-250, -60), (20, 60)))]
    return node(f"Picture{pid}", (0, 0), (PICTURE, PICTURE), children=parts)


def puzzle_clips():
    kit.clip("PuzzlePartUI_partanim", 1.0, kit.scale_xy("", [(0, 1), (0.3, 1.25), (1, 0.2)]) + [kit.alpha("", 1, 0, 1.0)])
    kit.animator("PuzzlePartUI", [("PuzzlePartUI_open", "UI/Clips/Popup_In", False), ("PuzzlePartUI_idle", "UI/Clips/Popup_Idle", True),
                                  ("PuzzlePartUI_close", "UI/Clips/Popup_Out", False)])


def puzzle_part_ui():
    # "Part" holds the piece: its sprite when the game has one, else a window onto the drawn picture.
    part = node("Part", (0, 80), (420, 420), [image("#00000000", outline=False), {"type": "CanvasGroup"},
                                              {"type": "ClipPlayer", "clips": ["UI/Clips/PuzzlePartUI_partanim"], "playAutomatically": False}], [
        node("Window", (0, 0), (420, 420), [{"type": "RectMask2D"}]),
    ])
    panel = node("Panel", (0, 0), (920, 1200), [image(PANEL, "RoundedRectangle", radius=50)], [
        label("Title", "piece_found", (0, 500), (820, 100), 60, TEAL),
        number("lbl_Name", "", (0, 400), (820, 90), 56, INK),
        part,
        number("lbl_Progress", "", (0, -210), (400, 90), 64, INK),
        button("btn_Get", "take", (0, -400), (520, 150), GREEN, font=56),
        kit.ad_button("btn_Ads", (0, -400), (620, 150), key="watch_ad_get", active=False),
        kit.close_button("Btn_Close", pos=(400, 540)),
    ])
    return stretch("PuzzlePartUI", [{"type": "CanvasGroup"}, {"type": "Animator", "controller": "UI/Animators/PuzzlePartUI"}],
                   [kit.blocker(), panel])


# ---------------------------------------------------------------- the picture book

PAGE = (1080, 1400)
BOOK_SCALE = 1.3  # the picture on a page, against its 600 units
PICTURE_Y = 150


def cells(count):
    """The pieces' centres and sizes, as the game cuts a picture (PicturePiece.Cell): left to right, top to bottom."""
    cols, rows = {3: (3, 1), 4: (2, 2), 6: (3, 2)}[count]
    w, h = PICTURE / cols, PICTURE / rows
    return [((-PICTURE / 2 + w * (i % cols + 0.5), PICTURE / 2 - h * (i // cols + 0.5)), (w, h)) for i in range(count)]


def cover(k, centre, size):
    s = BOOK_SCALE
    w, h = size[0] * s, size[1] * s
    return node(f"part{k}", (centre[0] * s, PICTURE_Y + centre[1] * s), (w, h), [image(WHITE, outline=4)], [
        node("Lock", (0, 40), (100, 100), children=kit.lock_parts(100)),
        number("lbl_Notice", "", (0, -60), (w - 20, 90), 34, INK),
        button("btn_Get", "take", (0, -h / 2 + 70), (min(w - 30, 240), 90), GREEN, font=36, active=False),
        kit.ad_button("btn_Ads", (0, -h / 2 + 70), (min(w - 20, 250), 96), key="take", font=32, active=False),
    ])


def book_clips():
    kit.clip("PuzzlePage_reward_anim", 1.0, kit.scale_xy("", [(0, 1), (0.5, 1.12), (1, 1)]), wrap="loop")


def puzzle_page(count):
    side = PICTURE * BOOK_SCALE
    return node(f"PuzzlePage{count}", (0, 0), PAGE, [{"type": "CanvasGroup"}], [
        node("Plate", (0, 0), (PAGE[0] - 80, PAGE[1] - 40), [image(WHITE, "RoundedRectangle", radius=50)]),
        node("NumBadge", (-400, 610), (110, 110), [image(YELLOW, "Circle")], [number("lbl_Num", "", (0, 0), (100, 90), 60, INK)]),
        number("lbl_Title", "", (40, 610), (700, 110), 70, INK),
        node("FullImage", (0, PICTURE_Y), (side, side), [image("#00000000", outline=False)]),
        *[cover(k, c, sz) for k, (c, sz) in enumerate(cells(count), start=1)],
        node("PageMask", (0, PICTURE_Y), (side, side), [image("#ffffffcc", outline=False)], active=False),
        node("PuzzlePage_line", (0, PICTURE_Y), (side + 30, side + 30), [image("#ffbe0b33", "RoundedRectangle", radius=20,
                                                                               outline_color=YELLOW, outline=16)], active=False),
        node("reward", (-170, -470), (220, 220), [{"type": "ClipPlayer", "clips": ["UI/Clips/PuzzlePage_reward_anim"], "playAutomatically": False}], [
            node("spr_Reward", (0, 20), (150, 150), [image("#00000000", outline=False)]),
            number("lbl_RewardNum", "", (0, -85), (240, 60), 46, INK),
            node("rewardGet", (70, 70), (90, 90), children=kit.check_parts(90), active=False),
        ]),
        button("btn_GetReward", "claim", (200, -470), (320, 130), GREEN, font=50),
    ])


def arrow_button(name, x, flip):
    pts = [[1, 0], [1, 1], [0, 0.5]] if flip else [[0, 0], [0, 1], [1, 0.5]]
    return button(name, None, (x, 150), (120, 160), WHITE, children=[
        node("Arrow", (0, 0), (60, 90), [image(TEAL, "Polygon", points=pts, outline=3)])])


def puzzle_ui():
    grid = node("Grid", rect={"anchorMin": [0, 0], "anchorMax": [0, 1], "pivot": [0, 0.5], "pos": [0, 0], "size": [PAGE[0], 0]},
                comps=[{"type": "GridLayoutGroup", "cellSize": list(PAGE), "spacing": [0, 0], "constraint": "FixedRowCount", "constraintCount": 1}])
    scroll = node("Scroll View", rect={"anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 40], "offsetMax": [0, -240]},
                  comps=[image("#00000000", ray=True, outline=False),
                         {"type": "ScrollRect", "content": "Scroll View/Viewport/Grid", "viewport": "Scroll View/Viewport", "horizontal": True,
                          "vertical": False, "movementType": "Clamped", "inertia": False}],
                  children=[stretch("Viewport", [{"type": "RectMask2D"}], [grid])])
    return stretch("PuzzleUI", [image("#fde2e4ff", ray=True, outline=False)], [
        node("Band", rect={"anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 220]}, comps=[image("#e5989bff", outline=False)]),
        kit.anchored(label("Title", "pictures", (0, -110), (600, 130), 90, WHITE, INK), (0.5, 1)),
        kit.anchored(button("btn_Back", "back", (110, -110), (170, 110), WHITE, font=40, radius=30), (0, 1)),
        scroll,
        arrow_button("btn_Left", -480, True),
        arrow_button("btn_Right", 480, False),
    ])


if __name__ == "__main__":
    animators()
    kit.write_json("UI/TopBarUI", top_bar())
    fly_layer()
    kit.write_json("UI/StoreUI", store_ui())
    kit.write_json("UI/StoreItem", store_item())
    kit.write_json("UI/SkinSelectUI", skin_select_ui())
    kit.write_json("UI/SkinSelectItem", skin_select_item())
    kit.write_json("UI/DeathActionSelectItem", action_select_item())
    kit.write_json("UI/SkinRewardUI", skin_reward_ui())
    kit.write_json("UI/SettingUI", setting_ui())
    kit.write_json("UI/RateUI", rate_ui())
    sign_in_clips()
    kit.write_json("UI/SignInRewardUI", sign_in_ui())
    kit.write_json("UI/Task/TaskItem", task_item())
    kit.write_json("UI/Task/TaskRewardItem", task_reward_item())
    kit.write_json("UI/Task/TaskMarqueeUI", task_marquee())
    kit.write_json("UI/Puzzle/puzzleDeathShow", skin_show())
    kit.write_json("UI/RotarytableUI", rotarytable_ui())
    kit.write_json("UI/RotarytableItem", rotarytable_item())
    for pid in range(1, 7):
        kit.write_json(f"UI/Puzzle/Pictures/Picture{pid}", picture(pid))
    puzzle_clips()
    kit.write_json("UI/Puzzle/PuzzlePartUI", puzzle_part_ui())
    book_clips()
    for count in (3, 4, 6):
        kit.write_json(f"UI/Puzzle/PuzzlePage{count}", puzzle_page(count))
    kit.write_json("UI/Puzzle/PuzzleUI", puzzle_ui())
