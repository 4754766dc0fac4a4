/*
 * Checks a loaded set of tables against the rules the game's readers depend on, and gathers every
 * breach as text instead of stopping at the first. Check builds one Context around the TableMgr,
 * passes it through the section checks in a fixed order and returns the error list it filled; an
 * empty list means no rule was broken. The sections walk the row lists and resolve ids through the
 * manager's lookups, while Context holds the rules that several tables share. TableMgr.Init adds
 * these findings to its load errors and throws if there are any. The read-ahead runs the same
 * check on a worker thread, so code here must read from the manager it is given and not from
 * TableMgr.Instance, which is separate for each thread.
 */
namespace Game.Data;

/// <summary>
/// The rules the game relies on when it reads a row without a null test: required rows, id schemes
/// and every id that one table names in another. Each broken rule is one line "Td_X row N: rule".
/// </summary>
public static class TableChecker
{
    /// <summary><c>Td_default</c> ids that the game reads without a null test.</summary>
    public static readonly int[] RequiredDefaultIds = [10001, 10002, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012];

    /// <summary>Text ids that screens ask for by number.</summary>
    public static readonly int[] RequiredTextIds =
    [
        10004, 10016, 10020, 10021, 10024, 10066, 10068, 10069, 10070, 10071, 10072, 10073,
        10079, 10085, 10087, 10100, 10102, 10103, 10110,
        PlayerNotice.CannotSaveText, PlayerNotice.LevelNotOpenedText,
    ];

    /// <summary>
    /// CheckRewards demands a Td_TableRewardDrop row with this id.
    /// </summary>
    public const int FallbackChestDrop = 1000;
    /// <summary>
    /// The skin with this id must exist and carry StoreSkinType; CheckSkinsAndActions tests both
    /// together.
    /// </summary>
    public const int StoreSkinId = 19;
    public const int StoreSkinType = 3;
    public const string SkinFigurePrefix = "death";
    /// <summary>
    /// The exact length demanded of each chest line-up that can be drawn.
    /// </summary>
    public const int ChestsPerVisit = 9;
    public const int SignInDays = 7;
    /// <summary>
    /// The border between the two kinds of play position: Td_ActionSort ids go up to and including
    /// 1000 and Td_ActionSpecial ids start above it, so one number never names a row in both
    /// tables.
    /// </summary>
    public const int MaxNumberedPosition = 1000;

    /// <summary>Wheel set-ups are looked up as 101, 102… (free spin) and 201, 202… (ad spin).</summary>
    public const int FirstFreeSpin = 101;
    /// <summary>
    /// The two ranges are checked as separate runs, each starting at its own first id, so adding a
    /// free set-up does not renumber the ad ones.
    /// </summary>
    public const int FirstAdSpin = 201;

    /// <summary>
    /// TaskType runs from 1 to this number; a new task kind needs it raised, or its rows are
    /// reported as broken.
    /// </summary>
    private const int TaskTypeCount = 10;

    /// <summary>
    /// The form that start-up uses, with the steps taken from the level scripts themselves; the
    /// other overload lets a caller supply its own.
    /// </summary>
    public static List<string> Check(TableMgr t) => Check(t, LevelSteps.Of);

    /// <summary>Checks with the given source of each level's declared steps (null: the level has no script yet).</summary>
    public static List<string> Check(TableMgr t, Func<int, IReadOnlySet<int>?> levelSteps)
    {
        // The tables must have been loaded by now: the list getters throw
        // InvalidOperationException on a manager without assets. The order of the sections below
        // only sets the order of the messages, as no section uses another's result.
        var c = new Context(t, levelSteps);
        CheckDefaults(c);
        CheckLevels(c);
        CheckHints(c);
        CheckRewards(c);
        CheckSkinsAndActions(c);
        CheckPuzzles(c);
        CheckTasks(c);
        CheckHell(c);
        CheckLanguage(c);
        return c.Errors;
    }

