/*
 * Checks that a sprite described in JSON is parsed, sized and drawn as coloured mesh and glyphs.
 * Two tests go through an Image component that finds the sprite by its path, and the rest call
 * VectorSprite.Parse directly with inline JSON. Parsing has three outcomes: a sprite, null for
 * JSON that is not a sprite, or an exception that names the bad field.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI.Graphics;

/// <summary>Sprites drawn from shapes: an image whose sprite has no PNG draws the vector sprite at that path.</summary>
public class VectorSpriteTests
{
    private const string Tag = "Samples/Sprites/Tag";

    [Fact]
    public void An_image_draws_the_vector_sprite_of_its_path_scaled_into_its_rect_and_tinted()
    {
        using var rt = new Runtime(seed: 1);
        // The sprite's own size is 200 × 100, so this rect doubles it in both directions.
        var img = UiScene.Image(UiScene.Canvas(), "Sign", size: new Vector2(400, 200));
        img.sprite = Tag;
        img.color = new Color(1, 1, 1, 0.5f);
        Assert.True(img.HasSprite);

        var mesh = img.GetMesh();
        var r = img.LocalRect;
        // The left half is red and the right half blue, each half the rect wide.
        var red = mesh.Positions.Where((_, i) => mesh.Colors[i] == new Color(1, 0, 0, 0.5f)).ToList();
        // Red vertices are picked by their tinted colour, where the image's alpha of 0.5 has been
        // multiplied in. They must run from the left edge exactly to the middle.
        Assert.Equal(r.xMin, red.Min(p => p.X), 0.01f);
        Assert.Equal(r.center.X, red.Max(p => p.X), 0.01f);
        Assert.Contains(new Color(0, 0, 0, 0.5f), mesh.Colors);
        // The text is laid out at twice its size, as the image is twice the sprite's size.
        Assert.Equal(4, img.Glyphs.Count);
        Assert.All(img.Glyphs, g => Assert.Equal(80f, g.Size, 0.01f));
    }

    [Fact]
    public void Native_size_is_the_vector_sprites_size_and_a_missing_sprite_keeps_the_placeholder()
    {
        using var rt = new Runtime(seed: 1);
        // Starts at a size unlike the sprite's, so the later 200 × 100 can only come from
        // SetNativeSize.
        var img = UiScene.Image(UiScene.Canvas(), "Sign", size: new Vector2(10, 10));
        img.sprite = Tag;
        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.RectTransform!.SizeDelta);

        img.sprite = "Samples/Sprites/NoSuchSprite";
        Assert.False(img.HasSprite);
        Assert.False(VectorSprite.Exists(img.sprite));
        Assert.True(VectorSprite.Exists(Tag));
        // With no sprite to measure, the call leaves the size from the earlier sprite in place.
        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.RectTransform!.SizeDelta);
    }

    /// <summary>
    /// Each case breaks one thing: no size, a rect of three numbers, an unknown shape name, a fill
    /// that is no hex colour. The message must start with the path and then the field, with the
    /// shape's index in it.
    /// </summary>
    [Theory]
    [InlineData("""{ "vectorSprite": 1, "shapes": [] }""", "size")]
    [InlineData("""{ "vectorSprite": 1, "size": [1, 1], "shapes": [ { "rect": [0, 0, 1] } ] }""", "shapes[0].rect")]
    [InlineData("""{ "vectorSprite": 1, "size": [1, 1], "shapes": [ { "rect": [0, 0, 1, 1], "shape": "Star" } ] }""", "shapes[0].shape")]
    [InlineData("""{ "vectorSprite": 1, "size": [1, 1], "shapes": [ { "rect": [0, 0, 1, 1], "fill": "red" } ] }""", "shapes[0].fill")]
    public void A_malformed_sprite_names_its_file_and_field(string json, string field)
    {
        var e = Assert.Throws<InvalidDataException>(() => VectorSprite.Parse(json, "Texture/x"));
        Assert.StartsWith("Texture/x: " + field, e.Message);
    }

    /// <summary>
    /// Without the vectorSprite key the result is null and not an exception, so other JSON can be
    /// told apart from a broken sprite.
    /// </summary>
    [Fact]
    public void A_json_file_without_the_marker_is_no_sprite() =>
        Assert.Null(VectorSprite.Parse("""{ "name": "Clip", "curves": [] }""", "Samples/Clips/Pulse"));

    [Fact]
    public void A_turned_shape_turns_at_the_native_size_and_then_stretches_with_the_image()
    {
        // A 100 × 20 bar across the middle of a 200 × 100 sprite, stood upright: 20 wide and 100 high.
        var sprite = VectorSprite.Parse("""
            { "vectorSprite": 1, "size": [200, 100], "shapes": [ { "rect": [0.25, 0.4, 0.75, 0.6], "fill": "#ff0000ff", "rotation": 90 } ] }
            """, "Texture/bar")!;
        var mesh = new Mesh2D();
        // Turned at native size, the bar covers x 90 to 110 and y 0 to 100, which doubles to 180
        // to 220 and 0 to 200. Turning the fractions of the rect instead would give a bar 80 wide
        // and 100 high.
        sprite.Build(mesh, new Rect(0, 0, 400, 200), Color.White, new List<PlacedGlyph>());
        Assert.Equal(180f, mesh.Positions.Min(p => p.X), 0.01f);
        Assert.Equal(220f, mesh.Positions.Max(p => p.X), 0.01f);
        Assert.Equal(0f, mesh.Positions.Min(p => p.Y), 0.01f);
        Assert.Equal(200f, mesh.Positions.Max(p => p.Y), 0.01f);
    }
}
