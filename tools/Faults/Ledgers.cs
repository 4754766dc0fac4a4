using Engine;
using Game.Data;
using Game.Screens.Rewards;

/// <summary>
/// One write the walks make, as the kill loop checks it: the store it starts from (beside the walks'
/// common one), the walk that makes it, what the store must show for the marks it holds (every
/// payment with its mark, no payment without), and when it is done. Values come from the game's own
/// tables (loaded on the checking thread).
/// </summary>
internal sealed record Ledger(
    string Name,
    string Walk,
    Action<SettingsStore> Prepare,
    Func<StoreSnapshot, StoreSnapshot, StoreSnapshot, IEnumerable<string>> Check,
    Func<StoreSnapshot, StoreSnapshot, bool> Done,
    Func<StoreSnapshot?, DateTimeOffset>? Clock = null);

internal static class Ledgers
{
    private static TableMgr Tables => TableMgr.Instance;

    /// <summary>Every kind, in the order the kill loop takes them.</summary>
    public static IReadOnlyList<Ledger> All() =>
    [
        SignIn("sign-in claim", "signin", s => s.Int("SignInReward_3") == 1),
        SignIn("sign-in ad", "signin-ad", s => Enumerable.Range(1, 7).All(d => s.Int("SignInReward_" + d) == 1)),
        Tasks(),
        Wheel(),
        Store(),
        Skin(),
        Piece(),
        HellHire(),
        HellDecorate(),
        HellCollect(),
        Chest(),
    ];

    // ---- currencies ----

    private readonly record struct Purse(long Coins, long Bulbs)
    {
        public static Purse Of(StoreSnapshot s) => new((long)Math.Round(s.Number("Coin")), s.Int("KeyNum"));
        public static Purse operator -(Purse a, Purse b) => new(a.Coins - b.Coins, a.Bulbs - b.Bulbs);
        public static Purse operator +(Purse a, Purse b) => new(a.Coins + b.Coins, a.Bulbs + b.Bulbs);
        public override string ToString() => $"{Coins} coins and {Bulbs} bulbs";
    }

    /// <summary>What a drop pays in coins and bulbs (other kinds pay none).</summary>
    private static Purse Pays(int dropId) => Tables.GetDropItem(dropId) is { } d
        ? d.Type switch { (int)DropItemType.Coin => new(d.Num, 0), (int)DropItemType.Key => new(0, d.Num), _ => default }
        : default;

    private static IEnumerable<string> Owed(StoreSnapshot start, StoreSnapshot now, Purse owed)
    {
        var moved = Purse.Of(now) - Purse.Of(start);
        if (moved != owed) yield return $"the store moved {moved} for marks that pay {owed}";
    }

    /// <summary>A drop that gives a skin or a move must be owned once its mark is stored.</summary>
    private static IEnumerable<string> Owned(StoreSnapshot now, int dropId, string mark)
    {
        if (Tables.GetDropItem(dropId) is not { } d) yield break;
        if (d.Type == (int)DropItemType.Skin && now.Int("SkinUnlocked" + d.itemid) != 1) yield return $"{mark} is stored without its skin {d.itemid}";
        if (d.Type == (int)DropItemType.Action && now.Int("DeathAction_Got_" + d.itemid) != 1) yield return $"{mark} is stored without its move {d.itemid}";
    }