    private static void CheckDefaults(Context c)
    {
        // Tests presence only; the values of rows 10001 and 10011 have their own ranges below,
        // which are skipped when the row is missing so that one gap gives one message.
        foreach (var id in RequiredDefaultIds)
            if (c.T.GetDefault(id) is null) c.Fail("Td_default", id, "required row is missing");
        // StoredWin adds this step to the skin bar on each first completion, so 0 would never fill
        // it. The range is written as a negation so that NaN, which fails every comparison, is
        // reported too.
        if (c.T.GetDefault(10001) is { } progress && !(progress.floatValue > 0f && progress.floatValue <= 1f))
            c.Fail("Td_default", 10001, $"floatValue {progress.floatValue} must be above 0 and at most 1 (skin-progress step)");
        if (c.T.GetDefault(10011) is { } interval && interval.intValue < 1)
            c.Fail("Td_default", 10011, $"intValue {interval.intValue} must be at least 1 (rate-us interval)");
    }

    private static void CheckLevels(Context c)
    {
        foreach (var row in c.T.GetActionList())
        {
            if (string.IsNullOrWhiteSpace(row.Prefab)) c.Fail("Td_Action", row.ActionLevel, "Prefab is empty");
            if (row.People < 1) c.Fail("Td_Action", row.ActionLevel, $"People {row.People} must be at least 1");
        }

        var sort = c.T.GetActionSortList();
        // Play positions must run 1, 2, 3… and at least one must exist.
        c.Contiguous("Td_ActionSort", sort.Select(r => r.ID), required: true);
        foreach (var row in sort)
        {
            if (row.ID > MaxNumberedPosition) c.Fail("Td_ActionSort", row.ID, $"ID must be at most {MaxNumberedPosition}");
            // ID is the play position and ActionLevel the level played there; the two are
            // different numbers, and only the second is looked up in Td_Action.
            c.Level("Td_ActionSort", row.ID, "ActionLevel", row.ActionLevel);
            // A DropAction of 0 means the position unlocks no death action, so it is not looked
            // up.
            if (row.DropAction != 0 && c.T.GetActionsById(row.DropAction) is null)
                c.Fail("Td_ActionSort", row.ID, $"DropAction {row.DropAction} has no Td_Actions row");
        }

        foreach (var row in c.T.GetSpeialActionList())
        {
            if (row.ID <= MaxNumberedPosition) c.Fail("Td_ActionSpecial", row.ID, $"ID must be above {MaxNumberedPosition}");
            c.Level("Td_ActionSpecial", row.ID, "ActionLevel", row.ActionLevel);
            // preActionLevel is resolved as a play position in Td_ActionSort, not as a level id.
            if (c.T.GetActionSort(row.preActionLevel) is null)
                c.Fail("Td_ActionSpecial", row.ID, $"preActionLevel {row.preActionLevel} has no Td_ActionSort row");
        }

        foreach (var row in c.T.GetHelpGuideList())
            c.Level("Td_HelpGuide", row.ID, "Action", row.Action);

        foreach (var row in c.T.GetItemList())
        {
            c.Level("Td_Item", row.itemId, "ActionLevel", row.ActionLevel);
            // For example, itemId 12003 fits level 12, since 12003 / 1000 is 12 and the remainder
            // is 3; 12000 fails because n must be at least 1.
            if (!IsOwnId(row.itemId, row.ActionLevel, 1000))
                c.Fail("Td_Item", row.itemId, $"itemId must be ActionLevel {row.ActionLevel} × 1000 + n");
        }
    }

