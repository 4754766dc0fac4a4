namespace Game.Core;

/// <summary>Particle effects by resource path, destroyed after their longest particle lifetime.</summary>
public sealed class EffectMgr
{
    private static EffectMgr? instance;
    public static EffectMgr Instance => instance ??= new EffectMgr();

    /// <summary>Starts the effect at offset zero under <paramref name="parent"/>; a looping one lives until destroyed.</summary>
    public GameObject? ShowEffectLocal(string path, Transform parent, bool isLoop)
    {
        var go = Gutil.InstanceGameObject(path, parent);
        if (go is null) return null;
        float lifetime = 0f;
        foreach (var ps in go.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (!isLoop) ps.looping = false;
            lifetime = MathF.Max(lifetime, ps.Lifetime);
        }
        if (!isLoop) EngineObject.Destroy(go, lifetime);
        return go;
    }
}