    private static IEnumerable<string> Newly(StoreSnapshot start, StoreSnapshot now, string prefix) =>
        now.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && now.Int(k) == 1 && start.Int(k) != 1);

    // ---- the kinds ----

    private static Ledger SignIn(string name, string walk, Func<StoreSnapshot, bool> done) => new(name, walk, _ => { },
        (start, _, now) =>
        {
            var days = Enumerable.Range(1, 7).Where(d => now.Int("SignInReward_" + d) == 1 && start.Int("SignInReward_" + d) != 1).ToList();
            var owed = days.Aggregate(default(Purse), (sum, d) => sum + Pays(Tables.GetSignInReward(d)?.Reward ?? 0));
            return Owed(start, now, owed).Concat(days.SelectMany(d => Owned(now, Tables.GetSignInReward(d)?.Reward ?? 0, "day " + d)));
        },
        (_, now) => done(now));

    private static Ledger Tasks() => new("task claim", "tasks",
        store =>
        {
            // Counters past the first tasks of their chains (the others are counted again at every start).
            foreach (string counter in new[] { "KillNum", "GetCoinNum", "GetSkeletonNum" }) store.SetInt(counter, 100000);
        },
        (start, _, now) =>
        {
            var claimed = Newly(start, now, "TaskFinish").Select(k => Tables.GetTask(int.Parse(k["TaskFinish".Length..]))).OfType<Td_Task.Param>().ToList();
            var owed = claimed.SelectMany(t => t.DropId).Aggregate(default(Purse), (sum, d) => sum + Pays(d));
            return Owed(start, now, owed).Concat(claimed.SelectMany(t => t.DropId.SelectMany(d => Owned(now, d, "task " + t.ID))));
        },
        (start, now) => Newly(start, now, "TaskFinish").Count() >= 3);

    private static string WheelDay => WalkEpisode.Morning.ToLocalTime().ToString("yyyy_M_d", System.Globalization.CultureInfo.InvariantCulture);

    private static Ledger Wheel() => new("wheel spin", "wheel", _ => { },
        (start, _, now) =>
        {
            long spins = RotarytableUI.SpinsPerDay - now.Int("RotaryPlayTimes" + WheelDay, RotarytableUI.SpinsPerDay);
            long times = start.Int("rotarytableTimes");
            var problems = new List<string>();
            if (now.Int("rotarytableTimes") != times + spins) problems.Add($"{spins} spin(s) stored but the spin count moved {now.Int("rotarytableTimes") - times}");
            if (now.Int("RotarytableUse" + WheelDay) != (spins > 0 ? 1 : 0)) problems.Add($"{spins} spin(s) stored but the free spin is {(spins > 0 ? "still free" : "used")}");
            // Each spin pays one of its set-up's six slots: the first is the free set-up, the others the ad ones.
            var rows = Tables.GetRotarytableList();
            var free = rows.Where(r => r.Type == 0).ToList();
            var ads = rows.Where(r => r.Type != 0).ToList();
            var possible = new HashSet<Purse> { default };
            for (int j = 0; j < spins; j++)
            {
                var list = j == 0 ? free : ads;
                var setUp = Tables.GetRotarytable((j == 0 ? RotarytableUI.FreeSetUpBase : RotarytableUI.AdSetUpBase) + (int)((times + j) % list.Count));
                if (setUp is null) continue;
                possible = possible.SelectMany(p => RotarytableUI.SlotDrops(setUp).Select(d => p + Pays(d))).ToHashSet();
            }
            var moved = Purse.Of(now) - Purse.Of(start);
            if (!possible.Contains(moved)) problems.Add($"{spins} spin(s) stored but the store moved {moved}, which no {spins} slot(s) pay");
            return problems;
        },
        (_, now) => now.Int("RotaryPlayTimes" + WheelDay, RotarytableUI.SpinsPerDay) == 0);

    private static Ledger Store() => new("store grant", "store", _ => { },
        (start, _, now) =>
        {
            // The store's goods have no mark: each watched ad pays its tile once, and nothing else moves.
            var good = StoreView.GoodOf(Tables.GetShopList()[0]);
            var unit = good is null ? default : Pays(good.ID);
            var moved = Purse.Of(now) - Purse.Of(start);
            long n = unit.Coins != 0 ? moved.Coins / unit.Coins : unit.Bulbs != 0 ? moved.Bulbs / unit.Bulbs : 0;
            return n >= 0 && moved == new Purse(unit.Coins * n, unit.Bulbs * n) ? [] : [$"the store moved {moved}, not a whole number of {unit}"];
        },
        (start, now) => Purse.Of(now).Bulbs + Purse.Of(now).Coins > Purse.Of(start).Bulbs + Purse.Of(start).Coins);

    private static Ledger Skin() => new("skin unlock", "skin", _ => { },
        (start, _, now) =>
        {
            var skins = Newly(start, now, "SkinUnlocked").ToList();
            var problems = new List<string>();
            // The skin task's counter is the skins owned, counted again at every start and raised with each skin.
            int owned = Tables.GetSkinList().Count(k => k.ID == 1 || now.Int("SkinUnlocked" + k.ID) == 1);
            if (now.Values.ContainsKey("GetSkinNum") && now.Int("GetSkinNum") != owned) problems.Add($"{owned} skin(s) owned but the skin task counted {now.Int("GetSkinNum")}");
            long offers = now.Int("getSkinCount") - start.Int("getSkinCount");
            if (offers < skins.Count) problems.Add($"{skins.Count} skin(s) given by {offers} offer(s)");
            if (skins.Count > 0 && !skins.Contains("SkinUnlocked" + now.Int("CurSkinID"))) problems.Add($"skin {now.Int("CurSkinID")} is worn, not the one given");
            return problems;
        },
        (start, now) => Newly(start, now, "SkinUnlocked").Any());

    /// <summary>The first picture with its last piece still to find (the walk takes it, then the picture's reward).</summary>
    private static Td_Puzzle.Param Picture => Tables.GetPuzzleList()[0];

    private static Ledger Piece() => new("picture piece", "piece",
        store =>
        {
            var parts = Picture.partIds;
            foreach (int part in parts.Take(parts.Count - 1))
            {
                store.SetInt("PuzzlePartFind" + part, 1);
                store.SetInt("PuzzlePart" + part, 1);
            }
        },
        (start, _, now) =>
        {
            var picture = Picture;
            var problems = new List<string>();
            bool rewarded = now.Int("PuzzleReward" + picture.Id) == 1;
            if (rewarded && !picture.partIds.All(p => now.Int("PuzzlePart" + p) == 1)) problems.Add("the picture's reward is stored before all its pieces");
            problems.AddRange(Owed(start, now, rewarded ? Pays(picture.dropId) : default));
            if (rewarded) problems.AddRange(Owned(now, picture.dropId, "the picture's reward"));
            return problems;
        },
        (_, now) => now.Int("PuzzleReward" + Picture.Id) == 1);

    private const int Floor = 1;
    private static Td_HellSort.Param FloorRow => Tables.GetHellSort(Floor)!;
    private static string FloorKey(string part) => $"Hell{Floor}{part}";

    private static void OpenFloor(SettingsStore store)
    {
        store.SetInt(FloorKey("_Unlock"), 1);
        store.SetInt("UnLockHellNum", 1);
        store.SetLong(FloorKey("_Timestamp"), WalkEpisode.Morning.ToUnixTimeSeconds());
        store.SetFloat("Coin", 1_000_000f);
    }

    private static Ledger HellHire() => new("hell hire", "hell-hire", OpenFloor,
        (start, _, now) =>
        {
            var prices = FloorRow.unlockWorkerCostList;
            long before = start.Int(FloorKey("_WorkerNum"), 1), after = now.Int(FloorKey("_WorkerNum"), 1);
            long paid = 0;
            for (long w = before; w < after && w < prices.Count; w++) paid += prices[(int)w];
            return Owed(start, now, new Purse(-paid, 0));
        },
        (start, now) => now.Int(FloorKey("_WorkerNum"), 1) >= Math.Min(start.Int(FloorKey("_WorkerNum"), 1) + 2, FloorRow.unlockWorkerCostList.Count));

    /// <summary>Decoration indices of the floor that it comes with (given, never charged).</summary>
    private static bool Given(int index) =>
        Tables.GetHell(FloorRow.HellId)?.decIDLIst is { } ids && index < ids.Count && Tables.GetHellDecorations(ids[index])?.defaultUnlock == 1;

    private static Ledger HellDecorate() => new("hell decorate", "hell-decorate", OpenFloor,
        (start, _, now) =>
        {
            var costs = FloorRow.unLockDecIDLIstCost;
            long paid = Enumerable.Range(0, costs.Count)
                .Where(i => !Given(i) && now.Int(FloorKey($"_UnlockDesIndex{i}_")) == 1 && start.Int(FloorKey($"_UnlockDesIndex{i}_")) != 1)
                .Sum(i => (long)costs[i]);
            return Owed(start, now, new Purse(-paid, 0));
        },
        (start, now) => Enumerable.Range(0, FloorRow.unLockDecIDLIstCost.Count).Count(i => !Given(i) && now.Int(FloorKey($"_UnlockDesIndex{i}_")) == 1) >= 2);

    /// <summary>Bulbs a collection of the floor pays: its base output and the decorations that add to it.</summary>
    private static long Output(StoreSnapshot s)
    {
        var row = FloorRow;
        float add = 0f;
        for (int i = 0; i < row.unLockDecIDLIstCost.Count && i < row.DecCoolTime.Count; i++)
            if ((s.Int(FloorKey($"_UnlockDesIndex{i}_")) == 1 || Given(i)) && i < row.DecAddType.Count && row.DecAddType[i] != 0) add += row.DecCoolTime[i];
        return (int)(row.basicOutput + add);
    }

    private static long CycleSeconds => (long)Math.Ceiling(FloorRow.baseTime) + 60;

    private static Ledger HellCollect() => new("hell collect across a restart", "hell-collect",
        store =>
        {
            OpenFloor(store);
            // The game was closed for a long while: one cycle's output waits.
            store.SetLong(FloorKey("_Timestamp"), WalkEpisode.Morning.ToUnixTimeSeconds() - 100_000);
        },
        (start, previous, now) =>
        {
            long collections = now.Int("HellRewardTimes") - start.Int("HellRewardTimes");
            var problems = Owed(start, now, new Purse(0, collections * Output(now))).ToList();
            // One cycle was ready at this start: a collection starts the next one then, and there is no second.
            long collected = now.Int("HellRewardTimes") - previous.Int("HellRewardTimes");
            if (collected > 1) problems.Add($"{collected} collections of one ready cycle");
            if (collected == 1 && now.Int(FloorKey("_Timestamp")) < HellClock(previous).ToUnixTimeSeconds())
                problems.Add("a collection stored without the cycle it started");
            return problems;
        },
        (start, now) => now.Int("HellRewardTimes") - start.Int("HellRewardTimes") >= 2,
        // After each collection the game is closed for a cycle: the next start finds one cycle ready again.
        last => HellClock(last));

    private static DateTimeOffset HellClock(StoreSnapshot? last) => WalkEpisode.Morning.AddSeconds(CycleSeconds * (last?.Int("HellRewardTimes") ?? 0));

    public const int ChestBones = 3, ChestPosition = 5;

    private static Ledger Chest() => new("chest room", "chest",
        store =>
        {
            // A win at position 5 whose chain a kill cut short at the chest room: the start opens it again.
            store.SetInt("skeletonNum", ChestBones);
            store.SetInt("PendingWinPosition", ChestPosition);
            store.SetInt("PendingWinFirst", 1);
            store.SetInt("PendingWinMaxLevel", ChestPosition);
        },
        (start, _, now) =>
        {
            long spent = start.Int("skeletonNum") - now.Int("skeletonNum");
            var problems = new List<string>();
            if (spent < 0 || spent > ChestBones) problems.Add($"{spent} bone(s) spent of {ChestBones}");
            var moved = Purse.Of(now) - Purse.Of(start);
            if (!ChestPays(spent).Contains(moved)) problems.Add($"{spent} chest(s) paid, but the store moved {moved}, which no {spent} chest(s) pay");
            return problems;
        },
        (_, now) => now.Int("PendingWinPosition") == 0);

    /// <summary>What <paramref name="chests"/> chests can pay together: each one reward of a chest drop row (a skin pays no coins).</summary>
    private static HashSet<Purse> ChestPays(long chests)
    {
        var one = new HashSet<Purse>();
        foreach (var row in Tables.GetRewardChestList())
            foreach (var list in new[] { row.ChestList1, row.ChestList2, row.ChestList3, row.ChestList4, row.ChestList5, row.ChestList6, row.ChestList7, row.ChestList8, row.ChestList9 })
                foreach (int drop in list)
                    foreach (int item in (Tables.GetRewardDrop(drop)?.DropList ?? []).Concat(Tables.GetRewardDrop(1000)?.DropList ?? []))
                        one.Add(Pays(item));
        var sums = new HashSet<Purse> { default };
        for (long c = 0; c < chests; c++) sums = sums.SelectMany(s => one.Select(o => s + o)).ToHashSet();
        return sums;
    }
}
