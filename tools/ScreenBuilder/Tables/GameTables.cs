using static ScreenBuilder.Tables.TableSchema;

namespace ScreenBuilder.Tables;

/// <summary>Td_HelpGuide (the interaction help's pages and the levels they show at) and Td_default (the game's constants).</summary>
public static class GameTables
{
    /// <summary>Page of the interaction help, level on whose start it shows.</summary>
    private static readonly (int Page, int Level)[] HelpGuides = [(1, 2), (2, 26), (3, 55), (4, 14), (5, 52)];

    /// <summary>Id, field, value, meaning.</summary>
    private static readonly (int Id, string Field, Num Value, string Meaning)[] Defaults =
    [
        (10001, "floatValue", 0.25, "skin-progress step of a first win"),
        (10002, "floatValue", 30.0, "idle-mode double bonus, minutes"),
        (10005, "intValue", 10, "bulbs of a new player"),
        (10006, "intValue", 300, "coins of the idle-mode coin ad"),
        (10007, "intValue", 3, "hint cost in bulbs"),
        (10008, "intValue", 10, "skip cost in bulbs"),
        (10009, "intValue", 5, "bulbs of the idle-mode guided first collection"),
        (10010, "intValue", 5, "first play position that offers the rate-us popup"),
        (10011, "intValue", 10, "play positions between rate-us offers"),
        (10012, "intValue", 3, "most rate-us offers"),
    ];

    public static List<Obj> HelpGuide() =>
        [.. HelpGuides.Select((g, i) => Row("Td_HelpGuide", ("ID", i + 1), ("Action", g.Level), ("HelpId", 0), ("AniId", g.Page)))];

    public static List<Obj> Default() => [.. Defaults.Select(d => Row("Td_default", ("ID", d.Id), ("des", d.Meaning), (d.Field, d.Value)))];
}
