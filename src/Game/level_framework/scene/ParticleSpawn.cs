using System.Numerics;

namespace Game.LevelFramework;

/// <summary>The spawn steps the particle emitters share.</summary>
public static class ParticleSpawn
{
    public static DynamicParticle? Make(string template, Vector2 force, float lifeTime, DynamicParticle.STATES state,
                                        bool changeScale, Vector3 at, Transform? parent, Vector3? localScale)
    {
        var go = Gutil.InstanceGameObject(template, null);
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
        if (parent is not null) go.Transform.SetParent(parent, true);
        return particle;
    }
}
