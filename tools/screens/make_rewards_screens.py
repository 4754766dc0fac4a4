#!/usr/bin/env python3
"""Writes the rewards screens' templates: the currency bar, the store and its tile, the skin and
finishing-move screen with its two items, the skin reward popup, the settings and the rate-us popup,
the flying reward layer and its icon, and the animators they use.

The currency bar sits at the top of the screen; the flying coins and bulbs land on its icons, so
the layer's anchors and the store's "Coin" and "Key" are placed from the bar's own positions.
Run from anywhere: python3 tools/screens/make_rewards_screens.py
"""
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
