namespace LevelBuilder.Authoring;

/// <summary>Particle effects of the levels (smoke, spray, puffs): a ParticleSystem in canvas units, fading and growing as it lives.</summary>
public static class Fx
{
    /// <param name="burst">Particles at once when it plays (0: none); <paramref name="rate"/> more each second.</param>
    /// <param name="angle">With a cone (the default shape), its half-angle; the cone points along the object's y.</param>
    public static JsonObject Particles(string colour, float rate, (float min, float max) speed, (float min, float max) size, (float min, float max) life,
        bool looping = false, bool playOnAwake = false, int burst = 0, float duration = 1, float gravity = 0, ParticleShape shape = ParticleShape.Cone, float radius = 10,
        float angle = 25, float grow = 2)
    {
        var o = C.Of(nameof(ParticleSystem), new
        {
            duration, looping, playOnAwake, startLifetime = life.min, startLifetimeMax = life.max, startSpeed = speed.min, startSpeedMax = speed.max,
            startSize = size.min, startSizeMax = size.max, startColor = colour, gravityModifier = gravity, rateOverTime = rate,
            shape = shape.ToString(), shapeRadius = radius, shapeAngle = angle, colorOverLifetime = true, sizeOverLifetime = true, endSizeMultiplier = grow,
        });
        if (burst > 0) o["bursts"] = new JsonArray(new JsonObject { ["time"] = 0, ["count"] = burst });
        return o;
    }
}
