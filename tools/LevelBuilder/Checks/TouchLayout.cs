using System.Numerics;

namespace LevelBuilder.Checks;

/// <summary>
/// Touch where it is drawn, on the scene as it opens: every touchable (an object with a touch step, or a
/// cut line) takes its press over its own picture and little else, its picture is something the player
/// sees, it is big enough for a finger, no picture drawn above it hides it and no other object drawn
/// above it takes its presses; and every drop target a hint names lies over a thing, not bare backdrop.
/// </summary>
public static class TouchLayout
{
    /// <summary>How far a touch area may reach past its picture: this much, or this share of the picture's size, whichever is more.</summary>
    public const float StrayUnits = 60, StrayShare = 0.35f;
    /// <summary>The least share of its picture a touch area must cover.</summary>
    public const float CoveredShare = 0.5f;
    /// <summary>Smallest touch area: a finger's width on its shorter side and a thing's length on its longer; a cut line only the length to swipe across.</summary>
    public const float FingerUnits = 60, SwipeLength = 100;
    /// <summary>A picture is hidden when more than this share of it lies under opaque pictures drawn later; its presses are taken when as much lies under later hit areas.</summary>
    public const float HiddenShare = 0.5f, Opaque = 0.6f;
    /// <summary>A shape this big is backdrop (a wall, the sky), not a thing to drop on; a drop target must lie this much over things.</summary>
    public const float BackdropArea = 1080 * 1920 * 0.2f, OverThings = 0.3f, SwipeOverThings = 0.2f;
    private const float Grid = 8;

    public static List<Finding> Findings(LevelBuild level)
    {
        var drawing = Drawing.Of(level);
        var findings = new List<Finding>();
        foreach (var t in drawing.Nodes.Where(IsTouchable))
            findings.AddRange(Check(drawing, t));
        foreach (var target in DropTargets(level, drawing))
            findings.AddRange(CheckDrop(drawing, target));
        return findings;
    }

    public static bool IsTouchable(Drawing.Placed p) =>
        p.Components.Any(c => Drawing.Type(c) == nameof(InputItem) && (string?)c["touchType"] != nameof(TouchType.None) || IsCutLine(c));

    public static bool IsCutLine(JsonObject c) =>
        Drawing.Type(c) is { } name && ComponentTypes.Find(name, out _) is { } type && typeof(LineSwipe).IsAssignableFrom(type);

    private static bool IsSwipe(Drawing.Placed p) =>
        p.Components.Any(c => IsCutLine(c) || Drawing.Type(c) == nameof(InputItem) && (string?)c["touchType"] == nameof(TouchType.Swipe));

