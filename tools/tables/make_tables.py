#!/usr/bin/env python3
"""Writes the game's data tables (assets/Table/Td_*.json) and assets/Table/NOTES.md.

Run from anywhere: python3 tools/tables/make_tables.py
Every table is rewritten except Td_Help and Td_Item, which level work fills by hand;
those two are only created (empty) when missing. After editing a table by hand,
carry the change over here or it is lost at the next run.
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), '..'))
import kit  # noqa: E402
from kit import texts  # noqa: E402

TABLE_DIR = kit.asset_path('Table')
HAND_FILLED = ('Td_Help', 'Td_Item')

FIELDS = {
    'Td_Action': ['ActionLevel', 'Prefab', 'People', 'ActionListPic'],
    'Td_ActionSort': ['ID', 'ActionLevel', 'AddCoin', 'SkeletonState', 'DropAction'],
    'Td_ActionSpecial': ['ID', 'preActionLevel', 'unLockType', 'ActionLevel', 'AddCoin', 'SkeletonState'],
    'Td_Help': ['Id', 'ActionLevel', 'ImportLevel', 'NeedPre', 'Step', 'Des', 'Type', 'IsItem', 'ItemId', 'Obj', 'DragFromObj', 'DragToObj', 'Offset1', 'Offset2', 'Rotate', 'Distance'],
    'Td_HelpGuide': ['ID', 'Action', 'HelpId', 'AniId'],
    'Td_Item': ['itemId', 'ActionLevel', 'pic', 'item', 'scale', 'rot', 'repeat', 'des'],
    'Td_Language': ['ID', 'EN', 'CN', 'KO', 'TW', 'JA', 'IT', 'PT', 'ES', 'ETC', 'DESC'],
    'Td_default': ['ID', 'des', 'intValue', 'floatValue', 'stringValue', 'intArrayValue'],
    'Td_Actions': ['ID', 'Des', 'Icon', 'AnimName', 'AnimTime', 'ShowTrail', 'DropInLevel'],
    'Td_Skin': ['ID', 'des', 'type', 'Icon', 'Home_Icon', 'SkinName', 'Head_Icon'],
    'Td_SkinReward': ['ID', 'SkinId'],
    'Td_DropItem': ['ID', 'Type', 'itemid', 'Num', 'des', 'priority'],
    'Td_JoyReward': ['ID', 'Reward1', 'Weight1', 'Reward2', 'Weight2', 'Reward3', 'Weight3', 'BestReward'],
    'Td_TableRewardChest': ['ID', 'ChestList1', 'ChestList2', 'ChestList3', 'ChestList4', 'ChestList5', 'ChestList6', 'ChestList7', 'ChestList8', 'ChestList9', 'prob'],
    'Td_TableRewardDrop': ['ID', 'DropList'],
    'Td_TableRewardItem': ['ID', 'ItemType', 'RewardValue', 'Weight'],
    'Td_Shop': ['ID', 'DropItemId', 'ISshop', 'IsFree', 'OffPersent', 'des'],
    'Td_Rotarytable': ['ID', 'Times', 'Type', 'itemPos1', 'itemPos2', 'itemPos3', 'itemPos4', 'itemPos5', 'itemPos6', 'itemProbability1', 'itemProbability2', 'itemProbability3', 'itemProbability4', 'itemProbability5', 'itemProbability6'],
    'Td_RotarytableItem': ['ID', 'itemType', 'itemNum'],
    'Td_SignInReward': ['ID', 'Reward'],
    'Td_Puzzle': ['Id', 'partIds', 'title', 'titleId', 'path', 'dropId'],
    'Td_PuzzlePart': ['ID', 'puzzleId', 'partId', 'ActionId', 'partType', 'path'],
    'Td_Task': ['ID', 'Sort', 'TaskType', 'TaskId', 'preTask', 'TaskName', 'TaskInfo', 'Num', 'ActionId', 'DropId', 'des'],
    'Td_Hell': ['ID', 'des', 'decIDLIst', 'toolIcon', 'Title'],
    'Td_HellDecorations': ['ID', 'des', 'defaultUnlock', 'outputType', 'icon'],
    'Td_HellSort': ['ID', 'HellId', 'des', 'defaultUnlock', 'unLockType', 'preHellId', 'unlockCost', 'basicOutput', 'baseTime', 'unLockDecIDLIstType', 'unLockDecIDLIstCost', 'DecAddType', 'DecCoolTime', 'unlockWorkerCostList', 'workerCoolPersent'],
}
LIST_FIELDS = {
    'Td_Action': [],
    'Td_ActionSort': [],
    'Td_ActionSpecial': [],
    'Td_Help': ['NeedPre', 'Offset1', 'Offset2'],
    'Td_HelpGuide': [],
    'Td_Item': [],
    'Td_Language': [],
    'Td_default': ['intArrayValue'],
    'Td_Actions': [],
    'Td_Skin': [],
    'Td_SkinReward': ['SkinId'],
    'Td_DropItem': [],
    'Td_JoyReward': ['Reward1', 'Reward2', 'Reward3'],
    'Td_TableRewardChest': ['ChestList1', 'ChestList2', 'ChestList3', 'ChestList4', 'ChestList5', 'ChestList6', 'ChestList7', 'ChestList8', 'ChestList9', 'prob'],
    'Td_TableRewardDrop': ['DropList'],
    'Td_TableRewardItem': [],
    'Td_Shop': ['DropItemId'],
    'Td_Rotarytable': [],
    'Td_RotarytableItem': [],
    'Td_SignInReward': [],
    'Td_Puzzle': ['partIds'],
    'Td_PuzzlePart': [],
    'Td_Task': ['DropId'],
    'Td_Hell': ['decIDLIst'],
    'Td_HellDecorations': [],
    'Td_HellSort': ['unLockDecIDLIstType', 'unLockDecIDLIstCost', 'DecAddType', 'DecCoolTime', 'unlockWorkerCostList'],
}
STRING_FIELDS = {
    'Td_Action': ['Prefab', 'ActionListPic'],
    'Td_ActionSort': [],
    'Td_ActionSpecial': [],
    'Td_Help': ['Des', 'Obj', 'DragFromObj', 'DragToObj'],
    'Td_HelpGuide': [],
    'Td_Item': ['pic', 'item', 'des'],
    'Td_Language': ['EN', 'CN', 'KO', 'TW', 'JA', 'IT', 'PT', 'ES', 'ETC', 'DESC'],
    'Td_default': ['des', 'stringValue'],
    'Td_Actions': ['Des', 'Icon', 'AnimName', 'ShowTrail'],
    'Td_Skin': ['des', 'Icon', 'Home_Icon', 'SkinName', 'Head_Icon'],
    'Td_SkinReward': [],
    'Td_DropItem': ['des'],
    'Td_JoyReward': [],
    'Td_TableRewardChest': [],
    'Td_TableRewardDrop': [],
    'Td_TableRewardItem': [],
    'Td_Shop': ['des'],
    'Td_Rotarytable': [],
    'Td_RotarytableItem': [],
    'Td_SignInReward': [],
    'Td_Puzzle': ['title', 'path'],
    'Td_PuzzlePart': ['path'],
    'Td_Task': ['des'],
    'Td_Hell': ['des', 'toolIcon'],
    'Td_HellDecorations': ['des', 'icon'],
    'Td_HellSort': ['des'],
}


def row(table, **values):
    unknown = set(values) - set(FIELDS[table])
    if unknown:
        raise KeyError(f'{table}: unknown fields {sorted(unknown)}')
    out = {}
    for name in FIELDS[table]:
        if name in values:
            out[name] = values[name]
        elif name in LIST_FIELDS[table]:
            out[name] = []
        elif name in STRING_FIELDS[table]:
            out[name] = ''
        else:
            out[name] = 0
    return out


# ---------------------------------------------------------------- levels

# Kills that win each numbered level, with where the number comes from (kept in NOTES.md).
KILLS = {
    1: (3, 'character 0 dies by the signal tower, characters 1 and 2 in the electrified water'),
    2: (5, 'five beach characters: 0 and 1 by the wood, 2, 3 and 4 by the left tree'),
    3: (4, 'four characters: three electrocuted in the pool, character 0 on entering it'),
    4: (7, 'persons 1 to 7 die on contact with the ferris wheel; person 0 is never hit'),
    5: (5, 'five bathers, each lifted by its water jet'),
    6: (4, 'the gas kills four (slots 0, 1, 2 and 4)'),
    7: (7, 'all seven characters when nobody flees'),
    8: (3, 'three kills in the farmyard'),
    9: (3, 'walkers 0 to 2: walker 0 falls, the others are hit by the balls'),
    10: (2, 'both walkers (ice and rat)'),
    11: (3, 'the three walkers on the platform'),
    12: (3, 'the petrol station explosion kills all three'),
    13: (3, 'one by the car, two by the fire'),
    14: (3, 'two by the explosion, one by the lamp'),
    15: (4, 'one by the wet socket, three in the cupboard fire'),
    16: (3, 'the cement load kills the three characters'),
    17: (3, 'the gorilla kills three'),
    18: (4, 'characters 0 and 2 die together off the treadmill, 1 and 3 under the falling floor in the shop'),
    19: (11, 'the lethal music kills the whole crowd of eleven'),
    20: (3, 'one by the fall, two by the toppling shelf'),
    21: (9, 'residents 0 and 3 to 10 die at the electric net; 1 and 2 take no part'),
    22: (2, 'the two characters in the garage'),
    23: (5, 'five characters at the facade'),
    24: (2, 'the winning path kills both farmhouse characters'),
    25: (2, 'the winning path kills both miners'),
    26: (3, 'the oil tank from the hammock kills all three'),
    27: (3, 'the knight statue kills every character (three)'),
    28: (2, 'two people fall to their death'),
    29: (3, 'three people'),
    30: (3, 'persons 0 and 1 fall with the shelf, person 2 by the trigger'),
    31: (3, 'the chain can kill three'),
    32: (4, 'the lift crash kills four'),
    33: (3, 'the hair-item explosion kills person 0 and the two people in the room'),
    34: (4, 'the car off the broken bridge kills the gunman and the three passengers'),
    35: (4, 'person 3 is shot, then the oil fire kills persons 0 to 2'),
    36: (2, 'both deaths'),
    37: (3, 'the chain kills three'),
    38: (2, 'the fire kills persons 0 and 1'),
    39: (2, 'laser 1 kills the other person, laser 2 kills person 0'),
    40: (2, 'the swing fall kills person 1, and person 0 once lured into place'),
    41: (3, 'the chain kills three'),
    42: (3, 'the chain kills three'),
    43: (3, 'the box opened after the iron drop: three kills'),
    44: (2, 'two kills, the most the script produces'),
    45: (3, 'the falling stones kill the three characters'),
    46: (3, 'the cold room freezes all three'),
    47: (3, 'two at the explosion, one in the rising water'),
    48: (4, 'the snake trap kills all four'),
    49: (3, 'three kills with the full bottle chain'),
    50: (4, 'three characters shot by the policeman, the policeman by a stone'),
    51: (2, 'persons 0 and 1 by the deadly contacts'),
    52: (3, 'the shark eats person 0 and the fallen pair'),
    53: (4, 'the two players, the stall keeper and person 0 by the kill trigger'),
    54: (3, 'three kills, the most the script produces'),
    55: (2, 'person 0 in the fire, person 1 on the grass fork'),
    56: (3, 'persons 0 and 1 by contact, person 2 by the fall'),
    57: (3, 'the quiz room kills everyone (three)'),
    58: (3, 'three people at the slot machines'),
    59: (2, 'the flag fish pierces both people'),
    60: (3, 'the broken hoop kills all three'),
    61: (4, 'three crushed and person 0 upstairs'),
    62: (2, 'the two people by the house'),
    63: (2, 'the falling ball kills persons 0 and 2, who stand under it; person 1 sits elsewhere'),
    64: (2, 'one by the machete, one by the fish'),
    65: (3, 'top, cactus and corpse flower'),
    66: (3, 'one electrocuted, the couple poisoned'),
    67: (3, 'one by the bag, two by the mower'),
    68: (2, 'two deaths'),
    69: (4, 'four deaths on the rope path'),
    70: (3, 'the shower victim and the cushion pair'),
    71: (4, 'the two spectators and the two boxers'),
    72: (3, 'the big explosion kills every character (three)'),
    73: (3, 'the cola canister burst kills every character (three)'),
    74: (3, 'two by the bombs, one by the board'),
    75: (3, 'the flower-and-snow tree kills every character (three)'),
    76: (3, 'three kills'),
    77: (1, 'the one character dies on his way to the exit'),
    78: (2, 'both characters on the winning path'),
    79: (3, 'three characters by the fire item'),
    80: (3, 'three deaths in the chain'),
    81: (3, 'characters 0 to 2'),
    82: (3, 'the rolling pipes kill the three persons'),
    83: (3, 'three deaths'),
    84: (3, 'the falling board kills the three characters'),
    85: (2, 'the coffee drinker and the music-box kicker'),
    86: (3, 'the pair on the bridge and the person at the machine'),
    87: (3, 'every character (three)'),
    88: (6, 'the two groups of three'),
    89: (3, 'three deaths'),
    90: (2, 'two characters'),
    91: (2, 'two characters'),
    92: (3, 'three persons'),
    93: (3, 'the boxing machine kills character 0 and the other two'),
    94: (2, 'both persons'),
    95: (3, 'three deaths'),
    96: (3, 'the sleeper and the two drinkers'),
    97: (3, 'the oil rig kills every character (three)'),
    98: (2, 'the two chains kill the two characters'),
    99: (4, 'four kills at most'),
    100: (2, 'the two deaths of the winning chain'),
    101: (3, 'the laser chain kills the three characters'),
    102: (4, 'four deaths'),
    103: (3, 'the leg scar kills the three characters'),
    104: (3, 'three kills at most'),
    105: (3, 'three kills'),
    106: (5, 'the falling sign kills all five'),
    107: (3, 'the first death and the two on the floors'),
}
CHALLENGE_KILLS = {
    1: (3, 'three deaths'),
    2: (2, 'two kills'),
    3: (3, 'three kills'),
    4: (3, 'three deaths'),
    5: (2, 'both deaths'),
    6: (3, 'person 0 by the knife, persons 1 and 2 in the fire'),
}
CHALLENGE_BASE = 1000

# Play order: the tutorial levels first, then by rising difficulty.
ORDER = [9, 11, 10, 1, 12, 20, 13, 15, 31, 3, 28, 30, 32, 2, 36, 22, 5, 26, 14, 38, 24, 8, 43, 23, 45, 25,
         48, 35, 19, 21, 16, 46, 6, 29, 39, 51, 4, 49, 18, 40, 27, 17, 47, 41, 37, 34, 53, 7, 54, 62, 33, 55,
         75, 50, 42, 56, 57, 81, 44, 72, 60, 59, 74, 90, 58, 82, 94, 52, 88, 84, 73, 71, 63, 69, 92, 65, 61,
         67, 77, 83, 85, 64, 70, 89, 97, 66, 68, 80, 76, 106, 91, 95, 79, 93, 87, 78, 86, 98, 99, 107, 100,
         103, 101, 96, 105, 104, 102]
LEVELS_WITH_BONES = {7, 13, 16, 18, 38, 55, 103}
# Death action -> the play position whose first win offers it.
ACTION_DROP_POSITION = {2: 4, 3: 10, 4: 18, 5: 28, 6: 40, 7: 54, 8: 70, 9: 88, 11: 98, 12: 106}
# Challenge -> the play position that opens it.
CHALLENGE_AFTER = {1: 15, 2: 30, 3: 45, 4: 60, 5: 80, 6: 100}


def position_of(level):
    return ORDER.index(level) + 1


def levels():
    assert sorted(ORDER) == list(range(1, 108)) and ORDER[:3] == [9, 11, 10]
    action = [row('Td_Action', ActionLevel=n, Prefab=f'Action{n}', People=KILLS[n][0], ActionListPic=str(n))
              for n in range(1, 108)]
    action += [row('Td_Action', ActionLevel=CHALLENGE_BASE + k, Prefab=f'ActionSpecial{k}', People=CHALLENGE_KILLS[k][0],
                   ActionListPic=str(CHALLENGE_BASE + k)) for k in range(1, 7)]
    drop_at = {pos: act for act, pos in ACTION_DROP_POSITION.items()}
    sort = [row('Td_ActionSort', ID=pos, ActionLevel=lvl, AddCoin=20 + 5 * (pos // 20),
                SkeletonState=1 if lvl in LEVELS_WITH_BONES else 0, DropAction=drop_at.get(pos, 0))
            for pos, lvl in enumerate(ORDER, start=1)]
    special = [row('Td_ActionSpecial', ID=CHALLENGE_BASE + k, preActionLevel=CHALLENGE_AFTER[k], unLockType=1,
                   ActionLevel=CHALLENGE_BASE + k, AddCoin=50, SkeletonState=0) for k in range(1, 7)]
    return action, sort, special


# ---------------------------------------------------------------- skins and death actions

SKINS = [  # id, type (page), name
    (1, 1, 'Little Devil'), (2, 1, 'Grim Reaper'), (3, 1, 'Skeleton'), (4, 1, 'Vampire'), (5, 1, 'Mummy'), (6, 1, 'Zombie'),
    (7, 2, 'Pumpkin Head'), (8, 2, 'Ghost'), (9, 2, 'Werewolf'), (10, 2, 'Witch'), (11, 2, 'Alien'), (12, 2, 'Robot'),
    (13, 4, 'Ninja'), (14, 4, 'Pirate'), (15, 4, 'Clown'), (16, 4, 'Knight'), (17, 4, 'Cowboy'), (18, 4, 'Astronaut'),
    (19, 3, 'Golden Devil'),
]
DEATH_ACTIONS = [  # id, description, animation, seconds, dropped at a play position (else a sign-in day grants it)
    (1, 'Evil laugh', 'action_laugh', 2.0, 0),
    (2, 'Fart', 'action_fart', 2.5, 1),
    (3, 'Victory dance', 'action_dance', 3.0, 1),
    (4, 'Air guitar', 'action_guitar', 3.0, 1),
    (5, 'Pee', 'action_pee', 2.5, 1),
    (6, 'Moonwalk', 'action_moonwalk', 3.0, 1),
    (7, 'Bow', 'action_bow', 2.0, 1),
    (8, 'Kung fu', 'action_kungfu', 2.8, 1),
    (9, 'Magic trick', 'action_magic', 3.2, 1),
    (10, 'Selfie', 'action_selfie', 2.4, 0),
    (11, 'Backflip', 'action_backflip', 2.2, 1),
    (12, 'Burp', 'action_burp', 2.0, 1),
]


def skins():
    skin = [row('Td_Skin', ID=i, des=name, type=t, Icon=f'SkinIcon_{i}', Home_Icon=f'HomeIcon_{i}',
                SkinName=f'death{i}', Head_Icon=f'SkinHead_{i}') for i, t, name in SKINS]
    lucky = [i for i, t, _ in SKINS if t == 2]
    # Each step offers the first lucky skin the player lacks, starting one further along each time.
    ladder = [row('Td_SkinReward', ID=k + 1, SkinId=lucky[k:] + lucky[:k]) for k in range(len(lucky))]
    actions = [row('Td_Actions', ID=i, Des=des, Icon=f'ActionIcon_{i}', AnimName=anim, AnimTime=secs,
                   ShowTrail='', DropInLevel=dropped) for i, des, anim, secs, dropped in DEATH_ACTIONS]
    return skin, ladder, actions


# ---------------------------------------------------------------- reward atoms

COIN_AMOUNTS = [10, 20, 30, 50, 80, 100, 150, 200, 300, 500, 800, 1000]  # ids 101..
BULB_AMOUNTS = [1, 2, 3, 5, 8, 10, 15, 20, 30]                          # ids 201..


def coin(amount):
    return 101 + COIN_AMOUNTS.index(amount)


def bulb(amount):
    return 201 + BULB_AMOUNTS.index(amount)


def skin_atom(skin_id):
    return 300 + skin_id


def action_atom(action_id):
    return 400 + action_id


def drop_items():
    rows = [row('Td_DropItem', ID=coin(a), Type=1, itemid=0, Num=a, des=f'{a} coins', priority=round(a / 100, 2)) for a in COIN_AMOUNTS]
    rows += [row('Td_DropItem', ID=bulb(a), Type=2, itemid=0, Num=a, des=f'{a} bulbs', priority=round(a / 2, 2)) for a in BULB_AMOUNTS]
    rows += [row('Td_DropItem', ID=skin_atom(i), Type=3, itemid=i, Num=1, des=f'skin {name}', priority=20) for i, _, name in SKINS]
    rows += [row('Td_DropItem', ID=action_atom(i), Type=4, itemid=i, Num=1, des=f'death action {des}', priority=15)
             for i, des, *_ in DEATH_ACTIONS]
    return rows


def joy_rewards():
    rows = []
    coin_steps = [[10, 20, 30], [20, 30, 50], [30, 50, 80], [50, 80, 100], [80, 100, 150], [100, 150, 200]]
    bulb_steps = [[1, 2], [1, 2, 3], [2, 3], [2, 3, 5], [3, 5], [3, 5, 8]]
    big_steps = [[50, 80], [80, 100], [100, 150], [150, 200], [200, 300], [300, 500]]
    for pos in range(1, len(ORDER) + 1):
        tier = min((pos - 1) // 18, 5)
        rows.append(row('Td_JoyReward', ID=pos,
                        Reward1=[coin(a) for a in coin_steps[tier]], Weight1=60,
                        Reward2=[bulb(a) for a in bulb_steps[tier]], Weight2=30,
                        Reward3=[coin(a) for a in big_steps[tier]], Weight3=10, BestReward=3))
    for k in range(1, 7):
        rows.append(row('Td_JoyReward', ID=CHALLENGE_BASE + k,
                        Reward1=[coin(100), coin(150)], Weight1=50,
                        Reward2=[bulb(5), bulb(8)], Weight2=35,
                        Reward3=[coin(500)], Weight3=15, BestReward=3))
    return rows


# Chest contents: each a pool of atoms; one is drawn per chest (owned skins left out).
# The chest room grants coins, bulbs and skins only.
CHEST_DROPS = {
    1: [coin(30), coin(50), coin(80)],
    2: [coin(100), coin(150), coin(200)],
    3: [coin(300), coin(500)],
    4: [bulb(1), bulb(2), bulb(3)],
    5: [bulb(5), bulb(8)],
    6: [skin_atom(i) for i, t, _ in SKINS if t == 4],
    1000: [coin(100)],
}


def chests():
    drops = [row('Td_TableRewardDrop', ID=i, DropList=lst) for i, lst in CHEST_DROPS.items()]
    lineups = [
        [1, 1, 2, 4, 1, 2, 4, 1, 3],  # mostly coins
        [1, 4, 2, 4, 5, 1, 2, 4, 3],  # bulbs-heavy
        [1, 2, 4, 1, 6, 2, 4, 1, 5],  # with a skin chest
        [2, 1, 4, 1, 5, 4, 2, 1, 3],  # with a big bulb chest
    ]
    visits = []
    for visit in range(1, 6):
        probs = [40, 30, 20, 10] if visit > 1 else [20, 20, 40, 20]
        fields = {f'ChestList{i + 1}': lineups[i] for i in range(len(lineups))}
        visits.append(row('Td_TableRewardChest', ID=visit, prob=probs, **fields))
    return visits, drops


def shop():
    goods = [(1, bulb(10), 0), (2, bulb(20), 0.2), (3, coin(500), 0), (4, coin(1000), 0.25)]
    return [row('Td_Shop', ID=i, DropItemId=[atom], ISshop=0, IsFree=0, OffPersent=off, des='ad good')
            for i, atom, off in goods]


def wheel():
    def setup(ID, kind, slots, weights):
        values = {f'itemPos{i + 1}': s for i, s in enumerate(slots)}
        values.update({f'itemProbability{i + 1}': w for i, w in enumerate(weights)})
        return row('Td_Rotarytable', ID=ID, Times=1, Type=kind, **values)
    return [
        setup(101, 0, [coin(50), bulb(2), coin(100), bulb(3), coin(200), bulb(10)], [30, 25, 20, 12, 9, 4]),
        setup(102, 0, [coin(80), bulb(2), coin(150), bulb(5), coin(300), bulb(15)], [30, 25, 20, 12, 9, 4]),
        setup(103, 0, [coin(100), bulb(3), coin(200), bulb(5), coin(500), bulb(20)], [30, 25, 20, 12, 9, 4]),
        setup(201, 1, [coin(100), bulb(3), coin(200), bulb(5), coin(500), bulb(20)], [28, 25, 20, 14, 9, 4]),
        setup(202, 1, [coin(150), bulb(5), coin(300), bulb(8), coin(800), bulb(30)], [28, 25, 20, 14, 9, 4]),
    ]


def wheel_items():
    # Loaded with the others but never read; kept in step with the wheel's atoms.
    return [row('Td_RotarytableItem', ID=i + 1, itemType=kind, itemNum=num)
            for i, (kind, num) in enumerate([(1, 50), (1, 100), (1, 200), (2, 2), (2, 3), (2, 10)])]


SIGN_IN = [coin(100), bulb(3), action_atom(10), coin(300), bulb(5), coin(500), skin_atom(19)]


def sign_in():
    return [row('Td_SignInReward', ID=day, Reward=atom) for day, atom in enumerate(SIGN_IN, start=1)]


# ---------------------------------------------------------------- pictures

PICTURE_SIZES = [3, 4, 6, 3, 4, 6]
PICTURE_REWARDS = [skin_atom(2), skin_atom(3), skin_atom(4), skin_atom(5), skin_atom(6), bulb(30)]
LEVELS_WITH_PIECES = {13, 14, 27, 30, 67, 77}  # levels whose scenes already hide a piece
TITLE_BASE_PUZZLE = 12000


def piece_levels():
    total = sum(PICTURE_SIZES)
    pool = [lvl for lvl in ORDER[3:] if lvl not in LEVELS_WITH_PIECES]
    extra = total - len(LEVELS_WITH_PIECES)
    step = len(pool) / extra
    chosen = set(LEVELS_WITH_PIECES) | {pool[int(i * step)] for i in range(extra)}
    assert len(chosen) == total
    return sorted(chosen, key=position_of)


def puzzles():
    levels_in_order = iter(piece_levels())
    pictures, parts = [], []
    for pid, size in enumerate(PICTURE_SIZES, start=1):
        ids = [pid * 100 + n for n in range(1, size + 1)]
        pictures.append(row('Td_Puzzle', Id=pid, partIds=ids, title=PUZZLE_TITLES[pid - 1][0], titleId=TITLE_BASE_PUZZLE + pid,
                            path=f'Texture/UI/Puzzle/Puzzle{pid}', dropId=PICTURE_REWARDS[pid - 1]))
        for n, part_id in enumerate(ids, start=1):
            parts.append(row('Td_PuzzlePart', ID=part_id, puzzleId=pid, partId=n, ActionId=next(levels_in_order),
                             partType=1 if n == size else 0, path=f'Texture/UI/Puzzle/Puzzle{pid}_{n}'))
    return pictures, parts


# ---------------------------------------------------------------- tasks

TASK_NAME_BASE, TASK_INFO_BASE = 11000, 11100
TASK_CHAINS = {  # kind -> [(target, reward atom)], level named by one-off feats
    1: [(10, coin(100)), (30, coin(150)), (60, coin(200)), (100, coin(300)), (150, coin(500)), (220, coin(800)), (300, skin_atom(13))],
    2: [(500, bulb(3)), (2000, bulb(5)), (5000, bulb(8)), (10000, bulb(10)), (20000, skin_atom(14))],
    3: [(3, coin(200)), (9, coin(300)), (18, coin(500)), (30, skin_atom(15))],
    4: [(2, bulb(5)), (4, bulb(8)), (6, bulb(10)), (10, skin_atom(18))],
    5: [(2, coin(300)), (3, coin(500)), (4, coin(800)), (5, coin(1000)), (6, skin_atom(16))],
    6: [(1, bulb(10))],
    7: [(1, bulb(10))],
    8: [(1, coin(500))],
    9: [(1, bulb(15))],
    10: [(1, coin(300)), (3, bulb(10)), (6, skin_atom(17))],
}
TASK_LEVEL = {6: 7, 7: 23, 8: 41, 9: CHALLENGE_BASE + 2}


def tasks():
    rows = []
    for kind, chain in TASK_CHAINS.items():
        for k, (target, atom) in enumerate(chain, start=1):
            tid = kind * 100 + k
            rows.append(row('Td_Task', ID=tid, Sort=tid, TaskType=kind, TaskId=tid, preTask=tid - 1 if k > 1 else 0,
                            TaskName=TASK_NAME_BASE + kind, TaskInfo=TASK_INFO_BASE + kind, Num=target,
                            ActionId=TASK_LEVEL.get(kind, 0), DropId=[atom], des=TASK_TEXTS[kind - 1][0][0]))
    return rows


# ---------------------------------------------------------------- idle mode

TITLE_BASE_HELL = 13000
BULB_VALUE_IN_COINS = 50  # the store pays 10 bulbs or 500 coins for one ad
FLOORS = [  # unlock type (1 coins, 0 ad), unlock cost, bulbs per cycle, cycle seconds
    (1, 0, 2, 600),
    (1, 1500, 5, 900),
    (0, 0, 8, 1200),
    (1, 5000, 14, 1800),
    (1, 10000, 24, 2700),
    (1, 20000, 40, 3600),
    (1, 35000, 70, 5400),
    (1, 60000, 120, 7200),
]
WORKER_COOL = 0.1
WORKER_COSTS = (150, 300, 600, 1000)  # second to fifth worker of floor 1; floor n pays n times as much


def hell():
    looks, decorations, floors = [], [], []
    for fid, (unlock_type, cost, output, seconds) in enumerate(FLOORS, start=1):
        dec_ids = [fid * 100 + i for i in range(1, 5)]
        looks.append(row('Td_Hell', ID=fid, des=HELL_TITLES[fid - 1][0], decIDLIst=dec_ids, toolIcon=f'HellTool_{fid}',
                         Title=TITLE_BASE_HELL + fid))
        for i, did in enumerate(dec_ids):
            decorations.append(row('Td_HellDecorations', ID=did, des=f'floor {fid} decoration {i + 1}',
                                   defaultUnlock=1 if did == 101 else 0, outputType=0 if i % 2 == 0 else 1,
                                   icon=f'HellDec_{did}'))
        scale = fid
        # Floor 1 is the tutorial's: locked until the tutorial (or the player) opens it for free.
        floors.append(row('Td_HellSort', ID=fid, HellId=fid, des=HELL_TITLES[fid - 1][0], defaultUnlock=0,
                          unLockType=unlock_type, preHellId=fid - 1 if fid > 1 else 0, unlockCost=cost,
                          basicOutput=output, baseTime=seconds,
                          unLockDecIDLIstType=[0, 0, 0, 1],
                          unLockDecIDLIstCost=[150 * scale, 300 * scale, 600 * scale, 0],
                          DecAddType=[0, 1, 0, 1],
                          DecCoolTime=[0.1, max(1, output // 4), 0.1, max(1, output // 2)],
                          unlockWorkerCostList=[0] + [c * scale for c in WORKER_COSTS],
                          workerCoolPersent=WORKER_COOL))
    return looks, decorations, floors


def payback_notes(floors):
    lines = ['## Idle mode: how long floors take to pay back',
             '',
             f'Bulbs are valued at {BULB_VALUE_IN_COINS} coins (the store pays 10 bulbs or 500 coins for one ad).',
             'Times assume every cycle is collected as soon as it ends.',
             '']
    for f in floors:
        fid, cost, out, secs = f['ID'], f['unlockCost'], f['basicOutput'], f['baseTime']
        per_hour = out * 3600 / secs
        how = 'free' if cost == 0 and f['unLockType'] == 1 else ('one rewarded ad' if f['unLockType'] == 0 else f'{cost} coins')
        if cost > 0:
            cycles = math.ceil(cost / (out * BULB_VALUE_IN_COINS))
            pay = f'pays back in {cycles} cycles ({cycles * secs / 3600:.1f} h)'
        else:
            pay = 'nothing to pay back'
        lines.append(f'- floor {fid}: opens for {how}; {out} bulbs every {secs // 60} min ({per_hour:.1f} bulbs/h); {pay}.')
        workers = f['unlockWorkerCostList'][1:]
        cooled = secs * (1 - WORKER_COOL)
        extra_per_hour = out * 3600 / cooled - per_hour
        lines.append(f'  Second worker: {workers[0]} coins, cycle {secs / 60:.0f} -> {cooled / 60:.1f} min, '
                     f'+{extra_per_hour:.2f} bulbs/h, pays back in {workers[0] / (extra_per_hour * BULB_VALUE_IN_COINS):.1f} h.')
    lines.append('')
    lines.append(f'Full upgrades cut a cycle by at most 0.2 (decorations) + 4 x {WORKER_COOL} (workers), so no cycle reaches 0.')
    return lines


# ---------------------------------------------------------------- picture tutorials and constants

HELP_GUIDES = [  # page of the interaction help, level on whose start it shows
    (1, 2), (2, 26), (3, 55), (4, 14), (5, 52),
]


def help_guides():
    return [row('Td_HelpGuide', ID=i, Action=level, HelpId=0, AniId=page) for i, (page, level) in enumerate(HELP_GUIDES, start=1)]


DEFAULTS = [  # id, field, value, meaning
    (10001, 'floatValue', 0.25, 'skin-progress step of a first win'),
    (10002, 'floatValue', 30.0, 'idle-mode double bonus, minutes'),
    (10005, 'intValue', 10, 'bulbs of a new player'),
    (10006, 'intValue', 300, 'coins of the idle-mode coin ad'),
    (10007, 'intValue', 3, 'hint cost in bulbs'),
    (10008, 'intValue', 10, 'skip cost in bulbs'),
    (10009, 'intValue', 5, 'bulbs of the idle-mode guided first collection'),
    (10010, 'intValue', 5, 'first play position that offers the rate-us popup'),
    (10011, 'intValue', 10, 'play positions between rate-us offers'),
    (10012, 'intValue', 3, 'most rate-us offers'),
]


def defaults():
    return [row('Td_default', ID=i, des=des, **{field: value}) for i, field, value, des in DEFAULTS]


# ---------------------------------------------------------------- texts (EN, CN, KO, TW, JA)

SCREEN_TEXTS = [
    (10020, 'Classic Skins', '经典皮肤', '클래식 스킨', '經典皮膚', 'クラシックスキン'),
    (10021, 'Lucky Skins', '幸运皮肤', '행운 스킨', '幸運皮膚', 'ラッキースキン'),
    (10024, 'Cycle time', '生产时间', '생산 시간', '生產時間', '生産時間'),
    (10066, 'Opens at level 5', '第5关开启', '레벨 5에서 열림', '第5關開啟', 'レベル5で開放'),
    (10068, 'Everyone here has to go! Set off the gags and get rid of them all.',
     '这里的人都得消失！触发机关，把他们全部解决掉。',
     '여기 있는 모두가 사라져야 해요! 장치를 작동시켜 전부 해치우세요.',
     '這裡的人都得消失！觸發機關，把他們全部解決掉。',
     'ここにいる全員を片づけよう！仕掛けを動かしてみんなやっつけよう。'),
    (10069, 'Tap the glowing spot to spring the trap.',
     '点击发光的地方启动机关。', '빛나는 곳을 탭해서 함정을 작동하세요.', '點擊發光的地方啟動機關。', '光っている所をタップして罠を動かそう。'),
    (10070, 'Pick up the saw.', '捡起锯子。', '톱을 집으세요.', '撿起鋸子。', 'のこぎりを拾おう。'),
    (10071, 'Now drag the saw onto a leg of the platform.',
     '现在把锯子拖到平台的支脚上。', '이제 톱을 발판 다리로 끌어다 놓으세요.', '現在把鋸子拖到平台的支腳上。', '次はのこぎりを台の脚までドラッグしよう。'),
    (10072, 'Stuck? The bulb button shows you the next move.',
     '卡住了？点击灯泡按钮查看下一步。', '막혔나요? 전구 버튼을 누르면 다음 행동을 알려 줘요.', '卡住了？點擊燈泡按鈕查看下一步。', '困ったら電球ボタンで次の一手が分かるよ。'),
    (10073, 'Great! Hints cost bulbs, so use them wisely.',
     '太棒了！提示会消耗灯泡，要省着用哦。', '잘했어요! 힌트는 전구를 쓰니 아껴 쓰세요.', '太棒了！提示會消耗燈泡，要省著用哦。', 'すごい！ヒントは電球を使うから大事に使おう。'),
    (10079, 'Store Skin', '商店皮肤', '상점 스킨', '商店皮膚', 'ショップスキン'),
    (10085, 'Challenge', '挑战', '도전', '挑戰', 'チャレンジ'),
    (10087, 'Complete level {0} to unlock', '通关第{0}关后解锁', '레벨 {0}을(를) 클리어하면 해금', '通關第{0}關後解鎖', 'レベル{0}をクリアで解放'),
    (10100, 'Collector Skins', '收藏皮肤', '컬렉션 스킨', '收藏皮膚', 'コレクションスキン'),
    (10102, 'Hidden in level {0}', '藏在第{0}关', '레벨 {0}에 숨어 있어요', '藏在第{0}關', 'レベル{0}に隠れている'),
    (10103, 'Skin', '皮肤', '스킨', '皮膚', 'スキン'),
    (10110, 'Day {0}', '第{0}天', '{0}일차', '第{0}天', '{0}日目'),
]

# The death actions' names, found by their English text (Td_Actions.Des) on the skin screen.
ACTION_NAME_BASE = 10300
ACTION_NAMES = {
    1: ('邪恶大笑', '사악한 웃음', '邪惡大笑', '悪い笑い'), 2: ('放屁', '방귀', '放屁', 'おなら'),
    3: ('胜利之舞', '승리의 춤', '勝利之舞', '勝利のダンス'), 4: ('空气吉他', '에어 기타', '空氣吉他', 'エアギター'),
    5: ('撒尿', '쉬야', '撒尿', 'おしっこ'), 6: ('太空步', '문워크', '太空步', 'ムーンウォーク'),
    7: ('鞠躬', '인사', '鞠躬', 'おじぎ'), 8: ('功夫', '쿵후', '功夫', 'カンフー'),
    9: ('魔术', '마술', '魔術', '手品'), 10: ('自拍', '셀카', '自拍', '自撮り'),
    11: ('后空翻', '백덤블링', '後空翻', 'バク宙'), 12: ('打嗝', '트림', '打嗝', 'げっぷ'),
}


def action_texts():
    return [(ACTION_NAME_BASE + i, des, *ACTION_NAMES[i]) for i, des, *_ in DEATH_ACTIONS]


# The player notices: what the game cannot do for the player right now (src/Game/ui/widgets/PlayerNotice.cs).
NOTICE_TEXTS = [
    (10201, "Your progress can't be saved right now. Is the disk full? game.log says more.",
     '现在无法保存你的进度。磁盘满了吗？详情见 game.log。',
     '지금은 진행 상황을 저장할 수 없어요. 디스크가 가득 찼나요? 자세한 내용은 game.log에 있어요.',
     '現在無法儲存你的進度。磁碟滿了嗎？詳情見 game.log。',
     '今は進行状況を保存できません。ディスクがいっぱいかも？詳しくは game.log へ。'),
    (10202, 'This level could not be opened.', '这个关卡无法打开。', '이 레벨을 열 수 없어요.', '這個關卡無法開啟。', 'このレベルを開けませんでした。'),
]

TASK_TEXTS = [  # per task kind: (name), (description)
    (('Mayhem Maker', '捣蛋大王', '말썽꾼', '搗蛋大王', 'いたずら王'),
     ('Take out {0} characters', '干掉{0}个角色', '캐릭터 {0}명 해치우기', '幹掉{0}個角色', 'キャラクターを{0}人やっつける')),
    (('Coin Collector', '金币收藏家', '코인 수집가', '金幣收藏家', 'コインコレクター'),
     ('Earn {0} coins', '赚取{0}金币', '코인 {0}개 얻기', '賺取{0}金幣', 'コインを{0}枚獲得')),
    (('Bone Hunter', '寻骨猎人', '뼈 사냥꾼', '尋骨獵人', 'ボーンハンター'),
     ('Find {0} bones', '找到{0}根骨头', '뼈 {0}개 찾기', '找到{0}根骨頭', '骨を{0}本見つける')),
    (('Fashionista', '时尚达人', '패셔니스타', '時尚達人', 'おしゃれ番長'),
     ('Own {0} skins', '拥有{0}款皮肤', '스킨 {0}개 보유하기', '擁有{0}款皮膚', 'スキンを{0}個集める')),
    (('Hell Builder', '地狱建造者', '지옥 건설자', '地獄建造者', '地獄の建築家'),
     ('Open {0} hell floors', '开启{0}层地狱', '지옥 {0}층 열기', '開啟{0}層地獄', '地獄を{0}階開放')),
    (('Octopus Catcher', '章鱼捕手', '문어 사냥꾼', '章魚捕手', 'タコハンター'),
     ('Catch the octopus', '抓住章鱼', '문어 잡기', '抓住章魚', 'タコを捕まえる')),
    (('Secret Finder', '秘密发现者', '비밀 탐정', '秘密發現者', '秘密の発見者'),
     ('Find the hidden easter egg', '找到隐藏彩蛋', '숨겨진 이스터 에그 찾기', '找到隱藏彩蛋', '隠しイースターエッグを見つける')),
    (('Gift Hunter', '礼物猎手', '선물 사냥꾼', '禮物獵手', 'ギフトハンター'),
     ('Shoot down the gift', '击落礼物', '선물 맞혀 떨어뜨리기', '擊落禮物', 'ギフトを撃ち落とす')),
    (('Balloon Popper', '气球杀手', '풍선 터뜨리기 달인', '氣球殺手', '風船割り名人'),
     ('Pop the balloon', '戳破气球', '풍선 터뜨리기', '戳破氣球', '風船を割る')),
    (('Challenger', '挑战者', '도전자', '挑戰者', 'チャレンジャー'),
     ('Win {0} challenge levels', '赢得{0}个挑战关卡', '도전 레벨 {0}개 클리어', '贏得{0}個挑戰關卡', 'チャレンジレベルを{0}回クリア')),
]

PUZZLE_TITLES = [
    ('Beach Day', '海滩日', '해변의 하루', '海灘日', 'ビーチの一日'),
    ('Haunted Hall', '鬼屋大厅', '유령의 집', '鬼屋大廳', 'お化け屋敷'),
    ('Farm Life', '农场生活', '농장 생활', '農場生活', '農場ぐらし'),
    ('City Lights', '城市灯火', '도시의 불빛', '城市燈火', '街の灯り'),
    ('Circus Night', '马戏之夜', '서커스의 밤', '馬戲之夜', 'サーカスの夜'),
    ('Space Trip', '太空之旅', '우주 여행', '太空之旅', '宇宙の旅'),
]

HELL_TITLES = [
    ('Boiling Cauldron', '沸腾大锅', '끓는 가마솥', '沸騰大鍋', '煮えたぎる大釜'),
    ('Spike Pit', '尖刺深坑', '가시 구덩이', '尖刺深坑', 'トゲの穴'),
    ('Lava Forge', '熔岩锻炉', '용암 대장간', '熔岩鍛爐', '溶岩の鍛冶場'),
    ('Ice Dungeon', '寒冰地牢', '얼음 지하 감옥', '寒冰地牢', '氷の地下牢'),
    ('Bone Mill', '碎骨磨坊', '뼈 방앗간', '碎骨磨坊', '骨の粉ひき小屋'),
    ("Devil's Throne", '恶魔王座', '악마의 왕좌', '惡魔王座', '魔王の玉座'),
    ('Torture Press', '酷刑压机', '고문 압착기', '酷刑壓機', '拷問プレス機'),
    ('Scream Organ', '尖叫风琴', '비명 오르간', '尖叫風琴', '絶叫オルガン'),
]


def language():
    # The screens' own words are named in tools/kit/texts.py; the levels' own words come from the level builder.
    rows = list(SCREEN_TEXTS) + texts.rows() + NOTICE_TEXTS + action_texts()
    for kind, (name, info) in enumerate(TASK_TEXTS, start=1):
        rows.append((TASK_NAME_BASE + kind, *name))
        rows.append((TASK_INFO_BASE + kind, *info))
    rows += [(TITLE_BASE_PUZZLE + i, *t) for i, t in enumerate(PUZZLE_TITLES, start=1)]
    rows += [(TITLE_BASE_HELL + i, *t) for i, t in enumerate(HELL_TITLES, start=1)]
    rows.sort()
    return [row('Td_Language', ID=i, EN=en, CN=cn, KO=ko, TW=tw, JA=ja) for i, en, cn, ko, tw, ja in rows] + level_texts()


LEVEL_TEXTS_FROM = 200000  # the level builder's rows: a level's own words on its scene


def level_texts():
    """The level builder writes the rows from LEVEL_TEXTS_FROM on; they are kept as they are."""
    path = os.path.join(TABLE_DIR, 'Td_Language.json')
    if not os.path.exists(path):
        return []
    with open(path, encoding='utf-8') as f:
        rows = json.load(f)['sheets'][0]['list']
    return [r for r in rows if r['ID'] >= LEVEL_TEXTS_FROM]


# ---------------------------------------------------------------- output

def write_table(name, rows):
    path = os.path.join(TABLE_DIR, name + '.json')
    body = ',\n'.join('        ' + json.dumps(r, ensure_ascii=False, separators=(', ', ': ')) for r in rows)
    text = '{\n  "sheets": [\n    {\n      "name": "%s",\n      "list": [\n%s\n      ]\n    }\n  ]\n}\n' % (name, body)
    if not rows:
        text = '{\n  "sheets": [\n    {\n      "name": "%s",\n      "list": []\n    }\n  ]\n}\n' % name
    with open(path, 'w', encoding='utf-8') as f:
        f.write(text)


def notes(action_rows, sort_rows, special_rows, parts, floors):
    lines = ['# Table notes', '',
             'Generated with the tables by tools/tables/make_tables.py; edit there and rerun.',
             'Td_Help and Td_Item are filled by hand, level by level, and the script leaves them alone.', '',
             '## Rules the loader checks at start-up', '',
             '- Td_Help: `Id` = level x 1000 + n (challenge k is level 1000 + k), `ActionLevel` = that level,',
             '  `Step` a value of the level script\'s nested `Step` enumeration or a base step (101-103 bones, 200, 300),',
             '  every `NeedPre` a hint of the same level, `IsItem` 1 only with a `Td_Item` row of the same level.',
             '- Td_Item: `itemId` = level x 1000 + n, `ActionLevel` = that level.',
             '- No key twice in one table; every id one table names in another exists; see TableChecker for the rest.', '',
             '## Kills that win each level (Td_Action.People)', '']
    for n in range(1, 108):
        kills, why = KILLS[n]
        lines.append(f'- level {n}: {kills} - {why}.')
    for k in range(1, 7):
        kills, why = CHALLENGE_KILLS[k]
        lines.append(f'- challenge {k} (level {CHALLENGE_BASE + k}): {kills} - {why}.')
    lines += ['', 'Each level template must hold at least that many killable characters.', '',
              '## Play order (Td_ActionSort)', '',
              'Positions 1 to 3 are the tutorial (levels 9, 11, 10); the rest rise in difficulty, judged by',
              'level number and by how many steps a level takes.', '',
              '- bones (SkeletonState 1): ' + ', '.join(f'position {r["ID"]} (level {r["ActionLevel"]})' for r in sort_rows if r['SkeletonState']),
              '- death actions offered: ' + ', '.join(f'position {r["ID"]} -> action {r["DropAction"]}' for r in sort_rows if r['DropAction']),
              '- challenges: ' + ', '.join(f'{r["ID"]} after position {r["preActionLevel"]}' for r in special_rows),
              '', '## Skin figures and death actions', '',
              'Every skin is the figure template "UI/DeathPrefab/death<ID>" (the skin-reward popup builds that name',
              'from the id). Each figure plays "idle" (and "idle3" in the idle mode) and every death action below,',
              'whose length the screens wait for:', '',
              '- ' + ', '.join(f'{anim} {secs:g} s' for _, _, anim, secs, _ in DEATH_ACTIONS),
              '- skins: ' + ', '.join(f'{i} {name} (page {t})' for i, t, name in SKINS),
              '', '## Picture pieces (Td_PuzzlePart)', '',
              'Each level below hides one piece: its template holds an object with a PuzzleItem (picture and piece',
              'number) and an InputItem of step 300.', '']
    for p in parts:
        kind = 'ad' if p['partType'] else 'free'
        lines.append(f'- piece {p["ID"]} (picture {p["puzzleId"]}, {kind}): level {p["ActionId"]} at position {position_of(p["ActionId"])}')
    lines += [''] + payback_notes(floors) + ['']
    with open(os.path.join(TABLE_DIR, 'NOTES.md'), 'w', encoding='utf-8') as f:
        f.write('\n'.join(lines))


def main():
    os.makedirs(TABLE_DIR, exist_ok=True)
    action, sort, special = levels()
    skin, ladder, actions = skins()
    visits, chest_drops = chests()
    pictures, parts = puzzles()
    looks, decorations, floors = hell()
    tables = {
        'Td_Action': action, 'Td_ActionSort': sort, 'Td_ActionSpecial': special,
        'Td_Skin': skin, 'Td_SkinReward': ladder, 'Td_Actions': actions,
        'Td_DropItem': drop_items(), 'Td_JoyReward': joy_rewards(),
        'Td_TableRewardChest': visits, 'Td_TableRewardDrop': chest_drops,
        'Td_Shop': shop(), 'Td_Rotarytable': wheel(), 'Td_RotarytableItem': wheel_items(),
        'Td_SignInReward': sign_in(), 'Td_Puzzle': pictures, 'Td_PuzzlePart': parts,
        'Td_Task': tasks(), 'Td_Hell': looks, 'Td_HellDecorations': decorations, 'Td_HellSort': floors,
        'Td_HelpGuide': help_guides(), 'Td_default': defaults(), 'Td_Language': language(),
    }
    for name, rows in tables.items():
        write_table(name, rows)
    for name in HAND_FILLED:
        if not os.path.exists(os.path.join(TABLE_DIR, name + '.json')):
            write_table(name, [])
    notes(action, sort, special, parts, floors)


if __name__ == '__main__':
    main()
