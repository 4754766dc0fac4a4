using System.Text.Json.Nodes;
using Game.Hell;
using Game.Screens.Flow;
using Game.Screens.Rewards;

namespace Game.Tests.Data;

/// <summary>
/// A picture named is a picture drawn: every sprite a template, a skeleton, a clip or a table row names
/// is a PNG or a vector sprite under assets/, or, where the game draws the thing in its place on purpose
/// (a skin's head is its figure, a picture piece is cut from the drawn picture), that drawing exists.
/// </summary>
public class NamedSpritesTests
{
    private static bool Drawn(string sprite) => VectorSprite.Exists(sprite);

    private static IEnumerable<(string File, JsonNode Node)> AssetJson()
    {
        foreach (var file in Directory.EnumerateFiles(AssetPaths.Root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var rel = Path.GetRelativePath(AssetPaths.Root, file).Replace('\\', '/');
            if (rel.StartsWith("Table/", StringComparison.Ordinal)) continue;
            if (JsonNode.Parse(File.ReadAllText(file)) is { } node) yield return (rel, node);
        }
    }

    private static IEnumerable<JsonObject> Objects(JsonNode? node)
    {
        if (node is JsonObject o)
        {
            yield return o;
            foreach (var (_, v) in o)
                foreach (var inner in Objects(v)) yield return inner;
        }
        else if (node is JsonArray a)
            foreach (var v in a)
                foreach (var inner in Objects(v)) yield return inner;
    }

    /// <summary>Every sprite the assets name: an image's, a skeleton's sprite attachment's, a clip's sprite keys, a swap's pictures.</summary>
    [Fact]
    public void Every_sprite_the_templates_skeletons_and_clips_name_is_drawn()
    {
        var missing = new List<string>();
        foreach (var (file, root) in AssetJson())
            foreach (var o in Objects(root))
            {
                string? type = o["type"] is JsonValue t && t.TryGetValue<string>(out var s) ? s : null;
                if (type == nameof(Image) && o["sprite"] is JsonValue sv && sv.GetValue<string>() is { Length: > 0 } sprite && !Drawn(sprite))
                    missing.Add($"{file}: image sprite '{sprite}'");
                if (type == "sprite" && o["path"] is JsonValue pv && pv.GetValue<string>() is { } path && !Drawn(path))
                    missing.Add($"{file}: skeleton sprite attachment '{path}'");
                if ((string?)o["property"] == "sprite" && o["keys"] is JsonArray keys)
                    foreach (var key in keys.OfType<JsonObject>())
                        if (key["value"] is JsonValue kv && kv.TryGetValue<string>(out var keyed) && keyed.Length > 0 && !Drawn(keyed))
                            missing.Add($"{file}: clip key sprite '{keyed}'");
                // A swapped picture without its file shows the colour given for it.
                if (type == nameof(SpriteSwap) && o["paths"] is JsonArray paths)
                {
                    int colours = o["colours"] is JsonArray c ? c.Count : 0;
                    for (int i = 0; i < paths.Count; i++)
                        if (paths[i]?.GetValue<string>() is { } swap && !Drawn(swap) && i >= colours)
                            missing.Add($"{file}: swapped picture '{swap}' has neither a file nor a colour");
                }
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_sprite_a_table_row_names_is_drawn_or_drawn_in_its_place()
    {
        using var game = new Harness.GameHarness();
        game.Boot();
        var t = TableMgr.Instance;
        var missing = new List<string>();
        void Need(bool drawn, string what) { if (!drawn) missing.Add(what); }

        foreach (var item in t.GetItemList().Where(i => i.pic.Length > 0))
            Need(Drawn(item.pic), $"Td_Item {item.itemId}: pic '{item.pic}'");
        foreach (var move in t.GetDeathActionList())
            Need(Drawn(ActionSelectItem.ActionIconPath + move.Icon), $"Td_Actions {move.ID}: icon '{move.Icon}'");
        // A skin's head shows as its figure.
        foreach (var skin in t.GetSkinList())
            Need(Drawn(SkinSelectItem.HeadIconPath + skin.Head_Icon) || Resources.Load<GameObject>(SkinFigure.PathPrefix + skin.SkinName) is not null,
                $"Td_Skin {skin.ID}: head '{skin.Head_Icon}' and figure '{skin.SkinName}'");
        // A picture and its pieces are cut from the drawn picture.
        foreach (var picture in t.GetPuzzleList())
            Need(Drawn(picture.path) || Resources.Load<GameObject>(PicturePiece.PicturePath + picture.Id) is not null, $"Td_Puzzle {picture.Id}: '{picture.path}'");
        foreach (var piece in t.GetPuzzlePartList())
            Need(Drawn(piece.path) || Resources.Load<GameObject>(PicturePiece.PicturePath + piece.puzzleId) is not null, $"Td_PuzzlePart {piece.ID}: '{piece.path}'");
        // A floor's tool is its drawn workstation, a decoration the drawing of its place in the floor's info.
        foreach (var floor in t.GetHellList())
            Need(Drawn(HellInfoView.ToolIconFolder + floor.toolIcon) || Resources.Load<GameObject>(PathMgr.pathHellItem + floor.ID) is not null,
                $"Td_Hell {floor.ID}: tool '{floor.toolIcon}'");
        foreach (var decoration in t.GetHellDecorationsList())
            Need(Drawn(HellInfoView.ToolIconFolder + decoration.icon) || Resources.Load<GameObject>(PathMgr.pathHellInfoItem) is not null,
                $"Td_HellDecorations {decoration.ID}: icon '{decoration.icon}'");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>The sprites the screens' code names: the unlock button's plates, and the currency icons whose drawings stand in.</summary>
    [Theory]
    [InlineData(HellItem.OpenButtonSprite, null)]
    [InlineData(HellItem.GreyButtonSprite, null)]
    [InlineData(RewardIcon.Coin, "UI/Icons/Coin")]
    [InlineData(RewardIcon.Key, "UI/Icons/Bulb")]
    [InlineData(RewardIcon.HomeCoin, "UI/Icons/Coin")]
    [InlineData(RewardIcon.HomeKey, "UI/Icons/Bulb")]
    public void Every_sprite_the_screens_name_is_drawn(string sprite, string? drawing)
    {
        if (drawing is null) Assert.True(Drawn(sprite), sprite);
        else
        {
            Assert.Equal(drawing, RewardIcon.PicturePath(sprite));
            Assert.True(Drawn(sprite) || AssetPaths.Resolve(drawing, ".json") is not null, $"{sprite} or {drawing}");
        }
    }
}