    private static IEnumerable<Finding> Check(Drawing drawing, Drawing.Placed t)
    {
        var hit = t.Bounds;
        float w = hit.XMax - hit.XMin, h = hit.YMax - hit.YMin;
        bool swipe = IsSwipe(t);
        if (swipe ? MathF.Max(w, h) < SwipeLength : MathF.Min(w, h) < FingerUnits || MathF.Max(w, h) < SwipeLength)
            yield return new Finding(t.Path, "touch area too small", $"{Size(hit)}, under {(swipe ? $"{SwipeLength} long" : $"{FingerUnits} × {SwipeLength}")}");
        // Touchables inside it (the next link of a chain) are things of their own.
        bool Own(Drawing.Shape s) => !drawing.Nodes.Any(n => IsTouchable(n) && n.IsDescendantOf(t) && (ReferenceEquals(s.Owner, n) || s.Owner.IsDescendantOf(n)));
        var picture = drawing.PictureOf(t, shownOnly: false).Where(Own).ToList();
        List<Vector2> samples;
        if (picture.Count == 0)
        {
            // Its own shapes, the clear touch plate aside, are there but unseen: the thing is invisible.
            if (t.Active && drawing.AllDrawnBy(t).Where(Own).Any(s => !s.Words && !(ReferenceEquals(s.Owner, t) && s.Fill.a < Drawing.Visible)))
            {
                yield return new Finding(t.Path, "its picture is invisible", $"what it draws in {Size(hit)} is clear");
                yield break;
            }
            // A touch area laid over a thing drawn by another object must lie over that thing (a swipe's may reach past it);
            // one hidden at the start (a keypad's key) lies over what is drawn when it shows.
            if (!t.Active) yield break;
            var (over, points) = Under(drawing, t);
            if (over < (swipe ? SwipeOverThings : CoveredShare))
            {
                yield return new Finding(t.Path, "touch area over no thing", $"{1 - over:P0} of {Size(hit)} lies over bare backdrop");
                yield break;
            }
            samples = points;
        }
        else
        {
            var drawn = Union(picture.Select(s => s.Bounds));
            // The touch area against its picture, side by side.
            var strays = new (string Side, float By, float Allowed)[]
            {
                ("left", drawn.XMin - hit.XMin, Allowance(drawn.XMax - drawn.XMin)), ("right", hit.XMax - drawn.XMax, Allowance(drawn.XMax - drawn.XMin)),
                ("below", drawn.YMin - hit.YMin, Allowance(drawn.YMax - drawn.YMin)), ("above", hit.YMax - drawn.YMax, Allowance(drawn.YMax - drawn.YMin)),
            };
            var far = strays.Where(s => s.By > s.Allowed).ToList();
            if (far.Count > 0)
                yield return new Finding(t.Path, "touch area strays from its picture", string.Join(", ", far.Select(s => $"{s.By:0} units {s.Side}")));
            // A see-through part (a camera's view, a glow) is not what the player aims at, when there is a solid one.
            var solid = picture.Where(s => s.Fill.a >= Opaque).ToList();
            samples = Samples(solid.Count > 0 ? solid : picture).ToList();
            var inside = samples.Count(p => Drawing.Holds(t.Corners, p));
            if (samples.Count > 0 && inside < CoveredShare * samples.Count)
                yield return new Finding(t.Path, "most of its picture takes no touch", $"{1 - (float)inside / samples.Count:P0} of it lies outside its touch area {Size(hit)}");
        }
        if (!t.Active || samples.Count == 0) yield break;

        // Pictures drawn above it that are not its own nor a door the player or the level opens; other objects above it that take presses.
        var above = drawing.Shapes.Where(s => s.Order > t.LastOrder && s.Owner.Active && !s.Words && s.Fill.a >= Opaque && !s.Owner.IsDescendantOf(t)).ToList();
        var takers = drawing.Nodes.Where(n => n.Active && n.Order > t.Order && n.TakesPresses && !ReferenceEquals(n, t) && !n.IsDescendantOf(t)).ToList();
        var coverers = new Dictionary<string, int>();
        var takenBy = new Dictionary<string, int>();
        int hidden = 0, taken = 0;
        foreach (var p in samples)
        {
            var cover = above.LastOrDefault(s => Drawing.Holds(s.Outline, p));
            if (cover is not null)
            {
                if (IsDoor(cover.Owner) || drawing.Moves(cover.Owner)) continue;
                hidden++;
                coverers[cover.Owner.Path] = coverers.GetValueOrDefault(cover.Owner.Path) + 1;
                continue;
            }
            if (!Drawing.Holds(t.Corners, p)) continue;
            var taker = takers.LastOrDefault(n => Drawing.Holds(n.Corners, p));
            if (taker is null) continue;
            taken++;
            takenBy[taker.Path] = takenBy.GetValueOrDefault(taker.Path) + 1;
        }
        if (hidden > HiddenShare * samples.Count)
            yield return new Finding(t.Path, "hidden under a picture drawn above it",
                $"{(float)hidden / samples.Count:P0}, mostly by '{coverers.MaxBy(kv => kv.Value).Key}'");
        if (taken > HiddenShare * samples.Count)
            yield return new Finding(t.Path, "presses taken where it shows",
                $"{(float)taken / samples.Count:P0} of its picture, mostly by '{takenBy.MaxBy(kv => kv.Value).Key}'s touch area");
    }

