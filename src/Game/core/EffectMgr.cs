using System.Numerics;

namespace Game.Core;

/// <summary>
/// Spawns particle effects by resource path ("FX/..."), placed relative to an object, and destroys
/// each after its lifetime: the longest start lifetime of its particle systems. A looping effect
/// from <see cref="ShowEffect"/> or <see cref="ShowEffectLocal(string, Transform, Vector3, bool)"/> belongs to its caller.
/// With sound off, the operations that the game uses for touches mute the effect's own audio player.
/// </summary>
public sealed class EffectMgr
{
    public const string PooledEffect = "EnemyHitEffect";
    private const float ShowEffectGrace = 2f;
    private static readonly Vector3 PoolPosition = new(10000f, 0f, 0f);

    private static EffectMgr? instance;
    public static EffectMgr Instance => instance ??= new EffectMgr();

    public readonly List<GameObject> m_ListEffectCatch = new();
    public readonly List<GameObject> m_ListBoxDestory = new();

    private static bool SoundOff => !Singleton.Instance.m_GameDataMgr.m_SoundOpen;

    /// <summary>Under the parent's parent, at the parent's local position + offset; systems played; kept 2 s past its lifetime.</summary>
    public GameObject? ShowEffect(string effectName, Transform parent, Vector3 offset, bool isLoop)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = Spawn(effectName, parent.Parent, activate: true);
        if (go is null) return null;
        go.Transform.LocalPosition = parent.LocalPosition + offset;
        float lifetime = WalkSystems(go, isLoop, null, play: true);
        if (!isLoop) EngineObject.Destroy(go, lifetime + ShowEffectGrace);
        return go;
    }

    /// <summary>Under the parent at the offset; muted with sound off; the systems play by themselves.</summary>
    public GameObject? ShowEffectLocal(string effectName, Transform parent, Vector3 offset, bool isLoop)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = Spawn(effectName, parent, activate: true);
        return go is null ? null : Placed(go, offset, isLoop);
    }

    /// <summary>As <see cref="ShowEffectLocal(string, Transform, bool)"/> with the copy made ahead: moved under the parent instead of copied in this frame.</summary>
    public GameObject? ShowEffectLocal(SpareCopy spare, Transform parent, bool isLoop)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = spare.Take(parent);
        if (go is null) return null;
        go.SetActive(true);
        return Placed(go, Vector3.Zero, isLoop);
    }

    private static GameObject Placed(GameObject go, Vector3 offset, bool isLoop)
    {
        go.Transform.LocalPosition = offset;
        Mute(go);
        float lifetime = WalkSystems(go, isLoop, null, play: false);
        if (!isLoop) EngineObject.Destroy(go, lifetime);
        return go;
    }

    public GameObject? ShowEffectLocal(string effectName, Transform parent, bool isLoop) =>
        ShowEffectLocal(effectName, parent, Vector3.Zero, isLoop);

    public GameObject? ShowEffectChangeColor(string effectName, Transform parent, Vector3 offset, Color color, bool isLoop)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = Spawn(effectName, parent.Parent, activate: true);
        if (go is null) return null;
        go.Transform.LocalPosition = parent.LocalPosition + offset;
        float lifetime = WalkSystems(go, isLoop, color, play: true);
        if (!isLoop) EngineObject.Destroy(go, lifetime);
        return go;
    }

    /// <summary>
    /// As <see cref="ShowEffectChangeColor"/> without playing, muted; copies of "EnemyHitEffect" come
    /// from a pool and go back to it after their lifetime (on a TimeUtil timer, so a screen close
    /// that cancels the timers keeps that copy out of the pool).
    /// </summary>
    public GameObject? ShowEffectOut(string effectName, Transform parent, Vector3 offset, Color color, bool isLoop)
    {
        GameObject? go;
        bool pooled = effectName == PooledEffect;
        if (pooled && m_ListEffectCatch.Count > 0)
        {
            go = m_ListEffectCatch[0];
            m_ListEffectCatch.RemoveAt(0);
            go.Transform.SetParent(parent.Parent, false);
            go.SetActive(true);
        }
        else go = Spawn(effectName, parent.Parent, activate: false);
        if (go is null) return null;
        go.Transform.LocalPosition = parent.LocalPosition + offset;
        Mute(go);
        float lifetime = WalkSystems(go, isLoop, color, play: false);
        if (isLoop) return go;
        if (pooled)
        {
            var copy = go;
            Singleton.Instance.m_TimeUtil.AddTimer(new TimerData(lifetime, () => ReturnToPool(copy)));
        }
        else EngineObject.Destroy(go, lifetime);
        return go;
    }

    /// <summary>Under the parent at a world position; destroyed after its lifetime even when looping.</summary>
    public void ShowEffectAtPos(string effectName, Transform parent, Vector3 pos, bool isLoop)
    {
        var go = Spawn(effectName, parent, activate: false);
        if (go is null) return;
        go.Transform.Position = pos;
        Mute(go);
        EngineObject.Destroy(go, WalkSystems(go, isLoop, null, play: false));
    }

    /// <summary>Under the parent at a local position; destroyed 2 s after its lifetime, which <paramref name="time"/> receives.</summary>
    public void ShowEffectAtPos(string effectName, Transform parent, Vector3 pos, out float time, bool isLoop)
    {
        time = 0f;
        var go = Spawn(effectName, parent, activate: false);
        if (go is null) return;
        go.Transform.LocalPosition = pos;
        Mute(go);
        time = WalkSystems(go, isLoop, null, play: false);
        EngineObject.Destroy(go, time + ShowEffectGrace);
    }

    public void ChangeEffectColor(Color color, GameObject effect)
    {
        foreach (var ps in effect.GetComponentsInChildren<ParticleSystem>(true)) ps.startColor = color;
    }

    /// <summary>The effect's lifetime: the longest start lifetime of its particle systems, 0 without any.</summary>
    public static float Lifetime(GameObject effect)
    {
        float lifetime = 0f;
        foreach (var ps in effect.GetComponentsInChildren<ParticleSystem>(true)) lifetime = MathF.Max(lifetime, ps.Lifetime);
        return lifetime;
    }

    private static GameObject? Spawn(string effectName, Transform? under, bool activate)
    {
        var go = Gutil.InstanceGameObject(effectName, under);
        if (go is not null && activate) go.SetActive(true);
        return go;
    }

    private static void Mute(GameObject go)
    {
        if (SoundOff && go.GetComponent<AudioSource>() is { } audio) audio.Volume = 0f;
    }

    private static float WalkSystems(GameObject go, bool isLoop, Color? color, bool play)
    {
        float lifetime = 0f;
        foreach (var ps in go.GetComponentsInChildren<ParticleSystem>(true))
        {
            lifetime = MathF.Max(lifetime, ps.Lifetime);
            if (isLoop) ps.looping = true;
            if (color is { } c) ps.startColor = c;
            if (play) ps.Play();
        }
        return lifetime;
    }

    private void ReturnToPool(GameObject copy)
    {
        if (copy == null) return;
        copy.SetActive(false);
        copy.Transform.LocalPosition = PoolPosition;
        m_ListEffectCatch.Add(copy);
    }
}
