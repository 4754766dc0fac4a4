using System.Text.Json.Nodes;
using Engine;
using Game.LevelFramework;

namespace Game.Tests.Harness;

/// <summary>
/// The rows of the framework's test level (level 999, script <see cref="ActionTest"/>, template
/// "Action/ActionTest"). No play position reaches it, so its rows stay out of the shipped tables:
/// <see cref="Source"/> is the shipped tables plus these rows, and loading it runs the table checker.
/// </summary>
public static class TestLevel
{
    public const int Level = ActionTest.LevelNumber;
    public const int Knife = Level * 1000 + 1;

    public static readonly object[] ActionRows =
    [
        new { ActionLevel = Level, Prefab = "ActionTest", People = 3, ActionListPic = "1" },
    ];

    public static readonly object[] ItemRows =
    [
        new { itemId = Knife, ActionLevel = Level, pic = "", item = "Action/ActionTestKnife", scale = 1f, rot = 0f, repeat = 0, des = "knife" },
    ];

    public static readonly object[] HelpRows =
    [
        Hint(1, importance: 1, ActionTest.Step.OpenBox, HelpType.Press, obj: "Box"),
        Hint(2, importance: 2, ActionTest.Step.GetKnife, HelpType.Click, obj: "Knife"),
        Hint(3, importance: 3, ActionTest.Step.UseKnife, HelpType.Drag, isItem: 1, itemId: Knife, to: "Person0"),
        Hint(4, importance: 4, ActionTest.Step.CutRope, HelpType.SwipeUp, obj: "Rope", distance: 200),
    ];

    public static object Hint(int n, int importance, ActionTest.Step step, HelpType kind, string obj = "", int isItem = 0,
        int itemId = 0, string from = "", string to = "", float distance = 0, int[]? needPre = null) => new
    {
        Id = Level * 1000 + n, ActionLevel = Level, ImportLevel = importance, NeedPre = needPre ?? [], Step = (int)step,
        Des = "", Type = (int)kind, IsItem = isItem, ItemId = itemId, Obj = obj, DragFromObj = from, DragToObj = to,
        Offset1 = Array.Empty<float>(), Offset2 = Array.Empty<float>(), Rotate = 0f, Distance = distance,
    };

    /// <summary>Table texts: the shipped ones with the test level's rows appended (its own hints, or the given ones).</summary>
    public static Func<string, string?> Source(object[]? helpRows = null) => name =>
    {
        var text = AssetPaths.ReadText("Table/" + name);
        object[]? rows = name switch
        {
            "Td_Action" => ActionRows,
            "Td_Item" => ItemRows,
            "Td_Help" => helpRows ?? HelpRows,
            _ => null,
        };
        if (text is null || rows is null) return text;
        var root = JsonNode.Parse(text)!;
        var list = root["sheets"]![0]!["list"]!.AsArray();
        foreach (var row in rows) list.Add(JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(row)));
        return root.ToJsonString();
    };
}
