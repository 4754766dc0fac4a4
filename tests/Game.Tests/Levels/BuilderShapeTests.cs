/*
 * Writes a particle effect and a vector picture with the level builder, turns each into JSON and
 * loads that text with the game's own loaders. The loaded shape must equal the enum value passed
 * to the builder, so a mismatch on either side of the JSON fails here.
 */
using LevelBuilder.Authoring;

namespace Game.Tests.Levels;

/// <summary>The builder names shapes by the engine's own enums, so what loads is the shape the builder meant.</summary>
public class BuilderShapeTests
{
    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Box)]
    public void A_particle_effect_loads_with_the_emitter_shape_it_was_written_with(ParticleShape shape)
    {
        var puff = new Node("Puff", 0, 0, 20, 20).With(Fx.Particles(Palette.White, 10, (1, 2), (1, 2), (1, 2), shape: shape, radius: 40));
        var loaded = TemplateLoader.BuildPrototype(puff.ToJson(puff).ToJsonString(), "Test/Puff").GetComponent<ParticleSystem>()!;
        Assert.Equal(shape, loaded.shape);
        Assert.Equal(40f, loaded.shapeRadius);
    }

    [Theory]
    [InlineData(ImageShape.Rectangle)]
    [InlineData(ImageShape.RoundedRectangle)]
    [InlineData(ImageShape.Circle)]
    [InlineData(ImageShape.Ellipse)]
    [InlineData(ImageShape.Polygon)]
    public void A_vector_picture_loads_the_shape_it_was_drawn_with(ImageShape shape)
    {
        // Only the polygon needs points, given as x, y pairs: these three make a triangle.
        var picture = new VectorPicture(100, 50).Shape(shape, 10, 5, 90, 45, Palette.Red, radius: 8, points: shape == ImageShape.Polygon ? [0, 0, 1, 0, 0.5f, 1] : null);
        var loaded = Assert.Single(VectorSprite.Parse(picture.ToJson().ToJsonString(), "Test/Picture")!.Shapes);
        Assert.Equal(shape, loaded.Shape);
        // The radius of 8 is passed for every shape but checked only where corners are rounded.
        if (shape == ImageShape.RoundedRectangle) Assert.Equal(8f, loaded.CornerRadius);
    }
}