    private static void CheckHints(Context c)
    {
        foreach (var row in c.T.GetHelpList())
        {
            c.Level("Td_Help", row.Id, "ActionLevel", row.ActionLevel);
            if (!IsOwnId(row.Id, row.ActionLevel, 1000))
                c.Fail("Td_Help", row.Id, $"Id must be ActionLevel {row.ActionLevel} × 1000 + n");
            // A step passes when the level declares it or when it is one of the base steps. A
            // level whose source gives null cannot be judged, so its steps are tested for a
            // negative number and nothing more.
            if (row.Step < 0) c.Fail("Td_Help", row.Id, $"Step {row.Step} must not be negative");
            else if (c.LevelSteps(row.ActionLevel) is { } steps && !steps.Contains(row.Step) && !LevelSteps.BaseSteps.Contains(row.Step))
                c.Fail("Td_Help", row.Id, $"Step {row.Step} is not a step of level {row.ActionLevel}");
            foreach (var pre in row.NeedPre)
            {
                if (pre == 0) continue; // 0 entries stand for "none" and are skipped by the hints
                // A prerequisite must exist and belong to the same level; the else keeps a missing
                // row from being read for its level.
                var preRow = c.T.GetHelp(pre);
                if (preRow is null) c.Fail("Td_Help", row.Id, $"NeedPre {pre} has no Td_Help row");
                else if (preRow.ActionLevel != row.ActionLevel) c.Fail("Td_Help", row.Id, $"NeedPre {pre} belongs to level {preRow.ActionLevel}, not to level {row.ActionLevel}");
            }
            // ItemId has a meaning only when IsItem is 1, so any value is accepted in other rows.
            if (row.IsItem == 1)
            {
                var item = c.T.GetItem(row.ItemId);
                if (item is null) c.Fail("Td_Help", row.Id, $"ItemId {row.ItemId} has no Td_Item row");
                else if (item.ActionLevel != row.ActionLevel) c.Fail("Td_Help", row.Id, $"ItemId {row.ItemId} belongs to level {item.ActionLevel}, not to level {row.ActionLevel}");
            }
        }
    }

