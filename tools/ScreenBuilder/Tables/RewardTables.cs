/*
 * Defines the reward atoms and the tables that pay them out. An atom is a numeric id for one
 * reward, and the paying tables store these ids, never amounts: Coin and Bulb find the id of an
 * amount, SkinAtom and ActionAtom add the item's id to a base. DropItems writes what each id
 * means, using the same functions, so the ids in the other tables agree with it. An amount without
 * an atom stops the build with an exception.
 */
using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>
/// The reward atoms (Td_DropItem: coins, bulbs, skins, death actions) and what pays them: the win screen's
/// cards (Td_JoyReward), the chest room (Td_TableRewardChest, Td_TableRewardDrop), the store, the wheel, the sign-in.
/// </summary>
public static class RewardTables
{
    /// <summary>Coin amounts, ids 101 on; bulb amounts, ids 201 on.</summary>
    private static readonly int[] CoinAmounts = [10, 20, 30, 50, 80, 100, 150, 200, 300, 500, 800, 1000], BulbAmounts = [1, 2, 3, 5, 8, 10, 15, 20, 30];

    /// <summary>
    /// The id depends on the amount's place in CoinAmounts: 100 is at index 5, so Coin(100) is 106.
    /// An amount inserted in the middle shifts the ids after it, while one added at the end leaves
    /// them alone.
    /// </summary>
    public static int Coin(int amount) => Atom(101, CoinAmounts, amount, "coins");
    public static int Bulb(int amount) => Atom(201, BulbAmounts, amount, "bulbs");
    /// <summary>
    /// Unlike Coin and Bulb, this and ActionAtom check nothing: an id absent from SkinTables yields
    /// an atom that DropItems has no row for.
    /// </summary>
    public static int SkinAtom(int skin) => 300 + skin;
    public static int ActionAtom(int action) => 400 + action;

    private static int Atom(int first, int[] amounts, int amount, string what)
    {
        int i = Array.IndexOf(amounts, amount);
        // IndexOf gives −1 for an unknown amount, which would otherwise become first − 1, an id
        // with no reward behind it.
        if (i < 0) throw new ArgumentException($"No reward atom of {amount} {what}.");
        return first + i;
    }

    public static List<Obj> DropItems()
    {
        // The cast comes before the division because 50 / 100 in whole numbers would be 0.
        // Priorities run from 0.1 for 10 coins to 10 for 1000; bulbs, divided by 2, run from 0.5
        // to 15.
        var rows = CoinAmounts.Select(a => Row("Td_DropItem", ("ID", Coin(a)), ("Type", 1), ("itemid", 0), ("Num", a), ("des", $"{a} coins"),
            ("priority", ((Num)a / 100).Round(2)))).ToList();
        rows.AddRange(BulbAmounts.Select(a => Row("Td_DropItem", ("ID", Bulb(a)), ("Type", 2), ("itemid", 0), ("Num", a), ("des", $"{a} bulbs"),
            ("priority", ((Num)a / 2).Round(2)))));
        rows.AddRange(SkinTables.Skins.Select(s => Row("Td_DropItem", ("ID", SkinAtom(s.Id)), ("Type", 3), ("itemid", s.Id), ("Num", 1),
            ("des", $"skin {s.Name}"), ("priority", 20))));
        rows.AddRange(SkinTables.DeathActions.Select(d => Row("Td_DropItem", ("ID", ActionAtom(d.Id)), ("Type", 4), ("itemid", d.Id), ("Num", 1),
            ("des", $"death action {d.Des}"), ("priority", 15))));
        return rows;
    }

    public static List<Obj> JoyRewards()
    {
        // One entry per tier in each of the three arrays, and each amount must exist in
        // CoinAmounts or BulbAmounts.
        int[][] coinSteps = [[10, 20, 30], [20, 30, 50], [30, 50, 80], [50, 80, 100], [80, 100, 150], [100, 150, 200]];
        int[][] bulbSteps = [[1, 2], [1, 2, 3], [2, 3], [2, 3, 5], [3, 5], [3, 5, 8]];
        int[][] bigSteps = [[50, 80], [80, 100], [100, 150], [150, 200], [200, 300], [300, 500]];
        var rows = new List<Obj>();
        for (int pos = 1; pos <= PlayOrder.Levels.Count; pos++)
        {
            // Eighteen positions to a tier: 1 to 18 give 0, 19 to 36 give 1, and 91 on give 5. The
            // cap keeps the index inside the six entries should the play order grow past 108.
            int tier = Math.Min((pos - 1) / 18, 5);
            rows.Add(Row("Td_JoyReward", ("ID", pos), ("Reward1", coinSteps[tier].Select(Coin)), ("Weight1", 60),
                ("Reward2", bulbSteps[tier].Select(Bulb)), ("Weight2", 30), ("Reward3", bigSteps[tier].Select(Coin)), ("Weight3", 10), ("BestReward", 3)));
        }
        for (int k = 1; k <= LevelTables.ChallengeCount; k++)
            rows.Add(Row("Td_JoyReward", ("ID", PlayOrder.ChallengeBase + k), ("Reward1", new[] { Coin(100), Coin(150) }), ("Weight1", 50),
                ("Reward2", new[] { Bulb(5), Bulb(8) }), ("Weight2", 35), ("Reward3", new[] { Coin(500) }), ("Weight3", 15), ("BestReward", 3)));
        return rows;
    }

