/*
 * Builds the Td_Language rows in memory, one per text id with English, Chinese, Korean,
 * Traditional Chinese and Japanese; writing them out is left to the caller. Rows joins the words
 * listed here with those the other table classes own, refuses an id used twice, sorts by id, then
 * appends what LevelRows reads back from the language table on disk. That makes the existing file
 * an input as well as a result, so it must still hold the level builder's rows when Rows runs.
 * FromJson turns each of those rows into the same Obj type that Row gives.
 */
using System.Text.Json.Nodes;
using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>
/// Td_Language: the screens' words (<see cref="Texts"/>) and the tables' own (skin pages, notices, death actions,
/// tasks, pictures, floors), then the levels' rows from <see cref="LevelBuilder.Authoring.LevelBuild.FirstTextId"/>
/// on, which the level builder writes and this keeps as they are on disk.
/// </summary>
public static class LanguageTable
{
    /// <summary>
    /// The order here is free, because Rows sorts by id, but an id must not recur in any list Rows
    /// joins. Where a text has {0}, all five languages carry it, so a new translation has to keep
    /// it.
    /// </summary>
    private static readonly TextRow[] ScreenTexts =
    [
        new(10020, "Classic Skins", "经典皮肤", "클래식 스킨", "經典皮膚", "クラシックスキン"),
        new(10021, "Lucky Skins", "幸运皮肤", "행운 스킨", "幸運皮膚", "ラッキースキン"),
        new(10024, "Cycle time", "生产时间", "생산 시간", "生產時間", "生産時間"),
        new(10066, "Opens at level 5", "第5关开启", "레벨 5에서 열림", "第5關開啟", "レベル5で開放"),
        new(10068, "Everyone here has to go! Set off the gags and get rid of them all.",
            "这里的人都得消失！触发机关，把他们全部解决掉。",
            "여기 있는 모두가 사라져야 해요! 장치를 작동시켜 전부 해치우세요.",
            "這裡的人都得消失！觸發機關，把他們全部解決掉。",
            "ここにいる全員を片づけよう！仕掛けを動かしてみんなやっつけよう。"),
        new(10069, "Tap the glowing spot to spring the trap.",
            "点击发光的地方启动机关。", "빛나는 곳을 탭해서 함정을 작동하세요.", "點擊發光的地方啟動機關。", "光っている所をタップして罠を動かそう。"),
        new(10070, "Pick up the saw.", "捡起锯子。", "톱을 집으세요.", "撿起鋸子。", "のこぎりを拾おう。"),
        new(10071, "Now drag the saw onto a leg of the platform.",
            "现在把锯子拖到平台的支脚上。", "이제 톱을 발판 다리로 끌어다 놓으세요.", "現在把鋸子拖到平台的支腳上。", "次はのこぎりを台の脚までドラッグしよう。"),
        new(10072, "Stuck? The bulb button shows you the next move.",
            "卡住了？点击灯泡按钮查看下一步。", "막혔나요? 전구 버튼을 누르면 다음 행동을 알려 줘요.", "卡住了？點擊燈泡按鈕查看下一步。", "困ったら電球ボタンで次の一手が分かるよ。"),
        new(10073, "Great! Hints cost bulbs, so use them wisely.",
            "太棒了！提示会消耗灯泡，要省着用哦。", "잘했어요! 힌트는 전구를 쓰니 아껴 쓰세요.", "太棒了！提示會消耗燈泡，要省著用哦。", "すごい！ヒントは電球を使うから大事に使おう。"),
        new(10079, "Store Skin", "商店皮肤", "상점 스킨", "商店皮膚", "ショップスキン"),
        new(10085, "Challenge", "挑战", "도전", "挑戰", "チャレンジ"),
        new(10087, "Complete level {0} to unlock", "通关第{0}关后解锁", "레벨 {0}을(를) 클리어하면 해금", "通關第{0}關後解鎖", "レベル{0}をクリアで解放"),
        new(10100, "Collector Skins", "收藏皮肤", "컬렉션 스킨", "收藏皮膚", "コレクションスキン"),
        new(10102, "Hidden in level {0}", "藏在第{0}关", "레벨 {0}에 숨어 있어요", "藏在第{0}關", "レベル{0}に隠れている"),
        new(10103, "Skin", "皮肤", "스킨", "皮膚", "スキン"),
        new(10110, "Day {0}", "第{0}天", "{0}일차", "第{0}天", "{0}日目"),
    ];