    private static void CheckRewards(Context c)
    {
        foreach (var row in c.T.GetDropItemList())
        {
            // The cast accepts any integer, so a number outside the enum lands in the default
            // branch and is reported there. What itemid and Num mean depends on the kind: currency
            // needs an amount, skins and death actions need a row in their own table.
            switch ((DropItemType)row.Type)
            {
                case DropItemType.Coin or DropItemType.Key:
                    if (row.Num < 1) c.Fail("Td_DropItem", row.ID, $"Num {row.Num} must be at least 1 for coins and bulbs");
                    break;
                case DropItemType.Skin:
                    if (c.T.GetSkin(row.itemid) is null) c.Fail("Td_DropItem", row.ID, $"itemid {row.itemid} has no Td_Skin row");
                    break;
                case DropItemType.Action:
                    if (c.T.GetActionsById(row.itemid) is null) c.Fail("Td_DropItem", row.ID, $"itemid {row.itemid} has no Td_Actions row");
                    break;
                default:
                    c.Fail("Td_DropItem", row.ID, $"Type {row.Type} is not a reward kind (1 to 4)");
                    break;
            }
        }

        // Each card draw must belong to a position, and the loop after this one asks the reverse,
        // that each position has a card draw. Both are needed: the first finds stray rows, the
        // second finds gaps.
        foreach (var row in c.T.tdJoyReward?.FirstSheetRows() ?? [])
        {
            if (c.T.GetActionSort(row.ID) is null && c.T.GetSpecialAction(row.ID) is null)
                c.Fail("Td_JoyReward", row.ID, "ID is neither a Td_ActionSort nor a Td_ActionSpecial position");
            c.Currency("Td_JoyReward", row.ID, "Reward1", row.Reward1);
            c.Currency("Td_JoyReward", row.ID, "Reward2", row.Reward2);
            c.Currency("Td_JoyReward", row.ID, "Reward3", row.Reward3);
        }
        foreach (var position in c.T.GetActionSortList().Select(r => r.ID).Concat(c.T.GetSpeialActionList().Select(r => r.ID)))
            if (c.T.GetJoyReward(position) is null) c.Fail("Td_JoyReward", position, "the card draw of this play position is missing");

        var chests = c.T.GetRewardChestList();
        c.Contiguous("Td_TableRewardChest", chests.Select(r => r.ID), required: true);
        foreach (var row in chests)
        {
            // The nine columns are put in one array so that weight i of prob can be paired with
            // line-up i.
            List<int>[] lineUps = [row.ChestList1, row.ChestList2, row.ChestList3, row.ChestList4, row.ChestList5, row.ChestList6, row.ChestList7, row.ChestList8, row.ChestList9];
            // The empty test is there for clarity of the rule: an empty list also sums to 0. A sum
            // of 0 or less leaves nothing to draw from.
            if (row.prob.Count == 0 || row.prob.Sum() <= 0) c.Fail("Td_TableRewardChest", row.ID, "prob needs a positive weight");
            if (row.prob.Count > lineUps.Length) c.Fail("Td_TableRewardChest", row.ID, $"prob has {row.prob.Count} weights for {lineUps.Length} line-ups");
            for (var i = 0; i < lineUps.Length; i++)
            {
                // The first line-up must be full whatever its weight, the others only when they
                // can be drawn. With prob [50, 0, 50], ChestList1 and ChestList3 need nine chests,
                // while ChestList2 and ChestList4 to ChestList9 may have any length.
                var used = i == 0 || (i < row.prob.Count && row.prob[i] > 0);
                var field = "ChestList" + (i + 1);
                if (used && lineUps[i].Count != ChestsPerVisit)
                    c.Fail("Td_TableRewardChest", row.ID, $"{field} must hold {ChestsPerVisit} chests, has {lineUps[i].Count}");
                // The ids are resolved even in line-ups that have no weight, so raising a weight
                // later does not bring in an unknown drop.
                foreach (var drop in lineUps[i])
                    if (c.T.GetRewardDrop(drop) is null) c.Fail("Td_TableRewardChest", row.ID, $"{field} names {drop}, which has no Td_TableRewardDrop row");
            }
        }

        if (c.T.GetRewardDrop(FallbackChestDrop) is null) c.Fail("Td_TableRewardDrop", FallbackChestDrop, "required fallback chest is missing");
        foreach (var row in c.T.GetRewardDropList())
            c.Grantable("Td_TableRewardDrop", row.ID, "DropList", row.DropList);

        foreach (var row in c.T.GetShopList())
        {
            c.Drops("Td_Shop", row.ID, "DropItemId", row.DropItemId, required: true);
            // The guard on Count protects the index, since an empty list has been reported by
            // Drops but the check goes on. A first drop without a row does not match the pattern
            // and is likewise left to the message from Drops.
            if (row.DropItemId.Count > 0 && c.T.GetDropItem(row.DropItemId[0]) is { } first
                && first.Type != (int)DropItemType.Coin && first.Type != (int)DropItemType.Key)
                c.Fail("Td_Shop", row.ID, $"first DropItemId {first.ID} must be coins or bulbs (it sets the good's icon)");
        }

        var wheel = c.T.GetRotarytableList();
        // Type 0 is the free spin and any other value the ad spin. An empty half is reported here,
        // which is why the two Contiguous calls pass required as false; otherwise the same lack
        // would be listed twice.
        if (!wheel.Any(r => r.Type == 0)) c.FailTable("Td_Rotarytable", "needs a set-up of the free spin (Type 0)");
        if (!wheel.Any(r => r.Type != 0)) c.FailTable("Td_Rotarytable", "needs a set-up of the ad spin (Type other than 0)");
        c.Contiguous("Td_Rotarytable", wheel.Where(r => r.Type == 0).Select(r => r.ID), required: false, first: FirstFreeSpin);
        c.Contiguous("Td_Rotarytable", wheel.Where(r => r.Type != 0).Select(r => r.ID), required: false, first: FirstAdSpin);
        foreach (var row in wheel)
        {
            c.Currency("Td_Rotarytable", row.ID, "itemPos", [row.itemPos1, row.itemPos2, row.itemPos3, row.itemPos4, row.itemPos5, row.itemPos6]);
            float[] weights = [row.itemProbability1, row.itemProbability2, row.itemProbability3, row.itemProbability4, row.itemProbability5, row.itemProbability6];
            // A negative weight is refused even when the sum is positive, because the sum alone
            // would hide it: 5 and -1 still add up to 4.
            if (weights.Any(w => w < 0) || weights.Sum() <= 0) c.Fail("Td_Rotarytable", row.ID, "itemProbability1 to 6 must be non-negative with a positive sum");
        }

        for (var day = 1; day <= SignInDays; day++)
            if (c.T.GetSignInReward(day) is null) c.Fail("Td_SignInReward", day, "required sign-in day is missing");
        // Walks all rows, also those beyond day 7, so an extra day must name an existing reward as
        // well. Death actions are allowed here, unlike in the Grantable lists.
        foreach (var row in c.T.tdSignInReward?.FirstSheetRows() ?? [])
            c.Drops("Td_SignInReward", row.ID, "Reward", [row.Reward], required: true);
    }