    /// <summary>Chest contents: each a pool of atoms; one is drawn per chest (owned skins left out). The chest room grants coins, bulbs and skins only.</summary>
    private static IEnumerable<(int Id, int[] Atoms)> ChestDrops() =>
    [
        (1, [Coin(30), Coin(50), Coin(80)]),
        (2, [Coin(100), Coin(150), Coin(200)]),
        (3, [Coin(300), Coin(500)]),
        (4, [Bulb(1), Bulb(2), Bulb(3)]),
        (5, [Bulb(5), Bulb(8)]),
        (6, [.. SkinTables.Skins.Where(s => s.Page == 4).Select(s => SkinAtom(s.Id))]),
        (1000, [Coin(100)]),
    ];

    public static (List<Obj> Visits, List<Obj> Drops) Chests()
    {
        var drops = ChestDrops().Select(d => Row("Td_TableRewardDrop", ("ID", d.Id), ("DropList", d.Atoms))).ToList();
        // The numbers are ids from ChestDrops, not atoms or amounts; each line-up places nine
        // chests and becomes ChestList1 to ChestList4.
        int[][] lineups =
        [
            [1, 1, 2, 4, 1, 2, 4, 1, 3], // mostly coins
            [1, 4, 2, 4, 5, 1, 2, 4, 3], // bulbs-heavy
            [1, 2, 4, 1, 6, 2, 4, 1, 5], // with a skin chest
            [2, 1, 4, 1, 5, 4, 2, 1, 3], // with a big bulb chest
        ];
        var visits = new List<Obj>();
        for (int visit = 1; visit <= 5; visit++)
        {
            // One chance per line-up, in the same order, adding up to 100. The first visit favours
            // the third line-up, the one with the skin chest, at 40; later visits favour the
            // first.
            int[] probs = visit > 1 ? [40, 30, 20, 10] : [20, 20, 40, 20];
            visits.Add(Row("Td_TableRewardChest", [("ID", visit), ("prob", probs), .. lineups.Select((l, i) => ($"ChestList{i + 1}", (object?)l))]));
        }
        return (visits, drops);
    }

    public static List<Obj> Shop()
    {
        (int Id, int Atom, Num Off)[] goods = [(1, Bulb(10), 0), (2, Bulb(20), 0.2), (3, Coin(500), 0), (4, Coin(1000), 0.25)];
        return [.. goods.Select(g => Row("Td_Shop", ("ID", g.Id), ("DropItemId", new[] { g.Atom }), ("ISshop", 0), ("IsFree", 0), ("OffPersent", g.Off), ("des", "ad good")))];
    }

    public static List<Obj> Wheel()
    {
        // Slots and weights are paired by position, itemPos1 with itemProbability1 and so on, so
        // both arrays need the same length. The weights of each set-up below add up to 100.
        static Obj Setup(int id, int kind, int[] slots, int[] weights) =>
            Row("Td_Rotarytable", [("ID", id), ("Times", 1), ("Type", kind), .. slots.Select((s, i) => ($"itemPos{i + 1}", (object?)s)),
                .. weights.Select((w, i) => ($"itemProbability{i + 1}", (object?)w))]);
        return
        [
            Setup(101, 0, [Coin(50), Bulb(2), Coin(100), Bulb(3), Coin(200), Bulb(10)], [30, 25, 20, 12, 9, 4]),
            Setup(102, 0, [Coin(80), Bulb(2), Coin(150), Bulb(5), Coin(300), Bulb(15)], [30, 25, 20, 12, 9, 4]),
            Setup(103, 0, [Coin(100), Bulb(3), Coin(200), Bulb(5), Coin(500), Bulb(20)], [30, 25, 20, 12, 9, 4]),
            Setup(201, 1, [Coin(100), Bulb(3), Coin(200), Bulb(5), Coin(500), Bulb(20)], [28, 25, 20, 14, 9, 4]),
            Setup(202, 1, [Coin(150), Bulb(5), Coin(300), Bulb(8), Coin(800), Bulb(30)], [28, 25, 20, 14, 9, 4]),
        ];
    }

    /// <summary>Loaded with the others but never read; kept in step with the wheel's atoms.</summary>
    public static List<Obj> WheelItems()
    {
        (int Kind, int Num)[] items = [(1, 50), (1, 100), (1, 200), (2, 2), (2, 3), (2, 10)];
        // Kinds 1 and 2 are coins and bulbs, as Type in DropItems; the six items are those of
        // set-up 101, grouped by kind instead of in slot order.
        return [.. items.Select((x, i) => Row("Td_RotarytableItem", ("ID", i + 1), ("itemType", x.Kind), ("itemNum", x.Num)))];
    }

    public static List<Obj> SignIn()
    {
        // The place in the array is the day. Day 3 grants action 10, which no play position drops,
        // and day 7 skin 19, the only one on page 3.
        int[] days = [Coin(100), Bulb(3), ActionAtom(10), Coin(300), Bulb(5), Coin(500), SkinAtom(19)];
        return [.. days.Select((atom, i) => Row("Td_SignInReward", ("ID", i + 1), ("Reward", atom)))];
    }
}
