using System.Numerics;
using System.Text.Json.Nodes;

namespace LevelBuilder.Checks;

/// <summary>
/// A swipe hint's finger starts where a swipe is taken: the finger is drawn from the row's distance before the
/// object's centre (moved by its offset) to the distance past it, while the hint bot swipes from the centre. A
/// player who copies the finger presses where it starts, so that point must lie on the touch area of the object
/// the hint names (the object itself, the one it is drawn in, or the touchables inside it) and, on the scene as it
/// opens, no other touch area drawn above may take that press. A cut line is cut by any stroke across it.
/// </summary>
public static class SwipeStarts
{
    public static List<Finding> Findings(LevelBuild level)
    {
        var drawing = Drawing.Of(level);
        var findings = new List<Finding>();
        foreach (var row in level.Hints())
        {
            if ((HelpType)(int)row["Type"]! is not (>= HelpType.SwipeUp and <= HelpType.SwipeRight) || (string?)row["Obj"] is not { Length: > 0 } name) continue;
            if (drawing.Nodes.FirstOrDefault(n => n.Node.Name == name) is not { } obj) continue;
            var areas = TouchAreasOf(drawing, obj);
            // A cut line is cut by a finger crossing it anywhere, and the finger's stroke runs through the centre.
            if (areas.Count == 0 || areas.Any(a => a.Components.Any(TouchLayout.IsCutLine))) continue;
            var start = Start(obj, row);
            var on = areas.FirstOrDefault(a => Holds(a, start));
            string hint = $"hint {(int)row["Id"]!} ({(string?)row["Des"]})";
            if (on is null)
            {
                float d = Number(row["Distance"]);
                var fits = Fitting(obj, row, areas);
                findings.Add(new Finding(hint, "swipe finger starts off its touch area",
                    $"it starts {d:0} units before '{obj.Path}' at ({start.X:0}, {start.Y:0}); "
                    + (fits > 0 ? $"a distance of {fits:0} or less starts on it" : "no distance starts on it")));
                continue;
            }
            if (!on.Active) continue;
            // A touch area the level moves or hides (a screen's cover) may be gone by the time the hint shows.
            var taker = drawing.Nodes.LastOrDefault(n => n.Active && n.TakesPresses && Holds(n, start));
            if (taker is not null && !areas.Contains(taker) && taker.Order > on.Order && !taker.IsDescendantOf(on) && !drawing.Moves(taker))
                findings.Add(new Finding(hint, "swipe finger starts on another touch area", $"'{taker.Path}' takes the press at ({start.X:0}, {start.Y:0})"));
        }
        return findings;
    }

    /// <summary>Where the object's swipes are taken: its own touch area, else the touchable it is drawn in, else the touchables inside it.</summary>
    private static List<Drawing.Placed> TouchAreasOf(Drawing drawing, Drawing.Placed obj)
    {
        if (TouchLayout.IsTouchable(obj)) return [obj];
        for (var p = obj.Parent; p is not null; p = p.Parent)
            if (TouchLayout.IsTouchable(p)) return [p];
        return drawing.Nodes.Where(n => n.IsDescendantOf(obj) && TouchLayout.IsTouchable(n)).ToList();
    }

    /// <summary>The finger's first point, on the canvas: the object's centre, moved by the row's offset, the distance back from the way it swipes.</summary>
    public static Vector2 Start(Drawing.Placed obj, JsonObject row) => Start(obj, row, Number(row["Distance"]));

    private static Vector2 Start(Drawing.Placed obj, JsonObject row, float distance)
    {
        var corners = obj.Corners;
        var centre = (corners[0] + corners[2]) / 2;
        var offset = row["Offset1"] is JsonArray { Count: >= 2 } o ? new Vector2(Number(o[0]), Number(o[1])) : Vector2.Zero;
        return centre + offset - Way((HelpType)(int)row["Type"]!) * distance;
    }

    private static Vector2 Way(HelpType kind) => kind switch
    {
        HelpType.SwipeUp => Vector2.UnitY,
        HelpType.SwipeDown => -Vector2.UnitY,
        HelpType.SwipeLeft => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>The longest distance (in whole units, up to the row's) whose start lies on one of the touch areas; 0 when none does.</summary>
    private static float Fitting(Drawing.Placed obj, JsonObject row, List<Drawing.Placed> areas)
    {
        for (float d = Number(row["Distance"]); d >= 1; d--)
            if (areas.Any(a => Holds(a, Start(obj, row, d)))) return d;
        return 0;
    }

    private static float Number(JsonNode? n) => n is null ? 0 : float.Parse(n.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether a point lies in an object's rectangle, whichever way round a flip turned its corners.</summary>
    private static bool Holds(Drawing.Placed p, Vector2 at)
    {
        var corners = p.Corners;
        if (ShapeMesh.SignedArea(corners) < 0) Array.Reverse(corners);
        return Drawing.Holds(corners, at);
    }
}
