using System.Numerics;

namespace Game.LevelFramework;

/// <summary>The spawn steps the particle emitters share.</summary>
public static class ParticleSpawn
{
    /// <summary>
    /// One particle at <paramref name="at"/> (world) under <paramref name="parent"/>: a drop from <paramref name="pool"/>
    /// started over, else a new copy of <paramref name="template"/>; either way it ends in the pool. It is made under
    /// its parent rather than moved there, so a canvas-sized particle keeps its canvas size.
    /// </summary>
    public static DynamicParticle? Make(DropPool pool, string template, Vector2 force, float lifeTime, DynamicParticle.STATES state,
                                        bool changeScale, Vector3 at, Transform? parent, Vector3? localScale)
    {
        var go = Reuse(pool, template, parent) ?? Gutil.InstanceGameObject(template, parent);
        if (go is null) return null;
        var particle = go.GetComponent<DynamicParticle>();
        go.GetComponent<Rigidbody2D>()?.AddForce(force);
        if (particle is not null)
        {
            particle.Pool = pool;
            particle.SetLifeTime(lifeTime);
            particle.SetState(state);
            particle.ChangeScale = changeScale;
        }
        if (localScale is { } s) go.Transform.LocalScale = s;
        go.Transform.Position = at;
        return particle;
    }

    /// <summary>
    /// The oldest pooled drop, put back as <see cref="Gutil.InstanceGameObject(string, Transform?)"/> would make it: its
    /// parent's last child at the parent's origin, with the template's tag, layer, body settings and particle state.
    /// A drop a level has added to is destroyed instead.
    /// </summary>
    private static GameObject? Reuse(DropPool pool, string template, Transform? parent)
    {
        if (pool.Count == 0 || Resources.Load<GameObject>(template) is not { } proto) return null;
        while (pool.Take() is { } go)
        {
            if (!SameMakeUp(go, proto)) { EngineObject.Destroy(go); continue; }
            var t = go.Transform;
            if (t.Parent != parent) t.SetParent(parent, false);
            t.SetAsLastSibling();
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = proto.Transform.LocalRotation;
            t.LocalScale = Vector3.One;
            go.Tag = proto.Tag;
            go.Layer = proto.Layer;
            if (go.GetComponent<Rigidbody2D>() is { } body && proto.GetComponent<Rigidbody2D>() is { } settings) TakeSettings(body, settings);
            go.SetActive(true);
            if (go.GetComponent<DynamicParticle>() is { } particle && proto.GetComponent<DynamicParticle>() is { } start) particle.StartOver(start);
            return go;
        }
        return null;
    }

    private static bool SameMakeUp(GameObject drop, GameObject proto) =>
        drop.Components.Count == proto.Components.Count && drop.Transform.ChildCount == proto.Transform.ChildCount;

    private static void TakeSettings(Rigidbody2D body, Rigidbody2D template)
    {
        body.bodyType = template.bodyType;
        body.simulated = template.simulated;
        body.gravityScale = template.gravityScale;
        body.useAutoMass = template.useAutoMass;
        body.mass = template.mass;
        body.drag = template.drag;
        body.angularDrag = template.angularDrag;
        body.constraints = template.constraints;
    }
}
