using System.Numerics;

namespace Game.LevelFramework;

/// <summary>The spawn steps the particle emitters share.</summary>
public static class ParticleSpawn
{
    /// <summary>
    /// One particle at <paramref name="at"/> (world) under <paramref name="parent"/>. It is made under its
    /// parent rather than moved there, so a canvas-sized particle keeps its canvas size.
    /// </summary>
    public static DynamicParticle? Make(string template, Vector2 force, float lifeTime, DynamicParticle.STATES state,
                                        bool changeScale, Vector3 at, Transform? parent, Vector3? localScale)
    {
        var go = Gutil.InstanceGameObject(template, parent);
        if (go is null) return null;
        var particle = go.GetComponent<DynamicParticle>();
        go.GetComponent<Rigidbody2D>()?.AddForce(force);
        if (particle is not null)
        {
            particle.SetLifeTime(lifeTime);
            particle.SetState(state);
            particle.ChangeScale = changeScale;
        }
        if (localScale is { } s) go.Transform.LocalScale = s;
        go.Transform.Position = at;
        return particle;
    }
}
