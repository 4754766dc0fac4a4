using LevelBuilder.Authoring;

namespace Game.Tests.Levels;

/// <summary>A level's particle effect is written with the engine's own shape, so the template loads the shape the builder names.</summary>
public class ParticleShapeTests
{
    [Theory]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Box)]
    public void The_effect_loads_with_the_shape_it_was_written_with(ParticleShape shape)
    {
        var puff = new Node("Puff", 0, 0, 20, 20).With(Fx.Particles(Palette.White, 10, (1, 2), (1, 2), (1, 2), shape: shape, radius: 40));
        var loaded = TemplateLoader.BuildPrototype(puff.ToJson(puff).ToJsonString(), "Test/Puff").GetComponent<ParticleSystem>()!;
        Assert.Equal(shape, loaded.shape);
        Assert.Equal(40f, loaded.shapeRadius);
    }
}