    /// <summary>An object the player works (or part of one): a door or a lid over a thing, which it opens.</summary>
    private static bool IsDoor(Drawing.Placed owner)
    {
        for (var n = owner; n is not null; n = n.Parent)
            if (IsTouchable(n) || n.TakesPresses) return true;
        return false;
    }

    /// <summary>What other objects draw that the player would take for a thing: seen (with the area, if it shows later), not words, not backdrop.</summary>
    private static IEnumerable<Drawing.Shape> Things(Drawing drawing, Drawing.Placed except) =>
        drawing.Shapes.Where(s => (s.Owner.Active || ShownWith(s.Owner, except)) && !s.Words && s.Fill.a >= Drawing.Visible && Area(s.Bounds) < BackdropArea
            && !ReferenceEquals(s.Owner, except) && !s.Owner.IsDescendantOf(except));

    /// <summary>Whether an object hidden at the start shows together with the area: everything hiding it hides the area too (a view opened whole).</summary>
    private static bool ShownWith(Drawing.Placed owner, Drawing.Placed area)
    {
        for (var n = owner; n is not null; n = n.Parent)
            if (!n.Node.Active && !ReferenceEquals(n, area) && !area.IsDescendantOf(n)) return false;
        return true;
    }

    /// <summary>The objects the hints drag bar items onto.</summary>
    private static IEnumerable<Drawing.Placed> DropTargets(LevelBuild level, Drawing drawing)
    {
        var names = level.Hints().Select(h => (string?)h["DragToObj"]).Where(n => !string.IsNullOrEmpty(n)).Distinct();
        foreach (var name in names)
            if (drawing.Nodes.FirstOrDefault(n => n.Node.Name == name) is { } target) yield return target;
    }

    private static IEnumerable<Finding> CheckDrop(Drawing drawing, Drawing.Placed target)
    {
        // A person, or an object with a picture of its own, is a thing; a bare area must lie over one.
        if (drawing.PictureOf(target, shownOnly: false).Any()) yield break;
        var (over, _) = Under(drawing, target);
        if (over < OverThings)
            yield return new Finding(target.Path, "drop target over no thing", $"{1 - over:P0} of {Size(target.Bounds)} lies over bare backdrop");
    }

    /// <summary>The share of an area (with no picture of its own) that lies over things rather than backdrop, and its points that do.</summary>
    private static (float Over, List<Vector2> Points) Under(Drawing drawing, Drawing.Placed area)
    {
        var all = Grid2(area.Bounds).Where(p => Drawing.Holds(area.Corners, p)).ToList();
        var things = Things(drawing, area).ToList();
        var over = all.Where(p => things.Any(s => Drawing.Holds(s.Outline, p))).ToList();
        return (all.Count == 0 ? 1 : (float)over.Count / all.Count, over);
    }

    private static float Allowance(float size) => MathF.Max(StrayUnits, StrayShare * size);

    private static float Area(StageArea a) => (a.XMax - a.XMin) * (a.YMax - a.YMin);

    private static string Size(StageArea a) => $"{a.XMax - a.XMin:0} × {a.YMax - a.YMin:0}";

    private static StageArea Union(IEnumerable<StageArea> areas)
    {
        var list = areas.ToList();
        return new StageArea("", list.Min(a => a.XMin), list.Min(a => a.YMin), list.Max(a => a.XMax), list.Max(a => a.YMax));
    }

    /// <summary>Points on a grid over the picture's shapes, inside them.</summary>
    private static IEnumerable<Vector2> Samples(List<Drawing.Shape> picture)
    {
        var box = Union(picture.Select(s => s.Bounds));
        return Grid2(box).Where(p => picture.Any(s => Drawing.Holds(s.Outline, p)));
    }

    private static IEnumerable<Vector2> Grid2(StageArea box)
    {
        float step = MathF.Max(Grid, MathF.Max(box.XMax - box.XMin, box.YMax - box.YMin) / 60f);
        for (float y = box.YMin + step / 2; y < box.YMax; y += step)
            for (float x = box.XMin + step / 2; x < box.XMax; x += step)
                yield return new Vector2(x, y);
    }
}