    private static void CheckSkinsAndActions(Context c)
    {
        if (c.T.GetSkin(1) is null) c.Fail("Td_Skin", 1, "required starting skin is missing");
        // The negated pattern is true both for a missing row and for a row of another type, so one
        // message covers the two cases.
        if (c.T.GetSkin(StoreSkinId) is not { type: StoreSkinType }) c.Fail("Td_Skin", StoreSkinId, $"the store skin must exist with type {StoreSkinType}");
        foreach (var row in c.T.GetSkinList())
        {
            // The skin-reward popup builds the figure's name from the id, every other screen reads SkinName.
            if (row.SkinName != SkinFigurePrefix + row.ID) c.Fail("Td_Skin", row.ID, $"SkinName \"{row.SkinName}\" must be \"{SkinFigurePrefix}{row.ID}\"");
            if (row.type is < 1 or > 4) c.Fail("Td_Skin", row.ID, $"type {row.type} is on no page of the skin screen (1 to 4)");
        }

        // The reward ladder must start at step 1 and have no gaps, and each step must offer at
        // least one skin that exists.
        var ladder = c.T.tdSkinReward?.FirstSheetRows() ?? [];
        c.Contiguous("Td_SkinReward", ladder.Select(r => r.ID), required: true);
        foreach (var row in ladder)
        {
            if (row.SkinId.Count == 0) c.Fail("Td_SkinReward", row.ID, "SkinId is empty");
            foreach (var skin in row.SkinId)
                if (c.T.GetSkin(skin) is null) c.Fail("Td_SkinReward", row.ID, $"SkinId {skin} has no Td_Skin row");
        }

        var actions = c.T.GetDeathActionList();
        if (c.T.GetActionsById(1) is null) c.Fail("Td_Actions", 1, "required starting death action is missing");
        // Not required to have rows here, because an empty table is already reported by the
        // missing starting action above.
        c.Contiguous("Td_Actions", actions.Select(r => r.ID), required: false);
        foreach (var row in actions)
        {
            if (string.IsNullOrWhiteSpace(row.AnimName)) c.Fail("Td_Actions", row.ID, "AnimName is empty");
            if (!(row.AnimTime > 0)) c.Fail("Td_Actions", row.ID, $"AnimTime {row.AnimTime} must be above 0");
            var dropped = c.T.GetActionSortList().Any(slot => slot.DropAction == row.ID);
            // A row that claims to drop in a level needs a position that drops it; a sign-in day
            // does not make up for that. Other rows may come from either source. Action 1 is
            // exempt from the second rule as the starting action, but not from the first.
            if (row.DropInLevel == 1 && !dropped)
                c.Fail("Td_Actions", row.ID, "DropInLevel is 1 but no Td_ActionSort position drops it, so it could never unlock");
            else if (row.ID != 1 && !dropped && !c.GrantedBySignIn(row.ID))
                c.Fail("Td_Actions", row.ID, "neither a Td_ActionSort position nor a sign-in day gives it, so it could never unlock");
        }
    }

