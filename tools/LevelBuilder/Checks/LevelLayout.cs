using System.Numerics;
using System.Text.Json.Nodes;

namespace LevelBuilder.Checks;

/// <summary>
/// The stage rules on a level's tree, on the design canvas: a touchable object (one with an InputItem)
/// and a caption (a shape that carries words) lie clear of the in-level screen's controls, and no two
/// captions overlap.
/// </summary>
public static class LevelLayout
{
    private static readonly StageArea Canvas = new("the canvas", -LevelStage.Width / 2, -LevelStage.Height / 2, LevelStage.Width / 2, LevelStage.Height / 2);

    public static List<string> Problems(LevelBuild level)
    {
        var placed = new List<(Node Node, StageArea Area, bool Touchable, bool Caption)>();
        var templates = level.OwnTemplates();
        Place(level.Root(), Canvas, Vector2.One, templates, placed, "");
        var problems = new List<string>();
        foreach (var p in placed.Where(p => p.Touchable || p.Caption))
            foreach (var keep in LevelStage.KeepOut)
                if (p.Area.Overlaps(keep))
                    problems.Add($"{level.TemplatePath}: {(p.Touchable ? "touchable" : "caption")} '{p.Area.Name}' lies under {keep.Name}");
        var captions = placed.Where(p => p.Caption).ToList();
        for (int i = 0; i < captions.Count; i++)
            for (int j = i + 1; j < captions.Count; j++)
                if (captions[i].Area.Overlaps(captions[j].Area))
                    problems.Add($"{level.TemplatePath}: caption '{captions[i].Area.Name}' overlaps caption '{captions[j].Area.Name}'");
        return problems;
    }

    /// <param name="scale">The scale the parent is drawn at: a scaled object's children are placed and sized by it.</param>
    private static void Place(Node node, StageArea parent, Vector2 scale, IReadOnlyDictionary<string, Node> templates,
        List<(Node, StageArea, bool, bool)> placed, string path)
    {
        if (node.PlainPosition is not null) return;
        var shape = node;
        if (node.Template is not null)
        {
            // A copy of another template of this level is drawn as that template's root.
            if (!templates.TryGetValue(node.Template, out var template)) return;
            shape = template;
        }
        string name = path.Length == 0 ? node.Name : path + "/" + node.Name;
        var area = node.Stretch ? parent with { Name = name } : AreaOf(shape, parent, scale, name);
        placed.Add((node, area, IsTouchable(shape), IsCaption(shape)));
        foreach (var child in shape.Children) Place(child, area, scale * shape.Scale, templates, placed, name);
    }

    private static StageArea AreaOf(Node node, StageArea parent, Vector2 scale, string name)
    {
        var anchor = node.Anchor ?? new Vector2(0.5f);
        var pivot = node.Pivot ?? new Vector2(0.5f);
        var size = Vector2.Abs(node.Size * scale * node.Scale);
        var at = new Vector2(parent.XMin + (parent.XMax - parent.XMin) * anchor.X, parent.YMin + (parent.YMax - parent.YMin) * anchor.Y) + node.Pos * scale;
        var min = at - pivot * size;
        return new StageArea(name, min.X, min.Y, min.X + size.X, min.Y + size.Y);
    }

    private static bool IsTouchable(Node node) =>
        node.Components.Any(c => Type(c) == nameof(InputItem) && (string?)c["touchType"] != nameof(TouchType.None));

    private static bool IsCaption(Node node) =>
        node.Components.Any(c => Type(c) is nameof(Game.Core.LanguageText) or nameof(Text)
            || Type(c) == nameof(Image) && c["caption"] is JsonValue v && v.GetValue<string>().Length > 0);

    private static string? Type(JsonObject c) => (string?)c["type"];
}
