/*
 * Turns the floor figures below into three linked tables and into notes on how soon a floor earns
 * back its price. Hell and PaybackNotes both walk Floors by a floor number that starts at 1, and
 * both multiply worker costs by that number, so a change to the pricing rule has to be made in
 * both.
 */
using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>The idle mode's floors: Td_Hell (their looks), Td_HellDecorations and Td_HellSort (costs, output, cycles, workers), with their payback notes.</summary>
public static class HellTables
{
    /// <summary>
    /// Floor n's title has the id 13000 + n, in Titles as well as in the Title column of Td_Hell.
    /// </summary>
    public const int TitleBase = 13000;
    /// <summary>The store pays 10 bulbs or 500 coins for one ad.</summary>
    private const int BulbValueInCoins = 50;

    /// <summary>Unlock type (1 coins, 0 ad), unlock cost, bulbs per cycle, cycle seconds.</summary>
    private static readonly (int UnlockType, int Cost, int Output, int Seconds)[] Floors =
    [
        (1, 0, 2, 600),
        (1, 1500, 5, 900),
        (0, 0, 8, 1200),
        (1, 5000, 14, 1800),
        (1, 10000, 24, 2700),
        (1, 20000, 40, 3600),
        (1, 35000, 70, 5400),
        (1, 60000, 120, 7200),
    ];

    /// <summary>
    /// The share of the floor's full cycle that one extra worker takes off: 0.1 cuts 600 seconds to
    /// 540.
    /// </summary>
    private static readonly Num WorkerCool = 0.1;
    /// <summary>Second to fifth worker of floor 1; floor n pays n times as much.</summary>
    private static readonly int[] WorkerCosts = [150, 300, 600, 1000];

    /// <summary>
    /// The order must follow Floors, as Hell reads both at index fid - 1; a floor without a title
    /// here would stop it with an index error.
    /// </summary>
    public static readonly TextRow[] Titles =
    [
        new(TitleBase + 1, "Boiling Cauldron", "沸腾大锅", "끓는 가마솥", "沸騰大鍋", "煮えたぎる大釜"),
        new(TitleBase + 2, "Spike Pit", "尖刺深坑", "가시 구덩이", "尖刺深坑", "トゲの穴"),
        new(TitleBase + 3, "Lava Forge", "熔岩锻炉", "용암 대장간", "熔岩鍛爐", "溶岩の鍛冶場"),
        new(TitleBase + 4, "Ice Dungeon", "寒冰地牢", "얼음 지하 감옥", "寒冰地牢", "氷の地下牢"),
        new(TitleBase + 5, "Bone Mill", "碎骨磨坊", "뼈 방앗간", "碎骨磨坊", "骨の粉ひき小屋"),
        new(TitleBase + 6, "Devil's Throne", "恶魔王座", "악마의 왕좌", "惡魔王座", "魔王の玉座"),
        new(TitleBase + 7, "Torture Press", "酷刑压机", "고문 압착기", "酷刑壓機", "拷問プレス機"),
        new(TitleBase + 8, "Scream Organ", "尖叫风琴", "비명 오르간", "尖叫風琴", "絶叫オルガン"),
    ];