    private static void CheckPuzzles(Context c)
    {
        var pictures = c.T.GetPuzzleList();
        for (var i = 0; i < pictures.Count; i++)
        {
            var row = pictures[i];
            // The id must equal the row's place in the list, so the order of rows matters here,
            // unlike in Contiguous, which sorts first. Inserting a picture in the middle means
            // renumbering those after it, and their pieces too.
            if (row.Id != i + 1) c.Fail("Td_Puzzle", row.Id, $"Id must be {i + 1}: pictures are pages in asset order");
            if (row.partIds.Count is not (3 or 4 or 6)) c.Fail("Td_Puzzle", row.Id, $"partIds has {row.partIds.Count} pieces; a picture has 3, 4 or 6");
            foreach (var partId in row.partIds)
            {
                // For example, piece 304 fits picture 3: 304 / 100 is 3 and the remainder is 4.
                if (!IsOwnId(partId, row.Id, 100)) c.Fail("Td_Puzzle", row.Id, $"piece {partId} must be Id {row.Id} × 100 + n");
                var part = c.T.GetPuzzlePart(partId);
                // The link is stored on both sides, in partIds and in puzzleId, and the two must
                // agree.
                if (part is null) c.Fail("Td_Puzzle", row.Id, $"piece {partId} has no Td_PuzzlePart row");
                else if (part.puzzleId != row.Id) c.Fail("Td_Puzzle", row.Id, $"piece {partId} names puzzleId {part.puzzleId}");
            }
            c.Text("Td_Puzzle", row.Id, "titleId", row.titleId);
            c.Grantable("Td_Puzzle", row.Id, "dropId", [row.dropId]);
        }

        foreach (var row in c.T.GetPuzzlePartList())
        {
            // Starts from the pieces, so it also reaches those that no picture lists.
            if (c.T.GetPuzzle(row.puzzleId) is null) c.Fail("Td_PuzzlePart", row.ID, $"puzzleId {row.puzzleId} has no Td_Puzzle row");
            if (!IsOwnId(row.ID, row.puzzleId, 100)) c.Fail("Td_PuzzlePart", row.ID, $"ID must be puzzleId {row.puzzleId} × 100 + n");
            // Level comes first and returns false for an unknown level, so such a piece gets one
            // message and not a second one about its placement.
            if (c.Level("Td_PuzzlePart", row.ID, "ActionId", row.ActionId) && !c.IsPlaced(row.ActionId))
                c.Fail("Td_PuzzlePart", row.ID, $"ActionId {row.ActionId} is played at no Td_ActionSort position");
        }
    }

    private static void CheckTasks(Context c)
    {
        foreach (var row in c.T.GetTaskList())
        {
            if (row.TaskType < 1 || row.TaskType > TaskTypeCount) c.Fail("Td_Task", row.ID, $"TaskType {row.TaskType} is not a task kind (1 to {TaskTypeCount})");
            if (row.preTask != 0 && c.T.GetTask(row.preTask) is null) c.Fail("Td_Task", row.ID, $"preTask {row.preTask} has no Td_Task row");
            // A task that names itself passes the lookup above, because its row exists, so it
            // needs a test of its own.
            if (row.preTask == row.ID) c.Fail("Td_Task", row.ID, "preTask names the task itself");
            if (row.Num < 1) c.Fail("Td_Task", row.ID, $"Num {row.Num} must be at least 1");
            c.Text("Td_Task", row.ID, "TaskName", row.TaskName);
            c.Text("Td_Task", row.ID, "TaskInfo", row.TaskInfo);
            // An ActionId of 0 ties the task to no level. The placement test covers ids up to
            // 1000, as IsPlaced knows only the levels in Td_ActionSort.
            if (row.ActionId != 0 && c.Level("Td_Task", row.ID, "ActionId", row.ActionId)
                && row.ActionId <= MaxNumberedPosition && !c.IsPlaced(row.ActionId))
                c.Fail("Td_Task", row.ID, $"ActionId {row.ActionId} is played at no Td_ActionSort position");
            c.Grantable("Td_Task", row.ID, "DropId", row.DropId);
        }
    }

