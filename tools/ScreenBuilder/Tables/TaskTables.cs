/*
 * Turns a compact list of task chains into Td_Task rows and supplies the matching texts. Tasks
 * walks Chains, numbers each step, links it to the step before and points it at language rows
 * through NameBase and InfoBase. Texts builds those language rows with the same bases, so ids on
 * both sides agree. Chains, Texts and FeatLevel are tied together by the kind number, and a new
 * kind needs an entry in Chains and Texts at least.
 */
using static ScreenBuilder.Tables.RewardTables;
using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>Td_Task: each kind of task a chain of targets and rewards, named by the language table.</summary>
public static class TaskTables
{
    /// <summary>
    /// Kind 1 gets name 11001 and description 11101, kind 10 gets 11010 and 11110. The gap of 100
    /// keeps the two ranges apart.
    /// </summary>
    public const int NameBase = 11000, InfoBase = 11100;

    /// <summary>Kind → its chain of (target, reward atom).</summary>
    private static readonly (int Kind, (int Target, int Atom)[] Chain)[] Chains =
    [
        (1, [(10, Coin(100)), (30, Coin(150)), (60, Coin(200)), (100, Coin(300)), (150, Coin(500)), (220, Coin(800)), (300, SkinAtom(13))]),
        (2, [(500, Bulb(3)), (2000, Bulb(5)), (5000, Bulb(8)), (10000, Bulb(10)), (20000, SkinAtom(14))]),
        (3, [(3, Coin(200)), (9, Coin(300)), (18, Coin(500)), (30, SkinAtom(15))]),
        (4, [(2, Bulb(5)), (4, Bulb(8)), (6, Bulb(10)), (10, SkinAtom(18))]),
        (5, [(2, Coin(300)), (3, Coin(500)), (4, Coin(800)), (5, Coin(1000)), (6, SkinAtom(16))]),
        (6, [(1, Bulb(10))]),
        (7, [(1, Bulb(10))]),
        (8, [(1, Coin(500))]),
        (9, [(1, Bulb(15))]),
        (10, [(1, Coin(300)), (3, Bulb(10)), (6, SkinAtom(17))]),
    ];

    /// <summary>The level a one-off feat of a kind happens in.</summary>
    private static readonly Dictionary<int, int> FeatLevel = new() { [6] = 7, [7] = 23, [8] = 41, [9] = PlayOrder.ChallengeBase + 2 };

    /// <summary>Per kind (from 1): its name and its description.</summary>
    public static readonly (TextRow Name, TextRow Info)[] Texts =
    [
        Kind(1, ("Mayhem Maker", "捣蛋大王", "말썽꾼", "搗蛋大王", "いたずら王"),
            ("Take out {0} characters", "干掉{0}个角色", "캐릭터 {0}명 해치우기", "幹掉{0}個角色", "キャラクターを{0}人やっつける")),
        Kind(2, ("Coin Collector", "金币收藏家", "코인 수집가", "金幣收藏家", "コインコレクター"),
            ("Earn {0} coins", "赚取{0}金币", "코인 {0}개 얻기", "賺取{0}金幣", "コインを{0}枚獲得")),
        Kind(3, ("Bone Hunter", "寻骨猎人", "뼈 사냥꾼", "尋骨獵人", "ボーンハンター"),
            ("Find {0} bones", "找到{0}根骨头", "뼈 {0}개 찾기", "找到{0}根骨頭", "骨を{0}本見つける")),
        Kind(4, ("Fashionista", "时尚达人", "패셔니스타", "時尚達人", "おしゃれ番長"),
            ("Own {0} skins", "拥有{0}款皮肤", "스킨 {0}개 보유하기", "擁有{0}款皮膚", "スキンを{0}個集める")),
        Kind(5, ("Hell Builder", "地狱建造者", "지옥 건설자", "地獄建造者", "地獄の建築家"),
            ("Open {0} hell floors", "开启{0}层地狱", "지옥 {0}층 열기", "開啟{0}層地獄", "地獄を{0}階開放")),
        Kind(6, ("Octopus Catcher", "章鱼捕手", "문어 사냥꾼", "章魚捕手", "タコハンター"),
            ("Catch the octopus", "抓住章鱼", "문어 잡기", "抓住章魚", "タコを捕まえる")),
        Kind(7, ("Secret Finder", "秘密发现者", "비밀 탐정", "秘密發現者", "秘密の発見者"),
            ("Find the hidden easter egg", "找到隐藏彩蛋", "숨겨진 이스터 에그 찾기", "找到隱藏彩蛋", "隠しイースターエッグを見つける")),
        Kind(8, ("Gift Hunter", "礼物猎手", "선물 사냥꾼", "禮物獵手", "ギフトハンター"),
            ("Shoot down the gift", "击落礼物", "선물 맞혀 떨어뜨리기", "擊落禮物", "ギフトを撃ち落とす")),
        Kind(9, ("Balloon Popper", "气球杀手", "풍선 터뜨리기 달인", "氣球殺手", "風船割り名人"),
            ("Pop the balloon", "戳破气球", "풍선 터뜨리기", "戳破氣球", "風船を割る")),
        Kind(10, ("Challenger", "挑战者", "도전자", "挑戰者", "チャレンジャー"),
            ("Win {0} challenge levels", "赢得{0}个挑战关卡", "도전 레벨 {0}개 클리어", "贏得{0}個挑戰關卡", "チャレンジレベルを{0}回クリア")),
    ];

    /// <summary>
    /// Makes both language rows of a kind; the number passed must equal the entry's place in Texts
    /// counted from 1, because Tasks finds the name by position.
    /// </summary>
    private static (TextRow, TextRow) Kind(int kind, (string En, string Cn, string Ko, string Tw, string Ja) name,
        (string En, string Cn, string Ko, string Tw, string Ja) info) =>
        (new(NameBase + kind, name.En, name.Cn, name.Ko, name.Tw, name.Ja), new(InfoBase + kind, info.En, info.Cn, info.Ko, info.Tw, info.Ja));

    /// <summary>
    /// Yields one row per chain step, in the order of Chains, with steps counted from 1.
    /// </summary>
    public static List<Obj> Tasks()
    {
        var rows = new List<Obj>();
        foreach (var (kind, chain) in Chains)
            for (int k = 1; k <= chain.Length; k++)
            {
                // Kind 10, step 3 becomes 1003. Ids stay unique while a chain has fewer than 100
                // steps.
                int id = kind * 100 + k;
                // Step 2 of kind 1 becomes ID 102 with preTask 101, TaskName 11001, TaskInfo
                // 11101, Num 30 and the atom Coin(150). A first step has preTask 0. Kinds without
                // an entry in FeatLevel get ActionId 0, while kind 6 gets level 7. DropId is a
                // list column, so the single reward atom is wrapped in an array, and des takes the
                // English name as plain text.
                rows.Add(Row("Td_Task", ("ID", id), ("Sort", id), ("TaskType", kind), ("TaskId", id), ("preTask", k > 1 ? id - 1 : 0),
                    ("TaskName", NameBase + kind), ("TaskInfo", InfoBase + kind), ("Num", chain[k - 1].Target),
                    ("ActionId", FeatLevel.GetValueOrDefault(kind)), ("DropId", new[] { chain[k - 1].Atom }), ("des", Texts[kind - 1].Name.En)));
            }
        return rows;
    }
}
