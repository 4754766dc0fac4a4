#!/usr/bin/env python3
"""Writes the hint finger template "Help/Help" and its 34 clips under assets/Help/.

Every clip animates the finger "Hand" (pivot at the fingertip) and its touch ring "Hand/Ring"
below the clip player's object. Units are canvas units; the finger points up.
Run from anywhere: python3 tools/help_clips/make_finger_clips.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
import kit  # noqa: E402
PRESSED = 0.82      # the hand's scale while it presses
LIFT = 40           # how far the hand rests above the target
KEY = 110           # keypad spacing of the password clips
TAP = 0.6           # seconds per key of a password

# Digits the password clips type, in the order the finger taps them.
PASSWORDS = {
    "Password30": "471", "Password34": "193", "Password35": "2580", "Password37": "7346",
    "Password39": "3919", "Password56": "5612", "Password65": "6508", "Password57": "5703",
    "Password78": "7841", "Password84": "8426", "Password76_1": "76", "Password76_2": "7613",
    "Password76_3": "9076", "Password93_1": "93", "Password93_2": "9312", "Password93_3": "4593",
    "Password93_4": "9384", "Password88": "8808", "Password91": "9105", "Password91_1": "1991",
    "Password95": "9502", "Password101": "1010",
}


def keypad(digit):
    d = int(digit)
    col, row = (1, 3) if d == 0 else ((d - 1) % 3, (d - 1) // 3)
    return (col - 1) * KEY, (1.5 - row) * KEY


def curve(path, prop, keys, component="Transform", interpolation="linear"):
    return {"path": path, "component": component, "property": prop,
            "interpolation": interpolation, "keys": [[round(t, 3), round(v, 3)] for t, v in keys]}


def scale(keys, path="Hand"):
    return [curve(path, "localScale.x", keys), curve(path, "localScale.y", keys)]


def ring(times):
    """The touch ring flashes out from the fingertip at each press time."""
    s, a = [[0, 0.2]], [[0, 0]]
    for t in times:
        s += [[t, 0.2], [t + 0.35, 1.4]]
        a += [[t, 1], [t + 0.35, 0]]
    return scale(s, "Hand/Ring") + [curve("Hand/Ring", "color.a", a, "Image")]


def taps(points, step, length=None):
    """The hand moves from point to point and presses at each one."""
    x, y, sc, presses = [], [], [[0, 1]], []
    for i, (px, py) in enumerate(points):
        t = i * step
        x += [[t, px], [t + step * 0.3, px]]
        y += [[t, py + LIFT], [t + step * 0.3, py], [t + step * 0.6, py], [t + step * 0.9, py + LIFT]]
        sc += [[t + step * 0.3, PRESSED], [t + step * 0.6, PRESSED], [t + step * 0.9, 1]]
        presses.append(t + step * 0.3)
    return [curve("Hand", "anchoredPosition.x", x), curve("Hand", "anchoredPosition.y", y)] + scale(sc) + ring(presses), \
        length or step * len(points)


def path_move(points, seconds, press_first=0.4):
    """Press down, slide along the points, lift."""
    n = len(points) - 1
    x = [[0, points[0][0]], [press_first, points[0][0]]]
    y = [[0, points[0][1] + LIFT], [press_first, points[0][1]]]
    for i, (px, py) in enumerate(points[1:], 1):
        t = press_first + seconds * i / n
        x.append([t, px])
        y.append([t, py])
    end = press_first + seconds
    y.append([end + 0.3, points[-1][1] + LIFT])
    sc = [[0, 1], [press_first, PRESSED], [end, PRESSED], [end + 0.3, 1]]
    return [curve("Hand", "anchoredPosition.x", x), curve("Hand", "anchoredPosition.y", y)] + scale(sc) + ring([press_first]), end + 0.6


def clip(name, curves, length, wrap="loop"):
    return {"name": name, "length": round(length, 3), "wrapMode": wrap, "curves": curves}


def all_clips():
    c = {}
    press = scale([[0, 1], [0.15, PRESSED], [0.3, 1]]) + ring([0.15])
    c["fingerClick"] = clip("fingerClick", press + [curve("Hand", "anchoredPosition.y", [[0, LIFT], [0.15, 0], [0.3, 0], [0.6, LIFT]])], 1.0)
    c["fingerPressDown"] = clip("fingerPressDown", scale([[0, 1], [0.3, PRESSED]]) + ring([0.3])
                                + [curve("Hand", "anchoredPosition.y", [[0, LIFT], [0.3, 0]])], 0.8, "clampForever")
    c["fingerPressUp"] = clip("fingerPressUp", scale([[0, PRESSED], [0.3, 1]])
                              + [curve("Hand", "anchoredPosition.y", [[0, 0], [0.3, LIFT]])], 0.5, "clampForever")
    c["fingerPress"] = clip("fingerPress", scale([[0, 1], [0.3, PRESSED], [1.3, PRESSED], [1.6, 1]]) + ring([0.3, 0.8])
                            + [curve("Hand", "anchoredPosition.y", [[0, LIFT], [0.3, 0], [1.3, 0], [1.6, LIFT]])], 2.0)
    curves, length = taps([(0, 0)] * 3, 0.5)
    c["fingerPassward"] = clip("fingerPassward", curves, length + 0.5)
    circle = [(80 * __import__("math").cos(a / 8 * 6.2832), 80 * __import__("math").sin(a / 8 * 6.2832)) for a in range(9)]
    curves, length = path_move(circle, 1.6)
    c["fingerCircle"] = clip("fingerCircle", curves, length)
    curves, length = taps([(-165, 0), (-55, 0), (55, 0), (165, 0)], 0.45)
    c["fingerPinao"] = clip("fingerPinao", curves, length + 0.4)
    for name, digits in PASSWORDS.items():
        curves, length = taps([keypad(d) for d in digits], TAP)
        c["finger" + name] = clip("finger" + name, curves, length + 0.6)
    for name, points, seconds in [
        ("LeftDown", [(0, 0), (-150, -150)], 1.0),
        ("UpLeft", [(0, 0), (0, 150), (-150, 150)], 1.2),
        ("PressMove", [(0, 0), (0, 0), (200, 0)], 1.4),
        ("Rope", [(-220, 0), (220, 0)], 0.6),
        ("MoveLoop", [(-150, 0), (150, 0), (-150, 0)], 2.0),
    ]:
        curves, length = path_move(points, seconds)
        full = "fingerMoveLoop" if name == "MoveLoop" else "finger" + name
        c[full] = clip(full, curves, length)
    return c


def hand():
    """A pointing hand whose fingertip is the hand's pivot, resting a little above the target."""
    return kit.pointing_hand("Hand", (0, LIFT))


def player(clips, default=""):
    return {"type": "ClipPlayer", "clips": ["Help/Clips/" + n for n in clips], "defaultClip": default,
            "playAutomatically": False}


def template(names):
    press_clips = [n for n in names if n not in ("fingerClick", "fingerPressDown", "fingerPressUp")]
    point = dict(size=(0, 0))
    return kit.node("Help", children=[
        kit.node("Click", comps=[player(["fingerClick"])], children=[hand()], **point),
        kit.node("Swipe", children=[hand()], active=False, **point),
        kit.node("Drag", children=[kit.node("Finger", comps=[player(["fingerPressDown", "fingerPressUp"])], children=[hand()], **point)], **point),
        kit.node("Press", children=[kit.node("Finger", comps=[player(press_clips)], children=[hand()], **point)], **point),
    ], **point)


def main():
    clips = all_clips()
    assert len(clips) == 34, len(clips)
    for name, body in clips.items():
        kit.write_json("Help/Clips/" + name, body)
    kit.write_json("Help/Help", template(list(clips)))


if __name__ == "__main__":
    main()