    /// <summary>The death actions' names, found by their English text (Td_Actions.Des) on the skin screen: Chinese, Korean, Traditional Chinese, Japanese.</summary>
    private const int ActionNameBase = 10300;
    /// <summary>
    /// Matched by position, not by name: entry i belongs to the death action with id i + 1, so "放屁"
    /// at index 1 names action 2, Fart. Inserting or reordering entries shifts every later name
    /// onto another action, and an action added to SkinTables.DeathActions needs its entry at the
    /// same place here.
    /// </summary>
    private static readonly (string Cn, string Ko, string Tw, string Ja)[] ActionNames =
    [
        ("邪恶大笑", "사악한 웃음", "邪惡大笑", "悪い笑い"), ("放屁", "방귀", "放屁", "おなら"),
        ("胜利之舞", "승리의 춤", "勝利之舞", "勝利のダンス"), ("空气吉他", "에어 기타", "空氣吉他", "エアギター"),
        ("撒尿", "쉬야", "撒尿", "おしっこ"), ("太空步", "문워크", "太空步", "ムーンウォーク"),
        ("鞠躬", "인사", "鞠躬", "おじぎ"), ("功夫", "쿵후", "功夫", "カンフー"),
        ("魔术", "마술", "魔術", "手品"), ("自拍", "셀카", "自拍", "自撮り"),
        ("后空翻", "백덤블링", "後空翻", "バク宙"), ("打嗝", "트림", "打嗝", "げっぷ"),
    ];

    /// <summary>The player notices: what the game cannot do for the player right now (src/Game/ui/widgets/PlayerNotice.cs).</summary>
    private static readonly TextRow[] NoticeTexts =
    [
        new(10201, "Your progress can't be saved right now. Is the disk full? game.log says more.",
            "现在无法保存你的进度。磁盘满了吗？详情见 game.log。",
            "지금은 진행 상황을 저장할 수 없어요. 디스크가 가득 찼나요? 자세한 내용은 game.log에 있어요.",
            "現在無法儲存你的進度。磁碟滿了嗎？詳情見 game.log。",
            "今は進行状況を保存できません。ディスクがいっぱいかも？詳しくは game.log へ。"),
        new(10202, "This level could not be opened.", "这个关卡无法打开。", "이 레벨을 열 수 없어요.", "這個關卡無法開啟。", "このレベルを開けませんでした。"),
    ];

    /// <summary>
    /// The assets folder matters only to the level rows; the rest comes from lists in code.
    /// </summary>
    public static List<Obj> Rows(string assets)
    {
        // Materialised with ToList because the rows are walked twice, once to look for repeated
        // ids and once to sort.
        var rows = ScreenTexts.Concat(Texts.All).Concat(NoticeTexts)
            .Concat(SkinTables.DeathActions.Select(d =>
            {
                // Ids start at 1 and the array at 0. An id beyond the names ends in an index
                // exception instead of a row without translations.
                var n = ActionNames[d.Id - 1];
                // The English comes from the action's own Des, so it equals the text in Td_Actions
                // by which the name is looked up. Action 12 becomes row 10312.
                return new TextRow(ActionNameBase + d.Id, d.Des, n.Cn, n.Ko, n.Tw, n.Ja);
            }))
            .Concat(TaskTables.Texts.SelectMany(t => new[] { t.Name, t.Info }))
            .Concat(PuzzleTables.Titles).Concat(HellTables.Titles)
            .ToList();
        // Looks only at the rows joined above; the level rows from disk are not compared. All
        // clashing ids are collected first, so one failure names them all.
        var repeated = rows.GroupBy(r => r.Id).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (repeated.Count > 0) throw new InvalidOperationException($"Language rows {string.Join(", ", repeated)} are named twice.");
        // Sorted rows first, then the level rows in the order they have on disk.
        return [.. rows.OrderBy(r => r.Id).Select(r => Row("Td_Language", ("ID", r.Id), ("EN", r.En), ("CN", r.Cn), ("KO", r.Ko), ("TW", r.Tw), ("JA", r.Ja))),
            .. LevelRows(assets)];
    }

    /// <summary>The rows the level builder wrote, as they are on disk.</summary>
    private static IEnumerable<Obj> LevelRows(string assets)
    {
        var path = Path.Combine(assets, LevelBuilder.Output.LanguageTable);
        // With no table on disk yet, as on a first build, there are no level rows to keep and the
        // result is just the rows from code.
        if (!File.Exists(path)) return [];
        // Expects the rows under sheets[0].list; a file of another shape fails here instead of
        // losing the level rows silently.
        var list = JsonNode.Parse(File.ReadAllText(path))!["sheets"]![0]!["list"]!.AsArray();
        // Rows below FirstTextId are dropped, since Rows makes those afresh from code; keeping
        // them would double them at each build.
        return list.Select(r => r!.AsObject()).Where(r => (int)r["ID"]! >= LevelBuilder.Authoring.LevelBuild.FirstTextId).Select(FromJson);
    }

    private static Obj FromJson(JsonObject row)
    {
        // Text is tried before whole numbers. Null, true, a nested object or a fraction such as
        // 1.5 matches neither case and throws, so no value is changed or lost on the way through.
        var o = new Obj();
        foreach (var (key, value) in row)
            o[key] = value switch
            {
                JsonValue v when v.TryGetValue<string>(out var s) => s,
                JsonValue v when v.TryGetValue<long>(out var l) => l,
                _ => throw new InvalidDataException($"A language row's {key} is neither text nor a whole number."),
            };
        return o;
    }
}
