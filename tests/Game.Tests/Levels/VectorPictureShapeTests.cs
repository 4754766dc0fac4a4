using LevelBuilder.Authoring;

namespace Game.Tests.Levels;

/// <summary>A picture a level draws from shapes names them by the engine's ImageShape, so the sprite loads the shape the builder meant.</summary>
public class VectorPictureShapeTests
{
    [Theory]
    [InlineData(ImageShape.Rectangle)]
    [InlineData(ImageShape.RoundedRectangle)]
    [InlineData(ImageShape.Circle)]
    [InlineData(ImageShape.Ellipse)]
    [InlineData(ImageShape.Polygon)]
    public void The_sprite_loads_the_shape_it_was_drawn_with(ImageShape shape)
    {
        var picture = new VectorPicture(100, 50).Shape(shape, 10, 5, 90, 45, Palette.Red, radius: 8, points: shape == ImageShape.Polygon ? [0, 0, 1, 0, 0.5f, 1] : null);
        var loaded = Assert.Single(VectorSprite.Parse(picture.ToJson().ToJsonString(), "Test/Picture")!.Shapes);
        Assert.Equal(shape, loaded.Shape);
        if (shape == ImageShape.RoundedRectangle) Assert.Equal(8f, loaded.CornerRadius);
    }
}