    private static void CheckHell(Context c)
    {
        foreach (var row in c.T.GetHellList())
        {
            c.Text("Td_Hell", row.ID, "Title", row.Title);
            foreach (var dec in row.decIDLIst)
                if (c.T.GetHellDecorations(dec) is null) c.Fail("Td_Hell", row.ID, $"decIDLIst names {dec}, which has no Td_HellDecorations row");
        }

        var floors = c.T.GetHellSortList();
        c.Contiguous("Td_HellSort", floors.Select(r => r.ID), required: true);
        foreach (var row in floors)
        {
            var look = c.T.GetHell(row.HellId);
            if (look is null) c.Fail("Td_HellSort", row.ID, $"HellId {row.HellId} has no Td_Hell row");
            // Floor 1 has no floor before it, so its preHellId is not read.
            if (row.ID > 1 && c.T.GetHellSort(row.preHellId) is null) c.Fail("Td_HellSort", row.ID, $"preHellId {row.preHellId} has no Td_HellSort row");
            if (!(row.baseTime > 0)) c.Fail("Td_HellSort", row.ID, $"baseTime {row.baseTime} must be above 0");
            // HellId may point to another row, so this second lookup by the floor's own ID is a
            // separate rule and can fail when the first one holds.
            if (c.T.GetHell(row.ID) is null) c.Fail("Td_HellSort", row.ID, "has no Td_Hell row of the same ID (its upgrade check looks the floor up by ID)");
            // The largest cut a floor can reach: workerCoolPersent for each worker cost after the
            // first, plus the DecCoolTime of decorations whose DecAddType is 0. With 0.1 and four
            // costs, DecCoolTime [0.2, 0.1, 0.3] and DecAddType [0, 1, 0], it is 0.3 + 0.5 = 0.8,
            // which passes. The index guard covers a DecAddType list shorter than DecCoolTime; the
            // mismatch is reported below.
            var fullCut = row.workerCoolPersent * Math.Max(0, row.unlockWorkerCostList.Count - 1)
                + row.DecCoolTime.Where((_, i) => i < row.DecAddType.Count && row.DecAddType[i] == 0).Sum();
            if (fullCut >= 1f) c.Fail("Td_HellSort", row.ID, $"workers and decorations together cut {fullCut:0.##} of the cycle; it must stay below 1");
            // The number of slots comes from the look, so without one the lists below have nothing
            // to be measured against; the missing row was reported above.
            if (look is null) continue;
            var slots = look.decIDLIst.Count;
            (string Name, int Count)[] perSlot =
            [
                ("unLockDecIDLIstType", row.unLockDecIDLIstType.Count), ("unLockDecIDLIstCost", row.unLockDecIDLIstCost.Count),
                ("DecAddType", row.DecAddType.Count), ("DecCoolTime", row.DecCoolTime.Count),
            ];
            // These lists run parallel to decIDLIst, entry i describing slot i, so each must have
            // the same length.
            foreach (var (name, count) in perSlot)
                if (count != slots) c.Fail("Td_HellSort", row.ID, $"{name} has {count} entries for {slots} decoration slots");
        }
    }

    private static void CheckLanguage(Context c)
    {
        foreach (var id in RequiredTextIds)
            if (c.T.GetLanguage(id) is null) c.Fail("Td_Language", id, "required text is missing");
        // Each language column must hold text in every row, not just in the rows that screens ask
        // for by number.
        foreach (var row in c.T.tdLanguage?.FirstSheetRows() ?? [])
        {
            (string Column, string Text)[] columns = [("EN", row.EN), ("CN", row.CN), ("KO", row.KO), ("TW", row.TW), ("JA", row.JA)];
            foreach (var (column, text) in columns)
                if (string.IsNullOrWhiteSpace(text)) c.Fail("Td_Language", row.ID, $"{column} text is empty");
        }
    }

    /// <summary>Whether <paramref name="id"/> is owner × scale + n with n from 1 to scale − 1.</summary>
    private static bool IsOwnId(int id, int owner, int scale) => id / scale == owner && id % scale >= 1;

    /// <summary>
    /// Carries the tables, the step source and the findings of one Check call. It must not be kept
    /// for another run, since its cached levels and errors belong to this one.
    /// </summary>
    private sealed class Context(TableMgr t, Func<int, IReadOnlySet<int>?> levelSteps)
    {
        public readonly TableMgr T = t;
        /// <summary>
        /// Inside Context this field hides the LevelSteps class of the same name; the section
        /// checks reach the field through c and the class by its bare name.
        /// </summary>
        public readonly Func<int, IReadOnlySet<int>?> LevelSteps = levelSteps;
        /// <summary>
        /// Handed to the caller as it is, in the order the rules were tested.
        /// </summary>
        public readonly List<string> Errors = new();
        private HashSet<int>? placedLevels;