    public static (List<Obj> Looks, List<Obj> Decorations, List<Obj> Floors) Hell()
    {
        var looks = new List<Obj>();
        var decorations = new List<Obj>();
        var floors = new List<Obj>();
        for (int fid = 1; fid <= Floors.Length; fid++)
        {
            var (unlockType, cost, output, seconds) = Floors[fid - 1];
            // Decoration ids are the floor's number times 100 plus 1 to 4, so floor 3 has 301 to
            // 304.
            var decIds = Enumerable.Range(1, 4).Select(i => fid * 100 + i).ToList();
            var title = Titles[fid - 1].En;
            looks.Add(Row("Td_Hell", ("ID", fid), ("des", title), ("decIDLIst", decIds), ("toolIcon", $"HellTool_{fid}"), ("Title", TitleBase + fid)));
            // Only decoration 101 starts unlocked. The output type alternates 0, 1, 0, 1, the same
            // pattern as DecAddType in the floor's row.
            for (int i = 0; i < decIds.Count; i++)
                decorations.Add(Row("Td_HellDecorations", ("ID", decIds[i]), ("des", $"floor {fid} decoration {i + 1}"),
                    ("defaultUnlock", decIds[i] == 101 ? 1 : 0), ("outputType", i % 2 == 0 ? 0 : 1), ("icon", $"HellDec_{decIds[i]}")));
            // Prices grow with the floor's number: on floor 3 the decorations cost 450, 900, 1800
            // and 0, and the workers 0, 450, 900, 1800 and 3000, the first being free. The
            // four-part decoration lists go by position. Their bulb amounts use whole-number
            // division with a floor of 1: output 14 gives 3 and 7, while output 2 gives 0, raised
            // to 1, and 1.
            int scale = fid;
            // Floor 1 is the tutorial's: locked until the tutorial (or the player) opens it for free.
            floors.Add(Row("Td_HellSort", ("ID", fid), ("HellId", fid), ("des", title), ("defaultUnlock", 0),
                ("unLockType", unlockType), ("preHellId", fid > 1 ? fid - 1 : 0), ("unlockCost", cost),
                ("basicOutput", output), ("baseTime", seconds),
                ("unLockDecIDLIstType", new[] { 0, 0, 0, 1 }),
                ("unLockDecIDLIstCost", new[] { 150 * scale, 300 * scale, 600 * scale, 0 }),
                ("DecAddType", new[] { 0, 1, 0, 1 }),
                ("DecCoolTime", new Num[] { 0.1, Math.Max(1, output / 4), 0.1, Math.Max(1, output / 2) }),
                ("unlockWorkerCostList", new[] { 0 }.Concat(WorkerCosts.Select(c => c * scale))),
                ("workerCoolPersent", WorkerCool)));
        }
        return (looks, decorations, floors);
    }

    /// <summary>How long each floor takes to pay back what it costs, and what its second worker adds.</summary>
    public static List<string> PaybackNotes()
    {
        var lines = new List<string>
        {
            "## Idle mode: how long floors take to pay back",
            "",
            $"Bulbs are valued at {BulbValueInCoins} coins (the store pays 10 bulbs or 500 coins for one ad).",
            "Times assume every cycle is collected as soon as it ends.",
            "",
        };
        for (int fid = 1; fid <= Floors.Length; fid++)
        {
            var (unlockType, cost, output, seconds) = Floors[fid - 1];
            double perHour = output * 3600.0 / seconds;
            string how = cost == 0 && unlockType == 1 ? "free" : unlockType == 0 ? "one rewarded ad" : $"{cost} coins";
            string pay;
            if (cost > 0)
            {
                // The cast keeps the fraction so that a part cycle counts as a whole one: floor 4
                // needs 5000 / 700 = 7.14, so 8 cycles of 1800 seconds, or 4 hours.
                int cycles = (int)Math.Ceiling(cost / (double)(output * BulbValueInCoins));
                pay = $"pays back in {cycles} cycles ({Num.Fixed(cycles * seconds / 3600.0, 1)} h)";
            }
            else pay = "nothing to pay back";
            // The minutes come from whole-number division, which is exact only while every cycle
            // is a multiple of 60 seconds.
            lines.Add($"- floor {fid}: opens for {how}; {output} bulbs every {seconds / 60} min ({Num.Fixed(perHour, 1)} bulbs/h); {pay}.");
            int second = WorkerCosts[0] * fid;
            double cooled = seconds * (1 - WorkerCool.Value);
            // The gain is the rate at the shorter cycle less the plain rate: floor 1 makes 7200 /
            // 540 = 13.33 bulbs an hour against 12, so 1.33 more. At 50 coins a bulb, its 150
            // coins come back in 2.25 hours.
            double extraPerHour = output * 3600 / cooled - perHour;
            lines.Add($"  Second worker: {second} coins, cycle {Num.Fixed(seconds / 60.0, 0)} -> {Num.Fixed(cooled / 60, 1)} min, " +
                $"+{Num.Fixed(extraPerHour, 2)} bulbs/h, pays back in {Num.Fixed(second / (extraPerHour * BulbValueInCoins), 1)} h.");
        }
        lines.Add("");
        // The 0.2 and the 4 are plain text, standing for the two 0.1 entries in DecCoolTime and
        // the four WorkerCosts, so they have to be edited by hand when those change. Together the
        // cuts come to 0.6, which leaves 240 of 600 seconds.
        lines.Add($"Full upgrades cut a cycle by at most 0.2 (decorations) + 4 x {WorkerCool} (workers), so no cycle reaches 0.");
        return lines;
    }
}
