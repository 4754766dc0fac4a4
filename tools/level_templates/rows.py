"""The hint and item rows of the tutorial levels 9, 10 and 11 in Td_Help and Td_Item (rows of other levels are kept)."""
import json
import os

TABLE = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "Table")
LEVELS = (9, 10, 11)
CLICK, DRAG, SWIPE_LEFT = 1, 2, 5


def hint(level, n, importance, step, kind, obj="", is_item=0, item_id=0, drag_from="", drag_to="", des=""):
    return {"Id": level * 1000 + n, "ActionLevel": level, "ImportLevel": importance, "NeedPre": [], "Step": step,
            "Des": des, "Type": kind, "IsItem": is_item, "ItemId": item_id, "Obj": obj, "DragFromObj": drag_from,
            "DragToObj": drag_to, "Offset1": [], "Offset2": [], "Rotate": 0, "Distance": 0}


HELP = [
    hint(9, 1, 1, 1, CLICK, "Board", des="tap the billboard"),
    hint(10, 1, 1, 4, CLICK, "Wall", des="break the cracked wall"),
    hint(10, 2, 2, 2, CLICK, "Bell", des="ring the door bell"),
    hint(10, 3, 3, 3, CLICK, "Ice1", des="drop the ice"),
    hint(11, 1, 1, 1, CLICK, "Saw", des="take the saw"),
    hint(11, 2, 2, 2, DRAG, is_item=1, item_id=11001, drag_to="woodLeg3", des="saw through the left legs"),
]
ITEMS = [
    {"itemId": 11001, "ActionLevel": 11, "pic": "", "item": "Action/Action011/Saw", "scale": 1, "rot": 0, "repeat": 0,
     "des": "saw"},
]


def merge(name, rows, key_level):
    path = os.path.join(TABLE, name + ".json")
    with open(path, encoding="utf-8") as f:
        data = json.load(f)
    sheet = data["sheets"][0]
    sheet["list"] = [r for r in sheet["list"] if r[key_level] not in LEVELS] + rows
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    merge("Td_Help", HELP, "ActionLevel")
    merge("Td_Item", ITEMS, "ActionLevel")