        public void Fail(string table, int row, string rule) => Errors.Add($"{table} row {row}: {rule}");

        /// <summary>
        /// For rules about a whole table, where there is no row to name.
        /// </summary>
        public void FailTable(string table, string rule) => Errors.Add($"{table}: {rule}");

        /// <summary>Checks that a named level exists; returns whether it does.</summary>
        public bool Level(string table, int row, string field, int level)
        {
            // Callers that go on to test the level use the result to avoid a second message about
            // a level that does not exist.
            if (T.GetActionLevel(level) is not null) return true;
            Fail(table, row, $"{field} {level} has no Td_Action row");
            return false;
        }

        /// <summary>
        /// Whether some numbered position plays this level. The set is built on the first question
        /// and reused, so rows must not change during a check.
        /// </summary>
        public bool IsPlaced(int level)
            => (placedLevels ??= T.GetActionSortList().Select(r => r.ActionLevel).ToHashSet()).Contains(level);

        /// <summary>
        /// With required set, an empty list is a breach in itself; the ids are resolved either way.
        /// </summary>
        public void Drops(string table, int row, string field, IReadOnlyList<int> drops, bool required)
        {
            if (required && drops.Count == 0) Fail(table, row, $"{field} is empty");
            foreach (var drop in drops)
                if (T.GetDropItem(drop) is null) Fail(table, row, $"{field} names {drop}, which has no Td_DropItem row");
        }

        /// <summary>Rewards that only coins or bulbs may fill (the screens show nothing else).</summary>
        public void Currency(string table, int row, string field, IReadOnlyList<int> drops)
        {
            // Drops reports empty lists and unknown ids; the loop below then judges only ids that
            // have a row, so each id gets at most one message per entry.
            Drops(table, row, field, drops, required: true);
            foreach (var drop in drops)
                if (T.GetDropItem(drop) is { } item && item.Type != (int)DropItemType.Coin && item.Type != (int)DropItemType.Key)
                    Fail(table, row, $"{field} names {drop}, which is not coins or bulbs");
        }

        /// <summary>Rewards of screens that grant coins, bulbs and skins but not death actions.</summary>
        public void Grantable(string table, int row, string field, IReadOnlyList<int> drops)
        {
            // Same two passes as Currency, but with a ban on one kind instead of a list of allowed
            // ones.
            Drops(table, row, field, drops, required: true);
            foreach (var drop in drops)
                if (T.GetDropItem(drop) is { Type: (int)DropItemType.Action })
                    Fail(table, row, $"{field} names {drop}, a death action, which this reward cannot grant");
        }

        /// <summary>
        /// Follows each sign-in day to its drop and compares itemid, which names a death action
        /// only when the drop's Type is Action; a skin with the same number must not count.
        /// </summary>
        public bool GrantedBySignIn(int actionId)
            => (T.tdSignInReward?.FirstSheetRows() ?? []).Any(day => T.GetDropItem(day.Reward) is { Type: (int)DropItemType.Action } item && item.itemid == actionId);

        public void Text(string table, int row, string field, int textId)
        {
            if (T.GetLanguage(textId) is null) Fail(table, row, $"{field} {textId} has no Td_Language row");
        }

        /// <summary>Ids must run first, first + 1… without gaps (duplicates aside, which the index skips).</summary>
        public void Contiguous(string table, IEnumerable<int> ids, bool required, int first = 1)
        {
            // Sorting makes the order of rows in the table irrelevant, and repeated ids, which
            // loading reports itself, are not counted as gaps.
            var sorted = ids.Distinct().Order().ToList();
            if (sorted.Count == 0)
            {
                if (required) FailTable(table, $"needs rows numbered from {first}");
                return;
            }
            for (var i = 0; i < sorted.Count; i++)
            {
                // With ids 1, 2, 4 and first 1, the third id should be 3, so row 4 is reported.
                // The method stops there, because after one gap every later id is out of step and
                // would only repeat the message.
                if (sorted[i] == first + i) continue;
                Fail(table, sorted[i], $"ids must run {first}, {first + 1}, {first + 2}… without gaps: expected {first + i}");
                return;
            }
        }
    }
}
