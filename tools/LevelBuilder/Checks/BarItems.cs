using System.Text.Json.Nodes;

namespace LevelBuilder.Checks;

/// <summary>
/// Bar items are drawn objects: every item's picture in the bar is a drawing of the thing (its own sprite, or the one
/// drawn from its copy), never a tile with only a word on it, and every picture a row names exists.
/// </summary>
public static class BarItems
{
    public static List<Finding> Findings(LevelBuild level)
    {
        var findings = new List<Finding>();
        var own = level.Assets().Concat(level.BarIcons()).ToDictionary(a => a.Path, a => a.Content);
        var pictures = level.Pictures().Select(p => p.Path).ToHashSet();
        foreach (var row in level.Items())
        {
            string pic = (string?)row["pic"] ?? "", name = $"item {(int)row["itemId"]!} ({(string?)row["des"]})";
            if (pic.Length == 0)
            {
                findings.Add(new Finding(name, "word tile", $"its copy '{(string?)row["item"]}' draws nothing the player sees, so the bar shows its word"));
                continue;
            }
            string? text = own.TryGetValue(pic, out var content) ? content.ToJsonString() : AssetPaths.ReadText(pic);
            if (text is null)
            {
                if (!pictures.Contains(pic) && AssetPaths.Resolve(pic, ".png") is null)
                    findings.Add(new Finding(name, "names a missing picture", $"'{pic}' is neither a vector sprite nor a PNG"));
                continue;
            }
            if (VectorSprite.Parse(text, pic) is { } sprite && !sprite.Shapes.Any(s => s.Text is null or "" && s.Fill.a >= Drawing.Visible))
                findings.Add(new Finding(name, "word tile", $"its picture '{pic}' is words only"));
        }
        return findings;
    }
}
